--!dev
-- The timed rewards of the main screen, against the real server: the idle rewards piled up on the server's clock and
-- claimed plainly and by an advert, the online reward after five minutes of play, the sign-in week's first day and,
-- only after the server's reset, its second, and coins for an advert offered by a strengthening that lacks coins.
-- After each step the game's buttons, panels and bag agree with the server's records.
local battle = require "lib/battle"
local choices = require "lib/choices"
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local stock = require "lib/bag"
local main = require "lib/main"
local visitor = require "lib/visitor"

local MAIN, REWARD = "MainPanel", "BattleRewardPanel"
local IDLE, ONLINE, SIGN, GOLD = "OnHookPanel", "OnLineRewardPanel", "ActivationChipPanel", "AddCoinPanel"
local IDLE_BUTTON, ONLINE_BUTTON, SIGN_BUTTON = "OnHookBtnGo", "OnLineRewBtn", "activationChipBtn"
local COINS, DIAMONDS, WHETSTONE = 1, 2, 1007
local IDLE_LEVEL = 5

local function user_id() return ClientPlayer.MainPlayer.UserId end
local function server() return tour.server:ReadTimedRewards(user_id()) end
local function now() return TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) end
local held, server_held = stock.count, stock.server_count
local function shot(name) tour.shot(tour.lang == "tw" and name .. "-tw" or name) end

local function shown_count(list, pid)
    for i = 0, list.Count - 1 do
        if list[i].Key == pid then return list[i].Num end
    end
    return 0
end

local function button(key) return tour.find(MAIN, key) end
local function red(key) return tour.is_shown(button(key), "redPoint") end

--- The bottom row shows its first two buttons and folds the rest behind its toggle.
local function unfold()
    if tour.is_shown(MAIN, "systemDir") and not tour.is_shown(MAIN, SIGN_BUTTON) then
        tour.tap(MAIN, "systemDir")
        tour.sleep(0.5)
    end
end

local function agree(what)
    for _, pid in ipairs({ COINS, DIAMONDS, WHETSTONE }) do
        tour.equal(server_held(pid), held(pid), what .. ": item " .. pid .. " on both sides")
    end
    tour.equal(login.record().Level, main.module(UserModule):GetUserLevel(), what .. ": the level on both sides")
end

--- What the server would light on the idle button: the feature open, and its plain claim's cooldown over.
local function server_idle_red()
    local info = server().Idle
    return info.State ~= -1 and info.EndCDMill // 1000 < now() // 1000
end

local function server_sign_red()
    local days = server().SignIn.SignIn
    for i = 0, days.Count - 1 do
        if days[i].Status == 2 then return true end
    end
    return false
end

local function set_level(level)
    local user = main.module(UserModule)
    while user:GetUserLevel() < level do
        local at = user:GetUserLevel()
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(at + 1))
        tour.wait(function() return user:GetUserLevel() > at end, 5, "the next level")
    end
    GMConsoleMod.Instance:SetVisible(false)
end

local steps = {}

function steps.first_run()
    battle.start()
    GMConsoleMod.Instance:SetVisible(false)
    battle.pick()
    ending.win()
    ending.leave()
    visitor.go_home()
    main.wait_ready()
end

--- Below its level the idle button wears a padlock, and says which level opens it; the server agrees it is closed.
function steps.buttons()
    tour.check(tour.is_shown(MAIN, IDLE_BUTTON), "no idle button")
    tour.check(tour.is_shown(button(IDLE_BUTTON), "onHookLock"), "the idle button has no padlock")
    tour.equal(server().Idle.State, -1, "idle rewards on the server below their level")
    tour.check(not red(IDLE_BUTTON), "the closed idle button is red")
    tour.tap(MAIN, IDLE_BUTTON)
    tour.equal((main.toast()), string.format(main.words("timed.idle.locked"):gsub("{0}", "%%d"), IDLE_LEVEL), "the toast")
    tour.check(not tour.is_open(IDLE), "the idle panel opened below its level")

    tour.wait(function() return tour.is_shown(MAIN, ONLINE_BUTTON) end, 10, "the online button")
    tour.wait(function()
        unfold()
        return tour.is_shown(MAIN, SIGN_BUTTON)
    end, 10, "the sign-in button")
    tour.wait(function() return red(SIGN_BUTTON) == server_sign_red() end, 5, "the sign-in red point")
    tour.check(red(SIGN_BUTTON), "day 1 of the sign-in week does not wait")
    shot("timed-buttons")
end

--- A strengthening of every slot that runs short of coins says so, and offers coins for an advert.
function steps.gold_for_advert()
    ADHelper.OpenEquipAutoPopGoldUI = true
    set_level(IDLE_LEVEL)
    stock.grant({ [WHETSTONE] = 8 })
    agree("with the whetstones")

    tour.tap(MAIN, "equip")
    local part = tour.find(MAIN, "equipPart")
    tour.wait(function() return tour.can_tap(part, "intensifyBtn") end, 3, "the Gear page")
    tour.sleep(1)
    -- A tap raises what the coins allow; once they fall short, the next one says so.
    local toast
    for _ = 1, 6 do
        local before = main.module(EquipModule):GetHole(EquipHoleType.weapon).Lv
        tour.tap(part, "intensifyBtn")
        tour.wait(function()
            return tour.is_open(GOLD) or main.module(EquipModule):GetHole(EquipHoleType.weapon).Lv > before
        end, 5, "an answer to the strengthening")
        if tour.is_open(GOLD) then
            toast = main.toast()
            break
        end
        tour.sleep(0.5)
    end
    tour.equal(toast, main.words(2000082), "the answer of a strengthening without coins")
    tour.wait_panel(GOLD)
    tour.sleep(0.6)
    shot("gold-for-advert")
    local offer = server().AdGold
    tour.equal(tour.text(GOLD, "iconNum"), tostring(offer.GoldCount), "the coins an advert gives")

    local coins = held(COINS)
    tour.tap(GOLD, "ok")
    main.close_reward()
    tour.equal(held(COINS), coins + offer.GoldCount, "coins after the advert")
    tour.equal(server().AdGold.LastAdNum, offer.LastAdNum - 1, "adverts left on the server")
    tour.wait(function() return tour.text(GOLD, "tip3"):find(tostring(offer.LastAdNum - 1)) ~= nil end, 3, "the count")
    agree("after the advert")
    tour.tap(GOLD, "close")
    tour.wait_closed(GOLD)
    tour.tap(MAIN, "chapter")
    main.wait_ready()
end

--- Open at its level: an hour is piled up, the plain claim is ready, and the button is red as the server says.
function steps.idle()
    tour.check(not tour.is_shown(button(IDLE_BUTTON), "onHookLock"), "the padlock stays at the idle level")
    tour.tap(MAIN, IDLE_BUTTON)
    tour.wait_panel(IDLE)
    tour.sleep(0.6)
    tour.wait(function() return red(IDLE_BUTTON) == server_idle_red() end, 5, "the idle red point")
    tour.check(red(IDLE_BUTTON), "the hour piled up is not ready")
    shot("idle-rewards")

    local info = server().Idle
    local coins = held(COINS)
    local piled = shown_count(info.TotolAward, COINS)
    tour.check(piled > 0, "no coins piled up")
    tour.tap(IDLE, "canGetNormal")
    tour.wait_panel(REWARD)
    tour.sleep(0.6)
    shot("idle-rewards-claim")
    tour.tap(REWARD, "noAdDirect")
    tour.wait_closed(REWARD)
    local reply = main.module(OnHookUIModule).HangAwardData
    tour.equal(held(COINS), coins + shown_count(reply.Kv, COINS), "coins after the plain claim")
    tour.check(shown_count(reply.Kv, COINS) >= piled, "the claim gave less than had piled up")
    agree("after the plain claim")
    tour.wait(function() return tour.is_shown(IDLE, "noGetNormal") end, 3, "the plain claim's cooldown")
    tour.wait(function() return red(IDLE_BUTTON) == server_idle_red() end, 5, "the idle red point after the claim")

    -- An advert gives some hours' worth, and the server counts the advert.
    local adverts = server().Idle.LastAdNum
    coins = held(COINS)
    tour.tap(IDLE, "canGetAd")
    main.close_reward()
    reply = main.module(OnHookUIModule).HangAwardData
    tour.check(reply.Ad and shown_count(reply.Kv, COINS) > 0, "the advert's claim gave nothing")
    tour.equal(held(COINS), coins + shown_count(reply.Kv, COINS), "coins after the advert's claim")
    tour.equal(server().Idle.LastAdNum, adverts - 1, "adverts left on the server")
    tour.wait(function() return tour.is_shown(IDLE, "noAdReward") end, 3, "the advert's cooldown")
    agree("after the advert's claim")
    tour.sleep(1)
    shot("idle-rewards-claimed")
    tour.tap(IDLE, "closeButton")
    tour.wait_closed(IDLE)
end

--- Each reached row's minutes and its badge keep apart, each in a place of its own.
local function badges_apart()
    local content = tour.find(ONLINE, "infoContent").Transform
    for row in tour.each(content.Children) do
        if tour.is_shown(row, "ready") then
            main.apart(tour.find(row, "desTxt"), tour.find(row, "ready"), "the minutes and the badge of " .. tour.text(row, "desTxt"))
        end
    end
end

--- Five minutes of play, heard by the server through the heartbeat, reach the first online reward.
function steps.online()
    tour.check(not red(ONLINE_BUTTON) or server().Online.CurSecond >= 300, "the online reward is red too early")
    local deadline = Time.Real + 420
    tour.wait(function()
        tour.frames(60)
        return server().Online.CurSecond >= 300 or Time.Real > deadline
    end, 480, "five minutes online")
    tour.check(server().Online.CurSecond >= 300, "the server has counted only %d seconds", server().Online.CurSecond)
    tour.wait(function() return red(ONLINE_BUTTON) end, 20, "the online red point")
    tour.tap(MAIN, ONLINE_BUTTON)
    tour.wait_panel(ONLINE)
    tour.sleep(0.6)
    shot("online-rewards")
    clear.check("the online rewards")
    badges_apart()
    local coins = held(COINS)
    tour.tap(ONLINE, "getRewBtn")
    tour.wait_panel(REWARD)
    tour.sleep(0.6)
    tour.tap(REWARD, "noAdDirect")
    tour.wait_closed(REWARD)
    tour.wait(function() return held(COINS) > coins end, 5, "the online reward's coins")
    tour.equal(held(COINS), coins + 500, "coins after the online reward")
    local awards = server().Online.Awards
    tour.check(awards[0].Pid == 5 and awards[0].State, "the first reward is not claimed on the server")
    tour.check(not awards[1].State, "a later reward is claimed on the server")
    agree("after the online reward")
    tour.sleep(0.6)
    shot("online-rewards-claimed")
    -- With nothing ready and the next reward still ahead, the claim button stays, and a tap on it says how long
    -- the next one takes, over the panel and clear of its title; the server is asked nothing.
    tour.check(tour.is_shown(ONLINE, "getRewBtn") and not tour.is_shown(ONLINE, "cantGetRewBtn"), "the claim button left")
    tour.tap(ONLINE, "getRewBtn")
    local before, after = main.words(2000510):match("^(.-){0}(.*)$")
    local toast = main.toast()
    tour.equal(tour.topmost(), "SimpleTipPanel", "the panel drawn over the rest")
    tour.check(toast:sub(1, #before) == before and toast:sub(-#after) == after and #toast > #before + #after,
        "the tap with nothing ready says: %s", toast)
    -- It tells the time as the panel's line does, not in a form of its own.
    local function form(text) return (text:gsub("%d", "9")) end
    local line_before = main.words("timed.online.next"):match("^(.-){0}")
    local told, shown = toast:sub(#before + 1, -#after - 1), tour.text(ONLINE, "timeTxt"):sub(#line_before + 1)
    tour.equal(form(told), form(shown), "the time that the tap tells, beside the panel's " .. shown)
    clear.check("the wait for the next online reward")
    tour.equal(held(COINS), coins + 500, "coins after a tap with nothing ready")
    shot("online-rewards-wait")
    tour.tap(ONLINE, "closeBtn")
    tour.wait_closed(ONLINE)
    tour.wait(function() return not red(ONLINE_BUTTON) end, 5, "the online red point after the claim")
end

--- Day 1 of the sign-in week now, day 2 only once the server's day has turned.
function steps.sign_in()
    unfold()
    tour.tap(MAIN, SIGN_BUTTON)
    tour.wait_panel(SIGN)
    tour.sleep(0.6)
    shot("sign-in-week")
    -- The note names as many days as there are cards: a gift on each day of the week, it said, over three.
    local cards = 0
    for day = 1, 3 do
        if tour.is_shown(SIGN, "rewardItem0" .. day) then cards = cards + 1 end
    end
    local note = tour.text(SIGN, "note")
    tour.check(note:find(tostring(cards), 1, true), "the sign-in note %q does not name its %d days", note, cards)
    local day1, day2 = tour.find(SIGN, "rewardItem01"), tour.find(SIGN, "rewardItem02")
    local coins = held(COINS)
    tour.tap(day1, "activationBtn")
    main.close_reward()
    tour.equal(held(COINS), coins + 2000, "coins of day 1")
    tour.equal(server().SignIn.SignIn[0].Status, 1, "day 1 on the server")
    tour.equal(server().SignIn.SignIn[1].Status, 0, "day 2 on the server before the reset")
    tour.check(tour.is_shown(day1, "signed"), "day 1 is not marked signed")
    local diamonds = held(DIAMONDS)
    tour.tap(day2, "activationBtn")
    tour.sleep(1)
    tour.equal(held(DIAMONDS), diamonds, "day 2 was signed before the reset")
    tour.wait(function() return not red(SIGN_BUTTON) end, 5, "the sign-in red point after day 1")

    -- Past the server's reset the main screen asks again, and day 2 waits.
    tour.move_clock((server().SignIn.ZeroOfNextDay - now()) / 1000 + 2)
    tour.wait(function() return red(SIGN_BUTTON) end, 10, "the sign-in red point of the new day")
    tour.equal(server().SignIn.SignIn[1].Status, 2, "day 2 on the server after the reset")
    tour.sleep(0.6)
    shot("sign-in-week-next-day")
    tour.tap(day2, "activationBtn")
    main.close_reward()
    tour.equal(held(DIAMONDS), diamonds + 50, "diamonds of day 2")
    tour.equal(server().SignIn.SignIn[1].Status, 1, "day 2 signed on the server")
    agree("after day 2")
    tour.tap(SIGN, "closeBtn")
    tour.wait_closed(SIGN)
end

--- Since the plain claim a night has passed, and half an hour with the game shut: on the server's clock the idle time
--- has reached its cap. On the new day the panel opens by itself for a player who has opened it before, and an advert
--- doubles its plain claim.
function steps.away()
    ADHelper.OpenRewardDoubleOnHook = true
    login.enter()
    tour.wait_panel(IDLE)
    tour.check(main.module(OnHookUIModule).autoOpen, "the player's tap opened the panel")
    tour.sleep(0.6)
    GMConsoleMod.Instance:SetVisible(false)
    tour.wait(function() return red(IDLE_BUTTON) == server_idle_red() end, 5, "the idle red point after the time away")
    tour.check(red(IDLE_BUTTON), "half an hour away is not ready to claim")
    local info = server().Idle
    tour.check(info.HangEndMill < now() and tour.is_shown(IDLE, "OutTime"), "the idle time is not full")
    tour.equal(shown_count(info.TotolAward, COINS), 8 * info.FixDrop[0].Num, "the coins of eight hours")
    local piled, adverts, coins = shown_count(info.TotolAward, COINS), info.LastAdNum, held(COINS)
    tour.tap(IDLE, "canGetNormal")
    tour.wait_panel(REWARD)
    tour.wait(function() return tour.can_tap(REWARD, "double") end, 3, "the doubling advert")
    tour.sleep(0.4)
    shot("idle-rewards-double")
    tour.tap(REWARD, "double")
    main.close_reward()
    local reply = main.module(OnHookUIModule).HangAwardData
    tour.check(reply.AdSecond, "the claim was not the doubled one")
    tour.check(shown_count(reply.Kv, COINS) >= 2 * piled, "the doubled claim gave less than twice the coins piled up")
    tour.equal(server().Idle.LastAdNum, adverts - 1, "adverts left on the server after the doubled claim")
    agree("after the doubled claim")
    -- The experience of an hour's doubled claim raises the level, and the panel shows the level's reward, which the
    -- server granted with the claim: it arrives once, with the claim, and collecting it only shows it.
    tour.wait_panel("LevelUpRewardPanel")
    local gain, level_coins = main.module(LevelUpRewardUIModule).mLevelUpRewardData.getRewardData, 0
    for i = 0, gain.Count - 1 do
        if gain[i].Item1 == COINS then level_coins = level_coins + gain[i].Item2 end
    end
    tour.check(level_coins > 0, "the level's reward names no coins")
    local expected = coins + shown_count(reply.Kv, COINS) + level_coins
    tour.equal(held(COINS), expected, "coins after the doubled claim and the level it brought")
    tour.sleep(0.6)
    clear.check("the level's reward over the idle rewards")
    shot("level-up-over-idle")
    tour.tap("LevelUpRewardPanel", "directGetRew")
    tour.wait(function()
        if tour.is_open(REWARD) and tour.can_tap(REWARD, "continue") then tour.tap(REWARD, "continue") end
        return not tour.is_open("LevelUpRewardPanel") and not tour.is_open(REWARD)
    end, 10, "the level's reward")
    tour.equal(held(COINS), expected, "coins after the level's reward was collected")
    agree("after the level's reward")
    -- Left open past the claim's cooldown, the panel offers what has piled up since, and shows it.
    tour.check(tour.is_shown(IDLE, "noReward"), "something has piled up at the claim")
    tour.move_clock(GameGlobal.Data:GetIntParam(Param.HANG_AWARD_MINUTE) * 60 + 30)
    tour.wait(function() return tour.is_shown(IDLE, "canGetNormal") and not tour.is_shown(IDLE, "noReward") end, 3,
        "the claim ready again in the open panel")
    local waiting = shown_count(server().Idle.TotolAward, COINS)
    tour.check(waiting > 0, "nothing has piled up on the server")
    local shown = shown_count(main.module(OnHookUIModule).Info.TotolAward, COINS)
    tour.check(math.abs(shown - waiting) <= 1, "the panel shows %d coins, the server %d", shown, waiting)
    tour.tap(IDLE, "closeButton")
    tour.wait_closed(IDLE)
end

if tour.run == 1 then
    steps.first_run()
    steps.buttons()
    steps.gold_for_advert()
    steps.idle()
    steps.online()
    steps.sign_in()
    tour.restart { away = 1800 }
else
    steps.away()
end
