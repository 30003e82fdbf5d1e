using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// The level's camera set: the static camera (0), the main camera (1), the cabin camera (2) and the outside camera (3),
/// the last three each with a drag area that orbits it. A challenge level opens on the intro camera for up to 14 s
/// (skippable from 3 s) while passengers board; the camera button cycles the four; the exit camera takes over at the end.
/// </summary>
public class CameraControllerScript : Behaviour
{
    public const float FindOrbitDelay = 4f;
    public const float SkipButtonDelay = 3f;
    public const float IntroLength = 14f;
    public const float DoorCloseDelay = 0.1f;
    public const float MessageTime = 3f;

    public SceneObject? StaticCameraObj;
    public SceneObject? MainCameraObj;
    public SceneObject? MainCameraTouchArea;
    public SceneObject? CabinCameraObj;
    public SceneObject? CabinCameraTouchArea;
    public SceneObject? CarCameraObj;
    public SceneObject? CarCameraTouchArea;
    public SceneObject? AnimationCameraObj;
    public SceneObject? TutorialPanel;
    public SceneObject? DoorBtnsPanel;
    public SceneObject? RaceBtnPanel;
    public SceneObject? CameraBtnPanel;
    public SceneObject? CameraExit;

    /// <summary>Index of the shown camera, 0 to 3, shared by every controller.</summary>
    public static int CamCounter;

    public SceneObject? SkipBtn;
    public SceneObject? EnterPassanger;
    public SceneObject? textpanel;
    public CameraRotGamePlay? cameraRotationScript;
    public bool firsttime;
    public Button? doorcloseallBtn;

    protected override void Start()
    {
        Invoke(FindCameraScript, FindOrbitDelay);
        if (SingletonClass.instance?.currentMode != ModeNames.Challenge)
        {
            AnimationCam_False();
            EnterPassanger?.SetActive(false);
        }
        else
        {
            Log.Write("ONE ANOTHER CAM ........");
            Invoke(SkiptBtanActive, SkipButtonDelay);
            Invoke(AnimationCam_False, IntroLength);
            StaticCameraObj?.SetActive(false);
            RaceBtnPanel?.SetActive(false);
            CameraBtnPanel?.SetActive(false);
            AnimationCameraObj?.SetActive(true);
            EnterPassanger?.SetActive(true);
        }
        CamCounter = 0;
        ShowOrbiting(0);
    }

    public void FindCameraScript() => cameraRotationScript = World.FindObjectOfType<CameraRotGamePlay>();

    public void SkiptBtanActive() => SkipBtn?.SetActive(true);

    /// <summary>Ends the intro: the driving panels show, the doors close a moment later, the static camera takes over.</summary>
    public void AnimationCam_False()
    {
        CancelInvoke(nameof(AnimationCam_False));
        CancelInvoke(nameof(SkiptBtanActive));
        TutorialPanel?.SetActive(true);
        DoorBtnsPanel?.SetActive(true);
        RaceBtnPanel?.SetActive(true);
        CameraBtnPanel?.SetActive(true);
        Invoke(closethedoor, DoorCloseDelay);
        StaticCameraObj?.SetActive(true);
        AnimationCameraObj?.SetActive(false);
        SkipBtn?.SetActive(false);
        EnterPassanger?.SetActive(false);
    }

    /// <summary>Presses the driving panel's close-all-doors button, without its message.</summary>
    public void closethedoor()
    {
        if (doorcloseallBtn is null) return;
        doorcloseallBtn.OnClick.RemoveListener(MSG_SHOW);
        doorcloseallBtn.OnClick.Invoke();
    }

    public void MSG_SHOW()
    {
        bool was = firsttime;
        firsttime = !firsttime;
        if (!was) return;
        Log.Write("Calling");
        textpanel?.SetActive(true);
        Invoke(Text_off, MessageTime);
    }

    public void Text_off() => textpanel?.SetActive(false);

    public void Openthedoor()
    {
    }

    /// <summary>The camera button: static, main, cabin, outside, static, ...</summary>
    public void CameraChangeBtn_Click()
    {
        CamCounter++;
        if (CamCounter > 3) CamCounter = 0;
        StaticCameraObj?.SetActive(CamCounter == 0);
        ShowOrbiting(CamCounter);
    }

    /// <summary>Press (true) or release (false) of a drag area.</summary>
    public void CameraClick(bool clickCheck)
    {
        if (cameraRotationScript is not null) cameraRotationScript.clicked = clickCheck;
    }

    public void ExitCamActivation()
    {
        CameraExit?.SetActive(true);
        // The level is over: no more camera changes under the end panels.
        CameraBtnPanel?.SetActive(false);
        ShowOrbiting(0);
    }

    /// <summary>Shows orbiting camera <paramref name="index"/> (1 to 3) with its drag area and hides the others; 0 hides all three.</summary>
    private void ShowOrbiting(int index)
    {
        MainCameraObj?.SetActive(index == 1);
        MainCameraTouchArea?.SetActive(index == 1);
        CabinCameraObj?.SetActive(index == 2);
        CabinCameraTouchArea?.SetActive(index == 2);
        CarCameraObj?.SetActive(index == 3);
        CarCameraTouchArea?.SetActive(index == 3);
    }
}
