-- Every way to lose a run: falling twice, letting the revive lapse, turning it down by key, giving up, and closing the
-- game while down.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"

local RESULT, REVIVE, COINS, BUCKLE, COAT = ending.RESULT, ending.REVIVE, 1, 1010, 12101

local function coins() return main.module(BagModule):GetItemCount(COINS) end

--- Clears the first fight and enters the next. Returns the gold that is safe.
local function clear_a_room()
    battle.next_room()
    local care = battle.keep_alive()
    battle.fight()
    care.stop()
    local gold = battle.run():GetGold()
    battle.next_room()
    return gold
end

-- "Coins ×28": how a line of the revive offer and the result names each thing that the room of the fall had given, kept
-- whole on one line.
local function entry(words) return "<nobr>" .. words .. "</nobr>" end
local function coins_line(count) return entry(main.words("item.coins") .. " ×" .. count) end

--- The level-up's ring, as it bursts from the level's badge, keeps off the line of what the fall left behind: it
--- spread over the line's first words.
local function burst_clear_of(line)
    local effect = tour.find(RESULT, "LevelUpEffect")
    local burst = tour.find(RESULT, "burst")
    local size = line:GetComponent(typeof(Label)):Fit().Size
    local r = line.Transform.CanvasRect
    local ink = { x = r.Center.X - size.X / 2, xmax = r.Center.X + size.X / 2, y = r.Center.Y - size.Y / 2, ymax = r.Center.Y + size.Y / 2 }
    effect:SetActive(false)
    effect:SetActive(true)
    local reach = 0
    for _ = 1, 60 do
        if burst.ActiveInHierarchy and burst:GetComponent(typeof(Image)).Color.A > 0.05 then
            local b = burst.Transform.CanvasRect
            local cx, cy, radius = b.Center.X, b.Center.Y, b.Width / 2
            local nx, ny = math.max(ink.x, math.min(cx, ink.xmax)), math.max(ink.y, math.min(cy, ink.ymax))
            local gap = math.sqrt((nx - cx) ^ 2 + (ny - cy) ^ 2) - radius
            tour.check(gap > -4, "the level-up's ring of %.0f reaches %.0f into %q", radius, -gap, tour.text(line))
            reach = math.max(reach, radius)
        end
        tour.frames(1)
    end
    tour.check(reach > 0, "the level-up's ring never showed")
    effect:SetActive(false)
end

local function fall_twice()
    local gold, before = clear_a_room(), coins()
    battle.run():AddMonsterDropCache(1, 30001, COINS, 28)
    ending.fall()
    tour.sleep(2.5)
    tour.shot("revive")
    -- The number on the lantern's seal says what it counts.
    tour.check(tour.is_shown(REVIVE, "unit"), "the revive's countdown stands without its word")
    tour.equal(tour.text(REVIVE, "unit"), main.words("revive.seconds"), "the word under the countdown")
    tour.equal(tour.text(REVIVE, "roomLoot"), (main.words("revive.room_loot"):gsub("{0}", coins_line(28))), "the stake")
    -- The 28 were credited at the roll and never picked up, as coins still on the floor when he falls: the HUD's gold
    -- behind the offer counts them, or it reads less than the stake that the offer names.
    tour.equal(tour.text("BattleInfoPanel", "gold_value"), StrUtil.GetNumStr(gold + 28), "the HUD's gold at the offer")
    clear.check("the revive offer")
    tour.tap(REVIVE, "playAD")
    tour.wait_closed(REVIVE)
    tour.wait(function() return not battle.hero().mState.IsEntityDead end, 5, "the revive")
    tour.equal(battle.hero().mState.Hp, battle.hero().mState.MaxHp, "HP after the revive")
    local from = battle.hero().Position
    tour.sleep(1)
    tour.hold("A", 0.5)
    tour.check(battle.distance(from) > 0.5, "the revived hero does not walk")

    battle.run():AddMonsterDropCache(1, 30001, COINS, 500)
    -- A buckle and a coat besides: a line of three that must keep to the box of the rooms cleared.
    battle.run():AddMonsterDropCache(1, 30001, BUCKLE, 1)
    battle.run():AddMonsterDropCache(1, 30001, COAT, 1)
    ending.fall()
    tour.check(not tour.is_open(REVIVE), "a second revive is offered")
    tour.equal(coins(), before + gold, "coins, without those of the room of the fall")
    tour.equal(tour.text(RESULT, "floor"), "1", "rooms cleared")
    local function pair(list, next) return (main.words("result.loot_pair"):gsub("{0}", list):gsub("{1}", next)) end
    local lost = pair(pair(coins_line(528), entry(main.words("item.brass_buckle"))), entry(main.words("item.watch_coat")))
    tour.equal(tour.text(RESULT, "leftBehind"), (main.words("result.left_behind"):gsub("{0}", lost)),
        "what the fall left behind")
    local line = tour.find(RESULT, "leftBehind")
    local size = line:GetComponent(typeof(Label)):Fit().Size
    tour.check(size.X <= line.Transform.Rect.Width + 0.5 and size.Y <= line.Transform.Rect.Height + 0.5,
        "%q takes %.0f by %.0f in a line of %.0f by %.0f", tour.text(RESULT, "leftBehind"), size.X, size.Y,
        line.Transform.Rect.Width, line.Transform.Rect.Height)
    tour.sleep(1.5)
    burst_clear_of(line)
    tour.shot("lost")
    ending.check_rows_centred()
    -- A loot cell's count sits on its own frame.
    clear.check("the result of a fall", { "BattleOverIcon/count and the button .*BattleOverIcon/bg1" })

    -- The room plays on behind the result: what dies there now is not the run's, and the advert doubles what the run
    -- kept, which is all that the server will double.
    tour.check(#battle.monsters() > 0, "no monster is left behind the result")
    battle.kill_all()
    tour.frames(30)
    tour.equal(battle.run():GetGold(), gold, "the run's gold after a kill behind the result")
    tour.tap(RESULT, "ad")
    tour.wait(function() return tour.is_shown(RESULT, "none") end, 10, "the doubling")
    tour.wait(function() return main.module(GameActionModule):GetActionLogCount() == 0 end, 10, "the doubling sent")
    tour.frames(10)
    tour.check(not tour.is_open("ServerConflictPanel"), "the server refused the doubling")
    tour.equal(coins(), before + 2 * gold, "coins after the doubling")
    -- The coins come first in the loot.
    local first = tour.find(RESULT, "gLayout").Transform:GetChild(0).SceneObject
    tour.equal(tour.text(first, "count"), tostring(2 * gold), "the doubled coins shown")
    tour.shot("lost-doubled")

    local deck = main.module(BattleOverUIModule)
    local held = main.module(BagModule):GetItemCount(deck.DropId)
    ending.leave()
    tour.equal(main.module(BagModule):GetItemCount(deck.DropId), held + deck.DropNum, "the card that was not picked")
end

local function let_the_revive_lapse()
    ending.fall()
    tour.wait(function() return tour.is_open(RESULT) end, 15, "the countdown's end")
    tour.check(not tour.is_shown(RESULT, "ad"), "nothing can be doubled")
    tour.sleep(1)
    tour.shot("empty-handed")
    ending.check_rows_centred()
    ending.leave()
end

-- Esc says no to the revive, as it does to every offer, well before the countdown would.
local function decline_by_key()
    ending.fall()
    tour.sleep(1)
    tour.press("Escape")
    tour.wait(function() return tour.is_open(RESULT) end, 3, "the result after Esc")
    tour.check(not tour.is_open("BattlePausePanel"), "Esc paused the fight behind the offer as well")
    ending.leave()
end

local function give_up()
    local before = coins()
    clear_a_room()
    ending.give_up()
    tour.equal(coins(), before, "coins after giving up")
end

login.enter()
main.wait_ready()
if tour.run == 1 then
    for _, lose in ipairs { fall_twice, let_the_revive_lapse, decline_by_key, give_up } do
        battle.enter()
        lose()
        main.wait_ready()
        ending.check_books()
    end

    battle.enter()
    tour.memo.coins = clear_a_room() + coins()
    ending.fall()
    tour.frames(5)
    tour.restart { kill = true }
end

tour.equal(coins(), tour.memo.coins, "coins of the run that was found dead")
ending.check_books()
