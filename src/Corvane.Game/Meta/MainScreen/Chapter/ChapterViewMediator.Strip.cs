namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    // The chapter strip: a card for each chapter and one for those still to come, swiped through to choose.
    public sealed partial class ChapterViewMediator
    {
        const string CardPath = "UI/Prefabs/Main_SubPart/chapterMap.prefab";
        const string LastCardPath = "UI/Prefabs/Main_SubPart/unDevchapterMap.prefab";
        const float CardPitch = 600;
        const float SnapSeconds = 0.2f;

        // A swipe carries on for this long at its mean speed.
        const float CoastSeconds = 1 / 8f;

        readonly List<ChapterInfoViewMediator> maps = [];
        ChapterStripScrollView scrollRectGroup = null!;
        SceneObject goSelect = null!;
        Label txtSelectLock = null!;
        Image stripBack = null!;
        Image stripOn = null!;
        int curMapIndex;

        // The chapters that the game has; the card after them is for those still to come.
        int totalChapterLength;
        float dragTime;
        float dragBeginPosX;

        public SceneObject goSelectJinru { get; private set; } = null!;
        public SceneObject goSelectBack { get; private set; } = null!;

        /// <summary>The chapter that a swipe has centred, if it is unlocked; else -1.</summary>
        public int selectChapterIndex { get; set; } = UserModule.NoChapter;

        /// <summary>Whether the strip is open.</summary>
        public bool IsChoosing => goSelect.ActiveSelf;

        static UserModule User => GameGlobal.GetModule<UserModule>();

        RectTransform Cards => scrollRectGroup.Content!;

        /// <summary>The furthest room reached in a chapter.</summary>
        public static int ShownFloor(int chapterId) =>
            User.IsChapterHadGetPass(chapterId) ? User.GetChapterMaxFloor(chapterId)
            : chapterId == User.GetUserChapterPId() ? User.GetUserPointId()
            : 0;

        /// <summary>The card on which a swipe ends, from the cards' position when it was let go.</summary>
        public static int CardAfterSwipe(float position, float distance, float seconds, int lastCard)
        {
            var speed = seconds > 0 ? distance / seconds : 0;
            var rest = position + speed * CoastSeconds;
            return (int)Math.Clamp(-MathF.Ceiling((rest - CardPitch / 2) / CardPitch), 0, lastCard);
        }

        public void RefreshPanel()
        {
            RefreshMapInfo();
            goStartButtonFX.SetActive(false);
        }

        public void RefreshMapInfo()
        {
            for (var id = 1; id <= totalChapterLength; id++)
                maps[id - 1].SetInfo(ShownFloor(id), locked: !User.IsChapterUnLock(id));
        }

        public void SetSelectChapterState(bool open)
        {
            goPanel_bottomStart.SetActive(!open);
            goPanel_bottomOther.SetActive(!open);
            topTitle.SetActive(!open);
            goOutInfo.SetActive(!open);
            mainBtnPart.SetActive(!open);
            // The hard mode's page keeps the chapter's card and start button away, whatever the strip does.
            if (!open && difficultChapter.IsViewActivate())
                SetDifficultShown(true);
            scrollRectGroup.SceneObject.SetActive(open);
            var index = User.GetSelectChapterPId() - 1;
            FreshBtnAdnInfo(index);
            Cards.KillTweens();
            Cards.AnchoredPosition = new(index * -CardPitch, 0);
            goSelect.SetActive(open);
            PlayBoxAni();
        }

        public override void RefreshForChangeLan()
        {
            base.RefreshForChangeLan();
            RefreshMapView();
        }

        // Every card's texts again, from its row.
        void RefreshMapView()
        {
            foreach (var (index, row) in GameGlobal.Data.GetChapterDatas().Index())
                maps[index].InitInfo(row, index);
            FreshBtnAdnInfo(curMapIndex);
        }

        void BindStrip()
        {
            scrollRectGroup = Get<ChapterStripScrollView>("group");
            goSelect = Get("select");
            goSelectJinru = Get("select_jinru");
            goSelectBack = Get("select_back");
            txtSelectLock = Get<Label>("select_lock");
            CreateMapPrefabs();
            totalChapterLength = User.GetChapterLangth();
            // The scroll view on the same object hears each step as well.
            EventTriggerListener.BindOnBeginDrag(scrollRectGroup.SceneObject, OnDragBegin);
            EventTriggerListener.BindOnDrag(scrollRectGroup.SceneObject, (_, _) => dragTime += Time.Delta);
            EventTriggerListener.BindOnEndDrag(scrollRectGroup.SceneObject, OnDragEnd);
            (stripBack, stripOn) = (Get<Image>("stripBack"), Get<Image>("stripOn"));
            EventTriggerListener.BindClicked(stripBack.SceneObject, _ => StepCards(-1));
            EventTriggerListener.BindClicked(stripOn.SceneObject, _ => StepCards(1));
            scrollRectGroup.Turned = StepCards;
        }

        void CreateMapPrefabs()
        {
            foreach (var (index, row) in GameGlobal.Data.GetChapterDatas().Index())
            {
                maps.Add(CreateMediator<ChapterInfoViewMediator>(AddCard(CardPath, index)));
                maps[index].InitInfo(row, index);
            }
            CreateMediator<UIViewMediator>(AddCard(LastCardPath, maps.Count));
            Cards.SizeDelta = Cards.SizeDelta with { X = CardPitch * maps.Count + ResolutionHelper.DesignWidth };
        }

        SceneObject AddCard(string path, int index)
        {
            var card = CreatePrefab(GameGlobal.Resources.LoadAsset<SceneObject>(path)!, Cards, Vector3.One);
            ((RectTransform)card.Transform).AnchorPosX(CardPitch * index + ResolutionHelper.DesignWidth / 2f);
            return card;
        }

        void OnDragBegin(SceneObject strip, PointerEvent pointer)
        {
            (dragTime, dragBeginPosX) = (0, pointer.Position.X);
            Cards.KillTweens();
            scrollRectGroup.Horizontal = true;
        }

        void OnDragEnd(SceneObject strip, PointerEvent pointer)
        {
            var distance = pointer.Position.X - dragBeginPosX;
            scrollRectGroup.Horizontal = false;
            SnapTo(CardAfterSwipe(Cards.AnchoredPosition.X, distance, dragTime, totalChapterLength));
        }

        // An arrow, or a notch of the wheel, turns the strip one card from the one centred, as far as the first card
        // and the last.
        void StepCards(int step) => SnapTo(Math.Clamp(curMapIndex + step, 0, totalChapterLength));

        void SnapTo(int index)
        {
            Cards.KillTweens();
            Cards.TweenAnchoredX(index * -CardPitch, SnapSeconds);
            PlayMapDragSound(index);
            FreshBtnAdnInfo(index);
            selectChapterIndex = User.IsChapterUnLock(index + 1) ? index + 1 : UserModule.NoChapter;
        }

        void PlayMapDragSound(int index)
        {
            if (index != curMapIndex)
                UISounds.Play(Sound.normal_menu);
        }

        void FreshBtnAdnInfo(int index)
        {
            curMapIndex = index;
            var unlocked = User.IsChapterUnLock(index + 1);
            goSelectJinru.SetActive(unlocked);
            txtSelectLock.SceneObject.SetActive(!unlocked && index < totalChapterLength);
            txtSelectLock.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.UnLockChapterInfo), index);
            // An arrow shows only where it leads: none before the first card, none past the card of chapters to come.
            // Their pictures go, not their places, so that the words between them stay where they are.
            (stripBack.Enabled, stripOn.Enabled) = (index > 0, index < totalChapterLength);
        }
    }
}
