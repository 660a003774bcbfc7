using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Meta;

/// <summary>A new account, logged in, with its modules started on the server's record.</summary>
public abstract class PlayerTest : LinkTest
{
    protected PlayerTest()
    {
        LogIn();
        GameGlobal.GameModule.StartUp();
    }

    protected static UserModule User => GameGlobal.GetModule<UserModule>();
    protected static BagModule Bag => GameGlobal.GetModule<BagModule>();
}
