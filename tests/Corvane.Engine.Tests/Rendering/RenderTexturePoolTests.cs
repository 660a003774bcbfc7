/*
 * Exercises the render texture pool by lending, returning and trimming textures, then checks by
 * object identity which ones come back.
 */
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Tests.Rendering;

public class RenderTexturePoolTests
{
    [Fact]
    public void KeepingOneSizeLetsGoOfIdleTexturesOfOthersAndLeavesLentOnesAlone()
    {
        var pool = new RenderTexturePool();
        var discarded = new List<RenderTexture>();
        pool.Discarded += discarded.Add;
        var window = pool.Take(300, 500, isHdr: false);
        var windowHdr = pool.Take(300, 500, isHdr: true);
        var shot = pool.Take(600, 1000, isHdr: false);
        var shotHdr = pool.Take(600, 1000, isHdr: true);
        var lent = pool.Take(600, 1000, isHdr: false);
        foreach (var each in new[] { window, windowHdr, shot, shotHdr })
            pool.Give(each);

        // Four textures are idle here and one is still lent. The two idle 600 by 1000 ones go, the
        // last returned first; size decides, HDR does not.
        pool.KeepOnly(300, 500);

        Assert.Equal([shotHdr, shot], discarded);
        Assert.Same(window, pool.Take(300, 500, isHdr: false));
        Assert.Same(windowHdr, pool.Take(300, 500, isHdr: true));
        Assert.NotSame(shot, pool.Take(600, 1000, isHdr: false));
        // The texture taken just above is still out, so what comes back next can only be the one
        // returned here.
        pool.Give(lent);
        Assert.Same(lent, pool.Take(600, 1000, isHdr: false));
    }
}
