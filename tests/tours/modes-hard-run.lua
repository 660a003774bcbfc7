-- A hard-mode run on the first layer, as a player past the third chapter enters it: the ticket spent on both sides,
-- the opening picks, open rooms that fill the lantern gauge, the champion's shut room, and the door after the kill,
-- which reports the win once. The result panel shows the clear, and the game's ladder and level are the server's.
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

-- Entering a layer: what the page's button sends, and what the main screen does with the reply.
local function enter(layer)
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

enter(1)
pick_three("hard-board")
tour.sleep(0.4)
tour.shot("hard-omen")
local generator = GameLogic.RoomGenerator
tour.check(generator:GetType().Name == "DifficultRoomGenerater", "a hard run on the chapters' rooms")
tour.equal(battle.run():GetLayer(), 1, "the layer of the run")
tour.equal(generator:GetTmxId(), GameGlobal.Data:GetIntParam(Param.FirstDifficult), "the threshold")
tour.check(battle.run():GetWords().Count > 0, "the season's omen on the run")
tour.check(battle.run():GetPassiveSkillCount() > 1, "the opening picks")
tour.shot("hard-threshold")

-- The open rooms: every door stands open, and the kills fill the gauge until the champion's room comes.
local keeper = battle.keep_alive()
local rooms = 0
while not generator:IsBossRoom() do
    tour.check(battle.is_door_open(), "an open room's door is shut")
    if rooms == 1 then
        tour.wait(function() return #battle.monsters() > 0 end, 5, "the room's monsters")
        tour.sleep(1)
        tour.shot("hard-room")
    end
    tour.wait(function()
        battle.kill_all()
        return not GameLogic.MapCreator.AwaitsMonsters and #battle.monsters() == 0
    end, 20, "the room's monsters")
    rooms = rooms + 1
    tour.check(rooms < 20, "the gauge never filled")
    battle.next_room()
end
tour.check(battle.run():IsFullEnergy(), "a champion's room before the gauge is full")
tour.check(not battle.is_door_open(), "the champion's door stands open")

local champion = tour.wait(function()
    for _, monster in ipairs(battle.monsters()) do
        if monster.Type == EntityType.Boss then return monster end
    end
end, 10, "the champion")
tour.sleep(1)
battle.place(0, champion.Position.Z - 5)
tour.sleep(1.2)
tour.shot("hard-champion")
battle.kill(champion)
tour.wait(battle.is_door_open, 10, "the door after the champion")
tour.check(battle.run():IsKillBoss(), "the champion's kill")
tour.sleep(1.5)
keeper.stop()

-- From here the requests are counted.
tour.spoil_link(0)
battle.next_room()
tour.wait_panel(RESULT)
tour.check(select(2, tour.traffic():gsub("%f[%d]2705%f[%D]", "")) == 1, "the win was reported more than once: %s", tour.traffic())
tour.sleep(3)
tour.shot("hard-result")
tour.equal(hard:GetMaxLayer(), 2, "the layers open after the clear")
tour.wait(function() return login.record().Level == module(UserModule):GetUserLevel() end, 5, "the level on both sides")
tour.equal(login.record().Exp, module(UserModule):GetUserExp(), "the experience on both sides")

tour.tap(RESULT, "skip")
tour.wait(function() return not GameLogic.InGame end, 10, "the way back")
main.wait_ready()
hard:SendDiffBattleMainMsg()
tour.wait(function() return hard:GetMyLayer() == 1 end, 5, "the server's ladder after the clear")

-- A second run, given up from the pause panel, which lists the season's omen: the reply to the quit opens nothing,
-- and grants neither experience nor items.
local level, exp = module(UserModule):GetUserLevel(), module(UserModule):GetUserExp()
enter(2)
pick_three()
tour.press("Escape")
tour.wait_panel("BattlePausePanel")
tour.sleep(0.6)
tour.check(tour.find(tour.find("BattlePausePanel", "pWordGroup"), "Content").Transform.Children.Count > 0, "no omen shown")
tour.shot("hard-pause")
tour.tap("BattlePausePanel", "quit")
tour.wait_panel("TipPanel")
tour.tap("TipPanel", "sure")
tour.wait(function() return not GameLogic.InGame end, 10, "the way back")
main.wait_ready()
tour.sleep(1)
tour.check(not tour.is_open(RESULT), "the quit's reply opened the result panel")
tour.equal(module(UserModule):GetUserLevel(), level, "the level after a quit")
tour.equal(module(UserModule):GetUserExp(), exp, "the experience after a quit")
tour.equal(login.record().Exp, exp, "the server's experience after a quit")
