--!dev
-- The built-in server's database is emptied after a day's rewards were claimed, and the game's record is taken back on
-- the same day: every daily reward that the day gave (the sign-in week, the coins for adverts, the idle rewards, daily
-- tasks) is asked for again through its panel, and none is given twice; the month card bought that day is not for sale
-- again. The next day gives again.
local days = require "lib/days"
local errands = require "lib/errands"
local login = require "lib/login"
local main = require "lib/main"
local visitor = require "lib/visitor"

local MONTH_CARD = 1302

if tour.run == 1 then
    login.enter()
    days.begin()
    tour.check(days.visit("the day before the loss") ~= "", "the first day gave nothing")
    tour.restart()
else
    assert(io.open(tour.data .. "/server/server.db", "wb")):close()
    tour.wait(function() return tour.is_shown("TipPanel", "mid") end, 30, "the word of what was done")
    tour.tap("TipPanel", "mid")
    visitor.go_home()
    tour.check(not errands.named("month card").ready(), "the month card is for sale again once the record is given back")
    tour.check(main.module(ShopModule):GetProductDataById(MONTH_CARD):GiftBagHasBuy(), "the month card shows for sale again")
    tour.equal(days.adverts_left(), 0, "the coins for adverts left once the record is given back")
    tour.equal(days.visit("the same day, given back"), "", "what the day gave again")
    days.move(1)
    tour.check(days.visit("the next day") ~= "", "the next day gave nothing")
end
