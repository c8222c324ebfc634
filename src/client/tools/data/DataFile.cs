using Corvane.Engine;

/// <summary>
/// A developer data file: some data and the file it belongs to. The base keeps the data and answers nothing; kinds of
/// file replace the operations. It is a data object of its own, never part of a scene, so no scene ever saves it.
/// </summary>
public class DataFile : EngineObject
{
    protected object? _data;
    protected FileInfo? _info;

    public virtual object? data
    {
        get => _data;
        set => _data = value;
    }

    public virtual bool isChanged => false;

    public virtual void OnBeforeSerialize() { }

    public virtual void OnAfterDeserialize() { }

    public virtual DataFile? Load(FileInfo? info) => null;

    public virtual DataFile? Save(FileInfo? info) => null;

    public virtual void Render() { }

    public FileInfo? info
    {
        get => _info;
        set => _info = value;
    }
}
