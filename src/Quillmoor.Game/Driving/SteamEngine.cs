using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Driving;

/// <summary>A steam locomotive's wheels: still while the motion script's steam flag is clear, else turning faster the further the lever is up.</summary>
public sealed class SteamEngine : Behaviour
{
    public const string EngineGo = "EngineGo";

    public Animator? anim;
    public TrainMove? TrainMoveScript;
    public Scrollbar? ScrollbarSize;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    protected override void Update()
    {
        if (anim is null) return;
        if (TrainMoveScript is not { SteamEngineGoBool: true })
        {
            anim.SetInteger(EngineGo, 0);
            return;
        }
        anim.SetInteger(EngineGo, 1);
        anim.Speed = PlaybackSpeed(ScrollbarSize?.Value ?? 0f);
    }

    /// <summary>Wheel animation speed for a lever value.</summary>
    public static float PlaybackSpeed(float lever) => lever switch
    {
        <= 0.2f => 1f,
        <= 0.4f => 1.4f,
        <= 0.6f => 2f,
        <= 0.8f => 2.5f,
        _ => 3f,
    };
}
