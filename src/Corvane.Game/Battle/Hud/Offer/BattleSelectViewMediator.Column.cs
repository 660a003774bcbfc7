/*
 * Draws one skill card, whose background, stars and name colour follow from the grade, above a
 * reel of five icons that can spin or rest. A caller either uses Show for a card that stands
 * still, or fills the cells in ones itself, starts the reel with EnableAnim and changes the texts
 * while it turns. The badge, the selection mark and the pressable state are set apart from the
 * card, so a reused column keeps them until they are reset. OnBind fills the fields that all this
 * relies on and must run first.
 */
namespace Corvane.Battle.Hud;

// The card that every choice of skills is made of.
public sealed partial class BattleSelectViewMediator
{
    /// <summary>The badge at a column's foot.</summary>
    public enum EIconState
    {
        /// <summary>
        /// The values double as indexes into imgIcons, which OnBind fills in child order: Advert is
        /// child 0, Free 1 and Taken 2. Reordering either side alone would show the wrong badge.
        /// </summary>
        Advert,
        Free,
        Taken,
    }

    /// <summary>A name and a description beneath a reel of five icons.</summary>
    public sealed class ColumnViewMediator : UIViewMediator
    {
        /// <summary>The cell in view while the reel has never turned.</summary>
        public const int RestingCell = 1;
        const int CellCount = 5;
        const int Height = 315;
        const int CellX = 5;

        /// <summary>The badges: advert, free and taken.</summary>
        const int SUB_NUM = 3;

        static readonly int HASH_OVER = Animator.Hash("over");

        SceneObject goSelected = null!;
        Image imgBg = null!;
        Image imgGrade = null!;
        Label txtName = null!;
        Label txtDesc = null!;
        Animator anMask = null!;
        Image[] imgIcons = [];
        Button btnSelf = null!;
        ButtonScaler buttonScaler = null!;

        public SceneObject goSelf => View.ThisGameObject;

        /// <summary>The picture's own tap, on the columns that tell what their skill does; absent on the others.</summary>
        public SceneObject? skillInfo { get; private set; }
        public OneViewMediator[] ones { get; } = new OneViewMediator[CellCount];

        /// <summary>Shows the card standing still. The column must be active, for its animator's sake.</summary>
        public void Show(SkillCard card)
        {
            ShowTexts(card);
            // Only the resting cell gets the new icon, as ResetPos puts that one at height 0. The
            // other four keep what they last showed.
            ones[RestingCell].SetPSkill(card.Grade, card.Icon);
            EnableAnim(false);
            ResetPos();
            ActivePSkillName(true);
        }

        public void ShowTexts(SkillCard card)
        {
            SetBg(card.Grade);
            SetPSkillName(card.Name, card.Grade, card.Desc);
        }

        public void SetBg(int grade)
        {
            // Grades count from 1 and the tables from 0: grade 1 reads entry 0, and grade 0 would
            // fall outside.
            UIHelper.SetAtlasImageSprite(imgBg, UIHelper.SKILL_BG_5[grade - 1]);
            var stars = UIHelper.SKILL_LABEL[grade - 1];
            // A grade without stars switches the image off, or a reused column would still show
            // those of its previous card.
            imgGrade.Enabled = stars != UIHelper.NULL;
            if (imgGrade.Enabled)
                UIHelper.SetAtlasImageSprite(imgGrade, stars);
        }

        public void SetPSkillName(string name, int grade, string desc)
        {
            (txtName.Text, txtName.Color) = (name, SkillCard.ColorOf(grade));
            txtDesc.Text = desc;
        }

        public void ActivePSkillName(bool shown)
        {
            txtName.SceneObject.SetActive(shown);
            txtDesc.SceneObject.SetActive(shown);
        }

        /// <summary>A reel that has spun stops on its last cell.</summary>
        public void EnableAnim(bool spin) => anMask.SetBool(HASH_OVER, !spin);

        public void ResetPos()
        {
            // Cells 0 to 4 land at heights -315, 0, 315, 630 and 945, so cell 1 is the one at the
            // origin.
            for (var i = 0; i < ones.Length; i++)
                ((RectTransform)ones[i].View.ThisTransform).AnchoredPosition = new(CellX, Height * (i - RestingCell));
        }

        public void HideAllIcons()
        {
            foreach (var icon in imgIcons)
                icon.SceneObject.SetActive(false);
        }

        public void SetIconState(EIconState state)
        {
            for (var i = 0; i < imgIcons.Length; i++)
                imgIcons[i].SceneObject.SetActive(i == (int)state);
            // Taken also blocks the button; either other state makes it pressable again, even if
            // it was disabled before.
            EnableButtonInteractable(state != EIconState.Taken);
        }

        public void SetSelectedState(bool selected) => goSelected.SetActive(selected);

        /// <summary>
        /// Flips whatever is shown, so a caller that keeps its own list of selections must change
        /// both in step.
        /// </summary>
        public void RevertSelectedState() => goSelected.SetActive(!goSelected.ActiveSelf);

        /// <summary>
        /// Stops only the scaling: the button still takes clicks, and during a spin it is
        /// AwaitsPick that turns them away.
        /// </summary>
        public void EnableButtonScale(bool enabled) => buttonScaler.Enabled = enabled;

        public void EnableButtonInteractable(bool enabled) => btnSelf.Interactable = buttonScaler.Enabled = enabled;

        protected override void OnBind()
        {
            goSelected = Get("selected");
            imgBg = View.GetSelfComponent<Image>()!;
            imgGrade = Get<Image>("grade");
            txtName = Get<Label>("name");
            txtDesc = Get<Label>("desc");
            anMask = Get<Animator>("mask");
            var cells = Get("cells").Transform;
            for (var i = 0; i < ones.Length; i++)
                ones[i] = CreateMediator<OneViewMediator>(cells.GetChild(i).SceneObject);
            var goIcon = View.ThisTransform.Find("icon")!.SceneObject;
            imgIcons = [.. goIcon.Transform.Children.Take(SUB_NUM).Select(badge => badge.GetComponent<Image>()!)];
            skillInfo = View.HasKey("skillInfo") ? Get("skillInfo") : null;
            btnSelf = View.GetSelfComponent<Button>()!;
            buttonScaler = View.GetSelfComponent<ButtonScaler>()!;
        }
    }

    /// <summary>One icon of a reel.</summary>
    public sealed class OneViewMediator : UIViewMediator
    {
        Image imgBg2 = null!;
        Image imgIcon = null!;
        Image imgTag = null!;

        public void SetPSkill(int grade, string icon)
        {
            UIHelper.SetAtlasImageSprite(imgIcon, SkillCard.IconAtlas + icon);
            SkillCard.ShowGrade(imgBg2, imgTag, grade);
        }

        protected override void OnBind()
        {
            imgBg2 = Get<Image>("bg2");
            imgIcon = Get<Image>("icon");
            imgTag = Get<Image>("tag");
        }
    }
}
