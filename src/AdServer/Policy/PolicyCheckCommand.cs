using Playroom.AdServer.Configuration;

namespace Playroom.AdServer.Policy;

/// <summary>
/// "check CONFIG": judges every app of a configuration by the family policy without starting the server. Prints one
/// line per finding; the exit code tells passed (0), broken (1) or a configuration that cannot be read (2).
/// </summary>
internal static class PolicyCheckCommand
{
    public const string Name = "check";
    public const int Passed = 0;
    public const int Broken = 1;
    public const int Unusable = 2;

    /// <param name="args">The words after "check".</param>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args is not [var path])
        {
            errors.WriteLine($"ad server: {Name} needs one configuration file (usage: Playroom.AdServer {Name} CONFIG)");
            return Unusable;
        }
        AdServerConfig config;
        try
        {
            config = ConfigLoader.Load(path);
        }
        catch (InvalidDataException e)
        {
            errors.WriteLine(e.Message.ReplaceLineEndings(" "));
            return Unusable;
        }
        var findings = FamilyPolicy.Check(config);
        foreach (var finding in findings) output.WriteLine(finding);
        if (findings.Count > 0) return Broken;
        output.WriteLine($"policy check: every app passes ({config.Apps.Count})");
        return Passed;
    }
}
