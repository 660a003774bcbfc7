/*
 * Checks what is drawn over units' heads in a battle: the hero's bar with its fill, trail,
 * notches, reload slots and states, and the numbers, words and tips that float up from units. The
 * floating tests share one path: place the units, call ShowHpChanger on the shared
 * HpChangerManager, step the world, then read the labels back through Floating and compare their
 * boxes frame by frame. Part finds pieces of the bar, and the Box helpers turn a label into the
 * rectangle its letters fill. Positions are read after a step, as the figures, the camera and the
 * texts move with the world's frames. Several tests also count what they saw, so that an empty
 * screen cannot pass for a tidy one.
 */
namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class OverheadTests : BattleTest
{
    /// <summary>
    /// Looks the piece up anew by its name at each call, so a caller reads its state of that
    /// moment. It needs the hero to have a bar with a child of that name: the result is used
    /// without a null check.
    /// </summary>
    static RectTransform Part(string name) => (RectTransform)Hero.hpSlider!.Transform.Find(name)!;

    /// <summary>
    /// A fresh snapshot at each call. Labels that are switched off or hold no text may be among
    /// them, so tests that judge what is visible filter by ActiveInHierarchy, and some by the text
    /// or the scale too.
    /// </summary>
    static Label[] Floating =>
        [.. SceneObject.FindAll<HPChanger>().SelectMany(changer => changer.GetComponentsInChildren<Label>())];

    [Fact]
    public void The_fill_drops_at_once_and_the_trail_shows_each_loss_even_after_healing()
    {
        // The hero is brought down to a quarter and healed by the rest, so the loss below comes
        // straight after a heal. The heal is written as max less the same quarter, so the two make
        // up exactly max however the quarter was rounded.
        var max = Hero.mState.MaxHp;
        Hero.SetHp(max / 4);
        Hero.ChangeHp(max - max / 4);

        Hero.ChangeHp(-max / 2);
        // No frame has passed since the blow: the fill must already stand at half, while the trail
        // still shows the full bar.
        Assert.Equal((0.5f, 1), (Part("HP_FG").LocalScale.X, Part("HP_FG_Reduce").LocalScale.X));
        World.Step(10);
        // Ten frames take only 0.08 off the trail, leaving 0.42 of the lost half still to be seen
        // shrinking.
        Assert.Equal(0.92f, Part("HP_FG_Reduce").LocalScale.X, 0.001f);
        StepSeconds(1);
        // No tolerance here: the trail has to land on the fill's own value, not merely come near
        // it.
        Assert.Equal(0.5f, Part("HP_FG_Reduce").LocalScale.X);
    }

    [Fact]
    public void Doubled_hit_points_widen_the_heros_bar_by_half_and_double_its_notches()
    {
        // Counted before the attribute changes, as the check below compares against this number.
        var notches = Part("Lines").GetComponentsInChildren<Image>().Length;
        Assert.Equal(100, Part("HP_BG").Size.X);

        Hero.mState.AddAttr(AttrDef.AttrIndexSkill, AttrDef.MaxHp, 0, Rates.Whole, true);

        // Doubled hit points add half the width, not the whole of it: 100 becomes 150, not 200.
        // The fill is 2 narrower than its background. Nothing is stepped in between, so the bar
        // must resize as the attribute is added.
        Assert.Equal((150, 148), (Part("HP_BG").Size.X, Part("HP_FG").Size.X));
        Assert.Equal(notches * 2, Part("Lines").GetComponentsInChildren<Image>().Length);
    }

    /// <summary>
    /// Three slots, one round in, the reload half done. Round by round, the first slot is full, the
    /// second half full and the third empty; when the reload fills all, the same call sets the
    /// three slots to the progress, 0.5, and the count of 1 shows nowhere.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 0.5f, 0 })]
    [InlineData(true, new[] { 0.5f, 0.5f, 0.5f })]
    public void A_reload_fills_one_round_or_all(bool reloadsAll, float[] fills)
    {
        var bar = Hero.hpSlider!.bullets!.SetActiveGracefully(true);
        bar.Init(3, 0, reloadsAll);

        bar.OnBulletStateUpdate(state: 1, count: 1, progress: 0.5f);

        Assert.Equal(fills, bar.bar1.GetComponentsInChildren<Image>().Select(slot => slot.FillAmount));
    }

    /// <summary>
    /// A loss is written without its minus, a heal with a plus. Kind, source and element together
    /// settle size and colour: the last row is a normal hit like the first, yet turns red and
    /// larger through its skill source and its element 2.
    /// </summary>
    [Theory]
    [InlineData(HitType.Normal, HitSourceType.Buff, -123, 0, "123", 40, "#FFFFFFFF")]
    [InlineData(HitType.Critical, HitSourceType.Attack, -123, 0, "123", 55, "#D54347FF")]
    [InlineData(HitType.Add, HitSourceType.Attack, 50, 0, "+50", 44, "#65FF35FF")]
    [InlineData(HitType.Normal, HitSourceType.Skill, -7, 2, "7", 44, "#FF0000FF")]
    public void A_number_shows_its_kind_even_on_a_reused_text_that_last_showed_nothing(
        HitType type,
        HitSourceType source,
        int value,
        int element,
        string text,
        int size,
        string color
    )
    {
        // A value of 0 leaves a text with nothing to show, and the second that follows lets it run
        // out, so the next call can take it up again.
        HpChangerManager.Instance.ShowHpChanger(Hero, type, source, 0, 0, 0);
        StepSeconds(1);

        HpChangerManager.Instance.ShowHpChanger(Hero, type, source, value, element, 0);
        World.Step(2);

        // Single also proves the reuse: had the second call made a text of its own, two labels
        // would be found here.
        var label = Assert.Single(Floating);
        Assert.Equal((text, size, color), (label.Text, (int)label.FontSize, label.Color.ToString()));
    }

    [Fact]
    public void Numbers_that_come_together_do_not_cover_each_other()
    {
        HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Normal, HitSourceType.Attack, -10, 0, 0);
        HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Normal, HitSourceType.Attack, -20, 0, 0);
        // Both were asked for in the same frame from the same unit, so only their own movement can
        // have parted them by now.
        StepSeconds(0.45f);

        var places = SceneObject.FindAll<HPChanger>().Select(number => number.Transform.LocalPosition).ToArray();
        // Being clear along one axis is enough: two numbers at the same height do not cover each
        // other if they are more than 60 apart sideways, nor do two in one column more than 40
        // apart.
        var gap = Vector3.Abs(places[0] - places[1]);
        Assert.True(gap.X > 60 || gap.Y > 40, $"They are {gap} apart.");
    }

    [Theory]
    [InlineData(-4.6f)]
    [InlineData(4.6f)]
    public void Words_over_a_unit_by_the_screens_edge_stay_whole_on_the_screen(float x)
    {
        Hero.SetPosition(new(x, 0, 5.5f));
        // Walks the enum by value from Miss to Parry, both included, so a kind placed between them
        // is tested without a change here.
        for (var word = HitType.Miss; word <= HitType.Parry; word++)
            HpChangerManager.Instance.ShowHpChanger(Hero, word, HitSourceType.Attack, 0, 0, 0);
        // Nine digits at the critical size make a very wide text, the hardest to keep whole at the
        // edge.
        HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Critical, HitSourceType.Attack, -123456789, 0, 0);

        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy))
            {
                // The width is that of the words, brought to screen size by the label's scale,
                // which is read each frame since it can change as the text rises.
                var (centre, half) = (
                    label.Transform.Position,
                    label.PreferredWidth / 2 * label.Transform.WorldScale.X
                );
                // Checks both sides at once: the left edge may go no further than the screen's
                // width less the text's own. With a half width of 50 on a screen 1000 wide, a left
                // edge at 900 puts the right edge at 1000, just inside.
                Assert.InRange(centre.X - half, 0, Screen.Width - 2 * half);
                Assert.InRange(centre.Y, 0, Screen.Height);
            }
        }
    }

    [Fact]
    public void What_floats_up_from_a_foe_at_the_far_edge_keeps_below_the_bars()
    {
        // Heights count upward from the bottom of the screen, so this is the lower edge of the
        // bars.
        var bars = Screen.Height - CameraControlM.TopBars;
        var z = 0f;
        // Goes up the room in steps of 0.5 until the floor there is drawn within 40 of the bars,
        // so that what rises from a foe on it would run into them. The limit of 100 ends the
        // search if that height is not reached.
        while (GameUtils.World2Screen(new(0, 0, z)).Y < bars - 40 && z < 100)
            z += 0.5f;
        var foe = Spawn(0, z);
        HpChangerManager.Instance.ShowHpChanger(foe, HitType.Critical, HitSourceType.Attack, -987, 0, 0);
        HpChangerManager.Instance.ShowHpChanger(foe, HitType.Miss, HitSourceType.Attack, 0, 0, 0);

        var highest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy))
            {
                // The top of the letters, not of the label: 0.4 of the font size above the middle,
                // as in Box.
                var top = label.Transform.Position.Y + label.FontSize * 0.4f * label.Transform.WorldScale.Y;
                highest = MathF.Max(highest, top);
            }
        }
        // The lower bound matters too. The highest top starts at 0, so if nothing had shown, or it
        // had stayed far down the screen, the test would fail rather than pass unseen.
        Assert.InRange(highest, bars - 200, bars);
    }

    [Fact]
    public void What_rises_from_the_hero_against_the_top_wall_keeps_below_the_bars_and_off_his_hit_points()
    {
        var bars = Screen.Height - CameraControlM.TopBars;
        var hitPoints = Hero.hpSlider!.Text_HP!;
        // The camera may follow the hero, so where his bar will be drawn is found by moving him
        // 0.25 at a time and letting two frames pass, until his hit points come within 36 of the
        // bars.
        for (var z = Hero.Position.Z; Box(hitPoints).YMax < bars - 36 && z < 100; z += 0.25f)
        {
            Hero.SetPosition(Hero.Position with { Z = z });
            World.Step(2);
        }
        // Makes sure the walk ended by the bars and not at its limit of 100, and that the number
        // itself has not gone over them.
        Assert.InRange(Box(hitPoints).YMax, bars - 50, bars);
        HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Absorb, HitSourceType.Attack, 0, 0, 0);
        HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Add, HitSourceType.Attack, 24, 0, 0);

        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            // A label without text has no letters that could cover anything, so it is left out.
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy && label.Text != ""))
            {
                var box = Box(label);
                Assert.True(box.YMax <= bars, $"\"{label.Text}\" reaches {box.YMax}, over the bars at {bars}");
                Assert.False(box.Overlaps(Box(hitPoints)), $"\"{label.Text}\" lies over his hit points");
            }
        }
    }

    // His bar hangs just under his hit points: passing beneath the number alone laid a foe's numbers over the bar.
    [Fact]
    public void What_rises_from_a_foe_beside_the_hero_passes_beneath_his_hit_points_and_their_bar()
    {
        // On the hero's very spot, so the foe's numbers start right below his bar and would rise
        // through it.
        var foe = Spawn(Hero.Position.X, Hero.Position.Z);
        var hitPoints = Hero.hpSlider!.Text_HP!;
        World.Step();
        // Six in one frame crowd each other as well, so that keeping apart must not push one of
        // them up into the bar.
        for (var i = 0; i < 6; i++)
            HpChangerManager.Instance.ShowHpChanger(foe, HitType.Normal, HitSourceType.Attack, -123, 0, 0);

        var crossed = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            // Measured anew in each frame, like the bar below, since both may move while the
            // numbers rise.
            var words = Box(hitPoints.Transform.Position, hitPoints.PreferredWidth, hitPoints.FontSize, 1);
            var bar = Part("HP_BG").CanvasRect;
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy))
            {
                var scale = label.Transform.WorldScale.X;
                var number = Box(label.Transform.Position, label.PreferredWidth, label.FontSize, scale);
                if (number.Overlaps(words))
                    crossed.Add($"{label.Text} over the hit points at frame {frame}");
                // At a scale of 0 the number's box is a mere point and nothing of it is drawn, so
                // it cannot cover the bar.
                if (scale > 0 && number.Overlaps(bar))
                    crossed.Add($"{label.Text} over the bar at frame {frame}");
            }
        }
        Assert.Empty(crossed);
    }

    // Moved beneath his bar, a foe's numbers pass beneath the pieces of the HUD that stand just beneath it there (a
    // crowded-out notice, the room's banner where the figures leave it no clear height), one under the other, whichever
    // was named first: passing beneath each once, in turn, laid them under the one above it that they had passed.
    [Fact]
    public void What_rises_from_a_foe_beside_the_hero_passes_beneath_the_pieces_of_the_hud_below_his_bar()
    {
        var foe = Spawn(Hero.Position.X, Hero.Position.Z);
        World.Step();
        var bar = Hero.hpSlider!.DrawnOnCanvas;
        // Each band is 56 high. With the bar's bottom at 600, the upper one spans 480 to 536 and
        // the lower one 420 to 476: the 4 between them is too little for a number, so one that
        // leaves the upper band downward has to go on beneath the lower.
        var (lower, upper) = (Piece(bar.Y - 124), Piece(bar.Y - 64));
        // The lower is named first on purpose. Looked over once in this order, a number at 500 is
        // clear of the lower band, is then moved beneath the upper, and ends on the lower one
        // already passed.
        HpChangerManager.Instance.KeepClearOf(lower);
        HpChangerManager.Instance.KeepClearOf(upper);
        for (var i = 0; i < 6; i++)
            HpChangerManager.Instance.ShowHpChanger(foe, HitType.Normal, HitSourceType.Attack, -123, 0, 0);

        var under = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy))
            {
                var scale = label.Transform.WorldScale.X;
                var number = Box(label.Transform.Position, label.PreferredWidth, label.FontSize, scale);
                foreach (var piece in (RectTransform[])[upper, lower])
                    if (scale > 0 && number.Overlaps(piece.CanvasRect))
                        under.Add($"{label.Text} under {piece.SceneObject.Name} at frame {frame}");
            }
        }
        Assert.Empty(under);

        // A band across the screen, its top this far up the canvas.
        static RectTransform Piece(float top)
        {
            // Named after its height, so a failure message tells which of the two bands was
            // crossed.
            var piece = RectTransform.Create(top.ToString());
            (piece.AnchorMin, piece.AnchorMax, piece.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
            (piece.AnchoredPosition, piece.SizeDelta) = (new(0, top - 56), new(Screen.Width, 56));
            return piece;
        }
    }

    // The stick stands over the room, where the finger put it down, drawn over what floats up from it, its knob pushed
    // out to the rim as the hero runs: a number rising from a foe beneath it lay under the knob, its letters hidden in
    // part.
    [Fact]
    public void What_rises_from_a_foe_beneath_the_stick_passes_above_it_wherever_its_knob_is_pushed()
    {
        var stick = (BattleJoyController)GameGlobal.UIController.OpenUI(UIConst.BattleJoyPanel, EUILayerType.Normal1)!;
        var foe = Spawn(Hero.Position.X - 3, Hero.Position.Z - 1);
        World.Step();
        // The stick's middle goes 120 above the foe's feet on the screen, right in the way of what
        // rises from it.
        stick.Mediator.rtBg.Position = GameUtils.World2Screen(foe.Position) + new Vector3(0, 120, 0);
        // Pushes the knob straight up by its full travel, the direction in which the numbers go.
        stick.Mediator.ShowKnob(new(0, BattleJoyController.KnobTravel), 0);
        World.Step();
        // Read after the step, once the stick has its new place and knob. Nothing moves the stick
        // afterwards, so one reading serves for the whole loop.
        var reach = stick.Mediator.Reach!.Value;
        for (var i = 0; i < 3; i++)
            HpChangerManager.Instance.ShowHpChanger(foe, HitType.Critical, HitSourceType.Attack, -84, 0, 0);

        // The count of labels seen keeps the empty list of crossings from meaning only that no
        // number rose.
        var (under, shown) = (new List<string>(), 0);
        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy && label.Text != ""))
            {
                shown++;
                if (label.Transform.WorldScale.X > 0 && Box(label).Overlaps(reach))
                    under.Add($"{label.Text} under the stick at frame {frame}");
            }
        }
        Assert.True(shown > 0, "no number rose");
        Assert.Empty(under);
    }

    // A fight's numbers rise in nearly every frame, each placed anew beneath the pieces of the HUD that it keeps clear of
    // (the combo, a run's notice), going on down past each: looking the pieces over made garbage, 40 bytes or more a
    // number in each frame.
    [Fact]
    public void Numbers_placed_beneath_the_pieces_of_the_hud_make_no_garbage()
    {
        // This panel and the notice opened next put pieces of the HUD on the screen, so that the
        // numbers have something to look over.
        GameGlobal.UIController.OpenUI(UIConst.BattleInfoPanel, EUILayerType.Normal2);
        BattleAdventureInfoController.Open().SetResetState("Curtain Call", "She takes her bow. You will meet again.");
        var foe = Spawn(Hero.Position.X, Hero.Position.Z + 2);
        World.Step(3);
        for (var i = 0; i < 6; i++)
            HpChangerManager.Instance.ShowHpChanger(foe, HitType.Normal, HitSourceType.Attack, -123, 0, 0);
        World.Step(3);
        // Made into an array before measuring: walking an array allocates nothing, while running
        // the query inside the measured loop would.
        var rising = SceneObject.FindAll<HPChanger>().Where(number => number.SceneObject.ActiveInHierarchy).ToArray();
        Assert.NotEmpty(rising);
        // One round before the count begins, so that what is allocated only on a first call is not
        // charged to the later ones.
        foreach (var number in rising)
            number.UpdateNode(0);

        // A running total for this thread alone: other threads do not add to it, and a collection
        // does not lower it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            foreach (var number in rising)
                number.UpdateNode(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Over his hit points his bar carries his states, each with its seconds: rising above the number and the bar alone,
    // his own numbers lay over them, in the middle of the room as against the top wall.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_rises_from_the_hero_keeps_off_his_states_and_their_seconds(bool againstTheTopWall)
    {
        const int Blessing = 310;
        BuffHelper.AddBuffTo(Hero, Hero, Blessing, 1, 0, null);
        if (againstTheTopWall)
            for (
                var z = Hero.Position.Z;
                Part("Amount").CanvasRect.YMax < Screen.Height - CameraControlM.TopBars - 36 && z < 100;
                z += 0.25f
            )
            {
                Hero.SetPosition(Hero.Position with { Z = z });
                World.Step(2);
            }
        World.Step();
        // Throws if no state is showing, so the test cannot pass without the blessing's icon on
        // the bar.
        var state = Part("States").Children.First(icon => icon.SceneObject.ActiveSelf);
        var seconds = state.Find("Seconds")!.SceneObject.GetComponent<Label>()!;

        var crossed = new List<string>();
        for (var frame = 0; frame < 40; frame++)
        {
            // Bursts at frames 0, 5, 10, 15 and 20, then about twenty frames for the last to rise.
            // The normal hits read 37, 42, 47, 52 and 57, so a failure tells which burst it came
            // from.
            if (frame % 5 == 0 && frame < 25)
            {
                HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Normal, HitSourceType.Attack, -37 - frame, 0, 0);
                HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Critical, HitSourceType.Attack, -88, 0, 0);
            }
            World.Step();
            // The icon and its seconds are checked apart, as the seconds are a text with a box of
            // its own.
            var icon = ((RectTransform)state).CanvasRect;
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy && label.Text != ""))
            {
                var number = Box(label);
                if (label.Transform.WorldScale.X > 0 && (number.Overlaps(icon) || number.Overlaps(Box(seconds))))
                    crossed.Add($"{label.Text} over his state at frame {frame}");
            }
        }
        Assert.Empty(crossed);
    }

    // The letters' box about a label's middle: a capital's height, and the width of its words.
    static Rect Box(Vector3 middle, float width, float size, float scale) =>
        new(middle.X - width * scale / 2, middle.Y - size * 0.4f * scale, width * scale, size * 0.8f * scale);

    /// <summary>
    /// Takes the label's position as the middle of its words, and its horizontal scale for both
    /// directions. At size 40 and scale 1 the box is 32 high, 16 to each side of the middle.
    /// </summary>
    static Rect Box(Label label) =>
        Box(label.Transform.Position, label.PreferredWidth, label.FontSize, label.Transform.WorldScale.X);

    [Fact]
    public void A_throng_of_numbers_about_the_hero_keeps_apart_while_it_has_room()
    {
        // The two foes stand 1.2 apart with the hero between and a little nearer, so the three
        // streams of numbers rise into each other.
        Spawn(Hero.Position.X - 0.6f, Hero.Position.Z + 0.5f);
        Spawn(Hero.Position.X + 0.6f, Hero.Position.Z + 0.5f);
        var foes = GameLogic.Entity.GetAliveEnemies();
        var hitPoints = Hero.hpSlider!.Text_HP!;
        World.Step();

        // Texts are counted as pairs of label and words: one shown over many frames counts once,
        // while a reused label with new words counts again.
        var (shown, met, crowded) = (new HashSet<(Label, string)>(), new List<string>(), 0);
        for (var frame = 0; frame < 90; frame++)
        {
            // Every few frames a blow on each foe, three at once on one, a heal and a critical on the hero.
            if (frame % 4 == 0 && frame < 60)
            {
                // The amount grows with the frame, so each burst has words of its own to be
                // counted and named by.
                foreach (var foe in foes)
                    HpChangerManager.Instance.ShowHpChanger(
                        foe,
                        HitType.Normal,
                        HitSourceType.Attack,
                        -200 - frame,
                        0,
                        0
                    );
                // Two more on the first foe, which with the blow above makes three in the same
                // frame.
                for (var i = 0; i < 2; i++)
                    HpChangerManager.Instance.ShowHpChanger(foes[0], HitType.Normal, HitSourceType.Skill, -19, 0, 0);
                HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Add, HitSourceType.Attack, 24, 0, 0);
                HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Critical, HitSourceType.Attack, -48, 0, 0);
            }
            World.Step();
            // This query runs again at each use below. No step comes between them, so they all see
            // the same labels.
            var labels = Floating.Where(label =>
                label.SceneObject.ActiveInHierarchy && label.Transform.WorldScale.X > 0
            );
            shown.UnionWith(labels.Select(label => (label, label.Text)));
            // Adds up over the frames: a number crowded for five frames counts five times. Only
            // whether the sum is above zero matters.
            crowded += labels.Count(label => label.GetComponentInParent<HPChanger>()!.Crowded);
            // One that the throng left no free way is shown all the same, where it meets the fewest.
            var boxes = labels
                .Where(label => !label.GetComponentInParent<HPChanger>()!.Crowded)
                .Select(label => (label.Text, Box: Box(label)))
                .ToArray();
            var words = Box(hitPoints.Transform.Position, hitPoints.PreferredWidth, hitPoints.FontSize, 1);
            for (var i = 0; i < boxes.Length; i++)
            {
                if (boxes[i].Box.Overlaps(words))
                    met.Add($"{boxes[i].Text} over the hit points at frame {frame}");
                // Starting after i takes each pair once and keeps a number from being compared
                // with itself.
                for (var j = i + 1; j < boxes.Length; j++)
                    if (boxes[i].Box.Overlaps(boxes[j].Box))
                        met.Add($"{boxes[i].Text} over {boxes[j].Text} at frame {frame}");
            }
        }
        Assert.Empty(met);
        Assert.True(shown.Count > 20, $"Only {shown.Count} texts showed.");
        // Guards the set-up: if each number found a free way, the bursts would be too thin to put
        // the keeping apart to the test.
        Assert.True(crowded > 0, "The throng was meant to leave some numbers no free way.");
    }

    // A run without a window must draw the world's numbers as one with a window does, or a seed would give two runs.
    [Fact]
    public void Without_a_window_numbers_and_lone_effects_are_not_made_but_draw_as_if_they_were()
    {
        var draws = new List<int>();
        // Makes the effect once and gives it back, so that the first pass below is not also the
        // effect's first use.
        GameLogic.Effect.Recycle(GameLogic.Effect.Create(EffectDefine.ICE_HIT, Vector3.Zero));
        foreach (var seen in new[] { true, false })
        {
            World.GetSystem<EffectClock>().IsSeen = seen;
            // Taken before the calls, as the pass is judged by what it adds. Texts and effects of
            // the earlier pass may still be there.
            var (numbers, effects, before) = (Floating.Length, GameLogic.Effect.LiveCount, DrawsSoFar());
            HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Normal, HitSourceType.Attack, -10, 0, 0);
            HpChangerManager.Instance.ShowHpChanger(Hero, HitType.Critical, HitSourceType.Attack, 0, 0, 0);
            CreateEffectHelper.CreateHitEffect(EffectDefine.ICE_HIT, Hero, false, 0, false);
            GameLogic.Effect.CreateAsyncDetachAndPlayOnce(EffectDefine.ICE_HIT, Hero.Transform, false, 0);
            // The peaks are kept, since a number or an effect may come and go within the thirty
            // frames.
            var (mostNumbers, mostEffects) = (numbers, effects);
            for (var frame = 0; frame < 30; frame++)
            {
                World.Step();
                mostNumbers = Math.Max(mostNumbers, Floating.Length);
                mostEffects = Math.Max(mostEffects, GameLogic.Effect.LiveCount);
            }

            // The 1 is the draw that the first count itself took. Had 5 been made, that count
            // returns 5 and leaves 6; three more make 9, which the second count returns, and 9 - 5
            // - 1 gives the three.
            draws.Add(DrawsSoFar() - before - 1);
            // Seen, both peaks must rise above the start; unseen, neither may.
            Assert.Equal((seen, seen), (mostNumbers > numbers, mostEffects > effects));
        }
        Assert.Equal(draws[0], draws[1]);

        // The world draws from a generator seeded with 1: how many draws it has made is where its next one comes.
        static int DrawsSoFar()
        {
            // Asking for the next number moves the world's generator on by one. The search below
            // runs on a generator of its own and leaves the world's alone.
            var next = MathVoq.RandomInt(0, int.MaxValue);
            var fresh = new Random(1);
            var count = 0;
            while (fresh.Next(0, int.MaxValue) != next)
                count++;
            return count;
        }
    }

    [Fact]
    public void A_volley_on_an_immune_target_shows_one_word_while_it_rises_and_numbers_all_show()
    {
        var other = Spawn(2, 5);
        int Shown(string text) => Floating.Count(label => label.SceneObject.ActiveInHierarchy && label.Text == text);
        // Three words and three numbers each time: two of each on the hero, one of each on the
        // other.
        void Volley()
        {
            foreach (var target in new EntityBase[] { Hero, Hero, other })
            {
                HpChangerManager.Instance.ShowHpChanger(target, HitType.Resist, HitSourceType.Other, 0, 0, 0);
                HpChangerManager.Instance.ShowHpChanger(target, HitType.Normal, HitSourceType.Attack, -5, 0, 0);
            }
        }

        Volley();
        World.Step();
        Volley();
        World.Step();
        // After two volleys the word stands once for each of the two targets, though asked for six
        // times, while the six numbers all show.
        Assert.Equal((2, 6), (Shown("Immune"), Shown("5")));

        StepSeconds(0.35f);
        Volley();
        World.Step();
        // By now a target may be given its word again, though the first is still on the screen:
        // two old and two new.
        Assert.Equal(4, Shown("Immune"));
    }

    // He may walk on as he reads it, up the room into where it was written: it keeps over his head as he goes.
    [Theory]
    [InlineData(0)]
    [InlineData(0.08f)]
    public void A_refusal_tip_rises_over_the_heros_head_and_off_his_hit_points_not_over_his_figure(float walk)
    {
        var hitPoints = Hero.hpSlider!.Text_HP!;
        World.Step();
        // The words come from the last argument, a text's id, and the amount stays 0.
        HpChangerManager.Instance.ShowHpChanger(Hero, HitType.None, HitSourceType.Other, 0, 0, TextId.Of("hit.miss"));

        var seen = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            // At 0.08 a frame he goes 3.2 up the room over the forty frames, while the tip is
            // showing.
            Hero.SetPosition(Hero.Position with { Z = Hero.Position.Z + walk });
            World.Step();
            var bar = Box(hitPoints);
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy && label.Text != ""))
            {
                if (label.Transform.WorldScale.X <= 0)
                    continue;
                seen++;
                var tip = Box(label);
                Assert.False(tip.Overlaps(bar), $"\"{label.Text}\" lies over his hit points");
                // The tip's lower edge may hang below that of the hit points by one font size at
                // most: with the hit points' box starting at 500 and a size of 20, it may go down
                // to 480.
                Assert.True(
                    tip.Y >= bar.Y - hitPoints.FontSize,
                    $"\"{label.Text}\" at {tip.Y} lies on his figure, below his bar at {bar.Y}"
                );
            }
        }
        Assert.True(seen > 0);
    }

    // His states stand over his hit points: passing above the number alone laid "Not ready yet." on a state's seconds.
    // Away from the room's top wall, where there is room above them.
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(5f)]
    public void A_refusal_tip_passes_above_the_states_over_his_hit_points(float further)
    {
        Hero.SetPosition(Hero.Position with { Z = Hero.Position.Z + further });
        var states = Hero.hpSlider!.buffses!;
        // Told to the bar directly, so a state with 33 seconds shows without the hero being given
        // a buff.
        states.OnBuffAdd(id: 1, showFlag: 1, time: 33);
        var state = states.BaseSliderBuffs[0];
        World.Step();
        const int CoolingDown = 904;
        HpChangerManager.Instance.ShowHpChanger(Hero, HitType.None, HitSourceType.Other, 0, 0, CoolingDown);

        var (seen, met) = (0, new List<string>());
        for (var frame = 0; frame < 40; frame++)
        {
            World.Step();
            // Both boxes are taken, as the seconds are measured by their own words and need not
            // lie within the icon.
            var covered = new[] { ((RectTransform)state.Transform).CanvasRect, Box(state.timeText) };
            foreach (var label in Floating.Where(label => label.SceneObject.ActiveInHierarchy && label.Text != ""))
            {
                if (label.Transform.WorldScale.X <= 0)
                    continue;
                seen++;
                var tip = Box(label);
                if (covered.Any(tip.Overlaps))
                    met.Add($"\"{label.Text}\" over the state at frame {frame}");
                // Stricter than keeping off the state: a tip that dodged it by going down, below
                // the hit points, counts as a failure too.
                if (tip.Y < Box(Hero.hpSlider.Text_HP!).Y)
                    met.Add($"\"{label.Text}\" on his figure, under his hit points, at frame {frame}");
            }
        }
        Assert.True(seen > 0);
        Assert.Empty(met);
    }

    [Fact]
    public void One_tip_shows_at_a_time()
    {
        for (var i = 0; i < 2; i++)
        {
            HpChangerManager.Instance.ShowHpChanger(
                Hero,
                HitType.None,
                HitSourceType.Other,
                0,
                0,
                TextId.Of("hit.miss")
            );
            // Five frames are too few for the first tip to run out, so the second is asked for
            // while it still shows.
            World.Step(5);
        }
        Assert.Equal("Miss", Assert.Single(Floating).Text);

        StepSeconds(1);
        // Once its time is over the manager holds no tip any more.
        Assert.True(HpChangerManager.GameTip == null);
    }
}
