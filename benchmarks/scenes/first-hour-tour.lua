-- The tests' tour of a new player's first hour, its rooms and the main screen's doors that pay out, whole and in a
-- window, as `./tour --window` plays it but for its screenshots: a player takes none.
function tour.shot() end

return assert(loadfile("tests/tours/first-hour.lua", "t"))()
