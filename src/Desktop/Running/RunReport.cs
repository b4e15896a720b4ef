namespace Shoreline.Desktop.Running;

/// <summary>
/// What a run reports at exit. <see cref="Frames"/> and <see cref="WallSeconds"/> cover the frames
/// the world was stepped in; frames it stood paused in (a window only) are counted apart.
/// <see cref="FrameMs"/> is the whole frame period (in a window: step, drawing, buffer swap and the
/// frame cap's wait), <see cref="UpdateMs"/> the world step alone, <see cref="DrawMs"/> building the
/// drawn frame (zero headless). <see cref="CustomersServed"/> counts turns at every desk of the run;
/// <see cref="Money"/> is the money owned at exit. <see cref="Unlocked"/> of <see cref="Unlockables"/>
/// are the current level's entries paid for or opened; <see cref="FirstUnlockSeconds"/> and
/// <see cref="LastUnlockSeconds"/> are the game times of the run's first and latest unlock (null
/// until one happens).
/// </summary>
internal sealed record RunReport(
    int Frames,
    double SimSeconds,
    double WallSeconds,
    int PausedFrames,
    double PausedSeconds,
    int Level,
    int CustomersServed,
    int Money,
    int Unlocked,
    int Unlockables,
    int XpLevel,
    double? FirstUnlockSeconds,
    double? LastUnlockSeconds,
    FrameTimes FrameMs,
    FrameTimes UpdateMs,
    FrameTimes DrawMs,
    double AllocatedBytesPerFrame,
    int ErrorsLogged);

/// <summary>Frame times in milliseconds.</summary>
internal sealed record FrameTimes(double Mean, double P99, double Max);
