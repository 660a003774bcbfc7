--!dev
-- The two festivals' hubs, with the server's calendar moved so that the tour's clock lies in each in turn: the spring
-- fair's own rows and its lucky-bag gifts; the labour fair's button, its countdown and its hub in table order, its
-- medal exchange within its limits, one refresh of each at the day's turn, its last day, whose ended rows say so at a
-- tap, and the end of the fair. Each fair's shop sells its hero once, and she is then owned on both sides. The game's
-- and the server's books are compared after each purchase.
local bag = require "lib/bag"
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"

local DIAMONDS, LUCKY_BAG, MEDAL = 2, 31, 98
local SPRING, GIFTS = "SpringFestivalTabPanel", "SpringGiftPanel"
local SPRING_CALENDAR, SPRING_SLOTS = "SpringFestivalSignInPanel", "LuckyRoulettePanel"
local LABOUR_CALENDAR, LABOUR_SLOTS = "LaborSignInPanel", "LaborRoulettePanel"
local LABOUR, EXCHANGE = "LaborTabPanel", "LaborShopPanel"
local DAY = 86400
local VESPER, VESPER_ITEM, VESPER_GIFT = 7, 407, 3006
local BRIDA, BRIDA_ITEM, BRIDA_POSITION = 8, 408, 5006
local REVEAL, ROLES = "CarnivalHeroPanel", "RoleChangePanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end

local function panel(id) return GameGlobal.UIController:GetUIController(id) end

local count, server_count, agree, earn = bag.count, bag.server_count, bag.agree, bag.earn

local function close_reward()
    tour.wait_panel("BattleRewardPanel")
    tour.wait(function() return tour.can_tap("BattleRewardPanel", "noAdDirect") end, 5, "the reward's button")
    tour.tap("BattleRewardPanel", "noAdDirect")
    tour.wait_closed("BattleRewardPanel")
end

-- As a return from a run does: the main screen opens again and asks for its data.
local function reopen_main()
    GameGlobal.UIController:CloseUI(UIConst.MainPanel)
    tour.wait_closed("MainPanel")
    MainController.Show()
    main.wait_ready()
end

local function button_shown(key) return tour.is_shown("MainPanel", key) end

-- A festival's hero, shown in the heroes' panel while it can be won, leads to its festival's hub.
local function hero_leads_to(hero, hub)
    GameGlobal.UIController:OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1):OpenByShow(hero)
    tour.wait_panel("RoleChangePanel")
    tour.sleep(0.5)
    tour.tap("RoleChangePanel", "goBtn")
    tour.wait_closed("RoleChangePanel")
    tour.wait_panel(hub)
end

local function heroes() return module(HeroModule) end

local function server_owns(hero)
    local owned = login.record().SkinsInfo.HeroSkins
    for i = 0, owned.Count - 1 do
        if owned[i].HeroSkinId == hero then return true end
    end
    return false
end

--- Drags a shop's list until the row lies whole within it.
local function into_view(panel, row)
    local list = tour.find(panel, "ScrollView")
    local function whole()
        local r, v = row.Transform.CanvasRect, list.Transform.CanvasRect
        return r.X >= v.X and r.XMax <= v.XMax and r.Y >= v.Y and r.YMax <= v.YMax
    end
    tour.check(tour.within(4, function()
        if whole() then return true end
        tour.drag(375, 420, 375, 900, 0.5, 0.3)
        tour.sleep(0.8)
    end), "the row never lies whole in %s's list", panel)
end

--- A fair's hero in her shop's row, shown whole, by her name and her picture, and clear of every other text.
local function hero_row_shown(panel, row, hero, item, picture)
    into_view(panel, row)
    local name = main.words(heroes():GetHeroSkinById(hero).resNameLanId)
    tour.equal(tour.text(row, "goodName"), name, "the hero's name in her row")
    local icon = tour.find(row, "item"):GetComponent(typeof(Image))
    tour.check(icon.Sprite ~= nil, "hero %d's row shows no picture", hero)
    tour.equal(icon.Sprite.Name, ItemHelper.GetIconName(item), "the picture in hero " .. hero .. "'s row")
    clear.check(panel .. " with hero " .. hero)
    tour.shot(picture)
end

--- A hero bought comes with her reveal, and is then owned on both sides and on the heroes' page, where she may fight.
local function hero_arrives(hero)
    close_reward()
    tour.wait_panel(REVEAL)
    tour.wait(function() return tour.can_tap(REVEAL, "continue") end, 4, "the reveal's way on")
    tour.tap(REVEAL, "continue")
    tour.wait_closed(REVEAL)
    tour.check(heroes():IsHasHero(hero), "the game does not own hero %d", hero)
    tour.wait(function() return server_owns(hero) end, 3, "the server's hero " .. hero)
end

local function owned_on_heroes_page(hero)
    GameGlobal.UIController:OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1):OpenByShow(hero)
    tour.wait_panel(ROLES)
    tour.sleep(0.5)
    tour.check(tour.is_shown(ROLES, "battleBtn"), "hero %d cannot be sent to fight", hero)
    tour.check(not tour.is_shown(ROLES, "goBtn") and not tour.is_shown(ROLES, "gainDes"), "hero %d is still to be won",
        hero)
    tour.within(4, function() return not tour.is_open("SimpleTipPanel") end)
    tour.shot("hero-owned-" .. hero)
    GameGlobal.UIController:CloseUI(UIConst.RoleChangePanel)
    tour.wait_closed(ROLES)
end

-- The spring fair -----------------------------------------------------------------------------------------------------

local function spring_hub()
    tour.wait(function() return tour.can_tap("MainPanel", "springFestivalBtn") end, 5, "the spring button")
    tour.check(not button_shown("duanYueBtn"), "the labour button shows in the spring fair")
    tour.tap("MainPanel", "springFestivalBtn")
    tour.wait_panel(SPRING)
    tour.sleep(0.6)
    tour.shot("spring-hub")
    local hub = module(SpringFestivalTabUIModule)
    local listed = hub:GetShowInfoData()
    tour.equal(listed.Count, 4, "the spring rows listed")
    for i = 0, listed.Count - 1 do
        tour.check(listed[i].funType >= 1 and listed[i].funType <= 4, "row %d is no spring row", listed[i].funType)
    end
    tour.equal(hub.springFunViewDic.Count, 4, "the spring rows shown")
    tour.check(hub:GetSpringFunData(ActivitiesAllFunType.LaborShop) == nil, "the spring hub holds the labour rows")
end

-- A hub's calendar, unsigned today, and its machine, with its free spin, are red, and each opens from its row over it.
local function rows_open(hub, entries, data_of, button_of)
    for _, entry in ipairs(entries) do
        local row, opened, close, titled = entry[1], entry[2], entry[3], entry[4]
        tour.check(data_of(row).isRedPoint, "the row %s is not red", tostring(row))
        tour.tap(button_of(row))
        tour.wait_panel(opened)
        -- A row and the panel that it opens go by one name.
        if titled then tour.equal(tour.text(opened, "frame/ribbon/label"), data_of(row).titleDes, "the title of " .. opened) end
        tour.tap(opened, close)
        tour.wait_closed(opened)
        tour.check(tour.is_open(hub), "the hub closed under %s", opened)
    end
end

local function spring_rows_open()
    local hub = module(SpringFestivalTabUIModule)
    rows_open(SPRING, {
        { ActivitiesAllFunType.SpringReception, SPRING_CALENDAR, "closeBtn" },
        { ActivitiesAllFunType.SpringRevelryParty, SPRING_SLOTS, "closeButton", true },
    }, function(row) return hub:GetSpringFunData(row) end, function(row) return hub.springFunViewDic[row].goToBtn end)
end

local function gift_row(id)
    local rows = panel(UIConst.SpringGiftPanel).Rows
    for i = 0, rows.Count - 1 do
        if rows[i].data.Id == id then return rows[i] end
    end
    tour.check(false, "no gift %d", id)
end

local function lucky_bag_gifts()
    earn(LUCKY_BAG, 17)
    tour.tap(SPRING, "exchangeBtn")
    tour.wait_panel(GIFTS)
    tour.sleep(0.6)
    tour.shot("spring-gifts")
    tour.equal(tour.text(GIFTS, "fudaiValue"), "17", "the bags held")
    -- Three of the diamonds, at five bags each; the fourth is past the limit, and its greyed button sends nothing.
    for bought = 1, 3 do
        local diamonds = count(DIAMONDS)
        tour.check(gift_row(3002).CanBuy, "gift 3002 cannot be bought after %d", bought - 1)
        tour.tap(gift_row(3002).buttonGet)
        close_reward()
        tour.equal(count(DIAMONDS), diamonds + 30, "the diamonds of gift 3002")
        tour.equal(gift_row(3002).data.PurchaseCur, bought, "the gift's purchases")
        agree(LUCKY_BAG, "the bags")
        agree(DIAMONDS, "the diamonds")
    end
    tour.equal(count(LUCKY_BAG), 2, "the bags left")
    tour.check(not gift_row(3002).CanBuy and not gift_row(3005).CanBuy, "a gift past its limit or its price is lit")
    local before = tour.traffic()
    tour.tap(gift_row(3002).buttonGet)
    tour.sleep(0.5)
    tour.equal(tour.traffic(), before, "the requests of a greyed gift")
    tour.shot("spring-gifts-bought")
    tour.tap(GIFTS, "buttonClose")
    tour.wait_closed(GIFTS)
end

-- The fair's hero, its last gift: bought once for her price, after which her gift is greyed and sends nothing.
local function spring_hero()
    tour.tap(SPRING, "exchangeBtn")
    tour.wait_panel(GIFTS)
    tour.sleep(0.6)
    local gift = gift_row(VESPER_GIFT)
    tour.equal(gift.data.Item.Key, VESPER_ITEM, "the spring fair's last gift")
    local price = gift.data.Price
    tour.check(not gift.CanBuy, "the hero's gift is lit with %d bags", count(LUCKY_BAG))
    earn(LUCKY_BAG, price - count(LUCKY_BAG))
    gift = gift_row(VESPER_GIFT)
    tour.check(gift.CanBuy and not heroes():IsHasHero(VESPER) and not server_owns(VESPER), "the hero cannot be bought")
    hero_row_shown(GIFTS, gift.View.ThisGameObject, VESPER, VESPER_ITEM, "spring-gifts-hero")
    tour.tap(gift.buttonGet)
    hero_arrives(VESPER)
    tour.equal(count(LUCKY_BAG), 0, "the bags after the hero")
    agree(LUCKY_BAG, "the bags after the hero")
    gift = gift_row(VESPER_GIFT)
    tour.check(gift.data.PurchaseCur == 1 and not gift.CanBuy, "the hero's gift is lit once she is owned")
    earn(LUCKY_BAG, price)
    gift = gift_row(VESPER_GIFT)
    tour.check(not gift.CanBuy, "the hero's gift is lit again with her price in hand")
    local before = tour.traffic()
    tour.tap(gift.buttonGet)
    tour.sleep(0.5)
    tour.equal(tour.traffic(), before, "the requests of the owned hero's gift")
    tour.equal(count(LUCKY_BAG), price, "the bags kept")
    tour.shot("spring-gifts-hero-bought")
    tour.tap(GIFTS, "buttonClose")
    tour.wait_closed(GIFTS)
    owned_on_heroes_page(VESPER)
end

-- The fair's journey is the chapters themselves: the hub makes way, and a finger points at the start.
local function journey()
    local row = module(SpringFestivalTabUIModule).springFunViewDic[ActivitiesAllFunType.SpringUnlimitedJourney]
    tour.tap(row.goToBtn)
    tour.wait_closed(SPRING)
    local screen = panel(UIConst.MainPanel)
    tour.wait(function() return screen.needGuideState == MainController.AbyssGuideStarted end, 3, "the hint at the start")
    tour.sleep(1.5)
    tour.shot("spring-journey-hint")
    -- Entering a page ends it.
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_GuideTriggerOpenPanel, "4,2")
    tour.equal(screen.needGuideState, MainController.AbyssGuideNone, "the hint after a page is entered")
end

-- The labour fair -----------------------------------------------------------------------------------------------------

-- The button's time is the time left of the fair, its claims day too.
local function shows_time_left()
    local left = module(LaborTabUIModule).GetFestivalTimeSeamp // 1000
    tour.check(left > 0, "the fair has no time left")
    tour.wait(function() return tour.text("MainPanel", "duanYueTime") == GameUtils.FormatTimeLeftOrDatTip(left) end,
        2, "the labour button's time")
end

local function labour_button()
    tour.wait(function() return tour.can_tap("MainPanel", "duanYueBtn") end, 5, "the labour button")
    tour.wait(function() return not button_shown("springFestivalBtn") end, 5, "the spring button to go")
    shows_time_left()
    tour.shot("labour-button")
end

local function labour_hub()
    tour.tap("MainPanel", "duanYueBtn")
    tour.wait_panel(LABOUR)
    tour.sleep(0.6)
    -- The console's button would cover the README's picture.
    GMConsoleMod.Instance:SetVisible(false)
    tour.sleep(0.1)
    tour.shot("labour-hub")
    local hub = panel(UIConst.LaborTabPanel)
    local last = -1
    for _, row in ipairs({ ActivitiesAllFunType.LaborSignIn, ActivitiesAllFunType.LaborRevelryParty,
        ActivitiesAllFunType.LaborSmallGame }) do
        local view = hub:RowView(row)
        tour.check(view ~= nil and view.View.ThisGameObject.ActiveSelf, "the hub lists no row %s", tostring(row))
        local index = view.View.ThisTransform.SiblingIndex
        tour.check(index > last, "row %s is out of table order", tostring(row))
        last = index
    end
    tour.check(hub:RowView(ActivitiesAllFunType.LaborShop) == nil, "the exchange has a row of its own")
    -- The plan and the live show are outside pages, and the content gives them no address: neither is offered.
    tour.check(hub:RowView(ActivitiesAllFunType.OrlixPlan) == nil, "the plan's row without its page")
    tour.check(not tour.is_shown(LABOUR, "laborOrlixLiveInfo"), "the live show's banner without its page")
    -- The list ends with the line that tells when play stops, since no attraction comes later than the first day.
    tour.equal(tour.text(LABOUR, "laborFestivalEnd"), main.words("labour.end"), "the hub's last line on a day of play")
    -- The machine's row lies below the fold; the calendar's machine tour opens it.
    local labour = module(LaborTabUIModule)
    tour.check(labour:GetFestivalData(ActivitiesAllFunType.LaborRevelryParty).isRedPoint, "the machine's row is not red")
    rows_open(LABOUR, { { ActivitiesAllFunType.LaborSignIn, LABOUR_CALENDAR, "closeBtn" } },
        function(row) return labour:GetFestivalData(row) end, function(row) return hub:RowView(row).goToBtn end)
end

local function shop_row(id)
    local rows, positions = panel(UIConst.LaborShopPanel).Rows, module(LaborShopUIModule).LaborShopInfoList
    for i = 0, positions.Count - 1 do
        if positions[i].id == id then return rows[i], positions[i] end
    end
    tour.check(false, "no position %d", id)
end

local function medal_exchange()
    earn(MEDAL, 130)
    tour.tap(LABOUR, "exchangeBtn")
    tour.wait_panel(EXCHANGE)
    tour.sleep(0.6)
    tour.shot("labour-exchange")
    -- Five of the coins, at twenty medals each, are the day's limit.
    for bought = 1, 4 do
        local coins = count(1)
        tour.tap(shop_row(5001).buttonGet)
        close_reward()
        tour.equal(count(1), coins + 5000, "the coins of position 5001")
        local _, position = shop_row(5001)
        tour.equal(position.purchaseCur, bought, "the position's purchases")
        agree(MEDAL, "the medals")
    end
    -- The fifth's answer never comes: the server makes it, and the exchange, still up, shows it made once the resync
    -- has come, not the position's count before it.
    local coins = count(1)
    local spent = tour.time_out_next_reply()
    tour.tap(shop_row(5001).buttonGet)
    tour.wait(spent, 10, "the purchase that times out")
    tour.wait(function()
        return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG) and count(1) == coins + 5000
    end, 60, "the resync after the purchase")
    tour.wait(function() return shop_row(5001).View.ThisGameObject.ActiveSelf and select(2, shop_row(5001)).purchaseCur == 5 end,
        5, "the position's purchases after the resync")
    local shown = tour.text(shop_row(5001).View.ThisGameObject, "limitTitle")
    tour.check(shown:find("5/5", 1, true), "the purchases shown after the resync: %s", shown)
    tour.equal(tour.text(EXCHANGE, "fudaiValue"), "30", "the medals shown after the resync")
    tour.check(not tour.is_open("BattleRewardPanel"), "the purchase's answer came, with its rewards on show")
    agree(MEDAL, "the medals after the resync")
    tour.equal(count(MEDAL), 30, "the medals left")
    local _, spent = shop_row(5001)
    tour.check(not spent.IsCanExchange, "a position past its limit can be exchanged")
    -- The button is not held back; the server refuses, and nothing changes on either side.
    tour.tap(shop_row(5001).buttonGet)
    tour.equal(main.toast(), main.words(2000706), "the refusal past the limit")
    tour.check(main.clear_of_notices(EXCHANGE, { "ribbon", "buttonClose" }) > 0, "no toast of the refusal")
    tour.equal(count(MEDAL), 30, "the medals after a refusal")
    agree(MEDAL, "the medals after a refusal")
    local _, position = shop_row(5001)
    tour.equal(position.purchaseCur, 5, "the purchases after a refusal")
    tour.shot("labour-exchange-bought")
    tour.tap(EXCHANGE, "buttonClose")
    tour.wait_closed(EXCHANGE)
end

-- The fair's hero, its last position: without her price the server refuses; with it she comes once, and a second
-- exchange is refused, for nothing.
local function labour_hero()
    local medals = count(MEDAL)
    tour.tap(LABOUR, "exchangeBtn")
    tour.wait_panel(EXCHANGE)
    tour.sleep(0.6)
    local row, position = shop_row(BRIDA_POSITION)
    tour.equal(position.rewItem.Key, BRIDA_ITEM, "the labour fair's last position")
    local price = position.price
    tour.check(medals < price and not position.IsCanExchange, "the hero can be exchanged with %d medals", medals)
    into_view(EXCHANGE, row.View.ThisGameObject)
    tour.tap(row.buttonGet)
    tour.equal(main.toast(), main.words(2000046), "the refusal without the price")
    tour.equal(count(MEDAL), medals, "the medals after a refusal")
    agree(MEDAL, "the medals after a refusal")
    tour.check(not heroes():IsHasHero(BRIDA) and not server_owns(BRIDA), "the hero came without her price")
    tour.tap(EXCHANGE, "buttonClose")
    tour.wait_closed(EXCHANGE)

    earn(MEDAL, price - medals)
    tour.tap(LABOUR, "exchangeBtn")
    tour.wait_panel(EXCHANGE)
    tour.sleep(0.6)
    row, position = shop_row(BRIDA_POSITION)
    tour.check(position.IsCanExchange, "the hero cannot be exchanged with her price")
    hero_row_shown(EXCHANGE, row.View.ThisGameObject, BRIDA, BRIDA_ITEM, "labour-exchange-hero")
    tour.tap(row.buttonGet)
    hero_arrives(BRIDA)
    tour.equal(count(MEDAL), 0, "the medals after the hero")
    agree(MEDAL, "the medals after the hero")
    tour.tap(EXCHANGE, "buttonClose")
    tour.wait_closed(EXCHANGE)

    -- With her price in hand again, her position stands bought out, and the server refuses it for nothing.
    earn(MEDAL, price)
    tour.tap(LABOUR, "exchangeBtn")
    tour.wait_panel(EXCHANGE)
    tour.sleep(0.6)
    row, position = shop_row(BRIDA_POSITION)
    tour.check(position.purchaseCur == 1 and position.IsHasExchangeProp and not position.IsCanExchange,
        "the owned hero can be exchanged")
    into_view(EXCHANGE, row.View.ThisGameObject)
    tour.tap(row.buttonGet)
    tour.equal(main.toast(), main.words(2000628), "the refusal of a hero owned")
    tour.equal(count(MEDAL), price, "the medals after the refusal of a hero owned")
    agree(MEDAL, "the medals after the refusal of a hero owned")
    tour.shot("labour-exchange-hero-bought")
    tour.tap(EXCHANGE, "buttonClose")
    tour.wait_closed(EXCHANGE)
    owned_on_heroes_page(BRIDA)
end

local function occurrences(traffic, id) return select(2, traffic:gsub("%f[%d]" .. id .. "%f[%D]", "")) end

-- At the server's midnight the hub asks once for itself, and its reply once for each of the exchange, the machine and
-- the calendar.
local function day_turns()
    tour.spoil_link(0)
    local start = #tour.traffic()
    local now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second)
    tour.move_clock(DAY - now % DAY + 2)
    tour.sleep(3)
    local after = tour.traffic():sub(start + 1)
    tour.equal(occurrences(after, 3000), 1, "the hub's requests after the day's turn (" .. after .. ")")
    tour.equal(occurrences(after, 3002), 1, "the exchange's requests after the day's turn (" .. after .. ")")
    tour.equal(occurrences(after, 3010), 1, "the machine's requests after the day's turn (" .. after .. ")")
    tour.equal(occurrences(after, 3006), 1, "the calendar's requests after the day's turn (" .. after .. ")")
    tour.equal(occurrences(after, 2005), 1, "the main screen's requests after the day's turn (" .. after .. ")")
    shows_time_left()
    -- The day's limit starts again.
    tour.tap(LABOUR, "exchangeBtn")
    tour.wait_panel(EXCHANGE)
    local _, position = shop_row(5001)
    tour.equal(position.purchaseCur, 0, "the day's purchases after its turn")
    local _, hero = shop_row(BRIDA_POSITION)
    tour.equal(hero.purchaseCur, 1, "the owned hero's position after the day's turn")
    tour.tap(EXCHANGE, "buttonClose")
    tour.wait_closed(EXCHANGE)
end

-- On the fair's last day its play is over: the machine's and the flight's rows say so, greyed, and a tap on either
-- says so too, in the refusal that any ended row gives; neither opens.
local function play_ends()
    local labour, hub = module(LaborTabUIModule), panel(UIConst.LaborTabPanel)
    local now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)
    tour.move_clock((labour.expriedtimestamp - now) / 1000 + 30)
    local rows = { ActivitiesAllFunType.LaborRevelryParty, ActivitiesAllFunType.LaborSmallGame }
    tour.wait(function()
        for _, row in ipairs(rows) do
            if labour:GetFestivalData(row).funState ~= FestivalFunState.Over then return false end
        end
        return true
    end, 5, "the play's rows to end")
    tour.equal(labour:GetFestivalState(), FestivalActiveState.GetRew, "the fair on its last day")
    tour.sleep(0.5)
    tour.shot("labour-hub-last-day")
    tour.equal(tour.text(LABOUR, "laborFestivalEnd"), main.words("labour.end_last"), "the hub's last line on its last day")
    tour.drag(375, 420, 375, 900, 0.5, 0.3)
    tour.sleep(0.8)
    tour.shot("labour-hub-last-day-end")
    for _, row in ipairs(rows) do
        tour.wait(function() return not tour.is_open("SimpleTipPanel") end, 5, "the last toast to pass")
        tour.tap(hub:RowView(row).goToBtn)
        tour.equal(main.toast(), main.words(Language.SpringFestival18), "a go-to on the ended row " .. tostring(row))
        tour.check(not tour.is_open(LABOUR_SLOTS) and not tour.is_open("FlyBirdPanel"), "the ended row %s opened",
            tostring(row))
    end
end

-- Past the fair's last day the button goes, and a go-to in the hub, still open, says so and closes it.
local function fair_ends()
    local left = module(LaborTabUIModule).GetFestivalTimeSeamp // 1000
    tour.move_clock(left + 60)
    tour.wait(function() return not button_shown("duanYueBtn") end, 5, "the labour button to go")
    tour.sleep(0.5)
    -- A hub left open past the end is built again, and its last line says what any tap on it will.
    tour.equal(tour.text(LABOUR, "laborFestivalEnd"), main.words(Language.SpringFestival27), "the hub's last line after the end")
    tour.shot("labour-hub-over")
    tour.check(not tour.is_shown(LABOUR, "exchangeBtnRedPoint"), "the exchange's red point after the end")
    -- No reply comes past the end to close a row that the last one left open: it reads over, as a tap on it says.
    local sign_in = module(LaborTabUIModule):GetFestivalData(ActivitiesAllFunType.LaborSignIn)
    tour.check(sign_in.funState == FestivalFunState.Over, "the sign-in row after the end: %s, %s", tostring(sign_in.funState),
        sign_in:GetFunStartOrEndTime(module(LaborTabUIModule), TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)))
    local row = panel(UIConst.LaborTabPanel):RowView(ActivitiesAllFunType.LaborSignIn)
    tour.tap(row.goToBtn)
    local toast = main.toast()
    tour.equal(toast, main.words(Language.SpringFestival27), "a go-to after the end")
    -- One text ends both fairs: it names neither.
    tour.check(not toast:lower():find(main.words("main.spring"):lower(), 1, true), "the labour fair ends with: %s", toast)
    tour.wait_closed(LABOUR)
end

tour.check(login.enter(), "the login went offline")
main.wait_ready()
spring_hub()
spring_rows_open()
lucky_bag_gifts()
journey()
hero_leads_to(7, SPRING)
spring_hero()
tour.tap(SPRING, "closeBtn")
tour.wait_closed(SPRING)
tour.move_calendar(7)
reopen_main()
labour_button()
labour_hub()
medal_exchange()
tour.tap(LABOUR, "closeBtn")
tour.wait_closed(LABOUR)
hero_leads_to(8, LABOUR)
labour_hero()
day_turns()
play_ends()
fair_ends()
