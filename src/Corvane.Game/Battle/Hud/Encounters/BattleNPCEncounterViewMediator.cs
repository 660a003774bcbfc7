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

    public SceneObject[] goResults { get; private set; } = [];
    public SceneObject goSkip { get; private set; } = null!;

    public void SetNormalState(BattleNPCEncounterUIModule.Data encounter)
    {
        goNormal.SetActive(true);
        goReward.SetActive(false);
        txtDesc.Text = encounter.encounterDesc;
        foreach (var (i, button) in goResults.Index())
        {
            var option = encounter.GetOption(i) ?? "";
            button.SetActive(option != "");
            button.Transform.Find("Text")!.GetComponent<Label>()!.Text = option;
        }
    }

    public void SetRewardState(string? outcome)
    {
        goNormal.SetActive(false);
        goReward.SetActive(true);
        txtOptDesc.Text = outcome ?? "";
    }

    public void AddItem(int itemId) => CreateMediator<ItemViewMediator>(itemTemplate, rtItems).SetInfo(itemId);

    public void AddPassive(SkillCard card) =>
        CreateMediator<PassiveViewMediator>(passiveTemplate, rtItems).SetInfo(card);

    public void AddHp(EChangeHpType direction, int percent) =>
        CreateMediator<HPViewMediaotr>(hpTemplate, rtItems).SetInfo(direction, percent);

    public void DestoryAllRewards()
    {
        for (var i = 0; i < rtItems.ChildCount; i++)
            rtItems.GetChild(i).SceneObject.Destroy();
    }

    protected override void OnBind()
    {
        goNormal = Get("normal");
        goReward = Get("reward");
        goResults = [Get("result_1"), Get("result_2"), Get("result_3")];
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
            name.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.getPassiveSkill), card.Name);
            name.Color = SkillCard.ColorOf(card.Grade);
        }
    }

    public sealed class HPViewMediaotr : UIViewMediator
    {
        public void SetInfo(EChangeHpType direction, int percent)
        {
            Get("add").SetActive(direction == EChangeHpType.Add);
            Get("reduce").SetActive(direction == EChangeHpType.Reduce);
            // The two texts' names are the wrong way round.
            Get<Label>("reduce_name").Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.HPAdd), percent);
            Get<Label>("add_name").Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.HPMinus), percent);
        }
    }
}
