namespace Corvane.Meta.Heroes;

/// <summary>
/// The skills page: the two slots that the hero takes into battle, and every skill line below them, the owned ones
/// first. The controller's skill part decides; this shows.
/// </summary>
public class NewSkillViewMediator : UIViewMediator
{
    const string RowPath = "UI/Prefabs/NewSkillPart/SkillSingleItem.prefab";

    readonly Side left = new();
    readonly Side right = new();
    SceneObject rowPrefab = null!;

    public SceneObject content { get; private set; } = null!;
    public MainSubScrollView mainSubScrollView { get; private set; } = null!;
    public SceneObject scrollMask { get; private set; } = null!;
    public SceneObject clickOnLeft => left.click;
    public SceneObject clickOnRight => right.click;
    public SceneObject taskHandLeft => left.taskHand;
    public SceneObject taskHandRight => right.taskHand;

    public List<MainViewSingleSkillMediator> allSingleSkillList { get; } = [];
    public List<MainViewSingleSkillMediator> allUnHaveSingleSkillList { get; } = [];

    // Rows that a rebuild has handed back, for the next one to take.
    readonly Stack<MainViewSingleSkillMediator> pool = [];

    public int clickToUseSkillId { get; private set; }
    public bool beToPutOn { get; private set; }

    /// <summary>While a skill waits for its slot, the hands point at the slots; the tutorial keeps them for itself.</summary>
    public void SetSkillPosState(bool b)
    {
        beToPutOn = b;
        var hands = b && !GameGlobal.GetModule<GuideModule>().NeedGuideSkill;
        left.hand.SetActive(hands);
        right.hand.SetActive(hands);
        left.glow.SetActive(b);
        right.glow.SetActive(b);
    }

    /// <summary>Only the page's reset sets it so, without the hands.</summary>
    public void ClearPutOnState() => beToPutOn = false;

    public void SetUseSkillData(int skillId, bool isLeft)
    {
        if (ActiveSkillRow.Of(GameGlobal.Data.GetActiveSkillData(skillId)) is not { } skill)
            return;
        (isLeft ? left : right).Show(
            skill.Icon,
            skill.Quality,
            GameGlobal.Data.GetLan(skill.Name) ?? "",
            skill.CostEnergy
        );
    }

    public void SetLeftSkillIcon(string icon, int grade, string name, int cost) => left.Show(icon, grade, name, cost);

    public void SetRightSkillIcon(string icon, int grade, string name, int cost) => right.Show(icon, grade, name, cost);

    /// <summary>Empties the display of a position, 1 or 2; any other clears nothing.</summary>
    public void ClearUseSkillDataById(int skillId, int position)
    {
        if (position == SkillPosDefine.LEFT)
            left.Clear();
        else if (position == SkillPosDefine.RIGHT)
            right.Clear();
    }

    public void ClearAllUserSkillData()
    {
        left.Clear();
        right.Clear();
    }

    public void SetSkillBeUseBySkillId(int skillId, bool isUsing) =>
        GetSingleSkillBySkillId(skillId)?.SetIsUsing(isUsing);

    public MainViewSingleSkillMediator? GetSingleSkillBySkillId(int skillId) =>
        allSingleSkillList.Find(row => row.skillId == skillId);

    public MainViewSingleSkillMediator? GetSingleSkillByGroupId(int groupId) =>
        allSingleSkillList.Find(row => row.groupId == groupId);

    /// <summary>A row as the last child of the list, so that the lines not owned follow the owned ones.</summary>
    public MainViewSingleSkillMediator CreateSingleSkillItem()
    {
        var row =
            pool.Count > 0 ? pool.Pop() : CreateMediator<MainViewSingleSkillMediator>(rowPrefab, content.Transform);
        row.View.ThisGameObject.Transform.LocalScale = Vector3.One;
        row.View.ThisGameObject.Transform.SetAsLastSibling();
        row.ActivateView(true);
        return row;
    }

    public void AddSingleSkill(MainViewSingleSkillMediator row) => allSingleSkillList.Add(row);

    public void AddUnHaveSingleSkill(MainViewSingleSkillMediator row) => allUnHaveSingleSkillList.Add(row);

    public void ClearAllSkill()
    {
        foreach (var row in allSingleSkillList.Concat(allUnHaveSingleSkillList))
        {
            row.ActivateView(false);
            pool.Push(row);
        }
        allSingleSkillList.Clear();
        allUnHaveSingleSkillList.Clear();
    }

    public void SetSkillToPutOnId(int skillId)
    {
        clickToUseSkillId = skillId;
        SetSkillPosState(true);
        GetSingleSkillBySkillId(skillId)?.SetSelectPar(true);
    }

    /// <summary>Refills the row of the skill's line from new data; a line with no row is left alone.</summary>
    public void UpdateSkillDataByNewData(DSkill skill, bool upgradable)
    {
        if (GetSingleSkillByGroupId(skill.GroupId) is not { } row)
            return;
        row.SetSingleSkillData(
            skill.GroupId,
            skill.SkillId,
            skill.CurLv,
            row.IsUsingShown,
            skill.Exp,
            beHave: true,
            upgradable,
            isNew: false
        );
    }

    public void RefreshAllSkillNewState() => allSingleSkillList.ForEach(row => row.SetIsNewSkill(false));

    public void PlayAllSkillNewAniPar() => allSingleSkillList.ForEach(row => row.SetNewSkillPar());

    public void HideAllSkillToPutPar() => allSingleSkillList.ForEach(row => row.SetSelectPar(false));

    /// <summary>Back to the top of the list.</summary>
    public void ResetContentPos() => content.Transform.LocalPosition = Vector3.Zero;

    protected override void OnBind()
    {
        left.Bind(this, "Left");
        right.Bind(this, "Right");
        content = Get("content");
        mainSubScrollView = Get<MainSubScrollView>("ScrollView");
        scrollMask = Get("scrollMask");
        rowPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(RowPath)!;
        beToPutOn = false;
    }

    /// <summary>The widgets of one slot's display.</summary>
    sealed class Side
    {
        Image headBack = null!;
        Image head = null!;
        Image headLevel = null!;
        Label title = null!;
        Label cost = null!;
        SceneObject notHave = null!;

        public SceneObject click { get; private set; } = null!;
        public SceneObject hand { get; private set; } = null!;
        public SceneObject taskHand { get; private set; } = null!;
        public SceneObject glow { get; private set; } = null!;

        public void Bind(NewSkillViewMediator page, string side)
        {
            click = page.Get("clickOn" + side);
            headBack = page.Get<Image>(side.ToLowerInvariant() + "HeadBack");
            head = page.Get<Image>(side.ToLowerInvariant() + "Head");
            headLevel = page.Get<Image>(side.ToLowerInvariant() + "HeadLevel");
            title = page.Get<Label>(side.ToLowerInvariant() + "Title");
            cost = page.Get<Label>(side.ToLowerInvariant() + "YuanshiCount");
            notHave = page.Get("notHave" + side);
            hand = page.Get("HandFX" + side);
            taskHand = page.Get("taskHand" + side);
            glow = page.Get(side.ToLowerInvariant() + "Glow");
        }

        /// <summary>An empty name, a grade below 0 or a cost below 0 hides its part.</summary>
        public void Show(string icon, int grade, string name, int energy)
        {
            head.SceneObject.SetActive(icon.Length > 0);
            if (icon.Length > 0)
                UIHelper.SetAtlasImageSprite(head, "skill_active/" + icon);
            headLevel.SceneObject.SetActive(grade >= 0);
            if (grade >= 0)
                UIHelper.SetAtlasImageSprite(headLevel, UIHelper.EQUIP_QUALITY_TYPE[ItemHelper.GetImageGrade(grade)]);
            title.SceneObject.SetActive(name.Length > 0);
            title.Text = name;
            notHave.SetActive(name.Length == 0);
            cost.Transform.Parent!.SceneObject.SetActive(energy >= 0);
            cost.Text = StrUtil.Format("x{0}", energy);
            headBack.SceneObject.SetActive(grade >= 0);
            if (grade > 1)
                UIHelper.SetAtlasImageSprite(headBack, UIHelper.SKILL_BG_4[grade - 1]);
        }

        public void Clear() => Show("", -1, "", -1);
    }
}
