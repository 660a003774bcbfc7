-- A new player's first minutes, by keys and pointer alone: the title screen, the tutorial, chapter 1 and its boss, the
-- result screen and the first sight of the main screen.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"

local GUIDE, BOSS_ROOM = "GuideNewPanel", 9
-- The fight's full-screen cut-ins and a deed's banner lie over everything by design.
-- The fall's banner keeps clear of the hero alone.
local CUT_INS = { "/lihui", clear.but_the_hero("/bossFall"), "AchieveMentTipPanel" }
local LESSONS = { "guide.attack", "guide.dodge", "guide.cast", "guide.meet", "guide.thorns" }

local function floor_words()
    local tip = SceneObject.Find("GuideTips3D") or SceneObject.Find("GuideTips3D(Clone)")
    return tip and tip.Transform:Find("words"):GetComponent(typeof(WorldText))
end

local function floor_text()
    local words = floor_words()
    return words and words.Text
end

local function floor_shade()
    local tip = SceneObject.Find("GuideTips3D") or SceneObject.Find("GuideTips3D(Clone)")
    return tip and tip.Transform:Find("words"):GetComponent(typeof(WorldText)).Color.A or 0
end

local function banner_shown()
    local info = GameGlobal.UIController:GetUIController(UIConst.BattleInfoPanel)
    return info ~= nil and info.ViewMediator ~= nil and info.Mediator.RoomBanner ~= nil
end

--- The words to go on at the foot of the screen hide the drops of energy under them whole, or leave them whole in sight:
--- drops half hidden beside their end read as a part of them.
local function check_the_foot_row()
    local plate = tour.find(GUIDE, "nextBtn").Transform:Find("plate")
    if not plate.SceneObject.ActiveInHierarchy then return end
    local words = plate.CanvasRect
    local cells = tour.find("BattleSkillPanel", "energies").Transform
    for i = 0, cells.ChildCount - 1 do
        local cell = cells:GetChild(i)
        local drop = cell.CanvasRect
        if cell.SceneObject.ActiveInHierarchy and drop:Overlaps(words) then
            tour.check(drop.X >= words.X and drop.XMax <= words.XMax and drop.Y >= words.Y and drop.YMax <= words.YMax,
                "a drop of energy from x %.0f to %.0f half under the words to go on, from x %.0f to %.0f", drop.X,
                drop.XMax, words.X, words.XMax)
        end
    end
end

local seen = {}
function player.on_panel(panel)
    if seen[panel] then return end
    seen[panel] = true
    tour.sleep(panel == GUIDE and 2 or 0.5)
    if panel == GUIDE then check_the_foot_row() end
    tour.shot(panel)
    -- What comes and goes over the fight (the combo, the names over the hero) waits unseen under a dialog's dimming.
    clear.check("the panel " .. panel, CUT_INS)
    -- The tips' skip button stands under the pause button, clear of a panel's heading.
    local heading = tour.find(panel, "heading/ribbon")
    if heading and heading.ActiveInHierarchy and tour.is_shown(GUIDE, "skipBtn1") then
        main.apart(heading, tour.find(GUIDE, "skipBtn1"), "the heading of " .. panel .. " and the tips' skip")
    end
end

function player.on_room(room)
    if room == 0 then
        tour.wait(function() return not player.answer() and seen.BattleSelectPanel end, 30, "the welcome and the first offer")
        tour.sleep(1.5)
        tour.equal(floor_text(), main.words("guide.walk"), "the first lesson")
        -- Written as the curtain lifts, and held under the welcome's offer, it stands out once the skill's name has risen.
        tour.wait(function() return floor_shade() >= 0.99 end, 5, "the first lesson standing out to be read")
        tour.shot("room-0")
        tour.press("Escape")
        tour.wait_panel("BattlePausePanel")
        -- The lesson on the floor waits unseen under the pause, as under any dialog that dims the fight.
        clear.check("the pause over the first lesson", CUT_INS)
        tour.check(not tour.is_shown("BattlePausePanel", "quit"), "the first battle can be given up")
        tour.press("Escape")
        return tour.wait_closed("BattlePausePanel")
    end
    tour.equal(floor_text(), LESSONS[room] and main.words(LESSONS[room]), "the lesson of room " .. room)
    if room <= 3 then
        -- A lesson for a fight goes once the fight is won; the words of a quiet room stay until it is left.
        tour.spawn(function()
            tour.wait(battle.is_door_open, 120, "room " .. room .. " won")
            tour.frames(2)
            tour.equal(floor_text(), nil, "the lesson of room " .. room .. " once it is won")
        end)
    end
    -- Each thing of the fight keeps its own place: the lesson, once read, gets out of the way of the fight it taught,
    -- and leaves no trace on the floor under it.
    if room <= 3 then
        tour.spawn(function()
            local words = floor_words()
            local ended = tour.wait(function()
                if words.Color.A == 0 then return "faded" end
                if battle.is_door_open() then return "won" end
            end, 120, "the lesson of room " .. room .. " out of the fight's way")
            tour.check(ended == "faded", "the lesson of room %d stayed on the floor through its fight", room)
        end)
    end
    -- The door of a quiet room is open as he comes in, so the watch lasts as long as the room's banner shows there too.
    local watch = clear.watch("the fight of room " .. room, CUT_INS)
    tour.spawn(function()
        local function over()
            return not GameLogic.InGame or battle.room() ~= room or (battle.is_door_open() and not banner_shown())
        end
        tour.wait(over, 120, "room " .. room .. " over")
        watch.stop()
    end)
    tour.spawn(function()
        tour.sleep(0.3)
        tour.shot("room-" .. room)
        tour.sleep(room == BOSS_ROOM and 9 or 3)
        if room == 3 or room == 8 or room == BOSS_ROOM then tour.shot("fight-" .. room) end
    end)
end

tour.check(login.enter(true), "a new account entered offline")
local won = player.play_run()
print(player.report())
tour.check(won, "a new hero who dodges fell in room %d", battle.room())
tour.check(not tour.is_open("MainPanel"), "the main screen came before the first battle")

tour.wait(function() return tour.is_shown(GUIDE, "finger") end, 5, "the finger on the cards")
tour.sleep(0.3)
tour.shot("cards")
ending.lesson_gives_way()
tour.shot("cards-read")
clear.check("the cards once the lesson is read", CUT_INS)
tour.check(not tour.can_tap(ending.RESULT, "back"), "the lesson can be walked out of")
tour.press("Space")
tour.sleep(0.3)
tour.check(tour.is_open(ending.RESULT) and tour.is_shown(GUIDE, "finger"), "Space walked out of the lesson")
tour.tap(ending.card(2), "top")
tour.sleep(1.5)
tour.shot("prize")
-- The way back to the main screen and the popups that the run earned: nothing lies over them, and the curtain's words
-- are gone as it lifts over them.
local way_back = clear.watch("the way back to the main screen", CUT_INS)
local curtain_words = tour.spawn(function()
    local last = 0
    while true do
        local shown = 0
        if tour.is_open("LoadingPanel") then
            shown = tour.find("LoadingPanel", "bg").Transform.Parent:GetComponent(typeof(CanvasGroup)).Alpha
            local lifting = shown < last
            tour.check(not (lifting and tour.is_shown("LoadingPanel", "tip")), "the curtain's words linger as it lifts")
        end
        last = shown
        tour.frames(1)
    end
end)
ending.leave()

for _, popup in ipairs { { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" } } do
    tour.wait_panel(popup[1])
    tour.sleep(1.5)
    tour.shot(popup[1])
    clear.check(popup[1])
    tour.tap(popup[1], popup[2])
end
way_back.stop()
curtain_words.stop()
tour.wait(function() return tour.is_shown(GUIDE, "finger") end, 10, "the finger on the start button")
tour.sleep(0.3)
tour.shot("lobby")
tour.press("Space")
main.wait_ready()

local prize = main.module(GuideModule):GetGuideFirstOverIds()
tour.check(main.module(BagModule):GetItemCount(ItemHelper.GetBagType(prize), prize) > 0, "the first card's prize is not in the bag")
tour.check(main.module(UserModule):GetUserLevel() > 1, "the first win gave no level")
ending.check_books()
tour.sleep(1)
local progress = login.record().CustomInfo
tour.equal(progress.Status[0], 1, "battles finished, on the server")
for _, group in ipairs { 1, 2, 3, 12 } do
    tour.check(progress.Flags:Contains(group), "the server lacks group %d", group)
end
