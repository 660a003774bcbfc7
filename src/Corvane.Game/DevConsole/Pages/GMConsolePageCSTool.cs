namespace Corvane.DevConsole;

/// <summary>The page of cheats. This file lays it out; the commands are in the other.</summary>
public sealed partial class GMConsolePageCSTool : GMConsolePage
{
    const int EndlessEnergy = 9999999;

    readonly AutoFight autoFight = new();

    int getPSkillId;
    int toPointId;
    int newHeroId;
    int newlanguageId;
    string createEntityStr = "5,3,52201";
    string addItemStr = "";
    string mailStr = "";
    string httpProxyStr = "";
    int toChatperId;
    int replaceSkillId;
    int replaceWeaponId;
    int getWordId;

    public override string Name { get; set; } = "快捷指令";

    public override void OnGUI()
    {
        DrawCheats();
        Row(ref getPSkillId, "get 特定被动技能（id）", InBattle("GET", GrantPassiveSkill));
        Row(ref toPointId, "跳至指定关卡（id）", InBattle("去吧骚年！", _ => JumpToPoint()));
        Row(ref newHeroId, "修改皮肤", Anywhere("修改皮肤！", () => GamePlayState.newHeroId = newHeroId));
        Row(ref newlanguageId, "修改语言", Anywhere("修改语言！", () => LanguageUtil.ForceChange(newlanguageId)));
        Row(ref createEntityStr, "指定位置生成怪物（x,y,id）", InBattle("创建", _ => OnCreateEntity(createEntityStr)));
        Row(ref addItemStr, "生成道具（id,num;id2,num2;...）", Anywhere("添加", () => OnAddItem(addItemStr)));
        Row(ref mailStr, "发送邮件（标题|正文|id,num;...）", Anywhere("发送", () => OnSendMail(mailStr)));
        Row(
            ref httpProxyStr,
            "弱网测试（127.0.0.1:8888）",
            Anywhere("开启", UseProxy),
            Anywhere("关闭", () => HttpClients.DebugProxy = null)
        );
        Grid(
            Anywhere("开启/关闭显示FPS", () => GameGlobal.UILayer.ReverseFPSState()),
            InBattle("开启自动战斗", _ => autoFight.Start()),
            Anywhere("关闭自动战斗", autoFight.Stop),
            Anywhere("一键变强", BecomeStrong)
        );
        Row(
            ref toChatperId,
            "指定章节解锁",
            Anywhere("开", () => UnlockChapter(toChatperId)),
            Anywhere("全部解锁", () => UnlockChapter(User.GetChapterLangth()))
        );
        Grid(
            Anywhere(
                "困难副本层数全开（先解锁困难副本再点）",
                () => GMAction.RequestGMCommond(GMAction.GMDefine.ADD_UnlockDifficultChapterAll, "")
            )
        );
        Row(
            ref replaceSkillId,
            "要替换技能的（id）",
            Anywhere("替换左边", () => GamePlayState.rpLeft = replaceSkillId),
            Anywhere("替换右边", () => GamePlayState.rpRight = replaceSkillId)
        );
        Row(
            ref replaceWeaponId,
            "替换武器（id）",
            InBattle("替换武器", ChangeWeapon),
            InBattle("重置武器", hero => hero.ResetWeapon())
        );
        Row(
            ref getWordId,
            "增加怪物词缀",
            InBattle("给整章加", _ => AddWordToChapter()),
            InBattle("给当前小怪加", _ => GameLogic.Entity.AddPassiveToAllEnemy(getWordId, 1))
        );
        DrawSwitches();
    }

    static GMConsoleCommand Anywhere(string label, Action action) => new(label, action);

    /// <summary>A button that does nothing without a hero.</summary>
    /// <summary>A number that names no weapon is refused: the hero would be left half changed.</summary>
    void ChangeWeapon(EntityHero hero)
    {
        if (ItemHelper.IsWeaponEquip(replaceWeaponId))
            hero.ChangeWeapon(replaceWeaponId);
        else
            SimpleTipController.OpenTip($"没有这件武器：{replaceWeaponId}");
    }

    static GMConsoleCommand InBattle(string label, Action<EntityHero> action) =>
        new(
            label,
            () =>
            {
                if (GameLogic.InGame && GameLogic.Hero != null)
                    action(GameLogic.Hero);
            }
        );

    void DrawCheats() =>
        Grid(
            InBattle("锁定血量/无敌", hero => hero.mState.AddInvincible()),
            InBattle("恢复正常", hero => hero.mState.RemoveInvincible()),
            InBattle("无限原石", hero => hero.mState.SetEg(EndlessEnergy)),
            InBattle("技能重置CD", hero => hero.logicController.SkillCtrl.ClearActivateSkillCD()),
            InBattle("冒险经验 +10", _ => AddRiskExp(10)),
            Anywhere("人物等级 +1", RaiseLevel),
            InBattle("自杀", Fall),
            Anywhere("增加100点体力", () => GMAction.RequestGMCommond(GMAction.GMDefine.ADD_STAMINA, "100")),
            InBattle("40米大刀体验卡", hero => hero.AllWeapons[0].Transform.GetChild(0).LocalScale = new(5)),
            InBattle("原地攻击", hero => hero.logicController.DoAttack(forRush: false)),
            InBattle("一键清怪", _ => ClearRoom()),
            Anywhere("AI启用/不用", () => AIBase.GM_EnemyStayHere ^= true),
            Anywhere("年兽测试", SpringAbyss.SendGetSpringAbyssEndDataPacket),
            Anywhere(
                "同步背包测试",
                () => GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Action_And_BAG_FLAG, true)
            ),
            InBattle("修改mode", hero => hero.ChangeMode()),
            InBattle("重置mode", hero => hero.ResetMode()),
            Anywhere("删除所有本地设置", PlayerPrefsEX.DeleteAll),
            InBattle("弹幕测试", _ => BulletScreenController.ShowBulletScreen())
        );

    void DrawSwitches()
    {
        using var row = HorizontalLayout();
        Label("  辅助选项：");
        SDKManager.GmShowAD = Toggle("是否显示广告", SDKManager.GmShowAD);
        GameLogic.EnableHeroAttack = Toggle("是否开启主角攻击", GameLogic.EnableHeroAttack);
        GuideModule.IsClientNeedGuide = Toggle("开启新手引导", GuideModule.IsClientNeedGuide);
    }

    void Grid(params GMConsoleCommand[] commands) => DrawBtnGrids(BUTTON_COLUMNS, flexable: true, commands);

    void Row(ref string text, string label, params GMConsoleCommand[] commands) =>
        text = DrawBtnWithInput(flexable: true, text, label, commands);

    void Row(ref int number, string label, params GMConsoleCommand[] commands)
    {
        if (int.TryParse(DrawBtnWithInput(flexable: true, number.ToString(), label, commands), out var typed))
            number = typed;
    }
}
