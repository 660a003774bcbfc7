--!dev
-- The merchant: met in a run when the server's rate allows, he trades from a stall on the main screen after it, and
-- each sale agrees on both sides.
local battle = require "lib/battle"
local choices = require "lib/choices"
local login = require "lib/login"
local stock = require "lib/bag"
local main = require "lib/main"

local bag, server_bag = stock.count, stock.server_count

battle.start()
battle.pick()

local merchant = main.module(BattleNPCShopUIModule)
merchant:SendNPCShopRateMsg()
tour.wait(function() return merchant.rate > 0 end, 5, "the merchant's rate")
merchant:SetRate(100000)
GameLogic.BattleAdventure:Destruct()
battle.skip_to(1)
battle.clear_room()
choices.check_server_skills("after the first room")
battle.meet("BattleNPCShopTipPanel", "merchant-met")
tour.check(merchant:CanShowIcon() and merchant.rate == 0, "the meeting was not noted")
tour.sleep(2)
tour.wait_closed("BattleNPCShopTipPanel")

local SHOP, STALL, COINS, DIAMONDS = "BattleNPCShopPanel", "npcShopBtn", 1, 2
battle.leave()
tour.wait_panel("TipPanel")
tour.check(not tour.is_shown("MainPanel", STALL) and not merchant:HasCreated(), "his time runs before the run is over")
tour.tap("TipPanel", "cancel")
main.wait_ready()

stock.grant({ [COINS] = 5000, [DIAMONDS] = 500 })
tour.shot("merchant-waiting")
tour.tap("MainPanel", main.side_button(STALL))
tour.wait_panel(SHOP)
tour.sleep(0.6)
for slot = 1, 6 do
    local ware = merchant.Commodities[slot - 1]
    local money, held = bag(ware.MoneyId), bag(ware.ItemId)
    if slot == 2 then tour.shot("merchant") end
    local card = tour.find(SHOP, "ware" .. slot)
    tour.tap(card, "buy")
    tour.wait_panel("BattleRewardPanel")
    tour.equal(bag(ware.MoneyId), money - ware.Price, "the purse")
    tour.equal(bag(ware.ItemId), held + ware.ItemNum, "the ware")
    tour.equal(server_bag(ware.ItemId), bag(ware.ItemId), "the ware on the server")
    tour.equal(server_bag(ware.MoneyId), bag(ware.MoneyId), "the purse on the server")
    tour.check(merchant:CanShowIcon(), "the merchant left early")
    tour.tap("BattleRewardPanel", "continue")
    tour.wait_closed("BattleRewardPanel")
    tour.check(tour.is_shown(card, "soldout"), "ware %d is still on sale", slot)
end
tour.equal(main.toast(), main.words(2252), "the farewell")
tour.check(not merchant:CanShowIcon(), "the merchant stays with nothing to sell")
tour.tap(SHOP, "close")
tour.check(not tour.is_shown("MainPanel", STALL), "the button outlasts the merchant")
