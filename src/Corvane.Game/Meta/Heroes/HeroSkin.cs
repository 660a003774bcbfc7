namespace Corvane.Meta.Heroes;

/// <summary>What a hero is paid with. A currency's value is its item id.</summary>
public enum ERolePriceType
{
    None,
    Coin,
    Diamond,
    ConotBuy,
}

public enum ERoleState
{
    /// <summary>Not owned, and not to be had now.</summary>
    None,
    DuringActivity,
    CanBuy,
    OwnAndNoBattle,
    OwnAndBattle,
}

/// <summary>One playable hero: a row of the Heroskin table, and what the local table says of it.</summary>
public sealed class HeroSkin(XData row)
{
    const int Male = 1;

    readonly DBHeroTable heroTable = GameGlobal.DB.HeroTable;
    HeroskinRow heroskin => new(row);

    public int id => heroskin.Id;
    public int activityId => heroskin.ActivityId;
    public int nameId => heroskin.NameId;
    public ERolePriceType priceType => (ERolePriceType)heroskin.PriceType;
    public int priceValue => heroskin.PriceValue;

    /// <summary>Bonus hit points, attack and defence.</summary>
    public int[] addValueArray { get; } =
    [new HeroskinRow(row).AddHp, new HeroskinRow(row).AddAttack, new HeroskinRow(row).AddDefense];
    public int desLanId => heroskin.Description;
    public int skillId => heroskin.SkillId;
    public string skillIcon => PassiveSkillRow.Of(Skill)?.Icon ?? "";
    public int skillDesLanID => PassiveSkillRow.Of(Skill)?.Description ?? 0;
    public int needChipid => heroskin.NeedChipId;
    public int needChiCount => heroskin.NeedChipCount;
    public int canChangeClothes => heroskin.CanChangeClothes ? 1 : 0;
    public string resBg => heroskin.Background;
    public int resNameLanId => heroskin.Name;
    public string resNormalIcon => heroskin.NormalIcon;
    public string resSelectedIcon => heroskin.SelectedIcon;
    public int xOffset => heroskin.XOffset;
    public int resModel => heroskin.Model;
    public bool isMan => heroskin.Sex == Male;
    public bool hide => heroskin.Hide;
    public int getTip => heroskin.GetTip;
    public string iconRes => "chapter_rew/" + heroskin.Icon;

    /// <summary>The hero whole, standing, as the stage and the results show him.</summary>
    public string figureRes => "figure/" + heroskin.Icon;
    public int sortOrder => heroskin.SortOrder;

    public bool has => heroTable.HasHero(id);
    public bool battled => heroTable.BattleHero(id);
    public ERoleState roleState => GetRoleState();

    XData? Skill => GameGlobal.Data.GetPassiveSkillData(skillId);

    public ERoleState GetRoleState() =>
        !has ? GetStateByActivityId()
        : battled ? ERoleState.OwnAndBattle
        : ERoleState.OwnAndNoBattle;

    public bool IsGrayState() => roleState < ERoleState.OwnAndNoBattle;

    /// <summary>Whether and how the hero can be had now: an activity's hero as the activity says.</summary>
    public ERoleState GetStateByActivityId() =>
        GameGlobal.GameModule.ModulesOf<IActivityModule>().FirstOrDefault(module => module.ActivityId == activityId)
            is { } activity
            ? activity.Heroes switch
            {
                ActivityHeroes.Won => ERoleState.DuringActivity,
                ActivityHeroes.Sold => ForSale(),
                _ => ERoleState.None,
            }
            : ForSale();

    // Only a hero with a price in coins or diamonds can be bought; the server refuses any other way.
    ERoleState ForSale() =>
        priceType is ERolePriceType.Coin or ERolePriceType.Diamond ? ERoleState.CanBuy : ERoleState.None;
}
