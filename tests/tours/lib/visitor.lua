-- Finds the way on from wherever the game stands: through start-up, dialogs, runs and their results. For the fault runs,
-- which cannot know what they will find. He wins every fight by script.
local battle = require "lib/battle"
local ending = require "lib/ending"
local main = require "lib/main"
local player = require "lib/player"

local visitor = {}

local RECOVERY_SECONDS = 12 * 60

local function press(panel, key)
    if type(panel) == "string" and not tour.is_open(panel) or not tour.can_tap(panel, key) then return false end
    battle.steer(0, 0)
    tour.tap(panel, key)
    return true
end

-- Set by a claim from the reward popup, until the popup closes.
local claim = { pending = false }

--- A claim that the server refuses may leave the popup up. Once the link is quiet, he leaves it unclaimed.
local function leave_reward()
    if not tour.is_open("BattleRewardPanel") then
        claim.pending = false
        return false
    end
    claim.heard = claim.heard or tour.listen(UIEvent.UE_CLOSE_REWARD, function() claim.pending = false end)
    if claim.pending then
        local sender = GameGlobal.Net.netSender
        return sender:IsSending() or sender:HasCache() or press("BattleRewardPanel", "continue")
    end
    claim.pending = press("BattleRewardPanel", "noAdDirect")
    return claim.pending or press("BattleRewardPanel", "continue")
end

--- The widgets that lead on from each panel, the frontmost panels first.
local WAYS_ON = {
    { "LoginPanel", "ok", "login" },
    { "TipPanel", "sure" },
    { "ServerConflictPanel", "sureBtn" },
    leave_reward,
    { "GiftKeyPanel", "continue" },
    { "SettingPanel", "CloseBtn" },
    { "BattleSettingPanel", "CloseBtn" },
    { "BattlePausePanel", "continue" },
    { "BattleCarnivalTargetPanel", "closeBtn" },
    { "CarnivalHeroPanel", "continue" },
    { "CarnivalPanel", "ButtonClose" },
    { "AbyssPanel", "Get" },
    { "BattleDifficultOverPanel", "skip" },
    { "AchieveMentRewardPanel", "ButtonClose" },
    { "AchieveMentPanel", "showButtonClose" },
    { "AchieveMentPanel", "closeButton" },
    { "DayTaskPanel", "ButtonClose" },
    { "BuyStrengthPanel", "CloseBtn" },
    { "UnLockNewChapterPanel", "goBg" },
    { "LevelUpRewardPanel", "directGetRew" },
    { "BattleNPCShopPanel", "close" },
    { "ChapterRewPanel", "close" },
    { "SpringFestivalTabPanel", "closeBtn" },
    { "MailDetailPanel", "closeBtn" },
    { "MailPanel", "closedBtn" },
    { "ShopOpenBoxPanel", "black" },
    { "ShopTipBoxPanel", "cancel" },
    { "ShopDropItemPanel", "closedBtn" },
    { "MainShopSupplyPanel", "ButtonClose" },
    { "LevelInfoPanel", "languageMask", "nameMask", "CloseBtn" },
    { "EquipInfoPanel", "close" },
    { "MainSkillInfoPanel", "back" },
    { "EquipIntensifyPanel", "closeBtn" },
    { "MainSkillGradePanel", "close" },
    { "RoleChangePanel", "returnBtn" },
    { "DifficultChapterTipPanel", "close" },
    { "DifficultChapterRankPanel", "close" },
    { "DifficultChapterRewardPanel", "close" },
    { "DiffCopySingleBuyPanel", "closedBtn" },
    { "DiffCopyMutiBuyPanel", "closedBtn" },
    { "DiffCopyShopPanel", "closedBtn" },
    { "TopUpPanel", "ButtonClose" },
    { "FirstTopUpPanel", "ButtonClose" },
    { "MainPassCheckActivePanel", "closeBtn" },
    { "OnHookPanel", "closeButton" },
    { "OnLineRewardPanel", "closeBtn" },
    { "ActivationChipPanel", "closeBtn" },
    { "AddCoinPanel", "close" },
    { "ShopGiftBagPanel", "closedBtn" },
    { "ShopMainGiftBagSinglePanel", "closedBtn" },
    { "ShopMainGiftBagMutiPanel", "closedBtn" },
    { "LaborRoulettePanel", "closeButton" },
    { "LuckyRoulettePanel", "closeButton" },
    { "LaborShopPanel", "buttonClose" },
    { "SpringGiftPanel", "buttonClose" },
    { "LaborTabPanel", "closeBtn" },
    -- The kite flight: its result is taken, a flight under way is paused and left.
    function()
        if not tour.is_open("FlyBirdPanel") then return false end
        for _, key in ipairs { "finishGet", "deadContinue", "djtcBtn", "quitOkBtn", "pauseQuit", "pauseButton", "clickPlayBtn" } do
            if press("FlyBirdPanel", key) then return true end
        end
        return false
    end,
    { "SpringFestivalSignInPanel", "closeBtn" },
    { "LaborSignInPanel", "closeBtn" },
    -- The pass's sheets over its panel, then the panel.
    function()
        if not tour.is_open("PassCheckPanel") then return false end
        for _, sheet in ipairs { "activePanel", "buyExpPanel" } do
            local view = tour.find("PassCheckPanel", sheet)
            if tour.is_shown(view) and press(view, "closeBtn") then return true end
        end
        return press("PassCheckPanel", "closeBtn")
    end,
    { "ShopMainFoundationPanel", "closedBtn" },
    { "ShopFoundationPanel", "closedBtn" },
    { "GiftBoxPanel", "closeShowButton", "closeButton" },
    { "MainPanel", "select_back" },
    { "EquipCompositeResultPanel", "closeBg" },
    { "EquipAutoCompositePanel", "closeBg" },
    { "EquipCompositePanel", "closeBtn" },
    { "TempBagPanel", "closeBg" },
    { "EquipInfoPanel", "close" },
    { "EquipShowInfoPanel", "close" },
    { "SkillShowInfoPanel", "close" },
    { "MaterialShowInfoPanel", "close" },
    { "ChipShowInfoPanel", "close" },
    { "HoleMaterialInfoPanel", "close" },
    { "MaterialInforPanel", "close" },
    -- The hard mode's page over the chapter page: back to the chapters.
    function() return tour.is_open("MainPanel") and press(tour.find("MainPanel", "DifficultChapter"), "switchNormal") end,
    -- Another page of the main screen: back to the chapter's.
    function() return tour.is_open("MainPanel") and not tour.can_tap("MainPanel", "start") and press("MainPanel", "chapter") end,
}

--- The ways into the features between runs, for the monkey: a widget of a panel (or of a page or button within the main
--- screen), and the toggle that may fold it away. The hubs' rows are ways in of their own, and so are the first cells
--- of the lists that code fills.
local WAYS_IN = {
    { "MainPanel", "equip" },
    { "MainPanel", "skill" },
    { "MainPanel", "talent" },
    { "MainPanel", "shop" },
    { "MainPanel", "chapterRewBtn" },
    { "MainPanel", "mailBtnGo" },
    { "MainPanel", "outInfo_icon" },
    { "MainPanel", "tempBagBtn", fold = "activeDir" },
    { "MainPanel", "switchBtn" },
    { "giftBagBtnGo", "giftBoxButton", fold = "activeDir" },
    { "MainPanel", "achieveButton" },
    { "MainPanel", "OnHookBtnGo" },
    { "MainPanel", "OnLineRewBtn" },
    { "MainPanel", "duanYueBtn", fold = "activeDir" },
    { "MainPanel", "springFestivalBtn", fold = "activeDir" },
    { "MainPanel", "activationChipBtn", fold = "systemDir" },
    { "MainPanel", "everyDayTaskGo", fold = "activeDir" },
    { "MainPanel", "CarnivalBtnGo", fold = "activeDir" },
    { "MainPanel", "passCheckBtn", fold = "activeDir" },
    { "MainPanel", "topUpBtn", fold = "payDir" },
    { "MainPanel", "monthCardBtn", fold = "payDir" },
    { "MainPanel", "newGiftBag", fold = "payDir" },
    { "MainPanel", "shopGiftBagBtn1", fold = "payDir" },
    { "MainPanel", "shopGiftBagBtn2", fold = "payDir" },
    { "MainPanel", "LegendWeaponBtn", fold = "payDir" },
    { "MainPanel", "LegendEquipBtn", fold = "payDir" },
    { "MainPanel", "LegendSkillBtn", fold = "payDir" },
    { "MainTopPanel", "jinbi" },
    { "equipPart", "jjBtn" },
    { "equipPart", "intensifyBtn" },
    { "DifficultChapter", "shop" },
    { "DifficultChapter", "tip" },
    { "DifficultChapter", "rank" },
    { "DifficultChapter", "reward" },
    { "DiffCopyShopPanel", "Content", cell = "bg" },
    { "GiftBoxPanel", "ContentGiftBox" },
    { "GiftBoxPanel", "okButton" },
    { "ShopMainGiftBagMutiPanel", "Content", cell = "buyBtn" },
    { "ShopFoundationPanel", "Content", cell = "claimBtn" },
    { "ShopFoundationPanel", "oneKeyClaimBtn" },
    { "LaborTabPanel", "exchangeBtn" },
    { "LaborTabPanel", ActivitiesAllFunType.LaborSignIn },
    { "LaborTabPanel", ActivitiesAllFunType.LaborSmallGame },
    { "LaborTabPanel", ActivitiesAllFunType.LaborRevelryParty },
    { "FlyBirdPanel", "clickPlayBtn" },
}

-- The pages and buttons of the main screen that hold ways in of their own.
local WITHIN_MAIN = { equipPart = true, DifficultChapter = true, giftBagBtnGo = true }

local function way_in(way)
    local panel, key = way[1], way[2]
    if WITHIN_MAIN[panel] then
        if not tour.is_open("MainPanel") then return nil end
        panel = tour.find("MainPanel", panel)
        if not panel then return nil end
    elseif not tour.is_open(panel) then
        return nil
    end
    if type(key) ~= "string" then
        local view = GameGlobal.UIController:GetUIController(UIConst[panel]):RowView(key)
        return view and view.goToBtn, nil
    end
    -- A list's first cell, or a widget of it.
    if way.cell ~= nil or key:find("^Content") then
        local list = tour.find(panel, key)
        local first = list and list.Transform.ChildCount > 0 and list.Transform:GetChild(0).SceneObject
        if not first then return nil end
        return first, way.cell
    end
    -- The folds are the main screen's own.
    if way.fold and not tour.can_tap(panel, key) and tour.can_tap("MainPanel", way.fold) then return "MainPanel", way.fold end
    return panel, key
end

--- A hub's list, dragged until the row's button comes within reach.
local function scroll_to(button)
    return tour.within(3, function()
        if tour.can_tap(button) then return true end
        tour.drag(375, 400, 375, 900, 0.4, 0.2)
    end)
end

--- Takes one of the ways into a feature that lie within reach, scrolling a hub to its row; says whether there was one.
--- Drawn among those within reach, so that a way within a feature's panel (a hub's row, the kite's start) is as likely
--- as one on the main screen.
function visitor.wander()
    local choices = {}
    for _, way in ipairs(WAYS_IN) do
        local panel, key = way_in(way)
        if not panel then
        elseif type(way[2]) ~= "string" then
            -- A row of a hub that lies frontmost.
            if tour.can_tap(way[1], "closeBtn") then
                choices[#choices + 1] = function()
                    if scroll_to(panel) then tour.tap(panel) end
                end
            end
        elseif tour.can_tap(panel, key) then
            choices[#choices + 1] = function() tour.tap(panel, key) end
        end
    end
    if #choices == 0 then return false end
    battle.steer(0, 0)
    choices[math.random(#choices)]()
    return true
end

local function press_on()
    for _, way in ipairs(WAYS_ON) do
        if type(way) == "function" then
            if way() then return true end
        else
            for i = 2, #way do
                if press(way[1], way[i]) then return true end
            end
        end
    end
    return false
end

local function leave_result()
    if not press(ending.card(2), "top") or tour.within(2, function() return tour.can_tap(ending.RESULT, "back") end) then
        press(ending.RESULT, "back")
    end
end

local function clear_room()
    local hero = battle.hero()
    if not hero or hero.IsEntering or hero.mState.IsEntityDead or LoadingQuickController.IsUpdate() then return battle.steer(0, 0) end
    -- The abyss's beast cannot die: a run there ends with the hero's fall.
    if battle.run():IsAbyssType() then
        if SpringAbyss.abyssState ~= SpringAbyss.State_None then battle.kill(hero) end
        return battle.steer(0, 0)
    end
    battle.heal()
    battle.kill_all()
    if not battle.is_door_open() then return battle.steer(0, 0) end
    -- From a little before the door, so that he meets whoever waits there.
    local approach = (GameLogic.MapCreator:GetHeight() / 2 - 1.5) * GameLogic.GLOBAL_Z_SCALE
    if hero.Position.Z < approach - 0.5 or math.abs(hero.Position.X) > 0.5 then battle.place(0, approach) end
    battle.steer(0, 1)
end

local lesson_frames = 0

local function in_lesson() return tour.is_open("GuideNewPanel") and tour.is_shown("GuideNewPanel", "finger") end

function visitor.is_home() return tour.is_open("MainPanel") and tour.can_tap("MainPanel", "start") and not in_lesson() end

--- Takes one step towards the main screen.
function visitor.step()
    if press_on() or player.answer() then
    elseif tour.is_open(ending.RESULT) then
        leave_result()
    elseif GameLogic.InGame and not tour.is_open("LoadingPanel") then
        clear_room()
    elseif in_lesson() then
        -- A lesson whose target is gone (the piece it points at was worn or merged) waits for its skip button.
        lesson_frames = lesson_frames + 6
        if lesson_frames < 600 or not (press("GuideNewPanel", "skipBtn1") or press("GuideNewPanel", "skipBtn2")) then
            tour.press("Space")
        end
    end
    if not in_lesson() then lesson_frames = 0 end
    tour.frames(6)
end

local function whereabouts()
    local hero = GameLogic.InGame and battle.hero()
    return hero and ("map %d at %.1f, %.1f, with %d HP, %d monsters, the door %s, time scale %g"):format(
        GameLogic.MapCreator:GetTmxId(), hero.Position.X, hero.Position.Z, hero.mState.Hp, #battle.monsters(),
        battle.is_door_open() and "open" or "shut", Time.Scale)
        or tour.is_open("MainPanel") and ("the main screen (its start button: %s)"):format(tour.why_not("MainPanel", "start"))
        or "here"
end

--- Fails when there is no way to the main screen.
function visitor.go_home()
    local deadline = Time.Real + 900
    battle.steer(0, 0)
    repeat
        tour.check(Time.Real < deadline, "there is no way on from %s", Time.Real < deadline or whereabouts())
        visitor.step()
    until visitor.is_home()
    battle.steer(0, 0)
end

--- A fresh account's first run: the first skill of the first offer, the chapter won and left, back on the main screen.
function visitor.win_first_run()
    battle.start()
    battle.pick()
    ending.win()
    ending.leave()
    visitor.go_home()
end

--- From the main screen: claims a chest if one waits, and starts a run.
function visitor.set_out()
    if main.module(ChapterModule):IsHaveCanGetRew() and press("MainPanel", "chapterRewBtn") then
        tour.sleep(0.5)
        visitor.go_home()
    end
    if not main.module(StrengthModule):ChallengeChapter() then tour.move_clock(30 * RECOVERY_SECONDS) end
    press("MainPanel", "start")
    tour.sleep(1)
end

--- Has the action log sent, and fails unless both sides then agree without a resync.
function visitor.check_books()
    local log = main.module(GameActionModule)
    tour.wait(function()
        if log:GetActionLogCount() == 0 and not GameGlobal.Net.netSender:IsSending() then return true end
        log:Send(GameActionModule.ESendReason.Login)
        tour.frames(30)
    end, 60, "the log to be acknowledged")
    ending.check_books()
end

return visitor
