-- The driver itself: clocks, threads, announced errors, restarts that keep the memo, a kept state played on from, and a
-- kill some frames on.
local function now() return World.Current.Clock:GetUtcNow():ToUnixTimeSeconds() end

-- The time away after a kill begins at the kill, not at its arming: what the clock did between them stays done.
if tour.memo.killed then
    local away = now() - tour.memo.killed.at
    tour.check(away >= 3660 and away <= 3661, "the next start came %d s after the kill was armed: not the hour moved, "
        .. "the frames before the kill and the minute away", away)
    return
end

if tour.run == 1 then
    local began, ticks = now(), 0
    tour.spawn(function() while true do ticks = ticks + 1; tour.frames() end end)
    tour.sleep(2)
    tour.equal(Time.Frame, 120, "the frame count")
    tour.equal(ticks, 120, "the spawned thread's count")
    tour.move_clock(3600)
    tour.equal(now() - began, 3602, "the time passed")

    tour.expect_error("announced")
    Log.Error("This error was announced.")
    tour.check(not pcall(tour.wait, function() return false end, 0.1), "a wait must time out")

    -- A thread that looks at the screen sees each frame as it was drawn: what the script sets between two frames, as
    -- it places the hero, waits for the next frame, whichever thread was made first.
    local set, behind = nil, {}
    local observer = tour.observe(function()
        while true do
            if set then behind[#behind + 1] = Time.Frame - set end
            tour.frames()
        end
    end)
    for _ = 1, 4 do
        set = Time.Frame
        tour.frames()
    end
    observer.stop()
    tour.equal(table.concat(behind, " "), "1 1 1 1", "the frames by which the observer saw what the script set")

    tour.memo.left = { at = now() }
    tour.restart({ kill = true, away = 60 })
end

-- A kept state brings back the data folder, the clock and the memo as they were, whatever came after it.
local kept, marker = tour.data .. "-kept", "/restored"
local function write(path, text)
    local file = assert(io.open(path, "w"))
    file:write(text)
    file:close()
end

if tour.run == 2 then
    tour.equal(now() - tour.memo.left.at, 60, "the time away")
    tour.memo.kept = true
    tour.restart { keep = kept }
end

tour.equal(tour.run, 3, "the run after the state was kept")
tour.check(tour.memo.kept, "the memo was not kept with the state")
if #tour.files("restored") == 0 then
    -- The marker goes into the kept folder, and comes back only with it.
    write(kept .. marker, tostring(now()))
    write(tour.data .. "/after", "")
    tour.memo.after = true
    tour.move_clock(600)
    tour.restart { restore = kept }
end
local file = assert(io.open(tour.data .. marker))
tour.equal(now(), tonumber(file:read("a")), "the clock of the restored state")
file:close()
tour.check(not tour.memo.after and #tour.files("after") == 0, "what came after the kept state outlived its restoring")
os.execute(("rm -rf %q"):format(kept))

-- A kill thirty frames on, with the clock moved an hour meanwhile.
tour.memo.killed = { at = now() }
tour.kill_within(30, 60)
tour.move_clock(3600)
tour.sleep(60)
tour.check(false, "the kill never came")
