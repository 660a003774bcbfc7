-- The crowd of crowd-scaling.lua with 1,000, 4,000 and 16,000 shots, timed in short turns, each a take of its own
-- ("4000 7" is the seventh turn at 4,000). Given --turns, it takes them in alternation with another process that plays
-- this scene, so that two builds can be weighed against each other turn by turn.
local stage = require "stage"

local COUNTS = { 1000, 4000, 16000 }
local TURNS, FRAMES = 30, 20

stage.shot_crowd(COUNTS)
for _, count in ipairs(COUNTS) do
    bench:WaitTurn()
    bench.Barrage:Keep(count)
    tour.sleep(4)
    bench:PassTurn()
    for turn = 1, TURNS do
        bench:WaitTurn()
        bench:Record(count .. " " .. turn)
        tour.frames(FRAMES)
        bench:Record(nil)
        bench:PassTurn()
    end
end
