--!dev
-- Merging, the item popups and the temporary bag, against the real server: a worn piece that is merged stays worn under
-- the new piece's id, merging all with an answer lost offers no piece spent once the resync has come, shards become the
-- piece that they are of (and their tip, after a merge with its answer lost, shows the shards that the resync brings),
-- and what overflowed moves into the bag once there is room, the last of it with its answer lost.
local battle = require "lib/battle"
local choices = require "lib/choices"
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"
local stock = require "lib/bag"
local visitor = require "lib/visitor"

local MERGE, RESULT, AUTO, BAG, CHIP = "EquipCompositePanel", "EquipCompositeResultPanel", "EquipAutoCompositePanel",
    "TempBagPanel", "ChipShowInfoPanel"
local BLADE, FINER_BLADE, PLAIN_BLADE, BLUE_WAX, BLADE_SHARD = 11103, 11104, 11101, 1003, 21104

local bag, slots

--- Has the server grant it, which the game follows.
local function earn(pid, count) stock.grant({ [pid] = count }) end

local function stacks_of(pid)
    local found, all = {}, bag:GetAllEquips()
    for i = 0, all.Count - 1 do
        if all[i].pid == pid then found[#found + 1] = all[i] end
    end
    return found
end

local function server_weapon() return login.record().EPos[0].Id end

local function server_holds(id)
    local stacks = login.record().Bag.Items
    for i = 0, stacks.Count - 1 do
        if stacks[i].Id == id then return true end
    end
    return false
end

-- The equipment page asks for this and applies the reply; its wear request is the server's.
local function wear(piece)
    slots.EquipWearMsg = nil
    local packet = CTS_EQUIPMENTWEAR_MSG_PF.CreatePacket()
    packet:GetMessage().Pos = piece.pos
    packet:GetMessage().NewEquipId = piece.id
    packet:SendPacket()
    tour.wait(function() return slots.EquipWearMsg end, 5, "the wear reply")
    slots:GetOnEquip(piece, false)
end

-- The Gear page's merge button.
local function open_merge()
    tour.tap("MainPanel", "equip")
    local part = tour.find("MainPanel", "equipPart")
    tour.wait(function() return tour.can_tap(part, "jjBtn") end, 3, "the Gear page")
    tour.tap(part, "jjBtn")
    tour.wait_panel(MERGE)
    tour.sleep(0.4)
end

local function tap_cell(uid)
    tour.tap(MERGE, tostring(uid))
    tour.sleep(0.5)
end

-- A first run won opens the Gear page and merging all at once.
visitor.win_first_run()
main.wait_ready()
bag, slots = main.module(BagModule), main.module(EquipModule)
tour.check(EquipHelper.UnlockAutoComposite(), "merging all is open after the first run")

-- Three equal blades, the worn one among them, with an older finer blade already in the bag.
earn(FINER_BLADE, 1)
local older = stacks_of(FINER_BLADE)[1].id
earn(BLADE, 3)
earn(BLUE_WAX, 2)
earn(11201, 2)
earn(13102, 1)
earn(15101, 1)
local blades = stacks_of(BLADE)
wear(blades[1])
tour.equal(server_weapon(), blades[1].id, "the blade worn on the server")

open_merge()
tour.check(not tour.is_shown(MERGE, "jjBtn"), "the merge button waits for three picks")
tap_cell(blades[1].id)
tap_cell(blades[2].id)
tap_cell(blades[3].id)
tour.check(tour.is_shown(MERGE, "jjBtn") and tour.is_shown(MERGE, "ToEquipCompositeItem"), "three picks show the target")
-- The console's button would cover the README's picture.
GMConsoleMod.Instance:SetVisible(false)
tour.sleep(0.1)
tour.shot("merge")
tour.tap(MERGE, "jjBtn")
tour.wait_panel(RESULT)
tour.sleep(0.8)
tour.shot("merge-result")
-- Each attribute that changed, from the blade's to the finer blade's: attack 50 to 76, critical chance 2 % to 4 %.
local function changed_lines()
    local rows, lines = tour.find(RESULT, "attrs").Transform, {}
    for row in tour.each(rows.Children) do
        if row.SceneObject.ActiveSelf then
            lines[#lines + 1] = string.format("%s %s>%s", tour.text(row.SceneObject, "name"),
                tour.text(row.SceneObject, "origin"), tour.text(row.SceneObject, "now"))
        end
    end
    return table.concat(lines, ", ")
end
tour.equal(changed_lines(), main.words(1008) .. " 50>76, " .. main.words(1011) .. " 2%>4%", "the merge's attribute lines")

local worn = slots:GetHole(EquipHoleType.weapon).equip
tour.check(worn and worn.pid == FINER_BLADE and worn.id ~= older, "the slot wears the piece that the merge made")
tour.equal(server_weapon(), worn.id, "the worn piece on the server")
tour.check(not server_holds(blades[2].id) and bag:GetItem(older) ~= nil, "the sources are spent and the older piece kept")
tour.tap(RESULT, "closeBg")
tour.wait_closed(RESULT)

-- Merging all at once makes each chosen merge on the server.
tour.tap(MERGE, "closeBtn")
tour.wait_closed(MERGE)
earn(PLAIN_BLADE, 6)
local plain_before = #stacks_of(PLAIN_BLADE)
open_merge()
clear.check("the merge panel with its stock full")
main.apart(tour.find(MERGE, "stock"), tour.find(MERGE, "buttons"), "the merge panel's stock and its buttons")
tour.tap(MERGE, "autoBtn")
tour.wait_panel(AUTO)
tour.sleep(0.5)
tour.shot("merge-all")
tour.tap(AUTO, "jjBtn")
tour.wait_panel(RESULT)
tour.wait_closed(AUTO)
tour.sleep(0.8)
tour.shot("merge-all-result")
tour.equal(#stacks_of(PLAIN_BLADE), plain_before % 3, "plain blades left after merging all")
tour.equal(#stacks_of(11102), plain_before // 3, "pieces that merging all made")
tour.tap(RESULT, "closeBg")
tour.wait_closed(RESULT)
-- With nothing left in threes, merging all says so rather than opening an empty list.
tour.equal(slots:GetAutoCompositeList().Count, 0, "merges left after merging all")
tour.tap(MERGE, "autoBtn")
tour.equal(main.toast(), main.words(Language.NoMergeAllAtOnce), "merging all with nothing in threes")
tour.check(main.clear_of_notices(MERGE, { "ribbon", "closeBtn" }) > 0, "no toast of merging all")
tour.check(not tour.is_open(AUTO), "merging all opened with nothing to list")
-- Merging all with its answer lost: the server makes the merge, the run shows nothing made, and the rows follow the
-- bag that the resync brings, offering no piece that the merge spent.
local left = #stacks_of(PLAIN_BLADE)
earn(PLAIN_BLADE, 3)
tour.tap(MERGE, "autoBtn")
tour.wait_panel(AUTO)
tour.sleep(0.5)
local spent = tour.time_out_next_reply()
tour.tap(AUTO, "jjBtn")
tour.wait(spent, 10, "the merge that times out")
tour.wait(function()
    return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG) and #stacks_of(PLAIN_BLADE) == left
end, 60, "the resync after the merge")
tour.frames(2)
tour.check(not tour.is_open(RESULT), "a result shown for a merge whose answer was lost")
local auto = GameGlobal.UIController:GetUIController(UIConst.EquipAutoCompositePanel)
tour.equal(auto.Mediator.Rows.Count, slots:GetAutoCompositeList().Count, "rows of merging all after the resync")
for i = 0, auto.list.Count - 1 do
    local pieces = auto.list[i].fromList
    for j = 0, pieces.Count - 1 do
        tour.check(bag:GetItem(pieces[j].id) ~= nil, "merging all offers piece %d, which the merge spent", pieces[j].id)
    end
end
tour.shot("merge-all-answer-lost")
tour.tap(AUTO, "closeBg")
tour.wait_closed(AUTO)
tour.tap(MERGE, "closeBtn")
tour.wait_closed(MERGE)
tour.tap("MainPanel", "chapter")

-- The popups of items, by kind.
ItemHelper.ShowTip(FINER_BLADE, 0, false)
tour.wait_panel("EquipShowInfoPanel")
tour.sleep(0.4)
tour.shot("item-tip")
tour.tap("EquipShowInfoPanel", "close")
tour.wait_closed("EquipShowInfoPanel")
ItemHelper.ShowTip(BLUE_WAX, 0, false)
tour.wait_panel("MaterialShowInfoPanel")
tour.sleep(0.4)
tour.shot("material-tip")
tour.tap("MaterialShowInfoPanel", "close")
tour.wait_closed("MaterialShowInfoPanel")

-- Seventy shards that need thirty each make two pieces.
local shards = bag:GetItemCount(BLADE_SHARD)
earn(BLADE_SHARD, 70)
local finer = #stacks_of(FINER_BLADE)
ItemHelper.ShowTip(BLADE_SHARD, 0, true)
tour.wait_panel(CHIP)
tour.sleep(0.4)
tour.equal(tour.text(CHIP, "selectCount"), tostring((shards + 70) // 30), "the merges offered")
tour.shot("shard-tip")
tour.tap(CHIP, "okBtn")
tour.wait_panel("BattleRewardPanel")
tour.wait_closed(CHIP)
tour.equal(#stacks_of(FINER_BLADE), finer + 2, "the pieces that the shards made")
tour.equal(bag:GetItemCount(BLADE_SHARD), shards + 10, "the shards left")
tour.tap("BattleRewardPanel", "noAdDirect")
tour.wait_closed("BattleRewardPanel")
-- Seventy more, merged with the answer lost: the tip, still up, shows the shards that the resync brings, too few for
-- another merge.
earn(BLADE_SHARD, 70)
local held = bag:GetItemCount(BLADE_SHARD)
local left = held % 30
ItemHelper.ShowTip(BLADE_SHARD, 0, true)
tour.wait_panel(CHIP)
tour.sleep(0.4)
tour.equal(tour.text(CHIP, "selectCount"), tostring(held // 30), "the merges offered again")
local merged = tour.time_out_next_reply()
tour.tap(CHIP, "okBtn")
tour.wait(merged, 10, "the merge that times out")
tour.wait(function()
    return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
        and bag:GetItemCount(BLADE_SHARD) == left
end, 60, "the resync after the merge")
tour.frames(2)
tour.equal(#stacks_of(FINER_BLADE), finer + 2 + held // 30, "the pieces that the shards made unheard")
tour.check(tour.text(CHIP, "allCount"):find(">" .. left .. "</color>/30", 1, true),
    "the tip shows %s after the resync, not the %d shards left", tour.text(CHIP, "allCount"), left)
tour.shot("shard-tip-answer-lost")
tour.tap(CHIP, "close")
tour.wait_closed(CHIP)

-- A full bag spills into the temporary bag, whose button opens it.
local room = bag:GetMaxCount(ItemHelper.TYPE_EQUIP) - bag:GetTypeCount(ItemHelper.TYPE_EQUIP)
earn(PLAIN_BLADE, room)
for _, piece in ipairs({ 12104, 13103, 14105, 15102, 16106, 11202 }) do earn(piece, 1) end
tour.wait(function() return main.has_button(FunctionType.TempBagType) end, 3, "the temporary bag's button")
tour.tap("MainPanel", main.side_button("tempBagBtn"))
tour.wait_panel(BAG)
tour.sleep(0.4)
tour.shot("temporary-bag")
tour.tap(BAG, "saveBagBtn")
tour.sleep(0.5)
tour.check(tour.is_open(BAG), "nothing fits, and the panel stays")
tour.tap(BAG, "closeBg")
tour.wait_closed(BAG)

-- Two merges make room for four, which move in, and the panel stays for the two over.
local plain = stacks_of(PLAIN_BLADE)
local function merge_three(merge)
    local packet = CTS_EQUIPMENTCOMPOSITE_MSG_PF.CreatePacket()
    for i = 1, 3 do packet:GetMessage().ItemIds:Add(plain[merge * 3 + i].id) end
    slots.EquipCompositeMsg = nil
    packet:SendPacket()
    tour.wait(function() return slots.EquipCompositeMsg end, 5, "the merge reply")
end
merge_three(0)
merge_three(1)
tour.tap("MainPanel", main.side_button("tempBagBtn"))
tour.wait_panel(BAG)
tour.tap(BAG, "saveBagBtn")
tour.wait(function() return bag:GetTypeCount(ItemHelper.TYPE_TEMP) == 2 end, 5, "four moved in")
tour.sleep(0.5)
tour.check(tour.is_open(BAG), "the panel closed with two over")
-- A third makes room for the last two, which move in with the answer lost: the panel, still up, takes the bag that the
-- resync brings, and closes with nothing over.
merge_three(2)
local moved = tour.time_out_next_reply()
tour.tap(BAG, "saveBagBtn")
tour.wait(moved, 10, "the move that times out")
tour.wait(function()
    return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
        and bag:GetTypeCount(ItemHelper.TYPE_TEMP) == 0
end, 60, "the resync after the move")
tour.wait_closed(BAG)
tour.wait(function() return not main.has_button(FunctionType.TempBagType) end, 3, "the button hidden")
tour.equal(bag:GetTypeCount(ItemHelper.TYPE_TEMP), 0, "the temporary bag emptied")
