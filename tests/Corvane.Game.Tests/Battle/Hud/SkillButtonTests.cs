/*
 * Drives the battle's skill buttons with keys and pointer, and checks when a press aims, casts or
 * is called off. The constructor equips two skills, starts the battle and opens the panels; each
 * test then queues input and steps the world so that it takes effect. Two signs are read
 * throughout: GameLogic.Pause is true while an aim is in progress, and IsCDState turns true once
 * the skill has been cast.
 */
namespace Corvane.Game.Tests.Battle.Hud;

public sealed class SkillButtonTests : BattleTest
{
    // Each costs 1. The leap is aimed at a point, and cools for 9 seconds; the ward needs no aim.
    const int Leap = 3002;
    const int Ward = 3032;

    readonly BattleSkillViewMediator view;

    public SkillButtonTests()
    {
        GameGlobal.GetModule<SkillModule>().WearASkill(1, Leap);
        GameGlobal.GetModule<SkillModule>().WearASkill(2, Ward);
        StartBattle(Leap, Ward);
        GameGlobal.UIController.OpenUI(UIConst.BattleJoyPanel, EUILayerType.Normal1);
        GameGlobal.UIController.OpenUI(UIConst.BattleInfoPanel, EUILayerType.Normal2);
        view = (
            (BattleSkillController)GameGlobal.UIController.OpenUI(UIConst.BattleSkillPanel, EUILayerType.Normal2)!
        ).Mediator;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.SKILL_SKILLPANEL_SHOW);
        StepSeconds(1);
    }

    InputQueue Input => World.GetSystem<InputQueue>();

    /// <summary>
    /// The leap, worn in slot 1 but found at index 0 here. It is looked up afresh at each read.
    /// </summary>
    static ActiveSkill Left => Hero.logicController.GetActiveSkill(0)!;

    [Fact]
    public void AKeyAimsWhileHeldAndCastsWhenLetGo()
    {
        Input.KeyDown(Key.Q);
        World.Step(5);
        // The game is held still for the aim while the skill stays finished: pressing alone has
        // cast nothing.
        Assert.Equal((true, true), (GameLogic.Pause, Left.Finished));

        Input.KeyUp(Key.Q);
        StepSeconds(1.8f);

        // At most 1.8 of the 9 seconds have cooled, so at least 7.2 remain and the label reads 8.
        // The cost of 1 has taken the energy from 5 to 4.
        Assert.Equal(("8", "4/5"), (view.icons[0].View.GetUIComponent<Label>("txt")!.Text, Count));
        // A second press during the cooldown must not start another aim, so the game stays
        // unpaused.
        Input.KeyDown(Key.Q);
        World.Step(5);
        Assert.False(GameLogic.Pause);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(50, true)]
    public void AFingerLiftedOnTheCancelPointCastsNothing(float offset, bool casts)
    {
        Input.PointerDown(InputQueue.Mouse, view.goSkills[0].Transform.Position.AsVector2());
        World.Step(2);
        // The offset is measured from the middle of the cancel point: 40 to the side still cancels
        // and 50 casts, so its edge lies between them.
        var end = view.exitPoint.Position.AsVector2() + new Vector2(offset, 0);

        Input.PointerMove(InputQueue.Mouse, end);
        Input.PointerUp(InputQueue.Mouse, end);
        World.Step(2);

        Assert.Equal((casts, false), (Left.IsCDState, GameLogic.Pause));
    }

    // A drag from the button is the aim itself, and letting go casts wherever it ends but on the cancel point.
    [Theory]
    [InlineData("the mouse", "drags off", true)]
    [InlineData("the mouse", "loses the window", false)]
    [InlineData("the mouse", "pauses", false)]
    [InlineData("its key", "pauses", false)]
    [InlineData("its key", "taps the pause", false)]
    public void APressThatIsCalledOffCastsNothing(string by, string then, bool casts)
    {
        var button = view.goSkills[0].Transform.Position.AsVector2();
        // The release captures the variable and not its value, so when the drag moves the point
        // below, the pointer is let go at the new place.
        var letGo =
            by == "its key" ? () => Input.KeyUp(Key.Q) : (Action)(() => Input.PointerUp(InputQueue.Mouse, button));
        if (by == "its key")
            Input.KeyDown(Key.Q);
        else
            Input.PointerDown(InputQueue.Mouse, button);
        World.Step(2);
        // Proves that the aim had begun; without this, a press that did nothing would pass the
        // cases that expect no cast.
        Assert.True(GameLogic.Pause);

        switch (then)
        {
            case "drags off":
                button += new Vector2(-300, 100);
                Input.PointerMove(InputQueue.Mouse, button);
                break;
            case "loses the window":
                Input.ReleaseAll();
                break;
            case "pauses":
                Input.KeyDown(Key.Escape);
                World.Step(2);
                Input.KeyUp(Key.Escape);
                break;
            case "taps the pause":
                var info = (BattleInfoController)GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel)!;
                // The key holds the aim here, which leaves the mouse free to tap. The tap goes to
                // a point where the pause button can be hit, and the test fails if there is none.
                var pause = World.GetSystem<PointerDispatcher>().FindReachablePoint(info.Mediator.goPause)!.Value;
                Input.PointerDown(InputQueue.Mouse, pause);
                Input.PointerUp(InputQueue.Mouse, pause);
                break;
        }
        World.Step(2);
        // The release arrives after the interruption, so it also shows that a late release does
        // not bring a cancelled aim back to life.
        letGo();
        World.Step(2);

        Assert.Equal(casts, Left.IsCDState);
        Assert.Equal(
            then is "pauses" or "taps the pause",
            GameGlobal.UIController.IsOpenOrWillOpen(UIConst.BattlePausePanel)
        );
    }

    [Fact]
    public void AKeyHeldThroughAnAimedLeapTurnsHimBackToHisWay()
    {
        Input.KeyDown(Key.D);
        StepSeconds(0.3f);
        var button = view.goSkills[0].Transform.Position.AsVector2();
        // Up and to the left, away from the rightward walk, so that the leap has to turn him.
        var aim = button + new Vector2(-150, 60);

        Input.PointerDown(InputQueue.Mouse, button);
        World.Step(2);
        Input.PointerMove(InputQueue.Mouse, aim);
        Input.PointerUp(InputQueue.Mouse, aim);
        World.Step(3);
        // Without this check the last assertion would also pass if he had never turned from 90.
        Assert.True(EntityHelper.AngleBetween(Hero.mState.curAngleY, 90) > 45);
        // Waits for the leap to give movement back, however long it takes. D has been down all
        // along, so no new press helps him to turn.
        StepUntil(() => !Hero.mState.IsMoveBlock);
        StepSeconds(0.2f);

        Assert.Equal((90f, true), (Hero.mState.curAngleY, Hero.mState.IsMoving));
    }

    [Fact]
    public void HeWalksOnWhileASkillsKeyIsHeld()
    {
        Input.KeyDown(Key.D);
        Input.KeyDown(Key.E);

        // Both keys stay down for the whole half second, so the distance along X is covered while
        // E is held.
        StepSeconds(0.5f);

        Assert.True(Hero.Position.X > 2);
    }

    [Fact]
    public void ClosingThePanelCallsAnAimOff()
    {
        Input.KeyDown(Key.Q);
        World.Step(5);

        // Q is never let go, so the closing alone has to end the pause, and without a cast.
        GameGlobal.UIController.CloseUI(UIConst.BattleSkillPanel);
        World.Step(2);

        Assert.Equal((false, false), (Left.IsCDState, GameLogic.Pause));
    }

    [Fact]
    public void WithoutEnergyTheButtonsAreGreyAndRefuse()
    {
        Hero.mState.ChangeEg(-5);
        Input.KeyDown(Key.Q);
        World.Step(5);

        Assert.Equal(("0/5", false), (Count, GameLogic.Pause));
        // An overlay that is not culled is drawn, which is what makes the icon grey.
        Assert.All(view.icons, icon => Assert.False(icon.View.GetUIComponent<Image>("gray")!.Culled));
    }

    string Count => view.View.GetUIComponent<Label>("eCount")!.Text;
}
