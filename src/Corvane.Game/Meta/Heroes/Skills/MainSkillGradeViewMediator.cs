/*
 * Shows a skill's level, its experience and the books that can feed it; which books are picked and
 * what they are worth is worked out in MainSkillGradeController. OnBind finds the widgets and
 * loads the cell prefab, so it must run before the other methods. A skill with a further step goes
 * through SetNormalLevel and SetLevel, one without through SetFullLevelState and SetFullLevel.
 * Both level methods store currentLv, which ReachMaxUpLevel compares with the cap. The grid is
 * sized by SetGridFor and filled through Cell, which keeps its cells for reuse.
 */
namespace Corvane.Meta.Heroes;

/// <summary>The upgrade panel's widgets: the skill, its levels and experience, and the grid of books that can feed it.</summary>
public sealed class MainSkillGradeViewMediator : UIViewMediator
{
    const string IconPath = "UI/Prefabs/MainSkillGradeIcon.prefab";
    public const int skillPerRow = 5;
    public const float cellSize = 108;

    /// <summary>A cell's height: the book, then its name and what a copy gives.</summary>
    public const float cellHeight = 180;
    /// <summary>
    /// Added to the height of each row in SetGridFor, the last one included.
    /// </summary>
    public const float spacing = 8;

    /// <summary>
    /// Marks the right level once the experience pays for it below the cap.
    /// </summary>
    static readonly string ReachColour = "#4fa800";
    /// <summary>
    /// Marks the surplus, the "+n" after a full bar.
    /// </summary>
    static readonly string OverColour = "#09F709";

    /// <summary>
    /// Loaded by OnBind and cloned by Cell for each new cell.
    /// </summary>
    SceneObject iconPrefab = null!;

    public SceneObject close { get; private set; } = null!;
    public SceneObject onekey { get; private set; } = null!;
    public SceneObject grade { get; private set; } = null!;
    /// <summary>
    /// Shown when the skill has no further step. The controller also reads whether it is active, to
    /// refuse picks and raises.
    /// </summary>
    public SceneObject max { get; private set; } = null!;
    public RectTransform Content { get; private set; } = null!;
    public SceneObject empty { get; private set; } = null!;
    public SceneObject shengji { get; private set; } = null!;
    public Image bg4 { get; private set; } = null!;
    public Image icon { get; private set; } = null!;
    public Image label { get; private set; } = null!;
    public Label des { get; private set; } = null!;
    public Label leftLv { get; private set; } = null!;
    public Label rightLv { get; private set; } = null!;
    public Label exp { get; private set; } = null!;
    public Label skillName { get; private set; } = null!;
    public Label timeSecond { get; private set; } = null!;
    public Label levelValue { get; private set; } = null!;
    public Label gradeText { get; private set; } = null!;
    public Label yuanshiCount { get; private set; } = null!;
    public SceneObject maxLevel { get; private set; } = null!;
    public Image bar { get; private set; } = null!;
    public SceneObject rightGroup { get; private set; } = null!;
    public SceneObject onekeyLight { get; private set; } = null!;
    public SceneObject onekeyBlack { get; private set; } = null!;
    public SceneObject gradeLight { get; private set; } = null!;
    public SceneObject gradeBlack { get; private set; } = null!;
    public SceneObject tip { get; private set; } = null!;
    public Label tipContent { get; private set; } = null!;

    /// <summary>
    /// A cell's place here is its book's index in the controller's sorted array. Cells are added
    /// and kept, so the list can be longer than the books on show; the controller hides them all
    /// before a refill.
    /// </summary>
    public List<IconViewMediator> icons { get; } = [];

    /// <summary>The left level last shown.</summary>
    public int currentLv { get; private set; }

    /// <summary>
    /// Undoes SetFullLevelState. The right level and the full-level mark are left to SetLevel, so
    /// the two are called together.
    /// </summary>
    public void SetNormalLevel()
    {
        max.SetActive(false);
        onekey.SetActive(true);
        grade.SetActive(true);
    }

    /// <summary>
    /// Takes both buttons away; the texts and the bar come from SetFullLevel.
    /// </summary>
    public void SetFullLevelState()
    {
        max.SetActive(true);
        onekey.SetActive(false);
        grade.SetActive(false);
    }

    /// <summary>
    /// The level, the one that the picks reach and the experience towards it. Experience past it shows as a full bar and
    /// what is left over, never as more than the bar; at the cap, the next level says at which player level it opens.
    /// </summary>
    public void SetLevel(int leftLv, int rightLv, int exp, int nextExp, int cap)
    {
        // Both were switched the other way if SetFullLevel ran last.
        rightGroup.SetActive(true);
        maxLevel.SetActive(false);
        // Stored before ReachMaxUpLevel is asked below, which would otherwise judge the level
        // shown before.
        currentLv = leftLv;
        this.leftLv.Text = leftLv.ToString();
        var atCap = ReachMaxUpLevel(cap);
        var right = rightLv.ToString();
        // Exactly enough experience already colours the level, while the surplus below needs more
        // than enough.
        this.rightLv.Text = exp >= nextExp && !atCap ? $"<color={ReachColour}>{right}</color>" : right;
        levelValue.Text = StrUtil.Format(GameGlobal.Data.GetLan(SkillLevels.LevelText), leftLv, cap);
        var need = StrUtil.GetNumStrWithWan(nextExp);
        // With 100 needed, 130 gives "100/100 +30", 100 gives "100/100" and 40 gives "40/100".
        var shown =
            exp > nextExp
                ? StrUtil.Format(
                    "{0}/{0} <color={1}>+{2}</color>",
                    need,
                    OverColour,
                    StrUtil.GetNumStrWithWan(exp - nextExp)
                )
                : StrUtil.Format("{0}/{1}", StrUtil.GetNumStrWithWan(exp), need);
        // Wraps the text built above instead of replacing it, so the experience stays readable at
        // the cap. With no player level to name, the text stays plain.
        if (atCap && SkillLevels.PlayerLevelFor(rightLv) is { } opens)
            shown = StrUtil.Format(GameGlobal.Data.GetLan(SkillLevels.OpensText), shown, rightLv, opens);
        this.exp.Text = shown;
        // The cast keeps the fraction: 30 of 120 fills 0.25, where whole numbers would give 0. A
        // need of zero counts as full and is never divided by.
        bar.FillAmount = nextExp > 0 ? Math.Clamp((float)exp / nextExp, 0, 1) : 1;
    }

    /// <summary>
    /// Here exp is the cost of the last step, not what the skill holds, and it stands on both sides
    /// of the slash. The level likewise serves as its own cap in levelValue.
    /// </summary>
    public void SetFullLevel(int leftLv, int exp)
    {
        currentLv = leftLv;
        this.leftLv.Text = leftLv.ToString();
        var shown = StrUtil.GetNumStrWithWan(exp);
        this.exp.Text = StrUtil.Format("{0}/{1}", shown, shown);
        bar.FillAmount = 1;
        levelValue.Text = StrUtil.Format(GameGlobal.Data.GetLan(SkillLevels.LevelText), leftLv, leftLv);
        rightGroup.SetActive(false);
        maxLevel.SetActive(true);
    }

    /// <summary>
    /// Judges the level last shown, not the skill's own data, so a level method must have run for
    /// the current skill first.
    /// </summary>
    public bool ReachMaxUpLevel(int cap) => currentLv >= cap;

    /// <summary>The grid's height for its books, in rows of five.</summary>
    public void SetGridFor(int books)
    {
        // Rounds up: 11 books give 15 / 5 = 3 rows, which is 3 * 188 = 564 high; no books give 4 /
        // 5 = 0 rows.
        var rows = (books + skillPerRow - 1) / skillPerRow;
        Content.SizeDelta = new(Content.SizeDelta.X, rows * (cellHeight + spacing));
        // Brings the content back to its start, as a new set of books may be shorter than the one
        // scrolled before.
        Content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Cell <paramref name="index"/>, made the first time that it is needed.</summary>
    public IconViewMediator Cell(int index, Action<int> add, Action<int> remove)
    {
        // Fills every gap up to the index: asking for cell 3 of an empty list makes four cells.
        while (icons.Count <= index)
        {
            var made = CreateMediator<IconViewMediator>(iconPrefab, Content.Transform);
            // A fresh variable in each turn, so each cell's handlers keep that cell's own index.
            // Capturing the parameter would give all cells made in one call the same one.
            var at = icons.Count;
            // Bound only when the cell is made. Handlers passed for an existing cell are ignored,
            // so callers must pass ones that stay valid as the books change.
            EventTriggerListener.BindClicked(made.add, _ => add(at));
            EventTriggerListener.BindClicked(made.remove, _ => remove(at));
            icons.Add(made);
        }
        // A reused cell may have been hidden by the controller before the refill.
        icons[index].ActivateView(true);
        return icons[index];
    }

    /// <summary>
    /// Stays up until HideTip is called; the controller counts the time.
    /// </summary>
    public void ShowTip(string text)
    {
        tipContent.Text = text;
        tip.SetActive(true);
    }

    public void HideTip() => tip.SetActive(false);

    protected override void OnBind()
    {
        close = Get("close");
        onekey = Get("onekey");
        grade = Get("grade");
        max = Get("max");
        Content = Get<RectTransform>("Content");
        empty = Get("empty");
        shengji = Get("shengji");
        bg4 = Get<Image>("bg4");
        icon = Get<Image>("icon");
        label = Get<Image>("label");
        des = Get<Label>("des");
        leftLv = Get<Label>("leftLv");
        rightLv = Get<Label>("rightLv");
        exp = Get<Label>("exp");
        skillName = Get<Label>("skillName");
        timeSecond = Get<Label>("timeSecond");
        levelValue = Get<Label>("levelValue");
        gradeText = Get<Label>("gradeText");
        yuanshiCount = Get<Label>("yuanshiCount");
        maxLevel = Get("maxLevel");
        bar = Get<Image>("bar");
        rightGroup = Get("rightGroup");
        onekeyLight = Get("onekeyLight");
        onekeyBlack = Get("onekeyBlack");
        gradeLight = Get("gradeLight");
        gradeBlack = Get("gradeBlack");
        tip = Get("tip");
        // This label's object is named "content", apart from the grid's "Content" only by its
        // case.
        tipContent = Get<Label>("content");
        tip.SetActive(false);
        iconPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(IconPath)!;
    }

    /// <summary>One book of the grid.</summary>
    public sealed class IconViewMediator : UIViewMediator
    {
        public SceneObject add { get; private set; } = null!;
        public SceneObject remove { get; private set; } = null!;
        public SceneObject select { get; private set; } = null!;
        public Image icon { get; private set; } = null!;
        public Image bg1 { get; private set; } = null!;
        public Label count { get; private set; } = null!;
        public Label name { get; private set; } = null!;
        public Label gives { get; private set; } = null!;

        /// <summary>
        /// Starts the cell with nothing picked, so the controller clears its own picks before it
        /// calls this.
        /// </summary>
        public void Show(BagModule.Item book)
        {
            name.Text = book.name;
            gives.Text = StrUtil.Format(GameGlobal.Data.GetLan(MainSkillGradeController.GainedText), book.addExp);
            UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + book.iconName);
            // Grades count from 1 and the table from 0. A grade below 1 takes the first
            // background, one past the table's end the last.
            UIHelper.SetAtlasImageSprite(
                bg1,
                UIHelper.SKILL_BG_1[Math.Clamp(book.grade, 1, UIHelper.SKILL_BG_1.Length) - 1]
            );
            select.SetActive(false);
            ShowCount(0, book.Amount);
        }

        /// <summary>The copies picked over those held; the plain amount when none is picked.</summary>
        public void ShowCount(int picked, int amount)
        {
            // Two picked of five shows "2/5"; none picked shows "5".
            count.Text = picked > 0 ? StrUtil.Format("{0}/{1}", picked, amount) : amount.ToString();
            // A single copy shows no number until it is picked, then "1/1".
            count.SceneObject.SetActive(picked > 0 || amount > 1);
            select.SetActive(picked > 0);
        }

        protected override void OnBind()
        {
            add = Get("add");
            remove = Get("remove");
            select = Get("select");
            icon = Get<Image>("icon");
            bg1 = Get<Image>("bg1");
            count = Get<Label>("count");
            name = Get<Label>("name");
            gives = Get<Label>("gives");
        }
    }
}
