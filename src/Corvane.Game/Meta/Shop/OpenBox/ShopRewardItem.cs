namespace Corvane.Meta.Shop;

/// <summary>One prize of an opened box: its grade's frame and glow, its icon and count, a piece of gear's grade on the frame, and its name.</summary>
public sealed class ShopRewardItem : UIViewMediator
{
    const int GradientGrade = 6;

    // The panel's dark cloth, under the names. A grade's colour that stands out less than this against it (the blue, the
    // purple and the red) is edged in ivory where the others keep their dark edge: a dark blue edged in the dark of the
    // cloth read as a smudge.
    static readonly Color Cloth = Color.FromBytes(0x0C, 0x0A, 0x1F);
    static readonly Color LightEdge = Color.FromBytes(0xFF, 0xFB, 0xE0);
    const float StandsOut = 7;

    Color darkEdge;

    Image bg = null!;
    Image icon = null!;
    Image tag = null!;
    Label count = null!;
    Label name = null!;
    Label noTagName = null!;
    Label tLvText = null!;
    SceneObject nameParent = null!;
    SceneObject bgEffectParent = null!;
    SceneObject? bgEffect;

    public SceneObject self { get; private set; } = null!;
    public SceneObject effect { get; private set; } = null!;
    public SceneObject breakEffect { get; private set; } = null!;
    public SceneObject goTLv { get; private set; } = null!;

    protected override void OnBind()
    {
        self = View.ThisGameObject;
        effect = Get("Effect");
        breakEffect = Get("BattleRewardItem_Effect");
        bg = Get<Image>("bg");
        icon = Get<Image>("icon");
        count = Get<Label>("count");
        name = Get<Label>("name");
        tag = Get<Image>("tag");
        goTLv = Get("tLv");
        tLvText = Get<Label>("tLvText");
        bgEffectParent = Get("effectParent");
        noTagName = Get<Label>("noTagName");
        nameParent = name.Transform.Parent!.SceneObject;
        darkEdge = name.OutlineColor;
    }

    public void Refresh(int quality, string iconName, long num, string itemName, bool showTag)
    {
        goTLv.SetActive(quality > ItemHelper.MaxGrade);
        if (quality > ItemHelper.MaxGrade)
        {
            tLvText.Text = StrUtil.Format("T{0}", quality - ItemHelper.MaxGrade);
            quality = ItemHelper.MaxGrade;
        }
        quality = Math.Max(1, quality);
        UIHelper.SetAtlasImageSprite(bg, UIHelper.EQUIP_QULITY_BG_PRE + quality, nativeSize: true);
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + iconName);
        count.Text = StrUtil.GetLongNumStrWithWan(num);
        count.SceneObject.SetActive(num > 1);

        if (quality - 1 < bgEffectParent.Transform.ChildCount)
        {
            if (bgEffect != null)
                bgEffect.SetActive(false);
            bgEffect = bgEffectParent.Transform.GetChild(quality - 1).SceneObject;
            bgEffect.SetActive(true);
        }

        var shown = showTag ? name : noTagName;
        tag.SceneObject.SetActive(showTag);
        if (showTag)
            UIHelper.SetAtlasImageSprite(tag, UIHelper.EQUIP_QUALITY_TYPE[quality]);
        shown.Text = itemName;
        shown.Color = UIHelper.EQUIP_NAME_COLOR[quality];
        // A gradient's light top would run into a light edge: the names that shine keep the dark one.
        var dim = quality <= GradientGrade && Color.Contrast(shown.Color, Cloth) < StandsOut;
        shown.OutlineColor = dim ? LightEdge : darkEdge;
        nameParent.SetActive(showTag);
        noTagName.SceneObject.SetActive(!showTag);
        foreach (var text in (Label[])[name, noTagName])
            text.GetComponent<GradientTint>()!.Enabled = quality > GradientGrade;
    }

    public void SetBreakEffectState(bool shown) => breakEffect.SetActive(shown);

    public void SetBreakName(string text)
    {
        noTagName.Text = text;
        noTagName.SceneObject.SetActive(true);
        nameParent.SetActive(false);
        tag.SceneObject.SetActive(false);
    }

    public void SetBreakIcon(string iconName) =>
        UIHelper.SetAtlasImageSprite(icon, StrUtil.Format("item/{0}", iconName));

    public void SetScale(float scale) => self.Transform.LocalScale = new Vector3(scale, scale, 1);

    public void SetCountScale(float scale) => count.Transform.LocalScale = new Vector3(scale, scale, 1);

    public void SetEffect(bool shown) => effect.SetActive(shown);

    public void SetLight(bool shown) => bgEffectParent.SetActive(shown);

    public void SetCanvasLayer(int sortingLayerId)
    {
        var canvas = Get("Canvas").GetComponent<Canvas>();
        if (canvas != null)
            canvas.SortingLayerId = sortingLayerId;
    }
}
