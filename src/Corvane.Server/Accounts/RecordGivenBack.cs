namespace Corvane.Server.Accounts;

/// <summary>
/// Announced when the game's own record is taken back for an account that the server lost. The features' own states
/// were lost with it, so what they had given cannot be told: each feature whose reward comes once, or once a day, marks
/// what the lost state may have given as given, so that a loss never grants it twice.
/// </summary>
/// <param name="Purchases">What the record brings of the shop's purchases, as the replies told the game; null for none.</param>
/// <param name="Run">The run that the game has under way, as it keeps it; null for none.</param>
internal sealed record RecordGivenBack(DPurchases? Purchases, DBattleInfo? Run);
