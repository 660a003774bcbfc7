--!dev
-- A hard-mode run on the first layer, as a player past the third chapter enters it: the ticket spent on both sides,
-- the opening picks, whose names keep clear of the season's omen as it sweeps across, open rooms that fill the lantern
-- gauge, the champion's shut room, and the door after the kill, which reports the win once. The result panel shows the
-- clear, and the game's ladder and level are the server's. A clear with time to spare pays the layer's perfect-clear
-- items, which the enter reply named: the panel lists them, and both bags hold them. A fall's result stands its layer,
-- its time and its level bar apart.
local login = require "lib/login"
local bag = require "lib/bag"
local main = require "lib/main"
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local hard = require "lib/hard"

local RESULT = "BattleDifficultOverPanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end

-- The maps of the rooms that the analytics log as won in a run, in their order.
local function logged_wins(run_id)
    local maps = {}
    for line in io.lines(PlatformServices.Analytics.FilePath) do
        if line:find('"name":"HardmodeBattleMap"', 1, true) and line:find('"HardModeBattleid":"' .. run_id .. '"', 1, true)
            and line:find('"HardModeResult":"3"', 1, true) then
            maps[#maps + 1] = line:match('"HardModeMapid":"(%d+)"')
        end
    end
    return table.concat(maps, " ")
end

-- The level bar is a picture with its own words: it must lie clear of the layer and the time, whichever way they stand.
local function bar_apart(where)
    local bar = tour.find(RESULT, "levelRow").Transform.CanvasRect
    for _, key in ipairs { "floor", "time" } do
        tour.check(not bar:Overlaps(tour.find(RESULT, key).Transform.CanvasRect), "%s: the level bar lies over its %s", where, key)
    end
end

tour.check(login.enter(), "the login went offline")
main.wait_ready()

hard.open_season()
local season = module(DifficultChapterModule)

local KEY = 103 -- paid only by a perfect clear
local keys = bag.count(KEY)
hard.enter(1)
local perfect = season:GetPerfectItems()
local promised, promised_count = {}, perfect.Count
for i = 0, perfect.Count - 1 do promised[perfect[i].Key] = perfect[i].Num end
tour.equal(promised_count, 3, "the perfect-clear items that the enter reply named")
tour.equal(promised[KEY], 1, "the key among the perfect-clear items")
hard.pick_three("hard-board")
-- The picks' names rise over the hero as the season's omen sweeps its band across the screen. Far up the room, where
-- names above him would reach the band, they keep clear of it while it shows. The cut-in lies over the fight's own
-- words by design.
local omen = tour.find("BattleInfoPanel", "lihui_difficult")
local fade, band = omen:GetComponent(typeof(CanvasGroup)), omen.Transform:Find("cloth")
tour.wait(function() return omen.ActiveInHierarchy and fade.Alpha > 0 end, 3, "the omen")
local watch = clear.watch("the omen", { "/lihui" })
tour.sleep(0.3)
local z = battle.hero().Position.Z
while GameUtils.World2Screen(battle.hero().Position).Y < band.CanvasRect.Y - 200 and fade.Alpha > 0 do
    z = z + 0.25
    battle.place(0, z)
    tour.frames(1)
end
tour.check(fade.Alpha > 0, "the omen went before he stood under it")
tour.shot("hard-omen")
tour.wait(function() return fade.Alpha == 0 end, 3, "the omen's end")
watch.stop()
local generator = GameLogic.RoomGenerator
tour.check(generator:GetType().Name == "DifficultRoomGenerater", "a hard run on the chapters' rooms")
tour.equal(battle.run():GetLayer(), 1, "the layer of the run")
tour.equal(generator:GetTmxId(), GameGlobal.Data:GetIntParam(Param.FirstDifficult), "the threshold")
tour.check(battle.run():GetWords().Count > 0, "the season's omen on the run")
tour.check(battle.run():GetPassiveSkillCount() > 1, "the opening picks")
tour.shot("hard-threshold")

-- The open rooms: every door stands open, and the kills fill the gauge until the champion's room comes.
local keeper = battle.keep_alive()
local played = {}
local champion = hard.to_the_champion(function(rooms)
    played[#played + 1] = tostring(generator:GetTmxId())
    tour.check(battle.is_door_open(), "an open room's door is shut")
    if rooms == 1 then
        tour.wait(function() return #battle.monsters() > 0 end, 5, "the room's monsters")
        tour.sleep(1)
        tour.shot("hard-room")
    end
end)
tour.check(battle.run():IsFullEnergy(), "a champion's room before the gauge is full")
tour.check(not battle.is_door_open(), "the champion's door stands open")
tour.sleep(1)
battle.place(0, champion.Position.Z - 5)
tour.sleep(1.2)
tour.shot("hard-champion")
battle.slay(champion)
tour.wait(battle.is_door_open, 10, "the door after the champion")
tour.check(battle.run():IsKillBoss(), "the champion's kill")
-- Each room is won once, under its own map, however often its foes leave it empty.
played[#played + 1] = tostring(generator:GetTmxId())
tour.equal(logged_wins(battle.run():GetDifficultBattleId()), table.concat(played, " "), "the rooms logged as won")
tour.sleep(1.5)
keeper.stop()

-- From here the requests are counted.
tour.spoil_link(0)
battle.next_room()
tour.wait_panel(RESULT)
-- Nothing on the result lies over anything while its items come and its level bar fills.
local watch = clear.watch("the hard result", ending.RESULT_KEEPS)
tour.check(select(2, tour.traffic():gsub("%f[%d]2705%f[%D]", "")) == 1, "the win was reported more than once: %s", tour.traffic())
tour.sleep(3)
tour.shot("hard-result")
watch.stop()
bar_apart("the clear's result")
tour.check(battle.run():IsPerfectPass(), "the champion fell with time to spare, yet the clear is not perfect")
tour.check(tour.is_shown(RESULT, "prefect"), "the perfect clear is not marked")
local cells, shown = tour.find(RESULT, "gLayout").Transform, 0
for i = 0, cells.ChildCount - 1 do
    if cells:GetChild(i).SceneObject.ActiveSelf then shown = shown + 1 end
end
tour.equal(shown, promised_count, "the perfect-clear items listed")
bag.agree(KEY, "the perfect clear's key")
tour.equal(bag.count(KEY), keys + 1, "the perfect clear's key in the bag")
tour.equal(season:GetMaxLayer(), 2, "the layers open after the clear")
tour.wait(function() return login.record().Level == module(UserModule):GetUserLevel() end, 5, "the level on both sides")
tour.equal(login.record().Exp, module(UserModule):GetUserExp(), "the experience on both sides")

-- Space goes on from the result as Continue does, as it goes on past every other reward.
tour.press("Space")
tour.wait(function() return not GameLogic.InGame end, 10, "the way back")
main.wait_ready()
season:SendDiffBattleMainMsg()
tour.wait(function() return season:GetMyLayer() == 1 end, 5, "the server's ladder after the clear")

-- A second run, given up from the pause panel, which lists the season's omen: the reply to the quit opens nothing,
-- and grants neither experience nor items.
local level, exp = module(UserModule):GetUserLevel(), module(UserModule):GetUserExp()
hard.enter(2)
hard.pick_three()
tour.press("Escape")
tour.wait_panel("BattlePausePanel")
tour.sleep(0.6)
tour.check(tour.find(tour.find("BattlePausePanel", "pWordGroup"), "Content").Transform.Children.Count > 0, "no omen shown")
tour.shot("hard-pause")
tour.tap("BattlePausePanel", "quit")
tour.wait_panel("TipPanel")
tour.tap("TipPanel", "sure")
tour.wait(function() return not GameLogic.InGame end, 10, "the way back")
main.wait_ready()
tour.sleep(1)
tour.check(not tour.is_open(RESULT), "the quit's reply opened the result panel")
tour.equal(module(UserModule):GetUserLevel(), level, "the level after a quit")
tour.equal(module(UserModule):GetUserExp(), exp, "the experience after a quit")
tour.equal(login.record().Exp, exp, "the server's experience after a quit")

-- A third run, where the hero falls and turns down his revive: the result of the loss lowers its layer and time, and
-- its level bar still fills beneath them, clear of them.
hard.enter(2)
hard.pick_three()
local left = battle.run():GetLastTimes()
ending.fall()
tour.wait_panel(ending.REVIVE)
tour.sleep(0.3)
-- The offer takes its price off the layer's clock as it opens, taken or not, and says so where a normal run's names the
-- room's loot that a fall leaves behind.
local price = GameGlobal.Data:GetIntParam(Param.ResurrectionTime)
tour.equal(battle.run():GetLastTimes(), left - price, "the layer's time left once the offer is open")
tour.check(tour.is_shown(ending.REVIVE, "roomLoot"), "the hard mode's offer says nothing of what it costs")
tour.equal(
    tour.text(ending.REVIVE, "roomLoot"),
    StrUtil.Format(main.words("revive.layer_time"), price),
    "what the hard mode's offer costs"
)
tour.shot("hard-revive")
clear.check("the hard mode's revive offer")
tour.press("Escape")
tour.wait_panel(RESULT)
tour.check(tour.is_shown(RESULT, "lose") and not tour.is_shown(RESULT, "win"), "the fall's result shows a win")
local watch = clear.watch("the hard fall's result", ending.RESULT_KEEPS)
tour.sleep(2)
tour.shot("hard-result-lost")
watch.stop()
bar_apart("the fall's result")
tour.press("Space")
tour.wait(function() return not GameLogic.InGame end, 10, "the way back")
