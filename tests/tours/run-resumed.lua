-- A run outlives the game: first through the local database, then, with that deleted, through the server.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local WHETSTONE, PIKE = 1001, 11201

local function state()
    local run, hero, skills = battle.run(), battle.hero(), {}
    local ids = run:GetPassiveSkills()
    for i = 0, ids.Count - 1 do skills[i + 1] = ids[i] end
    return ("room %d, level %d +%d, %d gold, %d/%d HP, %d/%d energy, attack %d, skills %s"):format(
        battle.room(), run:GetBattleLevel(), run:GetBattleExp(), run:GetGold(), hero.mState.Hp, hero.mState.MaxHp,
        hero.mState.Energy, hero.mState.MaxEg, hero.mState:GetIntAttr(AttrDef.Attack), table.concat(skills, " "))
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
    clear_next_room()
    -- What the monsters dropped flies to him once it has landed, and he gets whatever is left as he leaves, which is
    -- when the run is saved: a heart among it heals him. The last kills' drops are made a few frames after the door
    -- opens; he takes them all then, so that the state noted is the one saved.
    tour.sleep(0.25)
    GameLogic.Drop:ForceAbsorbEnd()
    -- Gifts after the room's report, of which the server knows nothing yet, and a cast in the cleared room, which
    -- spends a drop of energy that the report had counted.
    battle.hero().logicController:ChangeEg(-1)
    battle.run():AddPassiveSkill(WHETSTONE, 1, 1)
    battle.hero().logicController:AddPassiveSkill(WHETSTONE, 1, false)
    battle.run():SaveDBBattle()
    GameLogic.battleTemp:Use(PIKE, 2)
    tour.memo.state = state()
    battle.next_room()
    tour.restart()
elseif tour.run == 2 then
    resume()
    tour.equal(battle.hero().changedWeaponId, PIKE, "the borrowed weapon")
    -- The server does not keep loans, so this one has to run out first.
    for _ = 1, 2 do GameLogic.battleTemp:OnOpenDoor() end
    clear_next_room()
    tour.wait(function() return main.module(GameActionModule):GetActionLogCount() == 0 end, 10, "the room's report")
    tour.restart { kill = true, delete = "db" }
elseif tour.run == 3 then
    resume()
    tour.restart()
elseif tour.run == 4 then
    -- A fall in the room he resumed in, which he had cleared: the result counts it, and so does the server.
    resume()
    local cleared = battle.room()
    ending.fall()
    if tour.is_open(ending.REVIVE) then tour.tap(ending.REVIVE, "skip") end
    tour.wait_panel(ending.RESULT)
    tour.sleep(2)
    tour.shot("resumed-fall")
    tour.equal(tour.text(ending.RESULT, "floor"), tostring(cleared), "rooms cleared")
    tour.equal(battle.run():GetBattleRealPoint(), cleared, "the rooms accounted")
    ending.leave()
    ending.check_books()
    tour.equal(login.record().PointId, cleared, "the server's furthest room")
    battle.enter()
    clear_next_room()
    tour.sleep(0.25)
    GameLogic.Drop:ForceAbsorbEnd()
    battle.next_room()
    tour.restart()
end

-- Declined, it is gone on both sides.
login.enter()
tour.wait_panel("TipPanel")
tour.tap("TipPanel", "cancel")
main.wait_ready()
ending.check_books()
