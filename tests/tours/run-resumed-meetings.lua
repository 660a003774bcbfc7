-- What a meeting gave outlives a kill straight after it: the wheel's free prize, kept with the run's loot, and the
-- advert spin's, in the bag; the tempter's skill with the hit points it cost. Whoever was met does not come back.
local bag = require "lib/bag"
local battle = require "lib/battle"
local ending = require "lib/ending"

battle.choices = "leave"

local WHEEL, ROULETTE, TEMPTER, DEAL = 90006, "RoulettePanel", 90004, "BattleNPCAcceptOrRejectPanel"

local function wheel() return GameGlobal.UIController:GetUIController(UIConst.RoulettePanel) end

local function pairs_text(list)
    local words = {}
    for pair in tour.each(list) do words[#words + 1] = ("%d x%d"):format(pair.key, pair.num) end
    table.sort(words)
    return table.concat(words, ", ")
end

local function skills()
    local ids, words = battle.run():GetPassiveSkills(), {}
    for i = 0, ids.Count - 1 do words[#words + 1] = tostring(ids[i]) end
    return table.concat(words, " ")
end

local function held()
    local info = battle.run().battleInfo
    return ("loot %s; won %s; by advert %s; skills %s; HP %d/%d"):format(pairs_text(info.items),
        pairs_text(info.specialItems), pairs_text(info.turntableItems), skills(), battle.hero().mState.Hp,
        battle.hero().mState.MaxHp)
end

local function resume() ending.take_up(1.5) end

--- Meets the wheel before the door, and spins its free board.
local function spin_free()
    battle.meet(ROULETTE, nil, WHEEL)
    tour.wait(function() return wheel().targetNpcTurnData ~= nil end, 5, "the board")
    tour.memo.prize = wheel().targetNpcTurnData.id
    tour.tap(ROULETTE, "button")
    tour.wait(function() return tour.is_shown(ROULETTE, "Reward") end, 10, "the prize")
end

if tour.run == 1 then
    battle.choices = "decline"
    battle.start()
    battle.clear_room()
    battle.next_room()
    battle.clear_room()
    battle.choices = "leave"
    spin_free()
    tour.sleep(0.5)
    tour.shot("wheel-won")
    tour.memo.held = held()
    tour.frames(2)
    tour.restart { kill = true }
elseif tour.run == 2 then
    resume()
    tour.shot("wheel-resumed")
    tour.equal(held(), tour.memo.held, "what the run holds, with the wheel's prize " .. tour.memo.prize)
    tour.check(not tour.is_open(ROULETTE), "the wheel opened again")
    -- Another wheel, a room on, whose advert spin is killed as its prize shows.
    battle.choices = "decline"
    battle.next_room()
    battle.clear_room()
    battle.choices = "leave"
    spin_free()
    tour.wait(function() return tour.is_shown(ROULETTE, "Button(skipAd)") end, 5, "the second board")
    tour.sleep(0.3)
    tour.tap(ROULETTE, "button")
    tour.sleep(0.3)
    local prize = wheel().targetNpcTurnData
    tour.memo.prize, tour.memo.item = prize.id, prize.itemId
    tour.memo.count = prize.itemId > 0 and bag.count(prize.itemId) or 0
    tour.tap(ROULETTE, "button")
    tour.wait(function() return tour.is_shown(ROULETTE, "Reward") end, 10, "the advert's prize")
    tour.sleep(0.5)
    tour.shot("wheel-advert-won")
    tour.memo.held, tour.memo.after = held(), tour.memo.item > 0 and bag.count(tour.memo.item) or 0
    tour.frames(2)
    tour.restart { kill = true }
elseif tour.run == 3 then
    resume()
    tour.equal(held(), tour.memo.held, "what the run holds, with the advert's prize " .. tour.memo.prize)
    if tour.memo.item > 0 then
        tour.equal(bag.count(tour.memo.item), tour.memo.after, "the advert's prize in the bag")
    end
    -- The tempter, a room on, whose deal is killed as it is struck.
    battle.choices = "decline"
    battle.next_room()
    battle.clear_room()
    battle.choices = "leave"
    tour.memo.max = battle.hero().mState.MaxHp
    battle.meet(DEAL, nil, TEMPTER)
    tour.sleep(0.5)
    tour.tap(DEAL, "accept")
    tour.wait_closed(DEAL)
    tour.check(battle.hero().mState.MaxHp < tour.memo.max, "the deal's price")
    tour.memo.held = held()
    tour.frames(2)
    tour.restart { kill = true }
else
    resume()
    tour.shot("deal-resumed")
    tour.equal(held(), tour.memo.held, "what the run holds, after the tempter's deal")
    tour.check(not tour.is_open(DEAL), "the tempter came back")
end
