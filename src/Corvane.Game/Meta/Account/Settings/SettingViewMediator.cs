namespace Corvane.Meta.Account;

public sealed class SettingViewMediator : UIViewMediator
{
    Label appVersionDes = null!;
    Label userIdDes = null!;

    public SceneObject m_CloseBtn { get; private set; } = null!;
    public Channel Music { get; private set; } = null!;
    public Channel Effects { get; private set; } = null!;

    /// <summary>By quality level.</summary>
    public Dictionary<int, Toggle> Qualities { get; } = [];
    public Toggle ShakeOn { get; private set; } = null!;
    public Toggle ShakeOff { get; private set; } = null!;
    public SceneObject giftCodeBtn { get; private set; } = null!;
    public SceneObject serviceBtn { get; private set; } = null!;
    public SceneObject serviceRedPoint { get; private set; } = null!;
    public SceneObject privacyBtn { get; private set; } = null!;
    public SceneObject permitBtn { get; private set; } = null!;

    public void ShowIdentity()
    {
        var version = GameGlobal.Version;
        appVersionDes.Text = $"{version.CurrentAppVersion} || {version.CurrentResVersion.ResVersionStr}";
        userIdDes.Text = StrUtil.Format(GameGlobal.Data.GetLan(SettingTexts.UserId), ClientPlayer.MainPlayer.UserId);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        ShowIdentity();
    }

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
        appVersionDes = Get<Label>("app_des");
        userIdDes = Get<Label>("userId");
        giftCodeBtn = Get("giftCodeBtn");
        serviceBtn = Get("serviceBtn");
        serviceRedPoint = Get("serviceRedPoint");
        privacyBtn = Get("privacyBtn");
        permitBtn = Get("permitBtn");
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
