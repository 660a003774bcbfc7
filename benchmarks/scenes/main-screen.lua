-- A player's main screen after the first chapter, with a window: the chapter page held still, the first frames of the
-- shop and of the pass, the pass held still, and then scrolled. The still spans play in real time, paced and drawn as the desktop game
-- is, and note the process's processor time in cores and the pictures shown a second.
-- ./tour benchmarks/scenes/main-screen.lua --window prints them as well.
local ending = require "lib/ending"
local main = require "lib/main"

local SPAN, SETTLE = tonumber(tour.args.span) or 10, 4
local MAIN, PASS, BUTTON = "MainPanel", "PassCheckPanel", "passCheckBtn"
local POPUPS = { { "BattleRewardPanel", "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" },
    { "LevelUpRewardPanel", "directGetRew" }, { "FirstTopUpPanel", "ButtonClose" },
    { "MainPassCheckActivePanel", "closeBtn" } }

local function note(name, figure)
    if bench then bench:Note(name, figure) end
end

--- The span begins once the screen has been left alone in real time for as long as the window waits before it rests.
local function still(name)
    tour.live(SETTLE)
    local cores, pictures = tour.live(SPAN)
    note(name .. " cores", cores)
    note(name .. " pictures", pictures)
    print(("%-12s %.2f cores, %4.1f pictures a second, over %d s"):format(name, cores, pictures, SPAN))
end

--- Times the frames from the tap that opens a panel until it has stood for a while, paced as the desktop game is.
local function opening(name, tap, ready)
    if bench then
        bench.PacesFrames = true
        bench:Record(name)
    end
    tap()
    tour.wait(ready, 5, name .. " to open")
    tour.sleep(1)
    if bench then
        bench:Record(nil)
        bench.PacesFrames = false
    end
end

ending.first_chapter()
main.after_run(POPUPS)
main.wait_ready()
tour.sleep(3)
still("main")

local function screen() return GameGlobal.UIController:GetUIController(UIConst.MainPanel) end
opening("shop", function() tour.tap(MAIN, "shop") end, function() return screen():GetMenuId() == 0 end)
tour.tap(MAIN, "chapter")
main.wait_ready()

if not tour.can_tap(MAIN, BUTTON) and tour.is_shown(MAIN, "activeDir") then
    tour.tap(MAIN, "activeDir")
    tour.sleep(0.6)
end
opening("pass", function() tour.tap(MAIN, BUTTON) end, function() return tour.is_open(PASS) end)
-- The pass offers its paid track by itself the first time.
local offer = tour.find(PASS, "activePanel")
if offer.ActiveInHierarchy then
    tour.tap(offer, "closeBtn")
    tour.wait(function() return not offer.ActiveInHierarchy end, 3, "the offer to close")
end
still("pass")

-- Its list of levels dragged up and back, paced as the desktop game is.
if bench then
    bench.PacesFrames = true
    bench:Record("pass scrolled")
end
tour.drag(375, 260, 375, 560, 1, 0.1)
tour.drag(375, 560, 375, 260, 1, 0.1)
if bench then
    bench:Record(nil)
    bench.PacesFrames = false
end
