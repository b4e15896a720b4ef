using System.Text;
using Shoreline.Engine;

/// <summary>
/// Drives a list of database subsystems: at creation each reads its state and from then on marks the
/// save database dirty when it changes; before every save each writes its state back.
/// </summary>
public abstract class BaseDatabaseSubsystemsLoader : Component
{
    public const string CAST_ERROR = "can not be cast to IDatabaseSubsystem!";

    /// <summary>Data assets or components; every entry must implement <see cref="IDatabaseSubsystem"/>.</summary>
    internal object?[] _databaseSubsystemObjects = [];

    private IDatabaseSubsystem[] _subsystems = [];
    private SaveUploadSubscription? _upload;

    protected override void Awake()
    {
        if (!ValidateSubsystemObject())
            Log.Error(GetErrorString() + " Those entries are skipped.", this);
        var subsystems = new List<IDatabaseSubsystem>(_databaseSubsystemObjects.Length);
        foreach (var entry in _databaseSubsystemObjects)
            if (entry is IDatabaseSubsystem s) subsystems.Add(s);
        _subsystems = subsystems.ToArray();
        DownloadSubsystems();
        _upload = new SaveUploadSubscription(UploadSubsystems);
        _upload.Subscribe();
    }

    protected override void OnDestroy() => _upload?.Unsubscribe();

    public virtual void UploadSubsystems()
    {
        foreach (var s in _subsystems) s.Upload();
    }

    public virtual void DownloadSubsystems()
    {
        foreach (var s in _subsystems)
        {
            s.Download();
            // The subsystems outlive their loaders; one subscription each is enough however many loaders ran.
            s.Updated -= SaveManager.MarkDirty;
            s.Updated += SaveManager.MarkDirty;
        }
    }

    /// <summary>True when every entry implements <see cref="IDatabaseSubsystem"/>; an empty entry fails.</summary>
    public bool ValidateSubsystemObject()
    {
        foreach (var entry in _databaseSubsystemObjects)
            if (entry is not IDatabaseSubsystem) return false;
        return true;
    }

    /// <summary>The names of the set entries that are not subsystems, one a line, then the cast error.</summary>
    public string GetErrorString()
    {
        var text = new StringBuilder();
        foreach (var entry in _databaseSubsystemObjects)
            if (entry is not null and not IDatabaseSubsystem) text.Append(NameOf(entry)).Append('\n');
        return text.Append('\n').Append(CAST_ERROR).ToString();
    }

    private static string NameOf(object entry) => entry switch
    {
        EngineObject o => o.Name,
        DataAsset a => a.ToString(),
        _ => entry.ToString() ?? entry.GetType().Name,
    };
}
