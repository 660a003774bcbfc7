-- The tests' tour of a new player's first hour, its rooms and the main screen's doors that pay out, whole and in a
-- window, as `./tour --window` plays it but for its screenshots: a player takes none. Then what a player does next, and
-- where his first hour reaches its highest: he looks through the main screen's pages, each shown as he sees it, in real
-- time and drawn at the desktop game's rate (the tour draws four pictures a second of wall time while its clock runs
-- many times as fast, so that a page shown for a second of the game's clock was hardly painted), and starts his
-- next run, its curtain in real time too, and plays its first rooms.
local battle = require "lib/battle"
local main = require "lib/main"
local player = require "lib/player"

local PAGES = { "shop", "equip", "skill", "talent", "chapter" }
local SEEN, CURTAIN, ROOMS = 1.5, 4, 2

function tour.shot() end

assert(loadfile("tests/tours/first-hour.lua", "t"))()

main.wait_ready()
for _, page in ipairs(PAGES) do
    tour.tap("MainPanel", page)
    tour.live(SEEN)
end
main.wait_ready()
tour.tap("MainPanel", "start")
tour.live(CURTAIN)
tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the next run's hero")
tour.wait_closed("LoadingPanel")
for _ = 1, ROOMS do
    tour.check(player.play_room(), "the hero fell in room %d of the run after the first hour", battle.room())
end
