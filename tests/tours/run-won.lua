-- A chapter is won, the loot doubled and paged on by its arrow, and two cards turned, with nothing on the result screen
-- lying over anything meanwhile; the server then has what the game has.
local battle = require "lib/battle"
local clear = require "lib/clear"
local ending = require "lib/ending"
local main = require "lib/main"

local RESULT, COINS = ending.RESULT, 1

local function coins() return main.module(BagModule):GetItemCount(COINS) end

battle.start()
local care = battle.keep_alive()
battle.next_room()
battle.fight()
-- Loot that the last room's boss may drop, reported with that room as the server expects of every drop.
battle.run():AddMonsterDropCache(1, 50001, 1007, 1)
battle.run():AddMonsterExtraDropCache(1, 50001, 12101, 1)
-- Enough kinds to go on below the loot's first row: its weapon, and a piece of each line from its other extra rolls.
battle.run():AddMonsterDropCache(1, 50001, 11201, 1)
for _, piece in ipairs { 13101, 14101, 15101, 16101 } do
    battle.run():AddMonsterExtraDropCache(1, 50001, piece, 1)
end
care.stop()

ending.win()
-- From its opening to its leaving, through the level's cheer, the doubled loot's stamps and the turning cards.
local watch = clear.watch("the result", ending.RESULT_KEEPS)
local gold = battle.run():GetGold()
tour.check(gold > 0, "the run gathered no gold")
tour.equal(tour.text(RESULT, "floor"), tostring(battle.run():GetBattlePoint()), "rooms cleared")
tour.check(tour.is_shown(RESULT, "xjl"), "a first win is no record")
tour.wait(function() return tour.is_shown(RESULT, "LevelUpEffect") end, 5, "the level-up")
tour.sleep(0.4)
tour.shot("won")
ending.check_rows_centred()

local before = coins()
tour.tap(RESULT, "ad")
tour.wait(function() return tour.is_shown(RESULT, "none") end, 10, "the doubling")
tour.equal(coins(), before + gold, "coins after the doubling")

-- The loot goes on below its first row: the arrow says so, and a tap on it brings the rest into sight.
local loot = tour.find(RESULT, "items"):GetComponent(typeof(ScrollView))
tour.wait(function() return tour.is_shown(tour.find(RESULT, "moreLoot"), "plate") end, 2, "the hint of more loot")
local hidden = loot.HiddenBelow
tour.tap(tour.find(RESULT, "moreLoot"), "plate")
tour.wait(function() return loot.HiddenBelow < hidden - 50 end, 2, "the loot paged on by its arrow")
tour.sleep(0.5)
tour.check(not tour.is_shown(tour.find(RESULT, "moreLoot"), "plate"), "the arrow goes once the last row is in sight")
tour.shot("loot-paged")

tour.tap(ending.card(2), "top")
tour.sleep(0.45)
tour.shot("card-turning")
tour.tap(RESULT, "back")
tour.wait(function() return tour.is_shown(ending.card(4), "ad") end, 2, "the advert's offer")
tour.shot("second-card")

-- An advert that was asked for in vain must not open its card with the next one's reward.
tour.network(false)
tour.sleep(0.2)
tour.tap(ending.card(1), "top")
tour.network(true)
tour.sleep(0.2)
tour.tap(ending.card(4), "top")
tour.wait(function() return tour.is_shown(ending.card(3), "bg") end, 10, "the other cards")
tour.sleep(1.2)
for number, granted in ipairs { false, true, false, true } do
    tour.equal(tour.is_shown(ending.card(number), "tag"), granted, "the mark of card " .. number)
end
tour.wait(function() return tour.text(RESULT, "LevelNum") == tostring(main.module(UserModule):GetUserLevel()) end, 10, "the level")
tour.sleep(1)
tour.shot("all-cards")

watch.stop()
-- Space goes on from the result as Continue does, as it goes on past every other reward.
tour.press("Space")
tour.wait_closed(RESULT)
tour.wait(function() return not GameLogic.InGame end, 5, "the tear-down")
tour.wait_panel("UnLockNewChapterPanel")
ending.check_books()

-- An advert earns the level's rewards a second time, from the server.
local function diamonds() return main.module(BagModule):GetItemCount(2) end
local LEVEL_UP, single = "LevelUpRewardPanel", diamonds()
ADHelper.OpenRewardDoubleLevelUp = true
tour.wait(function() return tour.can_tap("UnLockNewChapterPanel", "goBg") end, 5, "the new chapter")
tour.sleep(1.5)
tour.tap("UnLockNewChapterPanel", "goBg")
tour.wait_panel(LEVEL_UP)
tour.sleep(0.6)
tour.shot("level-up")
tour.tap(LEVEL_UP, "getRewardBtn")
tour.wait(function() return tour.is_open("BattleRewardPanel") end, 10, "the doubled rewards")
tour.equal(diamonds(), single + 20 * (main.module(UserModule):GetUserLevel() - 1), "diamonds after the advert")
tour.sleep(0.5)
tour.tap("BattleRewardPanel", "continue")
main.wait_ready()
ending.check_books()
-- The pages that the battle kept on the device are the battle's.
tour.equal(RenderSystem.Current.KeptReady.Count + RenderSystem.Current.KeptWhole.Count, 0, "pages kept after the battle")
