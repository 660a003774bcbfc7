-- The overlap check itself, where it lets a pair pass: the words on a skill button's face (its cost, its count) stand
-- over the hero as he walks and swings beneath the button, and do not count against him, but any other words that come
-- there, drawn over the button, do.
local battle = require "lib/battle"
local login = require "lib/login"
local main = require "lib/main"

local SKILLS, STICK = "BattleSkillPanel", "BattleJoyPanel"

local function over_the_hero(words)
    local found = {}
    for _, overlap in ipairs(tour.overlaps()) do
        if overlap:find("and the hero$") and overlap:find(words, 1, true) then found[#found + 1] = overlap end
    end
    return table.concat(found, "; ")
end

-- Moves a piece of the HUD by canvas pixels, its lower left corner (or its middle) to a point.
local function move(node, to, by_corner)
    local frame = node.Transform
    local rect = frame.CanvasRect
    frame.AnchoredPosition = frame.AnchoredPosition + (to - (by_corner and rect.Min or rect.Center))
end

login.enter()
main.wait_ready()
main.module(SkillModule):WearASkill(1, 3002)
battle.enter()
battle.keep_alive()
tour.sleep(3)
local hero = battle.hero()
local box = DrawnFigure.ModelOnScreen(hero, DrawnFigure.PartsOfItsModel(hero))
-- The first skill button, face and all, over his head and shoulders, not over his middle, which it would hide.
local over_him = Vector2(box.Center.X, box.YMax - 10)
move(tour.find(SKILLS, "skillIcon_1"), over_him)
move(tour.find(SKILLS, "skill1"), over_him)
tour.frames(1)
tour.check(tour.find(SKILLS, "skillIcon_1/eText").Transform.CanvasRect:Overlaps(box), "the skill's cost is not over the hero")
tour.equal(over_the_hero("/skillIcon_1/"), "", "the skill button's words over the hero")

-- Words of a panel drawn over the skill buttons, in the button's square and over the hero.
local words = SceneObject.Instantiate(tour.find(STICK, "Text"), SceneObject.Find("UIRoot").Transform:Find("Normal3Layer"))
words:SetActive(true)
words:GetComponent(typeof(Label)).Text = "Well swung!"
move(words, Vector2(box.Center.X - 85, over_him.Y - 60), true)
tour.frames(1)
tour.check(over_the_hero("Well swung!") ~= "", "words over the hero in a skill button's square were let pass")
words:Destroy()

-- A lesson on the floor under the run's notice, which its card and ribbon hide in part: the lesson waits unseen there of
-- itself, and here it is made to stand all the same, so that the check must name the pair.
local tip = RecyclableGameObject.Create("Prefabs/Guide/GuideTips3D.prefab", nil)
local lesson = tip.Transform:Find("words"):GetComponent(typeof(WorldText))
lesson.SceneObject:GetComponent(typeof(FloorWords)).Enabled = false
lesson.Text = "Press Q to leap onto the nearest enemy.\nIt costs one drop of energy"
local adventure = BattleAdventureInfoController.Open()
adventure:SetResetState("Back to the Trunk", "The loan is over. Your own weapon is back in your hand.")
tour.wait(function() return adventure.Mediator.NoticeShown end, 3, "the notice")
local card = adventure.Mediator.Notice.CanvasRect
local function under_the_card() return card:Contains(GameUtils.World2Screen(lesson.Transform.Position):AsVector2()) end
local z = -10
while not under_the_card() and z < 20 do
    tip.Transform.LocalPosition = Vector3(0, 0, z)
    z = z + 0.25
end
tour.check(under_the_card(), "no row of the room lies under the notice")
tour.frames(1)
local named = false
for _, overlap in ipairs(tour.overlaps()) do
    named = named or (overlap:find("^the notice ") and overlap:find("It costs one drop", 1, true)) ~= nil
end
tour.check(named, "a lesson under the run's notice was let pass")
adventure.Mediator:HideResetState()
tip:SetActive(false)
