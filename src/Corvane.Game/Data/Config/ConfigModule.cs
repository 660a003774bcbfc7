namespace Corvane.Data;

/// <summary>The first module to start. It holds nothing, since the config tables outlive every login.</summary>
public sealed class ConfigModule : IGameModule
{
    public void Startup() { }

    public void Destruct() { }

    public void SetDataByServer(DUserInfo userInfo) { }
}
