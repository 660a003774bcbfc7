-- Fifty short runs: a fight, its loot, and back to the main screen.
local battle = require "lib/battle"
local ending = require "lib/ending"
local stage = require "stage"

local STAMINA_REFILL = 3 * 3600

-- What the memory is made of, at its highest and after each run: memory-trace.tsv in the data folder.
bench.TracesMemory = true

-- A screenshot takes 80 MB of render textures, and a player takes none.
function tour.shot() end

for run = 1, 50 do
    stage.toughen(run == 1 and battle.start() or battle.enter())
    battle.skip_to((run - 1) % 3 + 1)
    stage.fight(4)
    battle.kill_all()
    tour.sleep(2)
    -- Each run's figures are taken behind the curtain, at the first picture after it closes, where the battle is torn
    -- down and the device holds the curtain's pages alone, the same after every run. Taken once the main screen
    -- shows, they held its pages or not as the scene's pictures fell (it paints four a second of wall time while the
    -- game plays some forty times as fast), and drawn as a player sees it, the renderer's own blocks beside the same
    -- pages moved by some 35 MB from one run to the next: the runs' ends fell in two bands either way, and their growth
    -- weighed one band against the other.
    bench:NoteBehindCurtain(run)
    ending.give_up()
    tour.wait(function() return bench.IsNotedBehindCurtain end, 5, "the curtain")
    tour.wait_closed("LoadingPanel")
    tour.move_clock(STAMINA_REFILL)
    tour.sleep(1)
end
