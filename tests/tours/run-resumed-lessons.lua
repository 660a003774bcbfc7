-- The first battle's lessons across restarts. Each is read before what it teaches: a quiet room's words stand again
-- in it when the run is taken up there, as its gate is still ahead, but a room whose fight was won before the game went
-- down has nothing left to teach, and its floor stays bare; the next room's lesson comes as ever.
local battle = require "lib/battle"
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"

local GUIDE = "GuideNewPanel"

local function floor_text()
    local tip = SceneObject.Find("GuideTips3D") or SceneObject.Find("GuideTips3D(Clone)")
    return tip and tip.Transform:Find("words"):GetComponent(typeof(WorldText)).Text
end

--- Into the first battle, or back into it, as a new player comes, with its welcome read and its opening offer taken.
local function into_first_battle()
    login.enter(true)
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 10, "the first battle")
    battle.choices = "leave"
    battle.enter()
    tour.wait(function()
        if tour.is_open(GUIDE) and tour.is_shown(GUIDE, "nextBtn") then tour.press("Space") end
        if tour.is_open("BattleSelectPanel") and battle.offer_waits() then battle.pick() end
        return not tour.is_open("BattleSelectPanel") and not tour.is_shown(GUIDE, "nextBtn")
    end, 20, "the welcome and the opening offer")
    battle.choices = "decline"
    tour.sleep(1.5)
end

if tour.run == 1 then
    into_first_battle()
    tour.equal(battle.room(), 0, "the first battle's room")
    tour.equal(floor_text(), main.words("guide.walk"), "the first lesson")
    tour.restart { kill = true }
elseif tour.run == 2 then
    into_first_battle()
    tour.equal(battle.room(), 0, "the room taken up")
    tour.equal(floor_text(), main.words("guide.walk"), "the quiet room's lesson, taken up there")
    battle.next_room()
    tour.equal(floor_text(), main.words("guide.attack"), "the lesson before the first fight")
    tour.wait(function()
        battle.heal()
        battle.kill_all()
        return battle.is_door_open()
    end, 30, "the first fight won")
    tour.frames(2)
    tour.equal(floor_text(), nil, "the first fight's lesson once it is won")
    tour.restart { kill = true }
else
    into_first_battle()
    tour.equal(battle.room(), 1, "the room taken up")
    tour.check(battle.is_door_open(), "the room taken up stands won")
    tour.sleep(2)
    tour.shot("resumed-won-room")
    tour.equal(floor_text(), nil, "the lesson on the floor of the room won before the restart")
    clear.check("the room won before the restart")
    battle.next_room()
    tour.equal(floor_text(), main.words("guide.dodge"), "the lesson of the room after it")
end
