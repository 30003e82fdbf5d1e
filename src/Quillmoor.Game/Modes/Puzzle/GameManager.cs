using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>
/// The puzzle manager: one for the whole run, kept across scene loads (a second copy removes
/// itself). It loads a level's board, moves the tiles the player drags, follows the track from
/// the start, finishes the level, and carries the buttons of the puzzle's three scenes.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string PackScene = "SelectPack", SelectLevelScene = "SelectLevel", BoardScene = "Main", HomeScene = "Home";
    public const int NO_MOVE = 0, MOV_RIGHT = 1, MOV_LEFT = 2, MOV_UP = 3, MOV_DOWN = 4;

    public static GameManager? instance;
    public static Vector2 tileSize = Vector2.One;
    public static int currentPack = 1, currentLevel = 1;

    public SceneObject? board;
    public int boardGridWidth = 4, boardGridHeight = 4;
    public int stars;
    public bool goalAchieved;
    public int maxLevels = 40;
    public int maxPacks = 4;
    public GenericDialog? genericDialog;
    public Func<SceneObject>? genericDialogprefab;
    public Func<SceneObject>? ballPrefab;
    public Func<SceneObject>? levelCompletedDialogPrefab;
    public LevelCompletedDialog? levelCompletedDialog;
    public float boardInitX, boardInitY;
    public bool startSwipe;
    public Tile? targetTile;
    public BoxCollider? boardCollider;
    public int tileX, tileY;
    public int moveToX, moveToY;
    public float targetX, targetY;
    public int boardState = NO_MOVE;
    public float speed = 15f;
    public Ball? ball;
    public Tile? startTile, goalTile;

    /// <summary>Set when the last level of the last pack is done: the pack grid then congratulates.</summary>
    public bool congratsPending;

    private readonly Random _random = new();
    private bool _resultShown;

    public static void ResetStatics()
    {
        instance = null;
        currentPack = currentLevel = 1;
        tileSize = Vector2.One;
        GameConfig.instance = null;
        SoundManager.instance = null;
        Hint.instance = null;
    }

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

    protected override void Update()
    {
        if (Prefs.GetInt(PrefKeys.RewardWacthed) == 1)
        {
            Prefs.SetInt(PrefKeys.Hints, 2);
            Prefs.SetInt(PrefKeys.RewardWacthed, 0);
            SetHintCountText();
        }
        if (Input.WasPressed(Key.Escape) && Scenes.ActiveSceneName == HomeScene) ShowExitDialog();
    }

    /// <summary>A button's click sound.</summary>
    public void PlayClick() => SoundManager.instance?.Play(SoundManager.instance.clickSound);

    /// <summary>True while a dialog of the host is shown.</summary>
    public bool DialogOpen => genericDialog is { IsLive: true };

    /// <summary>True once the result dialog is up.</summary>
    public bool ResultShown => _resultShown;
}
