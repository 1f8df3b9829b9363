/*
 * Posts requests with unknown accounts, wrong tokens or malformed queries to an ad server and
 * expects 401, then checks what a refusal leaves behind: a row in the refusals table, no event or
 * session, and no copy of the token. One test goes the other way and shows that a second app gets
 * in with its own account and token. The class fixture gives the tests one server, so rows of
 * earlier cases stay in its database and queries have to pick out their own device or path.
 */
using System.Text;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class AuthenticationTests(SharedServer shared) : IClassFixture<SharedServer>
{
    readonly TestServer _server = shared.Server;

    [Theory]
    [InlineData("/api/init", "nobody", "whatever-secret-1", "unknown account")]
    [InlineData("/api/ETShow", TestConfig.AccountId, "wrong-secret-2", "wrong token")]
    [InlineData("/api/ETReward", TestConfig.AccountId, "test-token-47", "wrong token")]
    [InlineData("/api/session", TestConfig.AccountId, "TEST-TOKEN-4711", "wrong token")]
    [InlineData("/report", TestConfig.AccountId, "", "wrong token")]
    [InlineData("/api/gs", TestConfig.AccountId, TestConfig.OtherToken, "wrong token")]
    public async Task UnknownAccountOrWrongTokenIsRefusedAndCountedWithoutTheToken(string path, string accountId, string token, string reason)
    {
        // The id holds the token as well, so storing or logging the device of a refused request
        // would also trip the token checks below.
        var device = $"refused-{path}-{token}";
        using var response = await _server.PostAsync(path, ClientForms.Event(device), TestServer.Query(accountId, token));

        Assert.Equal(401, (int)response.StatusCode);
        // A configured account's refusals are counted under it, the others' under "" with the last id named.
        Assert.True(await TestServer.EventuallyAsync(() => _server.Column(
            "SELECT reason FROM refusals WHERE (app = $a OR named = $a) AND path = $p", ("$a", accountId), ("$p", path)).Contains(reason)));
        Assert.Equal(0, _server.Count(Storage.Tables.AdEvents.Name, device) + _server.Count(Storage.Tables.Sessions.Name, device));
        // Every string contains the empty one, so the case with no token would fail these two
        // checks whatever the server did.
        if (token.Length > 0)
        {
            Assert.DoesNotContain(_server.Log, line => line.Contains(token, StringComparison.Ordinal));
            Assert.False(DatabaseFilesContain(token), "the token reached the database");
        }
    }

    [Fact]
    public async Task RequestsWithoutQueryOrWithRepeatedIdAreRefused()
    {
        using var bare = await _server.Http.PostAsync("/api/ETClick", ClientForms.Multipart(ClientForms.Event("bare")));
        // Account and token are the configured pair, so the repeated id is the only ground for
        // refusal.
        using var twice = await _server.Http.PostAsync($"/api/ETClick?id={TestConfig.AccountId}&id={TestConfig.AccountId}&token={TestConfig.Token}",
            ClientForms.Multipart(ClientForms.Event("twice")));

        Assert.Equal((401, 401), ((int)bare.StatusCode, (int)twice.StatusCode));
    }

    [Fact]
    public async Task EachAppIsAdmittedWithItsOwnToken()
    {
        using var response = await _server.PostAsync("/api/ETClick", ClientForms.Event("other-app-device"),
            TestServer.Query(TestConfig.OtherAccountId, TestConfig.OtherToken));

        Assert.Equal(200, (int)response.StatusCode);
        // The row is read without waiting, so it has to be stored by the time the answer arrives.
        Assert.Equal([TestConfig.OtherAccountId], _server.Column("SELECT app FROM ad_events WHERE client_id = 'other-app-device'"));
    }

    /// <summary>
    /// Searches the raw bytes of the files in the database's directory, so side files such as a
    /// journal count too.
    /// </summary>
    bool DatabaseFilesContain(string text)
    {
        var needle = Encoding.UTF8.GetBytes(text);
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(_server.DatabasePath)!))
        {
            // The server still holds these files open; a narrower share mode could make the open
            // fail.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            if (bytes.AsSpan().IndexOf(needle) >= 0) return true;
        }
        return false;
    }
}
