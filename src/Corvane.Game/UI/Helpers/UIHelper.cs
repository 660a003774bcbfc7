namespace Corvane.UI;

/// <summary>The toolbox of the panels.</summary>
public static partial class UIHelper
{
    // The main screen's page scroller writes these; its page animations and buttons read them.
    public static bool MainScrollMoveForward { get; set; }
    public static int MainScrollStartDragId { get; set; }
    public static int MainScrollNowId { get; set; }
    public static bool IsMainSliderIng { get; set; }

    /// <summary>At once when the sprite is cached, else when its atlas has loaded.</summary>
    public static void SetAtlasImageSprite(Image image, string name, bool nativeSize = false) =>
        SpriteManager.GetAtlasSpriteAsync(image, name, nativeSize);

    /// <summary>At native size; an empty name does nothing.</summary>
    public static void SetAtlasImageSprite(Image image, string prefix, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            SetAtlasImageSprite(image, prefix + name, nativeSize: true);
    }

    public static void SetAtlasImageSpriteSync(Image image, string name, bool nativeSize = false) =>
        SpriteManager.GetAtlasSprite(image, name, nativeSize);

    public static void SetNormalImageSprite(Image image, string name, bool nativeSize = false) =>
        SpriteManager.GetNormalSpriteAsync(image, StrUtil.Format(FORMAT_PNG_NAME, name), nativeSize);

    public static void SetImageSprite_Internal(Image image, Sprite? sprite, bool nativeSize) =>
        SpriteManager.SetImageSprite(image, sprite, nativeSize);

    /// <summary>Draws a number in up to two images, with the sprites called <paramref name="name"/> and a digit.</summary>
    public static void SetAtlasImageSpriteByCount(IReadOnlyList<Image> images, string name, int count) =>
        ShowDigits(images, name, count, places: 2);

    /// <summary>The same in up to three, for the combo counter.</summary>
    public static void SetAtlasImageSpriteByCountLianji(IReadOnlyList<Image> images, string name, int count) =>
        ShowDigits(images, name, count, places: 3);

    /// <summary>While it is off, no widget hears any touch.</summary>
    public static void SetEventSystemState(bool bValue) =>
        World.Current.GetSystem<PointerDispatcher>().Enabled = bValue;

    /// <summary>Blurs the panels outwards from the centre of the screen, as a run begins, or stops blurring them.</summary>
    public static void SetUIRadialBlur(bool blur)
    {
        if (!CameraControlM.Exists)
            return;
        if (blur)
            CameraControlM.EnableUIRadialBlur();
        else
            CameraControlM.DisableUIRadialBlur();
    }

    public static void CloseAllBattleUIs(int exclude = -1)
    {
        foreach (var id in BATTLE_MAIN_UI_IDS)
        {
            if (id != exclude)
                GameGlobal.UIController.CloseUI(id);
        }
    }

    /// <summary>Takes each as centred on its position, unscaled. Rectangles that only touch do not overlap.</summary>
    public static bool IsRectTransformOverlap(RectTransform rect1, RectTransform rect2)
    {
        return Around(rect1).Overlaps(Around(rect2));

        static Rect Around(RectTransform rect) => new(rect.Position.AsVector2() - rect.Size / 2, rect.Size);
    }

    static void ShowDigits(IReadOnlyList<Image> images, string name, int count, int places)
    {
        var used = Math.Min(
            places,
            count < 10 ? 1
                : count < 100 ? 2
                : 3
        );
        for (var place = places - 1; place > 0; place--)
        {
            images[place].SetActiveGracefully(place < used);
            if (place >= used)
                continue;
            SetAtlasImageSprite(images[place], name + count % 10);
            count /= 10;
        }
        SetAtlasImageSprite(images[0], name + count);
    }
}
