--!dev
-- The talent page spends points on talents, resets a group, and keeps what was learned over a restart.
local login = require "lib/login"
local main = require "lib/main"

local PAGE = "talentPart"
local BRIGHT_EDGE = 101

local function talents() return main.module(TalentModule) end
local function page() return tour.find("MainPanel", PAGE) end
local function first_card() return tour.find(page(), "talentInfoContent").Transform:GetChild(0).SceneObject end
local function first_cell() return tour.find(first_card(), "TalentInfoItemGroup").Transform:GetChild(0).SceneObject end

local function open_page()
    tour.tap("MainPanel", "talent")
    tour.wait(function() return GameGlobal.UIController:GetUIController(UIConst.MainPanel):GetMenuId() == 4 end, 3, "the page")
    tour.sleep(0.6)
end

local function toast_is(id)
    tour.wait(function() return main.toast() == main.words(id) end, 3, "the toast " .. id)
end

login.enter()
main.wait_ready()

-- Level 3 opens the page and earns two points; the tab opens with the next start.
if tour.run == 1 then
    GMAction.RequestGMCommond(2, "2", nil)
    GMAction.RequestGMCommond(2, "3", nil)
    tour.wait(function() return main.module(UserModule):GetUserLevel() == 3 end, 3, "level 3")
    tour.restart {}
elseif tour.run == 2 then
    local points = talents():GetTalentSurplusPoint()
    tour.check(points >= 2, "points to spend (%d)", points)
    open_page()
    tour.shot("talents")

    -- Selecting a talent opens its description and its add button; spending a point activates it.
    tour.tap(first_cell(), "click")
    tour.sleep(0.5)
    tour.check(tour.is_shown(first_cell(), "addBtn"), "the selected talent can take a point")
    tour.shot("talents-popup")
    tour.tap(first_cell(), "addBtn")
    tour.wait(function() return talents():GetActiveTalentLv(BRIGHT_EDGE) == 1 end, 3, "the talent at level 1")
    tour.equal(talents():GetTalentSurplusPoint(), points - 1, "the unspent points fall")
    tour.sleep(1.6)
    tour.tap(first_cell(), "addBtn")
    tour.wait(function() return talents():GetActiveTalentLv(BRIGHT_EDGE) == 2 end, 3, "the talent at level 2")
    tour.equal(talents():GetTalentSurplusPoint(), points - 2, "the second point")
    tour.tap(first_cell(), "addBtn")
    toast_is(2130)
    tour.shot("talents-learned")

    -- A reset returns every point of the group.
    tour.tap(first_card(), "talentTypeRefBtn")
    toast_is(2129)
    tour.equal(talents():GetTalentSurplusPoint(), points, "the reset returns the points")
    tour.equal(talents():GetActiveTalentLv(BRIGHT_EDGE), -1, "the reset empties the group")
    tour.tap(first_cell(), "click")
    tour.sleep(0.3)
    tour.tap(first_cell(), "addBtn")
    tour.wait(function() return talents():GetActiveTalentLv(BRIGHT_EDGE) == 1 end, 3, "learned again")
    tour.sleep(1.6)
    tour.restart {}
end

-- What was learned outlasts a restart.
tour.equal(talents():GetActiveTalentLv(BRIGHT_EDGE), 1, "the talent after a restart")
open_page()
tour.equal(tour.text(first_cell(), "lvTxt"), "1/5", "the page after a restart")
