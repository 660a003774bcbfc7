-- The game is killed outright while it pays for diamonds, `--set kills=N` times, anywhere between the question and the
-- delivery. Each start has the goods of every delivered order once, or the order's goods not at all: the diamonds are
-- a whole number of orders, no more than were paid for, and the game and the server agree on them.
local main = require "lib/main"
local visitor = require "lib/visitor"

local DIAMONDS, DIAMONDS_60 = 2, 1001
local memo, kills = tour.memo, tour.args.kills or 4
math.randomseed(tour.seed, tour.run)
memo.paid = memo.paid or 0

visitor.go_home()
visitor.check_books()
-- What a new player starts with comes before any order.
memo.start = memo.start or main.module(BagModule):GetItemCount(DIAMONDS)
local diamonds = main.module(BagModule):GetItemCount(DIAMONDS) - memo.start
tour.equal(diamonds % 60, 0, "the diamonds, in whole orders,")
tour.check(diamonds <= 60 * memo.paid, "%d diamonds for %d orders paid", diamonds, memo.paid)
tour.check(diamonds >= 60 * (memo.delivered or 0), "%d diamonds after %d orders delivered", diamonds, memo.delivered or 0)
memo.delivered = math.floor(diamonds / 60)
if tour.run > kills then return end

main.module(ShopModule):RequestChargeSign(DIAMONDS_60)
tour.wait_panel("ShopTipBoxPanel")
memo.paid = memo.paid + 1
tour.spawn(function() tour.kill_within(math.random(0, 300), 2) end)
tour.tap("ShopTipBoxPanel", "sure")
tour.sleep(5)
