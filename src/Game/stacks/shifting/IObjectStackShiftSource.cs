/// <summary>How far a carried pile leans back at a height (in objects or layers above the bottom).</summary>
public interface IObjectStackShiftSource
{
    float GetShiftAmount(float height);
}
