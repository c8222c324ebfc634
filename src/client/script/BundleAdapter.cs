using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>An engine bundle of scripts as the binding's loader keeps it registered.</summary>
public sealed class BundleAdapter(AssetBundle bundle) : IScriptBundle
{
    public AssetBundle Bundle { get; } = bundle;

    public void Unload(bool unloadLoadedObjects) => Bundle.Unload(unloadLoadedObjects);
}
