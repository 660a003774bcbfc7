-- The bag on both sides: what the game holds, what the server holds, and gains granted by the server's debug command.
local login = require "lib/login"

local bag = {}

local function module(class) return GameGlobal.GetModule(typeof(class)) end

--- How many of an item the game holds.
function bag.count(pid) return module(BagModule):GetItemCount(pid) end

--- How many of an item the server holds, over all its stacks.
function bag.server_count(pid)
    local items, total = login.record().Bag.Items, 0
    for i = 0, items.Count - 1 do
        if items[i].Pid == pid then total = total + items[i].Num end
    end
    return total
end

--- Returns once the action log is sent and the server holds as many of the item as the game.
function bag.agree(pid, what)
    tour.wait(function() return module(GameActionModule):GetActionLogCount() == 0 end, 10, "the log to be sent")
    tour.wait(function() return bag.server_count(pid) == bag.count(pid) end, 5, what .. " on the server")
end

--- Has the server grant items through its debug command (the tour's first line is --!dev), as pairs of an id and a
--- count, and returns once the game has its reply, with the reward popup closed. The action log cannot bring them: the
--- server takes from it only what play could have given.
function bag.grant(items, seconds)
    local text = ""
    for pid, count in pairs(items) do text = text .. ("%d,%d;"):format(pid, count) end
    GMConsolePageCSTool.OnAddItem(text)
    local sender = GameGlobal.Net.netSender
    tour.frames(2)
    tour.wait(function() return not sender:IsSending() and not sender:HasCache() end, seconds or 10, "the grant")
    if tour.is_open("BattleRewardPanel") then
        tour.wait(function() return tour.can_tap("BattleRewardPanel", "continue") end, 5, "the grant's popup")
        tour.tap("BattleRewardPanel", "continue")
        tour.wait_closed("BattleRewardPanel")
    end
end

--- Has the server grant an item, and returns once both sides hold as many.
function bag.earn(pid, amount)
    bag.grant({ [pid] = amount })
    bag.agree(pid, "the gain")
end

return bag
