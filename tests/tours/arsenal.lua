-- Every weapon, hero skill and passive skill against monsters: each must have its effect, and every kind of bullet, buff
-- effect and trigger event must run. `--set only=NAME` plays one scene. `--set only=worth` plays no scene, but measures
-- what each passive skill on offer is worth (lib/worth, docs/skills.md).
local battle = require "lib/battle"
local witness = require "lib/witness"

local UNREACHABLE = {
    ActiveActionTriggerEvent = "its type is reserved, and does nothing",
    ActivateWeaponTriggerEvent = "no monster has a hidden weapon",
    ZodiacBullet = "only the abyss sends it",
}

local CROWLING, SENTRY, ROOK, SWORD_ATTACK, GLIMMER = 30001, 30003, 30010, 1000, 4
local WEAPONS = { sword = 11101, pike = 11201, axe = 11301, pistol = 11401, sickle = 11501, mortar = 11601 }
local hero, logic

-- The stage ------------------------------------------------------------------------------------------------------------

local function raise(entity, attribute, value) entity.mState:AddAttr(AttrDef.AttrIndexSkill, attribute, value, 0, true) end

local function attribute(index) return hero.mState:GetIntAttr(index) end

local function sturdy(id, x, z)
    local monster = battle.spawn(id, x, z)
    raise(monster, AttrDef.MaxHp, 50000)
    return monster
end

local function wear(slot, id) logic:SetActiveSKill(slot, id, 1) end

--- A new hero among monsters who outlast the scene.
local function set_stage()
    if hero then
        battle.leave()
        hero = battle.enter()
    else
        hero = battle.start()
    end
    logic = hero.logicController
    -- A new level would stop the scene for a choice.
    GameLogic.Drop:AddDontCareDropItem(GLIMMER)
    GameLogic.RoomGenerator:GetRoomControl():OpenDoor(false)
    battle.place(0, -1.5)
    sturdy(CROWLING, -0.7, 1)
    sturdy(CROWLING, 0.7, 1)
    sturdy(CROWLING, 2.5, 2.5)
    sturdy(SENTRY, -2.5, 3.5)
end

local function fight(seconds, picture)
    local ends = Time.Now + seconds
    battle.fight(function() return Time.Now >= ends end)
    if picture then tour.shot(picture) end
end

--- Fights on, and takes a picture just after the next hit of that skill.
local function catch(id, picture, delay)
    witness.hits[id] = nil
    battle.fight(function() return witness.hits[id] end, 60)
    tour.frames(delay or 4)
    tour.shot(picture)
end

--- Stands and takes the monsters' blows until `done()` holds.
local function endure(done)
    GameLogic.EnableHeroAttack = false
    tour.wait(done, 90, "the monsters' blows")
    GameLogic.EnableHeroAttack = true
end

local function slay(count)
    for _ = 1, count do
        local beside = battle.monsters()[1].Position
        local victim = battle.spawn(CROWLING, beside.X + 0.6, beside.Z)
        battle.hurt(victim, victim.mState.Hp)
        tour.sleep(0.15)
    end
end

local function run_about()
    for _, corner in ipairs { { -3.5, -4 }, { 3.5, -4 }, { 3.5, 1 }, { -3.5, 1 } } do
        local ends = Time.Now + 1.5
        battle.walk_to(corner[1], corner[2], function() return Time.Now >= ends end)
    end
end

local function dodge()
    battle.fight(function() return hero.mState.attacking end, 10)
    tour.hold("S", 0.35)
end

local function cast(slot)
    tour.wait(function() return logic:CanUseSkill(slot) == SkillUse.Usable end, 30, "the skill to be ready")
    logic:TryUseSkill(slot)
    tour.frames(2)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.SKILL_JOY_TOUCH_END)
end

local function enter_room()
    logic.SkillCtrl:OnEnterRoom()
    hero:SendSimpleMsg(ActionMsgId.EnterRoom)
    tour.frames(2)
end

-- What a skill must be seen to do. Each is made just before the skill is gained, and gives the test for afterwards. ------

local function hurts(id) return function() return witness.hits[id] end end

local function gives(buff)
    return function(id) return function() return witness.gave[id .. ":" .. (buff or id)] end end
end

local own_buff = gives()

--- The value has risen as soon as the skill is gained.
local function raises_now(measure)
    return function()
        local before = measure()
        return nil, function() return measure() > before end
    end
end

local function raises(index) return raises_now(function() return attribute(index) end) end

local function lowers(measure) return raises_now(function() return -measure() end) end

local function weapon_hits_with(field, least)
    return function() return function() return (witness.hits[SWORD_ATTACK] or {})[field] >= least end end
end

local function holds(test) return function() return test end end

local function monster_speed() return battle.monsters()[1].mState.MoveSpeed end

local function first_skill() return logic:GetActiveSkill(0) end

local seen = {}
local function saw(what) return holds(function() return seen[what] end) end

-- The passive skills, in companies that share a scene -------------------------------------------------------------------

local SCENES = {
    {
        name = "gains",
        before = function() battle.hurt(hero, 280) end,
        skills = {
            { 1005, raises(AttrDef.CurHp) }, { 1001, raises(AttrDef.Attack) }, { 1002, raises(AttrDef.AttackSpeed) },
            { 1003, raises(AttrDef.CriticalRate) }, { 1004, raises(AttrDef.MaxHp) }, { 1006, raises(AttrDef.MoveSpeed) },
            { 1007, raises(AttrDef.Chase) }, { 1008, raises(AttrDef.Parry) }, { 1009, raises(AttrDef.HurtReflect) },
            { 1010, raises(AttrDef.SuckBloodPercent) }, { 1011, own_buff }, { 1012, raises(AttrDef.Attack) },
            { 1505, lowers(monster_speed) }, { 1901, lowers(function() return attribute(AttrDef.MaxHp) end) },
            { 1902, raises(AttrDef.AttackSpeed) }, { 1904, raises_now(monster_speed) },
        },
        play = function()
            hero:SendSimpleMsg(ActionMsgId.LevelUp)
            catch(SWORD_ATTACK, "gains")
        end,
    },
    {
        name = "elements",
        skills = {
            { 1101, gives(1) }, { 1102, gives(2) }, { 1103, hurts }, { 1104, gives(3) }, { 1105, hurts }, { 1106, gives(5) },
            { 1107, hurts }, { 1108, gives(1108) },
        },
        play = function()
            fight(3)
            catch(1103, "edges", 2)
            slay(2)
            tour.shot("bursts")
            battle.fight(hurts(1107), 30)
        end,
    },
    {
        name = "lamps",
        skills = {
            { 1201, gives(1) }, { 1202, gives(2) }, { 1203, hurts }, { 1204, gives(3) }, { 1205, hurts }, { 1206, hurts },
            { 1207, holds(function() return logic:GetFollower(7) end) },
        },
        bonuses = {
            [2001] = function() return witness.hits[1201].finalHurtAdd >= 5000 end,
            [2002] = function() return witness.hits[1205].finalHurtAdd >= 5000 end,
        },
        play = function()
            fight(4, "lamps")
            run_about()
        end,
    },
    {
        name = "companions",
        skills = { { 1208, hurts }, { 1209, hurts }, { 1210, hurts }, { 1211, hurts }, { 1212, hurts }, { 1213, hurts } },
        play = function()
            slay(4)
            fight(2, "companions")
            catch(1212, "hound")
            catch(1208, "swords", 1)
        end,
    },
    {
        name = "shots",
        skills = { { 1301, hurts }, { 1302, hurts }, { 1303, hurts }, { 1305, hurts }, { 1306, hurts }, { 1307, hurts } },
        bonuses = { [2003] = function() return witness.leaps[101] end },
        play = function()
            catch(1307, "shots", 8)
            fight(3, "more-shots")
        end,
    },
    {
        name = "volleys",
        skills = {
            { 1304, gives(4) }, { 1308, hurts }, { 1309, hurts }, { 1310, hurts },
            { 1311, holds(function() return (witness.hits[1311] or {}).tmpCirAdd == 3000 end) },
        },
        play = function()
            catch(1304, "trapdoor")
            catch(1309, "limelight")
            catch(1308, "tacks")
        end,
    },
    {
        name = "hits",
        skills = {
            { 1401, hurts }, { 1402, own_buff }, { 1403, weapon_hits_with("finalHurtAdd", 8000) },
            { 1404, weapon_hits_with("secKillRate", 4000) }, { 1405, weapon_hits_with("criticalRate", 10000) },
            { 1406, gives(4) }, { 1407, hurts }, { 1408, hurts }, { 1409, hurts },
        },
        play = function()
            catch(1407, "strings")
            catch(1401, "wishing-star")
            catch(1408, "hail")
            battle.fight(function() return witness.ran.SetGroupBlockTriggerEvent and witness.gave["1406:4"] end, 90)
            for _, monster in ipairs(battle.monsters()) do monster:SetHp(monster.mState.MaxHp // 3) end
            battle.fight(weapon_hits_with("secKillRate", 4000)(), 10)
        end,
    },
    {
        name = "kills",
        skills = {
            { 1410, holds(hurts(3410)) }, { 1411, own_buff }, { 1412, holds(function() return witness.ran.DropItemTriggerEvent end) },
            { 1501, own_buff }, { 1502, own_buff }, { 1503, hurts }, { 1504, hurts },
        },
        play = function()
            slay(8)
            for _ = 1, 60 do if not witness.ran.DropItemTriggerEvent then slay(1) end end
            catch(3410, "encore")
            catch(1504, "glow")
            catch(1503, "juggling")
        end,
    },
    {
        name = "footwork",
        skills = { { 1601, hurts }, { 1602, hurts }, { 1603, own_buff }, { 1604, hurts }, { 1605, hurts }, { 1606, hurts }, { 1607, hurts } },
        play = function()
            dodge()
            tour.shot("dodge")
            run_about()
            tour.shot("tracks")
            catch(1607, "wind-up")
            raise(hero, AttrDef.MissRate, 5000)
            endure(hurts(1604))
            tour.shot("pirouette")
            for _ = 1, 8 do
                if witness.hits[1601] and witness.hits[1602] then break end
                dodge()
                fight(2)
            end
        end,
    },
    {
        name = "defence",
        skills = {
            { 1701, own_buff }, { 1702, own_buff }, { 1703, hurts }, { 1704, own_buff }, { 1705, gives(6) }, { 1706, own_buff },
            { 1903, saw "expired" },
        },
        play = function()
            catch(SWORD_ATTACK, "bubble")
            local boosted = witness.hits[SWORD_ATTACK].finalHurtAdd >= 7000
            for _ = 1, 3 do enter_room() end
            seen.expired = boosted and not logic:HasSkill(1903)
            endure(hurts(1703))
            tour.frames(5)
            tour.shot("jack-in-the-box")
            endure(own_buff(1704))
            hero:SetHp(100)
            hero:SendSimpleMsg(ActionMsgId.EveryUpdate)
        end,
    },
    {
        name = "deaths",
        mortal = true,
        skills = { { 1707, saw "risen" }, { 1708, saw "blast" } },
        play = function()
            local monster = battle.monsters()[1]
            local before = monster.mState.Hp
            battle.hurt(hero, hero.mState.Hp)
            tour.sleep(1.1)
            tour.shot("final-bow")
            tour.wait(function() return hero.mState.Hp == hero.mState.MaxHp end, 10, "the understudy")
            tour.sleep(0.3)
            tour.shot("understudy")
            seen.blast = monster.mState.Hp < before - 300
            seen.risen = not logic:HasSkill(1707) and logic:HasBuff(2058)
            tour.sleep(2)
            tour.check(not tour.is_open("BattleRevievePanel"), "a hero who has risen is offered a revive")
        end,
    },
    {
        name = "casting",
        before = function() wear(0, 3072) end,
        skills = {
            { 1801, lowers(function() return first_skill().skillCd end) }, { 1803, raises(AttrDef.HurtAddForSkill) },
            { 1804, own_buff }, { 1805, raises(AttrDef.MaxEnergy) }, { 1802, lowers(function() return first_skill():GetConstEnergy() end) },
        },
        play = function()
            cast(0)
            catch(3072, "master-class")
            local left = first_skill().CurCD
            slay(1)
            tour.check(first_skill().CurCD < left - 1, "a kill takes nothing off the cool-down")
            hero:SendActionEventById(ActionMsgId.EnergyChange, 2)
            logic:ChangeEg(-hero.mState.Energy)
            hero:SendActionEventById(ActionMsgId.EnergyChange, 1)
        end,
    },
    {
        name = "heroes",
        skills = { { 6001, own_buff }, { 6002, hurts }, { 6007, hurts }, { 6008, own_buff }, { 7008, hurts } },
        play = function()
            enter_room()
            catch(6002, "heroes")
            endure(own_buff(6008))
        end,
    },
}

local function play_passives(scene)
    if scene.before then scene.before() end
    local tests = {}
    for _, entry in ipairs(scene.skills) do
        local id = entry[1]
        local later, now = entry[2](id)
        if not logic:HasSkill(id) then logic:AddOrUpdatePassiveSkill(id, true, false) end
        if now then tour.check(now(), "passive skill %d changes nothing", id) end
        tests[id] = later
    end
    for id, test in pairs(scene.bonuses or {}) do tests[id] = test end
    witness.watch(hero)
    scene.play()

    local function idle()
        for id, test in pairs(tests) do
            if not test() then return id end
        end
    end
    -- Chance and the monsters' steps decide how soon some of them show.
    local ends = Time.Now + 40
    battle.fight(function() return not idle() or Time.Now >= ends end)
    tour.check(not idle(), "passive skill %s had no effect", idle() or "")
end

-- Weapons, hero skills, and what only monsters use ----------------------------------------------------------------------

local function play_weapons()
    witness.watch(hero)
    for _, name in ipairs { "sword", "pike", "axe", "pistol", "sickle", "mortar" } do
        hero:ChangeWeapon(WEAPONS[name])
        fight(1.5)
        catch(logic:GetNormalSkill().SkillId, "weapon-" .. name, 2)
        fight(2)
        hero:ResetWeapon()
    end
end

local SKILL_BUFFS = { [3030] = 30300, [3050] = 30500 }

local function play_skill(action, quality)
    local id = action + quality
    local row = GameGlobal.Data:GetActiveSkillData(id)
    local text = SkillDesParser.ParseASkill(id, 1, 1, GameGlobal.Data:GetLan(row:GetInt(5)), quality)
    tour.check(text:find("%d%%"), "skill %d's description has no figure: %s", id, text)

    battle.place(0, -3)
    logic:ForceRotate(0)
    for i, monster in ipairs(battle.monsters()) do battle.place(i * 1.1 - 2.75, 1 + i % 2, monster) end
    wear(0, id)
    hero.mState:InitEg()
    cast(0)
    tour.check(first_skill().IsCDState and hero.mState.Energy < hero.mState.MaxEg, "skill %d was free", id)
    local buff = SKILL_BUFFS[action]
    tour.wait(buff and gives(buff + quality)(id) or hurts(id), 6, "the effect of skill " .. id)
    tour.frames(buff and 20 or 8)
    if quality == 5 then tour.shot("skill-" .. action) end
    tour.wait(function() return first_skill().Finished end, 6, "the end of skill " .. id)
    tour.sleep(0.5)
    BulletManager.Instance:Clear()
    BulletEmitterManager.Instance:Clear()
    logic:RemoveAllBuffs()
end

local function play_skills()
    witness.watch(hero)
    GameLogic.EnableHeroAttack = false
    for action = 3000, 3110, 10 do
        for quality = tour.window and 5 or 2, tour.window and 5 or 6 do play_skill(action, quality) end
    end
    GameLogic.EnableHeroAttack = true
end

local function play_monsters()
    local SIGIL, HOOP, SPLITS, CROWDED, PAPER_PLANES = 237, 131, 9001, 9002, 60001
    GameLogic.EnableHeroAttack = false
    local rook = sturdy(ROOK, 0, 4)
    rook.logicController:SetActiveSKill(0, PAPER_PLANES, 1)
    local skill = rook.logicController:GetActiveSkill(0)
    rook.logicController.SkillCtrl:PlaySkill(skill)
    tour.wait(function() return witness.ran.AirPlaneBullet and witness.ran.ThrusterBullet end, 10, "the rook's planes and top")

    -- No creature fires these two yet.
    local sigil, hoop = BulletInfo(), ReflectBulletInfo()
    sigil:InitByXData(SIGIL)
    hoop:InitByXData(GameGlobal.Data:GetBulletData(HOOP))
    sigil.owner, sigil.binder, sigil.sourceSkill, sigil.hitBuffId = rook, hero, skill, 7
    hoop.owner, hoop.sourceSkill = rook, skill
    BulletHelper.CreateBullet(sigil)
    BulletHelper.CreateReflectBullet(hoop)
    tour.wait(function() return logic:HasBuff(7) end, 3, "the sigil's buff")
    tour.sleep(0.5)
    tour.shot("monsters")

    local count = #battle.monsters()
    battle.monsters()[1]:AddPassiveSkill(SPLITS, 1, false)
    battle.hurt(battle.monsters()[1], 1)
    tour.wait(function() return #battle.monsters() == count + 1 end, 3, "the monster's copy")
    logic:AddHidePassiveSkill(CROWDED, 1)
    GameLogic.EnableHeroAttack = true
end

-- The show ---------------------------------------------------------------------------------------------------------------

local function scene(name, play, mortal)
    if tour.args.only and name ~= tour.args.only then return end
    set_stage()
    local nurse = not mortal and battle.keep_alive()
    play()
    if nurse then nurse.stop() end
end

if tour.args.only == "worth" then return require("lib/worth").play(tour.args) end

witness.start()
scene("weapons", play_weapons)
scene("skills", play_skills)
scene("monsters", play_monsters)
local played = {}
for _, company in ipairs(SCENES) do
    for _, entry in ipairs(company.skills) do played[entry[1]] = true end
    for id in pairs(company.bonuses or {}) do played[id] = true end
    scene(company.name, function() play_passives(company) end, company.mortal)
end

local pool = GameGlobal.Data:GetSkillChooseDatas(1)
for i = 0, pool.Length - 1 do
    tour.check(played[pool[i]:GetInt(0)], "passive skill %d is offered, but is in no scene", pool[i]:GetInt(0))
end
if tour.args.only then return end

local idle = {}
for _, base in ipairs { Bullet, BuffEffect, TriggerEvent } do
    for _, name in ipairs(witness.kinds_of(base)) do
        if not witness.ran[name] and not UNREACHABLE[name] then idle[#idle + 1] = name end
    end
end
tour.check(#idle == 0, "never ran: %s", table.concat(idle, ", "))
