namespace Corvane.Engine.Collision;

/// <summary>
/// For a component beside a trigger or a body: it hears of their contacts before the frame's update, while it is enabled
/// and time is running. Each contact gives one enter, then a stay in every later frame, then one exit.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other collider was switched off or changed layer, but not when it was destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
