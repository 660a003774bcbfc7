--!dev
-- `--set runs=N` runs over a link that drops requests, drops replies, delays, and goes away for minutes, and between
-- them a round of claims, purchases, merges, gift boxes and a kite flight through their panels, with half the requests
-- lost. Once the link is back the waiting panel closes, the server has what the game has, and a claim or a payment
-- asked for again gives nothing.
local claiming = require "lib/claiming"
local errands = require "lib/errands"
local main = require "lib/main"
local visitor = require "lib/visitor"

local COINS = 1
math.randomseed(tour.seed)
-- The labour festival is on, with its calendar, its exchange and its kite.
tour.move_calendar(7)

local function coins() return main.module(BagModule):GetCurrencyCount(COINS) end

local function outage()
    if math.random() < 0.5 then
        tour.network(false)
        tour.sleep(math.random(20, 240))
        tour.network(true)
    else
        tour.server:Stop()
        tour.sleep(math.random(20, 240))
        tour.server:Resume()
    end
end

-- Until the requests have gone, and the resync owed for a reply that never came has brought what the server did: that
-- is this errand's, and the next errand's tally would otherwise count it and have its own requests, which may never
-- have left, asked for again as if they had been granted.
local function quiet()
    tour.frames(2)
    tour.within(30, function()
        local sender = GameGlobal.Net.netSender
        return not sender:IsSending()
            and not sender:HasCache()
            and not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
    end)
end

--- Each errand that can be done, once, with half the requests lost; then the claims and payments that gave something
--- are asked for again over a sound link, and give nothing.
local function errands_round()
    -- The hard mode's chapter follows the first run.
    errands.grow { hard_mode = true }
    local ready = errands.ready()
    for _, errand in ipairs(ready) do
        if errand.prepare then errand.prepare() end
    end
    visitor.go_home()
    visitor.check_books()
    local asked = {}
    tour.spoil_link(0.5)
    for _, errand in ipairs(ready) do
        local requests, before = {}, errands.tally()
        local ear = errands.overhear(errand, requests)
        errand.go()
        quiet()
        ear.stop()
        local gave = errands.change(before, errands.tally())
        print(("%s over the lossy link: %s"):format(errand.name, gave == "" and "nothing" or gave))
        if gave ~= "" then
            for _, request in ipairs(requests) do asked[#asked + 1] = { errand, request } end
        end
        visitor.go_home()
    end
    tour.spoil_link(0)
    tour.sleep(15)
    visitor.go_home()
    visitor.check_books()
    local here, there = claiming.daily_claims()
    if here then tour.equal(here, there, "the daily tasks claimed after the lossy link") end
    for _, ask in ipairs(asked) do
        if errands.gives_nothing_again(ask[1], ask[2]) then
            local before = errands.tally()
            errands.ask_again(ask[2])
            tour.equal(errands.change(before, errands.tally()), "", ask[1].name .. " asked for again")
        end
    end
    visitor.go_home()
    visitor.check_books()
end

visitor.go_home()
errands.grow()
for _ = 1, tour.args.runs or 2 do
    local before = coins()
    tour.spoil_link(0.5)
    local weather = tour.spawn(function()
        tour.sleep(math.random(0, 40))
        outage()
    end)
    visitor.set_out()
    visitor.go_home()
    tour.wait(function() return weather.done end, 300, "the link")

    tour.spoil_link(0)
    -- The heartbeat notices that the server is back.
    tour.sleep(15)
    tour.check(not tour.is_open("WaitingPanel"), "the waiting panel stays up")
    visitor.go_home()
    visitor.check_books()
    tour.check(coins() >= before, "coins were lost")
    errands_round()
end
-- Two plays of one seed print the same line, however busy the machine.
print(("requests: frame %d, %s"):format(Time.Frame, tour.traffic()))
