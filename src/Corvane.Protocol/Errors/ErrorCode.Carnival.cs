/*
 * Gives the carnival's tasks the unbroken run 750 to 754, which the game shows as texts 2000750 to
 * 2000754.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of the carnival's tasks.</summary>
public static partial class ErrorCode
{
    public const int CARNIVAL_CLOSED_ERROR = 750;
    public const int CARNIVAL_TASK_UNKNOWN_ERROR = 751;
    public const int CARNIVAL_DAY_LOCKED_ERROR = 752;
    public const int CARNIVAL_TASK_CLAIMED_ERROR = 753;
    public const int CARNIVAL_TASK_UNFINISHED_ERROR = 754;
}
