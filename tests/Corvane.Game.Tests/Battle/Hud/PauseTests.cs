/*
 * Checks the layout of the pause panel at several talent counts. The test gives the user the
 * talents, opens the panel through its controller, adds the omens, lets a second pass and then
 * compares canvas rectangles.
 */
namespace Corvane.Game.Tests.Battle.Hud;

public sealed class PauseTests : BattleTest
{
    /// <summary>Two talents in each of the first three groups and three in the last: all that the groups' slots hold.</summary>
    static readonly int[] EveryGroupFull = [101, 102, 201, 202, 301, 302, 401, 402, 403];

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void EveryTalentHeldShowsWhole_AndThePanelStaysOnTheScreenWithTheOmens(int held)
    {
        User.SetUserLevel(30);
        // Takes talents from the front of the list, so a count of 5 fills two groups and leaves
        // 301 alone in the third.
        foreach (var id in EveryGroupFull[..held])
            User.AddActiveTalentLev(id);

        var view = (
            (BattlePauseController)GameGlobal.UIController.OpenUI(UIConst.BattlePausePanel, EUILayerType.Dialog1)!
        ).Mediator;
        // The hard mode's omens add their shelf below the talents'.
        view.ShowWords([EveryGroupFull[0] + 4000], _ => { });
        StepSeconds(1);

        var shelf = view.View.GetUIGameObject("aTalentGroup")!.Transform;
        var list = ((RectTransform)shelf.Find("list")!).CanvasRect;
        var items = ((RectTransform)shelf.Find("list")!.Find("Content")!).Children.Where(item =>
            item.SceneObject.ActiveSelf
        );
        // The count comes first because the loop below would pass with no items at all.
        Assert.Equal(held, items.Count());
        foreach (var item in items.Cast<RectTransform>())
            Assert.True(
                list.Intersect(item.CanvasRect).Size == item.CanvasRect.Size,
                $"a talent of {held} lies outside its shelf: {item.CanvasRect} in {list}"
            );

        var frame = ((RectTransform)view.View.GetUIGameObject("frame")!.Transform).CanvasRect;
        var screen = new Rect(0, 0, 750, 1334);
        // The overlap equals the frame only when no edge of it leaves the 750 by 1334 screen.
        Assert.True(screen.Intersect(frame) == frame, $"the panel runs off the screen: {frame}");
    }
}
