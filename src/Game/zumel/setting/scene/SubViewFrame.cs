using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;
using static Zumel.Setting.SettingsKit;

namespace Zumel.Setting;

/// <summary>
/// What every panel that slides over the main one has: its view object, the dimming sheet behind it
/// (in front of the main panel, its collider off until the slide up starts), the sliding node below
/// the screen, and the node its content hangs from. Each panel draws in a band of sorting orders of
/// its own above the main panel's.
/// </summary>
internal readonly record struct SubViewFrame(SceneObject View, SceneObject Fon, SceneObject Slider, SceneObject Body, int Order)
{
    public const float FonZ = -1f, SliderZ = -2f;

    /// <param name="bodyY">Where the content hangs from, below the sliding node (which is at the top of the screen when shown).</param>
    public static SubViewFrame Create(World world, SceneObject root, string name, float bodyY, int order)
    {
        var view = world.CreateObject(name, root);
        var fon = Cover(world, view, "Fon", Dim, FonZ, order, Playroom.Engine.Rendering.Color.White.WithAlpha(0f)).SceneObject;
        fon.GetComponent<Collider>()!.Enabled = false;
        fon.SetActive(false);
        var slider = Node(world, "Panel", view, new Vector3(0f, AViewOthers.HiddenY, SliderZ));
        var body = Node(world, "Body", slider, new Vector3(0f, bodyY, 0f));
        return new SubViewFrame(view, fon, slider, body, order);
    }

    /// <summary>Sets the frame's parts on the view and adds it; the close button shows once the panel is up.</summary>
    public T Attach<T>(T view, SceneObject exit) where T : AViewOthers
    {
        view.mh_objFon = Fon;
        view.mh_sprFon = Fon.GetComponent<Playroom.Engine.Rendering.SpriteRenderer>();
        view.mh_objButExit = exit;
        exit.SetActive(false);
        view.mh_trans = Slider.Transform;
        view.mh_transBody ??= Body.Transform;
        View.AddComponent(view);
        return view;
    }
}
