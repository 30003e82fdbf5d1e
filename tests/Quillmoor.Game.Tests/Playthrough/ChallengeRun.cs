using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>Starts a challenge level as the menu would: mode and level in the game context, then the level's scene.</summary>
public static class ChallengeRun
{
    public static GameHarness Start(int level, GameHarness? existing = null)
    {
        var game = existing ?? GameHarness.Boot(SceneMap.MainMenu);
        if (existing is null) game.Prefs.SetInt(PrefKeys.ChallengeModeLevelsLocked, 1);
        var context = SingletonClass.instance!;
        context.currentMode = ModeNames.Challenge;
        context.challengeModeLevelNumber = level;
        game.LoadScene(SceneMap.ChallengeIndex(level));
        game.Frames(2);
        return game;
    }
}
