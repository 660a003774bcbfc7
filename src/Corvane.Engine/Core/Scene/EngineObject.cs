namespace Corvane.Engine;

/// <summary>
/// Anything the engine can destroy. A destroyed object compares equal to null, so test for absence with
/// <c>== null</c> and <c>!= null</c>; the build refuses <c>?.</c>, <c>??</c> and null patterns, which cannot see that.
/// </summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; protected internal set; }

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        if (ReferenceEquals(right, null))
            return ReferenceEquals(left, null) || left.IsDestroyed;
        return ReferenceEquals(left, null) ? right.IsDestroyed : ReferenceEquals(left, right);
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => base.GetHashCode();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
