/*
 * Feeds JSON text to CuratorJson.TryRead with the Init or Rate record and checks the result or the
 * failure reason. Reading is strict about syntax and types but lenient about unknown keys, and a
 * failure gives a reason instead of an exception. WriteBlock is checked for the exact text it
 * writes.
 */
using Zumel.Ads.SDK.Qurators;

namespace Playroom.Ads.Tests;

/// <summary>The curator's reader on its own: what it accepts, what it refuses, and the defaults it leaves.</summary>
public sealed class CuratorJsonTests
{
    /// <summary>
    /// Left without its closing brace so that a test can append more keys and close the object
    /// itself.
    /// </summary>
    const string Settled = """{"G":{},"R":{},"E":"" """;

    [Fact]
    public void Keys_match_exactly_once_unescaped_the_last_one_wins_and_others_are_skipped()
    {
        // The escapes spell G, S and D, so escaped keys must match like plain ones. Lower-case
        // "rd" and "e" are unknown keys and are skipped, and the second "P" and the second "Q"
        // replace the first.
        const string json = """
            {"\u0047":{"\u0053essionPeriod":30,"R\u0044":"click","rd":"lower","P":"first","P":"second"},
             "R":{"I":false,"D":4,"X":{"deep":[1,{"a":null}]}},"E":"","e":5,
             "Q":[{"A":1,"R":[]}],"Q":[null,{"A":2,"R":[null,{"U":7,"B":[null,{"T":"t","Z":[]}]}]}]}
            """;
        Assert.True(CuratorJson.TryRead(json, CuratorRecords.Init, out var init, out var failure), failure);
        Assert.Equal((30, "click", "second", 4), (init.G!.SessionPeriod, init.G.RD, init.G.P, init.R!.D));
        // Null entries stay in the lists, so the real queue, rule and block are each found at
        // index 1. Code that walks these lists has to expect nulls.
        Assert.Null(init.Q![0]);
        var rules = init.Q[1]!.R!;
        Assert.Null(rules[0]);
        Assert.Null(rules[1]!.B![0]);
        Assert.Equal("""{"Y":"","C":"","S":"","I":"","V":"","T":"t","D":""}""", CuratorJson.WriteBlock(rules[1]!.B![1]!));
    }

    [Fact]
    public void Absent_fields_keep_their_defaults()
    {
        // Every object on the way down is present but empty, so each value checked below is a
        // default.
        Assert.True(CuratorJson.TryRead(Settled + ""","Q":[{"R":[{"B":[{}]}]}]}""", CuratorRecords.Init, out var init, out _));
        Assert.Equal((null, null, null, 0, 0), (init.G!.P, init.G.RD, init.G.V, init.G.SessionPeriod, init.G.TopShowTime));
        Assert.Equal((false, 0, 0, 0), (init.R!.I, init.R.D, init.R.S, init.R.N));
        Assert.Null(init.A);
        var rule = init.Q![0]!.R![0]!;
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, null, null, null), (rule.U, rule.A, rule.L, rule.V, rule.S, rule.P, rule.R, rule.T, rule.I, rule.C));
        Assert.True(CuratorJson.TryRead("{}", CuratorRecords.Rate, out var rate, out _));
        // A rating answer marks absent numbers with -1, while the numbers of an init answer
        // default to 0.
        Assert.Equal((-1, -1, -1), (rate.N, rate.Q, rate.R));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"N":1} {}""")]
    [InlineData("""{"N":1,}""")]
    [InlineData("""{"N":1 /* why */}""")]
    [InlineData("""{"N":1""")]
    [InlineData("""{"N":"1"}""")]
    [InlineData("""{"N":1.0}""")]
    [InlineData("""{"N":1e3}""")]
    [InlineData("""{"N":2147483648}""")]
    [InlineData("""{"N":null}""")]
    [InlineData("\uFEFF{}")]
    public void Malformed_text_and_wrong_types_are_failures_with_a_reason(string json)
    {
        // Numbers must be plain integers that fit an int: 1.0 and 1e3 are refused although their
        // values are whole, and 2147483648 is one above the largest int.
        Assert.False(CuratorJson.TryRead(json, CuratorRecords.Rate, out var rate, out var failure));
        Assert.Null(rate);
        Assert.NotEmpty(failure);
    }

    [Theory]
    [InlineData("""{"R":{},"E":""}""")]
    [InlineData("""{"G":null,"R":{},"E":""}""")]
    [InlineData("""{"G":{},"R":[],"E":""}""")]
    [InlineData("""{"G":{},"R":{},"E":null}""")]
    [InlineData("""{"G":{},"R":{"I":1},"E":""}""")]
    [InlineData("""{"G":{"P":5},"R":{},"E":""}""")]
    [InlineData("""{"G":{},"R":{},"E":"","Q":{}}""")]
    [InlineData("""{"G":{},"R":{},"E":"","Q":[5]}""")]
    [InlineData("""{"G":{},"R":{},"E":"","Q":[{"R":[{"B":[{"T":1}]}]}]}""")]
    public void An_init_answer_needs_its_three_parts_and_the_right_types_all_the_way_down(string json)
    {
        // G and R must be objects and E a string, with null refused as well. Q may be missing, but
        // a wrong type at any depth, even in a block's T, fails the whole answer.
        Assert.False(CuratorJson.TryRead(json, CuratorRecords.Init, out _, out var failure));
        Assert.NotEmpty(failure);
    }

    [Fact]
    public void A_lone_surrogate_written_raw_or_escaped_is_a_failure()
    {
        // The regular literal puts the surrogate character itself into the text, while the raw
        // literal below leaves the escape for the reader to decode.
        Assert.False(CuratorJson.TryRead("{\"G\":{},\"R\":{},\"E\":\"\ud800\"}", CuratorRecords.Init, out _, out var raw));
        Assert.False(CuratorJson.TryRead("""{"G":{},"R":{},"E":"\ud800"}""", CuratorRecords.Init, out _, out var escaped));
        Assert.All([raw, escaped], Assert.NotEmpty);
    }

    [Fact]
    public void A_block_is_written_with_all_seven_keys_in_order_and_escaped_as_before()
    {
        // T is set to null and written as null; the keys left unset come out as empty strings, so
        // the two stay distinguishable.
        var block = new TBlock { Y = "<a&b>", T = null, D = "é\"" };
        Assert.Equal("""{"Y":"\u003Ca\u0026b\u003E","C":"","S":"","I":"","V":"","T":null,"D":"\u00E9\u0022"}""", CuratorJson.WriteBlock(block));
    }
}
