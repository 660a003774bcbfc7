/*
 * Lists the marker states by which ShowRedPoint picks a sprite and tells a changed mark from a
 * repeated one.
 */
namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public partial class BottomViewMediator
    {
        /// <summary>What the marker on a tab says.</summary>
        public enum RedPointType
        {
            none,
            equipState,
            newState,
            higherState,
            compositeState,
            upgradeState,
        }
    }
}
