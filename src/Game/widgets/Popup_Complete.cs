using Playroom.Game.Audio;

namespace Playroom.Game.Widgets;

/// <summary>
/// The result popup of an arcade game: the score in big digits, and buttons; any button hides it,
/// and the hide's callback gets that button to choose what comes next ("Btn_Again" plays again).
/// It plays the result sound as it starts to show. Its panel is switched off while it is hidden, so
/// that nothing of it is drawn or hit until it comes.
/// <code>
/// popup.SetScore(score.Get("score"));
/// popup.Show(button => …);
/// </code>
/// </summary>
public sealed class Popup_Complete : Popup_Main
{
    public const string AgainButtonName = "Btn_Again";

    public DigitLabel? _scoreText;

    public void SetScore(int value) => _scoreText?.SetValue(value, 1);

    public override void OnButtonGeneral_Click_Virtual(ButtonGeneral buttonGeneral) => Hide();

    public override void OnShow_Start_Virtual() => AudioController.GetInstance(World).PlaySound(SOUND_TYPE.common_result);

    public override void Init_Virtual() => Panel.SceneObject.SetActive(false);

    public override void OnShow_Virtual() => Panel.SceneObject.SetActive(true);

    public override void OnHide_Complete_Virtual() => Panel.SceneObject.SetActive(false);
}
