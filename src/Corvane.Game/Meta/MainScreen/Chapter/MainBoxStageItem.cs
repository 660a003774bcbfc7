/*
 * Shows one chapter box as a chapter number and a room number built from digit sprites. InitData
 * fills the cell or, for a null row, shows its empty look. UpdateSize and Move set only the scale,
 * the first at once and the second over time, whatever the cell holds.
 */
namespace Corvane.Meta.MainScreen;

/// <summary>A cell for a strip of chapter boxes: the chapter and the room of one box. The current cell is the largest.</summary>
public sealed class MainBoxStageItem : UIViewMediator
{
    const string Digits = "gqjl/guanka_txt_";
    const float SmallScale = 0.63f;
    const float MoveSeconds = 0.5f;

    Transform m_Container = null!;
    SceneObject m_Have = null!;
    SceneObject m_NoHave = null!;
    Image m_Ten = null!;
    Image m_One = null!;
    Label m_ChapterValue = null!;

    enum Column
    {
        Chapter,
        Stage,
    }

    public void InitData(XData? row)
    {
        m_Container.SceneObject.SetActive(true);
        m_Have.SetActive(row != null);
        m_NoHave.SetActive(row == null);
        if (row == null)
            return;
        m_ChapterValue.Text = StrUtil.GetNumStr(row.GetInt(Column.Chapter));
        // Room 25 gives 2 and 5; room 7 gives 0 and 7, so the tens picture is hidden. Each part
        // must be a single digit, so rooms run from 0 to 99.
        var (tens, units) = Math.DivRem(row.GetInt(Column.Stage), 10);
        m_Ten.SceneObject.SetActive(tens > 0);
        if (tens > 0)
            UIHelper.SetAtlasImageSprite(m_Ten, Digits + tens, nativeSize: true);
        UIHelper.SetAtlasImageSprite(m_One, Digits + units, nativeSize: true);
    }

    public void UpdateSize(bool isCurrent)
    {
        // A tween still running from Move would go on changing the scale set here.
        m_Container.KillTweens();
        m_Container.LocalScale = new(isCurrent ? 1 : SmallScale);
    }

    public void Move(bool isCurrent)
    {
        m_Container.KillTweens();
        m_Container.TweenScale(isCurrent ? 1 : SmallScale, MoveSeconds);
    }

    protected override void OnBind()
    {
        m_Container = Get<RectTransform>("Container");
        m_Have = Get("Have");
        m_NoHave = Get("NoHave");
        m_Ten = Get<Image>("ten");
        m_One = Get<Image>("one");
        m_ChapterValue = Get<Label>("ChapterValue");
    }
}
