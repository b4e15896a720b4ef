using System.Numerics;

/// <summary>The pool of one pooled effect, played at a world position.</summary>
public interface IStackEffectPool
{
    void PlayAtPosition(Vector3 position);
}
