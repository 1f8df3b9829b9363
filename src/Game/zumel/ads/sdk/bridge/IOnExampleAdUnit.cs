namespace Zumel.Ads.SDK.Bridge;

/// <summary>The events of one plugin ad unit.</summary>
public interface IOnExampleAdUnit
{
    void OnCrossData(int _ruleId, string _adId);
    void OnLoaded();

    /// <summary>Code 2 is a network error.</summary>
    void OnFailedToLoad(int _errorCode, string _message);

    void OnShowing();
    void OnClicked();
    void OnClickedGameList(string _adId);
    void OnClosed();
    void OnDestroy();
    void OnRewarded();
}

/// <summary>What a plugin ad unit may call on its bridge: the events, and the game-top strip's question for every rule's data.</summary>
public interface IOnClientAdUnit : IOnExampleAdUnit
{
    string[] GetBlockInfoGameTopAll();
}
