/*
 * Gives its owner access to the widgets of the achievements' button and decides nothing itself.
 * OnBind finds each node by name, after which the owner sets points, title, colours and red point
 * through the methods, or uses the exposed objects directly.
 */
using System.Globalization;

namespace Corvane.Meta.Events;

/// <summary>The achievements' button: its points, its red point and its lock.</summary>
public class AchieveBtnViewMediator : UIViewMediator
{
    Label currentValue = null!;
    Label title = null!;
    Label txt_title = null!;
    Image bg = null!;
    Image bg_icon = null!;
    SceneObject redPoint = null!;

    public SceneObject achieveButton { get; private set; } = null!;
    public SceneObject achieveLock { get; private set; } = null!;
    public SceneObject redRoot { get; private set; } = null!;
    public Image head { get; private set; } = null!;
    public Image icon { get; private set; } = null!;
    public Label txt_1 { get; private set; } = null!;
    public Label txt_2 { get; private set; } = null!;

    /// <summary>
    /// The invariant culture keeps the digits the same whatever the phone's region.
    /// </summary>
    public void SetAchieveMentValue(int points) => currentValue.Text = points.ToString(CultureInfo.InvariantCulture);

    public void SetTitle(string text) => title.Text = text;

    public void ShowRedPoint(bool on) => redPoint.SetActive(on);

    public void SetBgImage(string background, string backgroundIcon)
    {
        UIHelper.SetAtlasImageSprite(bg, background);
        UIHelper.SetAtlasImageSprite(bg_icon, backgroundIcon);
    }

    /// <summary>
    /// The leading # is optional: "#FFCC00" and "FFCC00" both reach the parser as "FFCC00". Both
    /// labels get the one colour.
    /// </summary>
    public void SetBgText(string colour) => txt_1.Color = txt_2.Color = Color.Parse(colour.TrimStart('#'));

    /// <summary>
    /// Colours txt_title, a different label from the title that SetTitle writes.
    /// </summary>
    public void SetTitleText(string colour) => txt_title.Color = Color.Parse(colour.TrimStart('#'));

    /// <summary>
    /// Must run before any setter, as the fields hold null until then.
    /// </summary>
    protected override void OnBind()
    {
        achieveButton = Get("achieveButton");
        achieveLock = Get("achieveLock");
        redRoot = Get("redRoot");
        redPoint = Get("redPoint");
        head = Get<Image>("head");
        bg = Get<Image>("bg");
        bg_icon = Get<Image>("bg_icon");
        icon = Get<Image>("icon");
        currentValue = Get<Label>("currentValue");
        title = Get<Label>("title");
        txt_1 = Get<Label>("txt_1");
        txt_2 = Get<Label>("txt_2");
        txt_title = Get<Label>("txt_title");
    }
}
