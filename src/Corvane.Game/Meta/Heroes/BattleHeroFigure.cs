namespace Corvane.Meta.Heroes;

/// <summary>
/// Shows the hero who fights, whole (<see cref="HeroModule.GetCurHeroFigure"/>), on its image: the stage's figure and
/// a result's picture. It looks whenever it is shown, and follows a switch of hero while it is.
/// </summary>
public sealed class BattleHeroFigure : Component
{
    Image? image;

    /// <summary>The sprite shown now, for tours.</summary>
    public string Shown { get; private set; } = "";

    protected override void OnEnable()
    {
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_HeroSkinChanged, OnHeroChanged);
        Refresh();
    }

    protected override void OnDisable() =>
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_HeroSkinChanged, OnHeroChanged);

    void OnHeroChanged(EventCommArg? _) => Refresh();

    void Refresh()
    {
        if (image == null)
            image = GetComponent<Image>();
        var figure = GameGlobal.GetModule<HeroModule>().GetCurHeroFigure();
        if (image == null || figure == "" || figure == Shown)
            return;
        UIHelper.SetAtlasImageSpriteSync(image, figure);
        Shown = figure;
    }
}
