namespace Playroom.Engine.Settings;

enum SettingKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored value with the type it was set as.</summary>
readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? Text)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, null);

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);

    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0f, value);
}
