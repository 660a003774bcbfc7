--!dev
-- A hard-mode season's band: a player past the third chapter clears the first layer, the reward panel marks his band,
-- and the clock passes the season's end while the hard mode's page is open. The page asks for the next season, and the
-- band comes by mail; claimed in the game, its items are in both bags, and no second band comes for the season.
local login = require "lib/login"
local bag = require "lib/bag"
local main = require "lib/main"
local battle = require "lib/battle"
local hard = require "lib/hard"
local clear = require "lib/clear"

local RESULT, BANDS = "BattleDifficultOverPanel", "DifficultChapterRewardPanel"
local MAIL, LETTER, REWARD = "MailPanel", "MailDetailPanel", "BattleRewardPanel"

local function module(class) return GameGlobal.GetModule(typeof(class)) end
local function page() return tour.find("MainPanel", "DifficultChapter") end

--- The server's mails of a season's band.
local function band_mails()
    local list, found = tour.server:ReadMail(ClientPlayer.MainPlayer.UserId), {}
    for i = 0, list.Count - 1 do
        if list[i].TitleId == TextId.Of("mail.hard_season") then found[#found + 1] = list[i] end
    end
    return found
end

tour.check(login.enter(), "the login went offline")
main.wait_ready()
hard.open_season()
local season = module(DifficultChapterModule)
local first = season:GetSeason()

-- The first layer, cleared.
hard.enter(1)
hard.pick_three()
local keeper = battle.keep_alive()
local champion = hard.to_the_champion()
battle.place(0, champion.Position.Z - 5)
tour.sleep(0.5)
battle.slay(champion)
tour.wait(battle.is_door_open, 10, "the door after the champion")
keeper.stop()
battle.next_room()
tour.wait_panel(RESULT)
tour.sleep(3)
tour.tap(RESULT, "skip")
tour.wait(function() return not GameLogic.InGame end, 10, "the way back")
main.wait_ready()
tour.sleep(1)

-- The hard mode's page, and its reward panel: the band marked is the one that the first layer earns.
-- The way back from the deep leads to its page; the main screen opened afresh shows the chapters, and its switch.
if not tour.is_shown(page(), "start") then
    tour.wait(function() return tour.is_shown("MainPanel", "seasonDes") end, 5, "the switch's season")
    tour.tap("MainPanel", "switchBtn")
end
tour.wait(function() return tour.is_shown(page(), "start") end, 5, "the hard mode's page")
season:SendDiffBattleMainMsg()
tour.wait(function() return season:GetMyLayer() == 1 end, 5, "the server's ladder after the clear")
tour.tap(page(), "reward")
tour.wait_panel(BANDS)
tour.sleep(0.6)
local rows, marked = tour.find(BANDS, "Content").Transform, nil
for i = 0, rows.ChildCount - 1 do
    local row = rows:GetChild(i).SceneObject
    if row.ActiveSelf and tour.is_shown(row, "bg3") then
        tour.check(marked == nil, "two bands are marked")
        marked = i
    end
end
tour.check(marked ~= nil, "no band is marked")
local promised = season:GetRewardList()[marked].Kvs
clear.check("the season's bands")
-- The marked band's tag stands out over the top of its card: it stays inside the list, and off the band above.
local tag = tour.find(rows:GetChild(marked).SceneObject, "yours").Transform.CanvasRect
local view = tour.find(BANDS, "ScrollView").Transform.CanvasRect
tour.check(tag.YMax <= view.YMax, "the band's tag runs %.0f pixels over the top of its list", tag.YMax - view.YMax)
if marked > 0 then
    local above = rows:GetChild(marked - 1).CanvasRect
    tour.check(tag.YMax <= above.Y, "the band's tag runs %.0f pixels over the band above", tag.YMax - above.Y)
end
tour.shot("hard-season-bands")
tour.tap(BANDS, "close")
tour.wait_closed(BANDS)
tour.equal(#band_mails(), 0, "a band mailed while its season runs")

-- The season ends with the page open: the page asks for the next one, and the band is mailed.
tour.move_clock(season:GetLeftSeconds() + 30)
tour.wait(function() return season:GetSeason() == first + 1 end, 10, "the next season on the page")
tour.equal(season:GetMyLayer(), 0, "the next season's ladder")
tour.equal(#band_mails(), 1, "the band's mails")
local held = {}
for i = 0, promised.Count - 1 do held[promised[i].Key] = bag.count(promised[i].Key) end

-- Within a heartbeat the game hears of the mail; back on the chapters, the letter lists the band's items.
tour.wait(function() return module(MailUIModule):GetMailStatus() == 1 end, 8, "the heartbeat's news of the mail")
tour.tap(page(), "switchNormal")
tour.wait(function() return tour.is_shown("MainPanel", "start") end, 5, "the chapter page")
tour.tap("MainPanel", "mailBtnGo")
tour.wait_panel(MAIL)
tour.sleep(0.4)
local entries, index = module(MailUIModule):GetMailEntryDataList(), nil
for i = 0, entries.Count - 1 do
    if entries[i]:GetId() == band_mails()[1].MailId then index = i end
end
tour.check(index ~= nil, "the band's mail is not listed")
tour.equal(entries[index]:GetTitle(), main.words("mail.hard_season"), "the listed title")
tour.tap(tour.find(MAIL, "Content").Transform:GetChild(index).SceneObject, "bg")
tour.wait_panel(LETTER)
tour.sleep(0.6)
tour.equal(tour.text(LETTER, "title"), main.words("mail.hard_season"), "the letter's title")
local attached = module(MailUIModule):GetCurMailBodyData():GetAttachments()
tour.equal(attached.Count, promised.Count, "the letter's items")
for i = 0, promised.Count - 1 do
    tour.equal(attached[i].Key, promised[i].Key, "the letter's item " .. i)
    tour.equal(attached[i].Num, promised[i].Num, "the letter's count " .. i)
end
clear.check("the band's letter")
tour.shot("hard-season-mail")

-- Claimed: both bags hold the band's items, once.
tour.tap(LETTER, "claimBtn")
tour.wait_panel(REWARD)
tour.sleep(0.5)
tour.tap(REWARD, "continue")
tour.wait_closed(REWARD)
for i = 0, promised.Count - 1 do
    local pid = promised[i].Key
    tour.equal(bag.count(pid), held[pid] + promised[i].Num, "the band's item " .. pid .. " in the bag")
    bag.agree(pid, "the band's item " .. pid)
end
tour.check(band_mails()[1].Pick, "the claimed mail is not done on the server")
if tour.is_open(LETTER) then
    tour.tap(LETTER, "closeBtn")
    tour.wait_closed(LETTER)
end
if tour.is_open(MAIL) then
    tour.tap(MAIL, "closedBtn")
    tour.wait_closed(MAIL)
end

-- The season asked for again brings nothing more.
season:SendDiffBattleMainMsg()
tour.sleep(1)
tour.equal(#band_mails(), 1, "the band's mails after the season was asked for again")
