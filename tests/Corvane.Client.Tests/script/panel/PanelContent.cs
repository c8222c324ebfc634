using System.Numerics;
using System.Text.Json.Nodes;
using Corvane.Client.Tests.Ui;
using SkiaSharp;

namespace Corvane.Client.Tests.Script.Panel;

/// <summary>
/// The bundle "ui/shop" added to the packed game of the bundle tests: the panel template "ShopPanel" and the sprite
/// "coin" (green, 10 x 10). The panel's controls sit on a 400 x 300 canvas, placed from its centre: three buttons on
/// the top row, of which "Guide" (step 7) and "Guide2" (step 8) carry guide steps; "Hold" (a plain image, step 9),
/// the toggle "Sound" (step 5) and the button "Close", whose click the template wires to the panel's object, on the
/// middle row; the scroll view "List", the image "Badge" with an outlined label, and the styled text
/// "Styled" on the bottom row; the UI skeleton "Spirit", the text "Title" and the image "Icon" below it; and the
/// scene skeleton "Hero". The skeleton data "arm" (animation "swing") draws the coin.
/// </summary>
static class PanelContent
{
    public const string Bundle = "ui/shop";

    public static readonly (string Name, Vector2 At)[] Places =
    [
        ("Buy", new(-120, 90)), ("Guide", new(0, 90)), ("Guide2", new(120, 90)),
        ("Hold", new(-120, 20)), ("Sound", new(0, 20)), ("Close", new(120, 20)),
        ("List", new(-120, -60)), ("Badge", new(0, -60)), ("Styled", new(120, -60)),
        ("Spirit", new(-120, -120)), ("Title", new(0, -120)), ("Icon", new(120, -120)),
    ];

    public static Vector2 Screen(string control) => UiScreen.Centre + Places.Single(place => place.Name == control).At;

    public static void Write(string folder)
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "content.json")))!;
        settings["bundles"]!.AsArray().Add(new JsonObject { ["name"] = Bundle + ".unity3d", ["ship"] = true });
        File.WriteAllText(Path.Combine(folder, "content.json"), settings.ToJsonString());
        var bundle = Path.Combine(folder, Bundle);
        Directory.CreateDirectory(bundle);
        using (var bitmap = new SKBitmap(10, 10))
        {
            bitmap.Erase(SKColors.Lime);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(bundle, "coin.png"), png.ToArray());
        }
        File.WriteAllText(Path.Combine(bundle, "ShopPanel.template.json"), Template);
        File.WriteAllText(Path.Combine(bundle, "arm.skeleton.json"), """
            {
              "picture": { "asset": "coin" },
              "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
              "slots": [ { "name": "arm", "bone": "arm", "attachment": "blade" } ],
              "attachments": { "arm": { "blade": { "type": "region", "sprite": "coin" } } },
              "animations": { "swing": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 90 } ] } } } }
            }
            """);
    }

    static string At(string control)
    {
        var at = Places.Single(place => place.Name == control).At;
        return $"\"position\": [{at.X}, {at.Y}, 0]";
    }

    static string Template => $$"""
        {
          "name": "ShopPanel", "layer": 5,
          "transform": { "type": "RectTransform", "fields": { "sizeDelta": [400, 300] } },
          "children": [
            { "name": "Buy", "layer": 5, {{At("Buy")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [80, 40] } },
              "components": [{ "type": "Image" }, { "type": "Button" }] },
            { "name": "Guide", "layer": 5, {{At("Guide")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [80, 40] } },
              "components": [{ "type": "Image" }, { "type": "Button" }, { "type": "RVGuideStep", "fields": { "stepID": 7 } }] },
            { "name": "Guide2", "layer": 5, {{At("Guide2")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [80, 40] } },
              "components": [{ "type": "Image" }, { "type": "Button" }, { "type": "RVGuideStep", "fields": { "stepID": 8 } }] },
            { "name": "Hold", "layer": 5, {{At("Hold")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [80, 40] } },
              "components": [{ "type": "Image" }, { "type": "RVGuideStep", "fields": { "stepID": 9 } }] },
            { "name": "Sound", "layer": 5, {{At("Sound")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [60, 60] } },
              "components": [{ "type": "Image" }, { "type": "Toggle" }, { "type": "RVGuideStep", "fields": { "stepID": 5 } }] },
            { "name": "Close", "layer": 5, {{At("Close")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [80, 40] } },
              "components": [{ "type": "Image" }, { "type": "Button", "fields": {
                "OnClick": { "PersistentCalls": [{ "Target": { "path": "" }, "MethodName": "OnClick" }] } } }] },
            { "name": "List", "layer": 5, {{At("List")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [100, 60] } },
              "components": [{ "type": "Image" }, { "type": "ScrollRect", "fields": { "Content": { "path": "List/Items" }, "Vertical": false } }],
              "children": [{ "name": "Items", "layer": 5, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [300, 60] } } }] },
            { "name": "Badge", "layer": 5, {{At("Badge")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [80, 40] } },
              "components": [{ "type": "Image", "fields": { "color": "#FF0000" } }],
              "children": [{ "name": "Label", "layer": 5, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [60, 20] } },
                "components": [{ "type": "Text", "fields": { "text": "Sale" } }, { "type": "Outline" }] }] },
            { "name": "Styled", "layer": 5, {{At("Styled")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [80, 30] } },
              "components": [{ "type": "Text", "fields": { "text": "Gold" } }, { "type": "VDFontColor" }] },
            { "name": "Hero", "components": [{ "type": "SkeletonAnimation" }] },
            { "name": "Spirit", "layer": 5, {{At("Spirit")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [40, 40] } },
              "components": [{ "type": "UiSkeleton" }] },
            { "name": "Title", "layer": 5, {{At("Title")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [100, 30] } },
              "components": [{ "type": "Text", "fields": { "text": "Shop", "fontSize": 20 } }] },
            { "name": "Icon", "layer": 5, {{At("Icon")}}, "transform": { "type": "RectTransform", "fields": { "sizeDelta": [20, 20] } },
              "components": [{ "type": "Image" }] }
          ]
        }
        """;
}
