-- Everybody whom the hero can meet in a run, and what each of them gives.
local battle = require "lib/battle"
local choices = require "lib/choices"
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local stock = require "lib/bag"
local main = require "lib/main"

local CHEST, HEALER, MATCHMAKER, TEMPTER, WHEEL = 90001, 90002, 90003, 90004, 90006
local ADVENTURE, INFO, STRANGER, ROULETTE = "BattleAdventurePanel", "BattleAdventureInfoPanel", "BattleNPCEncounterPanel", "RoulettePanel"

local function hp() return battle.hero().mState.Hp end
local function max_hp() return battle.hero().mState.MaxHp end
local function gain(panel, key) return table.concat(choices.gained(function() tour.tap(panel, key) end), " ") end
local bag, server_bag = stock.count, stock.server_count

local function amount(list, key)
    for i = 0, list.Count - 1 do
        if list[i].Key == key then return list[i].Num end
    end
    return 0
end

local meet, clear_room = battle.meet, battle.clear_room

--- Draws the run's adventures again until this is the one of its room, and plays that room.
local function reach_adventure(id, room)
    tour.wait(function()
        GameLogic.BattleAdventure:Startup()
        local event = GameLogic.BattleAdventure:FindEvent(1, room)
        return event and event.id == id
    end, 5, "adventure " .. id)
    battle.skip_to(room)
    clear_room()
end

local function rooms_left(count)
    tour.equal(tour.text(INFO, "num"), (main.words(Language.BattleInfo04):gsub("{0}", count)), "the rooms left")
end

local function room_of(id)
    local rows = GameGlobal.Data:GetBattleAadventureDatas()
    for i = 0, rows.Length - 1 do
        if rows[i]:GetInt(0) == id then return rows[i]:GetInt(2) end
    end
end

local function adventure(id) reach_adventure(id, room_of(id)) end

if tour.run == 1 then
    battle.start()
    battle.pick()

    -- The storyteller's sets: the second meeting offers what the first has left.
    adventure(1)
    meet(ADVENTURE, "sets")
    local third = choices.card(ADVENTURE, "skill_double_column3")
    tour.check(tour.is_shown(ADVENTURE, "Text2"), "no word of the next meeting")
    tour.equal(gain(ADVENTURE, "skill_double_column2"), "1004 1102 1106 1202", "the frost set")
    choices.check_resumed(ADVENTURE)
    adventure(5)
    meet(ADVENTURE, "sets-again")
    tour.equal(choices.card(ADVENTURE, "skill_double_column2"), third, "the second card")
    tour.check(not tour.is_shown(ADVENTURE, "skill_double_column3") and not tour.is_shown(ADVENTURE, "Text2"), "too much is offered")
    tour.equal(gain(ADVENTURE, "skill_double_column2"), "1002 1103 1107 1203", "the storm set")
    adventure(3)
    meet(ADVENTURE, "gift")
    -- A gift is taken with Space, as any reward is gone past.
    tour.equal(table.concat(choices.gained(function() tour.press("Space") end), " "), "1209", "the storyteller's skill")

    -- The guest star plays two rooms.
    adventure(4)
    meet("BattleAdventureRolePanel", "guest-star")
    tour.tap("BattleAdventureRolePanel", "accept")
    tour.sleep(0.6)
    tour.shot("loan-begins")
    choices.check_server_skills("after the storyteller")
    for left = 1, 0, -1 do
        battle.skip_to(left + 1)
        tour.sleep(1)
        rooms_left(left)
        tour.check(battle.hero().girlSKin.ActiveSelf, "the guest star left early")
        clear_room()
    end
    battle.skip_to(3)
    tour.check(not battle.hero().girlSKin.ActiveSelf, "the guest star stayed")
    adventure(2)
    meet(ADVENTURE, "weapon")
    tour.press("Space")
    tour.wait_closed(ADVENTURE)
    tour.sleep(0.2)
    tour.restart { kill = true }
end

-- The weapon is still on loan after a restart.
battle.start()
tour.check(battle.hero().HasChangeWeapon, "the borrowed weapon is lost")
tour.sleep(0.5)
tour.shot("loan")
-- The word that the loan is over keeps clear of the hero and of what the room says, on the frame as it was drawn: the
-- rooms skipped to beside it place the hero and clear the room between two frames.
local loan_over = tour.observe(function()
    tour.wait(function() return tour.is_shown(INFO, "bg2") end, 120, "the loan's last word")
    tour.sleep(0.4)
    tour.shot("loan-over")
    clear.check("the loan's last word")
end)
for room = 3, 1, -1 do
    battle.skip_to(room)
    clear_room()
end
tour.check(not battle.hero().HasChangeWeapon, "the loan does not end")
tour.check(loan_over.done, "no word that the loan is over")

-- The stranger comes by himself in his room of the first chapter; then every option of every story.
battle.skip_to(tonumber(GameGlobal.Data:GetStrParam(Param.encounter_noobie_level):match("%d+")))
clear_room()
meet(STRANGER, "story")
-- Space goes on past an outcome, never past the story's choice: there only Esc walks on, as it says no to an offer.
tour.press("Space")
tour.sleep(0.3)
tour.check(tour.is_open(STRANGER) and tour.is_shown(STRANGER, "normal"), "Space walked on from the stranger's story")
tour.press("Escape")
choices.check_resumed(STRANGER)
for id = 1, GameGlobal.Data:GetNPCEncounterDatas().Length do
    local story = GameLogic.battleNPCEncounter:GetSpecialData(id)
    for option = 0, story.opt_3 and 2 or 1 do
        GameLogic.battleNPCEncounter:SetSpecialData(battle.room(), id)
        GameLogic.battleNPCEncounter:Show()
        meet(STRANGER)
        -- A shield that the run's skills raised would stop the price in HP as it stops a blow: it is taken down, so that
        -- the price shows.
        battle.hero().logicController:RemoveAllBuffs()
        battle.hero():SetHp(max_hp() // 2)
        local rewards, skills, expected_hp, weapon = story:GetRewards(option), {}, hp(), 0
        for i = 0, rewards.Length - 1 do
            local reward, kind = rewards[i], tostring(rewards[i].rewardType)
            if kind:find("Passive") then skills[#skills + 1] = reward.arg1 end
            if kind:find("Item") then weapon = reward.arg1 end
            if kind:find("HP") then expected_hp = hp() + math.ceil(hp() * reward.arg2 / 100) * (reward.arg1 * 2 - 1) end
        end
        table.sort(skills)
        local what = ("story %d, option %d"):format(id, option + 1)
        tour.equal(gain(STRANGER, "result_" .. option + 1), table.concat(skills, " "), what)
        tour.equal(hp(), expected_hp, "HP after " .. what)
        tour.equal(battle.hero().changedWeaponId, weapon, "the weapon after " .. what)
        tour.equal(tour.find(STRANGER, "items").Transform.ChildCount, rewards.Length, "the rows of " .. what)
        -- Each row's words are a short line beside its picture, whole on the line rather than broken before a last word.
        local rows = tour.find(STRANGER, "items").Transform
        for i = 0, rows.ChildCount - 1 do
            for _, key in ipairs { "name", "reduce_name", "add_name" } do
                local words = tour.find(rows:GetChild(i).SceneObject, key)
                if words and words.ActiveInHierarchy then
                    local fit = words:GetComponent(typeof(Label)):Fit()
                    tour.check(fit.Size.Y < fit.FontSize * 2, "the row %q of %s breaks over lines", tour.text(words), what)
                end
            end
        end
        tour.sleep(0.5)
        -- Every cup of the first story, so that each can be seen to give what its words promise.
        if id == 1 then tour.shot("outcome-1-" .. option + 1) end
        if id == 2 and option == 0 or id == 3 and option == 1 then tour.shot("outcome-" .. id) end
        tour.press("Space")
        choices.check_resumed(STRANGER)
        battle.hero():ResetWeapon()
        GameLogic.battleTemp:Destruct_SP()
    end
end

local function takes_card(panel, card, button)
    local name = choices.card(panel, card)
    tour.equal(choices.name(tonumber(gain(panel, button or card):match("%d+"))), name, "the gift of " .. panel)
    choices.check_resumed(panel)
end

meet("BattleNPCDoubleChoosePanel", "healer", HEALER)
takes_card("BattleNPCDoubleChoosePanel", "column1")
meet("BattleNPCDoubleChoosePanel", nil, HEALER)
battle.hero():SetHp(1)
tour.equal(gain("BattleNPCDoubleChoosePanel", "addHP"), "", "skills with the healing")
tour.equal(battle.run():GetCurHp(), 1 + max_hp() * 4 // 10, "the saved HP")

meet("BattleNPCSingleChoosePanel", "chest", CHEST)
tour.network(false)
tour.sleep(0.3)
tour.equal(gain("BattleNPCSingleChoosePanel", "column1"), "", "the chest without a network")
tour.network(true)
tour.sleep(3)
takes_card("BattleNPCSingleChoosePanel", "column1")

local PAIR = "BattleNPCMarriedChoosePanel"
meet(PAIR, "matchmaker", MATCHMAKER)
tour.equal(gain(PAIR, "column2"), "2102", "the matchmaker's gift")
choices.check_resumed(PAIR)
ADHelper.OpenBattleNpcMarried = true
meet(PAIR, nil, MATCHMAKER)
-- An advert's badge names what a tap does, beside its sign.
for _, column in ipairs { "column1", "column2" } do
    local badge = tour.find(tour.find(PAIR, column), "ad")
    tour.check(tour.is_shown(badge), "the %s asks for no advert", column)
    tour.check(tour.text(badge, "label") ~= "", "the %s's advert says nothing", column)
end
clear.check("the matchmaker's adverts")
tour.equal(gain(PAIR, "column1"), "2101", "the first advert's gift")
tour.shot("matchmaker-adverts")
tour.equal(gain(PAIR, "column2"), "2102", "the second advert's gift")
choices.check_resumed(PAIR)

local DEAL, paid = "BattleNPCAcceptOrRejectPanel", 0
meet(DEAL, "tempter", TEMPTER)
tour.equal(gain(DEAL, "reject"), "", "a refused deal")
for _ = 1, 2 do
    meet(DEAL, nil, TEMPTER)
    local before = max_hp()
    takes_card(DEAL, "column", "accept")
    paid = paid + before // 5
    tour.equal(max_hp(), before - before // 5, "max HP after the deal")
    tour.equal(math.abs(choices.server_run().ReduceMaxHp), paid, "the price on the server")
end

-- The wheel, until both spins have given an item and one has given a skill. The seed draws the prizes, and may give no
-- skill in as many wheels as a run has rooms, all that the server lets it spin: the wheels after those are met in new
-- runs, at the end.
local RUN_ROOMS = 10
local wheel = function() return GameGlobal.UIController:GetUIController(UIConst.RoulettePanel) end
local seen = {}

local function server_level(run, skill)
    for i = 0, run.PskillIds.Count - 1 do
        if run.PskillIds[i] == skill then return run.Lvall[i] end
    end
    return 0
end

local function spin(advert, shot)
    local prize = wheel().targetNpcTurnData
    local item = prize.itemId
    local before = choices.server_run()
    local held, loot, learnt = item > 0 and bag(item), amount(before.NtbItems, item), server_level(before, prize.skillId)
    local kept = battle.run():GetSpecialItemNum(item)
    local skills = gain(ROULETTE, "button")
    if shot then
        tour.sleep(1)
        tour.shot(shot .. "-running")
    end
    tour.wait(function() return tour.is_shown(ROULETTE, "Reward") end, 10, "the prize")
    local cell = wheel().Mediator.rouletteArrs[prize.sortIndex]
    tour.check(cell.IsLit and cell.data.id == prize.id, "the light did not stop on the prize")
    tour.equal(tour.text(ROULETTE, "rewardName"), prize.name, "the prize's name")
    tour.sleep(0.6)
    if shot then tour.shot(shot .. "-won") end
    local run = choices.server_run()
    if item == 0 then
        tour.check((" " .. skills .. " "):find(" " .. prize.skillId .. " ", 1, true), "the wheel's skill was not given")
        -- The wheel tells its skill at once; what others gave in the room comes with the room's end.
        tour.equal(server_level(run, prize.skillId), learnt + 1, "the wheel's skill on the server")
        seen.skill = true
    else
        tour.equal(bag(item), held + (advert and prize.itemNumber or 0), "the bag")
        tour.equal(server_bag(item), bag(item), "the bag on the server")
        -- The free spin's item waits with the run's loot on both sides, for the run's end to pay it out.
        tour.equal(battle.run():GetSpecialItemNum(item), kept + (advert and 0 or prize.itemNumber), "the run's loot")
        tour.equal(amount(run.NtbItems, item), loot + (advert and 0 or prize.itemNumber), "the loot on the server")
        seen[advert] = true
    end
end

local function all_seen() return seen.skill and seen[true] and seen[false] end

--- Meets the wheel until its prizes are all seen, or until the run has met as many wheels as it has rooms.
local function wheels()
    for _ = 1, RUN_ROOMS do
        if all_seen() then return end
        local first = next(seen) == nil
        meet(ROULETTE, first and "wheel", WHEEL)
        spin(false, first and "wheel")
        tour.wait(function() return tour.is_shown(ROULETTE, "Button(skipAd)") end, 5, "the second board")
        tour.sleep(0.3)
        -- The second board's middle holds no prize of the first: that prize is not among its tiles.
        tour.check(not tour.is_shown(ROULETTE, "Reward") and tour.is_shown(ROULETTE, "NoReward"),
            "the second board keeps the first spin's prize in its middle")
        if first then tour.shot("wheel-again") end
        tour.tap(ROULETTE, "button")
        tour.sleep(0.3)
        spin(true)
        tour.sleep(2)
        choices.check_resumed(ROULETTE)
    end
end

wheels()

-- Each whom the hero meets opens at the touch of a hero who walks into her from any side, once his body as drawn
-- overlaps her figure as drawn (her dais with her), and not from further off: by less than half a cell on the screen,
-- where a frame's step is a few pixels. From below he is drawn over her a cell before his feet reach her dais.

--- The box on the canvas of every point drawn of a figure's meshes below a node, down to a depth of nodes.
local function drawn(node, depth)
    local min_x, min_y, max_x, max_y = math.huge, math.huge, -math.huge, -math.huge
    local function visit(at_node, left)
        local object = at_node.SceneObject
        local mesh = object:GetComponent(typeof(MeshRenderer))
        if mesh and mesh.Mesh and object.ActiveInHierarchy then
            local points = mesh.Mesh.Positions
            for point in tour.each(points, points.Length) do
                local at = GameUtils.World2Screen(at_node:TransformPoint(point))
                min_x, max_x, min_y, max_y = math.min(min_x, at.X), math.max(max_x, at.X), math.min(min_y, at.Y), math.max(max_y, at.Y)
            end
        end
        if left > 0 then
            for i = 0, at_node.ChildCount - 1 do visit(at_node:GetChild(i), left - 1) end
        end
    end
    visit(node, depth or 99)
    return { min_x, min_y, max_x, max_y }
end

--- The hero's body as drawn: his limbs and head, not the weapon in his hand, which reaches far out in front of him.
local function hero_body()
    local model = battle.hero().childTransform
    local form = model:Find("Boy")
    if not form.SceneObject.ActiveInHierarchy then form = model:Find("Girl") end
    return drawn(form, 4)
end

--- How far two boxes overlap, the lesser of the two ways, in canvas pixels; below zero where they lie apart.
local function overlap(a, b) return math.min(a[3] - b[1], b[3] - a[1], a[4] - b[2], b[4] - a[2]) end

local HALF_A_CELL = 32
local SIDES = {
    { "below", 0, -1, "W" }, { "above", 0, 1, "S" }, { "the left", -1, 0, "D" }, { "the right", 1, 0, "A" },
    { "below left", -1, -1, "W", "D" }, { "above right", 1, 1, "S", "A" },
}

--- Walks the hero into a figure from a side, from a few cells off, and checks how far he is drawn into her as she opens.
--- `met()` tells that she has answered.
local function walk_into(figure, side, name, met)
    local middle = figure.Transform.Position
    local length = math.sqrt(side[2] ^ 2 + side[3] ^ 2)
    battle.place(middle.X + side[2] / length * 4, middle.Z + side[3] / length * 4)
    tour.frames(5)
    local stand, last = figure.Transform:Find("Stand"), nil
    tour.check(overlap(hero_body(), drawn(stand)) < 0, "the hero is drawn over %s before he walks from %s", name, side[1])
    for i = 4, #side do tour.key(side[i], true) end
    tour.wait(function()
        if met() then return true end
        last = overlap(hero_body(), drawn(stand))
    end, 5, name .. " met from " .. side[1])
    for i = 4, #side do tour.key(side[i], false) end
    tour.check(last > 0 and last < HALF_A_CELL,
        "from %s %s opened with the hero drawn %.0f px into her, where more than 0 and less than %d are the touch", side[1], name, last, HALF_A_CELL)
end

local function gone(figure) return function() return figure.SceneObject.Layer == LayerManager.Hide end end

-- The seamstress on her own map, near its corner, from every side.
for _, side in ipairs(SIDES) do
    battle.skip_to(4, 124)
    tour.sleep(1.2)
    local seamstress = tour.wait(function() return battle.shown_figure(NPCDoubleChoose) end, 5, "the seamstress")
    walk_into(seamstress, side, "the seamstress", gone(seamstress))
    tour.wait_panel("BattleNPCDoubleChoosePanel")
    GameGlobal.UIController:CloseUI(UIConst.BattleNPCDoubleChoosePanel)
end

-- Everyone else on the cell before the door, from below and from either side: the door's wall stands above them.
local FIGURES = {
    { CHEST, NPCSingleChoose, "the chest" }, { MATCHMAKER, NPCMarriedChoose, "the matchmaker" },
    { TEMPTER, NPCAcceptOrReject, "the tempter" }, { 90005, NPCAdventure, "the storyteller" }, { WHEEL, NPCTurntable, "the wheel" },
    { 90008, NPCTower, "the tower" }, { 90009, NPCAdventureRole, "the guest star" }, { 90010, NPCEncounter, "the stranger" },
}
-- What else a room offers on the way is closed unanswered.
battle.choices = "decline"
for _, figure in ipairs(FIGURES) do
    for _, side in ipairs { SIDES[1], SIDES[3], SIDES[4], SIDES[5] } do
        battle.skip_to(2)
        clear_room()
        NormalRoomGenerater.CreateBeforeDoor(figure[1])
        -- Those who rise from the floor hear nobody for their first second.
        tour.sleep(1.2)
        local who = tour.wait(function() return battle.shown_figure(figure[2]) end, 5, figure[3])
        local met = gone(who)
        if figure[2] == NPCTower then
            local caption = who.caption
            met = function() return not caption.SceneObject.ActiveSelf end
        end
        walk_into(who, side, figure[3], met)
        tour.sleep(0.3)
    end
end

-- What everyone gave in this run, the wheel's skills among it, the server holds too once a room has ended since.
battle.skip_to(2)
clear_room()
choices.check_server_skills("after everyone met")

-- The prizes that the seed left unseen in the run's wheels, in new runs.
battle.choices = "leave"
while not all_seen() do
    ending.give_up()
    main.wait_ready()
    battle.enter(1)
    battle.pick()
    wheels()
end
