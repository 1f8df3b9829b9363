/*
 * Holds the one shared record of app and device facts that requests carry. Create builds it from
 * the package name, store and platform; OnCreate later fills in the client id, client type, system
 * version and bundle code, which stand at the DevInfoBase defaults until then. Screen and device
 * values are asked of the platform at each read, while the language is fixed at construction.
 * dbLocal.Create must run before OnCreate, which uses that store without a null check.
 */
using Playroom.Engine.Platform;
using Zumel.Ads.SDK.Net;

namespace Zumel.Ads.SDK.Core;

/// <summary>The device info: set at creation, completed by the plugin's client-id answer; screen and device facts are read live from the platform.</summary>
public sealed class DevInfo : DevInfoBase, IDevInfo, IDevInfoW
{
    public static DevInfo? mc_this;

    readonly IPlatform m_platform;
    readonly string m_deviceLanguage;

    DevInfo(string packageName, EStoreType storeType, IPlatform platform)
    {
        m_packageName = packageName;
        m_operating_system = storeType;
        m_platform = platform;
        // "German" gives index 15 and then "DE"; a name not in the list gives 42, which is past
        // the code table and so becomes "EN".
        m_deviceLanguage = DeviceLanguage.Code(DeviceLanguage.Index(platform.SystemLanguage));
    }

    public static DevInfo? _get => mc_this;

    /// <summary>Creates the device info once; later calls keep the first.</summary>
    public static DevInfo Create(string _packageName, EStoreType _storeType, IPlatform _platform) => mc_this ??= new DevInfo(_packageName, _storeType, _platform);

    public string _PACKAGE_NAME => m_packageName;
    public string _OPERATING_SYSTEM => m_operating_system switch
    {
        EStoreType._GOOGLE_PLAY => "0",
        EStoreType._HUAWEI => "1",
        _ => "2",
    };
    public string _GENDER => m_gender;
    public int _YOB => m_yob;
    public int _CLIENT_TYPE => m_clientType;
    public string _CLIENT_ID => m_clientId;
    public string _OPERATING_SYSTEM_VERSION => m_operating_system_version;
    public string _MAKE => m_platform.DeviceName;
    public string _MODEL => m_platform.DeviceModel;
    public string _SDK_VERSION_FULL => M_SDK_VERSION_FULL;
    public string _BUNDLE_CODE => m_bundle_code;
    public string _DEVICE_LANGUAGE => m_deviceLanguage;
    public int _SCREEN_ORIENTATION => (int)m_platform.Orientation;
    public int _SCREEN_HEIGHT => m_platform.ScreenHeight;
    public int _SCREEN_WIDTH => m_platform.ScreenWidth;

    public void OnCreate(int _clientType, string _clientId, string _operating_system_version, string _bundle_code)
    {
        var store = dbLocal._get!;
        if (_clientId.Length > 0)
        {
            store._clientID = _clientId;
            m_clientId = _clientId;
        }
        else if (store._clientID.Length > 0)
        {
            m_clientId = store._clientID;
        }
        else
        {
            // With neither a new nor a stored id, m_clientId keeps its earlier value and the
            // remaining fields are still set below.
            NetRequest._get?.CrashError("DevInfo", "OnCreate", "401", "_clientId.Length = 0");
        }
        m_clientType = _clientType;
        m_operating_system_version = _operating_system_version;
        m_bundle_code = _bundle_code;
    }
}
