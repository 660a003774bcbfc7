/*
 * Plays whole rooms in a stepped world and watches the monsters alive, the door and the events.
 * Map lays tiles out in layers, Start hands them to the creator and starts the wave tasks, and the
 * test then steps time until something arrives, dies or opens. Goods and traps come through Place
 * instead, which puts them where StandOnGoods later moves the hero. Loads end some steps after
 * they are asked for, so tests step the world before they look. The last tests tear the game logic
 * down and start it again to resume a saved run.
 */
namespace Corvane.Game.Tests.Battle.Rooms;

public class RoomTests : BattleTest
{
    const int Stone = 11001;
    const int Boss = 50001;
    const int Tower = 90008;
    const int Tempter = 90004;

    /// <summary>
    /// Counts the announcements that a layer has finished loading, from the constructor on.
    /// </summary>
    int notices;

    /// <summary>
    /// The door starts shut, so that one found open was opened by the test, and the hero stands
    /// away from the middle, where Place puts its goods, so that no contact begins early.
    /// </summary>
    public RoomTests()
    {
        Room.OpenDoor(false);
        Hero.SetPosition(new(0, 0, -5));
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_ENTITY_CREATEASYNC_OVER, _ => notices++);
    }

    /// <summary>
    /// These three look their object up at each use, so they stay right after a test starts the
    /// game logic again.
    /// </summary>
    static MapCreator Creator => GameLogic.MapCreator;
    static RoomControl Room => GameLogic.RoomGenerator.GetRoomControl()!;
    static EntityBase[] Monsters => GameLogic.Entity.GetAliveEnemies();

    /// <summary>From a wave's call to its arrival.</summary>
    static float Delays => RoomGenTaskHelper.DelayCreateTime + RoomGenTaskHelper.DelayEffectTime;

    [Fact]
    public void TimedWavesComeByTheClockOrWhenTheRoomIsClear()
    {
        Start(
            Map(
                RoomGenTaskHelper.CONDITION_TYPE_WaveAndWave,
                (2, [Stone, Dummy]),
                (3, [Stone, 0, Dummy]),
                (60, [Stone, Dummy])
            )
        );

        // Each wait runs from the arrival before it: 2 seconds, then 3, and the 10 seconds stepped
        // under the pause count for nothing. With both monsters dead the third wave comes after
        // the delays alone, not after its 60 seconds.
        AssertArrivalAfter(2 + Delays, monsters: 1);
        GameLogic.SetPause(true);
        StepSeconds(10);
        GameLogic.SetPause(false);
        AssertArrivalAfter(3 + Delays, monsters: 2);
        Array.ForEach(Monsters, monster => Kill(monster));
        World.Step();
        Assert.False(Room.IsDoorOpen());
        AssertArrivalAfter(Delays, monsters: 1);

        // All three layers name the same cell for their stone, yet only one stone stands there.
        Assert.Single(Placed<NoParentFollower>(LayerManager.Stone));
        Kill(Monsters.Single());
        World.Step();
        Assert.True(Room.IsDoorOpen());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossThatDiesBeforeItsLastWaveStillOpensTheDoor(bool isWaveOnItsWay)
    {
        Start(Map(RoomGenTaskHelper.CONDITION_TYPE_BossHp, (0, [0, 0, 0, Boss]), (70, [Dummy]), (-1, [Dummy])));
        StepUntil(() => Monsters.Length == 1);
        var boss = Monsters[0];

        // The event carries a fraction and the layer a percentage: 0.71 is still above 70 and
        // calls nothing, while 0.3 is below it and calls the wave.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_BOSSHP_CHANGE, 0.71f);
        StepSeconds(Delays + 0.2f);
        Assert.Single(Monsters);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_BOSSHP_CHANGE, 0.3f);
        if (!isWaveOnItsWay)
            AssertArrivalAfter(Delays, monsters: 2);
        Kill(boss);
        StepUntil(() => Monsters.Any(monster => monster != boss));
        World.Step();
        Assert.False(Room.IsDoorOpen());

        // Single also shows that the layer with argument -1 has sent nobody, and the door does not
        // wait for it.
        Kill(Monsters.Single());
        StepUntil(Room.IsDoorOpen, 1);
    }

    [Fact]
    public void ASurvivalRoomIsToppedUpUntilItsClockEndsIt()
    {
        // With a minimum of 3 and a refill of 2, the count goes from 2 to 4 and then stays, as 4
        // is not below 3. At 15 seconds the door opens and those still alive are gone.
        var map = Map(RoomGenTaskHelper.CONDITION_TYPE_FixedTime, (0, [Dummy]), (0, [0, Dummy]));
        (map.bSurivie, map.allTime, map.delayTime, map.minCount, map.refreshCount) = (true, 15, 1, 3, 2);
        map.randomGroup.Add(Dummy);
        var start = Time.Now;
        Start(map);

        AssertArrivalAfter(1 + Delays, monsters: 2);
        AssertArrivalAfter(1 + Delays, monsters: 4);
        StepSeconds(3 + Delays);
        Assert.Equal(4, Monsters.Length);

        StepUntil(Room.IsDoorOpen, 15);
        Assert.InRange(Time.Now - start, 15, 15.5f);
        Assert.Empty(Monsters);
    }

    /// <summary>
    /// A layer is announced even when it is empty or one of its loads fails: the unknown 99999 logs
    /// one error and the other monster still comes. In the last case only two of the five tiles are
    /// monsters.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 80001 }, 0, 0)]
    [InlineData(new[] { 99999, Dummy }, 1, 1)]
    [InlineData(new[] { Stone, 20000, 18001, Dummy, 30001 }, 2, 0)]
    public void ALayerIsAnnouncedOnceWhenAllItsLoadsHaveEnded(int[] tiles, int monsters, int failures)
    {
        // Stays -1 if the announcement never comes, and otherwise holds how many monsters stood at
        // that moment.
        var standing = -1;
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_ENTITY_CREATEASYNC_OVER, _ => standing = Monsters.Length);

        Start(Map(0, (0, tiles)));
        StepSeconds(1);

        Assert.Equal((1, monsters, failures), (notices, standing, TakeErrors().Length));
    }

    [Fact]
    public void TheLastMonsterFallingAfterTheHeroOpensNoDoor()
    {
        Start(Map(RoomGenTaskHelper.CONDITION_TYPE_WaveAndWave, (0, [Dummy])));
        StepUntil(() => Monsters.Length == 1);
        var ended = 0;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_END_POINT, _ => ended++);

        // The hero's fall, and the result screen's accounting, which leaves the room playing behind it.
        Run.SetPass(false);
        Run.Destruct();
        // In a run still being played, the death of the last monster of the last wave would open
        // the door.
        Kill(Monsters.Single());
        StepSeconds(1);

        Assert.Equal((false, 0), (Room.IsDoorOpen(), ended));
    }

    [Fact]
    public void WhatIsStillLoadingWhenItsRoomGoesIsNotPlaced()
    {
        Start(Map(0, (0, [30003])));
        // Comes before any step, while the load is still under way. The layer's announcement is
        // dropped along with its monster.
        Creator.CancelLoads();
        StepSeconds(1);

        Assert.Equal((0, 0), (notices, Monsters.Length));
    }

    [Fact]
    public void AGateThatIsClosedWhileItSwingsStaysBarred()
    {
        // The collider turns active only some time after the opening, between 0.2 and 1 second. A
        // closing in between must cancel that, or the first opening would still activate it behind
        // a shut gate.
        Room.OpenDoor(true);
        Room.OpenDoor(false);
        StepSeconds(1);
        Assert.False(Room.Collider_Door!.SceneObject.ActiveSelf);

        Room.OpenDoor(true);
        StepSeconds(0.2f);
        Assert.False(Room.Collider_Door.SceneObject.ActiveSelf);
        StepSeconds(0.8f);
        Assert.True(Room.Collider_Door.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SpikesHurtOnContactAndThenByTheirInterval()
    {
        // The cast drops the fraction, so the expected loss is a whole number of points.
        var hit = (int)(GameGlobal.Data.GetFixedParam(Param.TRAP_DICI_HP_PERCENT) * Hero.mState.MaxHp);
        Place<TrapDici>(MapHelper.Trap, LayerManager.Trap);
        StepSeconds(2);

        StandOnGoods(0.5f);
        Assert.Equal(hit, Lost(Hero));
        // The hero has not left, so this carries the same contact on for one interval and brings
        // the second hit. After StepAside the contact is new and hurts at once, without waiting
        // for the interval.
        StandOnGoods(GameGlobal.Data.GetIntParam(Param.TRAP_DICI_HP_INTERNAL));
        Assert.Equal(2 * hit, Lost(Hero));
        StepAside();
        StandOnGoods(0.1f);
        Assert.Equal(3 * hit, Lost(Hero));
    }

    [Fact]
    public void TheTowerSaysWhatItGivesBurstsAtEachTouchAndItsFirstLightBringsTheBlessingAndWordThatItIsSpent()
    {
        const int blessing = 310;
        var names = new List<string?>();
        GameGlobal.EVDispatcher.AddListener(
            UIEvent.UE_SELECT_PSKILL,
            arg => names.Add(arg.TryGet(out string? name, out bool _, out bool _) ? name : null)
        );
        var tower = Place<NPCTower>(Tower, LayerManager.Goods);
        // Both entries are the same, so whichever is taken the blessing is known.
        Creator.Map.buffGroup.AddRange([blessing, blessing]);
        Assert.Equal(GameGlobal.Data.GetLan(tower.captionText), tower.caption!.Text);
        Assert.True(tower.caption.SceneObject.ActiveInHierarchy);

        const int touches = 3;
        for (var i = 0; i < touches; i++)
        {
            StandOnGoods(0.1f);
            StepAside();
        }
        Assert.False(tower.caption.SceneObject.ActiveInHierarchy);
        // A burst lays all its lights in one step, while the first lights of an earlier one may reach the hero.
        var (bursts, lying) = (0, 0);
        for (var end = Time.Now + tower.delayTime; Time.Now < end; World.Step())
        {
            // Lights taken in the same step lower the rise, so half a burst is the mark: with a
            // count of 10, a step that lays 10 while 3 are taken still rises by 7, which is over
            // 5.
            if (GameLogic.Drop.FloorCount - lying > tower.count / 2)
                bursts++;
            lying = GameLogic.Drop.FloorCount;
        }

        Assert.Empty(Placed<NPCTower>(LayerManager.Goods));
        Assert.Equal(touches, bursts);
        // The lights seek the hero where he stands, aside, and the first to reach him brings the blessing.
        StepUntil(() => GameLogic.Drop.FloorCount == 0, 3);
        Assert.True(Hero.logicController.HasBuff(blessing));
        var blessingName = GameGlobal.Data.GetLan(
            GameGlobal.Data.GetBuffNameData(blessing)!.GetInt(BuffNameColumn.Name)
        );
        // Exactly two names in this order: three bursts bring the blessing once, and the word that
        // the tower is spent comes after it.
        Assert.Equal([blessingName, GameGlobal.Data.GetLan(tower.spentText)], names);
    }

    [Fact]
    public void SomebodyWhoRisesUnderTheHeroWaitsASecondAndIsMetOnce()
    {
        Place<NPCAcceptOrReject>(Tempter, LayerManager.Goods);

        StandOnGoods(0.9f);
        Assert.Single(Placed<NPCAcceptOrReject>(LayerManager.Goods));
        // Brings the stay to 1.4 seconds in all, past the second of waiting.
        StandOnGoods(0.5f);

        Assert.Empty(Placed<NPCAcceptOrReject>(LayerManager.Goods));
        Assert.True(GameGlobal.UIController.IsOpenOrWillOpen(UIConst.BattleNPCAcceptOrRejectPanel));
    }

    [Fact]
    public void AResumedRunStandsAtTheOpenDoorOfItsLastRoomAndFindsTheSameMapBehindIt()
    {
        const int unlistedMap = 101;
        var (ends, rooms) = (0, GameLogic.RoomGenerator);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_END_POINT, _ => ends++);
        rooms.EnterDoor();
        Run.SetInitPassiveSkills([1001]);
        Run.SaveDBPointId();
        // Set before the restart, so meeting this map behind the door shows that the choice was
        // kept and not drawn anew.
        Run.SetNextTmxId(unlistedMap);
        Assert.Equal(Hero.mState.MaxHp, GameGlobal.DB.BattleTable.Get()!.CurHp);

        GameLogic.Instance.Destruct();
        GameLogic.Instance.Startup();
        Run.CreateBattleInfo(1);
        PlayerCeater.CreatePlayer(0, 1, 0, 1, Run, GameGlobal.GetModule<EquipModule>(), User);
        PlayerCeater.RestorePSkillAndHp(Run);
        rooms.InitGame();
        rooms.StartGame();
        StepSeconds(1);

        // The door is open without UE_END_POINT having been sent, so the finished room does not
        // end a second time.
        Assert.Equal((1, true, 0, 0), (rooms.GetPoint(), Room.IsDoorOpen(), ends, Monsters.Length));
        Assert.Equal(-rooms.GetRoomPlayerY(), Hero.Position.Z, 0.01f);
        rooms.EnterDoor();
        StepSeconds(1);
        Assert.Equal((2, unlistedMap, false), (rooms.GetPoint(), rooms.GetTmxId(), Room.IsDoorOpen()));
        Assert.NotEmpty(Monsters);
    }

    // A win that the server refused sends the game back to its login from behind the result screen, and the server's
    // copy of the run brings it back to the open door of its last room: going through it ends the run again.
    [Fact]
    public void ARunResumedAfterItsWinWasRefusedEndsAtItsLastDoor()
    {
        var (overs, rooms) = (0, GameLogic.RoomGenerator);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_CHAPTER_OVER, _ => overs++);
        Run.SetBattlePoint(User.GetChapterMaxFloor(1));
        Run.SaveDBBattle();
        Run.SaveDBPointId();
        Run.SetPass(true);

        GameLogic.Instance.Destruct();
        GameLogic.Instance.Startup();
        Assert.True(Run.CreateBattleInfo(1));
        PlayerCeater.CreatePlayer(0, 1, 0, 1, Run, GameGlobal.GetModule<EquipModule>(), User);
        PlayerCeater.RestorePSkillAndHp(Run);
        rooms.InitGame();
        rooms.StartGame();
        StepSeconds(1);
        Assert.True(rooms.IsLastRoom() && Room.IsDoorOpen());
        rooms.EnterDoor();
        // Going through again must not end the run twice.
        rooms.EnterDoor();

        Assert.Equal(1, overs);
    }

    /// <summary>A room whose layers hold their tiles in the far row, two cells apart.</summary>
    static RoomMap Map(int condition, params (int Arg, int[] Tiles)[] layers)
    {
        var map = new RoomMap { width = MapHelper.RoomWidth, height = Creator.GetHeight() };
        foreach (var (arg, tiles) in layers)
        {
            map.AddLayer(new int[map.width, map.height], condition, arg);
            // Tile i goes to column 2i, so [Stone, 0, Dummy] fills columns 0 and 4. Twice the last
            // index must stay below the width.
            foreach (var (i, tile) in tiles.Index())
                map.waveList[^1][i * 2, map.height - 2] = tile;
        }
        return map;
    }

    static void Start(RoomMap map)
    {
        Creator.ReadMap(TMXUtil.ToXml(map));
        // CreateTasks is handed no map, so the creator must have read it first.
        GameLogic.RoomGenTaskManager.CreateTasks();
    }

    static List<T> Placed<T>(int layer)
        where T : Component => SceneObject.FindAll<T>().FindAll(found => found.SceneObject.Layer == layer);

    /// <summary>
    /// Puts one thing on the middle cell and steps until its load has ended. The hero must stand
    /// elsewhere, or contact would begin during the wait.
    /// </summary>
    T Place<T>(int tile, int layer)
        where T : Component
    {
        Creator.CreateOneGoods(tile, Creator.GetWidth() / 2, Creator.GetHeight() / 2, true, true, true);
        StepUntil(() => Placed<T>(layer).Count > 0);
        return Placed<T>(layer)[0];
    }

    void StandOnGoods(float seconds)
    {
        Hero.SetPosition(Vector3.Zero);
        StepSeconds(seconds);
    }

    void StepAside()
    {
        Hero.SetPosition(new(4, 0, -5));
        // Time for the contact to end before the hero returns.
        StepSeconds(0.1f);
    }

    /// <summary>
    /// The number is of all monsters alive, not of newcomers. If it is already reached at the call,
    /// the wait ends at once and the lower bound fails.
    /// </summary>
    void AssertArrivalAfter(float seconds, int monsters)
    {
        var start = Time.Now;
        StepUntil(() => Monsters.Length == monsters, seconds + 1);
        Assert.InRange(Time.Now - start, seconds - 0.05f, seconds + 0.2f);
    }
}
