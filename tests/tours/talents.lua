-- The talent page at a new player's first visit, while its first group opens: a talent that he taps meanwhile stays
-- chosen when the page makes its own choice, and a second tap on it closes it again; then a first point and its reset.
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

-- Light's share that a colour gives back, and how far apart two shares stand for the eye: 4.5 reads as small print.
local function luminance(hex)
    local function channel(at)
        local c = tonumber(hex:sub(at, at + 1), 16) / 255
        return c <= 0.03928 and c / 12.92 or ((c + 0.055) / 1.055) ^ 2.4
    end
    return 0.2126 * channel(1) + 0.7152 * channel(3) + 0.0722 * channel(5)
end
local function contrast(a, b)
    local la, lb = luminance(a), luminance(b)
    return (math.max(la, lb) + 0.05) / (math.min(la, lb) + 0.05)
end
local PARCHMENT = "F6E9CE"

-- The chosen talent's words open below its row in room of their own, clear of every other talent, at the size of the
-- theme's paragraphs, and each of their colours reads on the card.
local function words_clear()
    local card = tour.find(tour.find("MainPanel", "talentPart"), "talentInfoContent").Transform:GetChild(0).SceneObject
    local popup = tour.find(card, "TalentInfoItemDes1")
    local words = tour.find(popup, "des"):GetComponent(typeof(Label))
    tour.check(words.DrawnFontSize >= 28, "the talent's words are drawn at %.0f px", words.DrawnFontSize)
    local colours = 0
    for hex in words.Text:gmatch("<color=#(%x%x%x%x%x%x)") do
        colours = colours + 1
        tour.check(contrast(hex, PARCHMENT) >= 4.5, "#%s on the card stands only %.1f to 1", hex, contrast(hex, PARCHMENT))
    end
    tour.check(colours > 0, "the talent's words show no number: %s", words.Text)
    local others = 0
    for _, group in ipairs { "TalentInfoItemGroup", "TalentInfoItemGroup2" } do
        for cell in tour.each(tour.find(card, group).Transform.Children) do
            if cell.SceneObject.ActiveInHierarchy then
                local name = tour.text(cell, "nameTxt")
                main.apart(tour.find(popup, "bg"), tour.find(cell, "click"), "the talent's words and the frame of " .. name)
                main.apart(tour.find(popup, "bg"), tour.find(cell, "nameTxt"), "the talent's words and the name " .. name)
                others = others + 1
            end
        end
    end
    tour.check(others > 2, "the card shows %d talents", others)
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
words_clear()
tour.tap(first_cell(), "click")
tour.sleep(0.5)
tour.check(not chosen(), "a second tap on the chosen talent leaves it chosen")


-- An empty place of the group chooses the first talent that it could take, and a second tap keeps it chosen: the
-- place does not close what it chose.
local function slot()
    local card = tour.find(tour.find("MainPanel", "talentPart"), "talentInfoContent").Transform:GetChild(0).SceneObject
    return tour.find(card, "talenttype1")
end
tour.tap(slot())
tour.sleep(0.5)
tour.check(chosen(), "an empty place of the group chooses no talent")
tour.tap(slot())
tour.sleep(0.5)
tour.check(chosen(), "a second tap on an empty place of the group closes the talent that it chose")
tour.shot("talents-empty-place")

-- A group's reset is offered only while the group holds a talent: on a group with nothing in it, it would say that the
-- points came back and give none.
local function card(index)
    return tour.find(tour.find("MainPanel", "talentPart"), "talentInfoContent").Transform:GetChild(index).SceneObject
end
local function reset_shown(index) return tour.is_shown(card(index), "talentTypeRefBtn") end
local function points() return main.module(TalentModule):GetTalentSurplusPoint() end
tour.check(not reset_shown(0), "the first group holds no talent and offers its reset")
tour.check(not reset_shown(1), "the second group holds no talent and offers its reset")
tour.shot("talents-no-reset")
local before = points()
tour.tap(first_cell(), "addBtn")
tour.wait(function() return points() == before - 1 and reset_shown(0) end, 3, "the first group's reset with its talent")
tour.check(not reset_shown(1), "the second group offers its reset while only the first holds a talent")
tour.shot("talents-reset")
tour.tap(card(0), "talentTypeRefBtn")
tour.wait(function() return points() == before and not reset_shown(0) end, 3, "the point back and the reset gone")
