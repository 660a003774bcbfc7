-- The shop's paid packs, from the main screen, against the real server, comparing both sides after each step: the first
-- top-up pack bought through the local payment and its button gone, an order cancelled at the question, the weekly bundle
-- with its payment's answer lost and today's deals, one of them cancelled and its payment refused later, the month card
-- and its day's share again on the next server day, from its card on the shop page, which is built again at its top, the
-- growth fund claimed step by step and all at once, the legend packs, the top-up tiers (the first with its answer lost),
-- and a gift box of each kind opened, then one more with its answer lost.
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"

local packs = {}

local DIAMONDS = 2
local MONTH_CARD, FUND, FIRST, LEGENDS = 1302, 1401, 1501, { 1511, 1512, 1513 }
local SINGLE, MULTI = "ShopMainGiftBagSinglePanel", "ShopMainGiftBagMutiPanel"
-- What the weekly bundle gives, and the first of today's deals.
local WEEKLY = { [2] = 200, [1008] = 10, [1010] = 10, [101] = 2, [102] = 2 }
local FIRST_DEAL = { [1007] = 10 }
local CHOICE_BOX, LUCKY_BOX, FIXED_BOX, EACH_BOX = 2001, 2002, 2003, 2004
local REWARD = "BattleRewardPanel"
local QUESTION = "ShopTipBoxPanel"
local BOXES_TAB, PACKS_TAB, FUND_ROW, CHAPTER_PAGE = 1, 2, 2, 2

--- The console's button would stand in every picture.
local function shot(name)
    GMConsoleMod.Instance:SetVisible(false)
    tour.shot(tour.lang == "en" and name or name .. "-" .. tour.lang)
end
local function bag(item) return main.module(BagModule):GetItemCount(item) end
local function shop() return main.module(ShopModule) end
local function screen() return GameGlobal.UIController:GetUIController(UIConst.MainPanel) end

local function server_bag(item)
    local count, stacks = 0, login.record().Bag.Items
    for i = 0, stacks.Count - 1 do
        if stacks[i].Pid == item then count = count + stacks[i].Num end
    end
    return count
end

local function same(item, what) tour.equal(bag(item), server_bag(item), what .. ": item " .. item .. " on both sides") end

local function idle()
    local sender = GameGlobal.Net.netSender
    return not (sender:IsSending() or sender:HasCache())
end

local function settle() tour.frames(2); tour.wait(idle, 10, "the server's reply") end

local function close_reward()
    tour.wait_panel(REWARD)
    tour.sleep(1)
    tour.tap(REWARD, "continue")
    tour.wait_closed(REWARD)
end

--- Answers the local payment's question: it says that no money is taken.
local function answer(yes, name)
    tour.wait_panel(QUESTION)
    tour.sleep(0.6)
    if name then shot(name) end
    tour.tap(QUESTION, yes and "sure" or "cancel")
    tour.wait_closed(QUESTION)
    settle()
end

local function button_shown(key) return tour.is_shown("MainPanel", key) end

--- A side button, unfolding its group when it is folded away.
local function side(key)
    for _, dir in ipairs { "payDir", "activeDir" } do
        if not tour.can_tap("MainPanel", key) and tour.is_shown("MainPanel", dir) then
            tour.tap("MainPanel", dir)
            tour.sleep(0.6)
        end
    end
    return key
end

local function count_of(request) return select(2, (" " .. tour.traffic() .. " "):gsub("[ +]" .. request .. "[ +]", "")) end

function packs.run()
    -- Back on the chapter's page, where the pack buttons stand.
    tour.tap("MainPanel", "chapter")
    tour.sleep(1)
    shop():RequestMallMainIconList(false)
    settle()
    tour.check(button_shown("newGiftBag"), "the first top-up's button stands while it sells")

    -- The first top-up pack: its panel, the question that takes no money, the goods once, and its button gone.
    local diamonds, boxes = bag(DIAMONDS), bag(CHOICE_BOX)
    tour.tap("MainPanel", side("newGiftBag"))
    tour.wait_panel("FirstTopUpPanel")
    tour.sleep(0.6)
    shot("packs-first-top-up")
    tour.tap("FirstTopUpPanel", "toTopUp")
    settle()
    answer(true, "packs-payment")
    tour.wait_closed("FirstTopUpPanel")
    close_reward()
    tour.equal(bag(DIAMONDS), diamonds + 200, "the first top-up's diamonds")
    tour.equal(bag(CHOICE_BOX), boxes + 1, "the first top-up's gift box")
    same(DIAMONDS, "the first top-up")
    same(CHOICE_BOX, "the first top-up")
    tour.wait(function() return not button_shown("newGiftBag") end, 5, "the first top-up's button to go")

    -- A cancelled order grants nothing, now or after the heartbeat has closed it.
    diamonds = bag(DIAMONDS)
    local open_orders = PLPaySDKManager.Instance.orderList.Count
    shop():RequestChargeSign(LEGENDS[1])
    settle()
    answer(false)
    HeartPing.Instance:Send()
    settle()
    tour.equal(bag(DIAMONDS), diamonds, "the diamonds after a cancelled order")
    same(DIAMONDS, "a cancelled order")
    tour.equal(PLPaySDKManager.Instance.orderList.Count, open_orders, "the orders left open")
    tour.equal(PLPaySDKManager.Instance.overOrderList.Count, 0, "the orders still to close")

    -- The legend packs, each with a gift box of its own kind.
    for _, pack in ipairs(LEGENDS) do
        shop():RequestChargeSign(pack)
        settle()
        answer(true)
        close_reward()
    end
    for _, box in ipairs { FIXED_BOX, EACH_BOX, LUCKY_BOX } do same(box, "the legend packs") end
    same(DIAMONDS, "the legend packs")

    -- The weekly bundle, from its button: one pack shown large, counting down to the end of its week. Bought, its goods
    -- arrive once on both sides, the panel closes and the button goes.
    local function holding(goods)
        local held = {}
        for item in pairs(goods) do held[item] = bag(item) end
        return held
    end
    local function arrived(goods, held, what)
        HeartPing.Instance:Send()
        settle()
        for item, count in pairs(goods) do
            tour.equal(bag(item), held[item] + count, what .. ": item " .. item)
            same(item, what)
        end
    end
    tour.wait(function() return button_shown("shopGiftBagBtn1") end, 5, "the weekly bundle's button")
    side("shopGiftBagBtn1")
    tour.sleep(0.6)
    shot("packs-buttons")
    tour.tap("MainPanel", "shopGiftBagBtn1")
    tour.wait_panel(SINGLE)
    tour.sleep(1.2)
    tour.check(tour.text(SINGLE, "offShelfDes") ~= "", "the weekly bundle shows no time")
    shot("packs-weekly")
    -- Its payment's answer never comes: the resync brings the goods, and the order asked after once more tells that it
    -- was fulfilled, so the panel closes and the goods show once, as the lost answer would have shown them.
    local held = holding(WEEKLY)
    tour.tap(SINGLE, "buyBtn")
    settle()
    tour.wait_panel(QUESTION)
    tour.sleep(0.6)
    local lost = tour.time_out_next_reply()
    tour.tap(QUESTION, "sure")
    tour.wait_closed(QUESTION)
    tour.wait(lost, 10, "the payment whose answer never comes")
    tour.wait(function()
        return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG) and tour.is_open(REWARD)
    end, 60, "the weekly bundle's goods shown after the resync")
    tour.wait_closed(SINGLE)
    tour.sleep(1)
    shot("packs-weekly-answer-lost")
    close_reward()
    tour.check(not tour.is_open(REWARD), "the weekly bundle's goods shown twice")
    arrived(WEEKLY, held, "the weekly bundle")
    tour.wait(function() return not button_shown("shopGiftBagBtn1") end, 5, "the weekly bundle's button to go")

    -- Today's deals, one row each. One is cancelled at the question: nothing comes, and once the heartbeat has closed
    -- the order, paying it is refused, and still nothing comes.
    tour.tap("MainPanel", side("shopGiftBagBtn2"))
    tour.wait_panel(MULTI)
    tour.sleep(1.2)
    shot("packs-deals")
    local rows = tour.find(MULTI, "Content").Transform
    local function deal(i) return rows:GetChild(i).SceneObject end
    held = holding(FIRST_DEAL)
    tour.tap(deal(0), "buyBtn")
    settle()
    tour.wait_panel(QUESTION)
    tour.sleep(0.4)
    tour.tap(QUESTION, "cancel")
    tour.wait_closed(QUESTION)
    local cancelled = PLPaySDKManager.Instance.overOrderList[PLPaySDKManager.Instance.overOrderList.Count - 1]
    settle()
    HeartPing.Instance:Send()
    settle()
    local pay = CTS_MALL_PAY_MSG_PF.CreatePacket()
    pay:GetMessage().CpOrderId = cancelled
    pay:SendPacket()
    settle()
    tour.equal(tour.text("SimpleTipPanel", "tip"), main.words(Language.shopChargeFailTip), "the cancelled order's payment")
    arrived({ [1007] = 0 }, held, "a cancelled deal")
    tour.check(tour.is_open(MULTI) and tour.is_shown(deal(0), "buyBtn"), "the cancelled deal is still for sale")

    -- Bought, the deal's goods arrive once above the deals, which stay open with the deal marked bought.
    tour.tap(deal(0), "buyBtn")
    settle()
    answer(true)
    close_reward()
    arrived(FIRST_DEAL, held, "the first deal")
    tour.wait(function() return tour.is_shown(deal(0), "noBtn") end, 5, "the deal marked bought")
    tour.check(tour.is_shown(deal(1), "buyBtn"), "the next deal is for sale")
    tour.sleep(0.6)
    shot("packs-deals-bought")
    tour.tap(MULTI, "closedBtn")
    tour.wait_closed(MULTI)

    -- The month card and the growth fund, from their button.
    tour.tap("MainPanel", side("monthCardBtn"))
    tour.wait_panel("ShopMainFoundationPanel")
    tour.sleep(0.6)
    shot("packs-month-card-and-fund")
    tour.tap("ShopMainFoundationPanel", "monthCardBuyBtn")
    settle()
    answer(true)
    close_reward()
    tour.check(tour.is_shown("ShopMainFoundationPanel", "monthCardNoBtn"), "the month card shows bought")
    same(DIAMONDS, "the month card")

    -- Its day's share, once; the next server day asks for the shop's contents once, and the share is there again.
    diamonds = bag(DIAMONDS)
    shop():RequestMallGiftBagObtain(MONTH_CARD)
    settle()
    close_reward()
    tour.equal(bag(DIAMONDS), diamonds + 100, "the month card's share")
    same(DIAMONDS, "the month card's share")
    tour.equal(shop():GetProductDataById(MONTH_CARD):GetGiftBagStatus(), 1, "the share taken today")
    -- The requests are counted from here: the link has been watched since the weekly bundle's lost answer.
    local asked = count_of(2300)
    tour.move_clock(24 * 3600)
    tour.wait(function() return shop():GetProductDataById(MONTH_CARD):GetGiftBagStatus() == 2 end, 10, "the next day's share")
    settle()
    tour.sleep(3)
    tour.equal(count_of(2300) - asked, 1, "the shop's requests on the new day (" .. tour.traffic() .. ")")
    -- That share from the month card's card on the shop page: the page is built again with the card's new state, at
    -- its top with the first tab lit.
    tour.tap("ShopMainFoundationPanel", "closedBtn")
    tour.wait_closed("ShopMainFoundationPanel")
    tour.tap("MainPanel", "shop")
    tour.wait(function() return screen():GetMenuId() == 0 end, 3, "the shop page")
    tour.tap(tour.find("MainPanel", "toggleGroup").Transform:Find(tostring(PACKS_TAB)).SceneObject)
    tour.sleep(0.8)
    local page = screen().Main.shop
    local list = page.content:GetComponent(typeof(RectTransform))
    local place = list.AnchoredPosition.Y
    tour.check(place > 0, "the packs lie below the page's top")
    tour.tap(tour.find(page:RowOf(PACKS_TAB, 0).View.ThisGameObject, "right"), "claimBtn")
    settle()
    close_reward()
    tour.sleep(0.3)
    shot("packs-month-card-share-on-the-page")
    tour.equal(math.floor(list.AnchoredPosition.Y + 0.5), 0, "the shop page's place after the share")
    tour.check(tour.find("MainPanel", "toggleGroup").Transform:Find(tostring(BOXES_TAB)).SceneObject
        :GetComponent(typeof(Toggle)).IsOn, "the first tab is not lit after the share")
    tour.check(tour.is_shown(tour.find(page:RowOf(PACKS_TAB, 0).View.ThisGameObject, "right"), "noClaimBtn"),
        "the month card's card does not show its share taken")
    same(DIAMONDS, "the next day's share")
    tour.tap("MainPanel", "chapter")
    tour.wait(function() return screen():GetMenuId() == CHAPTER_PAGE end, 3, "the chapter page")
    tour.tap("MainPanel", side("monthCardBtn"))
    tour.wait_panel("ShopMainFoundationPanel")
    tour.sleep(0.6)

    -- The growth fund: bought from the pair, then claimed step by step, and the rest at once.
    tour.tap("ShopMainFoundationPanel", "foundationBuyBtn")
    settle()
    answer(true)
    tour.check(tour.is_shown("ShopMainFoundationPanel", "foundationNoBtn"), "the fund shows bought")
    tour.tap("ShopMainFoundationPanel", "closedBtn")
    tour.wait_closed("ShopMainFoundationPanel")
    tour.wait(function() return not button_shown("monthCardBtn") end, 5, "the pair's button, both bought")

    -- The fund's card on the shop page asks for its steps, and the panel opens on the answer.
    local function open_fund(name)
        local main_screen = screen()
        if main_screen:GetMenuId() ~= 0 then
            tour.tap("MainPanel", "shop")
            tour.wait(function() return main_screen:GetMenuId() == 0 end, 3, "the shop page")
        end
        tour.tap(tour.find("MainPanel", "toggleGroup").Transform:Find(tostring(PACKS_TAB)).SceneObject)
        tour.sleep(0.8)
        local card = tour.find(main_screen.Main.shop:RowOf(PACKS_TAB, FUND_ROW).View.ThisGameObject, "onlyRight")
        local key = tour.is_shown(card, "claimBtn") and "claimBtn" or "lookBtn"
        -- The fund's row stands below the tab's first rows: the list is pushed up until it comes into view.
        for _ = 1, 3 do
            if tour.can_tap(card, key) then break end
            tour.drag(375, 400, 375, 800, 0.5, 0.3)
            tour.sleep(0.4)
        end
        if name then
            tour.sleep(0.6)
            shot(name)
            -- A price struck from a card names its crowns as the price beside it does: a bare "was 6" before "3 Cr"
            -- reads as one price.
            local function struck(node, found)
                for i = 0, node.ChildCount - 1 do
                    local child = node:GetChild(i)
                    if child.SceneObject.ActiveInHierarchy then
                        if child.Name == "oldPrice" then found[#found + 1] = tour.text(child.SceneObject) end
                        struck(child, found)
                    end
                end
                return found
            end
            local top = card.Transform
            while top.Parent do top = top.Parent end
            local prices = struck(top, {})
            tour.check(#prices > 0, "no card of the packs shows a struck price")
            for _, price in ipairs(prices) do
                tour.check(not price:find("%d%s*$"), "the struck price %q names no currency", price)
            end
        end
        tour.tap(card, key)
        settle()
        tour.wait_panel("ShopFoundationPanel")
        tour.sleep(0.6)
    end
    open_fund("packs-fund-card")
    shot("packs-fund")
    local content = tour.find("ShopFoundationPanel", "Content").Transform
    diamonds = bag(DIAMONDS)
    tour.tap(content:GetChild(0).SceneObject, "claimBtn")
    settle()
    close_reward()
    tour.equal(bag(DIAMONDS), diamonds + 200, "the fund's first step")
    same(DIAMONDS, "the fund's first step")
    -- The server's level decides which steps are ready.
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, "5")
    settle()
    tour.tap("ShopFoundationPanel", "closedBtn")
    open_fund()
    shot("packs-fund-ready")
    tour.tap("ShopFoundationPanel", "oneKeyClaimBtn")
    settle()
    close_reward()
    same(DIAMONDS, "the fund's steps at once")
    same(CHOICE_BOX, "the fund's steps at once")
    tour.check(not tour.is_shown("ShopFoundationPanel", "oneKeyClaimBtn"), "nothing more to claim at once")
    tour.tap("ShopFoundationPanel", "closedBtn")
    tour.wait_closed("ShopFoundationPanel")
    tour.tap("MainPanel", "chapter")
    tour.wait(function() return screen():GetMenuId() == CHAPTER_PAGE end, 3, "the chapter page")

    -- The top-up tiers: what was paid reaches the first ones, and each is claimed once.
    main.module(TopUpUIModule):SendGetTopUpDataPacket(false, false)
    settle()
    tour.wait(function() return button_shown("topUpBtn") end, 5, "the tiers' button")
    tour.tap("MainPanel", side("topUpBtn"))
    tour.wait_panel("TopUpPanel")
    tour.sleep(0.6)
    shot("packs-top-up")
    clear.check("the top-up tiers")
    local tiers = main.module(TopUpUIModule).TierCount
    local first = main.module(TopUpUIModule):GetStartShowId()
    tour.equal(tour.text("TopUpPanel", "tierName"), (main.words("topup.tier"):gsub("{0}", first):gsub("{1}", tiers)),
        "the name on the tier's ribbon")
    -- The first claim's answer never comes: the server grants it, the resync brings its goods, and the panel, still up,
    -- shows the tier claimed from the tiers that the main screen asks for again.
    local spent = tour.time_out_next_reply()
    tour.tap("TopUpPanel", "get")
    tour.wait(spent, 10, "the claim that times out")
    tour.wait(function()
        return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
            and tour.is_shown("TopUpPanel", "haveGot")
    end, 60, "the tier granted shown claimed after the resync")
    settle()
    tour.check(not tour.is_shown("TopUpPanel", "get"), "the tier granted still offers its claim")
    same(DIAMONDS, "a tier whose answer was lost")
    shot("packs-top-up-answer-lost")
    local claimed = 1
    if tour.is_shown("TopUpPanel", "rightButton") then
        tour.tap("TopUpPanel", "rightButton")
        tour.sleep(0.3)
    end
    while tour.is_shown("TopUpPanel", "get") do
        tour.tap("TopUpPanel", "get")
        settle()
        close_reward()
        claimed = claimed + 1
        same(DIAMONDS, "a tier")
        if tour.is_shown("TopUpPanel", "rightButton") then
            tour.tap("TopUpPanel", "rightButton")
            tour.sleep(0.3)
        end
    end
    tour.check(claimed >= 2, "the tiers claimed (%d)", claimed)
    tour.check(not main.module(TopUpUIModule):NetDataHaveRed(), "no tier left to claim")
    shot("packs-top-up-next")
    tour.tap("TopUpPanel", "ButtonClose")

    -- A gift box of each kind: the choice, the lucky draw, the provisions and the royal box.
    tour.wait(function() return button_shown("giftBagBtnGo") end, 5, "the gift boxes' button")
    side("giftBagBtnGo")
    tour.tap(tour.find("MainPanel", "giftBagBtnGo"), "giftBoxButton")
    tour.wait_panel("GiftBoxPanel")
    tour.sleep(0.6)
    shot("packs-gift-boxes")
    for _, box in ipairs { CHOICE_BOX, LUCKY_BOX, FIXED_BOX, EACH_BOX } do
        local grid = tour.find("GiftBoxPanel", "ContentGiftBox").Transform
        local slot
        for i = 0, grid.ChildCount - 1 do
            local child = grid:GetChild(i).SceneObject
            if child.ActiveSelf and tour.is_shown(child, "item") and tour.text(child, "name") == ItemHelper.GetName(box) then slot = child end
        end
        tour.check(slot, "the box %d in the grid", box)
        local held = bag(box)
        tour.tap(slot)
        tour.sleep(0.5)
        if box == CHOICE_BOX then
            tour.check(not tour.find("GiftBoxPanel", "okButton"):GetComponent(typeof(Button)).Interactable, "a choice waits for its pick")
            tour.tap(tour.find("GiftBoxPanel", "ContentGiftBoxShow").Transform:GetChild(1).SceneObject)
        end
        shot("packs-gift-box-" .. box)
        -- Each thing that the box may hold is named under its frame, inside the row, and clear of the rest.
        local row = tour.find("GiftBoxPanel", "ScrollViewShow").Transform.CanvasRect
        local shown = tour.find("GiftBoxPanel", "ContentGiftBoxShow").Transform
        for i = 0, shown.ChildCount - 1 do
            local cell = shown:GetChild(i).SceneObject
            if cell.ActiveSelf then
                local name = tour.find(cell, "name")
                tour.check(tour.is_shown(name) and name:GetComponent(typeof(Label)).Enabled, "box %d names nothing of cell %d", box, i)
                local at = name.Transform.CanvasRect
                tour.check(at.Y >= row.Y and at.YMax <= row.YMax, "box %d's name %s runs out of its row", box, tour.text(name))
                tour.check(#tour.text(name) > 0, "box %d's cell %d has an empty name", box, i)
                -- The ring round the thing chosen keeps above its name, which it would cross at the top of its letters.
                local ring = tour.find(cell, "lightBg")
                tour.check(not tour.is_shown(ring) or not ring.Transform.CanvasRect:Overlaps(at),
                    "box %d's ring round cell %d runs over its name %s", box, i, tour.text(name))
            end
        end
        clear.check("the gift box " .. box)
        -- The count stands midway between the buttons that take from it and add to it.
        local function across(key) return tour.find("GiftBoxPanel", key).Transform.CanvasRect.Center.X end
        local off = across("boxCount") - (across("reduceButton") + across("addButton")) / 2
        tour.check(math.abs(off) < 2, "box %d's count stands %.0f from the middle of its two buttons", box, off)
        tour.tap("GiftBoxPanel", "okButton")
        settle()
        close_reward()
        tour.equal(bag(box), held - 1, "the box opened")
        same(box, "the box opened")
        same(DIAMONDS, "the box opened")
    end

    -- A box opened once more with its answer never coming: the server opens it, and the grid, still up, shows the bag
    -- that the resync brings.
    local again
    for _, box in ipairs { FIXED_BOX, EACH_BOX, LUCKY_BOX, CHOICE_BOX } do
        if not again and bag(box) > 0 then again = box end
    end
    tour.check(again, "no gift box is left to open")
    local function slot_of(box)
        local grid = tour.find("GiftBoxPanel", "ContentGiftBox").Transform
        for i = 0, grid.ChildCount - 1 do
            local child = grid:GetChild(i).SceneObject
            if child.ActiveSelf and tour.is_shown(child, "item") and tour.text(child, "name") == ItemHelper.GetName(again) then
                return child
            end
        end
    end
    local held = bag(again)
    tour.tap(slot_of(again))
    tour.sleep(0.5)
    if again == CHOICE_BOX then tour.tap(tour.find("GiftBoxPanel", "ContentGiftBoxShow").Transform:GetChild(1).SceneObject) end
    local spent = tour.time_out_next_reply()
    tour.tap("GiftBoxPanel", "okButton")
    tour.wait(spent, 10, "the opening that times out")
    tour.wait(function()
        return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG) and bag(again) == held - 1
    end, 60, "the resync after the opening")
    settle()
    same(again, "the box opened unheard")
    local shown = slot_of(again)
    if held == 1 then
        tour.check(not shown, "the box opened unheard is still in the grid")
    else
        local count = shown and tour.is_shown(shown, "count") and tour.text(shown, "count") or "1"
        tour.equal(count, held - 1 > 1 and tostring(held - 1) or "1", "the boxes shown after the resync")
    end
    tour.check(not tour.is_shown("GiftBoxPanel", "ShowBox"), "the box's contents stay on show after the resync")
    shot("packs-gift-box-answer-lost")
    tour.tap("GiftBoxPanel", "closeButton")
    tour.wait_closed("GiftBoxPanel")
end

return packs
