/*
 * Prepares a Lua state by running two embedded chunks in it. The constructor runs SetUp, which
 * resolves unknown globals through ScriptClasses and routes hotfix and pb calls to a
 * ScriptGateway; AddLoader then adds a module searcher. The gateway and Dispose share one
 * ScriptReplacements, so what scripts replace through the first is undone by the second.
 */
using System.Text;
using NLua;

namespace OrvikFramework.HotFix;

/// <summary>
/// Opens the game to a Lua state: classes by their simple names, <c>typeof</c>, <c>hotfix</c> and the module "pb".
/// Dispose of it before the state, which takes back the replacements that its scripts have made.
/// </summary>
public sealed class ScriptBinding : IDisposable
{
    /// <summary>
    /// The __index handler runs just for a global that is absent: the first use of World imports
    /// the class, and rawset stores the proxy so that later uses skip the lookup. Encode and decode
    /// get their second value, the problem, from the gateway's out parameter.
    /// </summary>
    const string SetUp = """
        local classes, gateway = ...

        setmetatable(_G, {
            __index = function(globals, name)
                local class = type(name) == "string" and classes:Find(name)
                if not class then return nil end
                luanet.load_assembly(class.Assembly)
                local proxy = luanet.import_type(class.FullName)
                rawset(globals, name, proxy)
                return proxy
            end,
        })

        typeof = luanet.ctype

        -- The gateway answers with the reason for a failure, which is raised here, at the script's line.
        hotfix = {
            replace = function(class, name, body)
                local problem = gateway:Replace(typeof(class), name, body)
                if problem then error(problem, 2) end
            end,
            restore = function(class, name)
                local problem = gateway:Restore(typeof(class), name)
                if problem then error(problem, 2) end
            end,
        }

        package.preload.pb = function()
            return {
                encode = function(kind, values)
                    local bytes, problem = gateway:Encode(kind, values or {})
                    if problem then error(problem, 2) end
                    return bytes
                end,
                decode = function(kind, bytes)
                    local values, problem = gateway:Decode(kind, bytes)
                    if problem then error(problem, 2) end
                    return values
                end,
            }
        end
        """;

    /// <summary>
    /// Position 2 puts this searcher behind the preload one, so require "pb" still finds the
    /// built-in module, and ahead of Lua's file searchers. Mode "t" accepts source text and refuses
    /// precompiled chunks.
    /// </summary>
    const string AddSearcher = """
        local read = ...
        table.insert(package.searchers, 2, function(name)
            local text = read:Invoke(name)
            if not text then return "no script '" .. name .. "' among the resources" end
            return assert(load(text, "@" .. name, "t"))
        end)
        """;

    readonly Lua lua;
    readonly ScriptReplacements replacements = new();

    public ScriptBinding(Lua lua)
    {
        this.lua = lua;
        // Set before the first chunk runs, because strings crossing between Lua and .NET are
        // converted with it.
        lua.State.Encoding = Encoding.UTF8;
        Run(SetUp, new ScriptClasses(), new ScriptGateway(replacements, new ScriptMessages(lua)));
    }

    /// <summary>Lets <c>require</c> find modules through a function that gives their text, or null.</summary>
    public void AddLoader(Func<string, string?> read) => Run(AddSearcher, read);

    /// <summary>
    /// The hooks are static fields that outlive the state; one left set would call a Lua function
    /// whose state is gone.
    /// </summary>
    public void Dispose() => replacements.ClearAll();

    void Run(string source, params object[] arguments)
    {
        // Disposing of the chunk drops the reference to it, while the functions it has stored in
        // Lua tables live on.
        using var chunk = lua.LoadString(source, "=binding");
        chunk.Call(arguments);
    }
}
