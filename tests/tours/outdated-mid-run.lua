-- The server finds the game's resources outdated in the middle of a run: the run goes on with nothing standing over it,
-- and once it is over the game says so and stops.
local battle = require "lib/battle"

local OUTDATED = ErrorCode.PROTOCOL_OLD_RES_VERSION

battle.start()
tour.refuse_link(OUTDATED)
-- A request that spends, refused in the run: a resync is owed from the moment it leaves.
local buy = CTS_NPCSHOPBUY_MSG_PF.CreatePacket()
buy.syncBagOnFail = true
buy:SendPacket()
tour.wait(function() return tour.traffic():find("2207") end, 5, "the purchase")
tour.wait_closed("WaitingPanel")
tour.check(GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG), "no resync is owed")

-- The owed resync and the pings keep going, refused, beneath the run.
local before = tour.traffic()
for _ = 1, 8 * 60 do
    tour.check(not tour.is_open("WaitingPanel"), "the waiting panel stands over the run")
    tour.frames(1)
end
tour.check(tour.traffic():find("2049", #before + 1, true), "no resync was asked for")
tour.check(GameLogic.InGame and not tour.is_open("TipPanel"), "the run was stopped")
tour.tap("BattleInfoPanel", "pause")
tour.wait_panel("BattlePausePanel")
tour.press("Escape")
tour.wait_closed("BattlePausePanel")

battle.leave()
tour.wait_panel("TipPanel")
tour.equal(tour.text("TipPanel", "tip2"), NetHelper.ErrorcodeToTips(OUTDATED), "the words of the outdated resources")
