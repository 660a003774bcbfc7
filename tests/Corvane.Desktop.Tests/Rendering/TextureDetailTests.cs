using System.Diagnostics;
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>A software renderer is given textures at half size, or without mipmaps, where the picture stays the same.</summary>
[Collection(nameof(GameWindowTests))]
public sealed class TextureDetailTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    // Pictures are made ready on the thread pool, which a loaded machine may starve for seconds: the loops that wait
    // for them are bounded by this, against a hang, never by a count of short sleeps.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Theory]
    // Scale on screen, turn in degrees; the fewest and most texels on a pixel.
    [InlineData(0.5f, 0f, 2f, 2f)]
    [InlineData(1f, 0f, 1f, 1f)]
    [InlineData(2f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 45f, 1.414f, 2.828f)]
    public void DensityIsMeasuredAcrossAndDown(float scale, float degrees, float least, float most)
    {
        var texture = new Texture(400, 400);
        // At a scale of 1 the quad covers the viewport, a pixel for each texel.
        var quad = Quad(new Vector2(scale), Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180));

        var density = TexelDensity.Of(quad, texture, Matrix4x4.Identity, new Vector2(400, 400));

        Assert.Equal(least, density.Least, 0.01f);
        Assert.Equal(most, density.Most, 0.01f);
    }

    [Fact]
    public void UnderPerspectiveNothingIsKnown()
    {
        var perspective = Matrix4x4.CreatePerspectiveFieldOfView(1, 1, 0.1f, 10);
        var quad = Quad(Vector2.One, Matrix4x4.CreateTranslation(0, 0, -2));

        Assert.Equal(TexelDensity.Unknown, TexelDensity.Of(quad, new Texture(64, 64), perspective, new(100, 100)));
    }

    [VirtualScreenFact]
    public void APictureIsTheSameFromTheCopyThatTheDeviceKeeps()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        // Odd sides, where the library filters between texels that do not line up in pairs.
        var texture = Noise(401, 263);

        // Below 2 texels a pixel the full-size level is read, and the texture stays whole, without mipmaps; from
        // there on it goes halved.
        foreach (var (shrink, halves) in new[] { (1.6f, false), (1.9f, false), (2.08f, true), (3.4f, true) })
        {
            var target = new RenderTexture((int)(texture.Width / shrink), (int)(texture.Height / shrink), isHdr: false);
            var kept = Draw(device, flats, texture, target);
            var copy = device.Resident(texture, TexelDensity.Unseen);
            Assert.Equal(halves, copy.IsHalved);
            Assert.Equal(halves && shrink > 4, copy.HasMipmaps);

            // What a graphics card is given: the whole texture, with mipmaps.
            device.Free(texture);
            Assert.True(device.Resident(texture, TexelDensity.Unknown).HasMipmaps);
            var whole = Draw(device, flats, texture, target);

            var worst = kept.Zip(whole, (first, second) => Math.Abs(first - second)).Max();
            Assert.True(worst <= 2, $"Shrunk {shrink} times, a channel differs by {worst}.");
            device.Free(texture);
        }
    }

    [VirtualScreenFact]
    public void APictureMadeReadyOnAnotherThreadIsTheOneTheDeviceMakesItself()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var texture = Noise(401, 263);
        var quad = Quad(Vector2.One, Matrix4x4.Identity);

        // Whole without mipmaps, whole with them, halved without them and halved with them.
        foreach (var shrink in new[] { 1.6f, 2f, 2.5f, 5.3f })
        {
            var target = new RenderTexture((int)(texture.Width / shrink), (int)(texture.Height / shrink), isHdr: false);
            var density = TexelDensity.Of(quad, texture, Matrix4x4.Identity, new Vector2(target.Width, target.Height));
            var itself = Draw(device, flats, texture, target);
            var handsOver = true;
            Assert.False(device.Awaits(texture, density, frame: 0, ref handsOver));
            device.Free(texture);

            // Made ready, it waits to be handed over; then it goes to the device in that call, and is awaited no more.
            var (waited, notYet) = (Stopwatch.StartNew(), false);
            while (device.Awaits(texture, density, frame: 0, ref notYet) && waited.Elapsed < Patience)
                Thread.Sleep(1);
            Assert.True(device.Awaits(texture, density, frame: 0, ref handsOver));
            Assert.False(handsOver);
            handsOver = true;
            Assert.False(device.Awaits(texture, density, frame: 0, ref handsOver));
            Assert.Equal(itself, Draw(device, flats, texture, target));
            device.Free(texture);
        }
    }

    [VirtualScreenFact]
    public void APageThatWaitsItsTurnBeginsOnceOneBeforeItIsHandedOverAndIsAwaitedFromThen()
    {
        using var painting = Painting.Open(screen);
        var device = painting.Device;
        // Drawn a texel a pixel, each goes whole, without mipmaps: two fit beside each other, the third waits its turn.
        var pages = Enumerable.Range(0, 3).Select(seed => Painting.Noise(1200, 1200, seed)).ToArray();
        var density = TexelDensity.Of(Quad(Vector2.One, Matrix4x4.Identity), pages[0], Matrix4x4.Identity, new(1200));
        // The first two begin at once, and may be ready by the time the call returns, if the machine held this thread
        // back meanwhile; the third waits its turn whatever the load.
        var notYet = false;
        foreach (var page in pages[..2])
            device.Awaits(page, density, frame: 0, ref notYet);
        Assert.True(device.Awaits(pages[2], density, frame: 0, ref notYet));
        foreach (var page in pages[..2])
            AwaitWhile(page, frame: 0);
        Assert.True(device.Awaits(pages[2], density, frame: 0, ref notYet));

        // Long after it was asked for, a picture that waits hands the first over, in a frame that shows nothing; the
        // third begins then, and is awaited for as long as any page is.
        var handsOver = true;
        Assert.True(device.Awaits(pages[0], density, frame: 10, ref handsOver));
        Assert.False(handsOver);
        AwaitWhile(pages[2], frame: 11);
        handsOver = true;
        Assert.True(device.Awaits(pages[2], density, frame: 11, ref handsOver));
        Assert.False(handsOver);
        foreach (var page in pages)
            device.Free(page);

        void AwaitWhile(Texture page, int frame)
        {
            var (waited, none) = (Stopwatch.StartNew(), false);
            while (device.Awaits(page, density, frame, ref none) && waited.Elapsed < Patience)
                Thread.Sleep(1);
        }
    }

    [VirtualScreenFact]
    public void ACopyDrawnSmallerLaterGetsMipmapsAndKeepsItsLevel()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var texture = Noise(401, 263);
        var quad = Quad(Vector2.One, Matrix4x4.Identity);

        // Whole, then halved; the mipmaps made from the device's own level, then from the level made ready.
        foreach (
            var (first, then, madeReady) in new[]
            {
                (1f, 5.3f, false),
                (2.5f, 5.3f, false),
                (1f, 5.3f, true),
                (2.5f, 5.3f, true),
            }
        )
        {
            var (large, small) = (Target(texture, first), Target(texture, then));
            var before = Draw(device, flats, texture, large);
            Assert.False(device.Resident(texture, TexelDensity.Unseen).HasMipmaps);
            var shrunk = Draw(device, flats, texture, small);
            device.Free(texture);
            Draw(device, flats, texture, large);

            if (madeReady)
            {
                var density = TexelDensity.Of(
                    quad,
                    texture,
                    Matrix4x4.Identity,
                    new Vector2(small.Width, small.Height)
                );
                var (waited, notYet, handsOver) = (Stopwatch.StartNew(), false, true);
                while (device.Awaits(texture, density, frame: 0, ref notYet) && waited.Elapsed < Patience)
                    Thread.Sleep(1);
                Assert.True(device.Awaits(texture, density, frame: 0, ref handsOver));
            }
            Assert.Equal(shrunk, Draw(device, flats, texture, small));
            Assert.True(device.Resident(texture, TexelDensity.Unseen).HasMipmaps);
            Assert.Equal(before, Draw(device, flats, texture, large));
            device.Free(texture);
        }

        static RenderTexture Target(Texture texture, float shrink) =>
            new((int)(texture.Width / shrink), (int)(texture.Height / shrink), isHdr: false);
    }

    // A software renderer keeps a texture of one level in a block of that size, and makes a block for all of them at the
    // first smaller level: given its mipmaps while it still held the first block, a page held its level twice, besides
    // the level read back to filter them from.
    [VirtualScreenFact]
    public void AWholePageGivenItsMipmapsHoldsItsLevelOnce()
    {
        using var painting = Painting.Open(screen);
        if (!GraphicsDriver.IsSoftware(GraphicsDriver.DeviceName()))
            return;
        var texture = Noise(2024, 1230);
        var level = 2024L * 1230 * Texture.BytesPerPixel;
        // What it needs at most: the copy with every level and the level read back, less the one-level copy it had,
        // and a quarter of the level to filter into. Each try is disturbed only by what else the process does then.
        var most = level * 4 / 3 + level + level / 4 - level;
        var least = long.MaxValue;
        for (var tries = 0; tries < 3; tries++)
        {
            using var copy = new DeviceTexture(
                texture,
                isDistanceField: false,
                withMipmaps: false,
                makesOwnMipmaps: true
            );
            var before = Kilobytes("VmRSS");
            File.WriteAllText("/proc/self/clear_refs", "5");
            copy.MakeMipmaps();
            least = Math.Min(least, (Kilobytes("VmHWM") - before) * 1024);
            Assert.True(copy.HasMipmaps);
        }
        Assert.True(least < most, $"The highest rose by {least >> 20} MB, where {most >> 20} MB are needed.");

        static long Kilobytes(string figure) =>
            long.Parse(
                File.ReadLines("/proc/self/status")
                    .First(line => line.StartsWith(figure + ':'))
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
            );
    }

    [VirtualScreenFact]
    public void DrawnLargerItComesBackWholeAndDrawnSmallerItGetsMipmaps()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var texture = Noise(300, 300);
        var small = new RenderTexture(100, 100, isHdr: false);
        var large = new RenderTexture(300, 300, isHdr: false);

        Draw(device, flats, texture, large);
        var native = device.Resident(texture, TexelDensity.Unseen);
        Assert.False(native.IsHalved);
        Assert.False(native.HasMipmaps);

        Draw(device, flats, texture, small);
        Assert.True(device.Resident(texture, TexelDensity.Unseen).HasMipmaps);

        // A single draw larger leaves a halved copy as it is, but for a picture captured, which is read at its finest.
        device.Free(texture);
        Draw(device, flats, texture, small);
        Assert.True(device.Resident(texture, TexelDensity.Unseen).IsHalved);
        Draw(device, flats, texture, large);
        Assert.True(device.Resident(texture, TexelDensity.Unseen).IsHalved);
        device.BringsWholeAtOnce = true;
        Draw(device, flats, texture, large);
        device.BringsWholeAtOnce = false;
        Assert.False(device.Resident(texture, TexelDensity.Unseen).IsHalved);

        // An animated picture reads the full-size level alone, however small it is drawn.
        device.Free(texture);
        var scrolling = new ShaderValues();
        scrolling.SetFloat(ShaderProperty.Scroll, 0.25f);
        Draw(device, flats, texture, small, scrolling);
        var animated = device.Resident(texture, TexelDensity.Unseen);
        Assert.False(animated.IsHalved);
        Assert.False(animated.HasMipmaps);
    }

    [VirtualScreenFact]
    public void AHalvedCopyIsBroughtWholeOnlyOnceDrawnFinerForAWhileAndNeverReadInAFrame()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var opens = new OpensOnThisThread(Noise(400, 400));
        var texture = opens.Texture;
        // 4 texels a pixel goes halved; 1.82 is a card popped in a tenth larger than a halved copy allows.
        var (coarse, fine) = (new RenderTexture(100, 100, isHdr: false), new RenderTexture(220, 220, isHdr: false));
        var frame = 0;
        Picture(coarse);
        var halved = Picture(fine)!;
        Assert.True(device.Resident(texture, TexelDensity.Unseen).IsHalved);
        opens.Count = 0;

        // Each run of pictures drawn finer ends before it is long: a passing swell, 60 pictures a second or a few
        // pictures of a game run fast; a run that a coarse picture, or one without the page, breaks.
        foreach (
            var (framesApart, pictures) in new[]
            {
                (1, "cffffffffffffffffffff"),
                (20, "cfff"),
                (20, "cfff-fff-fff"),
                (1, "cffffffffffffffffffffffffffffffcffffffffffffffffffffffffffffff"),
            }
        )
        {
            for (var i = 0; i < pictures.Length; i++)
            {
                frame += framesApart - 1;
                var picture = Picture(
                    pictures[i] switch
                    {
                        'f' => fine,
                        'c' => coarse,
                        _ => null,
                    }
                );
                Assert.True(
                    pictures[i] != 'f' || halved.SequenceEqual(picture!),
                    $"Picture {i} of {pictures}, {framesApart} frames apart, was not drawn from the halved copy."
                );
            }
            Assert.True(device.Resident(texture, TexelDensity.Unseen).IsHalved);
        }

        // Drawn so for longer, it is made ready on other threads while the halved copy is drawn, and brought whole.
        Picture(coarse);
        var (drawn, drawing) = (0, Stopwatch.StartNew());
        while (device.Resident(texture, TexelDensity.Unseen).IsHalved)
        {
            Assert.True(drawing.Elapsed < Patience, "The copy never came whole.");
            drawn++;
            var picture = Picture(fine);
            if (device.Resident(texture, TexelDensity.Unseen).IsHalved)
                Assert.Equal(halved, picture);
            Thread.Sleep(1);
        }
        Assert.True(drawn >= Time.FramesPerSecond, $"Brought whole after {drawn} pictures.");
        Assert.Equal(0, opens.Count);
        var whole = Picture(fine);
        device.Free(texture);
        Assert.Equal(Draw(device, flats, texture, fine), whole);
        Assert.NotEqual(halved, whole);
        device.Free(texture);

        byte[]? Picture(RenderTexture? target) =>
            InFrame(device, ++frame, () => target == null ? null : Draw(device, flats, texture, target));
    }

    [VirtualScreenFact]
    public void ABatchThatDrawsAHalvedPageBothLargerAndFarSmallerGivesItMipmapsAndLeavesItHalved()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var opens = new OpensOnThisThread(Noise(400, 400));
        var texture = opens.Texture;
        // 2.5 texels a pixel: halved, without mipmaps.
        Draw(device, flats, texture, new RenderTexture(160, 160, isHdr: false));
        Assert.False(device.Resident(texture, TexelDensity.Unseen).HasMipmaps);
        opens.Count = 0;

        // One sprite of the page drawn a little larger than halving allows, another shrunk 4.5 times, in one batch:
        // the halved copy needs its mipmaps, which are made ready elsewhere, and the passing swell leaves it halved.
        var viewport = new Vector2(220);
        var batch = Quad(Vector2.One, Matrix4x4.Identity).Concat(Quad(new(0.4f), Matrix4x4.Identity)).ToArray();
        var density = TexelDensity.Of(batch, texture, Matrix4x4.Identity, viewport);
        Assert.False(density.AllowsHalving);
        Assert.True(density.NeedsMipmaps(0.5f));
        var (waited, handsOver) = (Stopwatch.StartNew(), true);
        while (device.Awaits(texture, density, frame: 1, ref handsOver) && handsOver && waited.Elapsed < Patience)
            Thread.Sleep(1);
        Assert.False(handsOver);

        var copy = device.Resident(texture, TexelDensity.Unseen);
        Assert.True(copy.IsHalved);
        Assert.True(copy.HasMipmaps);
        Assert.Equal(0, opens.Count);
        device.Free(texture);
    }

    [VirtualScreenFact]
    public void AHalvedPageThatOtherThreadsCannotReadIsReadByTheFrameOnceDrawnFinerForLong()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var opens = new OpensOnThisThread(Noise(400, 400)) { FailsElsewhere = true };
        var texture = opens.Texture;
        var (coarse, fine) = (new RenderTexture(100, 100, isHdr: false), new RenderTexture(220, 220, isHdr: false));
        Draw(device, flats, texture, coarse);
        opens.Count = 0;

        // Made ready elsewhere it fails each time: the frame reads it itself, once, as it would a page drawn first.
        var (frame, drawing) = (0, Stopwatch.StartNew());
        while (device.Resident(texture, TexelDensity.Unseen).IsHalved)
        {
            Assert.True(drawing.Elapsed < Patience, "The copy stayed halved.");
            InFrame(device, ++frame, () => Draw(device, flats, texture, fine));
            Thread.Sleep(1);
        }
        Assert.Equal(1, opens.Count);
        Assert.False(device.IsMakingReady);
        device.Free(texture);
    }

    [VirtualScreenFact]
    public void AWholeCopyIsHandedOverInPiecesWhileTheHalvedOneIsDrawnAndNoPictureWaits()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        // Larger, with its mipmaps, than a frame gives at once.
        var opens = new OpensOnThisThread(Noise(1800, 1800));
        var texture = opens.Texture;
        var (coarse, fine) = (new RenderTexture(450, 450, isHdr: false), new RenderTexture(990, 990, isHdr: false));
        var density = TexelDensity.Of(Quad(Vector2.One, Matrix4x4.Identity), texture, Matrix4x4.Identity, new(990));
        Draw(device, flats, texture, coarse);
        var frame = 0;
        var halved = Picture()!;
        opens.Count = 0;

        // Measured ahead at each picture, as a canvas's batches are, and never waited for.
        var (handingOver, drawing) = (0, Stopwatch.StartNew());
        while (device.Resident(texture, TexelDensity.Unseen).IsHalved)
        {
            Assert.True(drawing.Elapsed < Patience, "The copy never came whole.");
            var picture = Picture();
            if (device.Resident(texture, TexelDensity.Unseen).IsHalved)
                Assert.Equal(halved, picture);
            handingOver += device.IsHandingOver ? 1 : 0;
            Thread.Sleep(1);
        }
        Assert.True(frame > Time.FramesPerSecond, $"Brought whole at frame {frame}.");
        Assert.True(handingOver >= 2, $"Handed over in {handingOver + 1} frames.");
        Assert.Equal(0, opens.Count);
        var whole = Picture();
        Assert.False(device.IsMakingReady);
        device.Free(texture);
        Assert.Equal(Draw(device, flats, texture, fine), whole);

        // A picture captured while it is on its way takes it whole at once, from the texels made ready.
        device.Free(texture);
        Draw(device, flats, texture, coarse);
        opens.Count = 0;
        drawing.Restart();
        while (!device.IsHandingOver)
        {
            Assert.True(drawing.Elapsed < Patience, "The copy was never handed over.");
            Picture();
            Thread.Sleep(1);
        }
        device.BringsWholeAtOnce = true;
        Assert.Equal(whole, Picture());
        device.BringsWholeAtOnce = false;
        Assert.False(device.IsHandingOver);
        Assert.False(device.Resident(texture, TexelDensity.Unseen).IsHalved);
        Assert.Equal(0, opens.Count);

        // Freed on its way, it lets the texels go with it.
        device.Free(texture);
        Draw(device, flats, texture, coarse);
        drawing.Restart();
        while (!device.IsHandingOver)
        {
            Assert.True(drawing.Elapsed < Patience, "The copy was never handed over.");
            Picture();
            Thread.Sleep(1);
        }
        device.Free(texture);
        Assert.False(device.IsMakingReady);

        byte[]? Picture()
        {
            var handsOver = true;
            Assert.False(device.Awaits(texture, density, ++frame, ref handsOver), $"Picture {frame} waited.");
            return InFrame(device, frame, () => Draw(device, flats, texture, fine));
        }
    }

    [VirtualScreenFact]
    public void APageThatWaitsBehindAWholeCopyBeginsWhileThePictureWaitsForIt()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        // With its mipmaps, the halved page's whole copy fills what may be made ready at once by itself.
        var halvedPage = Noise(1800, 1800);
        var (coarse, fine) = (new RenderTexture(450, 450, isHdr: false), new RenderTexture(990, 990, isHdr: false));
        var finer = TexelDensity.Of(Quad(Vector2.One, Matrix4x4.Identity), halvedPage, Matrix4x4.Identity, new(990));
        Draw(device, flats, halvedPage, coarse);

        // Drawn finer at each picture, until the measure ahead of one finds the run long and begins on the whole copy.
        var (frame, drawing) = (0, Stopwatch.StartNew());
        var none = false;
        while (!device.Awaits(halvedPage, finer, ++frame, ref none) && !device.IsMakingReady)
        {
            Assert.True(drawing.Elapsed < Patience, "The whole copy was never begun on.");
            InFrame(device, frame, () => Draw(device, flats, halvedPage, fine));
        }

        // That picture shows a panel's page too, which waits its turn behind the whole copy's texels. It waits for the
        // page, and paints nothing meanwhile: the whole copy is taken on its way, and the page begins and is handed over.
        var opens = new OpensOnThisThread(Noise(600, 600));
        var page = opens.Texture;
        var drawn = TexelDensity.Of(Quad(Vector2.One, Matrix4x4.Identity), page, Matrix4x4.Identity, new(600));
        var handsOver = true;
        Assert.True(device.Awaits(page, drawn, frame, ref handsOver));
        drawing.Restart();
        while (handsOver)
        {
            Assert.True(drawing.Elapsed < Patience, "The page never began, and the picture waited for it in vain.");
            device.GoOnHandingOver(frame);
            device.Awaits(halvedPage, finer, frame, ref none);
            device.Awaits(page, drawn, frame, ref handsOver);
            Thread.Sleep(1);
        }
        Assert.Equal(0, opens.Count);
        device.Free(page);
        device.Free(halvedPage);
    }

    /// <summary>One frame of the device's as the painter gives it, handing over first: what the draw gave, if anything.</summary>
    static byte[]? InFrame(GraphicsDevice device, int frame, Func<byte[]?> draw)
    {
        device.GoOnHandingOver(frame);
        device.BeginFrame(frame);
        var picture = draw();
        device.EndFrame(frame);
        return picture;
    }

    /// <summary>A texture read from a stream, which counts the times it is opened on the thread that draws.</summary>
    sealed class OpensOnThisThread
    {
        public OpensOnThisThread(Texture pixels)
        {
            var thread = Environment.CurrentManagedThreadId;
            Texture = new Texture(
                pixels.Width,
                pixels.Height,
                () =>
                {
                    if (Environment.CurrentManagedThreadId == thread)
                        Count++;
                    else if (FailsElsewhere)
                        throw new IOException("The page's file is not there.");
                    return new MemoryStream(pixels.Pixels, writable: false);
                }
            );
        }

        public Texture Texture { get; }
        public int Count { get; set; }

        /// <summary>Whether it cannot be opened on any other thread.</summary>
        public bool FailsElsewhere { get; init; }
    }

    static byte[] Draw(
        GraphicsDevice device,
        FlatPainter flats,
        Texture texture,
        RenderTexture target,
        ShaderValues? animation = null
    )
    {
        var quad = Quad(Vector2.One, Matrix4x4.Identity);
        return Painting.Read(
            device,
            target,
            () =>
            {
                if (animation is null)
                    flats.Draw(quad, texture, FlatKind.Picture, Matrix4x4.Identity, Vector4.One);
                else
                    flats.DrawAnimated(quad, texture, animation, Matrix4x4.Identity, Vector4.One);
            }
        );
    }

    /// <summary>Two triangles that cover the viewport at this scale, about its centre, turned.</summary>
    static FlatVertex[] Quad(Vector2 scale, Matrix4x4 turn) =>
        Painting.Quad(
            (x, y) => Vector3.Transform(new Vector3(x * scale.X, y * scale.Y, 0), turn),
            Painting.WholeTexture,
            Vector4.One
        );

    static Texture Noise(int width, int height) => Painting.Noise(width, height, seed: 7);
}
