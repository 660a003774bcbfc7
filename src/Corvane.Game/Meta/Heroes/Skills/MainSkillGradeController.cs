namespace Corvane.Meta.Heroes;

/// <summary>
/// Raises an owned skill with books: the player picks copies one at a time, or fills them with one key, sees the level
/// that they would reach, and sends them. The server decides; the module applies its answer.
/// </summary>
public sealed class MainSkillGradeController : WipingController<MainSkillGradeViewMediator>
{
    internal const int GainedText = 3270;
    const int AtCapText = 3282;
    const int PickAtCapText = 3283;
    const int BookPickedSound = 11;
    const int LevelUpSound = 17;
    const float TipSeconds = 1;
    const string canUpSkillBtnDesColor = "5C331A";
    const string canNotUpSkillBtnDesColor = "FFFFFF";

    static readonly SkillCompare BookOrder = new();

    SkillModule skillModule = null!;
    BagModule bagModule = null!;

    int groupId;
    int skillId;
    int lv;
    int exp;
    int grade;
    int userLv;
    string des = "";
    BagModule.Item[] skillBooks = [];

    // By book index, in the order that the entries were first made; picks taken back stay with 0.
    readonly List<(int Index, int Count)> id2Count = [];
    int activeCount;
    int newAddExp;
    int newLv;
    int newExp;
    bool beReachMaxExp;

    // The level shown when the panel's raise left, and the experience that its picks gave, until its answer comes: a
    // resync that rode ahead of the answer takes the picks away, not the raise. A raise may go with nothing picked,
    // which the experience kept at the last cap pays for.
    (int Level, int Gained)? raising;
    bool bTip;
    float timer;

    MainSkillGradeViewMediator View => Mediator;

    public override void OnCreate()
    {
        skillModule = GameGlobal.GetModule<SkillModule>();
        bagModule = GameGlobal.GetModule<BagModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(View.close, _ => WipeOutAndClose());
        EventTriggerListener.BindClicked(View.onekeyLight, _ => OnOneKeyClicked());
        EventTriggerListener.BindClicked(View.onekeyBlack, _ => OnOneKeyClicked());
        EventTriggerListener.BindClicked(View.gradeLight, _ => OnGradeClicked());
        EventTriggerListener.BindClicked(View.gradeBlack, _ => OnGradeClicked());
        AttachEvent(UIEvent.UE_SHOW_SKILL_GARDE);
        AttachEvent(UIEvent.UE_SKILL_POS_LEVELUP);
        AttachEvent(UIEvent.UE_SKILLSTRONG_ServerBack);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        switch (eventId)
        {
            case UIEvent.UE_SHOW_SKILL_GARDE when arg.TryGet(out int group):
                groupId = group;
                skillId = skillModule.GetSkillDataByGroupId(group)?.SkillId ?? 0;
                SetSkillGradeData(group);
                InitAllSkillBook(group);
                break;
            case UIEvent.UE_SKILL_POS_LEVELUP:
                SetSkillGradeData(groupId);
                break;
            case UIEvent.UE_SKILLSTRONG_ServerBack:
                HandleSkillStrongSTCMsgServerBack();
                break;
            // A raise whose answer was lost may have been made: the level and the books are the resync's, and the
            // picks, which may name books spent, start again.
            case UIEvent.UE_DSyncDCustomInfo when View.IsViewActivate() && groupId != 0:
                ResetNew();
                SetSkillGradeData(groupId);
                InitAllSkillBook(groupId);
                break;
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        SDKLogUtil.getInstance().LogOpenPanelId("15", "0");
    }

    public override void OnClose()
    {
        base.OnClose();
        ResetNew();
        View.SetNormalLevel();
        HideTip();
        View.shengji.SetActive(false);
    }

    public override void OnUIUpdate(float deltaTime)
    {
        if (!bTip)
            return;
        timer += deltaTime;
        if (timer > TipSeconds)
            HideTip();
    }

    static int Cap => SkillLevels.Cap();

    bool ReachMaxUpLevel => View.ReachMaxUpLevel(Cap);

    bool ReachMaxExpCurrentLv(int level, int experience) => experience >= SkillLevels.NeedUpdateExp(level, Cap);

    void SetSkillGradeData(int group)
    {
        if (skillModule.GetSkillDataByGroupId(group) is not { } owned)
            return;
        (lv, exp) = (Math.Min(owned.CurLv, Cap), owned.Exp);
        if (GameGlobal.Data.GetActiveSkillData(skillId) is not { } row)
            return;
        var activeSkill = new ActiveSkillRow(row);
        grade = activeSkill.Quality;
        if (grade > 1)
        {
            UIHelper.SetAtlasImageSprite(View.bg4, UIHelper.SKILL_BG_4[grade - 1]);
            UIHelper.SetAtlasImageSprite(View.label, UIHelper.SKILL_LABEL[grade - 1]);
        }
        UIHelper.SetAtlasImageSprite(View.icon, "skill_active/" + activeSkill.Icon);
        View.skillName.Text = GameGlobal.Data.GetLan(activeSkill.Name) ?? "";

        if (SkillLevels.StepExp(lv + 1) is { } next)
        {
            View.SetNormalLevel();
            View.SetLevel(lv, lv + 1, exp, next, Cap);
            beReachMaxExp = ReachMaxExpCurrentLv(lv, exp);
        }
        else
        {
            View.SetFullLevelState();
            View.SetFullLevel(lv, SkillLevels.StepExp(lv) ?? 0);
        }

        var cooldown = SkillLevels.Cooldown(row, lv);
        View.timeSecond.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(SkillLevels.SecondsText),
            StrUtil.GetNumStr((int)cooldown)
        );
        des = GameGlobal.Data.GetLan(activeSkill.Description) ?? "";
        userLv = GameGlobal.GetModule<UserModule>().GetUserLevel();
        View.des.Text = SkillDesParser.ParseASkill(skillId, lv, userLv, des, grade);
        View.yuanshiCount.Text = StrUtil.Format("x{0}", activeSkill.CostEnergy);
        SetOneKeyLook(bagModule.GetAllSkillBooksByGroupId(group).Length > 0 && !ReachMaxUpLevel);
        CheckGradeBtnState();
    }

    void InitAllSkillBook(int group)
    {
        skillBooks = [.. bagModule.GetAllSkillBooksByGroupId(group).Where(book => book.Amount > 0).Order(BookOrder)];
        View.SetGridFor(skillBooks.Length);
        SetOneKeyLook(skillBooks.Length > 0 && !ReachMaxUpLevel);
        activeCount = 0;
        id2Count.Clear();
        foreach (var cell in View.icons)
            cell.ActivateView(false);
        CheckGradeBtnState();
        View.empty.SetActive(skillBooks.Length == 0);
        foreach (var (index, book) in skillBooks.Index())
            View.Cell(index, OnIconAddClicked, OnIconRemoveClicked).Show(book);
    }

    void OnIconAddClicked(int index)
    {
        if (ReachMaxUpLevel || View.max.ActiveSelf)
        {
            SimpleTipController.OpenTip(PickAtCapText);
            return;
        }
        if (beReachMaxExp || index >= skillBooks.Length)
            return;
        var count = Picked(index);
        if (count + 1 > skillBooks[index].Amount)
            return;
        PlaySound(BookPickedSound);
        Pick(index, count + 1);
    }

    void OnIconRemoveClicked(int index)
    {
        var at = id2Count.FindIndex(entry => entry.Index == index);
        if (at < 0)
            return;
        var count = id2Count[at].Count;
        if (count >= 1)
        {
            id2Count[at] = (index, count - 1);
            activeCount--;
            ReduceExp(skillBooks[index].addExp);
            View.icons[index].ShowCount(count - 1, skillBooks[index].Amount);
        }
        CheckGradeBtnState();
    }

    void OnOneKeyClicked()
    {
        if (ReachMaxUpLevel || View.max.ActiveSelf)
        {
            SimpleTipController.OpenTip(AtCapText);
            return;
        }
        if (View.onekeyBlack.ActiveSelf || newLv > lv)
            return;
        foreach (var (index, book) in skillBooks.Index())
        {
            for (var copy = Picked(index) + 1; copy <= book.Amount; copy++)
            {
                if (Pick(index, copy))
                    return;
            }
        }
    }

    void OnGradeClicked()
    {
        if (ReachMaxUpLevel || View.max.ActiveSelf)
        {
            SimpleTipController.OpenTip(AtCapText);
            return;
        }
        if (View.gradeBlack.ActiveSelf)
            return;
        var packet = CTS_SKILLSTRONG_MSG_PF.CreatePacket();
        packet.GetMessage().SkillId = skillId;
        foreach (var (index, count) in id2Count)
            packet.GetMessage().Kv.Add(new KeyNum { Key = skillBooks[index].pid, Num = count });
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        raising = (lv, activeCount > 0 ? newAddExp : 0);
        packet.SendPacket();
    }

    void HandleSkillStrongSTCMsgServerBack()
    {
        // The module has already taken the new level and the spent books.
        var reply = skillModule.SkillStrongData;
        if (raising is not var (from, gained))
            return;
        raising = null;
        if (gained > 0)
            ShowTip(StrUtil.Format(GameGlobal.Data.GetLan(GainedText), StrUtil.GetNumStrWithWan(gained)));
        if (newLv - lv > 0 || reply?.DSkill?.CurLv > from)
        {
            View.shengji.SetActive(false);
            View.shengji.SetActive(true);
            PlaySound(LevelUpSound);
        }
        ResetNew();
        if (reply?.DSkill is { } skill)
            SetSkillGradeData(skill.GroupId);
        Dispatch(UIEvent.UE_SKILLSTRONG_UpdateUI);
        InitAllSkillBook(groupId);
    }

    int Picked(int index) => id2Count.Find(entry => entry.Index == index).Count;

    /// <summary>Picks copy number <paramref name="copies"/> of a book; whether the picks now reach a new level.</summary>
    bool Pick(int index, int copies)
    {
        var at = id2Count.FindIndex(entry => entry.Index == index);
        if (at < 0)
            id2Count.Add((index, copies));
        else
            id2Count[at] = (index, copies);
        activeCount++;
        var reached = AddExp(skillBooks[index].addExp);
        CheckGradeBtnState();
        View.icons[index].ShowCount(copies, skillBooks[index].Amount);
        return reached;
    }

    bool AddExp(int addExp)
    {
        exp += addExp;
        newAddExp += addExp;
        return CalcExp();
    }

    void ReduceExp(int addExp)
    {
        exp -= addExp;
        newAddExp -= addExp;
        CalcExp();
    }

    bool CalcExp()
    {
        if (SkillLevels.StepExp(lv + 1) is null)
        {
            newExp = SkillLevels.StepExp(lv) ?? 0;
            return true;
        }
        var (reached, left) = (lv, exp);
        while (SkillLevels.StepExp(reached + 1) is { } step && left >= step)
        {
            left -= step;
            reached++;
        }
        View.des.Text = SkillDesParser.ParseASkill(skillId, reached, userLv, des, grade);
        (newLv, newExp) = (reached, left);
        // The level that the picks reach, short of the cap; at the cap, the next level, which waits for a higher one.
        var target = Math.Max(lv + 1, Math.Min(reached, Cap));
        View.SetLevel(lv, target, exp, SkillLevels.NeedUpdateExp(lv, target), Cap);
        beReachMaxExp = ReachMaxExpCurrentLv(lv, exp);
        return reached > lv;
    }

    /// <summary>
    /// Whether the experience that the skill holds already pays for its next level: kept past a cap that has risen
    /// since, it raises the skill with no book picked, as the server grants it.
    /// </summary>
    bool KeptReachesNext => SkillLevels.StepExp(lv + 1) is { } step && exp - newAddExp >= step;

    void CheckGradeBtnState()
    {
        var enabled = lv < Cap && (activeCount > 0 || KeptReachesNext);
        View.gradeText.Color = Color.Parse(enabled ? canUpSkillBtnDesColor : canNotUpSkillBtnDesColor);
        var lit = enabled && !ReachMaxUpLevel;
        View.gradeLight.SetActive(lit);
        View.gradeBlack.SetActive(!lit);
    }

    void SetOneKeyLook(bool enabled)
    {
        View.onekeyLight.SetActive(enabled);
        View.onekeyBlack.SetActive(!enabled);
    }

    void ResetNew() => (newAddExp, newLv, newExp) = (0, 0, 0);

    void ShowTip(string text)
    {
        View.ShowTip(text);
        (bTip, timer) = (true, 0);
    }

    void HideTip()
    {
        View.HideTip();
        bTip = false;
    }

    /// <summary>Books of skills before the materials, and lower grades first within a kind.</summary>
    public sealed class SkillCompare : IComparer<BagModule.Item>
    {
        public int Compare(BagModule.Item? x, BagModule.Item? y)
        {
            if (x!.subType != y!.subType)
                return y.subType.CompareTo(x.subType);
            return x.grade.CompareTo(y.grade);
        }
    }
}
