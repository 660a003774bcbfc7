-- A known account plays while the server is away, and what it earned arrives later, once.
local stock = require "lib/bag"
local login = require "lib/login"

local COINS, WAX = 1, 1001

local function module(class) return GameGlobal.GetModule(typeof(class)) end

local function holdings()
    local bag = module(BagModule)
    return string.format("%d coins, %d wax, level %d, %d stamina", bag:GetItemCount(COINS), bag:GetItemCount(WAX),
        module(UserModule):GetUserLevel(), module(StrengthModule):GetTili())
end

local on_server = stock.server_count

local function earn(pid, count)
    ItemHelper.SaveItem(pid, count, "tour", nil, true, -1)
    local changes = module(BagModule):GetChangeList(true)
    local rewards = LuaScriptHelper.CreateListInstance(typeof(DItemChange))
    for i = 0, changes.Count - 1 do rewards:Add(changes[i]:ToServerStruct()) end
    module(GameActionModule):Add(GameActionFactory.GetLevelUpData(1, 1, rewards))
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
    earn(COINS, 120)
    earn(WAX, 3)
    tour.memo.holdings = holdings()
    tour.restart { kill = true }
end

tour.check(login.enter(), "the server is back, and yet the login failed")
tour.wait(function() return on_server(WAX) > 0 end, 10, "the offline earnings")
tour.sleep(5)
tour.equal(holdings(), tour.memo.holdings, "the holdings")
tour.equal(on_server(COINS), 120, "the server's coins")
tour.equal(on_server(WAX), 3, "the server's wax")
if tour.run == 3 then tour.restart() end
