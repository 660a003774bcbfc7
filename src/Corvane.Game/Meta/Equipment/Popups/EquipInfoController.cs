/*
 * Shows one piece of equipment in a popup and lets the player wear it or take it off. The
 * controller keeps the piece given to SetData and passes its fields to the view mediator, which
 * fills the labels, the grade tag and the attribute rows. A click only asks the main page to send
 * a request; the piece changes when the reply comes back through GetOnEquipServerBack. SetData
 * must run first, since without a piece the buttons send nothing.
 */
using System.Globalization;

namespace Corvane.Meta.Equipment;

/// <summary>A piece of equipment from the bag: what it grants, and the button that wears it.</summary>
public sealed class EquipInfoController : UIController<EquipInfoViewMediator>
{
    const int WearSound = 10;

    BagModule.Equip? equip;

    public override EMaskType MaskType => EMaskType.Default;

    public EquipInfoViewMediator EquipInfo => Mediator;

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.close, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.zbBtn, _ => OnClickZbBtn());
        EventTriggerListener.BindClicked(Mediator.xxBtn, _ => OnClickXxBtn());
    }

    public void SetData(BagModule.Equip item)
    {
        // Kept for the buttons, for the server's reply and for filling the panel again after a
        // change of language.
        equip = item;
        Mediator.SetIsEquiped(item.Equiped);
        Mediator.SetName(item.name);
        Mediator.SetDesc(item.desc);
        Mediator.SetAttr(item.attr);
        Mediator.SetQuality(item.grade);
        Mediator.cell.SetIcon(item.iconName);
        Mediator.cell.SetQulity(item.grade);
        Mediator.cell.SetType(item.pos);
    }

    /// <summary>The server has agreed: the kept piece goes on.</summary>
    public void GetOnEquipServerBack()
    {
        // The main page may have put the piece on just before calling this, so a piece already
        // marked as worn is not put on twice.
        if (equip != null && !equip.Equiped)
            GameGlobal.GetModule<EquipModule>().GetOnEquip(equip, showUIAnim: true);
        CloseSelf();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (equip != null)
            SetData(equip);
    }

    /// <summary>
    /// Null when no main page is found under that id, and then a click sends no request.
    /// </summary>
    static MainController? Main => GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainController;

    void OnClickZbBtn()
    {
        PlaySound(WearSound);
        if (equip != null)
            Main?.SendGetOnEquipMessage(equip.pos, equip.id);
    }

    void OnClickXxBtn()
    {
        // The sender writes a piece id into the packet only when it is above zero, so -1 leaves
        // that field unset and the slot's position goes alone.
        if (equip != null)
            Main?.SendGetOnEquipMessage(equip.pos, -1);
    }
}

public sealed class EquipInfoViewMediator : UIViewMediator
{
    const string ValueFormat = "{0} +{1}";
    const string PercentFormat = "{0} +{1}%";

    Label nameText = null!;
    Label desc = null!;
    Image tag = null!;
    Label[] rows = [];

    public SceneObject close { get; private set; } = null!;
    public SceneObject zbBtn { get; private set; } = null!;
    public SceneObject xxBtn { get; private set; } = null!;
    public EquipItemViewMediator cell { get; private set; } = null!;

    public void SetName(string text) => nameText.Text = text;

    public void SetDesc(string text) => desc.Text = text;

    public void SetIsEquiped(bool worn)
    {
        // Exactly one of the two buttons shows: wearing for a piece in the bag, taking off for a
        // worn one.
        zbBtn.SetActive(!worn);
        xxBtn.SetActive(worn);
    }

    /// <summary>The plain grade has no label: its entry is the table's empty mark.</summary>
    public void SetQuality(int grade)
    {
        var label = UIHelper.EQUIP_QUALITY_TYPE[ItemHelper.GetImageGrade(grade)];
        tag.SceneObject.SetActive(label != UIHelper.NULL);
        if (label != UIHelper.NULL)
            UIHelper.SetAtlasImageSprite(tag, label, nativeSize: true);
    }

    public void SetAttr(IReadOnlyList<AttrStruct> lines)
    {
        // Runs over the rows and not the lines, so rows left from a longer piece are hidden; lines
        // beyond the last row are not shown.
        for (var j = 0; j < rows.Length; j++)
        {
            var shown = j < lines.Count;
            // The label's parent is switched, which takes the whole row with it and not just its
            // text.
            rows[j].Transform.Parent!.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            var line = lines[j];
            var name = EquipHelper.GetAttrStr(line.index, line.value > 0);
            // The percentage is held in ten-thousandths, so 1250 is divided by 100 and shows as
            // +12.5%, and 1200 as +12%. The invariant culture keeps the decimal point the same in
            // every language.
            rows[j].Text = line.IsValueAttr
                ? StrUtil.Format(ValueFormat, name, EquipHelper.GetAttrValueStr(line.index, line.value))
                : StrUtil.Format(
                    PercentFormat,
                    name,
                    (line.percent / 100f).ToString("0.#", CultureInfo.InvariantCulture)
                );
        }
    }

    protected override void OnBind()
    {
        close = Get("close");
        zbBtn = Get("zbBtn");
        xxBtn = Get("xxBtn");
        nameText = Get<Label>("name");
        desc = Get<Label>("desc");
        tag = Get<Image>("tag");
        cell = CreateMediator<EquipItemViewMediator>("EquipBagItem");
        // Inactive labels are included, or rows that start out hidden would never be found and
        // filled.
        rows = Get("layout").GetComponentsInChildren<Label>(includeInactive: true);
        foreach (var row in rows)
            row.Transform.Parent!.SceneObject.SetActive(false);
    }
}
