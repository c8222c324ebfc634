using System.Text.Json.Nodes;
using Corvane.Client.Tests.Assets.Bundles;
using SkiaSharp;

namespace Corvane.Client.Tests.Assets;

/// <summary>
/// What the scene-object helpers and panel tools load, added to the packed game of <see cref="BundleWorld"/>: the
/// bundle "icons/numbers" with the whole-picture sprites icon_1 (red, 8 x 8) and icon_10 (blue, 16 x 8), and one
/// bundle per effect, "effect/" + its name, holding a template of that name with a particle renderer; the panel
/// "ui/effectpanel" ("EffectPanel": children "top/fx" and "bottom", a depth of 30, and an <see cref="AutoLoadEffect"/>
/// for spark under "top/fx", smoke and spark again under "bottom"); and the popup "ui/popup" ("Popup", whose child
/// "frame" is 500 units tall and carries a <see cref="ClickScreenCloseTool"/>) with the hint "ui/clickscreenclose".
/// </summary>
static class HelperContent
{
    public const string Numbers = "icons/numbers";
    public const string EffectPanel = "ui/effectpanel";
    public const string Popup = "ui/popup";

    public static readonly string[] Effects = ["spark", "smoke"];

    public static BundleWorld World() => new BundleWorld(changeContent: Write).Ready();

    static void Write(string folder)
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "content.json")))!;
        var bundles = manifest["bundles"]!.AsArray();
        bundles.Add(new JsonObject { ["name"] = Numbers + ".unity3d", ["ship"] = true });
        Picture(Path.Combine(folder, Numbers, "icon_1.png"), 8, 8, SKColors.Red);
        Picture(Path.Combine(folder, Numbers, "icon_10.png"), 16, 8, SKColors.Blue);
        foreach (var effect in Effects)
        {
            bundles.Add(new JsonObject { ["name"] = "effect/" + effect + ".unity3d", ["ship"] = true });
            Directory.CreateDirectory(Path.Combine(folder, "effect", effect));
            Template(folder, "effect/" + effect, effect, $$"""
                { "name": "{{effect}}", "active": false, "components": [{ "type": "ParticleSystem" }, { "type": "ParticleSystemRenderer" }] }
                """);
        }
        Template(folder, EffectPanel, "EffectPanel", """
            { "name": "EffectPanel", "transform": { "type": "RectTransform" },
              "components": [
                { "type": "UIDepthManager", "fields": { "order": 30 } },
                { "type": "AutoLoadEffect", "fields": {
                  "effectName": ["spark", "smoke", "spark"], "parentPaths": ["top/fx", "bottom", "bottom"],
                  "poss": [[0, 0, 0], [1, 1, 1], [2, 2, 2]] } }],
              "children": [{ "name": "top", "children": [{ "name": "fx" }] }, { "name": "bottom" }] }
            """);
        Template(folder, Popup, "Popup", """
            { "name": "Popup", "transform": { "type": "RectTransform" },
              "children": [{ "name": "frame", "transform": { "type": "RectTransform", "fields": { "sizeDelta": [600, 500] } },
                "components": [{ "type": "ClickScreenCloseTool", "fields": { "frame": { "path": "frame" } } }] }] }
            """);
        Template(folder, "ui/clickscreenclose", "clickscreenclose", """{ "name": "clickscreenclose", "transform": { "type": "RectTransform" } }""");
        foreach (var bundle in new[] { EffectPanel, Popup, "ui/clickscreenclose" })
            bundles.Add(new JsonObject { ["name"] = bundle + ".unity3d", ["ship"] = true });
        File.WriteAllText(Path.Combine(folder, "content.json"), manifest.ToJsonString());
    }

    static void Template(string folder, string bundle, string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(folder, bundle));
        File.WriteAllText(Path.Combine(folder, bundle, name + ".template.json"), json);
    }

    static void Picture(string path, int width, int height, SKColor color)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
