using System.Collections;
using Quillmoor.Engine;

namespace Quillmoor.Game.Context;

/// <summary>
/// The start-up scene: wipes the store on the very first run, lowers the resolution on small
/// devices, shows the title, then the loading screen, and loads the main menu after 10 s.
/// </summary>
public sealed class SplashScript : Behaviour
{
    public const float AdvertisingDelay = 6f;
    public const float MenuDelay = 10f;
    public const int SmallDeviceMemoryMb = 2048;

    public SceneObject? AdsManager;
    public SceneObject? GameIcon;
    public SceneObject? LoadingScreen;
    public int CurrentResW;
    public int CurrentResH;

    protected override void Awake()
    {
        FirstRun.Apply(Prefs, Log);
        CurrentResW = Device.ScreenWidth;
        CurrentResH = Device.ScreenHeight;
        StartRoutine(Load());
    }

    protected override void Start()
    {
        Device.StartActivityIndicator();
        if (Device.SystemMemoryMb <= SmallDeviceMemoryMb)
        {
            CurrentResW = (int)(CurrentResW / 1.25);
            CurrentResH = (int)(CurrentResH / 1.25);
            Device.SetResolution(CurrentResW, CurrentResH, true);
        }
        Invoke(MenuLoadCall, MenuDelay);
    }

    public void MenuLoadCall() => Scenes.LoadSceneAsync(SceneMap.MainMenu);

    public IEnumerator Load()
    {
        Device.IndicatorStyle = ActivityIndicatorStyle.InversedSmall;
        Device.StartActivityIndicator();
        yield return new WaitForSeconds(0);
        GameIcon?.SetActive(true);
        yield return new WaitForSeconds(AdvertisingDelay);
        AdsManager?.SetActive(true);
        GameIcon?.SetActive(false);
        LoadingScreen?.SetActive(true);
    }
}
