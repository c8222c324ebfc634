using System.Collections;
using Corvane.Engine;

/// <summary>
/// The bundle manager: the manifest, bundle names and loading, the release sweep and unloading. Until the manifest
/// is read here, <see cref="Initialize"/> answers at once and <see cref="Close"/> has nothing to free.
/// </summary>
[ScriptVisible]
public class ResourceManager : Manager
{
    /// <summary>Loads the manifest, then calls <paramref name="initOK"/>; the manifest's name is not used.</summary>
    public void Initialize(string manifestName, Action? initOK) => initOK?.Invoke();

    /// <summary>The shutdown step, a frame-stepped task that the update manager's closing sequence waits for.</summary>
    public IEnumerator Close()
    {
        yield break;
    }
}
