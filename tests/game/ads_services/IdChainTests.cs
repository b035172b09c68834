/*
 * Checks how a text of ad unit ids is split into a chain, and how AdmobIdChain walks that chain
 * from its last id up to its first.
 */
namespace Carom.Tests.Game.AdsServices;

public sealed class IdChainTests
{
    /// <summary>
    /// Blanks are kept as part of an id, and empty pieces are dropped, so a text of separators
    /// alone uses the fallback.
    /// </summary>
    [Theory]
    [InlineData("a|b,c\r\nd", null, new[] { "a", "b", "c", "d" })]
    [InlineData(" a", null, new[] { " a" })]
    [InlineData("", "x", new[] { "x" })]
    [InlineData(null, "x", new[] { "x" })]
    [InlineData("|,\n", "x", new[] { "x" })]
    public void Chain_texts_split_on_their_separators(string? text, string? fallback, string[] expected) =>
        Assert.Equal(expected, AdsManager.ExtractIds(text, fallback));

    [Theory]
    [InlineData("|,\n\r")]
    [InlineData("")]
    public void A_text_of_separators_without_a_fallback_gives_no_chain(string text) =>
        Assert.Null(AdsManager.ExtractIds(text, null));

    [Fact]
    public void A_chain_runs_from_its_last_id_to_its_first_and_stays_there()
    {
        var chain = new AdmobIdChain(["a", "b", "c"], 0.3f);
        var seen = new List<string>();
        // Four rounds for three ids: the extra one shows that Next stays on the first id instead
        // of wrapping round.
        for (var index = 0; index < 4; index++)
        {
            seen.Add(chain.GetId());
            chain.Next();
        }

        Assert.Equal(["c", "b", "a", "a"], seen);
        Assert.True(chain.IsBottom());
        chain.Reset();
        Assert.Equal("c", chain.GetId());
    }
}
