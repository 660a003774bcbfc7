/*
 * Tests how asset bundles are opened, read, unloaded and replaced on disk. The constructor builds
 * a small content folder, whose Lua bundle the first tests open at the offset of the bundle
 * prefix. The later ones overwrite that same path with a bundle made by hand, open it, move
 * another file over it and check that what was loaded still reads the old content. Such replacing
 * goes through a second file and a move, since writing in place would change the very bytes that
 * the open bundle reads.
 */
using System.Numerics;
using Corvane.Content.Packing;
using Corvane.Content.Sprites;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;

namespace Corvane.Content.Tests.Assets;

public class BundleTests : ContentTest
{
    /// <summary>
    /// The bundle's content starts after the prefix, so opening at offset zero must fail.
    /// </summary>
    private static readonly int Offset = BundleFile.Prefix.Length;

    /// <summary>
    /// Runs before each test, after the base class has made the scratch folder and the world; the
    /// library must point at the output before anything is loaded by name.
    /// </summary>
    public BundleTests()
    {
        Write("scripts/hotfix/Mend.lua", "return 1");
        Write("prefabs/a.yaml", "prefabs: {BuiltIn/Boot/Logo: {}}");
        Build();
        AssetLibrary.Current.Folder = Output;
    }

    private string File => Path.Combine(Output, ContentFolder.Bundles, BundleNames.FileName("luascripts_hotfix"));

    /// <summary>
    /// Tries each length from 0 to one byte short of the whole, so a file cut off at any point is
    /// refused with null, not with an exception.
    /// </summary>
    [Fact]
    public void OnlyAWholeBundleAtTheRightOffsetOpens()
    {
        Assert.Null(AssetBundle.OpenFile(File));
        Assert.Null(AssetBundle.OpenFile(File + ".lost", Offset));
        var bytes = System.IO.File.ReadAllBytes(File);
        Assert.All(
            Enumerable.Range(0, bytes.Length),
            length => Assert.Null(AssetBundle.OpenBytes(bytes[..length], Offset))
        );
        Assert.NotNull(AssetBundle.OpenBytes(bytes, Offset));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadsCompleteOnTheNextFrameAndUnloadingDestroysOnlyWhenAsked(bool destroy)
    {
        // The request completes in the world's step, not on its own, so IsDone cannot change
        // between these asserts.
        var opening = AssetBundle.OpenFileAsync(File, Offset);
        Assert.False(opening.IsDone);
        World.Step();
        Assert.True(opening.IsDone);

        var bundle = opening.Bundle!;
        // The script was written as Mend.lua but is found as mend.txt. Asking twice gives the same
        // object, and asking for it as another type gives null.
        var script = bundle.LoadAsset<TextAsset>("mend.txt");
        Assert.Same(script, Assert.Single(bundle.LoadAllAssets<TextAsset>()));
        Assert.Null(bundle.LoadAsset<SceneObject>("mend.txt"));
        bundle.Unload(destroy);
        // The variable still holds the object; it equals null only once the object has been
        // destroyed. The closed bundle itself finds nothing in either case.
        Assert.Equal(destroy, script == null);
        Assert.Null(bundle.LoadAsset<TextAsset>("mend.txt"));
    }

    // An entry inflates to several times its packed size, which is all that is known of it beforehand: inflating it
    // must not leave a trail of outgrown buffers, each as large as the content's half.
    [Fact]
    public void AnEntryIsInflatedWithoutOutgrownBuffers()
    {
        // 16 bytes repeated 131,072 times make 2 MiB.
        var content = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("rotation.x armR ", 1 << 17)));
        var entry = new BundleEntry("text", AssetKinds.Text, BundleEntry.Pack(content));
        // This first call also gets one-time allocations out of the way before the measured one.
        Assert.Equal(content, entry.Unpack());

        var before = GC.GetAllocatedBytesForCurrentThread();
        var unpacked = entry.Unpack();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(content.Length, unpacked.Length);
        // Leaves room for the result and about as much again. A buffer doubled up to 2 MiB and
        // then copied out would come to about three times the content.
        Assert.InRange(allocated, content.Length, content.Length * 2.2);
    }

    // Neither a small bundle nor a large one is held in memory: each entry is read where it lies, when asked.
    [Theory]
    [InlineData(100)]
    [InlineData(2 << 20)]
    public void ABundleStaysOnDiskOutlivesItsFileBeingReplacedAndIsRefusedWhenCutShort(int size)
    {
        // Random bytes hardly compress, so the packed entry stays about as large as asked; the
        // seed makes each run the same.
        var noise = new byte[size];
        new System.Random(1).NextBytes(noise);
        using var whole = new MemoryStream();
        new BundleFile(
            "large",
            [
                new("noise", AssetKinds.Text, BundleEntry.Pack(noise)),
                new("last", AssetKinds.Text, BundleEntry.Pack("end"u8)),
            ]
        ).Write(whole);
        System.IO.File.WriteAllBytes(File, whole.ToArray());
        var bundle = AssetBundle.OpenFile(File)!;
        // On Windows no entry offers a way to reopen its file; elsewhere all of them do.
        Assert.Equal(!OperatingSystem.IsWindows(), bundle.Entries.All(entry => entry.Reopener() is not null));

        // One byte short, so the replacement is refused below while the bundle opened earlier
        // still reads both entries.
        System.IO.File.WriteAllBytes(File + ".new", whole.ToArray()[..^1]);
        System.IO.File.Move(File + ".new", File, overwrite: true);

        Assert.Equal("end", bundle.LoadAsset<TextAsset>("last")!.Text);
        Assert.Equal(noise, bundle.Entries[0].Unpack());
        Assert.Null(AssetBundle.OpenFile(File));
    }

    [Fact]
    public void ALongSoundPlaysOnAndLoopsFromItsFileAfterTheBundleIsClosedAndReplaced()
    {
        // At the mixer's own rate nothing is resampled, so the rendered samples can be compared
        // exactly. There are 400,000 frames of two channels, and the even indices are the left
        // one.
        var track = new AudioClip
        {
            Channels = 2,
            SampleRate = Mixer.SampleRate,
            Samples = [.. Enumerable.Range(0, 2 * 400_000).Select(i => (short)(i % 20000))],
        };
        using (var whole = System.IO.File.Create(File))
            new BundleFile(
                "music",
                [new("Sound/track.wav", AssetKinds.Audio, BundleEntry.Pack(WaveFile.Write(track)))]
            ).Write(whole);
        var bundle = AssetBundle.OpenFile(File)!;
        var clip = bundle.LoadAsset<AudioClip>("track")!;
        Assert.True(clip.IsStreamed);
        var mixer = new Mixer();
        mixer.Start(clip, new VoiceSettings(1, Loop: true));

        bundle.Unload(destroyLoadedAssets: false);
        System.IO.File.WriteAllBytes(File + ".new", [1, 2, 3]);
        System.IO.File.Move(File + ".new", File, overwrite: true);

        // Into its second time round, which opens the track again; and once more from the start, as the next screen's music.
        var left = track.Samples.Where((_, i) => i % 2 == 0).Select(s => s / (float)short.MaxValue).ToArray();
        // The extra 1000 frames run past the end into the second round.
        var frames = new Vector2[track.FrameCount + 1000];
        mixer.Render(frames);
        Assert.Equal(left, frames[..track.FrameCount].Select(f => f.X));
        // The frame at the seam, number 400,000, is left out; the 999 after it must match the
        // track from its second frame on.
        Assert.Equal(left[1..1000], frames[(track.FrameCount + 1)..].Select(f => f.X));
        // A second mixer starts at the beginning, so the position belongs to the voice and not to
        // the clip.
        var next = new Mixer();
        next.Start(clip, new VoiceSettings(1));
        var again = new Vector2[1000];
        next.Render(again);
        Assert.Equal(left[..1000], again.Select(f => f.X));
    }

    [Fact]
    public void AnAtlasPageIsReadFromItsFileWhenDrawnEvenAfterTheBundleIsClosedAndReplaced()
    {
        // Noise shows up any row that is shifted, swapped or missing.
        var pixels = new byte[600 * 600 * Engine.Rendering.Texture.BytesPerPixel];
        new System.Random(2).NextBytes(pixels);
        var image = new SpriteImage("noise", 600, 600)
        {
            Border = [0, 0, 0, 0],
            Pivot = [0.5f, 0.5f],
            PackedPixels = BundleEntry.Pack(pixels),
        };
        using (var whole = System.IO.File.Create(File))
            new BundleFile(
                "atlas",
                [new(SpriteAtlas.PathOf("noise"), AssetKinds.Atlas, BundleEntry.Pack(AtlasPage.PackAlone(image)))]
            ).Write(whole);
        var bundle = AssetBundle.OpenFile(File)!;
        var page = Assert.Single(bundle.LoadAllAssets<SpriteAtlas>()).Sprites.Single().Texture;

        bundle.Unload(destroyLoadedAssets: false);
        // The path now holds three bytes, so pixels could not come from opening it afresh.
        System.IO.File.WriteAllBytes(File + ".new", [1, 2, 3]);
        System.IO.File.Move(File + ".new", File, overwrite: true);

        // Twice, as when the device lets the texture go and takes it again.
        foreach (var _ in new[] { 1, 2 })
        {
            // Each round opens its own stream; ReadExactly throws if the page gives fewer bytes
            // than expected.
            using var rows = page.OpenRows(0);
            var read = new byte[pixels.Length];
            rows.ReadExactly(read);
            Assert.Equal(pixels, read);
        }
    }

    /// <summary>
    /// The prefab BuiltIn/Boot/Logo from the constructor is found without its first folder and in
    /// lower case, though the test opens no bundle.
    /// </summary>
    [Fact]
    public void BuiltInResourcesNeedNoOpenBundle() =>
        Assert.Equal("Logo", BuiltInResources.Load<SceneObject>("boot/logo")!.Name);
}
