-- A tour of named cases, each a table with a `name`: `--set case=NAME` plays that one alone.
local cases = {}

--- The cases to play: all of them, or the one that `--set case` names.
function cases.chosen(all)
    if not tour.args.case then return all end
    local chosen
    for _, case in ipairs(all) do
        if case.name == tour.args.case then chosen = case end
    end
    tour.check(chosen, "there is no case %s", tour.args.case)
    return { chosen }
end

return cases
