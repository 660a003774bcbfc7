namespace Corvane.Protocol;

/// <summary>The refusals of the sign-in event.</summary>
public static partial class ErrorCode
{
    public const int SIGN_EVENT_OVER_ERROR = 530;
    public const int SIGN_DONE_ERROR = 531;
    public const int SIGN_NOT_DUE_ERROR = 532;
}
