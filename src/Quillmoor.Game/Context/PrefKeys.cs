using System.Globalization;

namespace Quillmoor.Game.Context;

/// <summary>
/// Every key of the preference store. Saved keys are a contract with players' save files:
/// odd spellings and case differences are deliberate and must stay as they are.
/// </summary>
public static class PrefKeys
{
    // Start-up and hand-over between scenes.
    public const string FirstTimePlay = "FirstTimePlay";
    public const string Next = "Next";
    public const string ChallengelvlNu = "ChallengelvlNu";
    public const string Currentlevel = "Currentlevel";
    /// <summary>Written by the legacy city-train menu only; differs from <see cref="Currentlevel"/> in one capital.</summary>
    public const string CurrentLevelLegacy = "CurrentLevel";

    // Settings.
    public const string SoundStatus = "Sound Status";
    public const string Vibration = "Vibration";
    public const string LanguageSet = "LanguageSet";
    public const string DefaultLanguage = "DefaultLanguage";
    public const string PlayerName = "PlayerName";
    public const string PName = "PName";
    public const string SoundSettings = "SoundSettings";
    /// <summary>Resolution of the 3D view in percent of the window (100, 75 or 50), or <see cref="RenderScaleAuto"/>.</summary>
    public const string RenderScale = "RenderScale";
    public const int RenderScaleAuto = 0;
    public const string True = "True";
    public const string False = "False";

    // The desktop's own volume settings, 0 to 100 (absent means 100); "Sound Status" stays the master switch.
    public const string MasterVolume = "QuillmoorMasterVolume";
    public const string MusicVolume = "QuillmoorMusicVolume";
    public const string EffectsVolume = "QuillmoorEffectsVolume";
    public const int FullVolume = 100;

    // Coins, trains and drivers.
    public const string ScoreDB = "ScoreDB";
    public const string SelectTrain = "SelectTrain";
    public static readonly string[] TrainPurchase =
        { "TrainAPurchase", "TrainBPurchase", "TrainCPurchase", "TrainDPurchase", "TrainEPurchase" };
    /// <summary>The legacy city-train menu's purchase keys (spelled so in saved games).</summary>
    public static readonly string[] TrainPurchsaeLegacy =
        { "TrainAPurchsae", "TrainBPurchsae", "TrainCPurchsae", "TrainDPurchsae", "TrainEPurchsae" };
    public const string Driver = "Driver";
    public const string CustomizeCam = "customizeCam";
    public const string RewardAdCallDB = "RewardAdCallDB";

    // Level unlocks of the main menu: counters (bare stems) and flags (stem + level).
    public const string ChallengeModeLevelsLocked = "ChallengeModeLevelsLocked";
    public const string RacingModeLevelsLocked = "RacingModeLevelsLocked";
    public const string ForkliftModeLevelsLocked = "ForkliftModeLevelsLocked";
    public const string CraneModeLevelsLocked = "CraneModeLevelsLocked";
    public const string TopDownModeLevelsUnlocked = "TopDownModeLevelsUnlocked";
    public const string UnlockLevels = "unlockLevels";
    public const string UnlockedAllModes = "UnlockedAllModes";

    // Levels opened by a rewarded video (stems; two begin with a lower-case letter).
    public const string ChallengeModeLevelsLockedAd = "ChallengeModeLevelsLockedAd";
    public const string RaceModeLevelsLockedAd = "raceModeLevelsLockedAd";
    public const string ForkliftModeLevelsLockedAd = "ForkliftModeLevelsLockedAd";
    public const string CraneModeLevelsLockedAd = "craneModeLevelsLockedAd";
    public const string TopDownModeLevelsLockedAd = "TopDownModeLevelsLockedAd";

    // Older level keys, one number space for all modes.
    public const string UnlockedLevel = "UnlockedLevel";
    public const string TaxiLevel1 = "TaxiLevel1";

    // First attempts and tutorials.
    public const string FirstAttempt = "FirstAttempt";
    public const string FirstAttemptFailed = "FirstAttempt_Failed";
    public const string CraneTutorial = "CraneTutorial";
    public const string UserTrain = "UserTrain";

    // Advertising, analytics, rating and device class.
    public const string Npa = "npa";
    /// <summary>Our own: the player's answer to the advertising question (1 personalised, 2 not personalised).</summary>
    public const string AdConsentChoice = "AdConsentChoice";
    public const string RateDB = "RateDB";
    public const string Rateusclick = "rateusclick";
    public const string RateUsCounter = "RateUs_Counter";
    public const string Stopad = "stopad";
    public const string UnityAd = "UnityAd";
    public const string ADSafeDB = "ADSafeDB";
    public const string PlaysrvicChecker = "PlaysrvicChecker";
    public const string CheckOnceDB1 = "CheckOnceDB1";
    public const string LowerDvc = "LowerDvc";
    public const string PServicesDB = "PServicesDB";
    public const string FireBaseDB = "FireBaseDB";

    // Puzzle mode.
    public const string Hints = "Hints";
    public const string RewardWacthed = "RewardWacthed";
    public const string PuzzleComplete = "PuzzleComplete";

    /// <summary>A key built from a stem and a number written in decimal right after it ("ChallengeModeLevelsLocked5").</summary>
    public static string Stem(string stem, int n) => stem + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"FirstAttempt" + mode + level.</summary>
    public static string FirstAttemptOf(string mode, int level) => Stem(FirstAttempt + mode, level);

    /// <summary>Our own best star rating of a train level's final stop, 0 to 3: "QuillmoorBestStars" + mode + level.</summary>
    public const string BestStars = "QuillmoorBestStars";

    public static string BestStarsOf(string mode, int level) => Stem(BestStars + mode, level);

    /// <summary>"FirstAttempt_Failed" + mode + level.</summary>
    public static string FirstAttemptFailedOf(string mode, int level) => Stem(FirstAttemptFailed + mode, level);

    /// <summary>"LP" + pack + "_level-" + level.</summary>
    public static string PuzzleLevel(int pack, int level) =>
        "LP" + pack.ToString(CultureInfo.InvariantCulture) + "_level-" + level.ToString(CultureInfo.InvariantCulture);

    public static string PuzzleLevelStars(int pack, int level) => PuzzleLevel(pack, level) + "stars";

    public static string PuzzlePack(int pack) => Stem("level_pack_", pack);

    public static string PuzzlePackStars(int pack) => PuzzlePack(pack) + "stars";

    public static string PuzzlePackCompleted(int pack) => PuzzlePack(pack) + "completed";

    /// <summary>A device setting is on only when it holds exactly "True".</summary>
    public static bool IsOn(string value) => string.Equals(value, True, StringComparison.Ordinal);
}
