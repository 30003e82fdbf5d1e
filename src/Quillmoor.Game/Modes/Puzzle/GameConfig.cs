using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The puzzle's settings and its stored level templates; one per run, kept across scene loads.</summary>
public sealed class GameConfig : Behaviour
{
    public static GameConfig? instance;

    public string androidPackageName = Context.StoreLinks.ApplicationId;
    public string iosAppID = "";
    public int rewardedVideoPeriod = 3;
    public int rewardedVideoAmount = 2;
    public int adPeriod = 3;
    public bool unlockAllLevelForTesting;

    /// <summary>The stored templates by path ("LevelPack_1/Level_3/Board"); wired by the scene content.</summary>
    public Func<string, Func<SceneObject>?> templates = _ => null;

    protected override void Awake()
    {
        if (instance is not null && !ReferenceEquals(instance, this) && instance.IsLive)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
        Owner.MarkKeepAcrossLoads();
    }

    public Func<SceneObject>? Template(string path) => templates(path);
}
