--!dev
-- A level-up offer in a chapter after the first, cut short by a kill and then by a quit, is taken up again at the next
-- start through the question and its Confirm: each card ends on the skill saved in its place, with that skill's name and
-- words, and a tap on a card gives the skill that it shows.
local battle = require "lib/battle"
local choices = require "lib/choices"
local login = require "lib/login"

local PANEL = "BattleSelectPanel"

local function decline_elements()
    tour.frames(3)
    while tour.is_open("BattleElementPanel") do
        tour.tap("BattleElementPanel", "skip")
        tour.frames(3)
    end
end

local function words(id) return SkillCard.Of(id).Desc end

--- Brings the next level with this room's end, and leaves the offer open with its reels stopped.
local function level_up()
    battle.choices = "leave"
    battle.run():AddRiskExpCache(GameGlobal.Data:GetLevelData(battle.run():GetBattleLevel() + 1):GetInt(1))
    tour.wait(function()
        battle.kill_all()
        return tour.is_open(PANEL)
    end, 60, "a level-up")
    local offer = battle.offer()
    tour.check(#offer == 3, "the offer holds %d skills", #offer)
    tour.memo.offer, tour.memo.owed = offer, battle.run():GetRemainSelectCount()
end

--- Answers the question as a player does, and checks the resumed offer card by card; taps the given column.
local function resume_and_take(how, column)
    login.enter()
    tour.wait_panel("TipPanel")
    tour.tap("TipPanel", "sure")
    tour.wait_panel(PANEL)
    local offer = battle.offer()
    tour.equal(table.concat(offer, " "), table.concat(tour.memo.offer, " "), "the offer after a " .. how)
    -- Read once every reel has stopped and settled, as a player reads them before a tap.
    tour.sleep(0.3)
    for i, id in ipairs(offer) do
        local card = tour.find(PANEL, "column" .. i)
        tour.equal(tour.text(card, "name"), choices.name(id), "card " .. i .. "'s name after a " .. how)
        tour.equal(tour.text(card, "desc"), words(id), "card " .. i .. "'s words after a " .. how)
    end
    -- The console's button would lie over the first card's words.
    GMConsoleMod.Instance:SetVisible(false)
    tour.frames(2)
    tour.shot("resumed-" .. how)
    local gained = choices.gained(function() tour.tap(PANEL, "column" .. column) end)
    tour.equal(table.concat(gained, " "), tostring(offer[column]), "a tap on card " .. column .. " after a " .. how)
    while tour.is_open(PANEL) and tour.is_shown(PANEL, "FQ") do
        tour.tap(PANEL, "FQ")
        tour.frames(3)
    end
    -- A room whose experience brought two levels owes two picks, and the resumed offer is the first of them.
    local turns = 1
    while tour.within(3, function() return battle.offer_waits() end) do
        battle.pick()
        turns = turns + 1
    end
    tour.equal(turns, tour.memo.owed, "the picks made after a " .. how)
    decline_elements()
    choices.check_resumed(PANEL)
    choices.check_server_skills("after the resumed pick")
end

if tour.run == 1 then
    login.enter()
    tour.wait(function() return GameGlobal.GameState:GetCurState() ~= EGameState.Init end, 10, "the end of start-up")
    battle.reach(2)
    battle.enter(2)
    battle.pick()
    decline_elements()
    battle.choices = "decline"
    battle.next_room()
    level_up()
    tour.restart { kill = true }
elseif tour.run == 2 then
    resume_and_take("kill", 2)
    battle.choices = "decline"
    battle.next_room()
    level_up()
    tour.restart()
else
    resume_and_take("quit", 3)
end
