namespace Corvane.Meta.Equipment;

public static class EquipItemShowing
{
    /// <summary>Icon, frame and slot badge of a piece that is named by its config row, as the merge result shows it.</summary>
    public static void ShowItem(this EquipItemViewMediator cell, int pid, int slot)
    {
        cell.SetIcon(ItemHelper.GetIconName(pid));
        cell.SetQulity(ItemHelper.GetGrade(pid));
        cell.SetType(slot);
    }
}
