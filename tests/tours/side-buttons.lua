-- The main screen's side buttons of a player who has come far enough for most of them, with a fair on: folded, each
-- group shows its first three and a toggle; unfolded, a group grows sideways on a tray, over the stage but never down
-- over the buttons below it, while the stage behind the trays dims, as behind a menu. No text lies over a button or
-- another text either way.
-- ./tour tests/tours/side-buttons.lua --window --out docs/pictures (and --lang tw) takes the pictures.
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"

local GROUPS = { "activeDir", "payDir", "systemDir" }

local function shot(name) tour.shot(tour.lang == "en" and name or name .. "-" .. tour.lang) end

-- The open chest's chapter and room stand on its plinth, which is its button.
local CHEST_WORDS = { "chapterRewlBtnGo/%a+Txt and the button .*chapterRewlBtnGo/chapterRewBtn" }

local function side_button(key)
    return tour.find(tour.find("MainPanel", "mainBtnPart"), key)
end

login.enter()
main.wait_ready()
main.module(UserModule):SetUserLevel(12)
tour.move_calendar(7)
GameGlobal.UIController:GetUIController(UIConst.MainPanel):SendGetMainUiDataPacket()
tour.sleep(1.5)
main.wait_ready()
tour.sleep(1)
shot("side-buttons")
clear.check("the folded side buttons", CHEST_WORDS)

local unfolded, lowest = {}, {}
for _, dir in ipairs(GROUPS) do
    if tour.can_tap("MainPanel", dir) then
        -- Where the folded group ends: unfolding may widen it, never lengthen it.
        lowest[dir] = tour.find("MainPanel", dir).Transform.Parent:GetChild(0).CanvasRect.Y
        tour.tap("MainPanel", dir)
        unfolded[#unfolded + 1] = dir
    end
end
tour.check(#unfolded >= 2, "only %d groups fold", #unfolded)
tour.sleep(0.6)
shot("side-buttons-unfolded")
clear.check("the unfolded side buttons", CHEST_WORDS)
for dir, bottom in pairs(lowest) do
    local now = tour.find("MainPanel", dir).Transform.Parent:GetChild(0).CanvasRect.Y
    tour.check(now >= bottom - 1, "the unfolded group of %s runs %.0f pixels further down", dir, bottom - now)
end
tour.check(tour.can_tap("MainPanel", "achieveBtn") or not tour.is_shown("MainPanel", "achieveBtn"),
    "the deeds are covered: %s", tour.why_not("MainPanel", "achieveBtn"))
for _, dir in ipairs(unfolded) do tour.tap("MainPanel", dir) end
tour.sleep(0.4)
tour.check(not tour.is_shown("MainPanel", "trayShade"), "the stage stays dim with the groups folded")
clear.check("the side buttons folded again", CHEST_WORDS)
tour.check(side_button("tray") == nil or not tour.is_shown(side_button("tray")), "a tray stays up after folding")
