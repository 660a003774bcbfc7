--!dev
-- A change of language on the hard mode's page, with its tip, ranking and exchange shop each built: the page's season
-- and chapter, and every fixed label of those panels, read in the new language at once, and again on the way back.
local clear = require "lib/clear"
local hard = require "lib/hard"
local login = require "lib/login"
local main = require "lib/main"

local TIP, RANK, SHOP = "DifficultChapterTipPanel", "DifficultChapterRankPanel", "DiffCopyShopPanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end
local function page() return tour.find("MainPanel", "DifficultChapter") end

local function close(panel, key)
    tour.tap(panel, key or "close")
    tour.wait_closed(panel)
end

--- Each fixed label of a panel that does not read as its text in the language in force.
local function stale_labels(panel)
    local texts, stale = GameGlobal.UIController:GetUIController(UIConst[panel]).ViewMediator.View.MutiLangTexts, {}
    for text in tour.each(texts) do
        local label = text.baseText or text:GetComponent(typeof(Label))
        local want = LanguageUtil.GetTextById(text.languageID)
        if label and want and label.Text ~= want then
            stale[#stale + 1] = ("%s: '%s' where '%s'"):format(label.SceneObject.Name, label.Text, want)
        end
    end
    return table.concat(stale, "; ")
end

--- The shown texts of a panel that still hold a word of English letters, when the language in force writes none.
local function english_words(panel)
    local found = {}
    local function walk(node)
        if not node.ActiveSelf then return end
        local label = node:GetComponent(typeof(Label))
        local plain = label and label.Enabled and label.Text and label.Text:gsub("<[^>]*>", "")
        if plain and plain:find("%a%a%a") then
            found[#found + 1] = ("%s: '%s'"):format(node.Name, label.Text)
        end
        local transform = node.Transform
        for i = 0, transform.ChildCount - 1 do walk(transform:GetChild(i).SceneObject) end
    end
    walk(GameGlobal.UIController:GetUIController(UIConst[panel]).ViewMediator.View.ThisGameObject)
    return table.concat(found, "; ")
end

local function check_page(what)
    local season = module(DifficultChapterModule)
    tour.equal(tour.text(page(), "season"), (main.words(700047):gsub("{0}", season:GetSeason())), "the season " .. what)
    tour.equal(tour.text(page(), "chapter"),
        (main.words(700048):gsub("{0}", module(UserModule):GetUserTopChapterId())), "the top chapter " .. what)
end

local function check_panels(what)
    for _, panel in ipairs({ TIP, RANK, SHOP }) do
        tour.equal(stale_labels(panel), "", panel .. "'s fixed labels " .. what)
    end
end

--- Opens each panel of the page once, so that all three are built when the language changes; the last stays open.
local function visit(panel, door)
    tour.tap(page(), door)
    tour.wait_panel(panel)
    tour.sleep(0.6)
end

tour.check(login.enter(), "the login went offline")
main.wait_ready()
hard.open_season()
-- The main screen shows the hard mode's switch from its next opening.
GameGlobal.UIController:CloseUI(UIConst.MainPanel)
tour.wait_closed("MainPanel")
MainController.Show()
tour.wait_panel("MainPanel")
-- The first top-up's offer greets the main screen opened afresh.
if tour.within(3, function() return tour.is_open("FirstTopUpPanel") end) then
    GameGlobal.UIController:CloseUI(UIConst.FirstTopUpPanel)
    tour.wait_closed("FirstTopUpPanel")
end
-- As the switch does: the season's answer opens the page.
module(DifficultChapterModule):SendDiffBattleMainMsg()
tour.wait(function() return tour.is_shown(page(), "start") end, 5, "the hard mode's page")
tour.sleep(0.8)
check_page("before the change")
visit(TIP, "tip")
close(TIP)
visit(SHOP, "shop")
close(SHOP, "closedBtn")
visit(RANK, "rank")

for _, language in ipairs({ LanguageUtil.Lan_Tw, LanguageUtil.Lan_En }) do
    local name = language == LanguageUtil.Lan_Tw and "tw" or "en"
    LanguageUtil.ForceChange(language)
    tour.frames(2)
    check_panels("after a change to " .. name)
    if language == LanguageUtil.Lan_Tw then
        for _, panel in ipairs({ RANK, "MainPanel", "MainTopPanel" }) do
            tour.equal(english_words(panel), "", panel .. "'s words in English after a change to tw")
        end
    end
    clear.check("the ranking in " .. name)
    tour.shot("hard-rank-" .. name)
    close(RANK)
    check_page("after a change to " .. name)
    clear.check("the hard mode's page in " .. name)
    tour.shot("hard-page-" .. name)
    visit(RANK, "rank")
end
close(RANK)

-- Back on the chapter page, a change to Chinese leaves no English word on the main screen either.
tour.tap(page(), "switchNormal")
tour.wait(function() return tour.is_shown("MainPanel", "seasonDes") end, 5, "the chapter page")
tour.sleep(0.8)
LanguageUtil.ForceChange(LanguageUtil.Lan_Tw)
tour.frames(2)
for _, panel in ipairs({ "MainPanel", "MainTopPanel" }) do
    tour.equal(english_words(panel), "", panel .. "'s words in English on the chapter page after a change to tw")
end
tour.shot("chapter-page-tw")
LanguageUtil.ForceChange(LanguageUtil.Lan_En)
