-- All the chapters in turn, by keys and pointer, from the main screen to the result screen.
-- For tuning: `--set only=2-4` plays some, and `--set hero=tuned` (as docs/balance.md expects) or `hero=bare` (with only
-- what levels give) plays them with a hero who may fall; `--set hp=0.8 --set attack=0.9 --set defence=0.5` scales the tuned
-- hero. `--set rooms=1` prints each room's time and HP, `--set skills=1` the skills that each run gathered, and
-- `--set boss=1` how the fight with the last boss went (with `--set blows=1`, each heavy hit in it and what was about the
-- hero as it landed), in the runs of the whole campaign and of a probe too.
-- To tell what spreads the runs of one strength, two draws can be held: `--set picks=1001,1002,...` answers every
-- level-up offer with the next of these skills that the run may still take, whatever the offer drew (the first column
-- once none is left), and `--set maps=1` draws each room's map from a generator of its own, seeded by the tour's seed
-- and the chapter, so that the same seed walks the same maps at any strength. Unset, neither changes a run.
-- `--set real=1` is a whole campaign as a player plays it: a new account, no strength but what he earns and spends between
-- runs (lib/spender), stamina by the game's clock, until chapter 8 is cleared, and a table of each chapter's first clear.
-- `--set runs=N` gives up after N runs, and `--set to=N` stops once chapter N is cleared. `./faults campaign` plays it
-- over ten seeds; see docs/balance.md.
-- The account's state at each chapter's first clear is kept, both sides' data and the clock, in
-- build/campaign/seed-N/chapter-C (or under `--set keep=DIR`). `--set from=build/campaign/seed-N/chapter-C` goes on
-- from one such state until the next chapter is cleared, or for `runs`, and counts from there: a chapter tried again in
-- minutes.
-- `--set from=build/campaign/seed-N/chapter-C --set still=1` asks whether that clear left the next chapter within reach of
-- a hero who has not grown since: he claims and spends nothing, plays one run of chapter C+1, and a line says whether it
-- fell, with his HP, attack and defence. `./faults campaign` plays this for chapters 1 to 7 after each campaign.
-- `--set spend=1` has that hero spend once first, as the spending player does before a try, and `--set runs=N --set
-- hold=DIR` keeps the state where the N runs ran out, to be tried again from there.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local player = require "lib/player"
local spender = require "lib/spender"

local STAMINA_SECONDS = 60 * 60
-- The stand-in strength is for the short campaign alone: the whole one has none.
local strength = not tour.args.real and require "lib/strength"
local HEROES = {
    ample = function(chapter) strength.ample(chapter) end,
    tuned = function(chapter)
        strength.tune(chapter, tonumber(tour.args.hp), tonumber(tour.args.attack), tonumber(tour.args.defence))
    end,
    bare = function() end,
}
local POPUPS = {
    { "BattleRewardPanel", "noAdDirect" }, { "UnLockNewChapterPanel", "goBg" }, { "LevelUpRewardPanel", "directGetRew" },
    { "FirstTopUpPanel", "ButtonClose" }, { "MainPassCheckActivePanel", "closeBtn" },
    { "SpringFestivalSignInPanel", "closeBtn" }, { "LaborSignInPanel", "closeBtn" },
    -- The idle rewards greet a player who was away; what waits there is taken between runs.
    { "OnHookPanel", "closeButton" },
}

local hero = tour.args.hero or "ample"

local function user() return main.module(UserModule) end

local function coins() return main.module(BagModule):GetCurrencyCount(1) end

--- Takes the popups that greet him on the main screen. A player who spends signs the festivals' calendars among them,
--- unless `signs` is false: at a chapter's first clear, whose state is kept as the clear left it.
local function wait_for_main_screen(signs)
    local signing = tour.args.real and not tour.args.still and signs ~= false
    tour.wait(function()
        if signing and spender.festival_calendars() then return end
        for _, popup in ipairs(POPUPS) do
            if tour.is_open(popup[1]) then
                if tour.can_tap(popup[1], popup[2]) then tour.tap(popup[1], popup[2]) end
                return
            end
        end
        if tour.is_shown("GuideNewPanel", "finger") then tour.press("Space") end
        return tour.is_open("MainPanel") and tour.can_tap("MainPanel", "start")
    end, 60, "the main screen")
end

--- The run's skills, as id:level, lowest id first: `--set skills=1` prints them after each run.
local function skills()
    local ids, levels, list = battle.run():GetPassiveSkills(), battle.run():GetPassiveAllLvs(), {}
    for i = 0, ids.Count - 1 do list[#list + 1] = ("%d:%d"):format(ids[i], levels[i]) end
    table.sort(list)
    return table.concat(list, " ")
end

-- Half the hero's width, as the tours' player reckons it.
local BODY = 0.55

--- Watches the fight with the chapter's last boss, for `--set boss=1`: how long it lasts, the share of the hero's HP that
--- it takes, and the most that it takes within half a second, which tells a fight lost to one volley from one worn down.
local function watch_last_boss(chapter)
    local room = ChapterDataHelper.GetFloor(GameGlobal.Data:GetChapterData(chapter)) - 1
    local fight, hits = { seconds = 0, took = 0, burst = 0 }, {}
    local last, began
    -- `--set blows=1` also tells, for each hit of a tenth of his HP or more, what was about him as it landed: where he
    -- and the boss stood and the boss's attack, the hostile shots within 3 units in the frame before, the warnings seen
    -- within the last second (how long each had shown, and IN if he stood in it when it was last seen), and his way
    -- over the last 1.2 s.
    local prompts, near, blows, trail = {}, {}, {}, {}
    local function stands_in(prompt, at)
        local p = prompt.pos
        if not typeof(AimedPrompt):IsInstanceOfType(prompt) then
            return (at.X - p.X) ^ 2 + (at.Z - p.Z) ^ 2 < (prompt.Range + BODY) ^ 2
        end
        local ahead = prompt.Transform.Forward
        local along = (at.X - p.X) * ahead.X + (at.Z - p.Z) * ahead.Z
        local across = math.abs((at.X - p.X) * ahead.Z - (at.Z - p.Z) * ahead.X)
        return along > -BODY and along < prompt.Range + BODY and across < prompt.Width / 2 + BODY
    end
    local function look(hero)
        local at, showing = hero.Position, SkillPromptManager.Instance.Showing
        for i = 0, showing.Length - 1 do
            local prompt = showing[i]
            if not prompt.Name:find("^5") then
                local key = prompt:GetHashCode() .. ":" .. prompt.Life
                local known = prompts[key]
                    or { name = ("%s %.1f"):format(prompt:GetType().Name, prompt.Range), since = Time.Now }
                known.inside, known.last, prompts[key] = stands_in(prompt, at), Time.Now, known
            end
        end
        trail[#trail + 1] = ("%.1f,%.1f"):format(at.X, at.Z)
        if #trail > 36 then table.remove(trail, 1) end
        near = {}
        local bullet = BulletManager.Instance.First
        while bullet do
            local owner = bullet.Owner
            if not bullet.IsRecycled and owner and owner.uniqueId ~= hero.uniqueId and owner.classId >= 30000 then
                local b = bullet:GetCurPos()
                local distance = math.sqrt((b.X - at.X) ^ 2 + (b.Z - at.Z) ^ 2)
                if distance < 3 then near[#near + 1] = ("%d@%.1f"):format(bullet.Id, distance) end
            end
            bullet = bullet.Next
        end
    end
    local function blow(hero, share, second)
        local at, boss, seen = hero.Position, GameLogic.Entity.Boss, {}
        for _, known in pairs(prompts) do
            if Time.Now - known.last < 1 then
                seen[#seen + 1] = ("%s %.2f s%s"):format(known.name, known.last - known.since, known.inside and " IN" or "")
            end
        end
        table.sort(seen)
        local place = boss and ("%.1f, %.1f, attack %d"):format(boss.Position.X, boss.Position.Z,
            boss.mState:GetIntAttr(AttrDef.Attack)) or "-"
        blows[#blows + 1] = ("  %5.1f s: %3.0f %% | hero %.1f, %.1f | boss %s | shots %s | warnings %s\n    way %s")
            :format(second, share * 100, at.X, at.Z, place, table.concat(near, " "), table.concat(seen, "; "),
                table.concat(trail, " "))
    end
    fight.blows = blows
    fight.watcher = tour.spawn(function()
        while true do
            tour.frames(1)
            local hero = GameLogic.InGame and battle.hero()
            if hero and battle.room() == room then
                local hp, now = hero.mState.Hp, Time.Now
                began = began or now
                fight.seconds = now - began
                if tour.args.blows then
                    if last and (last - hp) / hero.mState.MaxHp >= 0.1 then
                        blow(hero, (last - hp) / hero.mState.MaxHp, now - began)
                    end
                    look(hero)
                end
                if last and hp < last then
                    local share = (last - hp) / hero.mState.MaxHp
                    fight.took = fight.took + share
                    hits[#hits + 1] = { at = now, share = share }
                    local recent = 0
                    for i = #hits, 1, -1 do
                        if now - hits[i].at > 0.5 then break end
                        recent = recent + hits[i].share
                    end
                    fight.burst = math.max(fight.burst, recent)
                end
                last = hp
            end
        end
    end)
    return fight
end

--- What `--set skills=1` and `--set boss=1` print of a run, in the short campaign and the whole one alike: `report(won)`
--- as the run ends, before its result screen is left, and `stop()` once it has, whether or not it was reported.
local function watch_run(chapter)
    local boss = tour.args.boss and watch_last_boss(chapter)
    local watch = {}
    function watch.stop()
        if boss then boss.watcher.stop() end
    end
    function watch.report(won)
        local result = won and "won" or "lost"
        if tour.args.skills then print(("skills: chapter %d %s: %s"):format(chapter, result, skills())) end
        if not boss then return end
        watch.stop()
        print(("boss: chapter %d %s: %.0f s with the last boss, who took %.0f %% of the hero's HP, at most %.0f %% in half a"
            .. " second"):format(chapter, result, boss.seconds, boss.took * 100, boss.burst * 100))
        if tour.args.blows and #boss.blows > 0 then print(table.concat(boss.blows, "\n")) end
        boss = nil
    end
    return watch
end

--- For `--set picks`: closes each level-up offer as it stands and grants, for every pick that it owes, the next skill of
--- the list that the run may still take.
local function hold_picks()
    local picks, next_pick = {}, 1
    for id in tostring(tour.args.picks):gmatch("%d+") do picks[#picks + 1] = tonumber(id) end
    function player.on_panel(panel)
        if panel ~= "BattleSelectPanel" or tour.is_shown(panel, "muti") then return end
        battle.offer()
        local granted = {}
        for _ = 1, math.max(battle.run():GetRemainSelectCount(), 1) do
            while picks[next_pick] and not RandomPSkillHelper.CanOffer(picks[next_pick]) do next_pick = next_pick + 1 end
            if not picks[next_pick] then break end
            granted[#granted + 1] = picks[next_pick]
            next_pick = next_pick + 1
        end
        -- With the list used up, the offer is taken as drawn.
        if #granted == 0 then return end
        battle.run():ClearPassiveSkillChooseIds()
        GameGlobal.UIController:CloseUI(UIConst.BattleSelectPanel)
        for _, id in ipairs(granted) do SkillGrant.Pick(id, false) end
        battle.run():SaveDBBattle()
    end
end

--- For `--set maps=1`: sets every later room's map, from a generator of the seed and the chapter alone. A room that the
--- run has made special keeps its map.
local function hold_maps(chapter)
    local state, used = (tour.seed * 1000 + chapter) % 2147483648, {}
    local function draw(n)
        state = (state * 1103515245 + 12345) % 2147483648
        return state // 65536 % n + 1
    end
    local run = battle.run()
    for room = 1, ChapterDataHelper.GetFloor(GameGlobal.Data:GetChapterData(chapter)) do
        local data, special = GameGlobal.Data:GetPointData(chapter, room), select(2, run:TryGetSpecialTMXId(room))
        local maps, fresh = data and data:GetIntArray(RoomColumn.Maps.value__), {}
        if maps and maps.Length > 0 and not (special and special ~= 0) then
            for i = 0, maps.Length - 1 do
                if not used[maps[i]] then fresh[#fresh + 1] = maps[i] end
            end
            local map = #fresh > 0 and fresh[draw(#fresh)] or maps[0]
            used[map] = true
            run:AddSpecialPoint(room, map)
        end
    end
end

local function play(chapter)
    tour.move_clock(STAMINA_SECONDS)
    local purse, began = coins(), Time.Now
    tour.shot(chapter .. "-main")
    tour.tap("MainPanel", "start")
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the run")
    tour.equal(battle.run():GetBattleChapterPId(), chapter, "the chapter that the start button opens")
    HEROES[hero](chapter)
    if tour.args.maps then hold_maps(chapter) end
    if tour.args.picks then hold_picks() end
    player.log = {}
    -- Spikes take a share of his HP, however much he has.
    local nurse = hero == "ample" and battle.keep_alive()
    local watch = watch_run(chapter)
    local won = player.play_run()
    if nurse then nurse.stop() end
    local room = battle.room()
    watch.report(won)

    tour.sleep(3)
    tour.tap(ending.card(1), "top")
    tour.sleep(2)
    tour.shot(chapter .. "-result")
    ending.leave()
    if tour.args.rooms then print(player.report()) end
    print(("chapter %d: %s in room %d after %.0f s, with %d coins, at level %d"):format(
        chapter, won and "won" or "lost", room, Time.Now - began, coins() - purse, user():GetUserLevel()))
    tour.check(won or hero ~= "ample", "the hero fell in room %d of chapter %d", room, chapter)
    wait_for_main_screen()
    return won
end

--- The short campaign: each chapter in turn, once, with the stand-in hero.
local function every_chapter()
    local first, last = tostring(tour.args.only or "1-" .. user():GetChapterLangth()):match("^(%d+)%-?(%d*)$")
    for chapter = tonumber(first), tonumber(last) or tonumber(first) do
        -- A chapter that was lost or left out opens the next all the same.
        if user():GetUserChapterPId() < chapter then
            user():UnlockNewChapterPId(chapter - 1, false, true)
            GameGlobal.UIController:CloseUI(UIConst.MainPanel)
            tour.frames(2)
            MainController.Show()
            wait_for_main_screen()
        end
        tour.check(not play(chapter) or user():IsChapterHadGetPass(chapter), "the win in chapter %d does not count", chapter)
    end
    if not tour.args.only and hero == "ample" then ending.check_books() end
end

-- The whole campaign

local LAST_CHAPTER = 8

local function now() return TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) end

--- Game hours since the account began.
local function hours() return (now() - tour.memo.books.began) / 3600000 end

local choose = main.choose

--- Waits on the game's clock for a run's stamina.
local function rest()
    local stamina, waited = main.module(StrengthModule), 0
    while not stamina:ChallengeChapter() do
        tour.check(waited < 200, "no stamina after %d waits", waited)
        tour.move_clock(stamina:GetRecoverDurition())
        tour.frames(3)
        waited = waited + 1
    end
end

--- The hero's strength as the run begins, in HP and attack.
local function hero_strength()
    local state = battle.hero().mState
    return state:GetBaseIntAttr(AttrDef.MaxHp), state:GetBaseIntAttr(AttrDef.Attack), state:GetBaseIntAttr(AttrDef.Defense)
end

--- Plays the newest chapter once, and says whether it fell. `first` says that a win would be the chapter's first clear.
local function try(chapter, run, first)
    rest()
    choose(chapter)
    tour.wait(function() return tour.can_tap("MainPanel", "start") end, 10, "the start button")
    tour.tap("MainPanel", "start")
    tour.wait(function() return GameLogic.InGame and battle.hero() end, 20, "the run")
    tour.equal(battle.run():GetBattleChapterPId(), chapter, "the chapter that the start button opens")
    local hp, attack, defence = hero_strength()
    player.log = {}
    local watch = watch_run(chapter)
    local won, room, map, why = ending.play_out(function()
        local won = player.play_run()
        watch.report(won)
        return won
    end)
    watch.stop()
    if tour.args.rooms then print(player.report()) end
    if why then print(("run %d: given up in room %d: %s"):format(run, room, why)) end
    wait_for_main_screen(not (won and first))
    local weapon = main.module(EquipModule):GetHole(EquipHoleType.weapon).equip
    print(("run %d: chapter %d %s in room %d with %d HP, %d attack, %d defence, level %d, at %.1f h, on map %d, with %s")
        :format(run, chapter, won and "won" or "lost", room, hp, attack, defence, user():GetUserLevel(), hours(), map,
            weapon and ("weapon %d"):format(weapon.pid) or "no weapon"))
    return won, hp, attack, defence, room
end

--- The campaign's books, kept in the memo so that they outlast a restart.
local function books()
    local memo = tour.memo
    if tour.args.from and memo.from ~= tour.args.from then
        -- Played on from a kept state, he counts from there, and his hours from the account's start.
        memo.from, memo.held = tour.args.from, nil
        local last = memo.books.last
        memo.books = { began = memo.books.began, runs = 0, clears = {}, last = { hp = last.hp, attack = last.attack } }
        memo.books.last.run, memo.books.last.hours = 0, hours()
    end
    memo.books = memo.books or { began = now(), runs = 0, clears = {}, last = { run = 0, hours = 0 } }
    return memo.books
end

--- Where the state at each chapter's first clear is kept: a new account keeps it by default, a kept state played on
--- only when asked.
local function keeping()
    if tour.args.keep then return tour.args.keep end
    if not tour.args.from then return ("build/campaign/seed-%d"):format(tour.seed) end
end

local function print_table(books)
    print("campaign: chapter | first clear at run | runs since the last | game hours since the last | at hour |"
        .. " won at the first try | HP, attack as the last chapter's clear began | HP, attack at the first try")
    for chapter = 1, LAST_CHAPTER do
        local clear = books.clears[chapter]
        if clear then
            print(("campaign: %d | %d | %d | %.1f | %.1f | %s | %s | %d, %d"):format(chapter, clear.run, clear.runs,
                clear.hours, clear.at, clear.first_try and "yes" or "no", clear.before, clear.hp, clear.attack))
        end
    end
    print(("campaign: %d runs, %.1f game hours, level %d"):format(books.runs, hours(), user():GetUserLevel()))
end

--- Plays until chapter `--set to=N` is cleared: the last, or from a kept state the one after it.
local function whole_campaign()
    local books, most = books(), tonumber(tour.args.runs) or 200
    local goal = tonumber(tour.args.to)
        or tour.args.from and math.min(user():GetUserChapterPId(), LAST_CHAPTER)
        or LAST_CHAPTER
    books.goal = books.goal or goal
    while not user():IsChapterHadGetPass(books.goal) do
        if books.runs >= most then
            -- `--set hold=DIR` keeps the state where the runs ran out, to be tried again from there.
            if tour.args.hold and not tour.memo.held then
                tour.memo.held = true
                print(("campaign: the state after %d runs is kept in %s"):format(books.runs, tour.args.hold))
                tour.restart { keep = tour.args.hold }
                return
            end
            print_table(books)
            -- A kept state tried a few times has said what it was asked.
            tour.check(tour.args.from, "chapter %d still stands after %d runs", user():GetUserChapterPId(), books.runs)
            print(("campaign: chapter %d still stands after %d runs"):format(user():GetUserChapterPId(), books.runs))
            return
        end
        print("spent: " .. spender.spend())
        local chapter = math.min(user():GetUserChapterPId(), LAST_CHAPTER)
        books.runs = books.runs + 1
        local runs, last = books.runs, books.last
        local won, hp, attack = try(chapter, runs, not books.clears[chapter])
        -- The first try of a chapter tells whether the last clear left him strong enough.
        books.since = books.since or { hp = hp, attack = attack }
        if won and not books.clears[chapter] then
            books.clears[chapter] = {
                runs = runs - last.run, run = runs, hours = hours() - last.hours, at = hours(),
                first_try = runs - last.run == 1, hp = books.since.hp, attack = books.since.attack,
                before = last.hp and ("%d, %d"):format(last.hp, last.attack) or "-",
            }
            books.last = { run = runs, hours = hours(), hp = hp, attack = attack }
            books.since = nil
            local keep = keeping()
            if keep then
                print(("campaign: the state at chapter %d's first clear is kept in %s/chapter-%d"):format(
                    chapter, keep, chapter))
                tour.restart { keep = ("%s/chapter-%d"):format(keep, chapter) }
            end
        end
    end
    print_table(books)
end

--- One run of the chapter after a kept clear, by a hero who has claimed and spent nothing since.
local function still_probe()
    local chapter = user():GetUserChapterPId()
    tour.check(not user():IsChapterHadGetPass(chapter), "%s has no chapter left to play", tour.args.from)
    -- `--set spend=1` spends once first, as the player who spends does before a try.
    if tour.args.spend then print("spent: " .. spender.spend()) end
    local won, hp, attack, defence, room = try(chapter, 1)
    print(("probe: chapter %d %s in room %d with %d HP, %d attack, %d defence, by a hero who has not grown since chapter"
        .. " %d's clear"):format(chapter, won and "won" or "lost", room, hp, attack, defence, chapter - 1))
end

-- A kept state is played on from: the next process starts with its account, its clock and its books.
if tour.args.from and tour.run == 1 then tour.restart { restore = tour.args.from } end
login.enter()
wait_for_main_screen()
if tour.args.still then
    tour.check(tour.args.real and tour.args.from, "a still probe plays from a kept state: --set real=1 --set from=DIR")
    still_probe()
elseif tour.args.real then
    whole_campaign()
else
    every_chapter()
end
