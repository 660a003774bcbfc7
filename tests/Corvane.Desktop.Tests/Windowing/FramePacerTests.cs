/*
 * Moves a fake clock by uneven gaps and checks how many frames the pacer hands out after each.
 */
using Corvane.Desktop.Windowing;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.Desktop.Tests.Windowing;

public class FramePacerTests
{
    /// <summary>
    /// Time left over carries on: four gaps of 42 ms give 2, 3, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 15.5, 17.8, 15.9, 17.4 }, new[] { 1, 1, 1, 1 })]
    [InlineData(new[] { 6.9, 6.9, 6.9, 6.9, 6.9 }, new[] { 0, 0, 1, 0, 1 })]
    [InlineData(new[] { 42.0, 42, 42, 42 }, new[] { 2, 3, 2, 3 })]
    [InlineData(new[] { 5000, 16.7 }, new[] { FramePacer.MostFramesAtOnce, 1 })]
    public void FramesKeepToRealTimeWhateverTheDrawingRate(double[] milliseconds, int[] frames)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);

        // Lazy: the clock moves only while ToArray runs, so enumerate this once.
        var due = milliseconds.Select(gap =>
        {
            clock.Advance(TimeSpan.FromMilliseconds(gap));
            return pacer.TakeDueFrames();
        });

        Assert.Equal(frames, due.ToArray());
    }
}
