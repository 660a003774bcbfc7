-- One side loses or cannot read its record between two starts: the other side's is taken back, the player is told, and
-- nothing is lost. --set case=NAME plays one case alone.
local battle = require "lib/battle"
local ending = require "lib/ending"
local files = require "lib/files"
local login = require "lib/login"
local main = require "lib/main"
local visitor = require "lib/visitor"

local COINS = 1
-- Of the first group, which is open from the start.
local TALENT = 101
local memo = tour.memo

local function holdings()
    return ("level %d, %d coins, room %d-%d, talent at %d"):format(
        main.module(UserModule):GetUserLevel(),
        main.module(BagModule):GetCurrencyCount(COINS),
        main.module(UserModule):GetUserChapterPId(),
        main.module(UserModule):GetUserPointId(),
        main.module(TalentModule):GetActiveTalentLv(TALENT))
end

local function only(pattern)
    local found = tour.files(pattern)
    tour.check(#found == 1, "%d files match %s", #found, pattern)
    return found[1]
end

--- Overwrites a file from its middle on, or all of it with zeros.
local function damage(path, zeroed)
    local file = assert(io.open(path, "r+b"))
    local size = file:seek("end")
    local from = zeroed and 0 or size // 2
    file:seek("set", from)
    file:write((zeroed and "\0" or "\xA5"):rep(size - from))
    file:close()
end

local function server_database() return tour.data .. "/server/server.db" end

local function empty_server_database() assert(io.open(server_database(), "wb")):close() end

--- A copy of the built-in server's database and its log, taken at a quiet moment, as a backup is.
local function keep_older_server_database()
    files.copy(server_database(), server_database() .. ".older")
    os.remove(server_database() .. ".older-wal")
    if #tour.files("server.db-wal") > 0 then files.copy(server_database() .. "-wal", server_database() .. ".older-wal") end
end

local function older_server_database()
    files.copy(server_database() .. ".older", server_database())
    os.remove(server_database() .. "-wal")
    os.remove(server_database() .. "-shm")
    if #tour.files("server.db.older-wal") > 0 then files.copy(server_database() .. ".older-wal", server_database() .. "-wal") end
end
local function taken_back() return NetHelper.ErrorcodeToTips(ErrorCode.PROTOCOL_RECORD_WANTED) end

-- Each case: how the record is lost between the two starts (a restart's options, or a change at the top of the
-- second, before either side opens its file), and what is left beside it afterwards. The first is played from a first
-- start, so it comes first.
local cases = {
    -- Signed in once and closed in the first battle, before the game stored any action.
    { name = "server-db-emptied-first-start", first_start = true, before = empty_server_database, told = taken_back },
    { name = "server-db-emptied", before = empty_server_database, told = taken_back },
    -- Closed in a run, two rooms cleared: the run comes back with the record, and its end pays what they dropped.
    { name = "server-db-emptied-mid-run", mid_run = true, before = empty_server_database, told = taken_back },
    -- A copy from before the play that it acknowledged, as a backup put back or a disk that lost its last writes leave it.
    { name = "server-db-older", older = true, before = older_server_database, told = taken_back },
    { name = "server-folder-deleted", restart = { delete = "server" } },
    { name = "server-key-lost", restart = { delete = "server/keys" }, kept = "server.db.unreadable-*" },
    { name = "server-db-damaged", before = function() damage(server_database()) end, kept = "server.db.unreadable-*" },
    -- A key of those that seal the database's own: damaged, it would stop them from sealing a fresh one's too.
    {
        name = "server-key-damaged",
        before = function()
            for _, path in ipairs(tour.files("key-*.xml")) do
                if path:find("/server/keys/sealing/", 1, true) then damage(path) end
            end
        end,
        kept = "server.db.unreadable-*",
    },
    {
        name = "client-db-damaged",
        before = function() damage(only("*corvane_db*.db")) end,
        kept = "*corvane_db*.db.damaged-*",
    },
    {
        name = "client-db-zeroed",
        before = function() damage(only("*corvane_db*.db"), true) end,
        kept = "*corvane_db*.db.damaged-*",
    },
}
cases = require("lib/cases").chosen(cases)

local function grow()
    visitor.go_home()
    visitor.set_out()
    visitor.go_home()
    -- A talent point spent, which the server's record keeps as well as the save.
    local talents = main.module(TalentModule)
    if talents:IsHaveTalentPoint() then talents:AddActiveTalentLev(TALENT) end
    visitor.check_books()
    memo.holdings = holdings()
    memo.user = ClientPlayer.MainPlayer.UserId
end

--- A new install signs in and is closed in its first battle, before anything of it is stored.
local function sign_in_only()
    login.enter(true)
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 10, "the first battle")
    tour.equal(GameGlobal.DB.CustomTable:GetLongValue(DBCustomKey.Action_SeqMax_Value), -1, "the last action stored")
    memo.holdings = holdings()
    memo.user = ClientPlayer.MainPlayer.UserId
    memo.slots = login.record().EPos.Count
end

--- Two rooms of a run cleared, and the game closed in the third: the run is saved with what they dropped.
local function into_a_run()
    visitor.go_home()
    local choices = battle.choices
    battle.choices = "pick"
    -- The record's chapter, whose furthest room the run moves on.
    battle.enter(main.module(UserModule):GetUserChapterPId())
    for _ = 1, 2 do
        battle.next_room()
        battle.heal()
        tour.wait(function()
            battle.kill_all()
            return battle.is_door_open()
        end, 30, "the door")
    end
    tour.sleep(0.25)
    GameLogic.Drop:ForceAbsorbEnd()
    battle.next_room()
    tour.wait(function() return main.module(GameActionModule):GetActionLogCount() == 0 end, 10, "the rooms' reports")
    memo.holdings = holdings()
    memo.user = ClientPlayer.MainPlayer.UserId
    memo.loot = battle.run():GetGold()
    memo.cleared = GameGlobal.DB.BattleTable:Get().PointId
    tour.check(memo.loot > 0, "the rooms dropped no coins")
    battle.choices = choices
end

--- The run taken up again, and lost in the room it was closed in: the result pays the rooms cleared before.
local function fall_in_the_run()
    login.enter()
    tour.wait(function() return tour.can_tap("TipPanel", "mid") end, 30, "the word of what was done")
    tour.sleep(0.5)
    tour.shot("server-db-emptied-mid-run-told")
    tour.equal(tour.text("TipPanel", "tip2"), taken_back(), "what the player is told")
    tour.tap("TipPanel", "mid")
    -- Then the run is offered, as after any close in a run.
    tour.wait(function()
        if tour.can_tap("TipPanel", "sure") then tour.tap("TipPanel", "sure") end
        return GameGlobal.GameState:IsInGame()
    end, 30, "the run taken up")
    local choices = battle.choices
    battle.choices = "pick"
    battle.enter()
    ending.fall()
    if tour.is_open(ending.REVIVE) then tour.tap(ending.REVIVE, "skip") end
    tour.wait_panel(ending.RESULT)
    tour.equal(battle.run():GetBattleRealPoint(), memo.cleared, "the rooms accounted")
    battle.choices = choices
    ending.leave()
    visitor.check_books()
    tour.check(not tour.is_open("ServerConflictPanel"), "the run's end was refused")
    local coins = main.module(BagModule):GetCurrencyCount(COINS)
    tour.check(coins >= memo.coins + memo.loot, "%d coins after the run, not %d and its %d", coins, memo.coins, memo.loot)
    tour.check(login.record().PointId >= memo.cleared, "the server's furthest room is %d", login.record().PointId)
    tour.equal(ClientPlayer.MainPlayer.UserId, memo.user, "the player's id")
end

local case = cases[(tour.run + 1) // 2]
if tour.run % 2 == 1 then
    if case.first_start then
        sign_in_only()
    elseif case.mid_run then
        into_a_run()
        memo.coins = main.module(BagModule):GetCurrencyCount(COINS)
    else
        if case.older then
            visitor.go_home()
            keep_older_server_database()
        end
        grow()
    end
    memo.kept = case.kept and #tour.files(case.kept)
    tour.restart(case.first_start and { kill = true } or case.restart)
elseif case.mid_run then
    case.before()
    fall_in_the_run()
    if cases[(tour.run + 2) // 2] then tour.restart() end
else
    if case.before then case.before() end
    -- The player is told what was done, in a dialog of its own, which a curtain into the first battle leaves.
    tour.wait(function() return tour.can_tap("TipPanel", "mid") end, 30, "the word of what was done")
    tour.sleep(0.5)
    tour.wait(function() return not tour.is_open("LoadingPanel") end, 30, "the curtain to rise")
    tour.check(tour.can_tap("TipPanel", "mid"), "the word of what was done went with the curtain")
    tour.shot(case.name .. "-told")
    if case.told then tour.equal(tour.text("TipPanel", "tip2"), case.told(), "what the player is told") end
    if case.first_start then
        tour.equal(holdings(), memo.holdings, "what the player has after " .. case.name)
        tour.equal(login.record().EPos.Count, memo.slots, "the gear slots on the server")
    end
    tour.tap("TipPanel", "mid")
    visitor.go_home()
    visitor.check_books()
    -- A first start goes on with its first run, which the visitor has now played.
    if not case.first_start then tour.equal(holdings(), memo.holdings, "what the player has after " .. case.name) end
    tour.equal(ClientPlayer.MainPlayer.UserId, memo.user, "the player's id")
    if case.kept then tour.equal(#tour.files(case.kept), memo.kept + 1, "files kept as " .. case.kept) end
    tour.shot(case.name)
    if cases[(tour.run + 2) // 2] then tour.restart() end
end
