namespace Corvane.App;

public static class GameRegister
{
    /// <summary>Modules start in this order, after the UI modules; later ones read earlier ones as they do.</summary>
    public static void RegisterModule()
    {
        GameGlobal.GameModule.AddModule<ConfigModule>();

        // TODO(account): UserModule.

        // TODO(heroes): StrengthModule.

        // TODO(battle): BattleModule, BattleTempModule.

        // TODO(chapters): DifficultChapterModule.

        // TODO(heroes): SkillModule.

        // TODO(shop): ShopModule.

        // TODO(equipment): BagModule, EquipModule.

        GameGlobal.GameModule.AddModule<GameActionModule>();

        // TODO(heroes): HeroModule.

        // TODO(chapters): ChapterModule.

        // TODO(heroes): TalentModule.

        // TODO(account): GuideModule.

        // TODO(mainscreen): MainBtnModule.
    }
}
