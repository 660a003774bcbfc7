/*
 * Fills one reward icon with what its caller passes in: grade background, picture, count,
 * turntable tag and doubling effect. OnBind looks the widgets up, so the setters work only after
 * binding. SetCount and SetTurntable also store their values for SetDoubleCount and ShowX2Effect
 * to read, so the doubling calls belong after both.
 */
namespace Corvane.UI;

public sealed partial class DifficultChapterRewardViewMediator
{
    /// <summary>A reward's icon on the result screens and in the hard mode's lists: the template `reward-icon`.</summary>
    public sealed class IconViewMediator : UIViewMediator
    {
        Image imgBg = null!;
        Image imgIcon = null!;
        Label txtCount = null!;
        SceneObject goTag = null!;
        SceneObject goX2Effect = null!;
        bool bTurntable;
        int oldCount;

        /// <summary>The item whose popup a tap opens.</summary>
        public void SetId(int id) =>
            EventTriggerListener.BindClicked(imgBg.SceneObject, _ => ItemHelper.ShowTip(id, 0), single: true);

        /// <summary>
        /// The sprite table starts at index 0, so image grade 1 takes its first entry and
        /// GetImageGrade must give at least 1.
        /// </summary>
        public void SetGrade(int grade, bool nativeSize) =>
            UIHelper.SetAtlasImageSprite(imgBg, UIHelper.SKILL_BG_1[ItemHelper.GetImageGrade(grade) - 1], nativeSize);

        public void SetIcon(string iconName, bool nativeSize) =>
            UIHelper.SetAtlasImageSprite(imgIcon, UIHelper.ITEM_PRE + iconName, nativeSize);

        /// <summary>
        /// Keeps the undoubled count for SetDoubleCount. A count of 1 or less is written but
        /// hidden.
        /// </summary>
        public void SetCount(int count, bool canStack) => ShowCount(oldCount = count, canStack && count > 1);

        /// <summary>A turntable's prize has a tag, and is never doubled.</summary>
        public void SetTurntable(bool value) => goTag.SetActive(bTurntable = value);

        /// <summary>
        /// Leaves the stored count alone, so a repeated call still shows 10 for 5. A single item,
        /// hidden by SetCount, appears as 2.
        /// </summary>
        public void SetDoubleCount()
        {
            if (!bTurntable)
                ShowCount(2 * oldCount, shown: true);
        }

        public void ShowX2Effect()
        {
            if (bTurntable)
                return;
            // Off and on again, so that an effect already showing is activated anew.
            goX2Effect.SetActive(false);
            goX2Effect.SetActive(true);
        }

        public void HideX2Effect() => goX2Effect.SetActive(false);

        protected override void OnBind()
        {
            imgBg = Get<Image>("bg");
            imgIcon = Get<Image>("icon");
            txtCount = Get<Label>("count");
            goTag = Get("tag");
            goX2Effect = Get("x2");
        }

        void ShowCount(int count, bool shown)
        {
            txtCount.Text = StrUtil.GetNumStrWithWan(count);
            txtCount.SceneObject.SetActive(shown);
        }
    }
}
