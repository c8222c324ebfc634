/*
 * Fills UI grids with cells and creates scene objects from templates. A grid's children serve as a
 * pool in which being inactive is the only sign of being free: GridCells hides them all and hands
 * out a batch, while FirstInactive finds a single one. When no free child is left, a template is
 * cloned and attached through AddChild. Batches come back inactive, so the caller must activate
 * those cells before asking the same grid for more, or it gets the same ones again. The remaining
 * methods load a template by path and set parent, layer and position.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine;

public static partial class CommonTool
{
    /// <summary>
    /// Reaches direct children only, and thereby marks each of them as free for reuse.
    /// </summary>
    public static void HideAllUIGridChild(SceneObject grid)
    {
        for (var i = 0; i < grid.Transform.ChildCount; i++) grid.Transform.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>
    /// <paramref name="count"/> inactive cells named "Cell0" onwards: the grid's children first, skipping the excluded
    /// name, then new instances of the template; none on bad input.
    /// </summary>
    public static List<SceneObject>? GetUIGridChildList(SceneObject? grid, SceneObject? template, string? excluded, int count) =>
        GridCells(grid, template, name => name == excluded, count);

    /// <summary>
    /// Excludes names that are keys of the dictionary; a null dictionary excludes nothing. Bad
    /// input gives an empty list, where GetUIGridChildList gives null.
    /// </summary>
    public static List<SceneObject> GetUIGridChildListButFilter(SceneObject? grid, SceneObject? template, IDictionary? excluded, int count) =>
        GridCells(grid, template, name => excluded?.Contains(name) == true, count) ?? new List<SceneObject>();

    static List<SceneObject>? GridCells(SceneObject? grid, SceneObject? template, Func<string, bool> isExcluded, int count)
    {
        // Tested before anything is hidden, so a refused call leaves the grid as it was.
        if (count <= 0 || !EngineObject.Exists(grid) || !EngineObject.Exists(template))
        {
            Log.Error("GetUIGridChildList error ");
            return null;
        }
        // Excluded children are hidden too, and so are those beyond count; nothing here shows them
        // again.
        HideAllUIGridChild(grid!);
        var cells = new List<SceneObject>(count);
        for (var i = 0; i < grid!.Transform.ChildCount && cells.Count < count; i++)
        {
            var child = grid.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf || isExcluded(child.Name)) continue;
            // Numbered by cells taken, not by position: with children A, B, C and B excluded, A
            // becomes Cell0 and C becomes Cell1. The old name is lost, so later exclusions have to
            // go by the new one.
            child.Name = "Cell" + cells.Count;
            cells.Add(child);
        }
        // Makes up the shortfall: with count 5 and three usable children, two clones follow as
        // Cell3 and Cell4.
        while (cells.Count < count)
        {
            var cell = AddChild(grid, EngineObject.Instantiate(template!))!;
            cell.Name = "Cell" + cells.Count;
            // Matches the reused cells, whatever the active state of the template.
            cell.SetActive(false);
            cells.Add(cell);
        }
        return cells;
    }

    public static SceneObject GetUIGridChildByChildPrefabButName(SceneObject grid, SceneObject template, string excluded) =>
        FirstInactiveOrNew(grid, template, name => name == excluded);

    /// <summary>
    /// Unlike in the list version, the dictionary must not be null, as it is asked about each
    /// inactive child.
    /// </summary>
    public static SceneObject GetUIGridChildByChildPrefabButNameDic(SceneObject grid, SceneObject template, IDictionary excluded) =>
        FirstInactiveOrNew(grid, template, name => excluded.Contains(name));

    public static SceneObject GetUIGridChildByChildPrefab(SceneObject grid, SceneObject template)
    {
        var child = FirstInactiveOrNew(grid, template, _ => false);
        // A reused child would otherwise keep its old place among its siblings; this way the
        // latest cell comes last.
        child.Transform.SetAsLastSibling();
        return child;
    }

    public static SceneObject? GetUIGridChild(SceneObject grid, string path)
    {
        // The path is loaded only when no child is free. If it yields nothing, AddChild passes the
        // null on and the result is null.
        var child = FirstInactive(grid, _ => false) ?? AddChild(grid, LoadGameObjectByPath(path));
        child?.SetActive(true);
        return child;
    }

    /// <summary>
    /// The child comes back active, so the next call cannot pick it again while it stays shown.
    /// </summary>
    static SceneObject FirstInactiveOrNew(SceneObject grid, SceneObject template, Func<string, bool> isExcluded)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(template);
        var child = FirstInactive(grid, isExcluded);
        if (child is null)
        {
            child = AddChild(grid, EngineObject.Instantiate(template))!;
            // Gives the clone the plain template name, so that exclusion by name can recognise it
            // later; a reused child keeps the name it has.
            child.Name = template.Name;
        }
        child.SetActive(true);
        return child;
    }

    /// <summary>
    /// The first match in sibling order, left inactive; the callers activate it.
    /// </summary>
    static SceneObject? FirstInactive(SceneObject grid, Func<string, bool> isExcluded)
    {
        for (var i = 0; i < grid.Transform.ChildCount; i++)
        {
            var child = grid.Transform.GetChild(i).SceneObject;
            if (!child.ActiveSelf && !isExcluded(child.Name)) return child;
        }
        return null;
    }

    /// <summary>
    /// Returns the child in every case, attached or not. Only the child's own layer changes, not
    /// that of its descendants, and its rotation is left alone.
    /// </summary>
    public static SceneObject? AddChild(SceneObject? parent, SceneObject? child)
    {
        if (EngineObject.Exists(parent) && EngineObject.Exists(child))
        {
            child!.Layer = parent!.Layer;
            // Comes before scale and position, since those are relative to the new parent.
            child.Transform.SetParent(parent.Transform, keepWorld: false);
            child.Transform.LocalScale = Vector3.One;
            child.Transform.LocalPosition = Vector3.Zero;
        }
        return child;
    }

    public static SceneObject? LoadGameObjectByPath(string path) =>
        BuiltinResources.Load<SceneObject>(path) is { } template ? EngineObject.Instantiate(template) : null;

    /// <summary>
    /// Without an existing parent the new object is still returned, just unattached.
    /// </summary>
    public static SceneObject? AddGameObject(string path, SceneObject? parent)
    {
        var instance = LoadGameObjectByPath(path);
        if (instance is not null && EngineObject.Exists(parent))
        {
            // Needed besides AddChild, which sets the layer of the root object only.
            SetAllLayer(instance, parent!.Layer);
            AddChild(parent, instance);
        }
        return instance;
    }

    public static SceneObject? AddGameObjectTest(string path, SceneObject parent, Vector3 localPosition, Vector3 localRotation)
    {
        var template = BuiltinResources.Load<SceneObject>(path);
        if (template is null) return null;
        // Switches off the loaded template itself before cloning, so that the clone is made from
        // an inactive one; it is not switched on again here.
        template.SetActive(false);
        var instance = EngineObject.Instantiate(template);
        instance.Transform.SetParent(parent.Transform, keepWorld: false);
        instance.Transform.LocalEulerAngles = localRotation;
        instance.Transform.LocalPosition = localPosition;
        return instance;
    }

    public static SceneObject? AddGameObject(string path, Vector3 position, Vector3 scale, Vector3 rotation, bool isLocalPos, SceneObject? parentObj, string objName) =>
        AddObj(LoadGameObjectByPath(path), position, scale, rotation, isLocalPos, parentObj, objName);

    /// <summary>
    /// Position and rotation are local or world values according to isLocalPos, but the scale is
    /// local in both cases. An empty objName keeps the present name; null is not allowed.
    /// </summary>
    public static SceneObject? AddObj(SceneObject? go, Vector3 position, Vector3 scale, Vector3 rotation, bool isLocalPos, SceneObject? parentObj, string objName)
    {
        if (!EngineObject.Exists(go))
        {
            Log.Error("Load prefab error, ");
            return null;
        }
        if (objName.Length > 0) go!.Name = objName;
        if (EngineObject.Exists(parentObj))
        {
            // Attached before placing, because local values count from the parent; position,
            // rotation and scale are all overwritten below, whatever keepWorld preserved.
            go!.Transform.SetParent(parentObj!.Transform, keepWorld: true);
            go.Layer = parentObj.Layer;
        }
        if (isLocalPos)
        {
            go!.Transform.LocalPosition = position;
            go.Transform.LocalEulerAngles = rotation;
        }
        else
        {
            go!.Transform.Position = position;
            go.Transform.EulerAngles = rotation;
        }
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>The layer of <paramref name="go"/> and all its descendants, depth first.</summary>
    public static void SetAllLayer(SceneObject? go, int layer)
    {
        if (!EngineObject.Exists(go)) return;
        go!.Layer = layer;
        for (var i = 0; i < go.Transform.ChildCount; i++) SetAllLayer(go.Transform.GetChild(i).SceneObject, layer);
    }

    public static bool IsNullGameObject(EngineObject? obj) => !EngineObject.Exists(obj);

    /// <summary>
    /// Compares the reference alone, without the EngineObject.Exists test of the methods around it.
    /// </summary>
    public static bool isNullComponent(Component? cp) => cp is null;

    public static int IsHaveOBJ(EngineObject? obj) => EngineObject.Exists(obj) ? 1 : 0;

    /// <summary>A frame-stepped task: the first action now, the second at the end of the frame.</summary>
    public static IEnumerator ExcuteFrame(Action? beforAct, Action? afterAct)
    {
        // Runs at the first step of the enumerator, not at the call itself, because an iterator's
        // body starts only when it is advanced.
        beforAct?.Invoke();
        yield return Wait.EndOfFrame;
        afterAct?.Invoke();
    }
}
