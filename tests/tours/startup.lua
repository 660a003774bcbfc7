-- The first start of a new install, with no server at first, and the second start.
local login = require "lib/login"

if tour.run == 1 then
    tour.server:Stop()
    tour.wait_panel("LoginPanel")
    tour.wait(function() return tour.is_shown("LoginPanel", "tipBox") end, 10, "the retry tip")
    tour.sleep(0.5)
    tour.shot("no-server")

    tour.server:Resume()
    tour.tap("LoginPanel", "ok")
    tour.wait(function() return LoginPanelControl.Progress > 0.6 end)
    tour.check(not tour.is_shown("LoginPanel", "tipBox"), "the tip stays up")
    tour.shot("loading")
    tour.wait(function() return tour.can_tap("LoginPanel", "login") end)
    tour.shot("title")

    tour.check(login.enter(), "a new account entered offline")
    tour.check(ClientPlayer.MainPlayer.IsCreateUser, "no account was made")
    tour.memo.user = ClientPlayer.MainPlayer.UserId
    tour.restart()
end

tour.check(login.enter(), "the second start entered offline")
tour.equal(ClientPlayer.MainPlayer.UserId, tour.memo.user, "the user")
tour.check(not ClientPlayer.MainPlayer.IsSdkLogin, "a returning player had to press the button")
tour.check(not ClientPlayer.MainPlayer.IsCreateUser, "a second account was made")
