using System.Collections;
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>
/// A two-state switch: a background tinted green (on) or grey (off) and a knob at +0.05 (on) or −0.05
/// (off). A click slides the knob across and blends the colour in about 0.11 s, then runs its callback.
/// </summary>
public sealed class ButtonAudio : Button
{
    public const float SlideSpeed = 8.9f;
    public const float KnobOn = 0.05f;

    public SpriteRenderer? mh_sprBg;
    public Transform? mh_transPoint;

    float m_posXFinish;
    bool m_status;

    public void Init(bool _status)
    {
        m_status = _status;
        SetStatus(ZumelSetting.GetColor(_status), _status ? KnobOn : -KnobOn);
    }

    public void SetStatus(Color _color, float _knobX)
    {
        if (mh_sprBg is not null) mh_sprBg.Color = _color;
        if (mh_transPoint is not null) mh_transPoint.LocalPosition = mh_transPoint.LocalPosition with { X = _knobX };
    }

    public void Click(DL_OnClick? _onClick, bool _status)
    {
        m_status = _status;
        m_posXFinish = _status ? 2f * KnobOn : -2f * KnobOn;
        Click(_onClick);
    }

    public override IEnumerator IEClick()
    {
        var x0 = mh_transPoint?.LocalPosition.X ?? 0f;
        var from = ZumelSetting.GetColor(!m_status);
        var to = ZumelSetting.GetColor(m_status);
        var t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * SlideSpeed;
            var along = MathF.Min(t, 1f);
            SetStatus(Color.Lerp(from, to, along), x0 + along * m_posXFinish);
            yield return null;
        }
        SetStatus(to, m_posXFinish * 0.5f);
        RunCallback();
    }
}
