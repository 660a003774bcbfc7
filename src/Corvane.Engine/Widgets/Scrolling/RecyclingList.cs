namespace Corvane.Engine.Widgets;

/// <summary>One item after another. Items may differ in length; one not seen yet counts as long as the first template.</summary>
public class RecyclingList : RecyclingView
{
    public float Spacing;

    readonly List<float> lengths = [];

    // Where each entry starts, and after those where one more would.
    readonly List<float> starts = [0];

    protected override float Length => ItemCount > 0 ? starts[^1] - Spacing : 0;

    protected override float StartOf(int index) => starts[index];

    protected override void OnCountChanged()
    {
        var assumed = Templates.Count > 0 ? Templates[0].Size.At(Along) : 0;
        if (lengths.Count > ItemCount)
            lengths.RemoveRange(ItemCount, lengths.Count - ItemCount);
        lengths.AddRange(Enumerable.Repeat(assumed, ItemCount - lengths.Count));
        SumLengths();
    }

    protected override (int First, int End) EntriesBetween(float from, float to) =>
        (Math.Clamp(EntryAt(from), 0, ItemCount), Math.Clamp(EntryAt(to) + 1, 0, ItemCount));

    protected override bool Place(IReadOnlyList<RecycledItem> items)
    {
        var (changed, growthBehind) = (false, 0f);
        for (var i = 0; i < items.Count; i++)
        {
            var index = items[i].Index;
            var growth = items[i].RectTransform.Size.At(Along) - lengths[index];
            if (MathF.Abs(growth) < 0.01f)
                continue;
            changed = true;
            lengths[index] += growth;
            growthBehind += starts[index + 1] <= Scrolled - PaddingBefore ? growth : 0;
        }

        if (changed)
        {
            SumLengths();
            // What is in sight must not jump because an entry before it proved longer or shorter.
            Scrolled += growthBehind;
        }
        for (var i = 0; i < items.Count; i++)
            PlaceAlong(items[i].RectTransform, starts[items[i].Index]);
        return changed;
    }

    int EntryAt(float position)
    {
        var found = starts.BinarySearch(position);
        return found >= 0 ? found : ~found - 1;
    }

    void SumLengths()
    {
        starts.RemoveRange(1, starts.Count - 1);
        foreach (var length in lengths)
            starts.Add(starts[^1] + length + Spacing);
    }
}
