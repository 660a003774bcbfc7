namespace Corvane.App;

/// <summary>One instance per module type. Every pass goes in order of registration, and a failure ends it.</summary>
public sealed class GameModuleManager : IDestruct
{
    readonly OrderedDictionary<Type, IGameModule> _modules = [];
    readonly OrderedDictionary<string, LuaUIModule> _lua_modules = [];

    /// <summary>Whether the modules have been started since they were last torn down.</summary>
    public bool IsRunning { get; private set; }

    public void AddModule<T>()
        where T : IGameModule, new() => _modules.Add(typeof(T), new T());

    public void AddModule(Type type) => _modules.Add(type, (IGameModule)Activator.CreateInstance(type)!);

    public T? GetModule<T>()
        where T : class, IGameModule => (T?)GetModule(typeof(T));

    public IGameModule? GetModule(Type type) => _modules.GetValueOrDefault(type);

    /// <summary>The modules that play a part besides their own, in the order of registration.</summary>
    public IEnumerable<T> ModulesOf<T>() => _modules.Values.OfType<T>();

    /// <summary>Starts the module of a Lua class at once.</summary>
    public void AddLuaModule(string name)
    {
        var module = new LuaUIModule { luaClassName = name };
        module.Startup();
        _lua_modules.Add(name, module);
    }

    public LuaUIModule? GetLuaModule(string name) => _lua_modules.GetValueOrDefault(name);

    /// <summary>Reloads each module from the local tables.</summary>
    public void StartUp()
    {
        IsRunning = true;
        foreach (var module in _modules.Values)
        {
            module.Destruct();
            module.Startup();
        }
    }

    public void Destruct()
    {
        IsRunning = false;
        foreach (var module in _modules.Values)
            module.Destruct();
        foreach (var module in _lua_modules.Values)
            module.Destruct();
    }

    public void SetDataByServer(DUserInfo userInfo)
    {
        foreach (var module in _modules.Values)
            module.SetDataByServer(userInfo);
    }

    public void AddToRecord(DUserInfo record)
    {
        foreach (var module in _modules.Values)
            module.AddToRecord(record);
    }
}
