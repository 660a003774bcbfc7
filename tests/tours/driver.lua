-- The driver itself: clocks, threads, announced errors, and restarts that keep the memo.
local function now() return World.Current.Clock:GetUtcNow():ToUnixTimeSeconds() end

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

    tour.memo.left = { at = now() }
    tour.restart({ kill = true, away = 60 })
end

tour.equal(tour.run, 2, "the run")
tour.equal(now() - tour.memo.left.at, 60, "the time away")
