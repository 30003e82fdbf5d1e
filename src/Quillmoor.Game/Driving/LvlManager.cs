using Quillmoor.Engine;
using Quillmoor.Engine.Animation;

namespace Quillmoor.Game.Driving;

/// <summary>
/// The accident cut-scene of a train level: the driving controls go, the cut-scene camera shows the accident
/// ahead being cleared for 12.5 s, then the line is open, the controls come back and a finger points at the
/// throttle.
/// </summary>
public sealed class LvlManager : Behaviour
{
    public const float Length = 12.5f;

    public Animator? CutScene;
    public SceneObject? CutSceneCam;
    public SceneObject? Upfinger;
    public SceneObject? accidentcollider;
    public SceneObject? TrainBrakeon;
    public SceneObject? TrainBrakeoff;

    protected override void Start() => CutSceneCam?.SetActive(false);

    public void ShowCutScene()
    {
        GameMaster.gamemaster?.RaceBtnPanel?.SetActive(false);
        CutSceneCam?.SetActive(true);
        if (CutScene is not null) CutScene.Enabled = true;
        Invoke(HideCutScene, Length);
    }

    public void HideCutScene()
    {
        if (TrainBrakeon is { ActiveSelf: true })
        {
            TrainBrakeoff?.SetActive(true);
            TrainBrakeon.SetActive(false);
        }
        accidentcollider?.SetActive(false);
        CutSceneCam?.SetActive(false);
        if (CutScene is not null) CutScene.Enabled = false;
        GameMaster.gamemaster?.RaceBtnPanel?.SetActive(true);
        Upfinger?.SetActive(true);
    }
}
