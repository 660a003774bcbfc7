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
        if (CurQuality == EQualityType.NONE)
            SetDefaultQuality();
        ApplyCurQuality();
        specialT860 = DeviceName.Contains("T860") || DeviceName.Contains("Adreno (TM) 306");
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
        // TODO(camera): at medium level, CameraControlM.EnableEffect.
    }

    public void OnExitPause()
    {
        // TODO(camera): at medium level, CameraControlM.DisableEffect.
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
        // TODO(camera): give CameraControlM the profile's effect layers, HDR and screen effect settings.
        // TODO(drops): give ItemDropManager the profile's LimitDropCoin and SkipDropCount.
    }
}
