using Shoreline.Engine;

/// <summary>
/// One kind of thing the player owns and spends (money, experience...). The amount lives in the
/// asset for the whole run and is the single truth of what is owned; objects in the world only
/// carry value into or out of it.
/// </summary>
public sealed class Resource : DataAsset, IResourceKind
{
    /// <summary>Name of the icon drawn in displays, collectors and notifications.</summary>
    internal string? _icon;
    /// <summary>Name of the plate drawn behind the icon in the on-screen counter.</summary>
    internal string? _backgroundIcon;
    internal string _id = "";
    internal string _displayName = "";
    internal int _startingAmount;
    internal int _amount;
    /// <summary>The look of one object of this kind; each resource object holds a copy. Kinds never seen as objects (experience) have none.</summary>
    [Optional] internal GameObject? _modelTemplate;
    internal string _dropPlayableId = "";
    internal string _collectPlayableId = "";

    /// <summary>Raised with the new amount after every change.</summary>
    public event Action<int>? AmountChanged;

    public string Id => _id;
    public string? Icon => _icon;
    public string? BackgroundIcon => _backgroundIcon;
    public string DisplayName => _displayName;
    public int StartingAmount => _startingAmount;
    public GameObject? ModelTemplate => _modelTemplate;
    public string DropPlayableId => _dropPlayableId;
    public string CollectPlayableId => _collectPlayableId;

    /// <summary>
    /// The owned amount. Credit and spend by setting old plus or minus the delta, so a zero delta
    /// announces nothing. Nothing clamps it: spending paths check or limit first.
    /// </summary>
    public int Amount
    {
        get => _amount;
        set
        {
            if (value == _amount) return;
            _amount = value;
            AmountChanged?.Invoke(value);
        }
    }

    /// <summary>Stores the amount silently and drops every listener, so nothing from an earlier scene hears later changes.</summary>
    public void InitializeValue(int amount)
    {
        _amount = amount;
        AmountChanged = null;
    }

    public void InitializeValue() => InitializeValue(_startingAmount);

    public override string ToString() => string.IsNullOrEmpty(Name) ? _id : Name;
}
