namespace Corvane.Meta.Equipment;

/// <summary>A piece from the bag, on the equipment page: its lines, and a button to wear it or take it off.</summary>
public sealed class EquipInfoController : ItemTipController<EquipInfoViewMediator>
{
    const int SoundWear = 10;

    static readonly Vector2 RowOffset = new(10, 15);
    static readonly Vector2 SkillOffset = new(10, -10);

    // The buttons under the card, and the gap between them.
    const float ButtonsHeight = 128;

    EquipModule equipModule = null!;

    public BagModule.Equip? equip { get; private set; }

    public override EMaskType MaskType => EMaskType.Default;

    public EquipInfoViewMediator EquipInfo => Mediator;

    public override void OnCreate()
    {
        equipModule = GameGlobal.GetModule<EquipModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        EventTriggerListener.BindClicked(Mediator.zbBtn, OnClickZbBtn);
        EventTriggerListener.BindClicked(Mediator.xxBtn, OnClickXxBtn);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo, _ => OnResync());
    }

    /// <summary>
    /// The resync's bag is the server's, made of new pieces: the card takes its piece again by its id, worn there if a
    /// wear whose answer was lost put it on, and closes if the piece has gone.
    /// </summary>
    void OnResync()
    {
        if (!Mediator.IsViewActivate() || equip == null)
            return;
        if (GameGlobal.GetModule<BagModule>().GetItem(equip.id) is BagModule.Equip piece)
            SetData(piece);
        else
            CloseSelf();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (equip != null)
            SetData(equip);
    }

    public void SetData(BagModule.Equip ep)
    {
        equip = ep;
        EquipInfo.SetIsEquiped(ep.Equiped);
        EquipInfo.SetName(ep.name);
        EquipInfo.SetDesc(ep.desc);
        EquipInfo.SetAttr(ep.attr, RowOffset);
        var hole = equipModule.GetHole(ep.posType);
        var worn = ep.Equiped || hole.equip == ep ? null : hole.equip;
        EquipInfo.SetComparison(ep.attr, worn == null ? [] : equipModule.ChangesIfWorn(ep), worn);
        EquipInfo.SetSkillDes(ep.skillId, SkillOffset);
        EquipInfo.FitToLines(ButtonsHeight);
        EquipInfo.SetQuality(ep.grade);
        EquipInfo.Cell.SetIcon(ep.iconName);
        EquipInfo.Cell.SetQulity(ep.grade);
        EquipInfo.Cell.SetType(ep.pos);
    }

    public void OnClickZbBtn(SceneObject _)
    {
        PlaySound(SoundWear);
        if (equip != null)
            Main?.SendGetOnEquipMessage(equip.pos, equip.id);
    }

    /// <summary>Sends the slot alone, which empties it.</summary>
    public void OnClickXxBtn(SceneObject _)
    {
        if (equip != null)
            Main?.SendGetOnEquipMessage(equip.pos, -1);
    }

    static MainController? Main => GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainController;

    /// <summary>The page's wear reply named this piece.</summary>
    public void GetOnEquipServerBack()
    {
        if (equip is { Equiped: false })
            equipModule.GetOnEquip(equip, showUIAnim: true);
        CloseSelf();
    }
}

public sealed class EquipInfoViewMediator : EquipShowInfoViewMediator
{
    public SceneObject zbBtn { get; private set; } = null!;
    public SceneObject xxBtn { get; private set; } = null!;

    protected override void OnBind()
    {
        base.OnBind();
        zbBtn = Get("zbBtn");
        xxBtn = Get("xxBtn");
    }

    public void SetIsEquiped(bool worn)
    {
        zbBtn.SetActiveGracefully(!worn);
        xxBtn.SetActiveGracefully(worn);
    }
}
