using System.Collections.Concurrent;
using System.Reflection;
using Corvane.Data;

namespace Corvane.Content.Tables;

/// <summary>The game's named numbers. Schemas can only name their types, since the tables know nothing of the game.</summary>
internal static class GameConstants
{
    private static readonly ConcurrentDictionary<string, Dictionary<string, int>> ByType = new();

    public static IReadOnlyDictionary<string, int> Of(string typeName) => ByType.GetOrAdd(typeName, Read);

    private static Dictionary<string, int> Read(string typeName)
    {
        var type = typeof(DataManager).Assembly.GetTypes().FirstOrDefault(type => type.Name == typeName);
        return (type?.GetFields(BindingFlags.Public | BindingFlags.Static) ?? [])
            .Where(field => field.IsLiteral && field.GetRawConstantValue() is int)
            .ToDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);
    }
}
