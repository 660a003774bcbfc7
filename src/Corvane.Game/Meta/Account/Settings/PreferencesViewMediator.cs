namespace Corvane.Meta.Account;

/// <summary>The widgets of the template `preferences`.</summary>
public class PreferencesViewMediator : UIViewMediator
{
    public SceneObject m_CloseBtn { get; private set; } = null!;
    public Channel Music { get; private set; } = null!;
    public Channel Effects { get; private set; } = null!;

    /// <summary>By quality level.</summary>
    public Dictionary<int, Toggle> Qualities { get; } = [];
    public Toggle ShakeOn { get; private set; } = null!;
    public Toggle ShakeOff { get; private set; } = null!;

    protected override void OnBind()
    {
        m_CloseBtn = Get("CloseBtn");
        Music = new(Get("MusicClose"), Get("MusicCloseYes"), Get<Slider>("MusicSlider"));
        Effects = new(Get("SoundClose"), Get("SoundCloseYes"), Get<Slider>("SoundSlider"));
        Qualities[EQualityType.LOW] = Get<Toggle>("Low");
        Qualities[EQualityType.MEDIUM] = Get<Toggle>("Medium");
        Qualities[EQualityType.HIGH] = Get<Toggle>("High");
        ShakeOn = Get<Toggle>("Open");
        ShakeOff = Get<Toggle>("Closed");
    }

    /// <summary>The controls of the music, or of the sounds.</summary>
    public sealed record Channel(SceneObject Button, SceneObject OffMark, Slider Volume)
    {
        public void Show(bool on, float volume)
        {
            OffMark.SetActive(!on);
            Volume.SetWithoutNotify(volume);
        }

        /// <returns>Whether it is now on.</returns>
        public bool Flip()
        {
            OffMark.SetActive(!OffMark.ActiveSelf);
            return !OffMark.ActiveSelf;
        }
    }
}
