/*
 * Filters collider contacts down to the hero's and forwards them to Owner, which GoodsBase sets
 * when it wakes.
 */
namespace Corvane.Battle.Rooms;

/// <summary>Passes the hero's contacts with a trigger on to the goods that it belongs to.</summary>
public sealed class GoodsTrigger : Component, ITriggerHandler
{
    public GoodsBase? Owner { get; set; }
    public bool EnableTrigger { get; set; } = true;

    public void OnTriggerEnter(Collider other)
    {
        if (Hears(other))
            Owner!.ChildTriggerEnter(other.SceneObject);
    }

    public void OnTriggerStay(Collider other)
    {
        if (Hears(other))
            Owner!.ChildTriggerStay(other.SceneObject);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Hears(other))
            Owner!.ChildTriggerExit(other.SceneObject);
    }

    /// <summary>
    /// Contacts while disabled are dropped, not kept: a hero who entered then is first noticed
    /// through a later stay.
    /// </summary>
    bool Hears(Collider other) => EnableTrigger && Owner != null && other.SceneObject.Layer == LayerManager.Player;
}
