using System.Collections;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>
/// The language view: one button per listed language in two columns, rows 0.25 apart. A tap selects
/// the language at once: its button turns dark, the main panel shows its flag and the choice is stored.
/// </summary>
public sealed partial class ViewLanguage : AViewOthers
{
    public const float ColumnX = 0.55f, FirstRowY = -0.5f, RowStep = 0.25f;

    public static ViewLanguage? mc_this;

    /// <summary>The button made for each language.</summary>
    public Template? mc_buttonLanguageOR;

    public List<ButtonLanguage> ml_buttonLanguageItems = [];

    List<dbLanguageData> ml_dbLanguageData = [];

    public static ViewLanguage? _get => mc_this;

    public int _dbLanguageDataCount => ml_dbLanguageData.Count;

    public override void Init()
    {
        mc_this = this;
        ReadOrientation();
        SetOrientation();
        mh_objButExit?.SetActive(false);
        LoadLanguage();
        Hide();
    }

    public void LoadLanguage()
    {
        ml_dbLanguageData = GetdbLanguageData(World) ?? [];
        if (ml_dbLanguageData.Count > 0)
        {
            var first = ml_dbLanguageData[0]._languageID;
            for (var i = 0; i < ml_dbLanguageData.Count; i++)
            {
                if (mc_buttonLanguageOR?.Instantiate(World, mh_transBody?.SceneObject ?? SceneObject).GetComponent<ButtonLanguage>() is not { } button) continue;
                var data = ml_dbLanguageData[i];
                button.Init(i % 2 == 0 ? -ColumnX : ColumnX, FirstRowY - RowStep * (i / 2), data);
                button.SetSelected(data._languageID == first);
                ml_buttonLanguageItems.Add(button);
            }
        }
        if (ZumelSetting.GetLanguage(World) == LanguageTable.Unknown)
        {
            ZumelSetting.SetLanguage(World.Settings, ml_dbLanguageData.Count > 0 ? ml_dbLanguageData[0]._languageID : LanguageTable.Unknown);
        }
    }

    public override void Show()
    {
        base.Show();
        SetSelected(ZumelSetting.GetLanguage(World));
        StartScrollUp();
    }

    /// <summary>Marks the buttons of the languages with this id, and only those.</summary>
    public void SetSelected(int _languageID)
    {
        for (var i = 0; i < ml_dbLanguageData.Count && i < ml_buttonLanguageItems.Count; i++)
        {
            ml_buttonLanguageItems[i].SetSelected(ml_dbLanguageData[i]._languageID == _languageID);
        }
    }

    public override void OnClick(Button _button)
    {
        switch (_button._eButtonType)
        {
            case EButtonType.Language when _button is ButtonLanguage language:
                _button.Click(() =>
                {
                    SetSelected(language._languageID);
                    ViewMain._get?.SetLanguage(language._languageID);
                });
                break;
            case EButtonType.Exit:
                CloseWithClick();
                break;
        }
    }

    public override IEnumerator IESccrollDown(bool _isExitScena)
    {
        yield return SlideDown(_isExitScena);
        Hide();
    }

    /// <summary>The flag of the first listed language with this id; none when no listed language has it.</summary>
    public Sprite? GetLanguageIcon(int _languageID)
    {
        foreach (var data in ml_dbLanguageData)
        {
            if (data._languageID == _languageID) return data._flagIcon;
        }
        return null;
    }

    protected override void OnDestroyed()
    {
        if (mc_this == this) mc_this = null;
    }
}
