using System.Collections;

namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The chapter page: the big card, the start button and the side buttons.</summary>
    public sealed partial class ChapterViewMediator : UIViewMediator
    {
        const float LockedSeconds = 0.7f;
        const float BurstSeconds = 0.4f;

        // What gives way to the chapter strip.
        SceneObject goPanel_bottomStart = null!;
        SceneObject goPanel_bottomOther = null!;
        SceneObject topTitle = null!;
        SceneObject goOutInfo = null!;
        SceneObject mainBtnPart = null!;
        UiAniCurveBase[] slides = [];

        // The features' lines of text, each a node of its name.
        Transform lines = null!;

        /// <summary>A won run has unlocked a chapter, and the main screen has yet to celebrate it.</summary>
        public static bool curUnLockChapterNeedAni { get; set; }

        public ChapterInfoViewMediator info { get; private set; } = null!;
        public MainBtnViewMediator mainBtnView { get; private set; } = null!;
        public SceneObject goStart { get; private set; } = null!;
        public SceneObject goStartButtonFX { get; private set; } = null!;
        public SceneObject goOutInfoIcon { get; private set; } = null!;
        public SceneObject goSwitchDifficult { get; private set; } = null!;

        /// <summary>The chest shakes while this is set.</summary>
        public bool canGetBox { get; set; }

        public void PlayUiAniInOut(bool goingIn)
        {
            foreach (var slide in slides)
                slide.Run(goingIn);
        }

        /// <summary>
        /// Shows a feature's line of text, by its name in the page's list of lines; an empty text hides it, and the lines
        /// below it close up.
        /// </summary>
        public void SetLine(string name, string text)
        {
            var node = lines.Find(name);
            var line = node != null ? node.SceneObject.GetComponent<Label>() : null;
            if (line == null)
                throw new ArgumentException($"The chapter page has no line named '{name}'.", nameof(name));
            line.Text = text;
            line.SceneObject.SetActive(text.Length > 0);
        }

        public void PlayBoxAni() => mainBtnView.chapterRewBtnView.goBoxAni.Play(canGetBox ? "Shake" : "Idle");

        public void ShowUnLockAni() => GameGlobal.CoroutineTask.CreatCoroutineTask(DelayHide());

        protected override void OnBind()
        {
            goStart = Get("start");
            goStartButtonFX = Get("StarButton_FX");
            goOutInfoIcon = Get("outInfo_icon");
            goSwitchDifficult = Get("switchBtn");
            (goPanel_bottomStart, goPanel_bottomOther, topTitle) = (
                Get("Panel(bottomStart)"),
                Get("Panel(bottomOther)"),
                Get("Panel(topTitle)")
            );
            (goOutInfo, mainBtnPart) = (Get("outInfo"), Get("mainBtnPart"));
            lines = Get("lines").Transform;
            info = CreateMediator<ChapterInfoViewMediator>("outInfo");
            mainBtnView = CreateMediator<MainBtnViewMediator>("mainBtnPart");
            BindStrip();

            Get<Label>("cost").Text = StrUtil.GetNumStr(GameGlobal.Data.GetIntParam(Param.TILI_BATTLE_CONSUME));
            slides = goOutInfo.GetComponentsInChildren<UiAniCurveBase>();
            foreach (var slide in slides)
                slide.SetRootParent(View.ThisTransform.Parent!, View.ThisTransform);
            PlayUiAniInOut(true);
            BindDifficult();
        }

        IEnumerator DelayHide()
        {
            info.SetLocked(true);
            yield return CoroutineTaskManager.Get(LockedSeconds);
            info.BurstLock();
            yield return CoroutineTaskManager.Get(BurstSeconds);
            info.IconColorChange();
        }
    }
}
