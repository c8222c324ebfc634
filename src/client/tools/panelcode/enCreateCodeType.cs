/// <summary>The kind of source the panel-code generator writes.</summary>
public enum enCreateCodeType
{
    /// <summary>A component class with one member per element.</summary>
    enCreateCodeType_CS = 0,

    /// <summary>A Lua panel module in the form the script host expects.</summary>
    enCreateCodeType_Lua = 1,

    enCreateCodeType_Count = 2,
}
