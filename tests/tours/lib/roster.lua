-- The creatures in the tables, and which of them a player can meet.
local roster = {}

local FIRST_ID, LAST_ID = 30000, 89999
local TRAINING_DUMMY = 39999
-- The abyss's beast attacks only as its fight's rounds command, never on its own in a room.
local ABYSS_BEAST = 70001

local in_list = tour.each

local function in_array(array) return tour.each(array, array and array.Length or 0) end

--- Every monster, boss and tower, as a Lua list of ids.
function roster.ids()
    local ids = {}
    for id = FIRST_ID, LAST_ID do
        if id ~= TRAINING_DUMMY and id ~= ABYSS_BEAST and GameGlobal.Data:GetMonsterData(id) then ids[#ids + 1] = id end
    end
    return ids
end

--- A living creature's attacks, as a Lua list.
function roster.attacks(creature)
    local logic = creature.logicController
    local attacks = { logic:GetNormalSkill() }
    while logic:GetActiveSkill(#attacks - 1) do attacks[#attacks + 1] = logic:GetActiveSkill(#attacks - 1) end
    return attacks
end

function roster.steps(attack) return in_list(SkillActionManger.Instance:GetAcion(attack.actionId).mainTrack.Steps) end

--- The ids that a living creature bursts into or summons, as a Lua list.
function roster.offspring(creature)
    local ids = {}
    if creature:GetType().Name == "EntityMonsterDivide" then ids[1] = creature.divideEntityId end
    for _, attack in ipairs(roster.attacks(creature)) do
        for step in roster.steps(attack) do
            if step:GetType().Name == "SummonEvent" then
                for id in in_array(step.entityIds) do ids[#ids + 1] = id end
            end
        end
    end
    return ids
end

local function note_map(placed, chapter, map_id)
    local map = RoomMap()
    TMXUtil.Read_Wave(MapHelper.GetTmxContent(chapter, map_id), map)
    for wave in in_list(map.waveList) do
        for x = 0, map.width - 1 do
            for y = 0, map.height - 1 do placed[wave:Get(x, y)] = true end
        end
    end
    for id in in_list(map.randomGroup) do placed[id] = true end
end

--- Each map of a chapter once, as a Lua list of {map, room}, with the first room that may draw it.
function roster.maps(chapter)
    local maps, seen = {}, {}
    for number = 0, ChapterDataHelper.GetFloor(GameGlobal.Data:GetChapterData(chapter)) do
        for map in in_array(GameGlobal.Data:GetPointData(chapter, number):GetIntArray(RoomColumn.Maps.value__)) do
            if not seen[map] then maps[#maps + 1] = { map = map, room = number } end
            seen[map] = true
        end
    end
    return maps
end

--- The set of the tiles, creatures among them, that stand in some room of some chapter.
function roster.placed()
    local placed = {}
    for chapter = 1, GameGlobal.Data:GetMaxChapterDataId() do
        for _, entry in ipairs(roster.maps(chapter)) do note_map(placed, chapter, entry.map) end
    end
    return placed
end

return roster
