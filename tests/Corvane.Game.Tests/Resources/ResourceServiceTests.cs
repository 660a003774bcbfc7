/*
 * Exercises asset and bundle loading through GameGlobal.Resources, and the start-up of a
 * ResourcesManager, against a small build written to disk. The constructor hands that build to
 * Use, and xUnit constructs the class anew for each case, so a test may delete or damage bundle
 * files freely. Asynchronous loads progress as a test steps the world, which Await does until the
 * callback has run. IsOpen then looks into the open bundles, because much of what is checked is
 * when a bundle opens and when it is given back.
 */
namespace Corvane.Game.Tests.Resources;

public class ResourceServiceTests : OwnContentTest
{
    /// <summary>
    /// A bundle is named after the folder of its texts, so A and B share the ui bundle. What A
    /// needs is recorded for the whole bundle, and loading B therefore opens fonts and icons too.
    /// </summary>
    public ResourceServiceTests() =>
        Use(
            new TestContent()
                .Version(5)
                .Text("UI/A.txt", "a", needs: ["fonts", "icons"])
                .Text("UI/B.txt", "b")
                .Text("Fonts/F.txt", "f")
                .Text("Icons/I.txt", "i")
                .Text("Once/O.txt", "o", unloadWhenLoaded: true)
        );

    static IResources Service => GameGlobal.Resources;

    static bool IsOpen(string bundle) =>
        AssetLibrary.Current.OpenBundles.Any(b => b.FileName == TestContent.FileOf(bundle));

    /// <summary>
    /// Steps the world until the load calls back, then two frames more, so that a callback made
    /// twice is caught as well. A load that is already complete may call back within OnCompleted,
    /// which the count allows for.
    /// </summary>
    T? Await<T>(IAsyncResult<T> load)
    {
        var calls = 0;
        load.OnCompleted(_ => calls++);
        StepUntil(() => calls > 0);
        World.Step(2);
        Assert.Equal(1, calls);
        return load.Result;
    }

    [Fact]
    public void ASynchronousLoadOpensTheDependenciesAndIgnoresLetterCase()
    {
        Assert.Same(Service.LoadAsset<TextAsset>("UI/A.TXT"), Service.LoadAsset("ui/a.txt"));
        Assert.True(IsOpen("fonts") && IsOpen("icons"));
        // The path exists but holds a text, so asking for another type gives null and not an
        // exception, just as an absent path does.
        Assert.Null(Service.LoadAsset<SceneObject>("ui/a.txt"));
        Assert.Null(Service.LoadText("ui/absent.txt"));

        Assert.Equal("o", Service.LoadText("Once/O.txt"));
        // The bundle is marked to unload when loaded, so it is closed by the time the synchronous
        // call returns, while the text stays readable.
        Assert.False(IsOpen("once"));

        // An open bundle serves as it is: a dependency given back since is not opened again, for good.
        Service.UnloadAssetBundle(TestContent.FileOf("fonts"));
        Assert.Equal("b", Service.LoadText("UI/B.txt"));
        Assert.False(IsOpen("fonts"));
    }

    [Fact]
    public void CallersShareALoadAndThenFindItCachedWithoutAllocating()
    {
        List<string> calls = [];
        var load = Service.LoadAssetAsync<TextAsset>("UI/A.txt");
        // The throwing callback comes first on purpose: the next one must still run, and the
        // exception must end up as the single logged error.
        load.OnCompleted(_ => throw new InvalidOperationException("a faulty caller"));
        load.OnCompleted(done => calls.Add($"{done.Result!.Text} {IsOpen("fonts")}"));
        // Letter case does not split the request: the second caller gets the very same load
        // object, and nobody is called back before a frame has passed.
        Assert.Same(load, Service.LoadAssetAsync<TextAsset>("ui/a.txt"));
        Assert.Empty(calls);

        var asset = Await(load);
        Assert.Equal(["a True"], calls);
        Assert.Single(TakeErrors());

        var hits = 0;
        Action<IAsyncResult<TextAsset>> count = done => hits += done.Result == asset ? 1 : 0;
        // The first cached request takes the cost of one-time work such as compilation, so that
        // the second can be measured alone. Both must call back at once, as no frame is stepped
        // before hits is compared with 2.
        Service.LoadAssetAsync<TextAsset>("UI/A.txt").OnCompleted(count);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Service.LoadAssetAsync<TextAsset>("UI/A.txt").OnCompleted(count);
        // The second reading is taken while the arguments are built, before Assert.Equal runs and
        // allocates on its own account.
        Assert.Equal((2, before), (hits, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Theory]
    [InlineData(0)] // still queued
    [InlineData(1)] // opening
    public void ASynchronousLoadThatTakesOverCompletesTheWaiters(int frames)
    {
        var load = Service.LoadAssetAsync<TextAsset>("UI/A.txt");
        World.Step(frames);

        // B needs the same three bundles that the load of A has already asked for, so the
        // synchronous call must finish ui, fonts and icons itself. That gives one warning for
        // each, three in all, and no bundle opened twice.
        Assert.Equal("b", Service.LoadText("UI/B.txt"));

        Assert.Equal("a", Await(load)!.Text);
        Assert.Equal(3, Warnings.Count(line => line.Contains("now change to syncLoader")));
        Assert.Equal(3, AssetLibrary.Current.OpenBundles.Count);
        // Two loads, of A and of B, hold the ui bundle, so the first unload leaves it open and the
        // second closes it.
        Service.UnloadAssetBundle(TestContent.FileOf("ui"));
        Assert.True(IsOpen("ui"));
        Service.UnloadAssetBundle(TestContent.FileOf("ui"));
        Assert.False(IsOpen("ui"));
    }

    [Fact]
    public void ACombinedLoadCallsBackWithTheValuesThatItFound()
    {
        Assert.Equal("i", Service.LoadText("Icons/I.txt"));
        var load = Service.LoadAssetsAsync<TextAsset>("Icons/I.txt", "Nowhere/X.txt", "Once/O.txt");
        // The icon is loaded by now, and a null callback must be accepted without an exception.
        Service.LoadAssetAsync<TextAsset>("Icons/I.txt").OnCompleted(null);

        // The missing path leaves no null in the result: three paths give two values, in the order
        // asked, and the error names the lost one in lower case.
        Assert.Equal(["i", "o"], Await(load)!.Select(asset => asset.Text));
        Assert.Equal("Not found the Asset[nowhere/x.txt].", load.Error);
        Assert.False(IsOpen("once"));
    }

    [Fact]
    public void LoadingAllAssetsGivesTheBundleBack()
    {
        // The ui bundle holds two texts. It is closed again without an unload from the caller.
        Assert.Equal(2, Await(Service.LoadAllAssetsAsync<TextAsset>(TestContent.FileOf("ui")))!.Length);
        Assert.False(IsOpen("ui"));
        Assert.Equal("The Bundle(x) doesn't exist! ", Service.LoadAssetBundle("X").Error);
    }

    [Theory]
    [InlineData("without its header", false)]
    [InlineData("cut short", false)]
    [InlineData("with an entry overwritten", false)]
    [InlineData("without its header", true)]
    [InlineData("with an entry overwritten", true)]
    public void ADamagedBundleIsToldOfAndFailsTheLoadUntilItIsMended(string damage, bool synchronous)
    {
        var fonts = AssetBundlePathResolver.Locate(TestContent.FileOf("fonts"));
        var whole = File.ReadAllBytes(fonts);
        var header = EncryptDefine.headerBytes.Length;
        // WriteTo puts the header bytes in front of the bundle, so slicing them off leaves a
        // readable body without its mark, and dropping the last three bytes leaves a body that
        // ends too early.
        File.WriteAllBytes(
            fonts,
            damage switch
            {
                "without its header" => whole[header..],
                "cut short" => whole[..^3],
                _ => Overwritten(whole, header),
            }
        );
        // Asked for alone, or as what another bundle needs.
        var path = synchronous || damage == "with an entry overwritten" ? "Fonts/F.txt" : "UI/A.txt";

        var failed = synchronous ? null : Service.LoadAssetAsync<TextAsset>(path);
        Assert.Null(synchronous ? Service.LoadAsset<TextAsset>(path) : Await(failed!));
        // With an overwritten entry the index can still be read, so the message about a bundle
        // that failed to load is not expected there.
        if (failed != null && damage != "with an entry overwritten")
            Assert.Equal($"AssetBundle({TestContent.FileOf("fonts")}) Load error.", failed.Error);
        // Told once, however often it is asked for.
        Service.LoadAsset<TextAsset>(path);
        Assert.Single(TakeErrors(), error => error.StartsWith("Some of the game's files are damaged"));

        // The first of these requests only queues the retry.
        File.WriteAllBytes(fonts, whole);
        Await(Service.LoadAssetAsync<TextAsset>(path));
        World.Step(2);
        Service.UnloadAssetBundle(TestContent.FileOf("fonts"));
        World.Step(2);
        // The text follows from the path chosen above: "a" where fonts was damaged as a dependency
        // of ui, "f" where it was asked for directly.
        Assert.Equal(path == "UI/A.txt" ? "a" : "f", Await(Service.LoadAssetAsync<TextAsset>(path))!.Text);
    }

    // The index stays whole, and the one entry's deflated bytes read as no stream.
    static byte[] Overwritten(byte[] whole, int header)
    {
        // Reads the bundle from behind the header and writes it again with the same name, paths
        // and kinds. A first byte of 0xFF sets the deflate block type to the reserved value 3, so
        // unpacking fails at once.
        var bundle = BundleFile.TryRead(whole, header)!;
        using var written = new MemoryStream();
        written.Write(whole.AsSpan(0, header));
        new BundleFile(
            bundle.Name,
            [
                .. bundle.Entries.Select(entry => new BundleEntry(
                    entry.Path,
                    entry.Kind,
                    Enumerable.Repeat((byte)0xFF, 16).ToArray()
                )),
            ]
        ).Write(written);
        return written.ToArray();
    }

    [Fact]
    public void AMissingBundleFailsTheLoadAsBeforeWithNothingToldOfDamage()
    {
        File.Delete(AssetBundlePathResolver.Locate(TestContent.FileOf("fonts")));
        var failed = Service.LoadAssetAsync<TextAsset>("UI/A.txt");
        Assert.Null(Await(failed));
        // The load error is the same as for a damaged dependency, so the log alone tells a missing
        // file from a damaged one.
        Assert.Equal($"AssetBundle({TestContent.FileOf("fonts")}) Load error.", failed.Error);
        Assert.DoesNotContain(TakeErrors(), error => error.Contains("damaged"));
    }

    [Fact]
    public void AtMostTenBundlesOpenAtOnce()
    {
        using var manager = new AssetBundleManager();
        // The build has no bundles named 0 to 10, but a loader counts as started whether or not
        // its file exists. After one frame ten have started and the eleventh waits; it must still
        // finish once places come free.
        var loaders = Enumerable
            .Range(0, 11)
            .Select(n => (BundleLoader)manager.AsyncLoad(new AssetBundleData { name = $"{n}" }, cascade: false))
            .ToList();

        World.Step();

        Assert.Equal([.. Enumerable.Repeat(true, 10), false], loaders.Select(loader => loader.IsStart));
        StepUntil(() => loaders[^1].IsDone);
    }

    [Theory]
    [InlineData(typeof(FileMemoryBundleLoaderBuilder), true)]
    [InlineData(typeof(WebRequestBundleLoaderBuilder), true)]
    [InlineData(typeof(WWWBundleLoaderBuilder), false)]
    public void TheOtherLoadersEndWithABundleOrAnError(Type builder, bool works)
    {
        using var manager = new AssetBundleManager();
        manager.SetBuilder(new FileBundleLoaderBuilder(), (IBundleLoaderBuilder)Activator.CreateInstance(builder)!);
        var present = manager.AsyncLoad(new AssetBundleData { name = TestContent.FileOf("icons") }, cascade: false);
        var absent = manager.AsyncLoad(new AssetBundleData { name = "absent" }, cascade: false);

        // Await must give a result object even where the loader does not work, as LoadAsset is
        // called on it without a null check.
        Assert.Equal(works, Await(present)!.LoadAsset<TextAsset>("icons/i.txt") != null);
        Assert.Null(Await(absent)!.Bundle);
        Assert.NotEmpty(absent.Error!);
        // The loader that does not work logs an error for both requests, while the working ones
        // log nothing, even for the absent bundle.
        Assert.Equal(works ? 0 : 2, TakeErrors().Length);
    }

    /// <summary>
    /// The packaged build has resource version 5. An update with 6 is kept; one with 5 is not
    /// newer, and one whose version cannot be read is dropped too, so the packaged "i" is served.
    /// </summary>
    [Theory]
    [InlineData("""{ "ClientVersion": "1", "ResVersion": 6 }""", "updated")]
    [InlineData("""{ "ClientVersion": "1", "ResVersion": 5 }""", "i")]
    [InlineData("garbled", "i")]
    public void StartUpKeepsAHotUpdateOnlyWhileItIsNewer(string version, string expected)
    {
        new TestContent()
            .Text("Version/version.json", version)
            .Text("Icons/I.txt", "updated")
            .WriteTo(DownloadConst.UpdateFolder);
        var manager = new ResourcesManager();

        // The check has to come before the routine, which decides where the bundles are read from;
        // Resources stays null until the routine has got that far.
        manager.CheckHotUpdateResVersion();
        World.StartRoutine(manager.CreateAssetBundleMode());
        StepUntil(() => manager.Resources != null);

        Assert.Equal(expected, manager.Resources!.LoadText("Icons/I.txt"));
    }

    [Fact]
    public void WithoutADependencyFileStartUpTriesFourTimesAndStops()
    {
        File.Delete(AssetBundlePathResolver.Locate(AssetBundlePathResolver.DependFileName));
        Restart(withHub: false);

        GameBoot.CreateAppObject();
        // Five seconds have to cover all the tries and leave time for a fifth to show itself. The
        // counted log line says that loading depInfo failed.
        StepSeconds(5);

        Assert.Null(GameGlobal.Resources);
        Assert.Equal(4, TakeErrors().Count(line => line.StartsWith("加载depInfo失败:")));
    }
}
