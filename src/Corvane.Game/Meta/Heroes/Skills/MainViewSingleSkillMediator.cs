/*
 * Shows one skill as a line of the skills page and passes its button taps to MainController.
 * SetSingleSkillData fills the whole line and stores the ids, the level and the ownership that the
 * smaller setters and the handlers read later, so it comes first. After that the cap, the worn
 * mark, the new mark and the red point can each be refreshed alone. SetNewSkillPar plays the flash
 * and relies on the new mark set before it.
 */
using System.Collections;

namespace Corvane.Meta.Heroes;

/// <summary>One skill line on the skills page, owned or not yet. Its buttons call the main screen's skill part.</summary>
public sealed class MainViewSingleSkillMediator : UIViewMediator
{
    /// <summary>
    /// In milliseconds; SetNewSkillPar divides it by 1000 for the timer, which gives 1.5 seconds.
    /// </summary>
    const int headIconAppearTime = 1500;

    // A line that is not owned shows its head dimmed.
    static readonly Color NotOwnedTint = new(150 / 255f, 150 / 255f, 150 / 255f, 0.6f);

    SceneObject isUsing = null!;
    SceneObject buttonUpdate = null!;
    SceneObject buttonUnload = null!;

    /// <summary>Wears the skill; the tutorial points at the first card's.</summary>
    public SceneObject buttonUse { get; private set; } = null!;
    SceneObject gotMax = null!;
    Image headBack = null!;
    Image head = null!;
    Image headLevel = null!;
    Label levelValue = null!;
    Label skillName = null!;
    Label timeSecond = null!;
    Label yuanshiCount = null!;
    Label skillDesc = null!;
    Image updateFill = null!;
    SceneObject updateRed = null!;
    SceneObject levelBack = null!;
    SceneObject NewParticle = null!;
    SceneObject newSkill = null!;
    SceneObject notActive = null!;
    SceneObject lockImage = null!;
    SceneObject selectPar = null!;
    /// <summary>
    /// The number of the latest SetNewSkillPar call, by which a pending timer can tell whether it
    /// is out of date.
    /// </summary>
    int headFlashes;

    public int skillId { get; private set; }
    public int groupId { get; private set; }
    public int grade { get; private set; }
    /// <summary>
    /// The level as it was given, which may lie above the cap; only ShowCap's text limits it.
    /// </summary>
    public int currentLevel { get; private set; }
    public bool isNewSkill { get; private set; }
    /// <summary>
    /// Whether the skill is owned. SetIsUsing reads it to choose the buttons.
    /// </summary>
    public bool beHave { get; private set; }

    /// <summary>What the worn mark shows, which the page's order reads.</summary>
    public bool IsUsingShown => isUsing.ActiveSelf;

    /// <summary>
    /// The parameter isUsing hides the widget of the same name, so the mark is set through
    /// SetIsUsing.
    /// </summary>
    public void SetSingleSkillData(
        int groupId,
        int skillId,
        int skillLevel,
        bool isUsing,
        float currentSkillExp,
        bool beHave,
        bool canUpNextLevel,
        bool isNew
    )
    {
        (this.skillId, this.groupId, this.beHave) = (skillId, groupId, beHave);
        // Without a row the line keeps its old look, though the ids and the ownership above are
        // already the new ones.
        if (GameGlobal.Data.GetActiveSkillData(skillId) is not { } row)
            return;
        var activeSkill = new ActiveSkillRow(row);
        UIHelper.SetAtlasImageSprite(head, "skill_active/" + activeSkill.Icon);

        grade = activeSkill.Quality;
        UIHelper.SetAtlasImageSprite(headLevel, UIHelper.EQUIP_QUALITY_TYPE[ItemHelper.GetImageGrade(grade)]);
        if (grade > 1)
            UIHelper.SetAtlasImageSprite(headBack, UIHelper.SKILL_BG_4[grade - 1]);

        // ShowCap reads this field, so it is set first.
        currentLevel = skillLevel;
        ShowCap();
        // Needs the ownership stored at the top of the method.
        SetIsUsing(isUsing);
        skillName.Text = GameGlobal.Data.GetLan(activeSkill.Name) ?? "";
        yuanshiCount.Text = StrUtil.Format("x{0}", activeSkill.CostEnergy);
        var template = GameGlobal.Data.GetLan(activeSkill.CardDescription);
        var userLevel = GameGlobal.GetModule<UserModule>().GetUserLevel();
        skillDesc.Text = SkillDesParser.ParseASkill(skillId, skillLevel, userLevel, template, SkillLevels.PlainGrade);
        // The cast drops the fraction: a cooldown of 7.9 shows as 7.
        timeSecond.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(SkillLevels.SecondsText),
            (int)SkillLevels.Cooldown(row, skillLevel)
        );

        // The row of the step to the next level, null when the table has none. The player-level
        // cap plays no part here, so a skill held back only by the cap keeps its bar and its
        // update button.
        var next = GameGlobal.Data.GetSkillPosLevelupData(skillLevel + 1);
        // Experience 30 towards a step of 120 fills 0.25. The lower bound of 1 prevents a division
        // by zero, and with no further step the bar is full.
        updateFill.FillAmount = next != null ? currentSkillExp / Math.Max(1, new SkillPosLevelupRow(next).Exp) : 1;
        // An owned skill shows either this or the update button; one not owned shows neither.
        gotMax.SetActive(beHave && next == null);
        // Switches the fill's parent, so that what surrounds the fill goes with it.
        updateFill.Transform.Parent!.SceneObject.SetActive(beHave && next != null);
        SetIsNewSkill(isNew);

        notActive.SetActive(!beHave);
        lockImage.SetActive(!beHave);
        buttonUpdate.SetActive(beHave && next != null);
        head.Color = beHave ? Color.White : NotOwnedTint;
        levelBack.SetActive(beHave);

        SetUpdateRedPoint(canUpNextLevel);
        // A refill ends a running flash effect, so SetNewSkillPar has to be called after this
        // method, not before.
        NewParticle.SetActive(false);
        selectPar.SetActive(false);
        GameGlobal.CoroutineTask.CreatCoroutineTask(FitName());
    }

    /// <summary>The level beside the cap that the player's level allows now.</summary>
    public void ShowCap()
    {
        // Asked anew on each call, so the line can follow a change of cap without a refill. Level
        // 12 under a cap of 10 shows 10 for both numbers.
        var cap = SkillLevels.Cap();
        levelValue.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(SkillLevels.LevelText),
            Math.Min(currentLevel, cap),
            cap
        );
    }

    /// <summary>
    /// An owned skill offers exactly one of the two buttons, wear or unload. One not owned offers
    /// neither, whatever the mark shows.
    /// </summary>
    public void SetIsUsing(bool value)
    {
        isUsing.SetActive(value);
        buttonUse.SetActive(!value && beHave);
        buttonUnload.SetActive(value && beHave);
    }

    public void SetSelectPar(bool value) => selectPar.SetActive(value);

    /// <summary>
    /// Sets the badge and the flag that SetNewSkillPar reads; the flash itself does not start here.
    /// </summary>
    public void SetIsNewSkill(bool value)
    {
        isNewSkill = value;
        newSkill.SetActive(value);
    }

    public void SetUpdateRedPoint(bool value) => updateRed.SetActive(value);

    /// <summary>A line that has just been gained flashes, and its head appears a moment later.</summary>
    /// <remarks>
    /// Each flash takes a number, and only the latest one's timer shows the head; a line that no longer flashes shows
    /// it at once. A battle's end discards every timer, so a head that only a timer showed could stay hidden for good.
    /// </remarks>
    public void SetNewSkillPar()
    {
        NewParticle.SetActive(isNewSkill);
        // Counted even when the line does not flash, which outdates any timer still waiting. If
        // flash 2 starts before the timer of flash 1 ends, the first timer finds 2 and does
        // nothing, and the second shows the head.
        var flash = ++headFlashes;
        head.SceneObject.SetActive(!isNewSkill);
        if (!isNewSkill)
            return;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                // The line may be gone by the time the timer ends, hence the null test.
                if (flash == headFlashes && head != null)
                    head.SceneObject.SetActive(true);
            },
            headIconAppearTime / 1000f
        );
    }

    protected override void OnBind()
    {
        isUsing = Get("isUsing");
        buttonUpdate = Get("buttonUpdate");
        buttonUnload = Get("buttonUnload");
        buttonUse = Get("buttonUse");
        gotMax = Get("gotMax");
        headBack = Get<Image>("headBack");
        head = Get<Image>("head");
        headLevel = Get<Image>("headLevel");
        levelValue = Get<Label>("levelValue");
        skillName = Get<Label>("skillName");
        timeSecond = Get<Label>("timeSecond");
        yuanshiCount = Get<Label>("yuanshiCount");
        skillDesc = Get<Label>("skillDesc");
        updateFill = Get<Image>("updateFill");
        updateRed = Get("updateRed");
        levelBack = Get("levelBack");
        NewParticle = Get("NewParticle");
        newSkill = Get("newSkill");
        notActive = Get("notActive");
        lockImage = Get("lockImage");
        selectPar = Get("selectPar");
        // Comes last because it binds the button fields filled above.
        InitNormalButtonEvent();
    }

    void InitNormalButtonEvent()
    {
        EventTriggerListener.BindClicked(buttonUpdate, _ => OnButtonUpdateClicked());
        // The full-level mark does the same as the update button, so a skill at its last level can
        // still be tapped.
        EventTriggerListener.BindClicked(gotMax, _ => OnButtonUpdateClicked());
        EventTriggerListener.BindClicked(buttonUnload, _ => OnButtonUnloadClicked());
        EventTriggerListener.BindClicked(buttonUse, _ => OnButtonUseClicked());
    }

    /// <summary>
    /// Looked up at each tap. If the main panel has no such controller, this is null and the tap
    /// does nothing.
    /// </summary>
    static MainScreen.MainController? Main =>
        GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainScreen.MainController;

    /// <summary>
    /// Updating names the skill's group, while wearing and unloading name the skill itself.
    /// </summary>
    void OnButtonUpdateClicked() => Main?.SkillUpdate(groupId);

    void OnButtonUnloadClicked() => Main?.SkillUnload(skillId);

    void OnButtonUseClicked() => Main?.SkillUse(skillId);

    // The name's row is laid out once its text has been measured.
    IEnumerator FitName()
    {
        // Waits for the frame to end, since the name was set in this same frame and its size is
        // not yet known.
        yield return Wait.EndOfFrame;
        // The line may have been destroyed during the wait.
        if (skillName != null)
            Layouts.Rebuild(skillName.Transform.Parent!);
    }
}
