local stage = require "stage"

-- The game's frames and the bare library's are timed turn about, so that the machine's load falls on both alike.
local TURNS, FRAMES = 20, 10

stage.crowd()
bench.Barrage:Keep(1000)
tour.sleep(10)
stage.record("warming", 1)
for turn = 1, TURNS do
    bench:Record("crowd " .. turn)
    tour.frames(FRAMES)
    bench:Record(nil)
    bench:TimeSpheres(1000 + stage.MONSTERS + 1, FRAMES, "spheres " .. turn)
end
tour.shot("crowd")
