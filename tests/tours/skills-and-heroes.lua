--!dev
-- The skills page wears, unloads and raises the hero's skill against the server, and keeps it over a restart; the
-- skill card tells what a skill does from the pause panel, and the battle waits under it.
local battle = require "lib/battle"
local login = require "lib/login"
local main = require "lib/main"

local PAGE, GRADE, CARD, PAUSE = "skillNewPart", "MainSkillGradePanel", "MainSkillInfoPanel", "BattlePausePanel"
local CURTAIN, BOOKS, SKILL_KIND = 3002, 3, 2
local LEFT, RIGHT = 1, 2
local WHETSTONE = 1001

local function skills() return main.module(SkillModule) end
local function page() return tour.find("MainPanel", PAGE) end
local function first_row() return tour.find(page(), "content").Transform:GetChild(0).SceneObject end
local function skill_name(id)
    return main.words(GameGlobal.Data:GetActiveSkillData(id):GetInt(ActiveSkillColumn.Name:GetHashCode()))
end

-- The server's copy of a slot, of an owned skill, and of the books held.
local function listed(list, holds)
    for i = 0, list.Count - 1 do
        if holds(list[i]) then return list[i] end
    end
end
local function server_slot(pos) return listed(login.record().AskillPos, function(slot) return slot.Pos == pos end) end
local function server_skill(id) return listed(login.record().SkillsInfo.Skills, function(skill) return skill.SkillId == id end) end
local function server_books()
    local count, items = 0, login.record().Bag.Items
    for i = 0, items.Count - 1 do
        if items[i].Pid == CURTAIN then count = count + items[i].Num end
    end
    return count
end
local function books() return main.module(BagModule):GetItemCount(SKILL_KIND, CURTAIN) end

local function slots_agree(left, right)
    tour.wait(function()
        return skills():GetSkillId(LEFT) == left and skills():GetSkillId(RIGHT) == right
            and server_slot(LEFT).SkillId == left and server_slot(RIGHT).SkillId == right
    end, 3, ("the slots %d and %d on both sides"):format(left, right))
end

local function open_page()
    tour.tap("MainPanel", "skill")
    tour.wait(function() return GameGlobal.UIController:GetUIController(UIConst.MainPanel):GetMenuId() == 3 end, 3, "the page")
    tour.sleep(0.6)
end

local function toast_is(id)
    tour.wait(function() return main.toast() == main.words(id) end, 3, "the toast " .. id)
end

login.enter()
main.wait_ready()

if tour.run == 1 then
    open_page()
    tour.equal(tour.text(first_row(), "skillName"), skill_name(CURTAIN), "the owned line comes first")
    tour.equal(tour.text(page(), "leftTitle"), skill_name(CURTAIN), "the left slot shows the worn skill")
    tour.check(tour.is_shown(first_row(), "isUsing") and tour.is_shown(first_row(), "buttonUnload"), "the worn line's marks")
    local listed_rows = tour.find(page(), "content").Transform.Children.Count
    tour.check(listed_rows >= 12, "every line is listed, the owned one and those to come (%d)", listed_rows)
    tour.check(tour.is_shown(tour.find(page(), "content").Transform:GetChild(1).SceneObject, "lockImage"), "a line not owned is locked")
    tour.shot("skills-page")

    -- Unloading empties the slot on both sides; wearing waits for a slot and lands there.
    tour.tap(first_row(), "buttonUnload")
    slots_agree(0, 0)
    tour.check(tour.is_shown(page(), "notHaveLeft"), "the emptied slot says so")
    tour.tap(first_row(), "buttonUse")
    tour.check(tour.is_shown(page(), "HandFXRight") and tour.is_shown(page(), "scrollMask"), "the slots wait for a tap")
    tour.shot("skills-choose-slot")
    tour.tap(page(), "clickOnRight")
    slots_agree(0, CURTAIN)
    tour.equal(tour.text(page(), "rightTitle"), skill_name(CURTAIN), "the right slot shows it")
    tour.check(not tour.is_shown(page(), "scrollMask"), "the list scrolls again")

    -- Two levels open the skill's second level; books raise it, and they leave the bag exactly.
    GMAction.RequestGMCommond(2, "2", nil)
    GMAction.RequestGMCommond(2, "3", nil)
    tour.wait(function() return main.module(UserModule):GetUserLevel() == 3 and login.record().Level == 3 end, 3, "level 3")
    local before = books()
    GMConsolePageCSTool.OnAddItem(CURTAIN .. "," .. BOOKS .. ";")
    tour.wait_panel("BattleRewardPanel")
    tour.tap("BattleRewardPanel", "noAdDirect")
    tour.wait(function() return books() == before + BOOKS and server_books() == books() end, 3, "the books on both sides")
    tour.check(tour.is_shown(first_row(), "updateRed"), "the line says that it can rise")

    tour.tap(first_row(), "buttonUpdate")
    tour.wait_panel(GRADE)
    tour.sleep(0.5)
    local grid = tour.find(GRADE, "Content").Transform
    tour.check(not tour.is_shown(GRADE, "empty") and grid.Children.Count >= 1, "the panel lists the books")
    tour.check(not tour.is_shown(GRADE, "gradeLight"), "nothing picked, nothing to send")
    local cell = grid:GetChild(0).SceneObject
    tour.tap(cell, "add")
    tour.check(tour.is_shown(GRADE, "gradeLight"), "a pick can be sent")
    tour.shot("skill-grade")
    tour.tap(cell, "remove")
    tour.check(not tour.is_shown(GRADE, "gradeLight"), "a pick taken back leaves nothing to send")
    tour.tap(GRADE, "onekeyLight")
    tour.check(tour.is_shown(GRADE, "gradeLight"), "one key picks enough for the next level")
    local held = books()
    tour.tap(GRADE, "gradeLight")
    tour.wait(function()
        return skills():GetSkillLv(CURTAIN) == 2 and server_skill(CURTAIN).CurLv == 2 and server_slot(RIGHT).Lv == 2
    end, 3, "the skill at level 2 on both sides")
    tour.equal(books(), held - 1, "one book spent")
    tour.equal(server_books(), books(), "the server's books")
    tour.equal(skills():GetLevel(RIGHT), 2, "the slot takes the level")
    tour.sleep(0.3)
    tour.shot("skill-grade-raised")

    -- Level 3 allows no more: a pick and the buttons say so, and nothing is sent.
    tour.tap(grid:GetChild(0).SceneObject, "add")
    toast_is(3283)
    tour.tap(GRADE, "onekeyBlack")
    toast_is(3282)
    tour.equal(server_skill(CURTAIN).CurLv, 2, "the cap holds")
    tour.tap(GRADE, "close")
    tour.wait_closed(GRADE)
    tour.restart {}
end

-- The level and the slot are kept, and the next battle takes the skill from its slot.
tour.equal(skills():GetSkillLv(CURTAIN), 2, "the skill's level after a restart")
tour.equal(skills():GetSkillId(RIGHT), CURTAIN, "the slot after a restart")
open_page()
tour.equal(tour.text(page(), "rightTitle"), skill_name(CURTAIN), "the page after a restart")

-- A second hero, granted by the server, is chosen on the hero selection and goes into the next battle.
local ROLES, TANSY, TANSY_ITEM = "RoleChangePanel", 2, 402
local function heroes() return main.module(HeroModule) end
local function hero_name(id) return main.words(heroes():GetHeroSkinById(id).resNameLanId) end
local function server_hero() return login.record().SkinsInfo.CurHeroSkin.HeroSkinId end
if tour.run == 2 then
    GMConsolePageCSTool.OnAddItem(TANSY_ITEM .. ",1;")
    tour.wait_panel("BattleRewardPanel")
    tour.tap("BattleRewardPanel", "noAdDirect")
    tour.wait(function()
        return heroes():IsHasHero(TANSY) and listed(login.record().SkinsInfo.HeroSkins, function(hero) return hero.HeroSkinId == TANSY end)
    end, 3, "the second hero on both sides")
    -- The equipment page's hero button opens it.
    tour.tap("MainPanel", "equip")
    local gear = tour.find("MainPanel", "equipPart")
    tour.wait(function() return tour.can_tap(gear, "heroChangeBtn") end, 3, "the Gear page")
    tour.tap(gear, "heroChangeBtn")
    tour.wait_panel(ROLES)
    tour.sleep(0.6)
    tour.equal(tour.text(ROLES, "roleName"), hero_name(1), "the panel opens on the battle hero")
    tour.check(tour.is_shown(ROLES, "battleDes") and not tour.is_shown(ROLES, "battleBtn"), "the battle hero's mark")
    local list = tour.find(ROLES, "Content").Transform
    tour.equal(list.Children.Count, 6, "four heroes and two places to come")
    tour.shot("hero-selection")
    tour.tap(list:GetChild(1).SceneObject, "self")
    tour.equal(tour.text(ROLES, "roleName"), hero_name(TANSY), "a tap shows the hero that the item shows")
    tour.check(tour.is_shown(ROLES, "battleBtn") and not tour.is_shown(ROLES, "battleDes"), "an owned hero can be sent")
    tour.tap(list:GetChild(2).SceneObject, "self")
    tour.check(not tour.is_shown(ROLES, "battleBtn") and not tour.is_shown(ROLES, "battleDes"), "a hero not owned cannot")
    tour.tap(list:GetChild(1).SceneObject, "self")
    tour.sleep(0.6)
    tour.shot("hero-selection-second")
    tour.tap(ROLES, "battleBtn")
    tour.wait(function() return heroes():GetBattledHeroId() == TANSY and server_hero() == TANSY end, 3, "the switch on both sides")
    tour.check(tour.is_shown(ROLES, "battleDes"), "the chosen hero's mark")
    tour.tap(ROLES, "returnBtn")
    tour.wait_closed(ROLES)
end

-- The skill card: a tap on an offered skill's picture tells what it does, and the offer waits under it.
local function passive_name(id)
    return GameGlobal.Data:GetLan(GameGlobal.Data:GetPassiveSkillData(id):GetInt(PassiveSkillColumn.Name:GetHashCode()))
end
local function close_card()
    tour.tap(CARD, "back")
    tour.wait_closed(CARD)
end
battle.choices = "leave"
battle.enter()
tour.equal(skills():GetSkillLevel(RIGHT) + 1, 3, "the battle takes the slot's level, one above the page's")
tour.equal(battle.hero().HeroId, TANSY, "the battle's hero is the one chosen")
local offered = battle.offer()
tour.tap(tour.find("BattleSelectPanel", "column1"), "skillInfo")
tour.wait_panel(CARD)
tour.sleep(0.3)
tour.equal(tour.text(CARD, "nameAndCD"), passive_name(offered[1]), "the offered skill's card")
tour.shot("card-from-offer")
close_card()
tour.check(tour.is_open("BattleSelectPanel"), "the offer waits under the card")
tour.equal(battle.pick(1), offered[1], "a tap on the card still takes it")
tour.wait_closed("BattleSelectPanel")

-- And from the pause panel, for the skills that the run holds.
battle.run():AddPassiveSkill(WHETSTONE, 1, 1)
tour.press("Escape")
tour.wait_panel(PAUSE)
local icons = tour.find(tour.find(PAUSE, "pSkillGroup"), "Content").Transform
tour.check(icons.Children.Count > 1, "the pause panel lists the skill after the hero's own")
tour.tap(icons:GetChild(icons.Children.Count - 1).SceneObject)
tour.wait_panel(CARD)
tour.sleep(0.3)
tour.equal(tour.text(CARD, "nameAndCD"), passive_name(WHETSTONE), "the card's name")
tour.check(tour.is_shown(CARD, "bg1") and not tour.is_shown(CARD, "bg4") and not tour.is_shown(CARD, "bg3"), "one frame")
tour.check(tour.text(CARD, "des") ~= "", "the card's description")
tour.shot("card-from-pause")
close_card()
tour.check(tour.is_open(PAUSE) and GameLogic.Pause, "the battle stays paused under the card")
tour.press("Escape")
tour.wait_closed(PAUSE)
