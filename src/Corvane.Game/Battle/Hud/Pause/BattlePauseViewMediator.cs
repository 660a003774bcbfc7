/*
 * Draws the pause panel from what its controller passes in, and keeps no battle state of its own.
 * OnBind must run first: it finds the scene objects, loads the two item prefabs and notes the
 * height of the talents' shelf. The methods that show skills, words and talents each hide their
 * pooled items, then wake or create as many as they need through TryCreate and fill them. The two
 * nested mediators each draw a single item and report a press with the value last given to them.
 */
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

    /// <summary>
    /// The three pools only grow. An index is a place in the pool, so the first items are in use
    /// and the rest stay inactive until a longer list needs them.
    /// </summary>
    readonly List<PSkillIconViewMediator> pskillList = [];
    readonly List<PSkillIconViewMediator> pwordList = [];
    readonly List<ATalentItemViewMediator> talentList = [];
    SceneObject prefabPSkillIcon = null!;
    SceneObject prefabATalentItem = null!;
    SceneObject goPSkillGroup = null!;
    ScrollView srPSkillGroup = null!;
    Transform trPSkillParent = null!;
    SceneObject noSkills = null!;
    SceneObject aTalentGroup = null!;
    SceneObject aTalentItemSeat = null!;
    Transform aTalentParent = null!;

    /// <summary>The talents' shelf as drawn, a row high.</summary>
    float talentShelfHeight;
    SceneObject goPWordGroup = null!;
    ScrollView srPWordGroup = null!;
    Transform trPWordParent = null!;
    SceneObject castKeys = null!;
    SceneObject[] castKey = [];

    public SceneObject goContinue { get; private set; } = null!;
    public SceneObject goSetting { get; private set; } = null!;
    public SceneObject goQuit { get; private set; } = null!;

    public void ShowSkills(IEnumerable<(int Id, bool IsUsed)> skills, Action<int> onPress)
    {
        // The previous opening may have shown more icons than this one needs, so all are hidden
        // and only places 0 to count - 1 are woken again.
        HideAllPSkillIcons();
        var count = 0;
        foreach (var skill in skills)
            TryCreatePSkillIcon(count++).SetPSkill(skill.Id, skill.IsUsed, onPress);
        noSkills.SetActive(count == 0);
        // A list still gliding from an earlier scroll could drift off again, so it is halted
        // before it is put back to 1, its top.
        srPSkillGroup.StopMovement();
        srPSkillGroup.VerticalNormalizedPosition = 1;
    }

    /// <param name="words">Null outside the hard mode, which hides the group.</param>
    public void ShowWords(IEnumerable<int>? words, Action<int> onPress)
    {
        HideAllPWordIcons();
        goPWordGroup.SetActive(words != null);
        var count = 0;
        foreach (var id in words ?? [])
            TryCreatePWordIcon(count++).SetPSkill(id, hasUse: false, onPress);
        srPWordGroup.StopMovement();
        srPWordGroup.VerticalNormalizedPosition = 1;
    }

    /// <param name="talents">Null before talents are unlocked, which hides the row.</param>
    public void ShowTalents(List<Talent>? talents, Func<int, bool> isUsedUp, Action<Talent> onPress)
    {
        // Comes before the null check, so that a hidden row keeps no active items from an earlier
        // call.
        HideAllATalentItems();
        aTalentGroup.SetActive(talents != null);
        if (talents == null)
            return;
        // An empty list, unlike null, keeps the row in sight and shows the seat in place of items.
        aTalentItemSeat.SetActive(talents.Count == 0);
        foreach (var (index, talent) in talents.Index())
            TryCreateATalentItem(index).SetATalentItem(talent, isUsedUp(talent.talentId), onPress);
        // Has to follow the loop, because it measures the items that are now active.
        FitTalentShelf();
    }

    /// <summary>
    /// Grows the talents' shelf by the rows that they fill past its first, which would otherwise lie out of sight below
    /// it: a player whose groups are all open holds nine talents, two rows.
    /// </summary>
    void FitTalentShelf()
    {
        var shelf = (RectTransform)aTalentGroup.Transform;
        // Starts again from the drawn height, so that one opening's growth is not added to the
        // last one's.
        shelf.SetSize(LayoutAxis.Vertical, talentShelfHeight);
        // Settles the layout at once; without it the sizes read next could still be those from
        // before the items changed.
        Layouts.Rebuild(aTalentParent);
        // Compares the content with the list that holds it. If the shelf is drawn 100 high, the
        // list is 80 and the content 150, overflow is 70 and the shelf becomes 170. Content that
        // fits gives zero or less, and the drawn height stays.
        var overflow = ((RectTransform)aTalentParent).Size.Y - ((RectTransform)aTalentParent.Parent!).Size.Y;
        if (overflow > 0)
            shelf.SetSize(LayoutAxis.Vertical, talentShelfHeight + overflow);
    }

    /// <summary>The icon at a place, made when the place is new. Icons are kept from one opening to the next.</summary>
    public PSkillIconViewMediator TryCreatePSkillIcon(int index) =>
        TryCreate(pskillList, index, prefabPSkillIcon, trPSkillParent);

    public PSkillIconViewMediator TryCreatePWordIcon(int index) =>
        TryCreate(pwordList, index, prefabPSkillIcon, trPWordParent);

    public ATalentItemViewMediator TryCreateATalentItem(int index) =>
        TryCreate(talentList, index, prefabATalentItem, aTalentParent);

    public void HideAllPSkillIcons() => pskillList.ForEach(icon => icon.ActivateView(false));

    public void HideAllPWordIcons() => pwordList.ForEach(icon => icon.ActivateView(false));

    public void HideAllATalentItems() => talentList.ForEach(item => item.ActivateView(false));

    TCell TryCreate<TCell>(List<TCell> list, int index, SceneObject prefab, Transform parent)
        where TCell : UIViewMediator
    {
        // Places must be asked for in order from 0: an index equal to the count adds one item, a
        // lower one reuses what is there, and a higher one throws at the lookup below.
        if (index == list.Count)
            list.Add(CreateMediator<TCell>(prefab, parent));
        list[index].ActivateView(true);
        return list[index];
    }

    /// <summary>Names the keys of the skill slots that hold a skill, and none when no slot does.</summary>
    public void ShowCastKeys(Func<int, bool> isWorn)
    {
        // Collects whether any slot is filled, so that the surrounding group disappears along with
        // the last key.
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
        // Without quit, continue moves from 100 to 60 and setting from -89 to -129. Positions are
        // set outright and not added to the current ones, so repeated calls do not creep.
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
        prefabPSkillIcon = GameGlobal.Resources.LoadAsset<SceneObject>(SkillIconPath)!;
        prefabATalentItem = GameGlobal.Resources.LoadAsset<SceneObject>(TalentItemPath)!;
        (goPSkillGroup, noSkills) = (Get("pSkillGroup"), Get("noSkills"));
        (srPSkillGroup, trPSkillParent) = Shelf(goPSkillGroup);
        (aTalentGroup, aTalentItemSeat) = (Get("aTalentGroup"), Get("aTalentItemSeat"));
        aTalentParent = Shelf(aTalentGroup).Content;
        // Must be read here, before FitTalentShelf first resizes the shelf; a later reading could
        // take a grown height for the drawn one.
        talentShelfHeight = ((RectTransform)aTalentGroup.Transform).Size.Y;
        goPWordGroup = Get("pWordGroup");
        (srPWordGroup, trPWordParent) = Shelf(goPWordGroup);
        castKeys = Get("castKeys");
        // The array's order is the slot order: key1 answers to slot 0 and key2 to slot 1.
        castKey = [castKeys.Transform.Find("key1")!.SceneObject, castKeys.Transform.Find("key2")!.SceneObject];

        // A heading over a list that scrolls.
        static (ScrollView List, Transform Content) Shelf(SceneObject group)
        {
            var list = group.Transform.Find("list")!;
            return (list.GetComponent<ScrollView>()!, list.Find("Content")!);
        }
    }

    /// <summary>
    /// Serves both skills and words, whose ids are looked up in the same passive skill table.
    /// </summary>
    public sealed class PSkillIconViewMediator : UIViewMediator
    {
        Image imgBg1 = null!;
        Image imgBg2 = null!;
        Image imgIcon = null!;
        Image imgTag = null!;
        Image useImg = null!;

        public void SetPSkill(int id, bool hasUse, Action<int> onPress)
        {
            var skill = new PassiveSkillRow(GameGlobal.Data.GetPassiveSkillData(id)!);
            // Grades count from 1 and the frame table from 0, so a grade of 0 would fail at the
            // index below.
            var grade = skill.Grade;
            UIHelper.SetAtlasImageSprite(imgIcon, SkillCard.IconAtlas + skill.Icon);
            UIHelper.SetAtlasImageSprite(imgBg1, UIHelper.SKILL_BG_1[grade - 1]);
            SkillCard.ShowGrade(imgBg2, imgTag, grade);
            // Culled hides the image, so the flag is turned round: the mark is seen only on a used
            // level.
            useImg.Culled = !hasUse;
            // Bound on each call and not in OnBind, because the icon is reused and its handler
            // must carry the id that it now shows.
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
            // The handler captures this talent, so it is renewed whenever the pooled item is given
            // another.
            EventTriggerListener.BindClicked(View.ThisGameObject, _ => onPress(talent), single: true);
        }

        protected override void OnBind() => (imgIcon, imgUse) = (Get<Image>("iconName"), Get<Image>("use"));
    }
}
