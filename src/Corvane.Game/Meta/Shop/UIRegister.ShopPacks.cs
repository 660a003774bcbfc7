/*
 * Adds the modules behind the top-up, gift-box and first-top-up panels, whose controllers fetch
 * state by type.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddTopUpModule() => GameGlobal.GameModule.AddModule<TopUpUIModule>();

    static void AddGiftBoxModule() => GameGlobal.GameModule.AddModule<GiftBoxUIModule>();

    static void AddFirstTopUpModule() => GameGlobal.GameModule.AddModule<FirstTopUpUIModule>();
}
