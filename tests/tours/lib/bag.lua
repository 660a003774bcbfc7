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

--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

return bag
