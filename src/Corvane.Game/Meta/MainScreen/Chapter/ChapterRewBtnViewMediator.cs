namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The chest button: where the next box is, and how far the player is on the way.</summary>
    public sealed class ChapterRewBtnViewMediator : UIViewMediator
    {
        SceneObject chapterRewLock = null!;
        SceneObject chapterRewRedRoot = null!;
        Label chapterTxt = null!;
        Label pointTxt = null!;
        Image progress = null!;

        public SceneObject chapterRewBtn { get; private set; } = null!;
        public SceneObject chapterRewRedPoint { get; private set; } = null!;
        public Animator goBoxAni { get; private set; } = null!;

        public void RefreshDes(string chapter, string point, float share) =>
            (chapterTxt.Text, pointTxt.Text, progress.FillAmount) = (chapter, point, share);

        public void SetOpen(bool open)
        {
            chapterRewLock.SetActive(!open);
            chapterRewRedRoot.SetActive(open);
            chapterTxt.SceneObject.SetActive(open);
            pointTxt.SceneObject.SetActive(open);
        }

        // TODO(modes): SetBgImage, SetBgText and SetTitleText, with which the hard mode's page restyles the button.

        protected override void OnBind()
        {
            chapterRewBtn = Get("chapterRewBtn");
            chapterRewRedPoint = Get("chapterRewRedPoint");
            chapterRewLock = Get("chapterRewLock");
            chapterRewRedRoot = Get("chapterRewRedRoot");
            chapterTxt = Get<Label>("chapterTxt");
            pointTxt = Get<Label>("pointTxt");
            progress = Get<Image>("progress");
            goBoxAni = Get<Animator>("Ani");
        }
    }
}
