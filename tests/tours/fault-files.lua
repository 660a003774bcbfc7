-- Each start finds one of its files damaged. The game says so or recovers, and the player keeps what the server has.
local main = require "lib/main"
local visitor = require "lib/visitor"

local COINS = 1
local memo = tour.memo

--- Overwrites the second half of each such file but the spared one.
local function damage(pattern, spared)
    tour.check(#tour.files(pattern) > 0, "there is no %s", pattern)
    for _, path in ipairs(tour.files(pattern)) do
        if not (spared and path:find(spared, 1, true)) then
            local file = assert(io.open(path, "r+b"))
            local size = file:seek("end")
            file:write(("\xA5"):rep(size - file:seek("set", size // 2)))
            file:close()
        end
    end
end

local function holdings()
    return ("level %d, %d coins"):format(main.module(UserModule):GetUserLevel(), main.module(BagModule):GetCurrencyCount(COINS))
end

local function recovers()
    visitor.go_home()
    visitor.check_books()
    tour.equal(holdings(), memo.holdings, "what the player has")
end

local function is_told()
    tour.wait_panel("LoginPanel")
    tour.wait(function() return tour.is_shown("LoginPanel", "tipBox") end, 10, "a message")
    tour.sleep(0.5)
    tour.shot("told-" .. tour.run)
end

-- One for each process.
local starts = {
    function()
        visitor.go_home()
        tour.sleep(3)
        visitor.go_home()
        visitor.check_books()
        memo.holdings = holdings()
        -- They are read before a script can begin, and written anew at a proper quit.
        damage("preferences.json")
        tour.restart { kill = true }
    end,
    function()
        tour.expect_error("preferences.json is damaged")
        recovers()
        -- Whole, but with an account id that no number can hold.
        local path = tour.files("preferences.json")[1]
        local file = assert(io.open(path, "rb"))
        local text, found = file:read("a"):gsub('"keyUserId":"%d+"', '"keyUserId":"99999999999999999999"')
        file:close()
        tour.equal(found, 1, "account ids in the preferences")
        file = assert(io.open(path, "wb"))
        file:write(text)
        file:close()
        tour.restart { kill = true }
    end,
    function()
        tour.expect_error("preferences.json is damaged")
        recovers()
        tour.restart()
    end,
    function()
        damage("*corvane_db*.db")
        tour.expect_error("could not be opened")
        is_told()
        tour.restart { delete = "db" }
    end,
    function()
        recovers()
        tour.publish_update("scripts/hotfix/patches.lua", "UPDATED = true")
        tour.restart()
    end,
    function()
        -- The bundles that an update has installed, though they still tell their version.
        recovers()
        damage("*.ab", ResourcesManager.VersionBundleName)
        tour.restart()
    end,
    function()
        recovers()
        tour.check(GameGlobal.HotFix:GetLuaEnv():DoString("return UPDATED")[0], "the update was not fetched again")
    end,
}
starts[tour.run]()
