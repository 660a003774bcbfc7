namespace Corvane.Framework;

/// <summary>The walk that every weighted pick shares.</summary>
static class Weights
{
    /// <returns>The index whose share of the total holds <paramref name="draw"/>, or -1.</returns>
    public static int IndexOf(IReadOnlyList<int> weights, int draw)
    {
        for (var i = 0; i < weights.Count; i++)
        {
            if (draw < weights[i])
                return i;
            draw -= weights[i];
        }
        return -1;
    }
}
