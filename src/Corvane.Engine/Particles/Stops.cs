/*
 * Blends the two stops on either side of a fraction, for sizes, widths, alphas and colours that
 * change over a life or a length.
 */
namespace Corvane.Engine.Particles;

/// <summary>Reads a list of values as stops spread evenly from 0 to 1. An empty list is 1 throughout.</summary>
static class Stops
{
    public static float At(this float[] stops, float fraction)
    {
        if (stops.Length < 2)
            return stops.Length == 0 ? 1 : stops[0];
        var (index, blend) = Locate(stops.Length, fraction);
        return float.Lerp(stops[index], stops[index + 1], blend);
    }

    public static Vector4 At(this Color[] stops, float fraction)
    {
        if (stops.Length < 2)
            return stops.Length == 0 ? Vector4.One : stops[0].ToVector();
        var (index, blend) = Locate(stops.Length, fraction);
        return Vector4.Lerp(stops[index].ToVector(), stops[index + 1].ToVector(), blend);
    }

    /// <summary>
    /// Needs a count of at least 2; both callers answer shorter lists themselves.
    /// </summary>
    static (int Index, float Blend) Locate(int count, float fraction)
    {
        var place = Math.Clamp(fraction, 0, 1) * (count - 1);
        // With three stops, fraction 1 gives place 2; the cap makes that index 1 and blend 1, so
        // index + 1 stays inside the list.
        var index = Math.Min((int)place, count - 2);
        return (index, place - index);
    }
}
