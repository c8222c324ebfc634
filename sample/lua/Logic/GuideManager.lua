-- The newbie guide. A screen shows a step over one of its controls and says what the step does when the player
-- taps the step's anchor (an object with RVGuideStep, whose click the client reports as GuideManager.NextStep).
-- A finished step is kept in the settings, so that it shows once.
GuideManager = {}

local pending = {} -- step id -> what the step does when its anchor is tapped

local function key(step) return "Guide" .. step end

function GuideManager.IsDone(step) return Settings.GetInt(key(step), 0) == 1 end

-- Waits for the step's anchor; nil forgets the step (its screen went).
function GuideManager.Show(step, onTapped) pending[step] = onTapped end

function GuideManager.NextStep(step)
    local onTapped = pending[step]
    if onTapped == nil then return end
    pending[step] = nil
    Settings.SetInt(key(step), 1)
    print("GuideManager: step " .. step .. " done")
    onTapped()
end

return GuideManager
