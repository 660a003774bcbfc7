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
print(("dodger.lua: %d cases"):format(#cases))
