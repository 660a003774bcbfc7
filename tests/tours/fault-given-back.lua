--!dev
-- The built-in server's database is emptied after a day's rewards were claimed, and the game's record is taken back on
-- the same day: every daily reward that the day gave (the sign-in week, the coins for adverts, the idle rewards, daily
-- tasks) is asked for again through its panel, and none is given twice; the month card bought that day is not for sale
-- again. The next day gives again. A run won last, whose result screen the game never left, gave the passes experience
-- after the last visit to the chapter page: it comes back with the record.
local battle = require "lib/battle"
local days = require "lib/days"
local ending = require "lib/ending"
local errands = require "lib/errands"
local login = require "lib/login"
local main = require "lib/main"
local visitor = require "lib/visitor"

local MONTH_CARD = 1302

local function user_id() return ClientPlayer.MainPlayer.UserId end

--- The server's passes, each with its level and experience.
local function passes()
    local list, told = tour.server:ReadPasses(user_id()), {}
    for i = 0, list.Count - 1 do
        told[#told + 1] = ("pass %d at level %d and %d experience"):format(list[i].Pid, list[i].Lv, list[i].Exp)
    end
    return table.concat(told, ", ")
end

if tour.run == 1 then
    login.enter()
    days.begin()
    tour.check(days.visit("the day before the loss") ~= "", "the first day gave nothing")
    local before = passes()
    battle.enter()
    battle.pick()
    ending.win()
    tour.wait(function()
        local sender = GameGlobal.Net.netSender
        return main.module(GameActionModule):GetActionLogCount() == 0 and not sender:IsSending()
            and not sender:HasCache()
    end, 10, "the run's report")
    tour.memo.passes = passes()
    tour.check(tour.memo.passes ~= before, "the run gave the passes nothing: %s", before)
    tour.restart()
else
    assert(io.open(tour.data .. "/server/server.db", "wb")):close()
    tour.wait(function() return tour.is_shown("TipPanel", "mid") end, 30, "the word of what was done")
    tour.tap("TipPanel", "mid")
    tour.equal(passes(), tour.memo.passes, "the passes once the record is given back")
    visitor.go_home()
    tour.check(not errands.named("month card").ready(), "the month card is for sale again once the record is given back")
    tour.check(main.module(ShopModule):GetProductDataById(MONTH_CARD):GiftBagHasBuy(), "the month card shows for sale again")
    tour.equal(days.adverts_left(), 0, "the coins for adverts left once the record is given back")
    tour.equal(days.visit("the same day, given back"), "", "what the day gave again")
    days.move(1)
    tour.check(days.visit("the next day") ~= "", "the next day gave nothing")
end
