--!dev
-- The game is killed outright while a request that changes the record is on its way, `--set kills=N` times: a rename,
-- a mail's attachment claimed, a hard-mode entry and a layer's clear, a weapon taken off, a skill worn or taken off and
-- a hero switched. Often the reply is late, which widens the moment between the question and its answer; with
-- `--set full=1`, on a tiny disk of its own, the disk is full at half of them. After each start both sides hold one
-- record: the books, the worn gear and skills, the hero, the name and the mailbox; coins never fall, and an entry that
-- the server took, whose run the game never began, is taken up by the next entry for nothing.
local battle = require "lib/battle"
local claiming = require "lib/claiming"
local errands = require "lib/errands"
local gear = require "lib/gear"
local hard = require "lib/hard"
local login = require "lib/login"
local main = require "lib/main"
local sides = require "lib/sides"
local visitor = require "lib/visitor"

local COINS, DIAMONDS, TICKET, MAIL = 1, 2, 200, "MailPanel"
local memo, kills = tour.memo, tour.args.kills or 4
local BALLAST, SPARE, LARGEST_DISK = tour.data .. "/ballast", tour.data .. "/spare", 64 << 20
math.randomseed(tour.seed, tour.run)
-- The disk that was full when the game was killed has room again.
if memo.full then os.remove(BALLAST) end

--- Fills the disk but for a few pages, held aside until the tour's own notes need them.
local function fill()
    local spare = assert(io.open(SPARE, "wb"))
    spare:write(("x"):rep(8192))
    spare:close()
    local file, block = assert(io.open(BALLAST, "wb")), ("x"):rep(4096)
    file:setvbuf("no")
    while file:write(block) do tour.check(file:seek() < LARGEST_DISK, "this disk is not a tiny one") end
    file:close()
end

local quiet, sorted, worn, mailboxes = sides.quiet, sides.sorted, sides.worn, sides.mailboxes
local sending = claiming.sending
local function user_id() return ClientPlayer.MainPlayer.UserId end
local function bag() return main.module(BagModule) end

--- The worn skills on each side, as one line.
local function skills()
    local here, there, slots = {}, {}, main.module(SkillModule)
    for slot in tour.each(login.record().AskillPos) do
        there[#there + 1] = ("%d:%d"):format(slot.Pos, slot.SkillId)
        here[#here + 1] = ("%d:%d"):format(slot.Pos, slots:GetSkillId(slot.Pos))
    end
    return sorted(here), sorted(there)
end

local function heroes() return main.module(HeroModule) end
local function hero_on_record() return login.record().SkinsInfo.CurHeroSkin.HeroSkinId end

local function agree(what)
    quiet()
    visitor.check_books()
    tour.equal(select(1, worn()), select(2, worn()), what .. ": the worn gear")
    tour.equal(select(1, skills()), select(2, skills()), what .. ": the worn skills")
    tour.equal(heroes():GetBattledHeroId(), hero_on_record(), what .. ": the hero")
    tour.equal(main.module(UserModule).UserName, login.record().Name, what .. ": the name")
end

local function open_mailbox()
    tour.tap("MainPanel", "mailBtnGo")
    tour.wait_panel(MAIL)
    quiet()
end

local function close_mailbox()
    tour.wait(function() return not tour.is_open("SimpleTipPanel") end, 10, "the tip to go")
    if tour.is_open("BattleRewardPanel") then main.close_reward() end
    tour.tap(MAIL, "closedBtn")
    tour.wait_closed(MAIL)
end

local function hard_mode()
    local season = main.module(DifficultChapterModule)
    season:SendDiffBattleMainMsg()
    tour.wait(function() return season:HasServerData() end, 5, "the season")
    return season
end

-- Each: what is made ready before the kill is armed, and the request that it cuts into.
local CASES = {
    {
        name = "rename",
        go = function() main.module(LevelInfoUIModule):SendGetChangeNameConfirmPacket(("Lamp %d %d"):format(tour.seed, tour.run)) end,
    },
    {
        name = "mail claim",
        prepare = function()
            local body = DMailBody()
            body.Entry = DMailEntry()
            body.Entry.Title = "For the kill " .. tour.run
            local pair = KeyNum()
            pair.Key, pair.Num = COINS, 25
            body.Attachments:Insert(0, pair)
            tour.check(tour.server:SendMail(user_id(), body, TimeSpan.FromHours(48)), "the mail was not sent")
            visitor.go_home()
            open_mailbox()
        end,
        go = function() tour.tap(MAIL, "claimOneKeyBtn") end,
    },
    {
        name = "hard-mode entry",
        prepare = function()
            if bag():GetItemCount(TICKET) < 1 then errands.earn(TICKET, 2) end
            hard_mode():SetSelectLayer(1)
        end,
        go = function() main.module(DifficultChapterModule):SendDiffBattleEnterMsg() end,
    },
    {
        -- The report of a layer's clear, as the hero walks out of the champion's room.
        name = "hard-mode win",
        spread = 120,
        prepare = function()
            if bag():GetItemCount(TICKET) < 1 then errands.earn(TICKET, 2) end
            hard.run_to_the_door()
        end,
        go = function()
            tour.spawn(function()
                battle.walk_to(0, (GameLogic.MapCreator:GetHeight() / 2 + 1) * GameLogic.GLOBAL_Z_SCALE, function()
                    return tour.is_open("BattleDifficultOverPanel")
                end)
            end)
        end,
    },
    {
        name = "take-off",
        prepare = function()
            if gear.hole(1).Id > 0 then return end
            local piece = gear.best_for(1)
            tour.check(piece ~= nil, "no weapon is left in the bag")
            GameGlobal.UIController:GetUIController(UIConst.MainPanel):SendGetOnEquipMessage(1, piece.id)
            quiet()
        end,
        go = function() GameGlobal.UIController:GetUIController(UIConst.MainPanel):SendGetOnEquipMessage(1, -1) end,
    },
    {
        -- The skill owned is taken off its slot, or worn on the left one.
        name = "skill worn",
        go = function()
            local slots, owned = main.module(SkillModule), login.record().SkillsInfo.Skills
            tour.check(owned.Count > 0, "no skill is owned")
            for pos = 1, 2 do
                if slots:GetSkillId(pos) ~= 0 then return SkillsPage.SendSkillPutOnCTSMsg(pos, 0) end
            end
            SkillsPage.SendSkillPutOnCTSMsg(1, owned[0].SkillId)
        end,
    },
    {
        name = "hero switch",
        go = function()
            local now = heroes():GetBattledHeroId()
            heroes():RequestChangeHeroSkin(now, now == 1 and 2 or 1)
        end,
    },
}

login.enter()
-- A run that the game had begun before the kill, stored or not; one never stored forfeits what it cost.
local begun = GameGlobal.DB.BattleTable:Get() ~= nil
visitor.go_home()
if tour.run == 1 then
    -- A run stores actions, so that the server's record no longer counts the account as new.
    visitor.set_out()
    visitor.go_home()
    errands.grow { hard_mode = true }
    tour.check(main.module(UserModule):GetUserChapterPId() >= 4, "the hard mode is not open")
    -- A second hero, bought for diamonds, to switch to and from.
    errands.earn(DIAMONDS, 20000)
    heroes():RequestActiveHeroSkin(2, 2, "a second hero")
    tour.wait(function() return heroes():GetHeroSkinById(2).has and not sending() end, 10, "the second hero")
    visitor.go_home()
end

if memo.case then
    local what = ("start %d, after a kill in the %s"):format(tour.run, memo.case)
    agree(what)
    open_mailbox()
    local here, there = mailboxes()
    tour.equal(here, there, what .. ": the mailbox")
    close_mailbox()
    visitor.go_home()
    if memo.case == "mail claim" then
        -- Claimed on the server, the coins are in the game's bag; unclaimed, the mail still waits with them.
        local coins = bag():GetCurrencyCount(COINS)
        tour.check(coins >= memo.coins, "%s: the coins fell from %d to %d", what, memo.coins, coins)
    end
    if memo.case == "hard-mode entry" then
        local season = hard_mode()
        local tickets, entries = bag():GetItemCount(TICKET), 0
        tour.check(tickets >= memo.tickets - 1, "%s: %d tickets spent", what, memo.tickets - tickets)
        -- A run that the game began has been played out on the way home, on the ticket that it spent: the next entry
        -- pays for its own.
        if begun and tickets < 1 then
            errands.earn(TICKET, 1)
            tickets = bag():GetItemCount(TICKET)
        end
        -- An entry that the server took, and whose run the game never began, leaves that run paid for: the next entry
        -- takes it up for nothing.
        local heard = tour.listen(UIEvent.UE_ENTER_DIFFICULT_SUCC, function() entries = entries + 1 end)
        season:SetSelectLayer(1)
        season:SendDiffBattleEnterMsg()
        quiet()
        heard.stop()
        tour.equal(entries, 1, what .. ": the entries heard after the start")
        local spent = tickets - bag():GetItemCount(TICKET)
        if begun then
            tour.check(spent <= 1, "%s: the next entry spent %d tickets", what, spent)
        else
            tour.equal(spent, tickets < memo.tickets and 0 or 1, what .. ": the tickets that the next entry spent")
        end
        visitor.go_home()
        agree(what .. ", and the entry after it")
    end
    print(("%s%s, both sides agree: %s, skills %s, hero %d"):format(what, memo.full and " on a full disk" or "", main.module(UserModule).UserName,
        select(2, skills()), hero_on_record()))
end
if tour.run > kills then return end

local case = CASES[(tour.seed + tour.run) % #CASES + 1]
if case.prepare then case.prepare() end
quiet()
memo.case, memo.coins, memo.tickets = case.name, bag():GetCurrencyCount(COINS), bag():GetItemCount(TICKET)
-- With `--set full=1` on a tiny disk of its own, half the time the disk is full when the request leaves.
memo.full = tour.args.full and math.random() < 0.5
if memo.full then
    -- The one error that a full disk makes in play: any other, an exception among them, is a fault.
    tour.allow_error("The game could not be saved, and will keep trying")
    fill()
end
if math.random() < 0.5 then tour.lag_link(math.random(2, 20)) end
case.go()
if case.spread then tour.frames(math.random(0, case.spread)) end
if memo.full then
    -- Long enough for the reply to come and fail to be stored.
    tour.frames(math.random(0, 60))
    os.remove(SPARE)
end
tour.kill_within(math.random(0, 110), 2)
tour.sleep(60)
