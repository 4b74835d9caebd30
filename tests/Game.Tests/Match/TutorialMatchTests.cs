/*
 * Steps a fresh GameStage to check that the tutorial begins unprompted and that its opponent joins
 * once, however often the match is reset. The stage lives as long as the test object, and Manager
 * reads the current GameManager instance on each access.
 */
using Game.Match;
using Game.Match.Character;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Match;

// Start-up's first match: the operation tutorial, with no HUD.
public sealed class TutorialMatchTests : IDisposable
{
    private readonly GameStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static GameManager Manager => GameManager.Instance;

    [Fact]
    public void The_tutorial_starts_by_itself_and_its_opponent_joins_at_the_first_reset_only()
    {
        _stage.Host.Step();
        Assert.True(Manager.isGameGuide && Manager.guideLevel);
        Assert.Equal(1, Manager.guideStep);
        Assert.Single(Manager.playerList);
        Assert.False(UIManager.Instance.TryGetPanel<UIGamePanel>(out _));
        Assert.True(Manager.guideDoorObstract!.ActiveSelf);
        _stage.Host.StepSeconds(1.05);
        Assert.Equal(GameState.Playing, Manager.gameState);

        // Repeated because a single reset could not reveal a second opponent being added. Stepping
        // just over a second lets each kick-off get back to Playing before the next reset.
        for (var reset = 0; reset < 3; reset++)
        {
            Manager.ResetGame();
            Manager.KickOff();
            _stage.Host.StepSeconds(1.05);
        }

        Assert.Equal([0, 1], Manager.playerList.Select(p => p.id));
        Assert.Equal(1, Assert.Single(Manager.redTeam).id);
        Assert.Equal(GameState.Playing, Manager.gameState);
        Assert.All(Manager.playerList, p => Assert.Equal(PlayerState.Stand, p.playerState));
    }
}
