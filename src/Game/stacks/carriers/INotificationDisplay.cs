using QuorGames;

/// <summary>A notice that can be shown and hidden where its transform is placed (a "full" sign above a pile).</summary>
public interface INotificationDisplay : ITransformHolder
{
    void Show();

    void Hide();
}
