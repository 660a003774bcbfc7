--!dev
-- Random taps, drags, keys, pauses, ways into the features between runs and (with --window) resizes for
-- `--set minutes=N` of game time. No error is logged, and from wherever that ends up there is a way on.
local errands = require "lib/errands"
local visitor = require "lib/visitor"

local WIDTH, HEIGHT = 750, 1334
local KEYS = { "W", "A", "S", "D", "Up", "Down", "Left", "Right", "Q", "E", "Space", "Enter", "Escape" }
local random = math.random
math.randomseed(tour.seed)
-- The spring fair is on at the start; on even seeds the labour festival, with its kite, is on instead.
if tour.seed % 2 == 0 then tour.move_calendar(7) end

-- The developer console, which greets a developer run and grows the player below, is none of his business.
tour.spawn(function()
    while true do
        local console = GMConsoleMod.Instance
        if console.Gui and console.Render.IsVisible then console:SetVisible(false) end
        tour.frames(1)
    end
end)

local function anywhere() return random(0, WIDTH), random(0, HEIGHT) end

local pranks = {
    { 12, function() tour.tap_at(anywhere()) end },
    { 2, function()
        local x, y = anywhere()
        for _ = 1, 3 do tour.tap_at(x, y) end
    end },
    { 3, function()
        local x, y = anywhere()
        local to_x, to_y = anywhere()
        tour.drag(x, y, to_x, to_y, random() * 0.6, random() * 0.5)
    end },
    { 4, function() tour.key(KEYS[random(#KEYS)], random() < 0.5) end },
    { 1, function() tour.type(("é漢 <b>%d"):format(random(99))) end },
    { 2, function() tour.sleep(random() * 1.5) end },
    { 0.3, function()
        World.Current:NotifyPause(true)
        tour.move_clock(random(0, 900))
        World.Current:NotifyPause(false)
    end },
    { 0.1, function() tour.resize(random(200, 1200), random(200, 1400)) end },
    -- Moves things on, so that he sees more than the first room.
    { 2, visitor.step },
    -- Goes into the features between runs, so that he plays in their panels too.
    { 2, visitor.wander },
}

local total = 0
for _, prank in ipairs(pranks) do total = total + prank[1] end

local function play_a_prank()
    local draw = random() * total
    for _, prank in ipairs(pranks) do
        draw = draw - prank[1]
        if draw <= 0 then return prank[2]() end
    end
end

local left = (tour.args.minutes or 5) * 60
while left > 0 do
    local began, spell = Time.Real, math.min(left, random(30, 400))
    while Time.Real < began + spell do play_a_prank() end
    left = left - spell
    for _, key in ipairs(KEYS) do tour.key(key, false) end
    visitor.go_home()
    -- After the first spell he is grown to the level and chapter at which every feature between runs is open.
    errands.grow { hard_mode = true }
end
visitor.check_books()
