/*
 * Drives level 1 for 90 rounds and prints speed, distance and outcome, then the log and the
 * events. It asserts nothing, so only an exception fails it.
 */
namespace Quillmoor.Game.Tests.Playthrough;

public class Level1SmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game);
        for (int s = 0; s < 90; s++)
        {
            // The condition is never true, so each call drives for its full one-second limit.
            driver.DriveUntil(() => false, 1f);
            Console.WriteLine($"t={s} v={driver.Speed:0.0} d={driver.DistanceToStop:0} complete={game.IsActive("Canvas/Level Complete")} failed={game.IsActive("Canvas/Level Failed")}");
        }
        foreach (var l in game.LogLines) Console.WriteLine(l);
        foreach (var e in game.AnalyticsEvents) Console.WriteLine(e);
    }
}
