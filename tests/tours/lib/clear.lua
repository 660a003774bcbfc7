-- Whether the screen shows each thing in its own place: no text over a button that a pointer can reach, over another
-- text (a counter, a banner, a tip, a number floating up, the words in a room) or over the hero in a fight, no words
-- in a room over its other figures, and no number or word of a fight cut by the screen's edge.
local clear = {}

local function found(except)
    local overlaps = {}
    for _, overlap in ipairs(tour.overlaps()) do
        local allowed = false
        for _, pattern in ipairs(except or {}) do
            if type(pattern) == "function" then
                allowed = allowed or pattern(overlap)
            else
                allowed = allowed or overlap:find(pattern) ~= nil
            end
        end
        if not allowed then overlaps[#overlaps + 1] = overlap end
    end
    return overlaps
end

--- An exception for `check` and `watch`, beside the patterns: the overlaps that match the pattern, but for those with the
--- hero, his figure or his hit points, which what the pattern names keeps clear of.
function clear.but_the_hero(pattern)
    return function(overlap)
        if not overlap:find(pattern) or overlap:find("the hero", 1, true) then return false end
        local hero = GameLogic.InGame and GameLogic.Hero
        local number = hero and hero.hpSlider and hero.hpSlider.Text_HP
        return not (number and overlap:find(number.Transform.Path, 1, true))
    end
end

--- Fails, naming each pair, when a shown text overlaps a reachable button, another shown text or the hero, and naming
--- each number or word of a fight that runs off the screen. `where` names the moment in the message. `except` is an
--- optional list of Lua patterns: an overlap whose words match one is let pass, for a pair that a tour knows and means
--- to keep; a function in the list lets pass the overlaps it answers true.
function clear.check(where, except)
    local overlaps = found(except)
    tour.check(#overlaps == 0, "%s: %s", where, table.concat(overlaps, "; "))
end

--- Looks every few frames, beside the script, for what comes and goes in a moment: numbers floating up, names over the
--- hero, a notice. It looks at each frame as it was drawn, before the script moves anything. `.stop()` on the result
--- ends the watch and fails, naming the first overlap seen and taking its picture, if there was one.
function clear.watch(where, except)
    local first
    local watcher = tour.observe(function()
        while not first do
            local overlaps = found(except)
            if #overlaps > 0 then
                first = table.concat(overlaps, "; ")
                tour.shot("overlap-" .. where:gsub("%W+", "-"))
            end
            tour.frames(4)
        end
    end)
    return {
        stop = function()
            watcher.stop()
            tour.check(first == nil, "%s: %s", where, first or "")
        end,
    }
end

return clear
