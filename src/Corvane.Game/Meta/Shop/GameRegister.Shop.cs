/*
 * Adds ShopModule, which the shop panels fetch, to the game's modules.
 */
namespace Corvane.App;

public static partial class GameRegister
{
    static void AddShopModule() => GameGlobal.GameModule.AddModule<ShopModule>();
}
