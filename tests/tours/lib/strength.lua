-- Stands in for the equipment and talents that a player would have earned.
local battle = require "lib/battle"

local strength = {}

-- HP, attack and defence of the hero that each chapter is tuned for (docs/balance.md).
local TUNED = {
    { 630, 60, 0 }, { 1160, 150, 12 }, { 1430, 185, 22 }, { 1890, 260, 32 },
    { 2260, 300, 37 }, { 2620, 360, 46 }, { 3070, 430, 60 }, { 4100, 525, 93 },
}

local function raise(attribute, value)
    local state = battle.hero().mState
    state:AddAttr(AttrDef.AttrIndexSkill, attribute, math.max(0, value - state:GetBaseIntAttr(attribute)), 0, true)
end

--- Makes the hero as strong as the chapter expects, or so many times that in HP, attack and defence.
function strength.tune(chapter, hp_times, attack_times, defence_times)
    local hp, attack, defence = table.unpack(TUNED[chapter])
    raise(AttrDef.MaxHp, hp * (hp_times or 1))
    raise(AttrDef.Attack, attack * (attack_times or 1))
    raise(AttrDef.Defense, defence * (defence_times or 1))
    battle.heal()
end

--- Strong enough to win whatever he is offered, though not so strong that monsters never get to act.
function strength.ample(chapter) strength.tune(chapter, 30, 2) end

return strength
