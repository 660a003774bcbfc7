/*
 * Checks how the hero is steered: the stick's arithmetic, keys and touches turned into walking,
 * what stuns, doors and attacks do to a held direction, and the fading of energy cells. Input goes
 * in through the input queue or as dispatched joystick events, the world is stepped, and the
 * result is read from the hero's position, state and animation. The stick and energy tests drive
 * their objects directly, without stepping the world.
 */
namespace Corvane.Game.Tests.Battle.Hud;

public sealed class ControlsTests : BattleTest
{
    public ControlsTests()
    {
        GameGlobal.UIController.OpenUI(UIConst.BattleJoyPanel, EUILayerType.Normal1);
        World.Step(2);
    }

    InputQueue Input => World.GetSystem<InputQueue>();

    [Fact]
    public void TheKnobStopsAtTheRimAndWaitsForTheFingerToComeBack()
    {
        var stick = new Stick(radius: 120, speed: 0.8f);

        // 75 × 0.8 puts the knob at 60, half of the radius of 120.
        Assert.True(stick.Drag(new(0, 75)));
        Assert.Equal(
            (new Vector3(0, 0, 1.23f), 0, 0.5f),
            (stick.m_Data.direction, stick.m_Data.angle, stick.m_Data.length)
        );
        // The finger's offset is kept past the rim: x is 500 × 0.8 = 400 while the knob stops at
        // 120, and y returns to 60 − 60 = 0.
        Assert.True(stick.Drag(new(500, -75)));
        Assert.Equal((new Vector2(120, 0), 90, 1), (stick.Knob, stick.m_Data.angle, stick.m_Data.length));
        // 400 − 160 = 240 is still outside the rim, so the drag reports false; the next brings the
        // offset to 80, y back to 0, and the knob follows again.
        Assert.False(stick.Drag(new(-200, 10)));
        Assert.True(stick.Drag(new(-200, -10)));
        Assert.Equal(80, stick.Knob.X, 0.01f);
    }

    [Fact]
    public void AKeyWalksHimAtHisSpeedAndASecondFingerHasNoSay()
    {
        Input.KeyDown(Key.D);
        World.Step(2);
        Input.PointerDown(InputQueue.Mouse, new(400, 600));
        Input.PointerUp(InputQueue.Mouse, new(400, 600));
        // Measured only after the second pointer has come and gone, so a walk that its release had
        // stopped would fall short of 2.3.
        var start = Hero.Position.X;

        StepSeconds(0.5f);

        Assert.Equal(4.6f * 0.5f, Hero.Position.X - start, 0.01f);
        Input.KeyUp(Key.D);
        AssertStands();
    }

    [Theory]
    [InlineData(EntityState.dizzyCount)]
    [InlineData(EntityState.frozen)]
    public void AKeyLetGoDuringAStunStopsHimAndOneThatIsHeldWalksOn(int stun)
    {
        Input.KeyDown(Key.A);
        World.Step(5);
        Stun(() => { });
        AssertWalks();
        Assert.Equal(Hero.logicController.GetRunAnim(), Hero.logicController.AnimCtrl.lastAnim);

        Stun(() => Input.KeyUp(Key.A));
        AssertStands();

        // Blocks the hero, runs the given action while he is blocked, and lifts the block, so that
        // what follows shows whether the key still counts.
        void Stun(Action meanwhile)
        {
            if (stun == EntityState.frozen)
                Hero.logicController.OnAddFroZen();
            else
                Hero.logicController.OnAddDizzy();
            meanwhile();
            AssertStands();
            // Standing, and not running on the spot.
            Assert.Equal(Hero.logicController.GetIdleAnim(), Hero.logicController.AnimCtrl.lastAnim);
            Hero.mState.ResumeBlock(stun);
        }
    }

    [Theory]
    [InlineData(EntityState.dizzyCount)]
    [InlineData(EntityState.frozen)]
    public void AFingerThatRestsThroughAStunWalksHimWithItsNextDrag(int stun)
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_JOY_TOUCH_START, new JoyData());
        World.Step(2);
        if (stun == EntityState.frozen)
            Hero.logicController.OnAddFroZen();
        else
            Hero.logicController.OnAddDizzy();
        World.Step(2);
        Assert.Equal(Hero.logicController.GetIdleAnim(), Hero.logicController.AnimCtrl.lastAnim);

        if (stun == EntityState.frozen)
            Hero.mState.RemoveFrozen();
        else
            Hero.logicController.OnRemoveDizzy();
        World.Step(2);
        // A single drag event must set him walking, with no new touch start after the stun.
        GameGlobal.EVDispatcher.Dispatch(
            UIEvent.UE_JOY_TOUCHING,
            new JoyData { direction = Vector3.UnitX, angle = 90 }
        );

        AssertWalks();
        Assert.Equal(Hero.logicController.GetRunAnim(), Hero.logicController.AnimCtrl.lastAnim);
    }

    [Fact]
    public void AKeyHeldThroughADoorGoesOnWorking()
    {
        Input.KeyDown(Key.A);
        World.Step(5);

        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_JOY_RESET);
        World.Step(5);
        Hero.logicController.OnEnterRoomFake();
        AssertStands();
        // No key is pressed again: the walk must resume from the one held since before the reset.
        StepSeconds(0.6f);

        AssertWalks();
    }

    [Fact]
    public void SteeringDuringAnAttackDodgesThroughTheEnemy()
    {
        var dummy = Spawn(0, 1.2f);
        GameLogic.EnableHeroAttack = true;
        StepUntil(() => Lost(dummy) > 0);

        Input.KeyDown(Key.W);
        // Waits for the dodge to begin first; otherwise the wait for its end could pass before it
        // had started.
        StepUntil(() => Hero.mState.InJink);
        StepUntil(() => !Hero.mState.InJink);

        Assert.False(Hero.mState.attacking);
        Assert.True(Hero.Position.Z > dummy.Position.Z + 1);
    }

    [Fact]
    public void GainedCellsFillInTurnAndSpentOnesFadeTogether()
    {
        Image[] cells = [.. Enumerable.Range(0, 5).Select(_ => new SceneObject("cell").AddComponent<Image>())];
        var effect = new EnergyEffect();

        effect.Init(cells, 1, 5);
        Assert.False(effect.Update(0.1f));
        // After 0.1 s the gained cells fit a fade of 0.3 s each, begun 0.04 s apart: 0.1 / 0.3 =
        // 33%, 0.06 / 0.3 = 20%, 0.02 / 0.3 = 7%, and the last not yet begun.
        Assert.Equal([100, 33, 20, 7, 0], Percentages());
        // The last cell ends at 0.12 + 0.3 = 0.42 s, between these updates at 0.41 and 0.43 s.
        Assert.Equal([false, true], [effect.Update(0.31f), effect.Update(0.02f)]);

        effect.Init(cells, 5, 2);
        effect.Update(0.15f);
        Assert.Equal([100, 100, 50, 50, 50], Percentages());

        IEnumerable<int> Percentages() => cells.Select(cell => (int)MathF.Round(cell.Alpha * 100));
    }

    void AssertWalks() => Assert.True(Travel() > 0.3f);

    /// <summary>
    /// Compared without tolerance, so even a slight drift fails.
    /// </summary>
    void AssertStands() => Assert.Equal(0, Travel());

    float Travel()
    {
        // Two frames let the latest input or state take effect before the six that are measured.
        World.Step(2);
        var start = Hero.Position;
        World.Step(6);
        return Vector3.Distance(start, Hero.Position);
    }
}
