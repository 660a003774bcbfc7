local stage = require "stage"

stage.crowd()
bench.Barrage:Keep(1000)
tour.sleep(30)
stage.record("crowd", 15)
