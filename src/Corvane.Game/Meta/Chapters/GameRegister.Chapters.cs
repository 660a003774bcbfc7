/*
 * Adds the hard mode's module to the game's set of modules.
 */
namespace Corvane.App;

public static partial class GameRegister
{
    static void AddDifficultChapterModule() => GameGlobal.GameModule.AddModule<DifficultChapterModule>();
}
