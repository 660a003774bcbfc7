--!dev
-- The carnival: a fresh account plays chapter 1 and returns to the carnival's button, whose red point the server's
-- count lights. A task is claimed, the next run shows the carnival's target, and once the ribbons reach the hero's price
-- the carnival asks for her and reveals her. Each step compares the game with the server's own records.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local MAIN, CARNIVAL, REVEAL, HEROES, REWARD = "MainPanel", "CarnivalPanel", "CarnivalHeroPanel", "RoleChangePanel",
    "BattleRewardPanel"
local TARGET, PRIZES = "BattleTargetInfoPanel", "BattleCarnivalTargetPanel"
local BUTTON, RIBBONS, HERO = "CarnivalBtnGo", 9, 2

local function bag(item) return main.module(BagModule):GetItemCount(item) end
local function user_id() return ClientPlayer.MainPlayer.UserId end
local function server_list() return tour.server:ReadCarnival(user_id()) end
--- The console's button would stand in every picture.
local function shot(name)
    GMConsoleMod.Instance:SetVisible(false)
    tour.frames(2)
    tour.shot(tour.lang == "tw" and name .. "-tw" or name)
end

local function server_tasks()
    local tasks = {}
    for day in tour.each(server_list().Data.Days) do
        for task in tour.each(day.Tasks) do tasks[task.Id] = task end
    end
    return tasks
end

local function server_red()
    for _, task in pairs(server_tasks()) do
        if task.Status == 1 then return true end
    end
    return false
end

local function red() return tour.is_shown(tour.find(MAIN, BUTTON), "redPoint") end

--- The button stands after the daily tasks' in its group, which may be folded over it.
local function reach_button()
    if not tour.is_shown(MAIN, BUTTON) then
        tour.tap(MAIN, "activeDir")
        tour.wait(function() return tour.can_tap(MAIN, BUTTON) end, 3, "the unfolded carnival button")
    end
end

--- The nth row of a list that code fills, from 1.
local function row(panel, content, n) return tour.find(panel, content).Transform:GetChild(n - 1).SceneObject end

local function open_carnival()
    reach_button()
    tour.tap(MAIN, BUTTON)
    tour.wait_panel(CARNIVAL)
    tour.sleep(0.6)
end

local steps = {}

function steps.play_chapter()
    ending.first_chapter()
    main.after_run()
end

function steps.button()
    tour.check(main.module(MainBtnModule):GetFunData(FunctionType.CarnivalType).isShow, "no carnival button")
    reach_button()
    tour.check(tour.is_shown(MAIN, BUTTON), "no carnival button")
    tour.check(tour.is_shown(tour.find(MAIN, BUTTON), "carnivalTime"), "the carnival's button shows no time")
    tour.wait(function() return red() == server_red() end, 5, "the carnival's red point")
    tour.check(red(), "the run finished no carnival task")
    shot("carnival-button")
end

function steps.claim()
    open_carnival()
    shot("carnival")
    -- The free skill beside the chips shows its book's tip.
    local book = tonumber(GameGlobal.Data:GetStrParam(Param.Show_Tips_Icon):match("^(%d+)"))
    tour.tap(tour.find(CARNIVAL, "freeSkill").Transform:GetChild(0).SceneObject, "backQuality")
    tour.wait_panel("SkillShowInfoPanel")
    tour.equal(tour.text("SkillShowInfoPanel", "skillName"), ItemHelper.GetName(book), "the skill tip's name")
    tour.sleep(0.5)
    shot("carnival-skill-tip")
    tour.tap("SkillShowInfoPanel", "close")
    tour.wait_closed("SkillShowInfoPanel")
    local panel = GameGlobal.UIController:GetUIController(UIConst.CarnivalPanel)
    tour.equal(panel.CurrentDay, 1, "the day shown")
    -- A day that has not opened cannot be chosen.
    tour.tap(tour.find(CARNIVAL, "ContentDay").Transform:Find("1").SceneObject)
    tour.equal(panel.CurrentDay, 1, "the day shown after a tap on a closed day")

    -- The claimable task stands first.
    local first = row(CARNIVAL, "ContentTask", 1)
    tour.check(tour.is_shown(first, "ButtonGet"), "the first task waits for no claim")
    local ribbons = bag(RIBBONS)
    tour.tap(first, "ButtonGet")
    main.close_reward()
    tour.equal(bag(RIBBONS), ribbons + 10, "ribbons after the claim")
    tour.equal(server_tasks()[101].Status, 2, "the task on the server")
    tour.equal(tour.text(CARNIVAL, "activityPercent"), ("%d/100"):format(bag(RIBBONS)), "the ribbons shown")
    tour.check(tour.is_shown(row(CARNIVAL, "ContentTask", 3), "ButtonGot"), "the claimed task is not last")
    shot("carnival-claimed")

    -- The detail shows the hero whom the ribbons buy, and leads back.
    tour.tap(CARNIVAL, "ButtonDetail")
    tour.wait_panel(HEROES)
    tour.sleep(0.6)
    tour.equal(RoleChangeController.curHeroId, HERO, "the hero shown")
    shot("carnival-hero")
    tour.tap(HEROES, "returnBtn")
    tour.wait_closed(HEROES)
    tour.tap(CARNIVAL, "ButtonClose")
    tour.wait_closed(CARNIVAL)
    tour.wait(function() return red() == server_red() end, 5, "the carnival's red point after the claim")
end

function steps.target()
    battle.enter(2)
    tour.wait(function() return tour.is_shown(TARGET, "carnivalTargetBtn") and tour.can_tap(TARGET, "carnivalTargetBtn") end,
        10, "the carnival's target")
    shot("carnival-target")
    tour.tap(TARGET, "carnivalTargetBtn")
    tour.wait_panel(PRIZES)
    tour.sleep(0.6)
    tour.check(GameLogic.Pause, "the run goes on under the carnival's prizes")
    shot("carnival-target-prizes")
    tour.tap(PRIZES, "closeBtn")
    tour.wait_closed(PRIZES)
    tour.check(not GameLogic.Pause, "the run stays paused")
    -- Walked into the far corner beneath it, the hero keeps his bar and hit points below it.
    battle.kill_all()
    local grid = GameLogic.MapCreator
    local corner = grid:GetWorldPosition(1, grid:GetHeight() - 2)
    battle.place(corner.X, corner.Z)
    battle.steer(-1, 1)
    tour.sleep(1.5)
    battle.steer(0, 0)
    tour.sleep(0.5)
    shot("carnival-target-corner")
    local button = tour.find(TARGET, "carnivalTargetBtn").Transform
    local bar = battle.hero().hpSlider.DrawnOnCanvas
    for _, piece in ipairs { button, button:Find("bar") } do
        tour.check(not bar:Overlaps(piece.CanvasRect), "the hero's bar %s lies under %s %s", tostring(bar), piece.Path,
            tostring(piece.CanvasRect))
    end
    clear.check("the hero in the corner beneath the carnival's target")
    ending.give_up()
    main.after_run()
end

--- The second run finished the day's second task; with the ribbons that it gives, the hero's price is reached.
function steps.reveal()
    GMConsolePageCSTool.OnAddItem(("1007;%d,%d;"):format(RIBBONS, 95 - bag(RIBBONS)))
    main.close_reward()
    open_carnival()
    local first = row(CARNIVAL, "ContentTask", 1)
    tour.check(tour.is_shown(first, "ButtonGet"), "the second run finished no task")
    tour.tap(first, "ButtonGet")
    tour.wait_panel(REWARD)
    tour.equal(tour.text(CARNIVAL, "activityPercent"), "100/100", "the ribbons shown before they are in the bag")
    main.close_reward()
    tour.wait_panel(REVEAL)
    local reveal = GameGlobal.UIController:GetUIController(UIConst.CarnivalHeroPanel)
    tour.check(reveal.ViewMediator.showModel ~= nil, "the reveal shows no hero")
    tour.check(not tour.is_shown(REVEAL, "continue"), "the reveal goes on at once")
    tour.sleep(2.2)
    -- The hero stands named, under the figure and clear of the way on.
    local name = main.words(main.module(HeroModule):GetHeroSkinById(HERO).resNameLanId)
    tour.equal(tour.is_shown(REVEAL, "heroName") and tour.text(REVEAL, "heroName"), name, "the hero named in the reveal")
    clear.check("the reveal")
    shot("carnival-reveal")
    tour.tap(REVEAL, "continue")
    tour.wait_closed(REVEAL)
    tour.check(tour.is_shown(CARNIVAL, "headHaveGot"), "the carnival does not mark the hero won")
    tour.check(tour.server:ReadPlayer(user_id()).SkinsInfo.HeroSkins.Count == 2, "the hero is not the server's")
    tour.equal(bag(RIBBONS), 0, "ribbons after the hero")
    tour.check(server_list().Data.ObtainHero, "the server does not know the hero is won")
    shot("carnival-won")
    tour.tap(CARNIVAL, "ButtonClose")
    tour.wait_closed(CARNIVAL)
end

steps.play_chapter()
steps.button()
steps.claim()
steps.target()
steps.reveal()
