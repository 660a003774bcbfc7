using System.Globalization;
using UI.EquipCompositeResult;

namespace Corvane.Meta.Equipment;

/// <summary>The tip of a piece of equipment that is named by its config id: its lines, its skill and its grade.</summary>
public sealed class EquipShowInfoController : ItemTipController<EquipShowInfoViewMediator>, IItemTip
{
    void IItemTip.ShowItem(int id, int skillLevel) => SetData(id);

    public const int MAX_ATTR_NUM = EquipHelper.MAX_ATTR_NUM;
    public const int ATTR_START_INDEX = EquipHelper.ATTR_START_INDEX;

    static readonly Vector2 RowOffset = new(10, 0);
    static readonly Vector2 SkillOffset = new(10, -30);

    public EquipShowInfoViewMediator EquipInfo => Mediator;

    public void SetData(int id)
    {
        if (GameGlobal.Data.GetItemData(id) is not { } row)
            return;
        EquipInfo.SetName(ItemHelper.GetName(id));
        EquipInfo.SetDesc(ItemHelper.GetDes(id));
        EquipInfo.SetAttr(GetAttr(row), RowOffset);
        var item = new ItemRow(row);
        EquipInfo.SetSkillDes(item.SkillId, SkillOffset);
        EquipInfo.FitToLines();
        EquipInfo.SetQuality(item.Grade);
        EquipInfo.Cell.ShowItem(id, item.Subtype);
    }

    /// <summary>A triple gives a flat line, a percentage line, or both, the flat first; an index below 1 ends them.</summary>
    public static List<AttrStruct> GetAttr(XData row)
    {
        List<AttrStruct> lines = [];
        for (var k = 0; k < MAX_ATTR_NUM; k++)
        {
            var start = ATTR_START_INDEX + 3 * k;
            var index = row.GetInt(start);
            if (index < 1)
                break;
            if (row.GetInt(start + 1) is > 0 and var value)
                lines.Add(new() { index = index, value = value });
            if (row.GetInt(start + 2) is > 0 and var percent)
                lines.Add(new() { index = index, percent = percent });
        }
        return lines;
    }
}

/// <summary>
/// The widgets of both equipment popups. Its attribute rows are the "text" labels under "layout", each shown through its
/// parent; the skill takes the first row left over. Beside a row, its "diff" compares it with the worn piece.
/// </summary>
public class EquipShowInfoViewMediator : ItemTipViewMediator
{
    const string RowText = "text";
    const string RowDiff = "diff";

    static readonly int VersusText = TextId.Of("equip.versus");
    static readonly Color Gain = Color.Parse("2E9E4B");
    static readonly Color Loss = Color.Parse("D64541");

    // The card's height above its lines, a line's step, and the room under the last line for the comparison.
    const float CardHead = 204;
    const float RowStep = 48;
    const float CardFoot = 64;

    // The dialog's margins around its body.
    const float FrameMargins = 128;

    readonly List<Label> rows = [];
    RectTransform frame = null!;
    readonly List<Label> diffs = [];
    Label versus = null!;
    Label name = null!;
    Label desc = null!;
    Image tag = null!;
    SceneObject activeSkill = null!;

    public EquipItemViewMediator Cell { get; private set; } = null!;

    protected override void OnBind()
    {
        base.OnBind();
        name = Get<Label>("name");
        desc = Get<Label>("desc");
        tag = Get<Image>("tag");
        activeSkill = Get("activeSkill");
        Cell = CreateMediator<EquipItemViewMediator>("EquipBagItem");
        versus = Get<Label>("versus");
        frame = Get<RectTransform>("tipFrame");
        var labels = Get<RectTransform>("layout").GetComponentsInChildren<Label>(includeInactive: true);
        rows.AddRange(labels.Where(label => label.SceneObject.Name == RowText));
        diffs.AddRange(rows.Select(row => RowOf(row).Transform.Find(RowDiff)!.SceneObject.GetComponent<Label>()!));
        foreach (var row in rows)
            RowOf(row).SetActive(false);
    }

    static SceneObject RowOf(Label text) => text.Transform.Parent!.SceneObject;

    public void SetName(string text) => name.Text = text;

    public void SetDesc(string text) => desc.Text = text;

    public void SetAttr(List<AttrStruct> lines, Vector2 offset)
    {
        for (var j = 0; j < rows.Count; j++)
        {
            RowOf(rows[j]).SetActiveGracefully(j < lines.Count);
            if (j >= lines.Count)
                continue;
            var line = lines[j];
            var attrName = EquipHelper.GetAttrStr(line.index, line.value > 0);
            rows[j].Text = line.IsValueAttr
                ? $"{attrName} +{EquipHelper.GetAttrValueStr(line.index, line.value)}"
                : $"{attrName} +{(line.percent / 100f).ToString("0.#", CultureInfo.InvariantCulture)}%";
            rows[j].Transform.LocalPosition = new(offset.X, offset.Y, 0);
        }
    }

    /// <summary>
    /// Beside each line, what wearing the piece would change it by (<see cref="EquipModule.ChangesIfWorn"/>), green or
    /// red, and under the lines the worn piece's name; nothing while the slot is empty or holds this piece, nor while
    /// no line would change, where the name would point beside lines that have nothing beside them.
    /// </summary>
    /// <param name="changes">One for each line; none without a worn piece to set them against.</param>
    public void SetComparison(List<AttrStruct> lines, int[] changes, BagModule.Equip? worn)
    {
        changes = Enumerable
            .Range(0, diffs.Count)
            .Select(j => worn != null && j < lines.Count && j < changes.Length ? changes[j] : 0)
            .ToArray();
        var differs = changes.Any(change => change != 0);
        versus.SceneObject.SetActive(differs);
        if (differs)
            versus.Text = StrUtil.Format(GameGlobal.Data.GetLan(VersusText) ?? "", worn!.name);
        for (var j = 0; j < diffs.Count; j++)
        {
            var change = changes[j];
            diffs[j].SceneObject.SetActive(change != 0);
            if (change == 0)
                continue;
            var line = lines[j];
            var amount = line.IsValueAttr
                ? EquipHelper.GetAttrValueStr(line.index, Math.Abs(change))
                : (Math.Abs(change) / 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%";
            diffs[j].Text = (change > 0 ? "+" : "-") + amount;
            diffs[j].Color = change > 0 ? Gain : Loss;
            // Level with its line, which the popup lifts off its row's middle.
            var at = diffs[j].Transform.LocalPosition;
            diffs[j].Transform.LocalPosition = at with { Y = rows[j].Transform.LocalPosition.Y };
        }
    }

    public void SetSkillDes(int skillId, Vector2 offset)
    {
        activeSkill.SetActiveGracefully(false);
        if (skillId < 1)
            return;
        var free = rows.FirstOrDefault(row => !RowOf(row).ActiveSelf);
        if (free == null)
            return;
        free.Text = GameGlobal.Data.GetPassiveSkillData(skillId) is { } skill
            ? GameGlobal.Data.GetLan(new PassiveSkillRow(skill).Description) ?? ""
            : "";
        RowOf(free).SetActive(true);
        free.Transform.LocalPosition = new(offset.X, offset.Y, 0);
        activeSkill.SetActive(true);
        activeSkill.Transform.SetParent(RowOf(free).Transform, keepWorldPose: false);
        activeSkill.Transform.LocalPosition = new(10, 0, 0);
    }

    /// <summary>
    /// Makes the popup as tall as the lines shown, the skill's among them, with <paramref name="below"/> more for what
    /// stands under the card: a piece of one line has no empty card under it.
    /// </summary>
    public void FitToLines(float below = 0)
    {
        var shown = rows.Count(row => RowOf(row).ActiveSelf);
        frame.Size = frame.Size with { Y = FrameMargins + CardHead + shown * RowStep + CardFoot + below };
    }

    /// <summary>The plain grade has no label: its entry is the table's empty mark.</summary>
    public void SetQuality(int grade)
    {
        var label = UIHelper.EQUIP_QUALITY_TYPE[ItemHelper.GetImageGrade(Math.Max(1, grade))];
        tag.SceneObject.SetActive(label != UIHelper.NULL);
        if (label != UIHelper.NULL)
            UIHelper.SetAtlasImageSprite(tag, label);
    }
}
