/*
 * Switches visual effects on a role by adding a component to its object once and reusing it
 * afterwards. SetLook and the shade texture work on the Role sub-object, while the SetMo calls go
 * through Skin to the holder, the Parent sub-object. A role that is missing or not registered
 * makes each call do nothing.
 */
using Corvane.Engine;

// Looks laid over a role's model, and the materials of its holder's meshes.
public partial class FightGameObjectManager
{
    const string ShadeTexture = "_SSSTex";

    [ScriptVisible]
    public void SetFightRoleTransparent(int id, bool flag) => SetLook<TransparentEffect>(id, flag);

    [ScriptVisible]
    public void SetFightRolePetrifaction(int id, bool flag) => SetLook<PetrifactionEffect>(id, flag);

    [ScriptVisible]
    public void SetFightRoleBlinkRed(int id, bool flag) => SetLook<BlinkRedEffect>(id, flag);

    [ScriptVisible]
    public void SetFightRoleGhost(int id, bool flag) => SetLook<GhostEffect>(id, flag);

    /// <summary>Puts the black texture into the shade slot of the role's toon-shaded materials.</summary>
    [ScriptVisible]
    public void SetFightRoleShaderTexture(int id)
    {
        if (GetFightRoleObj(id, FightRolePathType.Role) is not { } role) return;
        (role.GetComponent<ChangeShaderTexture>() ?? role.AddComponent<ChangeShaderTexture>()).SetTexture(ShadeTexture, blackTexture);
    }

    /// <summary>
    /// Resuming never adds the component, so a role whose texture was not replaced is left alone.
    /// </summary>
    [ScriptVisible]
    public void ResumeFightRoleShaderTexture(int id) => GetFightRoleObj(id, FightRolePathType.Role)?.GetComponent<ChangeShaderTexture>()?.ResumeTexture();

    [ScriptVisible]
    public void SetMoReplaceMat(int modelID, int index, Material? mat) => Skin(modelID, add: true)?.ReplaceMat(index, mat);

    [ScriptVisible]
    public void SetMoModifyMatColor(int modelID, int index, string propertyName, Color c) => Skin(modelID, add: true)?.ModifyMatColor(index, propertyName, c);

    /// <summary>
    /// Answers -1 when there is no holder to append to; otherwise the result comes from the skin
    /// component.
    /// </summary>
    [ScriptVisible]
    public int SetMoAppendMat(int modelID, Material? mat) => Skin(modelID, add: true)?.AppendMat(mat) ?? -1;

    [ScriptVisible]
    public void SetMoRestoreMat(int modelID, int index) => Skin(modelID, add: false)?.RestoreMat(index);

    [ScriptVisible]
    public void SetMoRemoveMat(int modelID, Material? mat) => Skin(modelID, add: false)?.DeleteMat(mat);

    [ScriptVisible]
    public void SetMoResetMat(int modelID) => Skin(modelID, add: false)?.ResetMat();

    /// <summary>
    /// The component is added even when flag is false, so Resume can run on one that has never been
    /// modified. The constraint guarantees both that T can be attached and that it has Modify and
    /// Resume.
    /// </summary>
    void SetLook<T>(int id, bool flag) where T : Behaviour, IRenderEffect
    {
        if (GetFightRoleObj(id, FightRolePathType.Role) is not { } role) return;
        var look = role.GetComponent<T>() ?? role.AddComponent<T>();
        if (flag) look.Modify();
        else look.Resume();
    }

    /// <summary>
    /// Calls that change materials pass add: true; those that undo pass false, because without the
    /// component there is nothing recorded to undo.
    /// </summary>
    ChangeModelSkin? Skin(int modelID, bool add)
    {
        if (GetModelParent(modelID) is not { } holder) return null;
        return holder.GetComponent<ChangeModelSkin>() ?? (add ? holder.AddComponent<ChangeModelSkin>() : null);
    }
}
