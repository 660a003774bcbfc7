-- The way past the title screen.
local login = {}

--- Returns once the server login has ended and the modules are started: true when online, false when offline.
--- A new install presses the title screen's button. A new account is spared its tutorial, and lands on the main screen,
--- unless `with_tutorial` is set.
function login.enter(with_tutorial)
    local online
    tour.wait(function() return GameGlobal.EVDispatcher end, 5, "the hub")
    local listener = tour.listen(GameEvent.GE_Server_Login_Finish, function(arg)
        online = arg.t
        if not with_tutorial then GameGlobal.DB.CustomTable:SetBoolValue(DBCustomKey.User_First_Logined, false) end
    end)
    if ClientPlayer.MainPlayer:IsUserFirstLogin() then
        tour.wait(function() return tour.can_tap("LoginPanel", "login") end, 10, "the login button")
        tour.tap("LoginPanel", "login")
    end
    tour.wait(function() return online ~= nil end, 60, "the server login")
    listener.stop()
    return online
end

--- The server's copy of the player.
function login.record() return tour.server:ReadPlayer(ClientPlayer.MainPlayer.UserId) end

return login
