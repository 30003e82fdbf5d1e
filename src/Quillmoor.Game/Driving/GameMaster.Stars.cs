using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    public static readonly Color StarEarned = Color.Hex("#F2C94C");
    public static readonly Color StarMissed = Color.Hex("#F4F6FB40");

    /// <summary>The completion panel's three drawn stars and the line saying why.</summary>
    public Image[] StarImages = [];
    public Text? StarReason;

    /// <summary>The brake squeal of a hard stop.</summary>
    public AudioClip? HardStopSqueal;

    /// <summary>The stars this level's stop earned, once rated.</summary>
    public int StopStars { get; private set; }

    /// <summary>A full stop stood the train dead: the squeal and a jolt of the camera make it read as a hard stop.</summary>
    public void HardStop(float speed)
    {
        if (HardStopSqueal is not null) GetComponent<AudioSource>()?.PlayOneShot(HardStopSqueal, Math.Clamp(speed / TrainMove.LeverToSpeed + 0.3f, 0f, 1f));
        MainStaticCamera?.GetComponent<ChaseCamera>()?.Jolt(speed / TrainMove.LeverToSpeed);
    }

    /// <summary>A level that is not rated (a race, a route of another mode) shows no stars on its completion panel.</summary>
    private void HideStars()
    {
        foreach (var star in StarImages) star?.Owner.SetActive(false);
        if (StarReason is not null) StarReason.Content = "";
    }

    /// <summary>Rates the final stop, shows the stars and keeps the best rating of the level.</summary>
    private void RateStop(int level)
    {
        var handler = SelectedHandler;
        bool mishap = trainCollisionScripts.Any(h => h is { MissionFailedBool: true });
        var (stars, why) = StopRating.Rate(handler?.FinalFullStopSpeed ?? -1f, Distance, mishap, GameLanguage.IsChinese(Prefs));
        StopStars = stars;
        for (int i = 0; i < StarImages.Length; i++)
            if (StarImages[i] is { } star) star.IconColor = i < stars ? StarEarned : StarMissed;
        if (StarReason is not null) StarReason.Content = why;
        var key = PrefKeys.BestStarsOf(Mode, level);
        if (stars > Prefs.GetInt(key)) Prefs.SetInt(key, stars);
    }
}
