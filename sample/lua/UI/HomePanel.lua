-- The home screen: the player's currencies, the news marquee and the doors to the other screens.
HomePanel = {}

local doors = { "Collection", "Formation", "Film", "Gallery" }

function HomePanel.Awake(go)
    local behaviour = go:GetComponent(typeof(LuaBehaviour))
    for _, door in ipairs(doors) do
        behaviour:AddClick(go.Transform:Find("Doors/" .. door).SceneObject, function() UIManager.Open(door) end)
    end
end

function HomePanel.OnDestroy(go) end

return HomePanel
