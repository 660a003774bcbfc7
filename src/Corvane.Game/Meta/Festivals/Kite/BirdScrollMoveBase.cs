namespace Corvane.Meta.Festivals;

/// <summary>
/// A tile of a scrolling strip: a pipe or a stretch of scenery. Its strip's object is what moves, so the tile's place
/// along the field is its own x plus its strip's.
/// </summary>
public class BirdScrollMoveBase : Component
{
    public int id { get; private set; }

    public float PosX => Transform.LocalPosition.X + Transform.Parent!.LocalPosition.X;

    /// <summary>Puts the tile at that place along the field, wherever its strip has got to.</summary>
    public void SetPosition(float x, float y) =>
        Transform.LocalPosition = new(x - Transform.Parent!.LocalPosition.X, y, Transform.LocalPosition.Z);

    public virtual void InitData(int id) => this.id = id;
}
