-- The crowd of crowd.lua, four times as many.
local stage = require "stage"

stage.crowd(4 * stage.MONSTERS)
bench.Barrage:Keep(1000)
tour.sleep(30)
stage.record("crowd", 15)
