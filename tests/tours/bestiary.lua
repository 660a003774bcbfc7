-- Every creature starts and ends each of its attacks, those that deal damage hurt a hero who stands in them, and every
-- attack belongs to a creature that a player can meet. `--set only=50002-50016` plays some; --window pictures each attack.
local battle = require "lib/battle"
local roster = require "lib/roster"

local FIRST_CREATURE_SCRIPT = 4000
local SHOTS_LAND = 2.5

local function is_harmful(step)
    local kind = step:GetType().Name
    return kind == "CreateColliderEvent" or kind == "CreateDropEvent" or kind == "ForwardAndBackEvent"
        or kind:find("Create.*BulletEvent")
end

local hero = battle.start()
GameLogic.EnableHeroAttack = false
-- The first room is empty, so its door stands open, and each creature killed here opens it again. A stance or a blow
-- that put the hero in it would take him on to the next room, which clears away the creature on stage.
tour.spawn(function()
    while true do
        local room = GameLogic.RoomGenerator:GetRoomControl()
        if room:IsDoorOpen() then room:OpenDoor(false) end
        tour.frames(1)
    end
end)
-- A late boss would fell a new hero with one blow.
hero.mState:AddAttr(AttrDef.AttrIndexSkill, AttrDef.MaxHp, 50000, 0, true)

--- When the attack's first harmful step starts; nil for one that deals no damage.
local function first_blow(attack)
    for step in roster.steps(attack) do
        if is_harmful(step) then return step.StartFrameTime end
    end
end

-- Where the hero stands while an attack plays. The first that gets him hurt will do.
local stances = {
    function() end,
    function()
        local warning = SkillPromptManager.Instance.Showing:GetEnumerator()
        if not warning:MoveNext() then return end
        local it = warning.Current
        local at = it.pos + (it:GetType().Name == "CirclePrompt" and Vector3.Zero or it.Transform.Forward * math.min(it.Range * 0.6, 4))
        battle.place(at.X, at.Z)
    end,
    function()
        local shot = BulletManager.Instance.First
        if shot then battle.place(shot:GetCurPos().X, shot:GetCurPos().Z) end
    end,
}

-- The attacks of the creature on stage. All but the wanted one are kept cooling down.
local attacks, wanted = {}, nil
tour.spawn(function()
    while true do
        for _, attack in ipairs(attacks) do
            if attack ~= wanted then attack.CurCD = 0.5 end
        end
        tour.frames(10)
    end
end)

--- Plays one attack from start to end, and returns whether the hero was hurt.
local function play(creature, index, name, stance, blow)
    local attack = attacks[index]
    battle.place(0, 1.5, creature)
    battle.place(0, 1.5 - math.min(attack.AttackRange, 3))
    creature.logicController:ForceRotate(180)
    BulletManager.Instance:ClearAll()
    SkillPromptManager.Instance:ReleaseAllPrompt()
    battle.heal()
    wanted = attack
    attack:ClearCD()
    -- One that waits for something that does not happen here is called for.
    if not tour.within(2.5, function() return not attack.Finished end) then
        if index > 1 then creature.logicController:TryUseSkill(index - 2) end
        tour.wait(function() return not attack.Finished end, 8, name .. " to start")
    end
    wanted = nil

    local function hurt()
        if hero.mState.HpPercent < 1 then return true end
        stance()
    end
    local picture = stance == stances[1] and tour.spawn(function()
        tour.sleep(math.max((blow or 1) - 0.2, 0.8))
        tour.shot(name .. "-warns")
        tour.sleep(0.4)
        tour.shot(name .. "-strikes")
    end)
    tour.wait(function()
        hurt()
        return attack.Finished
    end, 25, name .. " to end")
    local was_hurt = blow and tour.within(SHOTS_LAND, hurt)
    if picture then picture.stop() end
    return was_hurt
end

local from, to = (tour.args.only or "0-99999"):match("(%d+)-(%d+)")
local scripts_of, offspring_of, harmless = {}, {}, {}

for _, id in ipairs(roster.ids()) do
    if id >= tonumber(from) and id <= tonumber(to) then
        battle.place(0, -6)
        local creature = battle.spawn(id, 0, 1.5)
        scripts_of[id], offspring_of[id] = {}, roster.offspring(creature)
        attacks = roster.attacks(creature)
        tour.sleep(1.5)
        if creature == GameLogic.Entity.Boss then
            -- Past the pause at half health, after which a boss has all its skills.
            battle.hurt(creature, creature.mState.MaxHp * 0.55)
            tour.sleep(1.2)
        end
        for index, attack in ipairs(attacks) do
            local name, blow, was_hurt = id .. "-" .. attack.actionId, first_blow(attack), false
            scripts_of[id][attack.actionId] = true
            for _, stance in ipairs(stances) do
                was_hurt = play(creature, index, name, stance, blow)
                if was_hurt or not blow then break end
            end
            if blow and not was_hurt then harmless[#harmless + 1] = name end
            -- What it has summoned would hurt the hero in its stead.
            for _, other in ipairs(battle.monsters()) do
                if other ~= creature then battle.kill(other) end
            end
        end
        attacks = {}
        GameLogic.Entity:ClearAllMonsters()
    end
end
tour.check(#harmless == 0, "these did not hurt the hero: %s", table.concat(harmless, " "))
if tour.args.only then return end

local met, used, unused = {}, {}, {}
local function meet(id)
    if met[id] or not scripts_of[id] then return end
    met[id] = true
    for script in pairs(scripts_of[id]) do used[script] = true end
    for _, child in ipairs(offspring_of[id]) do meet(child) end
end
for id in pairs(roster.placed()) do meet(id) end

local scripts = ActionScripts.Ids
for i = 0, scripts.Length - 1 do
    if scripts[i] >= FIRST_CREATURE_SCRIPT and not used[scripts[i]] then unused[#unused + 1] = scripts[i] end
end
tour.check(#unused == 0, "no creature in a room uses these scripts: %s", table.concat(unused, " "))
