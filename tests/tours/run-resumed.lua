-- A run outlives the game: first through the local database, then, with that deleted, through the server.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local function state()
    local run, hero, skills = battle.run(), battle.hero(), {}
    local ids = run:GetPassiveSkills()
    for i = 0, ids.Count - 1 do skills[i + 1] = ids[i] end
    return ("room %d, level %d +%d, %d gold, %d/%d HP, attack %d, skills %s"):format(
        battle.room(), run:GetBattleLevel(), run:GetBattleExp(), run:GetGold(), hero.mState.Hp, hero.mState.MaxHp,
        hero.mState:GetIntAttr(AttrDef.Attack), table.concat(skills, " "))
end

local function clear_next_room()
    battle.next_room()
    battle.heal()
    battle.hurt(battle.hero(), 100)
    tour.wait(function()
        battle.kill_all()
        return battle.is_door_open()
    end, 30, "the door")
    tour.memo.state = state()
end

local function resume()
    login.enter()
    tour.wait_panel("TipPanel")
    tour.sleep(0.5)
    tour.shot("unfinished-run")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.enter()
    tour.equal(state(), tour.memo.state, "the resumed run")
    tour.check(battle.is_door_open() and #battle.monsters() == 0, "the cleared room has to be fought again")
    tour.sleep(0.5)
    tour.shot("resumed-" .. tour.run)
end

if tour.run == 1 then
    battle.start()
    battle.run():AddPassiveSkill(1001, 1, 1)
    battle.hero().logicController:AddPassiveSkill(1001, 1, false)
    clear_next_room()
    battle.next_room()
    tour.restart()
elseif tour.run == 2 then
    resume()
    clear_next_room()
    tour.wait(function() return main.module(GameActionModule):GetActionLogCount() == 0 end, 10, "the room's report")
    tour.restart { kill = true, delete = "db" }
elseif tour.run == 3 then
    resume()
    tour.restart()
end

-- Declined, it is gone on both sides.
login.enter()
tour.wait_panel("TipPanel")
tour.tap("TipPanel", "cancel")
main.wait_ready()
ending.check_books()
