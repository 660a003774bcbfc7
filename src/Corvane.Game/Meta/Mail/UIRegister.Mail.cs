/*
 * Registers the mail panels, each pairing a view and controller with its prefab, and the module
 * that the mail handlers look up.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddMailPanels()
    {
        Add<MailViewMediator, MailController>(UIConst.MailPanel, "MailPanel.prefab");
        Add<MailDetailViewMediator, MailDetailController>(UIConst.MailDetailPanel, "MailDetailPanel.prefab");
    }

    static void AddMailModule() => GameGlobal.GameModule.AddModule<MailUIModule>();
}
