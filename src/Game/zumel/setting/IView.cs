namespace Zumel.Setting;

/// <summary>A view of the settings overlay: the main panel or one of the panels that slide over it.</summary>
public interface IView
{
    bool _isPortabled { get; }

    void Init();

    void SetOrientation();

    void Show();

    void Hide();

    void OnClick(Button _button);
}

/// <summary>The main panel as the rest of the overlay sees it.</summary>
public interface IViewMain : IView
{
    /// <summary>The press animation's scale at the normalised press time <paramref name="_t"/>.</summary>
    float GetClickTime(float _t);

    /// <summary>Whether the main panel takes clicks.</summary>
    void SetActive(bool _isActive);

    /// <summary>Fades the overlay out and loads the game.</summary>
    void ExitScena();

    /// <summary>Shows the language's flag on the main panel and stores the choice.</summary>
    void SetLanguage(int _languageID);
}
