namespace Corvane.Engine;

/// <summary>The files that assets are read from: the entries of a bundle's archive, or a folder of the package.</summary>
internal interface IContentFiles : IDisposable
{
    /// <summary>The whole file; safe to call from any thread.</summary>
    byte[] Read(string path);
}
