--!dev
-- Every batch's first reply is lost on the way, after the server has answered it, and the game sends the batch again.
-- Through a table of what changes the record (a piece taken off, a mail claimed and cleared, a rename, a hard-mode entry
-- and a win, and the claims, purchases, payments, merges, gift boxes and the kite flight of the fault runs), each is done
-- once so: the game shows what the server did, and both sides then hold one record. `--set all=1` plays every errand
-- that is ready; without it, the first of each kind. Then the game's own requests again, each with its reply never
-- coming: the game times out, and the resync that follows leaves both sides with what the server did; the win's result
-- panel comes with the answer to its retry.
local battle = require "lib/battle"
local claiming = require "lib/claiming"
local errands = require "lib/errands"
local gear = require "lib/gear"
local hard = require "lib/hard"
local login = require "lib/login"
local main = require "lib/main"
local sides = require "lib/sides"
local visitor = require "lib/visitor"

local COINS, TICKET, MAIL, RESULT = 1, 200, "MailPanel", "BattleDifficultOverPanel"
-- The mailbox is compared once the game has listed it.
local mailbox_shown = false
local lost = 0
math.randomseed(tour.seed)
-- The labour festival is on, with its calendar, its exchange, its machine and its kite.
tour.move_calendar(7)

local quiet, worn, mailboxes = sides.quiet, sides.worn, sides.mailboxes
local sending = claiming.sending
local function user_id() return ClientPlayer.MainPlayer.UserId end
local function mail() return main.module(MailUIModule) end
local function screen() return GameGlobal.UIController:GetUIController(UIConst.MainPanel) end

--- Both sides hold one record: the books of the fault runs, the worn gear, the name, the mailbox once it is shown,
--- and the daily tasks once the game has listed them.
local function agree(what)
    quiet()
    visitor.check_books()
    local here, there = claiming.daily_claims()
    if here then tour.equal(here, there, what .. ": the daily tasks claimed") end
    tour.equal(select(1, worn()), select(2, worn()), what .. ": the worn gear")
    tour.equal(main.module(UserModule).UserName, login.record().Name, what .. ": the name")
    if mailbox_shown then
        local here, there = mailboxes()
        tour.equal(here, there, what .. ": the mailbox")
    end
    tour.check(not tour.is_open("WaitingPanel"), "%s: the waiting panel stays up", what)
end

local function send_mail(title, coins)
    local body = DMailBody()
    body.Entry = DMailEntry()
    body.Entry.Title = title
    local pair = KeyNum()
    pair.Key, pair.Num = COINS, coins
    body.Attachments:Insert(0, pair)
    tour.check(tour.server:SendMail(user_id(), body, TimeSpan.FromHours(48)), "the mail was not sent")
end

--- Sends a mail of coins, opens the mailbox and claims it there.
local function claim_mail(title)
    send_mail(title, 25)
    tour.tap("MainPanel", "mailBtnGo")
    tour.wait_panel(MAIL)
    quiet()
    local coins = main.module(BagModule):GetCurrencyCount(COINS)
    tour.tap(MAIL, "claimOneKeyBtn")
    main.close_reward()
    quiet()
    tour.check(main.module(BagModule):GetCurrencyCount(COINS) >= coins + 25, "the claim gave nothing in the game")
end

--- Plays a hard-mode run on the first layer up to the champion's fall: the win is reported at the door.
local function hard_run_to_the_door()
    hard.run_to_the_door()
    quiet()
end

--- Walks out of the champion's room and waits for the result panel, trying again whenever the game asks to. Returns
--- whether it asked.
local function take_the_win()
    local asked = false
    battle.walk_to(0, (GameLogic.MapCreator:GetHeight() / 2 + 1) * GameLogic.GLOBAL_Z_SCALE, function()
        return tour.is_open(RESULT) or tour.is_open("TipPanel")
    end)
    tour.wait(function()
        if tour.is_open("TipPanel") and tour.can_tap("TipPanel", "sure") then
            asked = true
            tour.tap("TipPanel", "sure")
        end
        return tour.is_open(RESULT)
    end, 60, "the result panel")
    tour.sleep(1)
    tour.check(tour.is_shown(RESULT, "win"), "the result panel does not show the win")
    tour.tap(RESULT, "skip")
    tour.wait(function() return not GameLogic.InGame end, 10, "the way back")
    main.wait_ready()
    return asked
end

--- What a player does that only this run plays, each with what the game must show once its reply has come.
local OWN = {
    {
        name = "take-off",
        go = function()
            local piece = gear.hole(1).Id
            tour.check(piece > 0, "no weapon is worn")
            screen():SendGetOnEquipMessage(1, -1)
            quiet()
            tour.equal(math.max(0, gear.hole(1).Id), 0, "the weapon is still worn in the game")
        end,
    },
    {
        name = "mail claim",
        go = function()
            claim_mail("For the lost replies")
            mailbox_shown = true
        end,
    },
    {
        name = "mail clear",
        go = function()
            local before = mail():GetMailEntryDataList().Count
            tour.tap(MAIL, "clearBtn")
            quiet()
            tour.check(mail():GetMailEntryDataList().Count < before, "the clear left every mail listed")
            local here, there = mailboxes()
            tour.equal(here, there, "the mailbox after the clear")
            tour.tap(MAIL, "closedBtn")
            tour.wait_closed(MAIL)
        end,
    },
    {
        name = "rename",
        go = function()
            main.module(LevelInfoUIModule):SendGetChangeNameConfirmPacket("Lamp " .. tour.seed)
            quiet()
            tour.equal(main.module(UserModule).UserName, "Lamp " .. tour.seed, "the name in the game")
        end,
    },
    {
        name = "hard-mode entry",
        go = function()
            local season, entries = main.module(DifficultChapterModule), 0
            season:SendDiffBattleMainMsg()
            tour.wait(function() return season:HasServerData() end, 5, "the season")
            local tickets = main.module(BagModule):GetItemCount(TICKET)
            local heard = tour.listen(UIEvent.UE_ENTER_DIFFICULT_SUCC, function() entries = entries + 1 end)
            season:SetSelectLayer(1)
            season:SendDiffBattleEnterMsg()
            quiet()
            heard.stop()
            tour.equal(entries, 1, "the entries heard")
            tour.equal(main.module(BagModule):GetItemCount(TICKET), tickets - 1, "the tickets after the entry")
        end,
    },
    {
        name = "hard-mode win",
        go = function()
            -- The run that the entry above paid for.
            hard_run_to_the_door()
            take_the_win()
        end,
    },
}

--- Waits for the batch whose reply never comes to time out, and for the resync that follows it.
local function timed_out(spent)
    tour.wait(spent, 10, "the batch that times out")
    tour.wait(function()
        return not sending() and not GameGlobal.DB.CustomTable:GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG)
    end, 60, "the resync after the time-out")
    quiet()
end

local function enter_hard_mode(season)
    local entries = 0
    local heard = tour.listen(UIEvent.UE_ENTER_DIFFICULT_SUCC, function() entries = entries + 1 end)
    season:SetSelectLayer(1)
    season:SendDiffBattleEnterMsg()
    return function()
        heard.stop()
        return entries
    end
end

--- Opens the daily tasks from the main screen and claims a task, or a box when no task waits, with its reply never
--- coming: the claim is granted on the server, and the resync must show it so.
local function claim_daily_timed_out()
    claiming.side_button("everyDayTaskGo", { "activeDir" })
    tour.tap("MainPanel", "everyDayTaskGo")
    tour.wait_panel("DayTaskPanel")
    quiet()
    tour.sleep(0.6)
    local task, box = claiming.daily_task(1), claiming.daily_box(1)
    local spent
    if task and tour.can_tap(task, "ButtonGet") then
        spent = tour.time_out_next_reply()
        tour.tap(task, "ButtonGet")
    else
        for n = 1, 5 do
            box = claiming.daily_box(n)
            if box and tour.is_shown(box, "red") then break end
            box = nil
        end
        tour.check(box ~= nil, "no daily task nor box waits to be claimed")
        tour.tap(box, "boxButton")
        tour.wait_panel("BattleRewardPanel")
        tour.sleep(0.6)
        spent = tour.time_out_next_reply()
        tour.tap("BattleRewardPanel", "noAdDirect")
    end
    return spent
end

--- The game's own requests, each with its reply never coming.
local TIMED_OUT = {
    {
        name = "daily task",
        go = function()
            timed_out(claim_daily_timed_out())
            tour.wait(function() return not tour.is_open("SimpleTipPanel") end, 10, "the tip to go")
            if tour.is_open("BattleRewardPanel") then main.close_reward() end
            tour.tap("DayTaskPanel", "ButtonClose")
            tour.wait_closed("DayTaskPanel")
        end,
    },
    {
        name = "take-off",
        go = function()
            -- A weapon is worn again from no panel at all, and the gear page shows it.
            local piece = gear.best_for(1)
            tour.check(piece ~= nil, "no weapon is left in the bag")
            screen():SendGetOnEquipMessage(1, piece.id)
            quiet()
            tour.equal(gear.hole(1).Id, piece.id, "the weapon worn again in the game")
            local spent = tour.time_out_next_reply()
            screen():SendGetOnEquipMessage(1, -1)
            timed_out(spent)
            tour.equal(math.max(0, gear.hole(1).Id), 0, "the weapon is still worn in the game")
        end,
    },
    {
        name = "mail clear",
        go = function()
            claim_mail("For the time-out")
            local before = mail():GetMailEntryDataList().Count
            local spent = tour.time_out_next_reply()
            tour.tap(MAIL, "clearBtn")
            timed_out(spent)
            tour.check(mail():GetMailEntryDataList().Count < before, "the clear left every mail listed")
            local here, there = mailboxes()
            tour.equal(here, there, "the mailbox after the clear")
            tour.wait(function() return not tour.is_open("SimpleTipPanel") end, 10, "the tip to go")
            tour.tap(MAIL, "closedBtn")
            tour.wait_closed(MAIL)
        end,
    },
    {
        name = "rename",
        go = function()
            local spent = tour.time_out_next_reply()
            main.module(LevelInfoUIModule):SendGetChangeNameConfirmPacket("Wick " .. tour.seed)
            timed_out(spent)
            tour.equal(main.module(UserModule).UserName, "Wick " .. tour.seed, "the name in the game")
        end,
    },
    {
        name = "hard-mode win",
        go = function()
            -- Before the entry below, which leaves a run paid for and not played, and with a ticket for it.
            errands.earn(TICKET, 1)
            hard_run_to_the_door()
            local spent = tour.time_out_next_reply()
            tour.check(take_the_win(), "the game did not ask to report the win again")
            tour.check(spent(), "the win's report did not time out")
        end,
    },
    {
        name = "hard-mode entry",
        go = function()
            local season = main.module(DifficultChapterModule)
            local tickets = main.module(BagModule):GetItemCount(TICKET)
            local spent = tour.time_out_next_reply()
            local entries = enter_hard_mode(season)
            timed_out(spent)
            tour.equal(entries(), 0, "the entries heard of the one that timed out")
            local paid = main.module(BagModule):GetItemCount(TICKET)
            tour.check(paid >= tickets - 1, "the entry that timed out spent %d tickets", tickets - paid)
            -- The next entry takes up the run that is paid for.
            entries = enter_hard_mode(season)
            quiet()
            tour.equal(entries(), 1, "the entries heard after the time-out")
            tour.equal(main.module(BagModule):GetItemCount(TICKET), paid, "the tickets of the entry after the time-out")
        end,
    },
}

login.enter()
visitor.go_home()
errands.grow { hard_mode = true }
tour.check(main.module(UserModule):GetUserChapterPId() >= 4, "the hard mode is not open")

tour.lose_first_replies(true)
for _, case in ipairs(OWN) do
    -- The mail's two cases share its panel.
    if not tour.is_open(MAIL) then visitor.go_home() end
    case.go()
    agree(case.name)
    print(("%s: both sides agree"):format(case.name))
end
visitor.go_home()

local kinds = {}
for _, errand in ipairs(errands.ready()) do
    if tour.args.all or not kinds[errand.kind] then
        kinds[errand.kind] = true
        if errand.prepare then
            lost = lost + tour.lose_first_replies(false)
            errand.prepare()
            visitor.go_home()
            tour.lose_first_replies(true)
        end
        local before = errands.tally()
        errand.go()
        quiet()
        local gave = errands.change(before, errands.tally())
        visitor.go_home()
        agree(errand.name)
        print(("%s: %s, and both sides agree"):format(errand.name, gave == "" and "nothing" or gave))
    end
end
lost = lost + tour.lose_first_replies(false)
tour.check(lost > 0, "no reply was lost")
print(("replies lost: %d"):format(lost))

for _, case in ipairs(TIMED_OUT) do
    visitor.go_home()
    case.go()
    tour.lag_link(0)
    agree(case.name .. " timed out")
    print(("%s timed out: both sides agree"):format(case.name))
end
