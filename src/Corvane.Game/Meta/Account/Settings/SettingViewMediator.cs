/*
 * Adds the settings panel's own widgets to those of the base mediator and fills in the version and
 * user id. SettingController calls ShowIdentity on each opening, and a change of language calls it
 * again, because the wording around the id comes from the language table. The controller works the
 * buttons and the red dot directly through the public properties.
 */
namespace Corvane.Meta.Account;

public sealed class SettingViewMediator : PreferencesViewMediator
{
    Label appVersionDes = null!;
    Label userIdDes = null!;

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
        // Binds the shared widgets; without it they stay null, and PreferencesController uses them
        // in RegistEvents.
        base.OnBind();
        appVersionDes = Get<Label>("app_des");
        userIdDes = Get<Label>("userId");
        giftCodeBtn = Get("giftCodeBtn");
        serviceBtn = Get("serviceBtn");
        serviceRedPoint = Get("serviceRedPoint");
        privacyBtn = Get("privacyBtn");
        permitBtn = Get("permitBtn");
    }
}
