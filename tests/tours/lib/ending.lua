-- The ways out of a run, and the books afterwards.
local battle = require "lib/battle"
local login = require "lib/login"

local ending = { RESULT = "BattleOverPanel", REVIVE = "BattleRevievePanel" }

--- What the result screen lays on each other on purpose, for `lib/clear`: the count of a piece of loot on its icon, and
--- the doubling's stamp on the icons.
--- The hard mode's result holds the same icons.
ending.RESULT_KEEPS = { "OverIcon/count and the button .*OverIcon/bg1", "OverIcon/x2 and the button .*OverIcon/bg1" }

local function module(class) return GameGlobal.GetModule(typeof(class)) end

--- Starts again after a quit or a kill, answers the unfinished run's question with Confirm and waits the seconds for
--- the resumed room to settle.
function ending.take_up(settle)
    login.enter()
    tour.wait_panel("TipPanel")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return GameGlobal.GameState:IsInGame() end, 3, "the run")
    battle.enter()
    tour.sleep(settle or 1.2)
end

--- Skips to the chapter's last room, clears it and walks out of it, to the result screen.
function ending.win()
    battle.skip_to(module(UserModule):GetChapterMaxFloor(battle.run():GetBattleChapterPId()))
    tour.wait(function()
        battle.kill_all()
        return battle.is_door_open()
    end, 30, "the last door")
    local beyond = (GameLogic.MapCreator:GetHeight() / 2 + 1) * GameLogic.GLOBAL_Z_SCALE
    -- The last kills may bring an offer of skills, which holds the hero where he stands until it is answered, and a
    -- pick from an element may bring the rest of that element for an advert, which holds him as long.
    battle.walk_to(0, beyond, function()
        -- Only once its reels have stopped: an offer that is still turning, or on its way out, is looked at again.
        if tour.is_open("BattleSelectPanel") and battle.offer_waits() then battle.pick() end
        if tour.is_open("BattleElementPanel") and tour.can_tap("BattleElementPanel", "skip") then
            tour.tap("BattleElementPanel", "skip")
        end
        return tour.is_open(ending.RESULT)
    end)
end

--- Kills the hero, and returns when he is offered a revive or the run is over.
function ending.fall()
    tour.wait(function()
        if tour.is_open(ending.REVIVE) or tour.is_open(ending.RESULT) then return true end
        local hero = battle.hero()
        if hero and not hero.mState.IsEntityDead then battle.kill(hero) end
    end, 15, "the hero's fall")
end

function ending.give_up()
    tour.wait(function() return tour.can_tap("BattleInfoPanel", "pause") end, 5, "the pause button")
    tour.tap("BattleInfoPanel", "pause")
    tour.tap("BattlePausePanel", "quit")
    tour.wait_panel("TipPanel")
    tour.sleep(0.3)
    tour.shot("give-up")
    tour.tap("TipPanel", "sure")
    tour.wait(function() return not GameLogic.InGame end, 5, "the tear-down")
end

--- The first result's lesson over its cards is shown to be read, then gets out of the way of the loot above them.
function ending.lesson_gives_way()
    local guide = "GuideNewPanel"
    local function over_loot()
        return tour.is_shown(guide, "dialog") and tour.find(guide, "dialog").Transform.CanvasRect:Overlaps(
            tour.find(ending.RESULT, "items").Transform.CanvasRect)
    end
    tour.check(tour.is_shown(guide, "dialog"), "the lesson of the cards has no words")
    tour.wait(function() return not over_loot() end, 8, "the lesson's words to leave the loot in sight")
    tour.check(tour.is_shown(guide, "finger"), "the finger went with the lesson's words")
end

--- A card of the result screen, from 1.
function ending.card(number)
    local row = tour.find(ending.RESULT, battle.run():GetBPass() and "hLayout_win" or "hLayout_lose")
    return tour.find(row, "card" .. number)
end

function ending.leave()
    tour.tap(ending.RESULT, "back")
    tour.wait_closed(ending.RESULT)
    tour.wait(function() return not GameLogic.InGame end, 5, "the tear-down")
end

--- Plays the run to its end with `play` (the tours' player's `play_run`) and leaves the result screen through its first
--- card, calling `on_result()` there if given. A fight that he cannot finish (a monster out of his reach) is given up
--- from the pause panel, as a player would. Returns whether he won, the room and the map where the run ended, and why it
--- was given up, if it was.
function ending.play_out(play, on_result)
    local played, won = pcall(play)
    local room, map = battle.room(), GameLogic.MapCreator:GetTmxId()
    if not played then
        battle.steer(0, 0)
        ending.give_up()
        return false, room, map, tostring(won):match("[^\n]*")
    end
    tour.sleep(3)
    tour.tap(ending.card(1), "top")
    tour.sleep(2)
    if on_result then on_result() end
    ending.leave()
    return won, room, map
end

--- A fresh account's first chapter, played through its rooms and won, out to the main screen. `before_run()`, if given,
--- is called once the game has started, just before the run.
function ending.first_chapter(before_run)
    login.enter()
    tour.wait(function() return GameGlobal.GameState:GetCurState() ~= EGameState.Init end, 10, "the end of start-up")
    if before_run then before_run() end
    battle.enter(1)
    local care = battle.keep_alive()
    battle.next_room()
    battle.fight()
    care.stop()
    ending.win()
    ending.leave()
end

local function listed(level, exp, chapter, room, stacks, talents)
    table.sort(stacks)
    table.sort(talents)
    return ("level %d +%d, room %d-%d, %s, talents %s"):format(level, exp, chapter, room, table.concat(stacks, " "),
        table.concat(talents, " "))
end

--- Fails unless the server has the game's level, progress, bag and talents.
function ending.check_books()
    local user, here, there, taken, kept = module(UserModule), {}, {}, {}, {}
    tour.wait(function() return module(GameActionModule):GetActionLogCount() == 0 end, 10, "the log to be sent")
    local rows, record = GameGlobal.DB.ItemTable:GetAll():GetEnumerator(), login.record()
    while rows:MoveNext() do here[#here + 1] = ("%d:%dx%d"):format(rows.Current.Id, rows.Current.PId, rows.Current.Amount) end
    for i = 0, record.Bag.Items.Count - 1 do
        local item = record.Bag.Items[i]
        there[#there + 1] = ("%d:%dx%d"):format(item.Id, item.Pid, item.Num)
    end
    for talent in tour.each(user:GetTalentActiveData()) do
        taken[#taken + 1] = ("%d:%d"):format(talent.id, talent.curLv)
    end
    if record.Talents then
        for talent in tour.each(record.Talents.Talents) do
            kept[#kept + 1] = ("%d:%d"):format(talent.Id, talent.Level)
        end
    end
    tour.equal(
        listed(record.Level, record.Exp, record.ChapterId, record.PointId, there, kept),
        listed(user:GetUserLevel(), user:GetUserExp(), user:GetUserChapterPId(), user:GetUserPointId(), here, taken),
        "the server's player")
    tour.check(record.BattleInfo == nil and GameGlobal.DB.BattleTable:Get() == nil, "a run is still open")
end

--- Fails where the result's box leaves an empty band under the wreath's lines, as tall as a line of its own: the lines,
--- with what a fall left behind where there was any, stand in the middle of the room above the level's row.
function ending.check_rows_centred()
    local box = tour.find(ending.RESULT, "base").Transform.CanvasRect
    local rows = tour.find(ending.RESULT, "wreath").Transform.CanvasRect
    local line = tour.find(ending.RESULT, "leftBehind")
    local bottom = line.ActiveInHierarchy and math.min(rows.Y, line.Transform.CanvasRect.Y) or rows.Y
    local level = tour.find(ending.RESULT, "levelRow").Transform.CanvasRect
    local above, below = box.YMax - rows.YMax, bottom - level.YMax
    tour.check(math.abs(above - below) < line.Transform.Rect.Height,
        "the result's lines leave %.0f above them and %.0f below, to the level's row", above, below)
end

return ending
