namespace Zumel.Ads.SDK;

/// <summary>A rewarded video ended (or could not be shown: then <paramref name="_isFinish"/> is false); key and value are the caller's own.</summary>
public delegate void DL_OnRewardFinished(bool _isFinish, string _key, string _value);

/// <summary>The interstitial that was shown has closed.</summary>
public delegate void DL_OnInterstitialClosed();

/// <summary>The rating dialog was answered.</summary>
public delegate void DL_OnRateApp(EButtonResponse _response);

/// <summary>The camera permission question was answered.</summary>
public delegate void DL_OnCheckPermissionCamera(EButtonResponse _response);
