-- The bag on both sides: what the game holds, what the server holds, and gains told to the server as a reward is.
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

--- Grants an item here, and tells the server as a reward does.
function bag.earn(pid, amount)
    ItemHelper.SaveItem(pid, amount, "tour", nil, true, -1)
    local changes = module(BagModule):GetChangeList(true)
    local rewards = LuaScriptHelper.CreateListInstance(typeof(DItemChange))
    for i = 0, changes.Count - 1 do rewards:Add(changes[i]:ToServerStruct()) end
    local level = module(UserModule):GetUserLevel()
    module(GameActionModule):Add(GameActionFactory.GetLevelUpData(level, level, rewards))
    module(GameActionModule):Send(GameActionModule.ESendReason.TiLiRecover)
    bag.agree(pid, "the gain")
end

return bag
