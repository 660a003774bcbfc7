-- A new account plays the tutorial and chapter 1 with the tours' player, and prints one line with how it ended.
-- `--set player=dodger` (the default) steps out of warnings and shots; `--set player=still` never does, and moves only
-- to reach a monster and the door. `./faults first-chapter` plays both over twenty seeds; see docs/balance.md.
local battle = require "lib/battle"
local login = require "lib/login"
local player = require "lib/player"

local kind = tour.args.player or "dodger"
tour.check(kind == "dodger" or kind == "still", "no player is called %s", kind)
player.dodges = kind == "dodger"

login.enter(true)
local boss_room = false
function player.on_room() boss_room = GameLogic.RoomGenerator:IsBossRoom() end
local won = player.play_run()
local hero = battle.hero()
local hp = hero and hero.mState.HpPercent or 0
if won then
    print(("first chapter: won by the %s with %.0f %% HP left"):format(kind, hp * 100))
else
    print(("first chapter: lost by the %s in room %d%s"):format(kind, battle.room(), boss_room and ", the boss's" or ""))
end
if tour.args.rooms then print(player.report()) end
