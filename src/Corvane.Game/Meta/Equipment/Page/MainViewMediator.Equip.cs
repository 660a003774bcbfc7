/*
 * Binds the gear page under the name equipPart and looks its mediator up by type.
 */
namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The Gear page.</summary>
    public EquipViewMediator equip => Page<EquipViewMediator>();

    void BindEquipPage() => BindPage<EquipViewMediator>("equipPart");
}
