--!dev
-- A new player's first three chapters, with nothing but what he earns and what the Gear page makes of it. Between runs
-- he wears his best loot, raises a slot and then all of them, merges three equal pieces, merges shards and empties the
-- temporary bag, each through its panel; both sides agree on the slots and the bag after every step. Then he is killed
-- at a moment drawn from the seed while he is busy with his gear, and the server must still have what the game has.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"

local PAGE, INFO, RAISE = "MainPanel", "EquipInfoPanel", "EquipIntensifyPanel"
local MERGE, MERGED, MERGE_ALL = "EquipCompositePanel", "EquipCompositeResultPanel", "EquipAutoCompositePanel"
local SHARD_TIP, TEMP_BAG, GIFT = "ChipShowInfoPanel", "TempBagPanel", "BattleRewardPanel"
local STAMINA_SECONDS, TRIES, REPLAYS, HARBOUR_LEVEL = 60 * 60, 6, 6, 8
local COINS, SLOTS, WEAPON = 1, 6, 1
local EQUIPMENT, TEMPORARY = 1, 4
local BLADE_MODEL = 1001
-- Filler for a full bag: the plainest ring, which nobody wears over a better one.
local PLAIN_RING, SHARD = 15101, 21204
local POPUPS = {
    { "BattleRewardPanel", "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" },
}

local memo = tour.memo
math.randomseed(tour.seed, tour.run)

local function user() return main.module(UserModule) end
local function bag() return main.module(BagModule) end
local function equip() return main.module(EquipModule) end
local function page() return GameGlobal.UIController:GetUIController(UIConst.MainPanel).Main.equip end
local function panel(name) return GameGlobal.UIController:GetUIController(UIConst[name]) end
local function coins() return bag():GetCurrencyCount(COINS) end
local KINDS = {
    EquipHoleType.weapon, EquipHoleType.cloth, EquipHoleType.necklace, EquipHoleType.waist, EquipHoleType.ring,
    EquipHoleType.shoe,
}
local function hole(kind) return equip():GetHole(KINDS[kind]) end

-- The books

local function sorted(list)
    table.sort(list)
    return table.concat(list, " ")
end

--- The game's slots and bag, and the server's, each as one line.
local function books()
    local here, there, record = {}, {}, login.record()
    for kind = 1, SLOTS do
        local slot = hole(kind)
        -- An empty slot is 0 on the wire and has no uid in the game.
        here[#here + 1] = ("slot %d:%d@%d"):format(kind, math.max(0, slot.Id), slot.Lv)
    end
    for i = 0, record.EPos.Count - 1 do
        local slot = record.EPos[i]
        there[#there + 1] = ("slot %d:%d@%d"):format(slot.Pos, slot.Id, slot.Qlv)
    end
    local rows = GameGlobal.DB.ItemTable:GetAll():GetEnumerator()
    while rows:MoveNext() do
        local row = rows.Current
        here[#here + 1] = ("%d:%dx%d/%d"):format(row.Id, row.PId, row.Amount, row.dbType)
    end
    for i = 0, record.Bag.Items.Count - 1 do
        local item = record.Bag.Items[i]
        there[#there + 1] = ("%d:%dx%d/%d"):format(item.Id, item.Pid, item.Num, item.Type)
    end
    return sorted(here), sorted(there)
end

local function settled()
    tour.wait(function() return main.module(GameActionModule):GetActionLogCount() == 0 end, 10, "the log to be sent")
    tour.frames(3)
end

local function check_books(what)
    settled()
    local here, there = books()
    tour.equal(there, here, "the server's slots and bag " .. what)
end

local function worn(kind) return hole(kind).equip end

local function server_slot(kind)
    local slots = login.record().EPos
    for i = 0, slots.Count - 1 do
        if slots[i].Pos == kind then return slots[i] end
    end
end

-- The main screen and the runs

local function close_popups()
    for _, popup in ipairs(POPUPS) do
        if tour.is_open(popup[1]) then
            if tour.can_tap(popup[1], popup[2]) then tour.tap(popup[1], popup[2]) end
            return true
        end
    end
end

local function wait_for_main_screen()
    tour.wait(function()
        if close_popups() then return end
        if tour.is_shown("GuideNewPanel", "finger") then tour.press("Space") end
        return tour.is_open("MainPanel") and tour.can_tap("MainPanel", "start")
    end, 60, "the main screen")
end

local care

--- Turns the chapter strip to a chapter, if the main screen shows another.
local function choose(chapter)
    local shown = user():GetTempChapterId()
    if shown <= 0 then shown = user():GetUserChapterPId() end
    if shown == chapter then return end
    tour.tap("MainPanel", "outInfo_icon")
    for _ = 1, math.abs(chapter - shown) do main.swipe(chapter > shown and 1 or -1) end
    tour.sleep(1)
    tour.tap("MainPanel", "select_jinru")
    tour.sleep(0.5)
end

--- Plays the chapter that the start button opens until he wins it, as a player would, and fails after a few losses.
local function win(chapter)
    for try = 1, TRIES do
        tour.move_clock(STAMINA_SECONDS)
        tour.tap(PAGE, "chapter")
        tour.sleep(0.5)
        choose(chapter)
        local purse = coins()
        tour.tap("MainPanel", "start")
        tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the run")
        tour.equal(battle.run():GetBattleChapterPId(), chapter, "the chapter that the start button opens")
        local state = battle.hero().mState
        local attack, hp = state:GetBaseIntAttr(AttrDef.Attack), state:GetBaseIntAttr(AttrDef.MaxHp)
        player.log = {}
        local won = player.play_run()
        local room = battle.room()
        tour.sleep(3)
        tour.tap(ending.card(1), "top")
        tour.sleep(2)
        tour.shot(("%d-result-%d"):format(chapter, try))
        ending.leave()
        print(("chapter %d, try %d: %s in room %d with %d attack and %d HP; %d coins, level %d\n%s"):format(
            chapter, try, won and "won" or "lost", room, attack, hp, coins() - purse, user():GetUserLevel(),
            player.report()))
        wait_for_main_screen()
        check_books("after chapter " .. chapter)
        if won then return try end
        -- What he found and earned on the way goes into his gear before he tries again.
        care()
    end
    tour.check(false, "chapter %d was lost %d times", chapter, TRIES)
end

-- The Gear page

local PART

local function open_page()
    tour.tap(PAGE, "equip")
    PART = tour.find(PAGE, "equipPart")
    tour.wait(function() return tour.can_tap(PART, "intensifyBtn") end, 3, "the Gear page")
    tour.sleep(0.8)
end

local function score(piece)
    local total = 0
    for i = 0, piece.attr.Count - 1 do total = total + piece.attr[i].value end
    return piece.grade * 1000 + total
end

--- The best piece in the bag for a slot, if it beats the worn one.
local function best_for(kind)
    local best, pieces = worn(kind), bag():GetAllEquips()
    for i = 0, pieces.Count - 1 do
        local piece = pieces[i]
        if piece.pos == kind and piece.dbType == EQUIPMENT and (not best or score(piece) > score(best)) then
            best = piece
        end
    end
    return best ~= worn(kind) and best or nil
end

--- Wears a piece from its cell and popup, and returns once both sides have it in its slot.
local function wear(piece, shot)
    local cell = page():GetBagItem(piece.id)
    tour.check(cell ~= nil, "piece %d has no cell", piece.pid)
    tour.tap(cell.goSelf)
    tour.wait_panel(INFO)
    tour.sleep(0.4)
    if shot then tour.shot("gear-info") end
    tour.tap(INFO, "zbBtn")
    tour.wait_closed(INFO)
    tour.wait(function() return hole(piece.pos).Id == piece.id end, 3, "the piece in its slot")
    tour.equal(server_slot(piece.pos).Id, piece.id, "the slot on the server")
end

--- Wears the best of the loot in every slot. The first time, that is a weapon of another line than his blade: his
--- figure changes weapon, and the attack that the page shows goes up, with a tip of the change.
local function wear_best_loot(first)
    for kind = 1, SLOTS do
        local piece = best_for(kind)
        if piece then
            local attack, model = tour.text(PART, "atkText"), page().ShownWeaponId
            wear(piece, first and kind == WEAPON)
            if kind == WEAPON then
                tour.check(tour.is_shown(PART, "attrTipLayout"), "no tip of the change")
                tour.check(tour.text(PART, "atkText") ~= attack, "the attack still reads %s", attack)
                tour.wait(function() return page().ShownWeaponId ~= model end, 2, "the new weapon in his hand")
                tour.sleep(1)
                if first then tour.shot("gear-worn") end
            end
        end
    end
    tour.check(not first or page().ShownWeaponId ~= BLADE_MODEL, "he still holds the lantern blade")
    check_books("after wearing the loot")
end

local function materials()
    local total, stacks = 0, bag():GetAllEquipCaiLiao()
    for i = 0, stacks.Count - 1 do total = total + stacks[i].Amount end
    return total
end

local function server_materials_and_coins()
    local record, total, purse = login.record(), 0, 0
    for i = 0, record.Bag.Items.Count - 1 do
        local item = record.Bag.Items[i]
        if item.Pid == COINS then purse = purse + item.Num end
        if item.Pid >= 1007 and item.Pid <= 1012 then total = total + item.Num end
    end
    return total, purse
end

local function levels()
    local total = 0
    for kind = 1, SLOTS do total = total + hole(kind).Lv end
    return total
end

--- Checks that a raise spent coins and material on both sides, and returns what it raised.
local function spent(before, what)
    settled()
    local material, purse = server_materials_and_coins()
    tour.check(coins() < before.coins and materials() < before.materials, "%s spent no coins or no material", what)
    tour.equal(purse, coins(), "the server's coins " .. what)
    tour.equal(material, materials(), "the server's materials " .. what)
    check_books(what)
    return levels() - before.levels
end

local function purse() return { coins = coins(), materials = materials(), levels = levels() } end

--- Raises the weapon's slot from its worn cell and the strengthening panel, and then all slots from the page.
local function raise_slots()
    local before, level = purse(), hole(WEAPON).Lv
    tour.tap(page():GetEquipedItem(KINDS[WEAPON]).goSelf)
    tour.wait_panel(RAISE)
    tour.sleep(0.5)
    tour.shot("gear-raise")
    tour.tap(RAISE, "intensifyBtn")
    tour.wait(function() return hole(WEAPON).Lv > level end, 3, "the raised slot")
    tour.sleep(0.5)
    tour.shot("gear-raised")
    tour.equal(spent(before, "raising one slot"), 1, "levels raised by one raise")
    tour.equal(server_slot(WEAPON).Qlv, hole(WEAPON).Lv, "the weapon slot's level on the server")
    tour.tap(RAISE, "closeBtn")
    tour.wait_closed(RAISE)

    before = purse()
    tour.tap(PART, "intensifyBtn")
    tour.wait(function() return levels() > before.levels end, 3, "the slots raised together")
    tour.sleep(1)
    tour.shot("gear-all-raised")
    local raised = spent(before, "raising all slots")
    print(("raised %d levels with %d coins and %d materials"):format(
        raised, before.coins - coins(), before.materials - materials()))
end

--- Between tries he wears what is better and raises all slots that he can pay for.
function care()
    open_page()
    wear_best_loot(false)
    tour.tap(PART, "intensifyBtn")
    tour.sleep(0.5)
    check_books("after raising the slots between tries")
end

--- Gifts items from the developer console, as a letter or an event would, and closes what shows them.
local function gift(text)
    local before = bag():GetTypeCount(EQUIPMENT) + bag():GetTypeCount(TEMPORARY)
    GMConsolePageCSTool.OnAddItem(text)
    tour.wait_panel(GIFT)
    tour.wait(close_popups, 5, "the gift's panel")
    tour.wait_closed(GIFT)
    check_books("after a gift")
    return before
end

--- Scrolls the Gear page until a cell can be tapped.
local function reach(cell)
    tour.wait(function()
        if tour.can_tap(cell) then return true end
        tour.drag(375, 300, 375, 800, 0.4, 0.2)
    end, 20, "a cell within reach")
end

--- Merges three pieces in the merge panel: these uids, or the first three cells of an item.
local function merge_three(picks, shot)
    tour.tap(PART, "jjBtn")
    tour.wait_panel(MERGE)
    tour.sleep(0.6)
    local view, uids = panel(MERGE).Mediator, picks
    if type(picks) == "number" then
        uids = {}
        local children = view.ScrollContent.Children
        for i = 0, children.Count - 1 do
            local node = children[i].SceneObject
            local uid = node.ActiveSelf and tonumber(node.Name)
            local item = uid and bag():GetItem(uid)
            if item and item.pid == picks and #uids < 3 then uids[#uids + 1] = uid end
        end
    end
    for _, uid in ipairs(uids) do
        tour.tap(view.vmDic[uid].goSelf)
        tour.sleep(0.3)
    end
    if shot then tour.shot("gear-merge") end
    tour.tap(MERGE, "jjBtn")
    tour.wait_panel(MERGED)
    tour.sleep(1.2)
    if shot then tour.shot("gear-merged") end
    tour.tap(MERGED, "closeBg")
    tour.wait_closed(MERGED)
    tour.sleep(0.3)
    tour.tap(MERGE, "closeBtn")
    tour.wait_closed(MERGE)
    settled()
end

--- Merges the worn weapon with two more of its kind: the new piece is worn in its place, under its own uid.
local function merge_worn_weapon()
    local weapon = worn(WEAPON)
    gift(("%d,2"):format(weapon.pid))
    local uids, pieces = { weapon.id }, bag():GetAllEquips()
    for i = 0, pieces.Count - 1 do
        if pieces[i].pid == weapon.pid and pieces[i].id ~= weapon.id then uids[#uids + 1] = pieces[i].id end
    end
    tour.equal(#uids, 3, "equal weapons to merge")
    local attack = tour.text(PART, "atkText")
    merge_three(uids, true)
    local now = worn(WEAPON)
    tour.check(now and now.id ~= weapon.id and now.grade == weapon.grade + 1, "the merged weapon is not worn")
    tour.equal(server_slot(WEAPON).Id, now.id, "the worn weapon's uid on the server")
    tour.check(tour.text(PART, "atkText") ~= attack, "the attack still reads %s after the merge", attack)
    check_books("after merging the worn weapon")
end

--- Merges shards from their cell on the page, then fills the bag so that more waits in the temporary bag, merges three
--- plain rings to make room, and moves what waits into the bag from its panel on the main screen.
local function shards_and_temporary_bag()
    gift(("%d,%d"):format(SHARD, ItemHelper.GetNeedHeroMtCount(SHARD)))
    local shard = bag():GetItemByPid(SHARD)
    open_page()
    local cell = tour.find(PART, tostring(shard.id))
    reach(cell)
    tour.tap(cell)
    tour.wait_panel(SHARD_TIP)
    tour.sleep(0.5)
    tour.shot("gear-shards")
    local pieces = bag():GetItemCount(SHARD - 10000)
    tour.tap(SHARD_TIP, "okBtn")
    tour.wait(function() return bag():GetItemCount(SHARD) == 0 end, 3, "the shards to be spent")
    tour.equal(bag():GetItemCount(SHARD - 10000), pieces + 1, "pieces that the shards made")
    tour.sleep(1)
    tour.wait(close_popups, 5, "the shard merge's reward")
    tour.wait_closed(SHARD_TIP)
    check_books("after merging shards")

    local room = bag():GetMaxCount(EQUIPMENT) - bag():GetTypeCount(EQUIPMENT)
    gift(("%d,%d"):format(PLAIN_RING, room + 2))
    tour.equal(bag():GetTypeCount(EQUIPMENT), bag():GetMaxCount(EQUIPMENT), "pieces in the full bag")
    tour.equal(bag():GetTypeCount(TEMPORARY), 2, "pieces in the temporary bag")
    -- Three rings into one make room for what waits.
    open_page()
    merge_three(PLAIN_RING, false)
    check_books("after merging rings")

    tour.tap(PAGE, "chapter")
    main.wait_ready()
    tour.tap("MainPanel", "tempBagBtn")
    tour.wait_panel(TEMP_BAG)
    tour.sleep(0.6)
    tour.shot("gear-temporary-bag")
    tour.tap(TEMP_BAG, "saveBagBtn")
    tour.wait(function() return not bag():HaveTypeItem(TEMPORARY) end, 3, "the temporary bag to empty")
    check_books("after emptying the temporary bag")
    tour.wait(function()
        if tour.is_open(TEMP_BAG) and tour.can_tap(TEMP_BAG, "closeBg") then tour.tap(TEMP_BAG, "closeBg") end
        return not tour.is_open(TEMP_BAG)
    end, 5, "the temporary bag to close")
    tour.check(not tour.is_shown("MainPanel", "tempBagBtn"), "the temporary bag's button stays")
end

--- What a player does with his gear after a run, over and over: merge all that can be merged, and raise all slots.
local function tidy()
    open_page()
    tour.tap(PART, "jjBtn")
    tour.wait_panel(MERGE)
    tour.sleep(0.3)
    if tour.can_tap(MERGE, "autoBtn") then
        tour.tap(MERGE, "autoBtn")
        tour.wait_panel(MERGE_ALL)
        tour.sleep(0.5)
        tour.shot("gear-merge-all")
        tour.tap(MERGE_ALL, "jjBtn")
        if tour.within(3, function() return tour.is_open(MERGED) end) then
            tour.sleep(0.5)
            tour.tap(MERGED, "closeBg")
            tour.wait_closed(MERGED)
        end
        if tour.is_open(MERGE_ALL) then tour.tap(MERGE_ALL, "closeBg") end
    end
    tour.tap(MERGE, "closeBtn")
    tour.wait_closed(MERGE)
    tour.tap(PART, "intensifyBtn")
    tour.sleep(0.5)
    tour.tap(PAGE, "chapter")
    tour.sleep(0.5)
end

-- The tour

login.enter()
if tour.run == 1 then
    wait_for_main_screen()
    check_books("at the start")
    win(1)
    open_page()
    tour.shot("gear-page")
    wear_best_loot(true)

    win(2)
    open_page()
    wear_best_loot(false)
    raise_slots()
    merge_worn_weapon()

    -- The harbour is a wall at first, as a new chapter should be: he grows on the fields, as a player does, until he
    -- has the level that the harbour is tuned for.
    local replays = 0
    while user():GetUserLevel() < HARBOUR_LEVEL and replays < REPLAYS do
        win(2)
        care()
        replays = replays + 1
    end
    win(3)
    shards_and_temporary_bag()

    -- The kill comes at a moment of his tidying that the seed draws.
    local moment = math.random() * 12
    print(("killed %.2f s into tidying"):format(moment))
    tour.spawn(function()
        tour.sleep(moment)
        tour.kill_within(math.random(0, 3000), 5)
    end)
    while true do tidy() end
end

-- After the kill, the server has what the game has, slots, worn uids and the whole bag.
wait_for_main_screen()
check_books("after the kill")
