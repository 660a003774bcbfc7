-- The hard mode of a player past the third chapter: the season on both sides, its tip, ranking and bands, and the
-- exchange shop, where a slot is bought with seals and the goods are drawn again for diamonds, each step agreeing with
-- the server.
local login = require "lib/login"
local main = require "lib/main"

local SEAL, DIAMOND, TICKET = 15, 2, 200
local TIP, RANK, BANDS = "DifficultChapterTipPanel", "DifficultChapterRankPanel", "DifficultChapterRewardPanel"
local SHOP, PIECES, REWARD = "DiffCopyShopPanel", "DiffCopySingleBuyPanel", "BattleRewardPanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end

local function count(pid) return module(BagModule):GetItemCount(pid) end

local function server_count(pid)
    local items, total = login.record().Bag.Items, 0
    for i = 0, items.Count - 1 do
        if items[i].Pid == pid then total = total + items[i].Num end
    end
    return total
end

local function agree(pid, what)
    tour.wait(function() return server_count(pid) == count(pid) end, 5, what .. " on the server")
end

--- Grants an item here, and tells the server as a reward does.
local function earn(pid, amount)
    ItemHelper.SaveItem(pid, amount, "tour", nil, true, -1)
    local changes = module(BagModule):GetChangeList(true)
    local rewards = LuaScriptHelper.CreateListInstance(typeof(DItemChange))
    for i = 0, changes.Count - 1 do rewards:Add(changes[i]:ToServerStruct()) end
    local level = module(UserModule):GetUserLevel()
    module(GameActionModule):Add(GameActionFactory.GetLevelUpData(level, level, rewards))
    module(GameActionModule):Send(GameActionModule.ESendReason.TiLiRecover)
    agree(pid, "the gain")
end

local function open(panel, id, layer)
    GameGlobal.UIController:OpenUI(id, layer)
    tour.wait_panel(panel)
    tour.sleep(0.6)
end

local function close(panel, key)
    tour.tap(panel, key or "close")
    tour.wait_closed(panel)
end

tour.check(login.enter(), "the login went offline")
main.wait_ready()

-- Three chapters passed, on both sides.
local none = LuaScriptHelper.CreateListInstance(typeof(DItemChange))
for chapter = 1, 3 do
    module(GameActionModule):Add(GameActionFactory.GetBattleChapterEnd(chapter, chapter, true, 0, 1, nil, none))
end
module(GameActionModule):Send(GameActionModule.ESendReason.ChapterEnd)
module(UserModule):SetUnLockChapter(4, 0)
tour.wait(function() return login.record().ChapterId == 4 end, 5, "the chapters on the server")

-- The season: an end ahead, one layer open, and the day's tickets alike on both sides.
local hard = module(DifficultChapterModule)
tour.check(hard:IsUnlock(), "the hard mode is still locked past the third chapter")
hard:SendDiffBattleMainMsg()
tour.wait(function() return hard:HasServerData() end, 5, "the season")
tour.check(hard:GetSeason() >= 1 and hard:GetLeftSeconds() > 0, "the season has no end ahead")
tour.equal(hard:GetMaxLayer(), 1, "the layers open")
tour.equal(hard:GetAllLayer(), 30, "the layers")
tour.check(count(TICKET) > 0, "no tickets came with the season")
agree(TICKET, "the tickets")

open(TIP, UIConst.DifficultChapterTipPanel, EUILayerType.Normal2)
tour.shot("hard-tip")
close(TIP)

CTS_DIFFBATTLERANK_MSG_PF.CreatePacket():SendPacket()
tour.wait_panel(RANK)
tour.sleep(0.6)
tour.check(tour.is_shown(RANK, "noReward"), "a ranking before anyone has cleared a layer")
tour.equal(tour.text(RANK, "maxLayer"), "-", "the player's own line before a clear")
tour.shot("hard-rank")
close(RANK)

CTS_DIFFBATTLEREWARDSHOW_MSG_PF.CreatePacket():SendPacket()
tour.wait_panel(BANDS)
tour.sleep(0.6)
tour.equal(hard:GetRewardList().Count, 6, "the season's bands")
tour.shot("hard-bands")
close(BANDS)

-- The exchange shop: one slot bought with seals, and the goods drawn again with diamonds.
earn(SEAL, 400)
earn(DIAMOND, 120)
local shops = module(DiffCopyShopUIModule)
shops:RequestDiffShopOpenUI(true)
tour.wait(function() return shops:GetShopData() end, 5, "the shop")
open(SHOP, UIConst.DiffCopyShopPanel, EUILayerType.Normal1)
tour.equal(tour.text(SHOP, "dfbCount"), tostring(count(SEAL)), "the seals shown")
tour.shot("hard-shop")

local slot = shops:GetShopData():GetPosDataList()[0]
local seals, held = count(SEAL), count(slot.ItemId)
tour.tap(tour.find(SHOP, "Content"), "bg")
tour.wait_panel(PIECES)
tour.sleep(0.6)
tour.tap(PIECES, "addBtn")
tour.equal(tour.text(PIECES, "buyNum"), slot.ItemNum > 1 and "2" or "1", "the count chosen")
tour.shot("hard-shop-buy")
local bought = slot.ItemNum > 1 and 2 or 1
tour.tap(PIECES, "buyBtn")
tour.wait_panel(REWARD)
tour.equal(count(SEAL), seals - slot.Price * bought, "the seals after a purchase")
tour.equal(count(slot.ItemId), held + bought, "the goods bought")
agree(SEAL, "the seals")
agree(slot.ItemId, "the goods")
tour.tap(REWARD, "continue")
tour.wait_closed(REWARD)

-- What the game holds of the shop is what the server holds.
local function slots()
    local list, shown = shops:GetShopData():GetPosDataList(), {}
    for i = 0, list.Count - 1 do
        shown[#shown + 1] = ("%d:%d:%d:%d"):format(list[i].GoodsId, list[i].ItemNum, list[i].Price, list[i].Status)
    end
    return table.concat(shown, " ")
end
local here = slots()
shops:RequestDiffShopOpenUI(true)
tour.wait(function() return slots() == here end, 5, "the server's slots after a purchase")

local diamonds = count(DIAMOND)
local cost = shops:GetShopData().data.DiamondRefreshCosume
tour.tap(SHOP, "diamondBtn")
tour.wait(function() return shops:GetShopData().data.RefreshTimes == 2 end, 5, "a draw of new goods")
tour.equal(count(DIAMOND), diamonds - cost, "the diamonds after a draw")
agree(DIAMOND, "the diamonds")
here = slots()
shops:RequestDiffShopOpenUI(true)
tour.wait(function() return slots() == here end, 5, "the server's slots after a draw")
tour.sleep(0.6)
tour.shot("hard-shop-drawn")
close(SHOP, "closedBtn")
