/*
 * Binds the widgets that all preference panels share and shows or flips their state for
 * PreferencesController. The controller passes in the current switches and volumes through the
 * Show methods and hangs its handlers on the public widgets. The off-marks are themselves the
 * state that a press flips, so ShowMusic and ShowSound must have run before a press can give the
 * right answer. The widgets are null until OnBind has run.
 */
namespace Corvane.Meta.Account;

/// <summary>The widgets of the template `preferences`.</summary>
public class PreferencesViewMediator : UIViewMediator
{
    public SceneObject m_CloseBtn { get; private set; } = null!;
    public SceneObject m_MusicBtn { get; private set; } = null!;
    public SceneObject m_SoundBtn { get; private set; } = null!;
    public Slider m_MusicSlider { get; private set; } = null!;
    public Slider m_SoundSlider { get; private set; } = null!;
    public Toggle m_Low { get; private set; } = null!;
    public Toggle m_Meduim { get; private set; } = null!;
    public Toggle m_High { get; private set; } = null!;
    public Toggle m_ShakeOpenGo { get; private set; } = null!;
    public Toggle m_ShakeClosedGo { get; private set; } = null!;

    /// <summary>Shown while the music is off.</summary>
    SceneObject m_MusiCloseYes = null!;

    /// <summary>Shown while the sounds are off.</summary>
    SceneObject m_SoundCloseYes = null!;

    /// <summary>Shown when the machine has no sound device to play on.</summary>
    SceneObject m_NoSoundDevice = null!;

    /// <summary>By quality level.</summary>
    public IEnumerable<(int Level, Toggle Toggle)> Qualities =>
        [(EQualityType.LOW, m_Low), (EQualityType.MEDIUM, m_Meduim), (EQualityType.HIGH, m_High)];

    public void ShowMusic(bool on, float volume)
    {
        m_MusiCloseYes.SetActive(!on);
        // Set without notifying, so that showing the current volume does not run the ValueChanged
        // handlers, which would set that volume again.
        m_MusicSlider.SetWithoutNotify(volume);
    }

    public void ShowSound(bool on, float volume)
    {
        m_SoundCloseYes.SetActive(!on);
        m_SoundSlider.SetWithoutNotify(volume);
    }

    public void ShowSoundDevice(bool present) => m_NoSoundDevice.SetActive(!present);

    /// <returns>Whether the music is now on.</returns>
    public bool FlipMusic() => Flip(m_MusiCloseYes);

    /// <returns>Whether the sounds are now on.</returns>
    public bool FlipSound() => Flip(m_SoundCloseYes);

    /// <summary>
    /// An override must call this, or the widgets that the base controller uses stay null. The
    /// object names differ from the properties in places: MusicClose is the button, while
    /// MusicCloseYes is the mark on it.
    /// </summary>
    protected override void OnBind()
    {
        m_CloseBtn = Get("CloseBtn");
        (m_MusicBtn, m_MusiCloseYes, m_MusicSlider) = (
            Get("MusicClose"),
            Get("MusicCloseYes"),
            Get<Slider>("MusicSlider")
        );
        (m_SoundBtn, m_SoundCloseYes, m_SoundSlider) = (
            Get("SoundClose"),
            Get("SoundCloseYes"),
            Get<Slider>("SoundSlider")
        );
        m_NoSoundDevice = Get("NoSoundDevice");
        (m_Low, m_Meduim, m_High) = (Get<Toggle>("Low"), Get<Toggle>("Medium"), Get<Toggle>("High"));
        (m_ShakeOpenGo, m_ShakeClosedGo) = (Get<Toggle>("Open"), Get<Toggle>("Closed"));
    }

    static bool Flip(SceneObject offMark)
    {
        // A shown mark means off. Pressed while shown, it is hidden and the result is true, for
        // on; pressed while hidden, it is shown and the result is false. The return reads the mark
        // after the change, so it gives the new state.
        offMark.SetActive(!offMark.ActiveSelf);
        return !offMark.ActiveSelf;
    }
}
