--!dev
-- The shop against the real server, comparing both sides after each step. The page: its tabs in order, the coin purse
-- leading to the coin tab, coins bought for diamonds at the player's level, the armoury box opened once for diamonds,
-- the library box ten times for gold with its tenth prize from the guaranteed pool, the brass box for an advert that
-- then waits out its cooldown, and, offline, every buy button saying so and sending nothing. Then the packs.
local choices = require "lib/choices"
local clear = require "lib/clear"
local stock = require "lib/bag"
local login = require "lib/login"
local main = require "lib/main"

local BOX = "ShopOpenBoxPanel"
local REWARD = "BattleRewardPanel"
local COINS, DIAMONDS = 1, 2
local BRASS, ARMOURY, LIBRARY = 101, 102, 103
local BRASS_KEY = 103
local SMALL_COINS = 201
local GUARANTEED_BOOK = 3005
local LEGEND_WEAPON = 604
local FIRST_TOP_UP = 603
-- What the keymaster's pack gives.
local KEYS = { [101] = 2, [102] = 2, [1007] = 20 }
local DETAILS = "ShopGiftBagPanel"
local BOXES_TAB, PACKS_TAB, COINS_TAB, GEMS_TAB = 1, 2, 3, 4

--- The console's button would stand in every picture.
local function shot(name)
    GMConsoleMod.Instance:SetVisible(false)
    tour.shot(tour.lang == "en" and name or name .. "-" .. tour.lang)
end

local bag, server_bag = stock.count, stock.server_count

local function same(item, what) tour.equal(server_bag(item), bag(item), what .. ": item " .. item .. " on both sides") end

local function screen() return GameGlobal.UIController:GetUIController(UIConst.MainPanel) end
local function page() return screen().Main.shop end
local function row(tab, index) return page():RowOf(tab, index or 0).View.ThisGameObject end
local function strip() return tour.find("MainPanel", "toggleGroup").Transform end
local function shop() return main.module(ShopModule) end

local function sender_idle()
    local sender = GameGlobal.Net.netSender
    return not (sender:IsSending() or sender:HasCache())
end

--- Taps and waits for the server's answer to what the tap sent.
local function tap_and_settle(panel, key)
    tour.tap(panel, key)
    tour.frames(2)
    tour.wait(sender_idle, 10, "the shop's reply")
end

local function toast_is(id)
    tour.wait(function() return main.toast() == main.words(id) end, 3, "the toast " .. id)
end

--- The tab button that is on.
local function selected_tab()
    local buttons = strip()
    for i = 0, buttons.ChildCount - 1 do
        local button = buttons:GetChild(i).SceneObject
        if button.ActiveSelf and button:GetComponent(typeof(Toggle)).IsOn then return tonumber(button.Name) end
    end
end

--- Waits for the box panel's prizes, shows them, and closes the panel with its cloth.
local function close_box(name)
    tour.wait_panel(BOX)
    tour.check(tour.find(BOX, "modelParent").Transform.ChildCount == 1, "the box's model stands in the panel")
    tour.sleep(2.2)
    shot(name)
    -- A piece of gear's stars stand on its frame, clear of its name under them.
    local cards = tour.find(BOX, "itemParent").Transform
    for i = 0, cards.ChildCount - 1 do
        local card = cards:GetChild(i).SceneObject
        if card.ActiveSelf and tour.is_shown(card, "tag") and tour.is_shown(card, "name") then
            main.apart(tour.find(card, "name"), tour.find(card, "tag"), "a prize's name and its stars")
        end
    end
    clear.check("the prizes of " .. name)
    tour.tap(BOX, "black")
    tour.wait_closed(BOX)
end

local heard = {}
local function listen_prizes()
    heard.prizes = nil
    heard.stop = tour.listen(UIEvent.UE_ShopOperateDataRespond, function(arg)
        heard.prizes = {}
        for i = 0, arg.u.Count - 1 do heard.prizes[#heard.prizes + 1] = { arg.u[i].Key, arg.u[i].Num } end
    end).stop
end

local function prizes()
    tour.wait(function() return heard.prizes ~= nil end, 10, "the box's prizes")
    heard.stop()
    return heard.prizes
end

tour.check(login.enter(), "the server was not reached")

-- The shop page opens from level 2, and the first top-up's offer greets a player past the third chapter, with the next
-- start.
if tour.run == 1 then
    main.wait_ready()
    GMAction.RequestGMCommond(2, "2", nil)
    tour.wait(function() return main.module(UserModule):GetUserLevel() >= 2 end, 5, "level 2")
    GMAction.RequestGMCommond(GMAction.GMDefine.REACH_CHAPTER, "3", nil)
    tour.wait(function() return login.record().ChapterId == 3 and main.module(UserModule):GetUserChapterPId() == 3 end, 5,
        "the third chapter on both sides")
    tour.restart {}
    return
end

-- The offer shows the server's pack at its price; turned down, it has bought nothing on either side.
if tour.run == 2 then
    tour.wait_panel("FirstTopUpPanel")
    tour.sleep(0.8)
    local offer = shop():GetDataByNodeId(FIRST_TOP_UP).Products[0]
    local price = tour.text("FirstTopUpPanel", "topUpValue")
    tour.check(price:find(string.format("%g", offer.Price / 100), 1, true), "the offer's price reads %s", price)
    shot("first-top-up-greeting")
    local diamonds = bag(DIAMONDS)
    tour.spoil_link(0)
    tour.tap("FirstTopUpPanel", "ButtonClose")
    tour.wait_closed("FirstTopUpPanel")
    tour.wait(sender_idle, 10, "the main screen's requests")
    tour.check(not (" " .. tour.traffic() .. " "):find("[ +]2320[ +]"), "an order was built for the offer turned down (%s)",
        tour.traffic())
    tour.equal(bag(DIAMONDS), diamonds, "the diamonds after the offer was turned down")
    same(DIAMONDS, "the offer turned down")
    tour.restart {}
    return
end

-- It greets only once.
tour.wait(function() return tour.is_open("MainPanel") and tour.can_tap("MainPanel", "start") end, 15, "the main screen")
tour.check(not tour.within(3, function() return tour.is_open("FirstTopUpPanel") end), "the offer greeted again")
main.wait_ready()
tour.check(shop():IsNodeActive(FIRST_TOP_UP), "the first top-up's pack still sells")

-- The chapter page's banners feature the packs, and turn by themselves.
tour.wait(function() return screen().bannerCount > 1 end, 5, "the banners of the packs")
tour.wait(function() return screen().curIndex == 1 end, 5, "the banners turning")
tour.sleep(1.2)
shot("main-banners")

-- A purse for the shop, granted by the server.
stock.grant({ [COINS] = 60000, [DIAMONDS] = 500 })
local level = main.module(UserModule):GetUserLevel()
same(COINS, "the purse")
same(DIAMONDS, "the purse")

-- The Shop tab opens the page with its tabs in the server's order.
tour.tap("MainPanel", "shop")
tour.wait(function() return screen():GetMenuId() == 0 end, 3, "the shop page")
tour.wait(sender_idle, 10, "the shop's contents")
tour.sleep(0.8)
local order = {}
for i = 0, strip().ChildCount - 1 do
    local button = strip():GetChild(i).SceneObject
    if button.ActiveSelf then order[#order + 1] = button.Name end
end
tour.equal(table.concat(order, " "), "1 2 3 4", "the tabs in order")
tour.equal(selected_tab(), BOXES_TAB, "the tab selected on opening")
-- The picture of the page waits for the granted purse to fly home and the deed's banner to go.
tour.within(8, function() return not tour.is_open("AchieveMentTipPanel") end)
tour.sleep(1)
shot("shop-page")
-- A sign of something new shows whole or not at all: its word stayed on the cards whose pill the page had hidden.
local function walk(node, visit)
    visit(node)
    for i = 0, node.Transform.ChildCount - 1 do walk(node.Transform:GetChild(i).SceneObject, visit) end
end
walk(tour.find("MainPanel", "shopPart"), function(node)
    if node.Name == "new" and tour.is_shown(node, "label") then
        tour.check(node:GetComponent(typeof(Image)).Enabled, "the word of a new sign stands without its pill")
    end
end)

-- The coin purse of the top bar selects the coin tab, and the list slides to it.
tour.tap("MainTopPanel", "jinbi")
tour.wait(function() return selected_tab() == COINS_TAB end, 5, "the coin tab")
tour.sleep(0.8)
local content = tour.find(tour.find("MainPanel", "shopPart"), "content"):GetComponent(typeof(RectTransform))
tour.check(content.AnchoredPosition.Y > 600, "the list slid to the coins (%d)", content.AnchoredPosition.Y)
shot("shop-coins")

-- Coins for diamonds: the popup, the bag and the server agree on the pack of the player's level.
local pack = main.module(ShopModule):GetShopDataById(SMALL_COINS)
local expected = LevelGoldPackRow.Of(GameGlobal.Data:GetLevelGoldPack(level)).SmallPack
local coins, diamonds = bag(COINS), bag(DIAMONDS)
tap_and_settle(tour.find(row(COINS_TAB), "left"), "bg")
tour.wait_panel(REWARD)
tour.sleep(1)
shot("shop-coins-bought")
tour.equal(pack:GetCoinCount(), expected, "the pack's coins at level " .. level)
tour.equal(bag(COINS), coins + expected, "the coins bought")
tour.equal(bag(DIAMONDS), diamonds - pack.data.MoneyCost, "the diamonds paid")
same(COINS, "coins bought")
same(DIAMONDS, "coins bought")
tour.tap(REWARD, "continue")
tour.wait_closed(REWARD)

-- A diamond pack asks through the payment, which says that no money is taken; a cancel buys nothing.
tour.tap(strip():Find(tostring(GEMS_TAB)).SceneObject)
tour.sleep(0.8)
shot("shop-diamonds")
diamonds = bag(DIAMONDS)
tour.tap(row(GEMS_TAB, 1), "left/bg")
tour.wait_panel("ShopTipBoxPanel")
tour.sleep(0.6)
shot("shop-pay-confirm")
tour.tap("ShopTipBoxPanel", "cancel")
tour.wait_closed("ShopTipBoxPanel")
tour.wait(sender_idle, 10, "the cancel")
tour.equal(bag(DIAMONDS), diamonds, "the diamonds after a cancelled payment")
same(DIAMONDS, "a cancelled payment")

-- Back to the boxes. The armoury box, once for diamonds.
tour.tap(strip():Find(tostring(BOXES_TAB)).SceneObject)
tour.sleep(0.8)
local boxes = row(BOXES_TAB)
tour.tap(boxes, "1")
tour.sleep(0.3)
shot("shop-box-armoury")
-- Each box's name stays inside its tab.
for tab = 0, 2 do
    local name = tour.find(tour.find(boxes, tostring(tab)), "name")
    local label = name:GetComponent(typeof(Label))
    tour.check(label:Fit().Size.X <= name.Transform.Rect.Width + 0.5, "the tab's %q runs %.0f past its place", label.Text,
        label:Fit().Size.X - name.Transform.Rect.Width)
end

-- Its cell lists what it may give, the rare prizes of its series first.
tour.tap(tour.find(boxes, "middle"), "dropBtn")
tour.wait_panel("ShopDropItemPanel")
tour.sleep(0.4)
shot("shop-drop-list")
tour.tap("ShopDropItemPanel", "closedBtn")
tour.wait_closed("ShopDropItemPanel")
diamonds = bag(DIAMONDS)
listen_prizes()
tour.tap(tour.find(boxes, "middle"), "singleBtn")
local got = prizes()
tour.check(#got == 1, "the armoury box gave %d prizes", #got)
close_box("shop-open-box-one")
tour.equal(bag(DIAMONDS), diamonds - 60, "the diamonds after one armoury box")
same(DIAMONDS, "one armoury box")
same(got[1][1], "the armoury's prize")
tour.equal(shop():GetShopDataById(ARMOURY).data.LeftGtdTimes, 9, "the armoury's series")

-- The library box, ten times for gold: the tenth closes the series from the guaranteed pool.
tour.tap(boxes, "2")
tour.sleep(0.3)
coins = bag(COINS)
listen_prizes()
tour.tap(tour.find(boxes, "right"), "mutiBtn")
got = prizes()
tour.check(#got == 10, "the library box gave %d prizes", #got)
close_box("shop-open-box-ten")
tour.equal(bag(COINS), coins - 50000, "the coins after ten library boxes")
same(COINS, "ten library boxes")
tour.equal(got[10][1], GUARANTEED_BOOK, "the tenth prize")
tour.equal(shop():GetShopDataById(LIBRARY).data.LeftGtdTimes, 10, "the library's series after the guaranteed prize")
for _, prize in ipairs(got) do same(prize[1], "the library's prizes") end

-- The brass box for an advert: free, one box for one advert, and then the cooldown.
tour.tap(boxes, "0")
tour.sleep(0.3)
local brass_cell = tour.find(boxes, "left")
coins, diamonds = bag(COINS), bag(DIAMONDS)
local keys = bag(BRASS_KEY)
listen_prizes()
tour.tap(brass_cell, "adBtn")
got = prizes()
tour.check(#got == 1, "the advert opened %d brass boxes", #got)
close_box("shop-open-box-advert")
tour.equal(bag(COINS), coins, "the coins after an advert's box")
tour.equal(bag(DIAMONDS), diamonds, "the diamonds after an advert's box")
tour.equal(bag(BRASS_KEY), keys, "the keys after an advert's box")
same(got[1][1], "the brass box's prize")
local brass = shop():GetShopDataById(BRASS).data
tour.check(brass.Cooldown > 0 and brass.AdTimesLeft == 2, "the advert was counted once")
tour.sleep(1.2)
tour.check(tour.is_shown(brass_cell, "adGreyBtn") and not tour.is_shown(brass_cell, "adBtn"), "the cooldown shows")
shot("shop-box-cooldown")

-- A copy behind the server's offers the advert that is cooling: the refusal brings the entry as the server has it, and
-- the cell greys the advert again, opening no box.
brass.Cooldown = 0
page():RowOf(BOXES_TAB, 0).left:Redraw()
tour.check(tour.is_shown(brass_cell, "adBtn"), "the copy behind offers the advert")
tour.tap(brass_cell, "adBtn")
tour.sleep(0.5)
tour.check(not tour.is_open(BOX), "a refused advert opens no box")
tour.check(
    tour.is_shown(brass_cell, "adGreyBtn") and not tour.is_shown(brass_cell, "adBtn"),
    "the refused advert's cell shows the server's cooldown"
)
tour.check(shop():GetShopDataById(BRASS).data.Cooldown > 0, "the entry that the refusal carries")
shot("shop-box-advert-refused")

-- The cooldown runs out; the next second shows the advert again, and it opens another box.
tour.move_clock(10 * 60 + 1)
tour.wait(function() return tour.is_shown(brass_cell, "adBtn") end, 3, "the advert after its cooldown")
listen_prizes()
tour.tap(brass_cell, "adBtn")
got = prizes()
close_box("shop-open-box-advert-again")
tour.equal(shop():GetShopDataById(BRASS).data.AdTimesLeft, 1, "the adverts left")
same(got[1][1], "the second advert's prize")

-- A pack's card opens its details first: the week pack's diamonds at once, then what it sends each day.
tour.tap(strip():Find(tostring(PACKS_TAB)).SceneObject)
tour.sleep(0.8)
-- Each card of packs says under its picture what it gives, the growth fund's as the week pack's and the month card's.
for _, card in ipairs { { 0, "left" }, { 0, "right" }, { 2, "onlyRight" } } do
    local words = tour.find(row(PACKS_TAB, card[1]), card[2] .. "/bg/face/desc")
    tour.check(words.ActiveInHierarchy and words:GetComponent(typeof(Label)).Text ~= "",
        "the card %s of the packs' row %d says nothing of what it gives", card[2], card[1])
end
tour.tap(row(PACKS_TAB), "left/bg")
tour.wait_panel(DETAILS)
tour.sleep(0.6)
tour.check(tour.is_shown(DETAILS, "timeSendDes"), "the week pack's daily share is not listed")
shot("shop-gift-bag")
tour.tap(DETAILS, "closedBtn")
tour.wait_closed(DETAILS)

-- The keymaster's pack (its keys would have opened the boxes above), from its details, through the payment: its goods
-- arrive once on both sides, and stay so.
local held = {}
for item in pairs(KEYS) do held[item] = bag(item) end
tour.tap(row(PACKS_TAB, 1), "bg")
tour.wait_panel(DETAILS)
tour.sleep(0.6)
tour.check(not tour.is_shown(DETAILS, "offShelfDes"), "a pack without an end shows a time")
shot("shop-gift-bag-keys")
tour.tap(DETAILS, "buyBtn")
tour.wait_panel("ShopTipBoxPanel")
tour.sleep(0.4)
-- On a slow link a veil covers the screen from the payment until its goods come.
tour.lag_link(90)
tour.tap("ShopTipBoxPanel", "sure")
tour.wait_panel("WaitingADPanel")
tour.check(not tour.can_tap("MainPanel", "chapter"), "the tab bar can be tapped through the veil")
tour.wait(sender_idle, 10, "the delivery")
tour.wait_closed("WaitingADPanel")
tour.lag_link(0)
tour.wait_closed(DETAILS)
tour.wait_panel(REWARD)
tour.sleep(0.8)
tour.tap(REWARD, "continue")
tour.wait_closed(REWARD)
HeartPing.Instance:Send()
tour.wait(sender_idle, 10, "the heartbeat")
for item, count in pairs(KEYS) do
    tour.equal(bag(item), held[item] + count, "the keymaster's pack's item " .. item)
    same(item, "the keymaster's pack")
end

-- The week pack, bought, and a day's share of it claimed where the player had scrolled the page to: the claim builds
-- the page again, which puts it back at its top with the first tab lit.
local WEEK_PACK = 1301
tour.tap(row(PACKS_TAB), "left/bg")
tour.wait_panel(DETAILS)
tour.sleep(0.6)
tour.tap(DETAILS, "buyBtn")
tour.wait_panel("ShopTipBoxPanel")
tour.sleep(0.4)
tour.tap("ShopTipBoxPanel", "sure")
tour.wait(sender_idle, 10, "the week pack's delivery")
tour.wait_closed(DETAILS)
tour.wait_panel(REWARD)
tour.sleep(0.8)
tour.tap(REWARD, "continue")
tour.wait_closed(REWARD)
local function page_at() return row(PACKS_TAB).Transform.CanvasRect.Center.Y end
local scrolled_to, shares = page_at(), bag(DIAMONDS)
shop():RequestMallGiftBagObtain(WEEK_PACK)
tour.wait(sender_idle, 10, "the week pack's share")
tour.wait_panel(REWARD)
tour.sleep(0.8)
tour.tap(REWARD, "continue")
tour.wait_closed(REWARD)
tour.check(bag(DIAMONDS) > shares, "the week pack's share gave no diamonds")
tour.sleep(0.5)
local list = page().content:GetComponent(typeof(RectTransform))
tour.equal(math.floor(list.AnchoredPosition.Y + 0.5), 0, "the page's place after the claim, from the packs at " ..
    string.format("%.0f", scrolled_to))
tour.equal(selected_tab(), BOXES_TAB, "the tab lit after the claim")
-- A title holds its tab's rows, and the packs' reach far below their ribbon: a drag that takes the ribbon past the
-- page's middle lights their tab, with the rows under it still filling the page.
tour.drag(375, 300, 375, 700, 0.5, 0.3)
tour.equal(selected_tab(), PACKS_TAB, "the tab lit with the packs' title past the middle, the list at " ..
    string.format("%.0f", list.AnchoredPosition.Y))
tour.tap(strip():Find(tostring(PACKS_TAB)).SceneObject)
tour.sleep(0.8)

-- The scholar's pack leaves the sale at the day's end: its details count down to it.
tour.wait(function() return tour.can_tap(row(PACKS_TAB, 1), "rightBtn") end, 3, "the group's next pack")
tour.tap(row(PACKS_TAB, 1), "rightBtn")
tour.sleep(0.4)
tour.tap(row(PACKS_TAB, 1), "rightBtn")
tour.sleep(0.4)
tour.tap(row(PACKS_TAB, 1), "bg")
tour.wait_panel(DETAILS)
tour.sleep(1.2)
tour.check(tour.is_shown(DETAILS, "offShelfDes") and tour.text(DETAILS, "offShelfDes") ~= "", "the scholar's pack shows no time")
shot("shop-gift-bag-timed")
tour.tap(DETAILS, "closedBtn")
tour.wait_closed(DETAILS)
tour.tap(strip():Find(tostring(BOXES_TAB)).SceneObject)
tour.sleep(0.8)

-- The diamonds' cards: each one's tag ("10% more") stands above its title, clear of the title's letters.
tour.tap(strip():Find(tostring(GEMS_TAB)).SceneObject)
tour.sleep(0.8)
local tagged = 0
for index = 0, 5 do
    local gems = page():RowOf(GEMS_TAB, index)
    if gems == nil then break end
    for _, cell in ipairs { "left", "mid", "right" } do
        local face = tour.find(gems.View.ThisGameObject, cell .. "/bg/face")
        if face ~= nil and tour.is_shown(face, "tag") and tour.is_shown(face, "title") then
            main.apart(tour.find(face, "tag"), tour.find(face, "title"), "the diamonds' " .. cell .. " tag and title")
            tagged = tagged + 1
        end
    end
end
tour.check(tagged > 0, "no card of diamonds shows a tag")
shot("shop-diamonds")
tour.tap(strip():Find(tostring(BOXES_TAB)).SceneObject)
tour.sleep(0.8)

-- Offline, every buy button says so and sends nothing.
tour.network(false)
-- The game looks at the network again only a tenth of a second after it last did.
tour.wait(function() return not NetHelper.NetEnable() end, 1, "the game to find the network gone")
local before = tour.traffic()
local function refused(panel, key)
    tour.tap(panel, key)
    toast_is(Language.webcheck)
    tour.sleep(1.2)
end
refused(tour.find(boxes, "left"), "singleBtn")
tour.tap(boxes, "1")
tour.sleep(0.3)
refused(tour.find(boxes, "middle"), "adBtn")
refused(tour.find(boxes, "middle"), "singleBtn")
refused(tour.find(boxes, "middle"), "mutiBtn")
for tab, cells in pairs { [PACKS_TAB] = { "right/bg" }, [COINS_TAB] = { "left/bg", "right/bg" }, [GEMS_TAB] = { "bg" } } do
    tour.tap(strip():Find(tostring(tab)).SceneObject)
    tour.sleep(0.8)
    for _, cell in ipairs(cells) do refused(row(tab), cell) end
end
-- A pack with details says so from their buy button: the scholar's, as the week pack is bought.
tour.tap(strip():Find(tostring(PACKS_TAB)).SceneObject)
tour.sleep(0.8)
tour.tap(row(PACKS_TAB, 1), "bg")
tour.wait_panel(DETAILS)
tour.sleep(0.6)
refused(DETAILS, "buyBtn")
tour.tap(DETAILS, "closedBtn")
tour.wait_closed(DETAILS)
shot("shop-offline")
tour.equal(tour.traffic(), before, "the requests sent offline")
-- Back online, the server counts as reached again once a heartbeat has answered.
tour.network(true)
tour.wait(function()
    if not sender_idle() then return false end
    if TimeUtil.synSuccess then return true end
    HeartPing.Instance:Send()
    tour.frames(2)
end, 20, "the server to be reached again")

-- A legend pack of the main screen: its items, its diamonds and the share taken off its old price.
shop().curLegendBoxFunId = LEGEND_WEAPON
tour.check(shop():GetDataByNodeId(LEGEND_WEAPON) ~= nil, "the legend weapon's node is active")
GameGlobal.UIController:OpenUI(UIConst.MainShopSupplyPanel, EUILayerType.Normal2)
tour.wait_panel("MainShopSupplyPanel")
tour.sleep(0.8)
tour.equal(tour.text("MainShopSupplyPanel", "disCount"), "67", "the legend pack's discount")
shot("shop-supply")
clear.check("the legend pack")
-- Each of its rewards is named beside its icon.
for slot = 1, 4 do
    local reward = tour.find("MainShopSupplyPanel", "rewItem0" .. slot)
    if reward.ActiveSelf then
        tour.check(tour.is_shown(reward, "itemName") and tour.text(reward, "itemName") ~= "", "reward %d has no name", slot)
    end
end
tour.tap("MainShopSupplyPanel", "ButtonClose")
tour.wait_closed("MainShopSupplyPanel")

-- The packs of the main screen.
require("lib/packs").run()
