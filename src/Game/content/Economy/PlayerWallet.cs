using System.Numerics;
using Shoreline.Engine;

/// <summary>What a wallet added to the player is made of.</summary>
internal readonly record struct PlayerWalletHandle(BasicResourceObjectSource Source, LockSO Lock, UI_NotificationDisplayHandler Notices, UI_NotificationDisplay MissingResource);

/// <summary>
/// The player's wallet: the source money leaves from, at the player's back, whenever the player
/// stands on something to pay, and the notices over the player's head that say when money is short.
/// </summary>
internal sealed record PlayerWallet
{
    public const string NoticeName = "Notices";

    /// <summary>Where bills appear, in the player's own space: behind the back, at chest height.</summary>
    public Vector3 Origin { get; init; } = new(0f, 1.15f, -0.35f);

    /// <summary>The kind paid from it; none pays the game's money.</summary>
    public Resource? Money { get; init; }

    /// <summary>Pays only while standing (0 walks and pays alike).</summary>
    public float PayBelowMoveIntensity { get; init; }

    /// <summary>How high over the player's feet the notices float.</summary>
    public float NoticeHeight { get; init; } = 2.45f;

    public static PlayerWalletHandle Build(PlayerHandle player, PlayerWallet wallet)
    {
        var money = wallet.Money ?? EconomyAssets.Of(player.Root.World).Money;
        var origin = ShapeKit.Group(player.Root, "Wallet Origin", wallet.Origin);
        var walletLock = new LockSO { Name = "Player Wallet Lock" };
        var go = player.Root.GameObject;
        var source = go.AddComponent<BasicResourceObjectSource>(s =>
        {
            s._lock = walletLock;
            s._resourceOrigin = origin;
            s._specifyResources = true;
            s._resources = [money];
            s._disableWhenMoving = wallet.PayBelowMoveIntensity > 0f;
            s._moveIntensityThreshold = wallet.PayBelowMoveIntensity;
        });
        var missing = OverheadNotice.Build(player.Root, "Missing Resource Notice", wallet.NoticeHeight);
        var notices = go.AddComponent<UI_NotificationDisplayHandler>(h => h._resourceMissingNotification = missing);
        return new PlayerWalletHandle(source, walletLock, notices, missing);
    }
}
