namespace Zumel.Setting;

/// <summary>What a settings button does; the values are those the scene set-up stores.</summary>
public enum EButtonType
{
    None = 0,
    Exit = 1,
    Music = 2,
    Sound = 3,
    Privacy = 4,
    Terms = 5,
    Language = 7,
    MoreGame = 8,
    ScrollMoving = 9,
    ToLinkPolicyAndTerms = 10,
    GoToSite = 11,
    Answer = 12,
}
