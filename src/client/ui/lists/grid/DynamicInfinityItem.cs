using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A cell of the infinite grid list: holds the rectangle and the item it shows, is active exactly while it has a
/// rectangle, and fires its callbacks when bound: the init callback every time, the update callback on an item's first
/// showing only.
/// </summary>
public class DynamicInfinityItem : Behaviour
{
    public delegate void OnSelect(DynamicInfinityItem item);

    public delegate void OnUpdateData(DynamicInfinityItem item);

    public delegate void InitDele(DynamicInfinityItem item);

    public OnSelect? OnSelectHandler;
    public OnUpdateData? OnUpdateDataHandler;
    public InitDele? InitHandler;
    protected DynamicRect? mDRect;
    protected object? mData;

    public void SetDRect(DynamicRect? rect)
    {
        mDRect = rect;
        var shown = rect is not null;
        if (SceneObject.ActiveSelf != shown) SceneObject.SetActive(shown);
    }

    public DynamicRect? GetDRect() => mDRect;

    public void SetData(object? data)
    {
        if (data is null) return;
        mData = data;
        OnRenderer();
    }

    public object? GetData() => mData;

    public T? GetData<T>() where T : class => mData as T;

    /// <summary>Forgets rectangle and item; the cell's activity stays as it is.</summary>
    public virtual void ClearData()
    {
        mDRect = null;
        mData = null;
    }

    public virtual void InitItemIcons(Transform icon, object? info) { }

    protected virtual void OnRenderer()
    {
        InitHandler?.Invoke(this);
        if (mData is not IncludeData { initFlag: false } item) return;
        item.initFlag = true;
        OnUpdateDataHandler?.Invoke(this);
    }
}
