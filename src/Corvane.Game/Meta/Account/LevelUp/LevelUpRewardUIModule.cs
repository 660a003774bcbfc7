namespace Corvane.Meta.Account;

/// <summary>What the last gain of levels brought, and the second helping of its rewards that an advert earns.</summary>
public sealed class LevelUpRewardUIModule : UIModule
{
    string bagItemChangeReason = "";

    public LevelUpRewardData mLevelUpRewardData { get; private set; } = null!;

    public override void Startup() { }

    public override void Destruct() { }

    public void InitData()
    {
        var gain = GameGlobal.GetModule<UserModule>().userExpChangeData;
        mLevelUpRewardData = new(gain.oldLv, gain.newLv);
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

    public void OnLevelUpAgainGetRew(int errorcode, DItemSync? reward, IList<KeyNum> showrew)
    {
        if (NetHelper.ShowsError(errorcode))
            return;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reward, bagItemChangeReason);
        // The first helping came with the levels, and has not been shown yet.
        BattleRewardArg.Of(showrew.Concat(showrew), bagItemChangeReason).Show();
    }

    public sealed record LevelUpRewardFunData(string iconName, string? funDes);

    public sealed class LevelUpRewardData(int oldLevel, int newLevel)
    {
        const int RightTextBase = 2300;
        const int PerPercent = 100;

        public int curLevel => newLevel;
        public string Reason => StrUtil.Format("用户等级从{0}级升到{1}级", oldLevel, newLevel);

        public List<LevelUpRewardFunData> unLockFunData { get; } =
        [
            .. GameGlobal
                .GetModule<MainUiModule>()
                .functionNodeConfigList.Where(row => row.requireLvMin > oldLevel && row.requireLvMin <= newLevel)
                .Select(row => new LevelUpRewardFunData(row.unLockIcon, GameGlobal.Data.GetLan(row.name))),
        ];

        public List<string> unLockRightsData { get; } =
        [
            .. User.GetRightsData(oldLevel + 1, newLevel)
                .Where(right => right.Value > 0)
                .Select(right => Describe(right.Key, right.Value)),
        ];

        public List<(int Id, int Num)> getRewardData { get; } =
        [.. User.GetLevelUpRew().Select(reward => (reward.Key, reward.Value))];

        static UserModule User => GameGlobal.GetModule<UserModule>();

        static string Describe(LevelRightsType type, long total) =>
            StrUtil.Format(
                GameGlobal.Data.GetLan(RightTextBase + (int)type),
                type is LevelRightsType.ReduceSkillCD or LevelRightsType.ReduceStreagthRecove
                    ? total / PerPercent
                    : total
            );
    }
}
