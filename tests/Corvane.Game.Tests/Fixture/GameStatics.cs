/*
 * Records the game's statics through reflection and writes them back between tests. Record runs
 * once, as the test assembly loads: it forces the static initialisers, then RecordField and
 * RecordContents call each other to walk whatever the fields reach, filling the two lists.
 * GameTest calls Reset at each launch and quit, which clears the singletons, then writes back the
 * fields, then the array items.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Corvane.Game.Tests;

/// <summary>
/// Puts every static of the game back as its initialiser left it. The statics, and the collections and game objects
/// that they reach, are recorded once and restored in place: the runtime lets nothing replace a read-only static.
/// </summary>
static class GameStatics
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly Game = typeof(GameGlobal).Assembly;
    static readonly List<(FieldInfo Field, object? Owner, object? Value)> fields = [];
    static readonly List<(Array Array, Array Items)> arrays = [];
    /// <summary>
    /// Compares by reference, so that cycles end and two equal but distinct objects are both
    /// recorded.
    /// </summary>
    static readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

    public static void Reset()
    {
        // A generic singleton's closed type cannot be found ahead of its first use.
        foreach (var singleton in SingletonManager.All)
        foreach (var type in SelfAndBases(singleton.GetType()).Where(IsSingletonBase))
        foreach (var field in StaticsOf(type))
            field.SetValue(null, null);

        foreach (var (field, owner, value) in fields)
        {
            var current = field.GetValue(owner);
            // A value-type field is boxed afresh on each read, so it is written back even when
            // unchanged.
            if (ReferenceEquals(current, value))
                continue;
            // Opened since the recording, so it is closed before the last reference to it here
            // goes.
            if (current is Stream or TextWriter)
                ((IDisposable)current).Dispose();
            field.SetValue(owner, value);
        }
        foreach (var (array, items) in arrays)
            Array.Copy(items, array, items.Length);
    }

    /// <summary>Runs before any test can have touched the game.</summary>
    [ModuleInitializer]
    internal static void Record()
    {
        using var world = new World();
        // GetTypes lists a generic type only in its open form, which has no statics to read;
        // walking the bases finds closed ones, such as the singleton base of a given class.
        var types = Game.GetTypes()
            .SelectMany(SelfAndBases)
            .Distinct()
            .Where(type => type.Assembly == Game && !type.ContainsGenericParameters && !type.Name.StartsWith("<>"))
            .ToArray();
        // All initialisers run before the first field is read, as one may change what another type
        // holds.
        foreach (var type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var field in types.SelectMany(StaticsOf))
            RecordField(field, null);
    }

    static void RecordField(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        // A read-only list is not noted itself, but its item array and count are, so one grown
        // from two items to five goes back to two in place. Fields of a struct are left out
        // because the owner here is a boxed copy; the struct goes back whole with whatever holds
        // it.
        if (!field.IsInitOnly && owner is not ValueType)
            fields.Add((field, owner, value));
        RecordContents(value);
    }

    static void RecordContents(object? value)
    {
        if (value is null || !HoldsGameState(value.GetType()) || !seen.Add(value))
            return;
        if (value is Array array)
        {
            // The clone is shallow: it keeps which items the array held, while the loop below
            // records the items' own state.
            arrays.Add((array, (Array)array.Clone()));
            foreach (var item in array)
                RecordContents(item);
            return;
        }
        // Reflection does not give a base class's private fields through the derived type, so each
        // base is asked in turn.
        foreach (var type in SelfAndBases(value.GetType()))
        foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
            RecordField(field, value);
    }

    /// <summary>
    /// Objects outside these kinds, delegates among them, are put back by reference only, and their
    /// insides are not walked.
    /// </summary>
    static bool HoldsGameState(Type type) =>
        !type.IsSubclassOf(typeof(Delegate))
        && (
            type.Assembly == Game
            || type.IsArray
            || type == typeof(StringBuilder)
            || type.IsAssignableTo(typeof(ITuple))
            || type.Namespace?.StartsWith("System.Collections") == true
        );

    static bool IsSingletonBase(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Singleton<>);

    /// <summary>
    /// Constants are left out, since they cannot be set.
    /// </summary>
    static IEnumerable<FieldInfo> StaticsOf(Type type) =>
        type.GetFields(Declared | BindingFlags.Static).Where(field => !field.IsLiteral);

    static IEnumerable<Type> SelfAndBases(Type type) =>
        type.BaseType is { } parent ? SelfAndBases(parent).Prepend(type) : [type];
}
