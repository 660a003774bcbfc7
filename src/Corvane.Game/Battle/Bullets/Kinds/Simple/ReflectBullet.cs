namespace Corvane.Battle.Bullets;

/// <summary>A plain bullet, made from a row of the reflect layout.</summary>
public sealed class ReflectBullet : Bullet;
