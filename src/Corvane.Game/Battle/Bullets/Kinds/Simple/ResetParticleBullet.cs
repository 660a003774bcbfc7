namespace Corvane.Battle.Bullets;

/// <summary>A plain bullet that is drawn with particles, which start over at each use.</summary>
public sealed class ResetParticleBullet : Bullet;
