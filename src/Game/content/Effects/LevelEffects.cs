using Shoreline.Engine;

/// <summary>What the level's effects builder made: the manager and its database.</summary>
internal sealed record LevelEffectsHandles(PlayableManager Manager, PlayablePooledObjectDatabase Database);

/// <summary>
/// The level's playable manager with every effect the beach plays, by id. The templates wait,
/// inactive, under the manager; their copies are made at the scene root as they are first needed.
/// </summary>
internal static class LevelEffects
{
    public const string ObjectName = "PlayableManager";

    public static LevelEffectsHandles Build(Transform parent, EconomyAssets economy)
    {
        var go = new GameObject(ObjectName);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var templates = new GameObject("Templates");
        templates.Transform.SetParent(go.Transform, worldPositionStays: false);
        templates.SetActive(false);
        var t = templates.Transform;

        var database = new PlayablePooledObjectDatabase
        {
            Name = "Level Effects",
            _entries =
            [
                Entry(EffectIds.MoneyCollect, MoneyBurst.Build(t, economy.Money), startSize: 3, maxSize: 8),
                Entry(EffectIds.AmountText, AmountText.Build(t, economy.Money.Icon ?? "coin"), startSize: 3, maxSize: 8),
                Entry(EffectIds.MoneyDrop, MoneyDrop.Build(t), startSize: 6, maxSize: 16),
                Entry(EffectIds.FloatingText, FloatingText.Build(t), startSize: 3, maxSize: 8),
                Entry(EffectIds.Splash, Splash.Build(t), startSize: 4, maxSize: 12),
                // A room's dirt sparkles as it is cleaned: as many as the pool keeps are made up front, since
                // the player and a cleaner finishing parts close together reach past four now and then.
                Entry(EffectIds.Sparkle, Sparkle.Build(t), startSize: 2, maxSize: 6, warmSize: 6),
                Entry(EffectIds.DustPuff, DustPuff.Build(t), startSize: 8, maxSize: 24),
                Entry(EffectIds.UnlockPop, UnlockPop.Build(t), startSize: 2, maxSize: 4),
            ],
        };
        var manager = go.AddComponent<PlayableManager>(m => m._objectPoolDatabase = database);
        return new LevelEffectsHandles(manager, database);
    }

    private static PlayablePooledObjectEntry Entry(string key, PlayablePooledObject template, int startSize, int maxSize, int warmSize = 0) =>
        new() { Key = key, Value = template, StartSize = startSize, MaxSize = maxSize, WarmSize = warmSize };
}
