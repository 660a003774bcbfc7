using Corvane.Engine.Input;
using Corvane.Engine.Widgets;

namespace Corvane.Game.Tests.Battle.Session;

public sealed class ReviveOfferTests : BattleTest
{
    const int Coins = 1;
    const int Crow = 30001;

    // The offer says what giving up would leave behind; its line wraps between the things named, never inside a name
    // with its count: a Chinese line that ended in 金 went on with 幣 ×28 below.
    [Theory]
    [InlineData(LanguageUtil.Lan_En)]
    [InlineData(LanguageUtil.Lan_Tw)]
    public void TheStakeKeepsEachNameWithItsCountOnOneLine(int language)
    {
        LanguageUtil.ForceChange(language);
        Run.AddMonsterDropCache(1, Crow, Coins, 28);

        GameGlobal.UIController.OpenUI(UIConst.BattleRevievePanel, EUILayerType.Dialog1);
        IUIController? panel = null;
        StepUntil(() =>
            (panel = GameGlobal.UIController.GetUIController(UIConst.BattleRevievePanel)) != null
            && GameGlobal.UIController.IsOpened(panel)
        );
        var stake = panel!.ViewMediator.View.GetUIGameObject("roomLoot")!.GetComponent<Label>()!;
        var layout = stake.Fit();
        var lines = layout
            .Lines.ToArray()
            .Select(line => string.Concat(layout.Chars[line.Start..line.End].ToArray().Select(c => (char)c.CodePoint)))
            .ToArray();

        Assert.True(lines.Length > 1, $"the stake fits one line: {lines[0]}");
        Assert.Contains(lines, line => line.Contains(ItemHelper.GetName(Coins) + " ×28"));
    }

    // Esc gives up: pressed in the frame that takes the offer, on either side of the click, it comes too late, and the
    // hero who rose goes on fighting.
    [Theory]
    [InlineData("", false)]
    [InlineData("playAD", false)]
    [InlineData("playAD", true)]
    [InlineData("playFree", false)]
    [InlineData("playFree", true)]
    public void EscapeInTheFrameThatTakesTheOfferGivesNothingUp(string answer, bool escapeFirst)
    {
        var input = World.GetSystem<InputQueue>();
        var panels = GameGlobal.UIController;
        bool Shown(int panel) => panels.GetUIController(panel) is { } controller && panels.IsOpened(controller);
        // A month card makes the offer free.
        var free = answer == "playFree";
        if (free)
            GameGlobal
                .GetModule<ShopModule>()
                .SetMonthCardExpireTimeStamp(
                    TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) + 3_600_000
                );
        Kill(Hero);
        StepUntil(() => Shown(UIConst.BattleRevievePanel));
        World.Step(20);
        var view = panels.GetUIController(UIConst.BattleRevievePanel)!.ViewMediator.View;
        var takes = answer != "";

        if (escapeFirst)
            input.KeyDown(Key.Escape);
        if (takes)
        {
            var button = World.GetSystem<PointerDispatcher>().FindReachablePoint(view.GetUIGameObject(answer)!)!.Value;
            input.PointerDown(InputQueue.Mouse, button);
            input.PointerUp(InputQueue.Mouse, button);
        }
        if (!escapeFirst)
            input.KeyDown(Key.Escape);
        // A tap of the key lasts a few frames.
        World.Step(6);
        input.KeyUp(Key.Escape);
        StepUntil(() => !Shown(UIConst.BattleRevievePanel));
        StepSeconds(3);

        Assert.Equal(!takes, GameLogic.Hero == null || GameLogic.Hero.RealDie);
        Assert.Equal(!takes, Shown(UIConst.BattleOverPanel));
    }
}
