namespace Corvane.Tables;

/// <summary>
/// The text ids that code fixes. A text whose key is one of these names gets that id, and the content build fails when
/// code uses a name that has no text. Each feature keeps its own in a <c>Texts/Language.Feature.cs</c>; a test checks
/// that no two share a value.
/// </summary>
public static partial class Language
{
    public const int Test = 0;
    public const int netNoEnable = 3001;
    public const int netNoThisperson = 3003;
    public const int netConnectError = 3004;
    public const int netRetry = 3005;
    public const int netTip = 3006;
    public const int netNoServerList = 3009;
    public const int cooldown = 603037;
    public const int ShowTip01 = 700001;
    public const int ShowTip02 = 700002;
    public const int ShowTip03 = 700003;
    public const int TimeDes01 = 700004;
    public const int TimeDes02 = 700005;
    public const int TimeDes03 = 700006;
    public const int TimeDes04 = 700007;
    public const int TimeDes05 = 700008;
    public const int TimeDes06 = 700009;
    public const int TimeDes07 = 700010;
    public const int TimeDes08 = 700011;
    public const int TimeDes09 = 700012;
    public const int TimeDes10 = 700013;
    public const int TimeDes11 = 700014;
    public const int TimeDes12 = 700015;
    public const int TimeDes13 = 700016;
    public const int TimeDes14 = 700017;
    public const int TimeDes20 = 700067;
    public const int TimeDes21 = 700068;
    public const int TimeDes22 = 700069;
    public const int TimeDes23 = 700070;
    public const int TimeDes24 = 700071;
}
