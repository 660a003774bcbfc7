namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The Gear page.</summary>
    public EquipViewMediator equip { get; private set; } = null!;

    void BindEquipPage() => equip = CreateMediator<EquipViewMediator>("equipPart");
}
