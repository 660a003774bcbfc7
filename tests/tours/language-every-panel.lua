-- A change of language from the profile's settings, there and back, with every registered panel built and all but the
-- main screen's never opened: each built panel refreshes its words, open or closed, from what its module holds, told by
-- the server or not. None logs an error, none opens or closes, none asks the server for anything, and each fixed label
-- of every built panel reads in the new language.
local login = require "lib/login"
local main = require "lib/main"

local PROFILE, TOP = "LevelInfoPanel", "MainTopPanel"
local LAST_ID = 500

local function controller(id) return GameGlobal.UIController:GetUIController(id) end

local function built()
    local count = 0
    for id = 0, LAST_ID do
        if controller(id) then count = count + 1 end
    end
    return count
end

--- The requests that the relay noted, but the pings that keep the session.
local function requests() return (tour.traffic():gsub("%s*%f[%d]1003%f[%D]", "")) end

local function open_now()
    local open = {}
    for id = 0, LAST_ID do
        if controller(id) and GameGlobal.UIController:IsOpenOrWillOpen(id) then open[#open + 1] = id end
    end
    return table.concat(open, " ")
end

--- Each fixed label of a built panel that does not read as its text in the language in force.
local function stale_labels()
    local stale = {}
    for id = 0, LAST_ID do
        local view = controller(id) and controller(id).ViewMediator and controller(id).ViewMediator.View
        if view then
            for text in tour.each(view.MutiLangTexts) do
                local label = text.baseText or text:GetComponent(typeof(Label))
                local want = LanguageUtil.GetTextById(text.languageID)
                if label and want and label.Text ~= want then
                    stale[#stale + 1] = ("panel %d, %s: '%s' where '%s'"):format(id, label.SceneObject.Name, label.Text, want)
                end
            end
        end
    end
    return table.concat(stale, "; ")
end

--- The other language, chosen from the profile's settings page as a player does; the profile stays open.
local function switch_language()
    tour.tap(PROFILE, "setBtn")
    tour.wait(function() return tour.is_shown(PROFILE, "setting") end, 2, "the settings tab")
    tour.tap(PROFILE, "languageBtn")
    tour.wait(function() return tour.is_shown(PROFILE, "changeLanguage") end, 2, "the language sub-panel")
    local other = LanguageUtil.LanguageIndex == 1 and 2 or 1
    tour.tap(tour.find(PROFILE, "languageLayout").Transform:GetChild(other).SceneObject)
    tour.equal(LanguageUtil.LanguageIndex, other, "the language in force")
    tour.press("Escape")
    tour.wait(function() return not tour.is_shown(PROFILE, "changeLanguage") end, 2, "the language sub-panel's closing")
    tour.tap(PROFILE, "levelBtn")
end

tour.check(login.enter(), "the login went offline")
main.wait_ready()

local ids = LuaScriptHelper.CreateListInstance(typeof(Int32))
for id = 0, LAST_ID do
    if GameGlobal.UIConfig:Get(id) then ids:Add(id) end
end
GameGlobal.CoroutineTask:CreatCoroutineTask(GameGlobal.UIController:PreLoad(ids:ToArray()))
tour.wait(function() return built() == ids.Count end, 30, "every registered panel built")

tour.tap(TOP, "dengji")
tour.wait_panel(PROFILE)
tour.sleep(0.5)
-- Every request from here on passes through the tour's relay, which notes it.
tour.lag_link(0)
local open, asked = open_now(), requests()
for _ = 1, 2 do
    switch_language()
    tour.frames(10)
    tour.equal(open_now(), open, "the panels open after the change to language " .. LanguageUtil.LanguageIndex)
    tour.equal(requests(), asked, "the requests sent over the change")
    tour.equal(stale_labels(), "", "the fixed labels in language " .. LanguageUtil.LanguageIndex)
end
