local battle = require "lib/battle"
local stage = require "stage"

stage.toughen(battle.start())
tour.equal(QualityManager.Instance.CurQuality, EQualityType.MEDIUM, "the quality")
stage.toughen(stage.boss())
bench.DrawsEveryFrame = true
stage.fight(3)
bench:Record("fight")
stage.fight(12)
bench:Record(nil)
tour.shot("boss")
