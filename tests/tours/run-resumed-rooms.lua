-- A run killed in the middle of a survival room's waves, or of a boss's fight, takes up again in the room cleared
-- before it, with the experience bar in its place and nothing of the room that it left on the HUD.
local battle = require "lib/battle"
local login = require "lib/login"

local HUD = "BattleInfoPanel"

local function bar(name) return tour.find(HUD, name):GetComponent(typeof(CanvasGroup)).Alpha end

--- What the HUD shows, against what the run holds.
local function shown()
    return ("level %s, %s gold, room %s, %s HP, %s energy"):format(tour.text(HUD, "levelText"):match("%d+"),
        tour.text(HUD, "gold_value"), tour.text(HUD, "cengshuText"):match("^%d+"), battle.hero().hpSlider.Text_HP.Text,
        tour.text("BattleSkillPanel", "eCount"))
end

local function held()
    local run = battle.run()
    local hero = battle.hero().mState
    return ("level %d, %d gold, room %d, %d HP, %d/%d energy"):format(run:GetBattleLevel(), run:GetGold(),
        battle.room(), hero.Hp, hero.Energy, hero.MaxEg)
end

--- Clears the room, leaving the hero short of his full hit points.
local function clear()
    tour.wait(function()
        battle.heal()
        battle.hurt(battle.hero(), 100)
        battle.kill_all()
        return battle.is_door_open()
    end, 30, "the door")
    tour.sleep(0.25)
    GameLogic.Drop:ForceAbsorbEnd()
    tour.sleep(2)
end

local function resume(what)
    login.enter()
    tour.wait_panel("TipPanel")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.enter()
    tour.sleep(1.5)
    tour.shot("resumed-" .. what)
    tour.equal(battle.room(), tour.memo.room, "the room resumed after " .. what)
    tour.check(battle.is_door_open() and #battle.monsters() == 0, "the cleared room, after %s", what)
    tour.equal(shown(), tour.memo.shown, "the HUD after " .. what)
    tour.equal(shown(), held(), "the HUD against the run after " .. what)
    tour.equal(bar("level"), 1, "the experience bar after " .. what)
    tour.equal(bar("surivieHp") + bar("boss"), 0, "the survival and boss bars after " .. what)
    tour.check(not tour.is_shown(HUD, "surivie"), "the survival countdown after %s", what)
end

if tour.run == 1 then
    battle.start()
    clear()
    tour.memo.room, tour.memo.shown = battle.room(), shown()
    tour.equal(tour.memo.shown, held(), "the HUD against the run")
    battle.skip_to(5, 105)
    tour.wait(function() return tour.is_shown(HUD, "lihui_surivie") end, 5, "the survival room")
    tour.sleep(3)
    tour.shot("survival")
    tour.frames(2)
    tour.restart { kill = true }
elseif tour.run == 2 then
    resume("survival")
    -- The room that the kill cut short comes again at the next door, so that a kill trades it for no other.
    battle.next_room()
    tour.wait(function() return tour.is_shown(HUD, "lihui_surivie") end, 5, "the survival room again")
    local survivor = battle.keep_alive()
    battle.fight()
    survivor.stop()
    tour.wait(function() return bar("level") == 1 end, 5, "the experience bar's return")
    tour.sleep(2)
    GameLogic.Drop:ForceAbsorbEnd()
    tour.sleep(0.5)
    tour.memo.room, tour.memo.shown = battle.room(), shown()
    battle.skip_to(9, 106)
    local boss = tour.wait(function() return battle.monsters()[1] end, 5, "the boss")
    local healer, began = battle.keep_alive(), Time.Now
    battle.fight(function() return Time.Now - began > 6 end)
    battle.hurt(boss, boss.mState.MaxHp * 0.6)
    tour.wait(function() return bar("boss") == 1 end, 10, "the boss's bar")
    tour.sleep(1)
    tour.shot("boss")
    healer.stop()
    tour.frames(2)
    tour.restart { kill = true }
else
    resume("the boss")
end
