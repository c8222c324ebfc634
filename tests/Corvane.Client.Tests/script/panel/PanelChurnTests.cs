using Corvane.Client.Tests.Ui;

namespace Corvane.Client.Tests.Script.Panel;

/// <summary>A panel opened and closed many times, with every kind of binding and setter, leaves nothing behind.</summary>
public class PanelChurnTests
{
    const string Module = """
        held = setmetatable({}, { __mode = "k" })
        stored = setmetatable({}, { __mode = "k" })
        local function keep(fn) held[fn] = true return fn end
        local function none() end
        ShopPanel = {}
        function ShopPanel.Awake(go)
          local panel = go:GetComponent("LuaBehaviour")
          local function child(n) return go.Transform:Find(n).SceneObject end
          panel:AddOnEnableHandle(keep(function() end))
          panel:AddOnDisableHandle(keep(function() end))
          panel:AddClick(child("Buy"), keep(function() clicks = (clicks or 0) + 1 end), {})
          local down = keep(function() end)
          stored[down] = true
          panel:OnBtnDown(child("Guide2"), down)
          panel:OnBtnUp(child("Guide2"), keep(function() end), {})
          panel:AddPressClick(child("Hold"), keep(function() end), keep(function() end), keep(function() end), {})
          panel:AddToggle(child("Sound"), keep(function() end), {})
          panel:AddDragOnValueChangeEvent(child("List"), keep(function() end), {})
          panel:SetGray(child("Badge"), true)
          panel:SetImage(child("Icon"), "ui/shop", "coin")
          panel:SetSkeletonGraphicDataAsset(child("Spirit"), "ui/shop", "arm")
          panel:MoveGameObject(child("Title"), Vector3.New(0, 0, 0), Vector3.New(10, 0, 0), 1)
          child("Title"):GetComponent("MoveGameObject"):SetGroup(4)
        end
        function ShopPanel.OnDestroy(go) closed = (closed or 0) + 1 end
        function Count(weak)
          local count = 0
          for _ in pairs(weak) do count = count + 1 end
          return count
        end
        """;

    [Fact]
    public void A_thousand_openings_leave_no_handle_material_object_or_asset_reference()
    {
        using var stage = new PanelStage(Module);
        Cycle(stage, tap: true);
        // The handle the panel stored is released with it, not left to a finalizer.
        stage.Scripts.State.Collect();
        Assert.Equal(0L, Convert.ToInt64(stage.Scripts.Run("return Count(stored)")[0]));
        Settle(stage);
        var liveObjects = stage.Scripts.State.LiveObjectCount;
        var gray = new HashSet<Material>();

        for (var i = 0; i < 1000; i++) gray.Add(Cycle(stage, tap: i % 100 == 0));
        // The pointer remembers the last control it pressed until it presses another.
        stage.Screen.Spawn("Button", new System.Numerics.Vector2(-150, -120));
        stage.Screen.Tap(UiScreen.Centre + new System.Numerics.Vector2(-150, -120));
        stage.Screen.Frame();
        Settle(stage);

        Assert.Equal(1001, stage.Scripts.Get<int>("closed"));
        Assert.Equal(11, stage.Scripts.Get<int>("clicks"));
        Assert.Equal(0L, Convert.ToInt64(stage.Scripts.Run("return Count(held)")[0]));
        Assert.Equal(liveObjects, stage.Scripts.State.LiveObjectCount);
        Assert.Single(gray);
        Assert.All(new[] { "ShopPanel", "coin", "arm" }, asset => Assert.Equal(0, stage.World.Assets.GetAssetData(PanelContent.Bundle, asset)!.GetRefCount()));
        Assert.Equal(1, stage.Screen.Canvas.Transform.ChildCount);
        Assert.Empty(MoveGameObject.Group[4]);
        Assert.Empty(RVGuideStep.TotalStep);
        Assert.Empty(stage.Client.Errors);
    }

    static Material Cycle(PanelStage stage, bool tap)
    {
        var panel = stage.Open();
        stage.Screen.Frame();
        if (tap) stage.Screen.Tap(PanelContent.Screen("Buy"));
        var gray = PanelStage.Control(panel, "Badge").GetComponent<Image>()!.Material;
        stage.Close(panel);
        return gray;
    }

    // Handles that only the control components held are released by their finalizers, on the state's next collection.
    // Twice, because a control the scripts still held as a value is let go by the state's collection first.
    static void Settle(PanelStage stage)
    {
        for (var round = 0; round < 2; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            stage.Scripts.State.Collect();
        }
    }
}
