-- The crowd with 1,000, 4,000 and 16,000 shots in the air, by turns, so that the machine's load falls on each alike.
local stage = require "stage"

local COUNTS = { 1000, 4000, 16000 }

stage.shot_crowd(COUNTS)
bench:CollectLeftovers()
-- Else the takes are weighed on whichever processors the scheduler gave them, not equally fast on a shared machine.
bench:KeepOnProcessor()
for _ = 1, 3 do
    for _, count in ipairs(COUNTS) do
        bench.Barrage:Keep(count)
        tour.sleep(4)
        stage.record(tostring(count), 5)
    end
end
