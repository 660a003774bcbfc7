/*
 * Turns a sorting layer's name into its id through Layers, and throws for an unknown name.
 */
namespace Corvane.Engine.Rendering;

static class SortingLayers
{
    public static readonly int Default = Parse("Default");

    public static int Parse(string name) =>
        Layers.SortingIndexOf(name) is not Layers.NotFound and var id
            ? id
            : throw new ArgumentException($"There is no sorting layer '{name}'.");
}
