-- A known account plays while the server is away, and what it earned arrives later, once.
local stock = require "lib/bag"
local login = require "lib/login"

local COINS, WHETSTONE = 1, 1007

local function module(class) return GameGlobal.GetModule(typeof(class)) end

local function holdings()
    local bag = module(BagModule)
    return string.format("%d coins, %d whetstones, level %d, %d stamina", bag:GetItemCount(COINS), bag:GetItemCount(WHETSTONE),
        module(UserModule):GetUserLevel(), module(StrengthModule):GetTili())
end

local on_server = stock.server_count

--- Logs the second level's rewards as the game does at a run's end, with the server away: its coins and whetstones.
local function earn_second_level()
    ItemHelper.SaveItem(COINS, 200, "tour", nil, true, -1)
    ItemHelper.SaveItem(WHETSTONE, 2, "tour", nil, true, -1)
    local changes = module(BagModule):GetChangeList(true)
    local rewards = LuaScriptHelper.CreateListInstance(typeof(DItemChange))
    for i = 0, changes.Count - 1 do rewards:Add(changes[i]:ToServerStruct()) end
    module(GameActionModule):Add(GameActionFactory.GetLevelUpData(1, 2, rewards))
    tour.frames(2)
end

if tour.run == 1 then
    tour.check(login.enter(), "a new account entered offline")
    tour.memo.holdings = holdings()
    tour.restart()
elseif tour.run == 2 then
    tour.server:Stop()
    tour.check(not login.enter(), "the login succeeded without a server")
    tour.equal(holdings(), tour.memo.holdings, "the second start's holdings")
    earn_second_level()
    tour.memo.holdings = holdings()
    tour.restart { kill = true }
end

tour.check(login.enter(), "the server is back, and yet the login failed")
tour.wait(function() return on_server(WHETSTONE) > 0 end, 10, "the offline earnings")
tour.sleep(5)
tour.equal(holdings(), tour.memo.holdings, "the holdings")
tour.equal(on_server(COINS), 200, "the server's coins")
tour.equal(on_server(WHETSTONE), 2, "the server's whetstones")
if tour.run == 3 then tour.restart() end
