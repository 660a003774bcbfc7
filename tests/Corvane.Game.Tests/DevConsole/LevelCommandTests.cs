using System.Globalization;
using Corvane.Game.Tests.Meta;

namespace Corvane.Game.Tests.DevConsole;

/// <summary>The console's level command, which sets the server's level to the one that it names.</summary>
public sealed class LevelCommandTests : PlayerTest
{
    int ServerLevel => Server.ReadPlayer(Player.UserId)!.Level;

    [Theory]
    [InlineData(4, 1)] // a level more than one above
    [InlineData(2, 2)] // "level +1" tapped twice before the first answer
    public void The_game_takes_the_level_that_the_server_set(int level, int times)
    {
        for (var sent = 0; sent < times; sent++)
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, level.ToString(CultureInfo.InvariantCulture));
        Settle();
        Assert.Equal((level, level), (User.GetUserLevel(), ServerLevel));
    }

    // Another console command sent before the level command's answer: each answer is read by its own command.
    [Fact]
    public void A_level_command_answered_after_another_command_was_sent_takes_its_own_level()
    {
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, "3");
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_STAMINA, "5");
        Settle();
        Assert.Equal((3, 3), (User.GetUserLevel(), ServerLevel));
    }
}
