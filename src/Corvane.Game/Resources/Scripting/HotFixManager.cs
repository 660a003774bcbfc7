using System.Text;
using NLua;

namespace OrvikFramework.HotFix;

/// <summary>Owns the game's one Lua environment, and runs the start scripts in it. See docs/scripting.md.</summary>
public class HotFixManager : IHighUpdater
{
    public const string LUA_SYMBOL = ".lua";
    public const string TXT_SYMBOL = ".txt";
    public const string BASE_DIR = "LuaScripts/base/";

    /// <summary>Seconds of game time.</summary>
    public const float GCInterval = 1;

    public static bool OpenHotFix = true;

    readonly Dictionary<string, string> name2path = [];
    readonly ScriptBinding binding;
    float lastGCTime;

    public HotFixManager()
    {
        binding = new ScriptBinding(luaEnv);
        binding.AddLoader(name => scriptFileLoader(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null);
        DevideUpdate.AddUpdateListener(this);
    }

    public Lua luaEnv { get; } = new();
    public int hotFixCount { get; private set; }

    /// <summary>The text of a script such as "LuaScripts/start"; empty when there is none.</summary>
    public static string LoadLuaFile(string luaPath) => GameGlobal.Resources.LoadText(luaPath + TXT_SYMBOL) ?? "";

    public Lua GetLuaEnv() => luaEnv;

    /// <summary>The hot-fix scripts come first, so that whatever the others call is already mended.</summary>
    public void LoadAndStartLua()
    {
        ReadName2PathTxt();
        if (OpenHotFix)
            HotFixing();
        StartLua();
        RegistUI();
        RegistNet();
    }

    public void FrameUpdate(float deltaTime)
    {
        if (hotFixCount == 0 || Time.Now - lastGCTime <= GCInterval)
            return;

        // Collecting a script's handle is also what lets go of the game object behind it.
        luaEnv.State.GarbageCollector(KeraLua.LuaGC.Collect, 0);
        lastGCTime = Time.Now;
    }

    public void Destruct()
    {
        DevideUpdate.RemoveUpdateListener(this);
        binding.Dispose();
        try
        {
            luaEnv.Dispose();
        }
        catch (Exception)
        {
            // The app is ending, and what follows in the shutdown still has to save.
        }
    }

    static string NormalizeName(string name) => name.ToLowerInvariant() + (name.Contains('.') ? "" : LUA_SYMBOL);

    static string[] LoadAllLuaScripts(string bundleName) =>
        [.. GameGlobal.Resources.LoadAllAssets<TextAsset>(bundleName).Select(script => script.Text)];

    void ReadName2PathTxt()
    {
        foreach (var entry in LoadLuaFile("LuaScripts/name2path").Split('&'))
        {
            if (entry.Split(':') is [var name, var path])
                name2path.TryAdd(name.ToLowerInvariant(), path);
        }
    }

    void HotFixing()
    {
        var scripts = LoadAllLuaScripts(AssetBundlePathResolver.GetBundleFileName("luascripts_hotfix"));
        Array.ForEach(scripts, Run);
        hotFixCount = scripts.Length;
    }

    void StartLua() => Run(LoadLuaFile("LuaScripts/start"));

    void RegistUI() => Run(LoadLuaFile(BASE_DIR + "ui_register"));

    void RegistNet() => Run(LoadLuaFile(BASE_DIR + "net_register"));

    void Run(string script) => luaEnv.DoString(script, "chunk");

    string GetLuaFilePath(string name) => name2path.GetValueOrDefault(name) ?? BASE_DIR + name;

    byte[]? scriptFileLoader(string name) =>
        GameGlobal.Resources.LoadData(GetLuaFilePath(NormalizeName(name)).Replace(LUA_SYMBOL, TXT_SYMBOL));
}
