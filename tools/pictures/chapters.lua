--!dev
-- One room of each chapter, whole, with its stones, its water and whoever one meets there, for the sheet of chapters.
-- tools/pictures/chapters makes docs/pictures/chapters.png of these shots. The server opens a run only in a chapter that
-- the record has reached, which the developer console's command moves on to each chapter in turn.
local battle = require "lib/battle"

-- A rest of each chapter, as its maps draw it: stones, water, and a healer, a chest, a matchmaker or a tower, none of them
-- in the middle column, where the hero who carries the view stands.
local ROOMS = { 121, 231, 331, 432, 531, 631, 732, 832 }
local ROOM_TYPE_COLUMN = 3
-- What a fight lays over the room: bars, the stick, the skill buttons, pointers to what lies off the screen, a deed's banner.
local HUD = { "BattleInfoPanel", "BattleJoyPanel", "BattleSkillPanel", "BattleTargetInfoPanel", "AchieveMentTipPanel" }

-- How far the view is raised above the one a fight frames, in world units: the whole backdrop shows over the far wall,
-- and the near wall comes down to the foot of the picture.
local RAISE = tonumber(tour.args.raise) or 4.5

--- The first room of the chapter that is a meeting rather than a fight.
local function first_meeting(chapter)
    local room = 1
    while GameGlobal.Data:GetPointData(chapter, room):GetInt(ROOM_TYPE_COLUMN) ~= RoomType.NPC do room = room + 1 end
    return room
end

local function picture(chapter, map)
    battle.skip_to(first_meeting(chapter), map)
    tour.wait(function() return not LoadingQuickController.IsUpdate() end, 5, "the room")
    tour.equal(GameLogic.MapCreator:GetTmxId(), map, "the map")
    -- The room is the picture: the hero is out of sight, and nothing of the fight's is laid over it. The view is raised
    -- from where a fight frames the room by putting him further up its middle, with the view following him there.
    local hero = battle.hero()
    CameraControlM.CameraFollow = false
    battle.place(0, GameLogic.MapCreator:GetWorldPosition(5, 0).Z)
    tour.sleep(0.5)
    -- From here the view stays on the hero, wherever he is put.
    local rig = CameraControlM.Instance:GetCameraPosition().Z
    CameraControlM.CameraFollow = true
    battle.place(0, rig + RAISE)
    hero.child:SetActive(false)
    for _, part in ipairs({ "FootDirection", "SkillIndicator" }) do hero.Transform:Find(part).SceneObject:SetActive(false) end
    if hero.hpSlider then hero.hpSlider.SceneObject:SetActive(false) end
    tour.sleep(1.5)
    for _, panel in ipairs(HUD) do
        if tour.is_open(panel) then tour.find(panel):SetActive(false) end
    end
    -- A tower's caption, the one word that stands in these rooms.
    for _ = 1, 4 do
        local caption = SceneObject.Find("caption")
        if not caption then break end
        caption:SetActive(false)
    end
    tour.frames(2)
    tour.shot(("chapter%d"):format(chapter))
    CameraControlM.CameraFollow = false
end

battle.start()
-- The console's button would stand over the first chapter's room.
GMConsoleMod.Instance:SetVisible(false)
for chapter, map in ipairs(ROOMS) do
    if chapter > 1 then
        battle.leave()
        battle.run():Destruct_Info()
        GameGlobal.DB.BattleTable:Clear()
        battle.reach(chapter)
        battle.enter(chapter)
    end
    picture(chapter, map)
end
