/*
 * Draws one prize card, which has a closed side that takes taps and an open face with the item.
 * ShowClosed and ShowOpen swap the two sides and set the marks to match. SetItem fills the face
 * from the item's id and count. Which prize it is and whether it was won are decided by the
 * caller.
 */
namespace Corvane.Battle.Session;

public sealed partial class BattleOverViewMediator
{
    public sealed class CardViewMediator : UIViewMediator
    {
        const int FirstGradeWithEffect = 2;

        static readonly int OpenState = Animator.Hash("jiesuan_fanpai_open_BattleOverCard");
        static readonly int MissedState = Animator.Hash("jiesuan_fanpai_get_BattleOverCard");

        SceneObject face = null!;
        Transform openEffects = null!;
        Image frame = null!;
        Image item = null!;
        Label count = null!;
        Label itemName = null!;
        Image fragment = null!;
        SceneObject gotMark = null!;
        Image top = null!;
        SceneObject advertMark = null!;
        Animator animator = null!;

        /// <summary>
        /// Works on the closed side's image alone, so the open face keeps its own tap for the
        /// item's tip.
        /// </summary>
        public void SetTappable(bool tappable) => top.RaycastTarget = tappable;

        public void ShowClosed(bool offersAdvert)
        {
            ShowSide(open: false);
            gotMark.SetActive(false);
            advertMark.SetActive(offersAdvert);
            // Undoes the lock set during a flip, so closing a card again also makes it tappable.
            SetTappable(true);
        }

        public void ShowOpen(int id, int num, bool granted)
        {
            ShowSide(open: true);
            gotMark.SetActive(granted);
            advertMark.SetActive(false);
            SetItem(id, num);
            // Played last, when the face is active and already holds its item. A card that was
            // only revealed gets the other animation and no mark.
            animator.Play(granted ? OpenState : MissedState, 0);
        }

        protected override void OnBind()
        {
            (face, top) = (Get("bg"), Get<Image>("top"));
            openEffects = face.Transform.Find("effect")!;
            (frame, item, fragment) = (Get<Image>("frame"), Get<Image>("item"), Get<Image>("fragment"));
            (count, itemName) = (Get<Label>("num"), Get<Label>("name"));
            (gotMark, advertMark) = (Get("tag"), Get("ad"));
            animator = View.GetSelfComponent<Animator>()!;
        }

        static void ShowEffectOf(int grade, Transform effects)
        {
            // Grade 2 shows the first effect, and grade 1 gives -1, which matches none. Grades
            // beyond the last effect share it: with three effects, grade 5 gives 3 and is held to
            // 2.
            var shown = Math.Min(grade - FirstGradeWithEffect, effects.Children.Count - 1);
            // Goes through all the effects, so one left on by an earlier item is switched off.
            foreach (var (index, effect) in effects.Children.Index())
                effect.SceneObject.SetActive(index == shown);
        }

        void ShowSide(bool open)
        {
            face.SetActive(open);
            top.SceneObject.SetActive(!open);
        }

        void SetItem(int id, int num)
        {
            var grade = ItemHelper.GetGrade(id);
            // Image grades count from 1 and the array from 0, so grade 1 takes the first
            // background.
            UIHelper.SetAtlasImageSprite(frame, UIHelper.SKILL_BG_1[ItemHelper.GetImageGrade(grade) - 1]);
            UIHelper.SetAtlasImageSprite(item, UIHelper.ITEM_PRE + ItemHelper.GetIconName(id));
            itemName.Text = ItemHelper.GetName(id);
            count.Text = StrUtil.GetNumStrWithWan(num);
            // A single item, or one that cannot stack, shows no number.
            count.SceneObject.SetActive(ItemHelper.CanStack(id) && num > 1);
            ShowEffectOf(grade, item.Transform);
            ShowEffectOf(grade, openEffects);
            fragment.SceneObject.SetActive(ItemHelper.IsChip(id));
            // The sign is chosen by grade and loaded only for chips, as the image is hidden for
            // other items.
            if (ItemHelper.IsChip(id))
                UIHelper.SetAtlasImageSprite(fragment, ItemHelper.GetHeroSignIdByGrade(grade));
            EventTriggerListener.BindClicked(face, _ => ItemHelper.ShowTip(id), single: true);
        }
    }
}
