/*
 * Init compares the room's height in cells with the last one fitted, and only a change resizes the
 * box and the emitters.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A lane as long as the room.</summary>
public sealed class FitMapBullet : Bullet
{
    const float CellDepth = 1.23f;

    public BoxCollider Box = null!;

    /// <summary>Systems that emit from a box; it is stretched over the lane.</summary>
    public ParticleSystem[] fitPs = [];

    float scalePre;
    int curMapLen;

    public override void Init()
    {
        var cells = GameLogic.MapCreator.GetHeight();
        if (cells != curMapLen)
            Fit(cells);
        base.Init();
    }

    /// <summary>
    /// Fit applies the first system's ratio to each of them, so fitPs must not be empty.
    /// </summary>
    protected override void OnWake() => scalePre = fitPs[0].Box.Z / Box.Size.Z;

    void Fit(int cells)
    {
        curMapLen = cells;
        var length = cells * CellDepth;
        // A centre at half the length keeps the near end at the origin: 10 cells give 12.3 and
        // 6.15.
        Box.Center = Box.Center with { Z = length * 0.5f };
        Box.Size = Box.Size with { Z = length };
        foreach (var particles in fitPs)
        {
            particles.Box.Z = length * scalePre;
            particles.Transform.LocalPosition = particles.Transform.LocalPosition with { Z = length * 0.5f };
        }
    }
}
