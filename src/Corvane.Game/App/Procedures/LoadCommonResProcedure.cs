using System.Collections;

namespace QVMain;

/// <summary>Loads everything shared. It comes after the hot update, so it sees the new resources.</summary>
public sealed class LoadCommonResProcedure : AbsProcedure
{
    public override void Handle()
    {
        // TODO(account): show local text 7 at progress 0.8 on the login panel.
        GameGlobal.CoroutineTask.CreatCoroutineTask(Load());
    }

    IEnumerator Load()
    {
        if (!LoadManagers())
            yield break;
        // TODO(battle): yield HPCreator.PreLoad.
        yield return GameGlobal.UIController.PreLoad(UIHelper.PRELOAD_UI_IDS);
        HandleNext();
    }

    static bool LoadManagers()
    {
        ShaderSetting.Init();
        QualityManager.Instance.InitQuality();

        GameGlobal.Data.LoadAllData();

        GameGlobal.Net.Init();

        // Nothing that is played could be kept, so start-up ends here.
        if (!GameGlobal.DB.OpenDB())
            return false;
        DBCustomKey.GenDefaultValue();

        UIRegister.InitLayer();
        UIRegister.InitConfig();
        UIRegister.InitModule();

        GameRegister.RegisterModule();

        GameGlobal.HotFix.LoadAndStartLua();

        return true;
    }
}
