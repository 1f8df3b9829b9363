using Playroom.Engine.Logging;

namespace Zumel.Ads.SDK.Net;

/// <summary>
/// Keeps the log short while a command keeps failing (a server down for an hour, a session report
/// every 13 s): one line when the command starts failing, none while it goes on failing (whatever
/// the network's reason of the moment), and one when it works again, with the count of failed sends
/// in between. A change between failures worth a retry and refusals for good, which drop requests,
/// is a line of its own.
/// </summary>
internal sealed class FailureStreaks(Log log)
{
    readonly Dictionary<Commands.E, (int Failures, bool Final)> m_streaks = [];

    public void Failed(Commands.E command, AdServerAnswer answer, string consequence)
    {
        var known = m_streaks.TryGetValue(command, out var streak);
        m_streaks[command] = (streak.Failures + 1, answer.IsFinal);
        if (!known || streak.Final != answer.IsFinal) log.Warning($"ZumelAds: {Name(command)} failed: {answer.Fault}{consequence}");
    }

    public void Succeeded(Commands.E command)
    {
        if (!m_streaks.Remove(command, out var streak)) return;
        log.Info($"ZumelAds: {Name(command)} works again after {streak.Failures} failed {(streak.Failures == 1 ? "send" : "sends")}");
    }

    static string Name(Commands.E command) => command == Commands.E._QURATOR_RESERVE ? "the reserve copy" : Commands.GetValue(command);
}
