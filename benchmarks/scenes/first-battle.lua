-- Leaves an account that is past its first battle.
local battle = require "lib/battle"
local ending = require "lib/ending"

battle.start()
ending.win()
tour.sleep(3)
ending.leave()
ending.check_books()
