using Corvane.Desktop.Rendering;
using Corvane.Engine;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>A copy on the device is freed after a minute of the game's time unused, however rarely it is painted.</summary>
public sealed class ResidentCacheTests
{
    const int Second = Time.FramesPerSecond;

    sealed class Copy : IDisposable
    {
        public bool IsFreed { get; private set; }

        public void Dispose() => IsFreed = true;
    }

    // The pictures' frames of the world's clock: a still screen painted once a second, the same world painted every
    // frame, and a clock that starts again with a new world.
    [Theory]
    [InlineData(Second, 61, true)]
    [InlineData(Second, 59, false)]
    [InlineData(1, 61 * Second, true)]
    [InlineData(1, 59 * Second, false)]
    public void AnUnusedCopyGoesAfterAMinuteOfTheClock(int framesApart, int pictures, bool isFreed)
    {
        var cache = new ResidentCache<Texture, Copy>();
        var unused = cache.Get(new Texture(1, 1), _ => new Copy());
        var used = new Texture(1, 1);
        var kept = cache.Get(used, _ => new Copy());
        cache.EndFrame();
        for (var picture = 1; picture <= pictures; picture++)
        {
            cache.BeginFrame(picture * framesApart);
            cache.Get(used, _ => throw new InvalidOperationException("It was on the device already."));
            cache.EndFrame();
        }
        Assert.Equal(isFreed, unused.IsFreed);
        Assert.False(kept.IsFreed);
    }

    [Fact]
    public void CopiesUsedInAPictureLongAfterTheLastAreKeptAndTheRestGo()
    {
        var cache = new ResidentCache<Texture, Copy>();
        var (texture, other) = (new Texture(1, 1), new Texture(1, 1));
        // A window opened in a world already well on: its first picture has nothing to count from.
        cache.BeginFrame(90 * Second);
        var copy = cache.Get(texture, _ => new Copy());
        var otherCopy = cache.Get(other, _ => new Copy());
        cache.EndFrame();
        Assert.False(copy.IsFreed);

        // Then nothing painted for two minutes, as while the window is minimised.
        cache.BeginFrame(210 * Second);
        cache.Get(texture, _ => throw new InvalidOperationException("It was on the device already."));
        cache.EndFrame();
        Assert.False(copy.IsFreed);
        Assert.True(otherCopy.IsFreed);

        // A new world's clock begins at nought again; its pictures still count, a frame each at least.
        for (var frame = 0; frame <= 61 * Second; frame++)
        {
            cache.BeginFrame(frame % 10);
            cache.EndFrame();
        }
        Assert.True(copy.IsFreed);
    }
}
