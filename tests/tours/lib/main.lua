-- The main screen.
local clear = require "lib/clear"

local main = {}

function main.module(class) return GameGlobal.GetModule(typeof(class)) end

--- Returns once the screen takes input, on the chapter page or on the hard mode's page over it. The first top-up's
--- offer, which greets a player past the third chapter once, the pass's offer of its paid track and the festivals'
--- sign-in calendars, which greet a player of level 10 who has not signed today, are turned down.
function main.wait_ready()
    tour.wait(function()
        if not tour.is_open("MainPanel") then return false end
        for panel, close in pairs {
            FirstTopUpPanel = "ButtonClose",
            MainPassCheckActivePanel = "closeBtn",
            SpringFestivalSignInPanel = "closeBtn",
            LaborSignInPanel = "closeBtn",
        } do
            if tour.is_open(panel) then
                if tour.can_tap(panel, close) then tour.tap(panel, close) end
                return false
            end
        end
        return tour.can_tap("MainPanel", "start") or tour.can_tap(tour.find("MainPanel", "DifficultChapter"), "start")
    end, 15, "the main screen")
end

--- Returns once the banners under the left column stand still, one whole in their frame: they step on every few
--- seconds, and a picture taken as they slide shows two halves of names.
function main.wait_banners_still()
    local strip = tour.find("MainPanel", "carouseContent").Transform
    local width = tour.find("MainPanel", "bannerRoot").Transform.Rect.Width
    tour.wait(function()
        local at = strip.AnchoredPosition.X / width
        return math.abs(at - math.floor(at + 0.5)) < 0.002
    end, 5, "the banners standing still")
end

local FOLDS = { activeGroup = "activeDir", payGroup = "payDir", systemGroup = "systemDir" }

--- A side button brought within reach: a button that its group folds away (those that come and go stand after those
--- that stay) is shown by unfolding the group first. Gives the key, for `tour.tap`.
function main.side_button(key)
    local button = tour.find("MainPanel", key)
    local fold = button and FOLDS[button.Transform.Parent.SceneObject.Name]
    if fold and not tour.can_tap("MainPanel", key) and tour.can_tap("MainPanel", fold) then
        tour.tap("MainPanel", fold)
        tour.sleep(0.5)
    end
    return key
end

--- Whether the screen shows a feature's side button, in sight or folded away.
function main.has_button(type) return main.module(MainBtnModule):GetFunCofData(type).isShow end

--- The popups with which the main screen may greet a player after a run, each with the button that answers it.
main.POPUPS = {
    { "BattleRewardPanel", "noAdDirect" },
    { "UnLockNewChapterPanel", "goBg" },
    { "LevelUpRewardPanel", "directGetRew" },
    { "FirstTopUpPanel", "ButtonClose" },
}

--- Returns once the chapter page takes input after a run, answering the popups (`main.POPUPS` unless given) in turn.
function main.after_run(popups)
    tour.wait(function()
        for _, popup in ipairs(popups or main.POPUPS) do
            if tour.is_open(popup[1]) then
                if tour.can_tap(popup[1], popup[2]) then tour.tap(popup[1], popup[2]) end
                return
            end
        end
        return tour.is_open("MainPanel") and tour.can_tap("MainPanel", "start")
    end, 60, "the main screen")
end

--- What the popup of a claim may meet on purpose, for `lib/clear`: the deed banner, which lies over everything.
main.REWARD_KEEPS = { "AchieveMentTipPanel" }

--- Closes the dialog that shows what a claim granted, once it is clear of what it opened over.
function main.close_reward()
    tour.wait_panel("BattleRewardPanel")
    tour.sleep(0.6)
    clear.check("the popup of a claim over " .. tostring(tour.topmost { "BattleRewardPanel", "SimpleTipPanel", "AchieveMentTipPanel" }), main.REWARD_KEEPS)
    tour.tap("BattleRewardPanel", "continue")
    tour.wait_closed("BattleRewardPanel")
end

-- The panels that are not dialogs: the screen, its bars, the notices and the guide's hand.
local NOT_DIALOGS = {
    "SimpleTipPanel", "AchieveMentTipPanel", "MainPanel", "MainTopPanel", "MainCollectItemPanel", "GuideNewPanel",
    "GuidePanel", "WaitingPanel", "WaitingADPanel",
}

-- The names that dialogs give their titles and their close buttons.
local TITLE_AND_CLOSE = { "ribbon", "title", "close", "closeBtn", "CloseBtn", "closedBtn", "buttonClose", "ButtonClose",
    "closeButton" }

--- Fails when the toast lies over the title or the close button of the dialog drawn under it. A screen's own bar
--- across the top, with its title and close button, may be hidden for a moment, as the main screen's is.
function main.toast_clear()
    local dialog = tour.topmost(NOT_DIALOGS)
    if not dialog then return end
    local toast = tour.find("SimpleTipPanel", "bg")
    local screen = tour.find("SimpleTipPanel").Transform.CanvasRect.Width
    for _, key in ipairs(TITLE_AND_CLOSE) do
        local widget = tour.find(dialog, key)
        if widget and widget.ActiveInHierarchy and widget.Transform.Parent.CanvasRect.Width < screen then
            main.apart(toast, widget, dialog .. "'s " .. key .. " and the toast")
        end
    end
end

--- The last toast, which must keep clear of the title and the close button of the dialog under it.
function main.toast()
    tour.wait_panel("SimpleTipPanel")
    main.toast_clear()
    -- Its band is one line high; a tip that fits that line at the least size stands on it whole.
    local label = tour.find("SimpleTipPanel", "tip"):GetComponent(typeof(Label))
    local fit = label:Fit()
    tour.check(fit.Size.Y < fit.FontSize * 2, "the toast %q breaks over lines in a band of one", label.Text)
    return tour.text("SimpleTipPanel", "tip")
end

--- The text in the language of this tour.
--- Fails when two shown widgets overlap on the canvas: a text or a bar drawn under a button, say.
function main.apart(a, b, what)
    tour.check(a.ActiveInHierarchy and b.ActiveInHierarchy, "%s: both must be shown", what)
    local ra, rb = a.Transform.CanvasRect, b.Transform.CanvasRect
    local function box(r) return string.format("%.0f,%.0f to %.0f,%.0f", r.X, r.Y, r.XMax, r.YMax) end
    tour.check(not ra:Overlaps(rb), "%s overlap: %s and %s", what, box(ra), box(rb))
end

--- Fails when a toast or a deed's banner lies over one of the panel's widgets; gives how many notices were up.
function main.clear_of_notices(panel, keys)
    local notices = {}
    if tour.is_open("SimpleTipPanel") then notices[#notices + 1] = tour.find("SimpleTipPanel", "bg") end
    if tour.is_open("AchieveMentTipPanel") then
        local banner = tour.find("AchieveMentTipPanel", "PanelNewAchieve")
        if banner.ActiveInHierarchy then notices[#notices + 1] = banner end
    end
    for _, notice in ipairs(notices) do
        for _, key in ipairs(keys) do main.apart(notice, tour.find(panel, key), panel .. "'s " .. key .. " and a notice") end
    end
    return #notices
end

function main.words(key) return GameGlobal.Data:GetLan(type(key) == "string" and TextId.Of(key) or key) end

--- Drags the open chapter strip one card on (1) or back (-1).
function main.swipe(direction)
    tour.drag(375 + 220 * direction, 760, 375 - 220 * direction, 760, 0.6, 0)
    tour.sleep(0.3)
end

--- Turns the chapter strip to a chapter, if the main screen shows another.
function main.choose(chapter)
    local user = main.module(UserModule)
    local shown = user:GetTempChapterId()
    if shown <= 0 then shown = user:GetUserChapterPId() end
    if shown == chapter then return end
    tour.tap("MainPanel", "outInfo_icon")
    for _ = 1, math.abs(chapter - shown) do main.swipe(chapter > shown and 1 or -1) end
    tour.sleep(1)
    tour.tap("MainPanel", "select_jinru")
    tour.sleep(0.5)
end

return main
