-- The gallery's page of developer tools: toggles for the frame-rate label (drawn by the debug overlay at the top
-- right, with its scene-switch button), the frame-rate counter, the release panel and the translation usage counter
-- (whose buttons the debug overlay draws at the top left), the list test window, a data file of the persistent folder
-- counted up, and the scroll demos: four plain lists, the expandable, tip and paged lists, or the recycle views.
-- The release panel and the usage counter put their buttons in the same place, so one stands at a time.
GalleryToolsPage = {}

require "UI/GalleryKit"
require "Logic/CacheTool"
require "Logic/MainSceneManager"

local find, text = Parts.Find, GalleryKit.Text
local TEXT = TextId.GalleryTools

local page = nil -- { go, status, release, usage, debug, toggles } while the page stands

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
    page = { go = go, status = find(go, "Overlays/_Status"), release = find(go, "Overlays/ReleasePanel"), usage = find(go, "Overlays/TranslationUsage"),
        debug = find(go, "FrameRateDebug") }
    page.toggles = {
        fps = find(go, "Overlays/FrameRateRow/_FrameRate"):GetComponent(typeof(Toggle)),
        release = find(go, "Overlays/ReleaseRow/_ReleasePanel"):GetComponent(typeof(Toggle)),
        usage = find(go, "Overlays/UsageRow/_TranslationUsage"):GetComponent(typeof(Toggle)),
    }
    FPSCounter.Show(false)
    behaviour:AddToggle(find(go, "Overlays/FrameRateDebugRow/_FrameRateDebug"), function(_, on)
        page.debug:SetActive(on)
        print("GalleryTools: frame-rate label " .. (on and "shown" or "hidden"))
    end, {})
    behaviour:AddToggle(find(go, "Overlays/FrameRateRow/_FrameRate"), function(_, on)
        FPSCounter.Show(on)
        GalleryKit.SetStatus(page.status, text(TEXT.CounterIs, text(on and TEXT.On or TEXT.Off)))
    end, {})
    behaviour:AddToggle(find(go, "Overlays/ReleaseRow/_ReleasePanel"), function(_, on) setOverlay("release", on) end, {})
    behaviour:AddToggle(find(go, "Overlays/UsageRow/_TranslationUsage"), function(_, on) setOverlay("usage", on) end, {})
    showUsage()
    local viewer = find(go, "DataBox/_DataFile"):GetComponent(typeof(DataFileViewer))
    behaviour:AddClick(find(go, "DataBox/_SaveData"), function()
        print("GalleryTools: data file " .. viewer:CountUp("visits"))
    end)
    -- The scroll demos' three tabs: each shows its lists and hides the others'.
    local tabs = {
        { tab = "Scrolls/_PlainTab", lists = find(go, "Scrolls/Plain"), name = TEXT.PlainLists },
        { tab = "Scrolls/_OtherTab", lists = find(go, "Scrolls/Other"), name = TEXT.OtherLists },
        { tab = "Scrolls/_RecycleTab", lists = find(go, "Scrolls/Recycle"), name = TEXT.RecycleViews },
    }
    for _, chosen in ipairs(tabs) do
        behaviour:AddClick(find(go, chosen.tab), function()
            for _, each in ipairs(tabs) do each.lists:SetActive(each == chosen) end
            GalleryKit.SetStatus(page.status, text(TEXT.Showing, text(chosen.name)))
        end)
    end
end

function GalleryToolsPage.Hide(go)
    FPSCounter.Show(false)
    page = nil
end

return GalleryToolsPage
