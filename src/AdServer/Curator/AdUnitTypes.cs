namespace Playroom.AdServer.Curator;

/// <summary>The ad-unit types whose rule queues an answer carries.</summary>
[Flags]
internal enum QueueSet
{
    None = 0,
    Banner = 1 << AdUnitTypes.Banner,
    Interstitial = 1 << AdUnitTypes.Interstitial,
    Reward = 1 << AdUnitTypes.Reward,
    GameTop = 1 << AdUnitTypes.GameTop,
    All = Banner | Interstitial | Reward | GameTop,
}

/// <summary>Ad-unit type numbers as the client sends them in "AdTypeId" and "AdTypeList".</summary>
internal static class AdUnitTypes
{
    public const int Select = -2;
    public const int All = -1;
    public const int Banner = 0;
    public const int Interstitial = 1;
    public const int Reward = 2;
    public const int GameTop = 3;

    /// <summary>
    /// The service's first init (-2) and "all" (-1) ask for the types of the list, or every type when the list is
    /// absent; one type (0..3) asks for its own queue; the game list (4) and anything else get no queue.
    /// Numbers in the list outside 0..3 are skipped; a list entry that is not a number is malformed.
    /// </summary>
    public static bool TrySelect(long? requested, string? list, out QueueSet set)
    {
        set = QueueSet.None;
        switch (requested ?? Select)
        {
            case Select or All when string.IsNullOrEmpty(list):
                set = QueueSet.All;
                return true;
            case Select or All:
                foreach (var entry in list!.Split(','))
                {
                    if (!int.TryParse(entry, out var type)) return false;
                    if (type is >= Banner and <= GameTop) set |= (QueueSet)(1 << type);
                }
                return true;
            case >= Banner and <= GameTop:
                set = (QueueSet)(1 << (int)requested!.Value);
                return true;
            default:
                return true;
        }
    }
}
