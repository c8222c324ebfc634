namespace Corvane.Client.Tests.Script.Panel;

/// <summary>Grey-out of a panel's controls: materials, touches and outlines.</summary>
public class PanelGreyOutTests
{
    public const string Module = PanelSetterTests.Module + """

        function ShopPanel.Awake(go)
          panel, shop = go:GetComponent("LuaBehaviour"), go
          panel:AddClick(child("Buy"), function() log[#log + 1] = "buy" end)
        end
        """;

    [Fact]
    public void Grey_shares_one_material_stops_touches_only_when_asked_and_restoring_follows_the_children_flag()
    {
        using var stage = new PanelStage(Module);
        ClientShaders.Register();
        var panel = stage.Open();
        Graphic Graphic(string path) => panel.Transform.Find(path)!.SceneObject.GetComponent<Graphic>()!;
        var (badge, label, buy) = (Graphic("Badge"), Graphic("Badge/Label"), Graphic("Buy"));
        var labelOutline = label.SceneObject.GetComponent<Outline>()!;
        // A text style takes the outlines of its template; one added later is the style's too.
        var styledOutline = Graphic("Styled").SceneObject.AddComponent<Outline>();
        var titleMaterial = new Material("Corvane/UI Default");
        Graphic("Title").Material = titleMaterial;
        stage.Screen.Frame();

        // Grey without touches, for the object alone: its outlines show, in grey.
        stage.Scripts.Run("""panel:SetGray(child("Buy"), true, false, false) panel:SetGray(child("Badge"), true, false, false)""");
        stage.Screen.Tap(PanelContent.Screen("Buy"));
        var gray = badge.Material;
        Assert.Equal(ClientShaders.Gray, gray.ShaderName);
        Assert.Equal((gray, false, false), (buy.Material, buy.RaycastTarget, badge.RaycastTarget));
        Assert.Equal((label.DefaultMaterial, true), (label.Material, label.RaycastTarget));
        Assert.Equal((true, Color.Gray), (labelOutline.Enabled, labelOutline.EffectColor));

        // Restored for the object alone: its material comes back, but touches only with canClick.
        stage.Scripts.Run("""panel:SetGray(child("Badge"), false, false, false)""");
        Assert.Equal((badge.DefaultMaterial, false), (badge.Material, badge.RaycastTarget));

        // Restored with the children: every graphic below, the object's own again, takes touches.
        stage.Scripts.Run("""panel:SetGray(child("Badge"), false, false) panel:SetGray(child("Buy"), false, false)""");
        Assert.Equal((true, true, true), (badge.RaycastTarget, label.RaycastTarget, labelOutline.Enabled));
        stage.Screen.Tap(PanelContent.Screen("Buy"));
        Assert.Equal(["buy"], stage.TakeLog());

        // Grey with the defaults: touchable, children grey too, outlines hidden; own materials and styled outlines stay.
        var styledColour = styledOutline.EffectColor;
        stage.Scripts.Run("""
            panel:SetGray(child("Badge"), true)
            panel:SetGray(child("Title"), true)
            panel:SetGray(child("Styled"), true, false)
            """);
        Assert.Equal((gray, gray, true, true), (badge.Material, label.Material, badge.RaycastTarget, label.RaycastTarget));
        Assert.False(labelOutline.Enabled);
        Assert.Same(titleMaterial, Graphic("Title").Material);
        Assert.Equal((true, styledColour), (styledOutline.Enabled, styledOutline.EffectColor));

        // Another panel greys with the same material; the material switch of other shaders is set by name.
        var second = stage.Open();
        stage.Scripts.Run("""panel:SetGray(child("Icon"), true)""");
        Assert.Same(gray, second.Transform.Find("Icon")!.SceneObject.GetComponent<Graphic>()!.Material);
        stage.Scripts.State["material"] = titleMaterial;
        stage.Scripts.Run("panel:SetMaterialGary(material, true) panel:SetMaterialGary(nil, true)");
        Assert.Equal(1f, titleMaterial.GetFloat("_GrayScale"));
        stage.Scripts.Run("panel:SetMaterialGary(material, false)");
        Assert.Equal(0f, titleMaterial.GetFloat("_GrayScale"));
        Assert.Empty(stage.Client.Errors);
    }
}
