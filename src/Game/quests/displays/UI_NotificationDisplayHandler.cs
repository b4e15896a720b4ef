using System.Globalization;
using Shoreline.Engine;

/// <summary>
/// The notices above a character: named ones shown and hidden by name, and the warning that a
/// resource is missing, which names the resource and shows its icon.
/// </summary>
public class UI_NotificationDisplayHandler : Component
{
    public const string DEFAULT_RESOURCE_MISSING_FORMAT = "Not Enough {0}";

    /// <summary>A notice and the name it is found by.</summary>
    [Serializable]
    public struct NamedDisplayEntry
    {
        public string Name;
        public UI_NotificationDisplay Display;
    }

    internal NamedDisplayEntry[] _namedDisplays = [];
    internal UI_NotificationDisplay _resourceMissingNotification = null!;
    internal string _resourceMissingFormat = DEFAULT_RESOURCE_MISSING_FORMAT;

    /// <summary>The first notice of exactly that name.</summary>
    public bool TryFindNotification(string name, out UI_NotificationDisplay display)
    {
        foreach (var entry in _namedDisplays)
        {
            if (!string.Equals(entry.Name, name, StringComparison.Ordinal)) continue;
            display = entry.Display;
            return display is not null;
        }
        display = null!;
        return false;
    }

    public void ShowNotification(string name)
    {
        if (TryFindNotification(name, out var display)) display.Show();
    }

    public void HideNotification(string name)
    {
        if (TryFindNotification(name, out var display)) display.Hide();
    }

    /// <summary>Shows "Not Enough ..." with the resource's name and icon.</summary>
    public void ShowResourceMissingWarning(Resource resource)
    {
        _resourceMissingNotification.SetSprite(resource.Icon).SetText(MissingText(resource)).Show();
    }

    public void HideResourceMissingWarning() => _resourceMissingNotification.Hide();

    private string MissingText(Resource resource)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, _resourceMissingFormat, resource.DisplayName);
        }
        catch (FormatException)
        {
            // A broken designer format still tells the player what is missing.
            Log.Error($"The missing-resource format '{_resourceMissingFormat}' of '{Name}' is not a valid format; the resource's name is shown alone.", this);
            return resource.DisplayName;
        }
    }
}
