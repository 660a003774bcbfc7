-- The disk fills up in mid-run, and has room again later. ./faults plays this on a tiny disk of its own: it fills whatever
-- disk the data folder is on.
local main = require "lib/main"
local visitor = require "lib/visitor"

local BALLAST, LARGEST_DISK = tour.data .. "/ballast", 64 << 20

local function fill()
    local file, block = assert(io.open(BALLAST, "wb")), ("x"):rep(4096)
    file:setvbuf("no")
    while file:write(block) do tour.check(file:seek() < LARGEST_DISK, "this disk is not a tiny one") end
    file:close()
end

local function progress()
    local user = main.module(UserModule)
    return ("level %d +%d, chapter %d"):format(user:GetUserLevel(), user:GetUserExp(), user:GetUserChapterPId())
end

visitor.go_home()
if tour.run == 1 then
    tour.allow_error("")
    visitor.set_out()
    tour.sleep(5)
    fill()
    local told = tour.spawn(function()
        tour.wait(function() return tour.is_open("SimpleTipPanel") and main.toast() == main.words("storage.full") end, 60, "a message")
    end)
    visitor.go_home()
    tour.check(told.done, "the player was not told")
    os.remove(BALLAST)
    tour.sleep(15)
    visitor.check_books()
    tour.memo.progress = progress()
    tour.restart { kill = true }
end
tour.equal(progress(), tour.memo.progress, "the progress")
visitor.check_books()
