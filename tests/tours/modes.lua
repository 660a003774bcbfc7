--!dev
-- The modes of a player past the third chapter: the road of chapter chests; the hard mode's switch and page, with its
-- season, ladder, tip, ranking and bands, a run down its first layer and a run given up; its exchange shop; and the
-- spring fair's beast, from the hub to the claim, the last one's reply never coming. The game's and the server's books are compared after each step.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local hard_mode = require "lib/hard"
local bag = require "lib/bag"
local login = require "lib/login"
local main = require "lib/main"

local COINS, DIAMOND, SEAL, TICKET, LUCKY_BAG = 1, 2, 15, 200, 31
local ROAD, REWARD = "ChapterRewPanel", "BattleRewardPanel"
local TIP, RANK, BANDS = "DifficultChapterTipPanel", "DifficultChapterRankPanel", "DifficultChapterRewardPanel"
local SHOP, PIECES, RESULT = "DiffCopyShopPanel", "DiffCopySingleBuyPanel", "BattleDifficultOverPanel"
local WHOLE = "DiffCopyMutiBuyPanel"
local WHOLE_STACK, BY_COUNT = 1, 2
local HUB, ABYSS, BOARD = "SpringFestivalTabPanel", "AbyssPanel", "BattleSelectPanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end

local count, server_count, agree, earn = bag.count, bag.server_count, bag.agree, bag.earn

local function close(panel, key)
    tour.tap(panel, key or "close")
    tour.wait_closed(panel)
end

local function hard() return module(DifficultChapterModule) end

local function page() return tour.find("MainPanel", "DifficultChapter") end

-- Answers the popups with which the main screen greets the player after a run.
local function answer_popups()
    local popups = { UnLockNewChapterPanel = "goBg", LevelUpRewardPanel = "directGetRew", BattleRewardPanel = "noAdDirect",
        FirstTopUpPanel = "ButtonClose", MainPassCheckActivePanel = "closeBtn",
        SpringFestivalSignInPanel = "closeBtn", LaborSignInPanel = "closeBtn" }
    tour.wait(function()
        for panel, key in pairs(popups) do
            if tour.is_open(panel) and tour.can_tap(panel, key) then
                tour.tap(panel, key)
                tour.sleep(0.5)
                return false
            end
        end
        tour.sleep(0.5)
        for panel in pairs(popups) do
            if tour.is_open(panel) then return false end
        end
        return true
    end, 30, "the popups after the win")
    main.wait_ready()
end

-- Wins a chapter and answers the popups that follow it.
local function win_chapter(chapter)
    battle.choices = nil
    battle.enter(chapter)
    ending.win()
    ending.leave()
    answer_popups()
end

-- The first chapter won, the next two passed, and the main screen opened again as after a run.
local function pass_three_chapters()
    win_chapter(1)
    hard_mode.pass_chapters()
    GameGlobal.UIController:CloseUI(UIConst.MainPanel)
    tour.wait_closed("MainPanel")
    MainController.Show()
    answer_popups()
end

-- The road of chests --------------------------------------------------------------------------------------------------

local function road() return GameGlobal.UIController:GetUIController(UIConst.ChapterRewPanel) end

local function marked_box()
    local boxes = module(ChapterModule):GetBoxRewardDataList()
    for i = 0, boxes.Count - 1 do
        if boxes[i].isShowPlayer then
            local cell = road().Cells[boxes[i].id]
            tour.check(cell.isShowPlayer and cell.chapterid == boxes[i].id, "the cell of the marked box")
            return boxes[i].id
        end
    end
end

local function chest_road()
    -- The console's button would cover a card in the README's picture of the road.
    GMConsoleMod.Instance:SetVisible(false)
    tour.tap("MainPanel", "chapterRewBtn")
    tour.wait_panel(ROAD)
    tour.sleep(1.6)
    tour.shot("chest-road-walk")
    -- The walk holds the road under a cover, which takes a tap and does nothing with it: the walk goes on to its end.
    tour.check(road().IsWalking, "the marker walks as the road opens")
    local cover = tour.find(ROAD, "maskBg").Transform.CanvasRect.Center
    tour.tap_at(cover.X, cover.Y)
    tour.frames(3)
    tour.check(road().IsWalking, "a tap on the walk's cover cut the walk short")
    tour.wait(function() return not road().IsWalking end, 30, "the marker's walk")
    tour.sleep(0.3)
    local chapters = module(ChapterModule)
    local boxes, ahead = chapters:GetBoxRewardDataList(), chapters.chapterNewIndex
    tour.equal(marked_box(), ahead, "the marker after the walk")
    tour.check(not boxes[ahead - 1].isCanReceive, "the marker on a box reached")
    tour.check(boxes[ahead - 2].isCanReceive, "the marker short of the first box not reached")
    tour.shot("chest-road")
    -- The hero's portrait on the marker is cut round in its sprite's own frame, as the top bar's is, where the sprite's
    -- square corners cut his scarf and staff off in straight lines.
    local portrait = tour.find(ROAD, "playerIcon"):GetComponent(typeof(Image))
    local cut, sprite = portrait.Material, portrait.Sprite.Uv
    tour.check(cut ~= nil and cut:GetFloat(ShaderProperty.Round) == 1, "the marker's portrait is cut square")
    local frame = cut:GetVector(ShaderProperty.UvRect)
    tour.check(frame.X == sprite.X and frame.Y == sprite.Y and frame.Z == sprite.XMax and frame.W == sprite.YMax,
        "the portrait is cut round in another frame than its sprite's")

    local next_box, coins = chapters:GetNextBoxRewardIndex(), count(COINS)
    tour.tap(ROAD, "getRewBtn")
    tour.wait_panel(REWARD)
    tour.sleep(0.4)
    tour.tap(REWARD, "noAdDirect")
    tour.wait_closed(REWARD)
    tour.wait(function() return chapters:GetBoxRewardIndex() == next_box end, 5, "the claim")
    tour.check(count(COINS) > coins, "the box brought no coins")
    agree(COINS, "the coins after the box")
    tour.equal(login.record().ChapterBoxes.RewardIdx, next_box, "the server's last box")
    -- The chest claimed lay far below the marker: the road has turned to it.
    tour.sleep(0.8)
    local cell, sight = road().Cells[next_box], tour.find(ROAD, "chapterRewLoopSV").Transform.CanvasRect
    tour.check(cell.chapterid == next_box and cell.View.ThisGameObject.ActiveInHierarchy, "the chest claimed is not shown")
    local chest = cell.Icon.Transform.CanvasRect
    tour.check(chest.Y >= sight.Y and chest.YMax <= sight.YMax, "the chest claimed lies out of sight")
    local function look(box) return tour.find(road().Cells[box].View.ThisGameObject, "stateBg"):GetComponent(typeof(Image)).Sprite.Name end
    tour.equal(look(next_box), "chest_lit", "the chest claimed")
    tour.equal(look(next_box + 1), "crate_lit", "the chest above, reached and not claimed")
    tour.shot("chest-road-opened")
    -- A box's name stands on the foot of its medallion, and the names of its items on its card, which claims it too.
    clear.check("the road after a claim", { "the text .* of .*/root/des and the button .*/root/iconBg",
        "the text .* of .*/chapterRewItemPrefab/name and the button .*/rewardRoot/rewardBg" })
    close(ROAD)
end

-- The hard mode's page ------------------------------------------------------------------------------------------------

local function open_page()
    tour.wait(function() return tour.is_shown("MainPanel", "seasonDes") end, 5, "the switch's season")
    tour.check(not tour.is_shown("MainPanel", "onDiffaultLock"), "the switch is locked past the third chapter")
    tour.tap("MainPanel", "switchBtn")
    tour.wait(function() return tour.is_shown(page(), "start") end, 5, "the hard mode's page")
    tour.sleep(0.8)
end

local function check_season()
    tour.check(hard():IsOpenDiffUI(), "the page's flag")
    tour.check(hard():GetSeason() >= 1 and hard():GetLeftSeconds() > 0, "the season has no end ahead")
    tour.equal(tour.text(page(), "season"), main.words(700047):gsub("{0}", hard():GetSeason()), "the season shown")
    local left = tour.text(page(), "endTime")
    tour.check(left ~= "" and left ~= main.words(603037), "no countdown: %s", left)
    tour.equal(hard():GetMaxLayer(), 1, "the layers open")
    tour.equal(hard():GetAllLayer(), 30, "the layers")
    tour.equal(tour.server:ReadPassLayers(ClientPlayer.MainPlayer.UserId), hard():GetMyLayer(), "the layers passed on both sides")
end

--- The ladder's rows as the page shows them: "layer:place", the locked ones with a padlock.
local function ladder()
    local main_panel = GameGlobal.UIController:GetUIController(UIConst.MainPanel)
    local rows, shown = main_panel.Main.chapter.difficultChapter.layers, {}
    for i = 0, rows.Count - 1 do
        local row = rows[i]
        if row.View.ThisGameObject.ActiveSelf and row.Slot >= 0 and row.ShownLayer > 0 then
            shown[#shown + 1] = ("%d:%d%s"):format(row.ShownLayer, row.Slot, row:IsLocked(row.Slot) and "L" or "")
        end
    end
    return table.concat(shown, " ")
end

local function check_ladder()
    tour.equal(ladder(), "1:2 2:3L 3:4L", "the ladder on the first layer")
    -- A drag deeper cannot choose a layer beyond the top one.
    local floor = tour.find(page(), "ScrollView")
    tour.drag(375, 680, 375, 800, 0.6, 0.2)
    tour.sleep(0.4)
    tour.equal(hard():GetSelectLayer(), 1, "the choice after a drag past the top layer")
    tour.equal(ladder(), "1:2 2:3L 3:4L", "the ladder after the drag")
    tour.check(floor ~= nil, "the ladder's view")
end

--- Each thing on the page in its own place: the banners that stay over it keep clear of the ladder's ledges and the doors.
local function check_page_clear()
    -- The chapter chests' button bears its own words: the chapter and the room that it has reached.
    clear.check("the hard-mode page", { "chapterRewlBtnGo/%a+Txt and the button .*chapterRewlBtnGo/chapterRewBtn" })
    local banners = tour.find("MainPanel", "carouselArea")
    local places = { "tip", "rank", "reward", "shop", "switchNormal", "start", "header" }
    for _, key in ipairs(places) do main.apart(banners, tour.find(page(), key), "the banners and the page's " .. key) end
    local ledges = 0
    for row in tour.each(tour.find(page(), "Content").Transform.Children) do
        for _, slot in ipairs({ "top_1", "top_2", "mid", "down_1", "down_2" }) do
            local ledge = tour.find(row.SceneObject, slot .. "_ledge")
            if ledge.ActiveInHierarchy then
                ledges = ledges + 1
                main.apart(banners, ledge, "the banners and a ledge of the ladder")
            end
        end
    end
    tour.check(ledges >= 3, "the ladder shows %d ledges", ledges)
end

local function doors()
    tour.tap(page(), "tip")
    tour.wait_panel(TIP)
    tour.sleep(0.6)
    tour.shot("hard-tip")
    close(TIP)

    tour.tap(page(), "rank")
    tour.wait_panel(RANK)
    tour.sleep(0.6)
    tour.check(tour.is_shown(RANK, "noReward"), "a ranking before anyone has cleared a layer")
    tour.equal(tour.text(RANK, "maxLayer"), "-", "the player's own line before a clear")
    tour.shot("hard-rank")
    close(RANK)

    tour.tap(page(), "reward")
    tour.wait_panel(BANDS)
    tour.sleep(0.6)
    tour.equal(hard():GetRewardList().Count, 6, "the season's bands")
    tour.shot("hard-bands")
    close(BANDS)
end

-- A run down the first layer ---------------------------------------------------------------------------------------

--- The opening board of a run in the deep or the abyss: so many skills of twelve.
local function pick_skills(picks)
    local columns = {}
    for n = 1, picks do columns[n] = n * 3 - 2 end
    hard_mode.pick(columns)
end

local function descend(layer)
    local tickets = count(TICKET)
    battle.choices = "leave"
    tour.tap(page(), "start")
    hard_mode.strengthen()
    tour.check(battle.run():IsDifficultType(), "the run is not in the deep")
    tour.equal(battle.run():GetLayer(), layer, "the layer of the run")
    tour.equal(count(TICKET), tickets - GameGlobal.Data:GetIntParam(Param.DifficultTicket), "the tickets after the entry")
    agree(TICKET, "the tickets after the entry")
    tour.wait_closed("LoadingPanel")
    pick_skills(GameGlobal.Data:GetIntParam(Param.DifficultSkillNumber))
    battle.choices = "decline"
end

--- Clears rooms until the gauge calls the champion, fells him and walks out.
local function clear_layer()
    local keeper = battle.keep_alive()
    local pictured = false
    tour.wait(function()
        local generator = GameLogic.RoomGenerator
        if LoadingQuickController.IsUpdate() then return false end
        if generator:IsBossRoom() and not pictured and #battle.monsters() > 0 then
            pictured = true
            tour.sleep(1)
            tour.shot("hard-boss")
        end
        battle.kill_all()
        if battle.run():IsKillBoss() then return true end
        if battle.is_door_open() and #battle.monsters() == 0 then battle.next_room(battle.kill_all) end
        return false
    end, 180, "the champion of the first layer")
    keeper.stop()
    local beyond = (GameLogic.MapCreator:GetHeight() / 2 + 1) * GameLogic.GLOBAL_Z_SCALE
    tour.wait(battle.is_door_open, 10, "the door after the champion")
    battle.walk_to(0, beyond, function() return tour.is_open(RESULT) end)
end

local function check_result(level_before, seals_before)
    tour.wait_panel(RESULT)
    tour.wait(function() return tour.is_shown(RESULT, "skip") end, 5, "the way back")
    tour.sleep(1.5)
    tour.shot("hard-result")
    tour.check(tour.is_shown(RESULT, "win") and not tour.is_shown(RESULT, "lose"), "the result is no win")
    tour.check(tour.find(RESULT, "gLayout").Transform.ChildCount > 0, "the result shows no items")
    local user = module(UserModule)
    tour.equal(tour.text(RESULT, "LevelNum"), tostring(user:GetUserLevel()), "the level on the bar")
    tour.check(user:GetUserLevel() > level_before or user:GetUserExp() > 0, "the run brought no experience")
    tour.check(count(SEAL) > seals_before, "the run brought no seals")
    agree(SEAL, "the seals of the run")
    local record = login.record()
    tour.equal(("%d +%d"):format(record.Level, record.Exp), ("%d +%d"):format(user:GetUserLevel(), user:GetUserExp()),
        "the level on both sides")
    tour.equal(tour.server:ReadPassLayers(ClientPlayer.MainPlayer.UserId), 1, "the layers passed on the server")
    tour.tap(RESULT, "skip")
    tour.wait(function() return not GameLogic.InGame end, 10, "the way home")
    answer_popups()
end

--- A second run, given up from the pause panel: its reply opens no panel and adds no experience.
local function give_up_a_run()
    local user = module(UserModule)
    -- The page is still up after the run; the way back to the chapters, and in again for the season's news.
    tour.check(tour.is_shown(page(), "start"), "the page went down during the run")
    tour.tap(page(), "switchNormal")
    tour.wait(function() return tour.is_shown("MainPanel", "start") end, 5, "the chapter page")
    tour.check(not hard():IsOpenDiffUI(), "the page's flag after the way back")
    open_page()
    tour.equal(hard():GetMyLayer(), 1, "the layers passed, as the server tells them")
    tour.equal(hard():GetMaxLayer(), 2, "the layers open after a clear")
    tour.equal(ladder(), "1:2 2:3 3:4L", "the ladder after a clear")
    tour.drag(375, 680, 375, 800, 0.5, 0.2)
    tour.sleep(0.5)
    tour.equal(hard():GetSelectLayer(), 2, "the layer chosen by a drag")
    tour.equal(ladder(), "1:1 2:2 3:3L 4:4L", "the ladder on the second layer")
    tour.shot("hard-page-second")
    local level, exp = user:GetUserLevel(), user:GetUserExp()
    descend(2)
    ending.give_up()
    answer_popups()
    tour.sleep(1)
    tour.check(not tour.is_open(RESULT), "a quit opened the result panel")
    tour.equal(("%d +%d"):format(user:GetUserLevel(), user:GetUserExp()), ("%d +%d"):format(level, exp), "the level after a quit")
    local record = login.record()
    tour.equal(("%d +%d"):format(record.Level, record.Exp), ("%d +%d"):format(level, exp), "the server's level after a quit")
end

-- The exchange shop -------------------------------------------------------------------------------------------------

local function shops() return module(DiffCopyShopUIModule) end

--- What the game holds of the shop's slots.
local function slots()
    local list, shown = shops():GetShopData():GetPosDataList(), {}
    for i = 0, list.Count - 1 do
        shown[#shown + 1] = ("%d:%d:%d:%d"):format(list[i].GoodsId, list[i].ItemNum, list[i].Price, list[i].Status)
    end
    return table.concat(shown, " ")
end

--- Asks the server for the shop again, and waits until what it says is what the game held.
local function slots_agree(what)
    local here = slots()
    shops():RequestDiffShopOpenUI(true)
    tour.wait(function() return slots() == here end, 5, what)
end

--- Moves both sides' clocks past the server's next reset.
local function next_day()
    local now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)
    tour.move_clock((shops():GetShopData().data.ZeroOfNextDay - now) / 1000 + 2)
end

--- The next day's set sells whole bundles. The open shop asks for itself again once its countdown runs out; a slot
--- then shows its bundle's price and opens the whole-bundle panel, and the server charges the count it set.
local function bundle_day()
    next_day()
    tour.wait(function() return shops():GetShopSellType() == WHOLE_STACK end, 5, "the shop's request at the day's turn")
    tour.sleep(0.6)
    -- The slot's record is patched in place by the purchase, so its count is taken now.
    local bundle = shops():GetShopData():GetPosDataList()[0]
    local item, stack = bundle.ItemId, bundle.ItemNum
    local price = stack * bundle.Price
    tour.equal(tour.text(tour.find(SHOP, "Content"), "buyCost"), StrUtil.GetLongNumStr(price), "a bundle's price on its slot")
    earn(SEAL, price)
    local seals, held = count(SEAL), count(item)
    tour.shot("hard-shop-bundles")
    tour.tap(tour.find(SHOP, "Content"), "bg")
    tour.wait_panel(WHOLE)
    tour.sleep(0.6)
    tour.check(not tour.is_open(PIECES), "a bundle's slot opened the count panel")
    tour.equal(tour.text(WHOLE, "name"), ItemHelper.GetName(item), "the bundle's name")
    tour.equal(tour.text(WHOLE, "buyCost"), StrUtil.GetLongNumStr(price), "the bundle's price")
    tour.shot("hard-shop-bundle")
    tour.tap(WHOLE, "buyBtn")
    tour.wait_panel(REWARD)
    tour.wait_closed(WHOLE)
    tour.equal(count(SEAL), seals - price, "the seals after a bundle")
    tour.equal(count(item), held + stack, "the bundle's goods")
    agree(SEAL, "the seals")
    agree(item, "the bundle's goods")
    tour.tap(REWARD, "continue")
    tour.wait_closed(REWARD)
    local sold = shops():GetShopData():GetPosDataList()[0]
    tour.equal(("%d:%d"):format(sold.ItemNum, sold.Status), "0:1", "the bundle's slot after it sold")
    tour.check(tour.is_shown(tour.find(SHOP, "Content"), "offShelf"), "a sold bundle's slot shows no marker")
    tour.equal(tour.text(tour.find(SHOP, "Content"), "buyCost"), StrUtil.GetLongNumStr(price), "a sold bundle's price")
    slots_agree("the server's slots after a bundle")
end

local function exchange()
    earn(SEAL, 400)
    earn(DIAMOND, 120)
    tour.wait(function() return shops():GetShopData() end, 5, "the shop's data, asked for when the page opened")
    -- The days take the shop's sets in turn: the tour begins on a day of pieces, and turns to one of bundles below.
    if shops():GetShopSellType() == WHOLE_STACK then
        next_day()
        shops():RequestDiffShopOpenUI(true)
        tour.wait(function() return shops():GetShopSellType() == BY_COUNT end, 5, "a day of pieces")
    end
    tour.tap(page(), "shop")
    tour.wait_panel(SHOP)
    tour.sleep(0.6)
    tour.check(not tour.is_shown(page(), "shopRed"), "the shop's red point after a visit today")
    tour.equal(tour.text(SHOP, "dfbCount"), tostring(count(SEAL)), "the seals shown")
    tour.shot("hard-shop")
    clear.check("the seal exchange")
    main.apart(tour.find(SHOP, "goods"), tour.find(SHOP, "buttomGos"), "the goods and the shop's buttons")

    local slot = shops():GetShopData():GetPosDataList()[0]
    local seals, held = count(SEAL), count(slot.ItemId)
    tour.tap(tour.find(SHOP, "Content"), "bg")
    tour.wait_panel(PIECES)
    tour.sleep(0.6)
    local bought = slot.ItemNum > 1 and 2 or 1
    -- With one piece left in the slot there is none to add.
    if bought > 1 then tour.tap(PIECES, "addBtn") end
    tour.equal(tour.text(PIECES, "buyNum"), tostring(bought), "the count chosen")
    tour.shot("hard-shop-buy")
    tour.tap(PIECES, "buyBtn")
    tour.wait_panel(REWARD)
    tour.equal(count(SEAL), seals - slot.Price * bought, "the seals after a purchase")
    tour.equal(count(slot.ItemId), held + bought, "the goods bought")
    agree(SEAL, "the seals")
    agree(slot.ItemId, "the goods")
    tour.tap(REWARD, "continue")
    tour.wait_closed(REWARD)
    slots_agree("the server's slots after a purchase")


    local diamonds, cost = count(DIAMOND), shops():GetShopData().data.DiamondRefreshCosume
    local draws = shops():GetShopData().data.RefreshTimes
    tour.tap(SHOP, "diamondBtn")
    tour.wait(function() return shops():GetShopData().data.RefreshTimes == draws - 1 end, 5, "a draw of new goods")
    tour.equal(count(DIAMOND), diamonds - cost, "the diamonds after a draw")
    agree(DIAMOND, "the diamonds")
    slots_agree("the server's slots after a draw")
    tour.check(main.clear_of_notices(SHOP, { "ribbon", "closedBtn" }) > 0, "no word of the new goods")
    tour.sleep(0.6)
    tour.shot("hard-shop-drawn")
    bundle_day()
    close(SHOP, "closedBtn")
end

-- The spring fair's beast -------------------------------------------------------------------------------------------

local function state() return SpringAbyss.abyssState end

local function enter_abyss()
    -- The abyss's opening board is the tour's to answer.
    battle.choices = "leave"
    tour.wait(function() return tour.can_tap("MainPanel", "springFestivalBtn") end, 5, "the spring button")
    tour.tap("MainPanel", "springFestivalBtn")
    tour.wait_panel(HUB)
    tour.sleep(0.6)
    tour.shot("spring-hub")
    local row = module(SpringFestivalTabUIModule).springFunViewDic[ActivitiesAllFunType.SpringAbyssComing]
    tour.check(row ~= nil, "the hub lists no abyss")
    -- The beast's row stands below the fair's journey and reels: the list is pushed up to bring it into view.
    if not tour.can_tap(row.goToBtn) then
        tour.drag(375, 420, 375, 900, 0.5, 0.3)
        tour.sleep(0.8)
    end
    tour.tap(row.goToBtn)
    tour.wait_closed(HUB)
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 10, "the hero in the abyss")
    tour.check(battle.run():IsAbyssType(), "the run is no abyss")
    tour.wait_closed("LoadingPanel")
end

-- Two rounds of lines, kept alive, striking the beast whenever it rests; the tiers it reaches drop their bags.
local function fight_two_rounds(pictures)
    tour.wait_panel(ABYSS)
    tour.sleep(1.2)
    if pictures then tour.shot("abyss-countdown") end
    -- The countdown's title is clear of the names of the skills just chosen, which rise over the hero.
    local ready, names = tour.find(ABYSS, "ready"), 0
    for row in tour.each(tour.find("BattleInfoPanel", "pNameEffect").Transform.Children) do
        if row.SceneObject.ActiveInHierarchy then
            main.apart(ready, row.SceneObject, "the beast's title and a skill's name")
            names = names + 1
        end
    end
    tour.check(names > 0, "no skill's name rises as the countdown runs")
    local keeper = battle.keep_alive()
    local struck = {}
    tour.wait(function()
        if state() == SpringAbyss.State_Skill and SpringLineCreater.curLines ~= nil and not struck[SpringAbyss.curRound] then
            struck[SpringAbyss.curRound] = true
            tour.sleep(0.8)
            if pictures and SpringAbyss.curRound == 1 then tour.shot("abyss-lines") end
            if SpringAbyss.curRound == 1 then
                -- By the far wall the hero keeps his bar and hit points below the title bar, as below the bars.
                local grid = GameLogic.MapCreator
                local wall = grid:GetWorldPosition(grid:GetWidth() // 2, grid:GetHeight() - 2)
                battle.place(wall.X, wall.Z)
                battle.steer(0, 1)
                tour.sleep(0.8)
                battle.steer(0, 0)
                tour.sleep(0.3)
                local bar, title = battle.hero().hpSlider.DrawnOnCanvas, tour.find(ABYSS, "TitlePart").Transform.CanvasRect
                tour.check(not bar:Overlaps(title), "the hero's bar %s lies under the title bar %s", tostring(bar),
                    tostring(title))
                clear.check("the hero by the far wall as the lines strike")
            end
        end
        if state() == SpringAbyss.State_Idle then battle.place(0, SpringAbyss.AbyssBoss.Position.Z - 3) end
        return SpringAbyss.curRound >= 2 and state() == SpringAbyss.State_Idle and SpringAbyss.nextDropIndex >= 2
    end, 120, "two rounds and two tiers")
    tour.sleep(0.5)
    if pictures then tour.shot("abyss-idle") end
    -- The beast rests as its banner calls the strike: the hero stands beneath it, his hit points in sight.
    clear.check("the beast at rest")
    keeper.stop()
    tour.check(SpringAbyss.MyCount >= 2, "two tiers and fewer than two bags")
end

local function die(pictures)
    ending.fall()
    if tour.is_open(ending.REVIVE) then tour.tap(ending.REVIVE, "skip") end
    tour.wait(function() return tour.is_shown(ABYSS, "EndPart") end, 10, "the end screen")
    tour.sleep(0.7)
    if pictures then tour.shot("abyss-end") end
    tour.equal(tour.text(ABYSS, "Count1"), tostring(SpringAbyss.MyCount), "the bags on the end screen")
end

-- By its button, or by the key given, which goes on from the end screen as from every other result.
local function leave_abyss(what, key)
    if key then tour.press(key) else tour.tap(ABYSS, "Get") end
    tour.wait(function() return not GameLogic.InGame end, 10, what)
    tour.check(not tour.is_open("TipPanel"), "the way home ended in the tip of a lost link")
    tour.check(not tour.is_open("SimpleTipPanel"), "the way home was refused: %s",
        tour.is_open("SimpleTipPanel") and tour.text("SimpleTipPanel", "tip") or "")
    answer_popups()
end

local function abyss()
    local bags = count(LUCKY_BAG)
    enter_abyss()
    pick_skills(GameGlobal.Data:GetIntParam(Param.AbyssSkillNumber))
    fight_two_rounds(true)
    die(true)
    -- Counted at the end: a bag can still drop while the hero falls.
    local won = SpringAbyss.MyCount
    tour.wait(function() return TimeUtil.synSuccess end, 10, "the server's time")
    leave_abyss("the claim and the way home", "Space")
    tour.equal(count(LUCKY_BAG), bags + won, "the bags in the bag")
    agree(LUCKY_BAG, "the lucky bags after the claim")

    -- A replay starts again in place; its end, without a bag, goes home without a claim, and a second end logs no error.
    enter_abyss()
    pick_skills(GameGlobal.Data:GetIntParam(Param.AbyssSkillNumber))
    tour.wait_panel(ABYSS)
    tour.sleep(1)
    die(false)
    tour.tap(ABYSS, "Again")
    tour.wait(function() return state() == SpringAbyss.State_Select or tour.is_open(BOARD) end, 15, "the replay")
    pick_skills(GameGlobal.Data:GetIntParam(Param.AbyssSkillNumber))
    tour.wait_panel(ABYSS)
    tour.equal(SpringAbyss.curRound, 0, "the round after a replay")
    tour.sleep(1)
    die(false)
    tour.check(not tour.is_shown(ABYSS, "Text1") and tour.is_shown(ABYSS, "Text2"), "the leave label without a bag")
    bags = count(LUCKY_BAG)
    leave_abyss("the way home after a replay", "Escape")
    tour.equal(count(LUCKY_BAG), bags, "bags without a claim")
    agree(LUCKY_BAG, "the lucky bags")

    -- A claim whose reply never comes: the tip of a lost link takes the hero home, and the resync brings what the
    -- server gave.
    bags = count(LUCKY_BAG)
    enter_abyss()
    pick_skills(GameGlobal.Data:GetIntParam(Param.AbyssSkillNumber))
    fight_two_rounds(false)
    die(false)
    won = SpringAbyss.MyCount
    tour.wait(function() return TimeUtil.synSuccess end, 10, "the server's time")
    local spent = tour.time_out_next_reply()
    tour.tap(ABYSS, "Get")
    tour.wait(spent, 40, "the claim that times out")
    local key
    tour.wait(function()
        key = tour.is_open("TipPanel") and (tour.can_tap("TipPanel", "mid") and "mid"
            or tour.can_tap("TipPanel", "sure") and "sure")
        return key
    end, 10, "the tip of a lost link")
    tour.tap("TipPanel", key)
    tour.wait(function() return not GameLogic.InGame end, 10, "the way home after the lost claim")
    tour.wait(function()
        local sender = GameGlobal.Net.netSender
        return not sender:IsSending() and not sender:HasCache()
            and not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
    end, 60, "the resync after the lost claim")
    answer_popups()
    tour.equal(count(LUCKY_BAG), bags + won, "the bags after the lost claim")
    agree(LUCKY_BAG, "the lucky bags after the lost claim")
end

tour.check(login.enter(), "the login went offline")
main.wait_ready()
pass_three_chapters()
chest_road()
-- The banners move aside while the page is up, and come back to their place on the chapter page.
local function banners_at() return tour.find("MainPanel", "carouselArea").Transform.CanvasRect end
local banners_home = banners_at()
open_page()
-- Once the coins of the chest's box have landed.
tour.sleep(2)
tour.shot("hard-page")
check_page_clear()
check_season()
check_ladder()
doors()
local level, seals = module(UserModule):GetUserLevel(), count(SEAL)
descend(1)
clear_layer()
check_result(level, seals)
give_up_a_run()
exchange()
tour.tap(page(), "switchNormal")
main.wait_ready()
tour.check(banners_at():Equals(banners_home), "the banners are not back in their place on the chapter page")
abyss()
