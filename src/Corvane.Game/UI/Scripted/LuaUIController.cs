namespace OrvikFramework.UI;

/// <summary>Hands a panel's hooks and events to the functions of a Lua class.</summary>
public sealed class LuaUIController : UIController
{
    const string OnHandleEvent = "OnHandleEvent";

    public string luaClassName = "";
    public EMaskType maskType;

    ScriptClass? scriptEnv;

    public override EMaskType MaskType => maskType;

    public LuaUIViewMediator? LuaViewMediator => ViewMediator as LuaUIViewMediator;

    public override void OnCreate()
    {
        base.OnCreate();
        CreateScriptEnv();
        scriptEnv?.Call(nameof(OnCreate));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        scriptEnv?.Call(nameof(OnOpen));
    }

    public override void OnUIUpdate(float deltaTime) => scriptEnv?.Call(nameof(OnUIUpdate), deltaTime);

    public override void OnUIPauseUpdate(float unscaledDeltaTime) =>
        scriptEnv?.Call(nameof(OnUIPauseUpdate), unscaledDeltaTime);

    public override void OnClose()
    {
        base.OnClose();
        scriptEnv?.Call(nameof(OnClose));
    }

    public override void HandleEvent(int eventId, EventCommArg? arg) => scriptEnv?.Call(OnHandleEvent, eventId, arg);

    public override void OnUIDestroy()
    {
        base.OnUIDestroy();
        scriptEnv?.Dispose();
        scriptEnv = null;
    }

    void CreateScriptEnv()
    {
        scriptEnv ??= ScriptClass.Load(
            luaClassName,
            this,
            nameof(OnCreate),
            nameof(OnOpen),
            nameof(OnUIUpdate),
            nameof(OnUIPauseUpdate),
            nameof(OnClose),
            OnHandleEvent
        );
        scriptEnv?.Table[nameof(LuaViewMediator)] = LuaViewMediator;
    }
}
