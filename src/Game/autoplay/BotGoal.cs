using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What the bot is doing now.</summary>
public enum BotTask
{
    None,
    StaffDesk,
    CollectMoney,
    FetchBoards,
    ReturnBoards,
    CleanRoom,
    PayPad,
    BuyBoard,
}

/// <summary>
/// A task, the place it is done at and the zone the player has to stand in for it (being anywhere
/// inside it is being there); a goal with no task keeps the player where it is.
/// </summary>
public readonly record struct BotGoal(BotTask Task, Vector3 Target, object? Subject, Collider? Zone)
{
    public static readonly BotGoal Idle = new(BotTask.None, Vector3.Zero, null, null);

    /// <summary>A goal at the zone on <paramref name="place"/> (its collider), aiming at the zone's middle.</summary>
    public static BotGoal At(BotTask task, Transform place, object subject)
    {
        var zone = place.GameObject.GetComponent<Collider>();
        var target = zone is not null && zone.IsRegistered ? zone.Bounds.Center with { Y = place.Position.Y } : place.Position;
        return new BotGoal(task, target, subject, zone);
    }
}
