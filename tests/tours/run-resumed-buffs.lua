-- A run's kept buffs come back with a restart as they were, layers and all.
local battle = require "lib/battle"
local login = require "lib/login"

local OVATION = 1411

local function attack() return battle.hero().mState:GetIntAttr(AttrDef.Attack) end

if tour.run == 1 then
    battle.start()
    battle.clear_room()
    battle.next_room()
    tour.memo.attack = attack()
    -- Three of Standing Ovation's layers, which outlast the room.
    local hero = battle.hero()
    for _ = 1, 3 do BuffHelper.AddBuffTo(hero, hero, OVATION, 1, 1, nil) end
    tour.frames(2)
    tour.check(attack() > tour.memo.attack, "the layers' attack")
    battle.clear_room()
    tour.memo.attack = attack()
    tour.equal(GameGlobal.DB.BattleTable:Get().Buffs, ("%d,1,3;"):format(OVATION), "the buffs saved")
    tour.frames(2)
    tour.restart { kill = true }
else
    login.enter()
    tour.wait_panel("TipPanel")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.enter()
    tour.sleep(1)
    tour.equal(attack(), tour.memo.attack, "the hero's attack, with the layers")
end
