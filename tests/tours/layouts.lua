--!dev
-- A run draws only some of its chapter's maps. This plays every one, from the entry to the door, so that none can lock.
-- `--set only=3-5` plays some chapters; --window pictures each map. The server opens a run only in a chapter that the
-- record has reached, which the developer console's command moves on to each chapter in turn.
local battle = require "lib/battle"
local player = require "lib/player"
local roster = require "lib/roster"
local strength = require "lib/strength"

battle.choices = "decline"
player.dodges = false
battle.start()
battle.keep_alive()

local function begin(chapter)
    battle.run():QuitBattle()
    battle.leave()
    battle.reach(chapter)
    battle.enter(chapter)
    tour.equal(battle.run():GetBattleChapterPId(), chapter, "the chapter")
    strength.tune(chapter, 30, 12)
end

local first, last = tostring(tour.args.only or "1-" .. GameGlobal.Data:GetMaxChapterDataId()):match("^(%d+)%-?(%d*)$")
for chapter = tonumber(first), tonumber(last) or tonumber(first) do
    local floor = ChapterDataHelper.GetFloor(GameGlobal.Data:GetChapterData(chapter))
    begin(chapter)
    for _, entry in ipairs(roster.maps(chapter)) do
        if entry.room > 0 and entry.room < floor then
            -- The only way out of the last room is the win.
            if battle.room() == floor then begin(chapter) end
            battle.skip_to(entry.room, entry.map)
            tour.equal(GameLogic.MapCreator:GetTmxId(), entry.map, "the map")
            tour.spawn(function()
                tour.sleep(1.8)
                tour.shot("map-" .. entry.map)
                -- A survival room's countdown shows in its own room alone, never over another's waves.
                tour.check(not tour.is_shown("BattleInfoPanel", "surivie") or GameLogic.RoomGenTaskManager:IsFixedTimeType(),
                    "map %d shows a survival room's countdown", entry.map)
            end)
            tour.check(player.play_room(), "the run ended in map %d", entry.map)
        end
    end
end
