-- The server's refusal of the log stays through the curtain into a battle: a run's question that lay over it took the
-- player there, and nothing is sent until the refusal is answered.
local login = require "lib/login"
local main = require "lib/main"

local NO_SUCH_ACTION = 999

login.enter()
main.wait_ready()
local action = GameAction()
action.actionType = NO_SUCH_ACTION
main.module(GameActionModule):Add(action)
main.module(GameActionModule):Send(GameActionModule.ESendReason.PointEnd)
tour.wait_panel("ServerConflictPanel")

GameGlobal.GameState.GameFSM:DoTransition(EGameTransition.ToGame)
tour.wait(function() return tour.is_open("BattleInfoPanel") end, 15, "the battle")
tour.sleep(3)
tour.check(tour.is_open("ServerConflictPanel"), "the refusal went with the curtain")
tour.shot("refusal-in-battle")
tour.tap("ServerConflictPanel", "sureBtn")
tour.check(login.enter(), "the new login from the battle failed")
