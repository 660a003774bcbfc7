using System.Collections;

namespace QVMain;

/// <summary>Loads everything shared. It comes after the hot update, so it sees the new resources.</summary>
public sealed class LoadCommonResProcedure() : StartupStep(LocalText.LoadingCommon, 0.8f)
{
    protected override void Begin() => Run(Load());

    IEnumerator Load()
    {
        if (!LoadManagers())
            yield break;
        // The panels' bundles open on workers while the health bars are read, which they would otherwise wait for.
        GameGlobal.UIController.ReadAhead(UIHelper.PRELOAD_UI_IDS);
        yield return HPCreator.PreLoad();
        yield return GameGlobal.UIController.PreLoad(UIHelper.PRELOAD_UI_IDS);
        HandleNext();
    }

    static bool LoadManagers()
    {
        ShaderSetting.Init();
        QualityManager.Instance.InitQuality();

        if (!LoadTables())
            return false;

        // Nothing that is played could be kept, so start-up ends here, before anything that reads the saved game runs:
        // the link reads its flags at every frame.
        if (!GameGlobal.DB.OpenDB())
            return false;
        DBCustomKey.GenDefaultValue();
        GameGlobal.Net.Init();

        UIRegister.InitLayer();
        UIRegister.InitConfig();
        UIRegister.InitModule();
        GameGlobal.DB.SQL.Stalled += () => SimpleTipController.OpenTip(TextId.Of("storage.full"));
        PreferenceStore.Current.WhenRefused(TellSettingsUnkept);

        GameRegister.RegisterModule();

        GameGlobal.HotFix.LoadAndStartLua();

        return true;
    }

    /// <summary>
    /// Once the title and a loading's curtain are gone: the first save of a start comes with the tap that signs in, and
    /// a toast then went beneath the curtain as it fell.
    /// </summary>
    static void TellSettingsUnkept()
    {
        if (LoginPanelControl.IsUp || GameGlobal.UIController.IsOpenOrWillOpen(UIConst.LoadingPanel))
            GameGlobal.CoroutineTask.YieldAndCallback(CoroutineTaskManager.OneSecond, TellSettingsUnkept);
        else
            SimpleTipController.OpenTip(TextId.Of("settings.unkept"));
    }

    static bool LoadTables()
    {
        try
        {
            GameGlobal.Data.LoadAllData();
            return true;
        }
        catch (InvalidDataException damage)
        {
            Corvane.Engine.Log.Error(damage.Message);
            LoginPanelControl.ShowTip(null, LocalText.ContentDamaged, GameGlobal.QuitGame);
            return false;
        }
    }
}
