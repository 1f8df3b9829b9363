using Playroom.Engine.Audio;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Zumel.Setting;

namespace Zumel.Preloader;

/// <summary>
/// The logo animation object, "preloader/anime": the maker's sun mark as a skeleton that plays its
/// entrance once and then idles, with <see cref="OnAnimeEvent"/> hearing the entrance's end event,
/// and the jingle that goes with the entrance when the sound is on; both are freed when it goes.
/// Without the skeleton file the object still comes, silent and still, and the preloader's time
/// limit moves the app on.
/// </summary>
public sealed class PreloaderAnimeTemplate : Template
{
    public const string Rig = "preloader/mark/mark";
    public const string Entrance = "entrance", Idle = "idle";
    public const string Jingle = "Sounds/Effects/preloader/jingle";

    /// <summary>In front of the backdrop, behind the lettering and the fader.</summary>
    public const int Order = 0;

    public override string Name => "anime";

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var relay = root.AddComponent<OnAnimeEvent>();
        if (world.Resources.Load<SkeletonData>(Rig) is not { } data) return;
        var resources = new PreloaderResources { _rig = (Rig, data) };
        root.AddComponent(resources);
        var skeleton = SkeletonAnimation.AddTo(root, data);
        root.AddComponent<SkeletonRenderer>().SortingOrder = Order;
        skeleton.State.KeyEvent += (_, key) =>
        {
            if (key.Name == nameof(OnAnimeEvent.OnFinishAnime)) relay.OnFinishAnime();
        };
        skeleton.State.SetAnimation(0, Entrance, loop: false);
        skeleton.State.AddAnimation(0, Idle, loop: true, delay: 0f);
        // The first frame drawn shows the entrance's start (an empty stage), not the finished logo of the setup pose.
        skeleton.RefreshPose();
        PlayJingle(root, resources);
    }

    static void PlayJingle(SceneObject root, PreloaderResources resources)
    {
        var world = root.World;
        if (!ZumelSetting.GetSound(world.Settings) || world.Resources.Load<AudioClip>(Jingle) is not { } clip) return;
        resources._clips = [Jingle];
        var source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
    }
}
