namespace Corvane.App;

/// <summary>Owns the graphics quality level: guessed from the device until the player picks one.</summary>
public sealed class QualityManager : Singleton<QualityManager>
{
    public const string QKey = "KQulity";

    /// <summary>Whether the graphics chip needs the simple look.</summary>
    public static bool specialT860;

    int _backUpQuality;

    QualityManager() { }

    /// <summary>The chosen <see cref="EQualityType"/>.</summary>
    public int CurQuality { get; private set; }

    static string DeviceName => RenderSystem.Current.DeviceName.Trim();

    public void InitQuality()
    {
        CurQuality = PreferenceStore.Current.GetInt(QKey);
        // A level that the file holds and the game lacks, as a hand's edit may leave, is no choice at all.
        if (CurQuality is not (EQualityType.LOW or EQualityType.MEDIUM or EQualityType.HIGH))
            SetDefaultQuality();
        ApplyCurQuality();
        // A device that does not give its name is taken for a weak one.
        specialT860 = DeviceName is "" || DeviceName.Contains("T860") || DeviceName.Contains("Adreno (TM) 306");
    }

    /// <summary>Only chooses; <see cref="ApplyQualitySetting"/> applies and stores.</summary>
    /// <returns>Whether the choice changed.</returns>
    public bool SetQuality(int level)
    {
        var changed = level != CurQuality;
        CurQuality = level;
        return changed;
    }

    public void ApplyQualitySetting()
    {
        if (CurQuality == _backUpQuality)
            return;
        ApplyCurQuality();
        PreferenceStore.Current.SetInt(QKey, CurQuality);
    }

    /// <summary>High is never the default: only the player chooses it.</summary>
    public void SetDefaultQuality() =>
        CurQuality = IsCapable(DeviceName, GameGlobal.Settings.ProcessorCount) ? EQualityType.MEDIUM : EQualityType.LOW;

    public void OnPause()
    {
        if (CurQuality == EQualityType.MEDIUM)
            CameraControlM.EnableEffect();
    }

    public void OnExitPause()
    {
        if (CurQuality == EQualityType.MEDIUM)
            CameraControlM.DisableEffect();
    }

    public override void Destruct() { }

    static bool IsCapable(string chip, int cores)
    {
        if (chip.Contains("Adreno"))
            return NumberIn(chip[^3..]) is > 529 or 420 or 430;
        if (chip.Contains("Mali"))
            return chip.Split("Mali-G") is [_, { Length: >= 2 } model, ..] && NumberIn(model[..2]) >= 52;
        return chip.Contains("PowerVR") ? chip.Contains("7XTP") : cores > 4;
    }

    static int NumberIn(string text) => int.TryParse(text, out var number) ? number : 0;

    void ApplyCurQuality()
    {
        _backUpQuality = CurQuality;
        if (QualityProfile.Of(CurQuality) is not { } profile)
            return;
        RenderSystem.Current.AntiAliasing = profile.AntiAliasing;
        ApplyToCamera(profile);
        ItemDropManager.LimitDropCoin = profile.LimitDropCoin;
        ItemDropManager.SkipDropCount = profile.SkipDropCount ?? ItemDropManager.SkipDropCount;
    }

    static void ApplyToCamera(QualityProfile profile)
    {
        ShowLayer(LayerManager.Effect1, profile.ShowsEffect1);
        ShowLayer(LayerManager.Effect2, profile.ShowsEffect2);
        Switch(profile.Hdr, CameraControlM.OpenHDR, CameraControlM.CloseHDR);
        Switch(profile.ScreenEffect, CameraControlM.EnableEffect, CameraControlM.DisableEffect);
        Switch(profile.Bloom, CameraControlM.EnableBloom, CameraControlM.DisableBloom);
        if (profile.EffectAntiAliasing is { } level)
            CameraControlM.SetAA(level);
        if (profile.OnlyColorFix is { } onlyColorFix)
            CameraControlM.SetOnlyColorFix(onlyColorFix);
    }

    static void ShowLayer(int layer, bool show)
    {
        if (show)
            CameraControlM.OpenCullingMask(layer);
        else
            CameraControlM.CloseCullingMask(layer);
    }

    static void Switch(bool? setting, Action on, Action off)
    {
        if (setting is { } isOn)
            (isOn ? on : off)();
    }
}
