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

    public int id => row.GetInt(HeroskinColumn.Id);
    public int activityId => row.GetInt(HeroskinColumn.ActivityId);
    public int nameId => row.GetInt(HeroskinColumn.NameId);
    public ERolePriceType priceType => (ERolePriceType)row.GetInt(HeroskinColumn.PriceType);
    public int priceValue => row.GetInt(HeroskinColumn.PriceValue);

    /// <summary>Bonus hit points, attack and defence.</summary>
    public int[] addValueArray { get; } =
    [row.GetInt(HeroskinColumn.AddHp), row.GetInt(HeroskinColumn.AddAttack), row.GetInt(HeroskinColumn.AddDefense)];
    public int desLanId => row.GetInt(HeroskinColumn.Description);
    public int skillId => row.GetInt(HeroskinColumn.SkillId);
    public string skillIcon => Skill?.GetString(PassiveSkillColumn.Icon) ?? "";
    public int skillDesLanID => Skill?.GetInt(PassiveSkillColumn.Description) ?? 0;
    public int needChipid => row.GetInt(HeroskinColumn.NeedChipId);
    public int needChiCount => row.GetInt(HeroskinColumn.NeedChipCount);
    public int canChangeClothes => row.GetInt(HeroskinColumn.CanChangeClothes);
    public string resBg => row.GetString(HeroskinColumn.Background);
    public int resNameLanId => row.GetInt(HeroskinColumn.Name);
    public string resNormalIcon => row.GetString(HeroskinColumn.NormalIcon);
    public string resSelectedIcon => row.GetString(HeroskinColumn.SelectedIcon);
    public int xOffset => row.GetInt(HeroskinColumn.XOffset);
    public int resModel => row.GetInt(HeroskinColumn.Model);
    public bool isMan => row.GetInt(HeroskinColumn.Sex) == Male;
    public bool hide => row.GetBool(HeroskinColumn.Hide);
    public int getTip => row.GetInt(HeroskinColumn.GetTip);
    public string iconRes => "chapter_rew/" + row.GetString(HeroskinColumn.Icon);
    public int sortOrder => row.GetInt(HeroskinColumn.SortOrder);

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
