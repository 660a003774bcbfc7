/*
 * Runs panels and modules written in Lua inside the game's own script environment and checks them
 * from C#. The script registers its classes, opens a panel and collects notes in the global table
 * calls, which the test reads back through Run after driving the panel with events, a click and
 * its destruction. Two further tests cover scripts that are absent or fail, and view parameters
 * stored as text.
 */
using NLua.Exceptions;

namespace Corvane.Game.Tests.UI;

public sealed class ScriptedPanelTests : UITest
{
    /// <summary>
    /// The script below repeats this number as a literal, so the two must change together.
    /// </summary>
    const int News = 10046;

    /// <summary>
    /// Entries in package.preload let Lua load a module by name without a file. They must be filled
    /// before the last three lines, which load the module, register the panel and open it.
    /// </summary>
    const string Scripts = """
        calls = {}
        local function note(what) calls[#calls + 1] = what end

        package.preload['NewsModule.lua'] = function()
            NewsModule = {}
            function NewsModule:Startup() self.headline = 'Crows sighted' end
            function NewsModule:Destruct() note('module ends') end
        end
        package.preload['NewsView.lua'] = function()
            NewsView = {}
            function NewsView:OnBind() self.label = self.View:GetUIComponent('tip', typeof(Label)) end
            function NewsView:OnUnBind() note('unbind') end
        end
        package.preload['NewsController.lua'] = function()
            NewsController = {}
            function NewsController:OnCreate()
                self.this.maskType = EMaskType.Full
                self.this:AttachEvent(7)
                EventTriggerListener.BindClicked(self.LuaViewMediator.View:GetUIGameObject('bg'), function() self.this:CloseSelf() end, true)
            end
            function NewsController:OnOpen()
                self.LuaViewMediator.ScriptEnv.label.Text = GameGlobal.GetLuaModule('NewsModule').headline
            end
            function NewsController:OnUIUpdate(dt) self.shownFor = (self.shownFor or 0) + dt end
            function NewsController:OnHandleEvent(id, arg) note(id .. ' ' .. arg.t) end
            function NewsController:OnClose() note('close') end
        end

        GameGlobal.GameModule:AddLuaModule('NewsModule')
        GameGlobal.UIConfig:RegisteLuaUI(10046, 'SimpleTipPanel.prefab', 'NewsView', 'NewsController')
        GameGlobal.UIController:OpenUI(10046, EUILayerType.Normal1)
        """;

    static object[] Run(string script) => GameGlobal.HotFix.GetLuaEnv().DoString(script);

    [Fact]
    public void A_panel_and_a_module_written_in_Lua_run()
    {
        Run(Scripts);
        StepSeconds(0.5f);
        Assert.Equal("Crows sighted", Widget(News, "tip").GetComponent<Label>()!.Text);
        Assert.Equal(1, GameGlobal.UILayer.GetMask().img.Alpha);
        // OnUIUpdate sums the frame times, so the total may miss half a second by about a frame.
        Assert.Equal(0.5, (double)Run("return NewsController.shownFor")[0], 0.02);

        // The order of these four calls is the order of the notes compared below: event, close
        // through the click, unbind on destruction, end of the module.
        GameGlobal.EVDispatcher.Dispatch(7, "extra");
        Widget(News, "bg").GetComponent<Button>()!.Clicked.Invoke();
        Panels.DestroyUI(News);
        GameGlobal.GameModule.Destruct();

        Assert.Equal("7 extra, close, unbind, module ends", Run("return table.concat(calls, ', ')")[0]);
    }

    [Fact]
    public void A_class_without_a_script_does_nothing_but_a_script_that_fails_is_an_error()
    {
        // No script exists under this name, and the panel still opens; a script that exists but
        // raises an error, as below, must throw instead.
        GameGlobal.UIConfig.RegisteLuaUI(News, "SimpleTipPanel.prefab", "Absent", "Absent");
        Panels.OpenUI(News, EUILayerType.Base);
        World.Step();
        Assert.True(IsShown(News));

        Run("package.preload['Broken.lua'] = function() error('no good') end");
        Assert.Throws<LuaScriptException>(() => GameGlobal.GameModule.AddLuaModule("Broken"));
    }

    [Fact]
    public void A_view_keeps_typed_parameters_as_text()
    {
        var view = new SceneObject().AddComponent<LuaUIView>();
        // The text is neither a whole number, a float nor a complete vector, so each typed reading
        // falls back to zero.
        view.valueData = [new() { keyName = "p", o = "(1.5, x)" }];
        Assert.Equal(
            (0, 0f, Vector3.Zero),
            (view.GetIntValueParam("p"), view.GetFloatValueParam("p"), view.GetVector3ValueParam("p"))
        );

        view.SetVector3ValueParam("p", new(1.5f, -2, 3));
        Assert.Equal(new(1.5f, -2, 3), view.GetVector3ValueParam("p"));
        // Replaces the vector's text under the same key. Setting an unknown key, as below, adds no
        // entry, so it reads back as empty text.
        view.SetFloatValueParam("p", 2.5f);
        view.SetIntValueParam("absent", 4);
        Assert.Equal((2.5f, ""), (view.GetFloatValueParam("p"), view.GetStringValueParam("absent")));
    }
}
