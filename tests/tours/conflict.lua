-- The server's record takes over: after play that it refuses, on the main screen and in a battle, and after a lost save.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local COINS = 1
local NO_SUCH_ACTION = 999

local function coins() return main.module(BagModule):GetItemCount(COINS) end

local function send_log() main.module(GameActionModule):Send(GameActionModule.ESendReason.PointEnd) end

local function play_what_is_refused()
    local action = GameAction()
    ItemHelper.SaveItem(COINS, 500, "tour", nil, true, -1)
    main.module(BagModule):ClearChangeList()
    action.actionType = NO_SUCH_ACTION
    main.module(GameActionModule):Add(action)
    send_log()
    tour.wait_panel("ServerConflictPanel")
end

local function be_refused(where)
    local before = coins()
    play_what_is_refused()
    tour.sleep(0.5)
    tour.tap("ServerConflictPanel", "sureBtn")
    tour.sleep(0.8)
    tour.shot("logging-in-from-" .. where)
    tour.check(login.enter(), "the new login from the %s failed", where)
    tour.equal(coins(), before, "the coins after the refusal")
    tour.wait(function() return GameGlobal.GameState:GetCurState() == EGameState.Main end, 10, "the main state")
    tour.shot("back-from-" .. where)
end

if tour.run == 1 then
    login.enter()
    main.wait_ready()
    -- Below the maximum, the top bar asks the modules about recovery every frame.
    main.module(StrengthModule):UseStrength()
    be_refused("screen")
    main.wait_ready()

    tour.tap("MainPanel", "start")
    tour.wait(function() return tour.is_open("BattleInfoPanel") and tour.can_tap("BattleInfoPanel", "pause") end, 15, "the battle")
    tour.wait(function() return main.module(GameActionModule):GetActionLogCount() == 0 end, 10, "the log to be sent")
    be_refused("battle")

    -- The run that the server knows of goes on.
    tour.wait_panel("TipPanel")
    tour.sleep(0.3)
    tour.tap("TipPanel", "sure")
    tour.wait(function() return tour.is_open("BattleInfoPanel") and tour.can_tap("BattleInfoPanel", "pause") end, 15, "the resumed battle")
    ending.win()
    tour.sleep(5)
    ending.leave()
    ending.check_books()
    tour.memo.coins = coins()
    tour.restart { delete = "db" }
end

tour.check(login.enter(), "the start without a save entered offline")
tour.wait(function() return coins() == tour.memo.coins end, 10, "the server's coins")
main.wait_ready()
ending.check_books()

-- The fault runs' visitor finds the way on by itself. Only now, since his player answers a battle's offers otherwise.
local visitor = require "lib/visitor"
play_what_is_refused()
visitor.go_home()
tour.equal(coins(), tour.memo.coins, "the coins after the visitor's way on")
ending.check_books()
