namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddHardModeModules() => GameGlobal.GameModule.AddModule<DiffCopyShopUIModule>();
}
