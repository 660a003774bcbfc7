-- What a player does between runs, through the main screen's buttons and the features' own panels: claims, purchases
-- (the shop's coins, the festival's and the hard mode's exchanges, and the paid packs through the order and its
-- payment), merges, gift boxes opened and a kite flight. For the fault runs, which do one at a time while the process
-- is killed or the link drops half of the requests. Each errand says whether it can be done now, does it from the main
-- screen and leaves its panel open; `errands.tally()` counts what the bag holds, so that a run can tell what an errand
-- gave.
local bag = require "lib/bag"
local claiming = require "lib/claiming"
local main = require "lib/main"

local errands = {}

local MAIN, REWARD = "MainPanel", "BattleRewardPanel"
local IDLE_LEVEL, FESTIVAL_LEVEL = 5, 10
local GEAR = { 11101, 11101, 11101 }
local BLADE_SHARD, SHARDS_A_PIECE = 21104, 30
local DIAMONDS, MEDAL, SEAL = 2, 98, 15
local HARD_CHAPTER = 4
-- The paid packs: the first top-up, the legend packs and their buttons, the weekly bundle, today's deals, the day-by-day
-- packs (the week's and the month card) and the growth fund.
local FIRST, WEEKLY, DEALS, WEEK, MONTH_CARD, FUND = 1501, 1601, { 1611, 1612, 1613 }, 1301, 1302, 1401
local LEGENDS = { { 1511, "LegendWeaponBtn" }, { 1512, "LegendEquipBtn" }, { 1513, "LegendSkillBtn" } }
local PAY_FOLDS = { "payDir", "activeDir" }
local QUESTION, PAY = "ShopTipBoxPanel", "CTS_MALL_PAY_MSG_PF"
local SHOP_PAGE, PACKS_TAB, DAY_BY_DAY_ROW, FUND_ROW = 0, 2, 0, 2
local GIFT_BOXES = { 2001, 2002, 2003, 2004 }

local function module(class) return main.module(class) end
local function now() return TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) end
local function timed() return tour.server:ReadTimedRewards(ClientPlayer.MainPlayer.UserId) end
local function level() return module(UserModule):GetUserLevel() end
local function user_id() return ClientPlayer.MainPlayer.UserId end

local function any(list, holds)
    for i = 0, list and list.Count - 1 or -1 do
        if holds(list[i]) then return true end
    end
    return false
end

local function to_claim(task) return task.Status == 1 end

--- The mall's products as the server has them for the player, by id.
local function products()
    local found, list = {}, tour.server:ReadProducts(user_id())
    for i = 0, list.Count - 1 do found[list[i].MallId] = list[i] end
    return found
end

local function on_sale(product) return product ~= nil and (product.BuyTimesMax == 0 or product.BuyTimes < product.BuyTimesMax) end

--- A day-by-day pack: 0 not running, 1 today's share taken, 2 today's share waiting.
local function running(product) return product and product.CpStatus or 0 end

--- The bag as counts by item, with the level and experience beside them.
function errands.tally()
    local counts, rows = {}, GameGlobal.DB.ItemTable:GetAll():GetEnumerator()
    while rows:MoveNext() do counts[rows.Current.PId] = (counts[rows.Current.PId] or 0) + rows.Current.Amount end
    local user = module(UserModule)
    counts.exp = user:GetUserLevel() * 1000000 + user:GetUserExp()
    return counts
end

--- Each count that changed from one tally to another, by how much.
function errands.deltas(before, after)
    local by = {}
    for key, count in pairs(after) do
        if count ~= (before[key] or 0) then by[key] = count - (before[key] or 0) end
    end
    for key, count in pairs(before) do
        if after[key] == nil and count ~= 0 then by[key] = -count end
    end
    return by
end

--- Whether the change `whole` holds all of the change `part`: each count moved at least as far, the same way. An errand
--- of several requests may have had some answered before the game was killed, and the rest granted unheard.
function errands.holds(whole, part)
    for key, by in pairs(part) do
        local moved = whole[key] or 0
        if moved * by < 0 or math.abs(moved) < math.abs(by) then return false end
    end
    return true
end

--- What changed from one tally to another, as "item:+n" in a fixed order; "" when nothing did.
function errands.change(before, after)
    local keys, seen = {}, {}
    for key in pairs(before) do keys[#keys + 1], seen[key] = key, true end
    for key in pairs(after) do
        if not seen[key] then keys[#keys + 1] = key end
    end
    table.sort(keys, function(a, b) return tostring(a) < tostring(b) end)
    local parts = {}
    for _, key in ipairs(keys) do
        local by = (after[key] or 0) - (before[key] or 0)
        if by ~= 0 then parts[#parts + 1] = ("%s:%+d"):format(tostring(key), by) end
    end
    return table.concat(parts, " ")
end

local sending = claiming.sending

--- Taps when the widget can be tapped; says whether it did.
local function try_tap(panel, key)
    if type(panel) == "string" and not tour.is_open(panel) then return false end
    if not tour.can_tap(panel, key) then return false end
    tour.tap(panel, key)
    return true
end

--- Waits for the panel, or gives up quietly: on a lossy link a request may go unanswered.
local function opened(panel, seconds) return tour.within(seconds or 8, function() return tour.is_open(panel) end) end

--- Takes the reward popup's plain claim, or closes it, once the link is quiet.
local function take_reward()
    if not tour.within(6, function() return tour.is_open(REWARD) end) then return end
    tour.within(20, function()
        if not tour.is_open(REWARD) then return true end
        if not sending() and not (try_tap(REWARD, "noAdDirect") or try_tap(REWARD, "continue")) then tour.frames(6) end
        tour.frames(6)
    end)
end

local function settle() tour.within(20, function() return not sending() end) end

--- Opens a panel from a main-screen button, unfolding first the groups (a name or a list) that may hide it.
local function open_from_main(button, panel, folds)
    if folds and not claiming.side_button(button, type(folds) == "table" and folds or { folds }) then return false end
    return try_tap(MAIN, button) and opened(panel)
end

--- Answers yes to the payment's question once the order is built, and takes what the delivery shows.
local function pay()
    if not opened(QUESTION) then return end
    tour.sleep(0.4)
    if try_tap(QUESTION, "sure") then take_reward() end
end

--- A card of the shop page's packs, in view: a row of the tab, and the card's place in it.
local function pack_card(row_index, place, key)
    local screen = GameGlobal.UIController:GetUIController(UIConst.MainPanel)
    if not try_tap(MAIN, "shop") or not tour.within(3, function() return screen:GetMenuId() == SHOP_PAGE end) then
        return nil
    end
    settle()
    tour.sleep(0.8)
    local tab = tour.find(MAIN, "toggleGroup").Transform:Find(tostring(PACKS_TAB))
    if not (tab and try_tap(tab.SceneObject)) then return nil end
    tour.sleep(0.8)
    local line = screen.Main.shop:RowOf(PACKS_TAB, row_index)
    local card = line and tour.find(line.View.ThisGameObject, place)
    if not (card and tour.is_shown(card, key)) then return nil end
    -- The lower rows stand below the tab's first: the list is pushed up until the card comes into view.
    tour.within(6, function()
        if tour.can_tap(card, key) then return true end
        tour.drag(375, 400, 375, 800, 0.5, 0.3)
        tour.sleep(0.4)
    end)
    return tour.can_tap(card, key) and card
end

--- Whether the bag still holds an item by its own id (a gift box, which is its own stack).
local function holds_instance(id) return module(BagModule):GetItem(id) ~= nil end

--- Has the server grant items, so that a merge or a purchase has what it needs.
function errands.earn(pid, amount) bag.grant({ [pid] = amount }, 30) end

--- Whether an online reward is due and unclaimed, by the server's count of the time online.
local function online_due()
    local online = timed().Online
    for i = 0, online.Awards.Count - 1 do
        local award = online.Awards[i]
        if not award.State and online.CurSecond >= award.Pid * 60 then return true end
    end
    return false
end

--- Has the server grant items, as the developer console does: the bag takes them from its reply, as it takes a
--- delivery's, which the gift boxes' button follows.
function errands.grant(pid, amount)
    local adds, pair = LuaScriptHelper.CreateListInstance(typeof(KeyNum)), KeyNum()
    pair.Key, pair.Num = pid, amount
    adds:Add(pair)
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_ITEM, "", adds)
    tour.wait(function() return module(BagModule):GetItemCount(pid) >= amount and not sending() end, 10, "the grant")
    GMConsoleMod.Instance:SetVisible(false)
end

local function labour_on() return level() >= FESTIVAL_LEVEL and tour.is_shown(MAIN, "duanYueBtn") end

local function open_labour()
    return open_from_main("duanYueBtn", "LaborTabPanel")
end

local function spring_on() return level() >= FESTIVAL_LEVEL and tour.is_shown(MAIN, "springFestivalBtn") end

--- A slot machine's free spin, from its panel, once the reels have stopped.
local function spin(open, class, panel)
    open(module(class), true)
    if not opened(panel) then return end
    tour.sleep(0.6)
    if module(class).IsHaveFreeTimes and try_tap(panel, "buttonFree") then take_reward() end
end

local function labour_row(kind)
    local view = claiming.labour_row(kind)
    if not view then return nil end
    tour.within(10, function()
        if tour.can_tap(view.goToBtn) then return true end
        tour.drag(375, 400, 375, 900, 0.4, 0.2)
    end)
    return tour.can_tap(view.goToBtn) and view.goToBtn
end

-- Each errand: its kind, whether it can be done now (`ready`), what makes it possible (`prepare`, before the tally is
-- taken) and the doing (`go`). A claim is taken once: asking again must give nothing.
errands.all = {
    {
        name = "sign-in week", kind = "claim",
        asks = "CTS_SIGN_MSG_PF",
        ready = function()
            local days = timed().SignIn.SignIn
            for i = 0, days.Count - 1 do
                if days[i].Status == 2 then return true end
            end
            return false
        end,
        go = function()
            if not open_from_main("activationChipBtn", "ActivationChipPanel", "systemDir") then return end
            tour.sleep(0.4)
            local days = module(ActivationChipUIModule).activationItemDataList
            for i = 0, days and days.Count - 1 or -1 do
                if days[i].CanSign then
                    try_tap(claiming.sign_in_day(days[i].day), "activationBtn")
                    take_reward()
                    return
                end
            end
        end,
    },
    {
        name = "idle rewards", kind = "claim",
        asks = "CTS_HANGAWARD_MSG_PF",
        prepare = function()
            local info = timed().Idle
            if info.State ~= -1 and info.EndCDMill > now() then tour.move_clock((info.EndCDMill - now()) / 1000 + 2) end
        end,
        ready = function() return level() >= IDLE_LEVEL and timed().Idle.State ~= -1 end,
        go = function()
            if not open_from_main("OnHookBtnGo", "OnHookPanel") then return end
            tour.sleep(0.4)
            if try_tap("OnHookPanel", "canGetNormal") then take_reward() end
        end,
    },
    {
        -- Its request names no reward but claims whichever is due: asked for again, it must give nothing only while
        -- none is.
        name = "online reward", kind = "claim",
        asks = "CTS_ONLINEAWARD_MSG_PF",
        ready = online_due,
        again = function() return not online_due() end,
        go = function()
            if not open_from_main("OnLineRewBtn", "OnLineRewardPanel") then return end
            tour.sleep(0.4)
            if try_tap("OnLineRewardPanel", "getRewBtn") then take_reward() end
        end,
    },
    {
        name = "daily task", kind = "claim",
        asks = "CTS_DAILYTASKREWARD_MSG_PF CTS_DAILYTASKREWARDACTIVITY_MSG_PF",
        ready = function()
            local list = tour.server:ReadDailyTasks(user_id())
            return list ~= nil and any(list.Data.Tasks, to_claim)
        end,
        go = function()
            if not open_from_main("everyDayTaskGo", "DayTaskPanel", "activeDir") then return end
            tour.sleep(0.6)
            local first = claiming.daily_task(1)
            if first and try_tap(first, "ButtonGet") then return take_reward() end
            local box = claiming.daily_box(1)
            if box and tour.is_shown(box, "red") and try_tap(box, "boxButton") then take_reward() end
        end,
    },
    {
        name = "achievement", kind = "claim",
        asks = "CTS_ACHIEVEPRIZE_MSG_PF",
        ready = function()
            local info = tour.server:ReadAchievements(user_id())
            local prize = info and module(AchieveMentUIModule):GetAchieveMentPrizeDataById(info.NextPrizePid)
            return prize ~= nil and info.Point >= prize.value
        end,
        go = function()
            if not open_from_main("achieveButton", "AchieveMentPanel") then return end
            tour.sleep(0.6)
            if try_tap("AchieveMentPanel", "getButton") then take_reward() end
        end,
    },
    {
        name = "pass", kind = "claim",
        asks = "CTS_BATTLEPASSAWARDONEKEY_MSG_PF CTS_BATTLEPASSAWARD_MSG_PF",
        ready = function()
            return any(tour.server:ReadPasses(user_id()), function(pass)
                return any(pass.Lvs, function(at) return at.CommonStatus == 1 end)
            end)
        end,
        go = function()
            if not open_from_main("passCheckBtn", "PassCheckPanel", "activeDir") then return end
            tour.sleep(0.6)
            if try_tap("PassCheckPanel", "receiveAllBtn") then take_reward() end
        end,
    },
    {
        name = "carnival", kind = "claim",
        asks = "CTS_TASKREWARD_MSG_PF",
        ready = function()
            local list = tour.server:ReadCarnival(user_id())
            return list ~= nil and any(list.Data.Days, function(day) return any(day.Tasks, to_claim) end)
        end,
        go = function()
            if not open_from_main("CarnivalBtnGo", "CarnivalPanel", "activeDir") then return end
            tour.sleep(0.6)
            local first = claiming.row("CarnivalPanel", "ContentTask", 1)
            if first and try_tap(first, "ButtonGet") then take_reward() end
        end,
    },
    {
        name = "labour calendar", kind = "claim",
        asks = "CTS_ACTIVITY51_SIGN_MSG_PF",
        ready = function()
            local calendar = module(LaborSignInUIModule)
            return labour_on() and calendar.signInData ~= nil and calendar.signInData.IsToDayCanSignIn
        end,
        go = function()
            if not open_labour() then return end
            local go = labour_row(ActivitiesAllFunType.LaborSignIn)
            if not go or not (try_tap(go) and opened("LaborSignInPanel")) then return end
            tour.sleep(0.6)
            if try_tap("LaborSignInPanel", "signInBtn") then take_reward() end
        end,
    },
    {
        name = "spring calendar", kind = "claim",
        asks = "CTS_SPRINGFUN_SIGN_MSG_PF",
        ready = function()
            local calendar = module(SpringFestivalSignInUIModule)
            return spring_on() and calendar.signInData ~= nil and calendar.signInData.IsToDayCanSignIn
        end,
        go = function()
            module(SpringFestivalSignInUIModule):RequestSpringSignInOpenUI(false)
            if not opened("SpringFestivalSignInPanel") then return end
            tour.sleep(0.6)
            if try_tap("SpringFestivalSignInPanel", "signInBtn") then take_reward() end
        end,
    },
    {
        name = "spring machine", kind = "claim",
        asks = "CTS_SPRINGFUN_SLOTMACHINE_LOTTERY_MSG_PF",
        free_only = true,
        ready = spring_on,
        go = function() spin(module(LuckyRouletteUIModule).SendGetLuckyRouletteDataPacket, LuckyRouletteUIModule, "LuckyRoulettePanel") end,
    },
    {
        name = "labour machine", kind = "claim",
        asks = "CTS_ACTIVITY51_SLOTMACHINE_LOTTERY_MSG_PF",
        free_only = true,
        ready = labour_on,
        go = function() spin(module(LaborRouletteUIModule).RequestLaborRouleOpenUI, LaborRouletteUIModule, "LaborRoulettePanel") end,
    },
    {
        name = "coins for diamonds", kind = "purchase",
        prepare = function()
            if module(BagModule):GetItemCount(DIAMONDS) < 200 then errands.earn(DIAMONDS, 500) end
        end,
        ready = function() return true end,
        go = function()
            if not try_tap(MAIN, "shop") then return end
            tour.sleep(0.8)
            try_tap("MainTopPanel", "jinbi")
            tour.sleep(0.8)
            local shop = GameGlobal.UIController:GetUIController(UIConst.MainPanel).Main.shop
            local coins = shop:RowOf(3, 0)
            if coins and try_tap(tour.find(coins.View.ThisGameObject, "left"), "bg") then take_reward() end
        end,
    },
    {
        name = "medal exchange", kind = "purchase",
        prepare = function()
            if labour_on() and module(BagModule):GetItemCount(MEDAL) < 20 then errands.earn(MEDAL, 60) end
        end,
        ready = labour_on,
        go = function()
            if not open_labour() or not (try_tap("LaborTabPanel", "exchangeBtn") and opened("LaborShopPanel")) then return end
            tour.sleep(0.6)
            local rows, positions = GameGlobal.UIController:GetUIController(UIConst.LaborShopPanel).Rows,
                module(LaborShopUIModule).LaborShopInfoList
            for i = 0, positions.Count - 1 do
                if positions[i].IsCanExchange and try_tap(rows[i].buttonGet) then return take_reward() end
            end
        end,
    },
    {
        name = "hard-mode exchange", kind = "purchase",
        prepare = function()
            if module(DifficultChapterModule):IsUnlock() and module(BagModule):GetItemCount(SEAL) < 200 then
                errands.earn(SEAL, 400)
            end
        end,
        ready = function() return module(DifficultChapterModule):IsUnlock() end,
        go = function()
            if not try_tap(MAIN, "switchBtn") then return end
            local page, shop = tour.find(MAIN, "DifficultChapter"), module(DiffCopyShopUIModule)
            if not tour.within(8, function() return tour.can_tap(page, "shop") and shop:GetShopData() ~= nil end) then return end
            tour.tap(page, "shop")
            if not opened("DiffCopyShopPanel") then return end
            tour.sleep(0.6)
            local slots, cells = shop:GetShopData():GetPosDataList(), tour.find("DiffCopyShopPanel", "Content").Transform
            for i = 0, math.min(slots.Count, cells.ChildCount) - 1 do
                if slots[i].Status ~= 1 and try_tap(cells:GetChild(i).SceneObject, "bg") then
                    local function buying() return tour.is_open("DiffCopySingleBuyPanel") or tour.is_open("DiffCopyMutiBuyPanel") end
                    if not tour.within(3, buying) then return end
                    tour.sleep(0.4)
                    if try_tap("DiffCopySingleBuyPanel", "buyBtn") or try_tap("DiffCopyMutiBuyPanel", "buyBtn") then take_reward() end
                    return
                end
            end
        end,
    },
    {
        -- A box of the bag opened from the gift boxes' panel; a box to choose from takes its first item.
        name = "gift box", kind = "opening",
        asks = "CTS_GIFTBOX_MSG_PF",
        prepare = function()
            if module(BagModule):GetAllGiftBox().Length == 0 then errands.grant(GIFT_BOXES[math.random(#GIFT_BOXES)], 1) end
        end,
        ready = function() return level() >= 2 end,
        -- Another box of the stack opens as well, so only a stack that is gone must give nothing.
        again = function(request) return not holds_instance(tonumber(request.message:match('"id":%s*"?(%d+)'))) end,
        go = function()
            if not claiming.side_button("giftBagBtnGo", PAY_FOLDS) then return end
            if not (try_tap(tour.find(MAIN, "giftBagBtnGo"), "giftBoxButton") and opened("GiftBoxPanel")) then return end
            tour.sleep(0.6)
            local grid, slot = tour.find("GiftBoxPanel", "ContentGiftBox").Transform, nil
            for i = 0, grid.ChildCount - 1 do
                local child = grid:GetChild(i).SceneObject
                if not slot and child.ActiveSelf and tour.is_shown(child, "item") then slot = child end
            end
            if not (slot and try_tap(slot)) then return end
            tour.sleep(0.5)
            if not tour.find("GiftBoxPanel", "okButton"):GetComponent(typeof(Button)).Interactable then
                local first = claiming.row("GiftBoxPanel", "ContentGiftBoxShow", 1)
                if not (first and try_tap(first)) then return end
            end
            if try_tap("GiftBoxPanel", "okButton") then take_reward() end
        end,
    },
    {
        name = "first top-up", kind = "purchase",
        asks = PAY,
        ready = function() return on_sale(products()[FIRST]) end,
        again = function() return true end,
        go = function()
            if not open_from_main("newGiftBag", "FirstTopUpPanel", PAY_FOLDS) then return end
            -- Its buttons take taps once it has come in.
            tour.sleep(0.6)
            if try_tap("FirstTopUpPanel", "toTopUp") then pay() end
        end,
    },
    {
        name = "legend pack", kind = "purchase",
        asks = PAY,
        ready = function()
            local sold = products()
            for _, legend in ipairs(LEGENDS) do
                if on_sale(sold[legend[1]]) then return true end
            end
            return false
        end,
        again = function() return true end,
        go = function()
            local sold = products()
            for _, legend in ipairs(LEGENDS) do
                if on_sale(sold[legend[1]]) then
                    if open_from_main(legend[2], "MainShopSupplyPanel", PAY_FOLDS) and try_tap("MainShopSupplyPanel", "toTopUp") then
                        pay()
                    end
                    return
                end
            end
        end,
    },
    {
        name = "weekly bundle", kind = "purchase",
        asks = PAY,
        ready = function() return on_sale(products()[WEEKLY]) end,
        again = function() return true end,
        go = function()
            if open_from_main("shopGiftBagBtn1", "ShopMainGiftBagSinglePanel", PAY_FOLDS) then
                tour.sleep(0.6)
                if try_tap("ShopMainGiftBagSinglePanel", "buyBtn") then pay() end
            end
        end,
    },
    {
        name = "deal", kind = "purchase",
        asks = PAY,
        ready = function()
            local sold = products()
            for _, deal in ipairs(DEALS) do
                if on_sale(sold[deal]) then return true end
            end
            return false
        end,
        again = function() return true end,
        go = function()
            if not open_from_main("shopGiftBagBtn2", "ShopMainGiftBagMutiPanel", PAY_FOLDS) then return end
            tour.sleep(0.8)
            for n = 1, #DEALS do
                local line = claiming.row("ShopMainGiftBagMutiPanel", "Content", n)
                if line and try_tap(line, "buyBtn") then return pay() end
            end
        end,
    },
    {
        name = "month card", kind = "purchase",
        asks = PAY,
        ready = function() return running(products()[MONTH_CARD]) == 0 end,
        again = function() return true end,
        go = function()
            if open_from_main("monthCardBtn", "ShopMainFoundationPanel", PAY_FOLDS) then
                tour.sleep(0.6)
                if try_tap("ShopMainFoundationPanel", "monthCardBuyBtn") then pay() end
            end
        end,
    },
    {
        name = "growth fund", kind = "purchase",
        asks = PAY,
        ready = function() return on_sale(products()[FUND]) end,
        again = function() return true end,
        go = function()
            if open_from_main("monthCardBtn", "ShopMainFoundationPanel", PAY_FOLDS) then
                tour.sleep(0.6)
                if try_tap("ShopMainFoundationPanel", "foundationBuyBtn") then pay() end
            end
        end,
    },
    {
        name = "week pack", kind = "purchase",
        asks = PAY,
        ready = function()
            local week = products()[WEEK]
            return running(week) == 0 and on_sale(week)
        end,
        again = function() return true end,
        -- Its card opens its details, whose button buys it.
        go = function()
            local card = pack_card(DAY_BY_DAY_ROW, "left", "bg")
            if not (card and try_tap(card, "bg") and opened("ShopGiftBagPanel")) then return end
            tour.sleep(0.6)
            if try_tap("ShopGiftBagPanel", "buyBtn") then pay() end
        end,
    },
    {
        name = "day-by-day share", kind = "claim",
        asks = "CTS_MALL_CONTINUITYPACKAGE_OBTAIN_MSG_PF",
        ready = function()
            local sold = products()
            return running(sold[WEEK]) == 2 or running(sold[MONTH_CARD]) == 2
        end,
        go = function()
            for _, place in ipairs { "left", "right" } do
                local card = pack_card(DAY_BY_DAY_ROW, place, "claimBtn")
                if card and try_tap(card, "claimBtn") then return take_reward() end
            end
        end,
    },
    {
        name = "growth fund step", kind = "claim",
        asks = "CTS_MALL_GROWTHFUND_OBTAIN_MSG_PF CTS_MALL_GROWTHFUND_ONEKEY_MSG_PF",
        ready = function()
            local fund = products()[FUND]
            return fund ~= nil and fund.GrowthStatus == 1
        end,
        go = function()
            local card = pack_card(FUND_ROW, "onlyRight", "claimBtn")
            if not (card and try_tap(card, "claimBtn") and opened("ShopFoundationPanel")) then return end
            tour.sleep(0.6)
            -- Half the time every ready step at once, else the first ready one.
            if math.random() < 0.5 and try_tap("ShopFoundationPanel", "oneKeyClaimBtn") then return take_reward() end
            for n = 1, 20 do
                local step = claiming.row("ShopFoundationPanel", "Content", n)
                if not step then return end
                if try_tap(step, "claimBtn") then return take_reward() end
            end
        end,
    },
    {
        name = "gear merge", kind = "merge",
        prepare = function()
            for _, pid in ipairs(GEAR) do errands.earn(pid, 1) end
        end,
        ready = function() return level() >= 2 end,
        go = function()
            if not try_tap(MAIN, "equip") then return end
            local part = tour.find(MAIN, "equipPart")
            if not tour.within(3, function() return tour.can_tap(part, "jjBtn") end) then return end
            tour.tap(part, "jjBtn")
            if not opened("EquipCompositePanel") then return end
            tour.sleep(0.4)
            if not (try_tap("EquipCompositePanel", "autoBtn") and opened("EquipAutoCompositePanel", 3)) then return end
            tour.sleep(0.4)
            if try_tap("EquipAutoCompositePanel", "jjBtn") then
                opened("EquipCompositeResultPanel")
                settle()
            end
        end,
    },
    {
        name = "shard merge", kind = "merge",
        prepare = function() errands.earn(BLADE_SHARD, SHARDS_A_PIECE) end,
        ready = function() return level() >= 2 end,
        go = function()
            ItemHelper.ShowTip(BLADE_SHARD, 0, true)
            if opened("ChipShowInfoPanel", 3) and try_tap("ChipShowInfoPanel", "okBtn") then take_reward() end
        end,
    },
    {
        name = "kite flight", kind = "flight",
        ready = labour_on,
        go = function()
            if not open_labour() then return end
            local go = labour_row(ActivitiesAllFunType.LaborSmallGame)
            if not go or not (try_tap(go) and opened("FlyBirdPanel")) then return end
            local bird = module(FlyBirdUIModule)
            if not tour.within(5, function() return tour.can_tap("FlyBirdPanel", "clickPlayBtn") end) then return end
            tour.tap("FlyBirdPanel", "clickPlayBtn")
            -- A few flaps, then the fall; the result is claimed as it is, with no revive.
            tour.within(20, function()
                if bird.birdSateEnum ~= FlyBirdUIModule.BirdSateEnum.Run then return true end
                tour.press("Space")
                tour.frames(math.random(10, 30))
            end)
            if tour.within(10, function() return tour.can_tap("FlyBirdPanel", "deadContinue") end) then
                tour.tap("FlyBirdPanel", "deadContinue")
            end
            if tour.within(10, function() return tour.can_tap("FlyBirdPanel", "finishGet") end) then
                tour.tap("FlyBirdPanel", "finishGet")
                take_reward()
            end
        end,
    },
}

--- From now on notes each request of the errand's kind, as its packet's class and its message, in `into`.
function errands.overhear(errand, into)
    local method = "SendPacket"
    local function hook(self, packet)
        local class = packet:GetType().Name
        local message = packet:GetIMessage():ToString()
        -- A machine's paid spin is a purchase, which may be made again; only its free one is a claim.
        if errand.asks and errand.asks:find(class, 1, true) and not (errand.free_only and not message:find('"free": true')) then
            into[#into + 1] = { class = class, message = message }
        end
        hotfix.restore(ClientNetManager, method)
        self[method](self, packet)
        hotfix.replace(ClientNetManager, method, hook)
    end
    hotfix.replace(ClientNetManager, method, hook)
    return { stop = function() hotfix.restore(ClientNetManager, method) end }
end

--- Sends a noted request again, as a client that never heard the reply would: the same packet with the same fields.
function errands.ask_again(request)
    local packet = _G[request.class].CreatePacket()
    local message = packet:GetMessage()
    for field, value in request.message:gmatch('"(%w+)":%s*("?[^,}"]*"?)') do
        local bare = value:gsub('"', ""):match("^%s*(.-)%s*$")
        message[field:sub(1, 1):upper() .. field:sub(2)] = bare == "true" or (bare ~= "false" and (tonumber(bare) or bare))
    end
    packet.syncBagOnFail = true
    packet:SendPacket()
    tour.frames(2)
    tour.within(20, function() return not sending() end)
end

--- Whether a noted request, answered once, must give nothing when it comes again, as it stands now: a claim's must,
--- a paid order's payment must (an order is delivered once), and an errand that says when has its own word.
function errands.gives_nothing_again(errand, request)
    if errand.again then return errand.again(request) end
    return errand.kind == "claim"
end

--- The errands that can be done now.
function errands.ready()
    local found = {}
    for _, errand in ipairs(errands.all) do
        if errand.ready() then found[#found + 1] = errand end
    end
    return found
end

function errands.named(name)
    for _, errand in ipairs(errands.all) do
        if errand.name == name then return errand end
    end
end

--- Raises the player to the level at which the idle rewards and the festivals open, as the developer console does; and,
--- with `{ hard_mode = true }` and once the tutorial's first run has paid out, to the chapter at which the hard mode does
--- (until then its lessons would give a run of that chapter their rooms, which are the first chapter's).
function errands.grow(options)
    local user = module(UserModule)
    while user:GetUserLevel() < FESTIVAL_LEVEL do
        local at = user:GetUserLevel()
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(at + 1))
        tour.wait(function() return user:GetUserLevel() > at end, 10, "the next level")
    end
    local guide = GuideModule.Instance
    local lessons_over = not guide.OpenFunction or GameGlobal.DB.CustomTable:GetIntValue(DBCustomKey.Guide_Send_BattleExp_Count) >= 1
    if options and options.hard_mode and user:GetUserChapterPId() < HARD_CHAPTER and lessons_over then
        GMAction.RequestGMCommond(GMAction.GMDefine.REACH_CHAPTER, tostring(HARD_CHAPTER))
        tour.wait(function() return user:GetUserChapterPId() >= HARD_CHAPTER end, 10, "the hard mode's chapter")
        -- The main screen shows the hard mode's switch from its next opening.
        GameGlobal.UIController:CloseUI(UIConst.MainPanel)
        tour.wait_closed("MainPanel")
        MainController.Show()
        tour.wait_panel("MainPanel")
    end
    GMConsoleMod.Instance:SetVisible(false)
end

return errands
