-- The wish screen: six cards on a ring that turns by itself. A horizontal drag turns it by hand; a press on a card
-- turns the ring until the card faces the player, names it, and two seconds later the ring turns on its own again.
require "UI/Parts"

WishPanel = {}

-- The carousel fakes depth from its cards' world z around 19, so the ring stands there; the cards lie 320 canvas
-- units from its centre, for which gentler height and scale factors than its defaults suit.
local RING_Z = 19
local HEIGHT_BY_DEPTH, SCALE_BY_DEPTH = 1, 0.0075
local TEXT = TextId.Wish

function WishPanel.Awake(go)
    local behaviour = go:GetComponent(typeof(LuaBehaviour))
    local find = Parts.Under(go)
    local chosen = find("Chosen")
    behaviour:SetText(chosen, TranslateTool.GetText(TEXT.Press))
    local ring = find("Ring").Transform
    local position = ring.Position
    ring.Position = Vector3.New(position.x, position.y, RING_Z)
    local carousel = ring.SceneObject:GetComponent(typeof(XuYuanXuanZhuan))
    carousel.mPositionYOffset = HEIGHT_BY_DEPTH
    carousel.mScaleOffset = SCALE_BY_DEPTH
    carousel:AddBTClickListener(function(index)
        behaviour:SetText(chosen, TranslateTool.GetText(TEXT.Chosen, index + 1))
        print("WishPanel: card " .. (index + 1) .. " chosen")
    end)
    carousel:AddAutoRotateListener(function() print("WishPanel: the ring turns on its own again") end)
    carousel:SetKaPai()
end

function WishPanel.OnDestroy(go) end

return WishPanel
