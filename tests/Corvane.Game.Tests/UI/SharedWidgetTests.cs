/*
 * Covers widgets and helpers that panels share: digit images, sprite loading, texts for time and
 * progress, icons, red points, sliding page elements, the hero on show and the two kinds of view.
 * The tests are independent of one another; most build bare nodes and call the helper directly,
 * and those that depend on time or loading step the world before they look.
 */
namespace Corvane.Game.Tests.UI;

public sealed class SharedWidgetTests : UITest
{
    static T Add<T>()
        where T : Component, new() => RectTransform.Create("node").SceneObject.AddComponent<T>();

    [Fact]
    public void The_combo_shows_exactly_the_digits_of_its_count()
    {
        // Sprites up to 12 are needed because 1234 has to fit three images: the first shows 12,
        // the others 3 and 4.
        for (var digit = 0; digit <= 12; digit++)
            SpriteManager.TryAddCatchSprite(
                $"combo/{digit}",
                new(new Texture(1, 1, new byte[4])) { Name = $"{digit}" }
            );
        Image[] images = [Add<Image>(), Add<Image>(), Add<Image>()];

        foreach (var count in new[] { 123, 45, 7, 908, 1234 })
        {
            UIHelper.SetAtlasImageSpriteByCountLianji(images, "combo/", count);
            Assert.Equal(
                $"{count}",
                string.Concat(images.Where(image => image.SceneObject.ActiveSelf).Select(image => image.Sprite!.Name))
            );
        }
    }

    [Fact]
    public void A_slow_sprite_does_not_replace_one_that_was_asked_for_later()
    {
        var image = Add<Image>();
        UIHelper.SetAtlasImageSprite(image, "icon/gem");
        Assert.True(image.Sprite == null);
        // This sprite is set at once while the gem is still loading, so it is the newer request
        // and must win.
        UIHelper.SetAtlasImageSpriteSync(image, UIHelper.SKILL_BG_1[0]);
        var frame = image.Sprite;

        StepUntil(() => SpriteManager.TryGetCatchSprite("icon/gem") != null);

        // Guards the comparison below, which would also hold if neither sprite had ever been set.
        Assert.True(frame != null);
        Assert.Same(frame, image.Sprite);
    }

    /// <summary>
    /// With isShow4 the clock keeps two parts: 3725 s is 1 h 2 min 5 s and reads 01:02. From 86400
    /// s on whole days are shown and a remainder counts as a further day, so a single second more
    /// gives 2d.
    /// </summary>
    [Theory]
    [InlineData(65, false, "01:05")]
    [InlineData(3725, true, "01:02")]
    [InlineData(86399, false, "23:59:59")]
    [InlineData(86400, false, "1d left")]
    [InlineData(86401, false, "2d left")]
    public void Time_left_is_a_clock_or_whole_days(int seconds, bool isShow4, string text) =>
        Assert.Equal(text, UIHelper.FormatTimeLeft(seconds, ":", isAddSurplus: true, isShow4));

    // A task's and a deed's progress are bracketed as the language brackets: a Chinese line wrote "通過10個房間。 (2/10)",
    // an English pair of brackets after its own full stop and a space.
    [Theory]
    [InlineData(
        LanguageUtil.Lan_En,
        "Clear 5 rooms  ( <color=#eb3d3d>2</color>/5 )",
        "Clear 10 rooms. (2/10)",
        "(2/10)"
    )]
    [InlineData(LanguageUtil.Lan_Tw, "通過5個房間（<color=#eb3d3d>2</color>/5）", "通過10個房間。（2/10）", "（2/10）")]
    public void Progress_is_bracketed_in_the_language_of_the_game(int language, string task, string deed, string step)
    {
        LanguageUtil.ForceChange(language);
        // In these records currentProgress is the target and currentValue what has been done, so 2
        // of 10 is expected below.
        var rooms = GameGlobal
            .Data.GetAchieveData()
            .Select(row => new AchieveMentUIModule.AchieveMentData(new AchievementPointRow(row)))
            .First(record => record.describeId == TextId.Of("task.achieve.rooms.desc") && record.currentProgress == 10);
        rooms.currentValue = 2;

        // The target is passed before the amount done, yet the text shows the amount first, as
        // 2/5.
        Assert.Equal(task, DayTaskSingleViewMediator.Title(TextId.Of("task.daily.rooms"), 5, 2));
        Assert.Equal(deed, AchieveLook.ToEarn(rooms));
        Assert.Equal(step, AchieveLook.Progress(rooms));
    }

    [Fact]
    public void An_icon_above_the_top_grade_shows_its_tier_on_the_top_frame()
    {
        var panel = Panels.OpenUI(UIConst.WaitingPanel, EUILayerType.Base)!;
        var template = GameGlobal.Resources.LoadAsset<SceneObject>("UI/Prefabs/CommonIconItem.prefab")!;
        var icon = panel.CreateSimpleMediator<CommonIconViewMediator>(template, panel.ViewMediator.View.ThisTransform);

        // Grade 9 lies two above the last frame, 07, so the icon takes that frame and shows the
        // surplus as T2. The number 12345 is shortened to 12.3k, cut to one decimal.
        icon.SetInfo(bBox: false, grade: 9, "none", "Lantern", 12345, showNum: true, showFragment: false);
        StepSeconds(0.1f);

        var shown = icon.View.ThisGameObject.GetComponentsInChildren<Label>().Select(label => label.Text);
        Assert.Equal(["12.3k", "T2", "Lantern"], shown);
        Assert.Same(SpriteManager.GetAtlasSprite("case/case_frame_07"), icon.View.GetUIComponent<Image>("bg1")!.Sprite);
    }

    [Fact]
    public void A_red_point_drives_its_living_markers_and_announces_only_turning_on()
    {
        const int mail = RedPointManager.Define.Mail;
        var (panel, pulses) = (new UIController(), 0);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_REDPOINT_SYNC, _ => pulses++);
        var (gone, dot) = (new SceneObject(), new SceneObject());
        panel.AddRedPoint(mail, gone);
        panel.AddRedPoint(mail, dot);
        // The destroyed marker stays registered with the panel, so setting the state must pass
        // over it and still reach the living one.
        gone.DestroyNow();

        foreach (var state in new[] { true, true, false })
        {
            panel.SetRedPointState(mail, state);
            // The count is 1 in all three rounds: the first turning on announces, while repeating
            // it or turning off does not.
            Assert.Equal((state, 1), (dot.ActiveSelf, pulses));
        }
    }

    [Fact]
    public void A_page_element_slides_until_its_page_crosses_the_centre()
    {
        var (strip, element) = (new SceneObject().Transform, Add<UiAniCurveBase>());
        // A straight line from 0 to 100: a strip moved by 150 on a canvas 750 wide is 0.2 of the
        // way, which gives 20.
        element.animationCurveLeft = Curve.Linear(Vector2.Zero, new(1, 100));
        element.mainScrollPanelId = MainScrollPanelId.Chapter;
        element.SetRootParent(strip, new SceneObject().Transform);
        element.Run(true);
        World.Step();
        UIHelper.MainScrollStartDragId = (int)MainScrollPanelId.Equip;

        // Order matters here. At 75 the page has crossed the centre, which ends the slide, so
        // going back to -150 gives 0 and no longer 20.
        Assert.Equal([20, 0, 0], new[] { -150, 75, -150 }.Select(SlideAt));
        MainPanelEvent.CallEvent(MainPanelEventId.OnBeginDrag, null);
        // A new drag starts the slide again; 75 is 0.1 of the width, and on this side of the
        // centre the offset is negative.
        Assert.Equal(-10, SlideAt(75));
        // Another page is chosen while this one is part of the way in: nothing of it may hang over that page.
        (UIHelper.MainScrollStartDragId, UIHelper.MainScrollNowId) = (
            (int)MainScrollPanelId.None,
            (int)MainScrollPanelId.Equip
        );
        Assert.Equal(0, SlideAt(75));

        // Moves the strip and steps once, as the element takes its new place during the step;
        // rounding hides float error.
        int SlideAt(int stripX)
        {
            strip.LocalPosition = new(stripX, 0, 0);
            World.Step();
            return Maths.RoundToInt(element.Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void A_hero_on_show_shines_for_half_a_second_and_keeps_its_light()
    {
        var hero = new SceneObject().AddComponent<UIHeroMode>();
        var figure = hero.SceneObject.AddComponent<FigureRenderer>();
        hero.modeRenders = [figure];
        hero.SetLightShow();
        hero.ShowEquipEffect();

        StepSeconds(0.25f);
        // Halfway through the half second the value is halfway too; the tolerance allows for the
        // length of a frame.
        Assert.Equal(0.5, figure.Values.GetFloat(ShaderSetting.EffectPre), 0.04);
        StepSeconds(0.3f);
        // After 0.55 s the shine is back at 0, while the light's offset keeps its value.
        Assert.Equal(
            (0, 1.5f),
            (figure.Values.GetFloat(ShaderSetting.EffectPre), figure.Values.GetFloat(UIHeroMode.PosOffset))
        );
    }

    [Fact]
    public void A_repeated_key_ends_the_list_of_one_kind_of_view_but_not_of_the_other()
    {
        SceneObject[] nodes = [new("a"), new("a"), new("b")];
        var (plain, typed) = (Add<UIView>(), Add<UIView_New>());
        plain.gameObjectList = [.. nodes.Select(node => new UIViewGameObjectProp { gameObject = node })];
        typed.data = [.. nodes.Select(node => new UITypeValue { o = node.Transform, go = node })];
        // The lists must be filled first, as this is where the keys are gathered from them; no key
        // is given, so the objects' names serve.
        plain.OnBeCreate();
        typed.OnBeCreate();

        // Both views keep the first "a", but the plain one stops reading at the second and so
        // lacks "b", while the typed one skips it and reads on.
        Assert.Equal((nodes[0], false), (plain.GetUIGameObject("a"), plain.HasKey("b")));
        Assert.Equal((nodes[0].Transform, true), (typed.GetUIComponent<Transform>("a"), typed.HasKey("b")));
    }
}
