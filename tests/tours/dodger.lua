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
print(("dodger.lua: %d cases"):format(#cases + 1))
