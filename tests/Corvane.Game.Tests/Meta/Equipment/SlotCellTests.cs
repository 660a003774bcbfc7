/*
 * Checks how a slot of the strengthening panel takes in a cell, lets it go and writes its level
 * and bonus. A cell in flight hangs under itemParentFly and a landed one under itemParent, so the
 * tests tell the two states apart by parent and child count. They step the clock by parts of a
 * second to look before and after a landing.
 */
using Corvane.Game.Tests.UI;

namespace Corvane.Game.Tests.Meta.Equipment;

public class SlotCellTests : UITest
{
    IntensifyHoleViewMediator Slot()
    {
        var panel = (EquipIntensifyController)Panels.OpenUI(UIConst.EquipIntensifyPanel, EUILayerType.Dialog1)!;
        World.Step();
        return panel.Mediator.holeVM;
    }

    static SceneObject Child(UIViewMediator mediator, string key) => mediator.View.GetUIGameObject(key)!;

    /// <summary>
    /// Puts the cell beside the slot, not in it, at the world position from which its flight
    /// starts.
    /// </summary>
    EquipItemViewMediator NewCell(IntensifyHoleViewMediator slot, Vector3 at)
    {
        var template = GameGlobal.Resources.LoadAsset<SceneObject>("UI/Prefabs/EquipBagItem.prefab")!;
        var cell = slot.CreateMediator<EquipItemViewMediator>(template, slot.transform.Parent!);
        cell.goSelf.Transform.Position = at;
        return cell;
    }

    [Fact]
    public void AWornCellFliesInAndACopyOfItFliesOut()
    {
        var slot = Slot();
        var (rest, flight) = (Child(slot, "itemParent").Transform, Child(slot, "itemParentFly").Transform);
        var cell = NewCell(slot, slot.transform.Position + new Vector3(0, -400, 0));

        slot.GetOnEquip(cell);
        // The slot counts the cell as its own from take-off, before it has landed.
        Assert.Equal((flight, cell), (cell.goSelf.Transform.Parent, slot.equipVM));
        StepSeconds(0.25f);
        var halfway = cell.goSelf.Transform.Position.Y;
        // The cell started 400 below the slot, and the upper bound of 1 below shows that it has
        // not arrived.
        Assert.InRange(halfway, slot.transform.Position.Y - 400, slot.transform.Position.Y - 1);
        // With the 0.25 seconds before, 0.55 have passed, which is beyond the landing.
        StepSeconds(0.3f);
        Assert.Equal((rest, Vector3.Zero), (cell.goSelf.Transform.Parent, cell.goSelf.Transform.LocalPosition));

        // Off with a flight: the cell's copy goes to the bag and is gone when it lands.
        var bag = slot.transform.Position + new Vector3(300, 0, 0);
        slot.GetOffEquip(bag, playFly: true);
        World.Step();
        // One step after the take-off nothing is left at rest and only the copy is in flight.
        Assert.Equal((0, 1), (rest.ChildCount, flight.ChildCount));
        Assert.Null(slot.equipVM);
        StepSeconds(0.25f);
        Assert.Equal(0, flight.ChildCount);

        // Nothing held, nothing done.
        slot.GetOffEquip(bag, playFly: true);
        World.Step();
        Assert.Equal(0, flight.ChildCount);

        // A swap makes no copy.
        slot.GetOnEquip(NewCell(slot, bag));
        // Lets the cell land first, so the counts below come from the removal alone.
        StepSeconds(0.6f);
        slot.GetOffEquip(bag, playFly: false);
        World.Step();
        Assert.Equal((0, 0), (rest.ChildCount, flight.ChildCount));
    }

    [Fact]
    public void AFlyInThatLandsClearsWhatIsStillInFlight()
    {
        var slot = Slot();
        var flight = Child(slot, "itemParentFly").Transform;
        slot.GetOnEquip(NewCell(slot, slot.transform.Position));
        StepSeconds(0.6f);
        slot.GetOffEquip(slot.transform.Position + new Vector3(0, -600, 0), playFly: true);
        var next = NewCell(slot, slot.transform.Position);
        // No time passes between the removal and this call, so the old copy and the new cell are
        // in flight together.
        slot.GetOnEquip(next);
        StepSeconds(0.6f);
        Assert.Equal(0, flight.ChildCount);
        Assert.Equal(Child(slot, "itemParent").Transform, next.goSelf.Transform.Parent);

        // A swap before the landing: the old cell goes back to its list, and stays there.
        var list = slot.transform.Parent!;
        slot.GetOnEquip(NewCell(slot, slot.transform.Position));
        // Stops short of the landing, so the old cell's flight is still under way when it is moved
        // back to the list by hand.
        StepSeconds(0.2f);
        var old = slot.equipVM!;
        old.goSelf.Transform.SetParent(list);
        slot.GetOffEquip(Vector3.Zero, playFly: false);
        var newer = NewCell(slot, slot.transform.Position);
        slot.GetOnEquip(newer);
        StepSeconds(0.6f);
        // The unfinished flight must not pull the old cell out of the list and into the slot.
        Assert.Equal(
            (list, Child(slot, "itemParent").Transform),
            (old.goSelf.Transform.Parent, newer.goSelf.Transform.Parent)
        );
    }

    [Fact]
    public void TheLevelAndTheBonusReadAsTheyShould()
    {
        var slot = Slot();
        slot.SetLv(12);
        // The bonus is in hundredths of a percent, and the fraction is cut off, not rounded: 2550
        // is 25.5 and reads 25.
        slot.SetAddtive(2550);
        var level = Child(slot, "lvText");
        Assert.Equal("+<size=30>12</size>", level.GetComponent<Label>()!.Text);
        // The level text must stand last among its siblings, after whatever else its parent holds.
        Assert.Equal(level.Transform.Parent!.ChildCount - 1, level.Transform.SiblingIndex);
        Assert.Equal(
            GameGlobal.Data.GetLan(Language.ATTR_ADDTIVE_STR)!.Replace("{0}", "25"),
            Child(slot, "addtiveText").GetComponent<Label>()!.Text
        );
    }
}
