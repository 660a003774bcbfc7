-- An update published on the server is downloaded at start-up, takes effect in that run, and stays installed.
local login = require "lib/login"

if tour.run == 1 then
    tour.publish_update("scripts/hotfix/patches.lua", [[
        hotfix.replace(LoginPanelControl, "CloseEffect", function() PlayerPrefsEX.SetInt("patched", 1) end)
    ]])
    tour.wait(function() return (tour.text("LoginPanel", "step") or ""):find("%(%d+%%%)") end, 10, "the download's percentage")
    -- The percentage stands beside the text of the step that downloads, not of one that the bar has yet to pass.
    local updating = LanguageUtil.GetLocalTextById(LocalText.CheckingUpdates)
    tour.check(tour.text("LoginPanel", "step"):sub(1, #updating) == updating, "the download's percentage beside %q",
        tour.text("LoginPanel", "step"))
    tour.shot("downloading")
end

tour.check(login.enter(), "the game entered offline")
tour.equal(GameGlobal.Version.CurrentResVersion.ResVersionNumber, 2, "the resource version")
PlayerPrefsEX.SetInt("patched", 0)
LoginPanelControl.CloseEffect()
tour.equal(PlayerPrefsEX.GetInt("patched", 0), 1, "the patch's mark")

if tour.run == 1 then tour.restart() end
