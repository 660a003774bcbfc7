/*
 * Draws the mailbox panel and its rows from the data handed in, and keeps no mail itself. Show
 * rebuilds the rows, and a tap travels from a row's Clicked to the panel's ItemClicked with the
 * row's position. OnBind fills the view fields, so it must run before Show or Refresh.
 */
namespace Corvane.Meta.Mail;

public sealed class MailViewMediator : UIViewMediator
{
    const string ItemPrefab = "UI/Prefabs/MailEntryItem.prefab";

    SceneObject has = null!;
    SceneObject no = null!;
    SceneObject clearBtnRedPoint = null!;
    Label countDes = null!;
    ScrollView scroll = null!;
    CellList<MailEntryItemViewMediator> items = null!;

    public SceneObject closedBtn { get; private set; } = null!;
    public SceneObject clearBtn { get; private set; } = null!;
    public SceneObject claimOneKeyBtn { get; private set; } = null!;

    /// <summary>Called with the position of a tapped mail.</summary>
    public Action<int> ItemClicked { get; set; } = _ => { };

    /// <summary>
    /// The capacity only feeds the count label, as in 3/50; the rows are not cut to it.
    /// </summary>
    public void Show(IReadOnlyList<MailEntryData> mails, int capacity, bool clearRed)
    {
        has.SetActive(mails.Count > 0);
        no.SetActive(mails.Count == 0);
        clearBtnRedPoint.SetActive(clearRed);
        countDes.Text = $"{mails.Count}/{capacity}";
        items.Clear();
        foreach (var mail in mails)
        {
            // Read before Add, so the first row gets 0.
            var index = items.Count;
            var item = items.Add();
            // A row that already has a handler keeps it, with the index captured then. ItemClicked
            // is read at the tap, so a callback set after Show is still reached.
            item.Clicked ??= () => ItemClicked(index);
            item.Refresh(mail);
        }
    }

    public void ScrollToTop() => scroll.VerticalNormalizedPosition = 1;

    protected override void OnBind()
    {
        has = Get("has");
        no = Get("no");
        closedBtn = Get("closedBtn");
        clearBtn = Get("clearBtn");
        clearBtnRedPoint = Get("clearBtnRedPoint");
        claimOneKeyBtn = Get("claimOneKeyBtn");
        countDes = Get<Label>("countDes");
        scroll = Get<ScrollView>("list");
        items = new(this, ItemPrefab, Get("Content"));
    }
}

public sealed class MailEntryItemViewMediator : UIViewMediator
{
    const string SpritePrefix = "mail/";
    static readonly Color ReadColor = Color.FromBytes(146, 146, 159);
    static readonly Color UnreadColor = Color.FromBytes(62, 62, 79);

    Image icon = null!;
    Label title = null!;
    Label sendTimeDay = null!;
    Label sendTimeHour = null!;

    public Action? Clicked { get; set; }

    /// <summary>
    /// A time of 07:08:09 shows as 07:08. A text without a space goes whole to the day label and
    /// leaves the hour empty.
    /// </summary>
    public void Refresh(MailEntryData mail)
    {
        UIHelper.SetAtlasImageSprite(icon, SpritePrefix + mail.GetIconImageName());
        title.Text = mail.GetTitle();
        // "yyyy-MM-dd HH:mm:ss": the day, and the time without its seconds.
        var (day, hour) = mail.sendTime.Split(' ', 2) is [var d, var h] ? (d, h[..^3]) : (mail.sendTime, "");
        (sendTimeDay.Text, sendTimeHour.Text) = (day, hour);
        var color = mail.HasRead() ? ReadColor : UnreadColor;
        title.Color = sendTimeDay.Color = sendTimeHour.Color = color;
    }

    protected override void OnBind()
    {
        icon = Get<Image>("icon");
        title = Get<Label>("title");
        sendTimeDay = Get<Label>("sendTimeDay");
        sendTimeHour = Get<Label>("sendTimeHour");
        // Bound once, and Clicked is looked up at each tap, so it may be set later; without one
        // the tap does nothing.
        EventTriggerListener.BindClicked(Get("bg"), _ => Clicked?.Invoke());
    }
}
