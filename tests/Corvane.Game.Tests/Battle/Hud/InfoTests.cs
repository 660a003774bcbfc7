using static Corvane.Battle.Hud.BattleInfoViewMediator;

namespace Corvane.Game.Tests.Battle.Hud;

public sealed class InfoTests : BattleTest
{
    readonly BattleInfoViewMediator view;

    public InfoTests()
    {
        view = (
            (BattleInfoController)GameGlobal.UIController.OpenUI(UIConst.BattleInfoPanel, EUILayerType.Normal2)!
        ).Mediator;
        Events.Dispatch(UIEvent.SKILL_SKILLPANEL_SHOW);
        StepSeconds(1);
    }

    static EventDispatcher Events => GameGlobal.EVDispatcher;

    /// <summary>Sets a tower down at a cell of the room and waits until its words show.</summary>
    WorldText RaiseTower(int column, int row)
    {
        GameLogic.MapCreator.CreateOneGoods(90008, column, row, true, true, true);
        WorldText? Shown()
        {
            var tower = SceneObject
                .FindAll<NPCTower>()
                .FirstOrDefault(tower => tower.caption!.SceneObject.ActiveInHierarchy);
            return tower == null ? null : tower.caption;
        }
        StepUntil(() => Shown() != null);
        return Shown()!;
    }

    [Fact]
    public void TheRoomEndsAfterAllWhoFellTogetherHaveDroppedTheirLoot()
    {
        EntityBase[] monsters = [Spawn(-2, 2), Spawn(0, 2), Spawn(2, 2)];
        var mayOpen = new List<bool>();
        Events.AddListener(UIEvent.UE_MONSTER_DEAD, _ => mayOpen.Add(GameLogic.RoomGenerator.CanOpenDoor()));

        Array.ForEach(monsters, Kill);
        StepUntil(() => mayOpen.Count == monsters.Length);

        Assert.Equal([false, false, true], mayOpen);
    }

    [Fact]
    public void TwoLevelsAtOnceOweTwoPicks_WhichBeginWhenTheBarHasFilled()
    {
        var (picks, began) = (0, false);
        Events.AddListener(UIEvent.UE_SET_REMAIN_SELECT_COUNT, arg => arg.TryGet(out picks));
        Events.AddListener(UIEvent.UE_START_SELECT_PSKILL, _ => began = true);
        Run.AddRiskExpCache(Need(2) + Need(3) + Need(4) / 2);

        Events.Dispatch(UIEvent.UE_END_POINT);
        Assert.Equal((2, 3), (picks, GameGlobal.DB.BattleTable.Get()!.RiskLv));

        StepSeconds(1.7f);
        Assert.False(began);
        StepUntil(() => began, 0.3f);

        static int Need(int level) => GameGlobal.Data.GetLevelData(level)!.GetInt(LevelColumn.Exp);
    }

    [Fact]
    public void TheBarFollowsOneBossUntilItDies()
    {
        Events.Dispatch(UIEvent.UE_ADD_BOSS_HP, 1, 200);
        Events.Dispatch(UIEvent.UE_ADD_BOSS_HP, 2, 1000);
        Events.Dispatch(UIEvent.UE_CHANGE_BOSS_HP, 1, -50);
        Events.Dispatch(UIEvent.UE_CHANGE_BOSS_HP, 2, -900);
        Assert.Equal((Bar.Boss, 0.75f), (view.ShownBar, view.BossFill));

        Events.Dispatch(UIEvent.UE_CHANGE_BOSS_HP_WILL_DEAD, 1, 0, false);
        Assert.Equal(Bar.Level, view.ShownBar);

        Events.Dispatch(UIEvent.UE_ADD_BOSS_HP, 3, 100);
        Assert.Equal((Bar.Boss, 1), (view.ShownBar, view.BossFill));
    }

    [Fact]
    public void TheBarNamesTheBossThatItFollows_WhicheverCameBefore()
    {
        // A stronger boss bears the name of the boss it is of.
        var (mangel, widow) = (Spawn(-2, 4, 60003), Spawn(2, 4, 50012));
        Assert.Equal(Named(50003), BossShown());

        // The hero takes the second for his target.
        Events.Dispatch(UIEvent.UE_SELECT_BOSS_CHANGE_HP, widow.uniqueId, widow.mState.Hp, widow.mState.MaxHp);
        Assert.Equal(Named(50012), BossShown());

        Kill(mangel);
        Kill(widow);
        StepUntil(() => GameLogic.Entity.Boss == null);
        Spawn(0, 4, 50002);
        Assert.Equal(Named(50002), BossShown());

        string BossShown() => view.View.GetUIComponent<Label>("bossText")!.Text;
        static string? Named(int boss) => GameGlobal.Data.GetLan(TextId.Of("boss." + boss));
    }

    [Fact]
    public void NamesTakeTheRowsInTurn_AndStartAgainAfterALull()
    {
        foreach (var name in (string[])["A", "B", "C", "D", "E", "F", ""])
            Events.Dispatch(UIEvent.UE_SELECT_PSKILL, name, false, true);
        StepSeconds(4);
        Assert.Equal(["F", "", "C", "D", "E"], Names());

        Events.Dispatch(UIEvent.UE_SELECT_PSKILL, "Gift", true, true);
        World.Step(2);
        Assert.Equal("Gift", Names().First());

        IEnumerable<string> Names() =>
            view.pSkillNames.Select(row =>
                row.View.GetUIComponent<Label>("name")!.Text.Replace("<size=36>", "").Replace("</size>", "")
            );
    }

    [Fact]
    public void NamesOverAHeroNearTheRunsNoticeKeepOffIt()
    {
        // A place where names above him would reach the notice at the top, while his head keeps under it.
        var grid = GameLogic.MapCreator;
        var feet = 0f;
        for (var z = grid.GetWorldPosition(0, grid.GetHeight() - 1).Z; feet is < 500 or > 620 && z > -10; z -= 0.25f)
        {
            Hero.SetPosition(new(0, 0, z));
            StepSeconds(0.2f);
            feet = GameUtils.World2Screen(Hero.Position).Y;
        }
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Curtain Call", "She takes her bow. You will meet again.");
        World.Step(2);
        var notice = (RectTransform)adventure.Mediator.View.GetUIGameObject("bg2")!.Transform;
        Assert.InRange(feet, 500, 620);

        foreach (var name in (string[])["Last Drop", "Moth's Kiss", "Opera Glasses"])
            Events.Dispatch(UIEvent.UE_SELECT_PSKILL, name, false, true);
        StepSeconds(0.5f);

        var rows = view
            .pSkillNames.Where(row => row.Shown)
            .Select(row => ((RectTransform)row.View.ThisTransform).CanvasRect);
        Assert.Equal(3, rows.Count());
        // The notice stands clear of the hero and of the room's foes, and the names keep off it wherever that is.
        Assert.True(notice.SceneObject.ActiveInHierarchy, "the notice waits while it has room");
        foreach (var figure in GameLogic.Entity.GetAliveEnemies().Append(Hero))
            Assert.False(
                DrawnFigure.OnScreen(figure).Overlaps(notice.CanvasRect),
                $"the notice lies over {figure.SceneObject.Name}"
            );
        Assert.All(rows, row => Assert.False(row.Overlaps(notice.CanvasRect), $"{row} lies over the notice"));
    }

    [Fact]
    public void NamesOverAHeroHighInTheRoomKeepClearOfTheOmensBandAsItSweepsAcross()
    {
        // A place where three names above him reach the band that the hard mode's omen sweeps across the screen.
        var cutIn = view.View.GetUIGameObject("lihui_difficult")!;
        var band = (RectTransform)cutIn.Transform.Find("cloth")!;
        var fade = cutIn.GetComponent<CanvasGroup>()!;
        cutIn.SetActive(true);
        World.Step();
        var reach = band.CanvasRect.Y;
        cutIn.SetActive(false);
        var grid = GameLogic.MapCreator;
        var feet = 0f;
        for (var z = grid.GetWorldPosition(0, 0).Z; feet < reach - 200 && z < 30; z += 0.25f)
        {
            Hero.SetPosition(new(0, 0, z));
            World.Step();
            feet = GameUtils.World2Screen(Hero.Position).Y;
        }
        Assert.InRange(feet, reach - 200, reach - 100);

        foreach (var name in (string[])["Lantern Lobber", "Metronome", "Opera Glasses"])
            Events.Dispatch(UIEvent.UE_SELECT_PSKILL, name, false, true);
        view.ShowDifficultWords(["Quickstep"]);
        var seen = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            World.Step();
            if (!cutIn.ActiveInHierarchy || fade.Alpha <= 0)
                continue;
            foreach (var row in view.pSkillNames.Where(row => row.Shown))
            {
                seen++;
                var box = ((RectTransform)row.View.ThisTransform).CanvasRect;
                Assert.False(box.Overlaps(band.CanvasRect), $"a name at {box} meets the band at {band.CanvasRect}");
            }
        }
        Assert.True(seen > 0, "no name rose while the band swept across");
    }

    [Fact]
    public void NamesOverTheHeroKeepClearOfTheWordsThatTheTowerWritesOverItself()
    {
        var grid = GameLogic.MapCreator;
        var caption = RaiseTower(grid.GetWidth() / 2, grid.GetHeight() / 2);
        var tower = caption.Transform.Parent!.Position;

        // With the words out of sight, a place beside the tower where the name above the hero stands on their line.
        caption.SceneObject.SetActive(false);
        Events.Dispatch(UIEvent.UE_SELECT_PSKILL, "Metronome", false, true);
        var name = (RectTransform)view.pSkillNames[0].View.ThisTransform;
        World.Step(2);
        // The camera follows him, so the words stand elsewhere on the screen as he moves.
        for (var z = tower.Z - 4; z < tower.Z + 4 && !OnTheirLine(); z += 0.1f)
        {
            Hero.SetPosition(new(tower.X + 2.5f, 0, z));
            World.Step();
        }
        Assert.True(OnTheirLine(), "no place where the name meets the tower's words");

        caption.SceneObject.SetActive(true);
        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            var words = CaptionOnScreen();
            Assert.False(name.CanvasRect.Overlaps(words), $"{name.CanvasRect} lies over the words {words} at {frame}");
        }

        bool OnTheirLine() =>
            name.CanvasRect.Overlaps(CaptionOnScreen())
            && CaptionOnScreen().Center.Y > name.CanvasRect.Y
            && CaptionOnScreen().Center.Y < name.CanvasRect.YMax;

        Rect CaptionOnScreen() => OnScreen(caption);
    }

    [Fact]
    public void TheRoomsBannerDropsInClearOfABossWaitingUnderIt()
    {
        var banner = view.View.GetUIGameObject("floor")!.Transform;
        var ribbon = (RectTransform)banner.Find("banner")!;
        var home = ((RectTransform)banner).CanvasRect;
        // The miller's sails rise far above the height that he is given for his hits.
        var miller = Spawn(0, 0, 50009);
        var grid = GameLogic.MapCreator;
        for (var z = grid.GetWorldPosition(0, grid.GetHeight() - 1).Z; z > 0; z -= 0.25f)
        {
            miller.SetPosition(new(0, 0, z));
            World.Step();
            if (DrawnFigure.OnScreen(miller).Overlaps(home))
                break;
        }
        Assert.True(DrawnFigure.OnScreen(miller).Overlaps(home), "no place for the miller under the banner");

        Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
        var fade = banner.GetComponent<CanvasGroup>()!;
        for (var frame = 0; frame < 90; frame++)
        {
            World.Step();
            // It fades in as it drops, and out as it rises away: where it cannot be read, it may pass over him.
            if (fade.Alpha >= 0.5f)
                Assert.False(
                    ribbon.CanvasRect.Overlaps(DrawnFigure.OnScreen(miller)),
                    $"the banner lies over the miller {frame} frames in"
                );
        }
        Assert.False(ribbon.CanvasRect.Overlaps(DrawnFigure.OnScreen(Hero)), "the banner lies over the hero");
    }

    [Fact]
    public void ARunsNoticeKeepsOffATallBossAsHeIsDrawn_NotOnlyOffHisHeightForHits()
    {
        // The hero low in the room leaves the notice its place at the top.
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() / 2, 1));
        StepSeconds(1);
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        void Tell()
        {
            adventure.Mediator.HideResetState();
            adventure.SetResetState("Back to the Tools", "The loan is over. Your own weapon is back in your hand.");
        }
        Tell();
        StepSeconds(1);
        var home = notice.CanvasRect;
        // The miller walks up the room until his sails, drawn far above his height for hits, reach that place.
        var miller = Spawn(0, grid.GetWorldPosition(0, 0).Z, 50009);
        for (var z = miller.Position.Z; z < grid.GetWorldPosition(0, grid.GetHeight() - 1).Z; z += 0.25f)
        {
            miller.SetPosition(new(0, 0, z));
            World.Step();
            if (DrawnFigure.OnScreen(miller).Y > home.YMax || DrawnFigure.OnScreen(miller).YMax > home.Y + 60)
                break;
        }
        var head = GameUtils.World2Screen(miller.Position + new Vector3(0, miller.entityHeight, 0)).Y;
        Assert.True(DrawnFigure.OnScreen(miller).Overlaps(home), "no place for the miller's sails at the notice");
        Assert.True(head < home.Y - 40, $"the miller's height for hits reaches {head}, by the notice at {home.Y}");

        // Where his sails leave it no clear place, it waits, then stands at the top as one crowded out.
        Tell();
        for (var frame = 0; frame < 90; frame++)
        {
            World.Step();
            Assert.False(
                notice.SceneObject.ActiveInHierarchy
                    && !adventure.Mediator.NoticeCrowded
                    && notice.CanvasRect.Overlaps(DrawnFigure.OnScreen(miller)),
                $"the notice lies over the miller's sails {frame} frames in"
            );
        }
        Assert.True(adventure.Mediator.NoticeShown, "the notice never showed");
    }

    // A toy cannon walks up the room under the notice's place, the hero low in it: wherever it stands as the notice is
    // told, the notice that finds a place clear of the figures finds it clear of the bar over the cannon too, where it
    // covered the bar's top as it stood just above the cannon.
    [Fact]
    public void ARunsNoticeStandsClearOfTheBarOverAFoe_WhereverHeStands()
    {
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() / 2, 0));
        StepSeconds(1);
        var adventure = BattleAdventureInfoController.Open();
        var cannon = Spawn(0, grid.GetWorldPosition(0, 1).Z, 30009);
        var clear = 0;
        for (var z = cannon.Position.Z; z < grid.GetWorldPosition(0, grid.GetHeight() - 1).Z; z += 0.5f)
        {
            cannon.SetPosition(new(0, 0, z));
            adventure.Mediator.HideResetState();
            adventure.SetResetState("Back to the Tools", "The loan is over. Your own weapon is back in your hand.");
            StepSeconds(1.5f);
            if (adventure.Mediator.NoticeArea is not { } card || adventure.Mediator.NoticeCrowded)
                continue;
            clear++;
            Assert.False(card.Overlaps(Bar()), $"the notice at {card} lies over the cannon's bar at {Bar()}, at {z}");
        }
        Assert.True(clear > 0, "the notice never found a clear place");

        Rect Bar() => cannon.hpSlider!.DrawnOnCanvas;
    }

    // Wherever the hero stands as the notice is told, neither its card nor the ribbon across its top, which stands over
    // the card's edge, lies over him as he is drawn or over his bar.
    [Fact]
    public void ARunsNoticeKeepsItsCardAndItsRibbonOffTheHero_WhereverHeStands()
    {
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        var grid = GameLogic.MapCreator;
        var drawn = new DrawnFigures();
        var shown = 0;
        for (var z = grid.GetWorldPosition(0, 1).Z; z < grid.GetWorldPosition(0, grid.GetHeight() - 2).Z; z += 0.5f)
        {
            Hero.SetPosition(new(0, 0, z));
            adventure.Mediator.HideResetState();
            adventure.SetResetState("Curtain Call", "She takes her bow. You will meet again.");
            StepSeconds(0.5f);
            if (!adventure.Mediator.NoticeShown)
                continue;
            shown++;
            var (card, hero) = (DrawnExtent.Of(notice), DrawnFigures.WithHisBar(Hero, drawn.HeroAlone(Hero)));
            Assert.False(card.Overlaps(hero), $"the notice at {card} lies over the hero at {hero}");
        }
        Assert.True(shown > 4, $"the notice showed {shown} times");
    }

    // Beside a fight, the hero's sword swings and his companions circle him in and out of the places above the notice:
    // it keeps its place while that stays clear, where it took the highest clear place afresh each frame and hopped up
    // and down with every swing and turn, 25 to 37 times in 5 s.
    [Fact]
    public void ARunsNoticeKeepsItsPlaceWhileItStaysClear_AsTheFightBesideItSwingsAndCircles()
    {
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        AddCirclingBlades();
        GameLogic.EnableHeroAttack = true;
        var grid = GameLogic.MapCreator;
        for (var z = grid.GetWorldPosition(0, 2).Z; z < grid.GetWorldPosition(0, grid.GetHeight() - 2).Z; z += 2)
        {
            Hero.SetPosition(new(0, 0, z));
            var dummy = Spawn(0, z + 1.6f);
            adventure.Mediator.HideResetState();
            adventure.SetResetState("Curtain Call", "She takes her bow. You will meet again.");
            var (moves, last) = (0, float.NaN);
            for (var frame = 0; frame < 300; frame++)
            {
                World.Step();
                if (!adventure.Mediator.NoticeShown)
                    continue;
                moves += !float.IsNaN(last) && notice.AnchoredPosition.Y != last ? 1 : 0;
                last = notice.AnchoredPosition.Y;
            }
            Assert.True(moves <= 5, $"the notice moved {moves} times in 5 s beside the fight at {z}");
            dummy.QuickDead();
        }
    }

    // The notice is read where it stands while the fight goes on: as the hero walks up the room through it, it stays put
    // until he comes into it, then gives way once (at most waiting unseen between), and never lies over him as he is
    // drawn or over his bar, which it crowded where he stood across every place clear of him.
    [Fact]
    public void ARunsNoticeKeepsItsPlaceUntilTheHeroWalksIntoIt_ThenGivesWayOnceAndNeverLiesOverHim()
    {
        var grid = GameLogic.MapCreator;
        var (low, high) = (grid.GetWorldPosition(0, 1).Z, grid.GetWorldPosition(0, grid.GetHeight() - 2).Z);
        Hero.SetPosition(new(0, 0, low));
        StepSeconds(1);
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        var drawn = new DrawnFigures();
        adventure.SetResetState("Curtain Call", "She takes her bow. You will meet again.");
        World.Step(2);
        Assert.True(adventure.Mediator.NoticeShown, "the notice did not show");
        var places = new List<float> { notice.AnchoredPosition.Y };
        var walk = GameGlobal.Data.GetFixedParam(Param.BattleAdventureTalk) - 0.5f;
        for (var time = 0f; time < walk; time += 1f / Time.FramesPerSecond)
        {
            Hero.SetPosition(new(0, 0, low + (high - low) * time / walk));
            World.Step();
            if (!adventure.Mediator.NoticeShown)
                continue;
            var (card, him) = (DrawnExtent.Of(notice), DrawnFigures.WithHisBar(Hero, drawn.HeroAlone(Hero)));
            Assert.False(card.Overlaps(him), $"the notice at {card} lies over the hero at {him}, {time:0.00} s in");
            if (notice.AnchoredPosition.Y != places[^1])
                places.Add(notice.AnchoredPosition.Y);
        }
        Assert.True(adventure.Mediator.NoticeShown, "the notice was not to be read as he stood at the top");
        Assert.True(places.Count == 2, $"the notice stood at {string.Join(", ", places)}");
    }

    // A foe who walks into a notice that stands to be read passes beneath it: it keeps its place, where it slid ahead of
    // him step by step, and stands crowded over him.
    [Fact]
    public void AFoeWhoWalksIntoAStandingNoticePassesBeneathIt()
    {
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() / 2, 1));
        StepSeconds(1);
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        adventure.SetResetState("Curtain Call", "She takes her bow. You will meet again.");
        World.Step(2);
        var place = notice.AnchoredPosition;
        var foe = Spawn(0, grid.GetWorldPosition(0, grid.GetHeight() - 1).Z);
        for (var z = foe.Position.Z; !DrawnFigure.OnScreen(foe).Overlaps(notice.CanvasRect) && z > 0; z -= 0.25f)
        {
            foe.SetPosition(new(0, 0, z));
            World.Step();
            Assert.Equal(place, notice.AnchoredPosition);
        }
        World.Step(2);
        Assert.True(DrawnFigure.OnScreen(foe).Overlaps(notice.CanvasRect), "the foe never reached the notice");
        Assert.True(adventure.Mediator.NoticeShown && adventure.Mediator.NoticeCrowded, "the notice is not over him");
        Assert.Equal(place, notice.AnchoredPosition);
    }

    // A hero who stands across every place the notice may take leaves it none clear of him: it waits unseen, neither over
    // his bar nor over him, and once he has left one for a moment, not at once, as his sword swings in and out of it,
    // stands clear of him there.
    [Fact]
    public void ANoticeWaitsUnseenWhileTheHeroStandsAcrossEveryPlace_ThenStandsClearOfHim()
    {
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Back to the Tools", "The loan is over. Your own weapon is back in your hand.");
        StepSeconds(1.2f);
        var across = new Rect(Screen.Width / 2 - 80, 0, 160, Screen.Height);
        adventure.Mediator.KeepNoticeOff([across], across);
        Assert.False(adventure.Mediator.NoticeShown, "the notice shows over a hero who leaves it no place");

        var low = across with { Height = Screen.Height / 3 };
        var left = Time.Now;
        while (!adventure.Mediator.NoticeShown && Time.Now - left < 1)
        {
            World.Step();
            adventure.Mediator.KeepNoticeOff([across], low);
        }
        var card = DrawnExtent.Of(adventure.Mediator.Notice);
        Assert.True(adventure.Mediator.NoticeShown && adventure.Mediator.NoticeCrowded, "the notice did not stand");
        Assert.InRange(Time.Now - left, 0.25f, 0.5f);
        Assert.False(card.Overlaps(low), $"the notice at {card} lies over the hero at {low}");
    }

    // A hero who stands tall below the notice's top place leaves no place with the room about him that it keeps, but
    // leaves that one clear of him all the same: crowded out, it stands there, where it stood over him.
    [Fact]
    public void ACrowdedNoticeStandsClearOfTheHeroWithoutTheRoomAboutHim_BeforeStandingOverHim()
    {
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Curtain Call", "She takes her bow. You will meet again.");
        StepSeconds(1.2f);
        adventure.Mediator.Notice.SceneObject.SetActive(false);
        adventure.Mediator.KeepNoticeOff([], null);
        var atTheTop = DrawnExtent.Of(adventure.Mediator.Notice);
        var him = Rect.FromMinMax(new(Screen.Width / 2 - 80, 330), new(Screen.Width / 2 + 80, atTheTop.Y - 16));
        adventure.Mediator.KeepNoticeOff([new Rect(0, 0, Screen.Width, Screen.Height)], him);
        Assert.True(adventure.Mediator.NoticeCrowded, "the notice is not crowded out");
        var card = DrawnExtent.Of(adventure.Mediator.Notice);
        Assert.False(card.Overlaps(him), $"the notice at {card} lies over the hero at {him}");
    }

    // A boss's entrance sweeps its band low, between a boss at the far end and the hero by the near wall. Where the hero
    // stands there (the view that follows him does not turn to the boss), it sweeps clear of him, and of all that his bar
    // shows, at another height.
    [Fact]
    public void ABosssEntranceSweepsItsBandClearOfTheHero_AtItsOwnPlaceWhereHeLeavesIt()
    {
        var entrance = view.View.GetUIGameObject("bossEntrance")!;
        var band = (RectTransform)entrance.Transform.Find("cloth")!;
        WalkTheHeroDownTheStageUnder(
            entrance,
            () => view.ShowBossEntrance("Tatters"),
            (hero, frames) =>
                Assert.True(
                    AcrossBelow(band, hero.X, hero.Y) && AcrossBelow(band, hero.XMax, hero.Y)
                        || !AcrossBelow(band, hero.X, hero.YMax, edge: 0)
                            && !AcrossBelow(band, hero.XMax, hero.YMax, edge: 0),
                    $"the band lies over the hero at {hero}, {frames} frames in"
                )
        );

        // Whether the band's top edge (1), or its foot (0), passes below a height at a place across the screen.
        static bool AcrossBelow(RectTransform band, float x, float height, int edge = 1)
        {
            var rect = band.Rect;
            var y = edge == 1 ? rect.YMax : rect.Y;
            var (from, to) = (band.LocalToCanvas(new(rect.X, y)), band.LocalToCanvas(new(rect.XMax, y)));
            return from.Y + (to.Y - from.Y) * (x - from.X) / (to.X - from.X) < height;
        }
    }

    // The banner of a boss's fall stands over the stage with the boss's name under it, and the fight's last numbers rise
    // about it: one rising from a foe just beneath it ran up under its ribbon, half hidden, and over the name. What
    // floats up passes beneath the banner and the name, as beneath the room's banner.
    [Fact]
    public void WhatRisesFromAFoeJustBeneathABosssFallPassesBeneathItsBannerAndTheName()
    {
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(0, 0));
        StepSeconds(0.5f);
        view.ShowBossFall("Tatters");
        StepSeconds(0.5f);
        var ribbon = (RectTransform)view.View.GetUIGameObject("bossFall")!.Transform;
        var name = (RectTransform)view.View.GetUIGameObject("bossFallName")!.Transform;
        var foe = Spawn(0, 0);
        // Where his head, and so the foot of what rises from it, stands just beneath the name.
        for (var z = 0f; z < grid.GetWorldPosition(0, grid.GetHeight() - 1).Z; z += 0.125f)
        {
            foe.SetPosition(new(0, 0, z));
            var head = GameUtils.World2Screen(foe.Position + new Vector3(0, foe.entityHeight + HpSlider.HeadRoom, 0));
            if (head.Y >= name.CanvasRect.Y - 40)
                break;
        }
        World.Step();
        for (var i = 0; i < 3; i++)
            HpChangerManager.Instance.ShowHpChanger(foe, HitType.Normal, HitSourceType.Attack, -123, 0, 0);

        var (under, shown) = (new List<string>(), 0);
        for (var frame = 0; frame < 40 && view.FallShows; frame++)
        {
            World.Step();
            foreach (var number in SceneObject.FindAll<HPChanger>())
            {
                if (!number.SceneObject.ActiveInHierarchy || number.Box.IsEmpty)
                    continue;
                shown++;
                foreach (var piece in (RectTransform[])[ribbon, name])
                    if (number.Box.Overlaps(piece.CanvasRect))
                        under.Add($"a number at {number.Box} under {piece.SceneObject.Name} at frame {frame}");
            }
        }
        Assert.True(shown > 0, "no number rose");
        Assert.Empty(under);
    }

    // The banner of a boss's fall drops in over the middle of the stage, where the hero who has struck the boss down
    // stands as often as not: it stood over him there, the boss's name on his hit points. It stands clear of him and of
    // all that his bar shows, and at its own place where he stands elsewhere. The combo beside its ribbon waits behind it,
    // as behind a cut-in, where its words read through the ribbon's end.
    [Fact]
    public void ABosssFallStandsItsBannerClearOfTheHero_AtItsOwnPlaceWhereHeLeavesIt()
    {
        var fall = view.View.GetUIGameObject("bossFall")!;
        var frame = (RectTransform)fall.Transform;
        var name = (RectTransform)view.View.GetUIGameObject("bossFallName")!.Transform;
        var combo = (RectTransform)view.View.GetUIGameObject("batter")!.Transform;
        view.SetBatter(19, 2);
        WalkTheHeroDownTheStageUnder(
            fall,
            () => view.ShowBossFall("Tatters"),
            (hero, _) =>
            {
                Assert.False(
                    frame.CanvasRect.Overlaps(hero) || name.CanvasRect.Overlaps(hero),
                    $"the fall's banner at {frame.CanvasRect}, its name at {name.CanvasRect}, over the hero at {hero}"
                );
                var comboShows = combo.SceneObject.GetComponent<CanvasGroup>()!.Alpha > 0;
                Assert.False(
                    comboShows && frame.CanvasRect.Overlaps(DrawnExtent.Of(combo)),
                    $"the fall's banner at {frame.CanvasRect} over the combo at {DrawnExtent.Of(combo)}, the hero at {hero}"
                );
            }
        );
    }

    /// <summary>
    /// Shows a boss's banner with the hero at each place down the stage, half a square apart, and checks each frame in
    /// which it reads against the hero with his bar; it stands at its own place for some of them and elsewhere for others.
    /// </summary>
    void WalkTheHeroDownTheStageUnder(SceneObject banner, Action show, Action<Rect, int> check)
    {
        var frame = (RectTransform)banner.Transform;
        var home = frame.AnchoredPosition;
        var grid = GameLogic.MapCreator;
        var drawn = new DrawnFigures();
        var (stayed, moved) = (0, 0);
        for (var z = grid.GetWorldPosition(0, 1).Z; z < grid.GetWorldPosition(0, grid.GetHeight() - 2).Z; z += 0.5f)
        {
            Hero.SetPosition(new(0, 0, z));
            StepSeconds(0.5f);
            show();
            for (var frames = 0; frames < 150 && banner.ActiveInHierarchy; frames++)
            {
                World.Step();
                if (banner.GetComponent<CanvasGroup>()!.Alpha < 0.5f)
                    continue;
                check(DrawnFigures.WithHisBar(Hero, drawn.HeroAlone(Hero)), frames);
                (stayed, moved) = frame.AnchoredPosition == home ? (stayed + 1, moved) : (stayed, moved + 1);
            }
            banner.SetActive(false);
        }
        Assert.True(stayed > 0 && moved > 0, $"the banner stayed home {stayed} frames, and moved {moved}");
    }

    // Where the figures leave the entrance's band no height clear of them all, it stands at the nearest clear of the hero,
    // and keeps it while it stays clear of him: placed afresh each frame, it moved with every swing of his sword, 13
    // times in 40 frames, up to 480 pixels across him and back. A hero drawn tall, whose swing leaves it no height clear
    // of him at all, has it keep its place too, over him as it would be anywhere: it leapt to its own place below and
    // back, 13 times in 40 frames, 456 pixels each way.
    [Theory]
    [InlineData(400, 180, 10, 0)]
    [InlineData(400, 180, 30, 0)]
    [InlineData(500, 180, 10, 0)]
    [InlineData(500, 180, 30, 0)]
    [InlineData(250, 540, 0, 40)]
    [InlineData(250, 560, 0, 40)]
    public void ACrowdedEntrancesBandKeepsItsPlaceClearOfTheHeroAsHeSwings(
        float heroAt,
        float tall,
        float swing,
        float reach
    )
    {
        var frame = (RectTransform)view.View.GetUIGameObject("bossEntrance")!.Transform;
        view.ShowBossEntrance("Tatters");
        StepUntil(() => view.EntranceShows);
        var (moves, last) = (0, float.NaN);
        for (var i = 0; i < 40; i++)
        {
            var swung = i / 3 % 2;
            var hero = new Rect(Screen.Width / 2 - 80, heroAt + swung * swing, 160, tall + swung * reach);
            view.KeepEntranceOff([hero, new Rect(0, 0, Screen.Width, Screen.Height)], hero);
            moves += !float.IsNaN(last) && frame.AnchoredPosition.Y != last ? 1 : 0;
            last = frame.AnchoredPosition.Y;
        }
        Assert.True(moves <= 1, $"the band moved {moves} times in 40 frames");
    }

    // A toy cannon stands just under the banner's place, its bar reaching up into it and its figure clear of it: the
    // banner drops clear of the bar too, where it covered the bar's top.
    [Fact]
    public void TheRoomsBannerDropsInClearOfTheBarOverAFoeJustUnderItsPlace()
    {
        var banner = view.View.GetUIGameObject("floor")!.Transform;
        var ribbon = (RectTransform)banner.Find("banner")!;
        var home = ((RectTransform)banner).CanvasRect;
        var cannon = Spawn(0, 0, 30009);
        var grid = GameLogic.MapCreator;
        for (var z = 0f; z < grid.GetWorldPosition(0, grid.GetHeight() - 1).Z && !Bar().Overlaps(home); z += 0.1f)
        {
            cannon.SetPosition(new(0, 0, z));
            World.Step();
        }
        Assert.True(Bar().Overlaps(home), "no place for the cannon's bar under the banner");
        Assert.False(DrawnFigure.OnScreen(cannon).Overlaps(home), "the cannon itself stands under the banner");

        Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
        var fade = banner.GetComponent<CanvasGroup>()!;
        for (var frame = 0; frame < 90; frame++)
        {
            World.Step();
            if (fade.Alpha >= 0.5f)
                Assert.False(
                    ribbon.CanvasRect.Overlaps(Bar()),
                    $"the banner lies over the cannon's bar {frame} frames in"
                );
        }

        Rect Bar() => cannon.hpSlider!.DrawnOnCanvas;
    }

    // A tall foe stands across every height that the banner may take, and leaves it none clear; another's bar reaches up
    // into its place, and a throng stands just under that: it stands over the tall one alone, clear of the bar and of the
    // throng, where it covered the bar at its own place.
    [Fact]
    public void ACrowdedRoomsBannerStandsClearOfTheFoesBars_WhereItCoversTheLeastOfThem()
    {
        view.ShowFloor(3);
        World.Step();
        var banner = view.RoomBanner!;
        var home = banner.CanvasRect;
        var tall = Rect.FromMinMax(new(home.X + 20, 0), new(home.X + 60, Screen.Height));
        var bar = new Rect(home.Center.X - 50, home.Y - 20, 100, 24);
        var throng = Rect.FromMinMax(new(home.X, home.Y - 200), new(home.XMax, home.Y - 30));
        view.KeepFloorOff([tall, bar, throng], [], null, [bar]);
        var stands = view.RoomBannerStands!.Value;
        Assert.True(view.RoomBannerCrowded, "the banner found a clear height past the tall foe");
        Assert.False(stands.Overlaps(bar), "the banner stands over the foe's bar");
        Assert.False(stands.Overlaps(throng), "the banner stands over the throng");
    }

    // The banner has dropped in clear of the figures and can be read; a foe then walks up into it from below: it keeps
    // its height, and he passes beneath it, where it dropped a height with each step that he took into it.
    [Fact]
    public void TheRoomsBannerKeepsItsHeightOnceItCanBeRead_AsAFoeComesIntoIt()
    {
        view.ShowFloor(3);
        StepSeconds(0.4f);
        var banner = view.RoomBanner!;
        var at = banner.AnchoredPosition.Y;
        var home = banner.CanvasRect;
        var places = new SortedSet<float>();
        for (var head = home.Y - 200; head < home.YMax; head += 12)
        {
            var foe = Rect.FromMinMax(new(Screen.Width / 2 - 60, head - 120), new(Screen.Width / 2 + 60, head));
            view.KeepFloorOff([foe], [], null);
            places.Add(banner.AnchoredPosition.Y);
        }
        Assert.True(places.Count == 1 && places.Min == at, $"the banner stood at {string.Join(", ", places)}");
        Assert.True(view.RoomBannerCrowded, "the foe under the banner does not count as crowding it");
    }

    // The banner has dropped below a figure at its place to a height clear of them all, which a figure's swing closes and
    // opens again: with no clear height it keeps the one it stands at, over them, where it climbed back to its own place
    // and dropped again with each swing, 13 times in 40 frames.
    [Fact]
    public void TheRoomsBannerStaysWhereItDroppedTo_WhileASwingLeavesItNoClearHeight()
    {
        view.ShowFloor(3);
        World.Step();
        var banner = view.RoomBanner!;
        var home = banner.CanvasRect;
        var (over, under) = (
            Rect.FromMinMax(new(0, home.Y - 60), new(Screen.Width, Screen.Height)),
            Rect.FromMinMax(new(0, 0), new(Screen.Width, home.Y - 400))
        );
        var swing = Rect.FromMinMax(new(0, home.Y - 400), new(Screen.Width, home.Y - 60));
        var places = new SortedSet<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            view.KeepFloorOff(frame / 3 % 2 == 0 ? [over, under] : [over, under, swing], [], null);
            places.Add(banner.AnchoredPosition.Y);
        }
        Assert.True(places.Count == 1, $"the banner stood at {string.Join(", ", places)}");
        Assert.True(banner.CanvasRect.YMax < home.Y - 60, "the banner did not drop clear of the figure at its place");
        Assert.False(view.RoomBannerWaits, "the banner waited unseen with nothing of the hero's under it");
    }

    // The banner has dropped below a figure at its place to the height at the top of a run's notice's places, and figures
    // then fill the room: it keeps that height, over them. The notice, crowded out by the same figures, comes to stand
    // there, or the hero walks up under it with his hit points: it waits unseen, where it hid the notice's words and his
    // number under its ribbon, and fades in again clear of them, at its own place over the figures, once they have
    // kept away for a moment.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrowdedRoomsBannerWaitsUnseenWhileANoticeOrTheHeroIsUnderIt_AndShowsAgainClearOfThem(bool notice)
    {
        var ribbon = view.View.GetUIGameObject("floor")!.Transform.Find("banner")!.GetComponent<CanvasGroup>()!;
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Curtain Call", "She takes her bow. You will meet again.");
        StepSeconds(1.2f);
        var room = new Rect(0, 0, Screen.Width, Screen.Height);
        var him = Rect.FromMinMax(new(Screen.Width / 2 - 80, 330), new(Screen.Width / 2 + 80, 500));
        adventure.Mediator.KeepNoticeOff([room], him);
        var noticeAt = adventure.Mediator.NoticeArea!.Value;
        adventure.Mediator.Notice.SceneObject.SetActive(false);
        if (!notice)
            adventure.Mediator.HideResetState();
        view.ShowFloor(6);
        World.Step();
        var banner = view.RoomBanner!;
        var home = banner.CanvasRect;
        view.KeepFloorOff([Rect.FromMinMax(new(0, noticeAt.YMax - 60), new(Screen.Width, Screen.Height))], [], null);
        var stands = view.RoomBannerStands!.Value;
        Assert.True(stands.Overlaps(noticeAt), "the banner did not drop to the notice's place");
        Rect? hero = null;
        if (notice)
        {
            adventure.Mediator.KeepNoticeOff([room], him);
            Assert.True(adventure.Mediator.NoticeArea == noticeAt, "the notice did not come to the banner's place");
        }
        else
            hero = new Rect(stands.Center.X - 80, stands.Y - 120, 160, 180);
        List<Rect> figures = hero is { } he ? [room, he] : [room];
        for (var frame = 0; frame < 10; frame++)
        {
            view.KeepFloorOff(figures, [], hero);
            Assert.True(view.RoomBannerWaits && ribbon.Alpha == 0, $"the banner showed over them {frame} frames in");
        }
        Assert.Equal(home.Y, banner.CanvasRect.Y);
        // The hero himself stands at the foot of the room, far from where it stands.
        Hero.SetPosition(new(0, 0, GameLogic.MapCreator.GetWorldPosition(0, 0).Z));
        StepSeconds(0.6f);
        Assert.True(view.RoomBanner != null, "the banner had gone");
        Assert.True(!view.RoomBannerWaits && ribbon.Alpha == 1, "the banner did not show again once they had gone");
        if (notice)
            Assert.False(
                view.RoomBannerStands!.Value.Overlaps(adventure.Mediator.NoticeArea!.Value),
                "the banner showed over the notice"
            );
    }

    [Fact]
    public void TheRoomsBannerDropsInClearOfTheWordsThatTheTowerWritesOverItselfAndOfTheNamesOverTheHero()
    {
        var banner = view.View.GetUIGameObject("floor")!.Transform;
        var ribbon = (RectTransform)banner.Find("banner")!;
        var home = ((RectTransform)banner).CanvasRect;
        var fade = banner.GetComponent<CanvasGroup>()!;
        var grid = GameLogic.MapCreator;
        // Far from the hero, who would set it off and put its words out.
        var caption = RaiseTower(grid.GetWidth() / 2, grid.GetHeight() - 2);
        var tower = caption.Transform.Parent!;
        // The tower stands at the far end of the room, its words where the banner drops in.
        for (var z = 2f; z < 30 && !CaptionOnScreen().Overlaps(home); z += 0.25f)
        {
            tower.Position = tower.Position with { Z = z };
            World.Step();
        }
        Assert.True(CaptionOnScreen().Overlaps(home), "no place for the tower's words under the banner");

        // Names gained as the room begins rise over the hero, below the words: the banner keeps clear of them too.
        foreach (var name in (string[])["Snow Globe", "Festival of Lamps", "Frost Lamps", "Fresh Stuffing"])
            Events.Dispatch(UIEvent.UE_SELECT_PSKILL, name, false, true);
        Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
        for (var frame = 0; frame < 90; frame++)
        {
            World.Step();
            Assert.True(caption.SceneObject.ActiveInHierarchy, "the tower's words went out");
            if (fade.Alpha < 0.5f)
                continue;
            Assert.False(
                ribbon.CanvasRect.Overlaps(CaptionOnScreen()),
                $"the banner lies over the tower's words {frame} frames in"
            );
            foreach (var row in view.pSkillNames.Where(row => row.Shown))
                Assert.False(
                    ribbon.CanvasRect.Overlaps(((RectTransform)row.View.ThisTransform).CanvasRect),
                    $"the banner lies over a name {frame} frames in"
                );
        }

        Rect CaptionOnScreen() => OnScreen(caption);
    }

    [Fact]
    public void TheRoomsBannerKeepsClearOfALessonOnTheFloor_AndWhereThereIsNoRoomTheLessonWaitsUnderIt()
    {
        var banner = view.View.GetUIGameObject("floor")!.Transform;
        var ribbon = (RectTransform)banner.Find("banner")!;
        var home = ribbon.CanvasRect.Center;
        var fade = banner.GetComponent<CanvasGroup>()!;
        var tip = RecyclableGameObject.Create("Prefabs/Guide/GuideTips3D.prefab", null);
        var lesson = tip.GetComponentInChildren<WorldText>()!;
        // The hero at the near end of the room, short of the lesson, which he would otherwise have read at once.
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() / 2, 0));
        // A lesson of two lines leaves the banner room below it; one that reaches down the room leaves it none, and
        // waits unseen while the banner lies over it, to be read in full after.
        foreach (var lines in (int[])[2, 12])
        {
            (lesson.Text, lesson.FontSize) = (string.Join('\n', Enumerable.Repeat("Walk up to them.", lines)), 0.5f);
            tip.SetActive(false);
            tip.Transform.Position = new(0, 0, -10);
            for (var z = -10f; z < 30 && LessonOnScreen().YMax < home.Y; z += 0.25f)
            {
                tip.Transform.Position = new(0, 0, z);
                World.Step();
            }
            Assert.True(LessonOnScreen().Y < home.Y, "no place for the lesson under the banner");
            tip.SetActive(true);
            Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
            var covered = false;
            for (var frame = 0; frame < 90; frame++)
            {
                World.Step();
                if (fade.Alpha < 0.5f || !ribbon.CanvasRect.Overlaps(LessonOnScreen()))
                    continue;
                covered = true;
                Assert.True(lesson.Color.A < 0.5f, $"the banner lies over the lesson {frame} frames in");
            }
            Assert.Equal(lines > 2, covered);
            StepUntil(() => view.RoomBanner == null);
            World.Step();
            Assert.Equal(1, lesson.Color.A, 2);
        }

        Rect LessonOnScreen() => OnScreen(lesson);
    }

    [Fact]
    public void TheTowersWordsWaitUnseenUnderTheBannerWhereTheFiguresLeaveItNoClearHeight_AndShowOnceItHasGone()
    {
        var banner = view.View.GetUIGameObject("floor")!.Transform;
        var ribbon = (RectTransform)banner.Find("banner")!;
        var fade = banner.GetComponent<CanvasGroup>()!;
        var grid = GameLogic.MapCreator;
        // A file of foes down the room, beside its middle, meets every height that the banner could drop to, and the tower
        // at the far end writes its words where the banner stands at its own place, clear of the foes.
        for (var row = 0; row < grid.GetHeight(); row++)
            Spawn(grid.GetWorldPosition(grid.GetWidth() / 2 + 3, row).X, grid.GetWorldPosition(0, row).Z);
        var caption = RaiseTower(grid.GetWidth() / 2, grid.GetHeight() - 2);
        var tower = caption.Transform.Parent!;
        var home = ribbon.CanvasRect;
        for (var z = 2f; z < 30 && !OnScreen(caption).Overlaps(home); z += 0.25f)
        {
            tower.Position = tower.Position with { Z = z };
            World.Step();
        }
        Assert.True(OnScreen(caption).Overlaps(home), "no place for the tower's words under the banner");

        Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
        var (crowded, covered) = (false, false);
        for (var frame = 0; frame < 90; frame++)
        {
            World.Step();
            crowded |= view.RoomBannerCrowded;
            if (fade.Alpha < 0.5f || view.RoomBanner == null || !ribbon.CanvasRect.Overlaps(OnScreen(caption)))
                continue;
            covered = true;
            Assert.True(caption.Color.A < 0.5f, $"the banner lies over the tower's words {frame} frames in");
        }
        Assert.True(crowded && covered, "the foes left the banner a clear height");
        StepUntil(() => view.RoomBanner == null);
        World.Step();
        Assert.Equal(1, caption.Color.A, 2);
    }

    [Fact]
    public void NamesOverTheHeroAsTheBannerDropsOverHisHeadKeepTheirSideOfHim_ClearOfItAndOfTheStick()
    {
        var stick = (BattleJoyController)GameGlobal.UIController.OpenUI(UIConst.BattleJoyPanel, EUILayerType.Normal1)!;
        var ribbon = (RectTransform)view.View.GetUIGameObject("floor")!.Transform.Find("banner")!;
        var fade = ribbon.Parent!.GetComponent<CanvasGroup>()!;
        var grid = GameLogic.MapCreator;
        // The tower at the far end sends the banner down to over the head of the hero, who has just come in, as the
        // names rise and stack up over him to meet it.
        RaiseTower(grid.GetWidth() / 2, grid.GetHeight() - 2);
        Hero.SetPosition(new(0, 0, grid.GetWorldPosition(0, 1).Z));
        StepSeconds(1);

        foreach (var name in (string[])["Snow Globe", "Festival of Lamps", "Frost Lamps", "Fresh Stuffing"])
            Events.Dispatch(UIEvent.UE_SELECT_PSKILL, name, false, true);
        Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
        bool? above = null;
        for (var frame = 0; frame < 90; frame++)
        {
            World.Step();
            if (view.NamesWaiting)
                continue;
            var feet = GameUtils.World2Screen(Hero.Position).Y;
            foreach (var row in view.pSkillNames.Where(row => row.Shown))
            {
                var box = ((RectTransform)row.View.ThisTransform).CanvasRect;
                above ??= box.Y >= feet;
                Assert.True(above == box.Y >= feet, $"the names crossed over the hero {frame} frames in");
                Assert.False(
                    fade.Alpha >= 0.5f && view.RoomBanner != null && box.Overlaps(ribbon.CanvasRect),
                    $"a name lies under the banner {frame} frames in"
                );
                Assert.False(
                    box.Overlaps(stick.Mediator.rtBg.CanvasRect),
                    $"a name lies over the stick {frame} frames in"
                );
            }
        }
        Assert.True(above != null, "no name showed");
    }

    [Fact]
    public void NamesThatTheBannerLeavesNoClearHeightWaitUnseenForIt_AndAllShowAfter()
    {
        var stick = (BattleJoyController)GameGlobal.UIController.OpenUI(UIConst.BattleJoyPanel, EUILayerType.Normal1)!;
        var ribbon = (RectTransform)view.View.GetUIGameObject("floor")!.Transform.Find("banner")!;
        var fade = ribbon.Parent!.GetComponent<CanvasGroup>()!;
        var grid = GameLogic.MapCreator;
        // The tower at the far end writes its words where the banner would drop in, and the banner drops between them
        // and the hero as he comes in, wherever he stands in the near half.
        RaiseTower(grid.GetWidth() / 2, grid.GetHeight() - 2);
        string[] names = ["Snow Globe", "Festival of Lamps", "Frost Lamps", "Fresh Stuffing", "Frost Edge"];
        var waited = false;
        for (var row = 0; row < grid.GetHeight() / 2; row++)
        {
            Hero.SetPosition(new(0, 0, grid.GetWorldPosition(0, row).Z));
            StepSeconds(0.5f);
            foreach (var name in names)
                Events.Dispatch(UIEvent.UE_SELECT_PSKILL, name, false, true);
            Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
            var seen = new HashSet<string>();
            for (var frame = 0; frame < 600 && seen.Count < names.Length; frame++)
            {
                World.Step();
                waited |= view.NamesWaiting;
                if (view.NamesWaiting)
                    continue;
                foreach (var shown in view.pSkillNames.Where(name => name.Shown))
                {
                    var box = ((RectTransform)shown.View.ThisTransform).CanvasRect;
                    seen.Add(shown.Name.Text.Replace("<size=36>", "").Replace("</size>", ""));
                    Assert.False(
                        fade.Alpha >= 0.5f && view.RoomBanner != null && box.Overlaps(ribbon.CanvasRect),
                        $"a name lies over the banner {frame} frames in, from row {row}"
                    );
                    Assert.False(
                        box.Overlaps(stick.Mediator.rtBg.CanvasRect),
                        $"a name lies over the stick, row {row}"
                    );
                }
            }
            Assert.Equal(names.Order(), seen.Order());
            StepSeconds(3);
        }
        Assert.True(waited, "the banner always left the names a clear height");
    }

    [Fact]
    public void NamesKeepOffTheBannerWhereFiguresLeaveItNoClearHeight_AndItStandsOverThemAtItsOwnPlace()
    {
        var ribbon = (RectTransform)view.View.GetUIGameObject("floor")!.Transform.Find("banner")!;
        var fade = ribbon.Parent!.GetComponent<CanvasGroup>()!;
        var grid = GameLogic.MapCreator;
        // A file of foes down the middle of the room meets every height that the banner could drop to.
        for (var row = 0; row < grid.GetHeight(); row++)
            Spawn(0, grid.GetWorldPosition(0, row).Z);
        string[] names = ["Snow Globe", "Limelight"];
        var crowded = false;
        for (var row = grid.GetHeight() / 2; row < grid.GetHeight(); row++)
        {
            Hero.SetPosition(new(grid.GetWorldPosition(1, 0).X, 0, grid.GetWorldPosition(0, row).Z));
            StepSeconds(0.5f);
            foreach (var name in names)
                Events.Dispatch(UIEvent.UE_SELECT_PSKILL, name, false, true);
            Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
            for (var frame = 0; frame < 90; frame++)
            {
                World.Step();
                crowded |= view.RoomBannerCrowded;
                if (view.NamesWaiting || fade.Alpha < 0.5f || view.RoomBanner == null)
                    continue;
                foreach (var shown in view.pSkillNames.Where(name => name.Shown))
                    Assert.False(
                        ((RectTransform)shown.View.ThisTransform).CanvasRect.Overlaps(ribbon.CanvasRect),
                        $"a name lies under the banner {frame} frames in, from row {row}"
                    );
            }
            StepSeconds(3);
        }
        Assert.True(crowded, "the foes left the banner a clear height");
    }

    [Fact]
    public void TheComboAndTheNamesWaitUnseenUnderADialogThatDimsTheFight()
    {
        var combo = view.View.GetUIGameObject("batter")!.GetComponent<CanvasGroup>()!;
        foreach (var _ in Enumerable.Range(0, 3))
            Events.Dispatch(UIEvent.UE_BATTLEIN_ADD_ATTACK_COUNT);
        Events.Dispatch(UIEvent.UE_SELECT_PSKILL, "Metronome", false, true);
        StepSeconds(0.5f);
        var name = view.pSkillNames[0];
        Assert.True(view.NamesShown && combo.Alpha > 0, "neither the name nor the combo shows");
        var shownFor = name.View.GetSelfComponent<Animator>()!.NormalizedTime;

        GameGlobal.UIController.OpenUI(UIConst.BattlePausePanel, EUILayerType.Dialog1);
        StepSeconds(1);
        Assert.True(GameLogic.Pause);
        Assert.Equal(0, combo.Alpha);
        Assert.True(view.NamesWaiting && !view.NamesShown, "the name reads through the dimming");

        GameGlobal.UIController.CloseUI(UIConst.BattlePausePanel);
        StepUntil(() => !GameLogic.Pause);
        World.Step(2);
        Assert.Equal(1, combo.Alpha);
        Assert.True(view.NamesShown, "the name was lost under the dialog");
        Assert.InRange(name.View.GetSelfComponent<Animator>()!.NormalizedTime - shownFor, 0, 0.1f);
    }

    [Fact]
    public void TheComboAndTheNamesWaitUnseenFromTheFrameInWhichTheLevelsOfferDimsTheFight()
    {
        var combo = view.View.GetUIGameObject("batter")!.GetComponent<CanvasGroup>()!;
        foreach (var _ in Enumerable.Range(0, 3))
            Events.Dispatch(UIEvent.UE_BATTLEIN_ADD_ATTACK_COUNT);
        Run.AddRiskExpCache(GameGlobal.Data.GetLevelData(2)!.GetInt(LevelColumn.Exp));
        Events.Dispatch(UIEvent.UE_END_POINT);
        StepSeconds(1);
        Events.Dispatch(UIEvent.UE_SELECT_PSKILL, "Ember Edge", false, true);
        Events.Dispatch(UIEvent.UE_SELECT_PSKILL, "Whetstone", false, true);
        StepSeconds(0.3f);
        Assert.True(view.NamesShown && combo.Alpha > 0, "neither the names nor the combo show");

        // The HUD's own update opens the offer as the bar fills, after it has placed what it shows for the frame: the
        // frame that the offer's dimming first covers is drawn with them unseen.
        var offer = false;
        for (var frame = 0; frame < 120 && !offer; frame++)
        {
            World.Step();
            offer = GameGlobal.UIController.IsOpenOrWillOpen(UIConst.BattleSelectPanel);
        }
        Assert.True(offer, "the level's offer never opened");
        Assert.Equal(0, combo.Alpha);
        Assert.True(view.NamesWaiting && !view.NamesShown, "the names read through the offer's dimming");
    }

    [Fact]
    public void TheTowersWordsKeepInsideTheScreenAndAMarginClearOfTheCarnivalsTarget()
    {
        var target = (BattleTargetInfoController)
            GameGlobal.UIController.OpenUI(UIConst.BattleTargetInfoPanel, EUILayerType.Normal1)!;
        var button = target.Mediator.carnivalTargetBtn;
        button.SetActive(true);
        var corner = Rect.FromMinMax(
            ((RectTransform)button.Transform).CanvasRect.Min,
            ((RectTransform)button.Transform).CanvasRect.Max
        );
        var bar = ((RectTransform)button.Transform.Find("bar")!).CanvasRect;
        corner = Rect.FromMinMax(Vector2.Min(corner.Min, bar.Min), Vector2.Max(corner.Max, bar.Max));
        var grid = GameLogic.MapCreator;
        var caption = RaiseTower(0, grid.GetHeight() - 2);
        var tower = caption.Transform.Parent!;
        var (right, left) = (grid.GetWorldPosition(1, 0).X, grid.GetWorldPosition(0, 0).X);

        // By the wall and a cell in, at each height from below the corner to the bars.
        var besideTheCorner = false;
        foreach (var x in (float[])[left, right])
            for (var z = 0f; z < 30; z += 0.5f)
            {
                tower.Position = new(x, 0, z);
                World.Step(2);
                var words = CaptionOnScreen();
                if (words.YMax > Screen.Height - 200)
                    break;
                Assert.InRange(words.X, 0, Screen.Width - words.Width);
                var widened = Rect.FromMinMax(corner.Min - new Vector2(Margin), corner.Max + new Vector2(Margin));
                besideTheCorner |= words.Y < corner.YMax && words.YMax > corner.Y;
                Assert.False(widened.Overlaps(words), $"the words {words} stand by the target {corner} at {x}, {z}");
            }
        Assert.True(besideTheCorner, "the words never came to the target's height");

        Rect CaptionOnScreen() => OnScreen(caption);
    }

    // A stranger waits at the gate, at the middle of the far end, and a tower stands a row in from it, by his side: its
    // caption over the crystal ran onto him where neither side left it room. It stands clear of him, and is read.
    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    [InlineData(1)]
    public void TheTowersCaptionStandsClearOfAStrangerBesideIt(int fromTheMiddle)
    {
        var grid = GameLogic.MapCreator;
        var middle = grid.GetWidth() / 2;
        GameLogic.MapCreator.CreateOneGoods(90010, middle, grid.GetHeight() - 1, true, true, true);
        var caption = RaiseTower(middle + fromTheMiddle, grid.GetHeight() - 2);
        StepSeconds(1.5f);
        var stranger = SceneObject.FindAll<NPCEncounter>().Single(found => found.SceneObject.ActiveInHierarchy);
        var words = OnScreen(caption);
        Assert.False(
            DrawnFigure
                .OnScreen(stranger.Transform, stranger.Transform.Position, DrawnFigure.PartsOf(stranger.SceneObject))
                .Overlaps(words),
            $"the tower's words at {words} run onto the stranger"
        );
        Assert.InRange(words.X, 0, Screen.Width - words.Width);
        Assert.Equal(1, caption.Color.A, 2);
    }

    [Fact]
    public void TheHerosBarAndALongNamePoppingInOverHimKeepInsideTheScreenByEitherWall()
    {
        var grid = GameLogic.MapCreator;
        var bar = Hero.hpSlider!;
        // The runes stand beside the bar at its left.
        bar.fuWenObj!.SetActive(true);
        foreach (
            var (x, name) in (ValueTuple<float, string>[])
                [
                    (grid.GetWorldPosition(0, 0).X - 0.5f, "left"),
                    (grid.GetWorldPosition(grid.GetWidth() - 1, 0).X + 0.5f, "right"),
                ]
        )
        {
            Hero.SetPosition(new(x, 0, 0));
            World.Step(2);
            foreach (var part in bar.SceneObject.GetComponentsInChildren<Image>().Where(part => part.Enabled))
                Assert.InRange(part.RectTransform.CanvasRect.X, Side, Screen.Width - Side - part.RectTransform.Size.X);

            Events.Dispatch(UIEvent.UE_SELECT_PSKILL, "Crystal Haste: quicker strikes and steps", false, true);
            var body = (RectTransform)view.pSkillNames[0].View.ThisTransform.Find("body")!;
            var widest = 0f;
            for (var frame = 0; frame < 30; frame++)
            {
                World.Step();
                widest = MathF.Max(widest, body.CanvasRect.Width);
                Assert.True(
                    body.CanvasRect.X >= Side - 0.5f && body.CanvasRect.XMax <= Screen.Width - Side + 0.5f,
                    $"the name's plate {body.CanvasRect} runs to the {name} side"
                );
            }
            Assert.True(widest > ((RectTransform)body.Parent!).Size.X, "the name never popped past its row");
            StepSeconds(3);
        }
    }

    /// <summary>
    /// Every bar in a fight is kept inside the screen in every frame, by measuring all that it draws, and the hero's
    /// counts down his hit points at every hit, each a number not shown before: neither may make garbage.
    /// </summary>
    [Fact]
    public void ABarMakesNoGarbage_KeptInsideTheScreenByAllThatItDraws_OrCountingDownHitPoints()
    {
        var bar = Hero.hpSlider!;
        bar.fuWenObj!.SetActive(true);
        Hero.SetPosition(new(GameLogic.MapCreator.GetWorldPosition(0, 0).X - 0.5f, 0, 0));
        World.Step(2);
        bar._LateUpdate();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            bar._LateUpdate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var full = Hero.mState.Hp;
        Hero.SetHp(full - 1);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var hit = 2; hit < 12; hit++)
        {
            Hero.SetHp(full - 7 * hit);
            bar._LateUpdate();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(StrUtil.GetNumStr(full - 77), bar.Text_HP!.Text);
    }

    // How far what follows the hero keeps from the screen's sides.
    const float Side = 16;

    // How far apart two things must stand not to read as one.
    const float Margin = 12;

    [Fact]
    public void TheRoomsBannerDropsInClearOfARunsNotice_WhereFiguresAtTheSidesLetItPassBetweenThem()
    {
        var banner = view.View.GetUIGameObject("floor")!.Transform;
        var ribbon = (RectTransform)banner.Find("banner")!;
        var fade = banner.GetComponent<CanvasGroup>()!;
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        // The miller waits at the far end under the banner's place, and foes at either side of the room stand lower
        // each time: the wide notice stands below them, and the narrow banner may drop between them to its height.
        var grid = GameLogic.MapCreator;
        var top = grid.GetWorldPosition(0, grid.GetHeight() - 1).Z;
        Spawn(0, top, 50009);
        var (left, right) = (grid.GetWorldPosition(0, 0).X, grid.GetWorldPosition(grid.GetWidth() - 1, 0).X);
        var foes = new[] { Spawn(left, top), Spawn(right, top) };
        for (var z = top; z > top - 5; z -= 0.25f)
        {
            foreach (var foe in foes)
                foe.SetPosition(foe.Position with { Z = z });
            adventure.Mediator.HideResetState();
            adventure.SetResetState("Back to the Tools", "The loan is over. Your own weapon is back in your hand.");
            World.Step(2);
            Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
            for (var frame = 0; frame < 90; frame++)
            {
                World.Step();
                if (fade.Alpha >= 0.5f && notice.SceneObject.ActiveInHierarchy)
                    Assert.False(
                        ribbon.CanvasRect.Overlaps(notice.CanvasRect),
                        $"the banner lies over the notice {frame} frames in, with the foes at {z}"
                    );
            }
        }
    }

    // Foes at the far end of the room leave the banner a height below them, and a run's notice is told: it stands below
    // them too, as high as it may, over the banner, and pops in from under half its size, growing down towards it. The
    // banner keeps off it as it will stand, in one move, where it stepped down before it with each frame of its growth,
    // three times in five frames, and lay under its card's foot as it did.
    [Fact]
    public void TheRoomsBannerMakesWayOnceForARunsNoticeThatPopsInOverIt_NotWithEachFrameOfItsGrowth()
    {
        var banner = view.View.GetUIGameObject("floor")!.Transform;
        var ribbon = (RectTransform)banner.Find("banner")!;
        var (fade, own) = (banner.GetComponent<CanvasGroup>()!, ribbon.GetComponent<CanvasGroup>()!);
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(new(0, 0, grid.GetWorldPosition(0, 0).Z));
        var top = grid.GetWorldPosition(0, grid.GetHeight() - 1).Z;
        var foes = new[] { 0, grid.GetWidth() / 2, grid.GetWidth() - 1 }
            .Select(column => Spawn(grid.GetWorldPosition(column, 0).X, top))
            .ToArray();
        for (var z = top; foes.Min(foe => DrawnFigure.OnScreen(foe).Y) > 900 && z > 0; z -= 0.25f)
        {
            foreach (var foe in foes)
                foe.SetPosition(foe.Position with { Z = z });
            World.Step();
        }
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        Events.Dispatch(UIEvent.UE_ENTER_NEW_POINT);
        World.Step(10);
        var dropped = ribbon.CanvasRect;

        adventure.SetResetState("Back to the Trunk", "The loan is over. Your own weapon is back in your hand.");
        var (places, over) = (new SortedSet<float>(), 0);
        for (var frame = 0; frame < 30 && view.RoomBanner != null; frame++)
        {
            World.Step();
            if (!notice.SceneObject.ActiveInHierarchy || fade.Alpha * own.Alpha < 0.5f)
                continue;
            places.Add(((RectTransform)banner).AnchoredPosition.Y);
            over += DrawnExtent.Of(notice).Overlaps(ribbon.CanvasRect) ? 1 : 0;
        }
        Assert.True(places.Count > 0 && DrawnExtent.Of(notice).Overlaps(dropped), "the notice did not stand over it");
        Assert.True(places.Count == 1, $"the banner stood at {string.Join(", ", places)} as the notice popped in");
        Assert.True(over == 0, $"the banner lay under the notice for {over} frames");
    }

    [Fact]
    public void TheFirstRoomsKeysFadeUnderANameThatPassesOverThem_AndComeBack()
    {
        var way = RecyclableGameObject.Create("Prefabs/Guide/WayToGate.prefab", null);
        var w = way.Transform.Find("w")!.GetComponent<SpriteRenderer>()!;
        Events.Dispatch(UIEvent.UE_SELECT_PSKILL, "Fresh Stuffing", false, true);
        StepSeconds(0.3f);
        var name = ((RectTransform)view.pSkillNames[0].View.ThisTransform).CanvasRect;
        // The keys where the hero walks into them: the letter W in the middle of the name above him.
        for (var z = -8f; z < 8 && !name.Contains(GameUtils.World2Screen(w.Transform.Position).AsVector2()); z += 0.1f)
        {
            way.Transform.Position = new(0, 0, z);
            World.Step();
        }
        Assert.True(name.Contains(GameUtils.World2Screen(w.Transform.Position).AsVector2()), "no place for the keys");

        StepSeconds(0.3f);
        Assert.True(w.Color.A < 0.5f, $"the W stands at {w.Color.A:0.00} under the name");
        StepSeconds(4);
        Assert.Equal(1, w.Color.A, 2);
    }

    [Fact]
    public void ARunsNoticeWaitsBehindACutInThatSweepsAcrossAsTheRoomBegins_ThenShowsForAllItsTime()
    {
        // The loan ends at the door of a room to be survived: its notice comes with the room's cut-in, whose band and
        // words sweep across the room where the notice would stand, the hero being low.
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() / 2, 1));
        StepSeconds(1);
        var cutIn = view.View.GetUIGameObject("lihui_surivie")!;
        var (band, fade) = ((RectTransform)cutIn.Transform.Find("cloth")!, cutIn.GetComponent<CanvasGroup>()!);
        var adventure = BattleAdventureInfoController.Open();
        var notice = adventure.Mediator.Notice;
        adventure.SetResetState("Back to the Trunk", "The loan is over. Your own weapon is back in your hand.");
        view.ShowSurivieLihui();
        var swept = 0;
        for (var frame = 0; frame < 150 && !(swept > 0 && adventure.Mediator.NoticeShown); frame++)
        {
            World.Step();
            if (!cutIn.ActiveInHierarchy || fade.Alpha <= 0)
                continue;
            swept++;
            Assert.False(
                notice.SceneObject.ActiveInHierarchy && notice.CanvasRect.Overlaps(band.CanvasRect),
                $"the notice at {notice.CanvasRect} lies on the band at {band.CanvasRect} {frame} frames in"
            );
        }
        Assert.True(swept > 0, "the band never swept across");
        Assert.True(adventure.Mediator.NoticeShown, "the notice did not show once the band had gone");
        // Its time to be read begins as it shows, not while it waits.
        StepSeconds(GameGlobal.Data.GetFixedParam(Param.BattleAdventureTalk) - 0.5f);
        Assert.True(adventure.Mediator.NoticeShown, "the notice hid before its time to be read was out");
        StepSeconds(1);
        Assert.False(adventure.Mediator.NoticeShown, "the notice stayed past its time");
    }

    // A notice that has begun to show is read for all its time, however long it waits unseen on the way: behind a cut-in
    // that sweeps across, or while the hero, drawn tall, stands across every place that it may take. Its time ran on
    // while it waited, and it went with a part of its frames shown, or none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoticeShowsForAllItsTime_ThoughItWaitsUnseenOnTheWay(bool behindACutIn)
    {
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() / 2, 1));
        StepSeconds(1);
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Back to the Trunk", "The loan is over. Your own weapon is back in your hand.");
        var (shown, unseen) = (0, 0);
        for (var frame = 0; frame < 20 * Time.FramesPerSecond && adventure.Mediator.NoticeWanted; frame++)
        {
            if (shown == Time.FramesPerSecond && unseen == 0)
            {
                if (behindACutIn)
                    view.ShowSurivieLihui();
                else
                    Hero.MeshTransform.LocalScale = new(5);
            }
            if (!behindACutIn && unseen == Time.FramesPerSecond)
                Hero.MeshTransform.LocalScale = Vector3.One;
            World.Step();
            if (adventure.Mediator.NoticeShown)
                shown++;
            else if (shown > 0)
                unseen++;
        }
        Assert.True(unseen > 10, $"the notice waited unseen for {unseen} frames");
        var time = GameGlobal.Data.GetFixedParam(Param.BattleAdventureTalk) * Time.FramesPerSecond;
        Assert.InRange(shown, time - 1, time + 1);
    }

    // What the fight keeps clear of is what a piece of the HUD draws: the notice's ribbon stands across the top of its
    // card, and its words wrap within it, where they counted as wide as they would run on one line and took the room's
    // numbers and banner away from a stretch on both sides of the card where nothing is drawn.
    [Fact]
    public void ANoticeDrawsItsCardAndItsRibbon_ItsWrappedWordsNoWiderThanTheCard()
    {
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState(
            "Back to the Trunk",
            "The loan is over. Your own weapon is back in your hand, and the borrowed one has gone back to its trunk."
        );
        World.Step(2);
        var notice = adventure.Mediator.Notice;
        var (card, drawn) = (notice.CanvasRect, DrawnExtent.Of(notice));

        Assert.True(drawn.YMax > card.YMax + 10, $"the ribbon over the card at {card} is not in {drawn}");
        Assert.Equal(card.X, drawn.X, 1f);
        Assert.Equal(card.XMax, drawn.XMax, 1f);
    }

    [Fact]
    public void ANoticeShowsOnlyOncePlaced_NotForAFrameWhereTheLastOneStood()
    {
        // The first notice stands below a hero high in the room.
        var grid = GameLogic.MapCreator;
        var top = grid.GetWorldPosition(grid.GetWidth() / 2, grid.GetHeight() - 1);
        Hero.SetPosition(top);
        StepSeconds(1);
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Crystal Might", "The energy tower lends you its strength.");
        World.Step(2);
        var notice = (RectTransform)adventure.Mediator.View.GetUIGameObject("bg2")!.Transform;
        var first = notice.CanvasRect;
        adventure.Mediator.HideResetState();

        // The hero walks down into the place where it stood.
        for (var z = top.Z; !Figure().Overlaps(first) && z > -30; z -= 0.25f)
        {
            Hero.SetPosition(top with { Z = z });
            StepSeconds(0.2f);
        }
        Assert.True(Figure().Overlaps(first), "the hero reaches the first notice's place");

        adventure.SetResetState("Back to the Trunk", "The loan is over. Your own weapon is back in your hand.");
        Assert.False(
            adventure.Mediator.NoticeShown && notice.CanvasRect.Overlaps(Figure()),
            "the notice shows over the hero where the last one stood"
        );
        World.Step(2);
        Assert.True(adventure.Mediator.NoticeShown);
        Assert.False(notice.CanvasRect.Overlaps(Figure()), "the notice, placed, lies over the hero");

        Rect Figure()
        {
            var (feet, head) = (
                GameUtils.World2Screen(Hero.Position).AsVector2(),
                GameUtils.World2Screen(Hero.Position + new Vector3(0, Hero.entityHeight, 0)).AsVector2()
            );
            return Rect.FromMinMax(Vector2.Min(feet, head), Vector2.Max(feet, head));
        }
    }

    [Fact]
    public void TheHardModesClockRunsUntilTheBossIsDead_AndFullEnergyAnnouncesHim()
    {
        Run.SetBattleType(EBattleType.Difficult);
        Run.battleInfo.allTimes = 100;
        Run.AddCostTimes(0);
        Events.Dispatch(UIEvent.UE_SET_POWER_STATE, true);
        Events.Dispatch(UIEvent.UE_RECORD_DIFFICULT_TIME);
        Events.Dispatch(UIEvent.UE_ADD_DIFFICULT_WORD, (int[])[1001, 1002]);
        Events.Dispatch(UIEvent.UE_SET_POWER_NUM, 1f);

        StepSeconds(3.2f);
        Assert.Equal("01:37", view.View.GetUIComponent<Label>("power_time")!.Text);
        Assert.True(IsShown("lihui_difficult_boss") && IsShown("Effect_man") && !IsShown("Effect_jindu"));
        Assert.True(IsShown("lihui_difficult_name_2") && !IsShown("lihui_difficult_name_1"));

        Run.SetIsKillBoss(true);
        StepSeconds(3);
        Assert.Equal(97, Run.GetLastTimes());

        bool IsShown(string key) => view.View.GetUIGameObject(key)!.ActiveInHierarchy;
    }

    [Fact]
    public void ANumberPassesBeneathTheComboInTheFrameThatItCrossesTo()
    {
        var combo = (RectTransform)view.View.GetUIGameObject("batter")!.Transform;
        var grid = GameLogic.MapCreator;
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() - 2, grid.GetHeight() - 2));
        StepSeconds(1);
        view.SetBatter(5, 2);
        World.Step();
        var across = combo.CanvasRect;
        Assert.True(across.X < Screen.Width / 2, "the hero under the combo's place sends it across");

        // Back home, and hidden while a foe's number rises where it crosses to.
        Hero.SetPosition(Vector3.Zero);
        StepSeconds(1);
        view.HideBatter();
        Hero.SetPosition(grid.GetWorldPosition(grid.GetWidth() - 2, grid.GetHeight() - 2));
        StepSeconds(1);
        var foe = Spawn(0, 0);
        foe.SetPosition(WhereOverheadIs(foe, across.Center - new Vector2(0, 40)));
        World.Step();
        HpChangerManager.Instance.ShowHpChanger(foe, HitType.Normal, HitSourceType.Attack, -10, 0, 0);
        World.Step(12);
        var number = (RectTransform)
            SceneObject.FindAll<HPChanger>().Single(changer => changer.SceneObject.ActiveInHierarchy).Transform;
        Assert.True(across.Contains(number.AnchoredPosition), $"the number rises at {number.AnchoredPosition}");

        view.SetBatter(6, 2);
        World.Step();
        Assert.Equal(across, combo.CanvasRect);
        Assert.False(across.Contains(number.AnchoredPosition), $"the number is at {number.AnchoredPosition}");

        // The room's point on the ground under which the foe's head stands at the place on the screen.
        static Vector3 WhereOverheadIs(EntityBase foe, Vector2 place)
        {
            var (best, nearest) = (Vector3.Zero, float.MaxValue);
            for (var x = -8f; x <= 8; x += 0.125f)
            for (var z = -4f; z <= 24; z += 0.125f)
            {
                var ground = new Vector3(x, 0, z);
                var head = GameUtils.World2Screen(ground + new Vector3(0, foe.entityHeight + HpSlider.HeadRoom, 0));
                var off = Vector2.Distance(head.AsVector2(), place);
                if (off < nearest)
                    (best, nearest) = (ground, off);
            }
            return best;
        }
    }

    // By the far wall the hero's head and bar keep under the bars, but the sword that he swings over his head reaches up
    // into the wave's counter at the middle, and so does his figure as he turns: it waits unseen while he is drawn in it,
    // and stands again once he has walked a little way down from it.
    [Fact]
    public void TheWavesCounterWaitsUnseenWhileTheHeroReachesUpIntoIt_ThenShowsAgain()
    {
        var wave = view.View.GetUIGameObject("wave")!;
        var (frame, group) = ((RectTransform)wave.Transform, wave.GetComponent<CanvasGroup>());
        view.SetWaveState(true);
        view.SetWaveId(2, 3);
        GameLogic.EnableHeroAttack = true;
        // A room long enough that the view follows him to its far wall, as it frames him under the bars.
        var room = new RoomMap { width = MapHelper.RoomWidth, height = 17 };
        room.AddLayer(new int[room.width, room.height], 0, 0);
        var grid = GameLogic.MapCreator;
        grid.ReadMap(TMXUtil.ToXml(room));
        var far = grid.GetWorldPosition(0, room.height - 1).Z + GameLogic.GLOBAL_Z_SCALE / 2;
        var drawn = new DrawnFigures();
        var (reached, over) = (0, 0);
        foreach (var x in new[] { -1.5f, -0.7f, 0, 0.7f, 1.5f })
        {
            Hero.SetPosition(new(x, 0, far));
            var dummy = Spawn(x + 1.2f, far);
            for (var step = 0; step < 120; step++)
            {
                World.Step();
                var him = DrawnFigures.WithHisBar(Hero, drawn.HeroAlone(Hero));
                if (!frame.CanvasRect.Overlaps(him))
                    continue;
                reached++;
                over += group is not { Alpha: 0 } ? 1 : 0;
            }
            if (EntityHelper.IsTargetAlive(dummy))
                dummy.QuickDead();
        }
        Assert.True(reached > 0, "the hero never reached up into the wave's counter");
        Assert.True(over == 0, $"the counter stood over him in {over} of the {reached} frames that he reached into it");

        Hero.SetPosition(new(0, 0, far - 3));
        StepSeconds(0.5f);
        Assert.True(wave.ActiveInHierarchy && group is not { Alpha: 0 }, "the counter did not come back");
    }

    /// <summary>The box on the screen that words written in the room take, facing the battle's camera.</summary>
    static Rect OnScreen(WorldText words)
    {
        var view = GameNode.Camera!.Transform.Rotation;
        return WordsOnScreen.BoxOf(words, Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
    }
}
