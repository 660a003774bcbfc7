namespace Corvane.Meta.MainScreen;

public sealed partial class MainController
{
    // Keeps the rename red points current; no panel opens for it.
    static void RequestRenameState() => GameGlobal.GetModule<LevelInfoUIModule>().SendGetChangeNameUIPacket(false);
}
