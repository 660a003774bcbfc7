namespace Corvane.Engine.Animation;

/// <summary>How a keyed number combines with the rest value.</summary>
internal enum RestUse
{
    Replace,
    Add,
    Multiply,
}

/// <summary>A property of one node or component, seen as up to four numbers.</summary>
internal sealed class AnimatedProperty(EngineObject owner, Func<Vector4> read, Action<Vector4> write)
{
    /// <summary>1 in each lane that some clip keys. The others keep whatever other code gives them.</summary>
    public Vector4 KeyedLanes;

    public RestUse RestUse { get; private init; }

    public bool IsAngle { get; private init; }

    public static AnimatedProperty? Find(Transform node, string name, AnimatedMembers members) =>
        name switch
        {
            "position" => new(node, () => new(node.LocalPosition, 0), v => node.LocalPosition = v.AsVector3())
            {
                RestUse = RestUse.Add,
            },
            "rotation" => new(node, () => new(node.LocalEulerAngles, 0), v => node.LocalEulerAngles = v.AsVector3())
            {
                RestUse = RestUse.Add,
                IsAngle = true,
            },
            "scale" => new(node, () => new(node.LocalScale, 0), v => node.LocalScale = v.AsVector3())
            {
                RestUse = RestUse.Multiply,
            },
            "active" => new(
                node,
                () => new(node.SceneObject.ActiveSelf ? 1 : 0),
                v => node.SceneObject.SetActive(v.X >= 0.5f)
            ),
            _ => members.Find(node.SceneObject, name),
        };

    public Vector4 Read() => read();

    public void Write(Vector4 value)
    {
        if (owner == null)
            return;
        // Angles are written whole: read back from a rotation they may come out as a different, equivalent triple.
        write(IsAngle ? value : value * KeyedLanes + read() * (Vector4.One - KeyedLanes));
    }
}
