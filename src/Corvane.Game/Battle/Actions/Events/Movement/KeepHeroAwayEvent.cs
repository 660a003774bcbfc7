namespace Corvane.Battle.Actions;

/// <summary>Pushes the hero out of the owner's body.</summary>
public sealed class KeepHeroAwayEvent : ActionEvent<KeepHeroAwayEvent>
{
    /// <summary>The owner is the hero himself, and is pushed out of the boss.</summary>
    public bool forHero;

    protected override void OnStart() => HeroHelper.KeepHeroAway(forHero, Owner, OwnerAction.OwnerPos, 0, 1, 1, false);
}
