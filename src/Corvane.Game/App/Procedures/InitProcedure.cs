namespace QVMain;

/// <summary>Starts the platform's side and waits until it is ready.</summary>
public sealed class InitProcedure() : StartupStep(LocalText.Starting, 0)
{
    public const int InitSDKRetryCount = 3;

    int m_RetryCount;

    // Whether the player was told that the key store did not answer.
    bool waited;

    public override void PreHandle()
    {
        Listen(GameEvent.GE_SDK_INIT_SUCC, _ => HandleNext());
        Listen(GameEvent.GE_SDK_INIT_FAIL, OnSdkInitFail);
    }

    protected override void Begin()
    {
        // On a worker: the desktop's key store may take as long to answer as its prompt to unlock it is left, and the
        // title draws meanwhile.
        var opening = Task.Run(ProtectedStore.Current.Open);
        World.Current.WhenDone(
            opening,
            () =>
            {
                if (!OpenedSecrets(opening))
                    return;
                TimeUtil.ResetServerTime(0);
                try
                {
                    GameGlobal.SDK.InitSdk();
                }
                catch (IOException error)
                {
                    DBManager.TellSecretsUnstored(error);
                    return;
                }
                Analytics.LogTransformation(SDKLogUtil.ELogTransStep.ClickedIcon, "");
            }
        );
    }

    static void TellDiskFull(IOException error) => DBManager.TellDiskFull(error);

    /// <summary>
    /// Before anything reads the account or the saved game: a key store that does not answer is no key lost, and each
    /// of them would be made anew over the one that it sealed.
    /// </summary>
    /// <returns>False while the desktop's key store cannot be reached, which the player is told; OK asks it again.</returns>
    bool OpenedSecrets(Task opening)
    {
        try
        {
            opening.GetAwaiter().GetResult();
            LoginPanelControl.s_HideOnClick &= !waited;
            return true;
        }
        catch (IOException error) when (QVMainDB.DiskRoom.IsExhausted(error, GameGlobal.Settings.DataFolder))
        {
            TellDiskFull(error);
            return false;
        }
        catch (Exception error)
            when (error
                    is IOException
                        and not Corvane.Protocol.Sealing.KeyStoreAwayException
                        or UnauthorizedAccessException
            )
        {
            // The folder would not take the keys (a file in its place, or rights that shut it): told as where it takes
            // no secret, where the player was asked to unlock a key store that had answered.
            DBManager.TellSecretsUnstored(error as IOException ?? new IOException(error.Message, error));
            return false;
        }
        catch (IOException error)
        {
            Corvane.Engine.Log.Warning(
                $"The game's secrets cannot be read for now, and are left as they are: {error.Message}"
            );
            // The tip goes as OK is pressed, and comes back a moment later while the store is still away.
            waited = LoginPanelControl.s_HideOnClick = true;
            LoginPanelControl.ShowTip(
                null,
                LocalText.KeyStoreAway,
                () => GameGlobal.CoroutineTask.YieldAndCallback(CoroutineTaskManager.PointOneSecond, Begin)
            );
            return false;
        }
    }

    void OnSdkInitFail(EventCommArg? _)
    {
        if (m_RetryCount++ < InitSDKRetryCount)
            GameGlobal.CoroutineTask.YieldAndCallback(CoroutineTaskManager.OneSecond, GameGlobal.SDK.InitSdk);
        else
            LoginPanelControl.ShowTip(null, LocalText.ServerUnreachable, GameGlobal.QuitGame);
    }
}
