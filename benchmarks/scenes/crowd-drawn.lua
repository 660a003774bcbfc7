local stage = require "stage"

stage.crowd()
bench.Barrage:Keep(1000)
tour.sleep(10)
stage.record("warming", 1)
stage.record("crowd", 2)
tour.shot("crowd")
bench:TimeSpheres(1000 + stage.MONSTERS + 1)
