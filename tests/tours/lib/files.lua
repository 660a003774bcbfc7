-- The player's files, as a tour loses, copies and puts them back.
local files = {}

--- Copies a file byte for byte over another, or to a new name.
function files.copy(from, to)
    local source = assert(io.open(from, "rb"))
    local bytes = source:read("a")
    source:close()
    local target = assert(io.open(to, "wb"))
    target:write(bytes)
    target:close()
end

--- The saved game that the preferences name: those of an account id that was set aside stay beside it.
function files.saved_game()
    local file = assert(io.open(tour.files("preferences.json")[1], "rb"))
    local id = file:read("a"):match('"keyDBId":"([^"]+)"')
    file:close()
    return tour.files("*corvane_db_" .. id .. ".db")[1]
end

return files
