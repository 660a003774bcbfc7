-- Mail and the profile, against the real server, comparing both sides after each step: the welcome mail and its
-- claim, a mail that brings the second hero, claim-all and clear, expiry; an attribute upgrade, renames, the language
-- and the settings page; and a developer command that the server refuses without its setting (its other side is in
-- profile-and-mail-console.lua).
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

--- Waits for a toast with these words, since an earlier one may still be showing.
local function toast_is(expected, what)
    tour.wait(function()
        return tour.is_open("SimpleTipPanel") and tour.text("SimpleTipPanel", "tip") == expected
    end, 3, what .. ": " .. tostring(expected))
end

local function close_reward()
    tour.wait_panel(REWARD)
    tour.sleep(0.5)
    tour.tap(REWARD, "continue")
    tour.wait_closed(REWARD)
end

local PROFILE, TOP = "LevelInfoPanel", "MainTopPanel"
local profile

local function record_name() return login.record().Name end

local function open_profile()
    tour.tap(TOP, "dengji")
    tour.wait_panel(PROFILE)
    tour.sleep(0.5)
end

local function close_profile()
    tour.tap(PROFILE, "CloseBtn")
    tour.wait_closed(PROFILE)
end

--- A name typed into the rename sub-panel and confirmed; returns the toast.
local function rename(name)
    tour.tap(PROFILE, "inputField")
    -- A refused name stays in the field.
    for _ = 1, 16 do tour.press("Backspace") end
    tour.type(name)
    tour.frames(2)
    tour.tap(PROFILE, "buttonConfirmName")
end

-- With no coins, an upgrade is refused by the panel, and by the server when it is asked all the same.
local function attributes_when_short()
    open_profile()
    tour.shot("profile")
    tour.equal(bag(COINS), 0, "a new player's coins")
    tour.tap(PROFILE, "attackAttrUpBtn")
    toast_is(main.words("profile.short"), "the panel's refusal")
    profile:RequestUpAttrHuman(1, "tour")
    toast_is(main.words(2000000 + ErrorCode.CONTAINER_CONSUME_NUM_ERROR), "the server's refusal")
    tour.equal(login.record().Attack, 0, "the server's attack after a refusal")
    tour.equal(main.module(UserModule):GetUserAttackAttrLv(), 0, "the game's attack after a refusal")
    close_profile()
end

local function attributes()
    open_profile()
    local coins = bag(COINS)
    tour.tap(PROFILE, "attackAttrUpBtn")
    toast_is(main.words(2112), "the upgrade's word")
    tour.equal(bag(COINS), coins - 150, "the upgrade's price")
    same_purse("after the upgrade")
    tour.equal(login.record().Attack, 1, "the server's attack")
    tour.equal(main.module(UserModule):GetUserAttackAttrLv(), 1, "the game's attack")
    tour.equal(tour.text(PROFILE, "attackAttrLv"), "1", "the attack's level shown")
    -- The player is at level 1, and so now is the attack.
    tour.check(tour.is_shown(PROFILE, "attackAttrCantUpBtn") and not tour.is_shown(PROFILE, "attackAttrUpBtn"), "the capped attack can still be bought")
    profile:RequestUpAttrHuman(1, "tour")
    toast_is(main.words(2000000 + ErrorCode.UPGRADE_ATTRIBUTE_HUMAN_LV_ERROR), "the capped upgrade's refusal")
    tour.equal(login.record().Attack, 1, "a capped attack rose on the server")
    same_purse("after the capped upgrade")
    tour.shot("profile-upgraded")
end

local function renames()
    tour.tap(PROFILE, "buttonChangeName")
    tour.wait(function() return tour.is_shown(PROFILE, "changeName") end, 3, "the rename sub-panel")
    tour.sleep(0.3)
    tour.check(tour.is_shown(PROFILE, "buttonConfirmName") and tour.is_shown(PROFILE, "buttonRewardNo"), "the first rename is not offered free")
    tour.shot("profile-rename")
    local before = record_name()
    rename("")
    toast_is(main.words(2000718), "an empty name")
    rename("<b>Bold</b>")
    toast_is(main.words(2000719), "a name with tags")
    profile:SendGetChangeNameConfirmPacket("Thirteen char")
    toast_is(main.words(2000724), "an over-long name")
    tour.equal(record_name(), before, "a refused name was kept")
    tour.equal(tour.text(TOP, "nameDes"), before, "a refused name is shown")

    local diamonds = bag(DIAMONDS)
    rename("Lamplighter")
    toast_is(main.words("NameSuccessful"), "the rename's word")
    tour.equal(record_name(), "Lamplighter", "the server's name")
    tour.equal(main.module(UserModule).UserName, "Lamplighter", "the game's name")
    tour.equal(tour.text(TOP, "nameDes"), "Lamplighter", "the top bar's name")
    tour.equal(tour.text(PROFILE, "nameTxt"), "Lamplighter", "the profile's name")
    tour.equal(bag(DIAMONDS), diamonds, "the first rename was not free")
    same_purse("after the first rename")

    tour.check(tour.is_shown(PROFILE, "buttonReward"), "the first rename's reward is not offered")
    tour.shot("profile-renamed")
    tour.tap(PROFILE, "buttonReward")
    close_reward()
    tour.equal(bag(DIAMONDS), diamonds + 50, "the first rename's reward")
    same_purse("after the reward")
    profile:SendGetFirstNameAwardPacket()
    toast_is(main.words(2000725), "the reward claimed twice")
    tour.equal(bag(DIAMONDS), diamonds + 50, "the reward came twice")
    same_purse("after the second claim")
    tour.check(not tour.is_shown(PROFILE, "firstAward"), "the claimed reward is still offered")
    tour.tap(PROFILE, "nameMask")
    tour.wait(function() return not tour.is_shown(PROFILE, "changeName") end, 2, "the sub-panel's closing")
end

local function language()
    tour.tap(PROFILE, "setBtn")
    tour.wait(function() return tour.is_shown(PROFILE, "setting") end, 2, "the settings tab")
    tour.sleep(0.3)
    tour.shot("profile-settings")
    tour.tap(PROFILE, "languageBtn")
    tour.wait(function() return tour.is_shown(PROFILE, "changeLanguage") end, 2, "the language sub-panel")
    tour.sleep(0.3)
    tour.shot("profile-language")
    local layout = tour.find(PROFILE, "languageLayout").Transform
    -- The first child is the hidden template; the entries follow in the parameter's order.
    local other = LanguageUtil.LanguageIndex == 1 and 2 or 1
    tour.tap(layout:GetChild(other).SceneObject)
    tour.equal(LanguageUtil.LanguageIndex, other, "the language in force")
    tour.equal(PlayerPrefsEX.GetInt("userLan"), other, "the stored language")
    tour.equal(tour.text(PROFILE, "languageBtnDes"), other == 2 and "繁體中文" or "English", "the language button")
    tour.equal(tour.text(PROFILE, "userId"), StrUtil.Format(main.words(3002), ClientPlayer.MainPlayer.UserId), "the player's id line")
    tour.check(tour.is_shown(layout:GetChild(other).SceneObject, "selectGo"), "the choice is not marked")
    tour.shot("profile-language-chosen")
    tour.tap(PROFILE, "languageMask")
    tour.wait(function() return not tour.is_shown(PROFILE, "changeLanguage") end, 2, "the language sub-panel's closing")
    tour.tap(PROFILE, "levelBtn")
    tour.equal(tour.text(PROFILE, "attackAttrCantUpBtn"), main.words(2110), "the capped button in the new language")
    close_profile()
    tour.equal(tour.text(tour.find("MainPanel", "mailBtnGo"), "name"), main.words("mail.button"), "the mail button in the new language")
    return other
end

if tour.run == 2 then
    login.enter()
    main.wait_ready()
    tour.equal(main.module(UserModule).UserName, "Lamplighter", "the name over a restart")
    tour.equal(tour.text(TOP, "nameDes"), "Lamplighter", "the top bar's name over a restart")
    tour.equal(PlayerPrefsEX.GetInt("userLan"), tour.memo.language, "the chosen language over a restart")
    return
end

login.enter()
main.wait_ready()
mail = main.module(MailUIModule)
profile = main.module(LevelInfoUIModule)
attributes_when_short()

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
toast_is(main.words(2000301), "the refusal")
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
toast_is(main.words(2000301), "the hero's claim replayed")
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
toast_is(main.words(2208), "the clear's word")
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
toast_is(main.words(2000300), "the expired claim's refusal")
tour.wait_closed(LETTER)
tour.equal(bag(DIAMONDS), diamonds, "an expired mail paid")
same_purse("after the expired claim")
tour.tap(MAIL, "closedBtn")
tour.wait_closed(MAIL)

-- Without the server's setting a developer command changes nothing, on either side.
local level = main.module(UserModule):GetUserLevel()
GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
tour.frames(5)
tour.equal(main.module(UserModule):GetUserLevel(), level, "the game's level after a refused command")
tour.equal(login.record().Level, level, "the server's level after a refused command")

attributes()
renames()
tour.memo.language = language()
tour.restart {}
