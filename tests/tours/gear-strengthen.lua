--!dev
-- Strengthening slots: a worn piece opens its slot's panel, which raises the slot for coins and a whetstone; the page's
-- button raises every slot at once; a piece comes off into a bag with room, and not into a full one. After each step
-- both sides agree on the slots' levels and on what was spent.
local battle = require "lib/battle"
local choices = require "lib/choices"
local gear = require "lib/gear"
local main = require "lib/main"
local login = require "lib/login"
local stock = require "lib/bag"
local visitor = require "lib/visitor"

local PAGE, INFO, PANEL = "MainPanel", "EquipInfoPanel", "EquipIntensifyPanel"
local SWORD, RING, BOOTS = 11101, 15102, 16102
local COINS, WHETSTONE, GEM_DUST, HOBNAILS = 1, 1007, 1011, 1012
local KINDS = gear.KINDS
local WEAPON, RING_SLOT, SHOE = KINDS[1], KINDS[5], KINDS[6]
local LEVEL = 4

local function equip() return main.module(EquipModule) end
local function bag() return main.module(BagModule) end
local function page() return GameGlobal.UIController:GetUIController(UIConst.MainPanel).Main.equip end
local held, server_held = stock.count, stock.server_count

local function server_slot(kind)
    local slots = login.record().EPos
    for i = 0, slots.Count - 1 do
        if slots[i].Pos == kind then return slots[i] end
    end
end

--- The slots' levels and worn pieces, and the purse and materials, are the same on both sides.
local function agree(what)
    for kind = 1, 6 do
        local hole, slot = equip():GetHole(KINDS[kind]), server_slot(kind)
        tour.equal(slot.Qlv, hole.Lv, what .. ": the level of slot " .. kind)
        tour.equal(slot.Id, math.max(hole.Id, 0), what .. ": the piece in slot " .. kind)
    end
    for _, pid in ipairs({ COINS, WHETSTONE, GEM_DUST, HOBNAILS }) do
        tour.equal(server_held(pid), held(pid), what .. ": item " .. pid)
    end
end

local function open_slot(kind)
    tour.tap(page():GetEquipedItem(kind).goSelf)
    tour.wait_panel(PANEL)
    tour.sleep(0.5)
end

local function close_panel()
    tour.tap(PANEL, "closeBtn")
    tour.wait_closed(PANEL)
end

visitor.win_first_run()

-- The haul of a few runs, granted by the server.
stock.grant({ [RING] = 1, [BOOTS] = 1, [COINS] = 3000, [WHETSTONE] = 4, [GEM_DUST] = 4, [HOBNAILS] = 4 })
local user = main.module(UserModule)
while user:GetUserLevel() < LEVEL do
    local level = user:GetUserLevel()
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
    tour.wait(function() return user:GetUserLevel() > level end, 5, "the next level")
end
tour.equal(login.record().Level, LEVEL, "the player's level on the server")
GMConsoleMod.Instance:SetVisible(false)

tour.tap(PAGE, "equip")
local part = tour.find(PAGE, "equipPart")
tour.wait(function() return tour.can_tap(part, "intensifyBtn") end, 3, "the Gear page")
tour.sleep(1)
-- A new account starts with a sword in hand.
for _, pid in ipairs({ RING, BOOTS }) do
    local piece = bag():GetItemByPid(pid)
    tour.tap(page():GetBagItem(piece.id).goSelf)
    tour.wait_panel(INFO)
    tour.tap(INFO, "zbBtn")
    tour.wait_closed(INFO)
    tour.wait(function() return equip():GetHole(piece.posType).Id == piece.id end, 3, "piece " .. pid .. " in its slot")
end
tour.sleep(0.8)
agree("after wearing")
tour.shot("slots-worn")

-- One slot, from its panel: level 2 costs 100 coins and a whetstone.
open_slot(WEAPON)
tour.equal(tour.text(PANEL, "levelValue"), "1/" .. LEVEL, "the slot's level against its cap")
tour.check(tour.is_shown(PANEL, "okBg") and not tour.is_shown(PANEL, "grayBg"), "the button is greyed")
tour.shot("strengthen")
local coins, stones = held(COINS), held(WHETSTONE)
tour.tap(PANEL, "intensifyBtn")
tour.wait(function() return equip():GetHole(WEAPON).Lv == 2 end, 5, "the weapon slot at level 2")
tour.equal((main.toast()), main.words(3261), "the toast")
tour.equal((held(COINS)), coins - 100, "the coins spent")
tour.equal((held(WHETSTONE)), stones - 1, "the whetstone spent")
tour.check(tour.is_open(PANEL), "the panel closed after a level")
tour.equal(tour.text(PANEL, "levelValue"), "2/" .. LEVEL, "the new level")
agree("after one slot")
tour.sleep(1)
tour.shot("strengthen-raised")
close_panel()

-- Every slot, from the page: the lowest rises first until none can.
coins = held(COINS)
tour.tap(part, "intensifyBtn")
tour.wait(function() return equip():GetHole(SHOE).Lv == LEVEL end, 5, "every worn slot at the player's level")
for _, kind in ipairs({ WEAPON, RING_SLOT, SHOE }) do tour.equal(equip():GetHole(kind).Lv, LEVEL, "slot " .. tostring(kind)) end
tour.check(held(COINS) < coins, "the coins of every slot")
agree("after every slot")
tour.sleep(1)
tour.shot("slots-raised")

-- With nothing left to raise, the page says what stops most slots: with the weapon a level ahead of the player, the
-- ring and the shoes want two of their materials for level 5, and he holds one of each.
GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(LEVEL + 1))
tour.wait(function() return user:GetUserLevel() > LEVEL end, 5, "the next level")
GMConsoleMod.Instance:SetVisible(false)
if held(WHETSTONE) < 2 then stock.grant({ [WHETSTONE] = 2 - held(WHETSTONE) }) end
open_slot(WEAPON)
tour.tap(PANEL, "intensifyBtn")
tour.wait(function() return equip():GetHole(WEAPON).Lv == LEVEL + 1 end, 5, "the weapon slot at level 5")
close_panel()
tour.equal(("%d %d"):format(held(GEM_DUST), held(HOBNAILS)), "1 1", "the ring's and the shoes' materials")
local reasons = {}
for _, code in ipairs({ ErrorCode.EQUIP_POS_STRONG_MAXLEVEL_ERROR, ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR,
    ErrorCode.EQUIP_POS_STRONG_NOEQUIP_ERROR, ErrorCode.EQUIP_POS_STRONG_GOLD_ERROR,
    ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR }) do
    reasons[NetHelper.ErrorcodeToTips(code)] = true
end
tour.tap(part, "intensifyBtn")
local said = tour.wait(function()
    local text = tour.is_open("SimpleTipPanel") and main.toast()
    return text and reasons[text] and text
end, 5, "the reason that nothing rose")
tour.equal(said, NetHelper.ErrorcodeToTips(ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR), "the reason that nothing rose")
tour.sleep(0.3)
tour.shot("slots-waiting")
agree("after nothing raised")

-- A piece comes off into a bag with room.
local ring = equip():GetHole(RING_SLOT).equip
open_slot(RING_SLOT)
tour.tap(PANEL, "xxBtn")
tour.wait_closed(PANEL)
tour.wait(function() return not equip():GetHole(RING_SLOT).HasEquip end, 3, "the ring off")
tour.check(not ring.Equiped and page():GetBagItem(ring.id) ~= nil, "the ring is back in the list")
agree("after a take-off")

-- Two cards that the game registers and that nothing of its own opens: one for a material of the bag, and one for any
-- name, text and icon. Each shows what it is given, and its close button wipes it away.
local function card(panel, fill, name, desc)
    fill(GameGlobal.UIController:OpenUI(panel, EUILayerType.Dialog1))
    local key = panel == UIConst.HoleMaterialInfoPanel and "HoleMaterialInfoPanel" or "MaterialInforPanel"
    tour.wait_panel(key)
    tour.equal(tour.text(key, "name"), name, "the card's name")
    tour.equal(tour.text(key, "desc"), desc, "the card's text")
    tour.sleep(0.5)
    tour.shot("strengthen-" .. key)
    tour.tap(key, "close")
    tour.wait_closed(key)
end
local materials = bag():GetAllEquipCaiLiao()
tour.check(materials.Count > 0, "the bag holds no material")
local stone = materials[0]
card(UIConst.HoleMaterialInfoPanel, function(panel) panel:SetData(stone) end, stone.name, stone.desc)
local name, desc = ItemHelper.GetName(WHETSTONE), ItemHelper.GetDes(WHETSTONE)
card(UIConst.MaterialInforPanel, function(panel)
    panel:SetData(name, desc, ItemHelper.GetIconName(WHETSTONE), ItemHelper.GetGrade(WHETSTONE))
end, name, desc)

-- Into a full bag it is not even asked for.
local room = GameGlobal.Data:GetIntParam(Param.EQUIP_BAG_UNIT_MAX) - bag():GetTypeCount(ItemHelper.TYPE_EQUIP)
stock.grant({ [SWORD] = room })
tour.check(not bag():HaveFreeGrid(ItemHelper.TYPE_EQUIP, 1), "the bag still has room")
local sword = equip():GetHole(WEAPON).Id
open_slot(WEAPON)
tour.tap(PANEL, "xxBtn")
tour.equal((main.toast()), main.words(Language.BagNoSpace), "the toast of a full bag")
tour.sleep(0.5)
tour.shot("strengthen-bag-full")
tour.check(tour.is_open(PANEL), "the panel closed")
tour.equal(equip():GetHole(WEAPON).Id, sword, "the sword on the game's side")
tour.equal(server_slot(1).Id, sword, "the sword on the server")
close_panel()
agree("after a full bag")
