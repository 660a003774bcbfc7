namespace Corvane.Protocol;

/// <summary>Why a body is not a request frame.</summary>
public enum FrameFault
{
    None,
    TooShort,
    TooLong,
    WrongLength,
    WrongHeader,
    BrokenEnvelope,
    NoAccount,
}
