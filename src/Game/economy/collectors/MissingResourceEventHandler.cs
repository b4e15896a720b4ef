using Shoreline.Engine;

/// <summary>An object began (<paramref name="added"/>) or stopped lacking the resource a collector asks for.</summary>
public delegate void MissingResourceEventHandler(GameObject obj, bool added);
