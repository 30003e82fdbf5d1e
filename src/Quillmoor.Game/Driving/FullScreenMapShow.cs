using Quillmoor.Engine;

namespace Quillmoor.Game.Driving;

/// <summary>
/// The full-screen route map: the map camera over the whole route with the train's arrow, the destination and the
/// route drawn on it, in place of the driving screen. Showing it pauses the level and clears the haze; hiding it
/// always resumes at normal speed, and brings the haze back only in the scenes that had it.
/// </summary>
public sealed class FullScreenMapShow : Behaviour
{
    public SceneObject? UIPanelsCanvas;
    public SceneObject? UIMapCanvas;
    public SceneObject? MapCamera;
    public SceneObject? DestinationPoint;
    public SceneObject? PlayerArrow;
    public SceneObject? Path;
    public SceneObject? OrignalMap;
    public SceneObject? RouteMap;
    public SceneObject? OrignalMapButton;
    public SceneObject? RouteMapButton;

    /// <summary>Build indices of the scenes whose haze comes back when the map closes.</summary>
    public static readonly int[] FoggyScenes = [21, 25, 27];

    /// <summary>Our train levels are all hazy: the haze comes back in them too.</summary>
    public bool KeepsFog = true;

    public bool IsShown => UIMapCanvas is { ActiveSelf: true };

    public void MapShowBtn()
    {
        SetMap(true);
        UIPanelsCanvas?.SetActive(false);
        if (Scenes.ActiveScene is { } scene) scene.Render.FogEnabled = false;
        Time.TimeScale = 0f;
    }

    public void MapHideBtn()
    {
        SetMap(false);
        UIPanelsCanvas?.SetActive(true);
        if (Scenes.ActiveScene is { } scene && (KeepsFog || FoggyScenes.Contains(Scenes.ActiveSceneIndex))) scene.Render.FogEnabled = true;
        Time.TimeScale = 1f;
    }

    public void OrignalMapBtn_Click()
    {
        OrignalMap?.SetActive(true);
        RouteMapButton?.SetActive(true);
        RouteMap?.SetActive(false);
        OrignalMapButton?.SetActive(false);
    }

    public void RouteMapBtn_Click()
    {
        RouteMap?.SetActive(true);
        OrignalMapButton?.SetActive(true);
        OrignalMap?.SetActive(false);
        RouteMapButton?.SetActive(false);
    }

    private void SetMap(bool shown)
    {
        MapCamera?.SetActive(shown);
        UIMapCanvas?.SetActive(shown);
        DestinationPoint?.SetActive(shown);
        PlayerArrow?.SetActive(shown);
        Path?.SetActive(shown);
    }
}
