namespace Corvane.Tables;

/// <summary>The fixed texts of the merchant.</summary>
public static partial class Language
{
    public const int NPCShop01 = 2253;
}
