-- What a battle shows and plays: the camera, bars, numbers, drops, effects and music.
local battle = require "lib/battle"

local SOLDIER, BOSS = 30001, 50001

local function track()
    local music = GameNode.BgMusicNode
    return music.IsPlaying and music.Clip.Name or ""
end

local function wait_track(name)
    tour.wait(function() return track():lower():find(name:lower(), 1, true) end, 3, "the track " .. name)
end

--- A monster that stands still.
local function model(id, x, z)
    local monster = battle.spawn(id, x, z)
    monster:SetAIInUpate(false)
    return monster
end

local function float(entity, type, value, source, element)
    HpChangerManager.Instance:ShowHpChanger(entity, type, source or HitSourceType.Attack, value, element or 0, 0)
end

local function drop(item, count, x, z)
    GameLogic.Drop:CreateDrop(Vector3(x, 0, z), ItemDropManager.NewItemDropData(item, count), 0)
end

local function lying()
    local count, holder = 0, RecycableGameObjectPool.Instance:GetParent(LayerManager.Goods)
    for i = 0, holder.ChildCount - 1 do
        local found = holder:GetChild(i):GetComponent(typeof(DropBase))
        if found and not found.bRecycled then count = count + 1 end
    end
    return count
end

local hero = battle.start()
wait_track("BgBattle")
GameLogic.EnableHeroAttack = false
GameLogic.Drop:ClearCheckList() -- The first room's door is open, which would draw everything in at once.

-- The camera slides along the room, never sideways, and keeps the hero between the bars at the top and the foot.
battle.place(3, -5)
tour.sleep(0.5)
local rig, at = CameraControlM.Instance:GetCameraPosition(), Camera.Main:WorldToScreenPoint(hero.Position)
tour.check(rig.X == 0 and at.Y > 180 and at.Y < 1334 - 200, "the camera is at %.2f, %.2f, the hero %.0f pixels up", rig.X,
    rig.Z, at.Y)

-- Bars and numbers.
battle.place(0, -3.5)
local row = {}
for i = 1, 8 do row[i] = model(SOLDIER + i % 3, (i - 1) % 4 * 2.8 - 4.2, i <= 4 and 4 or 0) end
tour.sleep(1.5)
battle.hurt(hero, hero.mState.MaxHp * 0.4)
battle.hurt(row[1], row[1].mState.MaxHp * 0.6)
hero:OnMaxAbsorbChange(100)
hero:OnAbsorbChange(70)
float(row[2], HitType.Critical, -1280)
float(row[3], HitType.Normal, -96, HitSourceType.Skill)
float(row[4], HitType.Add, 150)
for element = 1, 4 do float(row[4 + element], HitType.Normal, -40 * element, HitSourceType.Buff, element) end
for i, effect in ipairs { 400110, 100012, 200251, 5000, 200051, 200151, 200251, 200351 } do
    CreateEffectHelper.CreateHitEffect(effect, row[i], false, 0, false)
end
tour.frames(6)
tour.equal(hero.hpSlider.Text_HP.Text, tostring(hero.mState.Hp), "the number on the hero's bar")
tour.shot("hits")
tour.sleep(0.7)
for i, word in ipairs { "Miss", "SecKill", "Resist", "Absorb", "LuckyAttack", "Chase", "SunderArmor", "Reflect" } do
    float(row[i], HitType[word], 0)
end
float(hero, HitType.Parry, 0)
tour.frames(14)
tour.shot("words")
hero:OnMaxAbsorbChange(-100)

-- Loot is credited as it is rolled, and lies where it lands.
local gold = battle.run():GetGold()
tour.sleep(0.5)
GameLogic.Drop:ClearCheckList()
for _, monster in ipairs(row) do battle.hurt(monster, monster.mState.Hp) end
tour.wait(function() return battle.run():GetGold() > gold end, 3, "the monsters' coins")
tour.sleep(0.2)
tour.shot("deaths")
tour.sleep(2)
GameLogic.Drop:ForceAbsorbEnd()
tour.equal(lying(), 0, "drops left behind a door")
GameLogic.Drop:ClearCheckList()

local loot = {
    { 1, 1 }, { 1, 10 }, { 1, 100 }, { 1, 1000 }, { 2, 5 },
    { 4, 1 }, { 6, 1 }, { 7, 1 }, { 8, 1 }, { 1007, 2 },
    { 11101, 1 }, { 300, 1 }, { 12104, 1 }, { 301, 1 }, { 3004, 1 },
}
for i, item in ipairs(loot) do drop(item[1], item[2], (i - 1) % 5 * 2 - 4, 5 - (i - 1) // 5 * 2.46) end
tour.sleep(1.2)
tour.equal(lying(), #loot, "drops on the floor")
tour.shot("drops")

-- The open door draws in all but the buffs, which have to be walked over; hearts heal as they arrive.
local hp = hero.mState.Hp
GameLogic.Drop:ForceBeAbsorb()
tour.sleep(1.15)
tour.shot("drawn-in")
tour.wait(function() return lying() == 2 end, 4, "all but the buffs to fly in")
tour.check(hero.mState.Hp > hp, "the hearts healed nothing")
local attack = hero.mState:GetIntAttr(AttrDef.Attack)
battle.walk_to(-2, 0)
tour.wait(function() return hero.mState:GetIntAttr(AttrDef.Attack) > attack end, 2, "the buff that he walked over")
battle.walk_to(2, 0)
tour.frames(10)
tour.shot("buffs")
tour.equal(lying(), 0, "drops left")

-- A gun shows its magazine, and a tower's light needs no jump to set off.
hero:ChangeWeapon(11401)
tour.wait(function() return hero.hpSlider.bullets.SceneObject.ActiveSelf end, 2, "the magazine")
hero:CostBullet()
GameLogic.Drop:ClearCheckList()
GameLogic.Drop:CreatDropOneByModelId(Vector3(-3, 0, 2), 30, 1)
tour.sleep(0.4)
tour.shot("magazine")
GameLogic.Drop:ForceBeAbsorb()
tour.wait(function() return lying() == 0 end, 0.7, "the tower's light")
hero:ResetWeapon()

-- A lucky bag comes by itself.
GameLogic.Drop:ClearCheckList()
drop(31, 1, -3, 4)
tour.wait(function() return lying() == 1 end, 1, "the lucky bag")
tour.wait(function() return lying() == 0 end, 4, "the lucky bag to come")

-- The effects that code names. Each that is played once gives itself back.
battle.place(0, -4)
tour.sleep(1.5)
local live = GameLogic.Effect.LiveCount
for i, effect in ipairs { 1002, 1003, 1004, 1006, 1007, 1008, 5001, 5002, 5003 } do
    CreateEffectHelper.CreateWorldEffect(effect, Vector3((i - 1) % 3 * 3.5 - 3.5, 0, 5 - (i - 1) // 3 * 3), false, nil)
end
tour.sleep(0.3)
tour.shot("moments")
tour.sleep(1.2)
for i, effect in ipairs { 1005, 205911, 900312, 900412 } do
    CreateEffectHelper.CreateWorldEffect(effect, Vector3(i % 2 * 5.6 - 2.8, 0, i <= 2 and 4 or -2), false, nil)
end
tour.sleep(0.15)
tour.shot("blasts")
tour.wait(function() return GameLogic.Effect.LiveCount <= live end, 3, "the effects to end")
CreateEffectHelper.CreateWorldEffect(911913, Vector3(0, 0, 2), true, nil)
CreateEffectHelper.CreateWorldEffect(911914, Vector3(0, 0, 2), false, nil)
tour.sleep(1.15)
tour.shot("axe")
GameLogic.Effect:RecycleAll(false)

-- Warnings and shots, on a real floor.
local samples = {}
for i, name in ipairs { "warn-fan", "warn-line", "warn-ring", "warn-circle", "warn-box", "fx-pool" } do
    local sample = GameGlobal.Resources:LoadAsset("Gallery/Effects/" .. name .. ".prefab", typeof(SceneObject))
    samples[i] = RecyclableGameObject.Create(sample)
    samples[i].Transform.Position = Vector3(({ -3, 0.5, 2.4, -4, -1.5, 4 })[i], 0, ({ 3, 1, -2.5, 0, -1, 4 })[i])
end
for i, name in ipairs { "orb", "dart", "shape", "star", "wave", "fire" } do
    local sample = GameGlobal.Resources:LoadAsset("Gallery/Effects/shot-" .. name .. ".prefab", typeof(SceneObject))
    samples[#samples + 1] = RecyclableGameObject.Create(sample)
    samples[#samples].Transform.Position = Vector3(i * 1.4 - 5, 0.8, -6.5)
end
tour.sleep(0.6)
tour.shot("warnings")
for _, sample in ipairs(samples) do RecyclableGameObject.Recycle(sample) end

-- A boss brings its own music, and takes it away.
local boss = battle.spawn(BOSS, 0, 4)
wait_track("battle_nian")
GameLogic.EnableHeroAttack = true
local healer = battle.keep_alive()
QualityManager.Instance:SetQuality(EQualityType.HIGH)
QualityManager.Instance:ApplyQualitySetting()
battle.fight(function() return boss.mState.HpPercent < 0.9 end, 60)
tour.frames(3)
tour.shot("boss-with-bloom")
battle.kill(boss)
wait_track("BgBattle")
healer.stop()

battle.leave()
wait_track("BgMainUi")
tour.equal(GameLogic.Effect.LiveCount, 0, "effects after the battle")
