/*
 * Build turns a race record into a playable scene, and For wraps it as a callback to run later. It
 * first refuses a route that fails its check, then builds the ordinary driving scene and hangs the
 * race on the parts that come back. Lanes come before the course and the opponents, which both
 * need them, and the HUD comes before the rank, countdown and lights components that write to it.
 * The last steps set the chase camera from the leftmost lane and reword the end cards.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Content.Scenes.Placeholder;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Racing;
using Quillmoor.Game.Presentation;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Scenes.Racing;

/// <summary>
/// A racing level: the train level's driving scene with <c>Racingmode</c> set, the opponents' lanes beside the
/// player's line, the opponents, the start signals and countdown, the score gates, the finish gantry, the rank card
/// and the racing next button on the completion panel.
/// </summary>
public static class RacingLevelScene
{
    public const string RaceNextName = "RaceNext";

    public static Action<Scene> For(RacingLevel race, int level) => scene => Build(scene, race, level);

    public static void Build(Scene scene, RacingLevel race, int level)
    {
        // A reason here means the route can't be built. The check stands before all other work, so
        // the scene then holds just the placeholder and the reason goes to the log.
        if (RouteCheck.Refusal(race.Route) is { } reason)
        {
            scene.World.Log.Write($"Racing level {level} (\"{race.Title}\") cannot be built: {reason}; it is unavailable");
            PlaceholderScene.For($"Racing level {level}", "This race track is closed for repairs. Choose another race.")(scene);
            return;
        }
        DirectStart.PlayAs(scene, ModeNames.Racing, level, c => c.racingModeLevelNumber = level);
        var parts = TrainLevelScene.BuildDriving(scene, race.Route);
        var gm = parts.Manager;
        gm.Racingmode = true;
        var root = parts.Route.Root;
        // RaceRivals.Build later finds each opponent's lane by an exact match on its offset and
        // throws if there is none, so both calls must get the same race record.
        var lanes = RaceLanes.Build(root, race, parts.Route);
        var course = RaceCourse.Build(root, race, parts.Route.Path, lanes);
        // The smallest offset is the leftmost lane: offsets of -5 and -10 give -10. Min throws on
        // an empty list, so a race without lanes uses 0, the player's own line.
        float far = lanes.Count == 0 ? 0f : lanes.Min(l => l.Lateral);
        // The lamps run on past the finish by the hold distance, so the stretch after the gantry
        // is lit too.
        if (race.Night) RaceMeshes.NightLamps(root, parts.Route.Path, far, race.FinishAt + RaceCourse.HoldAfterFinish);
        if (race.HillCountry) RaceMeshes.Hills(root, race, parts.Route.Path, far);
        var rivals = RaceRivals.Build(scene, race, lanes, parts.Rig);
        var hud = RaceHud.Build(parts.Hud.Canvas);

        foreach (var handler in parts.Rig.Handlers) handler.RacemodecCollider = course.Finish;
        var rank = parts.Hud.Canvas.AddComponent<RaceRankShow>();
        // The finish goes to every handler, but the rank card follows only the one of the train
        // the player chose.
        rank.TrainCollisionScriptScript = parts.Rig.Handlers[parts.Rig.Chosen];
        // The first opponent has its own field and the rest go in a list, the same split
        // RaceRivals makes for the handlers. Without opponents the field is null and the list
        // empty.
        rank.RaceTrainColScript = rivals.FirstOrDefault()?.Score;
        rank.OtherRivals = rivals.Skip(1).Select(r => r.Score).ToList();
        rank.Rankshowtext = hud.Rank;
        var countdown = parts.Hud.Canvas.AddComponent<StartGame>();
        countdown.timeLeft = race.Countdown;
        countdown.startText = hud.Countdown;
        var lights = parts.Hud.Canvas.AddComponent<RaceStartLights>();
        // The lights get the very StartGame component made above, so lamps and countdown text work
        // from one clock.
        lights.Countdown = countdown;
        lights.Controls = parts.Hud.RaceBtnPanel;
        lights.Lever = parts.Hud.Throttle;
        lights.StartVolumes = course.StartVolumes.ToList();
        // Each array pairs the lamps on the course with those on the HUD, so that both sets can be
        // switched together.
        lights.RedLamps = [course.RedLamps, hud.RedLamps];
        lights.GreenLamps = [course.GreenLamps, hud.GreenLamps];
        lights.GoText = hud.Go;
        lights.StartPanel = hud.Countdown.Owner.Parent;

        gm.TargetObj = course.FinishMark.Transform;
        Localized.Reword(parts.Hud.StationName, "Finish: " + race.Title, "终点：" + race.Title);
        var chase = parts.Camera.GetComponent<ChaseCamera>()!;
        FrameTheRace(chase, far);
        var framing = parts.Camera.AddComponent<RaceFraming>();
        framing.Chase = chase;
        framing.Player = parts.Rig.ChosenNose;
        framing.Rivals = rivals.Select(r => r.Train.Front.Transform).ToList();
        EndPanels(parts, gm);
    }

    /// <summary>The chase camera sits out over the lanes, far enough back that the train beside is in the picture.</summary>
    private static void FrameTheRace(ChaseCamera chase, float far)
    {
        // This is the midpoint between the player's line and the leftmost lane, moved 1.5 further
        // left. With far at -10 the side is -6.5, the distance 31 and the height 10.5; with no
        // lanes they are -1.5, 28 and 9.
        chase.Side = far / 2f - 1.5f;
        chase.Distance = 28f + MathF.Abs(far) * 0.3f;
        chase.Height = 9f + MathF.Abs(far) * 0.15f;
        chase.LookAhead = 24f;
        // Standing at the start the camera looks up the course from behind the trains, toward the start signals.
        chase.Platforms = [];
        chase.StandingSide = far / 2f - 3f;
        chase.StandingBack = 36f;
        chase.StandingHeight = 8f;
        chase.StandingLookBack = -30f;
    }

    /// <summary>The completion card gets the racing next button beside the general one; both cards speak of the race.</summary>
    private static void EndPanels(TrainLevelParts parts, Driving.GameMaster gm)
    {
        // The cards and their texts are found by name and taken to exist, so renaming "Card",
        // "Title" or "Why" where the HUD is built would make this method throw.
        var card = parts.Hud.MissionComplete.FindChild("Card")!;
        Localized.Reword(card.FindChild("Title")!.GetComponent<Text>()!, "You won the race!", "你赢得了比赛！");
        var failCard = parts.Hud.MissionFailed.FindChild("Card")!;
        Localized.Reword(failCard.FindChild("Title")!.GetComponent<Text>()!, "Race lost", "比赛输了");
        Localized.Reword(failCard.FindChild("Why")!.GetComponent<Text>()!,
            "Another train crossed the finish first. Pull away at the green light on full throttle.", "另一列火车先冲过了终点。绿灯一亮就全速出发。");
        // Four buttons of this width stand 148 apart, at -222, -74, 74 and 222, which leaves gaps
        // of 12 and a row 580 wide. A new width needs new positions.
        var size = new Vector2(136, 70);
        // Index 1 has to be the completion card's button in both lists, as it shares the row with
        // the next buttons.
        Place(parts.Hud.RestartButtons[1], -222f, size);
        Place(parts.Hud.MenuButtons[1], -74f, size);
        Place(parts.Hud.NextButton, 74f, size);
        var raceNext = Localized.Caption(UiFactory.Button(card, RaceNextName, "Next race · T", UiFactory.Bottom, new Vector2(222, -40), size, null, Palette.Button, "", 20),
            "下一场 · T");
        raceNext.OnClick.AddListener(gm.RaceNextBtn);
        // The key is also written in both captions of the button, so change all three together.
        parts.Hud.Canvas.AddComponent<ButtonKeys>().Bind(Key.T, raceNext);
    }

    /// <summary>
    /// The offset of -40 and the text size of 20 repeat those given to the racing next button,
    /// which keeps the four in one even row.
    /// </summary>
    private static void Place(Button button, float x, Vector2 size) => UiFactory.Resize(button, UiFactory.Bottom, new Vector2(x, -40), size, 20);
}
