namespace Corvane.Battle.Actions;

/// <summary>Ends the action, once the messages of this frame have been handled, and tells the owner.</summary>
public sealed class ActionEndEvent : ActionEvent<ActionEndEvent>
{
    protected override void OnStart() => AnnounceEnd();
}
