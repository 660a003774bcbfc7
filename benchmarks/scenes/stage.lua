-- What the scenes share.
local battle = require "lib/battle"

local stage = { MONSTERS = 40 }

local CAST = { 30001, 30002, 30003, 30004, 30006, 30007, 30008, 30009 }
local BOSS_ROOM, BOSS_MAP = 9, 106

function stage.record(name, seconds)
    bench:Record(name)
    tour.sleep(seconds)
    bench:Record(nil)
end

--- Gives an entity more hit points than a scene can take off.
function stage.toughen(entity)
    entity.mState:AddAttr(AttrDef.AttrIndexSkill, AttrDef.MaxHp, 100000000, 0, true)
    entity:SetHp(entity.mState.MaxHp)
end

--- The first room, with forty monsters of eight kinds (or so many) that chase and attack the hero while he fights back.
function stage.crowd(monsters)
    monsters = monsters or stage.MONSTERS
    -- Rows of eight; a larger crowd stands closer, in rows of sixteen.
    local columns = monsters > stage.MONSTERS and 16 or 8
    local rows = (monsters + columns - 1) // columns
    local across, along = 8 / columns, 2.4 * 8 / columns
    stage.toughen(battle.start())
    battle.place(0, 0)
    for i = 0, monsters - 1 do
        local x, z = (i % columns - (columns - 1) / 2) * across, (i // columns - (rows - 1) / 2) * along + 1
        stage.toughen(battle.spawn(CAST[i % #CAST + 1], x, z))
    end
end

--- The crowd with shots kept in the air, warmed for 30 s and then once round every count, so that every pool has grown
--- to the largest before anything is timed.
function stage.shot_crowd(counts)
    stage.crowd()
    bench.Barrage:Keep(counts[1])
    tour.sleep(30)
    for _, count in ipairs(counts) do
        bench.Barrage:Keep(count)
        tour.sleep(4)
    end
end

--- Fights for so long, or until the door opens.
function stage.fight(seconds)
    local frames = seconds * 60
    battle.fight(function()
        frames = frames - 1
        return frames <= 0 or battle.is_door_open()
    end)
end

--- Goes to the first chapter's boss, and returns him.
function stage.boss()
    battle.skip_to(BOSS_ROOM, BOSS_MAP)
    tour.check(GameLogic.RoomGenerator:IsBossRoom(), "room %d has no boss", BOSS_ROOM)
    return tour.wait(function() return battle.monsters()[1] end, 10, "the boss")
end

return stage
