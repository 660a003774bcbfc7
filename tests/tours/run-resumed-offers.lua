-- Whoever waits in a cleared room outlives a kill: the seamstress and the tower of a rest, and the stranger who came as
-- it was cleared, each on his cell, the stranger and the storyteller with their stories; and nobody whom the hero has
-- met comes back, nor a tower whose blessing he has had.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"

battle.choices = "leave"

local CHEST, HEALER, MATCHMAKER, STORYTELLER, TOWER, WANDERER, STRANGER = 90001, 90002, 90003, 90005, 90008, 90009, 90010
local HEALING, STORY = "BattleNPCDoubleChoosePanel", "BattleNPCEncounterPanel"
local ADVENTURES = { [STORYTELLER] = "BattleAdventurePanel", [WANDERER] = "BattleAdventureRolePanel" }

local KINDS = {
    [CHEST] = NPCSingleChoose, [HEALER] = NPCDoubleChoose, [MATCHMAKER] = NPCMarriedChoose, [STORYTELLER] = NPCAdventure, [TOWER] = NPCTower, [WANDERER] = NPCAdventureRole,
    [STRANGER] = NPCEncounter,
}

--- Those who stand in the room to be met, by tile.
local function placed()
    local holder, found = RecycableGameObjectPool.Instance:GetParent(LayerManager.Goods), {}
    for i = 0, holder.ChildCount - 1 do
        local node = holder:GetChild(i)
        for tile, kind in pairs(KINDS) do
            local goods = node:GetComponent(typeof(kind))
            if goods and goods.SceneObject.Layer ~= LayerManager.Hide then found[tile] = goods end
        end
    end
    return found
end

--- The same in words, as "tile at x,y" by cell, in the order of the tiles.
local function waiting()
    local words = {}
    for tile, goods in pairs(placed()) do
        local at = goods.Transform.Position
        local cell = GameLogic.MapCreator:GetRoomXY(at.X, at.Z)
        words[#words + 1] = ("%d at %d,%d"):format(tile, cell.X, cell.Y)
    end
    table.sort(words)
    return table.concat(words, "; ")
end

local function row() return GameGlobal.DB.BattleTable:Get() end

local function resume()
    ending.take_up()
    tour.shot("resumed-" .. tour.run)
    clear.check("the resumed room")
    tour.check(battle.is_door_open() and #battle.monsters() == 0, "the resumed room is the cleared one")
    tour.equal(waiting(), tour.memo.waiting, "those who wait in the resumed room")
    -- He comes in at the entry, as he did, and not onto the stranger before the door, who would open at once.
    tour.check(battle.hero().Transform.Position.Z < 0, "the hero stands at the entry, at z %.1f",
        battle.hero().Transform.Position.Z)
    tour.check(not tour.is_open(STORY), "the stranger opened by himself")
end

local function walk_into(goods, done)
    local at = goods.Transform.Position
    battle.walk_to(at.X, at.Z, done)
end

if tour.run == 1 then
    battle.start()
    battle.pick()
    battle.skip_to(4, 124)
    tour.wait(function() return placed()[HEALER] and placed()[TOWER] and battle.is_door_open() end, 5, "the rest")
    local stranger = GameLogic.battleNPCEncounter
    stranger:SetData(4)
    stranger:Show()
    tour.memo.story = stranger:GetCurData().id
    tour.wait(function() return placed()[STRANGER] end, 5, "the stranger")
    tour.memo.waiting = waiting()
    tour.sleep(1.2)
    tour.shot("cleared")
    clear.check("the cleared room")
    tour.frames(2)
    tour.restart { kill = true }
elseif tour.run == 2 then
    resume()
    local skills = battle.run():GetPassiveSkills().Count
    walk_into(placed()[HEALER], function() return tour.is_open(HEALING) end)
    tour.wait_panel(HEALING)
    tour.sleep(0.6)
    tour.shot("seamstress")
    GameGlobal.UIController:CloseUI(UIConst[HEALING])
    tour.wait_closed(HEALING)
    walk_into(placed()[TOWER], function() return not (row().RoomOffers or ""):find(TOWER) end)
    tour.wait(function() return not (row().RoomOffers or ""):find(TOWER) end, 5, "the blessing")
    tour.wait(function() return not placed()[TOWER] end, 5, "the spent tower's going")
    tour.equal(battle.run():GetPassiveSkills().Count, skills, "the skills, with the seamstress declined")
    tour.memo.waiting = waiting()
    tour.equal(tour.memo.waiting, ("%d at %d,%d"):format(STRANGER, GameLogic.MapCreator:GetWidth() // 2,
        GameLogic.MapCreator:GetHeight() - 1), "who waits once the seamstress and the tower are met")
    tour.frames(2)
    tour.restart { kill = true }
elseif tour.run == 3 then
    resume()
    tour.equal(GameLogic.battleNPCEncounter:GetCurData().id, tour.memo.story, "the stranger's story")
    battle.meet(STORY, "story")
    GameGlobal.UIController:CloseUI(UIConst[STORY])
    tour.wait_closed(STORY)
    tour.equal(waiting(), "", "those who wait, once the stranger is met")
    tour.equal(row().RoomOffers, "", "the room's figures in the saved run")
    -- In the next rest, a storyteller with an event of the run's draw, which the next start draws anew and may leave out.
    local event = tour.wait(function()
        GameLogic.BattleAdventure:Startup()
        for room = 1, 10 do
            local found = GameLogic.BattleAdventure:FindEvent(1, room)
            if found then return found end
        end
    end, 5, "an adventure")
    battle.skip_to(7)
    tour.wait(battle.is_door_open, 5, "the next rest")
    event:Show()
    tour.memo.event, tour.memo.teller = event.id, event:GetGoodsId()
    tour.wait(function() return placed()[tour.memo.teller] end, 5, "the storyteller")
    tour.memo.waiting = waiting()
    tour.frames(2)
    tour.restart { kill = true }
else
    resume()
    tour.equal(GameLogic.BattleAdventure:GetCurbattleAdventureData().id, tour.memo.event, "the storyteller's event")
    local panel = ADVENTURES[tour.memo.teller]
    battle.meet(panel, "adventure")
    GameGlobal.UIController:CloseUI(UIConst[panel])
    tour.wait_closed(panel)
    tour.check(placed()[CHEST] and placed()[MATCHMAKER], "the chest and the matchmaker of the rest")
    tour.check(not row().RoomOffers:find(tostring(tour.memo.teller)), "the storyteller met is still in the saved run")
end
