namespace Playroom.Desktop.Ads;

/// <summary>
/// The maker's games the plugin has seen in rule data, in the order it first saw them. The exchange
/// and the maker's advertising get no rule data of their own, so they take turns through these.
/// </summary>
internal sealed class HouseCatalogue
{
    readonly List<HouseGame> _games = [];
    int _next;

    public void Learn(HouseGame game)
    {
        var known = _games.FindIndex(g => g.AdId == game.AdId);
        if (known < 0) _games.Add(game);
        else _games[known] = game;
    }

    /// <summary>The next game in turn, or the "More games" card while none is known.</summary>
    public HouseGame Next()
    {
        if (_games.Count == 0) return HouseGame.MoreGames;
        var game = _games[_next % _games.Count];
        _next = (_next + 1) % _games.Count;
        return game;
    }

    /// <summary>Up to <paramref name="count"/> known games other than <paramref name="adId"/>, for the strip's list.</summary>
    public void Others(string adId, int count, List<HouseGame> into)
    {
        into.Clear();
        foreach (var game in _games)
        {
            if (into.Count == count) return;
            if (game.AdId != adId) into.Add(game);
        }
    }
}
