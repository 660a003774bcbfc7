-- A new player's first half hour, by keys and pointer alone, as he sees it: the title screen, the tutorial and chapter 1
-- with its boss, the result, the main screen, and the first rooms of chapter 2. Its pictures are those of
-- docs/pictures/first-half-hour/: ./tour tests/tours/first-half-hour.lua --window --out docs/pictures/first-half-hour
-- At each picture of a fight it checks that no monster in sight stands under the bars at the top.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"
local strength = require "lib/strength"

local GUIDE, BOSS_ROOM, SECOND_CHAPTER_ROOMS = "GuideNewPanel", 9, 2
-- The bars at the top of a fight, in canvas pixels.
local BARS = 200

local pictures = 0
local function shot(name)
    pictures = pictures + 1
    tour.shot(("%02d-%s"):format(pictures, name))
end

local function in_sight(entity)
    local at = Camera.Main:WorldToScreenPoint(entity.Position)
    return at.X > 0 and at.X < 750 and at.Y > 0 and at.Y < 1334, at.Y
end

--- Shoots a fight, and fails if a monster that can be seen stands under the bars.
local function fight_shot(name)
    for _, monster in ipairs(battle.monsters()) do
        local seen, height = in_sight(monster)
        tour.check(not seen or height < 1334 - BARS, "in %s a monster stands under the bars, %.0f pixels from the top", name,
            1334 - height)
    end
    shot(name)
end

local seen = {}
function player.on_panel(panel)
    if seen[panel] then return end
    seen[panel] = true
    tour.sleep(panel == GUIDE and 2 or 0.5)
    shot(panel)
end

function player.on_room(room)
    tour.spawn(function()
        -- The view settles on the room as the curtain rises; in the first room the hero drops in after the welcome.
        if room == 0 then
            tour.wait(function() return seen.BattleSelectPanel and not tour.is_open("BattleSelectPanel") end, 60,
                "the welcome and the first offer")
        end
        tour.sleep(room == 0 and 1.5 or 0.8)
        fight_shot(("room-%d-%d"):format(battle.run():GetBattleChapterPId(), room))
        if room == BOSS_ROOM then
            tour.wait(function() return tour.is_shown("BattleInfoPanel", "bossEntrance") end, 5, "the boss's entrance")
            tour.sleep(0.5)
            shot("boss-entrance")
            tour.check(tour.text("BattleInfoPanel", "bossText") ~= main.words("hud.boss"), "the boss's bar names no boss")
            tour.wait(function() return tour.is_shown("BattleInfoPanel", "bossFall") end, 120, "the boss's fall")
            tour.sleep(0.3)
            shot("boss-fall")
            local off_him = clear.but_the_hero("/bossFall")
            for _, overlap in ipairs(tour.overlaps()) do
                tour.check(not overlap:find("/bossFall", 1, true) or off_him(overlap), "the boss's fall: %s", overlap)
            end
        end
    end)
end

-- The title screen, and the way in.
tour.wait(function() return tour.can_tap("LoginPanel", "login") end, 30, "the title screen")
shot("title")
tour.check(login.enter(true), "a new account entered offline")

-- The tutorial and chapter 1, played as a player who dodges.
local won = player.play_run()
print(player.report())
tour.check(won, "a new hero who dodges fell in room %d", battle.room())
tour.wait(function() return tour.is_shown(GUIDE, "finger") end, 5, "the finger on the cards")
tour.sleep(0.3)
shot("result")
tour.tap(ending.card(2), "top")
tour.sleep(1.5)
shot("prize")
ending.leave()

-- The main screen's greetings.
for _, popup in ipairs { { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" } } do
    tour.wait_panel(popup[1])
    tour.sleep(1.5)
    shot(popup[1])
    tour.tap(popup[1], popup[2])
end
tour.wait(function() return tour.is_shown(GUIDE, "finger") end, 10, "the finger on the start button")
tour.sleep(0.3)
shot("main-screen")
tour.press("Space")
main.wait_ready()
tour.sleep(0.5)
shot("main-screen-ready")

-- The first rooms of chapter 2.
player.log = {}
tour.tap("MainPanel", "start")
tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "chapter 2's hero")
tour.wait_closed("LoadingPanel")
tour.equal(battle.run():GetBattleChapterPId(), 2, "the chapter after the first")
-- A player grows before he takes on chapter 2; this one has only what chapter 1 gave him, so he is given what it expects.
strength.tune(2)
for _ = 1, SECOND_CHAPTER_ROOMS do
    tour.check(player.play_room(), "the hero fell in room %d of chapter 2", battle.room())
end
tour.sleep(1)
fight_shot("chapter-2-onwards")
print(player.report())
print(("%d pictures"):format(pictures))
