-- Each start finds one of its files damaged. The game says so or recovers, and the player keeps what the server has.
local main = require "lib/main"
local visitor = require "lib/visitor"

local COINS = 1
local memo = tour.memo

--- Overwrites the second half of each such file.
local function damage(pattern)
    tour.check(#tour.files(pattern) > 0, "there is no %s", pattern)
    for _, path in ipairs(tour.files(pattern)) do
        local file = assert(io.open(path, "r+b"))
        local size = file:seek("end")
        file:write(("\xA5"):rep(size - file:seek("set", size // 2)))
        file:close()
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

-- What is checked in each process, which then damages a file for the next. Killing it keeps the damage from being written over.
local starts = {
    function()
        visitor.go_home()
        tour.sleep(3)
        visitor.go_home()
        visitor.check_books()
        memo.holdings = holdings()
        damage("preferences.json")
    end,
    function()
        tour.allow_error("preferences")
        recovers()
        tour.publish_update("scripts/hotfix/patches.lua", "UPDATED = true")
    end,
    function()
        recovers()
        damage("*corvane_db*.db")
    end,
    function()
        tour.allow_error("atabase")
        is_told()
        return "db"
    end,
    function()
        recovers()
        damage("*.ab")
    end,
    function()
        tour.allow_error("")
        recovers()
    end,
}

local delete = starts[tour.run]()
if tour.run < #starts then tour.restart { kill = true, delete = delete } end
