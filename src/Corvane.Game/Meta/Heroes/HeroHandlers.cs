/*
 * Receives the server's replies about heroes and stamina and passes each to HeroModule or
 * StrengthModule, which hold the state and tell the rest of the game.
 */
namespace Corvane.Meta.Heroes;

public sealed class STC_HEROSKINCHANGE_MSGHandler : PacketHandler<STC_HeroSkinChange_MSG>
{
    protected override PACKET_EXE Handle(STC_HeroSkinChange_MSG msg)
    {
        var heroes = GameGlobal.GetModule<HeroModule>();
        if (ShowsError(msg.Errorcode))
        {
            // In a refusal this id is the hero who still fights on the server, not the one asked
            // for, so the module can fall back to him.
            heroes.OnChangeHeroSkinRefused(msg.NewHeroSkin);
            return Failed;
        }
        heroes.OnChangeHeroSkinRespond(msg.NewHeroSkin);
        return Handled;
    }
}

public sealed class STC_HEROSKINACTIVE_MSGHandler : PacketHandler<STC_HeroSkinActive_MSG>
{
    protected override PACKET_EXE Handle(STC_HeroSkinActive_MSG msg)
    {
        // The error code goes along unchecked because the module shows the error itself and then
        // grants nothing, so a refusal also counts as handled here.
        GameGlobal.GetModule<HeroModule>().OnActiveHeroSkinRespond(msg.Errorcode, msg.HeroSkinId, msg.Change);
        return Handled;
    }
}

public sealed class STC_TILIADD_MSGHandler : PacketHandler<STC_TiliAdd_MSG>
{
    protected override PACKET_EXE Handle(STC_TiliAdd_MSG msg)
    {
        GameGlobal.GetModule<StrengthModule>().OnStrengthAddRespond(msg);
        return Handled;
    }
}

public sealed class STC_TILIADUI_MSGHandler : PacketHandler<STC_TiliAdUI_MSG>
{
    protected override PACKET_EXE Handle(STC_TiliAdUI_MSG msg)
    {
        GameGlobal.GetModule<StrengthModule>().OnAdvertsTold(msg);
        return Handled;
    }
}
