using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Modes.Racing;

namespace Quillmoor.Game.Content.Scenes.Racing;

/// <summary>
/// The opponents, each a computer-driven train on its lane with its nose beside the player's: the driver runs it
/// at the steady speed its level record gives (timed over its own lane), <see cref="RaceTrainCol"/> counts its score
/// gates, and <see cref="AiRaceTrain"/>, added after the driver, holds it once an opponent passed the hold marker.
/// The first opponent is started through the "AiTrain" start volume, the others in order through "AiTrainMulti".
/// </summary>
public static class RaceRivals
{
    public const string FrontTag = "RaceTrain";

    public sealed record Rival(ComputerTrain Train, RaceTrainCol Score, AiRaceTrain Hold);

    public static IReadOnlyList<Rival> Build(Scene scene, RacingLevel race, IReadOnlyList<RaceLane> lanes, TrainRig rig)
    {
        var rivals = new List<Rival>();
        foreach (var record in race.Rivals)
        {
            var lane = lanes.First(l => l.Lateral == record.Lane);
            float speed = (lane.FinishAt - lane.StartAt) / (race.BestTime + record.BeatenBy);
            var train = ComputerTrainBuilder.FromModel(Math.Clamp(record.Model, 0, 5), lane.Track, lane.StartAt,
                new ComputerTrainSettings { Aispeed = speed, FrontTag = FrontTag, Horn = LevelSounds.Horn });
            var score = train.Front.AddComponent<RaceTrainCol>();
            var hold = train.Root.AddComponent<AiRaceTrain>();
            hold.splineController = train.Followers.ToList();
            scene.Add(train.Root);
            rivals.Add(new Rival(train, score, hold));
        }
        foreach (var handler in rig.Handlers)
        {
            handler.TrainAiControllerzzScript = rivals.FirstOrDefault()?.Train.Driver;
            handler.TrainAiControllerScriptMulti = rivals.Skip(1).Select(r => r.Train.Driver).ToArray();
            handler.AiTrainManagerMulti = rivals.Skip(1).Select(r => r.Train.Root).ToArray();
        }
        return rivals;
    }
}
