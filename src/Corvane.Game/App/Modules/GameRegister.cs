/*
 * Fills GameGlobal.GameModule, which must already exist, with the game's modules. Each is
 * constructed as it is added but starts only in the manager's StartUp. Loading the server's
 * record, writing one and tearing down follow this order too, so moving a line changes those
 * passes as well.
 */
namespace Corvane.App;

public static partial class GameRegister
{
    /// <summary>Modules start in this order, after the UI modules; later ones read earlier ones as they do.</summary>
    public static void RegisterModule()
    {
        // Modules are keyed by type, so adding the same one twice throws.
        GameGlobal.GameModule.AddModule<ConfigModule>();

        GameGlobal.GameModule.AddModule<UserModule>();

        GameGlobal.GameModule.AddModule<StrengthModule>();

        GameGlobal.GameModule.AddModule<BattleModule>();

        GameGlobal.GameModule.AddModule<BattleTempModule>();

        AddDifficultChapterModule();

        GameGlobal.GameModule.AddModule<SkillModule>();

        AddShopModule();

        GameGlobal.GameModule.AddModule<BagModule>();
        GameGlobal.GameModule.AddModule<EquipModule>();

        GameGlobal.GameModule.AddModule<GameActionModule>();

        GameGlobal.GameModule.AddModule<HeroModule>();

        GameGlobal.GameModule.AddModule<ChapterModule>();

        GameGlobal.GameModule.AddModule<TalentModule>();

        GameGlobal.GameModule.AddModule<GuideModule>();

        GameGlobal.GameModule.AddModule<MainBtnModule>();
    }
}
