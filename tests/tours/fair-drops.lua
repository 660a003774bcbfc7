-- The spring fair's lucky bags in a chapter, played while the fair is on (as it is when a tour begins): the server's
-- heartbeat tells the game the fair's drops; a monster that takes part in them leaves a bag now and then, at most one a
-- room; the result lists the bags among the loot, and the server has them in its bag as the game does. A bag is rare,
-- so the death of one of the room's monsters is rolled again and again here until it brings one.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local main = require "lib/main"
local stock = require "lib/bag"

local RESULT, BAG = ending.RESULT, 31

--- The lucky bags in the run's loot.
local function run_bags()
    local items = battle.run():GetItems()
    local count = 0
    for i = 0, items.Count - 1 do
        if items[i].key == BAG then count = count + items[i].num end
    end
    return count
end

battle.start()
local care = battle.keep_alive()
local before = stock.count(BAG)
battle.next_room()

-- One of the room's monsters that takes part in the fair's drops (the garden's Blot does not).
local monster = tour.wait(function()
    for _, found in ipairs(battle.monsters()) do
        if found.classId ~= 30005 then return found end
    end
end, 10, "a monster of the fair's drops")
local at = monster.Position
tour.wait(function()
    for _ = 1, 100 do
        GameLogic.Drop:StartWorldDrop(at, monster.uniqueId, monster.classId)
    end
    return run_bags() > 0
end, 30, "a lucky bag from the fair's drops")
tour.equal(run_bags(), 1, "the bags of one room, at the fair's cap")
-- The cap holds for the rest of the room.
for _ = 1, 300 do
    GameLogic.Drop:StartWorldDrop(at, monster.uniqueId, monster.classId)
end
tour.equal(run_bags(), 1, "the bags of the room after more rolls")
tour.sleep(0.5)
tour.shot("fair-bag-dropped")
battle.fight()
care.stop()

ending.win()
local watch = clear.watch("the result", ending.RESULT_KEEPS)
tour.sleep(1.5)
local shown = {}
local content = tour.find(RESULT, "items"):GetComponent(typeof(ScrollView)).Content
for i = 0, content.Children.Count - 1 do
    local icon = tour.find(content:GetChild(i).SceneObject, "icon")
    local image = icon and icon:GetComponent(typeof(Image))
    if image and image.Sprite then shown[#shown + 1] = image.Sprite.Name end
end
local listed = false
for _, name in ipairs(shown) do
    if name:find("lucky_bag", 1, true) then listed = true end
end
tour.check(listed, "the result lists a lucky bag among its loot: %s", table.concat(shown, ", "))
tour.shot("fair-bag-loot")
watch.stop()
ending.leave()

tour.wait(function() return stock.server_count(BAG) == before + 1 end, 15, "the bag on the server")
tour.equal(stock.count(BAG), before + 1, "the bag in the game's bag")
