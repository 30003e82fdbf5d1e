using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>A tutorial volume on the board: the first train through it pauses the game under a hint card.</summary>
#pragma warning disable CS8981 // the scenes know it by its lower-case name
public class trainmanagertutorial : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? TutorialImage;
    public SceneObject? TutorialCube;

    /// <summary>A train came through: show the hint, take the volume away and hold the game.</summary>
    public void Show()
    {
        TutorialImage?.SetActive(true);
        TutorialCube?.SetActive(false);
        Time.TimeScale = 0f;
    }

    public void SpeedimageOff() => Close();

    public void trackimageOff() => Close();

    public void signalimageOff() => Close();

    private void Close()
    {
        TutorialImage?.SetActive(false);
        Time.TimeScale = 1f;
    }
}
