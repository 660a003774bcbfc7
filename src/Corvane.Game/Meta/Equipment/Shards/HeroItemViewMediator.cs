/*
 * Draws one shard cell: frame, grade sign, icon, and the amount held against the amount one merge
 * needs. SetData is the entry point; it remembers the shard and its place in the list, then calls
 * the single setters, which can also be called alone. The red point and the slider both follow
 * from the two numbers given to SetCount.
 */
namespace Corvane.Meta.Equipment;

/// <summary>A shard in the equipment page's list, with how far it is toward one merge.</summary>
public sealed class HeroItemViewMediator : UIViewMediator
{
    Transform self = null!;
    SceneObject redPoint = null!;
    Slider slider = null!;
    Image bg = null!;
    Image icon = null!;
    Image gradeSign = null!;
    Label count = null!;

    public SceneObject goSelf { get; private set; } = null!;
    public BagModule.Item? item { get; private set; }
    public int index { get; private set; }

    protected override void OnBind()
    {
        goSelf = View.ThisGameObject;
        self = goSelf.Transform;
        redPoint = Get("redPoint");
        slider = Get<Slider>("slider");
        bg = Get<Image>("bg");
        icon = Get<Image>("icon");
        gradeSign = Get<Image>("gradeSign");
        count = Get<Label>("count");
        // Hidden until SetCount has numbers to judge by.
        redPoint.SetActive(false);
    }

    public void SetData(BagModule.Item shard, int position)
    {
        (item, index) = (shard, position);
        SetQulity(shard.grade);
        SetGradeSign(shard.grade);
        SetIcon(shard.pid);
        SetCount(shard.Amount, ItemHelper.GetNeedHeroMtCount(shard.pid));
        // The place in the list is also the place among the siblings, so the cells stand in list
        // order.
        SetSiblingIndex(position);
    }

    public void SetQulity(int grade) => UIHelper.SetAtlasImageSprite(bg, ItemHelper.FrameOf(grade), nativeSize: true);

    public void SetGradeSign(int grade) =>
        UIHelper.SetAtlasImageSprite(gradeSign, ItemHelper.ShardSignOf(grade), nativeSize: true);

    public void SetIcon(int pid) => UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + ItemHelper.GetIconName(pid));

    /// <summary>A shard that needs none per merge cannot be merged: it shows no progress and no point.</summary>
    public void SetCount(int amount, int need)
    {
        count.Text = $"{amount}/{need}";
        // With 15 held and 20 needed the point stays off and the slider gets 0.75; with 30 held
        // the point is on and the slider is handed 1.5, as nothing is capped here.
        ShowRedPoint(need > 0 && amount >= need);
        SetSliderValue(need > 0 ? (float)amount / need : 0);
    }

    public void SetSiblingIndex(int index) => self.SiblingIndex = index;

    public void ShowRedPoint(bool on) => redPoint.SetActiveGracefully(on);

    public void SetSliderValue(float fraction) => slider.Value = fraction;

    public void Reset() { }
}
