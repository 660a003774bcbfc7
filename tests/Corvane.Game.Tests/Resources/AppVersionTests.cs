/*
 * Checks that a version's text and its number stand for the same version, two decimal digits to a
 * part, and how the strict constructor and the looser ParseVersionString treat odd text.
 */
namespace Corvane.Game.Tests.Resources;

public class AppVersionTests() : GameTest(withHub: false)
{
    /// <summary>
    /// 1.02.3 is 1 * 10000 + 2 * 100 + 3 = 10203. Missing parts count as 0, so "1" is 10000.
    /// </summary>
    [Theory]
    [InlineData("1", "1.0.0", 10000)]
    [InlineData("1.02.3", "1.2.3", 10203)]
    [InlineData("99.99.99", "99.99.99", 999999)]
    public void TextAndNumberDescribeTheSameVersion(string text, string normal, int number)
    {
        Assert.Equal(normal, new AppVersion(number).ToString());
        Assert.True(new AppVersion(text) == new AppVersion(number));
        Assert.True(new AppVersion(text) > new AppVersion("0.99.99"));
    }

    [Theory]
    [InlineData("100.0.0", "chief is not int:100")]
    [InlineData("1..2", "secondary is not int:")]
    [InlineData("1.2.-1", "patch is not int:-1")]
    [InlineData("1.2.3.4", "segments.Length is invalid :4")]
    public void AnIllegalTextIsRefusedWithItsReason(string text, string reason)
    {
        Assert.Throws<ArgumentException>(() => new AppVersion(text));
        Assert.Equal(["AppVersion Parse String " + reason], TakeErrors());
    }

    /// <summary>
    /// With a limit of 2 digits, 234 ends the reading: 1.234.5 still matches, but yields 1, not
    /// 10000.
    /// </summary>
    [Theory]
    [InlineData(" 1.2.3 ", true, 10203)]
    [InlineData("1.234.5", true, 1)]
    [InlineData("7", false, 0)]
    public void TheLooseReadingStopsAtAnOverlongNumber(string text, bool matches, int expected) =>
        Assert.Equal((matches, expected), (AppVersion.ParseVersionString(text, out _, out var code, 2), code));
}
