-- The storyteller's sets outlive a kill straight after one is taken: the hero holds its four skills, the storyteller
-- does not come back, and the next storyteller of the series offers only what the first left.
local battle = require "lib/battle"
local choices = require "lib/choices"
local login = require "lib/login"

local ADVENTURE = "BattleAdventurePanel"

--- Draws the run's adventures again until this is the one of its room, and plays that room.
local function reach(id, room)
    tour.wait(function()
        GameLogic.BattleAdventure:Startup()
        local event = GameLogic.BattleAdventure:FindEvent(1, room)
        return event and event.id == id
    end, 5, "adventure " .. id)
    battle.skip_to(room)
    battle.clear_room()
end

--- The icons of the skills held, on the pause panel.
local function icons()
    tour.press("Escape")
    tour.wait_panel("BattlePausePanel")
    tour.sleep(0.3)
    local count = tour.find(tour.find("BattlePausePanel", "pSkillGroup"), "Content").Transform.Children.Count
    tour.shot("pause-" .. tour.run)
    tour.press("Escape")
    tour.wait_closed("BattlePausePanel")
    return count
end

local function gain(key) return table.concat(choices.gained(function() tour.tap(ADVENTURE, key) end), " ") end

local function skills()
    local ids, words = battle.run():GetPassiveSkills(), {}
    for i = 0, ids.Count - 1 do words[#words + 1] = tostring(ids[i]) end
    table.sort(words)
    return table.concat(words, " ")
end

if tour.run == 1 then
    battle.start()
    battle.pick()
    reach(1, 1)
    battle.meet(ADVENTURE)
    tour.memo.third = choices.card(ADVENTURE, "skill_double_column3")
    tour.equal(gain("skill_double_column2"), "1004 1102 1106 1202", "the frost set")
    tour.memo.skills, tour.memo.icons = skills(), icons()
    tour.frames(2)
    tour.restart { kill = true }
else
    login.enter()
    tour.wait_panel("TipPanel")
    tour.sleep(0.5)
    tour.shot("unfinished")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.enter()
    tour.sleep(1.5)
    tour.equal(skills(), tour.memo.skills, "the skills, with the frost set")
    tour.check(not tour.is_open(ADVENTURE), "the storyteller came back")
    tour.equal(icons(), tour.memo.icons, "the skills' icons on the pause panel")
    reach(5, 3)
    battle.meet(ADVENTURE, "sets-after-restart")
    tour.equal(choices.card(ADVENTURE, "skill_double_column2"), tour.memo.third, "the second card")
    tour.check(not tour.is_shown(ADVENTURE, "skill_double_column3"), "the frost set is offered again")
    tour.equal(gain("skill_double_column2"), "1002 1103 1107 1203", "the storm set")
end
