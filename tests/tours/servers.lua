-- The side roads of the server login: a refused login, a choice of servers, and a conflict.
local login = require "lib/login"

local function offer(name, host)
    local server = ServerInfo()
    server.Name, server.Host = name, host
    GameGlobal.HotUpdate.Info.serverList:Add(server)
end

local function row(index) return tour.find("SelectServerPanel", "Content").Transform:GetChild(index) end

tour.wait(function() return tour.can_tap("LoginPanel", "login") end)
offer("A-MINI", tour.server.Url .. "/")
offer("海外 Harbour", tour.server.Url)
tour.tap("LoginPanel", "login")

tour.wait_panel("SelectServerPanel")
tour.sleep(0.5)
tour.shot("choice")
tour.equal(tour.text(row(0), "des"), "海外 Harbour", "the first server")
tour.equal(tour.text(row(1), "des"), "A-MINI", "the second server")

-- A new account cannot enter offline, so a failed login asks whether to try again.
tour.server:Stop()
tour.tap(row(0), "bg")
tour.wait_panel("TipPanel", 60)
tour.sleep(0.5)
tour.shot("refused")
-- The reason and the failure's code stand apart, as a reader expects.
local refusal = tour.text("TipPanel", "tip2")
tour.check(refusal:match(tour.lang == "tw" and "無法登入%(%-?%d+%)" or "Could not log in %(%-?%d+%)"), "the refusal reads %q", refusal)
tour.server:Resume()
tour.tap("TipPanel", "sure")
tour.wait(function() return ClientPlayer.MainPlayer.IsServerLogin end, 10, "the login")

GameGlobal.UIController:OpenUI(UIConst.ServerConflictPanel, EUILayerType.Dialog2)
tour.sleep(0.5)
tour.shot("conflict")
