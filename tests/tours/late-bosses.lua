-- Every boss of the later chapters, left to itself at low health, starts and ends each of its attacks and hurts the hero.
local battle = require "lib/battle"

-- How many skills each has besides its plain attack.
local cast = {
    { 50050, 4 }, { 50051, 2 }, { 50052, 2 }, { 50053, 3 }, { 50054, 3 }, { 50055, 2 }, { 50056, 3 }, { 50057, 2 },
    { 50058, 2 }, { 50059, 2 }, { 50060, 2 }, { 50061, 2 }, { 50062, 3 }, { 50063, 3 }, { 50064, 3 }, { 50065, 3 },
    { 50066, 5 }, { 50067, 4 }, { 50068, 5 }, { 60052, 2 }, { 60055, 3 }, { 60057, 2 }, { 60058, 2 }, { 60063, 3 },
}

-- By boss and attack: the buffs, and the patterns that fall on random cells.
local may_miss = {}
for name in ([[
    50050-5 50051-3 50062-4 50063-4 50064-4 50067-4 50067-5 60063-4
    50055-1 50055-2 50060-2 50060-3 50063-3 50065-2 50066-5 50066-6 50067-3 50068-3 50068-5 50068-6
    60055-1 60055-2 60055-4 60063-3
]]):gmatch("%S+") do may_miss[name] = true end

local hero = battle.start()
GameLogic.EnableHeroAttack = false
-- A late boss would fell a new hero with one blow.
hero.mState:AddAttr(AttrDef.AttrIndexSkill, AttrDef.MaxHp, 50000, 0, true)
battle.heal()

for _, entry in ipairs(cast) do
    local id, count = entry[1], entry[2]
    battle.place(0, -2)
    local boss = battle.spawn(id, 0, 1)
    tour.sleep(1)
    battle.hurt(boss, boss.mState.MaxHp * 0.55)
    local skills = { boss.logicController:GetNormalSkill() }
    for i = 0, count - 1 do skills[#skills + 1] = boss.logicController:GetActiveSkill(i) end
    for n, skill in ipairs(skills) do
        local name = id .. "-" .. n
        local was_hurt = false
        local function watch(finished)
            was_hurt = was_hurt or hero.mState.HpPercent < 1
            battle.heal()
            for _, other in ipairs(skills) do
                if other ~= skill then other.CurCD = 0.5 end
            end
            return skill.Finished == finished
        end
        battle.place(0, 1, boss)
        battle.place(0, -1.5)
        skill:ClearCD()
        tour.wait(function() return watch(false) end, 20, name .. " to start")
        tour.wait(function() return watch(true) end, 20, name .. " to end")
        -- Lets its shots land.
        local landed = 90
        tour.wait(function()
            skill.CurCD = 0.5
            watch()
            landed = landed - 1
            return landed == 0
        end, 5, name .. " to land")
        tour.check(was_hurt or may_miss[name], "%s did not hurt the hero", name)
    end
    GameLogic.Entity:ClearAllMonsters()
end
