using System.Security.Cryptography;
using System.Text;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Hashing;

namespace Playroom.AdServer.Curator;

internal enum Refusal { None, UnknownAccount, WrongToken }

/// <summary>An app the server answers, with the hash of its token for comparing.</summary>
internal sealed class ServedApp(AppConfig config)
{
    public AppConfig Config { get; } = config;
    public byte[] TokenHash { get; } = Hash(config.Token);

    public static byte[] Hash(string token) => Sha256.Hash(Encoding.UTF8.GetBytes(token));
}

/// <summary>The configured apps by account id, and the promoted games by id.</summary>
internal sealed class AppCatalog
{
    readonly Dictionary<string, ServedApp> _apps;
    readonly Dictionary<string, PromotedGame> _games;

    public AppCatalog(AdServerConfig config)
    {
        ConfigLoader.Validate(config);
        Config = config;
        _apps = config.Apps.ToDictionary(a => a.AccountId, a => new ServedApp(a), StringComparer.Ordinal);
        _games = config.Games.ToDictionary(g => g.Id, StringComparer.Ordinal);
    }

    public AdServerConfig Config { get; }

    public PromotedGame Game(string id) => _games[id];

    public bool TryFind(string? accountId, out ServedApp app)
    {
        app = null!;
        return accountId is not null && _apps.TryGetValue(accountId, out app!);
    }

    /// <summary>The app named by the account id when the token is its own. Hashing first makes the comparison independent of the token's length.</summary>
    public Refusal Check(string? accountId, string? token, out ServedApp app)
    {
        if (!TryFind(accountId, out app)) return Refusal.UnknownAccount;
        // A missing token hashes as the empty one, which no app has.
        var given = ServedApp.Hash(token ?? "");
        return CryptographicOperations.FixedTimeEquals(given, app.TokenHash) ? Refusal.None : Refusal.WrongToken;
    }
}
