/*
 * Resolves a "Type.Member" name on a scene object to an AnimatedProperty that reads and writes the
 * member as a Vector4. Find searches the components and their base types, and CreateBinder
 * compiles the accessors. A binder takes the component as its argument, so one cached entry serves
 * many instances.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Corvane.Engine.Animation;

/// <summary>Lets clips reach components' members by name, through accessors that are compiled once and never box.</summary>
internal sealed class AnimatedMembers
{
    private const BindingFlags Visible =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;

    /// <summary>
    /// A null value records a member that is missing or of an unsupported type, so reflection is
    /// not repeated for it.
    /// </summary>
    private readonly Dictionary<(Type, string), Func<Component, AnimatedProperty>?> binders = [];

    /// <param name="name">"Type.Member", where the type may be a base class of the component's own.</param>
    public AnimatedProperty? Find(SceneObject node, string name)
    {
        if (name.Split('.') is not [var typeName, var member])
            return null;
        foreach (var component in node.GetComponents<Component>())
        {
            for (var type = component.GetType(); type != null; type = type.BaseType)
            {
                // Case counts here, though not for the member. The first component with this type
                // settles the result, even if its binder is null.
                if (type.Name != typeName)
                    continue;
                if (!binders.TryGetValue((type, member), out var bind))
                    binders[(type, member)] = bind = CreateBinder(type, member);
                return bind?.Invoke(component);
            }
        }
        return null;
    }

    private static Func<Component, AnimatedProperty>? CreateBinder(Type type, string name)
    {
        var owner = Expression.Parameter(typeof(Component));
        // A property without a setter gives way to a field of that name.
        MemberInfo? member = type.GetProperty(name, Visible) is { CanWrite: true } property
            ? property
            : type.GetField(name, Visible);
        if (member == null)
            return null;
        var access = Expression.MakeMemberAccess(Expression.Convert(owner, type), member);
        // A scalar fills all four channels when read, but only X is written back: for an int, 2.9
        // becomes 2 and -0.5 becomes -1.
        return For<float>(number => new(number), v => v.X)
            ?? For<int>(number => new(number), v => (int)MathF.Floor(v.X))
            ?? For<bool>(on => new(on ? 1 : 0), v => v.X >= 0.5f)
            ?? For<Vector2>(vector => new(vector, 0, 0), v => v.AsVector2())
            ?? For<Vector3>(vector => new(vector, 0), v => v.AsVector3())
            ?? For<Color>(color => color.ToVector(), v => new(v.X, v.Y, v.Z, v.W));

        Func<Component, AnimatedProperty>? For<T>(Func<T, Vector4> toNumbers, Func<Vector4, T> fromNumbers)
        {
            // Only an exact match counts, so an enum or a double ends as null.
            if (access.Type != typeof(T))
                return null;
            var value = Expression.Parameter(typeof(T));
            var get = Expression.Lambda<Func<Component, T>>(access, owner).Compile();
            var set = Expression.Lambda<Action<Component, T>>(Expression.Assign(access, value), owner, value).Compile();
            return component => new(component, () => toNumbers(get(component)), v => set(component, fromNumbers(v)));
        }
    }
}
