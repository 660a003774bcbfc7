namespace Corvane.Meta.MainScreen;

// Where a task's hand points on the gear page.
public sealed partial class MainController
{
    const int EquipSlots = 6;

    /// <summary>One of the six slots that the hero wears his gear in; while they are being laid out, none.</summary>
    void EquipTaskPart(int slot)
    {
        var grid = equip.holeGrid.Transform;
        if (grid.ChildCount == EquipSlots)
            ShowHand(grid.Parent, grid.GetChild(slot));
    }

    void EquipStrengthen() => ShowHand(equip.intensifyBtn);

    void EquipUpgrade() => ShowHand(equip.jjBtn);
}
