using System.Globalization;
using Playroom.Engine.Platform;

namespace Playroom.Desktop.Ads;

/// <summary>
/// What a tap on an ad's address does. Only web pages are opened, whatever scheme the server's
/// domains name. While the app's audience is children (the content rating the service started the
/// plugin with, children unless it said teen or adult), the grown-ups' question comes first: only
/// the right answer opens the address; a wrong one, the close button or the back button goes back
/// to the game. One question is up at a time; taps while it shows cannot reach another ad.
/// </summary>
internal sealed class AdLinkOpener(AdsPlugin plugin, Random random)
{
    /// <summary>The grown-ups' question on screen, or null.</summary>
    public DialogView? Question { get; private set; }

    public void Open(string address)
    {
        if (UrlPolicy.Accept(address, plugin.Log) is not { } accepted) return;
        var scheme = new Uri(accepted).Scheme;
        if (scheme is not ("http" or "https"))
        {
            plugin.WarnOnce("AdLink." + scheme, $"Ads plugin: an ad's address is not a web page and is not opened: '{accepted}'");
            return;
        }
        if (!plugin.IsForChildren)
        {
            plugin.World.Platform.OpenUrl(accepted);
            return;
        }
        if (Question is not null) return;
        Ask(accepted);
    }

    void Ask(string address)
    {
        var question = GrownUpsQuestion.Draw(random);
        var choices = new DialogChoice[GrownUpsQuestion.AnswerCount];
        for (var i = 0; i < choices.Length; i++)
        {
            var answer = question.Answers[i];
            choices[i] = new DialogChoice(answer.ToString(CultureInfo.InvariantCulture), answer == question.Right ? DialogView.Yes : DialogView.No);
        }
        var words = DialogWords.For(plugin.LanguageIndex);
        var view = new DialogView($"{words.GrownUps} {question.A} × {question.B} = ?", choices, hasStars: false, answer => Answered(address, answer), hasClose: true);
        Question = view;
        plugin.Surface.Show(view);
    }

    void Answered(string address, int answer)
    {
        plugin.Surface.Remove(Question!);
        Question = null;
        if (answer == DialogView.Yes) plugin.World.Platform.OpenUrl(address);
    }
}
