using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>The level's camera set, as far as the level manager drives it.</summary>
public class CameraControllerScript : Behaviour
{
    public SceneObject? MainCameraObj;
    public SceneObject? MainCameraTouchArea;
    public SceneObject? CabinCameraObj;
    public SceneObject? CabinCameraTouchArea;
    public SceneObject? CarCameraObj;
    public SceneObject? CarCameraTouchArea;
    public SceneObject? CameraExit;
    public SceneObject? SkipBtn;

    /// <summary>Ends the intro of the level; the intro flight itself comes with the full camera set.</summary>
    public void AnimationCam_False()
    {
    }

    /// <summary>Switches to the exit camera: shows it and hides the three orbiting cameras with their drag areas.</summary>
    public void ExitCamActivation()
    {
        CameraExit?.SetActive(true);
        MainCameraObj?.SetActive(false);
        MainCameraTouchArea?.SetActive(false);
        CabinCameraObj?.SetActive(false);
        CabinCameraTouchArea?.SetActive(false);
        CarCameraObj?.SetActive(false);
        CarCameraTouchArea?.SetActive(false);
    }
}
