-- The shop's boxes against the real server, comparing both sides after each step: the armoury box opened once for
-- diamonds, the library box ten times for gold with its tenth prize from the guaranteed pool, and the brass box once for
-- an advert, whose cooldown then refuses the next. Each opening is shown in the box panel, as the box cell shows it.
local choices = require "lib/choices"
local login = require "lib/login"
local main = require "lib/main"

local BOX = "ShopOpenBoxPanel"
local COINS, DIAMONDS = 1, 2
local BRASS, ARMOURY, LIBRARY = 101, 102, 103
local GUARANTEED_BOOK = 3005

local function bag(item) return main.module(BagModule):GetItemCount(ItemHelper.GetBagType(item), item) end

local function server_bag(item)
    local count, stacks = 0, login.record().Bag.Items
    for i = 0, stacks.Count - 1 do
        if stacks[i].Pid == item then count = count + stacks[i].Num end
    end
    return count
end

local function same(item, what) tour.equal(server_bag(item), bag(item), what .. ": item " .. item .. " on both sides") end

local shop

--- Asks the server to open a box and waits for its reply; returns the prizes shown, or nil for a refusal.
local function open(id, ad, ten)
    local shown
    local heard = tour.listen(UIEvent.UE_ShopOperateDataRespond, function(arg) shown = arg.u end)
    shop:RequestOperateData(id, ad, ten, "tour")
    tour.wait(function()
        local sender = GameGlobal.Net.netSender
        return shown ~= nil or not (sender:IsSending() or sender:HasCache())
    end, 10, "the box's reply")
    heard.stop()
    if shown == nil then return nil end
    local prizes = {}
    for i = 0, shown.Count - 1 do prizes[#prizes + 1] = { shown[i].Key, shown[i].Num } end
    return prizes
end

--- Shows the prizes in the box panel as the shop's box cell does on a reply, waits for them, and closes it.
local function show(model, prizes, shot)
    GameGlobal.UIController:ReopenUI(UIConst.ShopOpenBoxPanel, EUILayerType.Dialog1)
    local args = RecyclableObject.Create(typeof(ShopOpenBoxArgs))
    args.modelName = model
    for _, prize in ipairs(prizes) do
        local pair = KeyNum()
        pair.Key, pair.Num = prize[1], prize[2]
        args.rewards:Insert(args.rewards.Count, pair)
    end
    GameGlobal.EVDispatcher:Dispatch(UIEvent.UE_SHOPBOX_OPEN_REWARD, args)
    tour.sleep(2.2)
    tour.shot(shot)
    tour.tap(BOX, "black")
    tour.wait_closed(BOX)
end

tour.check(login.enter(), "the server was not reached")
main.wait_ready()
shop = main.module(ShopModule)

-- A purse for the boxes, which reaches the server as the log carries it.
ItemHelper.SaveItem(COINS, 60000, "tour")
ItemHelper.SaveItem(DIAMONDS, 500, "tour")
local level = main.module(UserModule):GetUserLevel()
main.module(BattleModule):AddBattleLevelUpReward(level, level)
choices.server_run()
same(COINS, "the purse")
same(DIAMONDS, "the purse")

-- The armoury box, once for diamonds.
local diamonds = bag(DIAMONDS)
local prizes = open(ARMOURY, false, false)
tour.check(prizes and #prizes == 1, "the armoury box gave %s prizes", prizes and #prizes or "no")
tour.equal(bag(DIAMONDS), diamonds - 60, "the diamonds after one armoury box")
same(DIAMONDS, "one armoury box")
same(prizes[1][1], "the armoury's prize")
tour.equal(shop:GetShopDataById(ARMOURY).data.LeftGtdTimes, 9, "the armoury's series")
show("ShopPurpleBox.prefab", prizes, "shop-open-box-one")

-- The library box, ten times for gold: the tenth closes the series from the guaranteed pool.
local coins = bag(COINS)
prizes = open(LIBRARY, false, true)
tour.check(prizes and #prizes == 10, "the library box gave %s prizes", prizes and #prizes or "no")
tour.equal(bag(COINS), coins - 50000, "the coins after ten library boxes")
same(COINS, "ten library boxes")
tour.equal(prizes[10][1], GUARANTEED_BOOK, "the tenth prize")
tour.equal(shop:GetShopDataById(LIBRARY).data.LeftGtdTimes, 10, "the library's series after the guaranteed prize")
for _, prize in ipairs(prizes) do same(prize[1], "the library's prizes") end
show("ShopPurpleBox.prefab", prizes, "shop-open-box-ten")

-- The brass box for an advert: free, and then the cooldown refuses another.
coins, diamonds = bag(COINS), bag(DIAMONDS)
prizes = open(BRASS, true, false)
tour.check(prizes and #prizes == 1, "the advert opened no brass box")
tour.equal(bag(COINS), coins, "the coins after an advert's box")
tour.equal(bag(DIAMONDS), diamonds, "the diamonds after an advert's box")
same(prizes[1][1], "the brass box's prize")
local brass = shop:GetShopDataById(BRASS).data
tour.check(brass.Cooldown > 0 and brass.AdTimesLeft == 2, "the advert was not counted")
show("ShopBlueBox.prefab", prizes, "shop-open-box-advert")
local held = bag(prizes[1][1])
tour.check(open(BRASS, true, false) == nil, "a second advert opened a box during the cooldown")
tour.equal(bag(prizes[1][1]), held, "the refused advert")
same(prizes[1][1], "the refused advert")
