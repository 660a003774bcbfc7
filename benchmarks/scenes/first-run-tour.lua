-- The tests' tour of a new player's first minutes, whole and in a window, as `./tour --window` plays it but for its
-- screenshots: a player takes none, and each paints the canvas at its own size into render textures of its own.
function tour.shot() end

return assert(loadfile("tests/tours/first-run.lua", "t"))()
