-- What the scenes share.
local battle = require "lib/battle"

local stage = { MONSTERS = 40 }

local CAST = { 30001, 30002, 30003, 30004, 30006, 30007, 30008, 30009 }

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

function stage.last_room() return GameGlobal.GetModule(typeof(UserModule)):GetChapterMaxFloor(1) end

--- Fights for so long, or until the door opens.
function stage.fight(seconds)
    local frames = seconds * 60
    battle.fight(function()
        frames = frames - 1
        return frames <= 0 or battle.is_door_open()
    end)
end

--- Goes to the room of the first chapter's last boss, and returns him.
function stage.boss()
    for room = stage.last_room(), 1, -1 do
        battle.skip_to(room)
        local boss = tour.within(3, function() return GameLogic.Entity:GetBoss(nil) end)
        if boss then return boss end
    end
    error("the chapter has no boss")
end

return stage
