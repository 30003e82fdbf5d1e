using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>
/// The card sequence that teaches the controls: up to seven cards, 3 s each, after the player confirms the dialogue
/// that offers it. A level starts with the cards, the hint and this script's control strip hidden, and the card
/// sequence marked as done ("UserTrain" = 1).
/// </summary>
public sealed class TutorialScript : Behaviour
{
    public const float CardTime = 3f;

    public SceneObject? Obj1;
    public SceneObject? Obj2;
    public SceneObject? Obj3;
    public SceneObject? Obj4;
    public SceneObject? Obj5;
    public SceneObject? Obj6;
    public SceneObject? Obj7;
    public SceneObject? BtnDialogue;
    public SceneObject? TutAnimatuon;
    public SceneObject? RaceBtnPanel;

    private SceneObject?[] Cards => [Obj1, Obj2, Obj3, Obj4, Obj5, Obj6, Obj7];

    protected override void Start()
    {
        Prefs.SetInt(PrefKeys.UserTrain, 1);
        BtnDialogue?.SetActive(false);
        FalseTutorial();
    }

    /// <summary>The dialogue's confirm button: the first card, the rest 3 s apart.</summary>
    public void OkBtn_Click()
    {
        ShowCard(1);
        BtnDialogue?.SetActive(false);
        Invoke(obj_True2, CardTime);
    }

    public void obj_True2() => Next(2, obj_True3);
    public void obj_True3() => Next(3, obj_True4);
    public void obj_True4() => Next(4, obj_True5);
    public void obj_True5() => Next(5, obj_True6);
    public void obj_True6() => Next(6, obj_True7);
    public void obj_True7() => Next(7, FalseTutorial);

    private void Next(int card, Action then)
    {
        ShowCard(card);
        Invoke(then, CardTime);
    }

    private void ShowCard(int card)
    {
        var cards = Cards;
        for (int i = 0; i < cards.Length; i++) cards[i]?.SetActive(i == card - 1);
    }

    public void FalseTutorial()
    {
        foreach (var card in Cards) card?.SetActive(false);
        RaceBtnPanel?.SetActive(false);
        TutAnimatuon?.SetActive(false);
        Prefs.SetInt(PrefKeys.UserTrain, 1);
    }
}
