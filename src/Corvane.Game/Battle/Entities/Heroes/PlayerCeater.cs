namespace Corvane.Battle.Entities;

/// <summary>Builds the hero of a run from the player's level, equipment, talents and worn skills.</summary>
public static partial class PlayerCeater
{
    public const string PLAYER_NAME_FORMAT = "Prefabs/Player/{0}.prefab";

    const int BareHandedWeapon = 1001;
    const int CooldownAttribute = 1005;

    static readonly int MotionColorKey = ShaderProperty.Id("_MotionColor");

    /// <summary>The passive skill of the hero's skin, which restoring the run gives him.</summary>
    public static int heroSkillId { get; private set; }

    /// <returns>The hero, with one attack block that the end of his entry show removes.</returns>
    public static EntityHero CreatePlayer(
        int leftSkillId,
        int leftLevel,
        int rightSkillId,
        int rightLevel,
        BattleModule battle,
        EquipModule equipment,
        UserModule user
    )
    {
        var level = user.GetUserLevel();
        if (battle.IsAbyssType())
            leftSkillId = leftLevel = rightSkillId = rightLevel = 0;

        var heroId = GameGlobal.GetModule<HeroModule>().GetBattledHeroId();
        var model = equipment.GetModeAndSkillId(heroId, out var skinSkill, out var sexId);
        heroSkillId = skinSkill;
        var hero = RecyclableGameObject
            .Create(string.Format(PLAYER_NAME_FORMAT, model), null)
            .GetComponent<EntityHero>()!;
        (hero.HeroId, hero.SexId) = (heroId, sexId);
        hero.SetRotate(0);
        hero.Init(heroId, EntityIdGenerator.HeroId, level, GetWeaponId(equipment));

        // The left slot is filled even when empty, so that the right skill keeps its index.
        Wear(hero, leftSkillId, Math.Min(leftLevel, level), battle);
        if (rightSkillId > 0 && rightLevel > 0)
            Wear(hero, rightSkillId, Math.Min(rightLevel, level), battle);
        SetModelMotionColor(model, hero);
        hero.ForceEndJink();

        var logic = hero.logicController;
        logic.ModifyAllSkillAttr(CooldownAttribute, -(int)user.GetRightsValue(LevelRightsType.ReduceSkillCD));
        hero.mState.SetExFinalHp(battle.GetReduceHp());
        foreach (var talent in user.GetTalentActiveData())
        {
            // A talent acts through its passive skill, not through its own row's id.
            if (!battle.IsSKillDeleted(talent.talentId))
                logic.AddHidePassiveSkill(talent.talentId, talent.curLv);
        }
        for (var slot = EquipHoleType.weapon; slot < EquipHoleType.Max; slot++)
        {
            if (WornCell(equipment, slot, item => item.SkillId) is > 0 and var passive)
                logic.AddHidePassiveSkill(passive, 1);
        }
        logic.AddAtkBlock();
        return hero;
    }

    public static int GetWeaponId(EquipModule equipment) =>
        WornCell(equipment, EquipHoleType.weapon, item => item.ModelId) ?? BareHandedWeapon;

    /// <summary>Tints the blur of the hero's dodge to suit his model.</summary>
    public static void SetModelMotionColor(int model, EntityHero hero) =>
        hero.SetShaderValue(
            MotionColorKey,
            model switch
            {
                16201 or 16401 or 16501 or 16701 => new(2, 2, 6.7f, 0),
                16301 => new(2, 0.6f, 1.7f, 0),
                _ => new(0.6f, 2, 6.7f, 0),
            }
        );

    /// <summary>A cell of the item worn in the slot (0 for an item without a row), or null for none worn.</summary>
    static int? WornCell(EquipModule equipment, EquipHoleType slot, Func<ItemRow, int> cell) =>
        equipment.TryGetEquipInfo(slot, out var item, out _)
            ? ItemHelper.RowOf(item) is { } row
                ? cell(row)
                : 0
            : null;

    static void Wear(EntityHero hero, int skillId, int level, BattleModule battle)
    {
        hero.AddActiveSkill(skillId, level);
        if (skillId <= 0 || level <= 0)
            return;
        battle.AddSkillChangeLog(skillId, level);
        battle.AddHardModeSkillChangeLog(skillId, level);
    }
}
