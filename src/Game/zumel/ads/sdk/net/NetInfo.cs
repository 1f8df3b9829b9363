namespace Zumel.Ads.SDK.Net;

/// <summary>Receives an answer body (the empty text after a failure) and the caller's extra object.</summary>
public delegate void DL_OnReceive(string _onReceive, object? _object);

/// <summary>One request: its command, form fields, address once built, and who gets the answer.</summary>
public sealed class NetInfo(Commands.E command, DL_OnReceive? onReceive = null, object? objectExtra = null)
{
    /// <summary>The app's account id on the ad server, for the reserve address; the service root sets it.</summary>
    public static string _ZUMEL_ADS_ACCOUNT_ID = "";

    public DL_OnReceive? mDL_onReceive = onReceive;
    public object? m_objectExtra = objectExtra;
    public string m_urlRequest = "";
    public readonly List<KeyValuePair<string, string>> ml_postParams = [];
    public Commands.E me_netCommand = command;

    public string _netCommand => Commands.GetValue(me_netCommand);

    /// <summary>Adds a field; an empty value is left out of the form.</summary>
    public NetInfo Add(string key, string value)
    {
        if (value.Length > 0) ml_postParams.Add(new(key, value));
        return this;
    }

    public NetInfo Add(string key, long value) => Add(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
