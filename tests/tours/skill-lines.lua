-- A book of a line not owned, found in a run, makes the line owned. Run 1 wins chapter 1 and plays chapter 2 until its
-- cards bring Rain of Light: the server's answer to the run tells of the line, which the skills page lists with the
-- owned ones, marked new, with the gain's call to the skills tab; it is worn in the second slot, on both sides. Run 2
-- finds it kept, and fights a room with both skills' buttons.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local RAIN, RAIN_LINE, CURTAIN = 3012, 3010, 3002
local SKILL_KIND, LEFT, RIGHT = 2, 1, 2
-- A card of the chapter's free row holds the book one time in ten.
local MOST_RUNS = 120
local MAIN, PAGE, HUD = "MainPanel", "skillNewPart", "BattleSkillPanel"

local function skills() return main.module(SkillModule) end
local function books() return main.module(BagModule):GetItemCount(SKILL_KIND, RAIN) end

local function server_line(line)
    for skill in tour.each(login.record().SkillsInfo.Skills) do
        if skill.GroupId == line then return skill end
    end
end

local function server_slot(pos)
    for slot in tour.each(login.record().AskillPos) do
        if slot.Pos == pos then return slot.SkillId end
    end
end

local function skill_name(id)
    return main.words(GameGlobal.Data:GetActiveSkillData(id):GetInt(ActiveSkillColumn.Name:GetHashCode()))
end

--- The skills page's row of a line, by its skill's name, and its place in the list.
local function row_of(id)
    local content = tour.find(tour.find(MAIN, PAGE), "content").Transform
    for i = 0, content.ChildCount - 1 do
        local row = content:GetChild(i).SceneObject
        if tour.text(row, "skillName") == skill_name(id) then return row, i end
    end
end

local function owned_on_both_sides(what)
    tour.wait(function()
        local here, there = skills():GetSkillDataByGroupId(RAIN_LINE), server_line(RAIN_LINE)
        return here and there and here.SkillId == RAIN and there.SkillId == RAIN and here.CurLv == 1 and there.CurLv == 1
    end, 10, what .. ": the line owned at level 1 on both sides")
end

local function slots_agree(left, right, what)
    tour.wait(function()
        return skills():GetSkillId(LEFT) == left and skills():GetSkillId(RIGHT) == right
            and server_slot(LEFT) == left and server_slot(RIGHT) == right
    end, 5, what .. ": the slots on both sides")
end

local POPUPS = {
    { "BattleRewardPanel", "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" },
    { "FirstTopUpPanel", "ButtonClose" }, { "MainPassCheckActivePanel", "closeBtn" }, { "OnHookPanel", "closeButton" },
    { "SpringFestivalSignInPanel", "closeBtn" }, { "LaborSignInPanel", "closeBtn" },
}

--- Back on the chapter page after a run, past its popups and the lessons that it opens.
local function home()
    tour.wait(function()
        for _, popup in ipairs(POPUPS) do
            if tour.is_open(popup[1]) then
                if tour.can_tap(popup[1], popup[2]) then tour.tap(popup[1], popup[2]) end
                return
            end
        end
        if tour.is_shown("GuideNewPanel", "finger") then tour.press("Space") end
        return tour.is_open(MAIN) and tour.can_tap(MAIN, "start")
    end, 60, "the main screen")
end

--- Enough stamina for a run, from the time that passes: the book may take more runs than a day's adverts pay for.
local function rest()
    local stamina, log = main.module(StrengthModule), main.module(GameActionModule)
    while not stamina:ChallengeChapter() do
        tour.move_clock(stamina:GetRecoverDurition() + 1)
        tour.frames(3)
    end
    tour.wait(function() return log:GetActionLogCount() == 0 end, 10, "the recovery to be sent")
end

local function chapter_two_until_the_book()
    local runs = 0
    while books() == 0 or not tour.can_tap(MAIN, "skill") do
        runs = runs + 1
        tour.check(runs <= MOST_RUNS, "%d runs of chapter 2 brought no book of Rain of Light", MOST_RUNS)
        rest()
        battle.enter(2)
        ending.win()
        tour.sleep(3)
        tour.tap(ending.card(1), "top")
        tour.sleep(2)
        ending.leave()
        home()
    end
    return runs
end

if tour.run == 1 then
    ending.first_chapter()
    home()
    tour.check(skills():GetSkillDataByGroupId(RAIN_LINE) == nil, "the line is owned before its book")
    local calls = 0
    local heard = tour.listen(UIEvent.UE_GuideGainSkill, function() calls = calls + 1 end)
    local runs = chapter_two_until_the_book()
    owned_on_both_sides("the book's run")
    heard.stop()
    tour.equal(calls, 1, "the gain's calls to the skills tab")
    tour.check(skills():IsNewSkillByGroupId(RAIN_LINE) and skills():HaveNewSKill(), "the line is not marked new")
    print(("the book came in run %d of chapter 2"):format(runs))

    tour.tap(MAIN, "skill")
    tour.wait(function() return GameGlobal.UIController:GetUIController(UIConst.MainPanel):GetMenuId() == 3 end, 3, "the skills page")
    tour.sleep(2)
    local row, place = row_of(RAIN)
    tour.check(row ~= nil, "the skills page has no row of Rain of Light")
    tour.check(not tour.is_shown(row, "lockImage") and not tour.is_shown(row, "notActive"), "the owned line is locked")
    tour.check(tour.is_shown(row, "buttonUse") and tour.is_shown(row, "buttonUpdate"), "the owned line has no buttons")
    tour.check(place <= 1, "the owned line is listed at %d, after lines not owned", place)
    tour.check(tour.is_shown(tour.find(MAIN, PAGE), "notHaveRight"), "the second slot is not empty")
    -- The sign of a new line, tilted over the card's corner, keeps off the line's level.
    tour.check(tour.is_shown(row, "newSkill"), "the gained line wears no sign of something new")
    local sign, level = tour.find(row, "newSkill").Transform.CanvasRect, tour.find(row, "levelBack").Transform.CanvasRect
    tour.check(not sign:Overlaps(level), "the new sign %s lies over the level %s", tostring(sign), tostring(level))
    tour.shot("line-gained")

    tour.tap(row, "buttonUse")
    tour.tap(tour.find(MAIN, PAGE), "clickOnRight")
    slots_agree(CURTAIN, RAIN, "worn")
    tour.equal(tour.text(tour.find(MAIN, PAGE), "rightTitle"), skill_name(RAIN), "the right slot's skill")
    tour.sleep(0.5)
    tour.shot("line-worn")
    tour.restart()
else
    login.enter()
    main.wait_ready()
    owned_on_both_sides("a restart")
    slots_agree(CURTAIN, RAIN, "a restart")
    battle.enter(2)
    local care = battle.keep_alive()
    tour.wait(function() return tour.is_shown(HUD, "skill1") and tour.is_shown(HUD, "skill2") end, 5, "both skills' buttons")
    tour.sleep(1)
    tour.shot("second-skill")
    battle.fight()
    care.stop()
    tour.check(tour.is_shown(HUD, "skill2"), "the second skill's button went in the fight")
    ending.give_up()
end
