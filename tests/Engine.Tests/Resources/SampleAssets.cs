namespace Playroom.Engine.Tests.Resources;

/// <summary>Small valid files of each kind the store reads.</summary>
public static class SampleAssets
{
    /// <summary>2 × 2: the top row red then green, the bottom row blue then half-transparent white.</summary>
    public static byte[] Png() => PngBytes.Rgba(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128]);

    public static byte[] Wav() => WavBytes.Of([0f, 0.5f, -0.5f, 0.25f]);

    public static byte[] Json(string name = "sample") => System.Text.Encoding.UTF8.GetBytes($$"""{ "Data": ["English=10", "{{name}}=15"] }""");

    public static byte[] For(string extension) => extension switch
    {
        ".png" => Png(),
        ".wav" => Wav(),
        ".json" or ".txt" => Json(extension),
        _ => [1, 2, 3, 0, 255],
    };
}
