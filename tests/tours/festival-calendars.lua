--!dev
-- The festivals' sign-in calendars and slot machines against the real server, comparing both sides after each step.
-- The spring fair is on when the tour begins: its calendar pops up on the main screen for a player of its level, its
-- machine spins and stops on the server's level, and left open past the
-- server's day it asks once for the new day. A week of calendar later the labour festival is on its second day: its
-- calendar signs today with the flip and the popup and makes up the missed day by the advert stand-in, and its machine,
-- closed in the middle of a spin, still shows the popup once.
local stock = require "lib/bag"
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"

local REWARD = "BattleRewardPanel"
local SPRING_SLOTS, LABOUR_SLOTS = "LuckyRoulettePanel", "LaborRoulettePanel"
local LABOUR_CALENDAR, SPRING_CALENDAR = "LaborSignInPanel", "SpringFestivalSignInPanel"
local DAY = 24 * 3600

--- The console's button would stand in every picture.
local function shot(name)
    GMConsoleMod.Instance:SetVisible(false)
    tour.frames(1)
    tour.shot(tour.lang == "en" and name or name .. "-" .. tour.lang)
end

local bag, server_bag = stock.count, stock.server_count

local function same(items, what)
    for i = 0, items.Count - 1 do
        local item = items[i].Key
        tour.equal(server_bag(item), bag(item), what .. ": item " .. item .. " on both sides")
    end
end

local function sender_idle()
    local sender = GameGlobal.Net.netSender
    return not (sender:IsSending() or sender:HasCache())
end

local popups = 0

--- Fails when a reel runs over the cabinet's gold trim, whose inner edge lies this far in from the cabinet's sides.
local TRIM = 27
local function reels_inside(panel, what)
    local cabinet = tour.find(panel, "cabinet").Transform.CanvasRect
    for _, key in ipairs({ "one", "two", "three", "four" }) do
        local reel = tour.find(panel, key).Transform.CanvasRect
        tour.check(reel.X >= cabinet.X + TRIM and reel.XMax <= cabinet.XMax - TRIM,
            "%s: reel %s runs from %.0f to %.0f, over the trim at %.0f and %.0f", what, key, reel.X, reel.XMax,
            cabinet.X + TRIM, cabinet.XMax - TRIM)
    end
end

--- Fails when a claimed day's count runs over the seal in its card's corner, which the art sets this share of the
--- card's width in from its left.
local SEAL_LEFT = 119 / 156
local function counts_clear_of_seals(panel, what)
    local days, claimed = tour.find(panel, "rewardGroup").Transform, 0
    for i = 0, days.ChildCount - 1 do
        local day = days:GetChild(i).SceneObject
        if day.ActiveInHierarchy and not tour.is_shown(day, "unLockRoot") then
            claimed = claimed + 1
            local card, count = day.Transform.CanvasRect, tour.find(day, "rewCount"):GetComponent(typeof(Label))
            local box = count.Transform.CanvasRect
            local right, seal = box.X + (box.Width + count:Fit().Size.X) / 2, card.X + card.Width * SEAL_LEFT
            tour.check(right <= seal - 2, "%s: day %d's count %s runs to %.0f, over its seal from %.0f", what, i + 1,
                count.Text, right, seal)
        end
    end
    tour.check(claimed > 0, "%s: no day is claimed", what)
end

local function close_popup()
    tour.wait_panel(REWARD)
    tour.sleep(0.6)
    tour.tap(REWARD, "noAdDirect")
    tour.wait_closed(REWARD)
end

--- The pattern that the reels show, from the run (0) to four different symbols (5), by the rules of the prize levels.
local function pattern(controller)
    local drawn = controller.signId
    local a, b, c, d = drawn[0], drawn[1], drawn[2], drawn[3]
    if b == a + 1 and c == b + 1 and d == c + 1 then return 0 end
    if a == b and b == c and c == d then return 1 end
    if (a == b and b == c) or (b == c and c == d) then return 2 end
    if a == b or b == c or c == d then return 3 end
    if a == c or b == d or a == d then return 4 end
    return 5
end

local function controller(panel) return GameGlobal.UIController:GetUIController(UIConst[panel]) end

-- The spring fair's calendar pops up as the main screen opens after a start, from the level that its parameter gives ----
login.enter()
if tour.run == 1 then
    main.wait_ready()
    local user = main.module(UserModule)
    while user:GetUserLevel() < GameGlobal.Data:GetIntParam(Param.SignInLevel) do
        local level = user:GetUserLevel()
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
        tour.wait(function() return user:GetUserLevel() > level end, 5, "the next level")
    end
    tour.restart {}
end
tour.listen(UIEvent.UE_SHOW_REWARD, function() popups = popups + 1 end)
tour.wait(function()
    if tour.is_open("LevelUpRewardPanel") and tour.can_tap("LevelUpRewardPanel", "directGetRew") then
        tour.tap("LevelUpRewardPanel", "directGetRew")
    end
    if tour.is_open(REWARD) and tour.can_tap(REWARD, "noAdDirect") then tour.tap(REWARD, "noAdDirect") end
    return tour.is_open(SPRING_CALENDAR)
end, 20, "the spring calendar's popup")
tour.sleep(0.8)
shot("spring-calendar")
clear.check("the fair's calendar")
tour.equal(tour.text(SPRING_CALENDAR, "frame/ribbon/label"), main.words("spring.signin.title"), "the calendar's name in its hub")
tour.tap(SPRING_CALENDAR, "closeBtn")
tour.wait_closed(SPRING_CALENDAR)
main.wait_ready()

-- The spring fair's machine --------------------------------------------------------------------------------------------
local spring = main.module(LuckyRouletteUIModule)
spring:SendGetLuckyRouletteDataPacket(true)
tour.wait_panel(SPRING_SLOTS)
tour.sleep(0.8)
shot("spring-slots")
clear.check("the lucky reels")
reels_inside(SPRING_SLOTS, "the lucky reels")
tour.tap(SPRING_SLOTS, "buttonNotice")
tour.sleep(0.3)
shot("spring-slots-rules")
tour.tap(SPRING_SLOTS, "maskNotice")

popups = 0
tour.tap(SPRING_SLOTS, "buttonFree")
tour.wait(function() return controller(SPRING_SLOTS).beRunTiger end, 5, "the spring spin")
tour.sleep(3.7)
shot("spring-slots-stopped")
tour.check(popups == 0, "the popup came before the reels stopped")
tour.wait_panel(REWARD)
tour.equal(popups, 1, "popups of the spring spin")
tour.equal(pattern(controller(SPRING_SLOTS)), spring.rewLevel - 1, "the spring reels' pattern")
same(spring.curRewList, "the spring spin")
close_popup()
tour.check(not spring.IsHaveFreeTimes, "a second free spin today")
tour.check(tour.find(SPRING_SLOTS, "buttonFree"):GetComponent(typeof(Image)).Grey, "the free button is grey with none left")
shot("spring-slots-no-free")

-- Past the server's day, the open machine asks once for the new day.
tour.spoil_link(0)
tour.move_clock((spring.zeroOfNextDay - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)) / 1000 + 1)
tour.sleep(4)
local asked = select(2, tour.traffic():gsub("%f[%d]2806%f[%D]", ""))
tour.equal(asked, 1, "requests for the new day's machine: " .. tour.traffic())
tour.wait(function() return spring.IsHaveFreeTimes end, 5, "the new day's free spin")
tour.sleep(0.6)
tour.check(not tour.find(SPRING_SLOTS, "buttonFree"):GetComponent(typeof(Image)).Grey, "the new day's free button is grey")
shot("spring-slots-new-day")
tour.tap(SPRING_SLOTS, "closeButton")
tour.wait_closed(SPRING_SLOTS)

-- The spring fair's calendar, on its second day: today's sign-in, then the missed day for diamonds ------------------------
local spring_calendar = main.module(SpringFestivalSignInUIModule)
spring_calendar:RequestSpringSignInOpenUI(false)
tour.wait_panel(SPRING_CALENDAR)
tour.sleep(0.8)
tour.equal(spring_calendar.signInData.signDayCount, 0, "spring days signed at the start")
popups = 0
tour.tap(SPRING_CALENDAR, "signInBtn")
tour.wait_panel(REWARD)
tour.equal(popups, 1, "popups of the spring sign-in")
close_popup()
-- The fair's make-up costs diamonds, which the console brings.
GMConsolePageCSTool.OnAddItem("2," .. spring_calendar.supSignInItem.Num)
close_popup()
tour.wait(function() return bag(2) >= spring_calendar.supSignInItem.Num end, 5, "the make-up's diamonds")
local diamonds = bag(2)
tour.wait(function() return tour.is_shown(SPRING_CALENDAR, "supMoneySignInBtn") end, 5, "the paid make-up")
shot("spring-calendar-make-up")
counts_clear_of_seals(SPRING_CALENDAR, "the spring calendar")
tour.tap(SPRING_CALENDAR, "supMoneySignInBtn")
tour.wait_panel(REWARD)
tour.wait(function() return spring_calendar.signInData.signDayCount == 2 end, 5, "the spring day made up")
close_popup()
tour.wait(sender_idle, 10, "the spring calendar's replies")
tour.equal(bag(2), diamonds - spring_calendar.supSignInItem.Num + 0, "diamonds after the make-up")
for _, item in ipairs({ 1, 2, 31 }) do tour.equal(server_bag(item), bag(item), "item " .. item .. " after the spring calendar") end
tour.tap(SPRING_CALENDAR, "closeBtn")
tour.wait_closed(SPRING_CALENDAR)

-- The labour festival, on its second day ---------------------------------------------------------------------------------
tour.move_calendar(7)
local calendar = main.module(LaborSignInUIModule)
calendar:RequestLaborSignInOpenUI(false, true)
tour.wait_panel(LABOUR_CALENDAR)
tour.sleep(0.8)
tour.equal(calendar.signInData.signDayCount, 0, "days signed at the start")
tour.equal(calendar.signInData.reissueTimes, 1, "days to make up")
shot("labour-calendar")
clear.check("the labour calendar")
tour.equal(tour.text(LABOUR_CALENDAR, "frame/ribbon/label"), main.words("labour.signin.title"), "the calendar's name in its hub")
-- The dialog ends under its row of buttons, with no empty ground below them.
local frame = tour.find(LABOUR_CALENDAR, "frame").Transform.CanvasRect
local below = tour.find(LABOUR_CALENDAR, "signInBtn").Transform.CanvasRect.Y - frame.Y
tour.check(below < 100, "%.0f pixels of the calendar lie empty under its sign-in", below)

popups = 0
tour.tap(LABOUR_CALENDAR, "signInBtn")
tour.wait(function() return tour.is_shown(LABOUR_CALENDAR, "maskBg") end, 5, "the flip")
tour.sleep(0.35)
shot("labour-calendar-flip")
tour.wait_panel(REWARD)
tour.equal(popups, 1, "popups of the sign-in")
tour.equal(calendar.signInData.signDayCount, 1, "days signed after today's")
close_popup()

tour.wait(function() return tour.is_shown(LABOUR_CALENDAR, "supSignInBtn") end, 5, "the make-up by advert")
shot("labour-calendar-make-up")
counts_clear_of_seals(LABOUR_CALENDAR, "the labour calendar")
clear.check("the labour calendar's make-up")
-- The make-up's words stand clear of the advert's icon beside them.
local words = tour.find(LABOUR_CALENDAR, "supSignInBtnDes"):GetComponent(typeof(Label))
local box, icon = words.Transform.CanvasRect, tour.find(LABOUR_CALENDAR, "supSignInBtnAdIcon").Transform.CanvasRect
local gap = box.X + (box.Width - words:Fit().Size.X) / 2 - (icon.X + icon.Width)
tour.check(gap >= 8, "the make-up's words come %.0f pixels from its icon", gap)
main.apart(tour.find(LABOUR_CALENDAR, "signInBtn"), tour.find(LABOUR_CALENDAR, "supSignInBtn"), "today's sign-in and the make-up")
tour.tap(LABOUR_CALENDAR, "supSignInBtn")
tour.wait_panel(REWARD)
tour.wait(function() return calendar.signInData.signDayCount == 2 end, 5, "the day made up")
tour.equal(calendar.signInData.reissueTimes, 0, "make-ups left")
close_popup()
tour.wait(sender_idle, 10, "the calendar's replies")
for _, item in ipairs({ 1, 98 }) do tour.equal(server_bag(item), bag(item), "item " .. item .. " after the calendar") end
tour.tap(LABOUR_CALENDAR, "closeBtn")
tour.wait_closed(LABOUR_CALENDAR)

-- The labour festival's machine, closed in the middle of a spin -----------------------------------------------------------
local labour = main.module(LaborRouletteUIModule)
labour:RequestLaborRouleOpenUI(true)
tour.wait_panel(LABOUR_SLOTS)
tour.sleep(0.8)
shot("labour-slots")
clear.check("the medal reels")
reels_inside(LABOUR_SLOTS, "the medal reels")
main.apart(tour.find(LABOUR_SLOTS, "prizes"), tour.find(LABOUR_SLOTS, "buttonFree"), "the machine's prizes and its button")
tour.equal(tour.text(LABOUR_SLOTS, "frame/ribbon/label"), main.words("labour.slots.title"), "the machine's name in its hub")
tour.tap(LABOUR_SLOTS, "buttonNotice")
tour.sleep(0.4)
shot("labour-slots-rules")
tour.tap(LABOUR_SLOTS, "maskNotice")
tour.wait(function() return not tour.is_shown(LABOUR_SLOTS, "PanelNotice") end, 2, "the rules to slide away")
popups = 0
tour.tap(LABOUR_SLOTS, "buttonFree")
tour.wait(function() return controller(LABOUR_SLOTS).beRunTiger end, 5, "the labour spin")
tour.sleep(1)
tour.tap(LABOUR_SLOTS, "closeButton")
tour.wait_closed(LABOUR_SLOTS)
tour.wait_panel(REWARD)
tour.sleep(6)
tour.equal(popups, 1, "popups of the spin cut short")
same(labour.curRewList, "the labour spin")
close_popup()
