using System.Globalization;
using Corvane.Server.Accounts;

namespace Corvane.Server.Profile;

/// <summary>
/// Renaming. The first rename is free and brings a reward; later ones cost an advert or an item, as the parameters say.
/// The server judges every name, since labels would otherwise take markup in a name for their own.
/// </summary>
internal sealed class RenameFeature : IFeature
{
    private const int ByAdvert = 1;
    private const int ByItem = 2;

    /// <summary>The game checks a name, or gives it, once at a time: more in one batch are refused.</summary>
    public const int MostJudgedPerBatch = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_ChangeNameUI_MSG>(Describe);
        routes.Answer<CTS_ChangeNameCheck_MSG>(Check, MostJudgedPerBatch);
        routes.Answer<CTS_ChangeNameConfirm_MSG>(Confirm, MostJudgedPerBatch);
        routes.Answer<CTS_ChangeNameAward_MSG>(Claim);
        // A record given back that bears a name of its own has made its first rename, and may have claimed its reward.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                var state = player.State<RenameState>();
                if (player.Record.Name != player.Tables.GetStrParam(Param.USER_NAME_DEFAULT))
                    (state.HaveFirst, state.HaveAward) = (true, true);
            }
        );
        routes.Observe<STC_AccountLogin_MSG>(
            (player, _) =>
            {
                var state = player.State<RenameState>();
                // A new check is needed after each login before an advert may pay.
                state.Checked = "";
                // A name taken before names were compared is compared from now on, and held unless another account
                // has come to hold it meanwhile.
                if (state.HaveFirst && state.Key == "")
                {
                    state.Key = NameRules.KeyOf(player.Record.Name);
                    if (player.HolderOfName(state.Key) == null)
                        player.HoldName(state.Key);
                }
            }
        );
    }

    private static STC_ChangeNameUI_MSG Describe(Player player, CTS_ChangeNameUI_MSG request) =>
        new()
        {
            ShowUI = request.ShowUI,
            NameInfo = Info(player),
            Type = player.Tables.GetIntParam(Param.NameFunction),
            Kv = Cost(player),
        };

    // The check comes before an advert, so it refuses whatever the rename itself would.
    private static STC_ChangeNameCheck_MSG Check(Player player, CTS_ChangeNameCheck_MSG request)
    {
        var name = Judge(player, request.Name);
        RenamesLeftToday(player);
        player.State<RenameState>().Checked = name;
        return new();
    }

    private static STC_ChangeNameConfirm_MSG Confirm(Player player, CTS_ChangeNameConfirm_MSG request)
    {
        var name = Judge(player, request.Name);
        var state = RenamesLeftToday(player);

        // Whether this one is free is the server's to say, whatever way the game names.
        if (state.HaveFirst)
            Pay(player, state, name);
        state.HaveFirst = true;
        state.RenamesToday++;
        state.Key = NameRules.KeyOf(name);
        player.HoldName(state.Key);
        player.Record.Name = name;
        return new()
        {
            Name = name,
            NameInfo = Info(player),
            Type = player.Tables.GetIntParam(Param.NameFunction),
            Change = player.Bag.TakeChanges(),
        };
    }

    /// <summary>The rename state, once it is sure that today allows one more rename.</summary>
    private static RenameState RenamesLeftToday(Player player)
    {
        var state = player.State<RenameState>();
        if (state.Day != player.Today)
            (state.Day, state.RenamesToday) = (player.Today, 0);
        if (state.RenamesToday >= player.Tables.GetIntParam(Param.NameDailyChangeNum))
            throw new Refusal(ErrorCode.NAME_DAILYNUM_ERROR, "today's renames are used up");
        return state;
    }

    private static void Pay(Player player, RenameState state, string name)
    {
        switch (player.Tables.GetIntParam(Param.NameFunction))
        {
            case ByItem when Cost(player) is { } cost:
                player.Bag.Spend(cost.Key, cost.Num, Money.ErrorIfShort(cost.Key));
                break;
            // An advert is the game's word alone; the least the server asks is the check that comes before one.
            case ByAdvert when state.Checked == name:
                break;
            default:
                throw new Refusal(ErrorCode.NAME_SDK_RESULT_ERROR, "the rename is not paid for");
        }
    }

    private static STC_ChangeNameAward_MSG Claim(Player player, CTS_ChangeNameAward_MSG request)
    {
        var state = player.State<RenameState>();
        if (!state.HaveFirst)
            throw new Refusal(ErrorCode.NAME_AWARD_CONDITION_ERROR, "the first rename is not made");
        if (state.HaveAward)
            throw new Refusal(ErrorCode.NAME_AWARD_REPEAT_ERROR, "the reward is claimed");
        var reward = Reward(player);
        player.Bag.Grant(reward);
        state.HaveAward = true;
        var info = Info(player);
        return new()
        {
            NameInfo = info,
            Change = player.Bag.TakeChanges(),
            Kvs = { info.Kvs },
        };
    }

    /// <summary>The name, trimmed, if it may be a name.</summary>
    private static string Judge(Player player, string asked)
    {
        var name = asked.Trim();
        if (name.Length == 0)
            throw new Refusal(ErrorCode.NAME_EMPTY_ERROR, "a name cannot be empty");
        // Counted as the game's input counts it, by code point, so that marks stacked on one letter count each; no
        // surrogate passes the character check below, so each code point here is one char.
        if (name.Length > player.Tables.GetIntParam(Param.NameCharacterNum))
            throw new Refusal(ErrorCode.NAME_LEGNTH_LIMIT_ERROR, "the name is too long");
        if (!name.All(IsAllowed))
            throw new Refusal(ErrorCode.NAME_ILLGELAL_ERROR, "the name holds a character that names may not");
        NameRules.Check(name);
        if (name == player.Record.Name)
            throw new Refusal(ErrorCode.NAME_SAME_OLD_ERROR, "that is the name already");
        if (IsTaken(player, NameRules.KeyOf(name)))
            throw new Refusal(ErrorCode.NAME_TAKEN_ERROR, "another account bears that name");
        return name;
    }

    /// <summary>
    /// Whether another account bears the name: one that took it, or any that never renamed, since every new account
    /// starts with the default name. The store holds each taken name under its key, so this is one look-up, however
    /// many accounts there are.
    /// </summary>
    private static bool IsTaken(Player player, string key) =>
        key == NameRules.KeyOf(player.Tables.GetStrParam(Param.USER_NAME_DEFAULT))
        || player.HolderOfName(key) is { } holder && holder != player.UserId;

    // Angle brackets would open a label's tags; the rest cannot be seen, moves the text about, or has no glyph here.
    private static bool IsAllowed(char c) =>
        c is not ('<' or '>')
        && CharUnicodeInfo.GetUnicodeCategory(c)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.Surrogate
            );

    private static DNameInfo Info(Player player)
    {
        var state = player.State<RenameState>();
        return new DNameInfo
        {
            HaveFirst = state.HaveFirst,
            HaveAward = state.HaveAward,
            Kvs = { Reward(player) },
        };
    }

    /// <summary>"id,count" pairs separated by semicolons.</summary>
    private static List<KeyNum> Reward(Player player) => Pairs(player.Tables.GetStrParam(Param.NameFirstReward));

    private static KeyNum? Cost(Player player) =>
        Pairs(player.Tables.GetStrParam(Param.NameCost)) is [var cost] ? cost : null;

    private static List<KeyNum> Pairs(string text) =>
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(pair => pair.Split(','))
                .Where(pair => pair.Length == 2 && int.TryParse(pair[0], out _) && long.TryParse(pair[1], out _))
                .Select(pair => new KeyNum
                {
                    Key = int.Parse(pair[0], CultureInfo.InvariantCulture),
                    Num = long.Parse(pair[1], CultureInfo.InvariantCulture),
                }),
        ];
}
