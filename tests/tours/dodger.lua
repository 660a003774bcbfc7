--!dev
-- The tours' player who dodges picks his way by what a person would see. A hero whose target stands out of his reach
-- does not stand still with a blow warned on the way to it: he would be rushed into it by his own weapon.
local battle = require "lib/battle"
local player = require "lib/player"

local hero = battle.start()
battle.kill_all()
battle.place(0, 0)
tour.frames(2)

local target = Vector3(4.5, 0, 0)
local cases = {
    -- Where a blow is warned, and whether he may stand.
    { "between him and his target", 2.2, 0, false },
    { "beside his way to it", 2.2, 3.5, true },
}
for _, case in ipairs(cases) do
    local what, x, z, may_stand = table.unpack(case)
    local threats = { player.circle(x, z, 1.5) }
    local dx, dz = player.choose(target, threats)
    local stands = dx == 0 and dz == 0
    tour.check(may_stand or not stands, "with a blow warned %s he stands, and is rushed into it", what)
    -- Without a target to rush at, standing clear of a warning is safe.
    dx, dz = player.choose(nil, threats)
    tour.check(dx == 0 and dz == 0, "with no target and a blow warned %s he walks off (%d, %d)", what, dx, dz)
end

-- He cannot walk through a monster: with a blow warned round him and a turret at his side, the way out that he takes
-- does not lie through the turret, where he would push against it until the blow landed.
local turret = battle.spawn(30405, 1.2, 0)
battle.place(0, 0)
tour.frames(2)
local dx, dz = player.choose(nil, { player.circle(-1.2, 0, 2) })
-- Where his first stride takes him, at his speed, against the turret's body and his own.
local stride = 4.6 * 0.12 / math.max(1, math.sqrt(dx * dx + dz * dz))
local x, z, at, reach = dx * stride, dz * stride, turret.Position, turret.Width + 0.55
tour.check((x - at.X) ^ 2 + (z - at.Z) ^ 2 >= math.min(reach ^ 2, at.X ^ 2 + at.Z ^ 2),
    "with a blow warned round him he walks into the turret beside him (%d, %d)", dx, dz)

-- His way round a bank of spikes turns beside it, and he follows it: on the scrap heap, with the crane by the door the
-- last one left, his way to it from the left of the spikes goes a cell on towards them, and then up beside them.
local SCRAP_HEAP, CRANE, ROOM_TYPE_COLUMN = 609, 30602, 3
while player.answer() do end
battle.run():QuitBattle()
battle.leave()
battle.reach(6)
battle.enter(6)
battle.kill_all()
tour.wait(battle.is_door_open, 5, "the door")
local room = 1
while room == battle.room() or GameGlobal.Data:GetPointData(6, room):GetInt(ROOM_TYPE_COLUMN) ~= RoomType.Normal do room = room + 1 end
battle.run():SetBattlePoint(room - 1)
battle.run():AddSpecialPoint(room, SCRAP_HEAP)
battle.next_room(player.answer)
tour.equal(GameLogic.MapCreator:GetTmxId(), SCRAP_HEAP, "the map")
local crane = tour.wait(function()
    for _, monster in ipairs(battle.monsters()) do
        if monster.classId == CRANE then return monster end
    end
end, 5, "the crane")
local fed = battle.keep_alive()
local function others()
    local found = 0
    for _, monster in ipairs(battle.monsters()) do
        if monster ~= crane then battle.kill(monster); found = found + 1 end
    end
    return found
end
-- The heap's second lot comes a few seconds after the first.
local entered = Time.Now
tour.wait(function() return others() == 0 and Time.Now - entered > 20 end, 30, "the second lot")
battle.hurt(crane, crane.mState.Hp - 1)
battle.place(-1.7, -1.3)
tour.frames(2)
-- Held still beside the spikes, out of the crane's reach, he would stand there until the fight timed out.
player.play_room()
fed.stop()
tour.equal(player.log[#player.log].map, SCRAP_HEAP, "the room that he cleared")
print(("dodger.lua: %d cases"):format(#cases + 2))
