namespace Corvane.Meta.MainScreen;

/// <summary>A row of side buttons that shows the first few, and folds the rest behind a toggle.</summary>
/// <param name="foldParam">The parameter that says how many are never folded.</param>
/// <param name="pose">The toggle's angles, by whether the group is unfolded.</param>
public sealed class MainBtnGroup(
    MainBtnType type,
    int foldParam,
    SceneObject toggle,
    SceneObject toggleRedPoint,
    Func<bool, Vector3> pose
)
{
    bool unfolded;

    public SceneObject Toggle => toggle;

    /// <summary>The hard mode's page has taken the group's room.</summary>
    public bool IsDisplaced { get; set; }

    int FoldCount => GameGlobal.Data.GetIntParam(foldParam);

    List<MainBtnModule.FunBtnShowCofData> Buttons => GameGlobal.GetModule<MainBtnModule>().GetMainTypeFunList(type)!;

    public void Flip()
    {
        unfolded = !unfolded;
        toggle.Transform.LocalEulerAngles = pose(unfolded);
        RefMainBtnState();
        RefMainBtnDirRedState();
    }

    public void RefMainBtnState()
    {
        var shown = 0;
        foreach (var button in Buttons)
        {
            if (button.btnTf == null)
                Log.Error("curShowData.btnTf is null 原因待查");
            else
                button.btnTf.SceneObject.SetActive(button.isShow && (shown++ < FoldCount || unfolded));
        }
        toggle.SetActive(shown > FoldCount);
        toggle.Transform.Parent!.SceneObject.SetActive(shown > 0 && !IsDisplaced);
    }

    /// <summary>The toggle shows the red points of whatever lies behind the fold.</summary>
    public void RefMainBtnDirRedState()
    {
        var (shown, lit) = (0, false);
        foreach (var button in Buttons)
        {
            shown += button.isShow ? 1 : 0;
            lit |= !unfolded && shown > FoldCount && GameGlobal.RedPoint.GetState(button.redPointId);
        }
        var isNews = lit && !toggleRedPoint.ActiveSelf;
        toggleRedPoint.SetActive(lit);
        if (isNews)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REDPOINT_SYNC);
    }
}
