namespace Corvane;

/// <summary>The values of one telemetry request, in the order of its keys.</summary>
public sealed record PointFields(
    string Platform,
    string DeviceId,
    string RecordPoint,
    string PointParam,
    string AccountId,
    string BundleID,
    string Reason,
    string Device,
    string Unique,
    string Model,
    string System);
