namespace Playroom.AssetGen;

/// <summary>
/// What the command line asks for: where the assets go, where review sheets go, the privacy
/// contact, and where the rig's animation preview goes. Assets, a preview, or both.
/// </summary>
public sealed record GeneratorOptions(string? OutputFolder, string? SheetsFolder, string ContactAddress)
{
    /// <summary>A placeholder under the reserved example domain until the publisher sets a real address.</summary>
    public const string DefaultContact = "privacy@zumel.example";

    public const string Usage = "usage: AssetGen --out DIR [--sheets DIR] [--contact ADDRESS] [--rig-preview DIR]";

    /// <summary>Folder for the preview strips of the character's animations; none when not asked for.</summary>
    public string? RigPreviewFolder { get; init; }

    /// <summary>The options, or null with one line on <paramref name="error"/> saying what is wrong.</summary>
    public static GeneratorOptions? Parse(IReadOnlyList<string> args, TextWriter error)
    {
        string? output = null, sheets = null, preview = null;
        var contact = DefaultContact;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--out" when value is not null: output = value; i++; break;
                case "--sheets" when value is not null: sheets = value; i++; break;
                case "--contact" when value is not null: contact = value; i++; break;
                case "--rig-preview" when value is not null: preview = value; i++; break;
                default:
                    error.WriteLine($"unknown or incomplete option '{args[i]}'; {Usage}");
                    return null;
            }
        }
        // Sheets review the generated pictures, so they come only with an output folder.
        if (output is null && (preview is null || sheets is not null))
        {
            error.WriteLine(Usage);
            return null;
        }
        return new GeneratorOptions(output, sheets, contact) { RigPreviewFolder = preview };
    }
}
