-- What each passive skill on offer is worth to a hero of one strength: he fights a crowd, then one boss of fixed HP,
-- for a fixed time with no skill, then with each skill alone (and at its second pick), and a line gives each skill's
-- damage over the bare hero's in both fights, and the life that it lends him against the crowd: how much longer the
-- HP he has would last, at the rate at which he loses it to a crowd that does not fall.
local battle = require "lib/battle"
local strength = require "lib/strength"

local worth = {}

local CROWLING, SENTRY, TATTERS, GLIMMER = 30001, 30003, 50001, 4
local CROWD = { { CROWLING, -1.2, 1 }, { CROWLING, 1.2, 1 }, { CROWLING, 0, 2.5 }, { CROWLING, -2.5, 3 }, { SENTRY, 2.5, 3.5 } }
-- A crowd of monsters who each take a few blows, a boss who takes about a fight's blows of the bare hero (so that what
-- hurts the unhurt or the nearly dead counts as often as in a real fight), and a crowd that outlasts the fight.
local CROWD_HP_IN_BLOWS, BOSS_HP_IN_BLOWS, STURDY_HP_IN_BLOWS = 6, 400, 100000
-- Each monster's attack, as a share of the hero's HP: enough that the crowd takes it from the bare hero in a fight or two.
local MONSTER_ATTACK_IN_HP = 0.04
local CHOSEN_SKILL = 0 -- a column of SkillChoose
local MAX_COUNT = 5 -- a column of PassiveSkill: how many times a skill can be picked

local hero

local function raise(entity, attribute, value) entity.mState:AddAttr(AttrDef.AttrIndexSkill, attribute, value, 0, true) end

local function fresh_stage(chapter)
    if hero then
        battle.leave()
        hero = battle.enter(chapter)
    else
        hero = battle.start(chapter)
    end
    GameLogic.Drop:AddDontCareDropItem(GLIMMER)
    GameLogic.RoomGenerator:GetRoomControl():OpenDoor(false)
    battle.kill_all()
    strength.tune(chapter)
    battle.place(0, -1.5)
end

--- Spawns a monster without waiting for it; the tally gives it its HP when it shows.
local function spawn(entry) GameLogic.MapCreator:CreateDivideEntityAsync(entry[1], entry[2], entry[3]) end

--- Fights for `seconds` of game time, keeping `members` alive (respawned as they fall), and returns the damage dealt,
--- the HP that the hero lost net of what he won back, and his largest HP. The monsters' HP and attack follow the bare
--- hero's `attack` and `hp`, so that a skill that raises his own does not raise theirs. A hero who `stands` lets them
--- come to him.
local function tally(members, blows, seconds, attack, hp_of_bare, stands)
    local harm = hp_of_bare * MONSTER_ATTACK_IN_HP
    local last, dealt, lost, hp, most = {}, 0, 0, hero.mState.Hp, hero.mState.MaxHp
    local function count()
        local alive = {}
        for _, monster in ipairs(battle.monsters()) do
            local id = monster.uniqueId
            if not last[id] then
                raise(monster, AttrDef.MaxHp, attack * blows - monster.mState.MaxHp)
                raise(monster, AttrDef.Attack, math.floor(harm - monster.mState:GetIntAttr(AttrDef.Attack)))
                monster:SetHp(monster.mState.MaxHp)
            else
                dealt = dealt + math.max(0, last[id] - monster.mState.Hp)
            end
            last[id], alive[id] = monster.mState.Hp, true
        end
        for id, left in pairs(last) do
            if not alive[id] then dealt, last[id] = dealt + left, nil end
        end
        lost, hp = lost + hp - hero.mState.Hp, hero.mState.Hp
        most = math.max(most, hero.mState.MaxHp)
        if hero.mState.HpPercent < 0.5 then
            battle.heal()
            hp = hero.mState.Hp
        end
    end
    local short_since
    for _, entry in ipairs(members) do spawn(entry) end
    tour.wait(function() return #battle.monsters() >= #members end, 5, "the monsters")
    local ends = Time.Now + seconds
    local play = stands and function(done) tour.wait(done, seconds + 10, "the fight") end or battle.fight
    play(function()
        count()
        if #battle.monsters() >= #members then short_since = nil else short_since = short_since or Time.Now end
        -- A fallen monster comes back after a second, where he first stood.
        if short_since and Time.Now >= short_since + 1 then
            short_since = nil
            local kinds = {}
            for _, monster in ipairs(battle.monsters()) do kinds[monster.classId] = (kinds[monster.classId] or 0) + 1 end
            for _, entry in ipairs(members) do
                if (kinds[entry[1]] or 0) > 0 then kinds[entry[1]] = kinds[entry[1]] - 1 else spawn(entry) end
            end
        end
        return Time.Now >= ends
    end, seconds + 10)
    battle.steer(0, 0)
    battle.kill_all()
    return dealt, lost, most
end

--- One hero, the skill at that level (none for 0), in both fights.
local function measure(chapter, seconds, id, level)
    fresh_stage(chapter)
    local attack, hp_of_bare = hero.mState:GetIntAttr(AttrDef.Attack), hero.mState.MaxHp
    for _ = 1, level do hero.logicController:AddOrUpdatePassiveSkill(id, true, false) end
    local crowd = tally(CROWD, CROWD_HP_IN_BLOWS, seconds, attack, hp_of_bare)
    battle.heal()
    local boss = tally({ { TATTERS, 0, 2.5 } }, BOSS_HP_IN_BLOWS, seconds, attack, hp_of_bare)
    battle.heal()
    -- Life is measured against a crowd that does not fall, so that its blows keep coming, and that he awaits where
    -- he stands, so that as many reach him in every fight.
    battle.place(0, -1.5)
    local _, lost, hp = tally(CROWD, STURDY_HP_IN_BLOWS, seconds, attack, hp_of_bare, true)
    return { crowd = crowd, boss = boss, life = hp / math.max(1, lost) }
end

--- The skills that the last chapter's pool offers, lowest id first.
local function offered()
    local ids, pool = {}, GameGlobal.Data:GetSkillChooseDatas(8)
    for i = 0, pool.Length - 1 do ids[#ids + 1] = pool[i]:GetInt(CHOSEN_SKILL) end
    table.sort(ids)
    return ids
end

--- `--set chapter=C` (4 by default) sets the hero's strength and the monsters' level, `--set seconds=S` (60) each
--- fight's length, and `--set ids=1001,1409` measures those alone.
function worth.play(args)
    local chapter, seconds = tonumber(args.chapter or 4), tonumber(args.seconds or 60)
    battle.choices = "decline"
    -- The bare hero is measured three times, to show how far chance moves one measure.
    local bare, samples = { crowd = 0, boss = 0, life = 0 }, {}
    for i = 1, 3 do
        samples[i] = measure(chapter, seconds, 0, 0)
        for field in pairs(bare) do bare[field] = bare[field] + samples[i][field] / 3 end
        print(("worth: bare %d: crowd %d, boss %d, life %.2f"):format(i, samples[i].crowd, samples[i].boss, samples[i].life))
    end
    local ids = offered()
    if args.ids then
        ids = {}
        for id in tostring(args.ids):gmatch "%d+" do ids[#ids + 1] = tonumber(id) end
    end
    for _, id in ipairs(ids) do
        local row = GameGlobal.Data:GetPassiveSkillData(id)
        local picks = math.min(2, row and row:GetInt(MAX_COUNT) or 1)
        for level = 1, picks do
            local got = measure(chapter, seconds, id, level)
            print(("worth: %d x%d: crowd %.2f, boss %.2f, life %.2f"):format(id, level, got.crowd / bare.crowd,
                got.boss / bare.boss, got.life / bare.life))
        end
    end
end

return worth
