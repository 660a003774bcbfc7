using Corvane.Server.Profile;

namespace Corvane.Game.Tests.Meta.Profile;

/// <summary>
/// Names as the built-in server compares them, in the game's own process, whose invariant globalisation normalises
/// nothing beyond ASCII: each pair reads as one name, and has one key.
/// </summary>
public sealed class NameKeyTests
{
    // Full width, a ligature, half-width kana, a small digit, a sign of two letters, the dotless i, Greek capitals.
    [Theory]
    [InlineData("kim", "\uFF4B\uFF49\uFF4D")]
    [InlineData("fin", "\uFB01n")]
    [InlineData("\u30AB\u30A4", "\uFF76\uFF72")]
    [InlineData("a1", "a\u00B9")]
    [InlineData("tel", "\u2121")]
    [InlineData("kim", "k\u0131m")]
    [InlineData("kim", "\u039A\u0399\u039C")]
    public void ALookalikeHasTheKeyOfTheNameItPassesFor(string name, string lookalike)
    {
        Assert.Equal(NameRules.KeyOf(name), NameRules.KeyOf(lookalike));
        // A key made again from itself is the same, as the store holds the names again from their keys.
        Assert.Equal(NameRules.KeyOf(name), NameRules.KeyOf(NameRules.KeyOf(lookalike)));
        Assert.NotEqual(NameRules.KeyOf(name), NameRules.KeyOf(name + "a"));
    }
}
