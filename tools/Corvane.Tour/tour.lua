-- The calls that tours are written in; docs/tours.md describes them. Returns the function that the driver calls once a frame.
local run = ...
local input, widgets = run.Input, run.Widgets

local FPS = 60
-- A finger of its own: the window feeds its mouse as the pointer InputQueue.Mouse wherever it lies, and a mouse that
-- moved while the finger was down would drag the finger's tap there.
local FINGER = InputQueue.Mouse + 1
local DEFAULT_TIMEOUT = 20
-- Long enough for a panel's opening motion to end.
local TAP_PATIENCE = 3

tour = {
    run = run.Run,
    memo = load("return " .. run.Memo)(),
    server = run.Server,
    lang = run.Options.Language,
    seed = run.Options.Seed,
    window = run.Options.Window,
    data = run.Options.DataFolder,
    args = {},
}
for i = 0, run.Options.Arguments.Length - 1 do
    local name, value = run.Options.Arguments[i]:match("^([^=]*)=?(.*)$")
    tour.args[name] = tonumber(value) or value
end

-- Checks

function tour.check(holds, message, ...)
    if not holds then error(message and message:format(...) or "a check failed", 2) end
    return holds
end

function tour.equal(actual, expected, what)
    if actual ~= expected then error(("%s is %s, not %s"):format(what or "the value", actual, expected), 2) end
end

function tour.expect_error(text) run.Errors:Announce(text, true) end
function tour.allow_error(text) run.Errors:Announce(text, false) end
function tour.shot(name) run:Shoot(name) end
--- Without a window particles and trails rest, as nothing draws them; this keeps them going for a script that reads them.
function tour.watch_effects() run:WatchEffects() end

--- Walks a list of the game's, from 0 to its count: `for task in tour.each(reply.Tasks) do`. An array gives its length.
function tour.each(list, count)
    count = count or list.Count
    local i = -1
    return function()
        i = i + 1
        if i < count then return list[i] end
    end
end

-- Time

function tour.frames(count)
    for _ = 1, count or 1 do coroutine.yield() end
end

function tour.sleep(seconds) tour.frames(math.ceil(seconds * FPS - 1e-6)) end

function tour.within(seconds, condition)
    for _ = 1, math.ceil(seconds * FPS) do
        local result = condition()
        if result then return result end
        coroutine.yield()
    end
    return condition()
end

function tour.wait(condition, seconds, what)
    seconds = seconds or DEFAULT_TIMEOUT
    return tour.within(seconds, condition) or error(("waited %s s for %s"):format(seconds, what or "a condition"), 2)
end

function tour.move_clock(seconds) run:JumpClock(seconds) end
--- The machine's time zone from the next start on, in minutes east of UTC (0 at first), as a machine moved to another.
function tour.move_zone(minutes) run:MoveZone(minutes) end
-- Moves the built-in server's calendar of seasons and festivals, but not the day: 7 days opens the other festival.
function tour.move_calendar(days) run:MoveCalendar(days) end
function tour.network(reachable) World.Current.Network.IsReachable = reachable end

function tour.spoil_link(share) run:SpoilLink(share) end
function tour.lag_link(frames) run:LagLink(frames) end
-- Every batch is refused as a whole with this code, as the server refuses one; 0 mends it.
function tour.refuse_link(code) run:RefuseLink(code) end
-- The reply to the first sending of each batch is lost after the server has answered, or none for false; returns how
-- many were lost meanwhile.
function tour.lose_first_replies(lose) return run:LoseFirstReplies(lose) end
-- The next batch of more than pings is answered by the server, and its reply never comes, so the game times out; the
-- batches after it pass. Returns a function that tells whether that batch has gone.
function tour.time_out_next_reply()
    local spent = run:TimeOutNextReply()
    return function() return spent:Invoke() end
end
function tour.traffic() return run.Traffic end

function tour.files(pattern)
    local found, paths = {}, run:Files(pattern)
    for i = 0, paths.Length - 1 do found[i + 1] = paths[i] end
    return found
end

function tour.resize(width, height) run:Resize(width, height) end
-- Plays on in real time, paced and drawn as the desktop game is. Returns the processor time used meanwhile, in cores,
-- and the pictures shown a second.
function tour.live(seconds)
    local shown = run.PicturesShown
    local cores = run:Live(seconds)
    return cores, (run.PicturesShown - shown) / seconds
end

--- `how.to` names another server's folder of updates, where the package goes with the signature `how.signature`.
function tour.publish_update(source, text, how)
    how = how or {}
    run:PublishUpdate(source, text, how.to, how.signature)
end

function tour.listen(event, handler)
    local stop = run:Listen(event, handler)
    return { stop = function() stop:Invoke() end }
end

-- Panels and widgets. A widget is named by a panel and a key, or given as a scene object or component.

function tour.is_open(panel) return widgets:IsOpen(panel) end

--- The first of a list of panels that is open, or nil.
function tour.first_open(panels) return widgets:FirstOpen(table.concat(panels, " ")) end

--- The open panel drawn over the others, leaving out those listed; or nil.
function tour.topmost(except) return widgets:Topmost(table.concat(except or {}, " ")) end

function tour.wait_panel(panel, seconds)
    tour.wait(function() return tour.is_open(panel) end, seconds, panel .. " to open")
end

function tour.wait_closed(panel, seconds)
    tour.wait(function() return not tour.is_open(panel) end, seconds, panel .. " to close")
end

function tour.find(panel, key)
    if type(panel) == "string" then return widgets:Find(panel, key) end
    return widgets:FindUnder(panel, key)
end

local function describe(panel, key) return key and ("%s of %s"):format(key, panel) or tostring(panel) end

local function tap_point(panel, key)
    local widget = tour.find(panel, key)
    return widget and widgets:ReachablePoint(widget)
end

function tour.is_shown(panel, key)
    local widget = tour.find(panel, key)
    return widget ~= nil and widget.ActiveInHierarchy
end

function tour.can_tap(panel, key) return tap_point(panel, key) ~= nil end

--- Each text that lies over a reachable button, another text or the hero, in words.
function tour.overlaps()
    local found, list = {}, run.Overlaps:Find()
    for i = 0, list.Count - 1 do found[#found + 1] = list[i] end
    return found
end

--- Why a widget cannot be tapped: hidden, covered (and by what), or missing.
function tour.why_not(panel, key) return widgets:WhyUnreachable(tour.find(panel, key)) end

function tour.text(panel, key)
    return widgets:TextOf(tour.find(panel, key) or error("there is no " .. describe(panel, key), 2))
end

-- Pointer and keys

local last_tap = { x = math.huge, y = math.huge, at = -math.huge }

--- Taps at once, however soon after the last tap: two taps at one place make a double click.
function tour.tap_at(x, y, widget)
    last_tap = { x = x, y = y, at = Time.Real, widget = widget }
    input:PointerDown(FINGER, Vector2(x, y))
    tour.frames(2)
    input:PointerUp(FINGER, Vector2(x, y))
    tour.frames(2)
end

--- Taps a widget as a player aims at it: a tap at the place of the last, on another widget, waits until the two no
--- longer make a double click, whose second press goes only where the first went.
function tour.tap(panel, key)
    local function aim()
        return tour.within(TAP_PATIENCE, function() return tap_point(panel, key) end)
            or error(("cannot tap %s: %s"):format(describe(panel, key), widgets:WhyUnreachable(tour.find(panel, key))), 3)
    end
    local point, widget = aim(), tour.find(panel, key)
    local near = math.sqrt((point.X - last_tap.x) ^ 2 + (point.Y - last_tap.y) ^ 2) < PointerDispatcher.DoubleClickDistance
    local left = last_tap.at + PointerDispatcher.DoubleClickTime - Time.Real
    if near and left >= 0 and widget ~= last_tap.widget then
        tour.sleep(left + 1 / FPS)
        point = aim()
    end
    tour.tap_at(point.X, point.Y, widget)
end

--- Moves the window's mouse, apart from the tour's finger, as a player's hand on it would.
function tour.mouse_to(x, y) input:PointerMove(InputQueue.Mouse, Vector2(x, y)) end

function tour.drag(x, y, to_x, to_y, seconds, rest)
    input:PointerDown(FINGER, Vector2(x, y))
    local steps = math.max(1, math.ceil((seconds or 0.25) * FPS))
    for step = 1, steps do
        coroutine.yield()
        input:PointerMove(FINGER, Vector2(x + (to_x - x) * step / steps, y + (to_y - y) * step / steps))
    end
    tour.sleep(rest or 0)
    input:PointerUp(FINGER, Vector2(to_x, to_y))
    tour.frames(2)
end

function tour.key(name, down)
    if down then input:KeyDown(widgets:ParseKey(name)) else input:KeyUp(widgets:ParseKey(name)) end
end

function tour.hold(name, seconds)
    tour.key(name, true)
    tour.sleep(seconds)
    tour.key(name, false)
    tour.frames(2)
end

function tour.press(name) tour.hold(name, 2 / FPS) end

function tour.type(text)
    input:Type(text)
    tour.frames(2)
end

-- Restarting

local function serialise(value)
    if type(value) ~= "table" then return ("%q"):format(value) end
    local fields = {}
    for key, item in pairs(value) do fields[#fields + 1] = ("[%s]=%s"):format(serialise(key), serialise(item)) end
    return "{" .. table.concat(fields, ",") .. "}"
end

function tour.restart(how)
    how = how or {}
    -- A path within the data folder, or a list of them, to remove between the two processes.
    local delete = type(how.delete) == "table" and table.concat(how.delete, "\n") or how.delete
    run:Restart(serialise(tour.memo), how.away or 0, how.kill or false, delete, how.dev ~= nil, how.dev == true,
        how.stored_language == true, how.keep, how.restore)
    coroutine.yield()
end

function tour.kill_within(frames, away) run:KillWithin(serialise(tour.memo), away, frames) end

-- Threads. The tour ends with its own script; what it has spawned runs beside it until then.

local threads, observers = {}, {}

local function add(list, body)
    local thread = { routine = coroutine.create(body) }
    function thread.stop() thread.done = true end
    list[#list + 1] = thread
    return thread
end

function tour.spawn(body) return add(threads, body) end

-- A thread that looks at the screen runs first between two frames, before the script and what it has spawned act: it
-- sees what the last frame drew. Run after them, it would see a hero that the script has just placed elsewhere, with
-- the names that the frame hung about him where he stood: a screen that no frame draws.
function tour.observe(body) return add(observers, body) end

local main = tour.spawn(function() return assert(loadfile(run.Options.Script, "t"))() end)

local function resume(list)
    local i = 1
    while list[i] do
        local thread = list[i]
        if not thread.done then
            -- Not coroutine.resume, which lets an exception that a called method throws pass unseen.
            local ok, problem = run:Resume(thread.routine)
            if not ok then return false, debug.traceback(thread.routine, problem) end
            thread.done = thread.done or coroutine.status(thread.routine) == "dead"
        end
        if thread.done then table.remove(list, i) else i = i + 1 end
    end
    return true
end

return function()
    for _, list in ipairs { observers, threads } do
        local ok, problem = resume(list)
        if not ok then return false, problem end
    end
    return not main.done
end
