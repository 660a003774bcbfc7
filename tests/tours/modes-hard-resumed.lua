--!dev
-- A hard-mode run outlives the game, even one killed mid-room: taken up again, it is on its layer, in its art and
-- colouring, with its gauge, its skills and its omen as its last room's end kept them. It keeps no room, so it takes up
-- again in its threshold, emptied and with the door open.
local login = require "lib/login"
local main = require "lib/main"
local battle = require "lib/battle"
local hard = require "lib/hard"

local function state()
    local run, rooms = battle.run(), GameLogic.RoomGenerator
    return ("layer %d in %s %s, energy %d/%d, %d words, %d skills"):format(
        run:GetLayer(), rooms:GetResName(), rooms:GetColName(), run:GetCurEnergy(), run:GetMaxEnergy(),
        run:GetWords().Count, run:GetPassiveSkillCount())
end

if tour.run == 1 then
    tour.check(login.enter(), "the login went offline")
    main.wait_ready()

    hard.open_season()
    hard.enter(1)
    hard.pick_three()
    tour.wait(function()
        battle.kill_all()
        return not GameLogic.MapCreator.AwaitsMonsters and #battle.monsters() == 0
    end, 20, "the first room's monsters")
    battle.next_room()
    tour.wait(function() return #battle.monsters() > 0 end, 5, "the second room's monsters")
    tour.memo.state = state()
    tour.memo.art = GameLogic.RoomGenerator:GetResName()
    -- Killed in the middle of the room, its kills not yet kept: the run is taken up as the last room's end left it.
    local energy = battle.run():GetCurEnergy()
    battle.kill(battle.monsters()[1])
    tour.frames(2)
    tour.check(battle.run():GetCurEnergy() > energy, "the kill filled no gauge")
    tour.restart { kill = true }
end

login.enter()
tour.wait_panel("TipPanel")
tour.tap("TipPanel", "sure")
tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
battle.choices = "decline"
hard.strengthen()
battle.enter()
tour.equal(state(), tour.memo.state, "the resumed run")
tour.equal(GameLogic.RoomGenerator:GetTmxId(), GameGlobal.Data:GetIntParam(Param.FirstDifficult), "the room taken up")
tour.check(battle.is_door_open() and #battle.monsters() == 0, "the threshold has to be fought again")

-- On, through rooms of the run's own art, to a gauge that it fills.
battle.next_room()
tour.check(GameLogic.RoomGenerator:GetResName() == tour.memo.art, "another art after the resume")

