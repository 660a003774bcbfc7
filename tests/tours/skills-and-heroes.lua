-- The skill card: a tap on a skill's icon in the pause panel tells what the skill does, and the battle waits under it.
local battle = require "lib/battle"

local PAUSE, CARD = "BattlePausePanel", "MainSkillInfoPanel"
local WHETSTONE = 1001

local function passive_name(id)
    return GameGlobal.Data:GetLan(GameGlobal.Data:GetPassiveSkillData(id):GetInt(PassiveSkillColumn.Name:GetHashCode()))
end

local function close_card()
    tour.tap(CARD, "back")
    tour.wait_closed(CARD)
end

battle.start()

-- The pause panel lists the skills that the run holds; each icon opens the card over it.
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
