-- Whether the screen shows each thing in its own place: no text over a button that a pointer can reach, over another
-- text (a counter, a banner, a tip) or over the hero in a fight.
local clear = {}

--- Fails, naming each pair, when a shown text overlaps a reachable button, another shown text or the hero. `where` names
--- the moment in the message. `except` is an optional list of Lua patterns: an overlap whose words match one is let
--- pass, for a pair that a tour knows and means to keep.
function clear.check(where, except)
    local found = {}
    for _, overlap in ipairs(tour.overlaps()) do
        local allowed = false
        for _, pattern in ipairs(except or {}) do allowed = allowed or overlap:find(pattern) ~= nil end
        if not allowed then found[#found + 1] = overlap end
    end
    tour.check(#found == 0, "%s: %s", where, table.concat(found, "; "))
end

return clear
