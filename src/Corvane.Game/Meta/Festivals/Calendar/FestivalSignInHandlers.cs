/*
 * Routes the server's sign-in replies for the two festivals into the modules that keep their
 * calendars. Each handler fetches its module, passes the message's fields on one by one and
 * reports the packet as handled whatever the error code, so success and refusal are told apart in
 * the module. The spring handlers first compare the reply's node with their calendar's.
 */
using PActivity51;
using PSpringFun;

namespace Corvane.Meta.Festivals;

public sealed class STC_ACTIVITY51_SIGN_OPENUI_MSGHandler : PacketHandler<STC_Activity51_Sign_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_Sign_OpenUI_MSG msg)
    {
        // The error code goes through unfiltered because only the module knows whether the request
        // was passive or the player's own, which decides if a failure is shown.
        GameGlobal
            .GetModule<LaborSignInUIModule>()
            .OnLaborSignInOpenUIRespond(
                msg.Errorcode,
                msg.SignIn,
                msg.Rewards,
                msg.DiamondOrAdReissue,
                msg.ReissueConsume
            );
        return Handled;
    }
}

public sealed class STC_ACTIVITY51_SIGN_MSGHandler : PacketHandler<STC_Activity51_Sign_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_Sign_MSG msg)
    {
        // SignIn is passed on even with an error code: a refusal may carry the calendar's current
        // state, which the module then adopts.
        GameGlobal
            .GetModule<LaborSignInUIModule>()
            .OnLaborSignInRespond(
                msg.Errorcode,
                msg.SignIn,
                msg.SyncItems,
                msg.Show,
                msg.DiamondOrAdReissue,
                msg.ReissueConsume
            );
        return Handled;
    }
}

/// <summary>Only the spring fair's own calendar (303) is heard; a reply for another is dropped unseen.</summary>
public sealed class STC_SPRINGFUN_SIGN_OPENUI_MSGHandler : PacketHandler<STC_SpringFun_Sign_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Sign_OpenUI_MSG msg)
    {
        // Returning here leaves the module's state, title and panel untouched, and no event is
        // sent.
        if (msg.FuncitonNodeId != SpringFestivalSignInUIModule.Node)
            return Handled;
        GameGlobal
            .GetModule<SpringFestivalSignInUIModule>()
            .OnSpringSignInOpenUIRespond(
                msg.Errorcode,
                msg.SignIn,
                msg.Rewards,
                msg.TimerangeStr,
                msg.DiamondOrAdReissue,
                msg.ReissueConsume
            );
        return Handled;
    }
}

/// <inheritdoc cref="STC_SPRINGFUN_SIGN_OPENUI_MSGHandler"/>
public sealed class STC_SPRINGFUN_SIGN_MSGHandler : PacketHandler<STC_SpringFun_Sign_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Sign_MSG msg)
    {
        if (msg.FuncitonNodeId != SpringFestivalSignInUIModule.Node)
            return Handled;
        GameGlobal
            .GetModule<SpringFestivalSignInUIModule>()
            .OnSpringSignInRespond(
                msg.Errorcode,
                msg.SignIn,
                msg.SyncItems,
                msg.Show,
                msg.DiamondOrAdReissue,
                msg.ReissueConsume
            );
        return Handled;
    }
}
