-- All the chapters in turn, by keys and pointer, from the main screen to the result screen.
-- For tuning: `--set only=2-4` plays some, and `--set hero=tuned` (as docs/balance.md expects) or `hero=bare` (with only
-- what levels give) plays them with a hero who may fall; `--set hp=0.8 --set attack=0.9 --set defence=0.5` scales the tuned
-- hero. `--set rooms=1` prints each room's time and HP.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"
local strength = require "lib/strength"

local STAMINA_SECONDS = 60 * 60
local HEROES = {
    ample = strength.ample,
    tuned = function(chapter)
        strength.tune(chapter, tonumber(tour.args.hp), tonumber(tour.args.attack), tonumber(tour.args.defence))
    end,
    bare = function() end,
}
local POPUPS = {
    { "BattleRewardPanel", "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" },
    { "FirstTopUpPanel", "ButtonClose" }, { "MainPassCheckActivePanel", "closeBtn" },
}

local hero = tour.args.hero or "ample"

local function user() return main.module(UserModule) end

local function coins() return main.module(BagModule):GetCurrencyCount(1) end

local function wait_for_main_screen()
    tour.wait(function()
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

login.enter()
wait_for_main_screen()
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
