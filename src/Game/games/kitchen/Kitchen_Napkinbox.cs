/*
 * Turns each touch on the box into a new napkin and hands that same touch over to it, so one press
 * both pulls the napkin out and drags it. Init has to run first, as it registers the box for
 * touches and supplies the character that the napkins wipe; without a character a touch only
 * changes the picture.
 */
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>The napkin box: every touch pulls a new napkin out under the finger, and the box changes its look (never to the same one).</summary>
public sealed class Kitchen_Napkinbox : Component, ITouchObject_Down
{
    public SpriteRenderer? _spriteRenderer;
    public TouchObject? _touchObject;
    public Template? _napkin;

    /// <summary>At least two looks of the box.</summary>
    public List<Sprite> _skins = [];

    Sprite? _prevSkins;
    Kitchen_Character? _character;


    public Sprite? CurrentSkin => _prevSkins;

    public void Init(Kitchen_Character character)
    {
        _character = character;
        _touchObject?.AddTouchController();
        ChangeSkin();
    }

    public void ChangeSkin()
    {
        // Draws from a copy, so taking out the current look leaves _skins whole. With looks A, B
        // and C and B showing, the draw is between A and C.
        var others = new List<Sprite>(_skins);
        if (_prevSkins is not null) others.Remove(_prevSkins);
        if (others.Count == 0 || _spriteRenderer is null) return;
        _prevSkins = others[Random.Next(others.Count)];
        _spriteRenderer.Sprite = _prevSkins;
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        GameMainClass.instance?.TutorialHide();
        ChangeSkin();
        if (_napkin is null || _character is null || touches.Count == 0 || GameMainClass.instance is not { } scene) return;
        var napkin = _napkin.Instantiate(World, scene.SceneObject).GetComponent<Kitchen_Napkin>();
        if (napkin is null)
        {
            World.Log.Error($"Napkin template '{_napkin.Name}' has no Kitchen_Napkin");
            return;
        }
        if (CameraController.instance?.Main is { } camera)
        {
            // Only X and Y come from the finger; the napkin keeps the Z its template gave it.
            var at = camera.ScreenToWorldPoint(new System.Numerics.Vector3(touches[0].Position, 0f));
            napkin.Transform.Position = at with { Z = napkin.Transform.Position.Z };
        }
        // Comes after the placing, because Init activates the napkin and ties the touch to it.
        napkin.Init(_character, touches);
    }
}
