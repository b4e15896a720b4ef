/// <summary>
/// At the desk: after a short wait the customer drops its bills onto the reception's money pile, one
/// per interval, waits a little more, goes for its board and ends its turn. Count and value of the
/// bills come from the kind of board it took.
/// </summary>
[Serializable]
public sealed class Surfer_PayMoneyState : BaseSurferState
{
    private enum Step
    {
        BeforePay,
        BetweenBills,
        AfterPay,
    }

    [NonSerialized] private Step _step;
    [NonSerialized] private GameClockDeadline _wait;
    [NonSerialized] private int _billsLeft;
    [NonSerialized] private int _billValue;
    [NonSerialized] private float _dropInterval;

    /// <summary>Bills dropped so far in this visit (counted also at a desk without a money pile).</summary>
    [NonSerialized] internal int _billsDropped;

    public override void Enter()
    {
        var kind = Surfer.ChosenSurfboard?.ItemType;
        _billsLeft = kind?.IncomeBillCount ?? 0;
        _billValue = kind?.IncomeBillValue ?? 0;
        _dropInterval = Customer.Reception?.ResourceDropInterval ?? 0f;
        _billsDropped = 0;
        _step = Step.BeforePay;
        _wait.Start(World, Customer.DelayBeforePay.Value);
    }

    public override void Exit() => _wait.Stop();

    public override void Tick()
    {
        if (!_wait.TakeIfPassed(World)) return;
        switch (_step)
        {
            case Step.BeforePay:
            case Step.BetweenBills:
                if (_billsLeft > 0)
                {
                    DropBill();
                    _billsLeft--;
                    _step = Step.BetweenBills;
                    _wait.Start(World, _dropInterval);
                    return;
                }
                _step = Step.AfterPay;
                _wait.Start(World, Customer.DelayAfterPay);
                return;
            case Step.AfterPay:
                var customer = Customer;
                EnterNext<Surfer_PickBoardState>();
                customer.RaiseActionFinishedEvent();
                return;
        }
    }

    /// <summary>One bill worth the kind's bill value appears at the customer's money point and flies onto the desk's pile.</summary>
    private void DropBill()
    {
        _billsDropped++;
        var pile = Customer.Reception?.MoneyStack;
        if (pile is null) return;
        var at = Customer.MoneyGetPoint?.Position ?? OwnPosition;
        pile.ReceiveObject(MoneyObjectPool.Get(_billValue, at));
    }
}
