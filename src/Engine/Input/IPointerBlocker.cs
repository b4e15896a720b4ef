using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>Answers whether a screen point is over something that takes the press (the UI).</summary>
public interface IPointerBlocker
{
    bool IsPointerOverUI(Vector2 screenPosition);
}
