-- A new player's still screens, in real time with a window: the title screen, the tutorial's first prompt and its
-- first room, while nobody touches anything. Prints the processor time of each, in cores, and the pictures shown.
-- ./tour benchmarks/scenes/still-screens.lua --window [--set span=SECONDS]
local battle = require "lib/battle"
local player = require "lib/player"

local SPAN = tonumber(tour.args.span) or 10
local GUIDE = "GuideNewPanel"

local function measure(name)
    tour.sleep(2)
    tour.shot(name:gsub(" ", "-"))
    local cores, pictures = tour.live(SPAN)
    print(("%-12s %.2f cores, %4.1f pictures a second, over %d s"):format(name, cores, pictures, SPAN))
end

tour.wait(function() return tour.can_tap("LoginPanel", "login") end, 30, "the title screen")
measure("title")

tour.tap("LoginPanel", "login")
tour.wait(function() return tour.is_open(GUIDE) and tour.can_tap(GUIDE, "nextBtn") end, 60, "the first prompt")
measure("prompt")

local answered = {}
function player.on_panel(panel) answered[panel] = true end
tour.wait(function() return not player.answer() and answered.BattleSelectPanel end, 60, "the first room's offer")
measure("first room")
