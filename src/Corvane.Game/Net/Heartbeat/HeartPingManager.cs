/*
 * An event raises a flag, and the frame update then waits out the delay before pinging through
 * HeartPing, beside that one's own loop.
 */
namespace Corvane.Net;

/// <summary>Sends one extra ping, half a second after a script asks for it.</summary>
public sealed class HeartPingManager : IHighUpdater, IDestruct
{
    const float Delay = 0.5f;

    bool needLoadData;
    float reloadDataTime;

    public HeartPingManager()
    {
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HeartPing_ForceSynData, ForceSynData);
        DevideUpdate.AddUpdateListener(this);
    }

    public void ForceSynData(EventCommArg? arg) => needLoadData = true;

    public void FrameUpdate(float deltaTime)
    {
        // Time adds up only while the flag is set, and asking again neither restarts the wait nor
        // adds a ping: asked at 0 and 0.3 seconds, one goes at about 0.5.
        if (!needLoadData || (reloadDataTime += deltaTime) < Delay)
            return;
        (needLoadData, reloadDataTime) = (false, 0);
        HeartPing.Instance.Send();
    }

    public void Destruct() => DevideUpdate.RemoveUpdateListener(this);
}
