--!dev
-- The machine's date is set back, an hour and then a day, while the game runs and between two starts. A visit then
-- finds none of the day's rewards due (the sign-in week, the idle rewards, a daily task, the month card's share, the
-- coins for adverts, a day of a festival's sign-in calendar) and is given nothing; stamina spent before stays spent, and recovers an interval later, in the
-- game and on the server; the carnival, a festival and the limited pass stay on for the player; and a day never seen
-- gives again.
local claiming = require "lib/claiming"
local days = require "lib/days"
local errands = require "lib/errands"
local login = require "lib/login"
local main = require "lib/main"
local visitor = require "lib/visitor"

local HOUR, DAY = 3600, 24 * 3600
local CALENDARS = { { "spring calendar", SpringFestivalSignInUIModule }, { "labour calendar", LaborSignInUIModule } }
local MAIN, LIMITED_PASS = "MainPanel", 101
local memo = tour.memo

local function user_id() return ClientPlayer.MainPlayer.UserId end

local stamina, log

--- The stamina that the game holds, as the server has it, once the log has reached it.
local function check_stamina(what)
    tour.wait(function() return log:GetActionLogCount() == 0 end, 10, "the log to be sent")
    tour.equal(login.record().CustomInfo.StrengthCount, stamina:GetTili(), what .. ", the stamina on the server")
end

--- A run's stamina spent, as the server has it.
local function spend(what)
    stamina:UseStrength()
    log:Send(GameActionModule.ESendReason.TiLiRecover)
    check_stamina(what)
    tour.check(not stamina:IsFull(), "%s: the stamina is full after a spend", what)
    memo.stamina = stamina:GetTili()
end

--- The carnival, a festival and the limited pass are on for the player, in the game and on the server.
local function check_openings(what)
    local carnival = tour.server:ReadCarnival(user_id())
    tour.check(carnival ~= nil and carnival.Endtime > 0, "%s: no carnival on the server", what)
    tour.check(main.module(MainBtnModule):GetFunData(FunctionType.CarnivalType).isShow, "%s: no carnival shown", what)
    tour.check(tour.is_shown(MAIN, "springFestivalBtn") or tour.is_shown(MAIN, "duanYueBtn"), "%s: no festival shown", what)
    local passes, limited = tour.server:ReadPasses(user_id()), false
    for i = 0, passes.Count - 1 do limited = limited or passes[i].Pid == LIMITED_PASS end
    tour.check(limited, "%s: no limited pass running", what)
end

--- Today's day of each festival's sign-in calendar that is on, through its panel, as the server has it now; what it
--- gave.
local function sign_calendars(what)
    visitor.go_home()
    local before = errands.tally()
    for _, calendar in ipairs(CALENDARS) do
        local name, module = table.unpack(calendar)
        main.module(module):RequestQuietRefresh()
        claiming.settle()
        local errand = errands.named(name)
        if errand.ready() then
            errand.go()
            visitor.go_home()
        end
    end
    visitor.check_books()
    local gave = errands.change(before, errands.tally())
    print(("%s, the calendars: %s"):format(what, gave == "" and "nothing" or gave))
    return gave
end

--- With the clock set back into time already had: nothing is given again, nothing spent comes back, and what waits
--- for time still comes as the clock runs on.
local function check_set_back(what)
    visitor.go_home()
    tour.equal(stamina:GetTili(), memo.stamina, what .. ", the stamina held")
    check_stamina(what)
    tour.equal(days.visit(what), "", what .. ", a day already had")
    tour.equal(sign_calendars(what), "", what .. ", a calendar's day already signed")
    tour.equal(days.adverts_left(), 0, what .. ", the coins for adverts left")
    check_openings(what)
    tour.move_clock(stamina:GetRecoverDurition() + 1)
    tour.frames(3)
    tour.check(stamina:GetTili() > memo.stamina, "%s: no stamina recovered an interval on", what)
    check_stamina(what .. ", an interval on")
    memo.stamina = stamina:GetTili()
end

login.enter()
stamina, log = main.module(StrengthModule), main.module(GameActionModule)
if tour.run == 1 then
    days.begin()
    tour.check(days.visit("the first day") ~= "", "the first day gave nothing")
    tour.check(sign_calendars("the first day") ~= "", "the first day signed no calendar")
    check_openings("the first day")
    spend("the first day")

    tour.move_clock(-HOUR)
    tour.sleep(3)
    check_set_back("an hour back")
    days.move(-1)
    check_set_back("a day back")
    days.move(2)
    tour.check(days.visit("the second day") ~= "", "the second day gave nothing")
    tour.check(sign_calendars("the second day") ~= "", "the second day signed no calendar")
    spend("the second day")
    tour.restart { away = -HOUR }
elseif tour.run == 2 then
    check_set_back("an hour back between two starts")
    tour.restart { away = -DAY }
elseif tour.run == 3 then
    check_set_back("a day back between two starts")
    days.move(2)
    tour.check(days.adverts_left() > 0, "a day never seen has no adverts for coins")
    tour.check(days.visit("the third day") ~= "", "the third day gave nothing")
    tour.check(sign_calendars("the third day") ~= "", "the third day signed no calendar")
end
