using System.Runtime.InteropServices;

namespace Corvane.Battle.Presentation;

/// <summary>Collects a frame's damage, healing, words and tips, and floats them over their entities.</summary>
public sealed class HpChangerManager : Singleton<HpChangerManager>
{
    /// <summary>The tip on screen. While there is one, others are dropped.</summary>
    public static HPChanger? GameTip;

    readonly LinkUpdater<HPChanger> _updater = new();
    readonly List<HpChangerInfo> _infoList = [];
    readonly Dictionary<int, int> _infoCount = [];
    readonly List<(int Entity, HitType Word, float At)> _recentWords = [];
    readonly List<RectTransform> _clearAreas = [];
    readonly List<RectTransform> _overTheHero = [];
    readonly List<WorldText> _prompts = [];
    readonly List<WorldText> _givingWay = [];
    readonly List<(Label Words, CanvasGroup? Fade)> _apart = [];
    readonly List<Rect> _standing = [];
    readonly List<Rect> _thumbs = [];

    /// <summary>Half the life of a word: once it has risen this far, the same word may show again beneath it.</summary>
    const float WordRepeat = 0.3f;

    HpChangerManager() { }

    /// <summary>The first of those on screen, which link to each other.</summary>
    public HPChanger? Oldest => _updater.Head;

    /// <summary>
    /// The pieces of the HUD under the bars that what the room shows of itself keeps clear of while they show: floating
    /// texts pass beneath them, and a drop's name plate gives way.
    /// </summary>
    public ReadOnlySpan<RectTransform> ClearAreas => CollectionsMarshal.AsSpan(_clearAreas);

    /// <summary>
    /// Those of <see cref="ClearAreas"/> that stand still at a side of the screen, below the bars, while the room passes
    /// beneath them: the camera keeps the hero's head, and all that his bar shows over it, below them as below the bars.
    /// </summary>
    public ReadOnlySpan<RectTransform> OverTheHero => CollectionsMarshal.AsSpan(_overTheHero);

    /// <summary>
    /// The words that figures of the room write over themselves, such as what the energy tower gives: the names of
    /// skills that rise over the hero keep clear of them while they stand in the room.
    /// </summary>
    public ReadOnlySpan<WorldText> Prompts => CollectionsMarshal.AsSpan(_prompts);

    /// <summary>
    /// Those of <see cref="Prompts"/> that give way where nothing can keep clear of them, such as a lesson written on the
    /// floor, which waits unseen beneath what covers it and is read after.
    /// </summary>
    public ReadOnlySpan<WorldText> GivingWay => CollectionsMarshal.AsSpan(_givingWay);

    /// <summary>Whether the words are of <see cref="GivingWay"/>.</summary>
    public bool GivesWay(WorldText prompt) => _givingWay.Contains(prompt);

    /// <summary>
    /// Where the hero's hit points and all that his bar shows with them stand on the canvas this frame, while it shows
    /// them: what passes beneath the number alone crosses the bar, and what passes above the number and the bar alone
    /// lies over his states and their seconds.
    /// </summary>
    public Rect? HerosNumber { get; private set; }

    /// <summary>
    /// Where the room's banner drops in, shows and rises away this frame, while it does: what floats up passes beneath
    /// it, as beneath the pieces of the HUD kept clear, where it would slide under its cloth.
    /// </summary>
    public Rect? RoomBanner { get; private set; }

    /// <summary>
    /// Where the banner of a boss's fall and the boss's name under it stand this frame, while they show: what floats up
    /// passes beneath them, as beneath the room's banner, where it ran up under the ribbon and over the name.
    /// </summary>
    public Rect? BossFall { get; private set; }

    /// <summary>The hero whose hit points <see cref="HerosNumber"/> are.</summary>
    public int HeroId { get; private set; }

    /// <summary>
    /// Where the thumbs' controls at the screen's foot draw this frame: drawn over the floating texts, which rise above
    /// them where they would lie under one.
    /// </summary>
    public ReadOnlySpan<Rect> ThumbControlsDrawn => CollectionsMarshal.AsSpan(_thumbs);

    /// <summary>Where the words that floating texts keep apart from stand on the canvas this frame.</summary>
    public ReadOnlySpan<Rect> Standing => CollectionsMarshal.AsSpan(_standing);

    /// <summary>
    /// Keeps floating texts off a word of the HUD that rises with the fight, such as the name of a skill just gained
    /// over the hero, while it shows: they take another way, or wait, as for each other.
    /// </summary>
    /// <param name="fade">What fades the words in and out, if anything: they stand while it shows them.</param>
    public void KeepApartFrom(Label words, CanvasGroup? fade)
    {
        if (!_apart.Contains((words, fade)))
            _apart.Add((words, fade));
    }

    /// <summary>Keeps floating texts below a piece of the HUD while it shows, as they keep below the bars.</summary>
    /// <param name="overTheHero">Whether the piece stands still, so that the hero is kept below it too.</param>
    public void KeepClearOf(RectTransform area, bool overTheHero = false)
    {
        if (!_clearAreas.Contains(area))
            _clearAreas.Add(area);
        if (overTheHero && !_overTheHero.Contains(area))
            _overTheHero.Add(area);
    }

    /// <summary>
    /// Keeps the names over the hero and the room's banner clear of words that stand in the room while they show.
    /// </summary>
    /// <param name="givesWay">Whether the words rather give way: the names over the hero pass over them, and the banner
    /// too where nothing else leaves it room.</param>
    public void KeepClearOf(WorldText prompt, bool givesWay = false)
    {
        _prompts.RemoveAll(static gone => gone == null);
        _givingWay.RemoveAll(static gone => gone == null);
        if (!_prompts.Contains(prompt))
            _prompts.Add(prompt);
        if (givesWay && !_givingWay.Contains(prompt))
            _givingWay.Add(prompt);
    }

    public void StartUp() => GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.FloatingNumbers, UpdateHpChanger);

    public void Release()
    {
        Clear();
        Destruct();
    }

    public override void Destruct() => GameGlobal.GameUpdater.RemoveLateUpdateAction(LateSlot.FloatingNumbers);

    /// <param name="value">Below 0 for damage, above for healing; 0 shows only the word for the hit, or the tip.</param>
    /// <param name="tipId">A text's id, or 0.</param>
    public void ShowHpChanger(
        EntityBase target,
        HitType hitType,
        HitSourceType source,
        int value,
        int element,
        int tipId
    )
    {
        if (tipId > 0 && GameTip != null)
            return;
        var info = PoolHelper.Get<HpChangerInfo>();
        (info.entity, info.HitTypeInfo, info.HitSourceTypeInfo) = (target, hitType, source);
        (info.RealHit, info.ElementType, info.TipIndex) = (value, element, tipId);
        _infoList.Add(info);
    }

    public void Clear()
    {
        foreach (var info in _infoList)
            PoolHelper.Push(info);
        _infoList.Clear();
        _infoCount.Clear();
        _recentWords.Clear();
        _updater.Visit(static changer => changer.Despawn());
    }

    /// <summary>Whether a floating text was last drawn over this box on the canvas.</summary>
    public bool AnyOver(Rect box)
    {
        for (var text = _updater.Head; text != null; text = text.Next)
            if (!text.Box.IsEmpty && text.Box.Overlaps(box))
                return true;
        return false;
    }

    public void AddHpChanger(HPChanger changer) => _updater.Add(changer);

    public void RemoveHpChanger(HPChanger changer) => _updater.Remove(changer);

    void UpdateHpChanger(float delta)
    {
        var hero = GameLogic.Hero;
        var number = hero != null && hero.hpSlider != null ? hero.hpSlider.Text_HP : null;
        var shown = number != null && number.SceneObject.ActiveInHierarchy;
        HerosNumber = shown ? Around(Words(number!), hero!.hpSlider!.DrawnOnCanvas) : null;
        var hud =
            GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) is BattleInfoController info
            && info.ViewMediator != null
                ? info.Mediator
                : null;
        (RoomBanner, BossFall) = hud != null ? (hud.RoomBannerStands, hud.FallStands) : (null, null);
        HeroId = shown ? hero!.uniqueId : 0;
        _thumbs.Clear();
        ThumbControls.GatherAsDrawn(_thumbs);
        _standing.Clear();
        foreach (var (words, fade) in _apart)
            if (
                words.SceneObject.ActiveInHierarchy
                && (fade == null || fade.Alpha > 0)
                && !string.IsNullOrEmpty(words.Text)
                && !HiddenAbove(words.Transform)
            )
                _standing.Add(words.RectTransform.CanvasRect);
        UpdateCreateHpChanger();
        _updater.Update(delta);
    }

    /// <summary>Whether a group about the words hides them all, as the names over the hero wait unseen for room.</summary>
    static bool HiddenAbove(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (
                node.SceneObject.GetComponent<CanvasGroup>() is var group
                && group != null
                && group.Enabled
                && group.Alpha <= 0
            )
                return true;
        return false;
    }

    // A bar's words are centred in a frame far wider than they are.
    static Rect Words(Label label)
    {
        var frame = label.RectTransform.CanvasRect;
        var width = label.PreferredWidth + 2 * label.OutlineWidth;
        return frame with { X = frame.Center.X - width / 2, Width = width };
    }

    static Rect Around(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    void UpdateCreateHpChanger()
    {
        _infoCount.Clear();
        foreach (var info in _infoList)
        {
            if (info.entity == null)
            {
                PoolHelper.Push(info);
                continue;
            }

            if (IsRepeatedWord(info))
            {
                PoolHelper.Push(info);
                continue;
            }

            // Words and elemental extras come along with a plain number, so they step aside from each other.
            if (info is { RealHit: 0 } or { ElementType: > 0, HitSourceTypeInfo: HitSourceType.PassiveSkill })
            {
                info.Index = _infoCount.GetValueOrDefault(info.entity.uniqueId);
                _infoCount[info.entity.uniqueId] = info.Index + 1;
            }
            HPCreator.CreateHPChanger(info);
        }
        _infoList.Clear();
    }

    /// <summary>
    /// A word that its entity has shown within the last <see cref="WordRepeat"/> seconds says nothing new: an
    /// invincible boss struck by a volley would otherwise wear a column of "Immune". Numbers always show, as each is its
    /// own amount. What was shown is kept here rather than read from the live texts, which only a window makes, so that
    /// a run draws the same with a window or without.
    /// </summary>
    bool IsRepeatedWord(HpChangerInfo info)
    {
        if (info is not { RealHit: 0, TipIndex: <= 0 } || info.HitTypeInfo == HitType.None)
            return false;
        var (id, now) = (info.entity!.uniqueId, GameTimer.Instance.logicTime);
        for (var i = _recentWords.Count - 1; i >= 0; i--)
        {
            var (entity, word, at) = _recentWords[i];
            if (now - at >= WordRepeat || now < at)
                _recentWords.RemoveAt(i);
            else if (entity == id && word == info.HitTypeInfo)
                return true;
        }
        _recentWords.Add((id, info.HitTypeInfo, now));
        return false;
    }
}
