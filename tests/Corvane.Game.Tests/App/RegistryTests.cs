using System.Reflection;
using Corvane.Protocol;
using Corvane.Tables;
using QVMainDB;

namespace Corvane.Game.Tests.App;

/// <summary>
/// Each feature adds its events, panels, stored keys, error codes and fixed texts in its own folder, so nothing but this
/// test sees two of them take one value.
/// </summary>
public sealed class RegistryTests
{
    // Names that the game has always used for one event.
    static readonly string[][] Aliases =
    [
        ["UE_JOY_TOUCHING_AND_CHECK", "UE_END_POINT"],
    ];

    public static TheoryData<Type> Registries =>
        [typeof(UIEvent), typeof(GameEvent), typeof(UIConst), typeof(DBCustomKey), typeof(ErrorCode), typeof(Language)];

    [Theory]
    [MemberData(nameof(Registries))]
    public void No_two_names_share_a_value(Type registry) => Assert.Empty(Repeats(registry));

    [Fact]
    public void A_repeated_value_is_found() => Assert.Equal(["A = B: 7"], Repeats(typeof(Repeating)));

    static IEnumerable<string> Repeats(Type registry) =>
        registry
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .GroupBy(field => field.GetRawConstantValue())
            .Select(group => (Value: group.Key, Names: group.Select(field => field.Name).Order().ToArray()))
            .Where(group => group.Names.Length > 1 && !Aliases.Any(alias => alias.Order().SequenceEqual(group.Names)))
            .Select(group => $"{string.Join(" = ", group.Names)}: {group.Value}");

    static class Repeating
    {
        public const int A = 7;
        public const int B = 7;
        public const int C = 8;
    }
}
