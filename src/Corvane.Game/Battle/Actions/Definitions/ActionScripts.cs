using System.Reflection;

namespace Corvane.Battle.Actions;

/// <summary>Marks a class whose public static methods such as <c>Action7007(Timeline t)</c> define those ids.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ActionScriptsAttribute : Attribute;

/// <summary>Marks a script that no action id reaches.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnlistedAttribute : Attribute;

/// <summary>The compiled definitions, found by their names.</summary>
public static class ActionScripts
{
    const string Prefix = "Action";

    static Dictionary<int, MethodInfo>? scripts;

    public static int[] Ids => [.. Scripts.Keys.Order()];

    static Dictionary<int, MethodInfo> Scripts => scripts ??= Collect();

    public static Action<Timeline>? Find(int id) => Scripts.GetValueOrDefault(id)?.CreateDelegate<Action<Timeline>>();

    static Dictionary<int, MethodInfo> Collect() =>
        DefinedClasses
            .Load(typeof(ActionScripts).Assembly, DefinedClasses.MarkedWith<ActionScriptsAttribute>())
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => IdOf(method) > 0 && !method.IsDefined(typeof(UnlistedAttribute)))
            .ToDictionary(IdOf);

    static int IdOf(MethodInfo method) =>
        method.Name.StartsWith(Prefix, StringComparison.Ordinal)
        && int.TryParse(method.Name[Prefix.Length..], out var id)
            ? id
            : 0;
}
