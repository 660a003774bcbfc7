/*
 * Fills the merge result screen: one card that sets the old piece beside the new, and a list of
 * cells for the pieces made. ShowMerge drives the card through singleItem in a fixed order: the
 * name before SetQuality, which copies it, then the attribute and skill lines, and FitToLines
 * last, as it measures which lines are in use. The controller may fill an open card again, for
 * instance when the language changes, so the previous text lines are hidden first.
 */
using System.Globalization;
using UI.EquipCompositeResult;

namespace Corvane.Meta.Equipment;

public sealed class EquipCompositeResultViewMediator : UIViewMediator
{
    public const string BlockPrefab = "UI/Prefabs/EquioCompResultItem.prefab";

    /// <summary>From this grade on, the name shines with a gradient instead of an outline.</summary>
    public const int xuanCaiQuality = 7;

    Image tag = null!;
    Label name = null!;
    GradientTint gradient = null!;

    public SceneObject closeBg { get; private set; } = null!;
    public EquipCompResultItemViewMediator singleItem { get; private set; } = null!;
    public RectTransform ScrollContent { get; private set; } = null!;
    public SceneObject BlockTemplate { get; private set; } = null!;

    protected override void OnBind()
    {
        closeBg = Get("closeBg");
        tag = Get<Image>("tag");
        name = Get<Label>("name");
        gradient = name.GetComponent<GradientTint>()!;
        ScrollContent = Get<RectTransform>("ScrollContent");
        BlockTemplate = GameGlobal.Resources.LoadAsset<SceneObject>(BlockPrefab)!;
        singleItem = CreateMediator<EquipCompResultItemViewMediator>("singleItem");
    }

    public void ShowMerge(int sourceId, int targetId)
    {
        singleItem.name.Text = ItemHelper.GetName(targetId);
        singleItem.EquipBagItem.ShowItem(targetId, ItemHelper.GetItemSubtype(targetId));
        SetQuality(ItemHelper.GetGrade(targetId));
        singleItem.EquipBagItemOld.ShowItem(sourceId, ItemHelper.GetItemSubtype(sourceId));
        singleItem.EquipBagItemNew.ShowItem(targetId, ItemHelper.GetItemSubtype(targetId));
        singleItem.InitNewAttrShow();
        var (changes, added) = EquipCompositeResultController.CompareAttr(sourceId, targetId);
        singleItem.SetAttrs(changes);
        // Has to run before the skill text: without a new attribute it switches the whole block
        // off, which would hide a skill line already written.
        singleItem.SetNewAttrText(added);
        // Off and then on, so that the effect starts over when the card is refilled while it is
        // active.
        singleItem.jinjieEffect.SetActive(false);
        singleItem.jinjieEffect.SetActive(true);
        var skill = EquipHelper.GetEquipSkillId(targetId);
        // A skill is described only if it differs from the source's. It takes the first line, or
        // the second when a new attribute holds the first.
        if (skill != EquipHelper.GetEquipSkillId(sourceId))
            singleItem.SetSkillDes(skill);
        singleItem.FitToLines(changes.Count);
    }

    /// <summary>
    /// Grades below 1 count as 1. The grade that GetImageGrade returns, not the raw one, indexes
    /// the tables and picks the style: 6 gives an outline of 3 and no gradient, 7 gives no outline
    /// and the gradient.
    /// </summary>
    public void SetQuality(int quality)
    {
        var shown = ItemHelper.GetImageGrade(Math.Max(1, quality));
        var label = UIHelper.EQUIP_QUALITY_TYPE[shown];
        tag.SceneObject.SetActive(label != UIHelper.NULL);
        if (label != UIHelper.NULL)
            UIHelper.SetAtlasImageSprite(tag, label);
        name.Color = UIHelper.EQUIP_NAME_COLOR[shown];
        name.Text = singleItem.name.Text;
        name.OutlineWidth = shown < xuanCaiQuality ? OutlineOn : 0;
        gradient.Enabled = shown >= xuanCaiQuality;
    }

    /// <summary>A cell for each piece made, when there were several merges.</summary>
    public void ShowMade(List<int> targets)
    {
        // Runs for an empty list too, which is how a single merge removes the cells of an earlier
        // batch.
        ClearMade();
        foreach (var target in targets)
        {
            var go = RecyclableGameObject.Create(BlockTemplate, ScrollContent, worldPositionStays: false);
            go.Transform.LocalScale = Vector3.One;
            CreateMediator<EquipItemViewMediator>(go).ShowItem(target, ItemHelper.GetItemSubtype(target));
        }
    }

    public void Clear()
    {
        ClearMade();
        singleItem.jinjieEffect.SetActive(false);
    }

    void ClearMade()
    {
        // Walks a copy of the children, as recycling may change the live list during the loop.
        foreach (var block in ScrollContent.Children.ToList())
            RecyclableGameObject.Recycle(block.SceneObject);
    }

    const float OutlineOn = 3;
}

/// <summary>One merge's result: the new piece, old beside new, and the lines that changed.</summary>
public sealed class EquipCompResultItemViewMediator : UIViewMediator
{
    readonly List<(SceneObject Row, Label Name, Label Origin, Label Now)> attrRows = [];
    Label newAttrText = null!;
    Label newAttrText2 = null!;
    SceneObject newAttrBlock = null!;

    public Label name { get; private set; } = null!;
    public EquipItemViewMediator EquipBagItem { get; private set; } = null!;
    public EquipItemViewMediator EquipBagItemOld { get; private set; } = null!;
    public EquipItemViewMediator EquipBagItemNew { get; private set; } = null!;
    public SceneObject jinjieEffect { get; private set; } = null!;

    protected override void OnBind()
    {
        name = Get<Label>("name");
        EquipBagItem = CreateMediator<EquipItemViewMediator>("EquipBagItem");
        EquipBagItemOld = CreateMediator<EquipItemViewMediator>("EquipBagItemOld");
        EquipBagItemNew = CreateMediator<EquipItemViewMediator>("EquipBagItemNew");
        jinjieEffect = Get("jinjieEffect");
        newAttrText = Get<Label>("newAttrText");
        newAttrText2 = Get<Label>("newAttrText2");
        newAttrBlock = newAttrText.Transform.Parent!.SceneObject;
        foreach (var row in Get<RectTransform>("attrs").Children)
            attrRows.Add(
                (
                    row.SceneObject,
                    row.FindDeep("name")!.GetComponent<Label>()!,
                    row.FindDeep("origin")!.GetComponent<Label>()!,
                    row.FindDeep("now")!.GetComponent<Label>()!
                )
            );
        jinjieEffect.SetActive(false);
    }

    public void InitNewAttrShow()
    {
        // The lines are switched off along with their block, because SetAttrText checks each
        // line's own flag: with only the block hidden, used lines would still count as taken.
        newAttrBlock.SetActiveGracefully(false);
        newAttrText.SceneObject.SetActiveGracefully(false);
        newAttrText2.SceneObject.SetActiveGracefully(false);
    }

    /// <summary>
    /// Puts change j in row j, hides the rows left over and drops changes beyond the last row. An
    /// id whose value and percent both changed comes as two entries and takes two rows.
    /// </summary>
    public void SetAttrs(List<AttrStruct> changes)
    {
        for (var j = 0; j < attrRows.Count; j++)
        {
            var (row, label, origin, now) = attrRows[j];
            row.SetActiveGracefully(j < changes.Count);
            if (j >= changes.Count)
                continue;
            // CompareAttr fills either the value pair or the percent pair of an entry, so a value
            // below 1 selects the percents: 1250 to 1500 reads 12.5% and 15%.
            var change = changes[j];
            label.Text = EquipHelper.GetAttrStr(change.index, change.value > 0);
            (origin.Text, now.Text) =
                change.value < 1
                    ? (Percent(change.percent), Percent(change.upgradePercent))
                    : (
                        EquipHelper.GetAttrValueStr(change.index, change.value),
                        EquipHelper.GetAttrValueStr(change.index, change.upgradeValue)
                    );
        }
    }

    public void SetNewAttrText(AttrStruct added)
    {
        // With nothing new, CompareAttr returns a default struct, whose index is 0.
        if (added.index < 1)
        {
            newAttrBlock.SetActiveGracefully(false);
            return;
        }
        var attrName = EquipHelper.GetAttrStr(added.index, added.upgradeValue > 0);
        SetAttrText(
            added.upgradeValue < 1
                ? $"{attrName}+{(added.upgradePercent * 0.01f).ToString("0.#", CultureInfo.InvariantCulture)}%"
                : $"{attrName}+{EquipHelper.GetAttrValueStr(added.index, added.upgradeValue)}"
        );
    }

    public void SetSkillDes(int skillId)
    {
        // An id without a config row leaves the line free. A row whose description has no text
        // still takes a line, with an empty string.
        if (GameGlobal.Data.GetPassiveSkillData(skillId) is { } skill)
            SetAttrText(GameGlobal.Data.GetLan(new PassiveSkillRow(skill).Description) ?? "");
    }

    /// <summary>The first free line takes the text; with both in use it is dropped.</summary>
    public void SetAttrText(string text)
    {
        newAttrBlock.SetActiveGracefully(true);
        var line =
            !newAttrText.SceneObject.ActiveSelf ? newAttrText
            : !newAttrText2.SceneObject.ActiveSelf ? newAttrText2
            : null;
        if (line == null)
            return;
        line.Text = text;
        // Being active is also what marks the line as taken for the next call.
        line.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Ends the card under its last line, with the new lines right below the changed ones, so that a piece with one
    /// line shows no empty half. The card's top stays where it was made.
    /// </summary>
    public void FitToLines(int rows)
    {
        var card = (RectTransform)View.ThisGameObject.Transform;
        // Remembered on the first call only, so that a refill starts from the full card and not
        // from one already shortened and moved.
        made ??= (card.SizeDelta.Y, card.AnchoredPosition.Y);
        var (madeHeight, madeY) = made.Value;
        // Two changed rows end at 444 + 2 * 52 = 548. Without new lines the card becomes 548 + 48
        // = 596 high; with them, their block starts at 560 and its height is added.
        var bottom = LinesTop + Math.Min(rows, attrRows.Count) * RowPitch;
        if (newAttrBlock.ActiveSelf)
        {
            // Its anchor and pivot are the card's top, so its position is its top edge.
            var lines = (RectTransform)newAttrBlock.Transform;
            lines.AnchoredPosition = lines.AnchoredPosition with { Y = -(bottom + LinesGap) };
            bottom += LinesGap + lines.SizeDelta.Y;
        }
        var height = Math.Min(madeHeight, bottom + BottomMargin);
        card.SizeDelta = card.SizeDelta with { Y = height };
        // Moves up by half the height lost, which holds the top edge still for a pivot at the
        // middle: a card cut from 800 to 596 rises by 102.
        card.AnchoredPosition = card.AnchoredPosition with { Y = madeY + (madeHeight - height) / 2 };
    }

    // Where the first changed line starts below the card's top, and each line's height with its spacing.
    const float LinesTop = 444;
    const float RowPitch = 52;
    const float LinesGap = 12;
    const float BottomMargin = 48;
    (float Height, float Y)? made;

    /// <summary>
    /// Takes hundredths of a percent and keeps at most one decimal: 500 gives 5%, 1250 gives 12.5%.
    /// </summary>
    static string Percent(int hundredths) => $"{(hundredths / 100f).ToString("0.#", CultureInfo.InvariantCulture)}%";
}
