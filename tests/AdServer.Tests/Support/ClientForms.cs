namespace Playroom.AdServer.Tests.Support;

/// <summary>The client's form field groups, in the order it sends them; empty values are left out as the client does.</summary>
static class ClientForms
{
    public static List<(string Name, string Value)> Basic(string clientId) =>
        [("Bundle", "com.test.playroom"), ("GAID", clientId), ("GaidType", "1"), ("OSint", "0")];

    /// <param name="time">The client's engine time in microseconds ("T"): the same on a resend, another for a new event.</param>
    public static List<(string Name, string Value)> Event(string clientId, int network = 3, int price = 1, string adId = "ad-7", int adType = 0,
        long time = 12_345_678) =>
    [
        .. Basic(clientId),
        ("AdNetworkId", network.ToString()), ("AdPriceLevel", price.ToString()), ("ZumelAdId", adId),
        ("BundleVer", "42"), ("AdTypeId", adType.ToString()), ("T", time.ToString()), ("SDKVerC", "6.0.3d"),
    ];

    /// <summary>The init fields; the teen rating adds year of birth and gender at the end.</summary>
    public static List<(string Name, string Value)> Init(string clientId, int adType = -2, string adTypeList = "", bool teen = false)
    {
        List<(string, string)> fields =
        [
            .. Basic(clientId),
            ("Test", "1"), ("Test", "0"), ("SDKVerC", "6.0.3d"), ("BundleVer", "42"), ("H", "1080"), ("W", "1920"),
            ("ScreenOrientation", "3"), ("Lang", "EN"), ("OSV", "14"), ("Make", "Desk"), ("Model", "Top"),
            ("AdTypeId", adType.ToString()), ("ResetQueue", "1"),
        ];
        if (teen) fields.AddRange([("YOB", "0"), ("Gender", "O")]);
        if (adTypeList.Length > 0) fields.Add(("AdTypeList", adTypeList));
        return fields;
    }

    public static MultipartFormDataContent Multipart(IEnumerable<(string Name, string Value)> fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            if (value.Length > 0) form.Add(new StringContent(value, System.Text.Encoding.UTF8), name);
        return form;
    }
}
