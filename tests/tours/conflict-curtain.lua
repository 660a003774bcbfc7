-- The server's refusal of the log stays through the curtain into a battle: a run's question that lay over it took the
-- player there, and nothing is sent until the refusal is answered. A start that finds both the refusal and a run cut
-- short shows the refusal alone, and the login after it asks of the run once.
local battle = require "lib/battle"
local login = require "lib/login"
local main = require "lib/main"

local NO_SUCH_ACTION = 999

local function refused_play()
    local action = GameAction()
    action.actionType = NO_SUCH_ACTION
    main.module(GameActionModule):Add(action)
end

if tour.run == 1 then
    login.enter()
    main.wait_ready()
    refused_play()
    main.module(GameActionModule):Send(GameActionModule.ESendReason.PointEnd)
    tour.wait_panel("ServerConflictPanel")

    GameGlobal.GameState.GameFSM:DoTransition(EGameTransition.ToGame)
    tour.wait(function() return tour.is_open("BattleInfoPanel") end, 15, "the battle")
    tour.sleep(3)
    tour.check(tour.is_open("ServerConflictPanel"), "the refusal went with the curtain")
    tour.shot("refusal-in-battle")
    tour.tap("ServerConflictPanel", "sureBtn")
    tour.check(login.enter(), "the new login from the battle failed")

    -- A run cut short with play held that the server will refuse.
    tour.wait_panel("TipPanel")
    tour.sleep(0.3)
    tour.tap("TipPanel", "sure")
    tour.wait(function() return tour.is_open("BattleInfoPanel") and tour.can_tap("BattleInfoPanel", "pause") end, 15, "the battle")
    battle.kill_all()
    tour.sleep(2)
    refused_play()
    tour.restart()
else
    login.enter()
    tour.wait_panel("ServerConflictPanel")
    tour.sleep(2)
    tour.shot("refusal-at-start")
    tour.check(not tour.is_open("TipPanel"), "the run's question came over the refusal")
    tour.tap("ServerConflictPanel", "sureBtn")
    tour.check(login.enter(), "the login after the refusal")
    tour.wait_panel("TipPanel")
    tour.sleep(0.5)
    tour.shot("question-after-the-refusal")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return tour.is_open("BattleInfoPanel") and tour.can_tap("BattleInfoPanel", "pause") end, 15, "the run taken up")
    tour.check(not tour.is_open("TipPanel") and not tour.is_open("ServerConflictPanel"), "a dialog over the run taken up")
end
