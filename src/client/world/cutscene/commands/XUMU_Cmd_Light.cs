using Corvane.Engine;

/// <summary>"Light,yes/no": the scene's ambient light bright or dimmed to night, over the scene's own lights.</summary>
public sealed class XUMU_Cmd_Light : XUMU_CommondLineBase
{
    static readonly Color Bright = new(0.9f, 0.9f, 0.9f, 1f);
    static readonly Color Night = new(0.09f, 0.09f, 0.14f, 1f);

    public override emXUMU_Cmd_InitResule Init(XUMU_AniEvent player, string[] fields)
    {
        player.SceneObject.Scene.AmbientLight = CommandFields.Yes(fields, 1) ? Bright : Night;
        return emXUMU_Cmd_InitResule.NoAdd;
    }
}
