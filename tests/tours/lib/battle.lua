-- Battles by script: start one, look at it, set it up, and play it through the keys.
local login = require "lib/login"

local battle = {}

local FAR_MORE_THAN_ANY_HP = 100000000

function battle.run() return GameGlobal.GetModule(typeof(BattleModule)) end

function battle.hero() return GameLogic.Hero end

--- The number of the current room, from 0.
function battle.room() return GameLogic.RoomGenerator:GetPoint() end

function battle.is_door_open() return GameLogic.RoomGenerator:GetRoomControl():IsDoorOpen() end

--- What becomes of the offers and meetings that stop a battle: "decline" closes them with nothing gained, "pick" takes
--- the first skill of each offer and declines the rest, and "leave" leaves them all to the tour.
battle.choices = "decline"

local MEETINGS = {
    "BattleElementPanel", "BattleNPCDoubleChoosePanel", "BattleNPCSingleChoosePanel", "BattleNPCMarriedChoosePanel",
    "BattleNPCAcceptOrRejectPanel", "BattleNPCEncounterPanel", "BattleAdventurePanel", "BattleAdventureRolePanel", "RoulettePanel",
}

--- Whether an offer of skills has stopped its reels and waits for a pick.
function battle.offer_waits()
    local panel = GameGlobal.UIController:GetUIController(UIConst.BattleSelectPanel)
    return panel ~= nil and panel.AwaitsPick
end

--- Waits for the reels to stop, and returns the skills on offer as a Lua list.
function battle.offer()
    tour.wait_panel("BattleSelectPanel")
    local panel = GameGlobal.UIController:GetUIController(UIConst.BattleSelectPanel)
    tour.wait(function() return panel.AwaitsPick end, 5, "the reels")
    local offer, ids = {}, battle.run():GetLevelUpInitPSkills()
    for i = 0, ids.Count - 1 do offer[i + 1] = ids[i] end
    return offer
end

--- Taps a column of the offer (the first by default), declines to double it, and returns the skill.
function battle.pick(column)
    local id = battle.offer()[column or 1]
    tour.tap("BattleSelectPanel", "column" .. (column or 1))
    tour.frames(2)
    while tour.is_open("BattleSelectPanel") and tour.is_shown("BattleSelectPanel", "FQ") do
        tour.tap("BattleSelectPanel", "FQ")
        tour.frames(2)
    end
    return id
end

-- What stops a battle, for the one look each frame that finds none of them open.
local STOPS = { "BattleSelectPanel", table.unpack(MEETINGS) }

local function answer_choices()
    if battle.choices == "leave" or not GameLogic.InGame or not tour.first_open(STOPS) then return end
    if tour.is_open("BattleSelectPanel") then
        if battle.choices == "pick" then return battle.pick() end
        battle.run():ClearPassiveSkillChooseIds()
        battle.run():SaveDBBattle()
        GameGlobal.UIController:CloseUI(UIConst.BattleSelectPanel)
    end
    for _, panel in ipairs(MEETINGS) do
        if tour.is_open(panel) then GameGlobal.UIController:CloseUI(UIConst[panel]) end
    end
end

tour.spawn(function()
    while true do
        answer_choices()
        tour.frames(1)
    end
end)

--- Logs in and enters a chapter (the first by default). Returns the hero, ready to fight, in the empty first room.
function battle.start(chapter)
    login.enter()
    tour.wait(function() return GameGlobal.GameState:GetCurState() ~= EGameState.Init end, 10, "the end of start-up")
    return battle.enter(chapter)
end

--- The same from the main screen.
--- Pays for a new run as the start button does, with an advert's stamina when too little is left: the server lets no
--- run begin that has not been paid for.
local function pay_for_run()
    if GameGlobal.DB.BattleTable:Get() ~= nil then return end
    local stamina = GameGlobal.GetModule(typeof(StrengthModule))
    if not stamina:ChallengeChapter() then
        local before = stamina:GetTili()
        stamina:RequestStrengthAdd(true)
        tour.wait(function() return stamina:GetTili() > before end, 5, "an advert's stamina")
    end
    stamina:UseStrength()
end

function battle.enter(chapter)
    if not GameGlobal.GameState:IsInGame() then
        battle.run():SetBattleType(EBattleType.Normal)
        GameGlobal.GetModule(typeof(UserModule)):SetTempChapterId(chapter or 1)
        pay_for_run()
        GameGlobal.GameState.GameFSM:DoTransition(EGameTransition.ToGame)
    end
    local hero = tour.wait(function() return GameLogic.InGame and battle.hero() end, 10, "the hero")
    tour.wait_closed("LoadingPanel")
    tour.wait(function() return not hero.IsEntering end, 10, "the hero's entry")
    if battle.choices ~= "leave" then
        tour.frames(2)
        tour.wait_closed("BattleSelectPanel")
    end
    return hero
end

--- Has the record reach `chapter`, if it is behind, through the developer console's command (the tour's `--!dev`): the
--- server opens a run only in a chapter that the record has reached, and the game follows the reply.
function battle.reach(chapter)
    local user = GameGlobal.GetModule(typeof(UserModule))
    if user:GetUserChapterPId() >= chapter then return end
    GMAction.RequestGMCommond(GMAction.GMDefine.REACH_CHAPTER, tostring(chapter))
    tour.wait(function() return user:GetUserChapterPId() == chapter end, 10, "chapter " .. chapter .. " on the server")
    GMConsoleMod.Instance:SetVisible(false)
end

--- Goes back to the main screen without a result.
function battle.leave()
    GameGlobal.GameState.GameFSM:DoTransition(EGameTransition.ToMain)
    tour.wait(function() return not GameLogic.InGame end, 5, "the tear-down")
    tour.wait_closed("LoadingPanel")
end

--- The living monsters, as a Lua list.
function battle.monsters()
    local found, alive = {}, GameLogic.Entity:GetAliveEnemies()
    for i = 0, alive.Length - 1 do found[i + 1] = alive[i] end
    return found
end

--- Makes a monster at the world's x and z, and returns it.
function battle.spawn(id, x, z)
    local known = {}
    for _, monster in ipairs(battle.monsters()) do known[monster.uniqueId] = true end
    GameLogic.MapCreator:CreateDivideEntityAsync(id, x or 0, z or 0)
    return tour.wait(function()
        for _, monster in ipairs(battle.monsters()) do
            if monster.classId == id and not known[monster.uniqueId] then return monster end
        end
    end, 5, "monster " .. id)
end

--- Puts the hero, or another entity, at the world's x and z.
function battle.place(x, z, entity) (entity or battle.hero()):SetPosition(Vector3(x, 0, z)) end

--- The first figure shown among the room's goods that holds a component of that kind (whoever waits to be met), or nil.
function battle.shown_figure(kind)
    local holder = RecycableGameObjectPool.Instance:GetParent(LayerManager.Goods)
    for i = 0, holder.ChildCount - 1 do
        local found = holder:GetChild(i):GetComponent(typeof(kind))
        if found and found.SceneObject.Layer ~= LayerManager.Hide then return found end
    end
end

--- Takes HP off an entity, past its defence.
function battle.hurt(entity, amount)
    local hit = DirectModifyHpStruct()
    hit.targetEntity, hit.modifyType, hit.modifyValue = entity, DirectModifyHpStruct.Damage, math.floor(amount)
    hit.attackEntity = entity ~= battle.hero() and battle.hero() or nil
    EntityLifeHelper.ModifyHpDirect(hit)
end

function battle.kill(entity) battle.hurt(entity, FAR_MORE_THAN_ANY_HP) end

--- Kills an entity with the first blow that can land. A boss cannot be hurt while it changes phase, which it begins when
--- the hero wears it down past a threshold, and ends only once its running attack is over: a blow struck meanwhile is
--- resisted, and the hero's own blows may take long to finish it.
function battle.slay(entity)
    tour.wait(function()
        local state = entity.mState
        if state ~= nil and not state.IsEntityDead and not state.IsInvincible then battle.kill(entity) end
        return entity.mState == nil or entity.mState.IsEntityDead
    end, 10, "a blow that lands")
end

function battle.kill_all()
    for _, monster in ipairs(battle.monsters()) do battle.kill(monster) end
end

function battle.heal() battle.hero():SetHp(battle.hero().mState.MaxHp) end

--- Heals the hero whenever he is below half his HP, until `.stop()` is called on the result.
function battle.keep_alive()
    return tour.spawn(function()
        while true do
            local hero = GameLogic.InGame and battle.hero()
            if hero and hero.mState.HpPercent < 0.5 then battle.heal() end
            tour.frames(1)
        end
    end)
end

local held = {}

--- Holds the keys that lead along x and z; `steer(0, 0)` lets go.
function battle.steer(x, z)
    for key, down in pairs { D = x > 0.12, A = x < -0.12, W = z > 0.12, S = z < -0.12 } do
        if down ~= (held[key] or false) then tour.key(key, down) end
        held[key] = down
    end
end

local STEPS = { { 0, -1 }, { 1, 0 }, { -1, 0 }, { 0, 1 } }
-- A constant of the game's, read once.
local Z_SCALE = GameLogic.GLOBAL_Z_SCALE

-- The map's calls that the walks make many times a frame, each bound to its overload once: the bridge would weigh
-- every overload of a method at every call.
local bound = {}

--- The map's bound calls, and what is known of the floor of its cells. The map makes its grid of blocked cells anew
--- for each room and never changes it in place, so each cell's floor is asked once for as long as the grid stays: each
--- question crosses into the game, and the walks search the room every frame.
local function calls_of(map)
    if bound.map ~= map then
        bound = {
            map = map,
            is_empty = luanet.get_method_bysig(map, "IsEmpty", "System.Int32", "System.Int32"),
            room_xy = luanet.get_method_bysig(map, "GetRoomXY", "System.Numerics.Vector3"),
            world_position = luanet.get_method_bysig(map, "GetWorldPosition", "System.Int32", "System.Int32"),
        }
    end
    -- Held here, the grid keeps its one proxy, so that the same grid compares equal without a call into the game.
    local cells = map:GetFindPathRect()
    if not rawequal(bound.cells, cells) then bound.cells, bound.floor = cells, {} end
    return bound
end

--- Whether cells of the map are floor, from what is known of them or else from the game.
local function floor_of(map)
    local known, is_empty = map.floor, map.is_empty
    return function(x, y, key)
        local floor = known[key]
        if floor == nil then
            floor = is_empty(x, y)
            known[key] = floor
        end
        return floor
    end
end

--- The next cell from `from` on the shortest way to the floor nearest `to`, or nil when he stands on it already.
local function toward_nearest_floor(is_floor, from_x, from_y, to_x, to_y)
    local z_scale = Z_SCALE
    local function gap(cell) return (cell[1] - to_x) ^ 2 + ((cell[2] - to_y) * z_scale) ^ 2 end
    local start = { from_x, from_y }
    local queue, came, nearest = { start }, { [from_x .. "," .. from_y] = start }, start
    for _, cell in ipairs(queue) do
        if gap(cell) < gap(nearest) then nearest = cell end
        for _, step in ipairs(STEPS) do
            local x, y = cell[1] + step[1], cell[2] + step[2]
            local key = x .. "," .. y
            if not came[key] and is_floor(x, y, key) then
                came[key] = cell
                queue[#queue + 1] = { x, y }
            end
        end
    end
    if nearest == start then return nil end
    local cell = nearest
    while came[cell[1] .. "," .. cell[2]] ~= start do cell = came[cell[1] .. "," .. cell[2]] end
    return cell
end

--- The world position of the next cell on the hero's shortest way to a point, round obstacles and spikes. A point
--- walled in, such as a flyer over the middle of a pond, leads to the floor nearest it, and there he stands: the step
--- is where he is. `here` is the hero's position, if the caller has read it already.
function battle.next_step(goal, here)
    here = here or battle.hero().Position
    local map = calls_of(GameLogic.MapCreator)
    local from, to = map.room_xy(here), map.room_xy(goal)
    local from_x, from_y, to_x, to_y = from.X, from.Y, to.X, to.Y
    local queue, seen, is_floor = { { to_x, to_y } }, {}, floor_of(map)
    if from_x == to_x and from_y == to_y then return goal end
    for _, cell in ipairs(queue) do
        for _, step in ipairs(STEPS) do
            local x, y = cell[1] + step[1], cell[2] + step[2]
            if x == from_x and y == from_y then return map.world_position(cell[1], cell[2]) end
            local key = x .. "," .. y
            if not seen[key] and is_floor(x, y, key) then
                seen[key] = true
                queue[#queue + 1] = { x, y }
            end
        end
    end
    local bank = toward_nearest_floor(is_floor, from_x, from_y, to_x, to_y)
    return bank and map.world_position(bank[1], bank[2]) or here
end

--- `here` and its `x` and `z` are the hero's position, if the caller has read them already.
local function head_for(goal, here, x, z)
    here = here or battle.hero().Position
    local step = battle.next_step(goal, here)
    if not x then x, z = here.X, here.Z end
    battle.steer(step.X - x, step.Z - z)
end

--- The distance on the ground from the hero to a position.
function battle.distance(to)
    local here = battle.hero().Position
    return math.sqrt((to.X - here.X) ^ 2 + (to.Z - here.Z) ^ 2)
end

--- Walks to the world's x and z, or until `done()` holds.
function battle.walk_to(x, z, done)
    local goal = Vector3(x, 0, z)
    tour.wait(function()
        if done and done() or not done and battle.distance(goal) < 0.25 then return true end
        head_for(goal)
    end, 20, ("the walk to %.1f, %.1f"):format(x, z))
    battle.steer(0, 0)
end

--- Walks up to the nearest monster and stands to attack it, again and again, until `done()` holds or the door opens.
function battle.fight(done, seconds)
    tour.wait(function()
        if (done or battle.is_door_open)() then return true end
        local nearest, least = nil, math.huge
        -- As battle.distance, with the hero and his place read once for all of them and for the way.
        local hero = battle.hero()
        local here = hero.Position
        local here_x, here_z = here.X, here.Z
        for _, monster in ipairs(battle.monsters()) do
            local at = monster.Position
            local distance = math.sqrt((at.X - here_x) ^ 2 + (at.Z - here_z) ^ 2)
            if distance < least then nearest, least = monster, distance end
        end
        if nearest and not hero.logicController:IsTargetInAttackRange(nearest, 0) then
            head_for(nearest.Position, here, here_x, here_z)
        else
            battle.steer(0, 0)
        end
    end, seconds or 120, "the fight")
    battle.steer(0, 0)
end

--- Walks through the open door, and returns when the next room shows. `on_the_way`, if given, is called at each step.
function battle.next_room(on_the_way)
    local beyond = (GameLogic.MapCreator:GetHeight() / 2 + 1) * GameLogic.GLOBAL_Z_SCALE
    battle.walk_to(0, beyond, function()
        if on_the_way then on_the_way() end
        return LoadingQuickController.IsUpdate()
    end)
    tour.wait(function() return not LoadingQuickController.IsUpdate() end, 5, "the next room")
end

--- Goes straight to a later room of the chapter, on a map of your choice if you name one.
function battle.skip_to(room, map)
    if map then battle.run():AddSpecialPoint(room, map) end
    -- A survival room that the hero has walked into ends only when its clock runs out, and takes its countdown off the
    -- HUD then: one left here, as no player can leave it, would go on showing its frozen seconds in the rooms after.
    local tasks = GameLogic.RoomGenTaskManager
    if tasks:IsFixedTimeType() and not tasks:CanOpenDoor() then tour.find("BattleInfoPanel", "surivie"):SetActive(false) end
    tasks:RemoveAllTask()
    battle.run():SetBattlePoint(room - 1)
    GameLogic.RoomGenerator:EnterDoor()
    tour.frames(5)
end

local function before_door()
    local map = GameLogic.MapCreator
    return map:GetWorldPosition(map:GetWidth() // 2, map:GetHeight() - 1)
end

--- Walks up to whoever is before the door, after putting him there if a tile is given.
function battle.meet(panel, shot, tile)
    local spot = before_door()
    battle.place(spot.X, spot.Z - 3)
    if tile then NormalRoomGenerater.CreateBeforeDoor(tile) end
    tour.sleep(1.2)
    battle.walk_to(spot.X, spot.Z, function() return tour.is_open(panel) end)
    tour.sleep(0.6)
    if shot then tour.shot(shot) end
end

--- Clears the room, and takes nothing at its level-ups.
function battle.clear_room()
    local calm = 0
    tour.wait(function()
        battle.heal()
        battle.kill_all()
        if tour.is_open("BattleSelectPanel") then
            battle.run():ClearPassiveSkillChooseIds()
            battle.run():SaveDBBattle()
            GameGlobal.UIController:CloseUI(UIConst.BattleSelectPanel)
            calm = 0
        end
        calm = battle.is_door_open() and calm + 1 or 0
        return calm > 240
    end, 120, "the room's end")
end

return battle
