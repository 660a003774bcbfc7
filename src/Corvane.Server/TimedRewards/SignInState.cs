namespace Corvane.Server.TimedRewards;

/// <summary>The days signed in the openings of the sign-in event.</summary>
internal sealed class SignInState
{
    /// <summary>The opening that <see cref="Signed"/> belongs to; a new opening starts from day 1.</summary>
    public int Opening { get; set; }

    public int Signed { get; set; }

    /// <summary>
    /// The days signed in other openings, by opening, for one that runs again once a clock set ahead has come back;
    /// the latest <see cref="Calendar.OpeningsSeen.MostKept"/>.
    /// </summary>
    public Dictionary<int, int> Earlier { get; set; } = [];

    /// <summary>The server day of the last signature, in whichever opening: one day a server day.</summary>
    public DateOnly LastSigned { get; set; }
}
