using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Tests.Intro;

/// <summary>The main menu as the driver selection sees it: records the hand-overs and loads the cutscene.</summary>
internal sealed class FakeMenu : Behaviour, IDriverSelectionMenu
{
    public SceneObject? Selector;
    public int LoadingPanelShown;
    public List<float> LoadRequests { get; } = new();
    public int Backs;

    public void ShowLoadingPanel() => LoadingPanelShown++;

    public void LoadTrainLvl()
    {
        LoadRequests.Add(Time.Time);
        Scenes.LoadSceneAsync(SceneMap.IntroCutscene);
    }

    public void BackFromDriverSelection()
    {
        Backs++;
        Selector?.SetActive(false);
    }
}
