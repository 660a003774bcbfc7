-- Plays the first battle and prints how it ended, to be compared between a run with a window and one without.
local battle = require "lib/battle"
local login = require "lib/login"
local player = require "lib/player"

login.enter(true)
tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the hero")
tour.wait_closed("LoadingPanel")
for _ = 1, tour.args.rooms or 4 do
    if not player.play_room() then break end
    tour.shot("room")
end

local hero, run = battle.hero(), battle.run()
print(("state: frame %d, room %d, at %.5f %.5f, %d HP, %d gold, %d experience, draws %d %d %d"):format(Time.Frame, battle.room(),
    hero.Position.X, hero.Position.Z, hero.mState.Hp, run:GetGold(), run:GetBattleExp(), RandUtils.count, RandUtils.count_monster,
    MathVoq.RandomInt(0, 1000000)))
