/*
 * Binds the tab bar's five tabs in page order and decides which are locked by comparing the user's
 * level with each tab's parameter. CheckLock applies that to the tabs, and CheckLockPlayUnLockAnim
 * plays the opening of those earned while their lock picture is still up. Each tab keeps two
 * states apart, the page being locked and the picture being up, so a page can be open before its
 * lock is seen to open. Red points and "new" flags stay hidden while the picture is up.
 */
using System.Collections;

namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The marks on the tabs: locks, red points and "new" flags.</summary>
    public partial class BottomViewMediator : UIViewMediator
    {
        // The skills page has no such parameter: it is never locked.
        static readonly (string Key, int? LevelParam)[] Tabs =
        [
            ("shop", Param.UNLOCK_SHOP),
            ("equip", Param.UNLOCK_EQUIP),
            ("chapter", Param.UNLOCK_BATTLE),
            ("skill", null),
            ("talent", Param.UNLOCK_RANK),
        ];

        /// <summary>By page id.</summary>
        public PartViewMediator[] parts { get; private set; } = [];

        public void ShowRedPoint(int index, bool boo, RedPointType type) => parts[index].ShowRedPoint(boo, type);

        public void ShowNewFlag(int index, bool boo) => parts[index].ShowNewFlag(boo);

        public bool IsLock(int index) => parts[index].IsLock();

        public void CheckLock()
        {
            foreach (var (index, tab) in parts.Index())
                tab.ActiveLock(!IsEarned(index));
        }

        /// <returns>Whether any lock began to open.</returns>
        public bool CheckLockPlayUnLockAnim()
        {
            // Collected into a list before any opening starts, because Unlock takes the picture
            // down and so changes what this filter reads.
            var opening = parts.Where((tab, index) => IsEarned(index) && tab.IsLockShow()).ToList();
            opening.ForEach(tab => tab.PlayUnLockAnim());
            return opening.Count > 0;
        }

        /// <summary>
        /// ConvertAll keeps the order of Tabs, so a tab's place there must equal its page id, by
        /// which callers and IsEarned index.
        /// </summary>
        protected override void OnBind() =>
            parts = Array.ConvertAll(Tabs, tab => CreateMediator<PartViewMediator>(tab.Key));

        /// <summary>
        /// Reaching the level exactly is enough, and a tab without a parameter is earned unless it
        /// is marked as coming soon.
        /// </summary>
        bool IsEarned(int index) =>
            !parts[index].button.comingSoon
            && (
                Tabs[index].LevelParam is not { } level
                || GameGlobal.GetModule<UserModule>().GetUserLevel() >= GameGlobal.Data.GetIntParam(level)
            );

        public sealed class PartViewMediator : UIViewMediator
        {
            SceneObject goLock = null!;
            SceneObject lockEffect = null!;
            SceneObject goRedPoint = null!;
            Image redPointImg = null!;
            SceneObject newFlagGo = null!;

            // The page is locked.
            bool isShow;

            // The lock's picture is up, which it stays until it has been seen to open.
            bool isLockShow;
            /// <summary>
            /// The last request, kept even while the lock picture hides the mark, so that Unlock
            /// can show it afterwards.
            /// </summary>
            bool isShowRedPoint;
            RedPointType currentType;

            public MainPanelScrollRectButton button { get; private set; } = null!;
            public Image line01 { get; private set; } = null!;
            public Image line02 { get; private set; } = null!;

            public bool IsLock() => isShow;

            /// <summary>
            /// Can be true while IsLock() is false: the level is reached, but the opening has not
            /// been played.
            /// </summary>
            public bool IsLockShow() => goLock.ActiveSelf;

            public void ActiveLock(bool value)
            {
                isShow = value;
                // Only ever raised here: after ActiveLock(true), ActiveLock(false) opens the page
                // but leaves the picture up until PlayUnLockAnim clears this flag.
                isLockShow |= value;
                goLock.SetActive(isLockShow);
            }

            public void PlayUnLockAnim()
            {
                // Cleared before Unlock runs, or its ActiveLock(false) would keep the picture up.
                isLockShow = false;
                GameGlobal.CoroutineTask.CreatCoroutineTask(Unlock());
            }

            public void ShowRedPoint(bool boo, RedPointType type)
            {
                // Compared before the fields are overwritten: a repeat of the same type on a lit
                // mark is no news and raises no sync event.
                var isNews = boo && (!isShowRedPoint || type != currentType);
                (isShowRedPoint, currentType) = (boo, type);
                goRedPoint.SetActive(boo && !isLockShow);
                if (!isNews)
                    return;
                UIHelper.SetAtlasImageSprite(redPointImg, UIHelper.RED_POINT_TYPE[type], nativeSize: true);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REDPOINT_SYNC);
            }

            public void ShowNewFlag(bool boo) => newFlagGo.SetActive(boo && !isLockShow);

            protected override void OnBind()
            {
                button = View.GetSelfComponent<MainPanelScrollRectButton>()!;
                goLock = Get("lock");
                lockEffect = Get("LockEffect");
                goRedPoint = Get("redPoint");
                redPointImg = Get<Image>("redPoint");
                line01 = Get<Image>("Image(left)");
                line02 = Get<Image>("Image(right)");
                newFlagGo = Get("newFlag");
            }

            IEnumerator Unlock()
            {
                ActiveLock(false);
                // Switching off first restarts the effect even if it was still active.
                lockEffect.SetActive(false);
                lockEffect.SetActive(true);
                yield return CoroutineTaskManager.OneSecond;
                lockEffect.SetActive(false);
                goRedPoint.SetActive(isShowRedPoint);
            }
        }
    }
}
