--!dev
-- The machine's date is set back and forth between two days, `--set flips=N` times. The first visit to each day takes
-- every daily reward that is due through its panel (the sign-in week, the idle rewards, daily tasks, the month card's
-- share, asked for as its card does) and the coins for adverts; every later visit, to either day, finds none due and is given nothing, and after
-- each visit both sides keep one record. A third day, never seen, renews them. The online reward is left out: the time
-- played on the later day still counts towards it, so it may honestly come due while the clock flips.
local claiming = require "lib/claiming"
local errands = require "lib/errands"
local login = require "lib/login"
local main = require "lib/main"
local visitor = require "lib/visitor"

local DAY = 24 * 3600
local MONTH_CARD = 1302
-- Claimed through their panels while they are due.
local DAILY = { "sign-in week", "idle rewards", "daily task" }
local flips = tour.args.flips or 2

local function user_id() return ClientPlayer.MainPlayer.UserId end
local function adverts_left() return tour.server:ReadTimedRewards(user_id()).AdGold.LastAdNum end

--- Sends a request as its panel would, and waits for the reply.
local function ask(send)
    send()
    tour.frames(2)
    tour.wait(function() return not claiming.sending() end, 10, "the server's reply")
    visitor.go_home()
end

--- What a client whose clock says that the day is new asks for, due or not: the month card's share, and the coins for
--- adverts until the server's count of the day is spent, and once more.
local function ask_daily()
    ask(function() main.module(ShopModule):RequestMallGiftBagObtain(MONTH_CARD) end)
    for _ = 1, 20 do
        local left = adverts_left()
        ask(function() main.module(AddCoinUIModule):SendAdGoldMsg() end)
        if left == 0 then return end
    end
    tour.check(false, "the coins for adverts never ran out")
end

--- Every daily reward that is due, taken until none is (a claim may complete a daily task); what the visit gave, as a
--- change of the bag.
local function visit(what)
    visitor.go_home()
    local before = errands.tally()
    ask_daily()
    for _ = 1, 4 do
        local due = false
        for _, name in ipairs(DAILY) do
            local errand = errands.named(name)
            if errand.ready() then
                due = true
                errand.go()
                visitor.go_home()
            end
        end
        if not due then break end
    end
    visitor.check_books()
    local gave = errands.change(before, errands.tally())
    print(("%s: %s"):format(what, gave == "" and "nothing" or gave))
    return gave
end

local function move_days(days)
    tour.move_clock(days * DAY)
    -- The heartbeat brings the server's time, and the main screen its data, as after any change of the date.
    tour.sleep(3)
    visitor.go_home()
end

login.enter()
visitor.go_home()
errands.grow()
visitor.go_home()
local card = errands.named("month card")
tour.check(card.ready(), "the month card is not for sale")
card.go()
visitor.go_home()

tour.check(visit("the first day") ~= "", "the first day gave nothing")
move_days(1)
tour.check(visit("the second day") ~= "", "the second day gave nothing")
for flip = 1, flips do
    local back = flip % 2 == 1
    move_days(back and -1 or 1)
    local gave = visit(("flip %d, the %s day again"):format(flip, back and "first" or "second"))
    tour.equal(gave, "", ("flip %d, a day already seen"):format(flip))
    tour.equal(adverts_left(), 0, ("flip %d, the adverts left"):format(flip))
end

-- Whichever of the two days the clock shows, the third is new.
move_days(flips % 2 == 1 and 2 or 1)
tour.check(adverts_left() > 0, "a day never seen has no adverts for coins")
tour.check(visit("the third day") ~= "", "the third day gave nothing")
