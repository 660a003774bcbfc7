namespace Corvane.Net.Http;

public enum HttpCallState
{
    Unsent,
    Sending,

    /// <summary>A reply came, with whatever status.</summary>
    Finished,

    /// <summary>No connection could be made, or it broke before the reply was whole.</summary>
    Refused,
    ConnectTimedOut,
    TimedOut,
    Aborted,
}
