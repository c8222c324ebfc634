/*
 * Collects weighted curve values in flat arrays and writes the blended result to transforms and
 * component members. Bind turns each curve of a clip into a slot number, Add sums values and
 * weights into those slots, and Apply divides or fills up by weight and writes. Slots from 0 up
 * belong to transforms, those from -2 down to members, and -1 marks a curve without a target.
 * Targets and fields are appended and not removed, so slot numbers given out earlier stay valid
 * when another clip is bound.
 */
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// Samples clips onto one hierarchy and blends them by weight. Each frame: <see cref="Begin"/>, one <see cref="Add"/>
/// per playing clip, then <see cref="Apply"/>, which writes each driven transform once. Where the weights of a value
/// sum to less than 1 the rest is the value it had; above 1 they are scaled down to 1. Bindings are resolved once
/// per clip, so a frame allocates nothing.
/// </summary>
internal sealed class PoseMixer
{
    const int Channels = TransformChannels.Count;
    const BindingFlags MemberFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly Transform root;
    readonly List<Transform> targets = new();
    readonly List<(Component Component, string Member, Action<float> Set)> fields = new();
    readonly Dictionary<AnimationClip, BoundClip> bound = new();
    /// <summary>
    /// Laid out as 13 floats per entry of targets, in channel order; the field arrays have one
    /// float per entry of fields.
    /// </summary>
    float[] sums = [], weights = [];
    float[] fieldSums = [], fieldWeights = [];

    public PoseMixer(Transform root) => this.root = root;

    /// <summary>The clip's binding onto this hierarchy, resolved again when its curves changed.</summary>
    public BoundClip Bind(AnimationClip clip)
    {
        if (bound.TryGetValue(clip, out var known) && known.Revision == clip.Revision) return known;
        var curves = clip.Curves;
        var slots = new int[curves.Count];
        for (var i = 0; i < curves.Count; i++) slots[i] = Resolve(curves[i]);
        // Resolve may have added targets, so the arrays grow after it. Resizing keeps their
        // contents, which matters because a clip can be bound between Begin and Add, when other
        // clips have already been summed.
        Array.Resize(ref sums, targets.Count * Channels);
        Array.Resize(ref weights, targets.Count * Channels);
        Array.Resize(ref fieldSums, fields.Count);
        Array.Resize(ref fieldWeights, fields.Count);
        var made = new BoundClip(clip, clip.Revision, slots);
        bound[clip] = made;
        return made;
    }

    public void Begin()
    {
        Array.Clear(sums);
        Array.Clear(weights);
        Array.Clear(fieldSums);
        Array.Clear(fieldWeights);
    }

    public void Add(BoundClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        var curves = clip.Clip.Curves;
        var slots = clip.Slots;
        // Stops at the shorter of the two, as the clip's curves may have changed in number since
        // it was bound.
        for (var i = 0; i < slots.Length && i < curves.Count; i++)
        {
            var slot = slots[i];
            if (slot == -1) continue;
            var value = curves[i].Curve.Evaluate(time);
            if (slot >= 0)
            {
                sums[slot] += value * weight;
                weights[slot] += weight;
            }
            else
            {
                // Undoes the field encoding: slot -2 is index 0 and slot -5 is index 3.
                fieldSums[-2 - slot] += value * weight;
                fieldWeights[-2 - slot] += weight;
            }
        }
    }

    public void Apply()
    {
        for (var t = 0; t < targets.Count; t++)
        {
            var transform = targets[t];
            if (!transform.IsAlive) continue;
            var at = t * Channels;
            // A group is written if at least one of its channels has weight; Mix fills the others
            // with the transform's present values. Groups no clip drives are left alone.
            if (Driven(at + (int)TransformChannel.PositionX, 3))
                transform.LocalPosition = Mix(at + (int)TransformChannel.PositionX, transform.LocalPosition);
            if (Driven(at + (int)TransformChannel.RotationX, 4))
            {
                var current = transform.LocalRotation;
                var q = new Quaternion(
                    Mix(at + (int)TransformChannel.RotationX, current.X),
                    Mix(at + (int)TransformChannel.RotationY, current.Y),
                    Mix(at + (int)TransformChannel.RotationZ, current.Z),
                    Mix(at + (int)TransformChannel.RotationW, current.W));
                // Weighted quaternions can cancel out to nearly zero, which describes no rotation,
                // so the transform then keeps its own.
                if (q.LengthSquared() > 1e-12f) transform.LocalRotation = q;
            }
            if (Driven(at + (int)TransformChannel.EulerX, 3))
                transform.LocalEulerAngles = Mix(at + (int)TransformChannel.EulerX, transform.LocalEulerAngles);
            if (Driven(at + (int)TransformChannel.ScaleX, 3))
                transform.LocalScale = Mix(at + (int)TransformChannel.ScaleX, transform.LocalScale);
        }
        for (var f = 0; f < fields.Count; f++)
        {
            var weight = fieldWeights[f];
            if (weight <= 0f || !fields[f].Component.IsAlive) continue;
            // Members have a setter but no getter here, so a partial weight is not mixed with the
            // present value: 8 at weight 0.25 sums to 2 and is set as 8.
            fields[f].Set(fieldSums[f] / weight);
        }
    }

    bool Driven(int first, int count)
    {
        for (var i = first; i < first + count; i++)
            if (weights[i] > 0f) return true;
        return false;
    }

    Vector3 Mix(int first, Vector3 current) =>
        new(Mix(first, current.X), Mix(first + 1, current.Y), Mix(first + 2, current.Z));

    float Mix(int slot, float current)
    {
        var weight = weights[slot];
        if (weight <= 0f) return current;
        // Two clips at weight 1 with values 2 and 4 give 6 / 2 = 3. Below 1 the present value
        // fills the rest: 20 at weight 0.25 over a present 10 gives 5 + 7.5 = 12.5.
        if (weight >= 1f) return sums[slot] / weight;
        return sums[slot] + current * (1f - weight);
    }

    int Resolve(CurveBinding binding)
    {
        var transform = binding.Path.Length == 0 ? root : root.Find(binding.Path);
        if (transform is null) return -1;
        if (binding.IsTransform)
        {
            if (!TransformChannels.TryParse(binding.Property, out var channel)) return -1;
            var index = targets.IndexOf(transform);
            if (index < 0)
            {
                index = targets.Count;
                targets.Add(transform);
            }
            // Target 2 with RotationY, channel 4, gets slot 2 × 13 + 4 = 30.
            return index * Channels + (int)channel;
        }
        var component = transform.SceneObject.GetComponent(binding.ComponentType);
        if (component is null) return -1;
        // Clips that drive the same member of the same component share one slot, so their values
        // blend and the member is set once.
        for (var i = 0; i < fields.Count; i++)
            if (fields[i].Component == component && fields[i].Member == binding.Property) return -2 - i;
        if (Setter(component, binding.Property) is not { } set) return -1;
        fields.Add((component, binding.Property, set));
        return -2 - (fields.Count - 1);
    }

    /// <summary>A compiled setter of a float, int or bool field or property, so that setting it does not box.</summary>
    static Action<float>? Setter(Component component, string member)
    {
        var type = component.GetType();
        var value = Expression.Parameter(typeof(float), "value");
        // The component is built into the compiled code, so a setter serves that one instance and
        // Apply checks that it is alive before calling.
        var target = Expression.Constant(component);
        MemberExpression? access = null;
        if (type.GetProperty(member, MemberFlags) is { CanWrite: true } property) access = Expression.Property(target, property);
        else if (type.GetField(member, MemberFlags) is { IsInitOnly: false } field) access = Expression.Field(target, field);
        if (access is null) return null;
        // Integers are rounded to the nearest, halves to the even one, so 2.5 gives 2. A bool is
        // true above 0.5. Other types give null, and the curve stays unbound.
        Expression converted = access.Type switch
        {
            var t when t == typeof(float) => value,
            var t when t == typeof(int) => Expression.Convert(Expression.Call(typeof(MathF), nameof(MathF.Round), null, value), typeof(int)),
            var t when t == typeof(bool) => Expression.GreaterThan(value, Expression.Constant(0.5f)),
            _ => null!,
        };
        if (converted is null) return null;
        return Expression.Lambda<Action<float>>(Expression.Assign(access, converted), value).Compile();
    }
}
