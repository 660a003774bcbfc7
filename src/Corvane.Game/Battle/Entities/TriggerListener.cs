namespace Corvane.Battle.Entities;

/// <summary>Passes on each trigger contact of its object, when it begins and in every frame that it lasts.</summary>
public sealed class TriggerListener : Component, ITriggerHandler
{
    public Action<Collider>? TriggerAction { get; set; }

    public void OnTriggerEnter(Collider other) => TriggerAction?.Invoke(other);

    public void OnTriggerStay(Collider other) => TriggerAction?.Invoke(other);
}
