using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// A tappable signal. Go (<see cref="StopBool"/> set) leaves its stop volume off; a tap turns it to stop, which
/// switches the volume on so that the next train halts there and stays while the stop is shown; the next tap
/// shows go again and lets a held train run on.
/// </summary>
public class Stop_Trigger : Behaviour, IBoardTappable
{
    /// <summary>Set: the signal shows go and the next tap turns it to stop.</summary>
    public bool StopBool;

    /// <summary>The stop volume (tag "Stop") with its <see cref="TRainTriggerCube"/>.</summary>
    public SceneObject? TriggerCol;

    public SceneObject? LightON;
    public SceneObject? LightOFF;
    public AudioSource? trainstart;
    public AudioSource? trainstop;
    public GAmeManager? GMScriptt;

    /// <summary>The signal shows stop.</summary>
    public bool ShowsStop => LightOFF is { ActiveSelf: true };

    protected override void Start()
    {
        GMScriptt = World.FindObjectOfType<GAmeManager>();
        LightON?.SetActive(true);
        LightOFF?.SetActive(false);
        StopBool = true;
    }

    /// <summary>A direct tap on the signal.</summary>
    public void Tap() => Toggle(direct: true);

    /// <summary>The touch route's tap on the signal.</summary>
    public void trainTriggered() => Toggle(direct: false);

    /// <summary>Tutorial form: shows stop but leaves <see cref="StopBool"/> set.</summary>
    public void SpeedTutorTrigger()
    {
        StopTrain();
        ShowLamps(stop: true);
    }

    /// <summary>Tutorial form: shows go but leaves <see cref="StopBool"/> clear.</summary>
    public void startTrainTutorTrigger()
    {
        TrainGo();
        ShowLamps(stop: false);
    }

    public void StopTrain()
    {
        SetVolume(true);
        GMScriptt?.signalONtutor?.SetActive(false);
        GMScriptt?.signalONtutor2nd?.SetActive(false);
    }

    public void TrainGo()
    {
        SetVolume(false);
        GMScriptt?.signalOFFtutor?.SetActive(false);
    }

    private void Toggle(bool direct)
    {
        if (StopBool)
        {
            StopTrain();
            ShowLamps(stop: true);
            StopBool = false;
            if (direct) trainstop?.Play();
        }
        else
        {
            TrainGo();
            ShowLamps(stop: false);
            StopBool = true;
            if (direct) trainstart?.Play();
        }
    }

    private void ShowLamps(bool stop)
    {
        LightON?.SetActive(!stop);
        LightOFF?.SetActive(stop);
    }

    private void SetVolume(bool on)
    {
        if (TriggerCol is null) return;
        foreach (var c in TriggerCol.GetComponents<Collider>()) c.Enabled = on;
        if (TriggerCol.GetComponent<TRainTriggerCube>() is { } cube) cube.StopTrain = on;
    }
}
