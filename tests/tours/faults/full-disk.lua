-- The disk fills up in mid-run, and has room again later; then it is full when the game starts. ./faults plays this on a
-- tiny disk of its own: it fills whatever disk the data folder is on.
local main = require "lib/main"
local visitor = require "lib/visitor"

local BALLAST, SPARE, LARGEST_DISK = tour.data .. "/ballast", tour.data .. "/spare", 64 << 20

--- Leaves a few pages free, as a nearly full disk does, and the tour's own notes need; with spare=0, none at all.
local function fill()
    local spare = assert(io.open(SPARE, "wb"))
    spare:write(("x"):rep(tonumber(tour.args.spare or 8192)))
    spare:close()
    local file, block = assert(io.open(BALLAST, "wb")), ("x"):rep(4096)
    file:setvbuf("no")
    while file:write(block) do tour.check(file:seek() < LARGEST_DISK, "this disk is not a tiny one") end
    file:close()
    os.remove(SPARE)
end

local function progress()
    local user = main.module(UserModule)
    return ("level %d +%d, chapter %d"):format(user:GetUserLevel(), user:GetUserExp(), user:GetUserChapterPId())
end

-- With case=first-start, the disk is full at the first start, where there is no saved game yet to call safe; the
-- preferences, which wait for room as well, log no error of their own. Full to its last page, it refuses even the key
-- that seals the first secret.
local first_start = tour.args.case == "first-start" or tour.args.case == "first-sign-in"

if tour.run == 3 or first_start and tour.run == 1 then
    -- Before the saved game is opened, which needs room for its log.
    fill()
    -- That one error, and no other: nothing that reads the saved game may run while it is not open.
    tour.expect_error("the disk is full")
    tour.wait_panel("LoginPanel")
    -- With case=first-sign-in, the start has room for its own writes, and the first sign-in meets the full disk.
    if tour.args.case == "first-sign-in" then
        tour.wait(function() return tour.can_tap("LoginPanel", "login") end, 10, "the login button")
        tour.tap("LoginPanel", "login")
    end
    tour.wait(function() return tour.is_shown("LoginPanel", "tipBox") end, 10, "a message")
    local words = first_start and LocalText.DiskFullFirstStart or LocalText.DiskFull
    tour.equal(tour.text("LoginPanel", "tipBody"), LanguageUtil.GetLocalTextById(words), "the message")
    tour.sleep(5)
    tour.check(tour.is_shown("LoginPanel", "tipBox"), "the message went")
    tour.shot(first_start and "full-at-first-start" or "full-at-start")
    os.remove(BALLAST)
    tour.restart { kill = true }
end

if first_start then
    -- The next start with room begins the saved game as any first start does.
    visitor.go_home()
    visitor.check_books()
    return
end

visitor.go_home()
if tour.run == 1 then
    -- The one error that a full disk makes in play: any other, an exception among them, is a fault.
    tour.allow_error("The game could not be saved, and will keep trying")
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
if tour.run == 2 then tour.restart() end
