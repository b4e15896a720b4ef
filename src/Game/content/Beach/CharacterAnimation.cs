using Shoreline.Engine.Animation;

/// <summary>
/// The state machine every beach character plays: idle, walk (its pace follows "Speed"), surf and an
/// attack swing. Surfing comes from any of "Surf", "Surfing" (standing in water) or a customer's
/// "SurfStep" 1 or 2 (on the board out at sea).
/// </summary>
internal static class CharacterAnimation
{
    public const string Speed = "Speed";
    public const string Carry = "Carry";
    public const string Surf = "Surf";
    public const string Surfing = CharacterSurfingAnimationController.ANIMATOR_PARAM_SURFING_NAME;
    public const string SurfStep = Surfer_Behaviour.SURF_STEP;
    public const string Attack = "Attack";
    public const string LeftStepEvent = CharacterStepObserver.LEFT_STEP_EVENT;
    public const string RightStepEvent = CharacterStepObserver.RIGHT_STEP_EVENT;

    /// <summary>Speed below which a character stands.</summary>
    public const float WalkThreshold = 0.1f;

    /// <summary>Seconds a character takes to blend between standing and walking.</summary>
    public const float WalkBlend = 0.15f;

    public static readonly AnimatorController Controller = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController { Name = "Beach Character" };
        c.AddFloat(Speed).AddBool(Carry).AddBool(Surf).AddTrigger(Attack).AddBool(Surfing).AddInt(SurfStep);
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", length: 2f);
        // One cycle is two steps; at walking pace (4.5 m/s) that is about 1.4 cycles a second.
        layer.AddState("Walk", length: 1f).WithSpeed(0.31f, Speed).AddEvent(0.25f, LeftStepEvent).AddEvent(0.75f, RightStepEvent);
        layer.AddState("Surf", length: 2f);
        layer.AddState("Attack", length: 0.5f, loop: false).AddEvent(0.5f, "Hit");

        layer.AddTransition("Idle", "Walk").Greater(Speed, WalkThreshold).WithDuration(WalkBlend);
        layer.AddTransition("Walk", "Idle").Less(Speed, WalkThreshold).WithDuration(WalkBlend);
        layer.AddAnyStateTransition("Surf").If(Surf).WithDuration(0.3f);
        layer.AddAnyStateTransition("Surf").If(Surfing).WithDuration(0.3f);
        layer.AddAnyStateTransition("Surf").Equal(SurfStep, 1).WithDuration(0.3f);
        layer.AddAnyStateTransition("Surf").Equal(SurfStep, 2).WithDuration(0.3f);
        // Back to standing only when nothing asks for surfing: a step of 0 or 3 means on the shore.
        layer.AddTransition("Surf", "Idle").IfNot(Surf).IfNot(Surfing).Less(SurfStep, 1).WithDuration(0.3f);
        layer.AddTransition("Surf", "Idle").IfNot(Surf).IfNot(Surfing).Greater(SurfStep, 2).WithDuration(0.3f);
        layer.AddAnyStateTransition("Attack").If(Attack).WithDuration(0.05f);
        layer.AddTransition("Attack", "Idle").WithExitTime(1f).WithDuration(0.15f);
        return c;
    }
}
