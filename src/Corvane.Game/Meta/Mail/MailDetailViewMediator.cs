/*
 * Draws one mail on the detail panel and exposes the buttons whose clicks the controller binds.
 * Show fills in the whole mail and ends with its attachments; ShowCountdown is a part of it that
 * the controller also calls alone as time passes. Both take the mail as an argument, so no mail is
 * kept here. OnBind must have looked up the nodes before either is called.
 */
namespace Corvane.Meta.Mail;

public sealed class MailDetailViewMediator : UIViewMediator
{
    const string IconPrefab = "UI/Prefabs/CommonIconItem.prefab";
    const string CanClaimSprite = "case/case_btn_06";
    const string ClosedSprite = "case/case_btn_08";
    const float FadeSeconds = 0.2f;
    static readonly Color ClaimInk = Color.FromBytes(92, 51, 26);
    static readonly Color ExpiredColor = Color.FromBytes(255, 0, 0);
    static readonly Color TimeLeftColor = Color.FromBytes(255, 131, 115);

    Label title = null!;
    Label sendTime = null!;
    Label expireTime = null!;
    Label des = null!;
    Label claimText = null!;
    Label downloadDes = null!;
    Image claimImage = null!;
    SceneObject fuJian = null!;
    ScrollView desScrollView = null!;
    ScrollView rewardScrollView = null!;
    /// <summary>
    /// Filled once in OnBind. Show leaves the first entry alone and fades in the others.
    /// </summary>
    CanvasGroup[] fades = [];
    CellList<CommonIconViewMediator> attachments = null!;

    public SceneObject black { get; private set; } = null!;
    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject leftBtn { get; private set; } = null!;
    public SceneObject rightBtn { get; private set; } = null!;
    public SceneObject claimBtn { get; private set; } = null!;
    public SceneObject downloadBtn { get; private set; } = null!;

    public void Show(MailBodyData mail, bool hasLeft, bool hasRight)
    {
        // The view is reused from mail to mail. Position 1 is the top, so a new mail does not
        // start where the last one was scrolled to.
        desScrollView.VerticalNormalizedPosition = 1;
        rewardScrollView.VerticalNormalizedPosition = 1;
        title.Text = mail.GetBodyTitle();
        sendTime.Text = mail.GetBodySendTime();
        des.Text = mail.GetContentIdDes();

        var items = mail.GetAttachments();
        fuJian.SetActive(items.Count > 0);
        downloadDes.Text = mail.GetDownloadBtnDes();
        downloadBtn.SetActive(mail.ShowsDownloadBtn());
        // Every Show replays this fade from 0 to 1, also when the same mail is redrawn after a
        // claim or a change of language. The first group keeps its alpha.
        foreach (var group in fades.Skip(1))
        {
            group.Alpha = 0;
            group.TweenAlpha(1, FadeSeconds);
        }
        leftBtn.SetActive(hasLeft);
        rightBtn.SetActive(hasRight);

        var state = mail.GetClaimBtnState();
        // None hides the button. CanClaim gives the open sprite and the claim text; any other
        // state gives the closed sprite with the claimed text in white.
        claimBtn.SetActive(state != MailBodyData.EClaimBtnState.None);
        var canClaim = state == MailBodyData.EClaimBtnState.CanClaim;
        UIHelper.SetAtlasImageSprite(claimImage, canClaim ? CanClaimSprite : ClosedSprite);
        claimText.Text = GameGlobal.Data.GetLan(canClaim ? MailText.Claim : MailText.Claimed) ?? "";
        claimText.Color = canClaim ? ClaimInk : Color.White;
        // Must follow the sprite set above: for an expired mail that could still be claimed, it
        // replaces the open sprite with the closed one. In the other order the button would look
        // open again.
        ShowCountdown(mail);

        // Show runs again for each mail and each redraw, so the earlier cells have to go before
        // new ones are added.
        attachments.Clear();
        foreach (var item in items)
        {
            var cell = attachments.Add();
            cell.Refresh(false, item.Key, (int)Math.Min(item.Num, int.MaxValue));
            // A claim is recorded for the mail as a whole, so its cells all carry the gain mark or
            // none does.
            cell.RefreshShow(0.8f, showName: false, showGainFlag: mail.HasClaimRewards(), showNum: true);
        }
    }

    public void ShowCountdown(MailBodyData mail)
    {
        var left = mail.GetExpireTime();
        // Zero and negative values count as expired, while 1 still shows as time left.
        if (left < 1)
        {
            expireTime.Text = GameGlobal.Data.GetLan(MailText.Expired) ?? "";
            expireTime.Color = ExpiredColor;
            // Changes only the sprite; the button's text and colour stay as Show left them. In
            // state None the button is hidden and needs no sprite.
            if (mail.GetClaimBtnState() != MailBodyData.EClaimBtnState.None)
                UIHelper.SetAtlasImageSprite(claimImage, ClosedSprite);
            return;
        }
        // The time left is capped at the largest int before the cast, so a very distant expiry
        // cannot wrap into a negative time.
        expireTime.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(MailText.ExpiresIn),
            GameUtils.FormatTimeLeftOnlyOne((int)Math.Min(left, int.MaxValue))
        );
        expireTime.Color = TimeLeftColor;
    }

    protected override void OnBind()
    {
        black = Get("black");
        closeBtn = Get("closeBtn");
        leftBtn = Get("leftBtn");
        rightBtn = Get("rightBtn");
        title = Get<Label>("title");
        sendTime = Get<Label>("sendTime");
        expireTime = Get<Label>("expireTime");
        des = Get<Label>("des");
        claimBtn = Get("claimBtn");
        // The same node as claimBtn, taken here as its image, so that the sprite can change with
        // the claim state.
        claimImage = Get<Image>("claimBtn");
        claimText = Get<Label>("claimText");
        fuJian = Get("fuJian");
        downloadBtn = Get("downloadBtn");
        downloadDes = Get<Label>("downloadDes");
        desScrollView = Get<ScrollView>("desScrollView");
        rewardScrollView = Get<ScrollView>("rewardScrollView");
        // Collects the groups of the whole panel, so a CanvasGroup added to the prefab joins the
        // fade in Show, unless it comes first.
        fades = View.ThisGameObject.GetComponentsInChildren<CanvasGroup>();
        attachments = new(this, IconPrefab, Get("Content"));
    }
}
