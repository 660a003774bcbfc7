local visitor = require "lib/visitor"
local BALLAST = tour.data .. "/ballast"
local function fill()
    local spare = assert(io.open(tour.data .. "/spare", "wb")); spare:write(("x"):rep(8192)); spare:close()
    local file, block = assert(io.open(BALLAST, "wb")), ("x"):rep(4096)
    file:setvbuf("no")
    while file:write(block) do end
    file:close()
    os.remove(tour.data .. "/spare")
end
if tour.run == 1 then
    visitor.go_home()
    tour.sleep(3)
    tour.restart()
elseif tour.run == 2 then
    fill()
    tour.allow_error("")
    tour.sleep(8)
    print("TIP", tour.is_open("LoginPanel"), tour.is_shown("LoginPanel", "tipBox"), tour.text("LoginPanel", "tip1"))
end
