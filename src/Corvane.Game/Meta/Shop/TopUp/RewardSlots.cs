namespace Corvane.Meta.Shop;

/// <summary>
/// The three reward slots that the top-up panels share: "firstBack", "firstIcon", "firstName", "firstCount" and so on,
/// each framed in its grade's colour from the top-up atlas.
/// </summary>
public sealed class RewardSlots
{
    const string backIconPreId = "czfl_frame_";
    static readonly string[] Slots = ["first", "second", "third"];

    readonly (Image Back, Image Icon, Label Name, Label Count)[] slots;

    public RewardSlots(Func<string, SceneObject> get) =>
        slots = [
            .. Slots.Select(slot =>
                (
                    get(slot + "Back").GetComponent<Image>()!,
                    get(slot + "Icon").GetComponent<Image>()!,
                    get(slot + "Name").GetComponent<Label>()!,
                    get(slot + "Count").GetComponent<Label>()!
                )
            ),
        ];

    public SceneObject Back(int slot) => slots[slot].Back.SceneObject;

    /// <summary>A slot without an item shows nothing, not even the name that an earlier pack left under it.</summary>
    public void Show(int slot, int itemId, long count)
    {
        var (back, icon, name, label) = slots[slot];
        back.SceneObject.SetActive(itemId != 0);
        name.SceneObject.SetActive(itemId != 0);
        if (itemId == 0)
            return;
        var grade = ItemHelper.GetGrade(itemId);
        SetBackIcon(back, grade);
        UIHelper.SetAtlasImageSprite(icon, "item/" + ItemHelper.GetIconName(itemId), true);
        name.Text = ItemHelper.GetName(itemId);
        name.Color = UIHelper.EQUIP_NAME_COLOR[Math.Clamp(grade, 0, UIHelper.EQUIP_NAME_COLOR.Length - 1)];
        label.SceneObject.SetActive(count > 1);
        label.Text = StrUtil.GetLongNumStrWithWan(count);
    }

    /// <summary>The slot's frame in the colour of the item's grade.</summary>
    static void SetBackIcon(Image back, int grade) =>
        UIHelper.SetAtlasImageSprite(
            back,
            "topup/" + backIconPreId + ItemHelper.GetImageGrade(Math.Max(1, grade)),
            true
        );
}
