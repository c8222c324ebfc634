namespace Corvane;

/// <summary>A visitor of the objects of a <see cref="ResPool{T}"/>; answers true to stop the walk.</summary>
public delegate bool RangeFunc<T>(T value);
