using System.Runtime.Versioning;
using System.Text;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// The computer's maker and model as its firmware names them: what a phone reports as its make and
/// model, and what the ads service sends with every request and crash report. The host and user
/// names are never used, nor a text that holds one of them, because on a desktop they are often a
/// person's name ("annas-laptop"). Where the system says nothing usable, generic values stand in.
/// </summary>
internal sealed record HardwareNames(string Maker, string Model)
{
    public const string GenericMaker = "PC";
    public const string GenericModel = "Unknown";

    /// <summary>Where Linux shows the firmware's (DMI) tables, one small file per fact.</summary>
    public const string LinuxFolder = "/sys/class/dmi/id";

    /// <summary>Firmware names are short; anything longer is not one.</summary>
    const int MaxLength = 64;

    /// <summary>A personal name this short is only refused as the whole text, not as a part of one ("vm" in "VMware").</summary>
    const int ShortestNamePart = 4;

    /// <summary>The facts by their Linux names, the system's own first, then the main board's.</summary>
    static readonly string[] MakerFacts = ["sys_vendor", "board_vendor"];
    static readonly string[] ModelFacts = ["product_name", "board_name"];

    /// <summary>What board makers leave in the fields they never filled in.</summary>
    static readonly HashSet<string> Placeholders = new(StringComparer.OrdinalIgnoreCase)
    {
        "To be filled by O.E.M.", "Default string", "System manufacturer", "System Product Name", "Not Applicable",
        "Not Specified", "OEM", "O.E.M.", "None", "Unknown", "Undefined",
    };

    public static HardwareNames OfThisComputer() => Read(SystemFacts(), PersonalNames());

    /// <param name="fact">The raw text of a firmware fact by its Linux name ("sys_vendor"), or null where the system has none.</param>
    /// <param name="personal">Names that must never be sent: the host's and the user's.</param>
    internal static HardwareNames Read(Func<string, string?> fact, IReadOnlyCollection<string> personal) =>
        new(FirstUsable(MakerFacts, fact, personal) ?? GenericMaker, FirstUsable(ModelFacts, fact, personal) ?? GenericModel);

    /// <summary>The facts of a folder laid out like Linux's firmware folder.</summary>
    internal static Func<string, string?> FolderFacts(string folder) => name => ReadStart(Path.Combine(folder, name));

    /// <summary>The names of this machine and its user, as far as the system tells them.</summary>
    internal static string[] PersonalNames()
    {
        var names = new List<string> { Environment.UserName, Environment.UserDomainName };
        try
        {
            names.Add(Environment.MachineName);
        }
        catch (InvalidOperationException)
        {
            // No host name to keep out.
        }
        return names.Where(name => name.Length > 0).ToArray();
    }

    static Func<string, string?> SystemFacts()
    {
        if (OperatingSystem.IsWindows()) return WindowsFact;
        // Every Mac is made by Apple; its model name needs the system's own tools, so the generic one stands in.
        if (OperatingSystem.IsMacOS()) return name => name == MakerFacts[0] ? "Apple" : null;
        return FolderFacts(LinuxFolder);
    }

    static string? FirstUsable(string[] names, Func<string, string?> fact, IReadOnlyCollection<string> personal)
    {
        foreach (var name in names)
        {
            if (Usable(fact(name), personal) is { } text) return text;
        }
        return null;
    }

    static string? Usable(string? raw, IReadOnlyCollection<string> personal)
    {
        var text = raw?.Trim();
        if (text is null || text.Length is 0 or > MaxLength || Placeholders.Contains(text)) return null;
        if (text.Any(c => char.IsControl(c) || c == '\uFFFD') || !text.Any(char.IsLetterOrDigit)) return null;
        return personal.Any(name => NamesSomeone(text, name)) ? null : text;
    }

    static bool NamesSomeone(string text, string name) =>
        text.Equals(name, StringComparison.OrdinalIgnoreCase)
        || (name.Length >= ShortestNamePart && text.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The start of a small file, enough to tell a name from something too long to be one; null when it cannot be read.</summary>
    static string? ReadStart(string path)
    {
        try
        {
            using var reader = new StreamReader(path, Encoding.UTF8);
            var buffer = new char[MaxLength * 2];
            return new string(buffer, 0, reader.ReadBlock(buffer, 0, buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Windows keeps the firmware's names in the registry, under names of its own.</summary>
    [SupportedOSPlatform("windows")]
    static string? WindowsFact(string name)
    {
        var value = name switch
        {
            "sys_vendor" => "SystemManufacturer",
            "board_vendor" => "BaseBoardManufacturer",
            "product_name" => "SystemProductName",
            _ => "BaseBoardProduct",
        };
        try
        {
            return Microsoft.Win32.Registry.GetValue(@"HKEY_LOCAL_MACHINE\HARDWARE\DESCRIPTION\System\BIOS", value, null) as string;
        }
        catch (Exception e) when (e is System.Security.SecurityException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
