-- A new player who closes the game in the first battle, before anything of it is kept, is back in a first battle at the
-- next start, for nothing, however often; the game and the server agree on the stamina and the run.
local battle = require "lib/battle"
local login = require "lib/login"
local main = require "lib/main"

local CLOSINGS = 4

login.enter(true)
tour.memo.runs = tour.memo.runs or {}
local run
tour.wait(function()
    run = GameGlobal.GameState:IsInGame() and battle.run():GetBattleChapterId() or 0
    return run ~= 0
end, 10, "the first battle")
for _, earlier in ipairs(tour.memo.runs) do
    tour.check(earlier ~= run, "start %d went back into run %d", tour.run, run)
end
table.insert(tour.memo.runs, run)

-- Closed before its opening offer, which is the first thing of a run that the game keeps.
if tour.run <= CLOSINGS then
    tour.check(GameGlobal.DB.BattleTable:Get() == nil, "the first battle was kept before its opening offer")
    tour.restart { kill = true }
end

battle.choices = "leave"
battle.enter()
local log = main.module(GameActionModule)
tour.wait(function() return log:GetActionLogCount() == 0 end, 10, "the starts to be taken")
local stamina, record = main.module(StrengthModule):GetTili(), login.record().CustomInfo
tour.equal(record.StrengthCount, stamina, "the stamina on the server")
tour.equal(stamina, main.module(StrengthModule).Data.maxStrength, "the stamina after free starts")
tour.equal(record.BattleId, run, "the server's last run")
tour.check(not tour.is_open("ServerConflictPanel"), "the game and the server part")
