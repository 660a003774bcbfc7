--!gear-bag 10
--!seed 3
-- A new player's first three chapters, with nothing but what he earns and what the Gear page makes of it. After every
-- run he claims the boxes that it reached; between runs he wears his best loot, raises a slot and then all of them, and
-- merges shards, each through its panel, and when a full bag has left loot in the temporary bag he makes room by merging
-- three equal pieces and moves it in. The first time, those are his three pikes, one of them worn, which he keeps for it;
-- if one of them still waits in the temporary bag, he makes room by filling his empty slots and merges them the next time.
-- A box that overflows is made room for before he claims the next, as the temporary bag gives back its highest grades
-- first, and a later box's better piece would take the one place that filling a slot frees ahead of the waiting pike.
-- His gear bag has 10 places rather than the content's, so that a run's loot and a chapter box overflow into the temporary
-- bag, and once the harbour has fallen he plays it again, for the pieces that its monsters drop, until a run's loot has
-- overflowed and he has made room, whatever the seed. Both sides agree on the slots and the bag after every step. What is
-- checked is his gear, not his fights: the fields and the harbour are tuned for a player who also spends on everything
-- else, so from the fields on each run is fought with a stand-in strong enough to win it (lib/strength), and his own
-- strength is printed as the run begins.
-- Then he is killed at a moment drawn from the seed while he is busy with his gear, and the server must still have what
-- the game has.
local battle = require "lib/battle"
local ending = require "lib/ending"
local gear = require "lib/gear"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"
local strength = require "lib/strength"

local PAGE, INFO, RAISE = "MainPanel", "EquipInfoPanel", "EquipIntensifyPanel"
local MERGE, MERGED, MERGE_ALL = "EquipCompositePanel", "EquipCompositeResultPanel", "EquipAutoCompositePanel"
local SHARD_TIP, TEMP_BAG, ROAD = "ChipShowInfoPanel", "TempBagPanel", "ChapterRewPanel"
local STAMINA_SECONDS, TRIES, REPLAYS = 60 * 60, 6, 6
local COINS, SLOTS, WEAPON = 1, 6, 1
local EQUIPMENT, TEMPORARY = 1, 4
-- The garden's and the fields' boxes give sunstone ring shards.
local SHARD = 25102
-- Tatters drops a pike, and the garden's last box and the fields' first box, the third box, each give one more.
local PIKE, PIKES_BOX = 11201, 3
local POPUPS = {
    { "BattleRewardPanel", "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" },
    { "FirstTopUpPanel", "ButtonClose" }, { "MainPassCheckActivePanel", "closeBtn" },
    { "SpringFestivalSignInPanel", "closeBtn" }, { "LaborSignInPanel", "closeBtn" },
}

local memo = tour.memo
math.randomseed(tour.seed, tour.run)

local function user() return main.module(UserModule) end
local function bag() return main.module(BagModule) end
local function equip() return main.module(EquipModule) end
local function page() return GameGlobal.UIController:GetUIController(UIConst.MainPanel).Main.equip end
local function panel(name) return GameGlobal.UIController:GetUIController(UIConst[name]) end
local function coins() return bag():GetCurrencyCount(COINS) end
local KINDS, hole, worn = gear.KINDS, gear.hole, gear.worn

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

local care, between_runs

--- Plays the chapter that the start button opens until he wins it, as a player would, and fails after a few losses.
local function win(chapter)
    for try = 1, TRIES do
        tour.move_clock(STAMINA_SECONDS)
        tour.tap(PAGE, "chapter")
        tour.sleep(0.5)
        main.choose(chapter)
        if try == 1 then tour.shot(("%d-main"):format(chapter)) end
        local purse, waiting = coins(), bag():GetTypeCount(TEMPORARY)
        tour.tap("MainPanel", "start")
        tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the run")
        tour.equal(battle.run():GetBattleChapterPId(), chapter, "the chapter that the start button opens")
        local state = battle.hero().mState
        local attack, hp = state:GetBaseIntAttr(AttrDef.Attack), state:GetBaseIntAttr(AttrDef.MaxHp)
        if chapter > 1 then strength.ample(chapter) end
        player.log = {}
        local won, room, _, why = ending.play_out(player.play_run, function()
            tour.shot(("%d-result-%d"):format(chapter, try))
        end)
        if why then print(("chapter %d, try %d: given up in room %d: %s"):format(chapter, try, room, why)) end
        print(("chapter %d, try %d: %s in room %d with %d attack and %d HP; %d coins, level %d\n%s"):format(
            chapter, try, won and "won" or "lost", room, attack, hp, coins() - purse, user():GetUserLevel(),
            player.report()))
        wait_for_main_screen()
        check_books("after chapter " .. chapter)
        if bag():GetTypeCount(TEMPORARY) > waiting then memo.run_spills = (memo.run_spills or 0) + 1 end
        between_runs()
        memo.runs = (memo.runs or "") .. ("%d%s "):format(chapter, won and "+" or "-")
        if won then return try end
        -- What he found and earned on the way goes into his gear before he tries again.
        care()
    end
    tour.check(false, "chapter %d was lost %d times", chapter, TRIES)
end

-- The Gear page

local PART

local function open_page() PART = gear.open() end

local score, best_for = gear.score, gear.best_for

--- Scrolls the Gear page until a cell can be tapped, or fails.
local function reach(cell, up) tour.check(gear.reach(cell, up), "no cell within reach") end

--- Taps a button of the Gear page, scrolled into view.
local function tap_page(key)
    reach(tour.find(PART, key), true)
    tour.tap(PART, key)
end

--- Wears a piece from its cell and popup, and returns once both sides have it in its slot.
local function wear(piece, shot)
    local cell = page():GetBagItem(piece.id)
    tour.check(cell ~= nil, "piece %d has no cell", piece.pid)
    reach(cell.goSelf, true)
    tour.tap(cell.goSelf)
    tour.wait_panel(INFO)
    tour.sleep(0.4)
    if shot then tour.shot("gear-info") end
    -- The popup is as tall as the piece's lines: no empty card under the last.
    local layout, lowest = tour.find(INFO, "layout").Transform, nil
    for i = 0, layout.Children.Count - 1 do
        if layout:GetChild(i).SceneObject.ActiveSelf then lowest = layout:GetChild(i).CanvasRect end
    end
    local below = lowest.Y - tour.find(INFO, "card").Transform.CanvasRect.Y
    tour.check(below < 100, "%.0f pixels of the popup's card lie empty under its last line", below)
    -- The line that names the worn piece keeps to its place at the card's foot, however long the name.
    local versus = tour.find(INFO, "versus")
    if versus.ActiveInHierarchy then
        local label = versus:GetComponent(typeof(Label))
        tour.check(label:Fit().Size.X <= versus.Transform.Rect.Width + 0.5, "%q runs %.0f past its line", label.Text,
            label:Fit().Size.X - versus.Transform.Rect.Width)
    end
    tour.tap(INFO, "zbBtn")
    tour.wait_closed(INFO)
    tour.wait(function() return hole(piece.pos).Id == piece.id end, 3, "the piece in its slot")
    tour.equal(server_slot(piece.pos).Id, piece.id, "the slot on the server")
end

--- Wears the best of the loot in every slot. His figure takes the weapon, and the attack that the page shows goes up,
--- with a tip of the change.
local function wear_best_loot(first)
    for kind = 1, SLOTS do
        local piece = best_for(kind)
        if piece then
            local attack = tour.text(PART, "atkText")
            wear(piece, first and kind == WEAPON)
            if kind == WEAPON then
                tour.check(tour.is_shown(PART, "attrTipLayout"), "no tip of the change")
                tour.check(tour.text(PART, "atkText") ~= attack, "the attack still reads %s", attack)
                -- Of another line than the old one, it is another sight in his hand.
                local held = GameGlobal.Data:GetItemData(piece.pid):GetInt(ItemColumn.ModelId:GetHashCode())
                tour.wait(function() return page().ShownWeaponId == held end, 2, "the new weapon in his hand")
                tour.sleep(1)
                if first then tour.shot("gear-worn") end
            end
        end
    end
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

local levels = gear.levels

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
    local before, level, cell = purse(), hole(WEAPON).Lv, page():GetEquipedItem(KINDS[WEAPON]).goSelf
    reach(cell, true)
    tour.tap(cell)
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
    tap_page("intensifyBtn")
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
    -- A slot that he cannot pay for, or that waits for his level, is not worth a tap.
    if equip():CanUpgradeHole() then
        tap_page("intensifyBtn")
        tour.sleep(0.5)
    end
    check_books("after raising the slots between tries")
end


--- Merges three pieces in the merge panel: these uids, or the first three cells of an item.
local function merge_three(picks, shot)
    tap_page("jjBtn")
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

--- The unworn pieces of an item in the bag, by uid.
local function copies(pid)
    local uids, pieces = {}, bag():GetAllEquips()
    for i = 0, pieces.Count - 1 do
        if pieces[i].pid == pid and pieces[i].dbType == EQUIPMENT then uids[#uids + 1] = pieces[i].id end
    end
    table.sort(uids)
    return uids
end

--- A worn piece with two more of its kind in the bag, the weapon first. If no worn piece has them, he wears one of
--- three equal pieces first.
local function worn_with_two()
    for kind = 1, SLOTS do
        local piece = worn(kind)
        if piece and #copies(piece.pid) >= 2 then return piece end
    end
    local pieces = bag():GetAllEquips()
    for i = 0, pieces.Count - 1 do
        local piece = pieces[i]
        if piece.dbType == EQUIPMENT and piece.pos >= 1 and piece.pos <= SLOTS and #copies(piece.pid) >= 3 then
            wear(piece, false)
            return piece
        end
    end
end

--- Merges a worn piece with two more of its kind: the new piece is worn in its place, under its own uid.
local function merge_worn(piece)
    local kind, uids = piece.pos, copies(piece.pid)
    local attack, hp = tour.text(PART, "atkText"), tour.text(PART, "hpText")
    merge_three({ piece.id, uids[1], uids[2] }, true)
    local now = worn(kind)
    tour.check(now and now.id ~= piece.id and now.grade == piece.grade + 1, "the merged piece is not worn")
    tour.equal(server_slot(kind).Id, now.id, "the worn piece's uid on the server")
    tour.check(tour.text(PART, "atkText") ~= attack or tour.text(PART, "hpText") ~= hp,
        "the page still reads %s attack and %s HP after the merge", attack, hp)
    print(("merged three of %d into %d, worn in slot %d"):format(piece.pid, now.pid, kind))
    memo.merged_worn = true
    check_books("after merging a worn piece")
end

--- Merges the shards that the boxes gave from their cell on the page.
local function merge_shards()
    local shard, need = bag():GetItemByPid(SHARD), ItemHelper.GetNeedHeroMtCount(SHARD)
    tour.check(shard ~= nil and shard.Amount >= need, "too few shards to merge: %d of %d",
        shard and shard.Amount or 0, need)
    local cell = tour.find(PART, tostring(shard.id))
    reach(cell)
    tour.tap(cell)
    tour.wait_panel(SHARD_TIP)
    tour.sleep(0.5)
    tour.shot("gear-shards")
    -- With a full bag, the piece waits in the temporary bag.
    local function made() return bag():GetItemCount(SHARD - 10000) + bag():GetItemCount(TEMPORARY, SHARD - 10000) end
    local pieces, had = made(), shard.Amount
    tour.tap(SHARD_TIP, "okBtn")
    tour.wait(function() return bag():GetItemCount(SHARD) == had - need end, 3, "the shards to be spent")
    tour.equal(made(), pieces + 1, "pieces that the shards made")
    tour.sleep(1)
    tour.wait(close_popups, 5, "the shard merge's reward")
    tour.wait_closed(SHARD_TIP)
    check_books("after merging shards")
end

--- Wears a piece of the bag in each empty slot that one fits: what he wears leaves the bag. Says whether he wore any.
local function fill_empty_slots()
    local filled = false
    for kind = 1, SLOTS do
        local piece = not worn(kind) and best_for(kind)
        if piece then
            wear(piece, false)
            filled = true
        end
    end
    return filled
end

--- When the bag is full and a run's loot waits in the temporary bag, he makes room and moves what waits into the bag from
--- its panel on the main screen. The first time, he merges his three pikes, one of them worn, which he has kept for it;
--- then three of his plainest equal pieces, or a worn piece and two more of its kind. With no such three, as when the
--- fields' first run has filled the bag before its box gave the third pike, which then waits in the temporary bag, he
--- fills his empty slots from the bag; with no empty slot to fill, what waits stays there.
local function empty_temporary_bag()
    open_page()
    local kept = not memo.merged_worn and worn_with_two()
    if not memo.merged_worn and not kept and main.module(ChapterModule):GetBoxRewardIndex() >= PIKES_BOX then
        local held = worn(WEAPON)
        local pikes = #copies(PIKE) + bag():GetItemCount(TEMPORARY, PIKE) + ((held and held.pid == PIKE) and 1 or 0)
        tour.check(pikes >= 3, "%d pikes in the bag and the temporary bag once the fields' first box is claimed", pikes)
    end
    local picks
    if not kept then
        local plainest, pieces = nil, bag():GetAllEquips()
        for i = 0, pieces.Count - 1 do
            local piece = pieces[i]
            if piece.dbType == EQUIPMENT and #copies(piece.pid) >= 3 and (not plainest or score(piece) < score(plainest)) then
                plainest = piece
            end
        end
        picks = plainest and copies(plainest.pid)
        for kind = 1, SLOTS do
            local piece = worn(kind)
            local others = piece and copies(piece.pid)
            if not picks and others and #others >= 2 then picks = { piece.id, others[1], others[2] } end
        end
    end
    if kept then
        merge_worn(kept)
    elseif picks then
        merge_three(picks, false)
    elseif fill_empty_slots() then
        tour.sleep(0.5)
        tour.shot("gear-slots-filled")
        print(("filled the empty slots to make room: %d pieces in the bag"):format(bag():GetTypeCount(EQUIPMENT)))
    else
        print(("no three equal pieces to make room with: %d stacks wait"):format(bag():GetTypeCount(TEMPORARY)))
        tour.tap(PAGE, "chapter")
        main.wait_ready()
        return
    end
    check_books("after making room")

    tour.tap(PAGE, "chapter")
    main.wait_ready()
    tour.tap("MainPanel", main.side_button("tempBagBtn"))
    tour.wait_panel(TEMP_BAG)
    tour.sleep(0.6)
    tour.shot("gear-temporary-bag")
    local waiting = bag():GetTypeCount(TEMPORARY)
    tour.tap(TEMP_BAG, "saveBagBtn")
    tour.wait(function() return bag():GetTypeCount(TEMPORARY) < waiting end, 3, "the temporary bag to empty")
    check_books("after emptying the temporary bag")
    tour.wait(function()
        if tour.is_open(TEMP_BAG) and tour.can_tap(TEMP_BAG, "closeBg") then tour.tap(TEMP_BAG, "closeBg") end
        return not tour.is_open(TEMP_BAG)
    end, 5, "the temporary bag to close")
    memo.emptied = (memo.emptied or 0) + 1
    print(("moved %d stacks out of the temporary bag, %d wait"):format(waiting - bag():GetTypeCount(TEMPORARY),
        bag():GetTypeCount(TEMPORARY)))
end

--- Claims every chapter box that his runs have reached, from the road of boxes on the main screen.
local function claim_boxes()
    local chapters = main.module(ChapterModule)
    while true do
        local boxes, next_box = chapters:GetBoxRewardDataList(), chapters:GetNextBoxRewardIndex()
        if next_box > boxes.Count or not boxes[next_box - 1].isCanReceive then return end
        local waiting = bag():GetTypeCount(TEMPORARY)
        tour.tap(PAGE, "chapterRewBtn")
        tour.wait_panel(ROAD)
        tour.wait(function() return not tour.is_shown(ROAD, "maskBg") end, 12, "the marker's walk")
        tour.tap(ROAD, "getRewBtn")
        tour.wait_panel("BattleRewardPanel")
        tour.sleep(0.4)
        tour.tap("BattleRewardPanel", "noAdDirect")
        tour.wait_closed("BattleRewardPanel")
        tour.wait(function() return chapters:GetBoxRewardIndex() == next_box end, 5, "the box's claim")
        tour.tap(ROAD, "close")
        tour.wait_closed(ROAD)
        check_books("after claiming box " .. next_box)
        -- What a box left waiting is let in before the next box adds more: the temporary bag gives back its highest
        -- grades first, so a better piece of a later box would take the place made for this one.
        if bag():GetTypeCount(TEMPORARY) > waiting then
            memo.box_spills = (memo.box_spills or 0) + 1
            empty_temporary_bag()
        end
    end
end

--- After every run he claims the boxes that it reached, and makes room for what waits in the temporary bag.
function between_runs()
    claim_boxes()
    if bag():HaveTypeItem(TEMPORARY) then empty_temporary_bag() end
    print(("%d pieces in the bag, %d waiting, %d shards, level %d"):format(bag():GetTypeCount(EQUIPMENT),
        bag():GetTypeCount(TEMPORARY), bag():GetItemCount(SHARD), user():GetUserLevel()))
end

--- What a player does with his gear after a run, over and over: merge all that can be merged, and raise all slots.
local function tidy()
    open_page()
    tap_page("jjBtn")
    tour.wait_panel(MERGE)
    tour.sleep(0.3)
    if tour.can_tap(MERGE, "autoBtn") and equip():GetAutoCompositeList().Count > 0 then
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
    if equip():CanUpgradeHole() then
        tap_page("intensifyBtn")
        tour.sleep(0.5)
    end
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
    -- What the boxes gave flies to the top bar first.
    tour.sleep(2.5)
    tour.shot("gear-page")
    wear_best_loot(true)

    win(2)
    open_page()
    merge_shards()
    wear_best_loot(false)
    raise_slots()

    -- The harbour may take him a few tries, with what he found on the way worn and raised between them.
    memo.tries = win(3)
    -- He plays the harbour again for the pieces that its monsters drop, until his bag has overflowed and he has made room.
    for _ = 1, REPLAYS do
        if (memo.run_spills or 0) > 0 and (memo.emptied or 0) > 0 and memo.merged_worn then break end
        win(3)
    end
    print(("runs: %s; the harbour fell at try %d"):format(memo.runs, memo.tries))
    -- The small bag overflowed from a run and from a box, and he emptied the temporary bag.
    tour.check((memo.run_spills or 0) > 0, "no run's loot went to the temporary bag")
    tour.check((memo.box_spills or 0) > 0, "no chapter box went to the temporary bag")
    tour.check((memo.emptied or 0) > 0, "the temporary bag was never emptied")
    tour.check(memo.merged_worn, "he never merged a worn piece with two more of its kind")

    -- The kill comes at a moment of his tidying that the seed draws.
    local moment = math.random() * 12
    print(("killed %.2f s into tidying"):format(moment))
    tour.spawn(function()
        tour.sleep(moment)
        tour.kill_within(math.random(0, 8), 5)
    end)
    while true do tidy() end
end

-- After the kill, the server has what the game has, slots, worn uids and the whole bag.
wait_for_main_screen()
check_books("after the kill")
