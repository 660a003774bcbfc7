-- Between runs, against the real server, comparing both sides after each step.
-- Run 1, with the server's debug commands off: the welcome mail and its claim, a mail that brings the second hero,
-- claim-all and clear, expiry; an attribute upgrade, renames and the language; a developer command that changes nothing.
-- Run 2 starts in the language it stored. Run 3 turns the debug commands on and raises the level. Run 4 wears, unloads
-- and raises a skill, chooses the second hero, fights with them, and learns talents. Run 5 finds all of it kept, and
-- the talents in the hero's stats; then a level more lets the experience kept at the skill's cap raise it.
local battle = require "lib/battle"
local login = require "lib/login"
local stock = require "lib/bag"
local clear = require "lib/clear"
local main = require "lib/main"
local sides = require "lib/sides"

local MAIL, LETTER, REWARD = "MailPanel", "MailDetailPanel", "BattleRewardPanel"
local PROFILE, TOP = "LevelInfoPanel", "MainTopPanel"
local SKILLS, GRADE, CARD, PAUSE, ROLES = "skillNewPart", "MainSkillGradePanel", "MainSkillInfoPanel", "BattlePausePanel", "RoleChangePanel"
local TALENTS = "talentPart"
local COINS, DIAMONDS, TANSY_ITEM, TANSY, FIRST_HERO = 1, 2, 402, 2, 1
-- A gilded tome gives 250, where level 2 costs 20 and level 3 costs 50: one raises the skill to level 2 with 230 kept.
-- It feeds any skill; a book of the skill's line of a higher quality would give the line its own skill.
local CURTAIN, THICK_BOOK, BOOKS, SKILL_KIND = 3002, 1103, 2, 2
local LOOSE_PAGE, NOTEBOOK = 1101, 1102
local LEFT, RIGHT = 1, 2
local WHETSTONE, BRIGHT_EDGE, BRIGHT_EDGE_ATTACK = 1001, 101, 6
local NAME, PAID_NAME = "Lamplighter", "Wickkeeper"

local function mail() return main.module(MailUIModule) end
local function profile() return main.module(LevelInfoUIModule) end
local function user() return main.module(UserModule) end
local function skills() return main.module(SkillModule) end
local function heroes() return main.module(HeroModule) end
local function talents() return main.module(TalentModule) end

--- A picture, named for the language in force, so that the tour played in each language gives every panel in both.
--- Toasts that are still showing are let fade first.
local function picture(name)
    if not tour.window then return end
    tour.within(4, function() return not tour.is_open("SimpleTipPanel") end)
    tour.shot(name .. (LanguageUtil.LanguageIndex == LanguageUtil.Lan_Tw and "-tw" or ""))
end

local function listed(list, holds)
    for i = 0, list.Count - 1 do
        if holds(list[i]) then return list[i] end
    end
end

local bag, server_bag = stock.count, stock.server_count

local function same_purse(what)
    tour.equal(server_bag(COINS), bag(COINS), what .. ": the coins on both sides")
    tour.equal(server_bag(DIAMONDS), bag(DIAMONDS), what .. ": the diamonds on both sides")
end

--- Waits for a toast with these words, since an earlier one may still be showing.
local function toast_is(expected, what)
    if type(expected) ~= "string" then expected = main.words(expected) end
    tour.wait(function()
        return tour.is_open("SimpleTipPanel") and main.toast() == expected
    end, 3, (what or "the toast") .. ": " .. tostring(expected))
end

local function close_reward(button, name)
    tour.wait_panel(REWARD)
    tour.sleep(0.5)
    if name then picture(name) end
    clear.check("the popup of a claim over " .. tostring(tour.topmost { REWARD, "SimpleTipPanel", "AchieveMentTipPanel" }), main.REWARD_KEEPS)
    tour.tap(REWARD, button or "continue")
    tour.wait_closed(REWARD)
end

local function server_owns_hero(id)
    return listed(login.record().SkinsInfo.HeroSkins, function(hero) return hero.HeroSkinId == id end) ~= nil
end

-- Mail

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

local function close_list()
    tour.tap(MAIL, "closedBtn")
    tour.wait_closed(MAIL)
end

local function open_letter(index)
    tour.tap(row(index), "bg")
    tour.wait_panel(LETTER)
    tour.sleep(0.4)
end

local function welcome_mail()
    -- The welcome mail came with the account, and the login told of it.
    tour.equal(mail():GetMailStatus(), 1, "the status at login")
    tour.check(tour.is_shown(tour.find("MainPanel", "mailBtnGo"), "redPoint"), "the mail button's red point is off")
    open_list()
    local mails, count = server_mails()
    tour.equal(mail():GetMailEntryDataList().Count, count, "the list's length on both sides")
    tour.equal(tour.text(MAIL, "countDes"), count .. "/" .. mail():GetMailMaxCount(), "the count")
    picture("mail-list")

    open_letter(0)
    local welcome = mail():GetCurMailBodyData():GetBodyId()
    tour.check(mails[welcome] ~= nil, "the letter is not the server's")
    tour.check(server_mails()[welcome].Read, "the server did not mark it read")
    tour.equal(tour.text(LETTER, "title"), main.words("mail.welcome"), "the title")
    picture("mail-letter")
    main.apart(tour.find(LETTER, "fuJian"), tour.find(LETTER, "claimBtn"), "the letter's attachments and its claim")
    local coins = bag(COINS)
    tour.tap(LETTER, "claimBtn")
    close_reward()
    tour.equal(bag(COINS), coins + 500, "the welcome's coins")
    same_purse("after the claim")
    local claimed = server_mails()[welcome]
    tour.check(claimed.Pick and claimed.Read, "the claimed mail is not done on the server")
    tour.equal(mail():GetMailEntryById(welcome):GetIconImageName(), "yx_icon_02", "the claimed mail's icon")

    -- The claim again, as after a lost reply: the server refuses it, and grants nothing.
    mail():RequestMailPick(welcome)
    toast_is(2000301, "the replayed claim")
    tour.wait_closed(LETTER)
    tour.equal(bag(COINS), coins + 500, "a replayed claim paid twice")
    same_purse("after the replayed claim")
    close_list()
    tour.equal(mail():GetMailStatus(), 0, "the status once all is done")
end

local function hero_mail()
    -- Before the letter, the heroes' panel tells how the second hero comes: the letter among the ways.
    GameGlobal.UIController:OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1):OpenByShow(TANSY)
    tour.wait_panel("RoleChangePanel")
    tour.sleep(0.5)
    local hint = tour.text("RoleChangePanel", "gainDes")
    local word = LanguageUtil.LanguageIndex == LanguageUtil.Lan_Tw and "郵件" or "mail"
    tour.check(hint:find(word, 1, true) ~= nil, "the hero's hint leaves out the letter: %s", hint)
    picture("hero-hint-before-letter")
    GameGlobal.UIController:CloseUI(UIConst.RoleChangePanel)
    tour.wait_closed("RoleChangePanel")
    -- A fair's hero's hint names the fair as its page is titled.
    for _, of in ipairs { { 7, "spring.title" }, { 8, "labour.title" } } do
        local hero, fair = of[1], of[2]
        GameGlobal.UIController:OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1):OpenByShow(hero)
        tour.wait_panel("RoleChangePanel")
        tour.sleep(0.3)
        local said = tour.text("RoleChangePanel", "gainDes")
        tour.check(said:lower():find(main.words(fair):lower(), 1, true) ~= nil, "hero %d's hint names no %s: %s", hero,
            main.words(fair), said)
        picture("hero-hint-" .. hero)
        GameGlobal.UIController:CloseUI(UIConst.RoleChangePanel)
        tour.wait_closed("RoleChangePanel")
    end
    -- A mail with the second hero arrives within one heartbeat (five seconds).
    send("A friend joins", { { TANSY_ITEM, 1 } })
    tour.wait(function() return mail():GetMailStatus() == 1 end, 6, "the heartbeat's news of the mail")
    tour.check(tour.is_shown(tour.find("MainPanel", "mailBtnGo"), "redPoint"), "no red point for new mail")
    open_list()
    open_letter(0)
    tour.check(not heroes():IsHasHero(TANSY) and not server_owns_hero(TANSY), "the hero came before the claim")
    tour.tap(LETTER, "claimBtn")
    close_reward()
    -- A hero who comes is revealed; Space, as a tap, goes on once the reveal lets it, and not before.
    tour.wait_panel("CarnivalHeroPanel")
    tour.press("Space")
    tour.sleep(0.3)
    tour.check(tour.is_open("CarnivalHeroPanel"), "the reveal gone before its way on shows")
    tour.wait(function() return tour.can_tap("CarnivalHeroPanel", "continue") end, 4, "the reveal's way on")
    tour.press("Space")
    tour.wait_closed("CarnivalHeroPanel")
    tour.check(heroes():IsHasHero(TANSY), "the game does not own the hero")
    tour.check(server_owns_hero(TANSY), "the server does not own the hero")
    tour.equal(heroes():GetBattledHeroId(), FIRST_HERO, "a hero by mail is not sent to battle unasked")
    local hero_letter = mail():GetCurMailBodyData():GetBodyId()
    mail():RequestMailPick(hero_letter)
    toast_is(2000301, "the hero's claim replayed")
    tour.wait_closed(LETTER)
    tour.equal(bag(TANSY_ITEM), 0, "the hero's item stays in the bag")
    tour.equal(server_bag(TANSY_ITEM), 0, "the hero's item stays in the server's bag")
    close_list()
end

local function claim_all_and_clear()
    -- More mail than one claim-all takes: it takes exactly its share.
    local share = GameGlobal.Data:GetIntParam(Param.ONE_CLICK_MAIL_NUM)
    for i = 1, share + 2 do send("Coins " .. i, { { COINS, 10 } }) end
    send("Only words")
    open_list()
    local coins = bag(COINS)
    tour.tap(MAIL, "claimOneKeyBtn")
    close_reward(nil, "mail-claim-all-reward")
    tour.equal(bag(COINS), coins + 10 * share, "claim-all took more or less than its share")
    same_purse("after claim-all")
    local waiting = 0
    for _, entry in pairs(server_mails()) do
        if entry.Attachment and not entry.Pick then waiting = waiting + 1 end
    end
    tour.equal(waiting, 2, "the mails that wait on the server")
    picture("mail-claimed-all")

    -- Clear takes only what is done: the unread note and the two waiting mails stay.
    local _, before = server_mails()
    tour.tap(MAIL, "clearBtn")
    toast_is(2208, "the clear's word")
    tour.check(main.clear_of_notices(MAIL, { "ribbon", "closedBtn" }) > 0, "no toast of the clear")
    local after_mails, after = server_mails()
    tour.equal(after, 3, "what the clear left on the server")
    tour.equal(mail():GetMailEntryDataList().Count, after, "what the clear left in the game")
    tour.check(before > after, "nothing was cleared")
    for id, entry in pairs(after_mails) do
        tour.check(not entry.Pick, "the clear left the finished mail %s", tostring(id))
    end
    close_list()
end

local function expiry()
    -- A mail that expires while it is open: its claim is refused.
    send("Soon gone", { { DIAMONDS, 5 } }, 1)
    open_list()
    open_letter(0)
    tour.equal(mail():GetCurMailBodyData():GetBodyTitle(), "Soon gone", "the newest letter")
    tour.move_clock(3601)
    tour.wait(function() return tour.text(LETTER, "expireTime") == main.words(2207) end, 3, "the expired mark")
    picture("mail-expired")
    local diamonds = bag(DIAMONDS)
    tour.tap(LETTER, "claimBtn")
    toast_is(2000300, "the expired claim's refusal")
    tour.wait_closed(LETTER)
    tour.equal(bag(DIAMONDS), diamonds, "an expired mail paid")
    same_purse("after the expired claim")
    close_list()
end

-- The profile

local function open_profile()
    tour.tap(TOP, "dengji")
    tour.wait_panel(PROFILE)
    tour.sleep(0.5)
end

local function close_profile()
    tour.tap(PROFILE, "CloseBtn")
    tour.wait_closed(PROFILE)
end

--- A name typed into the rename sub-panel and confirmed.
local function rename(name, button)
    tour.tap(PROFILE, "inputField")
    -- A refused name stays in the field.
    for _ = 1, 16 do tour.press("Backspace") end
    tour.type(name)
    tour.frames(2)
    tour.tap(PROFILE, button or "buttonConfirmName")
end

--- Every label that shows the player's name shows it as it stands.
local function names_are_plain(name, what)
    for _, place in ipairs({ { TOP, "nameDes" }, { PROFILE, "nameTxt" } }) do
        local label = tour.find(place[1], place[2]):GetComponent(typeof(Label))
        tour.equal(label.Text, name, what .. ": the name in " .. place[2])
        tour.check(not label.RichText, "%s would read tags in a name", place[2])
    end
end

-- With no coins, an upgrade is refused by the panel, and by the server when it is asked all the same.
local function attributes_when_short()
    open_profile()
    picture("profile")
    -- A new player bears the name that every new player is given, and reads it as the hero's name in either language.
    local language = LanguageUtil.LanguageIndex
    for _, other in ipairs { LanguageUtil.Lan_Tw, LanguageUtil.Lan_En } do
        LanguageUtil.ForceChange(other)
        tour.frames(2)
        names_are_plain(main.words("DefaultPlayerName"), "a new player's, in language " .. other)
    end
    LanguageUtil.ForceChange(language)
    tour.equal(bag(COINS), 0, "a new player's coins")
    tour.tap(PROFILE, "attackAttrUpBtn")
    toast_is(main.words("profile.short"), "the panel's refusal")
    profile():RequestUpAttrHuman(1, "tour")
    toast_is(2000000 + ErrorCode.CONTAINER_CONSUME_NUM_ERROR, "the server's refusal")
    tour.equal(login.record().Attack, 0, "the server's attack after a refusal")
    tour.equal(user():GetUserAttackAttrLv(), 0, "the game's attack after a refusal")
    same_purse("after the refusal")
    close_profile()
end

local function attributes()
    open_profile()
    local coins = bag(COINS)
    tour.tap(PROFILE, "attackAttrUpBtn")
    toast_is(2112, "the upgrade's word")
    -- The toast keeps to the band above the dialog's title and close button.
    tour.check(main.clear_of_notices(PROFILE, { "ribbon", "CloseBtn" }) > 0, "no toast of the upgrade")
    tour.equal(bag(COINS), coins - 150, "the upgrade's price")
    same_purse("after the upgrade")
    tour.equal(login.record().Attack, 1, "the server's attack")
    tour.equal(user():GetUserAttackAttrLv(), 1, "the game's attack")
    tour.equal(tour.text(PROFILE, "attackAttrLv"), "1", "the attack's level shown")
    -- The player is at level 1, and so now is the attack.
    tour.check(tour.is_shown(PROFILE, "attackAttrCantUpBtn") and not tour.is_shown(PROFILE, "attackAttrUpBtn"), "the capped attack can still be bought")
    profile():RequestUpAttrHuman(1, "tour")
    toast_is(2000000 + ErrorCode.UPGRADE_ATTRIBUTE_HUMAN_LV_ERROR, "the capped upgrade's refusal")
    tour.equal(login.record().Attack, 1, "a capped attack rose on the server")
    tour.equal(user():GetUserAttackAttrLv(), 1, "a capped attack rose in the game")
    same_purse("after the capped upgrade")
    picture("profile-upgraded")
end

-- A raise of the life whose answer never comes is made on the server: the resync brings it, and the page, still up,
-- shows the level and the price that come after it, not the raise before it on offer again.
local function raise_answer_lost()
    local adds, pair = LuaScriptHelper.CreateListInstance(typeof(KeyNum)), KeyNum()
    pair.Key, pair.Num = COINS, 1000
    adds:Add(pair)
    local coins = bag(COINS)
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_ITEM, "", adds)
    tour.wait(function() return bag(COINS) == coins + 1000 end, 5, "the coins granted")
    if tour.is_open("BattleRewardPanel") then main.close_reward() end
    open_profile()
    local life = user():GetUserLifeAttrLv()
    tour.equal(tour.text(PROFILE, "lifeAttrLv"), tostring(life), "the life's level shown")
    local spent = tour.time_out_next_reply()
    tour.tap(PROFILE, "lifeAttrUpBtn")
    tour.wait(spent, 10, "the raise that times out")
    tour.wait(function()
        return not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
            and user():GetUserLifeAttrLv() == life + 1
    end, 60, "the resync after the raise")
    tour.frames(5)
    tour.equal(login.record().Hp, life + 1, "the server's life after the raise whose answer was lost")
    tour.equal(tour.text(PROFILE, "lifeAttrLv"), tostring(life + 1), "the life's level shown after the resync")
    same_purse("after the raise whose answer was lost")
    picture("profile-raise-answer-lost")
    close_profile()
end

--- The item and the amount that a rename after the first costs, once the sub-panel shows that button.
local function rename_price()
    local id, amount = GameGlobal.Data:GetStrParam(Param.NameCost):match("(%d+),(%d+)")
    tour.check(tour.is_shown(PROFILE, "buttonConfirmNameItem") and not tour.is_shown(PROFILE, "buttonConfirmName"),
        "a later rename is not offered at its price")
    tour.equal(tour.text(PROFILE, "btnNum"), amount, "the later rename's price")
    return tonumber(id), tonumber(amount)
end

--- With the price in hand, a later rename takes it, on both sides.
local function paid_rename()
    open_profile()
    tour.tap(PROFILE, "buttonChangeName")
    tour.wait(function() return tour.is_shown(PROFILE, "changeName") end, 3, "the rename sub-panel")
    tour.sleep(0.3)
    local cost_id, cost = rename_price()
    GMConsolePageCSTool.OnAddItem(cost_id .. "," .. cost .. ";")
    close_reward("noAdDirect")
    local held = bag(cost_id)
    picture("profile-rename-paid")
    -- Alone on its card, the rename stands in the card's middle.
    local card = tour.find(PROFILE, "nameBack").Transform.CanvasRect
    local button = tour.find(PROFILE, "buttonConfirmNameItem").Transform.CanvasRect
    local above, below = card.YMax - tour.find(PROFILE, "renameHeading").Transform.CanvasRect.YMax, button.Y - card.Y
    tour.check(math.abs(above - below) < 40, "the rename's card: %.0f pixels above, %.0f below", above, below)
    rename(PAID_NAME, "buttonConfirmNameItem")
    toast_is(main.words("NameSuccessful"), "the paid rename's word")
    tour.equal(login.record().Name, PAID_NAME, "the server's name after a paid rename")
    names_are_plain(PAID_NAME, "after the paid rename")
    tour.equal(bag(cost_id), held - cost, "the paid rename's price")
    same_purse("after the paid rename")
    tour.tap(PROFILE, "nameMask")
    tour.wait(function() return not tour.is_shown(PROFILE, "changeName") end, 2, "the sub-panel's closing")
    close_profile()
end

local function renames()
    tour.tap(PROFILE, "buttonChangeName")
    tour.wait(function() return tour.is_shown(PROFILE, "changeName") end, 3, "the rename sub-panel")
    tour.sleep(0.3)
    tour.check(tour.is_shown(PROFILE, "buttonConfirmName") and tour.is_shown(PROFILE, "buttonRewardNo"), "the first rename is not offered free")
    picture("profile-rename")
    local before = login.record().Name
    rename("")
    toast_is(2000718, "an empty name")
    rename("<b>Bold</b>")
    toast_is(2000719, "a name with tags")
    -- A Cyrillic A and e among Latin letters, which would pass for another name; and two fillers, which show nothing.
    rename("\u{410}li\u{441}\u{435}")
    toast_is(2000735, "a name that mixes scripts")
    -- The refusal's words, while they show.
    if tour.window then tour.shot("profile-rename-lookalike" .. (LanguageUtil.LanguageIndex == LanguageUtil.Lan_Tw and "-tw" or "")) end
    rename("\u{3164}\u{3164}")
    toast_is(2000732, "a name that shows nothing")
    -- The field holds no more than the rule allows, so the over-long name goes by the module.
    profile():SendGetChangeNameConfirmPacket(("x"):rep(GameGlobal.Data:GetIntParam(Param.NameCharacterNum) + 1))
    toast_is(2000724, "an over-long name")
    tour.equal(login.record().Name, before, "a refused name was kept on the server")
    -- The stored name that every new player is given reads as the hero's name in the game's language.
    names_are_plain(UserModule.ShownName(before), "after the refusals")

    local diamonds = bag(DIAMONDS)
    rename(NAME)
    toast_is(main.words("NameSuccessful"), "the rename's word")
    tour.equal(login.record().Name, NAME, "the server's name")
    tour.equal(user().UserName, NAME, "the game's name")
    names_are_plain(NAME, "after the rename")
    tour.equal(bag(DIAMONDS), diamonds, "the first rename was not free")
    same_purse("after the first rename")

    tour.check(tour.is_shown(PROFILE, "buttonReward"), "the first rename's reward is not offered")
    picture("profile-renamed")
    tour.tap(PROFILE, "buttonReward")
    close_reward()
    tour.equal(bag(DIAMONDS), diamonds + 50, "the first rename's reward")
    same_purse("after the reward")
    profile():SendGetFirstNameAwardPacket()
    toast_is(2000725, "the reward claimed twice")
    tour.equal(bag(DIAMONDS), diamonds + 50, "the reward came twice")
    same_purse("after the second claim")
    tour.check(not tour.is_shown(PROFILE, "firstAward"), "the claimed reward is still offered")

    -- Every later rename costs what the server names, on a button of its own; short of it, nothing changes.
    local cost_id, cost = rename_price()
    tour.check(bag(cost_id) < cost, "a new player can pay for a second rename")
    diamonds = bag(DIAMONDS)
    rename(PAID_NAME, "buttonConfirmNameItem")
    tour.wait(function() return tour.is_open("SimpleTipPanel") end, 3, "the refusal of a rename not paid for")
    tour.equal(login.record().Name, NAME, "the server's name after a rename not paid for")
    names_are_plain(NAME, "after a rename not paid for")
    tour.equal(bag(DIAMONDS), diamonds, "the diamonds after a rename not paid for")
    same_purse("after a rename not paid for")
    tour.tap(PROFILE, "nameMask")
    tour.wait(function() return not tour.is_shown(PROFILE, "changeName") end, 2, "the sub-panel's closing")
end

--- The texts that are open at a language change, each with the text it should then show.
local function open_texts()
    return {
        { PROFILE, "attackAttrCantUpBtn", 2110 },
        { PROFILE, "userId", function() return StrUtil.Format(main.words(3002), ClientPlayer.MainPlayer.UserId) end },
        { PROFILE, "languageBtnDes", function() return LanguageUtil.LanguageIndex == 2 and "繁體中文" or "English" end },
        { tour.find("MainPanel", "mailBtnGo"), "name", "mail.button" },
        { tour.find("MainPanel", "start"), "caption", "main.play" },
    }
end

local function texts_now()
    local now = {}
    for i, place in ipairs(open_texts()) do
        if tour.find(place[1], place[2]) then now[i] = tour.text(place[1], place[2]) end
    end
    return now
end

--- Switches to the other language from the profile's settings page, and sees every open text change.
local function switch_language(with_pictures)
    with_pictures = with_pictures and tour.window
    tour.tap(PROFILE, "setBtn")
    tour.wait(function() return tour.is_shown(PROFILE, "setting") end, 2, "the settings tab")
    tour.sleep(0.3)
    if with_pictures then picture("profile-settings") end
    tour.tap(PROFILE, "languageBtn")
    tour.wait(function() return tour.is_shown(PROFILE, "changeLanguage") end, 2, "the language sub-panel")
    tour.sleep(0.3)
    if with_pictures then picture("profile-language") end
    local before = texts_now()
    local layout = tour.find(PROFILE, "languageLayout").Transform
    -- The first child is the hidden template; the entries follow in the parameter's order.
    local other = LanguageUtil.LanguageIndex == 1 and 2 or 1
    tour.tap(layout:GetChild(other).SceneObject)
    tour.equal(LanguageUtil.LanguageIndex, other, "the language in force")
    tour.equal(PlayerPrefsEX.GetInt("userLan"), other, "the stored language")
    tour.check(tour.is_shown(layout:GetChild(other).SceneObject, "selectGo"), "the choice is not marked")
    local after = texts_now()
    for i, place in ipairs(open_texts()) do
        if before[i] then
            tour.check(after[i] ~= before[i], "%s kept its words over the change: %s", place[2], tostring(after[i]))
            local expected = place[3]
            if type(expected) == "function" then expected = expected() elseif expected then expected = main.words(expected) end
            if expected then tour.equal(after[i], expected, place[2] .. " in the new language") end
        end
    end
    -- Esc closes the picker alone, as a tap beside it does.
    tour.press("Escape")
    tour.wait(function() return not tour.is_shown(PROFILE, "changeLanguage") end, 2, "the language sub-panel's closing")
    tour.check(tour.is_open(PROFILE), "Esc closed the profile with the language picker")
    tour.tap(PROFILE, "levelBtn")
    return other
end

-- Skills

local function skill_page() return tour.find("MainPanel", SKILLS) end
local function first_row() return tour.find(skill_page(), "content").Transform:GetChild(0).SceneObject end
local function skill_name(id)
    return main.words(GameGlobal.Data:GetActiveSkillData(id):GetInt(ActiveSkillColumn.Name:GetHashCode()))
end
local function server_slot(pos) return listed(login.record().AskillPos, function(slot) return slot.Pos == pos end) end
local function server_skill(id) return listed(login.record().SkillsInfo.Skills, function(skill) return skill.SkillId == id end) end
local function books() return main.module(BagModule):GetItemCount(SKILL_KIND, THICK_BOOK) end

local function slots_agree(left, right)
    tour.wait(function()
        return skills():GetSkillId(LEFT) == left and skills():GetSkillId(RIGHT) == right
            and server_slot(LEFT).SkillId == left and server_slot(RIGHT).SkillId == right
    end, 3, ("the slots %d and %d on both sides"):format(left, right))
    local here, there = sides.learned()
    tour.equal(there, here, "the skills learned, on both sides")
end

local function open_page(button, id)
    tour.tap("MainPanel", button)
    tour.wait(function() return GameGlobal.UIController:GetUIController(UIConst.MainPanel):GetMenuId() == id end, 3, "the page " .. id)
    tour.sleep(0.6)
end

local function wear_and_unload()
    open_page("skill", 3)
    tour.equal(tour.text(first_row(), "skillName"), skill_name(CURTAIN), "the owned line comes first")
    tour.equal(tour.text(skill_page(), "leftTitle"), skill_name(CURTAIN), "the left slot shows the worn skill")
    tour.check(tour.is_shown(first_row(), "isUsing") and tour.is_shown(first_row(), "buttonUnload"), "the worn line's marks")
    local rows = tour.find(skill_page(), "content").Transform.Children.Count
    tour.check(rows >= 12, "every line is listed, the owned one and those to come (%d)", rows)
    tour.check(tour.is_shown(tour.find(skill_page(), "content").Transform:GetChild(1).SceneObject, "lockImage"), "a line not owned is locked")
    picture("skills-page")
    -- Each line's level and cap stay on their tag, in either language.
    local content = tour.find(skill_page(), "content").Transform
    for i = 0, content.ChildCount - 1 do
        local tag = tour.find(content:GetChild(i).SceneObject, "levelValue")
        local label = tag:GetComponent(typeof(Label))
        tour.check(label:Fit().Size.X <= tag.Transform.Rect.Width + 0.5, "the level tag's %q runs %.0f past its place",
            label.Text, label:Fit().Size.X - tag.Transform.Rect.Width)
    end

    -- Unloading empties the slot on both sides; wearing waits for a slot and lands there.
    tour.tap(first_row(), "buttonUnload")
    slots_agree(0, 0)
    tour.check(tour.is_shown(skill_page(), "notHaveLeft"), "the emptied slot says so")
    tour.tap(first_row(), "buttonUse")
    tour.check(tour.is_shown(skill_page(), "HandFXRight") and tour.is_shown(skill_page(), "scrollMask"), "the slots wait for a tap")
    picture("skills-wear")
    tour.tap(skill_page(), "clickOnRight")
    slots_agree(0, CURTAIN)
    tour.equal(tour.text(skill_page(), "rightTitle"), skill_name(CURTAIN), "the right slot shows it")
    tour.check(not tour.is_shown(skill_page(), "scrollMask"), "the list scrolls again")
end

--- The raise's bar counts no more than it holds, what the picks bring past it apart: "80/20" read as a bar four times full.
local function bar_holds(what)
    local shown = tour.text(GRADE, "exp")
    local have, need = shown:match("(%d+)/(%d+)")
    tour.check(have ~= nil and tonumber(have) <= tonumber(need), "%s: the bar reads %s", what, shown)
    return shown
end

--- Books of two kinds stand side by side in the raise's grid, each with its name and gift under it, neither over the other.
local function books_side_by_side()
    GMConsolePageCSTool.OnAddItem(LOOSE_PAGE .. ",3;" .. NOTEBOOK .. ",1;")
    close_reward("noAdDirect")
    tour.tap(first_row(), "buttonUpdate")
    tour.wait_panel(GRADE)
    tour.sleep(0.5)
    local grid = tour.find(GRADE, "Content").Transform
    tour.check(grid.Children.Count >= 2, "the raise lists %d books, not two kinds", grid.Children.Count)
    clear.check("books of two kinds side by side")
    picture("skill-books-side-by-side")
    tour.tap(GRADE, "close")
    tour.wait_closed(GRADE)
end

local function raise_skill()
    local before = books()
    GMConsolePageCSTool.OnAddItem(THICK_BOOK .. "," .. BOOKS .. ";")
    close_reward("noAdDirect")
    tour.wait(function() return books() == before + BOOKS and server_bag(THICK_BOOK) == books() end, 3, "the books on both sides")
    tour.check(tour.is_shown(first_row(), "updateRed"), "the line says that it can rise")
    main.apart(tour.find(first_row(), "updateSlider"), tour.find(first_row(), "buttonUpdate"), "the line's bar and its button")

    tour.tap(first_row(), "buttonUpdate")
    tour.wait_panel(GRADE)
    tour.sleep(0.5)
    local grid = tour.find(GRADE, "Content").Transform
    tour.check(not tour.is_shown(GRADE, "empty") and grid.Children.Count >= 1, "the panel lists the books")
    tour.check(not tour.is_shown(GRADE, "gradeLight"), "nothing picked, nothing to send")
    -- Each book is told apart by its name and what a copy gives, under its cell.
    for i = 0, grid.Children.Count - 1 do
        local book = grid:GetChild(i).SceneObject
        if book.ActiveSelf then
            tour.check(tour.text(book, "name") ~= "" and tour.text(book, "gives") ~= "", "book %d has no name", i + 1)
            main.apart(tour.find(book, "name"), tour.find(book, "bg1"), "a book's name and its cell")
        end
    end
    local cell = grid:GetChild(0).SceneObject
    tour.tap(cell, "add")
    tour.check(tour.is_shown(GRADE, "gradeLight"), "a pick can be sent")
    -- The picked cell's button that puts a copy back stands on its corner, whole within the list that clips the books.
    local view, minus = tour.find(GRADE, "ScrollView").Transform.CanvasRect, tour.find(cell, "remove").Transform.CanvasRect
    tour.check(minus.X >= view.X and minus.Y >= view.Y and minus.XMax <= view.XMax and minus.YMax <= view.YMax,
        "the button that puts a book back is cut off: %.0f,%.0f to %.0f,%.0f in %.0f,%.0f to %.0f,%.0f",
        minus.X, minus.Y, minus.XMax, minus.YMax, view.X, view.Y, view.XMax, view.YMax)
    bar_holds("a book that brings more than the level needs")
    picture("skill-upgrade")
    tour.tap(cell, "remove")
    tour.check(not tour.is_shown(GRADE, "gradeLight"), "a pick taken back leaves nothing to send")
    tour.tap(GRADE, "onekeyLight")
    tour.check(tour.is_shown(GRADE, "gradeLight"), "one key picks enough for the next level")
    local held = books()
    tour.tap(GRADE, "gradeLight")
    tour.wait(function()
        return skills():GetSkillLv(CURTAIN) == 2 and server_skill(CURTAIN).CurLv == 2 and server_slot(RIGHT).Lv == 2
    end, 3, "the skill at level 2 on both sides")
    tour.equal(books(), held - 1, "one book spent")
    tour.equal(server_bag(THICK_BOOK), books(), "the server's books")
    tour.equal(server_skill(CURTAIN).Exp, 230, "the experience kept at the cap")
    tour.equal(skills():GetLevel(RIGHT), 2, "the slot takes the level")
    tour.sleep(0.3)
    tour.check(tour.is_shown(GRADE, "tip"), "no word of the experience gained")
    -- The word of it keeps off the books, whose names and gifts it would hide.
    main.apart(tour.find(GRADE, "tip"), tour.find(GRADE, "books"), "the experience gained and the books")
    clear.check("the experience gained")
    -- At the cap the level says that it is one: the next level beside it waits for a higher cap.
    tour.equal(tour.text(GRADE, "levelValue"), (main.words(700053):gsub("{0}", "2"):gsub("{1}", "2")), "the level at the cap")
    -- The next level, past the cap, says at which player level it opens: the next one, which raises the cap.
    local opens = main.words("skills.grade.opens"):gsub("{0}", ""):gsub("{1}", "3"):gsub("{2}", tostring(user():GetUserLevel() + 1))
    local shown = bar_holds("the experience kept at the cap")
    tour.check(shown:sub(-#opens) == opens, "the bar at the cap reads %s, not when level 3 opens", shown)
    picture("skill-at-cap")

    -- The player's level 3 allows no more: a pick and the buttons say so, and nothing is sent.
    tour.tap(grid:GetChild(0).SceneObject, "add")
    toast_is(3283)
    tour.check(main.clear_of_notices(GRADE, { "ribbon", "close" }) > 0, "no toast at the cap")
    main.apart(tour.find(GRADE, "books"), tour.find(GRADE, "buttons"), "the raise's books and its buttons")
    tour.tap(GRADE, "onekeyBlack")
    toast_is(3282)
    -- The server refuses it too, when it is asked all the same.
    local packet = CTS_SKILLSTRONG_MSG_PF.CreatePacket()
    local pair = KeyNum()
    pair.Key, pair.Num = THICK_BOOK, 1
    packet:GetMessage().SkillId = CURTAIN
    packet:GetMessage().Kv:Insert(0, pair)
    packet:SendPacket()
    toast_is(2000000 + ErrorCode.SKILL_LEVEL_ERROR, "the server's refusal at the cap")
    tour.equal(server_skill(CURTAIN).CurLv, 2, "the cap holds on the server")
    tour.equal(skills():GetSkillLv(CURTAIN), 2, "the cap holds in the game")
    tour.equal(server_bag(THICK_BOOK), books(), "the books after the refusal")
    tour.tap(GRADE, "close")
    tour.wait_closed(GRADE)
    books_side_by_side()
end

--- Once the player's level lets the skill rise, the experience kept at the cap pays for the next level: no book is spent.
local function raise_from_kept()
    local level = user():GetUserLevel()
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
    tour.wait(function() return user():GetUserLevel() == level + 1 and login.record().Level == level + 1 end, 3, "the level's rise")
    open_page("skill", 3)
    tour.check(tour.is_shown(first_row(), "updateRed"), "the line says that it can rise")
    tour.tap(first_row(), "buttonUpdate")
    tour.wait_panel(GRADE)
    tour.sleep(0.5)
    tour.check(tour.is_shown(GRADE, "gradeLight"), "the kept experience can be sent with no book picked")
    bar_holds("the kept experience")
    picture("skill-kept-raise")
    local held = books()
    tour.tap(GRADE, "gradeLight")
    tour.wait(function()
        return skills():GetSkillLv(CURTAIN) == 3 and server_skill(CURTAIN).CurLv == 3 and server_slot(RIGHT).Lv == 3
    end, 3, "the skill at level 3 on both sides")
    tour.equal(server_skill(CURTAIN).Exp, 180, "what the kept experience leaves")
    tour.equal(books(), held, "no book spent")
    tour.equal(server_bag(THICK_BOOK), books(), "the server's books")
    tour.sleep(0.3)
    tour.equal(tour.text(GRADE, "levelValue"), (main.words(700053):gsub("{0}", "3"):gsub("{1}", "3")), "the level at the new cap")
    tour.check(not tour.is_shown(GRADE, "gradeLight"), "nothing more to send")
    tour.tap(GRADE, "close")
    tour.wait_closed(GRADE)
end

-- Heroes

local function hero_name(id) return main.words(heroes():GetHeroSkinById(id).resNameLanId) end
local function server_hero() return login.record().SkinsInfo.CurHeroSkin.HeroSkinId end

local function choose_second_hero()
    -- The equipment page's hero button opens the selection.
    tour.tap("MainPanel", "equip")
    local gear = tour.find("MainPanel", "equipPart")
    tour.wait(function() return tour.can_tap(gear, "heroChangeBtn") end, 3, "the Gear page")
    tour.tap(gear, "heroChangeBtn")
    tour.wait_panel(ROLES)
    tour.sleep(0.6)
    tour.equal(tour.text(ROLES, "roleName"), hero_name(FIRST_HERO), "the panel opens on the battle hero")
    tour.check(tour.is_shown(ROLES, "battleDes") and not tour.is_shown(ROLES, "battleBtn"), "the battle hero's mark")
    local list = tour.find(ROLES, "Content").Transform
    tour.equal(list.Children.Count, 6, "five heroes and a place to come")
    picture("hero-selection")
    tour.tap(list:GetChild(1).SceneObject, "self")
    tour.equal(tour.text(ROLES, "roleName"), hero_name(TANSY), "a tap shows the hero that the item shows")
    tour.check(tour.is_shown(ROLES, "battleBtn") and not tour.is_shown(ROLES, "battleDes"), "an owned hero can be sent")
    tour.tap(list:GetChild(2).SceneObject, "self")
    tour.check(not tour.is_shown(ROLES, "battleBtn") and not tour.is_shown(ROLES, "battleDes"), "a hero not owned cannot")
    tour.tap(list:GetChild(1).SceneObject, "self")
    tour.sleep(0.6)
    picture("hero-selection-second")
    tour.tap(ROLES, "battleBtn")
    tour.wait(function() return heroes():GetBattledHeroId() == TANSY and server_hero() == TANSY end, 3, "the switch on both sides")
    tour.check(tour.is_shown(ROLES, "battleDes"), "the chosen hero's mark")
    tour.tap(ROLES, "returnBtn")
    tour.wait_closed(ROLES)
    -- The stage stands the hero who fights.
    local figure = tour.find("MainPanel", "warden"):GetComponent(typeof(Image)).Sprite
    tour.equal(figure and figure.Name, "hero_tansy", "the stage's figure after the switch")
end

-- Talents

local function talent_card() return tour.find(tour.find("MainPanel", TALENTS), "talentInfoContent").Transform:GetChild(0).SceneObject end
local function talent_cell() return tour.find(talent_card(), "TalentInfoItemGroup").Transform:GetChild(0).SceneObject end

local function add_point(level)
    tour.tap(talent_cell(), "addBtn")
    tour.wait(function() return talents():GetActiveTalentLv(BRIGHT_EDGE) == level end, 3, "the talent at level " .. level)
    -- The icon's flight holds the page until it lands.
    tour.sleep(1.6)
end

local function learn_talents()
    open_page("talent", 4)
    local points = talents():GetTalentSurplusPoint()
    tour.equal(points, 2, "the points of level 3")
    picture("talents")

    -- Selecting a talent opens its description and its add button; spending a point activates it.
    tour.tap(talent_cell(), "click")
    tour.sleep(0.5)
    tour.check(tour.is_shown(talent_cell(), "addBtn"), "the selected talent can take a point")
    picture("talents-popup")
    add_point(1)
    tour.equal(talents():GetTalentSurplusPoint(), points - 1, "the unspent points fall")
    add_point(2)
    tour.equal(talents():GetTalentSurplusPoint(), points - 2, "the second point")
    tour.tap(talent_cell(), "addBtn")
    toast_is(2130)
    tour.equal(talents():GetActiveTalentLv(BRIGHT_EDGE), 2, "a point came from nowhere")
    picture("talents-learned")

    -- A reset returns every point of the group, for nothing.
    local coins, diamonds = bag(COINS), bag(DIAMONDS)
    tour.tap(talent_card(), "talentTypeRefBtn")
    toast_is(2129)
    tour.equal(talents():GetTalentSurplusPoint(), points, "the reset returns the points")
    tour.equal(talents():GetActiveTalentLv(BRIGHT_EDGE), -1, "the reset empties the group")
    tour.check(bag(COINS) == coins and bag(DIAMONDS) == diamonds, "the reset cost something")
    tour.tap(talent_cell(), "click")
    tour.sleep(0.3)
    add_point(1)
    add_point(2)
    tour.equal(talents():GetTalentSurplusPoint(), 0, "every point spent again")
end

-- Battles

local function close_card()
    tour.tap(CARD, "back")
    tour.wait_closed(CARD)
end

local function passive_name(id)
    return GameGlobal.Data:GetLan(GameGlobal.Data:GetPassiveSkillData(id):GetInt(PassiveSkillColumn.Name:GetHashCode()))
end

--- The hero's attack, as the run built them from the player's growth, with nothing of the run's own yet.
local function enter_battle()
    battle.choices = "leave"
    local hero = battle.enter()
    tour.equal(hero.HeroId, TANSY, "the battle's hero is the one chosen")
    tour.equal(heroes():GetBattledHeroId(), TANSY, "the game's battle hero")
    -- The battle wears the slot at one level above the page's, within the player's level.
    local skill = hero.logicController:GetActiveSkill(1)
    tour.equal(skill.SkillId, CURTAIN, "the battle's right skill")
    tour.equal(skill.Level, math.min(skills():GetLevel(RIGHT) + 1, user():GetUserLevel()), "the battle's skill level")
    return hero, hero.mState:GetIntAttr(AttrDef.Attack)
end

--- Casts the right slot's skill at the level it was worn at.
local function cast_right_skill(hero)
    local logic = hero.logicController
    local skill = logic:GetActiveSkill(1)
    hero.mState:InitEg()
    tour.wait(function() return logic:CanUseSkill(1) == SkillUse.Usable end, 30, "the skill to be ready")
    logic:TryUseSkill(1)
    tour.frames(2)
    GameGlobal.EVDispatcher:Dispatch(UIEvent.SKILL_JOY_TOUCH_END)
    tour.wait(function() return skill.IsCDState end, 3, "the cast")
    tour.equal(skill.Level, tour.memo.skill_level, "the cast skill's level")
end

--- Goes back to the main screen and gives the run up.
local function give_up()
    battle.leave()
    tour.wait_panel("TipPanel")
    tour.tap("TipPanel", "cancel")
    tour.wait_closed("TipPanel")
    -- The main screen comes back on the page it was left on.
    tour.wait(function() return tour.can_tap("MainPanel", "talent") end, 15, "the main screen")
end

local function skill_cards()
    -- A tap on an offered skill's picture tells what it does, and the offer waits under it.
    local offered = battle.offer()
    tour.tap(tour.find("BattleSelectPanel", "column1"), "skillInfo")
    tour.wait_panel(CARD)
    tour.sleep(0.3)
    tour.equal(tour.text(CARD, "nameAndCD"), passive_name(offered[1]), "the offered skill's card")
    picture("skill-card-offer")
    close_card()
    tour.check(tour.is_open("BattleSelectPanel"), "the offer waits under the card")
    tour.equal(battle.pick(1), offered[1], "a tap on the card still takes it")
    tour.wait_closed("BattleSelectPanel")

    -- And from the pause panel, for the skills that the run holds.
    battle.run():AddPassiveSkill(WHETSTONE, 1, 1)
    tour.press("Escape")
    tour.wait_panel(PAUSE)
    local icons = tour.find(tour.find(PAUSE, "pSkillGroup"), "Content").Transform
    tour.check(icons.Children.Count > 1, "the pause panel lists the skill after the hero's own")
    tour.tap(icons:GetChild(icons.Children.Count - 1).SceneObject)
    tour.wait_panel(CARD)
    tour.sleep(0.3)
    tour.equal(tour.text(CARD, "nameAndCD"), passive_name(WHETSTONE), "the card's name")
    tour.equal(tour.text(CARD, "title"), main.words("skills.info.title"), "the skill card's title")
    tour.check(tour.is_shown(CARD, "bg1") and not tour.is_shown(CARD, "bg4") and not tour.is_shown(CARD, "bg3"), "one frame")
    tour.check(tour.text(CARD, "des") ~= "", "the card's description")
    picture("skill-card")
    close_card()

    -- The talents that the hero brought are listed too, each with its card at the level learned.
    local talent_icons = tour.find(tour.find(PAUSE, "aTalentGroup"), "Content").Transform
    tour.equal(talent_icons.Children.Count, 1, "the talents in the pause panel")
    tour.tap(talent_icons:GetChild(0).SceneObject)
    tour.wait_panel(CARD)
    tour.sleep(0.3)
    local learned = user():GetTalentActiveData()[0]
    tour.equal(learned.curLv, 2, "the run's talent level")
    tour.equal(tour.text(CARD, "nameAndCD"), learned:GetName(), "the talent card's name")
    tour.check(tour.is_shown(CARD, "bg3") and not tour.is_shown(CARD, "bg1"), "the talent's frame")
    tour.equal(tour.text(CARD, "title"), main.words("skills.info.talent_title"), "the talent card's title")
    tour.equal(tour.text(CARD, "des"), learned:GetTskillDataDes(), "the talent card's words")
    picture("skill-card-talent")
    close_card()
    tour.check(tour.is_open(PAUSE) and GameLogic.Pause, "the battle stays paused under the card")
    tour.press("Escape")
    tour.wait_closed(PAUSE)
end

-- The tour

login.enter()
main.wait_ready()
-- The console's button would stand in every picture.
if tour.run >= 3 then GMConsoleMod.Instance:SetVisible(false) end

if tour.run == 1 then
    attributes_when_short()
    tour.check(tour.is_shown(tour.find("MainPanel", "mailBtnGo"), "redPoint"), "no red point for the welcome")
    picture("mail-button")
    welcome_mail()
    hero_mail()
    claim_all_and_clear()
    expiry()

    -- Without the server's setting a developer command changes nothing, on either side.
    local level = user():GetUserLevel()
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
    tour.frames(5)
    tour.equal(user():GetUserLevel(), level, "the game's level after a refused command")
    tour.equal(login.record().Level, level, "the server's level after a refused command")

    attributes()
    renames()
    tour.memo.language = switch_language(true)
    close_profile()
    tour.restart { stored_language = true }
elseif tour.run == 2 then
    -- The name and the language outlast a restart that leaves the game to its own choice of language.
    tour.equal(user().UserName, NAME, "the name over a restart")
    tour.equal(login.record().Name, NAME, "the server's name over a restart")
    tour.equal(tour.text(TOP, "nameDes"), NAME, "the top bar's name over a restart")
    tour.equal(LanguageUtil.LanguageIndex, tour.memo.language, "the language in force over a restart")
    tour.equal(tour.text(tour.find("MainPanel", "mailBtnGo"), "name"), main.words("mail.button"), "the main screen's words over a restart")
    open_profile()
    names_are_plain(NAME, "over a restart")
    -- Back to the tour's language, by the same road.
    switch_language(false)
    close_profile()
    tour.restart { dev = true }
elseif tour.run == 3 then
    -- With the server's debug commands on, the console's commands reach both sides: a level more each.
    for _ = 1, 2 do
        local level = user():GetUserLevel()
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, tostring(level + 1))
        tour.wait(function() return user():GetUserLevel() ~= level end, 3, "the level's rise")
        tour.frames(5)
        tour.equal(user():GetUserLevel(), level + 1, "the game's level")
        tour.equal(login.record().Level, level + 1, "the server's level")
    end

    raise_answer_lost()

    -- And a mail sent from the console, which the heartbeat announces.
    local _, before = server_mails()
    GMAction.RequestGMCommond(GMAction.GMDefine.SEND_MAIL, "From the wings\nA note from the stage manager.")
    tour.wait(function() return select(2, server_mails()) == before + 1 end, 3, "the console's mail")
    open_list()
    tour.equal(mail():GetMailEntryDataList().Count, before + 1, "the console's mail in the game's list")
    close_list()
    paid_rename()
    -- The talent tab opens with the next start.
    tour.restart {}
elseif tour.run == 4 then
    wear_and_unload()
    raise_skill()
    tour.memo.skill_level = skills():GetLevel(RIGHT) + 1
    choose_second_hero()

    -- A battle before any talent is learned, for the hero's own stats. Its offer is declined, so that it gives nothing.
    local hero, attack = enter_battle()
    tour.memo.attack = attack
    battle.choices = "decline"
    tour.wait_closed("BattleSelectPanel")
    cast_right_skill(hero)
    tour.sleep(0.5)
    picture("battle-second-hero")
    give_up()

    learn_talents()
    tour.restart {}
else
    -- What was learned and chosen outlasts a restart.
    tour.equal(skills():GetSkillLv(CURTAIN), 2, "the skill's level after a restart")
    tour.equal(server_skill(CURTAIN).CurLv, 2, "the server's skill level after a restart")
    tour.equal(skills():GetSkillId(RIGHT), CURTAIN, "the slot after a restart")
    tour.equal(heroes():GetBattledHeroId(), TANSY, "the battle hero after a restart")
    tour.equal(talents():GetActiveTalentLv(BRIGHT_EDGE), 2, "the talent after a restart")
    tour.equal(talents():GetTalentSurplusPoint(), 0, "the points after a restart")
    open_page("skill", 3)
    tour.equal(tour.text(skill_page(), "rightTitle"), skill_name(CURTAIN), "the page after a restart")
    open_page("talent", 4)
    tour.equal(tour.text(talent_cell(), "lvTxt"), "2/5", "the talent page after a restart")

    -- The next run's hero carries the talents: two levels of Bright Edge, and nothing else has changed.
    local hero, attack = enter_battle()
    tour.equal(attack, tour.memo.attack + 2 * BRIGHT_EDGE_ATTACK, "the run's attack with the talents")
    cast_right_skill(hero)
    skill_cards()
    give_up()
    raise_from_kept()
end
