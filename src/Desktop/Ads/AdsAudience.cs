using Zumel.Ads.SDK;

namespace Playroom.Desktop.Ads;

/// <summary>
/// A simulated person in front of the ads, for soak runs (--ads-audience SEED): taps banners and the
/// strip now and then, closes interstitials after a few seconds, watches most rewarded videos to the
/// end (closing the rest part-way), answers dialogs the careful way (rating "later", anything else "no"),
/// answers the grown-ups' question before an ad's address mostly right (sometimes closing it or
/// answering wrong), and now and then presses a "watch to unlock" button, asking the game's ads
/// service for a rewarded video. It acts on the views directly, through the same buttons a tap would
/// press. The same seed gives the same run.
/// </summary>
internal sealed class AdsAudience : IFrameTicking
{
    readonly AdsPlugin _plugin;
    readonly AudienceRates _rates;
    readonly Random _random;
    readonly DL_OnRewardFinished _onRewardFinished;
    readonly Func<IAds?> _service;
    AdView? _watched;
    float _watchedFor;
    float _leaveAfter;
    float _sinceRewardAsked;

    AdsAudience(AdsPlugin plugin, int seed, Func<IAds?> service)
    {
        _service = service;
        _plugin = plugin;
        _rates = plugin.Config.Audience;
        _random = new Random(seed);
        _onRewardFinished = (finished, _, _) => RewardsFinished += finished ? 1 : 0;
    }

    /// <summary>Taps on banners and the strip so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>Rewarded videos asked for through the game's ads service, and how many of them were watched to the end.</summary>
    public int RewardsAsked { get; private set; }

    public int RewardsFinished { get; private set; }

    /// <param name="service">The game's ads service once it exists; the running game's by default.</param>
    public static AdsAudience Start(AdsPlugin plugin, int seed, Func<IAds?>? service = null)
    {
        var audience = new AdsAudience(plugin, seed, service ?? (() => Zumel.Ads.ZumelAds.mi_ads));
        plugin.Surface.AddTicking(audience);
        plugin.Log.Info($"Ads plugin: a simulated audience (seed {seed}) watches the ads");
        return audience;
    }

    public void Tick(float deltaTime)
    {
        AskForReward(deltaTime);
        var modal = _plugin.Surface.TopModal;
        if (modal is null)
        {
            _watched = null;
            MaybeClick(deltaTime);
            return;
        }
        if (!ReferenceEquals(modal, _watched)) Begin(modal);
        _watchedFor += deltaTime;
        if (_watchedFor >= _leaveAfter) Leave(modal);
    }

    void Begin(AdView modal)
    {
        _watched = modal;
        _watchedFor = 0f;
        _leaveAfter = modal switch
        {
            InterstitialView => _rates.CloseInterstitialAfterSeconds,
            // Watching to the end: leave a second after it. Otherwise somewhere in the first half.
            RewardView => _random.NextSingle() < _rates.WatchRewardToEndRate
                ? _plugin.Config.RewardSeconds + 1f
                : 1f + _random.NextSingle() * _plugin.Config.RewardSeconds * 0.5f,
            _ => _rates.AnswerDialogAfterSeconds,
        };
    }

    void Leave(AdView modal)
    {
        if (modal is not DialogView dialog)
        {
            modal.Press(FullScreenAdView.CloseButton);
        }
        else if (dialog == _plugin.Links.Question)
        {
            AnswerGrownUpsQuestion(dialog);
        }
        else
        {
            // A rating waits for later; every other question (quitting, the camera) is a no.
            dialog.Press(dialog.ChoiceButton(dialog.HasStars ? DialogView.Later : DialogView.No));
        }
    }

    void AnswerGrownUpsQuestion(DialogView question)
    {
        var chance = _random.NextSingle();
        var right = _rates.GrownUpsQuestionRightRate;
        question.Press(chance < right ? question.ChoiceButton(DialogView.Yes)
            : chance < right + _rates.GrownUpsQuestionCloseRate ? DialogView.CloseButton
            : question.ChoiceButton(DialogView.No));
    }

    void MaybeClick(float deltaTime)
    {
        if (_random.NextSingle() >= _rates.ClicksPerMinute / 60f * deltaTime) return;
        var views = _plugin.Surface.Views;
        if (views.Count == 0) return;
        Clicks++;
        views[_random.Next(views.Count)].Press(AdView.Body);
    }

    void AskForReward(float deltaTime)
    {
        _sinceRewardAsked += deltaTime;
        if (_sinceRewardAsked < _rates.AskRewardEverySeconds) return;
        _sinceRewardAsked = 0f;
        if (_service() is not { } ads || !ads.RewardIsReady()) return;
        RewardsAsked++;
        ads.RewardShow(_onRewardFinished, "audience", "unlock");
    }
}
