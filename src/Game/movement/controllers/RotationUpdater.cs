/// <summary>Who turns a character that walks to a destination.</summary>
public enum RotationUpdater
{
    /// <summary>Nobody turns the character.</summary>
    None = 0,

    /// <summary>The controller turns the character towards its velocity.</summary>
    Controller = 1,

    /// <summary>The navigation agent turns the character itself.</summary>
    NavigationAgent = 2,
}
