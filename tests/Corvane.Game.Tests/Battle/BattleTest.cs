using System.Reflection;
using Corvane.Game.Tests.Meta;

namespace Corvane.Game.Tests.Battle;

/// <summary>
/// A new player's hero in the middle of an emptied room. He holds his fire until <see cref="GameLogic.EnableHeroAttack"/>
/// is set, lands no critical hits, and damage has no spread: a plain hit of his deals 100.
/// </summary>
public abstract class BattleTest : PlayerTest
{
    /// <summary>A monster with a million hit points and 10 attack, which neither moves nor is knocked back.</summary>
    protected const int Dummy = 39999;

    int nextActionId = 900000;

    protected BattleTest() => StartBattle();

    protected static EntityHero Hero => GameLogic.Hero!;
    protected static BattleModule Run => GameGlobal.GetModule<BattleModule>();

    protected static IEnumerable<Bullet> LiveBullets
    {
        get
        {
            for (var bullet = BulletManager.Instance.First; bullet != null; bullet = bullet.Next)
                yield return bullet;
        }
    }

    /// <summary>Ends the battle that is running, if any, and starts another.</summary>
    protected void StartBattle(int leftSkill = 0, int rightSkill = 0)
    {
        if (GameLogic.InGame)
            GameLogic.Instance.Destruct();
        (HitStruct.minRandom, HitStruct.maxRandom, HitStruct.globalCriticalRatio) = (1, 1, -Rates.Whole);
        GameLogic.EnableHeroAttack = false;

        GameLogic.Instance.Startup();
        PlayerCeater.CreateBattleInfo(Run, User, GameGlobal.GetModule<StrengthModule>());
        PlayerCeater.CreatePlayer(leftSkill, 1, rightSkill, 1, Run, GameGlobal.GetModule<EquipModule>(), User);
        Hero.logicController.RemoveAtkBlock();
        Hero.SetHp(0);
        Hero.mState.InitEg();
        Hero.AfterRestore();
        GameLogic.RoomGenerator.InitGame();
        GameLogic.RoomGenerator.StartGame();
        StepUntil(() => GameLogic.RoomGenerator.GetRoomControl() != null && !GameLogic.MapCreator.IsCreating);

        GameLogic.RoomGenTaskManager.RemoveAllTask();
        GameLogic.Entity.ClearAllMonsters();
        MapCreator.RecycleObstacles();
        RecyclableGameObject.Recycle(LayerManager.Goods);
        Array.Clear(GameLogic.MapCreator.GetFindPathRect());
        Hero.SetPosition(Vector3.Zero);
        World.Step();
    }

    /// <summary>A monster of level 1, facing the entry.</summary>
    protected static EntityMonsterBase Spawn(float x, float z, int id = Dummy)
    {
        var path = new MapCreator.CreateData { entityid = id }.Path;
        var monster = RecyclableGameObject
            .Create(GameGlobal.Resources.LoadAsset<SceneObject>(path)!)
            .GetComponent<EntityMonsterBase>()!;
        monster.SetPosition(new(x, 0, z));
        monster.Init(id, EntityIdGenerator.NextEntityId(), level: 1, weaponId: 0);
        return monster;
    }

    protected static int Lost(EntityBase entity) => entity.mState.MaxHp - entity.mState.Hp;

    protected static void Raise(EntityBase entity, int attribute, int value) =>
        entity.mState.AddAttr(AttrDef.AttrIndexSkill, attribute, value, 0, true);

    /// <summary>One plain hit, outside any action.</summary>
    protected static HitType Strike(EntityBase attacker, EntityBase target) =>
        GameLogic.Entity.DoAttack(target, attacker.logicController.GetNormalSkill().GetAttackData(), out _);

    protected static void Kill(EntityBase target) =>
        EntityLifeHelper.ModifyHpDirect(
            new()
            {
                targetEntity = target,
                modifyType = DirectModifyHpStruct.Damage,
                modifyValue = target.mState.MaxHp,
                hitType = HitType.Normal,
            }
        );

    /// <summary>A skill of the entity's own, as strong as its plain attack, with an effect range of 3.</summary>
    protected static ActiveSkill SkillOf(EntityBase owner)
    {
        var skill = ActiveSkillBuilder.BuildSkill(owner.logicController.GetNormalSkill().SkillId, owner, 1);
        (skill.isNormalAttack, skill.effectRange) = (false, 3);
        return skill;
    }

    /// <summary>A pair of blades that circle the hero, in the follower group given, as a skill of his brings them.</summary>
    protected AttackFollower AddCirclingBlades(int group = ActionConfig.ATkFollowerGroup)
    {
        var blades = FollowerHelper.CreateAttackFollower(
            new AttackFollowerInfo
            {
                followerId = 5,
                rotateGroup = group,
                canRotate = true,
                rotateSpeed = 180,
                idleRange = 2,
                checkInterval = 10,
                sourSkill = SkillOf(Hero),
            }
        );
        Hero.logicController.AddFollower(blades);
        return blades;
    }

    /// <summary>Plays a timeline that is written on the spot.</summary>
    protected ActiveSkill Cast(EntityBase owner, Action<Timeline> script, Vector3 aim = default)
    {
        var template = new SkillAction { ActionId = nextActionId++ };
        script(new(template));
        var templates = typeof(SkillActionManger).GetField(
            "metaActions",
            BindingFlags.Instance | BindingFlags.NonPublic
        )!;
        ((Dictionary<int, SkillAction>)templates.GetValue(SkillActionManger.Instance)!)[template.ActionId] = template;
        return Cast(owner, template.ActionId, aim);
    }

    protected static ActiveSkill Cast(EntityBase owner, int actionId, Vector3 aim = default, int quality = 2)
    {
        var skill = SkillOf(owner);
        (skill.actionId, skill.selectPos, skill.quality) = (actionId, aim, quality);
        skill.Play();
        return skill;
    }

    /// <summary>Leaves only so many cells of the room free.</summary>
    protected static void BlockAllBut(int freeCells)
    {
        var grid = GameLogic.MapCreator.GetFindPathRect();
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
            grid[x, y] = y == 0 && x < freeCells ? 0 : 1;
    }
}
