--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

T--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

y--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

'--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

q--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

/--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

{--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

}--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

y--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

H--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

y--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

B--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

I--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

C--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

H--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

y--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

k--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

_--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

B--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

I--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

0--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

0--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

C--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

1--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

[--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

]--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

P--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

+--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

[--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

]--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

N--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

R--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

y--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

L--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

C--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

0--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

1--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

0--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

_--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

5--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

I--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

H--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

S--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

I--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

1--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

B--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

C--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

L--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

L--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

S--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

H--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

C--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

L--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

I--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

y--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

D--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

I--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

C--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

f--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

0--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

C--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

---- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

1--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

[--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

]--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

T--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

S--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

S--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

=--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

U--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

U--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

L--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

F--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

y--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

L--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

U--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

D--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

w--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

:--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

S--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

G--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

m--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

A--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

M--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

l--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

E--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

S--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

R--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

s--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

T--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

L--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

R--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

c--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

o--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

v--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

.--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

(--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

p--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

,--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

h--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

i--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

"--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

)--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

d--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

e--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

t--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

u--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

r--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

n--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

 --- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

b--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

a--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

g--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end


--- Has the server grant an item through its debug command (the tour's first line is --!dev), and returns once both
--- sides hold it. The action log cannot bring it: the server takes from it only what play could have given.
function bag.earn(pid, amount, seconds)
    local before = bag.count(pid)
    GMConsolePageCSTool.OnAddItem(("%d,%d"):format(pid, amount))
    tour.wait(function() return bag.count(pid) > before end, seconds or 10, "the gain")
    bag.agree(pid, "the gain")
end

