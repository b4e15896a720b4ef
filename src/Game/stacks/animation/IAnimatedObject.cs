using QuorGames;

/// <summary>Something that moves through one <see cref="ObjectAnimationHandler"/>: bills, coins, boards.</summary>
public interface IAnimatedObject : ITransformHolder
{
    ObjectAnimationHandler AnimationHandler { get; }
}
