namespace Corvane.Battle.Presentation;

/// <summary>A lucky bag, which comes to the hero by itself.</summary>
public sealed class DropFuDai : DropBase
{
    protected override void OnDropEnd() => BeAbsorb(GameLogic.Hero, force: false);
}
