using Playroom.Engine.Scene;

namespace Zumel.Preloader;

/// <summary>Sits on the logo animation object and relays the event at the animation's end to the scene's preloader.</summary>
public sealed class OnAnimeEvent : Component
{
    public void OnFinishAnime() => World.FindWithTag(ZumelPreloader.MainCameraTag)?.GetComponent<ZumelPreloader>()?.OnFinishAnime();
}
