using System.Collections;
using System.Globalization;

namespace Corvane.Meta.Equipment;

/// <summary>
/// Every merge that the bag allows, one row each, all chosen at first. Each chosen merge goes to the server as a merge
/// request of its own, one after another, and the result lists what the server really made.
/// </summary>
public sealed class EquipAutoCompositeController : UIController<EquipAutoCompositeViewMediator>
{
    EquipModule equipModule = null!;
    bool running;

    /// <summary>A resync came while the merges ran, and the rows stand for a bag that has gone.</summary>
    bool resynced;

    public List<AutoCompositeData> list { get; } = [];

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        equipModule = GameGlobal.GetModule<EquipModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_EQUIP_AUTO_COMPOSITE_FINISH);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo);
        EventTriggerListener.BindClicked(Mediator.closeBg, _ => ClickCloseBg(), single: true);
        EventTriggerListener.BindClicked(Mediator.jjBtn, _ => ClickJjBtn(), single: true);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        InitView();
        Mediator.Motion.Run(true);
    }

    public override void OnClose()
    {
        base.OnClose();
        Mediator.Clear();
        list.Clear();
        resynced = false;
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_DSyncDCustomInfo)
        {
            OnResync();
            return;
        }
        if (eventId != UIEvent.UE_EQUIP_AUTO_COMPOSITE_FINISH || !arg.TryGet(out List<int> results))
            return;
        if (results.Count == 0)
        {
            SimpleTipController.OpenTip(Language.NoAutoComposite);
            return;
        }
        // Each refusal has been told; a result of nothing made would read as success.
        if (!results.Any(EquipCompositeResultController.WasMade))
        {
            if (resynced && Mediator.IsViewActivate())
                InitView();
            resynced = false;
            return;
        }
        if (OpenUI(UIConst.EquipCompositeResultPanel, EUILayerType.Dialog1) is EquipCompositeResultController result)
            result.SetData(results);
        CloseSelf();
    }

    /// <summary>
    /// The resync's bag is the server's: a merge that was made but whose answer was lost has spent its pieces, and the
    /// rows are drawn again from it, all chosen, once no merge is on its way.
    /// </summary>
    void OnResync()
    {
        if (!Mediator.IsViewActivate())
            return;
        if (running)
            resynced = true;
        else
            InitView();
    }

    void InitView()
    {
        Mediator.Clear();
        list.Clear();
        list.AddRange(equipModule.GetAutoCompositeList());
        for (var p = 0; p < list.Count; p++)
        {
            var row = Mediator.AddRow(p);
            row.Show(list[p]);
            EventTriggerListener.BindClicked(row.goSelf, ClickSelectItem, single: true);
        }
    }

    void ClickSelectItem(SceneObject go)
    {
        if (!int.TryParse(go.Name, CultureInfo.InvariantCulture, out var p) || p >= list.Count)
            return;
        list[p].selected = !list[p].selected;
        Mediator.Rows[p].SetSelected(list[p].selected);
    }

    void ClickJjBtn()
    {
        if (running)
            return;
        if (!list.Any(merge => merge.selected))
        {
            SimpleTipController.OpenTip(Language.NoAutoComposite);
            return;
        }
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        running = true;
        GameGlobal.TimeTask.StartRoutine(RunMerges([.. list.Where(merge => merge.selected)]));
    }

    /// <summary>
    /// One request at a time: a merge that uses the worn piece must be applied before the next is judged. A refused
    /// or lost request counts as -1, and the run goes on.
    /// </summary>
    IEnumerator RunMerges(List<AutoCompositeData> chosen)
    {
        List<int> results = [];
        var sender = GameGlobal.Net.netSender;
        foreach (var merge in chosen)
        {
            var answered = false;
            void OnReply(EventCommArg? _) => answered = true;
            GameGlobal.EVDispatcher.AddListener(UIEvent.UE_EQUIPCOMPOSE_ServerBack, OnReply);
            List<long> ids = [.. merge.fromList.Select(piece => piece.id)];
            var packet = CTS_EQUIPMENTCOMPOSITE_MSG_PF.CreatePacket();
            packet.GetMessage().ItemIds.AddRange(ids);
            packet.syncBagOnFail = true;
            packet.SendPacket();
            do yield return null;
            while (!answered && (sender.IsSending() || sender.HasCache()));
            GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_EQUIPCOMPOSE_ServerBack, OnReply);
            results.Add(EquipModule.AutoComposite(merge, answered ? equipModule.EquipCompositeMsg : null));
        }
        running = false;
        Dispatch(UIEvent.UE_EQUIP_AUTO_COMPOSITE_FINISH, results);
    }

    void ClickCloseBg()
    {
        Mediator.Motion.Run(false);
        CloseAfterMotion(Mediator.Motion.GetLeftCurTime());
    }
}

public sealed class EquipAutoCompositeViewMediator : UIViewMediator
{
    public const string RowPrefab = "UI/Prefabs/EquipCompositeSelect.prefab";

    SceneObject rowTemplate = null!;
    RectTransform content = null!;

    public SceneObject closeBg { get; private set; } = null!;
    public SceneObject jjBtn { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;
    public List<EquipCompositeSelectVM> Rows { get; } = [];

    protected override void OnBind()
    {
        closeBg = Get("closeBg");
        jjBtn = Get("jjBtn");
        content = Get<RectTransform>("Content");
        rowTemplate = GameGlobal.Resources.LoadAsset<SceneObject>(RowPrefab)!;
        Motion = View.GetSelfComponent<UiAniCurveBase>()!;
    }

    public EquipCompositeSelectVM AddRow(int index)
    {
        var go = RecyclableGameObject.Create(rowTemplate, content, worldPositionStays: false);
        go.Transform.LocalScale = Vector3.One;
        go.Name = index.ToString(CultureInfo.InvariantCulture);
        var row = CreateMediator<EquipCompositeSelectVM>(go);
        Rows.Add(row);
        return row;
    }

    public void Clear()
    {
        foreach (var row in Rows)
            RecyclableGameObject.Recycle(row.goSelf);
        Rows.Clear();
    }
}

/// <summary>One proposed merge: its three pieces, what they make, and whether it is chosen.</summary>
public sealed class EquipCompositeSelectVM : UIViewMediator
{
    readonly List<EquipCompositeItemViewMediator> from = [];
    EquipCompositeItemViewMediator toEquip = null!;
    SceneObject select = null!;

    public SceneObject goSelf { get; private set; } = null!;

    protected override void OnBind()
    {
        goSelf = View.ThisGameObject;
        foreach (var source in Get<RectTransform>("from").Children)
            from.Add(CreateMediator<EquipCompositeItemViewMediator>(source.SceneObject));
        toEquip = CreateMediator<EquipCompositeItemViewMediator>("ToEquip");
        select = Get("select");
    }

    public void Show(AutoCompositeData merge)
    {
        for (var i = 0; i < from.Count && i < merge.fromList.Count; i++)
            from[i].Show(merge.fromList[i]);
        toEquip.ShowTarget(merge.compositeId);
        SetSelected(merge.selected);
    }

    public void SetSelected(bool on) => select.SetActiveGracefully(on);
}
