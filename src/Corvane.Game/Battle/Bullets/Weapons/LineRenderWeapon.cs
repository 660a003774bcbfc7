namespace Corvane.Battle.Bullets;

/// <summary>A weapon with a cord or chain between two of its parts.</summary>
public sealed class LineRenderWeapon : Weapon
{
    public LineRenderer? lineRenderer;
    public Transform starPos = null!;
    public Transform endPos = null!;

    public override void PhyUpdate(float delta)
    {
        base.PhyUpdate(delta);
        if (lineRenderer == null)
            return;
        lineRenderer.SetPosition(0, starPos.Position);
        lineRenderer.SetPosition(1, endPos.Position);
    }
}
