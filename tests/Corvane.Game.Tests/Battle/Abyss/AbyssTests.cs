using PSpringFun;

namespace Corvane.Game.Tests.Battle.Abyss;

public sealed class AbyssTests : BattleTest
{
    const int LuckyBag = 31;
    const int Diamonds = 2;

    public AbyssTests()
    {
        Run.SetBattleType(EBattleType.Abyss);
        StartBattle();
    }

    [Fact]
    public void The_arena_is_one_courtyard_whose_door_stays_shut()
    {
        var rooms = GameLogic.RoomGenerator;
        Assert.IsType<AbyssRoomGenerater>(rooms);
        Assert.Equal(-7.5f, rooms.GetRoomPlayerY());
        Assert.Equal((11, 15), (GameLogic.MapCreator.GetWidth(), GameLogic.MapCreator.GetHeight()));
        Assert.False(rooms.CanOpenDoor() || rooms.IsBossRoom() || rooms.IsNormalRoom() || rooms.IsNPCRoom());
    }

    [Fact]
    public void Damage_counts_only_while_the_beast_rests_and_climbs_the_tiers_in_order()
    {
        SpringAbyss.TakeTiers(Tiers((100, 10, 3), (200, 20, 3), (300, 30, 3)));
        SpringAbyss.SetState(SpringAbyss.State_PreIdle);
        SpringAbyss.OnBossHurt(250, Vector3.Zero);
        Assert.Equal(0, SpringAbyss.curHurtHp);

        var icons = 0;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_AbySS_RefreshIcon, _ => icons++);
        SpringAbyss.SetState(SpringAbyss.State_Idle);
        SpringAbyss.OnBossHurt(250, Vector3.Zero);
        Assert.Equal((2, 2, 20), (SpringAbyss.nextDropIndex, icons, SpringAbyss.gameRate));
        // Six bags dropped, but from a server that does not say what is left the count keeps to the number of tiers.
        Assert.Equal(3, SpringAbyss.MyCount);

        SpringAbyss.OnBossHurt(100, Vector3.Zero);
        SpringAbyss.OnBossHurt(1000, Vector3.Zero);
        Assert.Equal((350, 3, 30), (SpringAbyss.curHurtHp, SpringAbyss.nextDropIndex, SpringAbyss.gameRate));
    }

    [Theory]
    // Lucky bags left of the day as the start said, and the count of the six that two tiers drop.
    [InlineData(20, 6)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void The_count_of_lucky_bags_keeps_to_what_the_day_has_left(int left, int counted)
    {
        var tiers = Tiers((100, 10, 3), (200, 20, 3), (300, 30, 3));
        tiers.FudaiLeftToday = left;
        SpringAbyss.TakeTiers(tiers);
        Assert.False(SpringAbyss.WonAnything);
        SpringAbyss.SetState(SpringAbyss.State_Idle);
        SpringAbyss.OnBossHurt(250, Vector3.Zero);

        // A tier reached is claimed for its other rewards, even with no bag left today.
        Assert.Equal((counted, true), (SpringAbyss.MyCount, SpringAbyss.WonAnything));
    }

    [Fact]
    public void A_refused_replay_brings_back_the_end_of_the_run_that_it_would_have_replaced()
    {
        LoadUI();
        SpringAbyss.TakeTiers(Tiers((100, 10, 1)));
        SpringAbyss.End();
        SpringAbyss.isReGame = true;

        SpringAbyss.OnStartServerData(
            new STC_SpringFun_Deep_Start_MSG { Errorcode = ErrorCode.SPRING_FUN_DEEP_TIMES_OVER }
        );

        Assert.False(SpringAbyss.isReGame);
        Assert.True(GameGlobal.UIController.IsOpenOrWillOpen(UIConst.AbyssPanel));
    }

    // The end screen fades in over the arena: the lines still out, striking or warning, go with the run, as they go at
    // the end of a round, rather than sweep across it.
    [Fact]
    public void The_end_of_the_run_takes_the_lines_still_out_away()
    {
        var beast = Spawn(0, 4);
        var cell = GameLogic.MapCreator.GetWorldPosition(0, 4);
        SpringLines.SendLine(beast, 0, cell);
        SpringLines.SendLine(beast, 3, GameLogic.MapCreator.GetWorldPosition(2, 0));
        StepSeconds(0.1f);
        Assert.Equal(2, Lines());

        SpringAbyss.End();
        World.Step();

        Assert.Equal(0, Lines());

        static int Lines()
        {
            var count = 0;
            for (var bullet = BulletManager.Instance.First; bullet != null; bullet = bullet.Next)
                count += bullet is ZodiacBullet ? 1 : 0;
            return count;
        }
    }

    // The title bar over the far wall keeps the hero and what floats up below it while it shows; faded out as the beast
    // comes to rest, it holds none of them down. A title shown again before the fade ends stays.
    [Fact]
    public void The_title_bar_keeps_the_hero_below_it_only_while_it_shows()
    {
        static bool Holds() =>
            HpChangerManager
                .Instance.OverTheHero.ToArray()
                .Any(piece => piece.SceneObject.Name == "TitlePart" && piece.SceneObject.ActiveInHierarchy);
        void Title(bool shown) =>
            GameGlobal.EVDispatcher.Dispatch(shown ? UIEvent.UE_AbySS_ShowTitle : UIEvent.UE_AbySS_HideTitle);

        GameGlobal.UIController.OpenUI(UIConst.AbyssPanel, EUILayerType.Normal3);
        Title(shown: true);
        StepSeconds(1);
        Assert.True(Holds());

        Title(shown: false);
        StepSeconds(1);
        Assert.False(Holds());

        Title(shown: true);
        Title(shown: false);
        Title(shown: true);
        StepSeconds(1);
        Assert.True(Holds());
    }

    static STC_SpringFun_Deep_Start_MSG Tiers(params (int Hurt, int Rate, int Bags)[] tiers)
    {
        var reply = new STC_SpringFun_Deep_Start_MSG { FudaiOfDayilyMax = 20 };
        foreach (var (hurt, rate, bags) in tiers)
            reply.HurtRewards.Add(
                new DDeepHurtReward
                {
                    Hurt = hurt,
                    Rate = rate,
                    Reward =
                    {
                        new KeyNum { Key = LuckyBag, Num = bags },
                        new KeyNum { Key = Diamonds, Num = 1 },
                    },
                }
            );
        return reply;
    }
}
