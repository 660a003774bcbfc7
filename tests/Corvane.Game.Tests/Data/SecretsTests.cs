namespace Corvane.Game.Tests.Data;

public sealed class SecretsTests : GameTest
{
    static readonly UnixFileMode GroupAndOthers = (UnixFileMode)Convert.ToInt32("077", 8);

    string SecretsFolder => Path.Combine(DataFolder, "secrets");

    static DBManager DB => GameGlobal.DB;

    [Fact]
    public void EveryStartTakesTheDataFolderBackFromOthersAndTheSecretsStayReadable()
    {
        ClientPlayer.MainPlayer.GameToken = "the-session-token";
        PlayerPrefsEX.SetInt("seen", 1);
        PlayerPrefsEX.Save();
        var everything = new DirectoryInfo(DataFolder)
            .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Append(new DirectoryInfo(DataFolder))
            .ToList();
        everything.ForEach(entry => entry.UnixFileMode |= GroupAndOthers);

        Restart();
        GameBoot.Start(Settings);

        Assert.All(everything, entry => Assert.Equal(0, (int)(File.GetUnixFileMode(entry.FullName) & GroupAndOthers)));
        Assert.Equal("the-session-token", ClientPlayer.MainPlayer.GameToken);
    }

    [Fact]
    public void ASecretWrittenAgainInPlayIsTheOwnersAlone()
    {
        ClientPlayer.MainPlayer.GameToken = "the-first-token";
        var token = Path.Combine(SecretsFolder, PlayerPreferenceData.keyGameToken);
        File.SetUnixFileMode(token, File.GetUnixFileMode(token) | GroupAndOthers);

        ClientPlayer.MainPlayer.GameToken = "a-refreshed-token";

        Assert.Equal(0, (int)(File.GetUnixFileMode(token) & GroupAndOthers));
        Assert.Equal("a-refreshed-token", ClientPlayer.MainPlayer.GameToken);
    }

    /// <summary>
    /// The secrets deleted while the game runs, the folder emptied or only their keys gone, are written again under a
    /// new key within a second, and the next start reads the account, its token and the saved game as they were, where
    /// it found the token lost and the saved game's password with it; and so as the game closes within that second.
    /// </summary>
    [Theory]
    [InlineData("every file", false)]
    [InlineData("the keys", false)]
    [InlineData("every file", true)]
    public void SecretsDeletedWhileTheGameRunsAreWrittenAgainFromWhatItHolds(string deleted, bool closedAtOnce)
    {
        OpenDatabase();
        DB.CustomTable.SetStringValue("kept", "yes");
        ClientPlayer.MainPlayer.GameToken = "the-session-token";
        Assert.True(LocalAccount.TryGet(out var id, out var token));
        World.Step();
        foreach (var file in Directory.GetFiles(SecretsFolder, deleted == "the keys" ? "key-*.xml" : "*"))
            File.Delete(file);

        World.Step(closedAtOnce ? 1 : 62);
        // Within the second they are on the disk again, as a kill would leave them, and not only as the game closes.
        if (!closedAtOnce)
            Assert.Equal(token, new ProtectedStore(DataFolder).Get("localAccountToken"));
        Restart();
        OpenDatabase();

        Assert.True(LocalAccount.TryGet(out var idAfter, out var tokenAfter));
        Assert.Equal((id, token), (idAfter, tokenAfter));
        Assert.Equal("the-session-token", ClientPlayer.MainPlayer.GameToken);
        Assert.Equal("yes", DB.CustomTable.GetStringValue("kept"));
        Assert.Contains(Warnings, line => line.Contains("written again from what it holds"));
    }

    /// <summary>
    /// Keys made anew for secrets deleted while the game runs are sealed by the desktop's key store, which may take as
    /// long to answer as its prompt to unlock it is left: the game plays on meanwhile, as at the start, where a frame
    /// waited for the answer, and each second again while the prompt went unanswered.
    /// </summary>
    [Fact]
    public void SecretsDeletedWhileTheKeyStoreIsSlowToAnswerHoldUpNoFrame()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(DataFolder);
        Restart();
        OpenDatabase();
        ClientPlayer.MainPlayer.GameToken = "the-session-token";
        Assert.True(LocalAccount.TryGet(out var id, out var token));
        World.Step();
        foreach (var file in Directory.GetFiles(SecretsFolder))
            File.Delete(file);
        store.AnswerSlowly();

        World.Lockstep = false;
        var frames = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; frame < 90 || !store.Asked; frame++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            World.Step();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"A frame took {watch.Elapsed}.");
            Assert.True(frames.Elapsed < TimeSpan.FromSeconds(10), "The key store was never asked.");
        }
        World.Lockstep = true;
        World.Step(2);
        Restart();
        OpenDatabase();

        Assert.True(LocalAccount.TryGet(out var idAfter, out var tokenAfter));
        Assert.Equal((id, token), (idAfter, tokenAfter));
        Assert.Equal("the-session-token", ClientPlayer.MainPlayer.GameToken);
    }

    // A returning start sets the id and token that it read, on a disk that may have no room for a draft.
    [Fact]
    public void ASecretSetToWhatItHoldsWritesNothing()
    {
        ClientPlayer.MainPlayer.GameToken = "the-session-token";
        var token = Path.Combine(SecretsFolder, PlayerPreferenceData.keyGameToken);
        Directory.CreateDirectory(token + ".tmp");

        PlayerPreferenceData.GameToken = "the-session-token";
        Assert.ThrowsAny<Exception>(() => PlayerPreferenceData.GameToken = "a-new-token");

        Assert.Equal("the-session-token", PlayerPreferenceData.GameToken);
    }

    [Fact]
    public void ASecretIsWholeAtOnceAndReachesTheDiskInTurnWithItsKeysFirstBeforeAnyRequestLeaves()
    {
        var disk = new HeldDisk(World);
        var folder = Path.Combine(DataFolder, "moved");
        var store = new ProtectedStore(folder);
        store.Set("first", "1");
        store.Set("first", "2");
        store.Set("second", "3");

        // As a killed process leaves it: each entry's last value, whole, though none of it is on the disk yet.
        var left = new ProtectedStore(folder);
        Assert.Equal(("2", "3"), (left.Get("first"), left.Get("second")));
        var requests = World.GetSystem<DiskSync>().BeforeRequests;
        Assert.False(requests.IsCompleted);

        disk.Release();
        Assert.True(SpinWait.SpinUntil(() => requests.IsCompleted, TimeSpan.FromSeconds(10)));
        var keys = disk.Files.TakeWhile(file => file.StartsWith("key-", StringComparison.Ordinal)).ToList();
        Assert.Contains(keys, key => key.EndsWith(".xml", StringComparison.Ordinal));
        Assert.Equal(["first", "second"], disk.Files.Skip(keys.Count));
    }

    [Fact]
    public void WhereTheDesktopHasAKeyStoreItSealsTheKeysAndWithoutItsEntryTheyCannotBeRead()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(DataFolder);
        Restart();
        ClientPlayer.MainPlayer.GameToken = "the-session-token";

        Restart();
        var keys = string.Concat(Directory.GetFiles(SecretsFolder, "key-*.xml").Select(File.ReadAllText));
        Assert.Contains("sealedByKeyStore", keys);
        Assert.DoesNotContain("<value>", keys);
        Assert.Equal("the-session-token", ClientPlayer.MainPlayer.GameToken);

        store.Forget();
        Restart();
        Assert.Equal("", ClientPlayer.MainPlayer.GameToken);
        Assert.Contains("cannot be read", Assert.Single(Warnings));
    }

    // As a full disk leaves it, after the store took the entry and before its name was written.
    [Fact]
    public void AKeyStoreEntryNamedByAnEmptyFileIsMadeAndSealsTheKeys()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(DataFolder);
        Directory.CreateDirectory(SecretsFolder);
        File.WriteAllText(Path.Combine(SecretsFolder, "key-store-entry"), "");
        Restart();
        ClientPlayer.MainPlayer.GameToken = "the-session-token";

        Restart();
        var keys = string.Concat(Directory.GetFiles(SecretsFolder, "key-*.xml").Select(File.ReadAllText));
        Assert.Contains("sealedByKeyStore", keys);
        Assert.Equal("the-session-token", ClientPlayer.MainPlayer.GameToken);
    }

    [Fact]
    public void AKeyFileCutShortIsKeptBesideAndTheSecretsGoOnUnderANewKey()
    {
        ClientPlayer.MainPlayer.GameToken = "the-session-token";
        var key = Assert.Single(Directory.GetFiles(SecretsFolder, "key-*.xml"));
        File.WriteAllBytes(key, File.ReadAllBytes(key)[..300]);

        Restart();
        Assert.Equal("", ClientPlayer.MainPlayer.GameToken);
        ClientPlayer.MainPlayer.GameToken = "a-new-token";
        Restart();

        Assert.Equal("a-new-token", ClientPlayer.MainPlayer.GameToken);
        Assert.Equal(300, new FileInfo(Assert.Single(Directory.GetFiles(SecretsFolder, "key-*.xml.damaged-*"))).Length);
        Assert.Contains(Warnings, warning => warning.Contains("is kept as", StringComparison.Ordinal));
    }

    // Left locked, its prompt unanswered, or its service failing: the keys are whole, and open once it answers.
    [Fact]
    public void AKeyStoreThatDoesNotAnswerHoldsTheStartWithTheSaveAndSignInAsTheyAreUntilItDoes()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(DataFolder);
        using var server = Corvane.Server.GameServer.Start(
            new() { DataFolder = Path.Combine(DataFolder, "server"), ContentFolder = Settings.ContentFolder }
        );
        var settings = Settings with { ServerUrl = server.Url };
        void SignIn()
        {
            var title = LoginPanelControl.Instance!.View;
            StepUntil(() => World.GetSystem<PointerDispatcher>().FindReachablePoint(title.goLogin) != null, 30);
            Tap(title.goLogin);
            StepUntil(() => ClientPlayer.MainPlayer.IsServerLogin, 30);
        }
        Restart(withHub: false);
        GameBoot.Start(settings);
        SignIn();
        var before = (ClientPlayer.MainPlayer.GameId, ClientPlayer.MainPlayer.GameToken, ClientPlayer.MainPlayer.DBId);

        store.Away = true;
        Restart(withHub: false);
        var files = Snapshot();
        GameBoot.Start(settings);
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => title.goTip.ActiveSelf, 30);
        StepSeconds(1);
        Assert.Equal(LanguageUtil.GetLocalTextById(LocalText.KeyStoreAway), title.txtTip3.Text);
        Assert.False(GameGlobal.DB.SQL.IsInited);
        Assert.Equal(files, Snapshot());
        // Still away, the same words come back.
        Tap(title.goMid);
        StepUntil(() => title.goTip.ActiveSelf);
        Assert.Equal(files, Snapshot());

        store.Away = false;
        Tap(title.goMid);
        // A returning player's start signs in by itself.
        StepUntil(() => ClientPlayer.MainPlayer.IsServerLogin, 30);
        Assert.Equal(
            before,
            (ClientPlayer.MainPlayer.GameId, ClientPlayer.MainPlayer.GameToken, ClientPlayer.MainPlayer.DBId)
        );
        Assert.Null(GameGlobal.DB.SQL.SetAsideFile);
        // A file set aside carries why and when after its name; a saved game's own name holds an id's dashes.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.*-20??????T??????*", SearchOption.AllDirectories));
        Assert.DoesNotContain(Warnings, line => line.Contains("sign-in is needed", StringComparison.Ordinal));
        Assert.Equal(2, Warnings.Count(line => line.Contains("cannot be read for now", StringComparison.Ordinal)));
    }

    // As while its prompt to unlock it is up: the window goes on drawing the title, where it stood still for as long.
    [Fact]
    public void TheTitleDrawsWhileTheKeyStoreIsAskedForTheKeysAndTheStartGoesOnOnceItAnswers()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(DataFolder);
        Restart(withHub: false);
        GameBoot.Start(Settings);
        StepUntil(() => DeviceUtil.deviceId != "y");
        var device = DeviceUtil.deviceId;

        Restart(withHub: false);
        store.AnswerSlowly();
        World.Lockstep = false;
        GameBoot.Start(Settings);
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); !store.Asked; World.Step())
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The key store was never asked.");
        World.Step(5);
        Assert.False(store.Answered);
        Assert.Equal("y", DeviceUtil.deviceId);

        World.Lockstep = true;
        StepUntil(() => DeviceUtil.deviceId != "y");
        Assert.Equal(device, DeviceUtil.deviceId);
    }

    // Data protection makes a key anew as it opens or seals once its key has expired, and tells of a folder that takes
    // no file then, as on a full disk, as a cryptographic failure: no secret is lost for it, and all read once it can.
    [Fact]
    public void AKeyThatCannotBeMadeAnewForNowAsTheOldOneHasExpiredLosesNoSecret()
    {
        var folder = Path.Combine(DataFolder, "aged");
        new ProtectedStore(folder).Set("entry", "kept");
        var secrets = Path.Combine(folder, "secrets");
        var key = Assert.Single(Directory.GetFiles(secrets, "key-*.xml"));
        var document = System.Xml.Linq.XDocument.Load(key);
        foreach (
            var (date, daysAgo) in new[] { ("creationDate", 100), ("activationDate", 100), ("expirationDate", 10) }
        )
            document.Root!.Element(date)!.Value = DateTimeOffset.UtcNow.AddDays(-daysAgo).ToString("O");
        document.Save(key);

        var store = new ProtectedStore(folder);
        store.Open();
        using (var shut = new ShutFolder(secrets))
        {
            if (!shut.TakesNoFile)
                return;
            Assert.Throws<IOException>(() => store.Get("entry"));
            Assert.Throws<IOException>(() => store.Set("entry", "made anew"));
        }
        Assert.Equal("kept", store.Get("entry"));
        Assert.Equal(2, Directory.GetFiles(secrets, "key-*.xml").Length);
    }

    /// <summary>Starts on the data folder and waits for the title to say that the secrets could not be stored.</summary>
    LoginPanelView StartToTheSecretsUnstored(string folder)
    {
        GameBoot.Start(Settings with { DataFolder = folder });
        var title = LoginPanelControl.Instance!.View;
        StepUntil(() => title.goTip.ActiveSelf, 30);
        StepSeconds(1);
        Assert.Equal(LanguageUtil.GetLocalTextById(LocalText.SecretsUnusable), title.txtTip3.Text);
        Assert.Contains("secrets could not be stored", Assert.Single(TakeErrors()));
        return title;
    }

    // The device's id is the first secret that a start stores: without it nothing can go on, and the player, who may
    // have started the game from a launcher, is told at the title, where the start stood still with a line in the log.
    // Once the keys are made, as for a folder whose rights were taken later, the entry itself is refused, and that ended
    // the start in an exception.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartWhoseSecretsFolderTakesNoFileSaysSoAtTheTitleOnceAndItsButtonEndsTheGame(bool keysMadeBefore)
    {
        var folder = Path.Combine(DataFolder, "shut");
        var secrets = Directory.CreateDirectory(Path.Combine(folder, "secrets")).FullName;
        Restart(withHub: false);
        if (keysMadeBefore)
            new ProtectedStore(folder).Set("entry", "kept");
        var before = Directory.GetFileSystemEntries(secrets);
        using var shut = new ShutFolder(secrets);
        if (!shut.TakesNoFile)
            return;

        var title = StartToTheSecretsUnstored(folder);
        Assert.Equal(before, Directory.GetFileSystemEntries(secrets));
        Tap(title.goMid);
        World.Step();
        Assert.True(World.QuitRequested);
    }

    // A file in the folder's place fails as the keys are read, before any secret: the key store answered, and asking
    // the player to unlock it, with OK asking again, would never end.
    [Fact]
    public void AFileInThePlaceOfTheSecretsFolderSaysSoAtTheTitleAndIsKept()
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "taken")).FullName;
        File.WriteAllText(Path.Combine(folder, "secrets"), "kept");
        Restart(withHub: false);

        StartToTheSecretsUnstored(folder);
        Assert.Empty(Warnings);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "secrets")));
    }

    /// <summary>The secrets and the saved game, each file with what it holds.</summary>
    List<string> Snapshot() =>
        [
            .. new[] { SecretsFolder, DBSqlManager.DBDir }
                .SelectMany(folder => Directory.GetFiles(folder))
                .Where(file => !file.EndsWith("-shm", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(file =>
                    $"{file} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))}"
                ),
        ];

    /// <summary>
    /// Stands for the desktop's secret service: its client, on the path, keeps each entry in a file, and out of reach
    /// fails as the real one does, saying why.
    /// </summary>
    sealed class FakeSecretService : IDisposable
    {
        readonly string folder;
        readonly Dictionary<string, string?> saved = [];

        public FakeSecretService(string dataFolder)
        {
            folder = Directory
                .CreateDirectory(
                    Path.Combine(Path.GetDirectoryName(dataFolder)!, Path.GetFileName(dataFolder) + "-store")
                )
                .FullName;
            var client = Path.Combine(folder, "secret-tool");
            File.WriteAllText(
                client,
                $"""
                #!/bin/sh
                # lookup application corvane key NAME, or store --label=LABEL application corvane key NAME
                if [ -e "{folder}/away" ]; then echo "secret-tool: Cannot autolaunch D-Bus" >&2; exit 1; fi
                if [ -e "{folder}/slow" ]; then : > "{folder}/asked"; sleep 2; : > "{folder}/answered"; fi
                if [ "$1" = lookup ]; then cat "{folder}/entry-$5" 2>/dev/null || exit 1; else cat > "{folder}/entry-$6"; fi
                """
            );
            File.SetUnixFileMode(client, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Set("DBUS_SESSION_BUS_ADDRESS", "unix:path=/nonexistent");
            Set("PATH", $"{folder}:{Environment.GetEnvironmentVariable("PATH")}");
        }

        public bool Away
        {
            set
            {
                if (value)
                    File.WriteAllText(Path.Combine(folder, "away"), "");
                else
                    File.Delete(Path.Combine(folder, "away"));
            }
        }

        /// <summary>Each call answers after two seconds, as after a prompt to unlock the store.</summary>
        public void AnswerSlowly() => File.WriteAllText(Path.Combine(folder, "slow"), "");

        public bool Asked => File.Exists(Path.Combine(folder, "asked"));

        public bool Answered => File.Exists(Path.Combine(folder, "answered"));

        public void Forget() => Array.ForEach(Directory.GetFiles(folder, "entry-*"), File.Delete);

        public void Dispose()
        {
            foreach (var (name, value) in saved)
                Environment.SetEnvironmentVariable(name, value);
            Directory.Delete(folder, recursive: true);
        }

        void Set(string name, string value)
        {
            saved.TryAdd(name, Environment.GetEnvironmentVariable(name));
            Environment.SetEnvironmentVariable(name, value);
        }
    }
}
