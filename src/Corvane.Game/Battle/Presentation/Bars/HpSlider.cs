namespace Corvane.Battle.Presentation;

/// <summary>The bar over an entity's head: a fill, and a trail behind it that shows what was just lost.</summary>
public sealed partial class HpSlider : Component, ILinkUpdaterNode<HpSlider>
{
    /// <summary>The gap between an entity's head and what floats over it, in world units.</summary>
    public const float HeadRoom = 0.75f;

    // How far the bar and what it carries (its number, states and runes) keep from the screen's sides, in canvas
    // pixels: a figure by the wall would carry them past the edge.
    const float Side = 16;

    const float minReduceScale = 0.008f;
    const float TrailSteps = 70;

    public Label? Text_HP;

    /// <summary>
    /// Where all that the bar shows stands on the canvas: the bar, its number, and what the hero's carries with them (his
    /// shield, his states with their seconds, his runes and his magazine), where they show.
    /// </summary>
    public Rect DrawnOnCanvas => DrawnExtent.Over(HP_Parent, HP_BG.CanvasRect);

    /// <summary>How far all that the bar shows reaches above the place over the owner's head, in canvas pixels.</summary>
    public float ReachAbove => DrawnOnCanvas.YMax - HP_Parent.AnchoredPosition.Y;

    /// <summary>
    /// Where all that the bar shows lies across the canvas, in canvas pixels, over an owner whose head stands at this
    /// place across it: moved in from the sides as the bar is.
    /// </summary>
    public (float Left, float Right) AcrossOver(float x)
    {
        var drawn = DrawnOnCanvas;
        var shift = KeptInside(new(x, 0)).X - HP_Parent.AnchoredPosition.X;
        return (drawn.X + shift, drawn.XMax + shift);
    }

    EntityBase? entity;
    EntityState? entityState;
    RectTransform HP_Parent = null!;
    RectTransform HP_BG = null!;
    RectTransform HP_FG_Reduce = null!;
    RectTransform HP_FG = null!;
    bool bReducingHP;
    int ShowHPCount = 1;
    float offsetY;

    public HpSlider? Pre { get; set; }
    public HpSlider? Next { get; set; }

    public void Init(EntityBase owner)
    {
        entity = owner;
        entityState = owner.mState;
        if (owner.Type == EntityType.Hero)
            InitHero(owner);
        offsetY = owner.entityHeight * owner.modelScale + HeadRoom;

        // Outright, or a pooled bar would start with its last owner's trail.
        ForceUpdateHP();
        curAbsorb = maxAbsorb = 0;
        _LateUpdate();
    }

    public void OnRelease()
    {
        if (buffses != null)
            buffses.Clear();
        entity = null;
        entityState = null;
    }

    public void UpdateHP()
    {
        if (entityState == null)
            return;
        var share = entityState.HpPercent;
        if (share < HP_FG.LocalScale.X)
        {
            // After healing, the trail is still behind the fill.
            HP_FG_Reduce.LocalScaleX(MathF.Max(HP_FG_Reduce.LocalScale.X, HP_FG.LocalScale.X));
            bReducingHP = true;
        }
        HP_FG.LocalScaleX(share);
        UpdateHPText(entityState.Hp);
    }

    /// <summary>Shows the hit points at once, without a trail.</summary>
    public void ForceUpdateHP()
    {
        UpdateHP();
        EndTrail();
    }

    /// <summary>Hiding nests: the bar shows again when each false has had its true.</summary>
    public void ShowHP(bool show)
    {
        ShowHPCount += show ? 1 : -1;
        SceneObject.SetActive(ShowHPCount > 0);
    }

    public void UpdateNode(float delta)
    {
        if (!bReducingHP)
            return;
        var (trail, fill) = (HP_FG_Reduce.LocalScale.X, HP_FG.LocalScale.X);
        trail -= MathF.Max((trail - fill) / TrailSteps, minReduceScale);
        if (trail < fill)
            EndTrail();
        else
            HP_FG_Reduce.LocalScaleX(trail);
    }

    internal void _LateUpdate()
    {
        if (entity == null || entityState is not { IsEntityDead: false })
            return;
        var over = GameUtils.World2Screen(entity.Position + new Vector3(0, offsetY, 0)).AsVector2();
        HP_Parent.AnchoredPosition = KeptInside(over);
    }

    /// <summary>
    /// The place over the owner's head, moved in from the screen's sides as far as it takes for all that the bar draws
    /// to stand inside them. The bar hangs from the screen's foot by its pivot, so its anchored place is its pivot's.
    /// </summary>
    Vector2 KeptInside(Vector2 over)
    {
        var drawn = DrawnExtent.Over(HP_Parent, HP_Parent.CanvasRect);
        var pivot = HP_Parent.AnchoredPosition.X;
        var (left, right) = (Side - (drawn.X - pivot), Screen.Width - Side - (drawn.XMax - pivot));
        return over with { X = left > right ? over.X : Maths.Clamp(over.X, left, right) };
    }

    protected override void OnWake()
    {
        HP_Parent = (RectTransform)Transform;
        HP_BG = Part(nameof(HP_BG));
        HP_FG_Reduce = Part(nameof(HP_FG_Reduce));
        HP_FG = Part(nameof(HP_FG));
        if (hasMpBar)
            (MP_BG, MP_FG) = (Part(nameof(MP_BG)), Part(nameof(MP_FG)));
    }

    RectTransform Part(string name) => (RectTransform)Transform.Find(name)!;

    void EndTrail()
    {
        HP_FG_Reduce.LocalScale = HP_FG.LocalScale;
        bReducingHP = false;
    }

    // Every hit on the hero is a number never shown before: a text made for each would be garbage at every hit.
    void UpdateHPText(int hp)
    {
        if (Text_HP == null)
            return;
        if (hp < 0)
            Text_HP.Text = "";
        else
            Text_HP.SetNumber(hp);
    }
}
