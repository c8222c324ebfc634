/*
 * Parses each asset of the layout by its kind and tests every reference it makes, so that bad
 * content fails while packing. CheckAll hands the assets to Check, and the references found there
 * go to CheckAsset, for templates and scenes by way of FieldValues and a CheckingResolver. The
 * sheets and mixerGroups filled by Check are what Fits reads to settle sub-asset names, so a
 * picture or mixer must have been checked before anything that refers to it. References grows as a
 * side result and is complete only when CheckAll has returned.
 */
using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>
/// Reads every asset as the engine will, without making engine objects: templates and scenes down to each field and
/// reference, pictures decoded whole with their sprite sheets, materials with their textures. The first fault stops
/// the pack with its file and place. References to other bundles are collected, since they make dependencies.
/// </summary>
internal sealed class AssetChecker
{
    readonly string root;
    readonly ContentLayout layout;
    /// <summary>
    /// Keyed by object identity, not by whatever equality SourceAsset may have. Fits indexes this
    /// without a test, so every picture needs its entry by then, even one without a sheet file.
    /// </summary>
    readonly Dictionary<SourceAsset, SpriteSheet> sheets = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<SourceAsset, HashSet<string>> mixerGroups = new(ReferenceEqualityComparer.Instance);

    public AssetChecker(string root, ContentLayout layout)
    {
        this.root = root;
        this.layout = layout;
    }

    /// <summary>For each bundle, the other bundles that its assets refer to.</summary>
    public Dictionary<string, SortedSet<string>> References { get; } = new(StringComparer.Ordinal);

    public void CheckAll()
    {
        // Made into a list because it is walked twice. Bundles come in ordinal order with the
        // package last, so within each pass the first fault met is the same from run to run.
        var all = layout.Bundles.Values.SelectMany(assets => assets).Concat(layout.Package).ToList();
        // Pictures and mixers first, so that references to their sprites and groups can be checked.
        static bool HasSubAssets(SourceAsset asset) => asset.Kind is AssetKinds.Picture or AssetKinds.Mixer;
        foreach (var asset in all.Where(HasSubAssets)) Check(asset);
        foreach (var asset in all.Where(asset => !HasSubAssets(asset))) Check(asset);
    }

    void Check(SourceAsset asset)
    {
        // The file that a fault will be blamed on; it changes when a second file is read.
        var file = asset.Main.ContentPath;
        try
        {
            var bytes = File.ReadAllBytes(Path.Combine(root, file));
            switch (asset.Kind)
            {
                case AssetKinds.Picture:
                    var (width, height, _) = DecodePicture(bytes);
                    if (asset.Files.Count > 1)
                    {
                        // Moved on before the sheet is read, so that a fault in it names the
                        // ".json" file and not the picture.
                        file = asset.Files[1].ContentPath;
                        // The decoded size goes along, since the sheet is parsed for a picture of
                        // that width and height.
                        sheets[asset] = SpriteSheet.Parse(File.ReadAllBytes(Path.Combine(root, file)), width, height);
                    }
                    else sheets[asset] = SpriteSheet.Whole(width, height);
                    break;
                case AssetKinds.Mixer:
                    mixerGroups[asset] = MixerReader.GroupNames(MixerReader.Parse(bytes)).ToHashSet(StringComparer.Ordinal);
                    break;
                case AssetKinds.Template:
                    // A template has one unnamed starting point, so paths inside it begin below
                    // its root. A scene has several roots, and the first name of a path picks one.
                    CheckObjects([ObjectParser.Template(bytes)], asset, namedRoots: false);
                    break;
                case AssetKinds.Scene:
                    CheckObjects(ObjectParser.Scene(bytes), asset, namedRoots: true);
                    break;
                case AssetKinds.Material:
                    foreach (var (name, reference) in MaterialReader.Parse(bytes).Textures)
                        CheckAsset(asset, reference, typeof(Texture2D), $"$.textures.{name}");
                    break;
                case AssetKinds.Model:
                    // The reader may fail with exceptions of other types. They become a
                    // ContentException here so that the outer catch can add the file; running out
                    // of memory says nothing about the content and passes through.
                    try
                    {
                        GltfReader.ParseBinary(bytes);
                    }
                    catch (Exception wrong) when (wrong is not OutOfMemoryException)
                    {
                        throw new ContentException("$", wrong.Message);
                    }
                    break;
                // A font in another format matches no case, like the kinds that have none: it only
                // has to be readable.
                case AssetKinds.Font when BitmapFontReader.IsBitmapFont(bytes):
                    CheckAsset(asset, BitmapFontReader.Parse(bytes).Sheet, typeof(Texture2D), "$.sheet");
                    break;
                case AssetKinds.Clip:
                    // The result is dropped; the parse is made for the faults it throws.
                    ClipReader.Read(bytes, asset.Name);
                    break;
                case AssetKinds.Skeleton:
                    var skeleton = SkeletonReader.Parse(bytes);
                    // Each sprite name is checked as a sub-asset of the one picture; without a
                    // picture there is nothing to look up.
                    if (skeleton.Picture is { } picture)
                        foreach (var sprite in skeleton.Sprites) CheckAsset(asset, picture with { Sub = sprite }, typeof(Sprite), "$.picture");
                    break;
            }
        }
        catch (ContentException wrong)
        {
            // A ContentException knows the place within a file but not which file, which only this
            // method can tell. Other exceptions, such as those of file access, go up unchanged.
            throw new PackException(file, wrong.Place, wrong.Problem);
        }
    }

    static (int, int, byte[]) DecodePicture(byte[] bytes)
    {
        try
        {
            return PictureReader.DecodePng(bytes);
        }
        catch (ContentException wrong)
        {
            // The place is emptied because a JSON path means nothing in a picture; PackException
            // then leaves it out and writes only "file: problem".
            throw new ContentException("", wrong.Problem);
        }
    }

    void CheckObjects(IReadOnlyList<ObjectDescription> roots, SourceAsset asset, bool namedRoots)
    {
        // One resolver serves all objects of the asset, because a path in one of them may lead to
        // any other under the same roots.
        var resolver = new CheckingResolver(this, asset, roots, namedRoots);
        foreach (var description in roots.SelectMany(each => each.All))
        {
            // The null stands where the object to fill would be: values and references are gone
            // through against the type alone.
            if (description.TransformFields is { } transformFields)
                FieldValues.SetFields(description.TransformType, null, transformFields, resolver);
            foreach (var component in description.Components)
                if (component.Fields is { } fields) FieldValues.SetFields(component.Type, null, fields, resolver);
        }
    }

    /// <summary>Checks that a referenced asset exists and can be of the wanted type; notes a reference to another bundle.</summary>
    internal void CheckAsset(SourceAsset from, AssetReference reference, Type wanted, string place)
    {
        // A reference that names no bundle means the bundle of the asset that holds it.
        var bundle = reference.Bundle ?? from.Bundle;
        IReadOnlyList<SourceAsset> candidates;
        // The package is no key of Bundles, so it needs its own case. It can be reached only from
        // its own assets: a bundled asset that names "package" ends in the error below.
        if (bundle == from.Bundle) candidates = from.Bundle == ContentLayout.PackageName ? layout.Package : layout.Bundles[from.Bundle];
        else if (layout.Bundles.TryGetValue(bundle, out var assets)) candidates = assets;
        else throw new ContentException(place, $"there is no bundle \"{bundle}\"");
        // Either the load name or the stored path will do, in any letter case. Scenes are left
        // out, so no reference can lead to one. Several assets may match, and one of a fitting
        // type is enough.
        var named = candidates.Where(asset => asset.Kind != AssetKinds.Scene
            && (Same(asset.Name, reference.Asset) || Same(asset.Main.StoredPath, reference.Asset))).ToList();
        if (named.Count == 0) throw new ContentException(place, $"there is no asset \"{reference.Asset}\" in {bundle}");
        if (!named.Any(asset => Fits(asset, wanted, reference.Sub)))
            throw new ContentException(place, reference.Sub is null
                ? $"\"{reference.Asset}\" is no {wanted.Name}"
                : $"\"{reference.Asset}\" has no {wanted.Name} \"{reference.Sub}\"");
        // Noted only after the checks have passed. References within a bundle make no dependency,
        // and those from the package are not noted, as it is no bundle.
        if (bundle != from.Bundle && from.Bundle != ContentLayout.PackageName)
        {
            // The set is made at the first outside reference, so a bundle without any has no key
            // here.
            if (!References.TryGetValue(from.Bundle, out var referenced)) References[from.Bundle] = referenced = new SortedSet<string>(StringComparer.Ordinal);
            referenced.Add(bundle);
        }
    }

    /// <summary>Whether an asset of this kind can answer a load of the type (and sub-asset name).</summary>
    bool Fits(SourceAsset asset, Type wanted, string? sub)
    {
        if (asset.Kind == AssetKinds.Picture)
        {
            var sprites = sheets[asset].Sprites;
            // A cut without a name goes by the last part of the picture's name: in "ui/sword" it
            // answers to "sword". Unlike asset names, sprite names must match in letter case.
            if (sub is not null) return wanted.IsAssignableFrom(typeof(Sprite)) && sprites.Any(cut => (cut.Name ?? LastPart(asset.Name)) == sub);
            // IsAssignableFrom also accepts a wanted base type. The atlas and text sprite types
            // fit only if the sheet provides for them.
            return wanted.IsAssignableFrom(typeof(Texture2D)) || wanted.IsAssignableFrom(typeof(Sprite))
                || (sheets[asset].Atlas is not null && wanted.IsAssignableFrom(typeof(SpriteAtlas)))
                || (sheets[asset].TextSprites && wanted.IsAssignableFrom(typeof(TextSpriteAsset)));
        }
        if (asset.Kind == AssetKinds.Mixer)
            return sub is null
                ? wanted.IsAssignableFrom(typeof(AudioMixer))
                : wanted.IsAssignableFrom(typeof(AudioMixerGroup)) && mixerGroups[asset].Contains(sub);
        if (sub is not null) return false;
        // For components the test runs the other way: a template fits any wanted type that derives
        // from Component, judged by the type alone.
        return asset.Kind switch
        {
            AssetKinds.Template => wanted.IsAssignableFrom(typeof(SceneObject)) || typeof(Component).IsAssignableFrom(wanted),
            AssetKinds.Material => wanted.IsAssignableFrom(typeof(Material)),
            AssetKinds.Font => wanted.IsAssignableFrom(typeof(Font)) || wanted.IsAssignableFrom(typeof(TextFontAsset)),
            AssetKinds.Skeleton => wanted.IsAssignableFrom(typeof(SkeletonData)),
            AssetKinds.Model => wanted.IsAssignableFrom(typeof(Model)),
            AssetKinds.Clip => wanted.IsAssignableFrom(typeof(AnimationClip)),
            AssetKinds.Audio => wanted.IsAssignableFrom(typeof(AudioClip)),
            AssetKinds.Manifest => wanted.IsAssignableFrom(typeof(BundleManifest)),
            // Film and raw data load as their bytes.
            _ => wanted.IsAssignableFrom(typeof(TextAsset)),
        };
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the cut starts at 0 and keeps the whole name.
    /// </summary>
    static string LastPart(string name) => name[(name.LastIndexOf('/') + 1)..];

    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
