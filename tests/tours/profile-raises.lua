--!dev
-- A double click on an attribute's Upgrade makes two raises, as two clicks ask, each paid: each is told by a toast of
-- its own, the second seen to come in anew though it says the same.
local login = require "lib/login"
local main = require "lib/main"
local stock = require "lib/bag"

local PROFILE, TOP, TOAST = "LevelInfoPanel", "MainTopPanel", "SimpleTipPanel"
local COINS = 1

login.enter()
main.wait_ready()
local user = main.module(UserModule)
stock.grant({ [COINS] = 5000 })
while user:GetUserLevel() < 3 do
    local level = user:GetUserLevel()
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
    tour.wait(function() return user:GetUserLevel() > level end, 5, "the next level")
end
GMConsoleMod.Instance:SetVisible(false)

tour.tap(TOP, "dengji")
tour.wait_panel(PROFILE)
tour.sleep(0.5)
local coins = stock.count(COINS)

-- A toast comes in where it was not up, or where it swells again over the one before it.
local arrivals = 0
local watch = tour.spawn(function()
    local was = 0
    while true do
        local up = tour.is_open(TOAST) and tour.find(TOAST, "bg")
        local now = up and up.Transform.LocalScale.X or 0
        if up and (was == 0 or now > was + 0.01) then arrivals = arrivals + 1 end
        was = now
        tour.frames(1)
    end
end)

local button = tour.find(PROFILE, "attackAttrUpBtn").Transform.CanvasRect.Center
tour.tap_at(button.X, button.Y)
tour.tap_at(button.X, button.Y)
tour.wait(function() return user:GetUserAttackAttrLv() == 2 end, 5, "two raises of the attack")
tour.sleep(0.3)
tour.shot("double-click")
tour.wait_closed(TOAST)
watch.stop()

tour.equal(login.record().Attack, 2, "the server's attack")
tour.check(stock.count(COINS) < coins, "the raises were not paid")
stock.agree(COINS, "after two raises")
tour.equal(arrivals, 2, "the toasts seen for two raises")
tour.equal(tour.text(TOP, "jinbi_value"), StrUtil.GetNumStrWithWan(stock.count(COINS)), "the coins after two raises")
