--!dev
-- A hard-mode run outlives the game, even one killed mid-room: taken up again, it is on its layer, in its art and
-- colouring, with its gauge, its skills and its omen as its last room's end kept them. It keeps no room, so it takes up
-- again in its threshold, emptied and with the door open. A room's door stands open from its start, and its end comes
-- again once it is won: killed there before the hero walks out, the run keeps what the room gave, as the server does.
local login = require "lib/login"
local main = require "lib/main"
local battle = require "lib/battle"
local hard = require "lib/hard"
local bag = require "lib/bag"

local TICKET = 200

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

-- The threshold's map: the first room's, or, with the gauge full, one of the champion's maps, though no champion is in it.
local function threshold()
    local map = GameLogic.RoomGenerator:GetTmxId()
    if not battle.run():IsFullEnergy() then return GameGlobal.Data:GetIntParam(Param.FirstDifficult) end
    local maps = GameGlobal.GetModule(typeof(DifficultChapterModule)):GetBossMaps()
    for i = 0, maps.Length - 1 do
        if maps[i] == map then return map end
    end
    return "one of the champion's maps"
end

-- Taken up again: the state that the memo kept, which the server's record holds too.
local function resume(what)
    login.enter()
    tour.wait_panel("TipPanel")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.choices = "decline"
    hard.strengthen()
    battle.enter()
    tour.equal(state(), tour.memo.state, what)
    tour.equal(GameLogic.RoomGenerator:GetTmxId(), threshold(), "the room taken up")
    tour.check(not GameLogic.RoomGenerator:IsBossRoom(), "the threshold is a champion's room")
    tour.check(battle.is_door_open() and #battle.monsters() == 0, "the threshold has to be fought again")
    tour.wait(function()
        local kept = login.record().BattleInfo
        return kept ~= nil and kept.Power == battle.run():GetCurEnergy()
    end, 5, "the server's gauge, " .. battle.run():GetCurEnergy())
    bag.agree(TICKET, "the tickets after the resume")
end

if tour.run == 2 then
    resume("the run resumed in mid-room")

    -- On, through a room of the run's own art, won to its last foe and to the heirs of those that burst.
    battle.next_room()
    tour.check(GameLogic.RoomGenerator:GetResName() == tour.memo.art, "another art after the resume")
    tour.wait(function() return #battle.monsters() > 0 end, 5, "the room's monsters")
    local energy = battle.run():GetCurEnergy()
    local calm = 0
    tour.wait(function()
        battle.heal()
        battle.kill_all()
        calm = (not GameLogic.MapCreator.AwaitsMonsters and #battle.monsters() == 0) and calm + 1 or 0
        return calm > 60
    end, 20, "the room won")
    tour.check(battle.is_door_open() and battle.run():GetCurEnergy() > energy, "the won room filled no gauge")
    tour.memo.state = state()
    -- Killed in the won room, before the hero walks out.
    tour.restart { kill = true }
end

resume("the run resumed in a won room")
battle.next_room()
tour.check(GameLogic.RoomGenerator:GetResName() == tour.memo.art, "another art after the second resume")

