/*
 * Enters battles through GamePlayState.OnEnter and steps the world until loading has got far
 * enough to look at the hero, the chapter's bonus, the renderer's copies or the entrance light;
 * the curtain's picture is tested by starting LoadingController directly. OnEnter only begins the
 * way in, so the tests wait on conditions with StepUntil, and Enter waits until the hero's
 * entrance is over. The constructor subscribes to the select-count event before a test enters, and
 * offers collects what it carries.
 */
using System.Collections;
using Corvane.Game.Tests.Meta;

namespace Corvane.Game.Tests.Battle.Session;

public class BattleLoadingTests : PlayerTest
{
    const int Taken = 1001;
    const int Lost = 1002;

    /// <summary>
    /// Picks announced, in order of arrival; an event without an int is kept as -1, so that it
    /// fails the comparison and is not lost.
    /// </summary>
    readonly List<int> offers = [];

    public BattleLoadingTests() =>
        GameGlobal.EVDispatcher.AddListener(
            UIEvent.UE_SET_REMAIN_SELECT_COUNT,
            arg => offers.Add(arg.TryGet(out int picks) ? picks : -1)
        );

    static BattleModule Run => GameGlobal.GetModule<BattleModule>();
    static EntityHero Hero => GameLogic.Hero!;

    [Fact]
    public void ANewRunStartsAtFullStrengthWithOneOffer()
    {
        Enter();

        Assert.Equal((Hero.mState.MaxHp, Hero.mState.MaxEg), (Hero.mState.Hp, Hero.mState.Energy));
        Assert.Equal([1], offers);
    }

    [Fact]
    public void AResumedRunGetsBackItsSkillsHpEnergyAndPendingOffer()
    {
        Run.CreateBattleInfo(1);
        Run.AddPassiveSkill(Taken, 1, 1);
        Run.RemovePassiveSkill(Lost, forceRemove: true);
        (Run.battleInfo.curHp, Run.battleInfo.curMp) = (123, 1);
        Run.SetRemainSelectCount(2);
        Run.SetInitPassiveSkills([1003, 1004, 1005]);
        Run.Destruct_Info();

        Enter();

        // The run keeps energy one higher than the hero has it, so a stored 1 comes back as 0.
        Assert.Equal((123, 0), (Hero.mState.Hp, Hero.mState.Energy));
        Assert.Equal((true, false), (Hero.logicController.HasSkill(Taken), Hero.logicController.HasSkill(Lost)));
        Assert.Equal([2], offers);
    }

    [Theory]
    [InlineData(false, 700, 0.5f)]
    [InlineData(true, 300, 0)]
    public void AChapterHasOneBonusUntilItIsWonAndAnotherAfter(bool isWon, int bonus, float extraLevels)
    {
        var equipment = GameGlobal.GetModule<EquipModule>();
        Earn(11103, 1);
        equipment.GetOnEquip(Bag.GetAllEquips().Single(piece => piece.pid == 11103), showUIAnim: false);
        var chapter = new object?[Enum.GetValues<ChapterColumn>().Length];
        // Fills neighbouring columns from the given one on, so the values must follow the enum's
        // order; columns not set stay null.
        void Set(ChapterColumn first, params object[] values) => values.CopyTo(chapter, (int)first);
        Set(ChapterColumn.Floor, 1);
        Set(ChapterColumn.ResName, "garden", "garden1", "garden1", "garden1");
        // The first pair holds until the chapter is won, the second after it. The threshold lies 2
        // below the present hole quality, so 2 x 2500 ten-thousandths give the 0.5 extra levels;
        // the gear has to be put on before this is read.
        Set(
            ChapterColumn.ExAttr,
            AttrDef.IceDamage,
            700,
            AttrDef.IceDamage,
            300,
            equipment.GetAllHoleQuality() - 2,
            2500
        );
        LoadTables(("Chapter", XDataWriter.WriteRows(chapter, chapter)));
        if (isWon)
            User.SetUnLockChapter(2, 0);
        User.SetTempChapterId(1);

        Enter();

        Assert.Equal(bonus, Hero.mState.GetIntAttr(AttrDef.IceDamage));
        Assert.Equal(extraLevels, EntityManager.ExEnemyLevel, 1e-4f);
    }

    // What the main screen drew would otherwise stay on the device beside the battle's through its loading and first
    // rooms, until each copy had gone unused for a minute.
    [Fact]
    public void The_way_in_has_the_main_screens_pages_let_go_of_before_the_battles_are_kept_ready()
    {
        var render = RenderSystem.Current;
        var asked = render.AsksToForgetCopies;
        new GamePlayState().OnEnter(null);
        StepUntil(() => render.KeptReady.Count > 0);

        // Read as soon as something is kept ready: a request that came only after that would leave
        // the count at its old value.
        Assert.Equal(asked + 1, render.AsksToForgetCopies);
    }

    // The curtain lifts on the entrance's light, and the light holds until the hero stands in it: else the room shows
    // bare of him, and of the HUD that waits for him, for most of a second.
    [Fact]
    public void The_entrance_light_holds_from_the_curtains_lifting_until_the_hero_stands_in_it()
    {
        World.GetSystem<EffectClock>().IsSeen = true;
        new GamePlayState().OnEnter(null);
        StepUntil(() => GameLogic.InGame && Hero != null && Hero.IsEntering);
        StepUntil(() => !GameGlobal.UIController.IsOpenOrWillOpen(UIConst.LoadingPanel));

        var (frames, bareFrames) = (0, new List<int>());
        for (; !Hero.SceneObject.ActiveSelf; frames++)
        {
            if (!EntranceLit())
                bareFrames.Add(frames);
            World.Step();
        }

        // The hero comes some frames after the curtain, or this would see nothing.
        Assert.InRange(frames, 1, int.MaxValue);
        Assert.Empty(bareFrames);
    }

    static bool EntranceLit() =>
        SceneObject
            .FindAll<ParticleSystem>()
            .Any(system =>
                system.ParticleCount > 0 && system.SceneObject.Layer != Layers.Hidden && IsOfEntrance(system.Transform)
            );

    static bool IsOfEntrance(Transform? node)
    {
        // The name is cut at the first bracket, so that an instance with a suffix such as (Clone)
        // still matches.
        for (; node != null; node = node.Parent)
            if (node.SceneObject.Name.Split('(')[0] == EffectDefine.MC_Appear_2.ToString())
                return true;
        return false;
    }

    /// <summary>
    /// The first wait is needed because there is no hero to ask until he is made, and one not yet
    /// entering would end the second wait at once.
    /// </summary>
    void Enter()
    {
        new GamePlayState().OnEnter(null);
        StepUntil(() => GameLogic.InGame && Hero != null && Hero.IsEntering);
        StepUntil(() => !Hero.IsEntering);
    }

    [Fact]
    public void The_curtain_shows_the_boss_of_the_mode_that_loads()
    {
        var battle = GameGlobal.GetModule<BattleModule>();
        string Boss(EBattleType type)
        {
            battle.SetBattleType(type);
            // No step is taken between Start and the reading, so the picture must be set by the
            // time Start returns.
            LoadingController.Start(Load(), null);
            var panel = (LoadingController)GameGlobal.UIController.GetUIController(UIConst.LoadingPanel)!;
            return panel.Mediator.View.GetUIComponent<Image>("loading_renwu1")!.Sprite!.Name;
        }

        Assert.Equal("loading_renwu_kml", Boss(EBattleType.Difficult));
        Assert.Equal("loading_renwu_ns", Boss(EBattleType.Abyss));
        // A normal run may show any boss named in FIGHT_BOSS_TYPE, where the folder stands before
        // the name.
        Assert.Contains("loading/" + Boss(EBattleType.Normal), UIHelper.FIGHT_BOSS_TYPE);

        static IEnumerator Load()
        {
            yield return null;
        }
    }
}
