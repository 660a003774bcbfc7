namespace Corvane.Server.TimedRewards;

/// <summary>The days signed in one opening of the sign-in event.</summary>
internal sealed class SignInState
{
    /// <summary>The opening that these days belong to; another opening starts from day 1.</summary>
    public int Opening { get; set; }

    public int Signed { get; set; }

    /// <summary>The server day of the last signature: one day a server day.</summary>
    public DateOnly LastSigned { get; set; }
}
