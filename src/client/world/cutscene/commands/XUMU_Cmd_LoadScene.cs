/// <summary>"Scene,...": kept so that older cutscenes that still carry the line read it without complaint; it does nothing.</summary>
public sealed class XUMU_Cmd_LoadScene : XUMU_CommondLineBase;
