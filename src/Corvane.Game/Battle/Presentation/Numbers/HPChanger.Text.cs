namespace Corvane.Battle.Presentation;

// What it says, how large, and in which colour.
public sealed partial class HPChanger
{
    const int PlainSize = 44;
    const int MinorSize = 40;
    const int CriticalSize = 55;

    static readonly Color ColorAdd = Color.FromBytes(101, 255, 53);
    static readonly Color SkillColor = Color.FromBytes(255, 242, 158);
    static readonly Color CriticalColor = Color.FromBytes(213, 67, 71);
    static readonly Color[] ElementColors =
    [
        Color.White,
        Color.FromBytes(37, 255, 227),
        Color.FromBytes(255, 0, 0),
        Color.FromBytes(255, 228, 0),
        Color.FromBytes(43, 160, 8),
        Color.FromBytes(37, 165, 255),
    ];

    public Label normalText = null!;
    public Label criText = null!;
    public Label tipText = null!;

    /// <summary>The badges, by hit type from <see cref="HitType.Critical"/> on.</summary>
    public Image[] images = [];

    /// <summary>The words, by hit type from <see cref="HitType.Miss"/> on.</summary>
    public Label[] nameTexts = [];
    public MutiLangText[] mutiLangTexts = [];

    int curLanguageIndex = LanguageUtil.LanguageIndex;

    /// <summary>The critical number's own edge, as authored, before a pale number took another.</summary>
    Color? criticalEdge;

    // The player may have changed the language while this lay in the pool.
    protected override void OnEnable()
    {
        if (curLanguageIndex == LanguageUtil.LanguageIndex)
            return;
        curLanguageIndex = LanguageUtil.LanguageIndex;
        foreach (var text in mutiLangTexts)
            text.ForceRefresh();
    }

    static Color ColorOf(HpChangerInfo info) =>
        info switch
        {
            { HitTypeInfo: HitType.Add } => ColorAdd,
            { ElementType: > 0 } when info.ElementType < ElementColors.Length => ElementColors[info.ElementType],
            { HitSourceTypeInfo: HitSourceType.Skill or HitSourceType.PassiveSkill } => SkillColor,
            { HitTypeInfo: HitType.Critical } => CriticalColor,
            _ => ElementColors[0],
        };

    static int SizeOf(HpChangerInfo info) =>
        info switch
        {
            { HitTypeInfo: HitType.Critical } => CriticalSize,
            { HitSourceTypeInfo: HitSourceType.Buff or HitSourceType.PassiveSkill } => MinorSize,
            _ => PlainSize,
        };

    static void ShowOnly(Component[] choices, int index)
    {
        for (var i = 0; i < choices.Length; i++)
            choices[i].SceneObject.SetActive(i == index);
    }

    void Show(HpChangerInfo info)
    {
        var type = info.HitTypeInfo;
        var hasNumber = !IsTip && info.RealHit != 0;
        tipText.SceneObject.SetActive(IsTip);
        criText.SceneObject.SetActive(hasNumber && type == HitType.Critical);
        normalText.SceneObject.SetActive(hasNumber && type != HitType.Critical);
        ShowOnly(images, type - HitType.Critical);
        ShowOnly(nameTexts, type - HitType.Miss);

        if (IsTip)
        {
            tipText.Text = GameGlobal.Data.GetLan(info.TipIndex);
            FadeTip(1);
        }
        else if (hasNumber)
        {
            var label = type == HitType.Critical ? criText : normalText;
            var digits = StrUtil.GetNumStr(Math.Abs(info.RealHit));
            label.Text = type == HitType.Add ? "+" + digits : digits;
            label.FontSize = SizeOf(info);
            label.Color = ColorOf(info);
            if (type == HitType.Critical)
            {
                images[0].Color = label.Color;
                criticalEdge ??= criText.OutlineColor;
                // The pale edge sets a red critical off the floor; a pale critical, a skill's or an element's, takes
                // the ink edge of the other numbers, where the pale one would run into its letters.
                label.OutlineColor =
                    Color.Contrast(label.Color, criticalEdge.Value)
                    >= Color.Contrast(label.Color, normalText.OutlineColor)
                        ? criticalEdge.Value
                        : normalText.OutlineColor;
            }
        }
        MeasureReach();
    }

    /// <summary>How far what is shown reaches from the centre, before scaling, so that it can be kept on the screen.</summary>
    void MeasureReach()
    {
        (reachLow, reachHigh) = (default, default);
        Reach(tipText);
        Reach(criText);
        Reach(normalText);
        foreach (var word in nameTexts)
            Reach(word);
        foreach (var badge in images)
            Reach(badge);
    }

    // A text is centred in a box wider than itself, so its own width counts, not the box's.
    void Reach(Graphic part)
    {
        if (!part.SceneObject.ActiveSelf)
            return;
        var rect = part.RectTransform;
        var half = new Vector2(
            part is Label label ? label.PreferredWidth / 2 + label.OutlineWidth : rect.Size.X / 2,
            rect.Size.Y / 2
        );
        var centre = Vector2.Zero;
        for (var step = part.Transform; step != Transform && step != null; step = step.Parent)
            centre += step.LocalPosition.AsVector2();
        reachLow = Vector2.Min(reachLow, centre - half);
        reachHigh = Vector2.Max(reachHigh, centre + half);
    }

    void FadeTip(float alpha)
    {
        tipText.Color = Color.White.WithAlpha(alpha);
        tipText.OutlineColor = tipText.OutlineColor.WithAlpha(alpha);
    }
}
