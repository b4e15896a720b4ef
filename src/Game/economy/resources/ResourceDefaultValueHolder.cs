/// <summary>A start amount for one kind that overrides its own starting amount in a new game.</summary>
[Serializable]
public readonly record struct ResourceDefaultValueHolder(Resource Resource, int DefaultValue);
