using System.Collections;
using System.Globalization;

namespace Corvane.Battle.Hud;

// The labels and icons that float above the hero.
public sealed partial class BattleInfoViewMediator
{
    public RectTransform rtPNameParent { get; private set; } = null!;
    public RectTransform rtTNameParent { get; private set; } = null!;
    public PSkillNameViewMediator[] pSkillNames { get; private set; } = [];
    public TSkillNameViewMediator tSkillNames { get; private set; } = null!;

    void HideAllPSkillName()
    {
        foreach (var label in pSkillNames)
            label.ActivateView(false);
    }

    void BindNames()
    {
        (rtPNameParent, rtTNameParent) = (Get<RectTransform>("pNameEffect"), Get<RectTransform>("tNameEffect"));
        pSkillNames =
        [
            .. rtPNameParent.Children.Select(row => CreateMediator<PSkillNameViewMediator>(row.SceneObject)),
        ];
        tSkillNames = CreateMediator<TSkillNameViewMediator>(rtTNameParent.Children[0].SceneObject);
        rtTNameParent.SceneObject.SetActive(false);
    }

    /// <summary>The name of a skill: blue, or orange for one that a completed group has earned.</summary>
    public sealed class PSkillNameViewMediator : UIViewMediator
    {
        const string NAME_FORMAT = "<size=36>{0}</size>{1}";
        const string BLUE_OUTLINE_NAME = "Blue_Outline";
        const string ORANGLE_OUTLINE_NAME = "Orangle_Outline";
        const string BG_LAN = "battle_ui/fight_title_bg_bdlan";
        const string BG_CHENG = "battle_ui/fight_title_bg_bdcheng";
        const float INTERVAL = 48;

        static readonly Vector2 DEFAULT_POS = new(113, -85);

        Image imgBg = null!;
        Label txtName = null!;
        UIOutLineEX olName = null!;

        public void Show(int row, string name, bool isGroup, bool hasBackground)
        {
            ((RectTransform)View.ThisTransform).AnchoredPosition = DEFAULT_POS + new Vector2(0, INTERVAL * row);
            imgBg.Enabled = hasBackground;
            UIHelper.SetAtlasImageSprite(imgBg, isGroup ? BG_CHENG : BG_LAN);
            olName.SetColor(GameGlobal.Color.GetColor(isGroup ? ORANGLE_OUTLINE_NAME : BLUE_OUTLINE_NAME));
            var initial = StringInfo.GetNextTextElementLength(name);
            txtName.Text = StrUtil.Format(NAME_FORMAT, name[..initial], name[initial..]);
            ActivateView(false);
            ActivateView(true);
        }

        protected override void OnBind() =>
            (imgBg, txtName, olName) = (Get<Image>("bg"), Get<Label>("name"), Get<UIOutLineEX>("name_outline"));
    }

    /// <summary>The player's talents, which pop up one by one.</summary>
    public sealed class TSkillNameViewMediator : UIViewMediator
    {
        const float ShowTalentOneTime = 0.1f;
        const float ShowTalentHideTime = 0.85f;

        readonly List<TSkillNameItemViewMediator> showItemList = [];
        Transform talentGroup = null!;
        SceneObject talentItemPrefab = null!;
        CoroutineTask? task;

        public void InitData(SceneObject root)
        {
            StopTask();
            foreach (var item in showItemList)
                item.ActivateView(false);
            task = GameGlobal.CoroutineTask.CreatCoroutineTask(ShowItemAnim(root));
        }

        public void StopTask()
        {
            task?.Stop();
            task = null;
        }

        protected override void OnBind() =>
            (talentGroup, talentItemPrefab) = (Get("talentGroup").Transform, Get("talentItemPrefab"));

        IEnumerator ShowItemAnim(SceneObject root)
        {
            yield return CoroutineTaskManager.Get(ShowTalentOneTime);
            root.SetActive(true);
            var talents = GameGlobal.GetModule<UserModule>().GetTalentActiveData();
            talents.Sort((a, b) => a.typeId.CompareTo(b.typeId));
            while (showItemList.Count < talents.Count)
                showItemList.Add(CreateMediator<TSkillNameItemViewMediator>(talentItemPrefab, talentGroup));
            var items = showItemList[..talents.Count];
            foreach (var (item, talent) in items.Zip(talents))
                item.InitData(talent);

            foreach (var item in items)
            {
                item.ShowItem(true);
                yield return CoroutineTaskManager.Get(ShowTalentOneTime);
            }
            yield return CoroutineTaskManager.Get(ShowTalentHideTime);
            task = null;
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TALENTSKILLTIP, false);
        }
    }

    public sealed class TSkillNameItemViewMediator : UIViewMediator
    {
        SceneObject iconBg = null!;
        Image iconImg = null!;
        Animator anim = null!;

        /// <summary>Takes its place in the row, still unseen.</summary>
        public void InitData(TalentModule.TalentActiveItemData talent)
        {
            UIHelper.SetAtlasImageSprite(iconImg, talent.GetIconName());
            ActivateView(true);
            ShowItem(false);
        }

        public void ShowItem(bool shown)
        {
            iconBg.SetActive(shown);
            iconImg.SceneObject.SetActive(shown);
            anim.Enabled = shown;
        }

        protected override void OnBind() =>
            (iconBg, iconImg, anim) = (Get("iconBg"), Get<Image>("iconName"), View.GetSelfComponent<Animator>()!);
    }
}
