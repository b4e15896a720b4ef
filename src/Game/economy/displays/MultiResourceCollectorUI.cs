using System.Globalization;
using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The panel of a multi-resource collector: one line per kind it asks for, each with the kind's
/// icon and the amount still missing, one under the other. A kind paid in full drops its line; a
/// paid collector hides them all.
/// </summary>
public sealed class MultiResourceCollectorUI : Component
{
    internal Transform _resourceDisplayParent = null!;
    /// <summary>The first line; the others are copies of it, each <see cref="_resourceUiOffset"/> further down.</summary>
    internal MultiResourceCollectorSingleResourceUI _resourceUiTemplate = null!;
    /// <summary>Canvas units between lines.</summary>
    internal float _resourceUiOffset = 90f;

    [NonSerialized] private MultiResourceCollector? _collector;
    [NonSerialized] private MultiResourceCollector? _subscribed;
    [NonSerialized] private readonly List<MultiResourceCollectorSingleResourceUI> _resourceUis = new();
    [NonSerialized] private int[] _shown = [];
    [NonSerialized] private readonly Action _onProgressed;
    [NonSerialized] private readonly Action _onCompleted;

    public MultiResourceCollectorUI()
    {
        _onProgressed = RefreshAll;
        _onCompleted = () => _resourceDisplayParent.GameObject.SetActive(false);
    }

    /// <summary>The lines, in the collector's order of kinds.</summary>
    public IReadOnlyList<MultiResourceCollectorSingleResourceUI> Lines => _resourceUis;

    protected override void Awake()
    {
        _collector = GetComponent<MultiResourceCollector>();
        if (_collector is null) Log.Error($"The collector panel '{Name}' finds no multi-resource collector on its object and shows nothing.", this);
    }

    protected override void Start()
    {
        if (_collector is null) return;
        CreateLines(_collector);
        RefreshAll();
        _subscribed = _collector;
        _collector.CollectProgressed += _onProgressed;
        _collector.CollectCompleted += _onCompleted;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is { } c)
        {
            c.CollectProgressed -= _onProgressed;
            c.CollectCompleted -= _onCompleted;
        }
        _subscribed = null;
    }

    private void CreateLines(MultiResourceCollector collector)
    {
        var template = _resourceUiTemplate;
        var from = template.Transform.LocalPosition;
        int count = collector.ResourcesCount;
        _shown = new int[count];
        for (int i = 0; i < count; i++)
        {
            var line = GameObject.Instantiate(template, _resourceDisplayParent);
            line.Name = template.Name + " " + i.ToString(CultureInfo.InvariantCulture);
            // Canvas units grow downward: each line sits under the one before.
            line.Transform.LocalPosition = from + new Vector3(0f, _resourceUiOffset * i, 0f);
            line.Image.Icon = collector.Resources[i].Icon;
            line.GameObject.SetActive(true);
            _resourceUis.Add(line);
            _shown[i] = int.MinValue;
        }
        // The template is only a pattern; leaving it on would show a line with no kind.
        template.GameObject.SetActive(false);
    }

    private void RefreshAll()
    {
        if (_collector is null) return;
        for (int i = 0; i < _resourceUis.Count; i++) Refresh(i, _collector.GetIndexRemainingAmount(i));
    }

    private void Refresh(int index, int remaining)
    {
        var line = _resourceUis[index];
        if (remaining != _shown[index])
        {
            _shown[index] = remaining;
            line.Text.Value = remaining.ToString(CultureInfo.InvariantCulture);
        }
        line.GameObject.SetActive(remaining > 0);
    }
}
