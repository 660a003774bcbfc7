namespace Corvane.Battle.Presentation;

/// <summary>Energy for the hero's skills.</summary>
public sealed class DropMp : DropBase
{
    protected override void OnEaten(EntityHero hero) => hero.mState.ChangeEg(ItemHelper.GetItemExValue(data.pid));
}
