/*
 * Holds the scene parts of the opened box for ShopOpenBoxController, which decides when each step
 * happens. OnBind must run first, since the part fields are null until then. For each opening
 * InitBox swaps in the model, PlayAnim places it and starts its animation, and TryAddItem fills
 * the cards. The model is destroyed and made anew, while the cards in items are kept: Hide only
 * switches them off, and TryAddItem fills them again by index.
 */
namespace Corvane.Meta.Shop;

/// <summary>The opened box: its model over a dark cloth, the burst as the lid flies, and the prizes in a strip above.</summary>
public sealed class ShopOpenBoxViewMediator : UIViewMediator
{
    const string modelResPrifex = "UI/Prefabs/Shop/";
    const string ItemPath = "UI/Prefabs/Shop/ShopRewardItem.prefab";

    // The box sits lower when a row of prizes must fit above it.
    static readonly Vector2 OneRewardPos = new(0, -880);
    static readonly Vector2 ManyRewardsPos = new(0, -1100);

    RectTransform modelParent = null!;
    SceneObject itemParent = null!;
    SceneObject itemPrefab = null!;
    SceneObject continueTips = null!;
    SceneObject replaceStateGos = null!;
    SceneObject normalStateGos = null!;
    Animator? animator;

    public SceneObject? modelPrefab { get; private set; }
    public SceneObject blackImage { get; private set; } = null!;
    public SceneObject juJiEffect { get; private set; } = null!;
    public SceneObject replaceBtn { get; private set; } = null!;
    public SceneObject replaceTips { get; private set; } = null!;
    public SceneObject directBtn { get; private set; } = null!;
    public List<ShopRewardItem> items { get; } = [];

    protected override void OnBind()
    {
        modelParent = Get<RectTransform>("modelParent");
        // The height set here is only a start: PlayAnim sets AnchoredPosition again at each
        // opening.
        modelParent.LocalPosition = new Vector3(0, -880, -200);
        modelParent.LocalEulerAngles = new Vector3(9, 158, -4);
        modelParent.LocalScale = new Vector3(140);
        itemParent = Get("itemParent");
        itemParent.Transform.LocalPosition = new Vector3(0, -52, 0);
        blackImage = Get("black");
        continueTips = Get("tips");
        juJiEffect = Get("Effect");
        replaceBtn = Get("replaceBtn");
        replaceTips = Get("replaceTips");
        directBtn = Get("directBtn");
        replaceStateGos = Get("replaceState");
        normalStateGos = Get("normalState");
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ItemPath)!;
    }

    /// <summary>Puts the named box under its holder, in place of any box still there.</summary>
    public void InitBox(string modelName)
    {
        HideModelPrefab();
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(modelResPrifex + modelName);
        // Off until the controller's sequence turns it on, so that a second opening does not begin
        // with the burst of the first.
        juJiEffect.SetActive(false);
        // Without a prefab, modelPrefab and animator stay null; PlayAnim then skips the animation,
        // and the prizes can still be shown.
        if (template == null)
            return;
        modelPrefab = CreatePrefab(template, modelParent, Vector3.One);
        animator = modelPrefab.GetComponentInChildren<Animator>();
    }

    public void PlayAnim(string state, int rewardCount)
    {
        // No rewards count as one: 0 or 1 gives a height of -880, and 2 or more give -1100, which
        // is 220 lower.
        modelParent.AnchoredPosition = rewardCount <= 1 ? OneRewardPos : ManyRewardsPos;
        if (animator != null)
            animator.Play(state);
    }

    public void HideContinueDes(bool hidden) => continueTips.SetActive(!hidden);

    public void TryAddItem(int index, int quality, string iconName, string itemName, long count, bool showTag)
    {
        // Indexes must come in order from 0, since only one card is added per call and a gap would
        // throw below. After an opening with five prizes, one with two reuses cards 0 and 1, and
        // the other three stay hidden by Hide.
        if (index >= items.Count)
            items.Add(CreateMediator<ShopRewardItem>(itemPrefab, itemParent.Transform));
        var item = items[index];
        item.self.SetActive(true);
        item.Refresh(quality, iconName, count, itemName, showTag);
        // Laid out again from scratch, with the new card in its place.
        itemParent.SetActive(false);
        itemParent.SetActive(true);
    }

    public void Hide()
    {
        foreach (var item in items)
        {
            item.self.SetActive(false);
            item.SetBreakEffectState(false);
        }
    }

    public void HideModelPrefab()
    {
        if (modelPrefab == null)
            return;
        modelPrefab.SetActive(false);
        modelPrefab.Destroy();
        // Both references go together, so that PlayAnim cannot reach the Animator of a destroyed
        // model.
        modelPrefab = null;
        animator = null;
    }

    /// <summary>
    /// Shows exactly one of the two groups; HideCompoents is the way to show neither.
    /// </summary>
    public void ShowReplaceState(bool replacing)
    {
        replaceStateGos.SetActive(replacing);
        normalStateGos.SetActive(!replacing);
    }

    public void HideCompoents()
    {
        replaceStateGos.SetActive(false);
        normalStateGos.SetActive(false);
    }
}
