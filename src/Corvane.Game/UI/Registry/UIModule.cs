namespace OrvikFramework.UI;

/// <summary>A feature's data and server traffic, alive whether or not its panel is open.</summary>
public abstract class UIModule : IGameModule
{
    public virtual void SetDataByServer(DUserInfo userInfo) { }

    public virtual void AddToRecord(DUserInfo record) { }

    public abstract void Startup();

    /// <summary>Also called before the first <see cref="Startup"/>.</summary>
    public abstract void Destruct();
}
