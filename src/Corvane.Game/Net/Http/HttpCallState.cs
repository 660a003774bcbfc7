namespace Corvane.Net.Http;

public enum HttpCallState
{
    Unsent,
    Sending,

    /// <summary>A reply came, with whatever status.</summary>
    Finished,

    /// <summary>No connection could be made: nothing of the request reached the server.</summary>
    Refused,

    /// <summary>The connection broke before the reply was whole: the server may have done what was asked.</summary>
    Broken,
    ConnectTimedOut,
    TimedOut,
    Aborted,
}
