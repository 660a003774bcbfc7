namespace Corvane.Game.Tests.UI;

public sealed class RegisteredPanelTests : UITest
{
    readonly List<string> faults = [];

    public RegisteredPanelTests() =>
        KeyedView.KeyMissed += (view, key, type) => faults.Add($"{view.Transform.Path} has no {type.Name} '{key}'");

    [Fact]
    public void Every_panel_finds_all_its_widgets_in_its_prefab()
    {
        BuildEveryPanel();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A panel's fixed labels follow a change of language whatever its own refresh redraws, as an override that
    /// forgets its base would otherwise leave them in the language that the panel was built in.
    /// </summary>
    [Fact]
    public void Every_panel_s_fixed_labels_follow_a_change_of_language()
    {
        BuildEveryPanel(LanguageUtil.Lan_En);
        var english = new Dictionary<MutiLangText, string?>();
        foreach (var text in FixedLabels())
            english[text] = LanguageUtil.GetTextById(text.languageID);

        LanguageUtil.ForceChange(LanguageUtil.Lan_Tw);
        // Panels built and never opened have nothing of their own to redraw yet: what they log is not asked here.
        TakeErrors();

        var stale = FixedLabels()
            .Where(text =>
                english.TryGetValue(text, out var before) && before != LanguageUtil.GetTextById(text.languageID)
            )
            .Where(text => LabelOf(text)!.Text == english[text])
            .Select(text => $"{text.Transform.Path}: '{english[text]}'")
            .ToList();
        Assert.True(stale.Count == 0, "Still in English:\n" + string.Join('\n', stale));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Toasts and the banner of a deed done stand over the top bar, above everything; every dialog keeps its title and its
    /// close button below them, or a word of a moment would hide what the player has open.
    /// </summary>
    [Fact]
    public void Every_dialog_keeps_its_title_and_close_button_below_the_toasts()
    {
        BuildEveryPanel();
        TakeErrors();
        Rect Box(Transform node) => node.SceneObject.GetComponent<RectTransform>()!.CanvasRect;
        Transform Root(int panel) => Panels.GetUIController(panel)!.ViewMediator.View.ThisTransform;
        var toasts = new[]
        {
            Box(Root(UIConst.SimpleTipPanel).Find("bg")!),
            Box(Root(UIConst.AchieveMentTipPanel).FindDeep("PanelNewAchieve")!),
        };
        var lowest = toasts.Min(toast => toast.Y);

        var covered = new List<string>();
        foreach (var panel in GameGlobal.UIConfig.All)
        {
            if (Panels.GetUIController(panel.id)?.ViewMediator.View is not { } view)
                continue;
            foreach (
                var dialog in Descendants(view.ThisTransform)
                    .Where(node => node.Find("body") != null && node.Find("ribbon") != null)
            )
            foreach (
                var part in dialog.Children.Where(part =>
                    part.Name == "ribbon" || part.SceneObject.GetComponent<Button>() != null
                )
            )
                if (Box(part).YMax > lowest)
                    covered.Add($"{part.Path} reaches {Box(part).YMax - lowest:0} up into the toasts");
        }
        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    /// <summary>
    /// A fight's toast answers a gain or a cost of the fight, as its counters show it: it stands in the top bar's first
    /// row and leaves them in sight beneath it.
    /// </summary>
    [Theory]
    [InlineData(true, UIConst.BattleInfoPanel, "purse")]
    [InlineData(true, UIConst.BattleInfoPanel, "rooms")]
    public void A_toast_leaves_the_counters_beneath_it_in_sight(bool inBattle, int panel, string counter)
    {
        BuildEveryPanel();
        TakeErrors();
        SimpleTipController.OpenTip("Slot strengthened!", inBattle);
        StepSeconds(0.5f);
        Rect Box(Transform node) => node.SceneObject.GetComponent<RectTransform>()!.CanvasRect;
        Transform Root(int id) => Panels.GetUIController(id)!.ViewMediator.View.ThisTransform;

        var toast = Box(Root(UIConst.SimpleTipPanel).Find("bg")!);
        var shown = Box(Root(panel).FindDeep(counter)!);
        Assert.False(toast.Overlaps(shown), $"The toast {toast} lies over {counter} {shown}");
    }

    /// <summary>
    /// A shade over the whole screen that takes a tap stands behind a dialog that the tap closes; Esc closes it as well,
    /// from the shade or from a widget beside it, as the dialog's own close button would, or the shade names the key that
    /// goes on (a lesson's Space). Otherwise a desktop player who closes everything else with Esc finds this one deaf.
    /// </summary>
    [Fact]
    public void Every_shade_that_a_tap_closes_answers_escape_as_well()
    {
        BuildEveryPanel();
        TakeErrors();
        Rect Box(Transform node) => node.SceneObject.GetComponent<RectTransform>()!.CanvasRect;
        static bool TakesEscape(Transform node)
        {
            var key = node.SceneObject.GetComponent<KeyButton>();
            return key != null && (key.Key == Key.Escape || key.Also == Key.Escape);
        }

        var deaf = new List<string>();
        foreach (var panel in GameGlobal.UIConfig.All)
        {
            if (Panels.GetUIController(panel.id)?.ViewMediator.View is not { } view)
                continue;
            var screen = Box(view.ThisTransform);
            foreach (
                var shade in Descendants(view.ThisTransform)
                    .Where(node => node.SceneObject.GetComponent<Button>() != null && node.Parent != null)
                    .Where(node => Box(node).Width >= screen.Width - 1 && Box(node).Height >= screen.Height - 1)
            )
                if (shade.SceneObject.GetComponent<KeyButton>() == null && !Descendants(shade.Parent!).Any(TakesEscape))
                    deaf.Add(shade.Path);
        }
        Assert.True(deaf.Count == 0, "Deaf to Esc:\n" + string.Join('\n', deaf));
    }

    /// <summary>
    /// A button that a key presses is one that a click works: a close button that its panel never answers would sit on
    /// screen deaf to the click and to Esc alike.
    /// </summary>
    [Fact]
    public void Every_button_that_a_key_presses_is_answered()
    {
        BuildEveryPanel();
        TakeErrors();

        var dead = new List<string>();
        foreach (var panel in GameGlobal.UIConfig.All)
        {
            if (Panels.GetUIController(panel.id)?.ViewMediator.View is not { } view)
                continue;
            foreach (var node in Descendants(view.ThisTransform))
            {
                var clicks = node.SceneObject.GetComponents<IPointerClickHandler>();
                if (
                    node.SceneObject.GetComponent<KeyButton>() is { Key: not Key.None }
                    && clicks.Length > 0
                    && clicks.All(click => click is Button { Clicked.IsEmpty: true })
                )
                    dead.Add(node.Path);
            }
        }
        Assert.True(dead.Count == 0, "Pressed by a key, answered by nobody:\n" + string.Join('\n', dead));
    }

    static IEnumerable<Transform> Descendants(Transform node) =>
        node.Children.SelectMany(child => Descendants(child).Prepend(child));

    static IEnumerable<MutiLangText> FixedLabels() =>
        GameGlobal
            .UIConfig.All.Select(panel => Panels.GetUIController(panel.id)?.ViewMediator.View)
            .OfType<KeyedView>()
            .SelectMany(view => view.MutiLangTexts)
            .OfType<MutiLangText>()
            .Where(text => LabelOf(text) != null);

    static Label? LabelOf(MutiLangText text) => text.baseText != null ? text.baseText : text.GetComponent<Label>();

    [Fact]
    public void A_missing_key_and_a_wrong_class_are_both_caught()
    {
        GameGlobal.UIConfig.RegistUI<CarelessMediator, UIController>(900, "TipPanel.prefab");

        Build(900);

        Assert.Equal(["TipPanel has no SceneObject 'absent'", "TipPanel has no Graphic 'tip1'"], faults[..2]);
        Assert.Equal(3, faults.Count);
        Assert.Contains("absent", faults[2]);
    }

    /// <summary>Starts the game's modules and scripts and builds every panel that it registers, in that language if named.</summary>
    void BuildEveryPanel(int? language = null)
    {
        UIRegister.InitModule();
        GameRegister.RegisterModule();
        GameGlobal.GameModule.StartUp();
        GameGlobal.HotFix.LoadAndStartLua();
        if (language != null)
            LanguageUtil.ForceChange(language.Value);
        foreach (var panel in GameGlobal.UIConfig.All)
            Build(panel.id);
    }

    void Build(int id)
    {
        GameGlobal.CoroutineTask.CreatCoroutineTask(Panels.PreLoad([id]));
        StepUntil(() => Panels.GetUIController(id) != null || Errors.Count > 0);
        faults.AddRange(TakeErrors().Select(error => $"Panel {id}: {error}"));
    }

    sealed class CarelessMediator : UIViewMediator
    {
        protected override void OnBind()
        {
            Get<Label>("tip1");
            Get("absent");
            View.GetUIComponent<Graphic>("tip1");
        }
    }
}
