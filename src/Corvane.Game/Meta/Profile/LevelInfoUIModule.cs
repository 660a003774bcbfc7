/*
 * Stands between the profile page, the server and the level tables. A Send or Request method
 * builds a packet and returns; raises come back through OnUpAttrHumanRespond, while rename replies
 * are kept in the message properties, whose setters merge the name state and raise the red-point
 * event where it may have changed. Levels and experience belong to UserModule and currency to
 * BagModule, so RefreshData must run before levelInfoData or rightsList is read. Attributes are
 * indexed from 0 here, but typed from 1 in requests and events.
 */
using System.Globalization;

namespace Corvane.Meta.Profile;

/// <summary>
/// The profile panel's data: the player's level and experience, the rights that levels grant, the three attributes
/// bought level by level, and the rename state that the server keeps. It reads the profile anew on every refresh.
/// </summary>
public sealed class LevelInfoUIModule : UIModule, IFunctionSwitches, ITopBarSource, ILoginShare
{
    public const string RenameReason = "改名奖励";

    /// <summary>
    /// Added to a right's type to get its description's text id: type 3 reads text 2303.
    /// </summary>
    const int RightsTextBase = 2300;
    /// <summary>
    /// The table columns of each attribute, in the order attack, defense, life. The index passed to
    /// NextCost and ValueAt picks the entry, so this order must match levArr and the levels in
    /// IsCanUpAttr.
    /// </summary>
    static readonly (
        HeroLevelAttributeColumn Value,
        HeroLevelAttributeColumn Currency,
        HeroLevelAttributeColumn Cost
    )[] Columns =
    [
        (HeroLevelAttributeColumn.Attack, HeroLevelAttributeColumn.AttackCurrency, HeroLevelAttributeColumn.AttackCost),
        (
            HeroLevelAttributeColumn.Defense,
            HeroLevelAttributeColumn.DefenseCurrency,
            HeroLevelAttributeColumn.DefenseCost
        ),
        (HeroLevelAttributeColumn.Life, HeroLevelAttributeColumn.LifeCurrency, HeroLevelAttributeColumn.LifeCost),
    ];

    /// <summary>
    /// The rights whose table value is divided by 100 before it is shown.
    /// </summary>
    readonly List<LevelRightsType> precentValueType = [];
    /// <summary>
    /// The rename state that HaveFirst, HaveAward and the other name properties read. Null until an
    /// answer is stored; later confirm and award replies replace its NameInfo through TakeNameInfo.
    /// </summary>
    STC_ChangeNameUI_MSG? changNameUiMsg;
    STC_ChangeNameConfirm_MSG? changeNameConfirmMsg;

    public enum ChangeNameBuyType
    {
        ad = 1,
        item = 2,
    }

    public LevelInfoData levelInfoData { get; } = new();
    public List<LevelInfoRightData> rightsList { get; } = [];

    /// <summary>Once the player has left an affordable upgrade, the attribute's red point stays off.</summary>
    public bool isPermNotRedPoint { get; set; }

    static UserModule userModule => GameGlobal.GetModule<UserModule>();
    static BagModule bagModule => GameGlobal.GetModule<BagModule>();
    static EventDispatcher Events => GameGlobal.EVDispatcher;

    public STC_ChangeNameUI_MSG? ChangNameUiMsg
    {
        get => changNameUiMsg;
        set
        {
            changNameUiMsg = value;
            Events.Dispatch(UIEvent.UE_ChangeNameSyncRedPoint);
        }
    }

    public STC_ChangeNameCheck_MSG? ChangNameCheckMsg { get; set; }

    /// <summary>
    /// The name state and the user's name are both in place before the event goes out, so a
    /// listener does not read the old ones. Setting null clears the message without touching the
    /// name or raising the event.
    /// </summary>
    public STC_ChangeNameConfirm_MSG? ChangeNameConfirmMsg
    {
        get => changeNameConfirmMsg;
        set
        {
            changeNameConfirmMsg = value;
            if (value == null)
                return;
            TakeNameInfo(value.NameInfo);
            userModule.UserName = value.Name;
            Events.Dispatch(UIEvent.UE_ChangeNameSyncRedPoint);
        }
    }

    /// <summary>
    /// Merges the reply's name state as a confirmed rename does, but leaves the user's name alone.
    /// Null is stored quietly.
    /// </summary>
    public STC_ChangeNameAward_MSG? ChangeNameAwardMsg
    {
        get;
        set
        {
            field = value;
            if (value == null)
                return;
            TakeNameInfo(value.NameInfo);
            Events.Dispatch(UIEvent.UE_ChangeNameSyncRedPoint);
        }
    }

    /// <summary>
    /// Counts as true while no name state is known, as HaveAward does, so the page does not offer a
    /// first-rename reward before the server has spoken.
    /// </summary>
    public bool HaveFirst => changNameUiMsg?.NameInfo is not { } info || info.HaveFirst;

    public bool HaveAward => changNameUiMsg?.NameInfo is not { } info || info.HaveAward;

    public int ChangeNameType => changNameUiMsg?.Type ?? 0;

    public KeyNum? ChangeNameKV => changNameUiMsg?.Kv;

    /// <summary>
    /// Needs a known state with the reward still unclaimed; a missing state gives false.
    /// </summary>
    public bool HaveNameRed => changNameUiMsg?.NameInfo is { HaveAward: false };

    public IReadOnlyList<KeyNum> FirstReward => changNameUiMsg?.NameInfo?.Kvs ?? (IReadOnlyList<KeyNum>)[];

    /// <summary>
    /// Cleared first, so that a second start does not list the types twice.
    /// </summary>
    public override void Startup()
    {
        precentValueType.Clear();
        precentValueType.AddRange([LevelRightsType.ReduceSkillCD, LevelRightsType.ReduceStreagthRecove]);
    }

    public override void Destruct() { }

    // A rename whose answer was lost may have been made, which takes the free rename, or its reward claimed; the record
    // brings the name alone, so the page that shows the rest asks for it again.
    void ILoginShare.TakeResync(STC_SyncBagAndSkill_MSG msg) =>
        NetHelper.AskAgainIfShown(UIConst.LevelInfoPanel, () => SendGetChangeNameUIPacket(false));

    /// <summary>The top bar's level waits on an affordable upgrade, or the first rename's reward.</summary>
    bool ITopBarSource.LevelWaits => IsCanUpAttr() || HaveNameRed;

    /// <summary>The top bar's level opens the profile.</summary>
    bool ITopBarSource.OpenLevel()
    {
        GameGlobal.UIController.OpenUIAsync(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        return true;
    }

    // The profile's settings page keeps the switches for its next making, so that one that came first is not lost.
    void IFunctionSwitches.Switch(string key, bool shown)
    {
        // Both pages that carry these buttons are told, as each keeps its own copy. Any other key
        // is ignored.
        switch (key)
        {
            case "ShowGiftCode":
                LevelInfoController.SetGitShowState(shown);
                SettingController.SetGitShowState(shown);
                break;
            case "ShowCustomer":
                LevelInfoController.SetCustomerShowState(shown);
                SettingController.SetCustomerShowState(shown);
                break;
        }
    }

    /// <summary>
    /// The rights are rebuilt first, because SetData copies the list as it stands at that moment.
    /// </summary>
    public void RefreshData()
    {
        InitRightsDes();
        levelInfoData.SetData(
            userModule.GetUserLevel(),
            userModule.GetUesrNextLevelExp(),
            userModule.GetUserExp(),
            userModule.GetUserAttackAttrLv(),
            userModule.GetUserDefAttrLv(),
            userModule.GetUserLifeAttrLv(),
            rightsList
        );
    }

    /// <summary>The attribute part of the top bar's red point.</summary>
    public bool IsCanUpAttr()
    {
        // Silences the attribute part alone; LevelWaits still reports an unclaimed rename reward.
        if (isPermNotRedPoint)
            return false;
        // Read from the user module and not from levelInfoData, so the answer holds even if
        // RefreshData has not run since a change. The order gives each level its index into
        // Columns.
        int[] levels =
        [
            userModule.GetUserAttackAttrLv(),
            userModule.GetUserDefAttrLv(),
            userModule.GetUserLifeAttrLv(),
        ];
        return levels.Index().Any(attr => isCanUpAttrItem(attr.Index, attr.Item));
    }

    /// <summary>
    /// True if a next level exists in the table, the purse covers it and the attribute is still
    /// below the player's level. For a player at level 5, an attribute at 4 can qualify with row
    /// 5's price, while one at 5 cannot. A null cost fails the pattern, so the purse is not asked.
    /// </summary>
    public bool isCanUpAttrItem(int index, int lev) =>
        NextCost(index, lev) is var (currency, amount)
        && bagModule.GetCurrencyCount(currency) >= amount
        && lev < userModule.GetUserLevel();

    /// <summary>The currency and amount of the attribute's next level; none past the table's end.</summary>
    public static (int Currency, int Amount)? NextCost(int index, int lev) =>
        GameGlobal.Data.GetHeroLevelAttributeData(lev + 1) is { } row
            ? (row.GetInt(Columns[index].Currency), row.GetInt(Columns[index].Cost))
            : null;

    /// <summary>The attribute's bonus at a level; 0 below the first.</summary>
    public static int ValueAt(int index, int lev) =>
        lev < 1 ? 0 : GameGlobal.Data.GetHeroLevelAttributeData(lev)?.GetInt(Columns[index].Value) ?? 0;

    public static bool HasLevel(int lev) => GameGlobal.Data.GetHeroLevelAttributeData(lev) != null;

    /// <summary>
    /// Sends the request and keeps the reason for the reply, which is when the bag changes. There
    /// is one slot, so another request before the reply replaces the reason.
    /// </summary>
    public void RequestUpAttrHuman(int type, string bagItemChangeReason)
    {
        var packet = CTS_UPGRADEATTRIBUTEHUMAN_MSG_PF.CreatePacket();
        packet.GetMessage().Type = type;
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
        this.bagItemChangeReason = bagItemChangeReason;
    }

    string bagItemChangeReason = "";

    /// <summary>
    /// Each step feeds the next. The bag and the user's attribute are updated first, RefreshData
    /// copies the new levels, and the log and the event then read them; dispatching earlier would
    /// make the page draw the old level. An error returns before anything is changed.
    /// </summary>
    public void OnUpAttrHumanRespond(int errorcode, int type, int value, DItemSync? changeList)
    {
        if (NetHelper.ShowsError(errorcode))
            return;
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(ProfileText.Upgraded));
        bagModule.SyncItemChanged(changeList, bagItemChangeReason, true);
        userModule.SetUserAttr(type, value);
        RefreshData();
        SDKLogUtil
            .getInstance()
            .LogClassEquity(
                new(
                    levelInfoData.attackAttrLv.ToString(CultureInfo.InvariantCulture),
                    levelInfoData.defAttrLv.ToString(CultureInfo.InvariantCulture),
                    levelInfoData.lifeAttrLv.ToString(CultureInfo.InvariantCulture)
                )
            );
        Events.Dispatch(UIEvent.UE_USERATTR_UP, type, value);
    }

    /// <param name="beShowUi">Only a request that the player made shows the waiting panel and opens the sub-panel.</param>
    public void SendGetChangeNameUIPacket(bool beShowUi)
    {
        var packet = CTS_CHANGENAMEUI_MSG_PF.CreatePacket();
        packet.GetMessage().ShowUI = beShowUi;
        packet.showWaiting = beShowUi;
        packet.SendPacket();
    }

    /// <summary>
    /// Only asks whether the name will do. On success the controller shows the advert, and the
    /// advert's reward sends the confirm request.
    /// </summary>
    public void SendGetChangeNameCheckPacket(string name)
    {
        var packet = CTS_CHANGENAMECHECK_MSG_PF.CreatePacket();
        packet.GetMessage().Name = name;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    /// <summary>The server decides whether this rename is the free one; the way named is only the panel's.</summary>
    public void SendGetChangeNameConfirmPacket(string name)
    {
        // The type is the one from the stored rename state, or 0 if none has come.
        var packet = CTS_CHANGENAMECONFIRM_MSG_PF.CreatePacket();
        (packet.GetMessage().Name, packet.GetMessage().Type) = (name, ChangeNameType);
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
    }

    public void SendGetFirstNameAwardPacket()
    {
        var packet = CTS_CHANGENAMEAWARD_MSG_PF.CreatePacket();
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
    }

    // A reply that comes with no stored state starts one, rather than being lost.
    void TakeNameInfo(DNameInfo? info)
    {
        // Replaces NameInfo alone, so the rename's type and price stay as last answered. It works
        // on the field and not through ChangNameUiMsg, whose setter would raise the red-point
        // event before the caller has finished its own changes.
        changNameUiMsg ??= new STC_ChangeNameUI_MSG();
        changNameUiMsg.NameInfo = info;
    }

    /// <summary>
    /// Builds the list anew from the level table, one entry for each right a level grants. Rights
    /// above the player's level are included but locked: at level 5, a right of level 7 has
    /// isUnLock false and one of level 5 has it true.
    /// </summary>
    void InitRightsDes()
    {
        rightsList.Clear();
        var level = userModule.GetUserLevel();
        foreach (var (unlockLevel, row) in GameGlobal.Data.GetAllHeroLevelData())
        {
            foreach (var id in new HeroLevelRow(row).Rights)
            {
                // An id without a row in the rights table is skipped, so the list can be shorter
                // than the level table suggests.
                if (GameGlobal.Data.GetHeroLevelRightsData(id) is not { } right)
                    continue;
                var heroLevelRights = new HeroLevelRightsRow(right);
                var type = (LevelRightsType)heroLevelRights.Type;
                var value = heroLevelRights.Value;
                // The value for display is divided as a whole number, so 250 becomes 2 for the
                // types in precentValueType and stays 250 for the rest.
                rightsList.Add(
                    new LevelInfoRightData
                    {
                        id = id,
                        unLockLv = unlockLevel,
                        iconName = "level/" + heroLevelRights.Icon,
                        desLanID = (int)type + RightsTextBase,
                        desValue = precentValueType.Contains(type) ? value / 100 : value,
                        isUnLock = level >= unlockLevel,
                    }
                );
            }
        }
    }

    /// <summary>
    /// The snapshot that the page draws from. The module keeps one instance and overwrites it on
    /// each refresh, so a holder sees the new values without fetching it again.
    /// </summary>
    public sealed class LevelInfoData
    {
        public int lev;
        public long sumExp;
        public long curExp;
        public int attackAttrLv;
        public int defAttrLv;
        public int lifeAttrLv;
        /// <summary>
        /// The three attribute levels once more, by index: 0 attack, 1 defense, 2 life. SetData
        /// puts a new array here, so a reference kept from before a refresh goes stale.
        /// </summary>
        public int[] levArr = new int[3];
        public readonly List<LevelInfoRightData> uLockFunDesList = [];

        public void SetData(
            int level,
            long sumexp,
            long curexp,
            int attackattrlv,
            int defattrlv,
            int lifeattrlv,
            List<LevelInfoRightData> funlist
        )
        {
            (lev, sumExp, curExp) = (level, sumexp, curexp);
            (attackAttrLv, defAttrLv, lifeAttrLv) = (attackattrlv, defattrlv, lifeattrlv);
            levArr = [attackattrlv, defattrlv, lifeattrlv];
            // Copied into a list of its own, because the module clears and refills rightsList on
            // the next refresh. The entries themselves are shared.
            uLockFunDesList.Clear();
            uLockFunDesList.AddRange(funlist);
        }
    }

    /// <summary>
    /// One right as a cell shows it. The text id and the value are already worked out by
    /// InitRightsDes, so they need no further scaling.
    /// </summary>
    public sealed class LevelInfoRightData
    {
        public int id;
        public int unLockLv;
        public string iconName = "";
        public int desLanID;
        public int desValue;
        public bool isUnLock;
    }
}

static class ProfileText
{
    public const int LevelOf = 700039;
    /// <summary>
    /// Looked up by key when the class is initialised, so it cannot be a constant like its
    /// neighbours, nor serve where the language demands one, such as a case label.
    /// </summary>
    public static readonly int NotEnough = TextId.Of("profile.short");
    public const int Capped = 2110;
    public const int Upgraded = 2112;
    public const int UserId = 3002;
    public const int NoFeedback = 3110;
}
