/*
 * Holds the result screen's widgets and shows what the controller hands it. OnBind finds the
 * widgets by name, and the setters then fill them at each opening. ShowItems builds the loot
 * icons, and ShowDoubled later changes those same icons in place. The object goAd does double
 * duty: it is the advert button, and the controller reads its active state to tell whether the
 * loot may still be doubled.
 */
using static Corvane.UI.DifficultChapterRewardViewMediator;

namespace Corvane.Battle.Session;

public sealed partial class BattleOverViewMediator : UIViewMediator
{
    const string IconPath = "UI/Prefabs/BattleOverIcon.prefab";

    SceneObject goWin = null!;
    SceneObject goLose = null!;
    TitleViewMediator title = null!;
    SceneObject goTip = null!;
    SceneObject goAdTip = null!;
    ScrollView items = null!;
    CellList<IconViewMediator> icons = null!;
    SceneObject goNoItems = null!;
    SceneObject goNone = null!;

    public SceneObject winRow { get; private set; } = null!;
    public SceneObject loseRow { get; private set; } = null!;
    public SceneObject goAd { get; private set; } = null!;
    public SceneObject goBack { get; private set; } = null!;
    public LevelBarViewMediator Level { get; private set; } = null!;

    /// <summary>
    /// Shows one side and hides the other in full, so nothing stays from an earlier run. The row
    /// shown must be the one that the controller's Row picks, which goes by the same result.
    /// </summary>
    public void SetOutcome(bool won, int rooms, int percentOutdone)
    {
        goWin.SetActive(won);
        winRow.SetActive(won);
        goLose.SetActive(!won);
        loseRow.SetActive(!won);
        title.Show(rooms, percentOutdone);
    }

    public void SetNewRecord(bool isNew) => title.NewRecord.SetActive(isNew);

    public void SetLeftBehind(string text) => title.ShowLeftBehind(text);

    /// <summary>Says what a tap on a card would do now, if anything.</summary>
    public void SetHint(bool free, bool advert)
    {
        // Both hints are off while a card flips and after the last reveal.
        goTip.SetActive(free);
        goAdTip.SetActive(advert);
    }

    public void ShowItems(List<RewardEntry> loot, bool canDouble)
    {
        // The list is filled anew at each opening, so the icons of the run before must go first.
        icons.Clear();
        for (var i = 0; i < loot.Count; i++)
        {
            var line = loot[i];
            var icon = icons.Add();
            icon.SetId(line.Id);
            // Marks the lines that came from the wheel's prizes, which the controller added as box
            // items.
            icon.SetTurntable(line.Box);
            icon.SetCount(line.Num, ItemHelper.CanStack(line.Id));
            icon.SetGrade(ItemHelper.GetGrade(line.Id), nativeSize: false);
            icon.SetIcon(ItemHelper.GetIconName(line.Id), nativeSize: false);
            // Clears what ShowDoubled may have left on the icon.
            icon.HideX2Effect();
        }
        // 1 is the top of a vertical scroll view, so a list scrolled down earlier starts from its
        // first line.
        items.VerticalNormalizedPosition = 1;
        goNoItems.SetActive(loot.Count == 0);
        goAd.SetActive(canDouble);
        // This mark takes the button's place only after a doubling, so it starts hidden even when
        // there is no button.
        goNone.SetActive(false);
    }

    /// <summary>
    /// Relies on the counts that ShowItems gave the icons, so it must come after it.
    /// </summary>
    public void ShowDoubled()
    {
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].SetDoubleCount();
            icons[i].ShowX2Effect();
        }
        // Hiding the button also bars a second doubling, as DoubleLoot returns when it is not
        // active.
        goAd.SetActive(false);
        goNone.SetActive(true);
    }

    protected override void OnBind()
    {
        Level = CreateMediator<LevelBarViewMediator>("levelRow");
        // Set at binding, ahead of the level animation that the controller starts in OnOpen.
        Level.FlashesBar = true;
        (goWin, goLose) = (Get("win"), Get("lose"));
        title = CreateMediator<TitleViewMediator>("base");
        (winRow, loseRow) = (Get("hLayout_win"), Get("hLayout_lose"));
        (goTip, goAdTip) = (Get("tip"), Get("adTip"));
        (items, icons) = (Get<ScrollView>("items"), new(this, IconPath, Get("gLayout")));
        (goAd, goNone, goNoItems, goBack) = (Get("ad"), Get("none"), Get("noItems"), Get("back"));
    }

    /// <summary>How far the run came.</summary>
    public sealed class TitleViewMediator : UIViewMediator
    {
        Label floor = null!;
        Label ranking = null!;
        Label leftBehind = null!;

        public SceneObject NewRecord { get; private set; } = null!;

        public void Show(int rooms, int percentOutdone)
        {
            floor.Text = StrUtil.GetNumStr(rooms);
            // The percentage arrives already capped by the controller and is only put into the
            // translated sentence.
            ranking.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.defeatPercent), percentOutdone);
        }

        /// <summary>What the room where the hero fell took back, or nothing.</summary>
        public void ShowLeftBehind(string text)
        {
            // An empty text hides the whole label, as when the run left nothing behind.
            leftBehind.SceneObject.SetActive(text != "");
            leftBehind.Text = text;
        }

        /// <summary>
        /// The two tuples pair up by position, so a widget added to one needs its match at the same
        /// place in the other. NewRecord is taken as an object, since it is only switched on or
        /// off.
        /// </summary>
        protected override void OnBind() =>
            (floor, ranking, NewRecord, leftBehind) = (
                Get<Label>("floor"),
                Get<Label>("jb"),
                Get("xjl"),
                Get<Label>("leftBehind")
            );
    }
}
