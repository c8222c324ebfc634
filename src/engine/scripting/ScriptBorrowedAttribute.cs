namespace Corvane.Engine;

/// <summary>
/// Marks an array parameter of a script-visible member that reads the array only during the call and keeps no
/// reference to it. A script table passed there is copied into an array that the binding keeps for the next call,
/// so that calls with tables allocate nothing; scripts see no difference.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter, Inherited = false)]
public sealed class ScriptBorrowedAttribute : Attribute;
