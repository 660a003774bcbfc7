using Corvane.Server.HardMode;
using Corvane.Server.Mail;
using Corvane.Server.Progress;
using Corvane.Server.Shop;
using Corvane.Server.Stamina;
using PMail;

namespace Corvane.Server.Debugging;

/// <summary>The developer console's commands.</summary>
internal sealed class DebugFeature : IFeature
{
    private const int AddItems = 1;
    private const int SetLevel = 2;
    private const int AddTopUp = 11;
    private const int OpenEveryLayer = 12;
    private const int ReachChapter = 13;
    private const int AddStamina = 14;
    private const int SendMail = 21;

    private static readonly TimeSpan MailLifetime = TimeSpan.FromDays(7);

    public void Register(Routes routes) => routes.Answer<CTS_GM_MSG>(Run);

    // The reply has no error field, so the command is never refused: one that is not carried out comes back with type
    // 0, which the game ignores, and the reason as its result.
    private static STC_GM_MSG Run(Player player, CTS_GM_MSG command)
    {
        if (!player.Options.DebugCommands)
            return new STC_GM_MSG { Result = "debug commands are off" };

        try
        {
            switch (command.Type)
            {
                case AddItems:
                    player.Bag.Grant(command.Adds);
                    break;
                case SetLevel
                    when int.TryParse(command.Command, out var level) && PlayerLevel.Exists(player.Tables, level):
                    player.Record.Level = level;
                    break;
                // The first line is the title, the rest the text; the items are its attachments.
                case SendMail when command.Command.Split('\n', 2) is [var title, ..] and var lines && title.Length > 0:
                    var mail = new DMailBody
                    {
                        Entry = new DMailEntry { Title = title },
                        Content = lines.Length > 1 ? lines[1] : "",
                        Attachments = { command.Adds },
                    };
                    try
                    {
                        MailFeature.Send(player, mail, MailLifetime);
                    }
                    catch (ArgumentException refused)
                    {
                        return new STC_GM_MSG { Result = refused.Message };
                    }
                    break;
                // In whole units of the made-up currency, as the tiers count them.
                case AddTopUp when int.TryParse(command.Command, out var units) && units > 0:
                    TopUpFeature.AddPaid(player, units * 100L);
                    break;
                case OpenEveryLayer:
                    HardModeFeature.PassEveryLayer(player);
                    break;
                // As a refill does, up to the cap; the game adds the same when it hears back.
                case AddStamina when int.TryParse(command.Command, out var stamina) && stamina > 0:
                    var cap = player.Tables.GetIntParam(Param.STAMINA_REAL_CAP);
                    StaminaFeature.Set(player, (int)Math.Min((long)player.Custom.StrengthCount + stamina, cap));
                    break;
                // As if the chapters before it were won, and as far into it as the floor given, if any.
                case ReachChapter when PlaceOf(player, command.Command) is (var chapter, var floor):
                    (player.Record.ChapterId, player.Record.PointId) = (chapter, floor);
                    player.Custom.SelectChapter = chapter;
                    break;
                default:
                    return new STC_GM_MSG { Result = $"command {command.Type} is unknown or its argument is wrong" };
            }
        }
        catch (Refusal refusal)
        {
            // A grant is checked before it changes anything, so the items before it are kept, and reported.
            return new STC_GM_MSG { Result = refusal.Message, Change = player.Bag.TakeChanges() };
        }
        // The command's own words go back with it: the console may have sent another before this answer came.
        return new STC_GM_MSG
        {
            Type = command.Type,
            Change = player.Bag.TakeChanges(),
            Command = command.Command,
            Adds = { command.Adds },
        };
    }

    /// <summary>"chapter" or "chapter,floor", of a chapter that the tables hold and a floor from 0 to its last.</summary>
    private static (int Chapter, int Floor)? PlaceOf(Player player, string text)
    {
        var parts = text.Split(',');
        if (parts.Length > 2 || !int.TryParse(parts[0], out var chapter))
            return null;
        var floor = 0;
        if (parts.Length == 2 && !int.TryParse(parts[1], out floor))
            return null;
        return
            player.Tables.Rows<ChapterColumn>().RowNumber(chapter) is { } row
            && floor >= 0
            && floor <= new ChapterRow(row).Floor
            ? (chapter, floor)
            : null;
    }
}
