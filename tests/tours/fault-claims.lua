--!dev
-- The game is killed outright while it claims, buys, merges, opens a gift box and flies the kite, `--set kills=N` times,
-- at moments that the seed draws: often while the request or its reply is on its way. After each start both sides have
-- the same bag, level and progress; a request that the game saw answered gave what it showed, one that it did not gave
-- its worth or nothing, and a claim or a paid order that gave something gives nothing when it is asked for again.
local errands = require "lib/errands"
local login = require "lib/login"
local main = require "lib/main"
local visitor = require "lib/visitor"

local FLIGHT_END = "SendGetEndBirdUIPacket"
-- Frames within which each kind of errand is killed, from its first tap.
local SPANS = { claim = 150, purchase = 200, merge = 200, opening = 150, flight = 900 }
-- Every so many starts, a run, which fills the tasks, the pass and the carnival again.
local RUN_EVERY = 8

local memo, kills = tour.memo, tour.args.kills or 4
math.randomseed(tour.seed, tour.run)
-- The spring fair is on, with its calendar and its machine; on even seeds the labour festival, with its calendar, its
-- exchange, its machine and its kite.
if tour.seed % 2 == 0 then tour.move_calendar(7) end

login.enter()
visitor.check_books()

-- What the errand that was under way when the game was killed left behind.
local last = memo.errand and errands.named(memo.errand)
if last then
    local now = errands.tally()
    local got = errands.change(memo.before, now)
    tour.check(errands.holds(errands.deltas(memo.before, now), memo.shown), "%s gave %s, without all that the game had shown: %s",
        last.name, got, memo.seen)
    print(("start %d: after a kill in %s, %s"):format(tour.run, last.name, got == "" and "nothing was given" or got))
    visitor.go_home()
    -- A claim or a payment that gave something gives nothing when its requests come again, as they would from a client
    -- that never heard the reply.
    local again = {}
    for _, request in ipairs(got ~= "" and memo.asked or {}) do
        if errands.gives_nothing_again(last, request) then again[#again + 1] = request end
    end
    if #again > 0 then
        local before = errands.tally()
        for _, request in ipairs(again) do errands.ask_again(request) end
        visitor.go_home()
        visitor.check_books()
        tour.equal(errands.change(before, errands.tally()), "", last.name .. " asked for again")
    end
end
visitor.go_home()

if tour.run == 1 then errands.grow() end
if tour.run % RUN_EVERY == 1 then
    visitor.set_out()
    visitor.go_home()
    visitor.check_books()
end
if tour.run > kills then return end

local ready = errands.ready()
tour.check(#ready > 0, "no errand can be done")
local errand = ready[math.random(#ready)]
if errand.prepare then errand.prepare() end
visitor.go_home()
visitor.check_books()

memo.errand, memo.before, memo.seen, memo.shown, memo.asked = errand.name, errands.tally(), "", {}, {}
errands.overhear(errand, memo.asked)
-- The memo goes with the kill as it stands when the kill is armed: what the game has shown by then the errand must have
-- given, with perhaps the rest of its requests' worth.
local armed = false
local function kill()
    if armed then return end
    armed = true
    local now = errands.tally()
    memo.seen, memo.shown = errands.change(memo.before, now), errands.deltas(memo.before, now)
    tour.kill_within(math.random(0, 60), 2)
end

-- Half the time the replies are late, which widens the moment between a question and its answer.
if math.random() < 0.5 then tour.lag_link(math.random(2, 20)) end
if errand.kind == "flight" and math.random() < 0.5 then
    -- Between the flight's end and the server's reply to it.
    local function hook(self, score, doubled)
        hotfix.restore(FlyBirdUIModule, FLIGHT_END)
        self[FLIGHT_END](self, score, doubled)
        kill()
    end
    hotfix.replace(FlyBirdUIModule, FLIGHT_END, hook)
else
    tour.spawn(function()
        tour.frames(math.random(0, SPANS[errand.kind]))
        kill()
    end)
end
errand.go()
-- An errand that ended before its moment came, or a flight that never ended, is killed once it is done.
tour.frames(math.random(0, 30))
kill()
tour.sleep(60)
