/*
 * Fills a chapter's card with its heading, description, floor progress and lock state. A card is
 * set up in one of two ways: InitInfo followed by SetInfo(shownFloor, locked), or the longer
 * SetInfo in one call, which leaves the description and the lock alone. Both store the floor count
 * in floorL, which ShowFloor then reads. An unlock plays as BurstLock, then IconColorChange.
 */
namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>A chapter's card: the big one on the page, or one of the strip's.</summary>
    public sealed class ChapterInfoViewMediator : UIViewMediator
    {
        /// <summary>In place of a floor: the chapter has been passed.</summary>
        public const int AllFloors = -1;

        const float unlockColorTime = 1;

        /// <summary>
        /// Tints go by use, not by name: this grey dims a locked chapter's picture, and white
        /// leaves an open one in its own colours.
        /// </summary>
        static readonly Color unLockBlackColor = Color.FromBytes(146, 146, 146);
        static readonly Color lockBlackColor = Color.White;

        Label name = null!;
        Label desc = null!;
        Label floor = null!;
        Image progress = null!;
        Image icon = null!;
        Image number = null!;
        SceneObject padlock = null!;
        SceneObject unLockAni = null!;
        int floorL;

        /// <summary>
        /// Stores the floor count but leaves the floor label and bar untouched until SetInfo
        /// supplies the floor reached.
        /// </summary>
        public void InitInfo(XData row, int index)
        {
            SetHeading(ChapterDataHelper.GetName(row), ChapterDataHelper.GetIcon(row), index);
            floorL = ChapterDataHelper.GetFloor(row);
            desc.Text = GameGlobal.Data.GetLan(ChapterDataHelper.GetDesc(row));
        }

        /// <summary>
        /// Takes a real floor number: ShowFloor does not translate AllFloors, so ChapterPage swaps
        /// it for the floor count first.
        /// </summary>
        public void SetInfo(int title, int shownFloor, int floors, string picture, int index)
        {
            SetHeading(title, picture, index);
            floorL = floors;
            ShowFloor(shownFloor);
        }

        public void SetInfo(int shownFloor, bool locked)
        {
            SetLocked(locked);
            ShowFloor(shownFloor);
        }

        public void SetLocked(bool locked)
        {
            padlock.SetActive(locked);
            unLockAni.SetActive(false);
            SetIconColor(locked);
        }

        public void SetIconColor(bool locked) => icon.Color = locked ? unLockBlackColor : lockBlackColor;

        /// <summary>
        /// The picture keeps its locked tint here, so that IconColorChange has a grey to brighten
        /// from.
        /// </summary>
        public void BurstLock()
        {
            padlock.SetActive(false);
            unLockAni.SetActive(true);
        }

        /// <summary>Brings the lights up on a picture whose lock has burst.</summary>
        public void IconColorChange()
        {
            unLockAni.SetActive(false);
            icon.TweenColor(lockBlackColor, unlockColorTime);
        }

        protected override void OnBind()
        {
            name = Get<Label>("name");
            desc = Get<Label>("desc");
            floor = Get<Label>("floor");
            progress = Get<Image>("progress");
            icon = Get<Image>("icon");
            number = Get<Image>("number");
            padlock = Get("Lock");
            unLockAni = Get("unLockAni");
        }

        /// <summary>
        /// The index counts from zero: chapter 3 comes in as 2 and shows number 3.
        /// </summary>
        void SetHeading(int title, string picture, int index)
        {
            name.Text = GameGlobal.Data.GetLan(title);
            UIHelper.SetAtlasImageSprite(icon, "map/", picture);
            UIHelper.SetAtlasImageSprite(number, "case/case_txt_title_sz", StrUtil.GetNumStr(index + 1));
        }

        void ShowFloor(int shownFloor)
        {
            floor.Text = $"{StrUtil.GetNumStr(shownFloor)}/{StrUtil.GetNumStr(floorL)}";
            // The cast keeps the fraction, so 5 of 20 fills 0.25; the floor of 1 avoids dividing
            // by zero.
            progress.FillAmount = (float)shownFloor / Math.Max(floorL, 1);
        }
    }
}
