namespace Corvane.Battle.Actions;

/// <summary>Ends the action, once the messages of this frame have been handled.</summary>
public sealed class ActionEndEvent : ActionEvent<ActionEndEvent>
{
    protected override void OnStart() => ActionHelper.EndCurAction(this);
}
