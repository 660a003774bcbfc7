--!dev
-- A run taken up from the server's copy is the run that was saved. After a conflict in the room after the guest star's,
-- it comes back in that room on its own map, with whoever waited there (a seamstress put before the door) and the
-- guest star on stage with the rooms she had left. From a copy of the saved game put back two rooms after her last, it
-- comes back in the server's later room, and she is not on stage again.
local battle = require "lib/battle"
local ending = require "lib/ending"
local files = require "lib/files"
local login = require "lib/login"
local main = require "lib/main"

local GUEST, GUEST_STAR, HEALER = "BattleAdventureRolePanel", 4, 90002
local INFO = "BattleAdventureInfoPanel"
local NO_SUCH_ACTION = 999

local function row() return GameGlobal.DB.BattleTable:Get() end

local function in_her_form()
    local hero = battle.hero()
    return hero.girlSKin.ActiveSelf and not hero.mcSKin.ActiveSelf
end

--- The room, its map, those who wait in it and her form, in words.
local function standing()
    return ("room %d on map %d, waiting %q, her form %s"):format(battle.room(), GameLogic.MapCreator:GetTmxId(),
        row().RoomOffers or "", tostring(in_her_form()))
end

local function close_offers()
    if tour.is_open("BattleSelectPanel") then
        battle.run():ClearPassiveSkillChooseIds()
        battle.run():SaveDBBattle()
        GameGlobal.UIController:CloseUI(UIConst.BattleSelectPanel)
    end
end

--- Clears the room and takes in what it dropped, with nothing taken at its level-ups, which the tour leaves to itself.
local function clear()
    tour.wait(function()
        battle.heal()
        battle.kill_all()
        close_offers()
        return battle.is_door_open()
    end, 30, "the door")
    GameLogic.Drop:ForceAbsorbEnd()
    for _ = 1, 10 do
        tour.sleep(0.2)
        close_offers()
    end
end

local function log_sent()
    tour.wait(function()
        local sender = GameGlobal.Net.netSender
        return main.module(GameActionModule):GetActionLogCount() == 0 and not sender:IsSending() and not sender:HasCache()
    end, 10, "the log to be sent")
end

if tour.run == 1 then
    battle.start()
    while battle.room() < 3 do
        clear()
        battle.next_room()
    end
    battle.choices = "leave"
    clear()
    -- She stands in the third room on a seed that draws her, and is put there on any other.
    if not (row().RoomOffers or ""):find(tostring(90009)) then
        tour.check(GameLogic.BattleAdventure:Resume(GUEST_STAR), "the guest star's event")
        GameLogic.BattleAdventure:GetCurbattleAdventureData():Show()
    end
    battle.meet(GUEST)
    tour.tap(GUEST, "accept")
    tour.wait_closed(GUEST)
    battle.choices = "decline"
    tour.check(in_her_form(), "the guest star on stage")
    battle.next_room()
    clear()
    NormalRoomGenerater.CreateBeforeDoor(HEALER)
    tour.sleep(1)
    log_sent()
    tour.memo.standing, tour.memo.left = standing(), tour.text(INFO, "num")
    tour.check(tour.memo.standing:find(HEALER), "nobody waits: %s", tour.memo.standing)
    tour.shot("before-the-conflict")

    -- Play that the server refuses.
    local action = GameAction()
    action.actionType = NO_SUCH_ACTION
    main.module(GameActionModule):Add(action)
    main.module(GameActionModule):Send(GameActionModule.ESendReason.PointEnd)
    tour.wait_panel("ServerConflictPanel")
    tour.sleep(0.5)
    tour.tap("ServerConflictPanel", "sureBtn")
    tour.sleep(0.8)
    tour.check(login.enter(), "the login after the conflict")
    tour.wait_panel("TipPanel")
    tour.sleep(0.3)
    tour.tap("TipPanel", "sure")
    battle.enter()
    tour.sleep(1.5)
    tour.shot("after-the-conflict")
    tour.equal(standing(), tour.memo.standing, "the run taken up after the conflict")
    tour.equal(tour.text(INFO, "num"), tour.memo.left, "her rooms left after the conflict")
    tour.check(battle.is_door_open() and #battle.monsters() == 0, "the room taken up is not the cleared one")

    -- A copy of the saved game with her on stage, and the rooms after, where her time runs out.
    tour.sleep(1)
    files.copy(files.saved_game(), files.saved_game() .. ".backup")
    for _ = 1, 3 do
        battle.next_room()
        clear()
    end
    tour.check(not in_her_form(), "the guest star stayed on past her rooms")
    log_sent()
    tour.memo.room = battle.room()
    tour.restart()
else
    files.copy(files.saved_game() .. ".backup", files.saved_game())
    ending.take_up()
    tour.shot("from-the-copy-put-back")
    tour.equal(battle.room(), tour.memo.room, "the room taken up from the server's copy")
    tour.check(not in_her_form(), "the copy put back gave her back for rooms she had had")
    battle.next_room()
    tour.check(not in_her_form(), "the guest star on stage in the room after")
end
