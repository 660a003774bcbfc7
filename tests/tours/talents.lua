-- The talent page at a new player's first visit, while its first group opens: a talent that he taps meanwhile stays
-- chosen when the page makes its own choice, and a second tap on it closes it again.
local main = require "lib/main"
local visitor = require "lib/visitor"

local TALENT_PAGE = 4
-- The page's own choice follows the opening of a group by this much.
local OWN_CHOICE = 2

local function first_cell()
    local card = tour.find(tour.find("MainPanel", "talentPart"), "talentInfoContent").Transform:GetChild(0).SceneObject
    return tour.find(card, "TalentInfoItemGroup").Transform:GetChild(0).SceneObject
end
local function chosen() return TalentInfoItemViewMediator.oldDesId ~= 0 and tour.is_shown(first_cell(), "addBtn") end

visitor.win_first_run()
main.wait_ready()
main.module(UserModule):SetUserLevel(5)
tour.tap("MainPanel", "talent")
tour.wait(function() return GameGlobal.UIController:GetUIController(UIConst.MainPanel):GetMenuId() == TALENT_PAGE end, 3,
    "the talent page")
tour.sleep(0.5)
tour.tap(first_cell(), "click")
tour.sleep(OWN_CHOICE + 0.5)
tour.check(chosen(), "the first talent tapped as its group opened is no longer chosen")
tour.shot("talents-first-tap")
tour.tap(first_cell(), "click")
tour.sleep(0.5)
tour.check(not chosen(), "a second tap on the chosen talent leaves it chosen")
