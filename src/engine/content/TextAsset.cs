using System.Text;

namespace Corvane.Engine;

/// <summary>The bytes of a file carried as they are: scripts, translation tables, data; also any kind without a reader.</summary>
[ScriptVisible]
public sealed class TextAsset : EngineObject
{
    byte[] bytes;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        this.bytes = bytes;
    }

    [ScriptVisible]
    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8 text.</summary>
    [ScriptVisible]
    public string Text => Encoding.UTF8.GetString(bytes);

    protected override void OnAssetDestroyed() => bytes = [];
}
