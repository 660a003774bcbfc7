-- A hard-mode run outlives the game: taken up again, it is on its layer, in its art and colouring, with its gauge, its
-- skills and its omen. It keeps no room, so it takes up again in its threshold, emptied and with the door open.
local login = require "lib/login"
local main = require "lib/main"
local battle = require "lib/battle"

local TICKET = 200
local RESULT = "BattleDifficultOverPanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end

local function count(pid) return module(BagModule):GetItemCount(pid) end

local function server_count(pid)
    local items, total = login.record().Bag.Items, 0
    for i = 0, items.Count - 1 do
        if items[i].Pid == pid then total = total + items[i].Num end
    end
    return total
end

-- Entering a layer: what the page's button sends, and what the main screen does with the reply.
local function enter(layer)
    local hard = module(DifficultChapterModule)
    local tickets, entered = count(TICKET), false
    local heard = tour.listen(UIEvent.UE_ENTER_DIFFICULT_SUCC, function() entered = true end)
    hard:SetSelectLayer(layer)
    hard:SendDiffBattleEnterMsg()
    tour.wait(function() return entered end, 5, "the entry")
    heard.stop()
    tour.equal(count(TICKET), tickets - 1, "the tickets after the entry")
    tour.wait(function() return server_count(TICKET) == count(TICKET) end, 5, "the tickets on the server")
    battle.run():SetBattleType(EBattleType.Difficult)
    GameGlobal.GameState.GameFSM:DoTransition(EGameTransition.ToGame)
    battle.choices = "leave"
    battle.enter()
end

-- The opening board: three skills of twelve, and then the level-ups are declined.
local BOARD = "BattleSelectPanel"
local function pick_three(shot)
    tour.wait_panel(BOARD)
    tour.equal(#battle.offer(), 12, "the board")
    tour.sleep(0.8)
    if shot then tour.shot(shot) end
    for _, n in ipairs { 2, 6, 11 } do tour.tap(BOARD, "muti/columns/column" .. n) end
    tour.sleep(0.3)
    tour.tap(BOARD, "ok")
    tour.wait(function()
        if tour.is_open(BOARD) and tour.can_tap(BOARD, "FQ") then tour.tap(BOARD, "FQ") end
        if tour.is_open("BattleElementPanel") and tour.can_tap("BattleElementPanel", "skip") then
            tour.tap("BattleElementPanel", "skip")
        end
        return not tour.is_open(BOARD) and not tour.is_open("BattleElementPanel")
    end, 20, "the board to close")
    battle.choices = "decline"
end


local function state()
    local run, rooms = battle.run(), GameLogic.RoomGenerator
    return ("layer %d in %s %s, energy %d/%d, %d words, %d skills"):format(
        run:GetLayer(), rooms:GetResName(), rooms:GetColName(), run:GetCurEnergy(), run:GetMaxEnergy(),
        run:GetWords().Count, run:GetPassiveSkillCount())
end

if tour.run == 1 then
    tour.check(login.enter(), "the login went offline")
    main.wait_ready()

    local none = LuaScriptHelper.CreateListInstance(typeof(DItemChange))
    for chapter = 1, 3 do
        module(GameActionModule):Add(GameActionFactory.GetBattleChapterEnd(chapter, chapter, true, 0, 1, nil, none))
    end
    module(GameActionModule):Send(GameActionModule.ESendReason.ChapterEnd)
    module(UserModule):SetUnLockChapter(4, 0)
    tour.wait(function() return login.record().ChapterId == 4 end, 5, "the chapters on the server")

    local hard = module(DifficultChapterModule)
    hard:SendDiffBattleMainMsg()
    tour.wait(function() return hard:HasServerData() end, 5, "the season")
    enter(1)
    pick_three()
    tour.wait(function()
        battle.kill_all()
        return not GameLogic.MapCreator.AwaitsMonsters and #battle.monsters() == 0
    end, 20, "the first room's monsters")
    battle.next_room()
    tour.wait(function() return #battle.monsters() > 0 end, 5, "the second room's monsters")
    battle.kill(battle.monsters()[1])
    tour.frames(2)
    battle.run():SaveDBBattle()
    tour.memo.state = state()
    tour.memo.art = GameLogic.RoomGenerator:GetResName()
    tour.restart()
end

login.enter()
tour.wait_panel("TipPanel")
tour.tap("TipPanel", "sure")
tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
battle.choices = "decline"
battle.enter()
tour.equal(state(), tour.memo.state, "the resumed run")
tour.equal(GameLogic.RoomGenerator:GetTmxId(), GameGlobal.Data:GetIntParam(Param.FirstDifficult), "the room taken up")
tour.check(battle.is_door_open() and #battle.monsters() == 0, "the threshold has to be fought again")

-- On, through rooms of the run's own art, to a gauge that it fills.
battle.next_room()
tour.check(GameLogic.RoomGenerator:GetResName() == tour.memo.art, "another art after the resume")

