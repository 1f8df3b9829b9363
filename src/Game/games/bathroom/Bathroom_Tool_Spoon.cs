using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The sponge: taken from its holder it swishes, and rubbed over the character's head fast enough it
/// leaves foam from the points on its face. Let go, it goes back into the holder.
/// </summary>
public sealed class Bathroom_Tool_Spoon : Bathroom_Tool, ITouchObject_Update
{
    /// <summary>Slower than this (world units a second) the sponge only rests on the head.</summary>
    public const float LeastSpeed = 0.1f;

    public List<Transform> _points = [];

    Bathroom_Character_FoamController? _foamController;

    public override void Init_Virtual() => _foamController = _character?._foamController;

    /// <summary>The sponge swishes for as long as it is held.</summary>
    protected override void OnTaken() => AudioController.GetInstance(World).PlaySoundLoop(SOUND_TYPE.bathroom_wisp, 0f);

    public override void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        AudioController.GetInstance(World).StopSound(SOUND_TYPE.bathroom_wisp, 0f);
        GameMainClass.instance?.TutorialShow();
        base.OnTouch_UpUniversal(obj, touches);
    }

    public void OnTouch_DownMove_Update(TouchObject obj, List<Touch> touches)
    {
        if ((_touchObject?.GetShiftVelocityMagnitude() ?? 0f) < LeastSpeed) return;
        _foamController?.Add(_points);
    }

    public void OnTouch_DownStay_Update(TouchObject obj, List<Touch> touches)
    {
    }

    public Vector3 OnTouch_DownPosition(TouchObject obj, Vector3 newWorldPos) => newWorldPos;
}
