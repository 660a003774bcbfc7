-- What a player does between runs, through the main screen's buttons and the features' own panels: claims, purchases,
-- merges and a kite flight. For the fault runs, which do one at a time while the process is killed or the link drops
-- half of the requests. Each errand says whether it can be done now, does it from the main screen and leaves its panel
-- open; `errands.tally()` counts what the bag holds, so that a run can tell what an errand gave.
local main = require "lib/main"

local errands = {}

local MAIN, REWARD = "MainPanel", "BattleRewardPanel"
local IDLE_LEVEL, FESTIVAL_LEVEL = 5, 10
local GEAR = { 11101, 11101, 11101 }
local BLADE_SHARD, SHARDS_A_PIECE = 21104, 30
local DIAMONDS, MEDAL = 2, 98

local function module(class) return main.module(class) end
local function now() return TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) end
local function timed() return tour.server:ReadTimedRewards(ClientPlayer.MainPlayer.UserId) end
local function level() return module(UserModule):GetUserLevel() end
local function user_id() return ClientPlayer.MainPlayer.UserId end

local function any(list, holds)
    for i = 0, list and list.Count - 1 or -1 do
        if holds(list[i]) then return true end
    end
    return false
end

local function to_claim(task) return task.Status == 1 end

--- The bag as counts by item, with the level and experience beside them.
function errands.tally()
    local counts, rows = {}, GameGlobal.DB.ItemTable:GetAll():GetEnumerator()
    while rows:MoveNext() do counts[rows.Current.PId] = (counts[rows.Current.PId] or 0) + rows.Current.Amount end
    local user = module(UserModule)
    counts.exp = user:GetUserLevel() * 1000000 + user:GetUserExp()
    return counts
end

--- Each count that changed from one tally to another, by how much.
function errands.deltas(before, after)
    local by = {}
    for key, count in pairs(after) do
        if count ~= (before[key] or 0) then by[key] = count - (before[key] or 0) end
    end
    for key, count in pairs(before) do
        if after[key] == nil and count ~= 0 then by[key] = -count end
    end
    return by
end

--- Whether the change `whole` holds all of the change `part`: each count moved at least as far, the same way. An errand
--- of several requests may have had some answered before the game was killed, and the rest granted unheard.
function errands.holds(whole, part)
    for key, by in pairs(part) do
        local moved = whole[key] or 0
        if moved * by < 0 or math.abs(moved) < math.abs(by) then return false end
    end
    return true
end

--- What changed from one tally to another, as "item:+n" in a fixed order; "" when nothing did.
function errands.change(before, after)
    local keys, seen = {}, {}
    for key in pairs(before) do keys[#keys + 1], seen[key] = key, true end
    for key in pairs(after) do
        if not seen[key] then keys[#keys + 1] = key end
    end
    table.sort(keys, function(a, b) return tostring(a) < tostring(b) end)
    local parts = {}
    for _, key in ipairs(keys) do
        local by = (after[key] or 0) - (before[key] or 0)
        if by ~= 0 then parts[#parts + 1] = ("%s:%+d"):format(tostring(key), by) end
    end
    return table.concat(parts, " ")
end

local function sending()
    local sender = GameGlobal.Net.netSender
    return sender:IsSending() or sender:HasCache()
end

--- Taps when the widget can be tapped; says whether it did.
local function try_tap(panel, key)
    if type(panel) == "string" and not tour.is_open(panel) then return false end
    if not tour.can_tap(panel, key) then return false end
    tour.tap(panel, key)
    return true
end

--- Waits for the panel, or gives up quietly: on a lossy link a request may go unanswered.
local function opened(panel, seconds) return tour.within(seconds or 8, function() return tour.is_open(panel) end) end

--- Takes the reward popup's plain claim, or closes it, once the link is quiet.
local function take_reward()
    if not tour.within(6, function() return tour.is_open(REWARD) end) then return end
    tour.within(20, function()
        if not tour.is_open(REWARD) then return true end
        if not sending() and not (try_tap(REWARD, "noAdDirect") or try_tap(REWARD, "continue")) then tour.frames(6) end
        tour.frames(6)
    end)
end

local function settle() tour.within(20, function() return not sending() end) end

--- Unfolds the main screen's group that holds the button.
local function reach(button, toggle)
    if tour.can_tap(MAIN, button) then return true end
    if tour.is_shown(MAIN, toggle) then try_tap(MAIN, toggle) end
    return tour.within(3, function() return tour.can_tap(MAIN, button) end)
end

local function open_from_main(button, panel, toggle)
    if toggle and not reach(button, toggle) then return false end
    return try_tap(MAIN, button) and opened(panel)
end

--- The nth child of a list that code fills, from 1.
local function row(panel, content, n)
    local list = tour.find(panel, content)
    return list and list.Transform.ChildCount >= n and list.Transform:GetChild(n - 1).SceneObject
end

--- Grants items here and tells the server as a reward does, so that a merge or a purchase has what it needs.
function errands.earn(pid, amount)
    ItemHelper.SaveItem(pid, amount, "tour", nil, true, -1)
    local changes = module(BagModule):GetChangeList(true)
    local rewards = LuaScriptHelper.CreateListInstance(typeof(DItemChange))
    for i = 0, changes.Count - 1 do rewards:Add(changes[i]:ToServerStruct()) end
    module(GameActionModule):Add(GameActionFactory.GetLevelUpData(level(), level(), rewards))
    module(GameActionModule):Send(GameActionModule.ESendReason.TiLiRecover)
    tour.wait(function() return module(GameActionModule):GetActionLogCount() == 0 end, 30, "the gain to reach the server")
end

local function labour_on() return level() >= FESTIVAL_LEVEL and tour.is_shown(MAIN, "duanYueBtn") end

local function open_labour()
    return open_from_main("duanYueBtn", "LaborTabPanel")
end

local function spring_on() return level() >= FESTIVAL_LEVEL and tour.is_shown(MAIN, "springFestivalBtn") end

--- A slot machine's free spin, from its panel, once the reels have stopped.
local function spin(open, class, panel)
    open(module(class), true)
    if not opened(panel) then return end
    tour.sleep(0.6)
    if module(class).IsHaveFreeTimes and try_tap(panel, "buttonFree") then take_reward() end
end

local function labour_row(kind)
    local hub = GameGlobal.UIController:GetUIController(UIConst.LaborTabPanel)
    local view = hub and hub:RowView(kind)
    if not view then return nil end
    tour.within(10, function()
        if tour.can_tap(view.goToBtn) then return true end
        tour.drag(375, 400, 375, 900, 0.4, 0.2)
    end)
    return tour.can_tap(view.goToBtn) and view.goToBtn
end

-- Each errand: its kind, whether it can be done now (`ready`), what makes it possible (`prepare`, before the tally is
-- taken) and the doing (`go`). A claim is taken once: asking again must give nothing.
errands.all = {
    {
        name = "sign-in week", kind = "claim",
        asks = "CTS_SIGN_MSG_PF",
        ready = function()
            local days = timed().SignIn.SignIn
            for i = 0, days.Count - 1 do
                if days[i].Status == 2 then return true end
            end
            return false
        end,
        go = function()
            if not open_from_main("activationChipBtn", "ActivationChipPanel", "systemDir") then return end
            tour.sleep(0.4)
            local days = module(ActivationChipUIModule).activationItemDataList
            for i = 0, days and days.Count - 1 or -1 do
                if days[i].CanSign then
                    try_tap(tour.find("ActivationChipPanel", ("rewardItem%02d"):format(days[i].day)), "activationBtn")
                    take_reward()
                    return
                end
            end
        end,
    },
    {
        name = "idle rewards", kind = "claim",
        asks = "CTS_HANGAWARD_MSG_PF",
        prepare = function()
            local info = timed().Idle
            if info.State ~= -1 and info.EndCDMill > now() then tour.move_clock((info.EndCDMill - now()) / 1000 + 2) end
        end,
        ready = function() return level() >= IDLE_LEVEL and timed().Idle.State ~= -1 end,
        go = function()
            if not open_from_main("OnHookBtnGo", "OnHookPanel") then return end
            tour.sleep(0.4)
            if try_tap("OnHookPanel", "canGetNormal") then take_reward() end
        end,
    },
    {
        -- Its request names no reward but claims whichever is due, so it is not asked for again: by then the next may be.
        name = "online reward", kind = "claim",
        ready = function()
            local online = timed().Online
            for i = 0, online.Awards.Count - 1 do
                local award = online.Awards[i]
                if not award.State and online.CurSecond >= award.Pid * 60 then return true end
            end
            return false
        end,
        go = function()
            if not open_from_main("OnLineRewBtn", "OnLineRewardPanel") then return end
            tour.sleep(0.4)
            if try_tap("OnLineRewardPanel", "getRewBtn") then take_reward() end
        end,
    },
    {
        name = "daily task", kind = "claim",
        asks = "CTS_DAILYTASKREWARD_MSG_PF CTS_DAILYTASKREWARDACTIVITY_MSG_PF",
        ready = function()
            local list = tour.server:ReadDailyTasks(user_id())
            return list ~= nil and any(list.Data.Tasks, to_claim)
        end,
        go = function()
            if not open_from_main("everyDayTaskGo", "DayTaskPanel", "activeDir") then return end
            tour.sleep(0.6)
            local first = row("DayTaskPanel", "ContentTask", 1)
            if first and try_tap(first, "ButtonGet") then return take_reward() end
            local box = row("DayTaskPanel", "taskBoxParent", 1)
            if box and tour.is_shown(box, "red") and try_tap(box, "boxButton") then take_reward() end
        end,
    },
    {
        name = "achievement", kind = "claim",
        asks = "CTS_ACHIEVEPRIZE_MSG_PF",
        ready = function()
            local info = tour.server:ReadAchievements(user_id())
            local prize = info and module(AchieveMentUIModule):GetAchieveMentPrizeDataById(info.NextPrizePid)
            return prize ~= nil and info.Point >= prize.value
        end,
        go = function()
            if not open_from_main("achieveButton", "AchieveMentPanel") then return end
            tour.sleep(0.6)
            if try_tap("AchieveMentPanel", "getButton") then take_reward() end
        end,
    },
    {
        name = "pass", kind = "claim",
        asks = "CTS_BATTLEPASSAWARDONEKEY_MSG_PF CTS_BATTLEPASSAWARD_MSG_PF",
        ready = function()
            return any(tour.server:ReadPasses(user_id()), function(pass)
                return any(pass.Lvs, function(at) return at.CommonStatus == 1 end)
            end)
        end,
        go = function()
            if not open_from_main("passCheckBtn", "PassCheckPanel", "activeDir") then return end
            tour.sleep(0.6)
            if try_tap("PassCheckPanel", "receiveAllBtn") then take_reward() end
        end,
    },
    {
        name = "carnival", kind = "claim",
        asks = "CTS_TASKREWARD_MSG_PF",
        ready = function()
            local list = tour.server:ReadCarnival(user_id())
            return list ~= nil and any(list.Data.Days, function(day) return any(day.Tasks, to_claim) end)
        end,
        go = function()
            if not open_from_main("CarnivalBtnGo", "CarnivalPanel", "activeDir") then return end
            tour.sleep(0.6)
            local first = row("CarnivalPanel", "ContentTask", 1)
            if first and try_tap(first, "ButtonGet") then take_reward() end
        end,
    },
    {
        name = "labour calendar", kind = "claim",
        asks = "CTS_ACTIVITY51_SIGN_MSG_PF",
        ready = function()
            local calendar = module(LaborSignInUIModule)
            return labour_on() and calendar.signInData ~= nil and calendar.signInData.IsToDayCanSignIn
        end,
        go = function()
            if not open_labour() then return end
            local go = labour_row(ActivitiesAllFunType.LaborSignIn)
            if not go or not (try_tap(go) and opened("LaborSignInPanel")) then return end
            tour.sleep(0.6)
            if try_tap("LaborSignInPanel", "signInBtn") then take_reward() end
        end,
    },
    {
        name = "spring calendar", kind = "claim",
        asks = "CTS_SPRINGFUN_SIGN_MSG_PF",
        ready = function()
            local calendar = module(SpringFestivalSignInUIModule)
            return spring_on() and calendar.signInData ~= nil and calendar.signInData.IsToDayCanSignIn
        end,
        go = function()
            module(SpringFestivalSignInUIModule):RequestSpringSignInOpenUI(false)
            if not opened("SpringFestivalSignInPanel") then return end
            tour.sleep(0.6)
            if try_tap("SpringFestivalSignInPanel", "signInBtn") then take_reward() end
        end,
    },
    {
        name = "spring machine", kind = "claim",
        asks = "CTS_SPRINGFUN_SLOTMACHINE_LOTTERY_MSG_PF",
        free_only = true,
        ready = spring_on,
        go = function() spin(module(LuckyRouletteUIModule).SendGetLuckyRouletteDataPacket, LuckyRouletteUIModule, "LuckyRoulettePanel") end,
    },
    {
        name = "labour machine", kind = "claim",
        asks = "CTS_ACTIVITY51_SLOTMACHINE_LOTTERY_MSG_PF",
        free_only = true,
        ready = labour_on,
        go = function() spin(module(LaborRouletteUIModule).RequestLaborRouleOpenUI, LaborRouletteUIModule, "LaborRoulettePanel") end,
    },
    {
        name = "coins for diamonds", kind = "purchase",
        prepare = function()
            if module(BagModule):GetItemCount(DIAMONDS) < 200 then errands.earn(DIAMONDS, 500) end
        end,
        ready = function() return true end,
        go = function()
            if not try_tap(MAIN, "shop") then return end
            tour.sleep(0.8)
            try_tap("MainTopPanel", "jinbi")
            tour.sleep(0.8)
            local shop = GameGlobal.UIController:GetUIController(UIConst.MainPanel).Main.shop
            local coins = shop:RowOf(3, 0)
            if coins and try_tap(tour.find(coins.View.ThisGameObject, "left"), "bg") then take_reward() end
        end,
    },
    {
        name = "medal exchange", kind = "purchase",
        prepare = function()
            if labour_on() and module(BagModule):GetItemCount(MEDAL) < 20 then errands.earn(MEDAL, 60) end
        end,
        ready = labour_on,
        go = function()
            if not open_labour() or not (try_tap("LaborTabPanel", "exchangeBtn") and opened("LaborShopPanel")) then return end
            tour.sleep(0.6)
            local rows, positions = GameGlobal.UIController:GetUIController(UIConst.LaborShopPanel).Rows,
                module(LaborShopUIModule).LaborShopInfoList
            for i = 0, positions.Count - 1 do
                if positions[i].IsCanExchange and try_tap(rows[i].buttonGet) then return take_reward() end
            end
        end,
    },
    {
        name = "gear merge", kind = "merge",
        prepare = function()
            for _, pid in ipairs(GEAR) do errands.earn(pid, 1) end
        end,
        ready = function() return level() >= 2 end,
        go = function()
            if not try_tap(MAIN, "equip") then return end
            local part = tour.find(MAIN, "equipPart")
            if not tour.within(3, function() return tour.can_tap(part, "jjBtn") end) then return end
            tour.tap(part, "jjBtn")
            if not opened("EquipCompositePanel") then return end
            tour.sleep(0.4)
            if not (try_tap("EquipCompositePanel", "autoBtn") and opened("EquipAutoCompositePanel", 3)) then return end
            tour.sleep(0.4)
            if try_tap("EquipAutoCompositePanel", "jjBtn") then
                opened("EquipCompositeResultPanel")
                settle()
            end
        end,
    },
    {
        name = "shard merge", kind = "merge",
        prepare = function() errands.earn(BLADE_SHARD, SHARDS_A_PIECE) end,
        ready = function() return level() >= 2 end,
        go = function()
            ItemHelper.ShowTip(BLADE_SHARD, 0, true)
            if opened("ChipShowInfoPanel", 3) and try_tap("ChipShowInfoPanel", "okBtn") then take_reward() end
        end,
    },
    {
        name = "kite flight", kind = "flight",
        ready = labour_on,
        go = function()
            if not open_labour() then return end
            local go = labour_row(ActivitiesAllFunType.LaborSmallGame)
            if not go or not (try_tap(go) and opened("FlyBirdPanel")) then return end
            local bird = module(FlyBirdUIModule)
            if not tour.within(5, function() return tour.can_tap("FlyBirdPanel", "clickPlayBtn") end) then return end
            tour.tap("FlyBirdPanel", "clickPlayBtn")
            -- A few flaps, then the fall; the result is claimed as it is, with no revive.
            tour.within(20, function()
                if bird.birdSateEnum ~= FlyBirdUIModule.BirdSateEnum.Run then return true end
                tour.press("Space")
                tour.frames(math.random(10, 30))
            end)
            if tour.within(10, function() return tour.can_tap("FlyBirdPanel", "deadContinue") end) then
                tour.tap("FlyBirdPanel", "deadContinue")
            end
            if tour.within(10, function() return tour.can_tap("FlyBirdPanel", "finishGet") end) then
                tour.tap("FlyBirdPanel", "finishGet")
                take_reward()
            end
        end,
    },
}

--- From now on notes each request of the errand's kind, as its packet's class and its message, in `into`.
function errands.overhear(errand, into)
    local method = "SendPacket"
    local function hook(self, packet)
        local class = packet:GetType().Name
        local message = packet:GetIMessage():ToString()
        -- A machine's paid spin is a purchase, which may be made again; only its free one is a claim.
        if errand.asks and errand.asks:find(class, 1, true) and not (errand.free_only and not message:find('"free": true')) then
            into[#into + 1] = { class = class, message = message }
        end
        hotfix.restore(ClientNetManager, method)
        self[method](self, packet)
        hotfix.replace(ClientNetManager, method, hook)
    end
    hotfix.replace(ClientNetManager, method, hook)
    return { stop = function() hotfix.restore(ClientNetManager, method) end }
end

--- Sends a noted request again, as a client that never heard the reply would: the same packet with the same fields.
function errands.ask_again(request)
    local packet = _G[request.class].CreatePacket()
    local message = packet:GetMessage()
    for field, value in request.message:gmatch('"(%w+)":%s*("?[^,}"]*"?)') do
        local bare = value:gsub('"', ""):match("^%s*(.-)%s*$")
        message[field:sub(1, 1):upper() .. field:sub(2)] = bare == "true" or (bare ~= "false" and (tonumber(bare) or bare))
    end
    packet.syncBagOnFail = true
    packet:SendPacket()
    tour.frames(2)
    tour.within(20, function() return not sending() end)
end

--- The errands that can be done now.
function errands.ready()
    local found = {}
    for _, errand in ipairs(errands.all) do
        if errand.ready() then found[#found + 1] = errand end
    end
    return found
end

function errands.named(name)
    for _, errand in ipairs(errands.all) do
        if errand.name == name then return errand end
    end
end

--- Raises the player to the level at which the idle rewards and the festivals open, as the developer console does.
function errands.grow()
    local user = module(UserModule)
    while user:GetUserLevel() < FESTIVAL_LEVEL do
        local at = user:GetUserLevel()
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(at + 1))
        tour.wait(function() return user:GetUserLevel() > at end, 10, "the next level")
    end
    GMConsoleMod.Instance:SetVisible(false)
end

return errands
