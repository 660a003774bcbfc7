-- Reasons to come back: a fresh account plays chapter 1 and returns to the daily tasks and the achievements, which the
-- server counted from the run. Each step compares the game's buttons and panels with the server's own records. The
-- pass, the timed rewards and the carnival have tours of their own: pass.lua, timed-rewards.lua and carnival.lua.
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local MAIN, DAILY, DEEDS, LADDER, BANNER, REWARD = "MainPanel", "DayTaskPanel", "AchieveMentPanel",
    "AchieveMentRewardPanel", "AchieveMentTipPanel", "BattleRewardPanel"
local DAILY_BUTTON, DEEDS_BUTTON, DEEDS_TAP = "everyDayTaskGo", "achieveBtn", "achieveButton"
local COINS, DIAMONDS, FIRST_RUN_TASK, FIRST_RUN_DEED, COINS_TASK = 1, 2, 1, 101, 6

local function bag(item) return main.module(BagModule):GetItemCount(item) end
local function user_id() return ClientPlayer.MainPlayer.UserId end
local function server_tasks() return tour.server:ReadDailyTasks(user_id()) end
local function server_deeds() return tour.server:ReadAchievements(user_id()) end
local function shot(name) tour.shot(tour.lang == "tw" and name .. "-tw" or name) end

local function server_task(id)
    for task in tour.each(server_tasks().Data.Tasks) do
        if task.Id == id then return task end
    end
end

--- What the server would light: a task to claim, or a box reached and not opened.
local function server_daily_red()
    local list = server_tasks()
    for task in tour.each(list.Data.Tasks) do
        if task.Status == 1 then return true end
    end
    for box in tour.each(list.Activity.Rewards) do
        if list.Activity.Num >= box.Chapter and (list.Activity.RewardActivityBits >> box.Id) & 1 == 0 then return true end
    end
    return false
end

local function server_deeds_red()
    local info = server_deeds()
    local prize = main.module(AchieveMentUIModule):GetAchieveMentPrizeDataById(info.NextPrizePid)
    return prize ~= nil and info.Point >= prize.value
end

local function red(button) return tour.is_shown(tour.find(MAIN, button), "redPoint") end

local function check_red_points(what)
    tour.wait(function() return red(DAILY_BUTTON) == server_daily_red() end, 5, "the daily red point " .. what)
    tour.wait(function() return red(DEEDS_BUTTON) == server_deeds_red() end, 5, "the deeds' red point " .. what)
end

--- The nth row of a list that code fills, from 1.
local function row(panel, content, n) return tour.find(panel, content).Transform:GetChild(n - 1).SceneObject end

--- The count that the open panel shows for a task, read from its row's title: "( count/target )".
local function shown_count(id)
    local target = main.module(DayTaskUIModule):GetDayTaskData(id).taskProgress
    local rows = tour.find(DAILY, "ContentTask").Transform
    for n = 1, rows.ChildCount do
        local count = tour.text(row(DAILY, "ContentTask", n), "TextTitle"):match("(%d+)[^%d]*/" .. target .. "[^%d]*$")
        if count then return tonumber(count) end
    end
end

--- A claim's coins count for the coins task, and the open panel shows the server's count of it without reopening.
--- The server gives the count up to the target.
local function check_coins_task(before, what)
    local after = server_task(COINS_TASK).Progress
    tour.check(after > before, "the coins of %s did not count on the server", what)
    tour.within(5, function() return shown_count(COINS_TASK) == after end)
    tour.equal(shown_count(COINS_TASK), after, "the coins task's count after " .. what)
end

--- What a box gives besides its first item stands over that item, within the box's width and clear of the bar above,
--- and of the red dot of the box before it, which stands in that box's corner.
local function check_box_items(cells)
    local bar = tour.find(DAILY, "SliderPercent").Transform.CanvasRect
    for i = 0, cells.Count - 1 do
        local box = cells[i].View.ThisGameObject
        local before = i > 0 and tour.find(cells[i - 1].View.ThisGameObject, "red").Transform.CanvasRect
        local own_red = tour.find(box, "red").Transform.CanvasRect
        local first = tour.find(box, "boxItem").Transform.CanvasRect
        local plinth = tour.find(box, "boxButton").Transform.CanvasRect
        local extras = tour.find(box, "boxExtras").Transform
        -- The first item's name reads as large on the screen as the theme's least type, though the item is set small.
        local name = tour.find(tour.find(box, "boxItem"), "name")
        local drawn = name:GetComponent(typeof(Label)).DrawnFontSize * name.Transform.CanvasRect.Height / name.Transform.Rect.Height
        tour.check(drawn >= 20, "the name of box %d's first item is drawn %.1f pixels high", i + 1, drawn)
        for j = 0, extras.ChildCount - 1 do
            local extra = extras:GetChild(j)
            if extra.SceneObject.ActiveSelf then
                local at, what = extra.CanvasRect, ("item %d of box %d"):format(j + 2, i + 1)
                tour.check(at.YMax <= bar.Y - 8, "%s reaches %.0f, by the bar at %.0f", what, at.YMax, bar.Y)
                tour.check(at.X >= plinth.X - 0.5 and at.XMax <= plinth.XMax + 0.5, "%s stands out of its box", what)
                -- Each item of a box shows whole: what else it gives keeps clear of its first item's picture.
                tour.check(not at:Overlaps(first), "%s lies on the box's first item", what)
                tour.check(not (before and at:Overlaps(before)), "%s lies under the red dot of box %d", what, i)
                tour.check(not at:Overlaps(own_red), "%s lies under its own box's red dot", what)
            end
        end
    end
end

local steps = {}

--- Chapter 1 from a fresh account; the first deed's banner shows in the run, once its start reaches the server.
function steps.play_chapter()
    local banners, heard, seen, watch = 0, nil, nil, nil
    ending.first_chapter(function()
        heard = tour.listen(UIEvent.UE_SHOW_ACHIEVEMENTTIP_ServerBack, function() banners = banners + 1 end)
        -- A banner shows as each deed is done: the run's start, and its win.
        watch = tour.spawn(function()
            tour.wait(function()
                return tour.is_open(BANNER) and tour.find(BANNER, "PanelNewAchieve").ActiveInHierarchy
            end, 600, "a deed's banner")
            local title = tour.text(BANNER, "achieveTitle")
            tour.sleep(0.4)
            shot("deed-banner")
            seen = title
        end)
    end)
    main.after_run()
    tour.wait(function() return seen end, 20, "a deed's banner")
    watch.stop()
    tour.wait_closed(BANNER)
    heard.stop()
    tour.check(banners >= 1, "no deed was pushed")
end

function steps.buttons()
    tour.check(tour.is_shown(MAIN, DAILY_BUTTON), "no daily tasks' button")
    tour.check(tour.is_shown(MAIN, DEEDS_BUTTON), "no deeds' button")
    check_red_points("after the run")
    tour.check(red(DAILY_BUTTON) and red(DEEDS_BUTTON), "the run earned nothing to claim")
    tour.equal(tour.text(tour.find(MAIN, DEEDS_BUTTON), "currentValue"), tostring(server_deeds().Point), "the deeds' points")
    shot("rewards-buttons")
end

function steps.daily()
    tour.equal(server_task(FIRST_RUN_TASK).Status, 1, "the run's task on the server")
    tour.tap(MAIN, DAILY_BUTTON)
    tour.wait_panel(DAILY)
    tour.sleep(0.6)
    shot("daily-tasks")
    clear.check("the daily tasks")

    -- Each box shows all that opening it gives, in the server's order: the box of two items shows both.
    local cells = GameGlobal.UIController:GetUIController(UIConst.DayTaskPanel).Mediator.taskBoxViewList
    tour.equal(cells.Count, server_tasks().Activity.Rewards.Count, "the boxes shown")
    for box in tour.each(server_tasks().Activity.Rewards) do
        local shown, given = cells[box.Id - 1]:ShownItems(), {}
        for kv in tour.each(box.Kv) do given[#given + 1] = kv.Key end
        tour.equal(shown.Length, #given, "the items that box " .. box.Id .. " shows")
        for i, id in ipairs(given) do tour.equal(shown[i - 1], id, "item " .. i .. " of box " .. box.Id) end
    end
    check_box_items(cells)

    -- The claimable task stands first.
    local coins, counted = bag(COINS), server_task(COINS_TASK).Progress
    tour.equal(shown_count(COINS_TASK), counted, "the coins task's count")
    tour.tap(row(DAILY, "ContentTask", 1), "ButtonGet")
    main.close_reward()
    check_coins_task(counted, "a task")
    tour.equal(bag(COINS), coins + 500, "coins after the task")
    tour.equal(server_task(FIRST_RUN_TASK).Status, 2, "the task on the server")
    tour.equal(tour.text(DAILY, "taskPercent"), tostring(server_tasks().Activity.Num), "the day's points")

    local box = row(DAILY, "taskBoxParent", 1)
    tour.check(tour.is_shown(box, "red"), "the first box does not wait")
    coins, counted = bag(COINS), server_task(COINS_TASK).Progress
    tour.tap(box, "boxButton")
    tour.wait_panel(REWARD)
    tour.sleep(0.6)
    shot("daily-box")
    tour.tap(REWARD, "noAdDirect")
    tour.wait_closed(REWARD)
    tour.equal(bag(COINS), coins + 1000, "coins after the box")
    tour.equal(server_tasks().Activity.RewardActivityBits, 2, "the box on the server")
    box = row(DAILY, "taskBoxParent", 1)
    tour.check(tour.is_shown(box, "boxFinish") and not tour.is_shown(box, "red"), "the box is not marked opened")
    check_coins_task(counted, "a box")
    shot("daily-tasks-claimed")

    -- The bar runs to the highest threshold and each box stands where it reaches its own, so the fill's end has
    -- passed the boxes reached and no other.
    local fill = tour.find(DAILY, "sliderFill"):GetComponent(typeof(Image))
    local bar, row_of_boxes = fill.RectTransform.CanvasRect, tour.find(DAILY, "taskBoxParent").Transform
    local thresholds, highest, points = {}, 0, server_tasks().Activity.Num
    for i = 0, row_of_boxes.ChildCount - 1 do
        local cell = row_of_boxes:GetChild(i)
        if cell.SceneObject.ActiveInHierarchy then
            local threshold = tonumber(tour.text(cell.SceneObject, "num"))
            thresholds[#thresholds + 1] = { threshold, cell.CanvasRect.Center.X }
            highest = math.max(highest, threshold)
        end
    end
    local reach = bar.X + bar.Width * fill.FillAmount
    for _, box in ipairs(thresholds) do
        local threshold, x = box[1], box[2]
        local at = bar.X + bar.Width * threshold / highest
        tour.check(math.abs(x - at) <= 2, "the box of %d stands %.0f px from where the bar reaches it", threshold,
            x - at)
        tour.check((reach >= at - 0.5) == (points >= threshold),
            "at %d points the fill ends at %.0f, the box of %d at %.0f", points, reach, threshold, at)
    end

    -- Past the server's reset, the open panel asks once, and shows the new day.
    local asked = 0
    local heard = tour.listen(UIEvent.UE_SHOW_DAYTASK_ServerBack, function() asked = asked + 1 end)
    local now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)
    tour.move_clock((server_tasks().Timestamp - now) / 1000 + 2)
    tour.wait(function() return asked > 0 end, 5, "the new day's tasks")
    tour.sleep(3)
    heard.stop()
    tour.equal(asked, 1, "requests for the new day")
    tour.equal(tour.text(DAILY, "taskPercent"), "0", "the new day's points")
    tour.check(tour.is_shown(row(DAILY, "ContentTask", 1), "ButtonGo"), "the new day begins with a claim")
    tour.equal(server_task(FIRST_RUN_TASK).Status, 0, "the new day on the server")
    tour.tap(DAILY, "ButtonClose")
    tour.wait_closed(DAILY)
    check_red_points("on the new day")
end

function steps.deeds()
    tour.tap(MAIN, DEEDS_TAP)
    tour.wait_panel(DEEDS)
    tour.sleep(0.6)
    shot("deeds")
    -- Each group says when it was earned, or what earns it and how far the player has come.
    local groups = tour.find(DEEDS, "ContentAchieve").Transform
    for i = 0, groups.Children.Count - 1 do
        local card = groups:GetChild(i).SceneObject
        if card.ActiveSelf then
            tour.check(tour.is_shown(card, "getTime") and tour.text(card, "getTime") ~= "",
                "the deed %s says neither when it was earned nor what earns it", tour.text(card, "title"))
        end
    end
    local diamonds = bag(DIAMONDS)
    tour.tap(DEEDS, "getButton")
    main.close_reward()
    tour.equal(bag(DIAMONDS), diamonds + 20, "diamonds after the prize")
    local module = main.module(AchieveMentUIModule)
    tour.equal(module.AchieveData.Info.NextPrizePid, server_deeds().NextPrizePid, "the next prize")
    tour.equal(tour.text(DEEDS, "achieveValue"), tostring(server_deeds().Point), "the points")
    tour.check(tour.is_shown(DEEDS, "showButton") and not tour.is_shown(DEEDS, "getButton"), "the prize is claimable twice")

    -- The steps' page opens from the middle.
    local function page_width() return tour.find(DEEDS, "ShowReward").Transform.Parent.CanvasRect.Width end
    local full = tour.find(DEEDS, "ShowReward").Transform.CanvasRect.Width
    tour.tap(row(DEEDS, "ContentAchieve", 1))
    tour.wait(function() return tour.is_shown(DEEDS, "ShowReward") end, 2, "the steps")
    tour.sleep(0.05)
    tour.check(page_width() < full, "the steps' page opens from the middle")
    tour.sleep(0.3)
    tour.equal(page_width(), full, "the width of the steps' page once open")
    shot("deed-steps")
    -- The steps lie on a page of their own: nothing of the deeds beneath reads through it.
    clear.check("a group's steps")
    -- It keeps within the dialog's border, and its way back stands well apart from the dialog's close, so that the
    -- two read as two things.
    local page, body = tour.find(DEEDS, "details").Transform.CanvasRect, tour.find(DEEDS, "frame/body").Transform.CanvasRect
    tour.check(page.X >= body.X - 1 and page.XMax <= body.XMax + 1,
        "the steps' page runs from %.0f to %.0f, over the dialog's border at %.0f and %.0f", page.X, page.XMax, body.X,
        body.XMax)
    local back, close = tour.find(DEEDS, "showButtonClose").Transform.CanvasRect,
        tour.find(DEEDS, "closeButton").Transform.CanvasRect
    local apart = math.sqrt((back.X - close.X) ^ 2 + (back.Y - close.Y) ^ 2)
    tour.check(apart >= 3 * close.Width, "the steps' way back stands %.0f from the dialog's close", apart)
    tour.tap(DEEDS, "showButtonClose")
    tour.tap(DEEDS, "showButton")
    tour.wait_panel(LADDER)
    tour.sleep(0.6)
    shot("deed-prizes")
    tour.tap(LADDER, "ButtonClose")
    tour.wait_closed(LADDER)
    tour.tap(DEEDS, "closeButton")
    tour.wait_closed(DEEDS)
    check_red_points("after the prize")
    tour.memo.points = server_deeds().Point
end

--- Offline after a restart, the deeds come from the phone's copy.
function steps.offline()
    tour.network(false)
    tour.check(not login.enter(), "the login succeeded offline")
    main.after_run()
    tour.tap(MAIN, DEEDS_TAP)
    tour.wait_panel(DEEDS)
    tour.sleep(0.6)
    tour.equal(tour.text(DEEDS, "achieveValue"), tostring(tour.memo.points), "the points offline")
    tour.equal(tour.text(tour.find(MAIN, DEEDS_BUTTON), "currentValue"), tostring(tour.memo.points), "the button offline")
    shot("deeds-offline")
    tour.tap(DEEDS, "closeButton")
    tour.network(true)
end

if tour.run == 1 then
    steps.play_chapter()
    steps.buttons()
    steps.daily()
    steps.deeds()
    tour.restart()
else
    steps.offline()
end
