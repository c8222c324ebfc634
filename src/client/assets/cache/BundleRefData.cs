namespace Corvane;

/// <summary>
/// A bundle's references for the sweep: the sum over its assets, and, when that is zero, how many of its assets are
/// not yet marked released.
/// </summary>
public readonly record struct BundleRefData(int refCount, int releaseCount);
