-- The labour festival's flying game, played with the space bar against the real server: three posts passed, a crash,
-- a revive by the advert, a second crash and the doubled claim; then a forged score, which the server cuts, and a
-- refused claim, after which the game is left with time running and the main screen's music back.
local clear = require "lib/clear"
local login = require "lib/login"
local stock = require "lib/bag"
local main = require "lib/main"

local PANEL, MEDAL = "FlyBirdPanel", 98

local bag, server_bag = stock.count, stock.server_count

local function game() return GameGlobal.UIController:GetUIController(UIConst.FlyBirdPanel) end
local function module() return main.module(FlyBirdUIModule) end
local function bird_y() return game().Mediator.Bird.Transform.LocalPosition.Y end
local function music() return GameNode.BgMusicNode.Clip and GameNode.BgMusicNode.Clip.Name or "" end

-- From the game's row in the labour festival's hub, whose start's reply opens the panel over the hub.
local function start_run()
    if not tour.is_open("LaborTabPanel") then
        tour.wait(function() return tour.can_tap("MainPanel", "duanYueBtn") end, 5, "the labour button")
        tour.tap("MainPanel", "duanYueBtn")
        tour.wait_panel("LaborTabPanel")
    end
    local go = GameGlobal.UIController:GetUIController(UIConst.LaborTabPanel):RowView(ActivitiesAllFunType.LaborSmallGame).goToBtn
    tour.wait(function()
        if tour.can_tap(go) then return true end
        tour.drag(375, 400, 375, 900, 0.4, 0.2)
    end, 10, "the game's row within reach")
    tour.tap(go)
    tour.wait_panel(PANEL)
    tour.wait(function() return tour.can_tap(PANEL, "clickPlayBtn") end, 5, "the play button")
end

-- The bird's body is a circle of 36 about its position; a post's pillars stand 52 either side of its x. The flier keeps
-- the bird that far and a margin more inside each opening it is within.
local RADIUS, HALF_WIDTH, MARGIN, FRAME = 36, 52, 8, 1 / 60
local REACH = HALF_WIDTH + RADIUS
-- The underside of the field's top.
local TOP = 620

local function bird() return game().Mediator.Bird end

-- How far a flap carries the bird from where the flier sees it sink past its mark, by the game's own tuning: the bird
-- is seen up to a frame past the mark, the key takes a frame to reach the game, and the rise runs on for a frame past
-- its height before it turns. The lift counts from the sighting, the sink from the mark.
local function reach()
    local b = bird()
    return 2 * b.downSpeed * FRAME, b.upDis + b.upSpeed * FRAME
end

-- The lowest height the bird's centre may take within the post.
local function floor(pipe)
    return pipe.Transform.LocalPosition.Y - module():GetPipInter(pipe.id) / 2 + RADIUS + MARGIN
end

-- The lowest and the highest marks the flier may flap at to keep the bird inside the post's opening.
local function band(pipe)
    local sink, lift = reach()
    local low = floor(pipe)
    return low + sink, low + module():GetPipInter(pipe.id) - 2 * (RADIUS + MARGIN) - lift
end

local function middle(pipe)
    local low, high = band(pipe)
    return (low + high) / 2
end

-- The posts not yet cleared, nearest first.
local function ahead()
    local pipes, x, list = game().PipeTiles, bird().Transform.LocalPosition.X, {}
    for i = 0, pipes.Length - 1 do
        if pipes[i].PosX + REACH > x then list[#list + 1] = pipes[i] end
    end
    table.sort(list, function(a, b) return a.PosX < b.PosX end)
    return list, x
end

-- The mark to flap at: the middle of the next post's opening, and while within a post as near that as the post allows,
-- so that a post's opening far below or above the last one's is already reached for from inside the last.
local function aim()
    local list, x = ahead()
    local post, after = list[1], list[2]
    if post == nil then return 0 end
    if after == nil or post.PosX - REACH - 40 > x then return middle(post) end
    local low, high = band(post)
    return math.max(low, math.min(high, middle(after)))
end

-- The highest height the bird's centre may take within the post.
local function ceiling(pipe)
    return pipe.Transform.LocalPosition.Y + module():GetPipInter(pipe.id) / 2 - RADIUS - MARGIN
end

-- Where the bird would stand now had it been falling all along to come where its present rise will take it: falling
-- keeps it, and only a flap raises it, by as much wherever in a fall the flap comes, or by what a rise is made longer.
local function fallen(top)
    local b, y = bird(), bird_y()
    if b.Body.Velocity.Y <= 0 then return y end
    top = top or b.upMaxHeight
    if top > 1e6 then return y end
    top = top + b.upSpeed * FRAME
    return top + b.downSpeed * math.max(0, top - y) / b.upSpeed
end

-- Between a post and a lower opening after it, the bird has to leave the post falling from high enough to keep over
-- its floor to the end, and low enough to sink below the next one's top before it gets there: the two bounds, on the
-- same footing as `fallen`, or nil where the next opening is not the lower.
local function descent()
    local list, x = ahead()
    local post, after = list[1], list[2]
    if post == nil or after == nil or middle(after) >= middle(post) then return nil end
    local speed, fall = module().DftzStartMsg.ObstacleSpeed / 100, bird().downSpeed
    local function by(pipe, edge) return fall * math.max(0, pipe.PosX + edge - x) / speed end
    local high = ceiling(after) + by(after, -REACH) - fall * FRAME
    return floor(post) + by(post, REACH), high, post
end

-- Whether to press now. The bird flaps as it sinks below its mark, unless it may fall clear of a post above a lower
-- opening; rising there too short to fall clear, it flaps again to rise as far as that needs, so that it does not
-- have to flap near the post's end, which would leave it too high to sink into the next opening in time.
local function flap()
    local low, high, post = descent()
    local falling = bird().Body.Velocity.Y <= 0
    -- Half the margin is room enough for how far the reckoning may be out, either way.
    if low ~= nil and fallen() >= low - MARGIN / 2 then return false end
    if falling then return bird_y() < aim() end
    if low == nil then return false end
    -- Rising, the bird goes on a frame further before the key reaches the game. It flaps on at its mark until it may
    -- fall clear, each flap raising it by a step, so it rises further only where that step would carry it past the
    -- next opening's reach and the longer rise would not.
    local sink, lift = reach()
    local b = bird()
    local step = lift * (1 + b.downSpeed / b.upSpeed) - sink
    local function lands(i) return i + math.max(0, math.ceil((low + MARGIN / 2 - i) / step)) * step <= high end
    local from = bird_y() + b.upSpeed * FRAME
    local further = fallen(from + b.upDis)
    -- Short of the post, the field's top bounds the longer rise instead of the post's.
    local near = post.PosX - REACH - module().DftzStartMsg.ObstacleSpeed / 100 * 0.25 <= b.Transform.LocalPosition.X
    local roof = near and ceiling(post) or TOP - RADIUS - MARGIN
    return not lands(fallen()) and lands(further) and from + lift <= roof
end

-- Flaps as `flap` says, until `done` holds. It lets go only as the bird rises from a flap, so that whatever the tour
-- does next (a pause, a picture) has a whole flap's fall before the bird needs another.
local function fly(done, seconds, what)
    tour.wait(function()
        if module().birdSateEnum ~= FlyBirdUIModule.BirdSateEnum.Run then return done() end
        local falling = bird().Body.Velocity.Y <= 0
        if flap() then
            tour.key("Space", true)
            tour.frames(1)
            tour.key("Space", false)
        end
        return not falling and done()
    end, seconds, what)
end

local function crash()
    tour.wait(function() return module().birdSateEnum == FlyBirdUIModule.BirdSateEnum.Dead end, 10, "the crash")
end

login.enter()
main.wait_ready()
tour.move_calendar(7)
-- The main screen hears of the labour festival with its next data.
GameGlobal.UIController:GetUIController(UIConst.MainPanel):SendGetMainUiDataPacket()
tour.sleep(1)
main.wait_ready()

start_run()
tour.check(music():find("PeakChallenge") ~= nil, "the game's music plays, not %s", music())
tour.shot("kite-ready")
tour.press("Space")
fly(function() return module().HavePipCount >= 1 end, 40, "a post")

-- Escape pauses: the field stands still with time, and the quit question can be turned down.
tour.press("Escape")
tour.wait(function() return tour.is_shown(PANEL, "pauseSelectPanel") end, 3, "the pause")
tour.equal(Time.Scale, 0, "the time scale while paused")
local x = game().PipeTiles[0].PosX
tour.sleep(0.5)
tour.equal(game().PipeTiles[0].PosX, x, "a post while paused")
tour.shot("kite-paused")
tour.tap(PANEL, "pauseQuit")
tour.wait(function() return tour.is_shown(PANEL, "pauseQuitPanel") end, 3, "the quit question")
tour.shot("kite-quit")
tour.tap(PANEL, "quitCancleBtn")
tour.tap(PANEL, "pauseContinue")
tour.equal(Time.Scale, 1, "the time scale after the pause")

fly(function() return module().HavePipCount >= 2 end, 40, "two posts")
tour.shot("kite-flight")
fly(function() return module().HavePipCount >= 3 end, 20, "three posts")
crash()
tour.wait(function() return tour.is_shown(PANEL, "deadPanel") end, 3, "the revive offer")
tour.sleep(0.4)
tour.shot("kite-crashed")
-- The revive's seconds read as a countdown, on a draining ring under their caption, not as a score.
tour.equal(tour.text(PANEL, "clockNote"), main.words("kite.revive_in"), "the countdown's caption")
tour.wait(function() return game().Mediator.deadRing.FillAmount < 1 end, 3, "the ring to drain")
clear.check("the revive offer of the kite")

tour.tap(PANEL, "deadRevival")
tour.wait(function() return module().birdSateEnum == FlyBirdUIModule.BirdSateEnum.Continue end, 5, "the revive")
tour.tap(PANEL, "clickPlayBtn")
tour.check(tour.is_shown(game().Mediator.Bird.wudiEffect), "the revived bird is shielded")
local passed = module().HavePipCount
fly(function() return module().HavePipCount > passed end, 20, "a post after the revive")
crash()
tour.wait(function() return tour.is_shown(PANEL, "finishPanel") end, 3, "the result, with no revive left")
tour.sleep(0.4)
tour.shot("kite-result")
tour.equal(tour.text(PANEL, "resultTitle"), main.words("kite.result"), "the title of a flight past posts")

local medals, claim = bag(MEDAL), module().HaveXunZhangCount
tour.tap(PANEL, "finishDoubleGet")
tour.wait_panel("BattleRewardPanel")
tour.wait_closed(PANEL)
tour.equal(bag(MEDAL), medals + 2 * claim, "the doubled medals")
tour.equal(server_bag(MEDAL), bag(MEDAL), "the medals on the server")
tour.check(music():find("BgMainUi") ~= nil, "the music is back, not %s", music())
tour.equal(Time.Scale, 1, "the time scale")
-- The prize pops in, small at first: the picture waits for it to stand at its size.
tour.sleep(0.8)
tour.shot("kite-reward")
tour.tap("BattleRewardPanel", "continue")
tour.wait_closed("BattleRewardPanel")

-- A run whose medals are claimed behind the panel's back: the forged score is cut to what a moment's run can bring.
-- A second end has no run left and is refused; it reaches a shut panel, which leaves time and music alone.
start_run()
tour.tap(PANEL, "clickPlayBtn")
crash()
tour.tap(PANEL, "deadContinue")
tour.wait(function() return tour.is_shown(PANEL, "finishPanel") end, 3, "the result")
-- A flight that passed no post is neither praised nor ranked.
tour.equal(tour.text(PANEL, "resultTitle"), main.words("kite.result.none"), "the title of a flight without a post")
tour.equal(tour.text(PANEL, "allPerValue"), main.words("kite.rank.none"), "the rank of a flight without a post")
tour.sleep(0.4)
tour.shot("kite-result-none")
medals = bag(MEDAL)
module():SendGetEndBirdUIPacket(99999, false)
tour.wait_panel("BattleRewardPanel")
tour.wait_closed(PANEL)
local cut = bag(MEDAL) - medals
tour.check(cut > 0 and cut < 40, "the forged score was cut to %d", cut)
tour.equal(server_bag(MEDAL), bag(MEDAL), "the medals on the server after the forgery")
tour.check(music():find("BgMainUi") ~= nil, "the music is back, not %s", music())
tour.tap("BattleRewardPanel", "continue")
tour.wait_closed("BattleRewardPanel")
medals = bag(MEDAL)
module():SendGetEndBirdUIPacket(10, false)
tour.wait(function() return tour.is_open("SimpleTipPanel") end, 5, "the refusal")
tour.check(not tour.is_open(PANEL), "a refused end opened the game")
tour.equal(Time.Scale, 1, "the time scale after a refusal")
tour.equal(bag(MEDAL), medals, "the medals after a refusal")
tour.equal(server_bag(MEDAL), bag(MEDAL), "the medals on the server after the refusal")

-- The forged score took the day's one doubled claim, so the next result offers no advert to double: only what the
-- server will pay is offered, and the plain collect brings the medals shown.
start_run()
tour.equal(module().DftzStartMsg.DoubledLeft, 0, "the doubled claims left today")
tour.tap(PANEL, "clickPlayBtn")
crash()
-- Esc says no to the revive, as it does in a run, and Space takes the result's medals, as it goes on past any reward.
tour.press("Escape")
tour.wait(function() return tour.is_shown(PANEL, "finishPanel") end, 3, "the last result")
tour.check(not tour.is_shown(PANEL, "finishDoubleGet"), "a doubling that the server will not pay was offered")
tour.shot("kite-result-undoubled")
medals = bag(MEDAL)
local shown = tonumber(tour.text(PANEL, "haveGotXunZhang"))
tour.press("Space")
tour.wait_panel("BattleRewardPanel")
tour.equal(bag(MEDAL), medals + shown, "the medals shown on the result")
tour.equal(server_bag(MEDAL), bag(MEDAL), "the medals on the server after the last run")
tour.tap("BattleRewardPanel", "continue")
tour.wait_closed("BattleRewardPanel")
