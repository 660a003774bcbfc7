/*
 * Turns the clips of a graph into values on the nodes under one root. The constructor gives each
 * pair of node and property name one slot, shared by all states, and that slot indexes the
 * property list and the rest, pose, outgoing and applied arrays alike. A frame samples a state
 * into the pose, may fill the outgoing pose and blend it in, and then applies the result. Blending
 * changes the pose in place, so each blend needs a fresh sample before it.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine.Animation;

/// <summary>
/// A graph's tracks bound to the nodes of one figure. A pose is an array of numbers, four to each animated property;
/// whatever a state leaves unkeyed is at its rest value.
/// </summary>
internal sealed class AnimationRig
{
    private const int Lanes = 4;

    private readonly AnimationGraph graph;
    private readonly List<AnimatedProperty> properties = [];
    private readonly BoundTrack[][] tracksByState;
    private readonly Vector4[] rest;
    private readonly Vector4[] pose;
    private readonly Vector4[] outgoing;
    private readonly Vector4[] applied;

    public AnimationRig(Transform root, AnimationGraph graph, AnimatedMembers members)
    {
        this.graph = graph;
        var slots = new Dictionary<(Transform, string), int>();
        // ToArray runs the iterator here, which fills the property list; the rest values below are
        // read from that list, so a lazy sequence would leave them empty.
        tracksByState = [.. graph.States.Select(state => Bind(state.Clip).ToArray())];
        rest = [.. properties.Select(property => property.Read())];
        (pose, outgoing, applied) = ([.. rest], [.. rest], [.. rest]);
        ForgetApplied();

        IEnumerable<BoundTrack> Bind(AnimationClip? clip)
        {
            foreach (var track in clip != null ? clip.Tracks : [])
            {
                var node = FindNode(root, track.Path);
                if (node == null)
                    continue;
                var (name, lane) = SplitLane(track.Property);
                if (!slots.TryGetValue((node, name), out var slot))
                {
                    if (AnimatedProperty.Find(node, name, members) is not { } found)
                        continue;
                    slots[(node, name)] = slot = properties.Count;
                    properties.Add(found);
                }
                properties[slot].KeyedLanes = properties[slot].KeyedLanes.With(lane, 1);
                yield return new(track.Curve, slot, lane, track.Absolute ? RestUse.Replace : properties[slot].RestUse);
            }
        }
    }

    public void Sample(int state, float passes) => Sample(state, passes, pose);

    public void SampleOutgoing(int state, float passes) => Sample(state, passes, outgoing);

    /// <summary>
    /// Copies the numbers, because the next Sample overwrites the pose array.
    /// </summary>
    public void HoldAsOutgoing() => pose.CopyTo(outgoing, 0);

    /// <summary>Mixes the outgoing pose (weight 0) into the sampled one (weight 1).</summary>
    public void Blend(float weight)
    {
        for (var slot = 0; slot < pose.Length; slot++)
        {
            var difference = outgoing[slot] - pose[slot];
            // Takes the short way round: from 350 to 10 degrees the difference 340 becomes -20, so
            // at weight 0.5 the result is 0 and not 180.
            if (properties[slot].IsAngle)
                difference -= Vector4.Round(difference / 360) * 360;
            pose[slot] += difference * (1 - weight);
        }
    }

    /// <summary>Writes what changed, so a clip that has ended costs nothing and leaves its nodes to other code.</summary>
    public void Apply()
    {
        for (var slot = 0; slot < pose.Length; slot++)
        {
            if (pose[slot] == applied[slot])
                continue;
            applied[slot] = pose[slot];
            properties[slot].Write(pose[slot]);
        }
    }

    /// <summary>
    /// NaN equals nothing, itself included, so the next Apply writes every slot even if the pose
    /// has not moved.
    /// </summary>
    public void ForgetApplied() => Array.Fill(applied, Vector4.NaN);

    public void RestoreRestPose()
    {
        rest.CopyTo(pose, 0);
        Apply();
    }

    private void Sample(int state, float passes, Vector4[] into)
    {
        rest.CopyTo(into, 0);
        var clip = graph.States[state].Clip;
        if (clip == null)
            return;
        // At 2.25 passes a looping clip is read at a quarter of its length, any other at its end.
        var time = clip.Length * (clip.Loop ? passes - MathF.Floor(passes) : Math.Clamp(passes, 0, 1));
        var numbers = MemoryMarshal.Cast<Vector4, float>(into.AsSpan());
        foreach (var track in tracksByState[state])
        {
            // A reference into the pose itself, which starts at rest, so added or multiplied keys
            // build on that value. Slot 2, lane 1 is number 9.
            ref var number = ref numbers[track.Slot * Lanes + track.Lane];
            var keyed = track.Curve.Evaluate(time);
            number = track.RestUse switch
            {
                RestUse.Add => number + keyed,
                RestUse.Multiply => number * keyed,
                _ => keyed,
            };
        }
    }

    private static (string Name, int Lane) SplitLane(string property)
    {
        if (property is not [.., '.', var last])
            return (property, 0);
        // "Image.Color.A" gives index 7, hence lane 3 of "Image.Color"; a name without such a
        // suffix stays whole and uses lane 0.
        var letter = "xyzwrgba".IndexOf(char.ToLowerInvariant(last));
        return letter < 0 ? (property, 0) : (property[..^2], letter % Lanes);
    }

    private static Transform? FindNode(Transform root, string path)
    {
        var node = root.Find(path);
        return node != null ? node : root.FindDeep(path);
    }

    private readonly record struct BoundTrack(Curve Curve, int Slot, int Lane, RestUse RestUse);
}
