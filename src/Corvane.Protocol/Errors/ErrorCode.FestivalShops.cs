namespace Corvane.Protocol;

/// <summary>The refusals of the festivals' shops that no older code tells.</summary>
public static partial class ErrorCode
{
    public const int FESTIVAL_SHOP_NO_POSITION = 760;
}
