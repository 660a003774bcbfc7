namespace Corvane.Meta.Heroes;

/// <summary>
/// A card that says what a skill does: an active skill, a passive one or a talent. Of its three frames exactly one shows.
/// </summary>
public sealed class MainSkillInfoViewMediator : UIViewMediator
{
    public SceneObject back { get; private set; } = null!;
    public Image bg1 { get; private set; } = null!;
    public Image bg2 { get; private set; } = null!;
    public Image tag { get; private set; } = null!;
    public Image picon { get; private set; } = null!;
    public Image bg4 { get; private set; } = null!;
    public Image aicon { get; private set; } = null!;
    public Image label { get; private set; } = null!;
    public Image bg3 { get; private set; } = null!;
    public Image talenticon { get; private set; } = null!;
    public Label title { get; private set; } = null!;
    public Label nameAndCD { get; private set; } = null!;
    public Label des { get; private set; } = null!;

    /// <summary>Shows one frame of the three, and hides the other two.</summary>
    public void ShowFrame(Image frame)
    {
        foreach (var each in new[] { bg1, bg4, bg3 })
            each.SceneObject.SetActive(each == frame);
    }

    protected override void OnBind()
    {
        back = Get("back");
        (bg1, bg2, tag, picon) = (Get<Image>("bg1"), Get<Image>("bg2"), Get<Image>("tag"), Get<Image>("picon"));
        (bg4, aicon, label) = (Get<Image>("bg4"), Get<Image>("aicon"), Get<Image>("label"));
        (bg3, talenticon) = (Get<Image>("bg3"), Get<Image>("talenticon"));
        title = Get<Label>("title");
        nameAndCD = Get<Label>("nameAndCD");
        des = Get<Label>("des");
    }
}
