/*
 * Describes one controller parameter with get-only values, hashing its name through the same
 * Animator.StringToHash that states use.
 */
namespace Shoreline.Engine.Animation;

/// <summary>A named parameter of an animator controller, with its type and starting value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultFloat, int defaultInt, bool defaultBool)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Type = type;
        // All three defaults are stored whatever the type is, so a reader must pick the one that
        // matches Type.
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
        DefaultBool = defaultBool;
    }

    public string Name { get; }
    public int Hash { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultFloat { get; }
    public int DefaultInt { get; }
    public bool DefaultBool { get; }

    public override string ToString() => $"{Name} ({Type})";
}
