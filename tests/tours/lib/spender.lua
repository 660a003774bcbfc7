-- A player between runs who spends what he has as a player would, through the panels and against the server: he takes
-- what waits (idle, online and sign-in rewards, mail, tasks, deeds, the pass's free track, chapter boxes, the festivals'
-- calendars), opens the shop's free box and what his diamonds and spare coins buy, wears his best gear, merges it and its
-- shards, raises his slots and attributes, raises his skills and spends his talent points, and fights with the stronger
-- hero once he has one.
local claiming = require "lib/claiming"
local gear = require "lib/gear"
local main = require "lib/main"
local visitor = require "lib/visitor"

local spender = {
    --- One line for each thing that he did, for the report.
    done = {},
}

local MAIN, REWARD = "MainPanel", "BattleRewardPanel"
local COINS, DIAMONDS = 1, 2
local EQUIPMENT, TEMPORARY = 1, 4
local SLOTS = 6
local BOXES_TAB, ARMOURY_COST, LIBRARY_COST = 1, 60, 5000
-- In a fixed order, which breaks ties between equal costs: a table's keys come in the order of their hashes, which
-- differs from one process to the next.
local ATTRIBUTES = { { key = "attack", kind = 1 }, { key = "def", kind = 2 }, { key = "life", kind = 3 } }
local KINDS = gear.KINDS

local function bag() return main.module(BagModule) end
local function equip() return main.module(EquipModule) end
local function user() return main.module(UserModule) end
local function screen() return GameGlobal.UIController:GetUIController(UIConst.MainPanel) end
local function held(item) return bag():GetItemCount(item) end

local function note(format, ...) spender.done[#spender.done + 1] = format:format(...) end

local function idle_link() return not claiming.sending() end

local settle = claiming.settle

--- Takes every reward popup and what follows it, until the screen is quiet.
local function take_rewards()
    local quiet = 0
    tour.wait(function()
        for _, way in ipairs {
            { REWARD, "noAdDirect", "continue" }, { "LevelUpRewardPanel", "directGetRew" }, { "CarnivalHeroPanel", "continue" },
            { "GiftKeyPanel", "continue" }, { "UnLockNewChapterPanel", "goBg" }, { "ShopOpenBoxPanel", "black" },
            { "EquipCompositeResultPanel", "closeBg" },
        } do
            if tour.is_open(way[1]) then
                quiet = 0
                for i = 2, #way do
                    if tour.can_tap(way[1], way[i]) then
                        tour.tap(way[1], way[i])
                        tour.sleep(0.3)
                        return false
                    end
                end
                return false
            end
        end
        quiet = quiet + 1
        return quiet > 6 and idle_link()
    end, 30, "the rewards to be taken")
end

--- Back on the chapter page, whatever is open.
local function home()
    take_rewards()
    visitor.go_home()
end

local side_button = claiming.side_button

--- A side button's red point, lit even while its row is folded away.
local function red(key)
    local button = tour.find(MAIN, key)
    local point = button and tour.find(button, "redPoint")
    return point and point.ActiveSelf
end

--- Opens a panel from a red side button, and says whether it opened.
local function open_red(key, panel)
    if not red(key) or not side_button(key) then return false end
    tour.tap(MAIN, key)
    if not tour.within(3, function() return tour.is_open(panel) end) then
        home()
        return false
    end
    tour.sleep(0.6)
    return true
end

--- Taps while a widget can be tapped and each tap brings a reward, and says how many did.
local function tap_while(panel, key, most)
    local taps, rewards = 0, 0
    local heard = tour.listen(UIEvent.UE_SHOW_REWARD, function() rewards = rewards + 1 end)
    while taps < (most or 20) and tour.is_open(panel) and tour.can_tap(panel, key) do
        local before = rewards
        tour.tap(panel, key)
        taps = taps + 1
        settle()
        take_rewards()
        tour.sleep(0.3)
        if rewards == before then break end
    end
    heard.stop()
    return rewards
end

-- What waits on the main screen

local function idle_rewards()
    if not open_red("OnHookBtnGo", "OnHookPanel") then return end
    if tap_while("OnHookPanel", "canGetNormal", 1) > 0 then note("idle rewards") end
    home()
end

local function online_rewards()
    if not open_red("OnLineRewBtn", "OnLineRewardPanel") then return end
    local claimed = tap_while("OnLineRewardPanel", "getRewBtn", 6)
    if claimed > 0 then note("online rewards %d", claimed) end
    home()
end

local function sign_in()
    if not open_red("activationChipBtn", "ActivationChipPanel") then return end
    for day = 1, 7 do
        local cell = claiming.sign_in_day(day)
        if cell and tour.can_tap(cell, "activationBtn") and not tour.is_shown(cell, "signed") then
            tour.tap(cell, "activationBtn")
            settle()
            take_rewards()
            if tour.is_shown(cell, "signed") then note("sign-in day %d", day) end
        end
    end
    home()
end

local function mail()
    if not open_red("mailBtnGo", "MailPanel") then return end
    if tap_while("MailPanel", "claimOneKeyBtn", 3) > 0 then note("mail") end
    home()
end

local function daily_tasks()
    if not open_red("everyDayTaskGo", "DayTaskPanel") then return end
    local claimed = 0
    for _ = 1, 12 do
        local first = claiming.daily_task(1)
        if not (first and tour.can_tap(first, "ButtonGet")) then break end
        tour.tap(first, "ButtonGet")
        settle()
        take_rewards()
        claimed = claimed + 1
    end
    for n = 1, 6 do
        local box = claiming.daily_box(n)
        if box and tour.is_shown(box, "redPoint") and tour.can_tap(box, "boxButton") then
            tour.tap(box, "boxButton")
            settle()
            take_rewards()
            claimed = claimed + 1
        end
    end
    if claimed > 0 then note("daily tasks %d", claimed) end
    home()
end

local function deeds()
    if not red("achieveBtn") or not tour.can_tap(MAIN, "achieveButton") then return end
    tour.tap(MAIN, "achieveButton")
    if not tour.within(3, function() return tour.is_open("AchieveMentPanel") end) then return home() end
    tour.sleep(0.6)
    local claimed = tap_while("AchieveMentPanel", "getButton", 10)
    if claimed > 0 then note("deeds %d", claimed) end
    home()
end

--- The pass's free track: every level reached and not yet taken, on each pass that runs.
local function pass()
    if not red("passCheckBtn") or not side_button("passCheckBtn") then return end
    tour.tap(MAIN, "passCheckBtn")
    if not tour.within(3, function() return tour.is_open("PassCheckPanel") end) then return home() end
    tour.sleep(0.8)
    local controller, claimed = GameGlobal.UIController:GetUIController(UIConst.PassCheckPanel), 0
    for _, tab in ipairs { "limitedFusionBtn", "genenFusionBtn", "" } do
        local offer = tour.find("PassCheckPanel", "activePanel")
        if tour.is_shown(offer) and tour.can_tap(offer, "closeBtn") then
            tour.tap(offer, "closeBtn")
            tour.sleep(0.5)
        end
        local list = tour.find("PassCheckPanel", "rewardSv"):GetComponent(typeof(RecyclingList))
        local rows = controller.curSelectInfoData.rewardInfoDataList
        for i = 0, rows.Count - 1 do
            if rows[i].normalState == 1 then
                list:MoveToItem(i, 0)
                tour.frames(3)
                local item = list:GetShownItem(i)
                local cell = item and tour.find(item.SceneObject, "normalRewardItem")
                if cell and tour.can_tap(cell, "bg1") then
                    tour.tap(cell, "bg1")
                    settle()
                    take_rewards()
                    claimed = claimed + 1
                end
            end
        end
        if tab == "" or not tour.can_tap("PassCheckPanel", tab) then break end
        tour.tap("PassCheckPanel", tab)
        tour.sleep(0.6)
    end
    if claimed > 0 then note("pass levels %d", claimed) end
    home()
end

--- Every chapter box that his runs have reached, from the road of boxes.
local function chapter_boxes()
    local chapters, claimed = main.module(ChapterModule), 0
    while claimed < 10 do
        local boxes, next_box = chapters:GetBoxRewardDataList(), chapters:GetNextBoxRewardIndex()
        if next_box > boxes.Count or not boxes[next_box - 1].isCanReceive or not tour.can_tap(MAIN, "chapterRewBtn") then
            break
        end
        tour.tap(MAIN, "chapterRewBtn")
        tour.wait_panel("ChapterRewPanel")
        tour.wait(function() return not tour.is_shown("ChapterRewPanel", "maskBg") end, 12, "the marker's walk")
        if not tour.can_tap("ChapterRewPanel", "getRewBtn") then break end
        tour.tap("ChapterRewPanel", "getRewBtn")
        settle()
        take_rewards()
        tour.wait(function() return chapters:GetBoxRewardIndex() == next_box end, 5, "the box's claim")
        claimed = claimed + 1
        home()
    end
    if claimed > 0 then note("chapter boxes %d", claimed) end
    home()
end

--- The festivals' calendars greet him on the main screen; he signs today's day rather than closing them.
function spender.festival_calendars()
    local signed = false
    for _, calendar in ipairs { "SpringFestivalSignInPanel", "LaborSignInPanel" } do
        if tour.is_open(calendar) then
            tour.sleep(0.6)
            if tour.can_tap(calendar, "signInBtn") then
                tour.tap(calendar, "signInBtn")
                settle()
                take_rewards()
                signed = true
                note("festival sign-in")
            end
            if tour.is_open(calendar) and tour.can_tap(calendar, "closeBtn") then tour.tap(calendar, "closeBtn") end
        end
    end
    return signed
end

--- A festival's calendar or machine, opened from its red row in the hub: he signs today, or takes today's free spin.
local function festival_row(button, panel)
    if not tour.is_shown(button) then return end
    tour.tap(button)
    if not tour.within(3, function() return tour.is_open(panel) end) then return end
    tour.sleep(0.8)
    for _, key in ipairs { "signInBtn", "buttonFree" } do
        if tour.is_shown(panel, key) and tour.can_tap(panel, key) then
            tour.tap(panel, key)
            settle()
            -- The reels turn a while before they pay.
            tour.within(8, function() return tour.is_open(REWARD) end)
            take_rewards()
            note("festival %s", key == "signInBtn" and "sign-in" or "spin")
        end
    end
    for _, key in ipairs { "closeBtn", "closeButton" } do
        if tour.is_open(panel) and tour.can_tap(panel, key) then tour.tap(panel, key) end
    end
    tour.within(3, function() return not tour.is_open(panel) end)
end

--- The festival that is on: its hub, and in it each red row of the calendar and the machine.
local function festivals()
    if tour.can_tap(MAIN, "springFestivalBtn") then
        tour.tap(MAIN, "springFestivalBtn")
        if tour.within(3, function() return tour.is_open("SpringFestivalTabPanel") end) then
            tour.sleep(0.6)
            local hub = main.module(SpringFestivalTabUIModule)
            for row, panel in pairs {
                [ActivitiesAllFunType.SpringReception] = "SpringFestivalSignInPanel",
                [ActivitiesAllFunType.SpringRevelryParty] = "LuckyRoulettePanel",
            } do
                local data, view = hub:GetSpringFunData(row), hub.springFunViewDic[row]
                if data and view and data.isRedPoint then festival_row(view.goToBtn, panel) end
            end
        end
        home()
    end
    if tour.can_tap(MAIN, "duanYueBtn") then
        tour.tap(MAIN, "duanYueBtn")
        if tour.within(3, function() return tour.is_open("LaborTabPanel") end) then
            tour.sleep(0.6)
            for row, panel in pairs {
                [ActivitiesAllFunType.LaborSignIn] = "LaborSignInPanel",
                [ActivitiesAllFunType.LaborRevelryParty] = "LaborRoulettePanel",
            } do
                local view = claiming.labour_row(row)
                if view and view.redPoint and view.redPoint.ActiveSelf then festival_row(view.goToBtn, panel) end
            end
        end
        home()
    end
end

-- The shop

local function shop_page() return screen().Main.shop end

--- Opens the shop's page, which stays locked until a level.
local function open_shop()
    tour.tap(MAIN, "shop")
    if not tour.within(3, function() return screen():GetMenuId() == 0 end) then return false end
    tour.wait(idle_link, 10, "the shop's contents")
    tour.sleep(0.8)
    return true
end

--- Opens a box from its cell in the boxes' row, and says whether it opened.
local function open_box(boxes, tab, cell, key)
    tour.tap(boxes, tab)
    tour.sleep(0.3)
    local button = tour.find(tour.find(boxes, cell), key)
    if not (button and tour.can_tap(button)) then return false end
    tour.tap(button)
    settle()
    tour.within(5, function() return tour.is_open("ShopOpenBoxPanel") end)
    tour.sleep(0.8)
    take_rewards()
    return true
end

--- The brass box for an advert, which is free, the armoury box for his diamonds, and the library box for spare coins.
local function shop(spare_coins)
    if not tour.can_tap(MAIN, "shop") or not open_shop() then return home() end
    local boxes = shop_page():RowOf(BOXES_TAB, 0).View.ThisGameObject
    local opened, each = 0, {}
    local function count(name)
        opened = opened + 1
        each[name] = (each[name] or 0) + 1
    end
    for _ = 1, 3 do
        if not open_box(boxes, "0", "left", "adBtn") then break end
        count("brass")
    end
    while held(DIAMONDS) >= ARMOURY_COST and opened < 12 and open_box(boxes, "1", "middle", "singleBtn") do
        count("armoury")
    end
    while spare_coins() >= LIBRARY_COST and opened < 16 and open_box(boxes, "2", "right", "singleBtn") do
        count("library")
    end
    for _, name in ipairs { "brass", "armoury", "library" } do
        if each[name] then note("%s box %d", name, each[name]) end
    end
    tour.tap(MAIN, "chapter")
    home()
end

-- Gear

local PART
local function page() return screen().Main.equip end
local hole, worn = gear.hole, gear.worn

local function open_gear() PART = gear.open() end

local score, best_for = gear.score, gear.best_for

local reach = gear.reach

local function tap_gear(key)
    if not reach(tour.find(PART, key), true) then return false end
    tour.tap(PART, key)
    return true
end

local function wear_best()
    for kind = 1, SLOTS do
        local piece = best_for(kind)
        local cell = piece and page():GetBagItem(piece.id)
        if cell and reach(cell.goSelf, true) then
            tour.tap(cell.goSelf)
            tour.wait_panel("EquipInfoPanel")
            tour.sleep(0.4)
            tour.tap("EquipInfoPanel", "zbBtn")
            tour.wait_closed("EquipInfoPanel")
            tour.wait(function() return hole(piece.pos).Id == piece.id end, 3, "the piece in its slot")
            note("wore %d", piece.pid)
        end
    end
end

local function merge_all()
    if not tap_gear("jjBtn") then return end
    tour.wait_panel("EquipCompositePanel")
    tour.sleep(0.3)
    for _ = 1, 4 do
        if not tour.can_tap("EquipCompositePanel", "autoBtn") then break end
        local pieces = bag():GetTypeCount(EQUIPMENT)
        tour.tap("EquipCompositePanel", "autoBtn")
        if not tour.within(3, function() return tour.is_open("EquipAutoCompositePanel") end) then break end
        tour.sleep(0.5)
        if not tour.can_tap("EquipAutoCompositePanel", "jjBtn") then
            tour.tap("EquipAutoCompositePanel", "closeBg")
            break
        end
        tour.tap("EquipAutoCompositePanel", "jjBtn")
        settle()
        if tour.within(3, function() return tour.is_open("EquipCompositeResultPanel") end) then
            tour.sleep(0.5)
            tour.tap("EquipCompositeResultPanel", "closeBg")
            tour.wait_closed("EquipCompositeResultPanel")
        end
        if tour.is_open("EquipAutoCompositePanel") then tour.tap("EquipAutoCompositePanel", "closeBg") end
        tour.sleep(0.3)
        if bag():GetTypeCount(EQUIPMENT) >= pieces then break end
        note("merged %d pieces into %d", pieces, bag():GetTypeCount(EQUIPMENT))
    end
    if tour.is_open("EquipCompositePanel") then
        tour.tap("EquipCompositePanel", "closeBtn")
        tour.wait_closed("EquipCompositePanel")
    end
end

local function merge_shards()
    local shards = bag():GetAllEquipChip()
    for i = 0, shards.Count - 1 do
        local shard = shards[i]
        if bag():ChipReachChange(shard) then
            local cell = tour.find(PART, tostring(shard.id))
            if cell and reach(cell, false) then
                tour.tap(cell)
                tour.wait_panel("ChipShowInfoPanel")
                tour.sleep(0.5)
                if tour.can_tap("ChipShowInfoPanel", "okBtn") then
                    tour.tap("ChipShowInfoPanel", "okBtn")
                    settle()
                    take_rewards()
                    note("merged shards %d", shard.pid)
                end
                if tour.is_open("ChipShowInfoPanel") and tour.can_tap("ChipShowInfoPanel", "close") then
                    tour.tap("ChipShowInfoPanel", "close")
                end
                return true
            end
        end
    end
    return false
end

local levels = gear.levels

local function raise_slots()
    local before = levels()
    for _ = 1, 10 do
        if not equip():CanUpgradeHole() then break end
        local was = levels()
        if not tap_gear("intensifyBtn") then break end
        settle()
        tour.sleep(0.5)
        if tour.is_open("AddCoinPanel") then
            tour.tap("AddCoinPanel", "close")
            break
        end
        if levels() == was then break end
    end
    if levels() > before then note("slots +%d", levels() - before) end
end

--- When a full bag has left loot in the temporary bag, he moves what fits from its panel.
local function temporary_bag()
    if not bag():HaveTypeItem(TEMPORARY) or not tour.can_tap(MAIN, main.side_button("tempBagBtn")) then return end
    tour.tap(MAIN, "tempBagBtn")
    tour.wait_panel("TempBagPanel")
    tour.sleep(0.6)
    if tour.can_tap("TempBagPanel", "saveBagBtn") then
        tour.tap("TempBagPanel", "saveBagBtn")
        settle()
        note("temporary bag")
    end
    home()
end

local function gear()
    temporary_bag()
    open_gear()
    wear_best()
    merge_all()
    for _ = 1, 4 do
        if not merge_shards() then break end
        take_rewards()
        if not tour.is_shown(PART, "intensifyBtn") then open_gear() end
    end
    wear_best()
    raise_slots()
    home()
end

-- The profile's attributes

local function attributes(spare_coins)
    if spare_coins() <= 0 or not tour.can_tap("MainTopPanel", "dengji") then return end
    tour.tap("MainTopPanel", "dengji")
    if not tour.within(3, function() return tour.is_open("LevelInfoPanel") end) then return home() end
    tour.sleep(0.6)
    local profile, raised = main.module(LevelInfoUIModule), 0
    for _ = 1, 30 do
        local cheapest, least
        for _, attribute in ipairs(ATTRIBUTES) do
            local kind = attribute.kind
            local currency, amount = LevelInfoUIModule.NextCost(kind - 1, profile.levelInfoData.levArr[kind - 1])
            if type(currency) == "userdata" then currency, amount = currency.Item1, currency.Item2 end
            amount = currency == COINS and amount
            local can = amount and tour.can_tap("LevelInfoPanel", attribute.key .. "AttrUpBtn")
            if can and (not least or amount < least) then
                cheapest, least = attribute, amount
            end
        end
        if not cheapest or spare_coins() < least then break end
        local level = profile.levelInfoData.levArr[cheapest.kind - 1]
        tour.tap("LevelInfoPanel", cheapest.key .. "AttrUpBtn")
        settle()
        if profile.levelInfoData.levArr[cheapest.kind - 1] == level then break end
        raised = raised + 1
    end
    if raised > 0 then note("attributes +%d", raised) end
    home()
end

-- Skills and talents

--- Opens a page of the main screen, unless it is still locked.
local function open_menu(button, id)
    if not tour.can_tap(MAIN, button) then return false end
    tour.tap(MAIN, button)
    if not tour.within(3, function() return screen():GetMenuId() == id end) then
        home()
        return false
    end
    tour.sleep(0.6)
    return true
end

local function skills()
    if not open_menu("skill", 3) then return end
    local page, raised = tour.find(MAIN, "skillNewPart"), 0
    local list = tour.find(page, "content").Transform
    for i = 0, list.ChildCount - 1 do
        local line = list:GetChild(i).SceneObject
        for _ = 1, 5 do
            if not (tour.is_shown(line, "updateRed") and tour.can_tap(line, "buttonUpdate")) then break end
            tour.tap(line, "buttonUpdate")
            tour.wait_panel("MainSkillGradePanel")
            tour.sleep(0.5)
            local sent = false
            if tour.can_tap("MainSkillGradePanel", "onekeyLight") then
                tour.tap("MainSkillGradePanel", "onekeyLight")
                if tour.can_tap("MainSkillGradePanel", "gradeLight") then
                    tour.tap("MainSkillGradePanel", "gradeLight")
                    settle()
                    sent = true
                    raised = raised + 1
                end
            end
            tour.tap("MainSkillGradePanel", "close")
            tour.wait_closed("MainSkillGradePanel")
            if not sent then break end
        end
    end
    if raised > 0 then note("skills +%d", raised) end
    home()
end

local function talents()
    local module = main.module(TalentModule)
    if module:GetTalentSurplusPoint() <= 0 or not open_menu("talent", 4) then return end
    tour.sleep(2.5)
    local view, spent = screen().Main.talent, 0
    for _ = 1, 40 do
        if module:GetTalentSurplusPoint() <= 0 then break end
        local cell
        local cards = view.talentInfoViewDic.Values:GetEnumerator()
        while not cell and cards:MoveNext() do
            local card = cards.Current
            cell = card:GetAddTalentAddPointTipItem() or (module:IsCanAddTalentItem(card.talentGroupData.typeId) and card:GetAddTalentTipItem())
        end
        if not cell then break end
        local node = cell.View.ThisGameObject
        local points = module:GetTalentSurplusPoint()
        if not reach(tour.find(node, "click"), true) then break end
        if not tour.can_tap(node, "addBtn") then
            tour.tap(node, "click")
            tour.sleep(0.4)
        end
        if not tour.can_tap(node, "addBtn") then break end
        tour.tap(node, "addBtn")
        tour.wait(function() return module:GetTalentSurplusPoint() < points end, 3, "the point to be spent")
        tour.sleep(1.6)
        spent = spent + 1
    end
    if spent > 0 then note("talents +%d", spent) end
    home()
end

-- Heroes

local function hero_power(hero)
    local bonus = hero.addValueArray
    return bonus[0] + 10 * bonus[1] + 10 * bonus[2]
end

--- Fights with the strongest hero that he owns, or buys one for diamonds when he can.
local function heroes()
    local module = main.module(HeroModule)
    local current, best = module:GetBattledHero(), nil
    local list = module:GetHeroList()
    for i = 0, list.Count - 1 do
        local hero = list[i]
        if hero.has and hero_power(hero) > hero_power(best or current) then best = hero end
    end
    if not best then return end
    open_gear()
    if not tap_gear("heroChangeBtn") then return home() end
    tour.wait_panel("RoleChangePanel")
    tour.sleep(0.6)
    local content = tour.find("RoleChangePanel", "Content").Transform
    for i = 0, content.ChildCount - 1 do
        local cell = content:GetChild(i).SceneObject
        tour.tap(cell, "self")
        tour.sleep(0.3)
        if module:GetHeroSkinById(best.id) and tour.text("RoleChangePanel", "roleName") == main.words(best.resNameLanId) then
            if tour.can_tap("RoleChangePanel", "battleBtn") then
                tour.tap("RoleChangePanel", "battleBtn")
                tour.wait(function() return module:GetBattledHeroId() == best.id end, 3, "the hero's switch")
                note("hero %d", best.id)
            end
            break
        end
    end
    home()
end

-- The whole round

--- Coins beyond what his next raise of all slots would cost, for the attributes and the shop.
local function spare_coins_after(reserve)
    return function() return held(COINS) - reserve() end
end

--- What one raise of every slot costs him now: the levels are 100 × the old level each.
local function slot_reserve()
    local total = 0
    for kind = 1, SLOTS do
        if worn(kind) then total = total + 100 * math.max(1, hole(kind).Lv) end
    end
    return equip():CanUpgradeHole() and total * 2 or 0
end

--- One round of spending, from the chapter page to the chapter page.
function spender.spend()
    spender.done = {}
    home()
    idle_rewards()
    online_rewards()
    sign_in()
    mail()
    daily_tasks()
    deeds()
    pass()
    chapter_boxes()
    festivals()
    heroes()
    gear()
    skills()
    talents()
    local spare = spare_coins_after(slot_reserve)
    attributes(spare)
    shop(spare)
    -- What the shop gave goes on at once.
    gear()
    daily_tasks()
    home()
    return table.concat(spender.done, ", ")
end

return spender
