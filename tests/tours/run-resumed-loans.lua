-- A weapon on loan, and the guest star's form, read the same number of rooms left, in the room where the game stopped,
-- before and after a restart; and each lasts as many rooms as it said.
local battle = require "lib/battle"
local ending = require "lib/ending"

local SMITH, AXE = 5, 11304
local INFO, GUEST, STRANGER = "BattleAdventureInfoPanel", "BattleAdventureRolePanel", "BattleNPCEncounterPanel"
local GUEST_STAR = 4

local function in_her_form()
    local hero = battle.hero()
    return hero.girlSKin.ActiveSelf and not hero.mcSKin.ActiveSelf
end

local function left() return tour.text(INFO, "num") end

local function resume() ending.take_up() end

local function clear()
    tour.wait(function()
        battle.heal()
        battle.kill_all()
        return battle.is_door_open()
    end, 30, "the door")
    tour.sleep(0.25)
    GameLogic.Drop:ForceAbsorbEnd()
end

if tour.run == 1 then
    battle.start()
    clear()
    -- The smith's stranger lends the axe for three rooms after this one.
    GameLogic.battleNPCEncounter:SetSpecialData(battle.room(), SMITH)
    GameLogic.battleNPCEncounter:Show()
    battle.choices = "leave"
    battle.meet(STRANGER)
    tour.tap(STRANGER, "result_1")
    tour.sleep(0.3)
    tour.press("Space")
    tour.wait_closed(STRANGER)
    battle.choices = "decline"
    tour.equal(battle.hero().changedWeaponId, AXE, "the axe on loan")
    battle.next_room()
    tour.memo.entered = left()
    clear()
    tour.equal(left(), tour.memo.entered, "the rooms left, shown as the door opens")
    tour.sleep(0.5)
    tour.shot("loan-cleared")
    tour.frames(2)
    tour.restart { kill = true }
elseif tour.run == 2 then
    resume()
    tour.shot("loan-resumed")
    tour.equal(battle.hero().changedWeaponId, AXE, "the borrowed weapon")
    tour.equal(left(), tour.memo.entered, "the rooms left, in the room that the game stopped in")
    tour.memo.room = battle.room()
    battle.next_room()
    tour.equal(battle.hero().changedWeaponId, AXE, "the borrowed weapon, a room on")
    tour.restart()
elseif tour.run == 3 then
    -- Quit in the room after, he stands again in the one he cleared, with the rooms it had left.
    resume()
    tour.equal(battle.room(), tour.memo.room, "the room resumed")
    tour.equal(left(), tour.memo.entered, "the rooms left, after a quit in the room after")
    -- It lasts as many rooms as it says, counting down.
    local rooms = tonumber(left():match("%d+"))
    for after = rooms - 1, 0, -1 do
        battle.next_room()
        tour.equal(battle.hero().changedWeaponId, AXE, "the borrowed weapon, with " .. after .. " rooms after")
        tour.equal(tonumber(left():match("%d+")), after, "the rooms left")
        clear()
    end
    battle.next_room()
    tour.equal(battle.hero().changedWeaponId, 0, "the weapon, given back when its rooms are over")
    -- The guest star, who takes the stage for two rooms after this one, before the door of a room that has no event.
    battle.skip_to(4)
    clear()
    tour.check(GameLogic.BattleAdventure:Resume(GUEST_STAR), "the guest star's event")
    GameLogic.BattleAdventure:GetCurbattleAdventureData():Show()
    battle.choices = "leave"
    battle.meet(GUEST)
    tour.tap(GUEST, "accept")
    tour.wait_closed(GUEST)
    battle.choices = "decline"
    tour.check(in_her_form(), "the guest star on stage")
    battle.next_room()
    tour.memo.entered = left()
    clear()
    tour.sleep(0.5)
    tour.shot("guest-cleared")
    tour.frames(2)
    tour.restart { kill = true }
else
    resume()
    tour.shot("guest-resumed")
    tour.check(in_her_form(), "the guest star on stage after the restart")
    tour.equal(left(), tour.memo.entered, "her rooms left, in the room that the game stopped in")
    battle.next_room()
    tour.check(in_her_form(), "the guest star in her last room")
    clear()
    battle.next_room()
    tour.check(not in_her_form(), "the hero back, once her rooms are over")
end
