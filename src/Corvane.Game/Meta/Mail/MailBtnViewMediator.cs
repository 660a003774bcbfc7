namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public MailBtnViewMediator mailBtnView => (MailBtnViewMediator)Buttons[FunctionType.MailType];

        SideBtnViewMediator? MailView(FunctionType type, string key) =>
            type == FunctionType.MailType ? CreateMediator<MailBtnViewMediator>(key) : null;
    }

    /// <summary>The mail button, whose icon tells whether mail waits and whose mark tells that the box is full.</summary>
    public sealed class MailBtnViewMediator : SideBtnViewMediator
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
}
