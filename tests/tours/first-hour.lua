-- A new player's first hour, as he sees it: chapter 1, chapter 2, and the main screen's doors that pay out. On the way it
-- checks what he trips on: a claim arrives however its popup is left (Space, Esc, a tap beside it or its button), and
-- shows on the top bar; the skill that a card names is the skill that a tap on it gives, and no name on a card changes
-- once shown; the wheel, which a boss's blow brings, tells what its first spin won and moves the run's gold only then; the result screen says when its loot goes on below, and the
-- warden's words there leave the level bar in sight; a tap while a panel wipes away reaches what lies beneath; no text
-- lies over a button, another text or the hero on the result screens, the main screen and the daily tasks. Its pictures are
-- docs/pictures/first-hour/:
-- ./tour tests/tours/first-hour.lua --window --out docs/pictures/first-hour (and --lang tw).
local battle = require "lib/battle"
local clear = require "lib/clear"
local choices = require "lib/choices"
local claiming = require "lib/claiming"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"
local stock = require "lib/bag"
local strength = require "lib/strength"

local MAIN, TOP, REWARD, OFFER, WHEEL = "MainPanel", "MainTopPanel", "BattleRewardPanel", "BattleSelectPanel", "RoulettePanel"
local COINS = 1
local SECOND_CHAPTER_ROOMS = 3

local RESULT = ending.RESULT
local function shot(name) tour.shot(tour.lang == "tw" and name .. "-tw" or name) end
local function user_id() return ClientPlayer.MainPlayer.UserId end

-- What a card says, and whether it says it.
local function card(i) return tour.find(OFFER, "column" .. i) end
local function card_name(i) return tour.is_shown(card(i), "name") and tour.text(card(i), "name") or nil end

--- Watches the offer every frame: once the reels have stopped, a card's name stays until the card spins again. While
--- they turn, the cards show the skills running past.
local function watch_offers()
    local shown = {}
    local function stopped() return GameGlobal.UIController:GetUIController(UIConst.BattleSelectPanel).AwaitsPick end
    return tour.spawn(function()
        while true do
            if tour.is_open(OFFER) and tour.is_shown(OFFER, "normal") and stopped() then
                for i = 1, 3 do
                    local name = card_name(i)
                    tour.check(name == nil or shown[i] == nil or name == shown[i],
                        "card %d read %s and then %s, untouched", i, tostring(shown[i]), tostring(name))
                    shown[i] = name
                end
            else
                shown = {}
            end
            tour.frames(1)
        end
    end)
end

--- Before the player answers an offer: the cards name the offer, and a tap on the middle one gives the skill it names.
local offers_checked = 0
local function check_offer()
    local panel = GameGlobal.UIController:GetUIController(UIConst.BattleSelectPanel)
    if not (tour.is_shown(OFFER, "normal") and panel.AwaitsPick) then return end
    local offer = battle.offer()
    for i, id in ipairs(offer) do tour.equal(card_name(i), choices.name(id), "the name on card " .. i) end
    local column = #offer >= 2 and tour.can_tap(OFFER, "column2") and 2 or 1
    if not tour.can_tap(OFFER, "column" .. column) then return end
    if offers_checked == 0 then shot("offer") end
    local named = card_name(column)
    local gained = choices.gained(function() tour.tap(OFFER, "column" .. column) end)
    tour.check(#gained >= 1 and choices.name(gained[1]) == named, "a tap on %s gave %s", named,
        gained[1] and choices.name(gained[1]) or "nothing")
    offers_checked = offers_checked + 1
end

--- The wheel's free spin: its prize is on show when the light stops, and leaves the middle as the second board is laid.
local wheel_checked = false
local function check_wheel()
    local wheel = GameGlobal.UIController:GetUIController(UIConst.RoulettePanel)
    if wheel_checked or wheel.rouletteState ~= RouletteUIModule.RouletteState.Start then return end
    tour.wait(function() return wheel.targetNpcTurnData ~= nil end, 5, "the wheel's board")
    local prize = wheel.targetNpcTurnData
    local function gold() return tour.text("BattleInfoPanel", "gold_value") end
    local before = gold()
    tour.tap(WHEEL, "button")
    tour.wait(function()
        if tour.is_shown(WHEEL, "Reward") then return true end
        tour.equal(gold(), before, "the run's gold while the wheel's light runs")
    end, 15, "the first spin's prize")
    tour.equal(tour.text(WHEEL, "rewardName"), prize.name, "the first spin's prize")
    if prize.itemId == COINS then
        tour.wait(function() return gold() ~= before and gold() == StrUtil.GetNumStr(battle.run():GetGold()) end, 3,
            "the wheel's coins on the bar as they are told")
    end
    tour.sleep(0.4)
    shot("wheel-won")
    tour.wait(function() return wheel.rouletteState == RouletteUIModule.RouletteState.FreeAniEnd end, 10, "the second board")
    tour.check(not tour.is_shown(WHEEL, "Reward"), "the second board keeps what the first spin won in its middle")
    wheel_checked = true
    print(("the wheel's first spin: %s"):format(prize.name))
end

function player.on_panel(panel)
    if panel == OFFER then check_offer() end
    if panel == WHEEL then check_wheel() end
end

-- A hero who loses this share of his HP to a boss meets the wheel after it; one hardly hurt meets the tempter.
local BOSS_BLOW, BLOW = 0.2, 0.05

function player.on_room(room)
    -- Any seed: he is as strong as a player who has grown for this chapter, and some.
    if room == 0 then strength.ample(battle.run():GetBattleChapterPId()) end
    -- So strong, the boss hardly touches him: blows until he has lost that share (a shield or a dodge may take one), and
    -- the game's own rule sends the wheel.
    local rooms, run = GameLogic.RoomGenerator, battle.run()
    if not rooms:IsBossRoom() or rooms:IsLastRoom() then return end
    tour.spawn(function()
        while rooms:IsBossRoom() and not run:IsLoseHPPercentGreaterThan(BOSS_BLOW) and battle.hero() do
            battle.hurt(battle.hero(), battle.hero().mState.MaxHp * BLOW)
            tour.frames(10)
        end
    end)
end

local function box(panel, key) return tour.find(panel, key).Transform.CanvasRect end

local function shown_children(panel, key)
    local parent, count = tour.find(panel, key).Transform, 0
    for i = 0, parent.ChildCount - 1 do
        if parent:GetChild(i).SceneObject.ActiveSelf then count = count + 1 end
    end
    return count
end

--- The result screen: the loot says when it goes on below the first row, the warden's words leave the level bar in
--- sight, and nothing else lies over anything, neither now nor since it opened, which `watch` (a `clear.watch`) saw.
local LOOT_ROW = 6
local function check_result(what, watch)
    watch.stop()
    local loot = shown_children(RESULT, "gLayout")
    tour.equal(tour.is_shown(tour.find(RESULT, "moreLoot"), "plate"), loot > LOOT_ROW, ("the hint of more loot, of %d, on %s"):format(loot, what))
    if tour.is_shown("GuideNewPanel", "dialog") then
        tour.check(not box("GuideNewPanel", "dialog"):Overlaps(box(RESULT, "levelRow")), "the warden's words lie over the level bar of %s", what)
    end
    clear.check(what, ending.RESULT_KEEPS)
end

--- The top bar shows what the bag holds once the coins have flown.
local function coins_home(what)
    tour.wait(function()
        return main.module(BagModule):GetDelayItem(COINS) == 0
            and tour.text(TOP, "jinbi_value") == StrUtil.GetNumStrWithWan(stock.count(COINS))
    end, 6, "the coins of " .. what .. " on the top bar")
end

--- Opens a claim's popup with `open`, leaves it by `way`, and checks that the claim arrived: `taken()` on the server,
--- the coins in the bag and on the top bar.
local WAYS = {
    Space = function() tour.press("Space") end,
    Escape = function() tour.press("Escape") end,
    beside = function() tour.tap_at(375, 80) end,
    Collect = function() tour.tap(REWARD, "noAdDirect") end,
}
local function claim(what, way, open, taken, pays)
    local coins = stock.count(COINS)
    open()
    tour.wait_panel(REWARD)
    tour.sleep(0.6)
    shot(what:gsub(" ", "-"))
    clear.check(what .. "'s popup over its panel", main.REWARD_KEEPS)
    WAYS[way]()
    tour.wait_closed(REWARD)
    claiming.settle()
    tour.check(taken(), "%s, left by %s, was not taken", what, way)
    tour.check(pays == false or stock.count(COINS) > coins, "%s, left by %s, brought no coins", what, way)
    tour.equal(stock.server_count(COINS), stock.count(COINS), "coins on both sides after " .. what)
    coins_home(what)
    print(("%s, left by %s: taken"):format(what, way))
end

local POPUPS = { { "MainPassCheckActivePanel", "closeBtn" }, { "FirstTopUpPanel", "ButtonClose" }, table.unpack(main.POPUPS) }

--- Back on the main screen: the run's popups answered, and the tutorial's pointers passed with Space.
local function back_home()
    tour.wait(function()
        for _, popup in ipairs(POPUPS) do
            if tour.is_open(popup[1]) then
                if tour.can_tap(popup[1], popup[2]) then tour.tap(popup[1], popup[2]) end
                return false
            end
        end
        if tour.is_open("GuideNewPanel") and tour.is_shown("GuideNewPanel", "nextBtn") then
            tour.sleep(0.5)
            tour.press("Space")
            tour.sleep(0.5)
            return false
        end
        return tour.can_tap(MAIN, "start")
    end, 60, "the main screen, under " .. (tour.is_open("GuideNewPanel") and tostring(tour.text("GuideNewPanel", "dialogText")) or "nothing"))
    main.wait_ready()
end

local function open_from_main(button, panel, folds)
    tour.check(claiming.side_button(button, folds) ~= nil, "the main screen's %s", button)
    tour.tap(MAIN, button)
    tour.wait_panel(panel)
    tour.sleep(0.6)
end

local function daily_tasks()
    open_from_main("everyDayTaskGo", "DayTaskPanel", { "activeDir", "systemDir" })
    shot("daily-tasks")
    clear.check("the daily tasks")
    local task = claiming.daily_task(1)
    tour.check(task and tour.can_tap(task, "ButtonGet"), "the first daily task is not ready after two chapters")
    claim("a daily task", "Space", function() tour.tap(task, "ButtonGet") end, function() return true end, false)
    local chest = claiming.daily_box(1)
    tour.check(chest and tour.is_shown(chest, "red"), "the first activity box is not ready after a daily task")
    local tasks = main.module(DayTaskUIModule)
    claim("an activity box", "Space", function() tour.tap(chest, "boxButton") end, function()
        local server = tour.server:ReadDailyTasks(user_id())
        return tasks:IsBoxClaimed(1) and DayTaskUIModule.IsBitStatus(server.Activity.RewardActivityBits, 1)
    end)
    -- The panel wipes away; a tap meanwhile is for the main screen beneath it.
    tour.tap("DayTaskPanel", "ButtonClose")
    tour.frames(1)
    tour.check(tour.is_open("DayTaskPanel"), "the daily tasks closed without wiping away")
    tour.check(tour.can_tap(MAIN, "chapterRewBtn"), "the chapter chests cannot be tapped while the daily tasks wipe away: %s",
        tostring(tour.why_not(MAIN, "chapterRewBtn")))
    tour.tap(MAIN, "chapterRewBtn")
end

local function online_rewards()
    local function server() return tour.server:ReadTimedRewards(user_id()).Online end
    tour.wait(function()
        tour.frames(60)
        return server().CurSecond >= 300
    end, 480, "five minutes online")
    open_from_main("OnLineRewBtn", "OnLineRewardPanel", { "systemDir", "activeDir" })
    claim("the online rewards", "Escape", function() tour.tap("OnLineRewardPanel", "getRewBtn") end, function()
        local awards = server().Awards
        return awards.Count > 0 and awards[0].State
    end)
    tour.check(not tour.is_shown("OnLineRewardPanel", "getRed"), "the online rewards stay red after their claim")
    tour.tap("OnLineRewardPanel", "closeBtn")
    tour.wait_closed("OnLineRewardPanel")
end

local function chapter_chest()
    local chapters = main.module(ChapterModule)
    local before = chapters:GetBoxRewardIndex()
    tour.wait_panel("ChapterRewPanel")
    tour.wait(function() return not tour.is_shown("ChapterRewPanel", "maskBg") end, 12, "the marker's walk")
    tour.check(tour.can_tap("ChapterRewPanel", "getRewBtn"), "the first chapter chest is not ready after chapter 1")
    claim("a chapter chest", "beside", function() tour.tap("ChapterRewPanel", "getRewBtn") end,
        function() return chapters:GetBoxRewardIndex() > before end)
    tour.tap("ChapterRewPanel", "close")
    tour.wait_closed("ChapterRewPanel")
end

local function play_second_chapter()
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "chapter 2's hero")
    tour.wait_closed("LoadingPanel")
    tour.equal(battle.run():GetBattleChapterPId(), 2, "the chapter after the first")
    for _ = 1, SECOND_CHAPTER_ROOMS do
        tour.check(player.play_room(), "the hero fell in room %d of chapter 2", battle.room())
    end
    shot("chapter-2")
    ending.win()
    local watch = clear.watch("chapter 2's result", ending.RESULT_KEEPS)
    tour.sleep(2)
    shot("chapter-2-won")
    check_result("chapter 2's result", watch)
    tour.tap(ending.card(1), "top")
    tour.sleep(1.5)
    ending.leave()
end

-- Chapter 1, from the title screen; the tutorial then points at the start of chapter 2.
local watcher = watch_offers()
tour.wait(function() return tour.can_tap("LoginPanel", "login") end, 30, "the title screen")
tour.check(login.enter(true), "a new account is online")
tour.check(player.play_run(), "a new hero fell in room %d of chapter 1", battle.room())
local watch = clear.watch("chapter 1's result", ending.RESULT_KEEPS)
tour.sleep(1)
shot("chapter-1-won")
tour.wait(function() return tour.is_shown("GuideNewPanel", "finger") end, 5, "the finger on the cards")
tour.sleep(0.5)
shot("chapter-1-result")
check_result("chapter 1's result", watch)
tour.tap(ending.card(2), "top")
tour.sleep(1.5)
ending.leave()
for _, popup in ipairs { { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" } } do
    tour.wait_panel(popup[1])
    tour.sleep(1)
    tour.tap(popup[1], popup[2])
end
tour.wait(function() return tour.is_shown("GuideNewPanel", "finger") end, 10, "the finger on the start button")
tour.press("Space")
main.wait_ready()
tour.tap(MAIN, "start")
play_second_chapter()
back_home()
shot("main-screen")
-- The chapter chests' button bears its own words: the chapter and the room that it has reached.
clear.check("the main screen", { "chapterRewlBtnGo/%a+Txt and the button .*chapterRewlBtnGo/chapterRewBtn" })

-- The doors that pay out, each popup left another way.
daily_tasks()
chapter_chest()
online_rewards()
ending.check_books()
watcher.stop()
tour.check(offers_checked > 0, "no skill offer was checked")
tour.check(wheel_checked, "no wheel came after chapter 1's boss")
print(("%d offers checked, and the wheel"):format(offers_checked))
