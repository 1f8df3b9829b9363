namespace Zumel.Ads.SDK.Core;

/// <summary>The device info's own values, as they stand at creation until the plugin has answered.</summary>
public abstract class DevInfoBase
{
    public const string M_SDK_VERSION_FULL = "6.0.3d";

    public string m_packageName = "";
    public EStoreType m_operating_system;
    public string m_gender = "O";
    public int m_yob;
    public int m_clientType;
    public string m_clientId = "";
    public string m_operating_system_version = "-987";
    public string m_bundle_code = "";
}
