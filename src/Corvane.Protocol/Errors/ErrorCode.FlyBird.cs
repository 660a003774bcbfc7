namespace Corvane.Protocol;

/// <summary>The refusals of the labour festival's flying game.</summary>
public static partial class ErrorCode
{
    public const int FLYBIRD_NO_PLAYS_LEFT = 740;
    public const int FLYBIRD_NO_RUN = 741;
}
