using UI.EquipCompositeResult;

namespace Corvane.Meta.Equipment;

/// <summary>What a merge made: the new piece beside the old, each attribute that changed, and what it adds.</summary>
public sealed class EquipCompositeResultController : UIController<EquipCompositeResultViewMediator>
{
    const int SoundShown = 13;

    public List<int> hcIds { get; } = [];

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.closeBg, _ => CloseSelf());

    /// <summary>Whether an entry of a merge's results made a piece: a refused merge is -1.</summary>
    public static bool WasMade(int sourceId) => sourceId > 0;

    /// <param name="sourceIds">The config ids of the pieces merged; -1 for a merge that was refused.</param>
    public void SetData(List<int> sourceIds)
    {
        List<int> kept = [.. sourceIds];
        hcIds.Clear();
        hcIds.AddRange(kept);
        InitView();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        InitView();
    }

    public override void OnClose()
    {
        base.OnClose();
        Mediator.Clear();
    }

    // Several merges show the first that was made in full, and a cell for each piece that they made; refused ones
    // make none.
    void InitView()
    {
        List<XData> made = [.. hcIds.Select(GameGlobal.Data.GetEquipCompositeData).OfType<XData>()];
        if (made.Count > 0)
            Mediator.ShowMerge(new EquipCompositeRow(made[0]).Id, new EquipCompositeRow(made[0]).TargetId);
        Mediator.ShowMade(hcIds.Count > 1 ? [.. made.Select(row => new EquipCompositeRow(row).TargetId)] : []);
        PlaySound(SoundShown);
    }

    /// <summary>
    /// The changes between two pieces' attributes, and the one attribute that only the new piece has. A new attribute
    /// is one id's name and value together: a later id replaces both parts, never one.
    /// </summary>
    public static (List<AttrStruct> Changes, AttrStruct NewAttr) CompareAttr(int sourceId, int targetId)
    {
        var source = EquipHelper.GetEquipAttr(sourceId);
        List<AttrStruct> changes = [];
        AttrStruct added = default;
        void SetNew(int index)
        {
            if (added.index != index)
                added = new() { index = index };
        }
        foreach (var (index, (tv, tp)) in EquipHelper.GetEquipAttr(targetId))
        {
            if (!source.TryGetValue(index, out var old))
            {
                SetNew(index);
                (added.upgradeValue, added.upgradePercent) = (tv, tp);
                continue;
            }
            var (sv, sp) = old;
            if (sv != tv)
            {
                if (sv != 0)
                    changes.Add(
                        new()
                        {
                            index = index,
                            value = sv,
                            upgradeValue = tv,
                        }
                    );
                else
                {
                    SetNew(index);
                    added.upgradeValue = tv;
                }
            }
            if (sp != tp)
            {
                if (sp != 0)
                    changes.Add(
                        new()
                        {
                            index = index,
                            percent = sp,
                            upgradePercent = tp,
                        }
                    );
                else
                {
                    SetNew(index);
                    added.upgradePercent = tp;
                }
            }
        }
        return (changes, added);
    }
}
