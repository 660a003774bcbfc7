-- The HUD follows a run from its first room to its boss, and the pause panel holds the battle still.
-- Its "combo" shot (./tour tests/tours/hud.lua --window, in build/shots/hud) is the README's docs/pictures/battle.png.
local battle = require "lib/battle"
local clear = require "lib/clear"
local login = require "lib/login"
local main = require "lib/main"

local HUD, PAUSE, SETTINGS = "BattleInfoPanel", "BattlePausePanel", "BattleSettingPanel"
local WHETSTONE, HEAL = 1001, 2101

local function bar(name) return tour.find(HUD, name):GetComponent(typeof(CanvasGroup)).Alpha end
local function wait_shown(key, seconds) tour.wait(function() return tour.is_shown(HUD, key) end, seconds or 5, key) end
local function skill_name(id) return GameGlobal.Data:GetLan(GameGlobal.Data:GetPassiveSkillData(id):GetInt(1)) end
local function view() return GameGlobal.UIController:GetUIController(UIConst[HUD]).Mediator end

local function fight_a_room()
    local run = battle.run()
    battle.next_room()
    tour.sleep(0.3)
    tour.shot("room")
    clear.check("the first room")
    tour.check(tour.text(HUD, "cengshuText"):find("^1/"), "the room counter")
    battle.fight(function() return run:GetBatter() >= 4 end)
    tour.equal(tour.text(HUD, "comboValue"), tostring(run:GetBatter()), "the combo")
    tour.sleep(0.2)
    tour.shot("combo")
    clear.check("the combo")
    -- Under the combo's place at the far right, the hero sends it across to the left.
    local grid = GameLogic.MapCreator
    local corner = grid:GetWorldPosition(grid:GetWidth() - 2, grid:GetHeight() - 2)
    battle.place(corner.X, corner.Z)
    tour.wait(function() return tour.find(HUD, "batter").Transform.CanvasRect.X < 375 end, 1, "the combo to cross")
    tour.shot("combo-crossed")
    clear.check("the combo beside the hero at the right")
    battle.fight()
    wait_shown("expEffect")
    tour.sleep(0.3)
    tour.shot("level-up")
    clear.check("the level-up")
    tour.wait(function() return not tour.is_shown(HUD, "batter") end, 6, "the combo's end")
    tour.equal(tour.text(HUD, "gold_value"), tostring(run:GetGold()), "the gold")
end

--- A name over the hero that lies on his talents' title or icons, which the check of overlaps cannot see where the
--- icons hide the words; nil while they stand apart.
local function name_on_talents()
    local hud = view()
    if not hud.goTNameEffect.ActiveInHierarchy or hud.NamesWaiting then return nil end
    for row in tour.each(hud.pSkillNames, hud.pSkillNames.Length) do
        if row.Shown then
            for part in tour.each(hud.talentsShown, hud.talentsShown.Length) do
                if part.CanvasRect:Overlaps(row.AtItsLargest) then return row.Name.Text end
            end
        end
    end
end

--- Five names gained at once, with the hero under the bars at either side: they stay whole on the screen, clear of the
--- buttons below the bars.
local function names_at_the_sides()
    local grid = GameLogic.MapCreator
    for _, column in ipairs { 1, grid:GetWidth() - 2 } do
        local at = grid:GetWorldPosition(column, grid:GetHeight() - 1)
        battle.place(at.X, at.Z)
        tour.frames(2)
        for _, id in ipairs { WHETSTONE, HEAL, 1002, WHETSTONE, HEAL } do
            GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, skill_name(id), false, true)
        end
        tour.sleep(0.8)
        tour.shot("names-" .. (column == 1 and "left" or "right"))
        for i = 1, 5 do
            local row = tour.find(HUD, "pNameEffect/row" .. i).Transform.CanvasRect
            tour.check(row.X >= 0 and row.XMax <= 750, "name %d runs off the screen at column %d", i, column)
        end
        clear.check("five names at column " .. column)
        -- The rows start again from the lowest once the last name has stood for a while.
        tour.sleep(3)
    end
end

--- Against either wall, the hero's bar, with his number, and the longest name that a tower's light brings, as it pops in
--- over him, keep whole on the screen.
local function at_the_walls()
    local grid = GameLogic.MapCreator
    local long = GameGlobal.Data:GetLan(TextId.Of("buff.crystal_haste"))
    for _, side in ipairs { -1, 1 } do
        local at = grid:GetWorldPosition(side < 0 and 0 or grid:GetWidth() - 1, grid:GetHeight() // 2)
        battle.place(at.X, at.Z)
        battle.steer(side, 0)
        tour.sleep(0.5)
        battle.steer(0, 0)
        local where = side < 0 and "left" or "right"
        local watch = clear.watch("a long name over the hero against the " .. where .. " wall")
        GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, long, false, true)
        tour.sleep(0.2)
        tour.shot("wall-" .. where)
        tour.sleep(0.6)
        watch.stop()
        tour.sleep(2.5)
    end
end

--- A name on its way out keeps clear of the next, which stands above it: the tower's blessing and its last word.
local function names_in_turn()
    local function row(i) return tour.find(HUD, "pNameEffect/row" .. i .. "/body") end
    local function seen(body) return body.ActiveInHierarchy and body:GetComponent(typeof(CanvasGroup)).Alpha > 0.05 end
    local watch = clear.watch("a name on its way out under the next")
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, skill_name(WHETSTONE), false, true)
    tour.sleep(1.6)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, skill_name(HEAL), false, false)
    tour.sleep(0.4)
    tour.shot("names-in-turn")
    local began = Time.Real
    while Time.Real - began < 0.6 do
        if seen(row(1)) and seen(row(2)) then main.apart(row(1), row(2), "a name on its way out and the next") end
        tour.frames(1)
    end
    watch.stop()
    tour.sleep(2.5)
end

--- A name's first letter stands taller as a capital; a name in a script without capitals reads at one size, in a
--- Chinese game as in an English one, and an English name keeps its initial.
local function names_initials()
    local hud = view()
    for _, sample in ipairs { { name = "磨刀石", even = true }, { name = "Whetstone", even = false } } do
        GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, sample.name, false, true)
        local label = tour.wait(function()
            for row in tour.each(hud.pSkillNames, hud.pSkillNames.Length) do
                if row.Shown and row.Name.Text:find(sample.name:sub(-3), 1, true) then return row.Name end
            end
        end, 2, "the name " .. sample.name)
        tour.frames(2)
        local layout = label:Fit()
        if sample.even then
            for i = 1, 2 do
                tour.equal(layout:AdvanceOf(i), layout:AdvanceOf(0), "the width of letter " .. (i + 1) .. " of " .. sample.name)
            end
        else
            tour.check(label.Text:find("^<size=36>W</size>"), "the initial of %s: %s", sample.name, label.Text)
            tour.check(label.FontSize < 36, "the rest of %s is set at %s, as large as its initial", sample.name, label.FontSize)
        end
    end
    tour.shot("names-initials")
    tour.sleep(2.5)
end

--- Names taken as the run opens, with the hero in the middle of the room while his talents show, keep the side of him
--- that they began on, above or below, until they have gone: they do not leap over him as the talents go.
local function names_keep_their_side()
    local grid = GameLogic.MapCreator
    local middle = grid:GetWorldPosition(grid:GetWidth() // 2, grid:GetHeight() // 2)
    battle.place(middle.X, middle.Z)
    tour.frames(2)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SHOW_TALENTSKILLTIP, true)
    wait_shown("tNameEffect")
    tour.sleep(0.3)
    for _ = 1, 2 do GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, skill_name(WHETSTONE), false, true) end
    local hud = view()
    local side, began, shot -- the shots taken: none, "with" the talents, "after" them
    local function shown()
        if hud.NamesWaiting then return false end
        for row in tour.each(hud.pSkillNames, hud.pSkillNames.Length) do
            if row.Shown then return true end
        end
        return false
    end
    local until_gone = Time.Real + 4
    while Time.Real < until_gone do
        if shown() then
            local feet = GameUtils.World2Screen(battle.hero().Position).Y
            local at = hud.rtPNameParent.AnchoredPosition.Y
            local now = at >= feet and "above" or "below"
            if shot ~= "after" and hud.goTNameEffect.ActiveInHierarchy == (shot == nil) then
                tour.shot(shot == nil and "names-with-talents" or "names-after-talents")
                shot = shot == nil and "with" or "after"
            end
            side, began = side or now, began or at
            tour.check(now == side, "the names leapt %d pixels from %s the hero to %s him", math.floor(math.abs(at - began)), side, now)
        end
        tour.frames(1)
    end
    tour.check(side ~= nil, "no name showed with the talents")
end

local function pause()
    local function icons()
        tour.press("Escape")
        tour.wait_panel(PAUSE)
        return tour.find(tour.find(PAUSE, "pSkillGroup"), "Content").Transform.Children.Count
    end
    local function go_on()
        tour.press("Escape")
        tour.wait_closed(PAUSE)
        tour.check(GameLogic.IsRunning, "the battle stays paused")
    end

    local before = icons()
    go_on()
    for _, id in ipairs { WHETSTONE, HEAL, WHETSTONE, 1002 } do battle.run():AddPassiveSkill(id, 1, 1) end
    battle.run():RemovePassiveSkill(WHETSTONE, false)
    tour.equal(icons(), before + 3, "icons: one for each level, none for a heal")
    tour.sleep(0.3)
    tour.shot("pause")
    tour.tap(PAUSE, "setting")
    tour.tap(SETTINGS, "MusicClose")
    tour.sleep(0.3)
    tour.shot("settings")
    clear.check("the settings")
    -- A tour gives the world no sound output, as a machine without a sound device has none.
    tour.check(tour.is_shown(SETTINGS, "NoSoundDevice"), "the settings say that there is no sound device")
    -- Its words stand between the row's name and the line drawn 17 pixels in from the foot of the row's card.
    local silent = tour.find(SETTINGS, "NoSoundDevice")
    local words, card = silent.Transform.CanvasRect, silent.Transform.Parent.Parent.CanvasRect
    local foot = words.Center.Y - silent:GetComponent(typeof(Label)):Fit().Size.Y / 2
    tour.check(foot >= card.Y + 17, "the words of no sound device run %.0f pixels over the line of their card", card.Y + 17 - foot)
    tour.press("Escape")
    tour.wait_closed(SETTINGS)
    tour.check(not GameGlobal.Sound:GetMusicSwitch() and GameLogic.Pause, "the settings")
    go_on()
end

local function survive()
    battle.skip_to(5, 105)
    wait_shown("lihui_surivie")
    tour.sleep(0.5)
    tour.shot("survival")
    clear.check("the survival room")
    tour.equal(bar("surivieHp") - bar("level"), 1, "the survival bar in place of the experience")
    battle.fight()
    tour.wait(function() return bar("level") == 1 end, 5, "the experience bar's return")
    tour.sleep(2.5)
end

local function meet_the_boss()
    battle.skip_to(9, 106)
    local boss = tour.wait(function() return battle.monsters()[1] end, 5, "the boss")
    tour.sleep(3)
    -- A skill's name that shows over the hero as a boss makes his entrance keeps clear of its banner.
    local grid = GameLogic.MapCreator
    local at = grid:GetWorldPosition(grid:GetWidth() // 2, grid:GetHeight() // 2 - 2)
    battle.place(at.X, at.Z)
    tour.frames(2)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, skill_name(WHETSTONE), false, true)
    tour.sleep(0.4)
    view():ShowBossEntrance(main.words("boss.50001"))
    tour.sleep(0.6)
    tour.shot("boss-entrance")
    clear.check("the boss's entrance with a skill's name")
    -- Nor does it leap the band to stand far above him, on the boss whose entrance the band announces.
    local band, feet = view().SweepingBand, GameUtils.World2Screen(battle.hero().Position).Y
    tour.check(band ~= nil, "the entrance's band")
    for row in tour.each(view().pSkillNames, view().pSkillNames.Length) do
        if row.Shown and not view().NamesWaiting then
            local name = row.Name.Transform.CanvasRect
            local near = feet < band.Y and name.YMax <= band.Y or feet >= band.Y and name.Y >= band.YMax
            tour.check(near, "the name from %.0f to %.0f beyond the band from %.0f to %.0f, the feet at %.0f", name.Y,
                name.YMax, band.Y, band.YMax, feet)
        end
    end
    tour.sleep(2)
    -- The boss's numbers keep under the bars, and what rises from the hero keeps clear of the rest.
    local watch = clear.watch("the boss's fight", { "/lihui" })
    local began = Time.Now
    battle.fight(function() return Time.Now - began > 6 end)
    watch.stop()
    battle.hurt(boss, boss.mState.MaxHp * 0.6)
    tour.check(bar("boss") == 1 and math.abs(view().BossFill - boss.mState.HpPercent) < 0.01, "the boss's bar")
    wait_shown("lihui", 10)
    tour.sleep(0.5)
    tour.shot("boss")
    clear.check("the boss")
    tour.sleep(1.5)
    -- The audience's shouts race across the fight, its figures and their numbers (a critical hit's or a word's as a
    -- plain hit's) and the names of the drops on the floor, but keep their own lanes, below the counters and the buttons
    -- at the top.
    BulletScreenController.ShowBulletScreen()
    local shouts = clear.watch("the audience's shouts", {
        "HPChanger/[%w/]+ and the text [^;]*BattleJoyPanel/Text",
        "BattleJoyPanel/Text and the text [^;]*PoolParent/Goods/",
        "BattleJoyPanel/Text and the hero",
    })
    tour.sleep(0.8)
    tour.shot("audience")
    tour.sleep(1.5)
    shouts.stop()
    battle.fight(function()
        battle.kill_all()
        return battle.is_door_open()
    end)
    tour.wait(function() return bar("boss") == 0 end, 5, "the boss's bar to go")
end

login.enter()
main.wait_ready()
main.module(SkillModule):WearASkill(1, 3002)
main.module(SkillModule):WearASkill(2, 3012)
main.module(UserModule):SetUserLevel(2)
-- Two talents for this run alone, in the device's memory only: taken on the talent page, they would go to the server,
-- whose record has neither the level nor the chapter for them.
main.module(UserModule).userData:ParseATalentData("201,1;101,1;")
-- While the hero waits unseen for his entry, his bar waits with him: alone, it hung over the empty floor.
local entry = tour.spawn(function()
    local hero = tour.wait(function()
        local hero = GameLogic.InGame and battle.hero()
        return hero and hero.IsEntering and not hero.SceneObject.ActiveSelf and hero
    end, 20, "the hero's entry")
    tour.memo.bar_in_entry = hero.hpSlider.SceneObject.ActiveSelf
end)
battle.enter()
entry.stop()
tour.equal(tour.memo.bar_in_entry, false, "the hero's bar before he has come in")
tour.check(battle.hero().hpSlider.SceneObject.ActiveSelf, "no bar over the hero once he has come in")
battle.keep_alive()
wait_shown("tNameEffect")
tour.sleep(0.6)
tour.shot("entrance")
clear.check("the entrance")
-- Skills taken as the run opens name themselves over the hero while his talents show: each keeps its own place, also
-- where he stands high in the room, with no room above him.
GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SHOW_TALENTSKILLTIP, true)
battle.place(0, 5)
for _, id in ipairs { WHETSTONE, HEAL } do GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SELECT_PSKILL, skill_name(id), false, true) end
local beside = clear.watch("the names beside the talents")
for _ = 1, 15 do
    local name = name_on_talents()
    if name then tour.shot("names-on-talents") end
    tour.check(name == nil, "the name %s lies on the talents", tostring(name))
    tour.frames(4)
end
tour.shot("entrance-names")
beside.stop()
tour.wait(function() return not tour.is_shown(HUD, "tNameEffect") end, 2, "the talents to go")
tour.sleep(3)
names_keep_their_side()
fight_a_room()
names_at_the_sides()
at_the_walls()
names_in_turn()
names_initials()
pause()
survive()
meet_the_boss()
