--!dev
-- The skill offer in each of its forms, and the element choice that may follow it.
local battle = require "lib/battle"
local choices = require "lib/choices"
local clear = require "lib/clear"
local login = require "lib/login"

local PANEL = "BattleSelectPanel"

local function raise(event, count)
    local arg = LuaScriptHelper.MakeEventOneArg(typeof(Int32))
    arg:Set(count)
    GameGlobal.EVDispatcher:Dispatch_Internal(event, arg)
end

local function owe(picks)
    GameGlobal.UIController:OpenUI(UIConst.BattleSelectPanel, EUILayerType.Normal3)
    raise(UIEvent.UE_SET_REMAIN_SELECT_COUNT, picks)
end

--- Opens the panel as a level-up does, with these skills as the pending offer if any are given.
local function level_up(picks, offer)
    tour.frames(2)
    for _, id in ipairs(offer or {}) do battle.run().battleInfo.levelUpInitPSkills:Add(id) end
    owe(picks)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_START_SELECT_PSKILL)
end

local function decline_the_rest()
    tour.frames(3)
    while tour.is_open(PANEL) and tour.is_shown(PANEL, "FQ") do
        tour.tap(PANEL, "FQ")
        tour.frames(3)
    end
    while tour.is_open("BattleElementPanel") do
        tour.tap("BattleElementPanel", "skip")
        tour.frames(3)
    end
    choices.check_resumed(PANEL)
end

local function same(actual, expected, what)
    table.sort(expected)
    tour.equal(table.concat(actual, " "), table.concat(expected, " "), what)
end

-- A restart shows the opening offer again, and the pick is the card that was tapped.
if tour.run == 1 then
    battle.start()
    tour.wait_panel(PANEL)
    -- The cards rise from below over the fight's controls, whose words show through the dimming: looked at on every
    -- frame of their way in, none of them is a button over those words.
    for frame = 1, 30 do
        clear.check("the cards' way in, frame " .. frame)
        tour.frames(1)
    end
    tour.sleep(0.3)
    tour.shot("spinning")
    -- A card whose reel still turns shows the texts of the skills running past it, never a blank name and blank words.
    tour.check(not GameGlobal.UIController:GetUIController(UIConst.BattleSelectPanel).AwaitsPick, "the reels stopped before the cards were looked at")
    for i = 1, 3 do
        local card = tour.find(PANEL, "column" .. i)
        tour.check(tour.is_shown(card, "name") and tour.text(card, "name") ~= "", "card %d has no name while its reel turns", i)
        tour.check(tour.is_shown(card, "desc") and tour.text(card, "desc") ~= "", "card %d has no words while its reel turns", i)
    end
    same(choices.gained(function() tour.tap(PANEL, "column1") end), {}, "a tap before the reels have stopped")
    tour.memo.offer = table.concat(battle.offer(), " ")
    tour.restart { kill = true }
end
-- The resumed offer's turn starts once: a second start would spin its reels again on the same offer.
local starts = 0
login.enter()
tour.wait(function() return GameGlobal.GameState:GetCurState() ~= EGameState.Init end, 10, "the end of start-up")
tour.listen(UIEvent.UE_START_SELECT_PSKILL, function() starts = starts + 1 end)
battle.enter()
local offer = battle.offer()
tour.equal(starts, 1, "the starts of the resumed offer's turn")
tour.equal(table.concat(offer, " "), tour.memo.offer, "the resumed offer")
for i, id in ipairs(offer) do tour.equal(choices.card(PANEL, "column" .. i), choices.name(id), "card " .. i) end
-- The console's button would cover the README's picture.
GMConsoleMod.Instance:SetVisible(false)
tour.sleep(0.5)
tour.shot("offer")
same(choices.gained(function() battle.pick(3) end), { offer[3] }, "the opening pick")
choices.check_resumed(PANEL)

-- Experience brings the next one.
battle.next_room()
battle.run():AddRiskExpCache(GameGlobal.Data:GetLevelData(2):GetInt(1))
tour.wait(function() battle.kill_all() return tour.is_open(PANEL) end, 60, "a level-up")
repeat battle.pick(2) tour.sleep(0.2) until not tour.is_open(PANEL)
choices.check_server_skills("after a level-up")

-- Two picks owed: a second press between the turns takes nothing more.
level_up(2, { 1001, 1208, 1707 })
battle.offer()
tour.sleep(0.5)
tour.shot("rare")
same(choices.gained(function()
    tour.tap(PANEL, "column2")
    tour.find(PANEL, "column1"):GetComponent(typeof(Button)).Clicked:Invoke()
end), { 1208 }, "two presses")
local second = battle.offer()[1]
same(choices.gained(function() tour.tap(PANEL, "column1") end), { second }, "the second turn")
tour.sleep(0.5)
tour.shot("double")
same(choices.gained(function() tour.tap(PANEL, "sb/column2") end), { 1208 }, "the double")
decline_the_rest()
tour.equal(choices.server_run().PskillDouble[0].Key, 1208, "the double on the server")
choices.check_server_skills("after a double")

-- From the second chapter on: the adverts behind their switch, and the elements. The developer console's command has
-- the record reach it, and a run of it begins as the start button begins one.
battle.run():QuitBattle()
battle.leave()
battle.reach(2)
battle.enter(2)
battle.pick()
decline_the_rest()
ADHelper.OpenBattaleHYPAndQDY = true
battle.run().battleInfo.riskLv = 3
level_up(1)
battle.offer()
tour.sleep(0.5)
tour.shot("adverts")
tour.tap(PANEL, "normal/btns/HYP")
tour.sleep(0.3)
local redrawn, best = battle.offer(), 0
for _, id in ipairs(redrawn) do best = math.max(best, GameGlobal.Data:GetPassiveSkillData(id):GetInt(3)) end
tour.check(best >= 4 and not tour.is_shown(PANEL, "normal/btns/HYP"), "a second draw holds a rare skill, and is the last")
tour.equal(choices.server_run().RandSkills[0], redrawn[1], "the new offer on the server")
same(choices.gained(function() tour.tap(PANEL, "QDY") end), redrawn, "all three")
decline_the_rest()
ADHelper.OpenBattaleHYPAndQDY = false

-- The run's earlier offers may have given it skills of any element, and an element held but for the skill picked
-- has nothing left to offer: the pick is of the element of which the run holds least.
local element, lacking
local teams = GameGlobal.Data.PsSkillTeam
for team in tour.each(teams, teams.Length) do
    local members, missing, ids = {}, {}, team:GetIntArray(PassiveSkillTeamColumn.Members.value__)
    for id in tour.each(ids, ids.Length) do
        members[#members + 1] = id
        if not battle.run():HasPassiveSkill(id) then missing[#missing + 1] = id end
    end
    if not lacking or #missing > #lacking then element, lacking = members, missing end
end
tour.check(#lacking >= 2, "an element lacks two skills, whatever the run's earlier offers gave")
level_up(1, { lacking[1] })
battle.offer()
tour.check(not tour.is_shown(PANEL, "column2"), "an offer of one has a second card")
battle.pick()
tour.wait_panel("BattleElementPanel")
tour.sleep(0.5)
tour.shot("element")
same(choices.gained(function() tour.tap("BattleElementPanel", "ad") end), { table.unpack(lacking, 2) }, "the rest of the element")
for _, id in ipairs(element) do tour.check(choices.level(id) > 0, "the element is not complete without %d", id) end
choices.check_resumed("BattleElementPanel")
choices.check_server_skills("after the element")

GameLogic.AutoGame = true
same(choices.gained(function() level_up(1, { 1003, 1002, 1001 }) tour.sleep(2.5) end), { 1003 }, "the automatic pick")
choices.check_resumed(PANEL)
GameLogic.AutoGame = false

-- The board of twelve.
ADHelper.OpenBattleMutiHYP = true
for _, mode in ipairs {
    { "hard", EBattleType.Difficult, UIEvent.UE_START_SELECT_DIFFICULT_PSKILL },
    { "abyss", EBattleType.Abyss, UIEvent.UE_AbySS_SelectPSkill },
} do
    local function tap(n) tour.tap(PANEL, "muti/columns/column" .. n) end
    battle.run():SetBattleType(mode[2])
    owe(1)
    raise(mode[3], 4)
    tour.sleep(0.2)
    tap(1)
    tour.tap(PANEL, "muti/btns/HYP")
    tour.sleep(0.3)
    tour.equal(tour.text(PANEL, "num"), "<color=#ff6f49>0</color>/4", "the selection after a new draw")
    local board = battle.offer()
    tour.equal(#board, 12, "the board")
    for _, n in ipairs { 2, 5, 7, 5, 12 } do tap(n) end
    tour.check(tour.is_shown(PANEL, "prepare"), "three are enough")
    for _, n in ipairs { 9, 10 } do tap(n) end
    tour.sleep(0.3)
    tour.shot(mode[1])
    same(choices.gained(function()
        tour.tap(PANEL, "ok")
        -- The other modes have no rooms of their own yet.
        battle.run():SetBattleType(EBattleType.Normal)
    end), { board[2], board[7], board[12], board[9] }, "the four chosen")
    decline_the_rest()
end
