namespace Corvane.Battle.Presentation;

/// <summary>A drop that faces the camera, with a name plate and the glow of its grade.</summary>
public abstract class NamedDrop : DropBase
{
    const int NameOrder = 101;
    const float NarrowLetter = 0.56f;
    const float PlateMargin = 1;

    /// <summary>How near a plate may come to a side of the screen, in canvas pixels.</summary>
    const float ScreenMargin = 16;

    Transform trRotate = null!;
    WorldText nameMesh = null!;
    SpriteRenderer txtNameBg = null!;
    EffectEntity? eff;
    int effLife;

    /// <summary>The hero and the foes as they are drawn.</summary>
    readonly DrawnFigures drawn = new();

    public override void Init(ItemDropData data)
    {
        base.Init(data);
        drawn.Forget();
        Transform.Rotation = trRotate.Rotation = Quaternion.Identity;

        var glows = EffectDefine.EquipOrSkillQualitys;
        var glow = glows[Math.Clamp(ItemHelper.GetGrade(data.pid), 0, glows.Length - 1)];
        eff = glow > 0 ? GameLogic.Effect.Create(glow, trRotate) : null;
        if (eff == null)
            return;
        effLife = eff.Life;
        eff.Play();
    }

    bool nameShown;

    protected void ShowName(bool show, bool withCount)
    {
        nameShown = show;
        txtNameBg.SceneObject.SetActive(show);
        var name = ItemHelper.GetName(data.pid);
        nameMesh.Text = withCount ? $"{name} x{data.num}" : name;
        var ems = nameMesh.Text.Sum(letter => char.IsAscii(letter) ? NarrowLetter : 1);
        txtNameBg.Size = txtNameBg.Size with { X = (ems + PlateMargin) * nameMesh.FontSize };
    }

    protected override void OnWake()
    {
        base.OnWake();
        bFlyRotate = false;
        trRotate = Transform.Find(Looks)!;
        txtNameBg = trRotate.Find("nameBg")!.GetComponent<SpriteRenderer>()!;
        nameMesh = trRotate.Find("nameBg/name")!.GetComponent<WorldText>()!;
        (nameMesh.SortingLayerId, nameMesh.SortingOrder) = (LayerManager.SL_SkillEffect, NameOrder);
    }

    protected override void RotateAwake() { }

    // After the frame's moves, the hero's, the camera's and the HUD's.
    protected override void OnLateUpdate()
    {
        if (!nameShown)
            return;
        KeepPlateOnScreen();
        txtNameBg.SceneObject.SetActive(!IsInTheWay(PlateOnScreen()));
    }

    /// <summary>
    /// A drop by a side wall would have half its name off the screen: its plate slides along the room, over the drop as
    /// far as it can be, until it is clear of the edge.
    /// </summary>
    void KeepPlateOnScreen()
    {
        var plate = txtNameBg.Transform;
        plate.LocalPosition = plate.LocalPosition with { X = 0 };
        var box = PlateOnScreen();
        var shift =
            box.X < ScreenMargin ? ScreenMargin - box.X
            : box.XMax > Screen.Width - ScreenMargin ? Screen.Width - ScreenMargin - box.XMax
            : 0;
        var perUnit =
            GameUtils.World2Screen(plate.Position + Vector3.UnitX).X - GameUtils.World2Screen(plate.Position).X;
        if (shift != 0 && perUnit > 0)
            plate.Position += Vector3.UnitX * (shift / perUnit);
    }

    /// <summary>Where the name shows on the screen, in canvas pixels.</summary>
    internal Rect NameOnScreen => PlateOnScreen();

    /// <summary>
    /// Whether the plate lies, on the screen, under the hero as he is drawn, with the weapon that he swings and all that
    /// his bar shows over his head, under a foe as he is drawn, who walks by the drop in the fight, under the bars at the
    /// top, under a piece of the HUD that what the room shows keeps clear of, under a number floating up, or under another
    /// drop's plate that shows: it gives way to them. Of two plates that meet, the one that looked first keeps its place,
    /// so that one of them always shows.
    /// </summary>
    bool IsInTheWay(Rect box)
    {
        if (box.YMax > Screen.Height - CameraControlM.TopBars)
            return true;
        var numbers = HpChangerManager.Instance;
        foreach (var area in numbers.ClearAreas)
            if (area.SceneObject.ActiveInHierarchy && DrawnExtent.Of(area).Overlaps(box))
                return true;
        if (numbers.AnyOver(box))
            return true;
        foreach (var drop in GameLogic.Drop.OnTheFloor)
            if (
                drop != null
                && drop != this
                && drop is NamedDrop other
                && other.IsPlateShown
                && other.PlateOnScreen().Overlaps(box)
            )
                return true;
        if (GameLogic.InGame)
        {
            foes.Clear();
            GameLogic.Entity.FillAliveEnemyList(foes);
            for (var i = 0; i < foes.Count; i++)
                if (drawn.OnScreen(foes[i]).Overlaps(box))
                    return true;
        }
        var hero = GameLogic.Hero;
        if (hero == null)
            return false;
        return DrawnFigures.WithHisBar(hero, drawn.HeroAlone(hero)).Overlaps(box);
    }

    /// <summary>The foes alive, filled again at each look.</summary>
    readonly XList<EntityBase> foes = new();

    bool IsPlateShown => nameShown && !bRecycled && txtNameBg.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Where the plate and its name are drawn on the screen. Both face the camera, so they span the view's own
    /// directions, not the room's: the plate's height stands upright on the screen, and the name, drawn a little nearer
    /// the camera, may run wider than its plate.
    /// </summary>
    Rect PlateOnScreen()
    {
        var camera = GameNode.Camera;
        if (camera == null)
            return default;
        var view = camera.Transform.Rotation;
        var (right, up) = (Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
        var plate = txtNameBg.Transform;
        var half = txtNameBg.Size / 2 * plate.WorldScale.X;
        var box = OnScreen(
            plate.Position - right * half.X - up * half.Y,
            plate.Position + right * half.X + up * half.Y
        );
        Span<Vector3> corners = stackalloc Vector3[4];
        nameMesh.GetCorners(corners, right, up);
        foreach (var corner in corners)
        {
            var at = GameUtils.World2Screen(corner).AsVector2();
            box = Rect.FromMinMax(Vector2.Min(box.Min, at), Vector2.Max(box.Max, at));
        }
        return box;
    }

    static Rect OnScreen(Vector3 from, Vector3 to)
    {
        var (a, b) = (GameUtils.World2Screen(from).AsVector2(), GameUtils.World2Screen(to).AsVector2());
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void OnStartAbsorb() => PutOutGlow();

    protected override void OnRemoved() => PutOutGlow();

    // A door may have recycled the glow already, and somebody else may have it by now.
    void PutOutGlow()
    {
        if (eff != null && eff.Life == effLife)
            GameLogic.Effect.Recycle(eff);
        eff = null;
    }
}
