using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;
using Quillmoor.Testing;
using Xunit.Abstractions;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>Opens the game where a listening test starts, with the ear it asks for.</summary>
public static class Ears
{
    public const string Mixer = "mixer";
    public const string Server = "server";

    /// <summary>Set to a folder to keep every recording there as a WAV file.</summary>
    public const string KeepVariable = "QUILLMOOR_AUDIO_KEEP";

    public static TheoryData<string> Both => new() { Mixer, Server };

    /// <summary>Tries a listening test's body; through the audio server a busy machine can drop a few milliseconds, so a failed recording is made afresh, up to three times.</summary>
    public static void Listen(string kind, ITestOutputHelper log, Action attempt)
    {
        int tries = kind == Server ? 3 : 1;
        for (int i = 1; ; i++)
        {
            try
            {
                attempt();
                return;
            }
            catch (Xunit.Sdk.XunitException ex) when (i < tries)
            {
                log.WriteLine($"recording {i} through the server failed ({ex.Message.Split('\n')[0]}); listening again");
            }
        }
    }

    /// <summary>The main menu, playing the theme given (0 the station theme, 1 the travelling one) or the one it picks.</summary>
    public static IEar? Menu(string kind, AudioServer server, ITestOutputHelper log, int? theme = null) =>
        Open(kind, server, log, () =>
        {
            var game = GameHarness.Boot(SceneMap.MainMenu);
            if (theme is { } chosen) game.Find<BackgroundMusic>()!.Counter = chosen;
            return game;
        });

    public const string IntroSkipPath = "Canvas/SkipBtn";

    /// <summary>Challenge level 1, started as the menu starts it, past its intro flight.</summary>
    public static IEar? Level1(string kind, AudioServer server, ITestOutputHelper log) =>
        Open(kind, server, log, () =>
        {
            var game = GameHarness.Boot(SceneMap.MainMenu);
            game.Frames(1);
            game.Prefs.SetInt(PrefKeys.ChallengeModeLevelsLocked, 1);
            var context = SingletonClass.instance!;
            context.currentMode = ModeNames.Challenge;
            context.challengeModeLevelNumber = 1;
            game.LoadScene(SceneMap.ChallengeIndex(1));
            game.Frames(2);
            // The intro flight is skipped as a player would, with its skip button once it shows.
            if (game.StepUntil(() => game.IsActive(IntroSkipPath), 4f))
            {
                game.Click(IntroSkipPath);
                game.Frames(2);
            }
            return game;
        });

    private static IEar? Open(string kind, AudioServer server, ITestOutputHelper log, Func<GameHarness> boot)
    {
        if (kind == Server && !server.Available)
        {
            log.WriteLine($"Listening through an audio server is skipped: {server.Reason}.");
            return null;
        }
        var game = boot();
        try
        {
            return kind == Server ? new ServerEar(game, server) : new MixerEar(game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Stops the ear, keeps the recording when asked to, and writes its figures to the test log.</summary>
    public static Recording Finish(IEar ear, string name, ITestOutputHelper log)
    {
        var heard = ear.Stop();
        log.WriteLine($"{name}: {heard.Seconds:0.00} s, {SoundAnalyser.LoudnessDb(heard):0.0} dB, " +
                      $"{SoundAnalyser.SilentSlices(heard)} silent 10-ms slices of {heard.Samples.Length / (heard.Rate / 100)}, " +
                      $"{SoundAnalyser.ClicksPerSecond(heard):0.00} clicks/s");
        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } folder)
            heard.SaveWav(Path.Combine(folder, name + ".wav"));
        return heard;
    }
}
