namespace Corvane.Meta.Account;

/// <summary>What the last gain of levels brought, and the second helping of its rewards that an advert earns.</summary>
public sealed class LevelUpRewardUIModule : UIModule, ILoginShare
{
    string bagItemChangeReason = "";

    /// <summary>The highest level whose rewards the server has given a second time, as far as the game has heard.</summary>
    int paidUpTo;

    /// <summary>Whether the advert's second helping of the levels on show may still be claimed.</summary>
    public bool SecondHelpingOpen => mLevelUpRewardData.curLevel > paidUpTo;

    /// <summary>Filled again at every opening.</summary>
    public LevelUpRewardData mLevelUpRewardData { get; } = new();

    public override void Startup() { }

    public override void Destruct() { }

    public void InitData()
    {
        var gain = GameGlobal.GetModule<UserModule>().userExpChangeData;
        mLevelUpRewardData.InitLevelUpData(gain.oldLv, gain.newLv);
    }

    public void RequestAgainGetLevelUpRew(string bagItemChangeReason)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_LEVELUPREWARD_MSG_PF.CreatePacket();
        packet.syncBagOnFail = true;
        packet.SendPacket();
        this.bagItemChangeReason = bagItemChangeReason;
    }

    /// <summary>
    /// A resync after a claim whose answer was lost tells whether the server paid it, which the panel, still up, then
    /// stops offering. An older server tells nothing, and changes nothing here.
    /// </summary>
    public void TakeResync(STC_SyncBagAndSkill_MSG msg) => HearPaidUpTo(Math.Max(paidUpTo, msg.LevelUpRewardPaidUpTo));

    /// <summary>
    /// A login tells it of the account that it signs in to: a level-up on show, or one that the game brings back as not
    /// yet shown, may have had its second helping already. An older server tells nothing, and nothing counts as paid.
    /// </summary>
    public void TakeLoginStatus(STC_AccountLogin_MSG msg) => HearPaidUpTo(msg.LevelUpRewardPaidUpTo);

    /// <summary>
    /// A level-up on show follows: a login without the record, as when the network comes back after a start without
    /// it, restarts no panel, and the one up would go on offering an advert that the server refuses.
    /// </summary>
    void HearPaidUpTo(int level)
    {
        if (level == paidUpTo)
            return;
        paidUpTo = level;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LevelUpRewardPaidUpTo);
    }

    public void OnLevelUpAgainGetRew(int errorcode, DItemSync? reward, IList<KeyNum> showrew)
    {
        if (NetHelper.ShowsError(errorcode))
            return;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reward, bagItemChangeReason);
        // The first helping came with the levels, and has not been shown yet.
        BattleRewardArg.Of(showrew.Concat(showrew), bagItemChangeReason).Show();
    }

    public sealed record LevelUpRewardFunData(string iconName, string? funDes);

    public sealed record LevelUpRewardRightsData(string funDes);

    /// <summary>What the levels from one to another brought: the features they open, the rights and the rewards.</summary>
    public sealed class LevelUpRewardData
    {
        const int RightTextBase = 2300;
        const int PerPercent = 100;

        public int oldLevel { get; private set; }
        public int curLevel { get; private set; }
        public string Reason => StrUtil.Format("用户等级从{0}级升到{1}级", oldLevel, curLevel);

        public List<LevelUpRewardFunData> unLockFunData { get; } = [];
        public List<LevelUpRewardRightsData> unLockRightsData { get; } = [];
        public List<(int Id, int Num)> getRewardData { get; } = [];

        static UserModule User => GameGlobal.GetModule<UserModule>();

        public void InitLevelUpData(int oldLv, int newLv)
        {
            (oldLevel, curLevel) = (oldLv, newLv);
            InitFunData();
            InitRightsData();
            InitRewData();
        }

        void InitFunData()
        {
            unLockFunData.Clear();
            unLockFunData.AddRange(
                GameGlobal
                    .GetModule<MainUiModule>()
                    .functionNodeConfigList.Where(row => row.requireLvMin > oldLevel && row.requireLvMin <= curLevel)
                    .Select(row => new LevelUpRewardFunData(row.unLockIcon, GameGlobal.Data.GetLan(row.name)))
            );
        }

        void InitRightsData()
        {
            unLockRightsData.Clear();
            unLockRightsData.AddRange(
                User.GetRightsData(oldLevel + 1, curLevel)
                    .Where(right => right.Value > 0)
                    .Select(right => new LevelUpRewardRightsData(Describe(right.Key, right.Value)))
            );
        }

        void InitRewData()
        {
            getRewardData.Clear();
            getRewardData.AddRange(User.GetLevelUpRew().Select(reward => (reward.Key, reward.Value)));
        }

        static string Describe(LevelRightsType type, long total) =>
            StrUtil.Format(
                GameGlobal.Data.GetLan(RightTextBase + (int)type),
                type is LevelRightsType.ReduceSkillCD or LevelRightsType.ReduceStreagthRecove
                    ? total / PerPercent
                    : total
            );
    }
}
