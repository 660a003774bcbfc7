/*
 * Finds the labour festival's button under FunctionType.DuanYue; the cast throws if another kind
 * of view stands there.
 */
namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public DuanYueBtnViewMediator duanYueBtnView => (DuanYueBtnViewMediator)Buttons[FunctionType.DuanYue];

        SideBtnViewMediator? DuanYueView(FunctionType type, string key) =>
            Own<DuanYueBtnViewMediator>(type, FunctionType.DuanYue, key);
    }
}
