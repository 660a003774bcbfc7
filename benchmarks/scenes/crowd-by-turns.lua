-- The crowd of crowd.lua, timed in short turns, each a take of its own. Given --turns, it takes them in alternation
-- with another process that plays this scene; else they follow each other.
local stage = require "stage"

local TURNS, FRAMES = 90, 20

stage.crowd()
bench.Barrage:Keep(1000)
tour.sleep(30)
for turn = 1, TURNS do
    bench:WaitTurn()
    bench:Record("crowd " .. turn)
    tour.frames(FRAMES)
    bench:Record(nil)
    bench:PassTurn()
end
