--!dev
-- With the server's debug commands on, the console's commands reach both sides: a level more, and a mail sent to the
-- player that the heartbeat announces.
local login = require "lib/login"
local main = require "lib/main"

login.enter()
main.wait_ready()
local user, mail = main.module(UserModule), main.module(MailUIModule)

local level = user:GetUserLevel()
GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
tour.wait(function() return user:GetUserLevel() ~= level end, 3, "the level's rise")
tour.frames(5)
tour.equal(user:GetUserLevel(), level + 1, "the game's level")
tour.equal(login.record().Level, level + 1, "the server's level")

local before = tour.server:ReadMail(ClientPlayer.MainPlayer.UserId).Count
GMAction.RequestGMCommond(GMAction.GMDefine.SEND_MAIL, "From the wings\nA note from the stage manager.")
tour.wait(function() return tour.server:ReadMail(ClientPlayer.MainPlayer.UserId).Count == before + 1 end, 3, "the console's mail")
tour.tap("MainPanel", "mailBtnGo")
tour.wait_panel("MailPanel")
tour.equal(mail:GetMailEntryDataList().Count, before + 1, "the console's mail in the game's list")
