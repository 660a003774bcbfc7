namespace Corvane.Net;

/// <summary>
/// A module's share of the login reply and of the resync, beside the player's record that every module takes. The
/// handlers ask each module that has one, in the modules' order, at the step where that share belongs.
/// </summary>
public interface ILoginShare
{
    /// <summary>Tables that the login brings, taken before it is announced: the modules read them as they start.</summary>
    void TakeLoginTables(STC_AccountLogin_MSG msg) { }

    /// <summary>What the login tells once it has been announced and the player's record taken.</summary>
    void TakeLoginStatus(STC_AccountLogin_MSG msg) { }

    /// <summary>The resync's share, taken after the record is stored and before the modules start again.</summary>
    void TakeResync(STC_SyncBagAndSkill_MSG msg) { }
}
