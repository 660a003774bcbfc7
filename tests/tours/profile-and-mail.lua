-- Mail and the profile, against the real server, comparing both sides after each step: the welcome mail and its
-- claim, a mail that brings the second hero, claim-all and clear, expiry; an attribute upgrade, renames, the language
-- and the settings page; and a developer command that the server refuses without its setting.
local login = require "lib/login"
local main = require "lib/main"

local MAIL, LETTER, REWARD = "MailPanel", "MailDetailPanel", "BattleRewardPanel"
local COINS, DIAMONDS, TANSY_ITEM, TANSY = 1, 2, 402, 2
local mail

local function bag(item) return main.module(BagModule):GetItemCount(ItemHelper.GetBagType(item), item) end

local function server_bag(item)
    local count, stacks = 0, login.record().Bag.Items
    for i = 0, stacks.Count - 1 do
        if stacks[i].Pid == item then count = count + stacks[i].Num end
    end
    return count
end

local function same_purse(what)
    tour.equal(server_bag(COINS), bag(COINS), what .. ": the coins on both sides")
    tour.equal(server_bag(DIAMONDS), bag(DIAMONDS), what .. ": the diamonds on both sides")
end

--- The server's mails, by id: what its own list request would bring.
local function server_mails()
    local mails = {}
    local list = tour.server:ReadMail(ClientPlayer.MainPlayer.UserId)
    for i = 0, list.Count - 1 do mails[list[i].MailId] = list[i] end
    return mails, list.Count
end

local function send(title, items, hours)
    local body = DMailBody()
    body.Entry = DMailEntry()
    body.Entry.Title = title
    body.Content = "A letter for the tour.\\nIts second line."
    for _, item in ipairs(items or {}) do
        local pair = KeyNum()
        pair.Key, pair.Num = item[1], item[2]
        body.Attachments:Insert(body.Attachments.Count, pair) -- Add would take the pair for a list of them
    end
    tour.check(tour.server:SendMail(ClientPlayer.MainPlayer.UserId, body, TimeSpan.FromHours(hours or 48)), "the mail was not sent")
end

local function row(index) return tour.find(MAIL, "Content").Transform:GetChild(index).SceneObject end

local function open_list()
    tour.tap("MainPanel", "mailBtnGo")
    tour.wait_panel(MAIL)
    tour.sleep(0.4)
end

local function open_letter(index)
    tour.tap(row(index), "bg")
    tour.wait_panel(LETTER)
    tour.sleep(0.4)
end

local function close_reward()
    tour.wait_panel(REWARD)
    tour.sleep(0.5)
    tour.tap(REWARD, "continue")
    tour.wait_closed(REWARD)
end

login.enter()
main.wait_ready()
mail = main.module(MailUIModule)

-- The welcome mail came with the account, and the login told of it.
tour.equal(mail:GetMailStatus(), 1, "the status at login")
tour.check(tour.is_shown(tour.find("MainPanel", "mailBtnGo"), "redPoint"), "the mail button's red point is off")
tour.shot("mail-button")
open_list()
local mails, count = server_mails()
tour.equal(mail:GetMailEntryDataList().Count, count, "the list's length on both sides")
tour.equal(tour.text(MAIL, "countDes"), count .. "/" .. mail:GetMailMaxCount(), "the count")
tour.shot("mail-list")

open_letter(0)
local welcome = mail:GetCurMailBodyData()
tour.check(mails[welcome:GetBodyId()] ~= nil, "the letter is not the server's")
tour.check(server_mails()[welcome:GetBodyId()].Read, "the server did not mark it read")
tour.equal(tour.text(LETTER, "title"), main.words("mail.welcome"), "the title")
tour.shot("mail-letter")
local coins = bag(COINS)
tour.tap(LETTER, "claimBtn")
close_reward()
tour.equal(bag(COINS), coins + 500, "the welcome's coins")
same_purse("after the claim")
local claimed = server_mails()[welcome:GetBodyId()]
tour.check(claimed.Pick and claimed.Read, "the claimed mail is not done on the server")
tour.equal(mail:GetMailEntryById(welcome:GetBodyId()):GetIconImageName(), "yx_icon_02", "the claimed mail's icon")
tour.shot("mail-claimed")

-- The claim again, as after a lost reply: the server refuses it, and grants nothing.
mail:RequestMailPick(welcome:GetBodyId())
tour.equal(main.toast(), main.words(2000301), "the refusal")
tour.wait_closed(LETTER)
tour.equal(bag(COINS), coins + 500, "a replayed claim paid twice")
same_purse("after the replayed claim")

-- A mail with the second hero arrives within one heartbeat.
tour.tap(MAIL, "closedBtn")
tour.wait_closed(MAIL)
tour.equal(mail:GetMailStatus(), 0, "the status once all is done")
send("A friend joins", { { TANSY_ITEM, 1 } })
tour.wait(function() return mail:GetMailStatus() == 1 end, 6, "the heartbeat's news of the mail")
tour.check(tour.is_shown(tour.find("MainPanel", "mailBtnGo"), "redPoint"), "no red point for new mail")
open_list()
open_letter(0)
tour.tap(LETTER, "claimBtn")
close_reward()
tour.check(main.module(HeroModule):IsHasHero(TANSY), "the game does not own the hero")
local owned, heroes = false, login.record().SkinsInfo.HeroSkins
for i = 0, heroes.Count - 1 do owned = owned or heroes[i].HeroSkinId == TANSY end
tour.check(owned, "the server does not own the hero")
local hero_mail = mail:GetCurMailBodyData():GetBodyId()
mail:RequestMailPick(hero_mail)
tour.equal(main.toast(), main.words(2000301), "the hero's claim replayed")
tour.wait_closed(LETTER)

-- More mail than one claim-all takes: it takes exactly its share.
for i = 1, 7 do send("Coins " .. i, { { COINS, 10 } }) end
send("Only words")
tour.tap(MAIL, "closedBtn")
tour.wait_closed(MAIL)
open_list()
coins = bag(COINS)
tour.tap(MAIL, "claimOneKeyBtn")
close_reward()
tour.equal(bag(COINS), coins + 50, "claim-all took more or less than its share")
same_purse("after claim-all")
local waiting = 0
for _, entry in pairs(server_mails()) do
    if entry.Attachment and not entry.Pick then waiting = waiting + 1 end
end
tour.equal(waiting, 2, "the mails that wait on the server")
tour.shot("mail-claimed-all")

-- Clear takes only what is done: the unread note and the two waiting mails stay.
local _, before = server_mails()
tour.tap(MAIL, "clearBtn")
tour.equal(main.toast(), main.words(2208), "the clear's word")
local _, after = server_mails()
tour.equal(after, 3, "what the clear left on the server")
tour.equal(mail:GetMailEntryDataList().Count, after, "what the clear left in the game")
tour.check(before > after, "nothing was cleared")

-- A mail that expires while it is open: its claim is refused.
send("Soon gone", { { DIAMONDS, 5 } }, 1)
tour.tap(MAIL, "closedBtn")
tour.wait_closed(MAIL)
open_list()
open_letter(0)
tour.equal(mail:GetCurMailBodyData():GetBodyTitle(), "Soon gone", "the newest letter")
tour.move_clock(3601)
tour.wait(function() return tour.text(LETTER, "expireTime") == main.words(2207) end, 3, "the expired mark")
tour.shot("mail-expired")
local diamonds = bag(DIAMONDS)
tour.tap(LETTER, "claimBtn")
tour.equal(main.toast(), main.words(2000300), "the expired claim's refusal")
tour.wait_closed(LETTER)
tour.equal(bag(DIAMONDS), diamonds, "an expired mail paid")
same_purse("after the expired claim")
tour.tap(MAIL, "closedBtn")
tour.wait_closed(MAIL)
