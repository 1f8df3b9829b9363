/*
 * Init fills and places the button from one list entry but leaves its colour alone, so
 * ViewLanguage calls SetSelected right after it, then again on every show and after a tap's press
 * animation.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>One language of the language view: its flag and name on a button, dark blue when it is the chosen one.</summary>
public sealed class ButtonLanguage : Button
{
    public static readonly Color ColorSelected = new(0.2f, 0.2902f, 0.5176f, 1f);
    public static readonly Color ColorNotSelected = new(0.3608f, 0.6157f, 0.9294f, 1f);

    public Transform? mh_trans_;
    public SpriteRenderer? mh_sprBG;
    public SpriteRenderer? mh_sprFlag;
    public TextLabel? m_textName;

    int m_languageID;

    public int _languageID => m_languageID;

    /// <summary>
    /// The background colour is the only record of the choice, so tinting it any other way, or
    /// having no background, makes this false.
    /// </summary>
    public bool _isSelected => mh_sprBG?.Color == ColorSelected;

    /// <summary>
    /// The position is local to the parent: the fifth entry, index 4, comes in at x −0.55, y −1.
    /// </summary>
    public void Init(float _x, float _y, dbLanguageData _data)
    {
        var node = mh_trans_ ?? Transform;
        node.LocalPosition = new Vector3(_x, _y, -0.1f);
        if (mh_sprFlag is not null) mh_sprFlag.Sprite = _data._flagIcon;
        m_languageID = _data._languageID;
        if (m_textName is not null) m_textName.Text = _data._name;
    }

    public void SetSelected(bool _isSelected)
    {
        if (mh_sprBG is not null) mh_sprBG.Color = _isSelected ? ColorSelected : ColorNotSelected;
    }
}
