/*
 * Binds the hard mode's page and swaps it with four parts of the chapter page. BindDifficult runs
 * last in OnBind and has to come before any swap or season text, since until then the page and the
 * label are null and the list of parts is empty. Closing the chapter strip turns the same four
 * parts on, so SetSelectChapterState calls SetDifficultShown(true) again while the hard page is
 * up.
 */
namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class ChapterViewMediator
    {
        // The chapter page's own parts, which the hard mode's page takes the place of.
        SceneObject[] normalParts = [];
        Label seasonDes = null!;

        public SceneObject onDiffaultLock { get; private set; } = null!;
        public SceneObject diffaultLockEffect01 { get; private set; } = null!;
        public SceneObject diffaultLockEffect02 { get; private set; } = null!;
        public DifficultChapterViewMediator difficultChapter { get; private set; } = null!;

        public void SetSeasonDes(string text) => seasonDes.Text = text;

        public void SetSeasonDesShown(bool shown) => seasonDes.SceneObject.SetActive(shown);

        /// <summary>Swaps the chapter's card and start button for the hard mode's page, or back.</summary>
        public void SetDifficultShown(bool shown)
        {
            difficultChapter.ActivateView(shown);
            foreach (var part in normalParts)
                part.SetActive(!shown);
        }

        void BindDifficult()
        {
            // OnBind keeps these same four nodes in fields for the strip, so SetSelectChapterState
            // also switches them.
            normalParts =
            [
                Get("outInfo"),
                Get("Panel(topTitle)"),
                Get("Panel(bottomStart)"),
                Get("Panel(bottomOther)"),
            ];
            onDiffaultLock = Get("onDiffaultLock");
            diffaultLockEffect01 = Get("diffaultLockEffect01");
            diffaultLockEffect02 = Get("diffaultLockEffect02");
            seasonDes = Get<Label>("seasonDes");
            difficultChapter = CreateMediator<DifficultChapterViewMediator>("DifficultChapter");
            difficultChapter.ActivateView(false);
        }
    }
}
