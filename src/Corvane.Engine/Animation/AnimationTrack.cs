namespace Corvane.Engine.Animation;

/// <summary>One number of one node, keyed in seconds. A track whose node or member is missing is skipped.</summary>
[Authored]
public sealed class AnimationTrack
{
    /// <summary>
    /// The node, as a path from the animator's own ("" is that node itself). A bare name finds a node at any depth.
    /// </summary>
    public string Path = "";

    /// <summary>
    /// "position.x", "rotation.y" (degrees), "scale.z", "active", or a component's member such as
    /// "CanvasGroup.Alpha" or "Image.Color.A". Switches are on from 0.5.
    /// </summary>
    public string Property = "";

    public required Curve Curve;

    /// <summary>
    /// Positions and rotations are added to the rest pose and scales multiply it, which lets figures of different
    /// proportions share a clip. An absolute track replaces the rest value instead; the other properties always do.
    /// </summary>
    public bool Absolute;
}
