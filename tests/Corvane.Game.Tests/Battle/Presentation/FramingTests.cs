namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class FramingTests : BattleTest
{
    // Each costs 1: with two skills worn both buttons show.
    const int Leap = 3002;
    const int Ward = 3032;

    readonly RectTransform[] controls;

    public FramingTests()
    {
        GameGlobal.GetModule<SkillModule>().WearASkill(1, Leap);
        GameGlobal.GetModule<SkillModule>().WearASkill(2, Ward);
        StartBattle(Leap, Ward);
        var stick = (BattleJoyController)GameGlobal.UIController.OpenUI(UIConst.BattleJoyPanel, EUILayerType.Normal1)!;
        var skills = (BattleSkillController)
            GameGlobal.UIController.OpenUI(UIConst.BattleSkillPanel, EUILayerType.Normal2)!;
        World.Step(2);
        controls =
        [
            stick.Mediator.rtBg,
            .. skills.Mediator.icons.Select(icon => (RectTransform)icon.View.ThisTransform),
        ];
    }

    /// <summary>An empty room of this many rows, and the middles of its nearest and its farthest rows.</summary>
    static (float Near, float Far) Room(int rows)
    {
        var room = new RoomMap { width = MapHelper.RoomWidth, height = rows };
        room.AddLayer(new int[room.width, room.height], 0, 0);
        var map = GameLogic.MapCreator;
        map.ReadMap(TMXUtil.ToXml(room));
        return (map.GetWorldPosition(0, 0).Z, map.GetWorldPosition(0, rows - 1).Z);
    }

    /// <summary>The hero's figure on the canvas: his shoulders, from his feet to below the top of his head.</summary>
    static Rect Figure()
    {
        var feet = Hero.Position;
        var left = GameUtils.World2Screen(feet - new Vector3(0.45f, 0, 0));
        var right = GameUtils.World2Screen(feet + new Vector3(0.45f, 0, 0));
        var head = GameUtils.World2Screen(feet + new Vector3(0, Hero.entityHeight * 0.8f, 0));
        return Rect.FromMinMax(new(left.X, left.Y), new(right.X, head.Y));
    }

    [Theory]
    [InlineData(11, -4.5f)]
    [InlineData(11, -2.5f)]
    [InlineData(11, 3)]
    [InlineData(11, 4.5f)]
    [InlineData(17, -4.5f)]
    [InlineData(17, -2.5f)]
    [InlineData(17, -1.2f)]
    [InlineData(17, 0)]
    [InlineData(17, 1.5f)]
    [InlineData(17, 3)]
    [InlineData(17, 4.5f)]
    public void Wherever_he_stands_the_hero_is_never_under_the_stick_or_a_skill_button(int rows, float x)
    {
        var (near, far) = Room(rows);
        Assert.All(controls, control => Assert.True(control.SceneObject.ActiveInHierarchy, control.Path));

        foreach (var z in new[] { near - 0.3f, near + 1.5f, (near + far) / 2, far })
        {
            Hero.SetPosition(new(x, 0, z));
            StepSeconds(0.5f);

            var figure = Figure();
            foreach (var control in controls)
            {
                var box = control.CanvasRect;
                var overlaps =
                    figure.X < box.XMax - 6
                    && box.X < figure.XMax - 6
                    && figure.Y < box.YMax - 6
                    && box.Y < figure.YMax - 6;
                Assert.False(overlaps, $"at {x}, {z} the hero {figure} lies under {control.Path} {box}");
            }
        }
    }

    // The top of a leap that lasts two thirds of a second, and the hero standing.
    [Theory]
    [InlineData(11, 0)]
    [InlineData(11, 2.8f)]
    [InlineData(17, 0)]
    [InlineData(17, 2.8f)]
    public void At_the_far_wall_his_head_stays_under_the_bars_however_high_he_leaps(int rows, float height)
    {
        var (_, far) = Room(rows);
        // In the air, as a leap holds him, the floor does not take him back.
        Hero.SetCollider(false);
        Hero.SetPosition(new(-0.8f, height, far - 0.6f));
        StepSeconds(0.5f);

        var head = GameUtils.World2Screen(Hero.Position + new Vector3(0, Hero.entityHeight * Hero.modelScale, 0));
        Assert.Equal(height, Hero.Position.Y, 0.01f);
        Assert.True(head.Y <= Screen.Height - CameraControlM.TopBars + 0.5f, $"his head at {head.Y}");
    }

    // The bars hold the room counter and the tips' skip button: all that his own bar shows, his states over his hit
    // points among it, stays under them too, as it rises over his head by the door in the far wall.
    [Theory]
    [InlineData(11, false)]
    [InlineData(11, true)]
    [InlineData(17, true)]
    public void At_the_far_wall_his_bar_and_states_stay_under_the_bars(int rows, bool blessed)
    {
        const int Blessing = 310;
        var (_, far) = Room(rows);
        if (blessed)
            BuffHelper.AddBuffTo(Hero, Hero, Blessing, 1, 0, null);
        Hero.SetPosition(new(0, 0, far + GameLogic.GLOBAL_Z_SCALE / 2));
        StepSeconds(0.5f);

        var states = Hero.hpSlider!.Transform.Find("States")!.Children;
        Assert.Equal(blessed, states.Any(icon => icon.SceneObject.ActiveSelf));
        var bar = Hero.hpSlider.DrawnOnCanvas;
        Assert.True(bar.YMax <= Screen.Height - CameraControlM.TopBars + 0.5f, $"his bar reaches {bar.YMax}");
    }

    // Below the bars at the left stands the carnival's button, with its bar beneath it: by the far wall, at that side,
    // all that his bar shows stays under them as under the bars, and the view slides down to it as he nears them.
    [Theory]
    [InlineData(11)]
    [InlineData(17)]
    public void At_the_far_wall_under_the_carnivals_button_his_bar_stays_under_it(int rows)
    {
        var panel = (BattleTargetInfoController)
            GameGlobal.UIController.OpenUI(UIConst.BattleTargetInfoPanel, EUILayerType.Normal2)!;
        panel.Mediator.carnivalTargetBtn.SetActive(true);
        var button = (RectTransform)panel.Mediator.carnivalTargetBtn.Transform;
        var pieces = Rect.FromMinMax(((RectTransform)button.Find("bar")!).CanvasRect.Min, button.CanvasRect.Max);
        var (_, far) = Room(rows);
        var tops = new List<float>();
        foreach (var x in new[] { -4.5f, -3.5f, -2.5f, -1.5f, 4.5f })
        {
            Hero.SetPosition(new(x, 0, far + GameLogic.GLOBAL_Z_SCALE / 2));
            StepSeconds(0.5f);
            var bar = Hero.hpSlider!.DrawnOnCanvas;
            Assert.False(bar.Overlaps(pieces), $"at {x} his bar {bar} lies under the button {pieces}");
            Assert.True(
                bar.YMax <= Screen.Height - CameraControlM.TopBars + 0.5f,
                $"at {x} his bar reaches {bar.YMax}"
            );
            tops.Add(bar.YMax);
        }
        // Away from it he stands as high as before: the view is lowered only for him beneath it, step by step.
        Assert.True(tops.Zip(tops.Skip(1)).All(pair => pair.First <= pair.Second + 0.5f), string.Join(", ", tops));
    }

    [Fact]
    public void In_a_long_room_he_stands_low_between_the_stick_and_the_buttons_and_over_them_at_the_sides()
    {
        var (near, _) = Room(21);
        Hero.SetPosition(new(0, 0, near + 2));
        StepSeconds(0.5f);
        var between = Figure().Y;

        Hero.SetPosition(new(4.5f, 0, near + 2));
        StepSeconds(0.5f);

        Assert.Equal(190, between, 1);
        Assert.Equal(348, Figure().Y, 1);
    }
}
