/*
 * Turns a sound id into a clip path, loads and keeps the clip, and plays it on a player object
 * reused from a queue of idle ones for that path. PlaySoundAtPos checks the switch, the table and
 * the clip before PlayAudio takes or creates a player. The player's SoundAutoDespawn counts out
 * the clip and calls DespawnSoundCallback, which queues it again. Start reads the saved switches
 * and then the volumes, while DeInit empties the caches and destroys the children of the sound
 * node.
 */
namespace Corvane.Battle.Presentation;

/// <summary>Plays the rows of the sound table, and keeps the player's switches and volumes.</summary>
public sealed partial class SoundManager : Component
{
    const string soundKey = "SoundSwitch";
    const string soundVKey = "SoundVolum";
    const string soundResPathPrefex = "Sound/{0}";
    const string audioSourcePath = "Prefabs/SoundAudio/AudioSourcePrefab.prefab";
    const float FullVolume = 10000;

    readonly Dictionary<string, string> clipPaths = [];
    readonly Dictionary<string, AudioClip> soundClipDic = [];
    /// <summary>
    /// Idle players by clip path. The same path is the name of the player's object, which is how a
    /// finished one finds its way back to its queue.
    /// </summary>
    readonly Dictionary<string, Queue<SoundData>> soundObjDic = [];
    readonly List<SoundData> soundPlayingList = [];
    bool enableSound = true;
    float soundVolum = 1;

    public void Init()
    {
        InitSoundSwitch();
        InitMusicSwitch();
        InitSoundAndMusicVolum();
    }

    public void DeInit()
    {
        soundClipDic.Clear();
        soundObjDic.Clear();
        soundPlayingList.Clear();
        GameUtils.DestroyChildren(GameNode.SoundNode);
    }

    public bool GetSoundSwitch() => enableSound;

    public float GetSoundVolum() => soundVolum;

    /// <summary>Sounds that are playing go on.</summary>
    public void SetSoundSwitch(bool open) => PlayerPrefsEX.SetBool(soundKey, enableSound = open);

    public void SetSoundVolum(float volum) => PlayerPrefsEX.SetFloat(soundVKey, soundVolum = volum);

    public void ChangeSound() => SetSoundSwitch(!enableSound);

    public AudioSource? PlayVolumSound(int id, bool isloop, bool scaledtime) =>
        PlaySoundAtPos(id, Vector3.Zero, isloop, scaledtime);

    /// <param name="scaledtime">Holds the sound while the game is paused.</param>
    /// <returns>Null when nothing plays.</returns>
    public AudioSource? PlaySoundAtPos(int id, Vector3 pos, bool isloop, bool scaledtime) =>
        enableSound && PathOf(id) is { } path && GetAudioClip(path) != null
            ? PlayAudio(path, pos, GameGlobal.Data.GetSoundVolume(id), isloop, scaledtime)
            : null;

    /// <param name="name">The path of a clip that <see cref="GetAudioClip"/> has given.</param>
    /// <param name="volume">In ten-thousandths.</param>
    public AudioSource PlayAudio(string name, Vector3 pos, float volume, bool isloop, bool scaledtime)
    {
        // Throws for a path whose clip is not yet in the dictionary, so GetAudioClip must have
        // succeeded first.
        var clip = soundClipDic[name];
        var data = TakeIdle(name) ?? CreateSound(name);
        var (source, despawn) = (data.audioSource, data.despawn);
        data.obj.Transform.Position = pos;
        source.Clip = clip;
        // A table volume of 5000 with the player's volume at 0.5 gives 5000 / 10000 * 0.5 = 0.25.
        // It is worked out here at the start, so a later SetSoundVolum leaves sounds under way as
        // they are.
        source.Volume = volume / FullVolume * soundVolum;
        source.Loop = isloop;
        source.Pitch = 1;
        // The length goes in before Init, which copies it into the countdown; a reused player
        // would otherwise count from its old value.
        despawn.SetDespawnTime(clip.Length);
        despawn.SetUnScaledTime(scaledtime);
        despawn.Init();

        data.obj.SetActive(true);
        source.Play();
        soundPlayingList.Add(data);
        return source;
    }

    public AudioClip? GetAudioClip(string fullName)
    {
        if (soundClipDic.TryGetValue(fullName, out var clip))
            return clip;
        clip = GameGlobal.Resources.LoadAsset<AudioClip>(fullName);
        // A failed load is not kept, so the next request for the path tries again.
        if (clip != null)
            soundClipDic[fullName] = clip;
        return clip;
    }

    public void StopAllSound()
    {
        // Stopped players stay in the list: a one-shot's countdown still runs, and its callback
        // takes it out.
        foreach (var data in soundPlayingList)
        {
            if (data.IsValid)
                data.audioSource.Stop();
        }
    }

    protected override void OnStart() => Init();

    static SceneObject CreateAudioSourceFromPool() => RecyclableGameObject.Create(audioSourcePath, GameNode.SoundNode);

    void InitSoundSwitch() => enableSound = PlayerPrefsEX.GetBool(soundKey, true);

    void InitSoundAndMusicVolum()
    {
        soundVolum = StoredVolume(soundVKey);
        // This also sets the level of the music source and writes the clamped value back to the
        // preferences.
        SetBgMusicVolume(StoredVolume(musicVKey));
    }

    // A share of the full volume, as the sliders set it; a file edited by hand may hold any number.
    static float StoredVolume(string key) => Maths.Clamp01(PlayerPrefsEX.GetFloat(key, 1));

    /// <returns>Null for an id that the table lacks, as all ids do until it is loaded.</returns>
    string? PathOf(int id)
    {
        if (GameGlobal.Data?.GetSoundName(id) is not { } name)
            return null;
        // The formatted path is kept by name, so that asking again builds no new string.
        return clipPaths.TryGetValue(name, out var path)
            ? path
            : clipPaths[name] = string.Format(soundResPathPrefex, name);
    }

    Queue<SoundData> IdleSounds(string name) =>
        soundObjDic.TryGetValue(name, out var idle) ? idle : soundObjDic[name] = new();

    SoundData? TakeIdle(string name)
    {
        var idle = IdleSounds(name);
        // Players that are no longer valid are dropped on the way to the first usable one; null
        // tells PlayAudio to create one.
        while (idle.TryDequeue(out var data))
        {
            if (data.IsValid)
                return data;
        }
        return null;
    }

    SoundData CreateSound(string name)
    {
        var data = new SoundData(CreateAudioSourceFromPool());
        data.obj.Name = name;
        data.despawn.SetSoundData(data);
        data.despawn.SetCallback(DespawnSoundCallback);
        return data;
    }

    void DespawnSoundCallback(string sound, SoundData data)
    {
        // An invalid player is not queued again, but it still leaves the playing list.
        if (data.IsValid)
        {
            IdleSounds(sound).Enqueue(data);
            data.obj.SetActive(false);
        }
        soundPlayingList.Remove(data);
    }

    /// <summary>One pooled player of one clip.</summary>
    public sealed class SoundData(SceneObject player)
    {
        public readonly SceneObject obj = player;
        public readonly AudioSource audioSource = player.GetComponent<AudioSource>()!;
        public readonly SoundAutoDespawn despawn = player.GetComponent<SoundAutoDespawn>()!;

        public bool IsValid => obj != null && audioSource != null;
    }
}
