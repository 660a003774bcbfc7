/*
 * Holds the bullet at its starting height until the delay has passed, then lowers it by the square
 * of the elapsed share of the fall. StartDrop must supply the points and times first.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Waits high above a point, and then drops onto it ever faster.</summary>
public sealed class FallLaserBullet : Bullet
{
    Vector3 _targetPos;
    Vector3 _startPos;
    float _delayTime;
    float _flyTime;
    float _curTime;

    public void StartDrop(Vector3 targetPos, float height, float delay, float flyTime)
    {
        _targetPos = targetPos;
        Transform.Position = _startPos = targetPos + Vector3.UnitY * height;
        (_curTime, _delayTime, _flyTime) = (0, delay, flyTime);
    }

    protected override void UpdateBulletMove(float delta)
    {
        _curTime += delta;
        if (_curTime > _delayTime)
        {
            var progress = (_curTime - _delayTime) / _flyTime;
            // Halfway through the fall time it has covered only 0.25 of the way.
            Transform.Position = Maths.Lerp(_startPos, _targetPos, progress * progress);
        }
        if (_curTime > _delayTime + _flyTime)
            Destroy(timeEnd: false);
    }
}
