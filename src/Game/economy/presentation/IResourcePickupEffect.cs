using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The pick-up burst of a resource kind: particles in two bursts, its sound, and a floating text
/// with the kind's icon. Taken afresh for every burst.
/// </summary>
public interface IResourcePickupEffect
{
    /// <summary>Attaches the effect under <paramref name="parent"/> so it follows the picker.</summary>
    IResourcePickupEffect SetParent(Transform parent);

    /// <summary>
    /// Plays at a world position with the text shown; burst i emits <paramref name="emissionCounts"/>[i]
    /// particles. The counts are read at once; callers may reuse the array.
    /// </summary>
    void Play(Vector3 position, string text, int[] emissionCounts);
}
