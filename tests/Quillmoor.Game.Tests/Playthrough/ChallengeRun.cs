using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>
/// Starts a challenge level as the menu would: mode and level in the game context, then the level's scene. Unless
/// asked to watch it, the intro flight is skipped as a player would, with the skip button once it shows.
/// </summary>
public static class ChallengeRun
{
    public const string SkipPath = "Canvas/SkipBtn";

    public static GameHarness Start(int level, GameHarness? existing = null, bool watchIntro = false)
    {
        var game = existing ?? GameHarness.Boot(SceneMap.MainMenu);
        if (existing is null) game.Prefs.SetInt(PrefKeys.ChallengeModeLevelsLocked, 1);
        var context = SingletonClass.instance!;
        context.currentMode = ModeNames.Challenge;
        context.challengeModeLevelNumber = level;
        game.LoadScene(SceneMap.ChallengeIndex(level));
        game.Frames(2);
        if (!watchIntro) SkipIntro(game);
        return game;
    }

    public static void SkipIntro(GameHarness game)
    {
        if (!game.StepUntil(() => game.IsActive(SkipPath), 4f)) return;
        game.Click(SkipPath);
        game.Frames(2);
    }
}
