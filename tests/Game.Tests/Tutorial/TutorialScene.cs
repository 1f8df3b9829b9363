using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Widgets;
using Zumel.Ads;

namespace Playroom.Game.Tests.Tutorial;

/// <summary>The main scene (cameras of size 1 over the origin, so world and hand layer agree) with a tutorial and its hand.</summary>
internal sealed class TutorialScene : IDisposable
{
    public TutorialScene()
    {
        // Nothing here needs the ads, and their reports to the ad server would be noise in what the hand costs.
        ZumelAds.SwitchOff(World.World);
        World.BuildMain();
        Root = World.World.CreateObject("Scene");
        Finger = TutorialHand.Add(Root);
        Controller = Root.AddComponent<TutorialController>();
        Controller._tutorialFinger = Finger;
        World.Step();
    }

    public GameTestWorld World { get; } = new();

    public SceneObject Root { get; }

    public TutorialFinger Finger { get; }

    public TutorialController Controller { get; }

    public bool HandVisible => Finger._containerGO!.ActiveInHierarchy;

    public Vector2 Hand => new(Finger._transform!.Position.X, Finger._transform.Position.Y);

    public SceneObject Point(string name, float x, float y, bool active = true)
    {
        var point = World.World.CreateObject(name, Root);
        point.Transform.Position = new Vector3(x, y, 0f);
        point.SetActive(active);
        return point;
    }

    public T AddStep<T>(string name) where T : TutorialController_Info, new()
    {
        var step = World.World.CreateObject(name, Root).AddComponent<T>();
        Controller._infos.Add(step);
        return step;
    }

    /// <summary>Steps until the hand's visibility is <paramref name="visible"/>; returns the seconds that took.</summary>
    public float SecondsUntilVisible(bool visible, float limit = 10f)
    {
        var start = World.World.Time.UnscaledTime;
        Assert.True(World.StepUntil(() => HandVisible == visible, (int)(limit * 60f)), $"the hand never became {(visible ? "visible" : "hidden")}");
        return (float)(World.World.Time.UnscaledTime - start);
    }

    public void Dispose() => World.Dispose();
}
