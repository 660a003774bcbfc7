namespace QVMain;

/// <summary>Installs new resources, if there are any. After a failure the game goes on with those it has.</summary>
public sealed class HotUpdateProcedure() : StartupStep(LocalText.CheckingUpdates, 0.4f)
{
    protected override void Begin() =>
        GameGlobal.HotUpdate.StartUpdate(() =>
        {
            LoginPanelControl.ResetAllHotUpdateInfo();
            HandleNext();
        });
}
