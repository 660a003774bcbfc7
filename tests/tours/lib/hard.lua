-- The hard mode, as a player past the third chapter enters it: the season, a layer's entry and the opening board.
local bag = require "lib/bag"
local battle = require "lib/battle"
local login = require "lib/login"
local strength = require "lib/strength"

local hard = {}

local TICKET = 200
local BOARD = "BattleSelectPanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end

--- The first three chapters passed, which opens the hard mode: the developer console's command asks the server to reach
--- the fourth, and the game follows when it hears back. A tour that calls it turns the debug commands on (`--!dev`).
function hard.pass_chapters()
    GMAction.RequestGMCommond(GMAction.GMDefine.REACH_CHAPTER, "4")
    tour.wait(function()
        return login.record().ChapterId == 4 and module(UserModule):GetUserChapterPId() == 4
    end, 5, "the chapters on the server")
    -- Its button would stand over the pages that the tour pictures.
    GMConsoleMod.Instance:SetVisible(false)
end

--- The first three chapters passed, and the hard mode's season asked for.
function hard.open_season()
    hard.pass_chapters()

    local season = module(DifficultChapterModule)
    season:SendDiffBattleMainMsg()
    tour.wait(function() return season:HasServerData() end, 5, "the season")
end

--- Once the hero shows in the deep, makes him as strong as it needs: the chapters were passed unplayed, so he has none of
--- the gear that it is tuned for, and its first room's monsters may strike before the opening board.
function hard.strengthen()
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 10, "the hero in the deep")
    strength.ample(4)
end

--- Enters a layer: what the page's button sends. The main screen starts the run once the reply lets the player in.
function hard.enter(layer)
    local season = module(DifficultChapterModule)
    local tickets, entered = bag.count(TICKET), false
    local heard = tour.listen(UIEvent.UE_ENTER_DIFFICULT_SUCC, function() entered = true end)
    season:SetSelectLayer(layer)
    season:SendDiffBattleEnterMsg()
    tour.wait(function() return entered end, 5, "the entry")
    heard.stop()
    tour.equal(bag.count(TICKET), tickets - 1, "the tickets after the entry")
    tour.wait(function() return bag.server_count(TICKET) == bag.count(TICKET) end, 5, "the tickets on the server")
    battle.choices = "leave"
    hard.strengthen()
    battle.enter()
end

--- Picks the opening board's columns of twelve, once `before` (if any) has looked at it, and turns down each pick's
--- encore and an element's gift until the board is gone.
function hard.pick(columns, before)
    tour.wait_panel(BOARD)
    tour.equal(#battle.offer(), 12, "the board")
    if before then before() end
    for _, n in ipairs(columns) do tour.tap(BOARD, "muti/columns/column" .. n) end
    tour.sleep(0.3)
    tour.tap(BOARD, "ok")
    tour.wait(function()
        if tour.is_open(BOARD) and tour.can_tap(BOARD, "FQ") then tour.tap(BOARD, "FQ") end
        if tour.is_open("BattleElementPanel") and tour.can_tap("BattleElementPanel", "skip") then
            tour.tap("BattleElementPanel", "skip")
        end
        return not tour.is_open(BOARD) and not tour.is_open("BattleElementPanel")
    end, 20, "the board to close")
end

--- Three skills of twelve, pictured as `shot` if named, and then the level-ups are declined.
function hard.pick_three(shot)
    hard.pick({ 2, 6, 11 }, function()
        tour.sleep(0.8)
        if shot then tour.shot(shot) end
    end)
    battle.choices = "decline"
end

--- Clears the open rooms until the champion's, calling `each(rooms)` in each room before its monsters fall, and
--- returns the champion.
function hard.to_the_champion(each)
    local generator, rooms = GameLogic.RoomGenerator, 0
    while not generator:IsBossRoom() do
        if each then each(rooms) end
        tour.wait(function()
            battle.kill_all()
            return not GameLogic.MapCreator.AwaitsMonsters and #battle.monsters() == 0
        end, 20, "the room's monsters")
        rooms = rooms + 1
        tour.check(rooms < 20, "the gauge never filled")
        -- The open rooms go on sending monsters, which would stand in his way.
        battle.next_room(battle.kill_all)
    end
    return tour.wait(function()
        for _, monster in ipairs(battle.monsters()) do
            if monster.Type == EntityType.Boss then return monster end
        end
    end, 10, "the champion")
end

--- Plays a run of the first layer up to the champion's fall, kept alive: the win is reported at the door. The hero is
--- strong enough to clear sooner than the server believes a clear can be, so he waits a while at the champion.
function hard.run_to_the_door()
    local entered = false
    local heard = tour.listen(UIEvent.UE_ENTER_DIFFICULT_SUCC, function() entered = true end)
    local season = module(DifficultChapterModule)
    season:SetSelectLayer(1)
    season:SendDiffBattleEnterMsg()
    tour.wait(function() return entered end, 10, "the entry")
    heard.stop()
    battle.choices = "leave"
    hard.strengthen()
    battle.enter()
    hard.pick_three()
    local keeper = battle.keep_alive()
    local champion = hard.to_the_champion()
    tour.sleep(10)
    battle.slay(champion)
    tour.wait(battle.is_door_open, 10, "the door after the champion")
    keeper.stop()
end

return hard
