namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The chest button: where the next box is, and how far the player is on the way.</summary>
    public sealed class ChapterRewBtnViewMediator : UIViewMediator
    {
        SceneObject chapterRewLock = null!;
        Image bg = null!;
        SceneObject chapterRewRedRoot = null!;
        Label chapterTxt = null!;
        Label pointTxt = null!;
        Image progress = null!;
        SceneObject way = null!;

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
            way.SetActive(open);
        }

        /// <summary>The plinth under the chest; the hard mode's page gives it its own.</summary>
        public void SetBgImage(string sprite) => UIHelper.SetAtlasImageSprite(bg, sprite);

        /// <summary>The colour of the chapter's line, as "#RRGGBB".</summary>
        public void SetBgText(string color) => chapterTxt.Color = Color.Parse(color);

        /// <summary>The colour of the room's line, as "#RRGGBB".</summary>
        public void SetTitleText(string color) => pointTxt.Color = Color.Parse(color);

        protected override void OnBind()
        {
            chapterRewBtn = Get("chapterRewBtn");
            bg = Get<Image>("chapterRewBtn");
            chapterRewRedPoint = Get("chapterRewRedPoint");
            chapterRewLock = Get("chapterRewLock");
            chapterRewRedRoot = Get("chapterRewRedRoot");
            chapterTxt = Get<Label>("chapterTxt");
            pointTxt = Get<Label>("pointTxt");
            progress = Get<Image>("progress");
            way = Get("way");
            goBoxAni = Get<Animator>("Ani");
        }
    }
}
