/*
 * Ends the visit as two walks chained by arrival callbacks: the customer goes to the deposit,
 * gives up its board there, then goes to the disappear point and is removed, and a missing target
 * skips that walk and runs the next step at once.
 */
using Shoreline.Engine;

/// <summary>Last state: leaves the board at the beach's deposit, walks to the disappear point and leaves the level.</summary>
[Serializable]
public sealed class Surfer_LeaveBoardAtDepositState : BaseSurferState
{
    public const string NO_DEPOSIT = "The beach has no deposit; the customer's board is put away and is back in the rack at the next level load.";

    [NonSerialized] private Action? _onAtDeposit;
    [NonSerialized] private Action? _onAtExit;

    public override void Enter()
    {
        _onAtDeposit ??= LeaveBoard;
        var deposit = BeachManager.ItemDeposit;
        var stand = deposit?.StandPoint ?? deposit?.Transform;
        if (stand is null)
        {
            LeaveBoard();
            return;
        }
        WalkTo(stand.Position, _onAtDeposit);
    }

    private void LeaveBoard()
    {
        var board = Surfer.ChosenSurfboard;
        // Clears the claim before the handover, so the customer no longer refers to a board that
        // the deposit or the pool has taken over.
        Surfer.ChosenSurfboard = null;
        if (board is not null)
        {
            if (BeachManager.ItemDeposit is { } deposit) deposit.Deposit(board);
            else
            {
                Log.Error(NO_DEPOSIT, Surfer);
                board.ReturnToPool();
            }
        }
        _onAtExit ??= Leave;
        var exit = BeachManager.CustomerDisappearPoint;
        if (exit is null)
        {
            Leave();
            return;
        }
        WalkTo(exit.Position, _onAtExit);
    }

    private void Leave() => Customer.Disappear();
}
