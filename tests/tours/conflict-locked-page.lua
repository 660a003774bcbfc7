-- A run won while the server was away opens the shop; the server then refuses the play, and its record takes the level
-- back. The shop locks again under the player who stands on it: the new login lands on the chapter page, not on the
-- shop's empty stage under its padlock.
local battle = require "lib/battle"
local ending = require "lib/ending"
local login = require "lib/login"
local main = require "lib/main"
local visitor = require "lib/visitor"

local NO_SUCH_ACTION = 999

local function shop_tab() return GameGlobal.UIController:GetUIController(UIConst.MainPanel).Main.bottom.parts[0] end
local function level() return main.module(UserModule):GetUserLevel() end

login.enter()
main.wait_ready()
tour.check(shop_tab():IsLockShow(), "the shop's tab opens at the first level")

tour.server:Stop()
battle.enter()
battle.pick()
ending.win()
ending.leave()
visitor.go_home()
tour.check(level() >= 2, "the run won left the player at level %d", level())
tour.wait(function() return not shop_tab():IsLockShow() end, 5, "the shop's tab to open")
tour.tap("MainPanel", "shop")
tour.wait(function() return UIHelper.MainScrollNowId == 0 and not UIHelper.IsMainSliderIng end, 3, "the shop page")
-- Its goods cannot be fetched while the server is away.
if tour.within(3, function() return tour.can_tap("TipPanel", "cancel") end) then tour.tap("TipPanel", "cancel") end

local refused = GameAction()
refused.actionType = NO_SUCH_ACTION
main.module(GameActionModule):Add(refused)
tour.server:Resume()
main.module(GameActionModule):Send(GameActionModule.ESendReason.PointEnd)
tour.wait_panel("ServerConflictPanel")
tour.sleep(0.5)
tour.tap("ServerConflictPanel", "sureBtn")
tour.check(login.enter(), "the new login after the refusal failed")
main.wait_ready()
tour.equal(level(), 1, "the level of the server's record")
tour.check(shop_tab():IsLockShow() and shop_tab():IsLock(), "the shop's tab open at the first level")
tour.equal(UIHelper.MainScrollNowId, 2, "the page shown")
tour.wait(function() return not UIHelper.IsMainSliderIng end, 3, "the strip to rest")
tour.shot("after-the-refusal")
ending.check_books()
