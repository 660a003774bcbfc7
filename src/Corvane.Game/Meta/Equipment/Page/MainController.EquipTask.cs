namespace Corvane.Meta.MainScreen;

// Where a task's hand points on the gear page.
public sealed partial class MainController
{
    void EquipTaskPart(int slot) => ShowHand(equip.holeGrid.Transform.Parent, gear.HandSlot(slot));

    void EquipStrengthen() => ShowHand(equip.intensifyBtn);

    void EquipUpgrade() => ShowHand(equip.jjBtn);
}
