-- The saved game is deleted while the game runs, alone or with its folder, or another file is moved into its place or
-- copied over it, or the secrets are deleted, a batch on its way in some, and the player plays on with the server away: the next start has all of that play, and both sides agree once its
-- log is sent. --set case=NAME plays one case alone.
local main = require "lib/main"
local visitor = require "lib/visitor"

local COINS = 1
local memo = tour.memo

local function holdings()
    local user = main.module(UserModule)
    return ("level %d, %d coins, room %d-%d"):format(user:GetUserLevel(), main.module(BagModule):GetCurrencyCount(COINS),
        user:GetUserChapterPId(), user:GetUserPointId())
end

local function database()
    local found = tour.files("*corvane_db_*.db")
    tour.check(#found == 1, "%d saved games", #found)
    return found[1]
end

local cases = {
    { name = "deleted", lose = function(path) assert(os.remove(path)) end },
    {
        name = "folder-deleted",
        lose = function(path)
            for _, part in ipairs { "", "-wal", "-shm" } do os.remove(path .. part) end
            assert(os.remove(path:match("^(.*)/[^/]+$")))
        end,
    },
    {
        name = "replaced",
        lose = function(path)
            local file = assert(io.open(path .. ".new", "wb"))
            file:write(("\xA5"):rep(8192))
            file:close()
            assert(os.rename(path .. ".new", path))
        end,
        kept = "*corvane_db_*.db.replaced-*",
    },
    {
        -- The account's id and token and the saved game's password, with the keys that seal them.
        name = "secrets-deleted",
        lose = function()
            for _, path in ipairs(tour.files("*")) do
                if path:find("/secrets/", 1, true) then assert(os.remove(path)) end
            end
        end,
    },
    {
        name = "overwritten",
        lose = function(path)
            local file = assert(io.open(path, "wb"))
            file:write(("\xA5"):rep(8192))
            file:close()
        end,
        kept = "*corvane_db_*.db.replaced-*",
    },
    -- Deleted while the run's batch is on its way: its reply comes late, or is lost and the batch goes again.
    {
        name = "deleted-in-flight",
        lose = function(path) assert(os.remove(path)) end,
        link = function(bad) tour.lag_link(bad and 240 or 0) end,
    },
    {
        name = "deleted-reply-lost",
        lose = function(path) assert(os.remove(path)) end,
        link = function(bad) tour.lose_first_replies(bad) end,
    },
}
cases = require("lib/cases").chosen(cases)

local case = cases[(tour.run + 1) // 2]
if tour.run % 2 == 1 then
    visitor.go_home()
    if case.link then case.link(true) end
    visitor.set_out()
    visitor.go_home()
    local sender = GameGlobal.Net.netSender
    if case.link then
        tour.wait(function() return sender:IsSending() end, 30, "a batch on its way")
    else
        visitor.check_books()
    end
    memo.kept = case.kept and #tour.files(case.kept)
    case.lose(database())
    if case.link then
        tour.wait(function() return not sender:IsSending() end, 60, "the batch's answer")
        case.link(false)
        visitor.check_books()
    end
    tour.server:Stop()
    visitor.set_out()
    visitor.go_home()
    memo.holdings = holdings()
    memo.user = ClientPlayer.MainPlayer.UserId
    tour.restart()
else
    visitor.go_home()
    visitor.check_books()
    tour.equal(holdings(), memo.holdings, "what the player has after the saved game was " .. case.name)
    tour.equal(ClientPlayer.MainPlayer.UserId, memo.user, "the player's id")
    if case.kept then tour.equal(#tour.files(case.kept), memo.kept + 1, "files kept as " .. case.kept) end
    if cases[(tour.run + 2) // 2] then tour.restart() end
end
