namespace Corvane.Engine;

/// <summary>A posed instance of a <see cref="SkeletonData"/>: bones, slots and the order the slots are drawn in.</summary>
[ScriptVisible]
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Count];
        for (var i = 0; i < Bones.Length; i++)
        {
            var bone = data.Bones[i];
            Bones[i] = new Bone(bone, bone.Parent >= 0 ? Bones[bone.Parent] : null);
        }
        Slots = data.Slots.Select(slot => new Slot(slot, Bones[slot.Bone], this)).ToArray();
        DrawOrder = Slots.ToArray();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents before children.</summary>
    public Bone[] Bones { get; }

    public Slot[] Slots { get; }

    /// <summary>The slots from back to front.</summary>
    public Slot[] DrawOrder { get; }

    [ScriptVisible]
    public Bone? FindBone(string name) => Array.Find(Bones, bone => bone.Name == name);

    [ScriptVisible]
    public Slot? FindSlot(string name) => Array.Find(Slots, slot => slot.Name == name);

    [ScriptVisible]
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    [ScriptVisible]
    public void SetBonesToSetupPose()
    {
        foreach (var bone in Bones) bone.SetToSetupPose();
    }

    [ScriptVisible]
    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < Slots.Length; i++)
        {
            Slots[i].SetToSetupPose();
            DrawOrder[i] = Slots[i];
        }
    }

    /// <summary>Works out every bone's placement in the skeleton's space from the local ones.</summary>
    [ScriptVisible]
    public void UpdateWorldTransform()
    {
        foreach (var bone in Bones) bone.UpdateWorld();
    }
}
