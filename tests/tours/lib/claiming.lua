-- The steps that a claim between runs takes, whoever makes it: the link's quiet, a side button unfolded from its group,
-- the rows of a list that code fills, and the widgets of the features whose rewards wait for him (the sign-in week's
-- days, the daily tasks and their boxes, the labour festival's rows).
local claiming = {}

local MAIN = "MainPanel"
local FOLDS = { "systemDir", "activeDir" }

--- Whether a request is on its way or waits to go.
function claiming.sending()
    local sender = GameGlobal.Net.netSender
    return sender:IsSending() or sender:HasCache()
end

--- Waits for the server's reply to what was just sent, and fails without it.
function claiming.settle()
    tour.frames(2)
    tour.wait(function() return not claiming.sending() end, 10, "the server's reply")
end

--- A side button of the main screen within reach: a folded group, which hides its buttons, is unfolded first. The
--- groups are tried in the order given, by default the system's and the active ones. Gives the key, or nil.
function claiming.side_button(key, folds)
    if not tour.can_tap(MAIN, key) then
        for _, fold in ipairs(folds or FOLDS) do
            if not tour.can_tap(MAIN, key) and tour.can_tap(MAIN, fold) then
                tour.tap(MAIN, fold)
                tour.sleep(0.5)
            end
        end
    end
    return tour.can_tap(MAIN, key) and key or nil
end

--- The nth child of a list that code fills, from 1; nil when the list is shorter or absent.
function claiming.row(panel, content, n)
    local list = tour.find(panel, content)
    return list and n <= list.Transform.ChildCount and list.Transform:GetChild(n - 1).SceneObject or nil
end

--- The sign-in week's cell of a day, 1 to 7.
function claiming.sign_in_day(day) return tour.find("ActivationChipPanel", ("rewardItem%02d"):format(day)) end

--- The daily tasks' nth task, and their nth box of activity.
function claiming.daily_task(n) return claiming.row("DayTaskPanel", "ContentTask", n) end
function claiming.daily_box(n) return claiming.row("DayTaskPanel", "taskBoxParent", n) end

--- The daily tasks claimed on each side, as one line with the points and the boxes: the game's as its list last showed
--- them, or nil before it listed any. The counts toward a task move with play, and the game asks for them only now
--- and then; what was claimed is the server's word on a claim.
function claiming.daily_claims()
    local tasks = GameGlobal.GetModule(typeof(DayTaskUIModule))
    if tasks.TaskData.Data == nil then return nil end
    local function line(claimed, points, boxes)
        table.sort(claimed)
        return ("%s, %d points, boxes %d"):format(table.concat(claimed, " "), points, boxes)
    end
    local here, there = {}, {}
    local list, told = tasks:GetAllDayTaskData(), tour.server:ReadDailyTasks(ClientPlayer.MainPlayer.UserId)
    for i = 0, list.Count - 1 do
        if list[i].status == 2 then here[#here + 1] = list[i].taskId end
    end
    for i = 0, told.Data.Tasks.Count - 1 do
        if told.Data.Tasks[i].Status == 2 then there[#there + 1] = told.Data.Tasks[i].Id end
    end
    local activity = tasks.TaskData.Activity
    return line(here, tasks.Points, activity and activity.RewardActivityBits or 0),
        line(there, told.Activity.Num, told.Activity.RewardActivityBits)
end

--- A row of the labour festival's hub, while the hub is open.
function claiming.labour_row(kind)
    local hub = GameGlobal.UIController:GetUIController(UIConst.LaborTabPanel)
    return hub and hub:RowView(kind)
end

return claiming
