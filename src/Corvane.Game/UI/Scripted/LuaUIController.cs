/*
 * Runs a panel's life cycle in Lua: OnCreate loads the class named by luaClassName and fetches its
 * hook functions, and the later overrides pass their calls to them. If the class is not found,
 * scriptEnv stays null and the calls do nothing; a single missing hook is skipped in the same way.
 * OnUIDestroy releases what was loaded.
 */
using NLua;

namespace OrvikFramework.UI;

/// <summary>Hands a panel's hooks and events to the functions of a Lua class.</summary>
public sealed class LuaUIController : UIController
{
    const string OnHandleEvent = "OnHandleEvent";

    /// <summary>
    /// Must be set before OnCreate, which loads the class by this name.
    /// </summary>
    public string luaClassName = "";
    public EMaskType maskType;

    ScriptClass? scriptEnv;
    LuaFunction? luaOnCreate;
    LuaFunction? luaOnOpen;
    LuaFunction? luaOnUIUpdate;
    LuaFunction? luaOnUIPauseUpdate;
    LuaFunction? luaOnClose;
    LuaFunction? luaOnHandleEvent;

    public override EMaskType MaskType => maskType;

    /// <summary>
    /// Null when the panel's mediator is of another class.
    /// </summary>
    public LuaUIViewMediator? LuaViewMediator => ViewMediator as LuaUIViewMediator;

    public override void OnCreate()
    {
        base.OnCreate();
        // Comes before the call below, which would be skipped while luaOnCreate is still null.
        CreateScriptEnv();
        scriptEnv?.Call(luaOnCreate);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        scriptEnv?.Call(luaOnOpen);
    }

    public override void OnUIUpdate(float deltaTime) => scriptEnv?.Call(luaOnUIUpdate, deltaTime);

    public override void OnUIPauseUpdate(float unscaledDeltaTime) =>
        scriptEnv?.Call(luaOnUIPauseUpdate, unscaledDeltaTime);

    public override void OnClose()
    {
        base.OnClose();
        scriptEnv?.Call(luaOnClose);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg) => scriptEnv?.Call(luaOnHandleEvent, eventId, arg);

    public override void OnUIDestroy()
    {
        base.OnUIDestroy();
        // The functions and the table are separate references into the Lua state, so each is
        // released by itself.
        LuaFunction?[] fetched =
        [
            luaOnCreate,
            luaOnOpen,
            luaOnUIUpdate,
            luaOnUIPauseUpdate,
            luaOnClose,
            luaOnHandleEvent,
        ];
        foreach (var function in fetched)
            function?.Dispose();
        // Cleared so that a late hook is skipped instead of reaching a disposed function.
        luaOnCreate = luaOnOpen = luaOnUIUpdate = luaOnUIPauseUpdate = luaOnClose = luaOnHandleEvent = null;
        scriptEnv?.Dispose();
        scriptEnv = null;
    }

    void CreateScriptEnv()
    {
        if (scriptEnv != null || ScriptClass.Load(luaClassName, this) is not { } loaded)
            return;
        scriptEnv = loaded;
        // Taken once, here, so the script sees the mediator the panel has at creation.
        loaded.Table[nameof(LuaViewMediator)] = LuaViewMediator;
        luaOnCreate = loaded.Fetch(nameof(OnCreate));
        luaOnOpen = loaded.Fetch(nameof(OnOpen));
        luaOnUIUpdate = loaded.Fetch(nameof(OnUIUpdate));
        luaOnUIPauseUpdate = loaded.Fetch(nameof(OnUIPauseUpdate));
        luaOnClose = loaded.Fetch(nameof(OnClose));
        luaOnHandleEvent = loaded.Fetch(OnHandleEvent);
    }
}
