-- The talent page at a new player's first visit, while its first group opens: a talent that he taps meanwhile stays
-- chosen when the page makes its own choice, and a second tap on it closes it again.
local clear = require "lib/clear"
local main = require "lib/main"
local visitor = require "lib/visitor"

local TALENT_PAGE = 4
-- The page's own choice follows the opening of a group by this much.
local OWN_CHOICE = 2

-- Each talent's level stands on its frame's rim and its name below the frame, neither over the other.
local function levels_apart()
    clear.check("the talent page")
    local card = tour.find(tour.find("MainPanel", "talentPart"), "talentInfoContent").Transform:GetChild(0).SceneObject
    local shown = 0
    for _, group in ipairs { "TalentInfoItemGroup", "TalentInfoItemGroup2" } do
        for cell in tour.each(tour.find(card, group).Transform.Children) do
            if tour.is_shown(cell, "lv") and tour.is_shown(cell, "nameTxt") then
                main.apart(tour.find(cell, "lv"), tour.find(cell, "nameTxt"), "the level and the name of " .. tour.text(cell, "nameTxt"))
                shown = shown + 1
            end
        end
    end
    tour.check(shown > 0, "no talent shows its level")
end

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
levels_apart()
tour.tap(first_cell(), "click")
tour.sleep(0.5)
tour.check(not chosen(), "a second tap on the chosen talent leaves it chosen")

