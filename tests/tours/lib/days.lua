-- The days of the fault runs that move the machine's date: each visit to a day asks for what a client whose clock says
-- that the day is new asks for, claims every daily reward that is due through its panel, and tells what it gave.
local claiming = require "lib/claiming"
local errands = require "lib/errands"
local main = require "lib/main"
local visitor = require "lib/visitor"

local days = {}

local DAY = 24 * 3600
local MONTH_CARD = 1302
-- Claimed through their panels while they are due.
local DAILY = { "sign-in week", "idle rewards", "daily task" }

local function user_id() return ClientPlayer.MainPlayer.UserId end

--- The coins for adverts that the server still gives today.
function days.adverts_left() return tour.server:ReadTimedRewards(user_id()).AdGold.LastAdNum end

--- Sends a request as its panel would, and waits for the reply.
local function ask(send)
    send()
    claiming.settle()
    visitor.go_home()
end

--- The month card's share, and the coins for adverts until the server's count of the day is spent, and once more.
local function ask_daily()
    ask(function() main.module(ShopModule):RequestMallGiftBagObtain(MONTH_CARD) end)
    for _ = 1, 20 do
        local left = days.adverts_left()
        ask(function() main.module(AddCoinUIModule):SendAdGoldMsg() end)
        if left == 0 then return end
    end
    tour.check(false, "the coins for adverts never ran out")
end

--- Grows the player to what opens the daily rewards, and buys the month card.
function days.begin()
    visitor.go_home()
    errands.grow()
    visitor.go_home()
    local card = errands.named("month card")
    tour.check(card.ready(), "the month card is not for sale")
    card.go()
    visitor.go_home()
end

--- Every daily reward that is due, taken until none is (a claim may complete a daily task); what the visit gave, as a
--- change of the bag.
function days.visit(what)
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

--- Moves both clocks by whole days, and lets the heartbeat bring the server's time and the main screen its data, as
--- after any change of the date.
function days.move(count)
    tour.move_clock(count * DAY)
    tour.sleep(3)
    visitor.go_home()
end

return days
