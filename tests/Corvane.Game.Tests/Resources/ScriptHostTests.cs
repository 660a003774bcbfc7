/*
 * Checks the Lua side of the game: replacing C# methods from scripts, the order in which scripts
 * start, require, and the exchange of messages and classes. Run executes a script in the
 * environment of GameGlobal.HotFix, and scripts leave their findings in Lua globals such as seen,
 * order and summary, which a later call reads back. Replacements and globals last until they are
 * restored or Restart ends the environment. Tests that need the game's scripts call
 * LoadAndStartLua first.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using NLua.Exceptions;

namespace Corvane.Game.Tests.Resources;

public class ScriptHostTests : OwnContentTest
{
    /// <summary>
    /// The environment is fetched anew on each call, so after a Restart the script runs in the new
    /// one. The array holds the script's return values, empty if it returns none.
    /// </summary>
    static object[] Run(string script) => GameGlobal.HotFix.GetLuaEnv().DoString(script);

    [Fact]
    public void AScriptReplacesAHotMethodForCallersThatHaveInlinedIt()
    {
        Assert.Equal(1, CountZeros(1_000_000));
        var before = GC.GetAllocatedBytesForCurrentThread();
        CountZeros(1000);
        // A method with a hook but no replacement must cost no allocation, as it may be called in
        // hot loops.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        Run("hotfix.replace(GameUtils, 'IsZero', function(value) return value < 5 end)");
        // The replacement accepts the values 0 to 4, so five of the ten count.
        Assert.Equal(5, CountZeros(10));

        Run("hotfix.restore(GameUtils, 'IsZero')");
        Assert.Equal(1, CountZeros(10));

        // The attribute has the loop fully optimised at its first compilation, so that IsZero can
        // be inlined into it before the script replaces the method.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static int CountZeros(int below)
        {
            var count = 0;
            for (var i = 0; i < below; i++)
                count += GameUtils.IsZero(i) ? 1 : 0;
            return count;
        }
    }

    [Fact]
    public void AReplacementGetsItsInstanceAndEndsWithItsEnvironment()
    {
        Run(
            """
            hotfix.replace(AppVersionManager, 'UpdateVersion', function(self, app, res)
              seen = self.CurrentAppVersion.AppVersionStr .. '>' .. app.AppVersionStr
            end)
            """
        );
        GameGlobal.Version.UpdateVersion(new("2.1"), new(7));
        Assert.Equal("1.0.0>2.1.0", Run("return seen")[0]);
        // The script does not call the replaced method, so resource version 7 is not stored and
        // the old 1 remains.
        Assert.Equal(1, GameGlobal.Version.CurrentResVersion.ResVersionNumber);

        // Nothing restores the method by name here: the end of the environment alone must bring
        // the C# body back.
        Restart();
        GameGlobal.Version.UpdateVersion(new("2.1"), new(7));
        Assert.Equal(7, GameGlobal.Version.CurrentResVersion.ResVersionNumber);
    }

    // Of the generated messages, KeyNum alone has hooks, on every method that a script can be handed.
    [Fact]
    public void AScriptReplacesTheMethodsOfKeyNum()
    {
        var record = new PDef.KeyNum { Key = 3, Num = 40 };
        // Two fields, each with one tag byte and one byte for a value below 128, make 4.
        Assert.Equal(4, record.CalculateSize());

        Run(
            """
            hotfix.replace(KeyNum, 'CalculateSize', function(self) return self.Key * 100 end)
            hotfix.replace(KeyNum, 'set_Num', function(self, value) end)
            """
        );
        record.Num = 7;
        // The size is 3 * 100 from the script, and Num keeps 40 because the replaced setter does
        // nothing.
        Assert.Equal((300, 40L), (record.CalculateSize(), record.Num));

        Run("hotfix.restore(KeyNum, 'CalculateSize') hotfix.restore(KeyNum, 'set_Num')");
        record.Num = 7;
        Assert.Equal((4, 7L), (record.CalculateSize(), record.Num));
    }

    /// <summary>
    /// The last case names a method that does not exist, the others methods without a hook. In both
    /// the error must come from the call to replace itself.
    /// </summary>
    [Theory]
    [InlineData("AppVersion", "CompareTo")]
    [InlineData("HotFixManager", "FrameUpdate")]
    [InlineData("DItem", "CalculateSize")]
    [InlineData("MessageCatalog", "Find")]
    [InlineData("AppVersionManager", "Misspelt")]
    public void ReplacingWhatHasNoHookIsAnError(string type, string method)
    {
        var error = Assert.Throws<LuaScriptException>(() => Run($"hotfix.replace({type}, '{method}', print)"));
        Assert.Contains($"no replaceable method {method}", error.ToString());
    }

    [Fact]
    public void EveryWovenMethodIsValidCode()
    {
        // A type with hooks is known by its nested "<Hooks>" type. The inverted flag sets every
        // other flag, DeclaredOnly among them, so inherited members stay out. Generic code is
        // skipped because it cannot be compiled without type arguments.
        var hooked = typeof(GameGlobal)
            .Assembly.GetTypes()
            .Where(type =>
                !type.ContainsGenericParameters && type.GetNestedType("<Hooks>", BindingFlags.NonPublic) != null
            )
            .SelectMany(type => type.GetMembers(~BindingFlags.FlattenHierarchy).OfType<MethodBase>())
            .Where(method => method.GetMethodBody() != null && !method.ContainsGenericParameters)
            .ToList();

        Assert.NotEmpty(hooked);
        // Preparing a method compiles it without running it, and invalid code throws at that
        // point.
        Parallel.ForEach(hooked, method => RuntimeHelpers.PrepareMethod(method.MethodHandle));
    }

    [Fact]
    public void HotFixScriptsRunFirstAndRequireGoesThroughTheNameMap()
    {
        // The map parts entries with "&" and name from path with ":". The first entry for boss
        // wins over "late", whatever the letter case; the empty entry and the one with two colons
        // are passed over, so util is found in the base folder. The start script appends to order,
        // and would fail on nil if the hotfix script had not run before it.
        Use(
            new TestContent()
                .Text("LuaScripts/name2path.txt", "Boss.lua:LuaScripts/battle/boss.lua&boss.lua:late&&util.lua:a:b")
                .Text("LuaScripts/hotfix/fix.txt", "order = '修'")
                .Text("LuaScripts/start.txt", "order = order .. ' ' .. require 'BOSS' .. ' ' .. require 'util'")
                .Text("LuaScripts/battle/boss.txt", "return 'boss'")
                .Text("LuaScripts/base/util.txt", "return 'util'")
                .Text("LuaScripts/base/net_register.txt", "order = order .. ' net'")
        );

        GameGlobal.HotFix.LoadAndStartLua();

        Assert.Equal("修 boss util net", Run("return order")[0]);
        Assert.Contains("'absent' not found", Assert.Throws<LuaScriptException>(() => Run("require 'absent'")).Message);
    }

    [Fact]
    public void TheShippedScriptsHandAClaimedReplyToItsHandlerAsATable()
    {
        GameGlobal.HotFix.LoadAndStartLua();
        var lua = GameGlobal.HotFix.GetLuaEnv();
        // Lua counts from 1, so msgAll[2] is the second message, the one that carries data.
        Run(
            """
            PackHandlers[7] = { message = 'STC_Protocol_MSG', handle = function(reply)
              local inner = pb.decode('PDef.KeyNum', reply.msgAll[2].data)
              echo = pb.encode('STC_Protocol_MSG', reply)
              summary = #reply.msgAll .. ' ' .. inner.key .. ' ' .. inner.num
            end }
            """
        );
        var reply = new STC_Protocol_MSG
        {
            MsgAll =
            {
                new DProtocol(),
                new DProtocol { Data = new PDef.KeyNum { Key = 200, Num = 300 }.ToByteString() },
            },
        };

        lua.GetFunction("ReceivePack").Call(7, reply.ToByteArray());

        Assert.Equal("2 200 300", lua["summary"]);
        // Encoding the decoded table again must give the same bytes, with the empty first message
        // still in its place.
        Assert.Equal(reply.ToByteArray(), lua["echo"]);
        Assert.Throws<LuaScriptException>(() => Run("pb.encode('KeyNum', { kye = 1 })"));
    }

    [Fact]
    public void ScriptsReachClassesBySimpleNamesAndLetGoOfThem()
    {
        GameGlobal.HotFix.LoadAndStartLua();
        // Classes are found by name without their namespace, an unknown name reads as nil, and the
        // vector arrives doubled as (2, 4, 6).
        var made = Run(
            """
            local arg = LuaScriptHelper.MakeEventTwoArg(typeof(Int32), typeof(Vector3))
            arg:Set(UIEvent.UE_SHOW_REWARD, Vector3(1, 2, 3) * 2)
            return arg, NoSuchClass, GameGlobal.Resources:LoadAsset('Version/version.json', typeof(TextAsset)).Name
            """
        );
        var arg = Assert.IsType<EventTwoArg<int, Vector3>>(made[0]);
        Assert.Equal((UIEvent.UE_SHOW_REWARD, new Vector3(2, 4, 6)), (arg.t, arg.u));
        Assert.Equal([null!, "version"], made[1..]);

        // The table is garbage at once, and the script never asks for a collection, so the game
        // itself must collect within the 1.1 seconds.
        Run("setmetatable({}, { __gc = function() collected = true end })");
        StepSeconds(1.1f);
        Assert.Equal(true, Run("return collected")[0]);
    }
}
