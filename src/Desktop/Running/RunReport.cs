namespace Shoreline.Desktop.Running;

/// <summary>What a run reports at exit.</summary>
internal sealed record RunReport(
    int Frames,
    double SimSeconds,
    double WallSeconds,
    int Level,
    FrameTimes FrameMs,
    double AllocatedBytesPerFrame,
    int ErrorsLogged);

/// <summary>Frame times in milliseconds.</summary>
internal sealed record FrameTimes(double Mean, double P99, double Max);
