-- For tours that answer the battle's offers and meetings themselves.
local battle = require "lib/battle"
local login = require "lib/login"

local choices = {}

local NAME, MAX_COUNT = 1, 5 -- columns of PassiveSkill

battle.choices = "leave"

local function index_of(list, count, id)
    for i = 0, count - 1 do
        if list[i] == id then return i end
    end
end

--- The level of a skill in the run's record; 0 without it.
function choices.level(id)
    local ids = battle.run():GetPassiveSkills()
    local index = index_of(ids, ids.Count, id)
    return index and battle.run():GetPassiveAllLvs()[index] or 0
end

--- The run's skills, as levels by id.
function choices.levels()
    local ids, levels = battle.run():GetPassiveSkills(), {}
    for i = 0, ids.Count - 1 do levels[ids[i]] = battle.run():GetPassiveAllLvs()[i] end
    return levels
end

--- Does something, and returns the skills that it gave, lowest id first, without the bonus for completing a pair.
function choices.gained(action)
    local before, gained = choices.levels(), {}
    action()
    tour.frames(3)
    for id, level in pairs(choices.levels()) do
        local is_bonus = GameGlobal.Data:GetPassiveSkillData(id):GetInt(MAX_COUNT) == 0
        for _ = (before[id] or 0) + 1, is_bonus and 0 or level do gained[#gained + 1] = id end
    end
    table.sort(gained)
    return gained
end

function choices.name(id) return GameGlobal.Data:GetLan(GameGlobal.Data:GetPassiveSkillData(id):GetInt(NAME)) end

--- The name on a card.
function choices.card(panel, key) return tour.text(tour.find(panel, key), "name") end

--- The server's copy of the run, once it has the whole log. It has one from the end of the first room on.
function choices.server_run()
    local log = GameGlobal.GetModule(typeof(GameActionModule))
    log:Send(GameActionModule.ESendReason.PointEnd)
    tour.wait(function() return log:GetActionLogCount() == 0 end, 10, "the server's acknowledgement")
    return login.record().BattleInfo
end

--- The skills that completing a pair grants. The game gives one to the hero alone, and the server learns of it with
--- the room's end, which sends the whole list.
local function pair_bonuses()
    local bonuses, rows = {}, GameGlobal.Data.PsSkillGroup
    for row in tour.each(rows, rows.Length) do bonuses[row:GetInt(PassiveSkillGroupColumn.BonusSkillId.value__)] = true end
    return bonuses
end

--- Checks that the server's copy of the run holds every skill that the run was given, but a pair's bonus.
function choices.check_server_skills(what)
    local run, bonuses = choices.server_run(), pair_bonuses()
    for id, level in pairs(choices.levels()) do
        if not bonuses[id] then
            local index = index_of(run.PskillIds, run.PskillIds.Count, id)
            tour.equal(index and run.Lvall[index] or 0, level, ("skill %d on the server, %s"):format(id, what))
        end
    end
end

function choices.check_resumed(panel)
    tour.wait_closed(panel)
    tour.check(not GameLogic.Pause, "the battle is still paused after %s", panel)
end

return choices
