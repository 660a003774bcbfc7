--!dev
-- The machine is moved to another time zone between two starts, half an hour off the hour and back further west: the
-- day turns at another moment, and a day that has had its turn comes round again by the clock. Each start takes every
-- daily reward that is due through its panel (as `fault-clock` does): a day new by the new zone gives, a day that has
-- had its turn gives nothing, and its time online still counts; both sides keep one record.
local days = require "lib/days"
local login = require "lib/login"

local HOUR = 3600

local function online_seconds() return tour.server:ReadTimedRewards(ClientPlayer.MainPlayer.UserId).Online.CurSecond end

--- Half a minute of play on the main screen counts half a minute online, whichever day the clock reads.
local function counts_online(what)
    local before = online_seconds()
    tour.sleep(30)
    local counted = online_seconds() - before
    tour.check(counted >= 24, "%s: %d s of half a minute counted online", what, counted)
end

if tour.run == 1 then
    login.enter()
    days.begin()
    -- Eight in the evening, UTC.
    tour.move_clock(11 * HOUR)
    tour.check(days.visit("the first day, UTC") ~= "", "the first day gave nothing")
    tour.move_zone(330)
    tour.restart()
elseif tour.run == 2 then
    login.enter()
    -- Half past one in the morning of the next day there, which has not had its turn.
    tour.check(days.visit("the second day, half past one at UTC+05:30") ~= "", "a day new by the new zone gave nothing")
    counts_online("the second day")
    tour.move_zone(-300)
    tour.restart()
elseif tour.run == 3 then
    login.enter()
    -- The first day again by the clock, at UTC-05:00: it has had its turn, and the second runs on.
    tour.equal(days.visit("the first day again, at UTC-05:00"), "", "a day that has had its turn gave again")
    tour.equal(days.adverts_left(), 0, "the adverts left on a day that has had its turn")
    counts_online("the first day again")
    tour.move_zone(0)
    tour.restart()
else
    login.enter()
    tour.equal(days.visit("the first day again, UTC"), "", "a day that has had its turn gave again")
    -- The second day by UTC has had its turn by the other zone; the third has not. The hours between have piled up
    -- idle rewards, as any hours do, and no daily reward: no adverts for coins, and no diamonds of the card's share.
    days.move(4 * HOUR / (24 * HOUR))
    tour.equal(days.adverts_left(), 0, "the adverts left on the second day by UTC")
    local gave = days.visit("the second day, UTC")
    tour.check(not gave:find("%f[%d]2:"), "the second day by UTC gave the card's share again: %s", gave)
    days.move(1)
    tour.check(days.adverts_left() > 0, "a day never seen has no adverts for coins")
    tour.check(days.visit("the third day, UTC") ~= "", "the third day gave nothing")
end
