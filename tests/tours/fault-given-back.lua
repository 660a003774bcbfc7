--!dev
-- The built-in server's database is emptied after a day's rewards were claimed, and the game's record is taken back on
-- the same day: every daily reward that the day gave (the sign-in week, the coins for adverts, the idle rewards, daily
-- tasks) is asked for again through its panel, and none is given twice. The next day gives again.
local days = require "lib/days"
local login = require "lib/login"
local visitor = require "lib/visitor"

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
    tour.equal(days.adverts_left(), 0, "the coins for adverts left once the record is given back")
    tour.equal(days.visit("the same day, given back"), "", "what the day gave again")
    days.move(1)
    tour.check(days.visit("the next day") ~= "", "the next day gave nothing")
end
