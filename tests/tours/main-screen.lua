-- From the end of the first run to the start of the next, with everything that the main screen offers on the way.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local RUN_COST, RECOVERY_SECONDS = 5, 12 * 60

local function user() return main.module(UserModule) end
local function stamina() return main.module(StrengthModule):GetTili() end
-- The chapter chests' button bears its own words: the chapter and the room that it has reached.
local CHEST_WORDS = { "chapterRewlBtnGo/%a+Txt and the button .*chapterRewlBtnGo/chapterRewBtn" }

local function chapter_shown() return tour.text(tour.find("MainPanel", "outInfo"), "name") end
local function top(key) return tour.text("MainTopPanel", key) end

local function check_toast(key)
    tour.wait(function() return main.toast() == main.words(key) end, 3, "the toast " .. key)
end

local function collect_reward(shot)
    tour.wait_panel("BattleRewardPanel")
    tour.sleep(0.5)
    tour.shot(shot)
    tour.tap("BattleRewardPanel", "noAdDirect")
    tour.wait_closed("BattleRewardPanel")
end

local function play()
    tour.tap("MainPanel", "start")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.enter()
    tour.check(not tour.is_open("MainPanel") and not tour.is_open("MainTopPanel"), "the main screen stays over the battle")
end

local function win_first_run()
    play()
    tour.equal(stamina(), 30 - RUN_COST, "stamina after a start")
    ending.win()
    ending.leave()
end

local function celebrate()
    tour.wait_panel("UnLockNewChapterPanel")
    tour.sleep(4.2)
    tour.shot("new-chapter")
    tour.check(not tour.is_open("LevelUpRewardPanel"), "two popups at once")
    tour.tap("UnLockNewChapterPanel", "goBg")

    tour.wait_panel("LevelUpRewardPanel")
    tour.sleep(0.6)
    tour.shot("level-up")
    tour.check(tour.is_shown("MainPanel", "panelMask"), "the mask is down before the popups are done")
    -- Space goes on past the level's rewards, as it does past every other reward: it takes them as Collect does.
    tour.press("Space")
    collect_reward("level-up-rewards")
    main.wait_ready()
    tour.equal(top("dengji_value"), tostring(user():GetUserLevel()), "the level on the bar")
    tour.equal(chapter_shown(), main.words("chapter.harvest"), "the chapter after the win")
end

-- How far two boxes lie over each other both ways, more than outlines that touch.
local function over(a, b, slack)
    return math.min(a.XMax, b.XMax) - math.max(a.X, b.X) > slack and math.min(a.YMax, b.YMax) - math.max(a.Y, b.Y) > slack
end

--- On the chest road the marker hides no chest, and no stretch of the road runs over a boss's picture. The marker may
--- stand behind its own box, which is drawn over it.
local function road_clear(where)
    local cells = tour.find("ChapterRewPanel", "chapterRewLoopSV").Transform:Find("content")
    local chests, badges, roads, marker = {}, {}, {}, nil
    local behind -- the chest drawn over the marker
    local function shown(cell, path)
        local part = cell:Find(path)
        return part and part.SceneObject.ActiveInHierarchy and part or nil
    end
    for c = 0, cells.ChildCount - 1 do
        local cell = cells:GetChild(c)
        local label = cell:Find("root/des"):GetComponent(typeof(Label)).Text
        local holder = shown(cell, "root/playerBg")
        local over_box = holder and holder.SiblingIndex > cell:Find("root/iconBg").SiblingIndex
        for _, path in ipairs { "root/iconBg/stateBg", "root/iconBg/stateGrayBg" } do
            local chest = shown(cell, path)
            if chest then
                chests[#chests + 1] = { chest.CanvasRect, label }
                if holder and not over_box then behind = label end
            end
        end
        local badge = shown(cell, "root/bossBg/bossIcon")
        if badge then badges[#badges + 1] = { badge.CanvasRect, label } end
        for _, path in ipairs { "root/line", "root/activeLine" } do
            local road = shown(cell, path)
            if road and road.Rect.Height > 1 then
                roads[#roads + 1] = { road:LocalToCanvas(road.Rect.Min), road:LocalToCanvas(road.Rect.Max), label }
            end
        end
        marker = shown(cell, "root/playerBg/playerRoot/playerIcon") or marker
    end
    tour.check(#chests > 1 and #roads > 0, "%s: the road shows %d chests and %d stretches", where, #chests, #roads)
    if marker then
        for _, chest in ipairs(chests) do
            tour.check(chest[2] == behind or not over(marker.CanvasRect, chest[1], 8), "%s: the marker hides the chest %s",
                where, chest[2])
        end
    end
    -- A boss's picture is round in its square: its middle counts.
    for _, badge in ipairs(badges) do
        local r, inset = badge[1], badge[1].Width * 0.15
        for _, road in ipairs(roads) do
            local a, b = road[1], road[2]
            for i = 0, 40 do
                local x, y = a.X + (b.X - a.X) * i / 40, a.Y + (b.Y - a.Y) * i / 40
                tour.check(not (x > r.X + inset and x < r.XMax - inset and y > r.Y + inset and y < r.YMax - inset),
                    "%s: the road of %s runs over the boss of %s", where, road[3], badge[2])
            end
        end
    end
    return #badges
end

local function open_chests()
    tour.sleep(2)
    tour.shot("chest-waiting")
    -- The marker's walk holds the road still, not the panel: its close answers at once, the walk is not played again,
    -- and the road stands settled at the next opening.
    tour.tap("MainPanel", "chapterRewBtn")
    tour.wait_panel("ChapterRewPanel")
    tour.wait(function() return tour.is_shown("ChapterRewPanel", "maskBg") end, 3, "the marker's walk")
    tour.check(tour.can_tap("ChapterRewPanel", "close"), "the road's close is covered during the marker's walk: %s",
        tour.why_not("ChapterRewPanel", "close"))
    tour.tap("ChapterRewPanel", "close")
    tour.wait_closed("ChapterRewPanel")
    for box = 1, 2 do
        tour.tap("MainPanel", "chapterRewBtn")
        tour.wait_panel("ChapterRewPanel")
        if box == 1 then
            tour.frames(2)
            tour.check(not tour.is_shown("ChapterRewPanel", "maskBg"), "the walk cut short by a close plays again")
        end
        tour.wait(function() return not tour.is_shown("ChapterRewPanel", "maskBg") end, 12, "the marker's walk")
        road_clear("the road before chest " .. box)
        tour.tap("ChapterRewPanel", "getRewBtn")
        collect_reward("chest")
        tour.tap("ChapterRewPanel", "close")
        tour.wait_closed("ChapterRewPanel")
        tour.sleep(0.8)
        tour.shot("coins-flying")
        tour.sleep(1.2)
    end
    tour.equal(top("jinbi_value"), tostring(main.module(BagModule):GetCurrencyCount(1)), "the gold on the bar")
    tour.equal(main.module(ChapterModule):GetBoxRewardIndex(), 2, "chests claimed")

    -- The third box lies in the next chapter: the road offers nothing for it, and says where it opens.
    local ahead = main.module(ChapterModule):GetBoxRewardDataList()[2]
    local need = main.words("chapter.rew.need"):gsub("{0}", ahead.chapter):gsub("{1}", ahead.arrivestage)
    tour.tap("MainPanel", "chapterRewBtn")
    tour.wait_panel("ChapterRewPanel")
    tour.wait(function() return not tour.is_shown("ChapterRewPanel", "maskBg") end, 12, "the marker's walk")
    tour.check(not tour.is_shown("ChapterRewPanel", "getRewBtn"), "the road offers a chest not reached")
    tour.equal(tour.text("ChapterRewPanel", "nextNeed"), need, "what the next chest needs")
    tour.shot("chest-road-ahead")
    tour.check(road_clear("the road with the next chest ahead") > 0, "the road ahead shows no boss")
    -- A name that wraps to two lines stays in its item's cell, clear of the row below, and starts below its frame,
    -- which takes its picture's own size.
    local cells = tour.find("ChapterRewPanel", "chapterRewLoopSV").Transform:Find("content")
    local names = 0
    for c = 0, cells.ChildCount - 1 do
        local grid = cells:GetChild(c):Find("rewardRoot/rewardParent")
        local left -- the name before this one in its row
        for i = 0, grid and grid.ChildCount - 1 or -1 do
            local item = grid:GetChild(i)
            local name = item:Find("name"):GetComponent(typeof(Label))
            if item.SceneObject.ActiveInHierarchy and name.Text ~= "" then
                names = names + 1
                local box, lines = name.RectTransform.CanvasRect, name.PreferredHeight
                -- Two names side by side keep a gap between them, so that they do not read as one.
                if left and math.abs(left.box.Y - box.Y) < 1 then
                    tour.check(box.X - left.box.XMax >= 8, "%s and %s stand %.0f px apart", left.text, name.Text,
                        box.X - left.box.XMax)
                end
                left = { box = box, text = name.Text }
                tour.check(box.YMax - lines >= item.CanvasRect.Y - 0.5, "%s runs %.0f px below its cell", name.Text,
                    item.CanvasRect.Y - (box.YMax - lines))
                local frame = item:Find("iconBg"):GetComponent(typeof(Image)).RectTransform.CanvasRect
                tour.check(frame.Y - box.YMax >= 4, "%s stands %.0f px from its frame", name.Text, frame.Y - box.YMax)
                tour.check(frame.YMax <= item.CanvasRect.YMax + 0.5, "%s's frame rises %.0f px above its cell",
                    name.Text, frame.YMax - item.CanvasRect.YMax)
                -- A name without spaces, a word or a name in characters, keeps to one line rather than leave its
                -- last characters alone below it.
                tour.check(name.Text:find(" ") or name.PreferredWidth <= box.Width + 1,
                    "%s, %.0f px wide, breaks in a box of %.0f", name.Text, name.PreferredWidth, box.Width)
            end
        end
    end
    tour.check(names > 0, "the chest road shows no items' names")
    -- A box's card lays its items, and its label, over the card's own buttons.
    clear.check("the chest road with the next chest ahead", { "chapterRewInfo/.* and the button .*/chapterRewInfo/" })
    tour.tap("ChapterRewPanel", "close")
    tour.wait_closed("ChapterRewPanel")
end

local function choose_chapter(direction, name)
    tour.tap("MainPanel", "outInfo_icon")
    main.swipe(direction)
    tour.shot("strip")
    tour.tap("MainPanel", "select_jinru")
    tour.equal(chapter_shown(), main.words(name), "the chosen chapter")
end

local function give_up()
    ending.give_up()
    main.wait_ready()
    tour.check(GameGlobal.DB.BattleTable:Get() == nil, "the run that was given up is still saved")
end

local function change_settings()
    tour.tap("MainTopPanel", "setting")
    tour.wait_panel("SettingPanel")
    for _, key in ipairs { "MusicClose", "SoundClose", "MusicSlider", "SoundSlider", "High" } do
        tour.tap("SettingPanel", key)
    end
    tour.check(not tour.is_shown("SettingPanel", "Closed"), "the desktop offers to vibrate")
    tour.sleep(0.3)
    tour.shot("settings")
    tour.tap("SettingPanel", "CloseBtn")
    tour.wait_closed("SettingPanel")
end

local function redeem_twice()
    local diamonds = main.module(BagModule):GetCurrencyCount(2)
    tour.tap("MainTopPanel", "setting")
    tour.tap("SettingPanel", "giftCodeBtn")
    -- An empty code goes to the server like any other, and its refusal is shown.
    tour.tap("GiftKeyPanel", "ReceiveBtn")
    check_toast("gift.unknown")
    tour.shot("gift-code-empty")
    tour.wait_closed("SimpleTipPanel")
    tour.tap("GiftKeyPanel", "giftkey")
    tour.type("lantern")
    tour.sleep(0.2)
    tour.shot("gift-code")
    tour.tap("GiftKeyPanel", "ReceiveBtn")
    collect_reward("gift")
    tour.tap("GiftKeyPanel", "ReceiveBtn")
    check_toast("gift.used")
    tour.tap("GiftKeyPanel", "continue")
    tour.wait_closed("SimpleTipPanel")
    -- The refusal speaks the language chosen since the login, not the login's.
    local spoken = LanguageUtil.LanguageIndex
    LanguageUtil.ForceChange(spoken == LanguageUtil.Lan_Tw and LanguageUtil.Lan_En or LanguageUtil.Lan_Tw)
    tour.sleep(0.5)
    tour.tap("SettingPanel", "giftCodeBtn")
    tour.tap("GiftKeyPanel", "ReceiveBtn")
    check_toast("gift.unknown")
    tour.shot("gift-code-other-language")
    tour.wait_closed("SimpleTipPanel")
    tour.tap("GiftKeyPanel", "continue")
    LanguageUtil.ForceChange(spoken)
    tour.sleep(0.5)
    tour.tap("SettingPanel", "CloseBtn")
    tour.sleep(2)
    tour.equal(top("zuanshi_value"), tostring(diamonds + 100), "the diamonds on the bar")
end

local function run_dry_and_refill()
    while stamina() >= RUN_COST do
        play()
        give_up()
    end
    local dry = stamina()
    tour.tap("MainPanel", "start")
    tour.wait_panel("BuyStrengthPanel")
    tour.sleep(0.3)
    tour.shot("stamina")
    -- The diamonds' offer says no more than it gives: above its amount, a level's maximum is no full refill.
    local most, bought = main.module(StrengthModule).Data.maxStrength, GameGlobal.Data:GetIntParam(Param.TILI_ADD_NUM)
    local caption = tour.text(tour.find("BuyStrengthPanel", "bought"), "note")
    tour.check(bought >= most or not caption:lower():find("full"), "%q for %d stamina of %d", caption, bought, most)
    tour.tap("BuyStrengthPanel", "AdBtn")
    tour.wait(function() return stamina() == dry + 10 end, 5, "the advert's stamina")
    tour.equal(tour.text("BuyStrengthPanel", "LeftAdCount"), "9", "adverts left")
    tour.tap("BuyStrengthPanel", "DiamondBtn")
    tour.wait(function() return stamina() == dry + 40 end, 5, "the bought stamina")
    tour.tap("BuyStrengthPanel", "DiamondBtn")
    check_toast(3111)
    tour.tap("BuyStrengthPanel", "CloseBtn")
    -- Below the cap again, so that there is something to recover.
    for _ = 1, 4 do
        play()
        give_up()
    end
end

login.enter()
main.wait_ready()

if tour.run == 1 then
    tour.sleep(1)
    tour.shot("first-visit")
    -- The shop opens from level 2; before that its tab leaves the stage in view.
    tour.tap("MainPanel", "shop")
    tour.sleep(0.5)
    tour.equal(GameGlobal.UIController:GetUIController(UIConst.MainPanel):GetMenuId(), 2, "the page after the locked shop")
    tour.tap("MainPanel", "outInfo_icon")
    main.swipe(1)
    tour.sleep(2)
    tour.shot("strip-locked")
    tour.check(not tour.is_shown("MainPanel", "select_jinru"), "a locked chapter can be chosen")
    -- The arrows turn the strip as a swipe does: back to the first chapter, which stays the first, and on again.
    local function centred() return math.floor(0.5 - tour.find("MainPanel", "cards").Transform.AnchoredPosition.X / 600) end
    tour.tap("MainPanel", "stripBack")
    tour.sleep(0.4)
    tour.equal(centred(), 0, "the card centred after the left arrow")
    tour.shot("strip-arrow")
    tour.check(tour.is_shown("MainPanel", "select_jinru"), "the first chapter, reached by its arrow, cannot be chosen")
    -- An arrow shows only where it leads: none before the first card, none past the card of chapters to come.
    tour.check(not tour.can_tap("MainPanel", "stripBack"), "the left arrow on the first card")
    tour.tap("MainPanel", "stripOn")
    tour.sleep(0.4)
    tour.equal(centred(), 1, "the card centred after the right arrow")
    tour.check(not tour.is_shown("MainPanel", "select_jinru"), "a locked chapter, reached by its arrow, can be chosen")
    local last = main.module(UserModule):GetChapterLangth()
    for _ = 2, last do
        tour.tap("MainPanel", "stripOn")
        tour.sleep(0.4)
    end
    tour.equal(centred(), last, "the card of chapters to come, after the right arrow")
    tour.check(not tour.can_tap("MainPanel", "stripOn"), "the right arrow on the card of chapters to come")
    tour.check(tour.can_tap("MainPanel", "stripBack"), "no left arrow on the card of chapters to come")
    tour.shot("strip-last")
    tour.tap("MainPanel", "select_back")
    -- Below their levels the chest and the hard mode's switch say what opens them, and stay shut.
    tour.tap("MainPanel", "chapterRewBtn")
    tour.equal(main.toast(), (main.words(Language.FunNeedLevel):gsub("{0}", "2")), "the locked chest's word")
    tour.sleep(0.3)
    tour.shot("chest-locked")
    tour.tap("MainPanel", "switchBtn")
    tour.equal(main.toast(), (main.words(606):gsub("{0}", "3")), "the locked switch's word")
    -- The toast hides the top bar for its moment: no counter of the bar shows through it.
    clear.check("the locked switch's toast over the top bar", CHEST_WORDS)
    tour.sleep(0.3)
    tour.shot("hard-mode-locked")
    tour.check(not tour.is_open("ChapterRewPanel") and not tour.is_shown("MainPanel", "DifficultChapter"), "a padlock opened")

    win_first_run()
    celebrate()
    open_chests()
    choose_chapter(-1, "chapter.garden")
    choose_chapter(1, "chapter.harvest")
    tour.sleep(1)
    main.wait_banners_still()
    tour.shot("main")
    play()
    tour.shot("chapter-2")
    tour.equal(battle.run():GetBattleChapterPId(), 2, "the chapter of the run")
    give_up()

    change_settings()
    redeem_twice()
    run_dry_and_refill()
    choose_chapter(-1, "chapter.garden")
    tour.sleep(7)
    tour.memo.stamina = stamina()
    tour.equal(login.record().CustomInfo.StrengthCount, stamina(), "the server's stamina")
    tour.restart { away = 3 * RECOVERY_SECONDS }
end

tour.equal(chapter_shown(), main.words("chapter.garden"), "the chapter after a restart")
tour.equal(stamina(), tour.memo.stamina + 3, "stamina after three intervals away")
tour.check(not GameGlobal.Sound:GetMusicSwitch() and not GameGlobal.Sound:GetSoundSwitch(), "the sound is back on")
tour.check(GameGlobal.Sound:GetMusicVolum() < 0.9 and GameGlobal.Sound:GetSoundVolum() < 0.9, "the volumes were lost")
tour.tap("MainTopPanel", "setting")
tour.wait_panel("SettingPanel")
tour.check(tour.is_shown(tour.find("SettingPanel", "High"), "on"), "the graphics setting was lost")
tour.tap("SettingPanel", "CloseBtn")

-- A run that was cut short is taken up again for nothing.
play()
local paid = stamina()
battle.leave()
tour.tap("TipPanel", "sure")
tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the resumed run")
battle.enter()
tour.equal(stamina(), paid, "stamina after resuming")
