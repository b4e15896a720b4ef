using System.Numerics;

namespace QuorGames;

// The concrete kinds designers create; each only fixes the value type.

public class BoolAsset : ValueAsset<bool>
{
}

public class IntAsset : ValueAsset<int>
{
}

public class FloatAsset : ValueAsset<float>
{
}

public class StringAsset : ValueAsset<string>
{
}

public class Vector2Asset : ValueAsset<Vector2>
{
}

public class Vector3Asset : ValueAsset<Vector3>
{
}

/// <summary>A shared curve; a write counts as a change unless it is the very same curve object.</summary>
public class AnimationCurveAsset : ValueAsset<Shoreline.Engine.Animation.AnimationCurve>
{
}
