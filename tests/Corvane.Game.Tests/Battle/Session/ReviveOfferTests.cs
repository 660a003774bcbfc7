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
}
