-- The Gear page of the main screen, as a player reads it: his six slots, the best piece in his bag for each, and the
-- page's scrolling.
local main = require "lib/main"

local gear = {
    --- The slots, from 1: weapon, cloth, necklace, waist, ring and shoe.
    KINDS = {
        EquipHoleType.weapon, EquipHoleType.cloth, EquipHoleType.necklace, EquipHoleType.waist, EquipHoleType.ring,
        EquipHoleType.shoe,
    },
}

-- A piece in the gear bag proper, not the temporary one.
local EQUIPMENT = 1

local function bag() return main.module(BagModule) end

--- A slot, from 1.
function gear.hole(kind) return main.module(EquipModule):GetHole(gear.KINDS[kind]) end

--- The piece worn in a slot, if any.
function gear.worn(kind) return gear.hole(kind).equip end

--- The levels of the six slots, summed.
function gear.levels()
    local total = 0
    for kind = 1, #gear.KINDS do total = total + gear.hole(kind).Lv end
    return total
end

--- Opens the Gear page from the main screen, and returns the page.
function gear.open()
    tour.tap("MainPanel", "equip")
    local part = tour.find("MainPanel", "equipPart")
    tour.wait(function() return tour.is_shown(part, "intensifyBtn") end, 3, "the Gear page")
    tour.sleep(0.8)
    return part
end

--- How a player ranks two pieces: the grade first, then the sum of their attributes.
function gear.score(piece)
    local total = 0
    for i = 0, piece.attr.Count - 1 do total = total + piece.attr[i].value end
    return piece.grade * 1000 + total
end

--- The best piece in the bag for a slot, if it beats the worn one.
function gear.best_for(kind)
    local best, pieces = gear.worn(kind), bag():GetAllEquips()
    for i = 0, pieces.Count - 1 do
        local piece = pieces[i]
        if piece.pos == kind and piece.dbType == EQUIPMENT and (not best or gear.score(piece) > gear.score(best)) then
            best = piece
        end
    end
    return best ~= gear.worn(kind) and best or nil
end

--- Scrolls the Gear page until a cell can be tapped: down first, or up, and the other way once that end is reached.
--- Says whether it could be within 20 s.
function gear.reach(cell, up)
    local drags = 0
    return tour.within(20, function()
        if tour.can_tap(cell) then return true end
        if drags == 6 then up = not up end
        drags = drags + 1
        if up then
            tour.drag(375, 800, 375, 300, 0.4, 0.2)
        else
            tour.drag(375, 300, 375, 800, 0.4, 0.2)
        end
    end)
end

return gear
