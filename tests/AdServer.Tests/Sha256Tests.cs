/*
 * Checks the server's hasher against known digests and then against the platform's SHA-256. The
 * second test feeds the same bytes once through the static Hash and once through Append and Finish
 * on one reused instance.
 */
using System.Text;
using Playroom.AdServer.Hashing;

namespace Playroom.AdServer.Tests;

/// <summary>The server's own SHA-256 gives the standard's digests, however the bytes are fed to it.</summary>
public sealed class Sha256Tests
{
    /// <summary>
    /// The last message has 56 bytes: with the padding byte and the 8-byte length it no longer fits
    /// one 64-byte block.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void TheStandardsExamplesGiveTheirDigests(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.Hash(Encoding.ASCII.GetBytes(message))));

    [Fact]
    public void EveryLengthAroundTheBlockEdgesAgreesWithThePlatformsHashFedWholeOrInPieces()
    {
        // The fixed seed makes a failing length repeatable.
        var random = new Random(7);
        var sha = new Sha256();
        // Up to 200 bytes passes the block edges at 64, 128 and 192, and the lengths just before
        // them where the padding spills into another block.
        for (var length = 0; length <= 200; length++)
        {
            var data = new byte[length];
            random.NextBytes(data);
            var expected = System.Security.Cryptography.SHA256.HashData(data);
            Assert.Equal(expected, Sha256.Hash(data));

            // The same hasher is reused: each digest starts afresh.
            for (var at = 0; at < length; at += 1 + at % 70) sha.Append(data.AsSpan(at, Math.Min(1 + at % 70, length - at)));
            // For length 200 the pieces are 1, 2, 4, 8, 16, 32, 64, 58 and 15 bytes; for length 0
            // nothing is appended before Finish.
            Assert.Equal(expected, sha.Finish());
        }
    }
}
