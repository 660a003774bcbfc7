using System.Reflection;
using System.Reflection.Emit;

namespace Corvane.Battle.Actions;

/// <summary>A pooled kind whose copies and resets <see cref="PooledFields"/> makes.</summary>
public interface IPooledByFields : IPoolable;

/// <summary>
/// Copies and resets all the fields of a pooled object that are not read-only, so that no kind of step can forget one.
/// A field's initialiser is thus its default in every life.
/// </summary>
static class PooledFields
{
    static readonly Dictionary<Type, Kind> Kinds = [];

    static readonly Lazy<Type[]> AllKinds = new(() =>
        [
            .. typeof(PooledFields)
                .Assembly.GetTypes()
                .Where(type =>
                    !type.IsAbstract
                    && !type.ContainsGenericParameters
                    && typeof(IPooledByFields).IsAssignableFrom(type)
                ),
        ]
    );

    /// <summary>
    /// Makes the copy of every pooled kind ahead, behind a loading curtain: each is code emitted and compiled on its
    /// first use, which would otherwise fall in the fight's frame that first copies or recycles one of the kind.
    /// </summary>
    public static void PrepareAll()
    {
        foreach (var type in AllKinds.Value)
        {
            if (!Kinds.ContainsKey(type))
            {
                var kind = KindOf(type);
                kind.Copy(kind.Fresh, Activator.CreateInstance(type)!);
            }
        }
    }

    /// <summary>A pooled object with the fields of <paramref name="source"/>. Arrays are shared, not copied.</summary>
    public static T Clone<T>(T source)
        where T : class, IPooledByFields, new()
    {
        var copy = PoolHelper.Get<T>();
        Copy(source, copy);
        return copy;
    }

    public static void Reset<T>(T target)
        where T : class, IPooledByFields, new() => Copy((T)KindOf(typeof(T)).Fresh, target);

    static void Copy<T>(T source, T target)
        where T : class, IPooledByFields, new()
    {
        var isRecycled = target.IsRecycled;
        KindOf(typeof(T)).Copy(source, target);
        target.IsRecycled = isRecycled;
    }

    static Kind KindOf(Type type)
    {
        if (!Kinds.TryGetValue(type, out var kind))
            Kinds[type] = kind = new(Activator.CreateInstance(type)!, CompileCopy(type));
        return kind;
    }

    static Action<object, object> CompileCopy(Type type)
    {
        var method = new DynamicMethod("Copy", null, [typeof(object), typeof(object)], type, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in FieldsOf(type).Where(field => !field.IsInitOnly))
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null
            ? []
            : type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
                .Concat(FieldsOf(type.BaseType));

    sealed record Kind(object Fresh, Action<object, object> Copy);
}
