--!dev
-- The Gear page: it lists what the bag holds, wears the best blade through the server, shows it in the hero's hand and
-- in his attack, and turns him round under a drag. Both sides agree on the slot after the wear.
local battle = require "lib/battle"
local stock = require "lib/bag"
local choices = require "lib/choices"
local main = require "lib/main"
local login = require "lib/login"
local visitor = require "lib/visitor"

local PAGE, INFO = "MainPanel", "EquipInfoPanel"
local PART
local BEST_BLADE, WEAPON = 11105, 1

local function equip() return main.module(EquipModule) end
local function page() return GameGlobal.UIController:GetUIController(UIConst.MainPanel).Main.equip end
local function worn_weapon() return equip():GetHole(EquipHoleType.weapon).Id end

local function server_slot(kind)
    local slots = login.record().EPos
    for i = 0, slots.Count - 1 do
        if slots[i].Pos == kind then return slots[i].Id end
    end
end

-- The middle, in canvas pixels, of where two widgets overlap; nothing when they do not.
local function overlap(a, b)
    local function box(widget)
        local frame = widget.Transform
        local low, high = frame:LocalToCanvas(frame.Rect.Min), frame:LocalToCanvas(frame.Rect.Max)
        return math.min(low.X, high.X), math.min(low.Y, high.Y), math.max(low.X, high.X), math.max(low.Y, high.Y)
    end
    local ax0, ay0, ax1, ay1 = box(a)
    local bx0, by0, bx1, by1 = box(b)
    local x0, y0, x1, y1 = math.max(ax0, bx0), math.max(ay0, by0), math.min(ax1, bx1), math.min(ay1, by1)
    if x0 >= x1 or y0 >= y1 then return nil end
    return (x0 + x1) / 2, (y0 + y1) / 2
end

visitor.win_first_run()

-- A haul from the crow king's creatures, granted by the server.
stock.grant({ [11102] = 1, [BEST_BLADE] = 1, [12103] = 1, [13102] = 1, [15101] = 1 })

tour.tap(PAGE, "equip")
PART = tour.find(PAGE, "equipPart")
tour.wait(function() return tour.can_tap(PART, "intensifyBtn") end, 3, "the Gear page")
tour.sleep(1)
-- The console's button would cover the README's picture.
GMConsoleMod.Instance:SetVisible(false)
tour.sleep(0.1)
tour.shot("gear-page")
tour.check(overlap(tour.find(PART, "pxBtn"), tour.find(PART, "jjBtn")) == nil, "the sort button runs under the merge button")
-- The line above the shards names them over their list alone: it said "Shards" over nothing.
tour.equal(tour.is_shown(tour.find(PART, "lineHeroMt"), "name"), tour.is_shown(PART, "heroMtParent"),
    "the shards' heading over their list")

local blade = main.module(BagModule):GetItemByPid(BEST_BLADE)
local cell = page():GetBagItem(blade.id)
tour.check(cell ~= nil, "the best blade has no cell")
local plain = page():GetBagItem(main.module(BagModule):GetItemByPid(11102).id)
tour.check(cell.transform.SiblingIndex < plain.transform.SiblingIndex, "the better blade comes after the plainer one")

local attack_before = tour.text(PART, "atkText")
tour.tap(cell.goSelf)
tour.wait_panel(INFO)
tour.sleep(0.5)
tour.shot("gear-info")
-- A double click on Wear, where it lies over the page's sort button: the first click wears the blade and closes the
-- panel, and the second, swallowed, leaves the sort as it was.
local by_slot = tour.is_shown(PART, "bw")
local x, y = overlap(tour.find(INFO, "zbBtn"), tour.find(PART, "pxBtn"))
tour.check(x ~= nil, "Wear no longer lies over the sort button")
tour.tap_at(x, y)
tour.tap_at(x, y)
tour.wait_closed(INFO)
tour.sleep(0.6)
tour.equal(tour.is_shown(PART, "bw"), by_slot, "the page sorted by slot after the double click on Wear")
tour.sleep(0.3)
tour.shot("gear-wearing")
tour.wait(function() return worn_weapon() == blade.id end, 3, "the blade in its slot")
tour.equal(server_slot(WEAPON), blade.id, "the weapon slot on the server")
tour.equal(page():GetEquipedItem(EquipHoleType.weapon).goSelf.Name, tostring(blade.id), "the cell in the weapon slot")
tour.check(tour.text(PART, "atkText") ~= attack_before, "the attack still reads %s", attack_before)
tour.check(tour.is_shown(PART, "attrTipLayout"), "no tip of the change")
tour.sleep(1.2)
tour.shot("gear-worn")
-- A new piece says so in the game's language, where its sign spelled NEW in letters drawn into it.
tour.equal(tour.text(tour.find(PART, "new"), "label"), main.words("common.new"), "the word on a new piece")

-- The weapon's slot rises to level 2, from its panel, for 100 coins and a whetstone.
local user = main.module(UserModule)
if user:GetUserLevel() < 2 then
    GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, "2")
    tour.wait(function() return user:GetUserLevel() >= 2 end, 5, "level 2")
    GMConsoleMod.Instance:SetVisible(false)
end
stock.grant({ [1] = 100, [1007] = 1 })
tour.tap(page():GetEquipedItem(EquipHoleType.weapon).goSelf)
tour.wait_panel("EquipIntensifyPanel")
tour.sleep(0.5)
tour.tap("EquipIntensifyPanel", "intensifyBtn")
tour.wait(function() return equip():GetHole(EquipHoleType.weapon).Lv == 2 end, 5, "the weapon slot at level 2")
tour.tap("EquipIntensifyPanel", "closeBtn")
tour.wait_closed("EquipIntensifyPanel")
tour.wait(function() return not tour.is_open("SimpleTipPanel") end, 5, "the toast of the level to go")

-- A piece of the bag tells, line by line, what wearing it would change: the slot's level raises its flat lines as it
-- raises the worn piece's, so the plainer blade's 32 attack against the best blade's 112 are 34 against 118 at level 2.
tour.tap(page():GetBagItem(main.module(BagModule):GetItemByPid(11102).id).goSelf)
tour.wait_panel(INFO)
tour.sleep(0.5)
tour.shot("gear-compare")
local first_line = tour.find(tour.find(INFO, "layout"), "line1")
tour.check(tour.is_shown(INFO, "versus") and tour.is_shown(first_line, "diff"), "the plainer blade is not set against the worn one")
tour.equal(tour.text(first_line, "diff"), "-84", "the plainer blade's first line beside the worn one")
tour.tap(INFO, "close")
tour.wait_closed(INFO)

-- A copy of the worn blade gives what it gives, line for line: nothing stands beside its lines, nor is it set against
-- the worn one under them.
stock.grant({ [BEST_BLADE] = 1 })
local copy
local pieces = main.module(BagModule):GetAllEquips()
for i = 0, pieces.Count - 1 do
    if pieces[i].pid == BEST_BLADE and pieces[i].id ~= blade.id then copy = pieces[i] end
end
tour.check(copy ~= nil, "no copy of the worn blade in the bag")
tour.wait(function() return page():GetBagItem(copy.id) ~= nil end, 3, "the copy's cell")
tour.tap(page():GetBagItem(copy.id).goSelf)
tour.wait_panel(INFO)
tour.sleep(0.5)
tour.shot("gear-copy")
tour.check(not tour.is_shown(tour.find(tour.find(INFO, "layout"), "line1"), "diff"), "a difference beside the copy's line")
tour.check(not tour.is_shown(INFO, "versus"), "the copy is set against the worn blade with nothing beside its lines")
tour.tap(INFO, "close")
tour.wait_closed(INFO)

-- The hero turns under a drag, and faces front again when the page comes back.
local holder = tour.find(PART, "playerParent").Transform
tour.drag(375, 960, 255, 960, 0.5, 0)
tour.check(math.abs(holder.LocalEulerAngles.Y - 180) > 30, "the hero did not turn")
tour.sleep(0.3)
tour.shot("gear-turned")

-- A drag up the bag scrolls it and leaves the strip of pages where it was: the Stage page's pieces that lag behind it
-- as the pages slide keep to their own page, and nothing of it reaches in at this page's right edge.
-- So does a short sideways drag that lets the strip spring back.
local board = tour.find(PAGE, "board").Transform
local function board_clear(after)
    local near = math.min(board:LocalToCanvas(board.Rect.Min).X, board:LocalToCanvas(board.Rect.Max).X)
    tour.check(near >= 750, "after %s the Stage page's signboard reaches in at the Gear page's right edge, to %.0f", after, near)
end
tour.drag(375, 300, 375, 700, 0.4, 0.2)
tour.sleep(0.6)
tour.shot("gear-bag-scrolled")
board_clear("a drag up the bag")
tour.drag(300, 500, 420, 500, 0.8, 0.3)
tour.sleep(0.8)
board_clear("a short drag sideways")

tour.tap(PAGE, "chapter")
tour.sleep(0.5)
tour.equal(math.floor(holder.LocalEulerAngles.Y + 0.5), 180, "the hero's front view")
