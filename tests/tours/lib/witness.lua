-- Records what runs in a battle: the kinds of bullet, buff effect and trigger event, and which skill did what.
local witness = { ran = {}, gave = {}, hits = {}, leaps = {} }

--- The names of the classes that can be made and that are, or derive from, `base`.
function witness.kinds_of(base)
    local names, types = {}, typeof(base).Assembly:GetTypes()
    for i = 0, types.Length - 1 do
        if not types[i].IsAbstract and typeof(base):IsAssignableFrom(types[i]) then names[#names + 1] = types[i].Name end
    end
    return names
end

--- Shows `see` the object of each call of a method that returns nothing, for as long as it answers true.
local function spy(class, method, see)
    local function hook(self, ...)
        local again = see(self)
        hotfix.restore(class, method)
        self[method](self, ...)
        if again then hotfix.replace(class, method, hook) end
    end
    hotfix.replace(class, method, hook)
end

local function note(object) witness.ran[object:GetType().Name] = true end

local function declares(name, method) return typeof(_G[name]):GetMethod(method).DeclaringType.Name == name end

function witness.start()
    spy(Bullet, "Use", function(bullet)
        note(bullet)
        witness.leaps[bullet.Id] = bullet.CanReflectInEnemy
        return true
    end)
    spy(Buff, "Start", function(buff)
        if buff.SourceSkill then witness.gave[buff.SourceSkill.SkillId .. ":" .. buff.buffId] = true end
        return true
    end)
    for _, name in ipairs(witness.kinds_of(TriggerEvent)) do spy(_G[name], "Tick", note) end

    -- An effect has run when it has ticked, or, if it has no tick of its own, when it has started.
    local ticks = {}
    for _, name in ipairs(witness.kinds_of(BuffEffect)) do
        ticks[name] = declares(name, "Tick")
        if ticks[name] then spy(_G[name], "Tick", note) end
    end
    spy(BuffEffect, "OnStart", function(effect)
        if not ticks[effect:GetType().Name] then note(effect) end
        return true
    end)
end

--- Forgets who did what, and from now on notes the most that each skill of this hero brings to a hit.
function witness.watch(hero)
    witness.gave, witness.hits = {}, {}
    local function see(msg)
        local attack = msg.exInfo.AtkData
        if attack.blockHurt then return end
        local most = witness.hits[attack.sourceId] or { finalHurtAdd = 0, secKillRate = 0, criticalRate = 0, tmpCirAdd = 0 }
        for field, value in pairs(most) do most[field] = math.max(value, attack[field]) end
        witness.hits[attack.sourceId] = most
    end
    -- Handlers run in the order in which they came, so call this again after adding skills that change hits.
    hero:RegisterMsgHandler(ActionMsgId.BeforeHurt, see)
end

return witness
