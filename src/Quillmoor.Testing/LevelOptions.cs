using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Testing;

/// <summary>What kind of level the fixture builds and what the store holds before it loads.</summary>
public sealed record LevelOptions
{
    public string Mode { get; init; } = ModeNames.Challenge;
    public int Level { get; init; } = 1;
    public int BuildIndex { get; init; } = 2;
    public string SceneName { get; init; } = "ChallengeLevel1";
    public int SelectTrain { get; init; }
    public bool Racingmode { get; init; }
    public bool Cargomode { get; init; }
    public int Followers { get; init; } = 1;
    public bool WithLever { get; init; } = true;
    public float StationDistance { get; init; } = 1234f;
    /// <summary>The train models begin hidden except for this one, as a level scene has them; -1 shows all.</summary>
    public int InitiallyShownModel { get; init; }
    public Action<IPreferenceStore>? Store { get; init; }
    /// <summary>Lays a straight track along +z, puts the cars on it and gives every model a train volume with a kinematic body.</summary>
    public bool OnTrack { get; init; }

    public static LevelOptions Challenge(int level) =>
        new() { Mode = ModeNames.Challenge, Level = level, BuildIndex = SceneMap.ChallengeIndex(level), SceneName = "ChallengeLevel" + level };

    public static LevelOptions Racing(int level) =>
        new() { Mode = ModeNames.Racing, Level = level, BuildIndex = SceneMap.RacingIndex(level), SceneName = "RacingLevel" + level, Racingmode = true };

    public static LevelOptions For(string mode, int level) => mode switch
    {
        ModeNames.Racing => Racing(level),
        ModeNames.Forklift => new() { Mode = mode, Level = level, BuildIndex = SceneMap.ForkliftIndex(level), SceneName = "ForkliftLevel" + level, Cargomode = true },
        ModeNames.Crane => new() { Mode = mode, Level = level, BuildIndex = SceneMap.CraneIndex(level), SceneName = "CraneLevel" + level },
        ModeNames.Challenge => Challenge(level),
        _ => Challenge(level) with { Mode = mode },
    };
}
