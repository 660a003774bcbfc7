namespace Corvane.Battle.Actions;

/// <summary>Puts the owner at a point of the world.</summary>
public sealed class SetPostionEvent : ActionEvent<SetPostionEvent>
{
    public Vector3 pos;

    protected override void OnStart() => Owner.SetPosition(pos);
}
