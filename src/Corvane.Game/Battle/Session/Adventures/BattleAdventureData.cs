namespace Corvane.Battle.Session;

public enum EBattleAdventureType
{
    /// <summary>Lends a weapon.</summary>
    Equip = 1,

    /// <summary>Gives passive skills.</summary>
    Passive = 2,

    /// <summary>Lends another hero's form.</summary>
    Role = 3,
}

/// <summary>One adventure event: a gift that waits in a certain room.</summary>
public sealed class BattleAdventureData(XData row)
{
    /// <summary>The option of an event that has no sets to choose from.</summary>
    public const int FixedChoice = -1;
    const int MAX_PROPERTY = 10000;
    const int StorytellerGoods = 90005;
    const int WandererGoods = 90009;
    const int SkillsInGroup = 4;
    BattleAdventureRow battleAdventure => new(row);

    public int id => battleAdventure.Id;
    public int chapterPId => battleAdventure.ChapterId;
    public int pointId => battleAdventure.PointId;
    public EBattleAdventureType type => (EBattleAdventureType)battleAdventure.Type;
    public int equipId => battleAdventure.EquipId;
    public int heroId => battleAdventure.HeroId;
    public int[] passiveSkillGroup { get; } = new BattleAdventureRow(row).SkillGroups.ToArray();
    public int passiveSkill => battleAdventure.SkillId;

    /// <summary>Its chance to be in a run, out of 10000.</summary>
    public int property => row.GetInt(BattleAdventureColumn.Chance);

    /// <summary>The rooms that a loan lasts.</summary>
    public int takeEffectNum => battleAdventure.RoomCount;

    // The texts of the notices when a loan begins and when it ends.
    public int get_title => battleAdventure.GetTitle;
    public int get_des => battleAdventure.GetDescription;
    public int obtain_title => battleAdventure.EndTitle;
    public int obtain => battleAdventure.EndDescription;

    /// <summary>The name of what is lent.</summary>
    public string LoanName =>
        type == EBattleAdventureType.Role
            ? GameGlobal.Data.GetLan(new HeroskinRow(GameGlobal.Data.GetHeroSkinData(heroId)!).NameId) ?? ""
            : ItemHelper.GetName(equipId);

    /// <summary>Draws whether this run has the event.</summary>
    public bool CheckAdd() =>
        (type != EBattleAdventureType.Role || CanChangeForm())
        && (property >= MAX_PROPERTY || MathVoq.RandomInt(0, MAX_PROPERTY) <= property);

    public bool CheckShow(int chapter, int point) => chapter == chapterPId && point == pointId;

    public int GetGoodsId() => heroId != 0 ? WandererGoods : StorytellerGoods;

    public void Show() => NormalRoomGenerater.CreateBeforeDoor(GetGoodsId(), id);

    /// <param name="index">A place in <see cref="passiveSkillGroup"/>, or <see cref="FixedChoice"/>.</param>
    public void Use(int index)
    {
        switch (type)
        {
            case EBattleAdventureType.Equip when equipId != 0:
                GameLogic.Hero!.ChangeWeapon(equipId);
                break;
            case EBattleAdventureType.Role when heroId != 0:
                GameLogic.Hero!.ChangeMode();
                break;
            case EBattleAdventureType.Passive when index == FixedChoice:
                SkillGrant.Give(passiveSkill);
                break;
            case EBattleAdventureType.Passive:
                var group = GameGlobal.Data.GetBattleAdventurePassiveSkillData(passiveSkillGroup[index])!;
                for (var i = 0; i < SkillsInGroup; i++)
                    if (group.GetInt(BattleAdventurePassiveSkillColumn.Skills + i) is > 0 and var skill)
                        SkillGrant.Give(skill);
                break;
        }
    }

    public void Remove()
    {
        if (type == EBattleAdventureType.Equip && equipId != 0)
            GameLogic.Hero!.ResetWeapon();
        else if (type == EBattleAdventureType.Role && heroId != 0)
            GameLogic.Hero!.ResetMode();
    }

    /// <summary>Only the first hero's own four figures have a second form.</summary>
    bool CanChangeForm()
    {
        var hero = GameGlobal.GetModule<HeroModule>().GetBattledHeroId();
        return hero != heroId
            && GameGlobal.GetModule<EquipModule>().GetModeAndSkillId(hero, out _, out _)
                is EquipModule.DEFAULT_MODEL_BLUE
                    or EquipModule.DEFAULT_MODEL_YELLOW
                    or EquipModule.DEFAULT_MODEL_RED
                    or EquipModule.DEFAULT_MODEL_PURPLE;
    }
}
