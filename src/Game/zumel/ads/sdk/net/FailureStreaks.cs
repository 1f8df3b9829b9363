using Playroom.Engine.Logging;

namespace Zumel.Ads.SDK.Net;

/// <summary>
/// Keeps the log short while a command keeps failing (a server down for an hour, a session report
/// every 13 s): one line when the command starts failing or fails for another reason, none while it
/// fails the same way again, and one when it works again, with the count of failed sends in between.
/// </summary>
internal sealed class FailureStreaks(Log log)
{
    readonly Dictionary<Commands.E, (int Failures, string Fault)> m_streaks = [];

    public void Failed(Commands.E command, string fault, string consequence)
    {
        m_streaks.TryGetValue(command, out var streak);
        m_streaks[command] = (streak.Failures + 1, fault);
        if (streak.Fault != fault) log.Warning($"ZumelAds: {Name(command)} failed: {fault}{consequence}");
    }

    public void Succeeded(Commands.E command)
    {
        if (!m_streaks.Remove(command, out var streak)) return;
        log.Info($"ZumelAds: {Name(command)} works again after {streak.Failures} failed {(streak.Failures == 1 ? "send" : "sends")}");
    }

    static string Name(Commands.E command) => command == Commands.E._QURATOR_RESERVE ? "the reserve copy" : Commands.GetValue(command);
}
