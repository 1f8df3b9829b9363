using Zumel.Ads.SDK.Net;

namespace Zumel.Ads.SDK.Qurators;

/// <summary>Rating-dialog settings; applying an answer sets the statics the service reads.</summary>
public sealed class TRate
{
    const int MinStarsWhenUnset = 2;

    /// <summary>Unix seconds from which the rating dialog may be offered; -1 until the server has said.</summary>
    public static int _RATE_APP_TIME_SHOW_NEXT = -1;

    /// <summary>The rating question's id, sent back with the next rating result.</summary>
    public static int _QID = -1;

    public static int _MIN_COUNT_STAR_FOR_SHOW = -1;

    public int N { get; set; } = -1;
    public int Q { get; set; } = -1;
    public int R { get; set; } = -1;

    /// <summary>Forgets what the server said (a new run of the service).</summary>
    public static void Reset() => _RATE_APP_TIME_SHOW_NEXT = _QID = _MIN_COUNT_STAR_FOR_SHOW = -1;

    public void Apply()
    {
        _RATE_APP_TIME_SHOW_NEXT = N;
        _QID = Q;
        _MIN_COUNT_STAR_FOR_SHOW = R > 0 ? R : MinStarsWhenUnset;
    }

    /// <summary>Receiver of the rating event's answer.</summary>
    public static void Parse(string _json, object? _object)
    {
        Main.ServiceLog?.Error("--->> TRate: Parse: _json = " + _json);
        if (CuratorJson.TryRead(_json, CuratorRecords.Rate, out var rate, out var failure)) rate.Apply();
        else NetRequest._get?.CrashError(nameof(TRate), nameof(Parse), "401", failure);
    }
}
