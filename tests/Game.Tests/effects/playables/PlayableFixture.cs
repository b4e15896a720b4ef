using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Particles;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Effects.Playables;

/// <summary>A playable that counts its plays and the copies made of it.</summary>
internal sealed class Probe : PlayablePooledObject
{
    public int Plays;

    public override void Play() => Plays++;
}

/// <summary>
/// A scene with a playable manager over templates waiting in an inactive group: a probe with a half
/// second lifetime, one without a lifetime, a rising amount with an icon, a fading text and a
/// pick-up burst whose particles have two bursts.
/// </summary>
internal sealed class PlayableFixture
{
    public const string Timed = "timed";
    public const string Held = "held";
    public const string Amount = "amount";
    public const string Words = "words";
    public const string Pickup = "pickup";
    public const float LifeTime = 0.5f;

    public World World { get; } = TestWorld.Create();
    public PlayableManager Manager { get; private set; } = null!;
    public Transform Templates { get; private set; } = null!;
    public Resource Shells { get; } = new() { Name = "Shells", _id = "shells", _icon = "shell" };

    public PlayableFixture(Action<PlayableFixture, List<PlayablePooledObjectEntry>>? more = null, Action<PlayableManager>? configure = null)
    {
        World.Scenes.LoadSceneNow("beach", _ =>
        {
            var group = new GameObject("Templates");
            group.SetActive(false);
            Templates = group.Transform;
            var entries = new List<PlayablePooledObjectEntry>
            {
                Entry(Timed, ProbeTemplate("timed probe", hasLifetime: true)),
                Entry(Held, ProbeTemplate("held probe", hasLifetime: false)),
                Entry(Amount, AmountTemplate()),
                Entry(Words, WordsTemplate()),
                Entry(Pickup, PickupTemplate()),
            };
            more?.Invoke(this, entries);
            var database = new PlayablePooledObjectDatabase { _entries = [.. entries] };
            Manager = new GameObject("Playables").AddComponent<PlayableManager>(m =>
            {
                m._objectPoolDatabase = database;
                configure?.Invoke(m);
            });
        });
    }

    public static PlayablePooledObjectEntry Entry(string key, PlayablePooledObject? template, int maxSize = 10) =>
        new() { Key = key, Value = template, StartSize = 2, MaxSize = maxSize };

    public PlayableManager.PlayableObjectPool Pool(string key) => PlayableManager.GetPool(key)!;

    public Probe ProbeTemplate(string name, bool hasLifetime) => Under(name).AddComponent<Probe>(p =>
    {
        p._hasLifetime = hasLifetime;
        p._lifeTime = LifeTime;
    });

    /// <summary>Rises 1 m over 1 s at an even pace, fading from full to clear.</summary>
    private PlayableTextWithImageAnimation AmountTemplate()
    {
        var root = Under("amount");
        var text = Child(root, "text").AddComponent<Text>();
        var icon = Child(root, "icon").AddComponent<Image>(i => i.Icon = "coin");
        return root.AddComponent<PlayableTextWithImageAnimation>(p =>
        {
            p._lifeTime = 2f;
            p._text = text;
            p._icon = icon;
            p._ease = Ease.Linear;
        });
    }

    /// <summary>Rises 2 m over 1 s at an even pace, fading from 0.8 to 0.2.</summary>
    private PlayableTextFadeAway WordsTemplate()
    {
        var root = Under("words");
        var text = Child(root, "text").AddComponent<Text>();
        return root.AddComponent<PlayableTextFadeAway>(p =>
        {
            p._lifeTime = 2f;
            p._text = text;
            p._movementY = 2f;
            p._maxAlpha = 0.8f;
            p._minAlpha = 0.2f;
            p._ease = Ease.Linear;
        });
    }

    /// <summary>Particles with two bursts at the start (1 and 1 by default) and the amount text.</summary>
    private PlayablePooledResourcePickup PickupTemplate()
    {
        var root = Under("pickup");
        var particles = root.AddComponent<ParticleSystem>(s =>
        {
            s.Main.StartSpeed = 0f;
            s.Main.StartLifetime = 5f;
            s.Main.MaxParticles = 100;
            s.Shape.Kind = ParticleShapeKind.Point;
            s.Emission.SetBursts(new ParticleBurst(0f, 1), new ParticleBurst(0f, 1));
        });
        return root.AddComponent<PlayablePooledResourcePickup>(p =>
        {
            p._lifeTime = 1f;
            p._particles = particles;
            p._resource = Shells;
            p._playableTextId = Amount;
        });
    }

    public GameObject Under(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Templates, worldPositionStays: false);
        return go;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    /// <summary>The copies of a template that are out of their pool now.</summary>
    public static List<T> Active<T>(World world) where T : Component
    {
        var found = new List<T>();
        foreach (var root in world.Scenes.ActiveScene.RootObjects)
            root.GetComponentsInChildren(found, includeInactive: false);
        return found;
    }

    public static Vector3 At(float y) => new(1f, y, 2f);
}
