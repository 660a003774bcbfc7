/*
 * Moves, turns and scales a component's transform in chainable calls. The methods without an axis
 * in their name overwrite the whole value. Those ending in X or Y read the current value, replace
 * that one coordinate in a copy and write the copy back, so the other coordinates keep what they
 * had at the time of the call.
 */
namespace OrvikFramework.Common;

/// <summary>Sets one thing on a component's transform and returns the component.</summary>
public static class TransformExtension
{
    public static T LocalPosition<T>(this T selfComponent, Vector3 localPos)
        where T : Component
    {
        selfComponent.Transform.LocalPosition = localPos;
        return selfComponent;
    }

    public static T LocalScale<T>(this T selfComponent, float xyz)
        where T : Component
    {
        // One number scales all three axes alike, so 2 gives (2, 2, 2).
        selfComponent.Transform.LocalScale = new(xyz);
        return selfComponent;
    }

    public static T Rotation<T>(this T selfComponent, Quaternion rotation)
        where T : Component
    {
        selfComponent.Transform.Rotation = rotation;
        return selfComponent;
    }

    public static T LocalPositionX<T>(this T selfComponent, float x)
        where T : Component
    {
        // The changed copy must be assigned back to take effect: (1, 2, 3) with x = 5 becomes (5,
        // 2, 3).
        selfComponent.Transform.LocalPosition = selfComponent.Transform.LocalPosition with { X = x };
        return selfComponent;
    }

    public static T LocalPositionY<T>(this T selfComponent, float y)
        where T : Component
    {
        selfComponent.Transform.LocalPosition = selfComponent.Transform.LocalPosition with { Y = y };
        return selfComponent;
    }

    public static T LocalScaleX<T>(this T selfComponent, float x)
        where T : Component
    {
        selfComponent.Transform.LocalScale = selfComponent.Transform.LocalScale with { X = x };
        return selfComponent;
    }

    public static T LocalScaleY<T>(this T selfComponent, float y)
        where T : Component
    {
        selfComponent.Transform.LocalScale = selfComponent.Transform.LocalScale with { Y = y };
        return selfComponent;
    }

    public static T PositionX<T>(this T selfComponent, float x)
        where T : Component
    {
        // Works on Position, where LocalPositionX works on LocalPosition; the two are not
        // interchangeable for an object whose parent is moved.
        selfComponent.Transform.Position = selfComponent.Transform.Position with { X = x };
        return selfComponent;
    }
}
