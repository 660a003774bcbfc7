-- The road of chapter chests, and the spring fair's beast: from the hub to the fight, its lines and tiers, the end and
-- its claim, with the game's and the server's books compared after each step.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local ROAD, HUB, ABYSS, BOARD = "ChapterRewPanel", "SpringFestivalTabPanel", "AbyssPanel", "BattleSelectPanel"
local LUCKY_BAG, COINS = 31, 1

local function bag(id) return main.module(BagModule):GetItemCount(id) end

local function server_count(id)
    local total, items = 0, login.record().Bag.Items
    for i = 0, items.Count - 1 do
        if items[i].Pid == id then total = total + items[i].Num end
    end
    return total
end

local function check_bag(id, what)
    tour.wait(function() return main.module(GameActionModule):GetActionLogCount() == 0 end, 10, "the log to be sent")
    tour.equal(server_count(id), bag(id), what)
end

local function road() return GameGlobal.UIController:GetUIController(UIConst.ChapterRewPanel) end

local function open_road()
    tour.tap("MainPanel", "chapterRewBtn")
    tour.wait_panel(ROAD)
end

local function await_walk() tour.wait(function() return not road().IsWalking end, 20, "the marker's walk") end

local function marked_box()
    local boxes = main.module(ChapterModule):GetBoxRewardDataList()
    for i = 0, boxes.Count - 1 do
        if boxes[i].isShowPlayer then
            local cell = road().Cells[boxes[i].id]
            tour.check(cell.isShowPlayer and cell.chapterid == boxes[i].id, "the cell of the marked box")
            return boxes[i].id
        end
    end
end

local function claim_next_box()
    local chapters = main.module(ChapterModule)
    local next_box, coins = chapters:GetNextBoxRewardIndex(), bag(COINS)
    tour.tap(ROAD, "getRewBtn")
    tour.wait_panel("BattleRewardPanel")
    tour.sleep(0.4)
    tour.tap("BattleRewardPanel", "noAdDirect")
    tour.wait_closed("BattleRewardPanel")
    tour.wait(function() return chapters:GetBoxRewardIndex() == next_box end, 5, "the claim")
    tour.check(bag(COINS) > coins, "the box brought no coins")
    check_bag(COINS, "the coins after the box")
    tour.equal(login.record().ChapterBoxes.RewardIdx, next_box, "the server's last box")
end

-- Wins a chapter and answers the popups that follow it.
local function win_chapter(chapter)
    battle.choices = nil
    battle.enter(chapter)
    ending.win()
    ending.leave()
    tour.wait(function()
        for panel, key in pairs { UnLockNewChapterPanel = "goBg", LevelUpRewardPanel = "directGetRew", BattleRewardPanel = "noAdDirect" } do
            if tour.is_open(panel) and tour.can_tap(panel, key) then
                tour.tap(panel, key)
                tour.sleep(0.5)
                return false
            end
        end
        tour.sleep(0.5)
        return not (tour.is_open("UnLockNewChapterPanel") or tour.is_open("LevelUpRewardPanel") or tour.is_open("BattleRewardPanel"))
    end, 30, "the popups after the win")
    main.wait_ready()
end

-- The chest: on its first open the marker stands on the first box not reached; after the next chapter it walks on.
local function chest_road()
    win_chapter(1)
    open_road()
    await_walk()
    tour.sleep(0.5)
    local chapters = main.module(ChapterModule)
    local first = chapters.chapterNewIndex
    tour.equal(marked_box(), first, "the marker on its first open")
    tour.check(tour.is_shown(road().Cells[first].View.ThisGameObject, "knifeRoot"), "the marker rests")
    tour.shot("chest-road-first")
    claim_next_box()
    tour.tap(ROAD, "close")
    tour.wait_closed(ROAD)

    win_chapter(2)
    open_road()
    tour.check(road().IsWalking, "no walk after a won chapter")
    tour.sleep(1.6)
    tour.shot("chest-road-walk")
    await_walk()
    tour.sleep(0.3)
    local ahead = chapters.chapterNewIndex
    tour.check(ahead > first, "the marker has nowhere to go")
    tour.equal(marked_box(), ahead, "the marker after the walk")
    tour.check(not chapters:GetBoxRewardDataList()[ahead - 1].isCanReceive, "the marker on a box reached")
    tour.check(chapters:GetBoxRewardDataList()[ahead - 2].isCanReceive, "the marker beyond the first box not reached")
    tour.shot("chest-road")
    claim_next_box()
    tour.sleep(0.5)
    tour.shot("chest-road-claimed")
    tour.tap(ROAD, "close")
    tour.wait_closed(ROAD)
end

local function hub_row(type) return main.module(SpringFestivalTabUIModule).springFunViewDic[type] end

local function enter_abyss(from_hub)
    -- The abyss's opening board is the tour's to answer.
    battle.choices = "leave"
    if from_hub then
        tour.wait(function() return tour.can_tap("MainPanel", "springFestivalBtn") end, 5, "the spring button")
        tour.tap("MainPanel", "springFestivalBtn")
        tour.wait_panel(HUB)
        tour.sleep(0.6)
        tour.shot("spring-hub")
        local row = hub_row(ActivitiesAllFunType.SpringAbyssComing)
        tour.check(row ~= nil, "the hub lists no abyss")
        tour.tap(row.goToBtn)
        tour.wait_closed(HUB)
    end
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 10, "the hero in the abyss")
    tour.check(battle.run():IsAbyssType(), "the run is no abyss")
    tour.wait_closed("LoadingPanel")
end

-- The opening board: four skills of twelve.
local function pick_skills()
    tour.wait_panel(BOARD)
    local board = battle.offer()
    tour.equal(#board, 12, "the board")
    for _, n in ipairs { 1, 4, 7, 10 } do tour.tap(BOARD, "muti/columns/column" .. n) end
    tour.sleep(0.3)
    tour.tap(BOARD, "ok")
    -- Each pick may offer its encore, for an advert.
    -- A pair of one element may offer its gift too.
    tour.wait(function()
        if tour.is_open(BOARD) and tour.can_tap(BOARD, "FQ") then tour.tap(BOARD, "FQ") end
        if tour.is_open("BattleElementPanel") and tour.can_tap("BattleElementPanel", "skip") then
            tour.tap("BattleElementPanel", "skip")
        end
        return not tour.is_open(BOARD) and not tour.is_open("BattleElementPanel")
    end, 20, "the board to close")
end

local function state() return SpringAbyss.abyssState end

-- Two rounds of lines, kept alive, striking the beast whenever it rests; the tiers it reaches drop their bags.
local function fight_two_rounds()
    tour.wait_panel(ABYSS)
    tour.sleep(1.2)
    tour.shot("abyss-countdown")
    local keeper = battle.keep_alive()
    local struck = {}
    tour.wait(function()
        if state() == SpringAbyss.State_Skill and SpringLineCreater.curLines ~= nil and not struck[SpringAbyss.curRound] then
            struck[SpringAbyss.curRound] = true
            tour.sleep(0.8)
            if SpringAbyss.curRound == 1 then tour.shot("abyss-lines") end
        end
        if state() == SpringAbyss.State_Idle then
            local boss = SpringAbyss.AbyssBoss
            battle.place(0, boss.Position.Z - 3)
        end
        return SpringAbyss.curRound >= 2 and state() == SpringAbyss.State_Idle and SpringAbyss.nextDropIndex >= 2
    end, 120, "two rounds and two tiers")
    tour.sleep(0.5)
    tour.shot("abyss-idle")
    keeper.stop()
    tour.check(SpringAbyss.MyCount >= 2, "two tiers and fewer than two bags")
end

local function die()
    ending.fall()
    if tour.is_open(ending.REVIVE) then tour.tap(ending.REVIVE, "skip") end
    tour.wait(function() return tour.is_shown(ABYSS, "EndPart") end, 10, "the end screen")
    tour.sleep(0.7)
    tour.shot("abyss-end")
    tour.equal(tour.text(ABYSS, "Count1"), tostring(SpringAbyss.MyCount), "the bags on the end screen")
end

login.enter()
main.wait_ready()
tour.sleep(1)
chest_road()

-- The spring fair is on at the tours' start date.
local bags_before = bag(LUCKY_BAG)
enter_abyss(true)
pick_skills()
fight_two_rounds()
die()

-- A replay starts again in place; its end, without a bag, goes home without a claim.
tour.tap(ABYSS, "Again")
tour.wait(function() return SpringAbyss.abyssState == SpringAbyss.State_Select or tour.is_open(BOARD) end, 15, "the replay")
pick_skills()
tour.wait_panel(ABYSS)
tour.equal(SpringAbyss.curRound, 0, "the round after a replay")
tour.sleep(1)
die()
tour.check(not tour.is_shown(ABYSS, "Text1") and tour.is_shown(ABYSS, "Text2"), "the leave label without a bag")

-- A second end: the first run was never claimed, so the bags stay where they were.
tour.tap(ABYSS, "Get")
tour.wait(function() return not GameLogic.InGame end, 10, "the way home")
main.wait_ready()
tour.equal(bag(LUCKY_BAG), bags_before, "bags without a claim")
check_bag(LUCKY_BAG, "the lucky bags")

-- And a run that is claimed.
enter_abyss(true)
pick_skills()
fight_two_rounds()
local won = SpringAbyss.MyCount
die()
tour.wait(function() return TimeUtil.synSuccess end, 10, "the server's time")
tour.tap(ABYSS, "Get")
tour.wait(function() return not GameLogic.InGame end, 10, "the claim and the way home")
tour.check(not tour.is_open("TipPanel"), "the claim ended in the tip of a lost link")
tour.check(not tour.is_open("SimpleTipPanel"), "the claim was refused: %s",
    tour.is_open("SimpleTipPanel") and tour.text("SimpleTipPanel", "tip") or "")
main.wait_ready()
tour.equal(bag(LUCKY_BAG), bags_before + won, "the bags in the bag")
check_bag(LUCKY_BAG, "the lucky bags after the claim")
