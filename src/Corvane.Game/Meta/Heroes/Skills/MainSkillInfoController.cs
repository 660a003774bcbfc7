namespace Corvane.Meta.Heroes;

/// <summary>The skill card, which the skills page and the battle's panels open. It keeps nothing between cards.</summary>
public sealed class MainSkillInfoController : WipingController<MainSkillInfoViewMediator>
{
    const int NameAndCooldownText = 700052;
    const int PlainGrade = 2;
    const int FirstTaggedGrade = 5;

    static readonly int SkillTitle = TextId.Of("skills.info.title");
    static readonly int TalentTitle = TextId.Of("skills.info.talent_title");

    MainSkillInfoViewMediator View => Mediator;

    /// <summary>Opens the card where a tap on a skill asks for it, over a battle or the main screen alike.</summary>
    public static void Listen(bool on)
    {
        var events = GameGlobal.EVDispatcher;
        Action<int, CustomEventHandler> change = on ? events.AddListener : events.RemoveListener;
        change(UIEvent.UE_SHOW_ASKILL_INFO, OnActive);
        change(UIEvent.UE_SHOW_PSKILL_INFO, OnPassive);
        change(UIEvent.UE_SHOW_TSKILL_INFO, OnTalent);
    }

    public override void RegistEvents() => EventTriggerListener.BindClicked(View.back, _ => WipeOutAndClose());

    public void ShowActive(int skillId)
    {
        if (GameGlobal.Data.GetActiveSkillData(skillId) is not { } row)
            return;
        var activeSkill = new ActiveSkillRow(row);
        var grade = activeSkill.Quality;
        if (grade > 1)
        {
            UIHelper.SetAtlasImageSprite(View.bg4, UIHelper.SKILL_BG_4[grade - 1]);
            UIHelper.SetAtlasImageSprite(View.label, UIHelper.SKILL_LABEL[grade - 1]);
        }
        View.tag.SceneObject.SetActive(false);
        View.label.SceneObject.SetActive(true);
        UIHelper.SetAtlasImageSprite(View.aicon, "skill_active/" + activeSkill.Icon);
        View.ShowFrame(View.bg4);
        SetTitle(SkillTitle);
        var name = GameGlobal.Data.GetLan(activeSkill.Name);
        var cooldown = (int)activeSkill.Cooldown;
        SetText(StrUtil.Format(GameGlobal.Data.GetLan(NameAndCooldownText), name, cooldown));
        var userLevel = GameGlobal.GetModule<UserModule>().GetUserLevel();
        var template = GameGlobal.Data.GetLan(activeSkill.Description);
        View.des.Text = SkillDesParser.ParseASkill(skillId, 1, userLevel, template, PlainGrade);
    }

    /// <summary>A skill with no row (the pause panel sends -1 for a tap on nothing) leaves the card as it was.</summary>
    public void ShowPassive(int skillId)
    {
        if (GameGlobal.Data.GetPassiveSkillData(skillId) is not { } row)
            return;
        var passiveSkill = new PassiveSkillRow(row);
        var grade = Math.Clamp(passiveSkill.Grade, 1, UIHelper.SKILL_BG_1.Length);
        UIHelper.SetAtlasImageSprite(View.bg1, UIHelper.SKILL_BG_1[grade - 1]);
        // The plain grade has no second frame: its entry is the table's empty mark.
        if (grade > 1 && UIHelper.SKILL_BG_2[grade - 1] is { Length: > 0 } background && background != UIHelper.NULL)
            UIHelper.SetAtlasImageSprite(View.bg2, background);
        View.bg2.SceneObject.SetActive(grade > 1);
        var tagged = grade >= FirstTaggedGrade && grade - FirstTaggedGrade < UIHelper.SKILL_TAG.Length;
        View.tag.SceneObject.SetActive(tagged);
        if (tagged)
            UIHelper.SetAtlasImageSprite(View.tag, UIHelper.SKILL_TAG[grade - FirstTaggedGrade]);
        View.label.SceneObject.SetActive(false);
        UIHelper.SetAtlasImageSprite(View.picon, "skill_passive/" + passiveSkill.Icon);
        View.ShowFrame(View.bg1);
        SetTitle(SkillTitle);
        SetText(GameGlobal.Data.GetLan(passiveSkill.Name) ?? "");
        View.des.Text = GameGlobal.Data.GetLan(passiveSkill.Description) ?? "";
    }

    public void ShowTalent(TalentModule.TalentActiveItemData talent)
    {
        UIHelper.SetAtlasImageSprite(View.talenticon, talent.GetIconName());
        View.ShowFrame(View.bg3);
        SetTitle(TalentTitle);
        View.label.SceneObject.SetActive(false);
        View.tag.SceneObject.SetActive(false);
        SetText(talent.GetName());
        View.des.Text = talent.GetTskillDataDes();
    }

    void SetTitle(int text) => View.title.Text = GameGlobal.Data.GetLan(text) ?? "";

    static void OnActive(EventCommArg? arg)
    {
        if (arg.TryGet(out int skillId))
            Open()?.ShowActive(skillId);
    }

    static void OnPassive(EventCommArg? arg)
    {
        if (arg.TryGet(out int skillId))
            Open()?.ShowPassive(skillId);
    }

    static void OnTalent(EventCommArg? arg)
    {
        if (arg.TryGet(out TalentModule.TalentActiveItemData? talent) && talent != null)
            Open()?.ShowTalent(talent);
    }

    // The card opens before it is filled, so that it is built and shown whichever event asks for it.
    static MainSkillInfoController? Open() =>
        GameGlobal.UIController.OpenUI(UIConst.MainSkillInfoPanel, EUILayerType.Dialog1) as MainSkillInfoController;

    void SetText(string text) => View.nameAndCD.Text = text;
}
