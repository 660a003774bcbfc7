namespace Corvane.Battle.Presentation;

/// <summary>One floating number, word or tip. It rises from its entity, and returns to the pool by itself.</summary>
public sealed partial class HPChanger : Component, ILinkUpdaterNode<HPChanger>
{
    const float FlyTime = 0.6f;
    const float TipFlyTime = 0.9f;
    const float TipRise = 18;
    const float preAlphaLimit = 0.7f;

    // About the room that a number takes on the canvas.
    const float NumberWidth = 64;
    const float NumberHeight = 44;

    // What floats stays whole on the screen, this far from its edges, and below the bars at its top.
    const float EdgeMargin = 8;

    static readonly float[] SlotShifts = [0, 80, -80];

    // Tried in turn. Sideways comes first, since a number that starts higher is crossed by those beneath.
    static readonly Vector2[] Asides = [new(0, 0), new(76, 0), new(-76, 0), new(40, 72), new(-40, 72)];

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
    float flyTime;
    bool bRecycled;

    /// <summary>The entity that it rises from.</summary>
    public int EntityId => entityId;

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
        starttime = GameTimer.Instance.logicTime;
        flyTime = info.HitTypeInfo == HitType.None ? TipFlyTime : FlyTime;
        IsTip = info.TipIndex > 0;
        if (IsTip)
            HpChangerManager.GameTip = this;
        screens = GameUtils.World2Screen(entitypos).AsVector2();
        travel = IsTip ? new(0, TipRise) : DrawTravel(entity.Type, isWord: info.RealHit == 0);
        travel.X += SlotShifts[info.Index % SlotShifts.Length];
        aside = IsTip ? default : FindRoom();

        // The newest is in front of the older ones, and of the bars.
        Transform.SetAsLastSibling();
        Show(info);
    }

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
        var percent = (GameTimer.Instance.logicTime - starttime) / flyTime;
        if (percent >= 1 || entitypos.Y <= -entityHeight / 2)
            Despawn();
        else if (IsTip)
            MoveTip(percent);
        else
            MoveNumber(percent);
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

    /// <summary>The first shift that leads where no other number is on its way.</summary>
    Vector2 FindRoom()
    {
        // One bit for each shift. Projecting a number is dear and there can be hundreds, so each is projected once.
        var free = (1 << Asides.Length) - 1;
        var overhead = Overhead;
        for (var other = HpChangerManager.Instance.Oldest; other != null && free != 0; other = other.Next)
        {
            if (other.IsTip)
                continue;
            var end = other.Overhead + other.aside + other.travel;
            for (var i = 0; i < Asides.Length; i++)
            {
                if (Vector2.Abs(end - (overhead + Asides[i] + travel)) is { X: < NumberWidth, Y: < NumberHeight })
                    free &= ~(1 << i);
            }
        }
        return free == 0 ? default : Asides[int.TrailingZeroCount(free)];
    }

    void MoveNumber(float percent)
    {
        screens = Overhead + aside;
        Place(
            curve_pos != null ? curve_pos.Evaluate(percent) : 0,
            curve_scale != null ? curve_scale.Evaluate(percent) : 1
        );
    }

    void MoveTip(float percent)
    {
        Place(Maths.Clamp01(2 * percent), scale: 1);
        FadeTip(1 - Maths.InverseLerp(preAlphaLimit, 1, percent));
    }

    void Place(float progress, float scale)
    {
        var at = screens + travel * progress;
        var low = new Vector2(EdgeMargin) - reachLow * scale;
        var top = new Vector2(Screen.Width, Screen.Height - CameraControlM.TopBars);
        var high = top - new Vector2(EdgeMargin) - reachHigh * scale;
        Vector2 place = new(
            Maths.Clamp(at.X, low.X, MathF.Max(low.X, high.X)),
            Maths.Clamp(at.Y, low.Y, MathF.Max(low.Y, high.Y))
        );
        var manager = HpChangerManager.Instance;
        foreach (var area in manager.ClearAreas)
            if (area.SceneObject.ActiveInHierarchy)
                place = Beneath(area.CanvasRect, place, scale);
        // What rises from another figure passes beneath the hero's hit points, which his own rise through.
        if (manager.HerosNumber is { } number && entityId != manager.HeroId)
            place = Beneath(number, place, scale);
        ((RectTransform)Transform).AnchoredPosition = place;
        Transform.LocalScale = new(scale);
    }

    /// <summary>The place moved down, if need be, so that what is shown passes beneath a box on the canvas.</summary>
    Vector2 Beneath(Rect box, Vector2 place, float scale)
    {
        var (low, high) = (place + reachLow * scale, place + reachHigh * scale);
        var crosses = high.X > box.X && low.X < box.XMax && high.Y > box.Y && low.Y < box.YMax;
        return crosses ? place with { Y = box.Y - EdgeMargin - reachHigh.Y * scale } : place;
    }
}
