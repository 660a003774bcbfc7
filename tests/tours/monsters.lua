-- Every creature of the garden finds its way to the hero, attacks, and hurts him.
local battle = require "lib/battle"

-- The room has a hedge across its middle, from x -2.5 to 2.5. `shot` is the second of the attack that is pictured.
local HEDGE_ROOM = 1
local cast = {
    { id = 30001, name = "crowling", moves = "round", shot = 1.05 },
    { id = 30002, name = "windup-rat", moves = "round", shot = 2.05 },
    { id = 30003, name = "tin-sentry", moves = "round", shot = 1.68, keeps_away = true },
    { id = 30004, name = "blot", moves = "round", shot = 1.9 },
    { id = 30005, name = "droplet", moves = "round", shot = 1.05 },
    { id = 30006, name = "sheet-ghost", moves = "over", shot = 1.7 },
    { id = 30007, name = "jack-box", shot = 2.7, lane = 30 },
    { id = 30008, name = "snuff-moth", moves = "over", shot = 2.35, keeps_away = true },
    { id = 30009, name = "toy-cannon", shot = 1.25 },
    { id = 30010, name = "rook", moves = "round", shot = 1.2 },
    { id = 80001, name = "battery", shot = 2.7 },
}

local hero = battle.start()
GameLogic.EnableHeroAttack = false
battle.skip_to(HEDGE_ROOM, 101)
tour.wait(function() return #battle.monsters() > 0 end, 5, "the room's own monsters")

local function clear()
    GameLogic.Entity:ClearAllMonsters()
    -- Lets the last one's shots fly out.
    tour.sleep(2)
    battle.heal()
end

local function is_hurt() return hero.mState.HpPercent < 1 end

local function cross_hedge(creature, monster)
    local widest = 0
    tour.wait(function()
        local at = monster.Position
        if math.abs(at.Z) < 0.5 then widest = math.max(widest, math.abs(at.X)) end
        return at.Z < -1.5
    end, 20, creature.name .. " to pass the hedge")
    tour.equal(widest > 2.5 and "round" or "over", creature.moves, creature.name .. "'s way")
end

local function keep_away(creature, monster)
    battle.place(0.5, -4.5, monster)
    battle.place(0, -6.5)
    tour.wait(function() return battle.distance(monster.Position) > 4.5 end, 8, creature.name .. " to back away")
    tour.sleep(2)
    tour.check(battle.distance(monster.Position) < 5.5, "%s did not stop", creature.name)
    -- Back to the hero's side of the hedge, for a clear shot.
    battle.place(3, -3, monster)
end

local function watch_attack(name, shot)
    tour.sleep(shot * 0.6)
    tour.shot(name .. "-warns")
    tour.sleep(shot * 0.4)
    tour.shot(name .. "-strikes")
    tour.wait(is_hurt, 4, name .. " to hurt the hero")
end

for _, creature in ipairs(cast) do
    clear()
    battle.place(0, -7)
    local monster = battle.spawn(creature.id, 0, creature.moves and 4 or -2.5)
    local attack = monster.logicController:GetNormalSkill()
    if creature.moves then
        attack.CurCD = 1000
        cross_hedge(creature, monster)
        if creature.keeps_away then keep_away(creature, monster) end
        attack:ClearCD()
    end
    tour.wait(function() return monster.mState.attacking end, 15, creature.name .. " to attack")
    battle.heal()
    if creature.lane then
        tour.frames(5)
        battle.place(4 * math.tan(math.rad(creature.lane)), monster.Position.Z - 4)
    end
    watch_attack(creature.name, creature.shot)
end

-- A blot that dies last leaves two droplets, and the door stays shut until they are dead too.
clear()
battle.kill(battle.spawn(30004, 0, -3))
tour.wait(function() return #battle.monsters() == 2 end, 2, "the droplets")
tour.sleep(0.3)
tour.shot("blot-bursts")
tour.check(not battle.is_door_open(), "the door opened on the droplets")

-- Heirs that split in their turn hold the door too.
clear()
battle.spawn(30703, 0, -3)
for _, heirs in ipairs { 2, 4 } do
    battle.kill_all()
    tour.sleep(0.6)
    tour.equal(#battle.monsters(), heirs, "the nesting doll's heirs")
    tour.check(not battle.is_door_open(), "the door opened on %d dolls", heirs)
end

-- The boss uses each of his attacks when its time has come.
clear()
battle.skip_to(9, 106)
local boss = tour.wait(function() return GameLogic.Entity.Boss end, 10, "the boss")
local skills = boss.logicController

local function expect(name, skill, shot, before)
    tour.wait(function()
        if not skill.Finished then return true end
        battle.heal()
        if before then before() end
    end, 40, name)
    battle.heal()
    watch_attack(name, shot)
    tour.wait(function() return skill.Finished end, 6, "the end of " .. name)
end

local function stand_near() battle.place(boss.Position.X, boss.Position.Z - 2.8) end

battle.place(boss.Position.X, boss.Position.Z - 6)
expect("tatters-fan", skills:GetNormalSkill(), 2.1)
expect("tatters-sweep", skills:GetActiveSkill(0), 2.85, stand_near)
expect("tatters-slam", skills:GetActiveSkill(1), 1.8, function()
    stand_near()
    battle.hurt(boss, 1)
end)
battle.hurt(boss, boss.mState.MaxHp * 0.55)
tour.check(boss.mState.IsInvincible, "no pause at half health")
tour.sleep(0.3)
tour.shot("tatters-phase")
tour.wait(function() return not boss.mState.IsInvincible end, 6, "the end of the pause")
expect("tatters-stream", skills:GetActiveSkill(2), 1.7, function() battle.place(boss.Position.X, boss.Position.Z - 5) end)

battle.heal()
battle.kill_all()
tour.frames(3)
tour.check(Time.Scale < 1, "no slow motion at the boss's death")
tour.wait(function() return Time.Scale == 1 end, 3, "the end of the slow motion")
