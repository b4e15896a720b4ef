/// <summary>Notifications of a progress value that fills from 0 to 1.</summary>
public interface IProgressEvents
{
    event Action? ProgressBegan;
    event Action? ProgressCompleted;
    event Action<float>? ProgressChanged;
    event Action<float>? ProgressCancelled;
}
