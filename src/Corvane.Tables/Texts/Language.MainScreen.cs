/*
 * Fixes ids for the main screen's texts in one unbroken run, 700044 plus the number in the name,
 * so "MainPanel09+1" gives the id of MainPanel10, 700054.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of the main screen.</summary>
public static partial class Language
{
    public const int MainPanel01 = 700045;
    public const int MainPanel02 = 700046;
    public const int MainPanel03 = 700047;
    public const int MainPanel04 = 700048;
    public const int MainPanel05 = 700049;
    public const int MainPanel06 = 700050;
    public const int MainPanel07 = 700051;
    public const int MainPanel08 = 700052;
    public const int MainPanel09 = 700053;
    public const int MainPanel10 = 700054;
}
