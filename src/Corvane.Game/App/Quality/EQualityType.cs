/*
 * Numbers the graphics quality levels; the chosen number is stored in the preferences, so
 * renumbering would change saved choices.
 */
namespace Corvane.App;

public static class EQualityType
{
    public const int NONE = 0;
    public const int LOW = 1;
    public const int MEDIUM = 2;
    public const int HIGH = 3;
}
