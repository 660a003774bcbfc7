using System.Text;
using NLua;

namespace OrvikFramework.HotFix;

/// <summary>
/// Opens the game to a Lua state: classes by their simple names, <c>typeof</c>, <c>hotfix</c> and the module "pb".
/// Dispose of it before the state, which takes back the replacements that its scripts have made.
/// </summary>
public sealed class ScriptBinding : IDisposable
{
    const string SetUp = """
        local classes, replacements, messages = ...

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

        -- An exception of the game would otherwise reach the log without its reason, or the script's line.
        local function explained(call)
            return function(...)
                local ok, result = pcall(call, ...)
                if ok then return result end
                error(type(result) == "userdata" and result:GetBaseException().Message or result, 2)
            end
        end

        hotfix = {
            replace = explained(function(class, name, body) replacements:Set(typeof(class), name, body) end),
            restore = explained(function(class, name) replacements:Clear(typeof(class), name) end),
        }

        package.preload.pb = function()
            return {
                encode = explained(function(kind, values) return messages:Encode(kind, values or {}) end),
                decode = explained(function(kind, bytes) return messages:Decode(kind, bytes) end),
            }
        end
        """;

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
        lua.State.Encoding = Encoding.UTF8;
        Run(SetUp, new ScriptClasses(), replacements, new ScriptMessages(lua));
    }

    /// <summary>Lets <c>require</c> find modules through a function that gives their text, or null.</summary>
    public void AddLoader(Func<string, string?> read) => Run(AddSearcher, read);

    public void Dispose() => replacements.ClearAll();

    void Run(string source, params object[] arguments)
    {
        using var chunk = lua.LoadString(source, "=binding");
        chunk.Call(arguments);
    }
}
