-- A server named by --server loses its database between two plays. It makes no blank player over the saved game: the
-- game says so and keeps its save. ./faults plays phase 1, deletes the server's database, and plays phase 2.
local main = require "lib/main"
local visitor = require "lib/visitor"

--- As the saved game holds it: the modules wait for a login.
local function holdings()
    local user = GameGlobal.DB.UserTable:Get()
    return ("level %d, room %d-%d"):format(user.Level, user.ChapterPId, user.PointId)
end

local saved = tour.data .. "/account-lost.txt"
if tostring(tour.args.phase) == "1" then
    tour.wait(function() return tour.can_tap("LoginPanel", "login") end, 20, "the login button")
    tour.tap("LoginPanel", "login")
    visitor.go_home()
    visitor.set_out()
    visitor.go_home()
    local log = main.module(GameActionModule)
    tour.wait(function() return log:GetActionLogCount() == 0 end, 30, "the log to be acknowledged")
    local file = assert(io.open(saved, "w"))
    file:write(holdings())
    file:close()
else
    tour.wait(function() return tour.is_shown("TipPanel", "sure") end, 30, "the word that the server lost the player")
    tour.check(tour.text("TipPanel", "tip2"):find(main.words(2000025), 1, true), "the words: %s", tour.text("TipPanel", "tip2"))
    tour.sleep(0.5)
    tour.shot("account-lost")
    tour.check(not ClientPlayer.MainPlayer.IsServerLogin, "signed in to a server that has lost the player")
    local file = assert(io.open(saved, "r"))
    tour.equal(holdings(), file:read("a"), "the saved game")
    file:close()
end
