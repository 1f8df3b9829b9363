/*
 * Follows a tap on an ad from the touch to the opened address, with the grown-ups' question in
 * between. Each plugin test builds its own PluginWorld, starts the service, brings an ad on
 * screen, taps it and then compares two things: the modal on top of the surface and the list of
 * addresses the platform was told to open. Other tests draw GrownUpsQuestion directly, or let a
 * simulated audience do the tapping and answering. ShownBanner and AdsKind do the shared work of
 * getting an ad up and finding its view.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Playroom.Desktop.Ads;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Tests.Ads;

/// <summary>A tap on an ad's address, for an audience of children: the grown-ups' question comes before anything is opened.</summary>
public sealed class AdLinkTests
{
    const string PuddleJumpTop = """{"C":"/go/puddlejump","I":"puddlejump-icon.png","T":"Puddle Jump","R":3}""";

    /// <summary>The ad, its rule data, the button tapped on it, the event the game hears, and the address it leads to.</summary>
    public static TheoryData<AdKind, AdNetwork, string, int, string, string> TappedAds => new()
    {
        { AdKind.Banner, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, AdView.Body, "OnClicked", "/go/bubblebath" },
        { AdKind.GameTop, AdNetwork.GameOffers, PluginWorld.StarGardenTop, AdView.Body, "OnClicked", "/go/stargarden" },
        { AdKind.GameTop, AdNetwork.GameOffers, PluginWorld.StarGardenTop, 1, "OnClickedGameList", "/go/puddlejump" },
        { AdKind.Interstitial, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, AdView.Body, "OnClicked", "/go/bubblebath" },
        { AdKind.Reward, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, AdView.Body, "OnClicked", "/go/bubblebath" },
    };

    /// <summary>
    /// Runs the same path for banner, strip and full-screen ads. The game hears its click at the
    /// tap, before the question is answered, while the address waits for the right answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(TappedAds))]
    public void A_tap_on_an_ad_asks_the_grown_ups_first_and_only_the_right_answer_opens_its_address_once(
        AdKind kind, AdNetwork network, string data, int button, string heard, string path)
    {
        using var ads = new PluginWorld();
        ads.Service();
        var (unit, events) = ads.Unit(kind, network);
        // The strip lists these games beside its own: with Star Garden as the body, Puddle Jump
        // becomes button 1, which the third row taps.
        events.GameTopRules = [PluginWorld.StarGardenTop, PuddleJumpTop];
        unit.Call("Load", data, 0);
        ads.StepSeconds(0.5f);
        unit.Call("Show", 0);
        ads.Step();
        // Must be looked up before the tap: for a full-screen ad this is the top modal, and
        // afterwards the question takes that place.
        var view = AdsKind(ads, kind);

        ads.Tap(ads.ScreenPointOf(view, button));

        Assert.Equal(heard, events.Names.Last());
        Assert.Same(ads.Plugin.Links.Question, ads.Plugin.Surface.TopModal);
        Assert.Empty(ads.Platform.OpenedUrls);
        ads.AnswerQuestion(DialogView.Yes);
        // A further second of frames gives a second opening the chance to show; the list below
        // must still hold a single address.
        ads.StepSeconds(1f);
        Assert.Equal([PluginWorld.ClickDomain + path], ads.Platform.OpenedUrls);
        Assert.Null(ads.Plugin.Links.Question);
        Assert.True(ads.Plugin.Surface.IsShowing(view), "the ad under the question went away");
    }

    /// <summary>
    /// Both answers must leave no trace: no modal, no address, and a game that gets its touches
    /// again.
    /// </summary>
    [Theory]
    [InlineData(DialogView.No)]
    [InlineData(DialogView.Escape)]
    public void A_wrong_answer_or_a_close_goes_back_to_the_game_without_opening_anything(int answer)
    {
        using var ads = new PluginWorld();
        ads.Service();
        var banner = ShownBanner(ads);

        ads.Tap(ads.ScreenPointOf(banner, AdView.Body));
        ads.AnswerQuestion(answer);

        Assert.Null(ads.Plugin.Surface.TopModal);
        Assert.Empty(ads.Platform.OpenedUrls);
        // A touch away from the banner proves that input is handed back to the game once the
        // question is gone.
        ads.Touch(0, TouchPhase.Began, new Vector2(640f, 500f));
        ads.Step();
        Assert.Equal(1, ads.World.Input.TouchCount);
    }

    /// <summary>
    /// Touches are counted frame by frame, because a touch that reached the game in one frame would
    /// be gone from the input by the next.
    /// </summary>
    [Fact]
    public void While_the_question_is_up_no_touch_and_no_back_button_reaches_the_game_and_back_closes_it()
    {
        using var ads = new PluginWorld();
        ads.Service();
        ads.Tap(ads.ScreenPointOf(ShownBanner(ads), AdView.Body));
        var seen = 0;
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended })
        {
            // Another finger than the tapping one, well away from the banner, so neither the
            // finger nor the place explains why the game sees nothing.
            ads.Touch(2, phase, new Vector2(60f, 60f));
            ads.Step();
            seen += ads.World.Input.TouchCount;
        }
        ads.PressBack();
        ads.Step();

        Assert.Equal(0, seen);
        // The back press is used up by closing the question; if it also reached the game, one
        // press would act twice.
        Assert.False(ads.World.Input.BackPressed);
        Assert.Null(ads.Plugin.Links.Question);
        Assert.Empty(ads.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("market://details?id=com.zumel.bubblebath")]
    [InlineData("mailto:ads@zumel.example")]
    [InlineData("ftp://files.zumel.example")]
    [InlineData("file:///home")]
    [InlineData("javascript:alert(1)")]
    [InlineData("intent://click.zumel.example")]
    public void An_address_that_is_not_a_web_page_is_never_opened_nor_asked_about(string clickDomain)
    {
        using var ads = new PluginWorld();
        var (service, _) = ads.Service();
        // Replaces the click domain after the service has started, so the banner's path is joined
        // to an address of the given scheme.
        service.Call("AddUrlDomins", clickDomain, "", "");

        ads.Tap(ads.ScreenPointOf(ShownBanner(ads), AdView.Body));

        Assert.Null(ads.Plugin.Surface.TopModal);
        Assert.Empty(ads.Platform.OpenedUrls);
        // The refusal has to be visible to a maintainer: a single warning that quotes the rejected
        // domain.
        Assert.Single(ads.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(clickDomain));
    }

    /// <summary>The content rating the service starts the plugin with (children 0, teen 1, adult 2), and whether a tap asks first.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(7, true)]
    public void Only_an_audience_of_children_is_asked(int contentRating, bool asks)
    {
        using var ads = new PluginWorld();
        var (service, _) = ads.Service();
        // Starts the plugin again with the rating under test. A rating outside 0 to 2, such as 7,
        // must be treated as children, so an unknown value asks rather than opens.
        service.Call("Init", false, "token", "?id=1", 21, contentRating, false, "#FFFFFF", 1, 4, 1);

        ads.Tap(ads.ScreenPointOf(ShownBanner(ads), AdView.Body));

        Assert.Equal(asks, ads.Plugin.Links.Question is not null);
        // With no question in the way the address opens during the tap itself, so the two outcomes
        // exclude each other.
        Assert.Equal(asks ? [] : [PluginWorld.ClickDomain + "/go/bubblebath"], ads.Platform.OpenedUrls);
    }

    [Fact]
    public void The_question_is_a_small_multiplication_drawn_with_its_four_answers()
    {
        using var ads = new PluginWorld();
        ads.Service();
        ads.Tap(ads.ScreenPointOf(ShownBanner(ads), AdView.Body));
        ads.Step();

        var texts = ads.DrawnTexts();
        var asked = Assert.Single(texts, t => t.StartsWith("For grown-ups:", StringComparison.Ordinal));
        // The pattern fixes both factors to one digit from 1 to 9, and its two groups give the
        // product looked for below.
        var factors = Regex.Match(asked, "^For grown-ups: ([1-9]) × ([1-9]) = \\?$");
        Assert.True(factors.Success, asked);
        // Picks the answers out of the drawn texts by their form, one or two digits alone; this
        // relies on no answer being above 99.
        var numbers = texts.Where(t => Regex.IsMatch(t, "^[0-9]{1,2}$")).ToList();
        Assert.Equal(GrownUpsQuestion.AnswerCount, numbers.Distinct().Count());
        Assert.Contains((int.Parse(factors.Groups[1].Value) * int.Parse(factors.Groups[2].Value)).ToString(), numbers);
    }

    /// <summary>
    /// The fixed seed makes the 400 draws repeatable, so the spread checked after the loop either
    /// holds on each run or on none.
    /// </summary>
    [Fact]
    public void Every_question_has_four_different_answers_one_of_them_right_on_any_button_and_a_seed_gives_the_same_ones()
    {
        var random = new Random(5);
        var rightAt = new HashSet<int>();
        var products = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            var question = GrownUpsQuestion.Draw(random);
            Assert.InRange(question.A, 1, 9);
            Assert.InRange(question.B, 1, 9);
            Assert.Equal(GrownUpsQuestion.AnswerCount, question.Answers.Distinct().Count());
            Assert.Single(question.Answers, a => a == question.Right);
            Assert.All(question.Answers, a => Assert.InRange(a, 0, 99));
            rightAt.Add(Array.IndexOf(question.Answers, question.Right));
            products.Add(question.Right);
        }
        // The right answer must have landed on each of the four buttons, so its place gives
        // nothing away.
        Assert.Equal([0, 1, 2, 3], rightAt.Order());
        // The products 1 and 81 come only from 1 × 1 and 9 × 9, so finding them shows that both
        // ends of the factor range are drawn.
        Assert.Contains(1, products);
        Assert.Contains(81, products);
        var (one, two) = (GrownUpsQuestion.Draw(new Random(9)), GrownUpsQuestion.Draw(new Random(9)));
        Assert.Equal((one.A, one.B), (two.A, two.B));
        Assert.Equal(one.Answers, two.Answers);
    }

    /// <summary>
    /// Uses rates instead of exact answers: the audience is seeded with 3, and the checks leave
    /// room around the expected numbers.
    /// </summary>
    [Fact]
    public void The_simulated_audience_answers_the_question_at_its_rate()
    {
        var config = PluginWorld.Steady with
        {
            Audience = new AudienceRates { ClicksPerMinute = 60f, AnswerDialogAfterSeconds = 1f, GrownUpsQuestionRightRate = 0.6f, GrownUpsQuestionCloseRate = 0.3f },
        };
        using var ads = new PluginWorld(config);
        ads.Service();
        var audience = AdsAudience.Start(ads.Plugin, 3);
        ShownBanner(ads);

        ads.StepSeconds(180f);

        // Each tap is followed by a second of thinking: about one a second and a half.
        Assert.InRange(audience.Clicks, 60, 180);
        // Around the right-answer rate of 0.6 the range leaves 0.15 either way: 100 clicks may
        // open 45 to 75 addresses. Wrong and closed questions open none.
        Assert.InRange(ads.Platform.OpenedUrls.Count, (int)(audience.Clicks * 0.45), (int)(audience.Clicks * 0.75));
        Assert.All(ads.Platform.OpenedUrls, url => Assert.Equal(PluginWorld.ClickDomain + "/go/bubblebath", url));
    }

    /// <summary>
    /// Loads and shows the Bubble Bath banner. The service must have been started by the caller,
    /// since the click domain is part of what these tests check.
    /// </summary>
    static BannerView ShownBanner(PluginWorld ads)
    {
        var (unit, _) = ads.Loaded(AdKind.Banner, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 102);
        unit.Call("Show", 0);
        ads.Step();
        return (BannerView)AdsKind(ads, AdKind.Banner);
    }

    /// <summary>
    /// Banners and strips are looked up among the surface's views, and Single fails if there are
    /// none or two; other kinds are taken from the top modal.
    /// </summary>
    static AdView AdsKind(PluginWorld ads, AdKind kind) => kind switch
    {
        AdKind.Banner => ads.Plugin.Surface.Views.Single(v => v is BannerView),
        AdKind.GameTop => ads.Plugin.Surface.Views.Single(v => v is GameTopView),
        _ => ads.Plugin.Surface.TopModal!,
    };
}
