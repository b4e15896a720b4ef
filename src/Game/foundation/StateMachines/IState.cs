/*
 * Lets a machine drive its states; StateMap.Switch calls Exit before the next Enter.
 */
namespace QuorGames;

public interface IState
{
    void Enter();
    void Exit();
    void Tick();
}
