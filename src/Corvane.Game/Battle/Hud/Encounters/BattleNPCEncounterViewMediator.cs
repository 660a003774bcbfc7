/*
 * Shows an encounter in one of two states, the story with its option buttons or the outcome with
 * its rewards. The controller fills the first with SetNormalState, SetDesc and SetResults; on a
 * choice it calls SetRewardState and SetOptDesc, and adds one entry for each reward it handles. An
 * entry is made from a template loaded in OnBind, placed under rtItems and filled by the nested
 * mediator of its kind. Entries gather there until DestoryAllRewards, which the controller calls
 * on closing.
 */
using static Corvane.Battle.Hud.BattleNPCEncounterUIModule;

namespace Corvane.Battle.Hud;

public sealed class BattleNPCEncounterViewMediator : UIViewMediator
{
    SceneObject goNormal = null!;
    SceneObject goReward = null!;
    Label txtDesc = null!;
    Label txtOptDesc = null!;
    RectTransform rtItems = null!;
    SceneObject itemTemplate = null!;
    SceneObject passiveTemplate = null!;
    SceneObject hpTemplate = null!;

    /// <summary>
    /// goResults builds a new array from these on each read, so it has nothing but nulls to give
    /// until OnBind has run.
    /// </summary>
    SceneObject goResult1 = null!;
    SceneObject goResult2 = null!;
    SceneObject goResult3 = null!;
    Label txtResult1 = null!;
    Label txtResult2 = null!;
    Label txtResult3 = null!;

    /// <summary>The option buttons, in the order of the options.</summary>
    public SceneObject[] goResults => [goResult1, goResult2, goResult3];
    public SceneObject goSkip { get; private set; } = null!;

    /// <summary>The story, and its options.</summary>
    public void SetNormalState()
    {
        goNormal.SetActive(true);
        goReward.SetActive(false);
        SetSpaceWalksOn(false);
    }

    /// <summary>What came of the option chosen.</summary>
    public void SetRewardState()
    {
        goNormal.SetActive(false);
        goReward.SetActive(true);
        SetSpaceWalksOn(true);
    }

    // Esc walks on at any time, as it says no to an offer; Space only past an outcome, as it goes on past any reward,
    // and never past the story, where it would turn the offer down.
    void SetSpaceWalksOn(bool on)
    {
        var keys = goSkip.GetComponent<KeyButton>();
        // The setting stays on the button until the next change of state, so each state has to set
        // it, the story's to None as well.
        if (keys != null)
            keys.Also = on ? Key.Space : Key.None;
    }

    public void SetDesc(string story) => txtDesc.Text = story;

    /// <summary>An option without a text has no button.</summary>
    public void SetResults(string? option1, string? option2, string? option3)
    {
        SetResult(goResult1, txtResult1, option1);
        SetResult(goResult2, txtResult2, option2);
        SetResult(goResult3, txtResult3, option3);

        static void SetResult(SceneObject button, Label label, string? option)
        {
            // The button is hidden, not removed, so the others keep their sibling index: with no
            // second option, a click on the third still reports 2, which the controller takes as
            // the third option.
            button.SetActive(!string.IsNullOrEmpty(option));
            label.Text = option ?? "";
        }
    }

    public void SetOptDesc(string? outcome) => txtOptDesc.Text = outcome ?? "";

    public void AddItem(int itemId) => CreateMediator<ItemViewMediator>(itemTemplate, rtItems).SetInfo(itemId);

    public void AddPassive(SkillCard card) =>
        CreateMediator<PassiveViewMediator>(passiveTemplate, rtItems).SetInfo(card);

    public void AddHp(EChangeHpType direction, int percent) =>
        CreateMediator<HPViewMediaotr>(hpTemplate, rtItems).SetInfo(direction, percent);

    public void DestoryAllRewards()
    {
        // Walking upward by index relies on Destroy leaving the child list as it is until the loop
        // ends; a child that left at once would move the next one into the index just passed.
        for (var i = 0; i < rtItems.ChildCount; i++)
            rtItems.GetChild(i).SceneObject.Destroy();
    }

    protected override void OnBind()
    {
        goNormal = Get("normal");
        goReward = Get("reward");
        (goResult1, goResult2, goResult3) = (Get("result_1"), Get("result_2"), Get("result_3"));
        // Each option button needs a child named Text that carries a Label, since SetResults
        // writes to all three, hidden ones included.
        txtResult1 = goResult1.Transform.Find("Text")!.GetComponent<Label>()!;
        txtResult2 = goResult2.Transform.Find("Text")!.GetComponent<Label>()!;
        txtResult3 = goResult3.Transform.Find("Text")!.GetComponent<Label>()!;
        goSkip = Get("skip");
        txtDesc = Get<Label>("desc");
        txtOptDesc = Get<Label>("opt_desc");
        rtItems = Get<RectTransform>("items");
        itemTemplate = Load("UI/Prefabs/BattleNPCEncounterItem.prefab");
        passiveTemplate = Load("UI/Prefabs/BattleNPCEncounterPassive.prefab");
        hpTemplate = Load("UI/Prefabs/BattleNPCEncounterHP.prefab");
    }

    static SceneObject Load(string path) => GameGlobal.Resources.LoadAsset<SceneObject>(path)!;

    public sealed class ItemViewMediator : UIViewMediator
    {
        public void SetInfo(int itemId)
        {
            var weapon = LentWeapon.Card(itemId);
            LentWeapon.ShowIcon(Get<Image>("bg"), Get<Image>("icon"), weapon);
            var name = Get<Label>("name");
            (name.Text, name.Color) = (weapon.Name, SkillCard.ColorOf(weapon.Grade));
        }
    }

    public sealed class PassiveViewMediator : UIViewMediator
    {
        public void SetInfo(SkillCard card)
        {
            SkillCard.ShowGrade(Get<Image>("bg2"), Get<Image>("tag"), card.Grade);
            UIHelper.SetAtlasImageSprite(Get<Image>("icon"), SkillCard.IconAtlas + card.Icon);
            var name = Get<Label>("name");
            // The language text is a format that takes the skill's name, so the wording around the
            // name follows the language.
            name.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.getPassiveSkill), card.Name);
            name.Color = SkillCard.ColorOf(card.Grade);
        }
    }

    public sealed class HPViewMediaotr : UIViewMediator
    {
        /// <summary>
        /// The percentage is the one from the table, not the points of HP that the controller works
        /// out from it.
        /// </summary>
        public void SetInfo(EChangeHpType direction, int percent)
        {
            // Just the part that matches the direction is shown, so both texts can be filled
            // without a check.
            Get("add").SetActive(direction == EChangeHpType.Add);
            Get("reduce").SetActive(direction == EChangeHpType.Reduce);
            // The two texts' names are the wrong way round.
            Get<Label>("reduce_name").Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.HPAdd), percent);
            Get<Label>("add_name").Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.HPMinus), percent);
        }
    }
}
