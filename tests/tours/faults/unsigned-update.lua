-- A server named by --server offers packages that the game has no key for: one with a made-up signature, then one with
-- none. ./faults starts that server apart from the game, sets no update key, and gives its folder as server_data.
local login = require "lib/login"

local UPDATES = tour.args.server_data .. "/updates"
local PATCH = "scripts/hotfix/patches.lua"

local function refused(signature)
    tour.expect_error("so it is refused")
    tour.publish_update(PATCH, "UPDATED = true", { to = UPDATES, signature = signature })
    tour.check(login.enter(), "the game entered offline")
    tour.equal(GameGlobal.Version.CurrentResVersion.ResVersionNumber, 1, "the resource version")
    tour.check(not GameGlobal.HotFix:GetLuaEnv():DoString("return UPDATED")[0], "the package's script ran")
end

if tour.run == 1 then
    refused("MEUCIQDmade+up+signature+that+is+no+signature+at+allAAAAAAAAAAAAAAAAAAAAAAAAAAA==")
    tour.restart()
else
    -- Nor did anything of the first stay installed.
    refused("")
end
