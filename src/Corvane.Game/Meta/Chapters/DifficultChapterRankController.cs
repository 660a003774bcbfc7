/*
 * Draws the season's ranking from what DifficultChapterModule already holds; nothing here asks the
 * server. The controller takes the module in OnCreate, and each OnOpen hands the mediator the
 * season, the player's own line and the list. The mediator finds its widgets in OnBind, which must
 * have run before its setters are called, and adds one ItemViewMediator per ranking entry. The
 * same class draws the player's line, where isMine leaves the medal handling out. A value of -1 is
 * drawn as a dash.
 */
namespace Corvane.Meta.Chapters;

/// <summary>This season's ranking of the accounts that the server holds, and the player's own line beneath it.</summary>
public sealed class DifficultChapterRankController : UIController<DifficultChapterRankViewMediator>
{
    /// <summary>
    /// Set in OnCreate and read without a check by OnOpen and RefreshForChangeLan, so neither may
    /// run before it.
    /// </summary>
    DifficultChapterModule module = null!;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        base.OnCreate();
        module = GameGlobal.GetModule<DifficultChapterModule>();
        Mediator.RefreshRankNoTxt();
    }

    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.Close, _ => CloseSelf());

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.SetTitle(module.GetSeason());
        Mediator.SetMyItem(module.GetMyRank());
        // The module passes its own list, not a copy; ShowList reads it at once and keeps no
        // reference to it.
        Mediator.ShowList(module.GetRankList());
    }

    /// <summary>
    /// Writes again the texts that come from the language table, and the player's line; ShowList is
    /// not called, so the rows stay as they were built.
    /// </summary>
    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Mediator.RefreshRankNoTxt();
        Mediator.SetTitle(module.GetSeason());
        Mediator.SetMyItem(module.GetMyRank());
    }
}

public sealed class DifficultChapterRankViewMediator : UIViewMediator
{
    const string RowPath = "UI/Prefabs/DifficultChapterRankItem.prefab";

    Label txtTitle = null!;
    ScrollView scrollRect = null!;
    SceneObject hLayout = null!;
    SceneObject goNoReward = null!;
    Label txtNoText = null!;
    ItemViewMediator myItem = null!;
    CellList<ItemViewMediator> items = null!;

    public SceneObject Close { get; private set; } = null!;

    public void RefreshRankNoTxt() => txtNoText.Text = GameGlobal.Data.GetLan(HardModeText.EmptyRanking);

    public void SetTitle(int season) =>
        txtTitle.Text = StrUtil.Format(GameGlobal.Data.GetLan(HardModeText.Season), season);

    public void SetMyItem(DDiffBattleRank? mine)
    {
        if (mine == null)
        {
            // With no line from the server, -1 makes each number a dash, the empty icon falls back
            // to the default head, and the name comes from the local account.
            myItem.SetRank(-1, isMine: true);
            myItem.SetHeadIcon("");
            myItem.SetId(GameGlobal.GetModule<UserModule>().UserName);
            myItem.SetMaxLayer(-1);
            myItem.SetCostTimes(-1);
            return;
        }
        myItem.Show(mine, isMine: true);
    }

    public void ShowList(IReadOnlyList<DDiffBattleRank> lines)
    {
        items.Clear();
        Layouts.Rebuild(hLayout.Transform);
        scrollRect.VerticalNormalizedPosition = 0;
        // This test and the next are opposites, so either the empty notice or the list shows, not
        // both.
        goNoReward.SetActive(lines.Count == 0);
        scrollRect.SceneObject.SetActive(lines.Count > 0);
        for (var i = 0; i < lines.Count; i++)
        {
            var row = items.Add();
            row.Show(lines[i], isMine: false);
            // Alternates the two backgrounds by index: rows 0, 2, 4 get bg1 and rows 1, 3, 5 get
            // bg2.
            row.SetState(i % 2);
        }
    }

    protected override void OnBind()
    {
        (Close, txtTitle) = (Get("close"), Get<Label>("title"));
        (scrollRect, hLayout) = (Get<ScrollView>("ScrollView"), Get("hLayout"));
        (goNoReward, txtNoText) = (Get("noReward"), Get<Label>("noText"));
        myItem = CreateMediator<ItemViewMediator>("MyItem");
        items = new(this, RowPath, Get("Content"));
    }

    /// <summary>One line of the ranking.</summary>
    public sealed class ItemViewMediator : UIViewMediator
    {
        const string MedalSprite = "difficult_chapter/kngk_bg_phbmc0";
        const string DefaultHead = "chapter_rew/hero_icon_bt";

        SceneObject goBg1 = null!;
        SceneObject goBg2 = null!;
        Image imgRank = null!;
        Label txtRank = null!;
        Image imgHeadIcon = null!;
        Label txtId = null!;
        Label txtMaxLayer = null!;
        Label txtCostTimes = null!;

        public void Show(DDiffBattleRank line, bool isMine)
        {
            SetRank(line.Rank, isMine);
            SetHeadIcon(line.Icon);
            SetId(line.Name);
            SetMaxLayer(line.Layers);
            // Clamped before the cast so that a time too large for an int stops at 2147483647
            // instead of wrapping round to a wrong, perhaps negative, number.
            SetCostTimes((int)Math.Clamp(line.CostTimes, int.MinValue, int.MaxValue));
        }

        /// <summary>0 is beyond the places listed, −1 unranked. A list row wears a medal for the first three.</summary>
        public void SetRank(int rank, bool isMine)
        {
            // Handled first, because the medal test below would take 0 and -1 for places under 4
            // and ask for a sprite that ends in them. With a RankingMax of 100, rank 0 reads
            // "100+".
            if (rank is 0 or -1)
            {
                txtRank.Text = rank == 0 ? $"{GameGlobal.Data.GetIntParam(Param.RankingMax)}+" : "-";
                return;
            }
            if (!isMine)
            {
                // The place is appended to the sprite's name, so rank 2 loads "kngk_bg_phbmc02"
                // and hides the number, while rank 4 hides the medal and shows the number.
                if (rank < 4)
                    UIHelper.SetAtlasImageSprite(imgRank, MedalSprite + rank);
                imgRank.SceneObject.SetActive(rank < 4);
                txtRank.SceneObject.SetActive(rank > 3);
            }
            txtRank.Text = StrUtil.GetNumStr(rank);
        }

        public void SetHeadIcon(string icon) =>
            UIHelper.SetAtlasImageSprite(
                imgHeadIcon,
                string.IsNullOrEmpty(icon) ? DefaultHead : icon,
                nativeSize: true
            );

        public void SetId(string name) => txtId.Text = UserModule.ShownName(name);

        public void SetMaxLayer(int layer) => txtMaxLayer.Text = layer == -1 ? "-" : StrUtil.GetNumStr(layer);

        public void SetCostTimes(int seconds) =>
            txtCostTimes.Text = seconds == -1 ? "-" : GameUtils.FormatTimeLeftTip_NoHour(seconds);

        public void SetState(int state)
        {
            // Any other state leaves both backgrounds as they are.
            if (state is not (0 or 1))
                return;
            goBg1.SetActive(state == 0);
            goBg2.SetActive(state == 1);
        }

        protected override void OnBind()
        {
            (goBg1, goBg2) = (Get("bg1"), Get("bg2"));
            (imgRank, txtRank) = (Get<Image>("rankImg"), Get<Label>("rank"));
            (imgHeadIcon, txtId) = (Get<Image>("headIcon"), Get<Label>("id"));
            (txtMaxLayer, txtCostTimes) = (Get<Label>("maxLayer"), Get<Label>("costTimes"));
        }
    }
}
