-- The hero walks and fights his way through rooms of every kind, on the keys alone.
local battle = require "lib/battle"
local clear = require "lib/clear"
local strength = require "lib/strength"

local MAP = { stones = 101, pond = 102, waves = 103, rest = 104, survival = 105, boss = 106, corner = 124 }
local ROOM_TYPE_COLUMN = 3
local DEPTH = GameLogic.GLOBAL_Z_SCALE

local function count(event)
    local heard = { times = 0 }
    tour.listen(event, function() heard.times = heard.times + 1 end)
    return heard
end

local function hp() return battle.hero().mState.Hp end

--- Walks through the door onto a map, as another room of the type that the map needs. With `aside`, the hero first
--- walks up into the doorway that far from its middle, where the posts meet his shoulder, and is taken all the same.
local function enter(map, kind, aside)
    local wanted = not kind and RoomType.NPC or kind == ERoomGenTaskType.BossHP and RoomType.Boss or RoomType.Normal
    local room = 1
    while room == battle.room() or GameGlobal.Data:GetPointData(1, room):GetInt(ROOM_TYPE_COLUMN) ~= wanted do
        room = room + 1
    end
    battle.run():SetBattlePoint(room - 1)
    battle.run():AddSpecialPoint(room, map)
    if aside then
        local grid = GameLogic.MapCreator
        local last_row = grid:GetWorldPosition(grid:GetWidth() // 2, grid:GetHeight() - 1)
        battle.place(last_row.X + aside, last_row.Z)
        tour.hold("W", 1)
        tour.check(LoadingQuickController.IsUpdate(), "a push into the doorway %.1f from its middle took no one", aside)
    end
    battle.next_room()
    tour.equal(GameLogic.MapCreator:GetTmxId(), map, "the map")
    if not kind then return end
    tour.equal(GameLogic.RoomGenTaskManager:GetCurType(), kind, "the kind of waves")
    tour.check(not battle.is_door_open(), "the door of map %d is open before the fight", map)
end

local function at_least(monsters) return function() return #battle.monsters() >= monsters end end

local hero = battle.start()
-- What is shown is the rooms, not the fights: he takes the blows as ever, but the boss and its help cannot fell him.
strength.tune(1, 10)
local ends, deaths, waves = count(UIEvent.UE_END_POINT), count(UIEvent.UE_MONSTER_DEAD), count(UIEvent.UE_SET_WAVE_STATE)
battle.keep_alive()
-- These pickups lie where they fall until the hero walks over them, so the floor would never be bare.
for pickup = 300, 302 do GameLogic.Drop:AddDontCareDropItem(pickup) end
tour.check(battle.is_door_open(), "the first room's door is shut")
tour.shot("gate")

-- Whoever waits before the open gate is met by a hero who walks along the wall towards him, from either side: the
-- gate, which reaches a little into the room, does not take that hero on into the next room first.
do
    local grid = GameLogic.MapCreator
    local before_door = grid:GetWorldPosition(grid:GetWidth() // 2, grid:GetHeight() - 1)
    for _, side in ipairs { { "right", 1, "A" }, { "left", -1, "D" } } do
        battle.place(before_door.X + side[2] * 3.5, before_door.Z)
        NormalRoomGenerater.CreateBeforeDoor(90004)
        local tempter = tour.wait(function() return battle.shown_figure(NPCAcceptOrReject) end, 2, "the tempter")
        tour.sleep(1.2)
        tour.hold("W", 0.3)
        tour.key(side[3], true)
        local came = tour.wait(function()
            if LoadingQuickController.IsUpdate() then return "the gate" end
            if tempter.SceneObject.Layer == LayerManager.Hide then return "the tempter" end
        end, 5, "the tempter or the gate")
        tour.key(side[3], false)
        tour.equal(came, "the tempter", "what a hero along the wall from the " .. side[1] .. " came to")
        tour.wait_closed("BattleNPCAcceptOrRejectPanel")
    end
end

-- The hedge stops the hero, and the monsters find their way round it.
enter(MAP.stones, ERoomGenTaskType.Normal, 1.3)
tour.shot("stones")
GameLogic.EnableHeroAttack = false
tour.hold("W", 1.5)
tour.check(hero.Position.Z < -0.5 * DEPTH, "the hero walked through a fence")
local unhurt = hp()
tour.wait(function() return hp() < unhurt end, 20, "a monster's blow")
tour.shot("surrounded")
GameLogic.EnableHeroAttack = true
GameLogic.Drop:CreatDropOnlyOne(Vector3(-4, 0, 4 * DEPTH), ItemDefine.Coin, 1)
battle.fight()
local coins = count(UIEvent.UE_REFRESH_GOLD)
tour.sleep(0.5)
tour.shot("loot")
tour.wait(function() return coins.times > 0 end, 5, "a coin's flight to the hero")
tour.equal(ends.times, 1, "ends of rooms")

-- Water cannot be crossed, and spikes hurt.
enter(MAP.pond, ERoomGenTaskType.Normal)
tour.hold("W", 2)
tour.shot("pond")
tour.check(hero.Position.Z < -DEPTH, "the hero walked on water")
battle.fight()
battle.walk_to(-2, -6 * DEPTH)
tour.sleep(2)
battle.heal()
battle.steer(0, 1)
tour.wait(function() return hp() < hero.mState.MaxHp end, 1, "the spikes")
battle.steer(0, 0)
tour.sleep(0.2)
tour.shot("spikes")

enter(MAP.waves, ERoomGenTaskType.WaveAndWave)
battle.fight(function() return waves.times == 2 end)
tour.sleep(0.5)
tour.shot("warning")
battle.fight(function() return waves.times == 3 end)
tour.sleep(2.5)
tour.shot("last-wave")
battle.fight()

local function banner() return GameGlobal.UIController:GetUIController(UIConst.BattleInfoPanel).Mediator.RoomBanner end
local function banner_shown()
    return banner() and banner():GetComponent(typeof(CanvasGroup)).Alpha == 1
end

-- In the seamstress's corner the tower stands at the far end, where the room's banner drops in: it keeps clear of the
-- tower's words.
local corner_banner = clear.watch("the room's banner over the tower's words")
enter(MAP.corner)
tour.wait(banner_shown, 4, "the room's banner")
tour.shot("corner-banner")
tour.wait(function() return banner() == nil end, 4, "the room's banner to go")
corner_banner.stop()

enter(MAP.rest)
tour.check(battle.is_door_open(), "a room without a fight is shut")
battle.walk_to(-1, 0)
tour.shot("rest")
-- A name gained beside the tower rises clear of the words over it, so that the two never read as one line.
for _, depth in ipairs { 0, -0.5, -1 } do
    battle.place(-1, depth)
    tour.frames(2)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, "Metronome", false, true)
    tour.sleep(0.4)
    tour.shot("rest-name-" .. depth)
    clear.check("a name beside the tower's words at depth " .. depth)
    tour.sleep(2.6)
end
battle.walk_to(-1, 0)
-- The tower's light brings a blessing, named over the hero, and a word says when the tower is spent.
local function words(key) return GameGlobal.Data:GetLan(TextId.Of(key)) end
local names = {}
local heard = tour.listen(UIEvent.UE_SELECT_PSKILL, function(arg) names[#names + 1] = tostring(arg.t) end)
local watch = clear.watch("the tower's words")
battle.walk_to(-3, DEPTH)
tour.wait(function() return GameLogic.Drop.FloorCount > 0 end, 2, "the tower's drops")
tour.sleep(0.3)
tour.shot("tower")
-- The blessing's icon over the hero's bar counts its seconds clear of his hit points.
local bar = hero.hpSlider.Transform
local function lines(label)
    local box, height = label.RectTransform.CanvasRect, label.PreferredHeight
    return box.Center.Y - height / 2, box.Center.Y + height / 2
end
local states = tour.wait(function()
    for i = 0, bar:Find("States").ChildCount - 1 do
        local state = bar:Find("States"):GetChild(i)
        if state.SceneObject.ActiveInHierarchy then return state end
    end
end, 1, "the blessing's icon")
local _, amount_top = lines(bar:Find("Amount"):GetComponent(typeof(Label)))
local seconds_bottom = lines(states:Find("Seconds"):GetComponent(typeof(Label)))
tour.check(seconds_bottom - amount_top >= 8, "the blessing's seconds stand %.0f px over the hit points", seconds_bottom - amount_top)
tour.wait(function() return #names >= 2 end, 4, "the blessing's name and the tower's last word")
local blessings = { [words("buff.crystal_might")] = true, [words("buff.crystal_haste")] = true }
tour.check(blessings[names[1]], "the tower's light brought %s", tostring(names[1]))
tour.equal(names[#names], words("tower.spent"), "the tower's last word")
tour.sleep(2.5)
watch.stop()
heard.stop()
battle.walk_to(0, DEPTH)

enter(MAP.survival, ERoomGenTaskType.FixedTime)
local began, dead_before = Time.Now, deaths.times
battle.fight(function() return Time.Now - began > 12 end)
tour.shot("survival")
battle.fight()
tour.check(math.abs(Time.Now - began - 19.5) < 1, "twenty seconds of survival took %.1f", Time.Now - began)
tour.check(deaths.times - dead_before > 3, "the room was never topped up")

-- The room's banner drops in over the far end of the room, where the boss waits: it keeps clear of him.
local banner_over = nil
local banner_watch = tour.observe(function()
    while not banner_over do
        for _, overlap in ipairs(tour.overlaps()) do
            if overlap:find("the room's banner", 1, true) then banner_over = overlap end
        end
        tour.frames(2)
    end
end)
enter(MAP.boss, ERoomGenTaskType.BossHP)
local boss = battle.monsters()[1]
-- It waits behind the boss's cut-in, which stops the fight.
tour.wait(banner_shown, 8, "the room's banner")
tour.sleep(0.2)
tour.shot("banner")
tour.wait(function() return banner() == nil end, 4, "the room's banner to go")
banner_watch.stop()
tour.check(banner_over == nil, "the boss's room begins: %s", banner_over or "")
-- A notice told while he still waits there keeps off him as he is drawn, his sails, hat or crest too: below him, or,
-- where he and the hero leave it no clear place, at the top once it has waited a moment, as one crowded out.
local info = BattleAdventureInfoController.Open()
info:SetResetState(words("adventure.weapon.gone"), words("adventure.weapon.gone.desc"))
tour.wait(function() return info.Mediator.NoticeShown end, 2, "the notice")
tour.sleep(0.3)
tour.shot("boss-notice")
clear.check("a notice over the boss " .. boss.SceneObject.Name)
battle.fight(at_least(3))
tour.check(boss.mState.HpPercent <= 0.71, "help came for a boss at %.2f of its HP", boss.mState.HpPercent)
tour.sleep(1)
tour.shot("boss")
battle.fight()
tour.check(battle.run():GetGold() > 0, "five fights left no coin")
battle.walk_to(0, 4 * DEPTH)
tour.sleep(2)
tour.shot("reward")
-- The rooms above were entered out of turn, some under the same number, and a room's drops count once on the server;
-- the win below pays only its own room's, as a run played in turn would.
battle.run():GetItems():Clear()

battle.run():SetBattlePoint(ChapterDataHelper.GetFloor(GameGlobal.Data:GetChapterData(1)) - 1)
battle.next_room()
battle.fight()
local over = count(UIEvent.UE_CHAPTER_OVER)
battle.next_room()
tour.check(over.times == 1 and battle.run().bPass, "the last door did not win the run")

-- A second battle starts clean on the first one's pooled objects.
battle.leave()
battle.run():Destruct_Info()
GameGlobal.DB.BattleTable:Clear()
battle.enter()
enter(MAP.stones, ERoomGenTaskType.Normal)
battle.fight()
