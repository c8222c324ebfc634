using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Placement of a scene object and its place in the hierarchy. Space is left-handed, y up, z forward; Euler angles
/// are degrees applied z, then x, then y. World values are derived from the parent chain and cached until a change.
/// </summary>
[ScriptVisible]
public class Transform : Component
{
    readonly List<Transform> children = new(0);
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    /// <summary>Bumped at every change of this transform or one above it; lets dependants cache derived values.</summary>
    public int Version { get; private set; }

    [ScriptVisible]
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    [ScriptVisible]
    public Transform Root
    {
        get
        {
            var top = this;
            while (top.parent is not null) top = top.parent;
            return top;
        }
    }

    [ScriptVisible]
    public int ChildCount => children.Count;

    [ScriptVisible]
    public Transform GetChild(int index) => children[index];

    internal IReadOnlyList<Transform> Children => children;

    [ScriptVisible]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed();
        }
    }

    [ScriptVisible]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Changed();
        }
    }

    [ScriptVisible]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    [ScriptVisible]
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>Local to world.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                world = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    [ScriptVisible]
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    [ScriptVisible]
    public Quaternion Rotation
    {
        get => parent is null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    [ScriptVisible]
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, as far as a scale can describe a chain that may rotate between its levels.</summary>
    [ScriptVisible]
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    [ScriptVisible]
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    [ScriptVisible]
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    [ScriptVisible]
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    [ScriptVisible]
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    [ScriptVisible]
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    [ScriptVisible]
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    [ScriptVisible]
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Moves by the offset, in local axes unless <paramref name="inWorld"/>.</summary>
    [ScriptVisible]
    public void Translate(Vector3 offset, bool inWorld = false) =>
        Position += inWorld ? offset : Vector3.Transform(offset, Rotation);

    /// <summary>Turns by Euler angles, about local axes unless <paramref name="inWorld"/>.</summary>
    [ScriptVisible]
    public void Rotate(Vector3 eulerAngles, bool inWorld = false)
    {
        var turn = Euler.ToQuaternion(eulerAngles);
        if (inWorld) Rotation = turn * Rotation;
        else LocalRotation = localRotation * turn;
    }

    /// <summary>Turns so that forward points at the target, keeping up as near to <paramref name="worldUp"/> as it can.</summary>
    [ScriptVisible]
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    /// <summary>Turns so that forward points along <paramref name="direction"/>; a zero direction keeps the rotation as it is.</summary>
    [ScriptVisible]
    public void LookAlong(Vector3 direction, Vector3? worldUp = null) =>
        Rotation = Euler.LookRotation(direction, worldUp ?? Vector3.UnitY, Rotation);

    /// <summary>Moves under a new parent. With <paramref name="keepWorld"/> the world placement stays as it was.</summary>
    [ScriptVisible]
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var above = newParent; above is not null; above = above.parent)
            if (above == this)
            {
                Log.Error($"\"{Name}\" cannot be placed under its own descendant \"{newParent!.Name}\"");
                return;
            }
        Vector3 worldPosition = default, worldScale = default;
        Quaternion worldRotation = default;
        if (keepWorld)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }
        var oldParent = parent;
        oldParent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorld)
        {
            localPosition = newParent is null ? worldPosition : Vector3.Transform(worldPosition, newParent.WorldToLocal);
            localRotation = newParent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRotation);
            localScale = newParent is null ? worldScale : SafeDivide(worldScale, newParent.LossyScale);
        }
        else
        {
            KeepLocalPlacement(oldParent);
        }
        Changed();
        oldParent?.OnChildrenReordered();
        newParent?.OnChildrenReordered();
        SceneObject.OnParentChanged(oldParent?.SceneObject);
    }

    [ScriptVisible]
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? SceneObject.RootIndex();

    [ScriptVisible]
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        SiblingsChanged();
    }

    [ScriptVisible]
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    [ScriptVisible]
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names separated by "/".</summary>
    [ScriptVisible]
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    [ScriptVisible]
    public bool IsChildOf(Transform ancestor)
    {
        for (var at = this; at is not null; at = at.parent)
            if (at == ancestor) return true;
        return false;
    }

    /// <summary>The names from the root down to this transform, joined by "/".</summary>
    public string Path => parent is null ? Name : parent.Path + "/" + Name;

    /// <summary>Called after this transform, or one above it, moved.</summary>
    protected virtual void OnPlacementChanged() { }

    /// <summary>Called when a move to another parent keeps the local placement rather than the world's.</summary>
    private protected virtual void KeepLocalPlacement(Transform? oldParent) { }

    /// <summary>Called after this transform's children changed: one came, left, or moved in their order.</summary>
    protected virtual void OnChildrenReordered() { }

    /// <summary>Leaves the parent without any of the bookkeeping of a move, for an object being destroyed.</summary>
    internal void Detach()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    internal void SiblingsChanged()
    {
        parent?.OnChildrenReordered();
        Changed();
    }

    void Changed()
    {
        Version++;
        worldDirty = true;
        OnPlacementChanged();
        foreach (var child in children) child.Changed();
    }

    static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
