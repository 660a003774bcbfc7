namespace Corvane.Meta.Festivals;

/// <summary>
/// One attraction of a festival's hub: its title, slogan, picture, state and time, the rewards that it offers, made
/// from a template of its row, and the button that goes there.
/// </summary>
public abstract class FestivalAttractionViewMediator<TItem> : UIViewMediator
    where TItem : FestivalRewardViewMediator
{
    readonly string itemTemplate;
    readonly ViewPool<TItem> pool;
    SceneObject template = null!;

    protected FestivalAttractionViewMediator(string itemTemplate) =>
        (this.itemTemplate, pool) = (itemTemplate, new(this));

    protected Label desTxt { get; private set; } = null!;
    protected Label titleTxt { get; private set; } = null!;
    protected Label timeTxt { get; private set; } = null!;
    protected Label goToBtnTxt { get; private set; } = null!;
    protected Label progressTxt { get; private set; } = null!;
    protected Image titleImg { get; private set; } = null!;
    protected Image activeImg { get; private set; } = null!;
    protected Image progressImg { get; private set; } = null!;
    protected Image goToBtnImg { get; private set; } = null!;
    protected RectTransform rewardGroup { get; private set; } = null!;

    public SceneObject goToBtn { get; private set; } = null!;
    public SceneObject animRoot { get; private set; } = null!;
    public SceneObject redPoint { get; private set; } = null!;
    public SceneObject goToBtnEffect { get; private set; } = null!;

    public void Relayout() => Layouts.Rebuild(rewardGroup);

    /// <summary>A reward's view, from those hidden or else a new one, shown.</summary>
    protected TItem Allocate(bool last) => pool.Take(template, rewardGroup, last);

    protected static Color ColorFrom(string hex) => Color.Parse(hex.TrimStart('#'));

    protected override void OnBind()
    {
        desTxt = Get<Label>("desTxt");
        titleTxt = Get<Label>("titleTxt");
        timeTxt = Get<Label>("timeTxt");
        goToBtnTxt = Get<Label>("goToBtnTxt");
        titleImg = Get<Image>("titleImg");
        activeImg = Get<Image>("activeImg");
        progressImg = Get<Image>("progressImg");
        progressTxt = Get<Label>("progressTxt");
        goToBtn = Get("goToBtn");
        goToBtnImg = Get<Image>("goToBtn");
        animRoot = Get("animRoot");
        redPoint = Get("redPoint");
        rewardGroup = Get<RectTransform>("rewardGroup");
        goToBtnEffect = Get("goToBtnEffect");
        template = Get(itemTemplate);
    }
}
