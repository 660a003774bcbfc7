namespace Corvane.App;

/// <summary>The hub of the battle world. Its managers are made once, and each battle starts and stops them.</summary>
public sealed class GameLogic : Singleton<GameLogic>
{
    /// <summary>The depth of a cell, which is 1 wide.</summary>
    public const float GLOBAL_Z_SCALE = 1.23f;

    public static bool InGame;

    /// <summary>The developer console's switches.</summary>
    public static bool AutoGame;

    /// <inheritdoc cref="AutoGame"/>
    public static bool EnableHeroAttack = true;

    static int bPause;

    readonly EntityManager entityManager = new();
    readonly EffectManager effectManager = new();
    readonly MapCreator mapCreator = new();
    readonly NormalRoomGenerater normalRoomGenerator = new();
    readonly DifficultRoomGenerater difficultRoomGenerator = new();
    readonly AbyssRoomGenerater abyssRoomGenerator = new();
    readonly RoomGenTaskManager roomGenTaskManager = new();
    readonly ItemDropManager dropManager = new();

    readonly BattleAdventureHelper battleAdventureHelper = new();

    /// <summary>Held off while a fight is seen, and allowed behind each curtain.</summary>
    public WholeCollections Collections { get; } = new();

    GameLogic()
    {
        roomGenTaskManager.Startup();
        difficultRoomGenerator.AttachNetEvent();
    }

    public static EntityManager Entity => Instance.entityManager;
    public static EntityHero? Hero => Entity.Hero;
    public static EffectManager Effect => Instance.effectManager;
    public static MapCreator MapCreator => Instance.mapCreator;
    public static RoomGenTaskManager RoomGenTaskManager => Instance.roomGenTaskManager;
    public static ItemDropManager Drop => Instance.dropManager;
    public static BattleAdventureHelper BattleAdventure => Instance.battleAdventureHelper;
    public static BattleNPCEncounterUIModule battleNPCEncounter => GameGlobal.GetModule<BattleNPCEncounterUIModule>();
    public static BattleTempModule battleTemp => GameGlobal.GetModule<BattleTempModule>();

    /// <summary>The room sequence of the current kind of battle.</summary>
    public static RoomGeneratorBase RoomGenerator =>
        Instance.GetRoomGenertorByType(GameGlobal.GetModule<BattleModule>().GetBattleType())!;

    public static bool Pause => bPause > 0;

    /// <summary>False in a pause, and while time stands still for any other reason.</summary>
    public static bool IsRunning => !Pause && Time.Scale > 0;

    /// <summary>Pauses nest: the battle goes on when each true has had its false.</summary>
    public static void SetPause(bool pause)
    {
        bPause = Math.Max(bPause + (pause ? 1 : -1), 0);
        Time.Scale = Pause ? 0 : 1;
        if (pause)
            QualityManager.Instance.OnPause();
        else
            QualityManager.Instance.OnExitPause();
    }

    /// <summary>Slow motion, which the next <see cref="SetPause"/> ends too.</summary>
    public static void SetTimeScale(float scale) => Time.Scale = scale;

    public static void ResSetTimeScale() => Time.Scale = 1;

    public static void Destruct_OnHeroDead() => RoomGenTaskManager.RemoveAllTask();

    /// <summary>Ends what must be saved together with the run's result.</summary>
    public static void Destruct_Other()
    {
        BattleAdventure.Destruct();
        GameGlobal.GetModule<BattleNPCShopUIModule>().OnQuitBattle();
        battleTemp.Destruct_SP();
    }

    public void Startup()
    {
        InGame = true;
        entityManager.StartUp();
        battleAdventureHelper.Startup();
        battleTemp.Startup_SP();
        GameGlobal.GameUpdater.SetAfterSlotsAction(SpringAbyss.Update);
    }

    /// <summary>May run twice for one battle.</summary>
    public override void Destruct()
    {
        InGame = false;
        Destruct_OnQuit();
        normalRoomGenerator.Destruct();
        difficultRoomGenerator.Destruct();
        abyssRoomGenerator.Destruct();
        GameGlobal.GameUpdater.SetAfterSlotsAction(null);
        dropManager.Destruct();
        mapCreator.Destruct();
        // A battle left while its run stays saved, as the login after a conflict takes it up again, leaves what the run
        // has on loan stored with it; each end of a run forgets that.
        if (GameGlobal.DB.BattleTable.Get() is null)
        {
            battleAdventureHelper.Destruct();
            battleTemp.Destruct_SP();
        }
        else
        {
            battleAdventureHelper.LetGo();
            battleTemp.ClearCache();
        }
        battleNPCEncounter.ForgetRun();
        AIManager.Instance.Destruct();
        SkillPromptManager.Instance.Destruct();
        Collections.Allow();
        // The curtain is shut, so this is the one moment when a collection cannot be felt. It gives back, too, the
        // regions that the battle's objects left empty, which a plain collection keeps for the allocations to come: so
        // the committed heap no longer creeps up from run to run while the live objects stand still.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Stops the fight and takes everybody off the stage; the room itself stays.</summary>
    public void Destruct_OnQuit()
    {
        GameGlobal.TimeTask.SetStop();
        mapCreator.CancelLoads();
        RecycleAllGo();
        Destruct_OnHeroDead();
        entityManager.Release();
        effectManager.RecycleAll(true);
        HPCreator.Clear();
        SpringAbyss.Clear();
    }

    static void RecycleAllGo()
    {
        foreach (var layer in (int[])[LayerManager.Player, LayerManager.Enemy, LayerManager.Boss, LayerManager.Fly])
            RecyclableGameObject.Recycle(layer);
    }

    RoomGeneratorBase? GetRoomGenertorByType(EBattleType type) =>
        type switch
        {
            EBattleType.Normal => normalRoomGenerator,
            EBattleType.Difficult => difficultRoomGenerator,
            EBattleType.Abyss => abyssRoomGenerator,
            _ => null,
        };
}
