namespace Corvane.Battle.Hud;

/// <summary>The preferences alone, above the pause panel.</summary>
public sealed class BattleSettingController : PreferencesController<BattleSettingViewMediator>;

public sealed class BattleSettingViewMediator : PreferencesViewMediator;
