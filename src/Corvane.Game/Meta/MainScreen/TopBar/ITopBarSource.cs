namespace Corvane.Meta.MainScreen;

/// <summary>
/// A module behind a group of the top bar, which the bar asks when the group is tapped and when it sets the group's
/// red point. The profile stands behind the level; the shop behind the purses of gold and diamonds, and so behind
/// every other way that leads to where they are sold.
/// </summary>
public interface ITopBarSource
{
    /// <summary>Whether the level's red point shows for this module.</summary>
    bool LevelWaits => false;

    /// <summary>Opens what lies behind the level; false when that is not this module's.</summary>
    bool OpenLevel() => false;

    /// <summary>Opens where a currency of the bar is sold; false when this module does not sell it.</summary>
    bool OpenPurse(int itemId) => false;

    /// <summary>Whether any module waits behind the level.</summary>
    static bool AnyLevelWaits() => Sources.Any(source => source.LevelWaits);

    /// <summary>Opens what lies behind the level, at the first module that has it.</summary>
    static void Level() => _ = Sources.Any(source => source.OpenLevel());

    /// <summary>Opens where a currency is sold, at the first module that sells it.</summary>
    static void Purse(int itemId) => _ = Sources.Any(source => source.OpenPurse(itemId));

    static IEnumerable<ITopBarSource> Sources => GameGlobal.GameModule.ModulesOf<ITopBarSource>();
}
