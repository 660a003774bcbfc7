/*
 * Pins the exact output of the text, hash and number helpers at the inputs where their rules
 * change. Each case calls a static helper and compares its result, with no frames to step and no
 * state carried between cases. Several expected values are conventions that callers may depend on
 * rather than what mathematics would suggest.
 */
namespace Corvane.Game.Tests.Framework;

public sealed class TextAndMathTests() : GameTest(withHub: false)
{
    /// <summary>
    /// The tenth is cut, not rounded: 10099 is 10.099 thousand and loses its zero tenth, while
    /// 99999 stays at 99.9k. The largest case shows no tenth at all, though 12345.678 has one.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(9999, "9999")]
    [InlineData(10099, "10k")]
    [InlineData(10100, "10.1k")]
    [InlineData(99999, "99.9k")]
    [InlineData(12345678, "12345k")]
    public void Large_numbers_are_shortened_downwards(int number, string expected) =>
        Assert.Equal(expected, StrUtil.GetNumStrWithWan(number));

    /// <summary>
    /// A leading ten drops its one, as in 15, but a ten after a hundred or a zero keeps it, as in
    /// 110 and 10010. A run of empty places is read as a single zero.
    /// </summary>
    [Theory]
    [InlineData(0, "零")]
    [InlineData(15, "十五")]
    [InlineData(110, "一百一十")]
    [InlineData(1001, "一千零一")]
    [InlineData(10010, "一万零一十")]
    [InlineData(100000, "十万")]
    [InlineData(100010000, "一亿零一万")]
    [InlineData(1000000000, "十亿")]
    [InlineData(int.MaxValue, "二十一亿四千七百四十八万三千六百四十七")]
    public void Numbers_are_written_in_Chinese(int number, string expected) =>
        Assert.Equal(expected, StrUtil.NumberToChinese(number));

    [Theory]
    // A count as a number or as its text; a form beside other placeholders and formats.
    [InlineData(1, "Win 1 chapter.")]
    [InlineData(0, "Win 0 chapters.")]
    [InlineData(3L, "Win 3 chapters.")]
    [InlineData("1", "Win 1 chapter.")]
    [InlineData("12", "Win 12 chapters.")]
    public void A_counted_word_takes_its_form_for_one_or_for_many(object count, string expected)
    {
        Assert.Equal(expected, StrUtil.Format("Win {0} {0:chapter|chapters}.", count));
        Assert.Equal("2:05, 1 day", StrUtil.Format("{0}:{1:D2}, {2} {2:day|days}", 2, 5, 1));
    }

    [Fact]
    public void Text_helpers_keep_their_conventions()
    {
        // The lowest bit comes first: 6 is 110 in binary and is written 011.
        Assert.Equal("011", StrUtil.NumToBitStr(6));
        // Matches do not overlap, or "aa" would be found twice.
        Assert.Equal(1, StrUtil.GetStringSameCharCount("aaa", "aa"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", HashUtil.Get("abc"));
        Assert.Throws<OrvikFrameworkException>(() => StrUtil.Format(null, 1));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 45)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    public void Bearings_run_clockwise_from_up(float x, float y, float expected) =>
        Assert.Equal(expected, GameUtils.getAngle(x, y));

    [Fact]
    public void Numeric_helpers_keep_their_edge_cases()
    {
        // The turn takes the short way through 360, and a step of 30 over a gap of 20 stops at the
        // target.
        Assert.Equal((355, 10), (MathVoq.MoveTowardsAngle(350, 10, 5), MathVoq.MoveTowardsAngle(350, 10, 30)));
        // Zero counts as negative for GetSymbol, and CeilBig rounds away from zero.
        Assert.Equal((-1, -1, 0), (MathVoq.GetSymbol(0), MathVoq.CeilBig(-0.5f), MathVoq.CeilBig(0)));
        Assert.Equal([1, 1, 2, 9, 10], new[] { -5, 9, 10, 999_999_999, 1_000_000_000 }.Select(XMath.GetNumLen));
        // Positions count from the right, starting at 0. One below the range gives 0, and one
        // beyond the number gives its leading digit.
        Assert.Equal([0, 1, 4, 4], new[] { -1, 0, 3, 7 }.Select(position => XMath.GetDigitAtPos(4321, position)));
    }
}
