--!dev
-- The spring fair left open past its end: its calendar, over its hub, and then the hub say that the fair is over and
-- close as its clock passes the end, as a tap on either would, rather than go on offering their rows and a sign-in
-- that the server no longer takes: a calendar that has been signed in on closes as one untouched does, and one whose
-- sign-in is on its way at the end closes once it has shown what it brought. The server's calendar keeps the days as
-- they were signed. A hub's question answered after the end, with replies delayed (as a
-- sign-in's just before the end asks it), brings the rows out of season and asks nothing more: the waiting screen goes
-- with its reply.
local login = require "lib/login"
local main = require "lib/main"

local SPRING, CALENDAR = "SpringFestivalTabPanel", "SpringFestivalSignInPanel"
local function module(class) return GameGlobal.GetModule(typeof(class)) end
local function now() return TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) end

tour.check(login.enter(), "the login went offline")
main.wait_ready()
tour.wait(function() return tour.can_tap("MainPanel", "springFestivalBtn") end, 5, "the spring button")
tour.tap("MainPanel", "springFestivalBtn")
tour.wait_panel(SPRING)
local hub, calendar = module(SpringFestivalTabUIModule), module(SpringFestivalSignInUIModule)
calendar:RequestSpringSignInOpenUI(false)
tour.wait_panel(CALENDAR)
tour.sleep(0.6)
tour.check(tour.can_tap(CALENDAR, "signInBtn"), "the calendar offers no sign-in on the fair's day")
local signed = calendar.signInData.signDayCount + 1
tour.tap(CALENDAR, "signInBtn")
main.close_reward()
tour.wait(function() return calendar.signInData.signDayCount == signed end, 5, "the day signed")
tour.sleep(2)
tour.check(tour.is_open(CALENDAR), "the calendar closed after its sign-in")

-- A few seconds before the end, on the fair's last day, whose sign-in the calendar offers once it has asked for it.
tour.move_clock((hub.lasttimestamp - now()) / 1000 - 6)
tour.wait(function() return not calendar.signInData.signined and tour.can_tap(CALENDAR, "signInBtn") end, 3,
    "the last day's sign-in")
tour.wait(function() return hub.lasttimestamp - now() < 1500 end, 6, "a moment before the end")
tour.check(tour.is_open(CALENDAR) and tour.is_open(SPRING), "the panels closed before the fair's end")

-- A sign-in sent a moment before the end, its reply slow, is answered and flipped before the calendar closes; the
-- panels go with the end itself, which no reply tells them. The hub is asked again once, by the sign-in.
tour.spoil_link(0)
tour.lag_link(120)
tour.tap(CALENDAR, "signInBtn")
signed = signed + 1
local shut = tour.wait(function() return not tour.is_open(SPRING) and now() end, 4, "the hub to close at the end")
tour.check(shut >= hub.lasttimestamp and shut - hub.lasttimestamp < 1000, "the hub closed %d ms past the end",
    shut - hub.lasttimestamp)
local ended = tour.wait(function() return not tour.is_open(CALENDAR) and now() end, 6, "the calendar to close")
tour.check(ended >= hub.lasttimestamp, "the calendar closed %d ms before the end", hub.lasttimestamp - ended)
tour.equal(calendar.signInData.signDayCount, signed, "days signed as the calendar closed")
tour.equal(main.toast(), main.words(Language.SpringFestival27), "the toast at the fair's end")
tour.lag_link(0)
main.close_reward()
tour.wait(function()
    local sender = GameGlobal.Net.netSender
    return not (sender:IsSending() or sender:HasCache())
end, 5, "the replies")
local _, asked = tour.traffic():gsub("2800", "")
tour.check(asked <= 1, "the hub was asked %d times from the sign-in at the end", asked)
tour.check(not tour.is_shown("MainPanel", "springFestivalBtn"), "the spring button stays past the end")
main.wait_ready()
-- The labour fair opens as the spring fair ends: its button comes to the main screen that stayed up through the turn.
tour.wait(function() return tour.is_shown("MainPanel", "duanYueBtn") end, 5, "the labour fair's button after the turn")
calendar:RequestQuietRefresh()
tour.frames(30)
tour.equal(calendar.signInData.signDayCount, signed, "days signed after the end")

tour.spoil_link(0)
tour.lag_link(20)
hub:RequestSpringFunOpenUI(false)
tour.sleep(1)
tour.lag_link(0)
tour.wait(function() return not tour.is_open("WaitingPanel") end, 3, "the waiting screen to go with the hub's reply")
tour.frames(60)
local _, asked = tour.traffic():gsub("2800", "")
tour.check(asked <= 2, "the hub was asked %d times after the end", asked)
tour.check(not tour.is_open("WaitingPanel"), "the waiting screen came back")
