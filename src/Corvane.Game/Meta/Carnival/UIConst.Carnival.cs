/*
 * Gives the carnival panel the number by which it is registered, opened, found and closed.
 */
namespace Corvane.UI;

public static partial class UIConst
{
    public const int CarnivalPanel = 39;
}
