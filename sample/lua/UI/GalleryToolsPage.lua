-- The gallery's page of developer tools: toggles for the frame-rate counter, the release panel and the translation
-- usage counter (whose buttons the debug overlay draws at the top left), the list test window, a scroll demo and a
-- data file of the persistent folder counted up.
-- The release panel and the usage counter put their buttons in the same place, so one stands at a time.
GalleryToolsPage = {}

require "UI/GalleryKit"
require "Logic/CacheTool"

local find, text = Parts.Find, GalleryKit.Text
local TEXT = TextId.GalleryTools

local page = nil -- { go, status, release, usage, toggles } while the page stands

local function showUsage()
    local used = 0
    for _ in pairs(LocalizationTool.TranslateIDUse:ToTable()) do used = used + 1 end
    GalleryKit.SetText(page.status, nil, text(TEXT.IdsUsed, used))
end

local function setOverlay(name, on)
    local other = name == "release" and "usage" or "release"
    if on and page.toggles[other].IsOn then page.toggles[other].IsOn = false end
    page[name]:SetActive(on)
    print("GalleryTools: " .. name .. (on and " shown" or " hidden"))
    if name == "usage" then showUsage() end
end

function GalleryToolsPage.Show(go, behaviour)
    page = { go = go, status = find(go, "Overlays/_Status"), release = find(go, "Overlays/ReleasePanel"), usage = find(go, "Overlays/TranslationUsage") }
    page.toggles = {
        fps = find(go, "Overlays/FrameRateRow/_FrameRate"):GetComponent(typeof(Toggle)),
        release = find(go, "Overlays/ReleaseRow/_ReleasePanel"):GetComponent(typeof(Toggle)),
        usage = find(go, "Overlays/UsageRow/_TranslationUsage"):GetComponent(typeof(Toggle)),
    }
    FPSCounter.Show(false)
    behaviour:AddToggle(find(go, "Overlays/FrameRateRow/_FrameRate"), function(_, on)
        FPSCounter.Show(on)
        GalleryKit.SetStatus(page.status, text(TEXT.CounterIs, text(on and TEXT.On or TEXT.Off)))
    end, {})
    behaviour:AddToggle(find(go, "Overlays/ReleaseRow/_ReleasePanel"), function(_, on) setOverlay("release", on) end, {})
    behaviour:AddToggle(find(go, "Overlays/UsageRow/_TranslationUsage"), function(_, on) setOverlay("usage", on) end, {})
    showUsage()
    local viewer = find(go, "Scrolls/Demo/_DataFile"):GetComponent(typeof(DataFileViewer))
    behaviour:AddClick(find(go, "Scrolls/Demo/_SaveData"), function()
        print("GalleryTools: data file " .. viewer:CountUp("visits"))
    end)
end

function GalleryToolsPage.Hide(go)
    FPSCounter.Show(false)
    page = nil
end

return GalleryToolsPage
