/*
 * Calls the ads plugin by class and method name, as text, and checks the callbacks it raises, the
 * dialogs it opens and what it draws. Each test sets up its own PluginWorld, takes a service or an
 * ad unit from it together with a recorder of its events, makes its calls and moves time on with
 * Step. Some answers come only after a set number of frames, so in those tests the count of steps
 * is part of what is checked. Events are compared as text: the callback's name, a space, then its
 * values.
 */
using Playroom.Desktop.Ads;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Tests.Ads;

public sealed class ServiceTests
{
    [Fact]
    public void Every_class_of_the_plugin_is_offered_and_a_wrong_constructor_gives_no_object()
    {
        using var ads = new PluginWorld();
        var bridge = ads.World.Bridge;
        Assert.True(bridge.Has("ZumelAds"));
        // Four kinds times ten networks give forty names such as ExampleBanner_ADMOB; the second
        // argument of the assertion says which one is missing.
        foreach (var name in new[] { "ExampleBanner", "ExampleInterstitial", "ExampleReward", "ExampleGameTop" })
        {
            foreach (var network in new[] { "CROSS_PROMOTION", "EXCHANGE", "ZUMEL_ADVERTISING", "ADMOB", "FACEBOOK", "UNITY_ADS", "HUADS", "APPLOVIN", "IRON_SOURCE", "GAME_OFFERS" })
            {
                Assert.True(bridge.Has($"{name}_{network}"), $"{name}_{network}");
            }
        }
        Assert.Same(ads.Plugin.Surface, bridge.Activity);
        // A string stands where the callback object belongs, so creation must give null instead of
        // throwing. The exact count of one exception also shows that none of the lookups above
        // logged any.
        Assert.Null(bridge.Create("ExampleBanner_ADMOB", "not a callback", 1));
        Assert.Equal(1, ads.World.Log.ExceptionCount);
    }

    [Fact]
    public void The_client_id_comes_a_few_frames_later_and_is_the_same_on_the_next_run()
    {
        // The folder is the only thing the two runs share, so an equal id can have come only from
        // what the first run stored there.
        var folder = Directory.CreateTempSubdirectory("playroom-ads-id-").FullName;
        try
        {
            // One call is one whole run: the world is disposed of on return, before the next call
            // opens the same folder.
            string Ask()
            {
                using var ads = new PluginWorld(dataFolder: folder);
                var (service, events) = ads.Service();
                service.Call("GetClientID");
                // Two frames bring nothing and the third brings the answer, so a caller must not
                // expect the id by the time GetClientID returns.
                ads.Step(2);
                Assert.Empty(events.Events);
                ads.Step();
                return Assert.Single(events.Events);
            }
            var first = Ask();
            // The length of 36 fits a GUID in its usual form, 32 hex digits and 4 hyphens.
            Assert.Matches("^OnGetClientID 0,[0-9a-f-]{36}$", first);
            Assert.Equal(first, Ask());
            Assert.True(File.Exists(Path.Combine(folder, ClientIdStore.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_client_id_comes_only_once_the_code_the_world_compiles_ahead_is_done()
    {
        // This task ends only when the test says so, which keeps the wait independent of how fast
        // the machine compiles.
        var compiled = new TaskCompletionSource();
        using var ads = new PluginWorld(compilingAhead: compiled.Task);
        var (service, events) = ads.Service();
        service.Call("GetClientID");
        // Ten times the three frames that are enough when nothing is being compiled.
        ads.Step(30);
        Assert.Empty(events.Events);

        // The frames already waited do not count: after the task ends it again takes two empty
        // frames and a third with the answer.
        compiled.SetResult();
        ads.Step(2);
        Assert.Empty(events.Events);
        ads.Step();
        Assert.StartsWith("OnGetClientID 0,", Assert.Single(events.Events));
    }

    [Fact]
    public void Init_keeps_its_values_and_never_writes_the_credentials()
    {
        using var ads = new PluginWorld();
        var (service, events) = ads.Service();
        service.Call("Init", true, "secret-token-123", "auth=query-456", 50, 1, true, "#11223344", 0, 4, 1);
        service.Call("SetDevInfo", "com.zumel.playroom", "1.0", "Linux", 720, 1280, 1, "id", 0, "EN", "make", "model", "https://crash.example");
        service.Call("GetInstallRefferer", 0);
        var background = ads.Plugin.Background;
        var start = ads.Plugin.Service!.Start;
        // The arguments of Init go by position, so distinct values such as 50 and 4 show that each
        // landed in its own property.
        Assert.Equal(("secret-token-123", "auth=query-456", 50, 4), (start.Token, start.AuthQuery, start.VideoVolume, start.GameTopGravity));
        // The token stays readable through its property but must be absent from the text form,
        // which is what a log line would print.
        Assert.DoesNotContain("secret", start.ToString());
        Assert.True(background.IsOn);
        Assert.Equal(Color.FromBytes(0x11, 0x22, 0x33, 0x44), background.Colour);
        Assert.Equal(AdGravity.Top, background.Gravity);
        // The answer is there without a single Step, with nothing after the space. Comparing the
        // whole list also shows that Init and SetDevInfo raise no event.
        Assert.Equal(["OnGetInstallRefferer "], events.Events);
        Assert.DoesNotContain(ads.World.Log.Entries, e => e.Text.Contains("secret-token") || e.Text.Contains("query-456"));
        Assert.Equal(0, ads.World.Log.WarningCount + ads.World.Log.ErrorCount);
    }

    /// <summary>The question, the button pressed (a star count, or a choice's answer), and the game's answer.</summary>
    public static TheoryData<string, int, bool, string> DialogAnswers => new()
    {
        { "RateApp", 5, true, "OnRateApp 0" },
        { "RateApp", 4, true, "OnRateApp 0" },
        { "RateApp", 2, true, "OnRateApp 1" },
        { "RateApp", DialogView.Later, false, "OnRateApp 2" },
        { "AppQuitTry", DialogView.Yes, false, "OnAppTryQuit 0" },
        { "AppQuitTry", DialogView.No, false, "OnAppTryQuit 1" },
        { "AppQuitTry", DialogView.Later, false, "OnAppTryQuit 2" },
        { "CheckPermissionCamera", DialogView.Yes, false, "OnCheckPermissionCamera 0" },
        { "CheckPermissionCamera", DialogView.No, false, "OnCheckPermissionCamera 1" },
    };

    [Theory]
    [MemberData(nameof(DialogAnswers))]
    public void A_dialog_answers_with_the_button_tapped_and_then_goes(string question, int pressed, bool isStars, string answer)
    {
        using var ads = new PluginWorld();
        var (service, events) = ads.Service();
        // The camera question takes no argument; the other two take a number, which for AppQuitTry
        // is the language index.
        if (question == "CheckPermissionCamera") service.Call(question);
        else service.Call(question, 10);
        ads.Step();
        var dialog = Assert.IsType<DialogView>(ads.Plugin.Surface.TopModal);
        // The flag decides how the number is read: RateApp with 4 taps the fourth star, while
        // DialogView.Later goes to a choice button.
        ads.Tap(ads.ScreenPointOf(dialog, isStars ? DialogView.StarButton(pressed) : dialog.ChoiceButton(pressed)));
        Assert.Equal([answer], events.Events);
        Assert.Null(ads.Plugin.Surface.TopModal);
    }

    [Fact]
    public void The_back_button_answers_a_dialog_with_escape_and_never_reaches_the_game()
    {
        using var ads = new PluginWorld();
        var (service, events) = ads.Service();
        service.Call("RateApp", 10);
        // The open dialog uses up this press and answers 3, a code that none of the dialog's
        // buttons gives.
        ads.PressBack();
        ads.Step();
        Assert.False(ads.World.Input.BackPressed);
        // With the dialog gone the same press gets through, which proves that the first one was
        // held back and not merely lost by the test's input.
        ads.PressBack();
        ads.Step();
        Assert.True(ads.World.Input.BackPressed);
        Assert.Equal(["OnRateApp 3"], events.Events);
    }

    /// <summary>Language index (the service's numbering) and the words the quit question is drawn with.</summary>
    [Theory]
    [InlineData(15, "Das Spiel verlassen?", "Später")]
    [InlineData(30, "Выйти из игры?", "Позже")]
    [InlineData(10, "Leave the game?", "Later")]
    [InlineData(42, "Leave the game?", "Later")]
    public void The_quit_question_is_drawn_in_the_given_language(int language, string question, string later)
    {
        // Index 42 must give the same English words as index 10, while 15 gives German and 30
        // Russian.
        using var ads = new PluginWorld();
        var (service, _) = ads.Service();
        service.Call("AppQuitTry", language);
        ads.Step();
        var texts = ads.DrawnTexts();
        Assert.Contains(question, texts);
        Assert.Contains(later, texts);
    }

    [Fact]
    public void Ads_draw_through_the_ads_camera_alone_even_headless()
    {
        using var ads = new PluginWorld();
        // A game camera has to exist here, or there would be no other pass for the ad to end up in
        // by mistake.
        var gameCamera = ads.World.CreateObject("Game camera").AddComponent<Camera>();
        gameCamera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        gameCamera.OrthographicSize = 5f;
        var (unit, _) = ads.Loaded(AdKind.Banner, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 102);
        unit.Call("Show", 0);
        ads.Step();
        var passes = ads.World.Render.Passes.ToArray();
        Assert.Equal(0, passes.Single(p => p.Camera == gameCamera).Count);
        // Single also fails if a second camera besides the game's has drawn a pass.
        var adsPass = passes.Single(p => p.Camera != gameCamera);
        Assert.True(adsPass.Camera.Depth > gameCamera.Depth);
        Assert.Contains("Bubble Bath Friends", ads.DrawnTexts());
        Assert.Contains("Ad", ads.DrawnTexts());
    }

    [Fact]
    public void Nothing_is_allocated_per_frame_while_ads_are_up_and_loading()
    {
        using var ads = new PluginWorld();
        var (service, _) = ads.Service();
        var (banner, _) = ads.Loaded(AdKind.Banner, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 102);
        banner.Call("Show", 0);
        var (reward, _) = ads.Loaded(AdKind.Reward, AdNetwork.Admob);
        reward.Call("Show", 0);
        var (loading, _) = ads.Unit(AdKind.Interstitial, AdNetwork.Admob);
        loading.Call("Load", "", 2);
        // Warm-up: whatever is allocated once, on first use, has to happen before the counter is
        // read, and so does the first height question below.
        ads.Step(30);
        service.Ask("BannerGetHeight", 0f);
        // The counter covers this thread alone, so tests running on other threads cannot disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // No assertion stands inside the loop, as its own allocations would be counted. One object
        // made in any of the 50 frames is enough to make the difference non-zero.
        for (var i = 0; i < 50; i++)
        {
            ads.Step();
            service.Ask("BannerGetHeight", 0f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
