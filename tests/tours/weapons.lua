-- The hero walks by the keys, fights with each weapon, dodges, and casts from both buttons.
local battle = require "lib/battle"

local DUMMY = 39999
local WEAPONS = { { "sword" }, { "pike", 11201 }, { "axe", 11301 }, { "pistol", 11401 }, { "sickle", 11501 }, { "mortar", 11601 } }
local LEAP, FAN = 3002, 3075

battle.start()
local skills = GameGlobal.GetModule(typeof(SkillModule))
skills:WearASkill(1, LEAP)
skills:WearASkill(2, FAN)
battle.leave()
local hero = battle.enter()
battle.place(0, -3)

tour.key("W", true)
tour.key("D", true)
tour.sleep(0.4)
tour.shot("walking")
tour.key("W", false)
tour.key("D", false)
tour.check(hero.Position.X > 1 and hero.Position.Z > -2, "the keys did not move the hero")

for _, weapon in ipairs(WEAPONS) do
    local name, item = table.unpack(weapon)
    battle.place(-2, -1)
    if item then hero:ChangeWeapon(item) end
    local dummy = battle.spawn(DUMMY, (name == "pistol" or name == "mortar") and 2 or 0, -1)
    for blow = 1, 4 do
        local hp = dummy.mState.Hp
        tour.wait(function() return dummy.mState.Hp < hp end, 4, "a hit of the " .. name)
        tour.frames(4)
        tour.shot(name .. "-" .. blow)
    end
    dummy:QuickDead()
    hero:ResetWeapon()
    tour.sleep(1)
end

battle.place(0, -2)
local dummy = battle.spawn(DUMMY, 0, 0)
tour.wait(function() return hero.mState.attacking end, 2, "an attack")
tour.key("A", true)
tour.wait(function() return hero.mState.InJink end, 1, "a dodge")
tour.frames(8)
tour.shot("dodge")
tour.key("A", false)

GameLogic.EnableHeroAttack = false
local hp = dummy.mState.Hp
tour.sleep(0.5)
tour.key("Q", true)
tour.sleep(0.3)
tour.shot("aiming")
tour.key("Q", false)
tour.wait(function() return dummy.mState.Hp < hp end, 2, "the leap's landing")
tour.frames(4)
tour.shot("landing")
tour.sleep(1)
tour.press("Q")
tour.sleep(0.2)
tour.shot("cooling")

battle.place(0, -4)
tour.hold("W", 0.2)
hp = dummy.mState.Hp
tour.press("E")
tour.wait(function() return dummy.mState.Hp < hp end, 2, "the fan")
tour.shot("fan")

-- A key that goes down while the mouse has the stick steers once the mouse lets go.
battle.steer(0, 0)
battle.place(-4, -4)
tour.spawn(function() tour.drag(200, 300, 200, 300, 0.2) end)
tour.frames(4)
tour.hold("D", 1)
tour.check(battle.hero().Position.X > -2.5, "the key was ignored")
