-- The window's mouse lies over the bottom bar, or moves over it, while a run is started from the main screen: a tap
-- lands where it was aimed, however the mouse moves meanwhile.
local login = require "lib/login"
local main = require "lib/main"

login.enter()
main.wait_ready()

-- A mouse that moves a little every frame, as a hand on it does, between two places on the bottom bar.
local moves = 0
local mouse = tour.spawn(function()
    while true do
        moves = moves + 1
        tour.mouse_to(425 + moves % 2 * 30, 65)
        coroutine.yield()
    end
end)

tour.tap("MainPanel", "start")
tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run that the tap started")
mouse.stop()
tour.check(moves > 2, "the mouse moved during the tap")
