/// <summary>
/// One handler on <see cref="SaveManager.OnUpload"/>, added and removed as a pair: subscribing twice
/// adds it once, and unsubscribing when it was never added (or after the save manager has gone) does
/// nothing. A saving component keeps one and calls <see cref="Subscribe"/> when it starts listening
/// and <see cref="Unsubscribe"/> when it stops.
/// </summary>
public sealed class SaveUploadSubscription
{
    private readonly Action _upload;

    public SaveUploadSubscription(Action upload) => _upload = upload;

    public bool IsSubscribed { get; private set; }

    public void Subscribe()
    {
        if (IsSubscribed) return;
        SaveManager.OnUpload += _upload;
        IsSubscribed = true;
    }

    public void Unsubscribe()
    {
        if (!IsSubscribed) return;
        SaveManager.OnUpload -= _upload;
        IsSubscribed = false;
    }
}
