-- The rook's volley: he lets fly a fan of paper planes, and sets a spinning top down before him.

local PLANE, TOP = 235, 236
local RELEASE, FINISH = 0.7, 1.5

local function add(action, kind, start, finish, fields)
    local step = ActionEventFactory.CreateEvent(kind)
    ActionHelper.SetTime(step, start, finish)
    for name, value in pairs(fields) do
        step[name] = value
    end
    ActionHelper.AddEvent(action.mainTrack, step)
end

function InitAction(action)
    add(action, ActionEventId.ForceRotate, 0, 0, {})
    add(action, ActionEventId.PlayAnim, 0, RELEASE, { animHash = Animconfig.Attack_1, playSpeed = 1, crossTime = 0.1 })
    add(action, ActionEventId.PlayAnim, RELEASE, FINISH, { animHash = Animconfig.Attack_3, playSpeed = 1, sendEndMsg = true })
    for angle = -25, 25, 25 do
        add(action, ActionEventId.ShowSkillPrompt, 0, RELEASE, {
            promptType = PromptType.Cube,
            positionType = PromptPosType.Self,
            dirType = PromptDirType.Forward,
            rangeType = PromptRangeType.Custom,
            angleOffset = angle,
            width = 0.2,
            checkOutWall = true,
        })
        add(action, ActionEventId.CreateBullet, RELEASE, RELEASE, { bulletId = PLANE, angle = angle })
    end
    add(action, ActionEventId.CreateBullet, RELEASE, RELEASE, { bulletId = TOP })
end
