--!dev
-- A hard-mode run's result answered, and the game killed before its panel opens: a win, then a fall. The answer
-- settled the run, so the next start keeps its experience and items on both sides and offers no run to take up again,
-- which would be played on past its end and reported a second time; and the hard mode lets the player in again.
local login = require "lib/login"
local bag = require "lib/bag"
local main = require "lib/main"
local battle = require "lib/battle"
local ending = require "lib/ending"
local hard = require "lib/hard"

local RESULT = "BattleDifficultOverPanel"
local KEY = 103 -- paid only by a perfect clear

local function module(class) return GameGlobal.GetModule(typeof(class)) end

--- Does what ends the run, and kills the game once the result's answer is taken in, before its panel opens.
local function killed_before_the_panel(ending_it)
    local answered = false
    local heard = tour.listen(UIEvent.UE_CHAPTER_OVER, function() answered = true end)
    tour.memo.before = module(UserModule):GetUserLevel()
    ending_it()
    tour.wait(function() return answered end, 10, "the result's answer")
    heard.stop()
    -- Its panel is loaded the frame after: not yet made, and so not opened.
    tour.check(GameGlobal.UIController:GetUIController(UIConst.BattleDifficultOverPanel) == nil,
        "the result panel was made before the kill")
    local user = module(UserModule)
    tour.memo.level, tour.memo.exp, tour.memo.keys = user:GetUserLevel(), user:GetUserExp(), bag.count(KEY)
    tour.restart { kill = true }
end

--- The next start: what the answer granted, on both sides, and no run to take up.
local function started_again(what)
    login.enter()
    tour.wait_panel("MainPanel")
    tour.check(not tour.within(3, function() return tour.is_open("TipPanel") end),
        "after %s, the next start offers the settled run again", what)
    if tour.memo.level > tour.memo.before then
        -- The level that the settled run reached, whose level-up the kill kept from showing, shows now.
        tour.wait_panel("LevelUpRewardPanel")
        tour.wait(function()
            for _, popup in ipairs { { "BattleRewardPanel", "noAdDirect" }, { "LevelUpRewardPanel", "directGetRew" } } do
                if tour.is_open(popup[1]) then
                    if tour.can_tap(popup[1], popup[2]) then tour.tap(popup[1], popup[2]) end
                    return false
                end
            end
            return true
        end, 20, "the level-up and what it gave, answered")
    end
    main.wait_ready()
    tour.check(GameGlobal.DB.BattleTable:Get() == nil, "after %s, the run is still saved", what)
    local user = module(UserModule)
    tour.equal(user:GetUserLevel() .. "/" .. user:GetUserExp(), tour.memo.level .. "/" .. tour.memo.exp,
        "the experience after " .. what)
    tour.equal(bag.count(KEY), tour.memo.keys, "the perfect clear's key after " .. what)
    ending.check_books()
end

if tour.run == 1 then
    tour.check(login.enter(), "the login went offline")
    main.wait_ready()
    hard.open_season()
    local keys = bag.count(KEY)
    hard.run_to_the_door()
    killed_before_the_panel(battle.next_room)
    tour.check(tour.memo.keys == keys + 1, "the perfect clear's key was not taken in with its answer")
end

if tour.run == 2 then
    started_again("a win")
    local season = module(DifficultChapterModule)
    season:SendDiffBattleMainMsg()
    tour.wait(function() return season:GetMaxLayer() == 2 end, 5, "the layers open after the clear")
    hard.enter(2)
    hard.pick_three()
    ending.fall()
    tour.wait_panel(ending.REVIVE)
    tour.sleep(0.3)
    killed_before_the_panel(function() tour.press("Escape") end)
end

started_again("a fall")
hard.open_season()
hard.enter(1)
