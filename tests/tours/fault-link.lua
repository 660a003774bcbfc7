-- `--set runs=N` runs over a link that drops requests, drops replies, delays, and goes away for minutes. Once it is back
-- the waiting panel closes, and the server has what the game has.
local main = require "lib/main"
local visitor = require "lib/visitor"

local COINS = 1
math.randomseed(tour.seed)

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

visitor.go_home()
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
end
-- Two plays of one seed print the same line, however busy the machine.
print(("requests: frame %d, %s"):format(Time.Frame, tour.traffic()))
