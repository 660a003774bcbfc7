namespace Corvane.Engine.Collision;

/// <param name="Distance">How far the cast went; 0 when it began in touch with the collider.</param>
/// <param name="Point">On the collider, or the cast's own centre when it began deep inside.</param>
/// <param name="Normal">Out of the collider; zero when the cast began deep inside.</param>
public readonly record struct CastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal);
