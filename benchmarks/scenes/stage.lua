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

--- The first room, with forty monsters of eight kinds that chase and attack the hero while he fights back.
function stage.crowd()
    stage.toughen(battle.start())
    battle.place(0, 0)
    for i = 0, stage.MONSTERS - 1 do
        stage.toughen(battle.spawn(CAST[i % #CAST + 1], i % 8 - 3.5, (i // 8 - 2) * 2.4 + 1))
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
