--!dev
-- The machine's date is set back and forth between two days, `--set flips=N` times. The first visit to each day takes
-- every daily reward that is due through its panel (the sign-in week, the idle rewards, daily tasks, the month card's
-- share, asked for as its card does) and the coins for adverts; every later visit, to either day, finds none due and is given nothing, and after
-- each visit both sides keep one record. A third day, never seen, renews them. The online reward is left out: the time
-- played on the later day still counts towards it, so it may honestly come due while the clock flips.
local days = require "lib/days"
local login = require "lib/login"

local flips = tour.args.flips or 2

login.enter()
days.begin()

tour.check(days.visit("the first day") ~= "", "the first day gave nothing")
days.move(1)
tour.check(days.visit("the second day") ~= "", "the second day gave nothing")
for flip = 1, flips do
    local back = flip % 2 == 1
    days.move(back and -1 or 1)
    local gave = days.visit(("flip %d, the %s day again"):format(flip, back and "first" or "second"))
    tour.equal(gave, "", ("flip %d, a day already seen"):format(flip))
    tour.equal(days.adverts_left(), 0, ("flip %d, the adverts left"):format(flip))
end

-- Whichever of the two days the clock shows, the third is new.
days.move(flips % 2 == 1 and 2 or 1)
tour.check(days.adverts_left() > 0, "a day never seen has no adverts for coins")
tour.check(days.visit("the third day") ~= "", "the third day gave nothing")
