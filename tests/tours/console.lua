--!dev
-- The developer console's pages and server commands, and the tutorial's ways that a won first run does not take.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local GUIDE, COINS = "GuideNewPanel", 1

--- Opens the console, presses the buttons, and folds it away again.
local function press(...)
    local console = SceneObject.Find("DeveloperConsole")
    for _, caption in ipairs { "Console", ... } do
        tour.tap(console, caption)
        tour.frames(3)
    end
    tour.shot("console-" .. select("#", ...))
    tour.tap(console, "Fold")
    tour.frames(3)
end

login.enter(true)
if tour.run == 1 then
    battle.choices = "leave"
    tour.wait(function() return tour.is_open(GUIDE) and tour.is_shown(GUIDE, "nextBtn") end, 20, "the welcome")
    tour.tap(GUIDE, "buttomDialog")
    battle.pick()
    battle.next_room()
    tour.wait(function() return tour.can_tap(GUIDE, "skipBtn1") end, 10, "the skip button")
    tour.shot("skip")
    tour.tap(GUIDE, "skipBtn1")
    tour.check(main.module(GuideModule):IsPassed(2), "skipping left the lessons unfinished")
    tour.frames(3)
    tour.restart { kill = true }
end

-- A first battle that was cut short is gone back into at once, and auto-fight plays on.
tour.wait(function() return GameGlobal.GameState:IsInGame() end, 5, "the first battle")
battle.enter()
tour.check(not tour.is_open("MainPanel"), "the main screen came before the first battle's end")
press("Start auto-fight")
tour.wait(function() return battle.room() == 3 end, 240, "auto-fight to reach room 3")
tour.check(not main.module(GuideModule).IsGuideState, "a skipped lesson is shown")
press("Stop auto-fight", "Clear the room")
tour.check(not battle.hero().mState.IsInvincible, "auto-fight left the hero invincible")

local before = #battle.monsters()
GMConsolePageCSTool.OnCreateEntity("5,3,30009")
tour.wait(function() return #battle.monsters() > before end, 2, "the spawned monster")
tour.expect_error("The text is not in the form asked for")
GMConsolePageCSTool.OnCreateEntity("5,3")

press("Time", "2x")
tour.equal(Time.Scale, 2, "the speed")
press("Normal", "Performance", "Commands")

press("Fall")
tour.wait_panel(ending.REVIVE)
tour.wait(function() return tour.is_open(ending.RESULT) and tour.is_shown(GUIDE, "finger") end, 20, "the lesson of the cards")
ending.lesson_gives_way()
tour.shot("cards-lost-read")
tour.tap(ending.card(1), "top")
tour.sleep(1.5)
ending.leave()

-- The lesson's copy of the start button does what the button does.
tour.wait(function() return tour.is_shown(GUIDE, "finger") end, 10, "the finger on the start button")
tour.equal(login.record().CustomInfo.Status[1], 1, "battles lost, on the server")
tour.tap(tour.find(GUIDE, "cloneBtnParent").Transform:GetChild(0))
tour.wait(function() return GameGlobal.GameState:IsInGame() end, 5, "the second run")
battle.enter()
ending.give_up()
main.wait_ready()

local function coins() return main.module(BagModule):GetItemCount(COINS) end
local level, purse = main.module(UserModule):GetUserLevel(), coins()
press("Player level +1")
tour.equal(main.module(UserModule):GetUserLevel(), level + 1, "the level")
GMConsolePageCSTool.OnAddItem("1007;1,5;")
tour.wait_panel("BattleRewardPanel")
tour.equal(coins(), purse + 5, "coins")
tour.tap("BattleRewardPanel", "continue")
tour.wait_closed("BattleRewardPanel")
ending.check_books()
