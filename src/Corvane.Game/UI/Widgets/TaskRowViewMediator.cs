using System.Globalization;

namespace Corvane.UI;

/// <summary>
/// A task's row: what to do with its progress against the target, its prizes in cells of their own prefab, and a Get,
/// Go, Got or Finish button, of which it shows one at a time.
/// </summary>
public abstract class TaskRowViewMediator<TReward>(string rewardPrefab) : UIViewMediator
    where TReward : UIViewMediator
{
    const string ShortColour = "<color=#eb3d3d>";

    // "Set out on 1 run  ( 0/1 )"; a Chinese line takes full-width brackets, with no space before them.
    static readonly int Progress = TextId.Of("task.progress");

    Label TextTitle = null!;

    protected CellList<TReward> rewards { get; private set; } = null!;

    public SceneObject ButtonGet { get; private set; } = null!;
    public SceneObject ButtonGo { get; private set; } = null!;
    public SceneObject ButtonGot { get; private set; } = null!;
    public SceneObject ButtonFinish { get; private set; } = null!;

    /// <summary>The description with its target, then the progress against it, in red while it falls short.</summary>
    public static string Title(int describeId, int target, int current)
    {
        var description = StrUtil.Format(GameGlobal.Data.GetLan(describeId) ?? "", target);
        var progress =
            current < target ? $"{ShortColour}{current}</color>" : target.ToString(CultureInfo.InvariantCulture);
        return StrUtil.Format(GameGlobal.Data.GetLan(Progress), description, progress, target);
    }

    protected void ShowTitle(int describeId, int target, int current) =>
        TextTitle.Text = Title(describeId, target, current);

    /// <summary>Hides every button, and shows one of them again, or none.</summary>
    protected void ShowButton(SceneObject? shown, bool show = true)
    {
        ButtonGet.SetActive(false);
        ButtonGo.SetActive(false);
        ButtonGot.SetActive(false);
        ButtonFinish.SetActive(false);
        if (shown != null)
            shown.SetActive(show);
    }

    protected override void OnBind()
    {
        TextTitle = Get<Label>("TextTitle");
        ButtonGet = Get("ButtonGet");
        ButtonGo = Get("ButtonGo");
        ButtonGot = Get("ButtonGot");
        ButtonFinish = Get("ButtonFinish");
        rewards = new(this, rewardPrefab, Get("ContentReward"));
    }
}
