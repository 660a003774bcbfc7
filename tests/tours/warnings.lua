-- A blow hurts all over its warning, and nowhere outside it. These are the attacks whose shape the prefab has to supply.
-- `shown` marks one that falls well after its aim, whose warning must last until a moment before it lands.
local battle = require "lib/battle"
local roster = require "lib/roster"

local STAGE_Z = 2.5

-- The creature faces down the room at a hero who stands `aim` away. Once it has warned, he steps to a point, given as
-- {to the side, ahead} from where the creature began. `till` cuts short an attack that goes on to aim again.
local cases = {
    { id = 30502, script = 7030, aim = 2.5, hit = { { 2.9, 1 }, { 0, 4.9 } }, safe = { { 3.6, 2 }, { 0, 5.6 } } },
    { id = 30002, script = 7001, aim = 4, hit = { { 1.95, 3 } }, safe = { { 2.5, 3 } } },
    { id = 50057, script = 9084, aim = 5, hit = { { 3.9, 5 }, { 0, 8.9 }, { 0, 1.1 } }, safe = { { 3.3, 8.3 } } },
    { id = 60057, script = 19084, aim = 5, hit = { { 2.4, 5 }, { 0, 7.4 } }, safe = { { 2.2, 7.2 } } },
    { id = 50065, script = 9115, aim = 6, till = 1.75, shown = true, hit = { { 2.4, 6 }, { 0, 8.4 } },
        safe = { { 2.2, 8.2 } } },
    { id = 50066, script = 9120, aim = 3, till = 3, hit = { { 4.6, 1 }, { -4.6, 1 }, { 0, -3 } }, safe = { { 4.6, -3.5 } } },
    { id = 50066, script = 9116, aim = 3, hit = { { 0, 4.9 } }, safe = { { 1.6, 3 }, { 0, -2 } } },
    { id = 50009, script = 9027, aim = 3, hit = { { 3.8, 1 }, { 0, -3.2 } }, safe = { { 4.1, 5.1 } } },
}

local hero = battle.start()
GameLogic.EnableHeroAttack = false
hero.mState:AddAttr(AttrDef.AttrIndexSkill, AttrDef.MaxHp, 50000, 0, true)

local function is_hurt_at(case, point)
    battle.place(0, STAGE_Z - case.aim)
    local creature = battle.spawn(case.id, 0, STAGE_Z)
    local attacks, wanted = roster.attacks(creature)
    local function hold_others()
        for _, attack in ipairs(attacks) do
            if attack ~= wanted then attack.CurCD = 5 end
        end
    end
    hold_others()
    tour.sleep(1.6)
    if creature == GameLogic.Entity.Boss then
        -- Past the pause at half health, after which a boss has all its skills.
        battle.hurt(creature, creature.mState.MaxHp * 0.55)
        tour.sleep(1.2)
    end
    for _, attack in ipairs(attacks) do
        if attack.actionId == case.script then wanted = attack end
    end
    battle.place(0, STAGE_Z, creature)
    battle.place(0, STAGE_Z - case.aim)
    creature.logicController:ForceRotate(180)
    battle.heal()
    wanted:ClearCD()
    tour.wait(function() return not wanted.Finished end, 3, case.script .. " to start")
    tour.sleep(0.15)

    local was_hurt, warned, unwarned = false, -math.huge, false
    tour.within(case.till and case.till - 0.15 or 10, function()
        hold_others()
        battle.place(point[1], STAGE_Z - point[2])
        if SkillPromptManager.Instance.Showing.Length > 0 then warned = Time.Now end
        was_hurt = hero.mState.HpPercent < 1
        unwarned = was_hurt and Time.Now - warned > 0.25
        return was_hurt or wanted.Finished
    end)
    GameLogic.Entity:ClearAllMonsters()
    return was_hurt, unwarned
end

local wrong = {}
for _, case in ipairs(cases) do
    for _, expected in ipairs { "hit", "safe" } do
        for _, point in ipairs(case[expected]) do
            local was_hurt, unwarned = is_hurt_at(case, point)
            if was_hurt ~= (expected == "hit") then
                wrong[#wrong + 1] = ("%d: %g, %g should be %s"):format(case.script, point[1], point[2], expected)
            elseif case.shown and unwarned then
                wrong[#wrong + 1] = ("%d: %g, %g was hit long after the warning had gone"):format(case.script, point[1], point[2])
            end
        end
    end
end
tour.check(#wrong == 0, "%s", table.concat(wrong, "; "))
