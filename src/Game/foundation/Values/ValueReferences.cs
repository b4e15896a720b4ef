using System.Numerics;

namespace QuorGames;

// The concrete kinds used in component fields; each only fixes the value type.

[Serializable]
public class BoolReference : ValueReference<bool>
{
}

[Serializable]
public class IntReference : ValueReference<int>
{
}

[Serializable]
public class FloatReference : ValueReference<float>
{
}

[Serializable]
public class StringReference : ValueReference<string>
{
}

[Serializable]
public class Vector2Reference : ValueReference<Vector2>
{
}

[Serializable]
public class Vector3Reference : ValueReference<Vector3>
{
}

[Serializable]
public class AnimationCurveReference : ValueReference<Shoreline.Engine.Animation.AnimationCurve>
{
}
