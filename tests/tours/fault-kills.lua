-- The game is killed outright at random moments of start-up, battle and result, `--set kills=N` times. Nothing that was
-- saved is lost, nothing is granted twice, and the server ends up with what the game has.
local battle = require "lib/battle"
local ending = require "lib/ending"
local main = require "lib/main"
local visitor = require "lib/visitor"

local COINS = 1
local memo, kills = tour.memo, tour.args.kills or 6
math.randomseed(tour.seed, tour.run)

--- What is saved at this moment.
local function saved()
    local user, run = main.module(UserModule), GameGlobal.DB.BattleTable:Get()
    return {
        run = run and run.ChapterId,
        room = run and run.PointId,
        exp = user:GetUserLevel() * 1000000 + user:GetUserExp(),
        progress = user:GetUserChapterPId() * 1000 + user:GetUserPointId(),
        coins = main.module(BagModule):GetCurrencyCount(COINS),
    }
end

-- The game plays on for a moment after the memo is written, so it may have come further, but never less far.
local function check_nothing_lost(before, now)
    for _, what in ipairs { "exp", "progress", "coins" } do
        tour.check(now[what] >= before[what], "%s fell from %d to %d", what, before[what], now[what])
    end
    if before.run and now.run == before.run then
        tour.check(now.room >= before.room, "the run went back from room %d to %d", before.room, now.room)
        tour.equal(now.exp, before.exp, "the experience, with the run still open,")
    elseif before.run then
        tour.check(before.ending, "the run was lost in room %d", before.room)
    end
    tour.check(not (now.run and memo.ended[now.run]), "a run that had ended is open again")
end

memo.ended = memo.ended or {}
local has_started = false

tour.spawn(function()
    tour.wait(function() return GameGlobal.EVDispatcher end, 5, "the hub")
    tour.listen(GameEvent.GE_Server_Login_Finish, function() has_started = true end)
    tour.wait(function() return has_started end, 60, "the login")
    if memo.saved then check_nothing_lost(memo.saved, saved()) end
    local open
    while true do
        local now = saved()
        if open and now.run ~= open then memo.ended[open] = true end
        open = now.run
        now.ending = open and now.room >= main.module(UserModule):GetChapterMaxFloor(GameGlobal.DB.BattleTable:Get().ChapterPId)
        memo.saved = now
        tour.frames(1)
    end
end)

local moments = {
    function() tour.sleep(math.random() * 4) end,
    function() tour.sleep(4 + math.random() * 40) end,
    function()
        tour.within(120, function() return has_started and tour.is_open(ending.RESULT) end)
        tour.sleep(math.random() ^ 2 * 6)
    end,
    function()
        -- On the way out of the last room, when the run is about to be accounted.
        tour.within(120, function() return has_started and memo.saved and memo.saved.ending and GameLogic.InGame end)
        tour.sleep(math.random() * 1.5)
    end,
}

if tour.run <= kills then
    tour.spawn(function()
        moments[(tour.run - 1) % #moments + 1]()
        tour.kill_within(math.random(0, 8), 5)
    end)
end

repeat
    visitor.go_home()
    visitor.check_books()
    if tour.run <= kills then visitor.set_out() end
until tour.run > kills
