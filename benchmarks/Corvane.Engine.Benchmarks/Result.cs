namespace Corvane.Engine.Benchmarks;

/// <summary>One measured figure beside its target, printed as "name: figure (target ...) met".</summary>
public sealed record Result(string Name, string Figure, string Target, bool Met)
{
    public override string ToString() => $"{Name}: {Figure} (target {Target}) {(Met ? "met" : "NOT met")}";
}
