/*
 * Puts Lua functions in place of C# methods through MethodHooks, and remembers which methods it
 * has hooked. Set hooks all hookable overloads of a name with one function, wrapped by Adapt,
 * which converts what Lua returns to the types the method declares. Clear and ClearAll take back
 * just the hooks recorded in the set.
 */
using System.Globalization;
using System.Reflection;
using NLua;

namespace OrvikFramework.HotFix;

/// <summary>The methods that the scripts of one Lua state have replaced.</summary>
internal sealed class ScriptReplacements
{
    readonly HashSet<MethodBase> replaced = [];

    public void Set(Type type, string name, LuaFunction replacement)
    {
        var overloads = MethodHooks.Find(type, name).ToList();
        if (overloads.Count == 0)
            throw new ArgumentException($"{type.Name} declares no replaceable method {name}.");
        foreach (var method in overloads)
        {
            MethodHooks.Set(method, Adapt(method, replacement));
            replaced.Add(method);
        }
    }

    public void Clear(Type type, string name)
    {
        // Remove serves as filter and bookkeeping at once: it is true just for methods in this
        // set, so hooks set elsewhere stay.
        foreach (var method in MethodHooks.Find(type, name).Where(replaced.Remove))
            MethodHooks.Set(method, null);
    }

    public void ClearAll()
    {
        foreach (var method in replaced)
            MethodHooks.Set(method, null);
        replaced.Clear();
    }

    /// <summary>The function returns the method's result, if it has one, and then its ref and out values.</summary>
    static Func<object?[], object?> Adapt(MethodBase method, LuaFunction replacement)
    {
        // A constructor is no MethodInfo and counts as void, so whatever its function returns goes
        // to by-reference parameters.
        var resultType = (method as MethodInfo)?.ReturnType ?? typeof(void);
        var written = method.GetParameters().Where(p => p.ParameterType.IsByRef && !p.IsIn).ToArray();
        // For an instance method the array starts with the instance, so parameter 1 sits at index
        // 2.
        var firstArgument = method.IsStatic ? 0 : 1;
        return arguments =>
        {
            // For bool Find(int id, out int count), "return true, 5" gives true as the result and
            // 5 to count.
            var values = new Queue<object?>(replacement.Call(arguments) ?? []);
            var result =
                resultType == typeof(void) ? null : ToHost(values.TryDequeue(out var first) ? first : null, resultType);
            foreach (var parameter in written)
            {
                ref var slot = ref arguments[firstArgument + parameter.Position];
                // With too few returned values the slot keeps its content; an explicit nil resets
                // it to the type's default.
                slot = ToHost(
                    values.TryDequeue(out var value) ? value : slot,
                    parameter.ParameterType.GetElementType()!
                );
            }
            return result;
        };
    }

    /// <summary>Lua has only 64-bit numbers, and nil for anything.</summary>
    static object? ToHost(object? value, Type type)
    {
        if (value == null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        // Unwrapped because int? is not primitive and would miss the conversion below; a boxed int
        // serves as an int? as well.
        type = Nullable.GetUnderlyingType(type) ?? type;
        return value switch
        {
            long number when type.IsEnum => Enum.ToObject(type, number),
            long or double when type.IsPrimitive => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
            _ => value,
        };
    }
}
