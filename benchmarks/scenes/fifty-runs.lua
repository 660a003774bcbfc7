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
    ending.give_up()
    tour.wait_closed("LoadingPanel")
    tour.move_clock(STAMINA_REFILL)
    tour.sleep(1)
    -- Each run's figures are taken with the main screen drawn as a player sees it. The scene paints four pictures a
    -- second of wall time while the game plays some forty times as fast, so that a second of the game's after the
    -- curtain may show the main screen's pages or not yet, and the device then holds 6 or 55 MB of textures: the runs'
    -- ends would fall in two bands, and their growth weigh one band against the other.
    bench:Settle()
    bench:NotePeak(run)
    if run == 5 or run == 25 or run == 50 then bench:NoteMemory(run) end
end
