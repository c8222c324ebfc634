namespace Corvane.Lua;

/// <summary>
/// A loaded archive of scripts that a <see cref="LuaFileLoader"/> keeps registered, such as an engine asset bundle
/// wrapped by the client. The loader only unloads it; reading its scripts is the derived loader's business.
/// </summary>
public interface IScriptBundle
{
    /// <summary>Unloads the archive, and the objects loaded from it when <paramref name="unloadLoadedObjects"/>.</summary>
    void Unload(bool unloadLoadedObjects);
}
