/*
 * Adds the spring festival's button to the main screen: a factory that creates its view, typed
 * access to it, and the view with its countdown label.
 */
namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public SpringFestivalBtnViewMediator springFestivalBtnView =>
            (SpringFestivalBtnViewMediator)Buttons[FunctionType.SpringFestival];

        /// <summary>
        /// Gives null for other types; the cast above relies on this type being created here.
        /// </summary>
        SideBtnViewMediator? SpringFestivalView(FunctionType type, string key) =>
            type == FunctionType.SpringFestival ? CreateMediator<SpringFestivalBtnViewMediator>(key) : null;
    }

    /// <summary>The spring festival's button, with the time left of the festival.</summary>
    public sealed class SpringFestivalBtnViewMediator : SideBtnViewMediator
    {
        Label springFestivalTime = null!;

        /// <summary>
        /// Called on each update, so the text is assigned only when it differs. An empty string
        /// hides the label.
        /// </summary>
        public void RefreshTime(string timedes)
        {
            if (springFestivalTime.Text != timedes)
                springFestivalTime.Text = timedes;
            springFestivalTime.SceneObject.SetActive(timedes.Length > 0);
        }

        protected override void OnBind()
        {
            base.OnBind();
            springFestivalTime = Get<Label>("springFestivalTime");
        }
    }
}
