using System.Globalization;
using UI.EquipCompositeResult;

namespace Corvane.Meta.Equipment;

/// <summary>
/// The widgets of the strengthening panel. Its attribute lines are every label under "layout", each shown through its
/// parent, which holds the line's "Effect"; the skill takes the first line left over.
/// </summary>
public sealed class EquipIntensifyViewMediator : UIViewMediator
{
    public const string IdleState = "EquipIntensifyIdle";
    public const string MaxLvIdleState = "EquipHoleMaxLvIdle";
    public const string MaxLvState = "EquipHoleMaxLv";

    const string Short = "ff4931";
    const string Added = "4fa800";
    const float EffectStep = 0.1f;

    static readonly Vector3 LinePlace = new(10, 0, 0);
    static readonly Vector3 SkillTextPlace = new(10, -50, 0);

    readonly List<Label> attrTexts = [];
    readonly List<SceneObject> effs = [];

    // Counts the clearings of the lines: a flash lights only if none came since it was asked for. Its timer is not
    // stopped: a battle's end discards them all and hands their ids out again, so a kept id could stop another's.
    int effectClearings;

    SceneObject okBg = null!;
    SceneObject grayBg = null!;
    SceneObject needLayout = null!;
    Label needText = null!;
    Image needIcon = null!;
    Label coinText = null!;
    Label name = null!;
    Label desc = null!;
    Image tag = null!;
    Label levelValue = null!;
    SceneObject activeSkill = null!;
    Animator animator = null!;

    public SceneObject closeBg { get; private set; } = null!;
    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject xxBtn { get; private set; } = null!;
    public SceneObject intensifyBtn { get; private set; } = null!;
    public SceneObject maxLvBtn { get; private set; } = null!;
    public EquipItemViewMediator itemVM { get; private set; } = null!;

    /// <summary>The slot itself, holding the worn item's cell.</summary>
    public IntensifyHoleViewMediator holeVM { get; private set; } = null!;

    public UiAniCurveBase uiAniCurveBase { get; private set; } = null!;

    /// <summary>Whether the level-up button wears its greyed look.</summary>
    public bool IsGray => grayBg.ActiveSelf;

    protected override void OnBind()
    {
        closeBg = Get("closeBg");
        closeBtn = Get("closeBtn");
        xxBtn = Get("xxBtn");
        intensifyBtn = Get("intensifyBtn");
        okBg = Get("okBg");
        grayBg = Get("grayBg");
        maxLvBtn = Get("maxLvBtn");
        needLayout = Get("needLayout");
        needText = Get<Label>("needText");
        needIcon = Get<Image>("needIcon");
        coinText = Get<Label>("coinText");
        name = Get<Label>("name");
        desc = Get<Label>("desc");
        tag = Get<Image>("tag");
        levelValue = Get<Label>("levelValue");
        activeSkill = Get("activeSkill");
        holeVM = CreateMediator<IntensifyHoleViewMediator>("hole");
        itemVM = CreateMediator<EquipItemViewMediator>(Required(holeVM.View.GetUIGameObject("EquipBagItem")));
        animator = View.GetSelfComponent<Animator>()!;
        uiAniCurveBase = View.GetSelfComponent<UiAniCurveBase>()!;
        attrTexts.AddRange(Get<RectTransform>("layout").GetComponentsInChildren<Label>(includeInactive: true));
        foreach (var text in attrTexts)
        {
            var line = LineOf(text);
            effs.Add(line.Transform.Find("Effect")!.SceneObject);
            line.SetActive(false);
        }
        foreach (var effect in effs)
            effect.SetActive(false);
        SetMaxLv(false, false);
    }

    protected override void OnUnBind() => StopEffects();

    static SceneObject Required(SceneObject? found)
    {
        if (found == null)
            throw new InvalidOperationException("the slot of the strengthening panel has no item cell");
        return found;
    }

    static SceneObject LineOf(Label text) => text.Transform.Parent!.SceneObject;

    public void SetMaxLv(bool max, bool anim)
    {
        maxLvBtn.SetActive(max);
        intensifyBtn.SetActive(!max);
        needLayout.SetActive(!max);
        animator.Play(
            !max ? IdleState
                : anim ? MaxLvState
                : MaxLvIdleState,
            0
        );
    }

    public void SetGray(bool gray)
    {
        okBg.SetActive(!gray);
        grayBg.SetActive(gray);
    }

    public void SetCoin(int have, int need)
    {
        var (held, price) = (StrUtil.GetNumStrWithWan(have), StrUtil.GetNumStrWithWan(need));
        if (have >= need)
            coinText.Text = $"{held}/{price}";
        else
        {
            coinText.Text = $"<color=#{Short}>{held}</color>/{price}";
            SetGray(true);
        }
    }

    /// <param name="need">-1 when the level asks for no material.</param>
    public void SetNeedItem(int have, int need, string itemName, string iconName)
    {
        var line = LineOf(needText);
        line.SetActive(need != -1);
        if (need == -1)
            return;
        if (have >= need)
            needText.Text = $"{itemName} {have}/{need}";
        else
        {
            needText.Text = $"{itemName} <color=#{Short}>{have}</color>/{need}";
            SetGray(true);
        }
        UIHelper.SetAtlasImageSprite(needIcon, UIHelper.ITEM_PRE + iconName);
    }

    /// <summary>The plainest grade has no label.</summary>
    public void SetQuality(int grade)
    {
        var label = UIHelper.EQUIP_QUALITY_TYPE[ItemHelper.GetImageGrade(Math.Max(1, grade))];
        tag.SetActiveGracefully(label != UIHelper.NULL);
        if (label != UIHelper.NULL)
            UIHelper.SetAtlasImageSprite(tag, label);
    }

    public void SetName(string text) => name.Text = text;

    public void SetDesc(string text) => desc.Text = text;

    public void SetLevelShow(string text) => levelValue.Text = text;

    /// <summary>Flat lines show what the slot adds to them, and with <paramref name="anim"/> light up one by one.</summary>
    public void SetAttr(List<AttrStruct> lines, int[] addtive, bool anim) =>
        ShowLines(lines, anim, line => addtive.ElementAtOrDefault(line.index));

    /// <summary>Like <see cref="SetAttr"/>, with each flat line's bonus its own share of <paramref name="factor"/>.</summary>
    public void SetAttrNew(List<AttrStruct> lines, bool anim, float factor) =>
        ShowLines(lines, anim, line => factor > 0 ? (int)MathF.Round(line.value * factor) : 0);

    void ShowLines(List<AttrStruct> lines, bool anim, Func<AttrStruct, int> bonusOf)
    {
        StopEffects();
        var lit = 0;
        for (var i = 0; i < attrTexts.Count; i++)
        {
            effs[i].SetActive(false);
            var text = attrTexts[i];
            LineOf(text).SetActive(i < lines.Count);
            if (i >= lines.Count)
                continue;
            var line = lines[i];
            var attrName = EquipHelper.GetAttrStr(line.index, line.value > 0);
            if (line.IsValueAttr)
            {
                var value = EquipHelper.GetAttrValueStr(line.index, line.value);
                var bonus = bonusOf(line);
                if (bonus < 1)
                    text.Text = $"{attrName} +{value}";
                else
                {
                    text.Text =
                        $"{attrName} +{value}<color=#{Added}>(+{bonus.ToString(CultureInfo.InvariantCulture)})</color>";
                    if (anim)
                        EffectCall(lit++);
                }
            }
            else
                text.Text = $"{attrName} +{(line.percent / 100f).ToString("0.#", CultureInfo.InvariantCulture)}%";
            text.Transform.LocalPosition = LinePlace;
        }
    }

    /// <summary>The n-th line that gained lights the n-th flash, a tenth of a second after the one before.</summary>
    public void EffectCall(int n)
    {
        if (n >= effs.Count)
            return;
        var effect = effs[n];
        var cleared = effectClearings;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (cleared == effectClearings)
                    effect.SetActive(true);
            },
            n * EffectStep
        );
    }

    void StopEffects() => effectClearings++;

    /// <summary>The skill's words take the first line that the attributes left empty, under its mark.</summary>
    public void SetSkillDes(int skillId)
    {
        activeSkill.SetActive(false);
        if (skillId < 1)
            return;
        var free = attrTexts.FirstOrDefault(text => !LineOf(text).ActiveSelf);
        if (free == null)
            return;
        var line = LineOf(free);
        free.Text = GameGlobal.Data.GetPassiveSkillData(skillId) is { } skill
            ? GameGlobal.Data.GetLan(new PassiveSkillRow(skill).Description) ?? ""
            : "";
        line.SetActive(true);
        free.Transform.LocalPosition = SkillTextPlace;
        activeSkill.SetActive(true);
        activeSkill.Transform.SetParent(line.Transform, keepWorldPose: false);
        activeSkill.Transform.LocalPosition = LinePlace;
    }
}
