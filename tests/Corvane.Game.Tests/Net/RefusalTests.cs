/*
 * Follows a handler's Refusal from the server to the game's scripts. The restarted server refuses
 * three requests, and Lua handlers, registered for the reply ids, append what they hear to one
 * string. A reply type with an error field brings the code to its handler; one without fails the
 * request instead, and its handler is not run.
 */
using Corvane.Server.Infrastructure.Requests;
using PBattlePass;
using PSpringFun;

namespace Corvane.Game.Tests.Net;

public class RefusalTests : LinkTest
{
    [Fact]
    public void A_refusal_reaches_the_game_in_the_field_that_its_reply_has_and_never_as_an_empty_success()
    {
        RestartServer(routes =>
        {
            routes.Forget<CTS_SpringFun_SlotMachine_OpenUI_MSG>();
            routes.Forget<CTS_BattlePassInfo_MSG>();
            routes.Forget<PTask.CTS_TaskOpenUI_MSG>();
            routes.Answer<CTS_SpringFun_SlotMachine_OpenUI_MSG>((_, _) => throw new Refusal(902, "out of season"));
            routes.Answer<CTS_BattlePassInfo_MSG>((_, _) => throw new Refusal(903, "no pass this season"));
            routes.Answer<PTask.CTS_TaskOpenUI_MSG>((_, _) => throw new Refusal(904, "its reply cannot say so"));
        });
        LogIn();
        GameGlobal.HotFix.LoadAndStartLua();
        // The two replies spell their error field differently, errocode and errorCode. The third
        // handler adds a word only if it runs, which would betray a refusal passed off as a
        // success.
        GameGlobal.HotFix.luaEnv.DoString(
            """
            read = ''
            PackHandlers[2807] = { message = 'PSpringFun.STC_SpringFun_SlotMachine_OpenUI_MSG',
              handle = function(reply) read = read .. ' ' .. reply.errocode end }
            PackHandlers[2403] = { message = 'PBattlePass.STC_BattlePassInfo_MSG',
              handle = function(reply) read = read .. ' ' .. reply.errorCode end }
            PackHandlers[2008] = { message = 'PTask.STC_TaskOpenUI_MSG',
              handle = function(reply) read = read .. ' tasks' end }
            """
        );
        Array.ForEach([2807, 2403, 2008], GameGlobal.Net.PacketFactoryManager.AddLuaPacketHander);

        Send(2806);
        Send(2402);
        Settle();
        // Sent only once the others are settled, so that its failure cannot fall on a batch they
        // share.
        Send(2007);
        Settle();

        Assert.Equal(" 902 903", GameGlobal.HotFix.luaEnv["read"]);
        Assert.Equal([(2007, ErrorCode.PORTOCOL_DISPATCH_ERROR)], Failures);
    }
}
