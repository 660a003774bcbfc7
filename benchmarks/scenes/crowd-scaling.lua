local stage = require "stage"

stage.crowd()
bench.Barrage:Keep(1000)
tour.sleep(30)
stage.record("1000", 30)
bench.Barrage:Keep(4000)
tour.sleep(5)
stage.record("4000", 10)
