--!dev
-- A run cut short in the room after a skill was doubled by its advert, on the way in, is offered again at the next
-- start, by a clean quit as by a kill; and it resumes with the hero as he was. A quit while the fallen hero is offered
-- his revive is not: his run is accounted as lost at the next start.
local battle = require "lib/battle"
local choices = require "lib/choices"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local PANEL = "BattleSelectPanel"
local LIMELIGHT, PROP_SWORDS, COINS = 1309, 1208, 1

local function owe_a_pick(offer)
    tour.frames(2)
    battle.run():ClearPassiveSkillChooseIds()
    for _, id in ipairs(offer) do battle.run().battleInfo.levelUpInitPSkills:Add(id) end
    GameGlobal.UIController:OpenUI(UIConst.BattleSelectPanel, EUILayerType.Normal3)
    local count = LuaScriptHelper.MakeEventOneArg(typeof(Int32))
    count:Set(1)
    GameGlobal.EVDispatcher:Dispatch_Internal(UIEvent.UE_SET_REMAIN_SELECT_COUNT, count)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_START_SELECT_PSKILL)
end

--- Takes the offer's first skill; the rest of its element, which a chapter after the first then offers, is declined.
local function pick()
    battle.pick()
    tour.frames(3)
    while tour.is_open("BattleElementPanel") do
        tour.tap("BattleElementPanel", "skip")
        tour.frames(3)
    end
end

--- Clears the room he is in, takes the skill with its encore on the way to the door, and fights a while in the next.
local function double_and_go_on(skill)
    battle.hurt(battle.hero(), 100)
    tour.wait(function()
        battle.kill_all()
        return battle.is_door_open()
    end, 30, "the door")
    tour.sleep(1)
    GameLogic.Drop:ForceAbsorbEnd()
    -- The room's experience may have brought an offer of its own.
    while tour.is_open(PANEL) do
        pick()
        tour.sleep(0.5)
    end
    owe_a_pick { skill, 1001, 1707 }
    battle.offer()
    tour.equal(table.concat(choices.gained(function() tour.tap(PANEL, "column1") end), " "), tostring(skill), "the pick")
    tour.wait(function() return tour.is_shown(PANEL, "sb/column2") end, 5, "the encore")
    tour.equal(table.concat(choices.gained(function() tour.tap(PANEL, "sb/column2") end), " "), tostring(skill), "the encore")
    tour.wait_closed(PANEL)
    -- A resumed run stands in the room that it cleared last, with the HP that he took out of it.
    tour.memo.room, tour.memo.hp = battle.room(), battle.hero().mState.Hp
    tour.memo.level, tour.memo.skill = choices.level(skill), skill
    -- Any later offer on the way is declined: a pick is saved as it is made, and one of this skill, or of one that
    -- changes his HP, would be kept with the rest.
    battle.choices = "decline"
    battle.next_room()
    battle.choices = "leave"
    -- A while into the fight, his beams and the monsters' blows under way, the game is cut short.
    local healer, frames = battle.keep_alive(), 0
    battle.fight(function()
        frames = frames + 1
        return frames > 240
    end)
    healer.stop()
    battle.hurt(battle.hero(), 150)
end

local function resumes(how)
    login.enter()
    tour.wait_panel("TipPanel")
    tour.sleep(0.5)
    tour.shot("unfinished-" .. how)
    tour.tap("TipPanel", "sure")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.enter()
    tour.equal(battle.room(), tour.memo.room, "the room, after a " .. how)
    tour.equal(battle.hero().mState.Hp, tour.memo.hp, "the hero's HP, after a " .. how)
    tour.equal(choices.level(tour.memo.skill), tour.memo.level, "the doubled skill, after a " .. how)
end

if tour.run == 1 then
    login.enter()
    tour.wait(function() return GameGlobal.GameState:GetCurState() ~= EGameState.Init end, 10, "the end of start-up")
    battle.reach(2)
    battle.enter(2)
    pick()
    battle.next_room()
    double_and_go_on(LIMELIGHT)
    tour.restart()
elseif tour.run == 2 then
    resumes("quit")
    double_and_go_on(PROP_SWORDS)
    tour.restart { kill = true }
elseif tour.run == 3 then
    resumes("kill")
    tour.memo.coins = battle.run():GetGold() + main.module(BagModule):GetItemCount(COINS)
    ending.fall()
    tour.check(tour.is_open(ending.REVIVE), "no revive offered")
    tour.restart()
else
    login.enter()
    main.wait_ready()
    tour.check(GameGlobal.DB.BattleTable:Get() == nil, "the fallen hero's run is still saved")
    tour.equal(main.module(BagModule):GetItemCount(COINS), tour.memo.coins, "coins of the run that was found dead")
    ending.check_books()
end
