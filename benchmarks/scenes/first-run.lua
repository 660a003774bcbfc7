-- A new process's first run, cut short: two rooms with their skill offers, the boss, and the hero's fall.
local battle = require "lib/battle"
local ending = require "lib/ending"
local stage = require "stage"

local skipping = false

local function clear_room(seconds)
    stage.fight(seconds)
    tour.wait(function()
        battle.kill_all()
        return battle.is_door_open()
    end, 60, "the door")
end

bench.DrawsEveryFrame = true
bench.PacesFrames = true
battle.choices = "pick"
stage.toughen(battle.start())
tour.spawn(function()
    while true do
        local is_loading = skipping or LoadingQuickController.IsUpdate() or tour.is_open("LoadingPanel")
        bench:Record(not is_loading and "run" or nil)
        tour.frames(1)
    end
end)

for _ = 1, 2 do
    battle.next_room()
    clear_room(5)
end
skipping = true
stage.boss()
skipping = false
clear_room(6)
tour.sleep(2)
ending.fall()
tour.sleep(2)
