/*
 * Plays at random from two fixed seeds, then breaks a battle in four ways to show that a Referee
 * ends each with the right verdict.
 */
namespace Ombrel.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomPlayBreaksNothing(int seed) => MonkeyRun.Play(new PlaytestOptions { Seed = seed }, minutes: 4f, "artifacts/monkey");

    [Theory]
    [InlineData("overdraft", "The balance of coins is -1")]
    [InlineData("second result", "One battle had 2 results")]
    [InlineData("frozen enemies", "The wave cannot end")]
    [InlineData("endless pause", "This screen has no way on")]
    public void TheRefereeNotices(string fault, string verdict)
    {
        using var game = Playtest.InScene("LevelScene_1");
        _ = new Referee(game);
        game.Click("StartGameButton").Wait(1f);
        switch (fault)
        {
            case "overdraft": Stock.Coins = -1; break;
            case "second result": Array.ForEach([true, false], isWon => Game.Run(new ShowSettlementCommand(0, isWon, 1f, 0))); break;
            // The speed is set to zero again after each step, so that enemies who appear later
            // stand still too.
            case "frozen enemies": game.Stepped += () => SceneObject.FindComponents<NavAgent>().ForEach(walker => walker.Speed = 0f); break;
            case "endless pause": game.Press(Key.Escape); break;
        }

        if (fault == "frozen enemies") Time.Scale = 10f;
        // The verdict arrives as an exception out of Wait, so a fault that goes unnoticed fails
        // the test.
        Assert.Contains(verdict, Assert.Throws<PlaytestException>(() => game.Wait(310f)).Message);
    }
}
