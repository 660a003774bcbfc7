-- All the chapters in turn, by keys and pointer, from the main screen to the result screen.
-- For tuning: `--set only=2-4` plays some, and `--set hero=tuned` (as docs/balance.md expects) or `hero=bare` (with only
-- what levels give) plays them with a hero who may fall; `--set hp=0.8 --set attack=0.9 --set defence=0.5` scales the tuned
-- hero. `--set rooms=1` prints each room's time and HP.
-- `--set real=1` is a whole campaign as a player plays it: a new account, no strength but what he earns and spends between
-- runs (lib/spender), stamina by the game's clock, until chapter 8 is cleared, and a table of each chapter's first clear.
-- `--set runs=N` gives up after N runs. `./faults campaign` plays it over ten seeds; see docs/balance.md.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"
local spender = require "lib/spender"

local STAMINA_SECONDS = 60 * 60
-- The stand-in strength is for the short campaign alone: the whole one has none.
local strength = not tour.args.real and require "lib/strength"
local HEROES = {
    ample = function(chapter) strength.ample(chapter) end,
    tuned = function(chapter)
        strength.tune(chapter, tonumber(tour.args.hp), tonumber(tour.args.attack), tonumber(tour.args.defence))
    end,
    bare = function() end,
}
local POPUPS = {
    { "BattleRewardPanel", "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" },
    { "FirstTopUpPanel", "ButtonClose" }, { "MainPassCheckActivePanel", "closeBtn" },
    { "SpringFestivalSignInPanel", "closeBtn" }, { "LaborSignInPanel", "closeBtn" },
    -- The idle rewards greet a player who was away; what waits there is taken between runs.
    { "OnHookPanel", "closeButton" },
}

local hero = tour.args.hero or "ample"

local function user() return main.module(UserModule) end

local function coins() return main.module(BagModule):GetCurrencyCount(1) end

local function wait_for_main_screen()
    tour.wait(function()
        -- A player who spends signs the festivals' calendars that greet him.
        if tour.args.real and spender.festival_calendars() then return end
        for _, popup in ipairs(POPUPS) do
            if tour.is_open(popup[1]) then
                if tour.can_tap(popup[1], popup[2]) then tour.tap(popup[1], popup[2]) end
                return
            end
        end
        if tour.is_shown("GuideNewPanel", "finger") then tour.press("Space") end
        return tour.is_open("MainPanel") and tour.can_tap("MainPanel", "start")
    end, 60, "the main screen")
end

local function play(chapter)
    tour.move_clock(STAMINA_SECONDS)
    local purse, began = coins(), Time.Now
    tour.shot(chapter .. "-main")
    tour.tap("MainPanel", "start")
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the run")
    tour.equal(battle.run():GetBattleChapterPId(), chapter, "the chapter that the start button opens")
    HEROES[hero](chapter)
    player.log = {}
    -- Spikes take a share of his HP, however much he has.
    local nurse = hero == "ample" and battle.keep_alive()
    local won = player.play_run()
    if nurse then nurse.stop() end
    local room = battle.room()

    tour.sleep(3)
    tour.tap(ending.card(1), "top")
    tour.sleep(2)
    tour.shot(chapter .. "-result")
    ending.leave()
    if tour.args.rooms then print(player.report()) end
    print(("chapter %d: %s in room %d after %.0f s, with %d coins, at level %d"):format(
        chapter, won and "won" or "lost", room, Time.Now - began, coins() - purse, user():GetUserLevel()))
    tour.check(won or hero ~= "ample", "the hero fell in room %d of chapter %d", room, chapter)
    wait_for_main_screen()
    return won
end

--- The short campaign: each chapter in turn, once, with the stand-in hero.
local function every_chapter()
    local first, last = tostring(tour.args.only or "1-" .. user():GetChapterLangth()):match("^(%d+)%-?(%d*)$")
    for chapter = tonumber(first), tonumber(last) or tonumber(first) do
        -- A chapter that was lost or left out opens the next all the same.
        if user():GetUserChapterPId() < chapter then
            user():UnlockNewChapterPId(chapter - 1, false, true)
            GameGlobal.UIController:CloseUI(UIConst.MainPanel)
            tour.frames(2)
            MainController.Show()
            wait_for_main_screen()
        end
        tour.check(not play(chapter) or user():IsChapterHadGetPass(chapter), "the win in chapter %d does not count", chapter)
    end
    if not tour.args.only and hero == "ample" then ending.check_books() end
end

-- The whole campaign

local LAST_CHAPTER = 8

local function hours() return (TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) - tour.memo.began) / 3600000 end

--- Turns the chapter strip to a chapter, if the main screen shows another.
local function choose(chapter)
    local shown = user():GetTempChapterId()
    if shown <= 0 then shown = user():GetUserChapterPId() end
    if shown == chapter then return end
    tour.tap("MainPanel", "outInfo_icon")
    for _ = 1, math.abs(chapter - shown) do main.swipe(chapter > shown and 1 or -1) end
    tour.sleep(1)
    tour.tap("MainPanel", "select_jinru")
    tour.sleep(0.5)
end

--- Waits on the game's clock for a run's stamina.
local function rest()
    local stamina, waited = main.module(StrengthModule), 0
    while not stamina:ChallengeChapter() do
        tour.check(waited < 200, "no stamina after %d waits", waited)
        tour.move_clock(stamina:GetRecoverDurition())
        tour.frames(3)
        waited = waited + 1
    end
end

--- The hero's strength as the run begins, in HP and attack.
local function hero_strength()
    local state = battle.hero().mState
    return state:GetBaseIntAttr(AttrDef.MaxHp), state:GetBaseIntAttr(AttrDef.Attack), state:GetBaseIntAttr(AttrDef.Defense)
end

--- Plays the newest chapter once, and says whether it fell.
local function try(chapter, run)
    rest()
    choose(chapter)
    tour.wait(function() return tour.can_tap("MainPanel", "start") end, 10, "the start button")
    tour.tap("MainPanel", "start")
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the run")
    tour.equal(battle.run():GetBattleChapterPId(), chapter, "the chapter that the start button opens")
    local hp, attack, defence = hero_strength()
    player.log = {}
    local won, room, map, why = ending.play_out(player.play_run)
    if why then print(("run %d: given up in room %d: %s"):format(run, room, why)) end
    wait_for_main_screen()
    print(("run %d: chapter %d %s in room %d with %d HP, %d attack, %d defence, level %d, at %.1f h, on map %d"):format(
        run, chapter, won and "won" or "lost", room, hp, attack, defence, user():GetUserLevel(), hours(), map))
    return won, hp, attack
end

local function whole_campaign()
    local memo, most = tour.memo, tonumber(tour.args.runs) or 200
    memo.began = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)
    local clears, runs, last = {}, 0, { run = 0, hours = 0 }
    local since
    while not user():IsChapterHadGetPass(LAST_CHAPTER) do
        tour.check(runs < most, "chapter %d still stands after %d runs", user():GetUserChapterPId(), runs)
        print("spent: " .. spender.spend())
        local chapter = math.min(user():GetUserChapterPId(), LAST_CHAPTER)
        runs = runs + 1
        local won, hp, attack = try(chapter, runs)
        -- The first try of a chapter tells whether the last clear left him strong enough.
        since = since or { hp = hp, attack = attack }
        if won and not clears[chapter] then
            clears[chapter] = {
                runs = runs - last.run, run = runs, hours = hours() - last.hours, at = hours(),
                first_try = runs - last.run == 1, hp = since.hp, attack = since.attack,
                before = last.hp and ("%d, %d"):format(last.hp, last.attack) or "-",
            }
            last = { run = runs, hours = hours(), hp = hp, attack = attack }
            since = nil
        end
    end
    print("campaign: chapter | first clear at run | runs since the last | game hours since the last | at hour |"
        .. " won at the first try | HP, attack as the last chapter's clear began | HP, attack at the first try")
    for chapter = 1, LAST_CHAPTER do
        local clear = clears[chapter]
        if clear then
            print(("campaign: %d | %d | %d | %.1f | %.1f | %s | %s | %d, %d"):format(chapter, clear.run, clear.runs,
                clear.hours, clear.at, clear.first_try and "yes" or "no", clear.before, clear.hp, clear.attack))
        end
    end
    print(("campaign: %d runs, %.1f game hours, level %d"):format(runs, hours(), user():GetUserLevel()))
end

login.enter()
wait_for_main_screen()
if tour.args.real then whole_campaign() else every_chapter() end
