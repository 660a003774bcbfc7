-- Each start finds one of its files damaged. The game says so or recovers, and the player keeps what the server has.
local files = require "lib/files"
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

--- Cuts each such file to half its length.
local function cut(pattern)
    tour.check(#tour.files(pattern) > 0, "there is no %s", pattern)
    for _, path in ipairs(tour.files(pattern)) do
        local file = assert(io.open(path, "rb"))
        local bytes = file:read("a")
        file:close()
        file = assert(io.open(path, "wb"))
        file:write(bytes:sub(1, #bytes // 2))
        file:close()
    end
end

--- Restarts without the account's files in the owner-only folder: deleted while the game runs, they would be written
--- again as it closes.
local function restart_without(...)
    local doomed = {}
    for _, name in ipairs { ... } do
        local path = tour.files(name)[1]
        tour.check(path, "there is no %s", name)
        doomed[#doomed + 1] = path:sub(#tour.data + 2)
    end
    tour.restart { delete = doomed }
end

--- Answers the question about the account that was lost, and plays on as a new player.
local function starts_anew(question)
    -- Without its token the install counts as new, and asks for a press first.
    tour.wait(function() return GameGlobal.EVDispatcher end, 5, "the hub")
    tour.wait(function() return tour.can_tap("LoginPanel", "login") end, 10, "the login button")
    tour.tap("LoginPanel", "login")
    tour.wait(function() return tour.is_shown("TipPanel", "tip2") end, 10, "the question")
    tour.equal(tour.text("TipPanel", "tip2"), main.words(question), "the question")
    tour.sleep(2)
    tour.check(not ClientPlayer.MainPlayer.IsServerLogin, "signed in without the account's token")
    tour.shot(question)
    local before = ClientPlayer.MainPlayer.GameId
    tour.tap("TipPanel", "sure")
    visitor.go_home()
    visitor.check_books()
    tour.check(ClientPlayer.MainPlayer.GameId ~= before, "the account is the same")
    memo.holdings = holdings()
end

local function is_told_in_a_dialog()
    tour.wait(function() return tour.is_shown("TipPanel", "mid") end, 30, "a message")
    tour.sleep(0.5)
    tour.shot("told-" .. tour.run)
    tour.tap("TipPanel", "mid")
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
        -- Set aside for the server's record, which the player is told of.
        damage("*corvane_db*.db")
        is_told_in_a_dialog()
        tour.check(#tour.files("*corvane_db*.db.damaged-*") == 1, "the damaged file was not kept")
        recovers()
        tour.restart()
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
        tour.restart()
    end,
    function()
        -- A backup of the saved game, and play that it lacks.
        files.copy(files.saved_game(), files.saved_game() .. ".backup")
        visitor.go_home()
        visitor.set_out()
        visitor.go_home()
        visitor.check_books()
        memo.holdings = holdings()
        tour.restart()
    end,
    function()
        files.copy(files.saved_game() .. ".backup", files.saved_game())
        recovers()
        tour.restart()
    end,
    function()
        -- A file that a failed copy has left empty.
        assert(io.open(files.saved_game(), "wb")):close()
        recovers()
        tour.check(#tour.files("*corvane_db*.db.empty-*") == 1, "the empty file was not kept")
        restart_without("localAccountId")
    end,
    function()
        recovers()
        tour.check(#tour.files("localAccountId") == 1, "the account's id was not taken back")
        -- The token's secret cut short, as a copy that stopped halfway leaves it.
        cut("keyGameToken")
        tour.restart()
    end,
    function()
        -- Taken back from the last sign-in, as a lost one is.
        recovers()
        restart_without("localAccountToken", "keyGameToken")
    end,
    function()
        starts_anew("login.key_lost")
        restart_without("localAccountId", "keyGameToken")
    end,
    function()
        -- The account's token is kept, and the last sign-in names its id: nothing is asked, and nothing is made anew.
        recovers()
        tour.check(#tour.files("localAccountId") == 1, "the account's id was not taken back")
        restart_without("localAccountId", "localAccountToken", "keyGameToken")
    end,
    function()
        starts_anew("login.other_account")
    end,
}
starts[tour.run]()
