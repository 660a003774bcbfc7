namespace Corvane.Game.Tests.UI;

public sealed class RegisteredPanelTests : UITest
{
    readonly List<string> faults = [];

    public RegisteredPanelTests() =>
        KeyedView.KeyMissed += (view, key, type) => faults.Add($"{view.Transform.Path} has no {type.Name} '{key}'");

    [Fact]
    public void Every_panel_finds_all_its_widgets_in_its_prefab()
    {
        UIRegister.InitModule();
        GameRegister.RegisterModule();
        GameGlobal.GameModule.StartUp();
        GameGlobal.HotFix.LoadAndStartLua();

        foreach (var panel in GameGlobal.UIConfig.All)
            Build(panel.id);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_missing_key_and_a_wrong_class_are_both_caught()
    {
        GameGlobal.UIConfig.RegistUI<CarelessMediator, UIController>(900, "TipPanel.prefab");

        Build(900);

        Assert.Equal(["TipPanel has no SceneObject 'absent'", "TipPanel has no Graphic 'tip1'"], faults[..2]);
        Assert.Equal(3, faults.Count);
        Assert.Contains("absent", faults[2]);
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
