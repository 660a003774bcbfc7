-- Both sides of the player's record, each as one line to compare: what the game shows and what the server holds.
local claiming = require "lib/claiming"
local gear = require "lib/gear"
local login = require "lib/login"
local main = require "lib/main"

local sides = {}

--- Waits until nothing is on its way or waiting to go.
function sides.quiet()
    tour.frames(2)
    tour.wait(function() return not claiming.sending() end, 30, "the link's quiet")
end

--- The texts of a list, sorted and joined with spaces.
function sides.sorted(list)
    table.sort(list)
    return table.concat(list, " ")
end

--- The worn gear on each side.
function sides.worn()
    local here, there, record = {}, {}, login.record()
    for kind = 1, #gear.KINDS do here[#here + 1] = ("%d:%d"):format(kind, math.max(0, gear.hole(kind).Id)) end
    for i = 0, record.EPos.Count - 1 do
        there[#there + 1] = ("%d:%d"):format(record.EPos[i].Pos, record.EPos[i].Id)
    end
    return sides.sorted(here), sides.sorted(there)
end

--- The skills learned from books on each side, the best of each line, by which a spare book breaks down.
function sides.learned()
    local here, there, user = {}, {}, main.module(UserModule)
    for i = 0, user:GetSkillCount() - 1 do here[#here + 1] = tostring(user:GetASkillId(i)) end
    local record = login.record().AskillIds
    for i = 0, record.Count - 1 do there[#there + 1] = tostring(record[i]) end
    return sides.sorted(here), sides.sorted(there)
end

--- The mailbox on each side: the game's as its list last showed it.
function sides.mailboxes()
    local here, there = {}, {}
    local list = main.module(MailUIModule):GetMailEntryDataList()
    local mails = tour.server:ReadMail(ClientPlayer.MainPlayer.UserId)
    for i = 0, list.Count - 1 do here[#here + 1] = tostring(list[i]:GetId()) end
    for i = 0, mails.Count - 1 do there[#there + 1] = tostring(mails[i].MailId) end
    return sides.sorted(here), sides.sorted(there)
end

return sides
