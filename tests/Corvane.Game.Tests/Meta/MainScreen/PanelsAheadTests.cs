namespace Corvane.Game.Tests.Meta.MainScreen;

/// <summary>The panels that take long to build, built while the player leaves the main screen alone.</summary>
public sealed class PanelsAheadTests : MainScreenTest
{
    [Fact]
    public void A_slow_panel_is_built_hidden_once_the_player_leaves_the_screen_alone_and_opens_as_built()
    {
        // A touch every two seconds keeps it unbuilt.
        var input = World.GetSystem<InputQueue>();
        for (var i = 0; i < 3; i++)
        {
            input.PointerMove(InputQueue.Mouse, new(10, 10));
            StepSeconds(2);
        }
        Assert.Null(Panels.GetUIController(UIConst.PassCheckPanel));

        StepSeconds(1.5f);
        var built = Panels.GetUIController(UIConst.PassCheckPanel);
        Assert.NotNull(built);
        Assert.False(IsShown(UIConst.PassCheckPanel));
        Assert.True(IsShown(UIConst.MainPanel));

        Assert.Same(built, Panels.OpenUI(UIConst.PassCheckPanel, EUILayerType.Normal1));
        Rest();
        Assert.True(IsShown(UIConst.PassCheckPanel));
    }
}
