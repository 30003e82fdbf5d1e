using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>Stops the backdrop train 7.5 s after this object becomes active, wherever it is.</summary>
public sealed class TrainScriptFalseMenu : Behaviour
{
    public const float StopDelay = 7.5f;

    public TrainMoveMenu? TrainMoveMenuScript;

    /// <summary>One stop call per activation (asked for every frame, the calls would pile up by the hundred).</summary>
    protected override void OnEnable()
    {
        if (!IsInvoking(nameof(UIDisable))) Invoke(UIDisable, StopDelay);
    }

    public void UIDisable()
    {
        if (TrainMoveMenuScript is not null) TrainMoveMenuScript.Enabled = false;
    }
}
