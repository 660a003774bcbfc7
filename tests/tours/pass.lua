--!dev
-- The battle pass: a fresh account plays chapter 1, returns, and then claims a level that the run reached, buys a level
-- with diamonds at the server's price, and buys the paid track through the local payment; then, from the hero page, goes
-- to the moonlit pass, buys the levels that pay Orrin's last moonstones, and sees him join and fight. The game's records
-- are compared with the server's after each step. Each panel is pictured in both languages.
local battle = require "lib/battle"
local ending = require "lib/ending"
local stock = require "lib/bag"
local login = require "lib/login"
local main = require "lib/main"
local clear = require "lib/clear"

local MAIN, PASS, OFFER, REWARD, QUESTION = "MainPanel", "PassCheckPanel", "MainPassCheckActivePanel", "BattleRewardPanel",
    "ShopTipBoxPanel"
local BUTTON, COINS, DIAMONDS = "passCheckBtn", 1, 2
local HEROES, REVEAL, ORRIN, MOONSTONES = "RoleChangePanel", "CarnivalHeroPanel", 3, 413
local POPUPS = { { REWARD, "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" },
    { "FirstTopUpPanel", "ButtonClose" }, { OFFER, "closeBtn" } }

local function passes() return main.module(PassCheckUIModule) end
local bag, server_bag = stock.count, stock.server_count
local function user_id() return ClientPlayer.MainPlayer.UserId end
--- Pictures wait for a deed's banner and a toast to pass, which would stand over the panel.
local function shot(name)
    tour.wait(function()
        return not tour.is_open("SimpleTipPanel") and not (tour.is_open("AchieveMentTipPanel")
            and tour.find("AchieveMentTipPanel", "PanelNewAchieve").ActiveInHierarchy)
    end, 10, "the banners to pass")
    GMConsoleMod.Instance:SetVisible(false)
    tour.shot(tour.lang == "tw" and name .. "-tw" or name)
end

--- Each reward's name in an offer's grid is drawn whole inside its cell: a long one wraps rather than run out under the
--- next icon, where the grid's edge cuts it.
local function names_whole(holder, what)
    local content = tour.find(tour.find(holder, "rewardSV"), "content").Transform
    for i = 0, content.ChildCount - 1 do
        local name = tour.find(content:GetChild(i).SceneObject, "name")
        if name ~= nil and name.ActiveInHierarchy then
            local label, box = name:GetComponent(typeof(Label)), name.Transform.Rect
            local size = label:Fit().Size
            tour.check(size.X <= box.Width + 0.5 and size.Y <= box.Height + 0.5,
                "%s: the name %q takes %.0f by %.0f in a place of %.0f by %.0f", what, label.Text, size.X, size.Y,
                box.Width, box.Height)
        end
    end
end

local function idle()
    local sender = GameGlobal.Net.netSender
    return not (sender:IsSending() or sender:HasCache())
end
local function settle() tour.frames(2); tour.wait(idle, 10, "the server's reply") end

--- The server's pass of that id, as an info request would bring it.
local function server_pass(id)
    local list = tour.server:ReadPasses(user_id())
    for i = 0, list.Count - 1 do
        if list[i].Pid == id then return list[i] end
    end
end

local function server_red()
    local list = tour.server:ReadPasses(user_id())
    for i = 0, list.Count - 1 do
        local pass = list[i]
        for j = 0, pass.Lvs.Count - 1 do
            local level = pass.Lvs[j]
            if level.CommonStatus == 1 or level.PayStatus == 1 then return true end
        end
    end
    return false
end

--- The game's record of the pass shown agrees with the server's: level, experience, track and every claim.
local function same_pass(record, what)
    local server = server_pass(record.id)
    tour.equal(record.infoCurLevel, server.Lv, what .. ": the level")
    tour.equal(record.infoCurExp, server.Exp, what .. ": the experience")
    tour.equal(record.passState, server.Status, what .. ": the paid track")
    for i = 0, record.rewardInfoDataList.Count - 1 do
        local row, level = record.rewardInfoDataList[i], server.Lvs[i]
        tour.equal(row.normalState, level.CommonStatus, what .. ": level " .. row.lev .. "'s free reward")
        tour.equal(row.payState, level.PayStatus, what .. ": level " .. row.lev .. "'s paid reward")
    end
end

--- The top bar behind the open panel shows what the bag holds, once the gain has flown to it: it does not wait for the
--- panel to close.
local function bar_shows(what)
    tour.check(tour.is_open(PASS), "%s: the pass closed", what)
    for key, item in pairs({ jinbi_value = COINS, zuanshi_value = DIAMONDS }) do
        tour.wait(function()
            return main.module(BagModule):GetDelayItem(item) == 0
                and tour.text("MainTopPanel", key) == StrUtil.GetNumStrWithWan(bag(item))
        end, 6, what .. ": item " .. item .. " on the top bar behind the pass")
    end
end

local function same_bag(item, what) tour.equal(bag(item), server_bag(item), what .. ": item " .. item .. " on both sides") end

--- The pass's button, unfolding its group when it is folded away.
local function pass_button()
    if not tour.can_tap(MAIN, BUTTON) and tour.is_shown(MAIN, "activeDir") then
        tour.tap(MAIN, "activeDir")
        tour.sleep(0.6)
    end
    return BUTTON
end

-- Its own state: the group may be folded over the button.
local function red() return tour.find(tour.find(MAIN, BUTTON), "redPoint").ActiveSelf end

local function shown() return tour.find(PASS, "rewardSv"):GetComponent(typeof(RecyclingList)) end
local function sheet(name) return tour.find(PASS, name) end
local function panel() return GameGlobal.UIController:GetUIController(UIConst.PassCheckPanel) end

local function heroes() return main.module(HeroModule) end

local function server_owns_hero(id)
    local list = login.record().SkinsInfo.HeroSkins
    for i = 0, list.Count - 1 do
        if list[i].HeroSkinId == id then return true end
    end
    return false
end

local function server_hero() return login.record().SkinsInfo.CurHeroSkin.HeroSkinId end

--- Has the server grant items, as the developer console does; the bag takes them from its reply.
local function grant(pid, amount)
    local adds, pair, held = LuaScriptHelper.CreateListInstance(typeof(KeyNum)), KeyNum(), bag(pid)
    pair.Key, pair.Num = pid, amount
    adds:Add(pair)
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_ITEM, "", adds)
    settle()
    tour.wait(function() return bag(pid) == held + amount end, 5, "the grant")
    if tour.is_open(REWARD) then main.close_reward() end
    same_bag(pid, "after the grant")
end

local steps = {}

function steps.play_chapter()
    ending.first_chapter()
    main.after_run(POPUPS)
end

--- The run's rooms raised both passes a level: the button shows, red as the server says.
function steps.button()
    settle()
    tour.wait(function() return passes().limitedFusionData ~= nil end, 5, "the passes")
    tour.check(main.module(MainBtnModule):GetFunData(FunctionType.PassCheck).isShow, "no pass button")
    tour.wait(function() return red() == server_red() end, 5, "the pass button's red point")
    tour.check(red(), "the run reached no level: %d at %d", server_pass(101).Lv, server_pass(101).Exp)
    tour.check(server_pass(101).Lv >= 1 and server_pass(201).Lv >= 1, "the run raised no pass")
    pass_button()
    tour.sleep(0.3)
    shot("pass-button")
end

--- The panel opens on the pass with something to claim, and offers its paid track by itself once.
function steps.panel()
    tour.tap(MAIN, pass_button())
    tour.wait_panel(PASS)
    tour.wait(function() return tour.is_shown(sheet("activePanel")) end, 3, "the offer of the paid track")
    tour.sleep(0.8)
    shot("pass-offer")
    clear.check("the offer of the paid track")
    names_whole(sheet("activePanel"), "the offer of the paid track")
    -- The sheet clips what reaches past it: the whole close button lies inside it.
    local sheet_rect = sheet("activePanel").Transform.CanvasRect
    local close = tour.find(sheet("activePanel"), "closeBtn").Transform.CanvasRect
    tour.check(close.X >= sheet_rect.X and close.Y >= sheet_rect.Y and close.X + close.Width <= sheet_rect.X + sheet_rect.Width
        and close.Y + close.Height <= sheet_rect.Y + sheet_rect.Height,
        "the offer's close button reaches %.0f past the top of its sheet", close.Y + close.Height - sheet_rect.Y - sheet_rect.Height)
    tour.tap(sheet("activePanel"), "closeBtn")
    tour.wait(function() return not tour.is_shown(sheet("activePanel")) end, 3, "the offer to close")
    tour.sleep(0.3)
    shot("pass-panel")
    -- Each band's card holds all of it: the level's bar and its button too, not only the caption above them.
    local function holds(card, key)
        local outer, inner = tour.find(PASS, card).Transform.CanvasRect, tour.find(PASS, key).Transform.CanvasRect
        tour.check(inner.X >= outer.X and inner.Y >= outer.Y and inner.X + inner.Width <= outer.X + outer.Width
            and inner.Y + inner.Height <= outer.Y + outer.Height,
            "%s reaches %.0f below and %.0f above its card %s", key, outer.Y - inner.Y,
            inner.Y + inner.Height - outer.Y - outer.Height, card)
    end
    for _, key in ipairs({ "progressDes", "startLev", "SliderPercent", "endtLev", "addExpBtn" }) do holds("bg01", key) end
    holds("bg02", "showRewardParent")
    holds("bg03", "unLockBtn")
    local record = panel().curSelectInfoData
    same_pass(record, "the panel")
    tour.equal(tour.text(PASS, "startLev"), tostring(server_pass(record.id).Lv), "the level shown")

    -- Both passes run, so both tabs show; the other pass has its own levels and showcase.
    tour.check(tour.is_shown(PASS, "menuBtnRoot"), "no tabs")
    tour.tap(PASS, record.IsLimitData and "genenFusionBtn" or "limitedFusionBtn")
    tour.sleep(0.6)
    if tour.is_shown(sheet("activePanel")) then
        tour.sleep(0.4)
        tour.tap(sheet("activePanel"), "closeBtn")
        tour.wait(function() return not tour.is_shown(sheet("activePanel")) end, 3, "the other offer to close")
    end
    tour.sleep(0.3)
    shot(record.IsLimitData and "pass-panel-general" or "pass-panel-limited")
    same_pass(panel().curSelectInfoData, "the other pass")
end

--- The first level's free reward is claimed: coins rise by what the reply granted, on both sides.
function steps.claim()
    local record = panel().curSelectInfoData
    local row = record.rewardInfoDataList[0]
    tour.equal(row.normalState, 1, "the first level waits")
    local coins, granted = bag(COINS), nil
    local heard = tour.listen(UIEvent.UE_SHOW_REWARD, function(arg) granted = true end)
    local item = shown():GetShownItem(0)
    tour.tap(tour.find(item.SceneObject, "normalRewardItem"), "bg1")
    main.close_reward()
    heard.stop()
    tour.check(granted, "no reward was shown")
    tour.equal(bag(COINS), coins + row.normalRewNum, "coins after the claim")
    same_bag(COINS, "after the claim")
    bar_shows("after the claim")
    record = panel().curSelectInfoData
    tour.equal(record.rewardInfoDataList[0].normalState, 2, "the claim in the game")
    same_pass(record, "after the claim")
    tour.check(not tour.is_shown(tour.find(shown():GetShownItem(0).SceneObject, "normalRewardItem"), "rewlRedPoint"),
        "the claimed reward still waits")
    shot("pass-claimed")
end

--- The main screen's offer, as a return from a later chapter queues it: the limited pass first, with its season's
--- paid rewards summed. It is turned down, and nothing is bought.
function steps.main_offer()
    local diamonds = bag(DIAMONDS)
    GameGlobal.UIController:AddToOpenUiId(UIConst.MainPassCheckActivePanel)
    tour.wait_panel(OFFER)
    tour.sleep(0.8)
    shot("pass-offer-main")
    clear.check("the main screen's offer of the paid track")
    names_whole(tour.find(OFFER, "card"), "the main screen's offer")
    tour.equal(GameGlobal.UIController:GetUIController(UIConst.MainPassCheckActivePanel).curInfoData.id, 101,
        "the pass offered")
    tour.tap(OFFER, "closeBtn")
    tour.wait_closed(OFFER)
    tour.equal(bag(DIAMONDS), diamonds, "diamonds after turning the offer down")
end

--- The paid track, bought through the local payment: the pass opens it on both sides, its diamonds arrive, and every
--- reached paid reward waits. With `lost`, the payment's answer never comes: the resync brings the diamonds, the order
--- asked after once more shows them, and the passes asked for again show the track open, which closes the offer.
function steps.buy_track(picture, lost)
    local record = panel().curSelectInfoData
    local id, gift = record.id, record.rewDiamond
    local diamonds = bag(DIAMONDS)
    tour.tap(PASS, "unLockBtn")
    tour.wait(function() return tour.is_shown(sheet("activePanel")) end, 3, "the offer")
    tour.sleep(0.6)
    tour.tap(sheet("activePanel"), "buyBtn")
    tour.wait_panel(QUESTION)
    tour.sleep(0.6)
    shot("pass-payment")
    local spent = lost and tour.time_out_next_reply()
    tour.tap(QUESTION, "sure")
    tour.wait_closed(QUESTION)
    if spent then
        tour.wait(spent, 10, "the payment whose answer never comes")
        tour.wait(function()
            return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
                and panel().curSelectInfoData.passState == 2 and tour.is_open(REWARD)
        end, 60, "the paid track and its diamonds shown after the resync")
    end
    settle()
    tour.wait(function() return server_pass(id).Status == 2 end, 5, "the paid track on the server")
    tour.wait(function() return panel().curSelectInfoData.passState == 2 end, 5, "the paid track in the game")
    if tour.is_open(REWARD) then main.close_reward() end
    tour.wait(function() return not tour.is_shown(sheet("activePanel")) end, 3, "the offer to close")
    tour.equal(bag(DIAMONDS), diamonds + gift, "diamonds of the paid track")
    same_bag(DIAMONDS, "after the paid track")
    bar_shows("after the paid track")
    record = panel().curSelectInfoData
    same_pass(record, "after the paid track")
    tour.equal(record.rewardInfoDataList[0].payState, 1, "the first level's paid reward waits")
    tour.check(tour.is_shown(PASS, "receiveAllBtn") and not tour.is_shown(PASS, "unLockBtn"), "the buttons of a paid track")
    -- The words over the tracks stay true once the paid one is bought: they ask no more to unlock it.
    local tip = tour.text(PASS, "activeTipDes")
    tour.check(not tip:find(main.words("PassCheck16"), 1, true), "a paid track's page still asks to unlock it: %s", tip)
    tour.sleep(0.3)
    shot(picture or "pass-paid")
    clear.check("the page of a paid track")
end

--- A level bought with diamonds: they fall by the server's price, and the pass rises on both sides.
function steps.buy_level()
    local record = panel().curSelectInfoData
    local level = record.infoCurLevel
    local need = record:GetNeedExp(level + 1)
    local price = need * GameGlobal.Data:GetIntParam(record.IsLimitData and Param.BattlePassBuyExp1 or Param.BattlePassBuyExp2)
    local diamonds = bag(DIAMONDS)
    tour.check(diamonds >= price, "too few diamonds for a level: %d of %d", diamonds, price)
    tour.tap(PASS, "addExpBtn")
    tour.wait(function() return tour.is_shown(sheet("buyExpPanel")) end, 3, "the purchase of levels")
    tour.sleep(0.6)
    shot("pass-levels")
    tour.equal(tour.text(sheet("buyExpPanel"), "buyNumTxt"), tostring(price), "the price shown")
    tour.tap(sheet("buyExpPanel"), "buyBtn")
    settle()
    tour.wait(function() return not tour.is_shown(sheet("buyExpPanel")) end, 3, "the purchase to close")
    tour.equal(bag(DIAMONDS), diamonds - price, "diamonds after the level")
    same_bag(DIAMONDS, "after the level")
    record = panel().curSelectInfoData
    tour.equal(record.infoCurLevel, level + 1, "the level bought")
    same_pass(record, "after the level")

    -- Everything due, both tracks at once.
    tour.tap(PASS, "receiveAllBtn")
    main.close_reward()
    record = panel().curSelectInfoData
    same_pass(record, "after claiming everything")
    tour.check(not record:GetIsHaveCanGetReward(), "something still waits")
    same_bag(COINS, "after claiming everything")
    bar_shows("after claiming everything")
    shot("pass-all-claimed")

    -- Bought once a season: a second order is refused, and nothing is taken.
    local again = CTS_MALL_BUILDORDER_MSG_PF.CreatePacket()
    again:GetMessage().MallId = record.shopId
    again:SendPacket()
    settle()
    tour.equal(server_pass(record.id).Status, 2, "the paid track after a second order")
    tour.equal(bag(DIAMONDS), server_bag(DIAMONDS), "diamonds after a second order")
    tour.tap(PASS, "closeBtn")
    tour.wait_closed(PASS)
    settle()
    tour.wait(function() return red() == server_red() end, 5, "the pass button's red point at the end")
end

--- The hero page shows Orrin as the moonlit pass's while it runs, and its way there opens the pass.
function steps.hero_page()
    tour.check(not heroes():IsHasHero(ORRIN) and not server_owns_hero(ORRIN), "Orrin came before his moonstones")
    tour.tap(MAIN, "equip")
    local gear = tour.find(MAIN, "equipPart")
    tour.wait(function() return tour.can_tap(gear, "heroChangeBtn") end, 3, "the Gear page")
    tour.tap(gear, "heroChangeBtn")
    tour.wait_panel(HEROES)
    tour.sleep(0.6)
    local list, at = heroes():GetHeroList(), nil
    for i = 0, list.Count - 1 do
        if list[i].id == ORRIN then at = i end
    end
    tour.tap(tour.find(HEROES, "Content").Transform:GetChild(at).SceneObject, "self")
    local orrin = heroes():GetHeroSkinById(ORRIN)
    tour.equal(tour.text(HEROES, "roleName"), main.words(orrin.resNameLanId), "the hero shown")
    tour.equal(tour.text(HEROES, "gainDes"), main.words(orrin.getTip), "how he is won")
    tour.check(tour.is_shown(HEROES, "goBtn") and not tour.is_shown(HEROES, "buyBtn")
        and not tour.is_shown(HEROES, "battleBtn"), "the buttons of a hero of a running pass")
    tour.sleep(0.6)
    shot("pass-hero")
    tour.tap(HEROES, "goBtn")
    tour.wait_closed(HEROES)
    tour.wait_panel(PASS)
    tour.sleep(0.6)
    if not panel().curSelectInfoData.IsLimitData then
        tour.tap(PASS, "limitedFusionBtn")
        tour.sleep(0.6)
    end
    tour.equal(panel().curSelectInfoData.id, orrin.activityId, "the pass that the hero page opens")
end

--- The moonlit pass's premium track, bought as the other was when it is not yet, its payment's answer lost, and the
--- levels up to his last moonstones, bought with diamonds, and everything claimed: the server spends his moonstones
--- for him once all are held, and he joins on both sides.
function steps.win_hero()
    if panel().curSelectInfoData.passState == 1 then steps.buy_track("pass-hero-paid", true) end
    local record = panel().curSelectInfoData
    local orrin, top = heroes():GetHeroSkinById(ORRIN), nil
    for i = 0, record.rewardInfoDataList.Count - 1 do
        if record.rewardInfoDataList[i].payRewId == orrin.needChipid then top = record.rewardInfoDataList[i].lev end
    end
    local level, stones = record.infoCurLevel, bag(MOONSTONES)
    tour.check(top and top > level + 1, "no moonstones left to reach: level %d, the last at %s", level, tostring(top))
    local price = record:GetNeedExp(top) * GameGlobal.Data:GetIntParam(Param.BattlePassBuyExp1)
    grant(DIAMONDS, price)
    local diamonds = bag(DIAMONDS)

    tour.tap(PASS, "addExpBtn")
    local levels = sheet("buyExpPanel")
    tour.wait(function() return tour.is_shown(levels) end, 3, "the purchase of levels")
    tour.sleep(0.6)
    for _ = level + 2, top do tour.tap(levels, "addBtn") end
    tour.equal(tour.text(levels, "buyNumTxt"), tostring(price), "the price of the levels")
    tour.tap(levels, "buyBtn")
    settle()
    tour.wait(function() return not tour.is_shown(levels) end, 3, "the purchase to close")
    tour.equal(bag(DIAMONDS), diamonds - price, "diamonds after the levels")
    same_bag(DIAMONDS, "after the levels")
    record = panel().curSelectInfoData
    tour.equal(record.infoCurLevel, top, "the levels bought")
    same_pass(record, "after the levels")
    tour.sleep(0.3)
    shot("pass-hero-levels")
    clear.check("the moonlit pass with every level bought")

    tour.tap(PASS, "receiveAllBtn")
    main.close_reward()
    tour.wait_panel(REVEAL)
    tour.wait(function() return tour.can_tap(REVEAL, "continue") end, 4, "the reveal's way on")
    shot("pass-hero-joins")
    tour.tap(REVEAL, "continue")
    tour.wait_closed(REVEAL)
    settle()
    tour.check(heroes():IsHasHero(ORRIN), "the game does not own Orrin")
    tour.check(server_owns_hero(ORRIN), "the server does not own Orrin")
    tour.check(bag(MOONSTONES) == 0 and stones < orrin.needChiCount, "his moonstones were not spent: %d", bag(MOONSTONES))
    same_bag(MOONSTONES, "after he joins")
    same_pass(panel().curSelectInfoData, "after he joins")
end

--- Closed over the Gear page, the pass goes back to the hero page, where he is owned and is sent to battle.
function steps.hero_owned()
    tour.tap(PASS, "closeBtn")
    tour.wait_closed(PASS)
    tour.wait_panel(HEROES)
    tour.sleep(0.6)
    local orrin = heroes():GetHeroSkinById(ORRIN)
    tour.equal(tour.text(HEROES, "roleName"), main.words(orrin.resNameLanId), "the hero page goes back to him")
    tour.check(tour.is_shown(HEROES, "battleBtn") and not tour.is_shown(HEROES, "goBtn"), "the buttons of an owned hero")
    tour.tap(HEROES, "battleBtn")
    tour.wait(function() return heroes():GetBattledHeroId() == ORRIN and server_hero() == ORRIN end, 3,
        "the switch on both sides")
    tour.sleep(0.6)
    shot("pass-hero-owned")
    tour.tap(HEROES, "returnBtn")
    tour.wait_closed(HEROES)
end

if tour.run == 1 then
    steps.play_chapter()
    steps.button()
    steps.main_offer()
    steps.panel()
    steps.claim()
    steps.buy_track()
    steps.buy_level()
    steps.hero_page()
    steps.win_hero()
    steps.hero_owned()
end
