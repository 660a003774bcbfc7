using Talent = Corvane.Meta.Heroes.TalentModule.TalentActiveItemData;

namespace Corvane.Battle.Hud;

public sealed class BattlePauseViewMediator : UIViewMediator
{
    const string SkillIconPath = "UI/Prefabs/BattlePausePSkillIcon.prefab";
    const string TalentItemPath = "UI/Prefabs/BattlePauseTalentItem.prefab";

    const float ContinueX = 100;
    const float SettingX = -89;
    const float QuitX = -182;

    /// <summary>Centres the other two buttons when there is no way to quit.</summary>
    const float ShiftWithoutQuit = -40;

    Shelf<PSkillIconViewMediator> pskillList = null!;
    Shelf<PSkillIconViewMediator> pwordList = null!;
    Shelf<ATalentItemViewMediator> talentList = null!;
    SceneObject noSkills = null!;
    SceneObject aTalentItemSeat = null!;
    SceneObject castKeys = null!;
    SceneObject[] castKey = [];

    public SceneObject goContinue { get; private set; } = null!;
    public SceneObject goSetting { get; private set; } = null!;
    public SceneObject goQuit { get; private set; } = null!;

    public void ShowSkills(IEnumerable<(int Id, bool IsUsed)> skills, Action<int> onPress) =>
        noSkills.SetActive(
            pskillList.Fill(skills, (icon, skill) => icon.SetPSkill(skill.Id, skill.IsUsed, onPress)) == 0
        );

    public void ShowWords(IEnumerable<int>? words, Action<int> onPress) =>
        pwordList.Fill(words, (icon, id) => icon.SetPSkill(id, hasUse: false, onPress));

    public void ShowTalents(List<Talent>? talents, Func<int, bool> isUsedUp, Action<Talent> onPress) =>
        aTalentItemSeat.SetActive(
            talentList.Fill(talents, (item, talent) => item.SetATalentItem(talent, isUsedUp(talent.talentId), onPress))
                == 0
        );

    /// <summary>Names the keys of the skill slots that hold a skill, and none when no slot does.</summary>
    public void ShowCastKeys(Func<int, bool> isWorn)
    {
        var any = false;
        for (var slot = 0; slot < castKey.Length; slot++)
        {
            castKey[slot].SetActive(isWorn(slot));
            any |= isWorn(slot);
        }
        castKeys.SetActive(any);
    }

    public void PlaceButtons(bool canQuit)
    {
        var shift = canQuit ? 0 : ShiftWithoutQuit;
        SetX(goContinue, ContinueX + shift);
        SetX(goSetting, SettingX + shift);
        SetX(goQuit, QuitX);
        goQuit.SetActive(canQuit);

        static void SetX(SceneObject button, float x)
        {
            var rect = (RectTransform)button.Transform;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
    }

    protected override void OnBind()
    {
        (goContinue, goSetting, goQuit) = (Get("continue"), Get("setting"), Get("quit"));
        (noSkills, aTalentItemSeat) = (Get("noSkills"), Get("aTalentItemSeat"));
        castKeys = Get("castKeys");
        castKey = [castKeys.Transform.Find("key1")!.SceneObject, castKeys.Transform.Find("key2")!.SceneObject];
        pskillList = new(this, Get("pSkillGroup"), SkillIconPath);
        pwordList = new(this, Get("pWordGroup"), SkillIconPath);
        talentList = new(this, Get("aTalentGroup"), TalentItemPath);
    }

    public sealed class PSkillIconViewMediator : UIViewMediator
    {
        Image imgBg1 = null!;
        Image imgBg2 = null!;
        Image imgIcon = null!;
        Image imgTag = null!;
        Image useImg = null!;

        public void SetPSkill(int id, bool hasUse, Action<int> onPress)
        {
            var skill = GameGlobal.Data.GetPassiveSkillData(id)!;
            var grade = skill.GetInt(PassiveSkillColumn.Grade);
            UIHelper.SetAtlasImageSprite(imgIcon, SkillCard.IconAtlas + skill.GetString(PassiveSkillColumn.Icon));
            UIHelper.SetAtlasImageSprite(imgBg1, UIHelper.SKILL_BG_1[grade - 1]);
            SkillCard.ShowGrade(imgBg2, imgTag, grade);
            useImg.Culled = !hasUse;
            EventTriggerListener.BindClicked(View.ThisGameObject, _ => onPress(id), single: true);
        }

        protected override void OnBind()
        {
            (imgBg1, imgBg2) = (Get<Image>("bg1"), Get<Image>("bg2"));
            (imgIcon, imgTag, useImg) = (Get<Image>("icon"), Get<Image>("tag"), Get<Image>("use"));
        }
    }

    public sealed class ATalentItemViewMediator : UIViewMediator
    {
        Image imgIcon = null!;
        Image imgUse = null!;

        public void SetATalentItem(Talent talent, bool hasUse, Action<Talent> onPress)
        {
            UIHelper.SetAtlasImageSprite(imgIcon, talent.GetIconName());
            imgUse.Culled = !hasUse;
            EventTriggerListener.BindClicked(View.ThisGameObject, _ => onPress(talent), single: true);
        }

        protected override void OnBind() => (imgIcon, imgUse) = (Get<Image>("iconName"), Get<Image>("use"));
    }

    /// <summary>A heading and its cells.</summary>
    sealed class Shelf<TCell>(UIViewMediator owner, SceneObject group, string cellPath)
        where TCell : UIViewMediator
    {
        readonly CellList<TCell> cells = new(owner, cellPath, group.Transform.Find("list/Content")!.SceneObject);

        /// <param name="entries">Null hides the whole group.</param>
        /// <returns>How many cells show.</returns>
        public int Fill<T>(IEnumerable<T>? entries, Action<TCell, T> show)
        {
            group.SetActive(entries != null);
            cells.Clear();
            foreach (var entry in entries ?? [])
                show(cells.Add(), entry);
            return cells.Count;
        }
    }
}
