-- A mortal player. He looks at what the screen shows, and acts through the keys and the pointer alone: he steps out of
-- warnings and the paths of shots, stands to fight, casts, meets whoever waits, and answers every panel.
local battle = require "lib/battle"

local player = {
    --- Frames between two decisions, and seconds before he notices a new warning or shot: his skill.
    thinks_every = 4,
    reaction = 0.2,
    dodges = true,
    --- Whether he watches an advert to be revived.
    revives = false,
    --- Called with a panel's name before he answers it, and with each room's number as he enters it.
    on_panel = function(_) end,
    on_room = function(_) end,
    --- One {room, map, seconds, hp} for each room that he has left; hp is his share of it at the door.
    log = {},
}

battle.choices = "leave"

local RESULT, REVIVE, GUIDE = "BattleOverPanel", "BattleRevievePanel", "GuideNewPanel"
local SPEED, BODY, STRIDES = 4.6, 0.55, { 0.12, 0.3, 0.5 }
local FRIENDLY_PROMPT = "^5"

-- Panels

--- The widgets that answer each panel. He presses the first that he can.
local ANSWERS = {
    -- A skill's card, opened by a tap on its picture, covers the offer or the pause panel under it.
    { "MainSkillInfoPanel", "back" },
    { "BattleSelectPanel", "FQ", "ok", "column1", "column2", "column3" },
    { "BattleElementPanel", "skip" },
    { "BattleNPCDoubleChoosePanel", "column1", "addHP" },
    { "BattleNPCSingleChoosePanel", "skip" },
    { "BattleNPCMarriedChoosePanel", "column1", "skip" },
    { "BattleNPCAcceptOrRejectPanel", "reject" },
    { "BattleNPCEncounterPanel", "result_1", "skip" },
    { "BattleAdventurePanel", "skill_double_column1", "skill_accept", "equip_accept" },
    { "BattleAdventureRolePanel", "accept" },
    { "RoulettePanel", "Button(skipAd)", "button" },
    { REVIVE, "skip" },
}

--- The board that opens a hard or abyss run: he takes tiles that are not taken yet until he may begin, and begins.
local function pick_from_board(panel)
    if panel ~= "BattleSelectPanel" or not tour.is_shown(panel, "muti") then return false end
    local key = tour.can_tap(panel, "muti/btns/ok") and "muti/btns/ok"
    for n = 1, 12 do
        local tile = "muti/columns/column" .. n
        key = key or tour.can_tap(panel, tile) and not tour.is_shown(panel, tile .. "/selected") and tile
    end
    if key then
        tour.tap(panel, key)
        tour.sleep(0.2)
    end
    return true
end

local function press_first(panel, keys)
    if pick_from_board(panel) then return end
    for _, key in ipairs(keys) do
        if tour.can_tap(panel, key) then
            tour.tap(panel, key)
            tour.sleep(0.2)
            return
        end
    end
end

local function preferred(panel, keys)
    if panel == "BattleNPCDoubleChoosePanel" and battle.hero().mState.HpPercent < 0.7 then return { "addHP" } end
    if panel == REVIVE and player.revives then return { "playAD", "playFree" } end
    return keys
end

--- Answers the panel that stops the battle, if there is one, and says whether there was.
function player.answer()
    if tour.is_open(GUIDE) and tour.is_shown(GUIDE, "nextBtn") then
        battle.steer(0, 0)
        player.on_panel(GUIDE)
        tour.press("Space")
        tour.frames(2)
        return true
    end
    for _, answer in ipairs(ANSWERS) do
        local panel = answer[1]
        if tour.is_open(panel) then
            battle.steer(0, 0)
            if panel == "BattleSelectPanel" then tour.sleep(1.8) end
            player.on_panel(panel)
            tour.wait(function()
                -- One panel can come up over another.
                for _, other in ipairs(ANSWERS) do
                    if tour.is_open(other[1]) then press_first(other[1], preferred(other[1], { table.unpack(other, 2) })) end
                end
                return not tour.is_open(panel) or tour.is_shown(GUIDE, "nextBtn")
            end, 40, "a way out of " .. panel)
            return true
        end
    end
    return false
end

-- Dangers. Each is a function of a place and a time from now, which says how badly that would end, from 0 to about 1.

-- A blow lands a moment after its warning has gone.
local LINGER = 0.45
-- The warnings in the order first seen, and by key: a table's keys come in the order of their hashes, which differs
-- from one process to the next, and so would the order in which the dangers are summed.
local first_seen, warnings, warned = {}, {}, {}

local function key_of(thing, life) return thing:GetHashCode() .. ":" .. life end

local function noticed(thing, life)
    local key = key_of(thing, life)
    first_seen[key] = first_seen[key] or Time.Now
    return Time.Now - first_seen[key] >= player.reaction
end

-- Deeper inside is worse, so that there is always a way out to follow.
local function inside(depth) return depth > 0 and 0.5 + depth * 0.25 or 0 end

local function circle(cx, cz, radius)
    return function(x, z) return inside(radius + BODY - math.sqrt((x - cx) ^ 2 + (z - cz) ^ 2)) end
end

local function strip(cx, cz, dx, dz, length, width)
    return function(x, z)
        local along, across = (x - cx) * dx + (z - cz) * dz, math.abs((x - cx) * dz - (z - cz) * dx)
        return along > -BODY and along < length + BODY and inside(width / 2 + BODY - across) or 0
    end
end

local function shot(cx, cz, dx, dz, speed)
    return function(x, z, time)
        local early = math.max(0, time - 0.15) * speed
        return strip(cx + dx * early, cz + dz * early, dx, dz, 0.35 * speed, 0.6)(x, z)
    end
end

-- Spikes do not stop him as stones and water do: he walks onto them, and each step onto them hurts. They sting a body
-- that meets the small square in the middle of their cell.
local SPIKES = 20000
local STING_X, STING_Z = 0.2, 0.2 * GameLogic.GLOBAL_Z_SCALE
local known_spikes = {}
-- Whether he is fighting the room. Between the fight and the door he keeps off spikes as he does off stones: his way to
-- the loot, a character or the door may run beside them, where a sting counted as a danger would hold him still.
local fighting = false

--- The room's spikes: the middles of their cells, and the cells by key. Read once for each grid of the room, which the
--- map makes anew when a wave changes it; the grid is held here so that its proxy stays the same while it does.
local function spikes()
    local map = GameLogic.MapCreator
    local grid = map:GetFindPathRect()
    if not rawequal(known_spikes.grid, grid) then
        local found, cells = {}, {}
        for y = 0, map:GetHeight() - 1 do
            for x = 0, map:GetWidth() - 1 do
                if map:GetGoodID(x, y) == SPIKES then
                    local at = map:GetWorldPosition(x, y)
                    found[#found + 1], cells[x .. "," .. y] = { x = at.X, z = at.Z }, true
                end
            end
        end
        known_spikes = { grid = grid, found = found, cells = cells }
    end
    return known_spikes
end

-- Spikes stand still, and his way round them (`battle.next_step`) turns at the next cell, so only his first stride is
-- weighed against them: his later strides run on in a straight line past that turn, and would count a bank of spikes
-- that the way only skirts as a danger on it, which would hold him still beside it for good.
local function stings(found)
    return function(x, z, time)
        if time > STRIDES[1] then return 0 end
        local total = 0
        for _, at in ipairs(found) do
            total = total
                + inside(math.min(STING_X + BODY - math.abs(x - at.x), STING_Z + BODY - math.abs(z - at.z)))
        end
        return total
    end
end

local function dangers()
    local found, hero = {}, battle.hero()
    if not player.dodges then return found end
    local spiked = fighting and spikes().found or {}
    if #spiked > 0 then found[1] = stings(spiked) end
    local prompts = SkillPromptManager.Instance.Showing
    for i = 0, prompts.Length - 1 do
        local prompt = prompts[i]
        if not prompt.Name:find(FRIENDLY_PROMPT) and noticed(prompt, prompt.Life) then
            local at, ahead = prompt.pos, prompt.Transform.Forward
            local threat = typeof(AimedPrompt):IsInstanceOfType(prompt)
                    and strip(at.X, at.Z, ahead.X, ahead.Z, prompt.Range, prompt.Width)
                or circle(at.X, at.Z, prompt.Range)
            local key = key_of(prompt, prompt.Life)
            local warning = warned[key]
            if not warning then
                warning = { key = key }
                warned[key], warnings[#warnings + 1] = warning, warning
            end
            warning.threat, warning.seen = threat, Time.Now
        end
    end
    local kept = {}
    for _, warning in ipairs(warnings) do
        if Time.Now - warning.seen > LINGER then
            warned[warning.key] = nil
        else
            kept[#kept + 1], found[#found + 1] = warning, warning.threat
        end
    end
    warnings = kept
    local bullet = BulletManager.Instance.First
    while bullet do
        local owner = bullet.Owner
        -- A lob that hurts only where it lands is no danger on its way: its warning on the floor stands for it.
        local lobbed = typeof(CurveBullet):IsInstanceOfType(bullet) and bullet.HarmlessInFlight
        if not bullet.IsRecycled and not lobbed and owner and owner.uniqueId ~= hero.uniqueId and owner.classId >= 30000
            and noticed(bullet, bullet.Generation) then
            local at, way = bullet:GetCurPos(), bullet.MoveDir
            found[#found + 1] = bullet.Speed > 0 and shot(at.X, at.Z, way.X, way.Z, bullet.Speed) or circle(at.X, at.Z, 1)
        end
        bullet = bullet.Next
    end
    return found
end

-- Moving

--- Whether a place is open floor; `or_spikes` lets spikes count, for where his feet can take him.
local function is_floor(x, z, or_spikes)
    local map = GameLogic.MapCreator
    local half_width, half_depth = map:GetWidth() / 2, map:GetHeight() / 2 * GameLogic.GLOBAL_Z_SCALE
    if math.abs(x) > half_width - 0.4 or math.abs(z) > half_depth - 0.4 then return false end
    local cell = map:GetRoomXY(x, z)
    return map:IsEmpty(cell.X, cell.Y) or or_spikes and spikes().cells[cell.X .. "," .. cell.Y] or false
end

-- He cannot walk through a monster, a boss or any other, so the way out of a blow never lies through one: pressed
-- between two who flank him and a pond, he would push against them in the warning until it landed. A step that leaves
-- a body that he stands against is clear.
local function is_passable(bodies, here, x, z)
    for _, body in ipairs(bodies) do
        local after = (x - body.x) ^ 2 + (z - body.z) ^ 2
        if after < body.reach ^ 2 and after < (here.X - body.x) ^ 2 + (here.Z - body.z) ^ 2 then return false end
    end
    return true
end

local function bodies()
    local found = {}
    for _, monster in ipairs(battle.monsters()) do
        if monster.mState and not monster.mState.IsEntityDead then
            local at = monster.Position
            found[#found + 1] = { x = at.X, z = at.Z, reach = monster.Width + BODY }
        end
    end
    return found
end

local function risk(threats, others, here, dx, dz)
    local total, length, x, z = 0, math.max(1, math.sqrt(dx * dx + dz * dz)), here.X, here.Z
    local blocked = false
    for _, time in ipairs(STRIDES) do
        local to_x, to_z = here.X + dx / length * SPEED * time, here.Z + dz / length * SPEED * time
        local open = is_floor(to_x, to_z, fighting) and is_passable(others, here, to_x, to_z)
        blocked = blocked or (dx ~= 0 or dz ~= 0) and not open
        if not blocked then x, z = to_x, to_z end
        for _, threat in ipairs(threats) do total = total + threat(x, z, time) * (1 + time) end
    end
    return total + (blocked and total > 0 and 1 or 0)
end

local function sign(value) return value > 0.12 and 1 or value < -0.12 and -1 or 0 end

-- A hero who lets go of the stick while the monster that he is after stands out of his reach does not stand: his
-- weapon rushes him at it, this far in a blink, before he can turn away.
local RUSH = 3

local function rush_risk(threats, here, goal)
    local dx, dz = goal.X - here.X, goal.Z - here.Z
    local length = math.sqrt(dx * dx + dz * dz)
    local reach, total = math.min(length, RUSH), 0
    if reach <= 0 then return 0 end
    for i = 1, 3 do
        local x, z = here.X + dx / length * reach * i / 3, here.Z + dz / length * reach * i / 3
        for _, threat in ipairs(threats) do total = total + threat(x, z, 0.1) end
    end
    return total
end

--- The way that he takes towards the goal, or none, among the threats: a step of -1, 0 or 1 on each axis, and whether
--- the way that he wants is safe.
function player.choose(goal, threats)
    local here = battle.hero().Position
    local others = #threats > 0 and bodies() or {}
    local step = goal and battle.next_step(goal) or here
    local want_x, want_z = sign(step.X - here.X), sign(step.Z - here.Z)
    local function cost_of(dx, dz)
        local cost = risk(threats, others, here, dx, dz)
        if goal and dx == 0 and dz == 0 and #threats > 0 then cost = cost + rush_risk(threats, here, goal) end
        return cost
    end
    local best_x, best_z, least = want_x, want_z, cost_of(want_x, want_z)
    local safe = least == 0
    for dx = -1, safe and -2 or 1 do
        for dz = -1, 1 do
            local cost = cost_of(dx, dz) + 0.02 * (math.abs(dx - want_x) + math.abs(dz - want_z))
            if cost < least then best_x, best_z, least = dx, dz, cost end
        end
    end
    return best_x, best_z, safe
end

--- A round warning of a blow, for `choose`.
player.circle = circle

--- Heads for the goal, or stands without one, unless another way is safer. Says whether he is out of danger.
local function move(goal)
    local x, z, safe = player.choose(goal, dangers())
    battle.steer(x, z)
    return safe
end

-- Fighting

local function cast()
    for slot, key in ipairs { "Q", "E" } do
        local face = tour.find("BattleSkillPanel", "skillIcon_" .. slot)
        local function is_clear(cover) return tour.find(face, cover):GetComponent(typeof(Image)).Culled end
        if face.ActiveInHierarchy and is_clear("gray") and is_clear("cd") then return tour.press(key) end
    end
end

-- How much farther a monster over a pond or a wall seems: he fights those on the floor first, as they come to him.
local AFLOAT = 6
-- Seconds after which a monster in reach that he has not hurt is taken to be out of his sight, and then seconds of a
-- walk towards it before he stands to try again.
local UNHURT, CLOSER = 3, 1.5
-- How much nearer another monster must be before he turns from the one that he is after: two that stand as far from
-- him would each take his eye in turn as he sways, and neither would ever be taken for hidden.
local KEEP_TO = 1

-- Shots do not pass a fence or a bale, so a monster in reach may still be hidden from him; and he strikes only as he
-- stands.
local watched = { hp = 0, since = 0 }
local function is_hidden(monster)
    local hp, now = monster.mState.Hp, Time.Now
    if monster ~= watched.monster or hp ~= watched.hp or now - watched.since > UNHURT + CLOSER then
        watched.monster, watched.hp, watched.since = monster, hp, now
    end
    return now - watched.since > UNHURT
end

-- A leap lands him on the monster nearest him, and a blow's warning is drawn about the one who deals it: a careful
-- player does not leap while one shows, though it came up too late for him to have stepped from it yet.
local function is_warned()
    local prompts = SkillPromptManager.Instance.Showing
    for i = 0, prompts.Length - 1 do
        if not prompts[i].Name:find(FRIENDLY_PROMPT) then return true end
    end
    return false
end

local function fight()
    local nearest, least, rank = nil, math.huge, math.huge
    for _, monster in ipairs(battle.monsters()) do
        local at = monster.Position
        local distance = battle.distance(at)
        local cost = distance + (is_floor(at.X, at.Z) and 0 or AFLOAT) - (monster == watched.monster and KEEP_TO or 0)
        if cost < rank then nearest, least, rank = monster, distance, cost end
    end
    local in_reach = not nearest
        or battle.hero().logicController:IsTargetInAttackRange(nearest, 0) and not is_hidden(nearest)
    if move(not in_reach and nearest.Position or nil) and least < 4.5 and not is_warned() then cast() end
end

-- Between fights

local FIRST_CHARACTER, LAST_CHARACTER = 90001, 90010

--- Where the characters of the room's map stand. Those who come after a fight stand before the door, on his way.
local function characters()
    local map, found = GameLogic.MapCreator, {}
    for y = 0, map:GetHeight() - 1 do
        for x = 0, map:GetWidth() - 1 do
            local tile = map:GetGoodID(x, y)
            if tile >= FIRST_CHARACTER and tile <= LAST_CHARACTER then found[#found + 1] = map:GetWorldPosition(x, y) end
        end
    end
    return found
end

local function is_over() return tour.is_open(RESULT) or not GameLogic.InGame end

--- Plays on until `done()` holds; says false if the run ended first.
local function act_until(done, act, seconds, what)
    tour.wait(function()
        if is_over() or done() then return true end
        if not player.answer() and not battle.hero().mState.IsEntityDead then act() end
        tour.frames(player.thinks_every - 1)
    end, seconds, ("%s of room %d (map %d)"):format(what, battle.room(), GameLogic.MapCreator:GetTmxId()))
    battle.steer(0, 0)
    return not is_over()
end

local function for_seconds(seconds)
    local over = Time.Now + seconds
    return function() return Time.Now > over end
end

--- Plays the room that he is in, and goes through its door. Says false when the run is over.
function player.play_room()
    local room, map, began = battle.room(), GameLogic.MapCreator:GetTmxId(), Time.Now
    player.on_room(room)
    fighting = true
    local fought = act_until(battle.is_door_open, fight, 400, "the fight")
    fighting = false
    if not fought then return false end
    local entry = { room = room, map = map, seconds = Time.Now - began, hp = battle.hero().mState.HpPercent }
    player.log[#player.log + 1] = entry
    -- One who stood in the doorway as it opened is through it before he has looked round, and the room beyond is the
    -- next one to fight: he must not take its far door for this one's.
    local function gone() return battle.room() ~= room end
    local function curtain()
        return act_until(function() return not LoadingQuickController.IsUpdate() end, function() end, 10, "the curtain")
    end
    -- The loot flies in, and whoever waits for the fight's end comes out.
    local loot = for_seconds(1.5)
    if not act_until(function() return gone() or loot() end, move, 60, "the loot") then return false end
    for _, spot in ipairs(gone() and {} or characters()) do
        local tired = for_seconds(8)
        local function arrived() return gone() or tired() or battle.distance(spot) < 1 end
        if not act_until(arrived, function() move(spot) end, 90, "the way to a character") then return false end
    end
    if gone() then return curtain() end
    local beyond = Vector3(0, 0, (GameLogic.MapCreator:GetHeight() / 2 + 1) * GameLogic.GLOBAL_Z_SCALE)
    local function at_door() return gone() or LoadingQuickController.IsUpdate() end
    return act_until(at_door, function() move(beyond) end, 120, "the way to the door") and curtain()
end

--- Plays from wherever the run stands to its result screen, and says whether he won.
function player.play_run()
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the hero")
    tour.wait_closed("LoadingPanel")
    while player.play_room() do
    end
    tour.wait_panel(RESULT)
    return battle.run():GetBPass()
end

--- The log, a room to a line.
function player.report()
    local lines = {}
    for i, entry in ipairs(player.log) do
        lines[i] = ("room %2d, map %d: %3.0f s, %3.0f %% HP"):format(entry.room, entry.map, entry.seconds, entry.hp * 100)
    end
    return table.concat(lines, "\n")
end

return player
