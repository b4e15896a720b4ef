using System.Numerics;
using Shoreline.Engine;

/// <summary>One object the build tied to an unlock entry, for the level's unlockable database to enable.</summary>
internal readonly record struct UnlockablePlacement(UnlockDeclaration Entry, Transform Root);

/// <summary>
/// What prefabs build into: the parent for what they place, links that wire objects together once
/// everything is built (so a builder may refer to something built after it), and the objects tied
/// to the owner's unlock entries. <see cref="Under"/> gives a view with another parent over the same build.
/// </summary>
internal sealed class SceneBuilder
{
    private readonly Build _build;

    /// <summary>A build for <paramref name="owner"/> ("Level 1", "Title"), which declares <paramref name="unlocks"/>.</summary>
    public SceneBuilder(string owner, Transform? parent, IReadOnlyList<UnlockDeclaration> unlocks)
        : this(new Build(owner, unlocks), parent)
    {
    }

    private SceneBuilder(Build build, Transform? parent)
    {
        _build = build;
        Parent = parent;
    }

    /// <summary>Where placed objects go; none for the scene's root.</summary>
    public Transform? Parent { get; }

    public string Owner => _build.Owner;
    public IReadOnlyList<UnlockablePlacement> Unlockables => _build.Unlockables;

    /// <summary>The same build, placing under <paramref name="parent"/>.</summary>
    public SceneBuilder Under(Transform parent) => new(_build, parent);

    /// <summary>An empty object under <see cref="Parent"/> that groups what is placed under it.</summary>
    public Transform Group(string name, Vector3 position = default, float yawDegrees = 0f) =>
        ShapeKit.Group(Parent, name, position, yawDegrees);

    /// <summary>Runs <paramref name="link"/> once the whole build stands, before anything in it is created.</summary>
    public void Link(Action link)
    {
        if (_build.Linked) link();
        else _build.Links.Add(link);
    }

    /// <summary>Ties <paramref name="root"/> to an unlock entry; an entry the owner does not declare is an error.</summary>
    public void Unlockable(UnlockId? id, Transform root)
    {
        if (id is not { } wanted) return;
        foreach (var entry in _build.Declared)
        {
            if (entry.Id != wanted) continue;
            _build.Unlockables.Add(new UnlockablePlacement(entry, root));
            return;
        }
        Log.Error($"{Owner}: '{root.Name}' belongs to unlock entry {wanted}, which {Owner} does not declare.", root.GameObject);
    }

    /// <summary>Runs the links, in the order they were made; called once by whoever owns the build.</summary>
    public void RunLinks()
    {
        // A link may add another; it runs in turn.
        for (int i = 0; i < _build.Links.Count; i++) _build.Links[i]();
        _build.Links.Clear();
        _build.Linked = true;
    }

    private sealed class Build(string owner, IReadOnlyList<UnlockDeclaration> declared)
    {
        public string Owner { get; } = owner;
        public IReadOnlyList<UnlockDeclaration> Declared { get; } = declared;
        public List<Action> Links { get; } = new();
        public List<UnlockablePlacement> Unlockables { get; } = new();
        public bool Linked { get; set; }
    }
}
