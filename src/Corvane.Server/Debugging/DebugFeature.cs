using Corvane.Server.Progress;

namespace Corvane.Server.Debugging;

/// <summary>The developer console's commands.</summary>
internal sealed class DebugFeature : IFeature
{
    private const int AddItems = 1;
    private const int SetLevel = 2;

    public void Register(Routes routes) => routes.Answer<CTS_GM_MSG>(Run);

    // The game acts on the reply's type and the reply has no error code, so a refusal's empty reply is what stops it.
    private static STC_GM_MSG Run(Player player, CTS_GM_MSG command)
    {
        if (!player.Options.DebugCommands)
            throw Refuse(ErrorCode.MSG_CLOSED, "debug commands are off");

        switch (command.Type)
        {
            case AddItems:
                player.Bag.Grant(command.Adds);
                break;
            case SetLevel when int.TryParse(command.Command, out var level) && PlayerLevel.Exists(player.Tables, level):
                player.Record.Level = level;
                break;
            // TODO(shop): type 11 adds its amount to the total top-up.
            // TODO(modes): type 12 unlocks every layer.
            default:
                throw Refuse(ErrorCode.GM_PARAM_ERROR, $"command {command.Type} is unknown or its argument is wrong");
        }
        return new STC_GM_MSG { Type = command.Type, Change = player.Bag.TakeChanges() };
    }

    private static Refusal Refuse(int code, string reason) =>
        new(code, reason) { Reply = new STC_GM_MSG { Result = reason } };
}
