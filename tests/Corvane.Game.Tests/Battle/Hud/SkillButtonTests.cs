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
        view = (
            (BattleSkillController)GameGlobal.UIController.OpenUI(UIConst.BattleSkillPanel, EUILayerType.Normal2)!
        ).Mediator;
        World.Step(2);
    }

    InputQueue Input => World.GetSystem<InputQueue>();

    static ActiveSkill Left => Hero.logicController.GetActiveSkill(0)!;

    [Fact]
    public void AKeyAimsWhileHeldAndCastsWhenLetGo()
    {
        Input.KeyDown(Key.Q);
        World.Step(5);
        Assert.Equal((true, true), (GameLogic.Pause, Left.Finished));

        Input.KeyUp(Key.Q);
        StepSeconds(1.8f);

        Assert.Equal(("8", "4/5"), (view.icons[0].View.GetUIComponent<Label>("txt")!.Text, Count));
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
        var end = view.exitPoint.Position.AsVector2() + new Vector2(offset, 0);

        Input.PointerMove(InputQueue.Mouse, end);
        Input.PointerUp(InputQueue.Mouse, end);
        World.Step(2);

        Assert.Equal((casts, false), (Left.IsCDState, GameLogic.Pause));
    }

    [Fact]
    public void HeWalksOnWhileASkillsKeyIsHeld()
    {
        Input.KeyDown(Key.D);
        Input.KeyDown(Key.E);

        StepSeconds(0.5f);

        Assert.True(Hero.Position.X > 2);
    }

    [Fact]
    public void ClosingThePanelCallsAnAimOff()
    {
        Input.KeyDown(Key.Q);
        World.Step(5);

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
        Assert.All(view.icons, icon => Assert.False(icon.View.GetUIComponent<Image>("gray")!.Culled));
    }

    string Count => view.View.GetUIComponent<Label>("eCount")!.Text;
}
