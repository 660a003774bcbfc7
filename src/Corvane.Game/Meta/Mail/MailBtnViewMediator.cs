namespace Corvane.Meta.Mail;

/// <summary>The mail button, whose icon tells whether mail waits and whose mark tells that the box is full.</summary>
public class MailBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    SceneObject mailMax = null!;

    public void RefreshMailState(bool hasMail, bool full)
    {
        UIHelper.SetAtlasImageSprite(icon, hasMail ? "main/hud_icon_yx_02" : "main/hud_icon_yx_01");
        mailMax.SetActive(full);
    }

    protected override void OnBind()
    {
        base.OnBind();
        mailMax = Get("mailMax");
    }
}
