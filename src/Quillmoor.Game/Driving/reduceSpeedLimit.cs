using System.Collections;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Driving;

/// <summary>
/// Notice and lesson steps a scene can run: show the turn buttons, end a turn or brake lesson at normal speed, and the
/// busy-track routine (stop message with the brake picture, then the reduce-speed message). Its trigger reaction is empty.
/// </summary>
public sealed class reduceSpeedLimit : Behaviour
{
    public const float BrakePictureOff = 0.06f;

    public SceneObject? ReduceSpeedLimit;
    public SceneObject? StopTrackBusy;
    public SceneObject? braketutor_img;
    public SceneObject? brak_imgArrow;
    public SceneObject? Rightturn_imgArrow;
    public SceneObject? Leftturn_imgArrow;
    public SceneObject? racebtn;
    public SceneObject? LeftButton;
    public SceneObject? RightButton;
    public Scrollbar? Scrolbar;

    public static int tutr_counter;

    protected override void Start()
    {
        tutr_counter = 0;
        if (racebtn is not null) Scrolbar = racebtn.GetComponentInChildren<Scrollbar>(includeInactive: true);
    }

    protected override void OnDisable() => CancelInvoke();

    public void ShowButtons()
    {
        RightButton?.SetActive(true);
        LeftButton?.SetActive(true);
    }

    public void AutoRightTurn()
    {
        Time.TimeScale = 1f;
        Rightturn_imgArrow?.SetActive(false);
    }

    public void AutoLeftTurn()
    {
        Time.TimeScale = 1f;
        Leftturn_imgArrow?.SetActive(false);
    }

    public void autobrakeOFF()
    {
        braketutor_img?.SetActive(false);
        brak_imgArrow?.SetActive(false);
        Time.TimeScale = 1f;
    }

    public IEnumerator trackbusy()
    {
        StopTrackBusy?.SetActive(true);
        braketutor_img?.SetActive(true);
        brak_imgArrow?.SetActive(true);
        Invoke(autobrakeOFF, BrakePictureOff);
        yield return new WaitForSeconds(3f);
        StopTrackBusy?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        ReduceSpeedLimit?.SetActive(true);
        yield return new WaitForSeconds(2f);
        ReduceSpeedLimit?.SetActive(false);
    }
}
