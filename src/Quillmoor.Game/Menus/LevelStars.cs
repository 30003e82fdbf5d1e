using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Menus;

/// <summary>The best star rating of a level, drawn on its level button whenever the list shows; no stars until it has been rated.</summary>
public sealed class LevelStars : Behaviour
{
    public string Mode = "";
    public int Level;
    public Image[] Stars = [];

    protected override void OnEnable() => Show();

    public void Show()
    {
        int best = Math.Clamp(Prefs.GetInt(PrefKeys.BestStarsOf(Mode, Level)), 0, StopRating.Best);
        for (int i = 0; i < Stars.Length; i++)
        {
            if (Stars[i] is not { } star) continue;
            star.Owner.SetActive(best > 0);
            star.IconColor = i < best ? GameMaster.StarEarned : GameMaster.StarMissed;
        }
    }
}
