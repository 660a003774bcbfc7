--!dev
-- The main screen's side buttons of a player who has come far enough for most of them, with a fair on: folded, each
-- group shows its first three and a toggle; unfolded, a group grows sideways on a tray, over the stage but never down
-- over the buttons below it, while the stage behind the trays dims, as behind a menu. No text lies over a button or
-- another text either way.
-- ./tour tests/tours/side-buttons.lua --window --out docs/pictures (and --lang tw) takes the pictures.
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"

local GROUPS = { "activeDir", "payDir", "systemDir" }

--- The console's button would stand in every picture, beside the side buttons.
local function shot(name)
    GMConsoleMod.Instance:SetVisible(false)
    tour.frames(1)
    tour.shot(tour.lang == "en" and name or name .. "-" .. tour.lang)
end

-- The open chest's chapter and room stand on its plinth, which is its button.
local CHEST_WORDS = { "chapterRewlBtnGo/%a+Txt and the button .*chapterRewlBtnGo/chapterRewBtn" }

local function side_button(key)
    return tour.find(tour.find("MainPanel", "mainBtnPart"), key)
end

login.enter()
main.wait_ready()
-- The level is the server's as well: one the game alone had would raise the stamina's maximum that it fills, and the
-- server, which knows of no such level, would refuse the stamina.
local user = main.module(UserModule)
GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, "12")
tour.wait(function() return user:GetUserLevel() == 12 end, 5, "level 12")
GMConsoleMod.Instance:SetVisible(false)
tour.move_calendar(7)
GameGlobal.UIController:GetUIController(UIConst.MainPanel):SendGetMainUiDataPacket()
tour.sleep(1.5)
main.wait_ready()
tour.sleep(1)
shot("side-buttons")
clear.check("the folded side buttons", CHEST_WORDS)

local unfolded, lowest = {}, {}
for _, dir in ipairs(GROUPS) do
    if tour.can_tap("MainPanel", dir) then
        -- Where the folded group ends: unfolding may widen it, never lengthen it.
        lowest[dir] = tour.find("MainPanel", dir).Transform.Parent:GetChild(0).CanvasRect.Y
        tour.tap("MainPanel", dir)
        unfolded[#unfolded + 1] = dir
    end
end
tour.check(#unfolded >= 2, "only %d groups fold", #unfolded)
tour.sleep(0.6)
shot("side-buttons-unfolded")
clear.check("the unfolded side buttons", CHEST_WORDS)
for dir, bottom in pairs(lowest) do
    local now = tour.find("MainPanel", dir).Transform.Parent:GetChild(0).CanvasRect.Y
    tour.check(now >= bottom - 1, "the unfolded group of %s runs %.0f pixels further down", dir, bottom - now)
end
tour.check(tour.can_tap("MainPanel", "achieveBtn") or not tour.is_shown("MainPanel", "achieveBtn"),
    "the deeds are covered: %s", tour.why_not("MainPanel", "achieveBtn"))
-- Esc folds every unfolded group, as it closes a menu; the toggles fold them too.
tour.press("Escape")
tour.sleep(0.4)
tour.check(not tour.is_shown("MainPanel", "trayShade"), "the stage stays dim after Esc")
tour.check(GameGlobal.UIController:GetUIController(UIConst.MainPanel):CurMenuIsChapter(), "Esc left the chapter page")
for _, dir in ipairs(unfolded) do tour.tap("MainPanel", dir) end
tour.sleep(0.4)
for _, dir in ipairs(unfolded) do tour.tap("MainPanel", dir) end
tour.sleep(0.4)
tour.check(not tour.is_shown("MainPanel", "trayShade"), "the stage stays dim with the groups folded")
clear.check("the side buttons folded again", CHEST_WORDS)
tour.check(side_button("tray") == nil or not tour.is_shown(side_button("tray")), "a tray stays up after folding")

-- The groups and their shade belong to the chapter page: unfolded, the shade covers that page alone, and another page
-- comes in with every group folded.
local function unfold_all()
    for _, dir in ipairs(unfolded) do tour.tap("MainPanel", dir) end
    tour.sleep(0.4)
    tour.check(tour.is_shown("MainPanel", "trayShade"), "the stage does not dim behind the unfolded groups")
    local shade = tour.find("MainPanel", "trayShade").Transform.CanvasRect
    local page = tour.find("MainPanel", "chapterPart").Transform.CanvasRect
    tour.check(shade.X >= page.X - 1 and shade.X + shade.Width <= page.X + page.Width + 1,
        "the shade reaches %.0f to %.0f beyond the chapter page", page.X - shade.X,
        shade.X + shade.Width - page.X - page.Width)
end
local function all_folded(how)
    tour.check(not tour.is_shown("MainPanel", "trayShade"), "the shade stays up %s", how)
    for _, row in ipairs { "activeGroup", "payGroup", "systemGroup" } do
        local tray = tour.find(tour.find("MainPanel", row), "tray")
        tour.check(tray == nil or not tour.is_shown(tray), "%s stays unfolded %s", row, how)
    end
end
local function back_home()
    tour.tap("MainPanel", "chapter")
    main.wait_ready()
    tour.sleep(0.4)
end
unfold_all()
tour.tap("MainPanel", "equip")
local screen = GameGlobal.UIController:GetUIController(UIConst.MainPanel)
tour.wait(function() return screen:CurMenuIsEquip() end, 3, "the Gear page")
tour.sleep(1)
all_folded("on the Gear page")
back_home()

-- A countdown shows the time left by the clock as it is now. With the clock set ahead into the fair's next opening for a
-- while (a run played there, and the main screen opened again) and then back, each side button counts down to the end
-- that the main screen would show on opening afresh: the ends that the later time brought are not kept.
local function countdowns()
    local shown = {}
    for _, dir in ipairs(GROUPS) do
        if tour.can_tap("MainPanel", dir) then tour.tap("MainPanel", dir) end
    end
    -- A button folded away counts on from the next second after it is unfolded.
    tour.sleep(1.2)
    local function walk(node)
        for i = 0, node.ChildCount - 1 do
            local child = node:GetChild(i)
            local label = child.SceneObject:GetComponent(typeof(Label))
            -- The online reward counts the time played, which a clock set back does not add to, and the idle rewards'
            -- the time away: neither counts down.
            if label and child.SceneObject.ActiveInHierarchy and child.SceneObject.Name ~= "onLineTime"
                and node.SceneObject.Name ~= "OnHookBtnGo"
                and (label.Text:find("^%d+:%d%d:%d%d$") or label.Text:find("^%d+%D+$")) then
                shown[node.SceneObject.Name] = label.Text
            end
            walk(child)
        end
    end
    walk(tour.find("MainPanel", "mainBtnPart").Transform)
    for _, dir in ipairs(GROUPS) do
        if tour.can_tap("MainPanel", dir) then tour.tap("MainPanel", dir) end
    end
    tour.sleep(0.4)
    return shown, TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second)
end

local function seconds(text)
    local h, m, s = text:match("^(%d+):(%d%d):(%d%d)$")
    return h and h * 3600 + m * 60 + s
end

-- Both clocks move at once, and the heartbeat brings the server's time.
local function move_clock(by)
    tour.move_clock(by)
    tour.frames(2)
    HeartPing.Instance:Send()
    tour.frames(2)
    tour.wait(function() return not GameGlobal.Net.netSender:IsSending() end, 10, "the heartbeat's reply")
    tour.sleep(1)
end

local function reopen()
    GameGlobal.UIController:CloseUI(UIConst.MainPanel)
    tour.wait_closed("MainPanel")
    MainController.Show()
    main.wait_ready()
    tour.sleep(1)
end

local before = countdowns()
local AHEAD = 14 * 24 * 3600
move_clock(AHEAD)
reopen()
move_clock(-AHEAD)
local kept, at = countdowns()
reopen()
local fresh, now = countdowns()
tour.check(next(before) ~= nil, "no side button counts down")
local stale = {}
for button, text in pairs(fresh) do
    local was, is = kept[button] and seconds(kept[button]), seconds(text)
    local same = was and is and math.abs(was - (now - at) - is) <= 2 or kept[button] == text
    if not same then stale[#stale + 1] = ("%s %s (%s on opening afresh)"):format(button, kept[button] or "hidden", text) end
end
for button, text in pairs(kept) do
    if not fresh[button] then stale[#stale + 1] = ("%s %s (hidden on opening afresh)"):format(button, text) end
end
table.sort(stale)
tour.check(#stale == 0, "with the clock set back: %s", table.concat(stale, "; "))
