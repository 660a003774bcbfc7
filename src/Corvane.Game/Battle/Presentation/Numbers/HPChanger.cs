namespace Corvane.Battle.Presentation;

/// <summary>One floating number, word or tip. It rises from its entity, and returns to the pool by itself.</summary>
public sealed partial class HPChanger : Component, ILinkUpdaterNode<HPChanger>
{
    const float FlyTime = 0.6f;
    const float TipFlyTime = 0.9f;
    const float TipRise = 18;
    const float preAlphaLimit = 0.7f;

    // What floats stays whole on the screen, this far from its edges, and below the bars at its top.
    const float EdgeMargin = 8;

    static readonly float[] SlotShifts = [0, 80, -80];

    // Tried in turn: where it rises by itself, then a lane to either side, then a step up over what stands there, and so
    // on; last, steps down, for where the top of the screen or a piece of the HUD holds what rises to one line. Sideways
    // comes first, since a number that starts higher is crossed by those beneath.
    static readonly Vector2[] Asides =
    [
        new(0, 0),
        new(76, 0),
        new(-76, 0),
        new(0, 48),
        new(76, 48),
        new(-76, 48),
        new(0, 96),
        new(76, 96),
        new(-76, 96),
        new(38, 144),
        new(-38, 144),
        new(0, 192),
        new(152, 0),
        new(-152, 0),
        new(152, 48),
        new(-152, 48),
        new(0, -48),
        new(76, -48),
        new(-76, -48),
        new(0, -96),
        new(76, -96),
        new(-76, -96),
        new(0, -144),
        new(152, -48),
        new(-152, -48),
    ];

    // The moments of its life at which its way is compared with the others' ways.
    const int Looks = 7;

    // What is further than this from it, anchor to anchor, cannot meet it.
    const float FarAway = 480;

    // Where every shift meets another text, it waits unseen for room as the others rise away; in a throng that leaves it
    // none for this long, it is shown all the same where it meets the fewest, as every change of hit points is shown.
    const float MostWait = 0.8f;

    // The least gap kept between two texts.
    const float Gap = 2;

    /// <summary>The share of its way that it has gone, over its life.</summary>
    public Curve? curve_pos;
    public Curve? curve_scale;

    EntityBase? m_Entity;
    int entityId;
    float entityHeight;
    Vector3 entitypos;
    Vector2 screens;
    Vector2 travel;
    Vector2 aside;
    Vector2 reachLow;
    Vector2 reachHigh;
    float starttime;
    float waitFrom;
    float flyTime;
    bool bRecycled;

    /// <summary>The entity that it rises from.</summary>
    public int EntityId => entityId;

    /// <summary>Where its words were last drawn, on the canvas; empty before they first are.</summary>
    public Rect Box { get; private set; }

    public HPChanger? Pre { get; set; }
    public HPChanger? Next { get; set; }
    public bool IsTip { get; private set; }

    Vector2 Overhead =>
        GameUtils.World2Screen(entitypos + new Vector3(0, entityHeight + HpSlider.HeadRoom, 0)).AsVector2();

    public void Init(HpChangerInfo info)
    {
        var entity = m_Entity = info.entity!;
        (entityId, entityHeight, entitypos) = (entity.uniqueId, entity.entityHeight, entity.Position);
        bRecycled = false;
        Crowded = false;
        Box = default;
        starttime = GameTimer.Instance.logicTime;
        flyTime = info.HitTypeInfo == HitType.None ? TipFlyTime : FlyTime;
        IsTip = info.TipIndex > 0;
        if (IsTip)
            HpChangerManager.GameTip = this;
        screens = GameUtils.World2Screen(entitypos).AsVector2();
        travel = IsTip ? new(0, TipRise) : DrawTravel(entity.Type, isWord: info.RealHit == 0);
        travel.X += SlotShifts[info.Index % SlotShifts.Length];

        // The newest is in front of the older ones, and of the bars.
        Transform.SetAsLastSibling();
        Show(info);
        aside = default;
        waitFrom = float.NaN;
        // A tip too rises over the head, clear of the bar and the other texts, never over the figure it speaks for, and
        // keeps over it as he walks on: left where it was written, it lay on his head as he walked up into it.
        TakeRoom(starttime);
    }

    /// <summary>Whether it waits for room, unseen.</summary>
    bool Waiting => !float.IsNaN(waitFrom);

    /// <summary>Takes the first free shift and starts on its way; or, where there is none, waits for one, unseen.</summary>
    void TakeRoom(float now)
    {
        var overhead = Overhead;
        var free = FindRoom(overhead, out aside);
        screens = overhead + aside;
        if (!free)
        {
            if (!Waiting)
                waitFrom = now;
            if (now - waitFrom < MostWait)
            {
                Transform.LocalScale = default;
                Box = default;
                return;
            }
        }
        Crowded = !free;
        waitFrom = float.NaN;
        starttime = now;
    }

    /// <summary>Whether it was shown where other texts stood, since the throng left it no free way in time.</summary>
    public bool Crowded { get; private set; }

    /// <summary>Where no window draws, a number is not made, but what placing it draws from the world's numbers is drawn.</summary>
    internal static void DrawUnseen(HpChangerInfo info)
    {
        if (info.TipIndex <= 0)
            DrawTravel(info.entity!.Type, isWord: info.RealHit == 0);
    }

    public void UpdateNode(float delta)
    {
        if (bRecycled)
            return;

        // A pooled entity may have become another one since.
        if (m_Entity != null && m_Entity.uniqueId == entityId && m_Entity.SceneObject.Layer != LayerManager.Hide)
            entitypos = m_Entity.Position;
        if (Waiting && entitypos.Y > -entityHeight / 2)
        {
            TakeRoom(GameTimer.Instance.logicTime);
            if (Waiting || bRecycled)
                return;
        }
        var percent = (GameTimer.Instance.logicTime - starttime) / flyTime;
        if (percent >= 1 || entitypos.Y <= -entityHeight / 2)
            Despawn();
        else if (IsTip)
            MoveTip(percent);
        else
            Move(percent);
    }

    public void Despawn()
    {
        HpChangerManager.Instance.RemoveHpChanger(this);
        bRecycled = true;
        if (HpChangerManager.GameTip == this)
            HpChangerManager.GameTip = null;
        IsTip = false;
        RecyclableGameObject.Recycle(SceneObject);
    }

    static Vector2 DrawTravel(EntityType type, bool isWord)
    {
        Vector2 travel =
            type == EntityType.Boss
                ? new(MathVoq.RandomFloat(-40, 40), MathVoq.RandomFloat(130, 170))
                : new(MathVoq.RandomFloat(-30, 30), MathVoq.RandomFloat(40, 80));
        return isWord ? new(travel.X * 2, travel.Y + MathVoq.RandomFloat(0, 20)) : travel;
    }

    /// <summary>
    /// The first shift that keeps it, all its life, off the ways of the texts already shown, whichever way each goes:
    /// pressed beneath a piece of the HUD or held on the screen as much as rising. Where every shift meets some, the one
    /// that meets the fewest. Each text is compared where it was last drawn from, so none is projected anew.
    /// </summary>
    /// <returns>Whether the shift meets none.</returns>
    bool FindRoom(Vector2 overhead, out Vector2 shift)
    {
        Span<Rect> mine = stackalloc Rect[Asides.Length * Looks];
        for (var i = 0; i < Asides.Length; i++)
        for (var look = 0; look < Looks; look++)
            mine[i * Looks + look] = BoxAt(overhead + Asides[i], (float)look / (Looks - 1));
        Span<int> meets = stackalloc int[Asides.Length];
        foreach (var words in HpChangerManager.Instance.Standing)
            for (var i = 0; i < Asides.Length; i++)
            for (var look = 0; look < Looks; look++)
                if (Meet(mine[i * Looks + look], words))
                {
                    meets[i]++;
                    break;
                }
        var now = GameTimer.Instance.logicTime;
        for (var other = HpChangerManager.Instance.Oldest; other != null; other = other.Next)
        {
            if (other.bRecycled || other.Waiting || Vector2.Distance(other.screens, overhead) > FarAway)
                continue;
            var met = 0;
            for (var look = 0; look < Looks; look++)
            {
                var percent = (now - other.starttime + flyTime * look / (Looks - 1)) / other.flyTime;
                if (percent >= 1)
                    break;
                var theirs = other.BoxAt(other.screens, percent);
                for (var i = 0; i < Asides.Length; i++)
                    if (Meet(mine[i * Looks + look], theirs))
                        met |= 1 << i;
            }
            for (var i = 0; i < Asides.Length; i++)
                meets[i] += (met >> i) & 1;
        }
        var best = 0;
        for (var i = 1; i < Asides.Length && meets[best] > 0; i++)
            if (meets[i] < meets[best])
                best = i;
        shift = Asides[best];
        return meets[best] == 0;
    }

    static bool Meet(Rect a, Rect b) =>
        a.X < b.XMax + Gap && b.X < a.XMax + Gap && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;

    /// <summary>Where it is drawn from an anchor at a share of its life: the box its words fill on the canvas.</summary>
    Rect BoxAt(Vector2 anchor, float percent)
    {
        var (progress, scale) = Motion(percent);
        var place = PlaceAt(anchor, progress, scale);
        return Rect.FromMinMax(place + reachLow * scale, place + reachHigh * scale);
    }

    (float Progress, float Scale) Motion(float percent) =>
        IsTip
            ? (Maths.Clamp01(2 * percent), 1)
            : (
                curve_pos != null ? curve_pos.Evaluate(percent) : 0,
                curve_scale != null ? curve_scale.Evaluate(percent) : 1
            );

    /// <summary>Follows its entity's head, on the way that it took there, or the first other that is free now.</summary>
    void Move(float percent)
    {
        var overhead = Overhead;
        screens = overhead + aside;
        var (progress, scale) = Motion(percent);
        Place(progress, scale);
        if (!MeetsAnOlder(Box))
            return;
        // The figures moved otherwise than foreseen: it takes the first shift that is free now, and keeps it. Where none
        // is, it goes on where it is, crowded, as it is shown to its end.
        foreach (var shift in Asides)
        {
            var box = BoxAt(overhead + shift, percent);
            if (MeetsAnOlder(box))
                continue;
            aside = shift;
            screens = overhead + aside;
            Place(progress, scale);
            return;
        }
        Crowded = true;
    }

    /// <summary>Whether a box meets where a text shown before this one was drawn this frame, or a word kept apart from.</summary>
    bool MeetsAnOlder(Rect box)
    {
        foreach (var words in HpChangerManager.Instance.Standing)
            if (Meet(words, box))
                return true;
        for (var other = HpChangerManager.Instance.Oldest; other != null && other != this; other = other.Next)
            if (!other.bRecycled && !other.Box.IsEmpty && Meet(other.Box, box))
                return true;
        return false;
    }

    void MoveTip(float percent)
    {
        Move(percent);
        FadeTip(1 - Maths.InverseLerp(preAlphaLimit, 1, percent));
    }

    void Place(float progress, float scale)
    {
        var place = PlaceAt(screens, progress, scale);
        ((RectTransform)Transform).AnchoredPosition = place;
        Transform.LocalScale = new(scale);
        Box = Rect.FromMinMax(place + reachLow * scale, place + reachHigh * scale);
    }

    Vector2 PlaceAt(Vector2 anchor, float progress, float scale)
    {
        var at = anchor + travel * progress;
        var low = new Vector2(EdgeMargin) - reachLow * scale;
        var top = new Vector2(Screen.Width, Screen.Height - CameraControlM.TopBars);
        var high = top - new Vector2(EdgeMargin) - reachHigh * scale;
        Vector2 place = new(
            Maths.Clamp(at.X, low.X, MathF.Max(low.X, high.X)),
            Maths.Clamp(at.Y, low.Y, MathF.Max(low.Y, high.Y))
        );
        place = AboveTheThumbs(place, scale);
        var manager = HpChangerManager.Instance;
        // What rises from another figure passes beneath the hero's hit points and all that his bar shows with them (his
        // states over them among it), unless that would take it back under the stick or a skill button (he stands just
        // above them); what rises from him, and from that figure then, above them, unless that would take it under the
        // bars or a piece of the HUD (he stands against the room's top wall): then beneath.
        if (manager.HerosNumber is not { } number)
            return BeneathThePieces(place, scale, null);
        if (entityId != manager.HeroId && BeneathThePieces(place, scale, number) is var beneath)
            if (!OverAThumb(beneath, scale))
                return beneath;
        place = BeneathThePieces(place, scale, null);
        var above = Above(number, place, scale);
        return above.Y <= MathF.Max(low.Y, high.Y) && !UnderAPiece(above, scale)
            ? above
            : BeneathThePieces(place, scale, number);
    }

    /// <summary>
    /// The place moved down, as far as need be, so that what is shown passes beneath each piece of the HUD that it keeps
    /// clear of, the room's banner, a boss's fall, and the hero's hit points if given. Moved beneath one, it may come to lie under
    /// another just below it (a run's notice crowded out by the figures stands just beneath his bar): it goes on down
    /// until it lies under none. Each is passed once at most, as it only goes down.
    /// </summary>
    Vector2 BeneathThePieces(Vector2 place, float scale, Rect? herosNumber)
    {
        var manager = HpChangerManager.Instance;
        for (var was = float.PositiveInfinity; place.Y < was; )
        {
            was = place.Y;
            foreach (var area in manager.ClearAreas)
                if (area.SceneObject.ActiveInHierarchy)
                    place = Beneath(DrawnExtent.Of(area), place, scale);
            if (manager.RoomBanner is { } banner)
                place = Beneath(banner, place, scale);
            if (manager.BossFall is { } fall)
                place = Beneath(fall, place, scale);
            if (herosNumber is { } number)
                place = Beneath(number, place, scale);
        }
        return place;
    }

    /// <summary>
    /// The place moved up, as far as need be, so that what is shown passes above the stick and the skill buttons at the
    /// screen's foot, which are drawn over it: a number rising from a figure beneath them had its letters hidden in part
    /// under the knob or a button's picture. The figures walk beneath them; what rises from one near the foot stands
    /// just above them until its own rise takes it higher.
    /// </summary>
    Vector2 AboveTheThumbs(Vector2 place, float scale)
    {
        // Lifted over one, it may come under another just above it (the second skill button over the first): it goes
        // on up until it lies over none, each passed once at most.
        for (var was = float.NegativeInfinity; place.Y > was; )
        {
            was = place.Y;
            foreach (var control in HpChangerManager.Instance.ThumbControlsDrawn)
                place = Above(control, place, scale);
        }
        return place;
    }

    /// <summary>Whether what is shown, from this place, would lie under the stick or a skill button.</summary>
    bool OverAThumb(Vector2 place, float scale)
    {
        var box = Rect.FromMinMax(place + reachLow * scale, place + reachHigh * scale);
        foreach (var control in HpChangerManager.Instance.ThumbControlsDrawn)
            if (control.Overlaps(box))
                return true;
        return false;
    }

    /// <summary>Whether what is shown, from this place, would lie under a piece of the HUD that it keeps clear of.</summary>
    bool UnderAPiece(Vector2 place, float scale)
    {
        var box = Rect.FromMinMax(place + reachLow * scale, place + reachHigh * scale);
        var manager = HpChangerManager.Instance;
        foreach (var area in manager.ClearAreas)
            if (area.SceneObject.ActiveInHierarchy && DrawnExtent.Of(area).Overlaps(box))
                return true;
        return manager.RoomBanner is { } banner && banner.Overlaps(box)
            || manager.BossFall is { } fall && fall.Overlaps(box);
    }

    /// <summary>The place moved up, if need be, so that what is shown passes above a box on the canvas.</summary>
    Vector2 Above(Rect box, Vector2 place, float scale)
    {
        var (low, high) = (place + reachLow * scale, place + reachHigh * scale);
        var crosses = high.X > box.X && low.X < box.XMax && high.Y > box.Y && low.Y < box.YMax;
        return crosses ? place with { Y = box.YMax + EdgeMargin - reachLow.Y * scale } : place;
    }

    /// <summary>The place moved down, if need be, so that what is shown passes beneath a box on the canvas.</summary>
    Vector2 Beneath(Rect box, Vector2 place, float scale)
    {
        var (low, high) = (place + reachLow * scale, place + reachHigh * scale);
        var crosses = high.X > box.X && low.X < box.XMax && high.Y > box.Y && low.Y < box.YMax;
        return crosses ? place with { Y = box.Y - EdgeMargin - reachHigh.Y * scale } : place;
    }
}
