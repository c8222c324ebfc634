using System.Text.Json.Nodes;
using Corvane.Client.Tests.Assets.Bundles;
using SkiaSharp;

namespace Corvane.Client.Tests.Assets;

/// <summary>
/// What the scene-object helpers and panel tools load, added to the packed game of <see cref="BundleWorld"/>: the
/// bundle "icons/numbers" with the whole-picture sprites icon_1 (red, 8 x 8) and icon_10 (blue, 16 x 8), and one
/// bundle per effect, "effect/" + its name, holding a template of that name.
/// </summary>
static class HelperContent
{
    public const string Numbers = "icons/numbers";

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
            File.WriteAllText(Path.Combine(folder, "effect", effect, effect + ".template.json"), $$"""{ "name": "{{effect}}", "components": [{ "type": "ParticleSystem" }] }""");
        }
        File.WriteAllText(Path.Combine(folder, "content.json"), manifest.ToJsonString());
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
