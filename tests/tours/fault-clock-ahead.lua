--!dev
-- The machine's date is set `--set ahead=N` days ahead (30 by default) for one heartbeat and a claim of the idle
-- rewards, then back to the true days: 1, 2, 7 and 29 days after the first. Each of them is a day of its own: the month
-- card's share waits, the coins for adverts are renewed, the idle rewards of its hours wait, the visit is given that
-- day's rewards, and the next day named is the true one. The day that the
-- clock ran ahead to has had its turn: when the true days reach it, it gives no daily reward (the idle rewards, which
-- pile up by the clock, come as ever), and the day after gives again. The carnival, a festival and the limited pass,
-- which the calendar has on every one of those days, are on for the player each day, in the game and on the server:
-- the openings that the clock ran ahead to keep none of those that it came back to from him. Stamina spent with the
-- clock ahead recovers on the first true day, in the game and on the server.
local days = require "lib/days"
local errands = require "lib/errands"
local login = require "lib/login"
local visitor = require "lib/visitor"
local main = require "lib/main"

local DAY = 24 * 3600
local MONTH_CARD = 1302
local MAIN, LIMITED_PASS = "MainPanel", 101
local ahead = tour.args.ahead or 30

local function user_id() return ClientPlayer.MainPlayer.UserId end
local function now() return TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) end

--- The month card as the server has it for the player: 0 not running, 1 today's share taken, 2 today's share waiting.
local function card()
    local list = tour.server:ReadProducts(user_id())
    for i = 0, list.Count - 1 do
        if list[i].MallId == MONTH_CARD then return list[i].CpStatus end
    end
    return 0
end

--- The day after `day` that the server names as the next: the one after it, or the one after that when it has been had.
local function check_next_day(day)
    local next, waits = tour.server:ReadDailyTasks(user_id()).Timestamp, (day + 1 == ahead and 2 or 1) * DAY * 1000
    tour.check(next > now() and next <= now() + waits, ("day %d names the next day in %.1f hours"):format(day, (next - now()) / 3.6e6))
end

--- The carnival, a festival and the limited pass are on for the player, as the calendar has them on every day visited.
local function check_openings(day)
    local carnival = tour.server:ReadCarnival(user_id())
    tour.check(carnival ~= nil and carnival.Endtime > 0, ("day %d has no carnival on the server"):format(day))
    tour.check(main.module(MainBtnModule):GetFunData(FunctionType.CarnivalType).isShow, ("day %d shows no carnival"):format(day))
    tour.check(tour.is_shown(MAIN, "springFestivalBtn") or tour.is_shown(MAIN, "duanYueBtn"), ("day %d shows no festival"):format(day))
    local passes, limited = tour.server:ReadPasses(user_id()), false
    for i = 0, passes.Count - 1 do limited = limited or passes[i].Pid == LIMITED_PASS end
    tour.check(limited, ("day %d has no limited pass running"):format(day))
end

login.enter()
days.begin()
tour.check(days.visit("the first day") ~= "", "the first day gave nothing")
check_openings(0)

-- One heartbeat and an idle claim with the clock ahead, and the true date again the day after.
days.move(ahead)
HeartPing.Instance:Send()
tour.frames(2)
tour.wait(function() return not GameGlobal.Net.netSender:IsSending() end, 10, "the heartbeat's reply")
local idle = errands.named("idle rewards")
tour.check(idle.ready(), "the idle rewards are not open")
idle.go()
visitor.go_home()
tour.check(tour.server:ReadTimedRewards(user_id()).Idle.EndCDMill > now(), "the idle rewards were not claimed ahead")
-- A run's stamina spent with the clock ahead starts its recovery then; back on the true days it recovers as ever.
local stamina, log = main.module(StrengthModule), main.module(GameActionModule)
stamina:UseStrength()
log:Send(GameActionModule.ESendReason.TiLiRecover)
tour.wait(function() return log:GetActionLogCount() == 0 end, 10, "the spend to be sent")

--- The first true day recovers stamina after an interval, as the server reckons it too.
local function check_stamina(day)
    local before = stamina:GetTili()
    tour.move_clock(stamina:GetRecoverDurition() + 1)
    tour.frames(3)
    tour.check(stamina:GetTili() > before, "day %d recovers no stamina: it waits for the day the clock ran ahead to", day)
    tour.wait(function() return log:GetActionLogCount() == 0 end, 10, "the recovery to be sent")
    tour.equal(login.record().CustomInfo.StrengthCount, stamina:GetTili(), ("day %d's stamina on the server"):format(day))
end
local on = 0
for _, day in ipairs { 1, 2, 7, 29, ahead, ahead + 1 } do
    days.move(day - (on == 0 and ahead or on))
    on = day
    check_openings(day)
    if day == 1 then check_stamina(day) end
    local had = day == ahead
    if had then
        tour.equal(days.adverts_left(), 0, ("day %d, which the clock ran ahead to, has coins for adverts"):format(day))
    else
        tour.check(days.adverts_left() > 0, ("day %d has no coins for adverts"):format(day))
        tour.check(day >= 30 or card() == 2, ("day %d has no share of the month card waiting"):format(day))
        local waiting = tour.server:ReadTimedRewards(user_id()).Idle
        tour.check(waiting.EndCDMill <= now() and waiting.TotolAward.Count > 0, ("day %d has no idle rewards waiting"):format(day))
    end
    local gave = days.visit(("day %d"):format(day))
    if had then
        -- The idle rewards pile up by the clock, whatever the day; no daily reward is given again.
        tour.check(not (" " .. gave):find(" 2:"), ("day %d, which the clock ran ahead to, gave diamonds"):format(day))
    else
        tour.check(gave ~= "", ("day %d gave nothing"):format(day))
        tour.check(day >= 30 or card() == 1, ("day %d's share of the month card was not given"):format(day))
    end
    check_next_day(day)
end
