/*
 * Serves the level's stands in list order, from the taxi's arrival to the level's completion.
 * ArriveAt passes the current stand to PickUp or DropOff, which park and hold the taxi, deal with
 * the passengers and call NextStop_active to move currentbusstop on. After the last stand that
 * call runs MissionComplete before it returns. A held taxi is freed by a timer, by the passenger
 * who boards, or at once when nobody is waiting.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Modes.Taxi;

public sealed partial class Taxi_GameManager
{
    /// <summary>Passengers who got out walk this long before they are gone.</summary>
    public const float DropWalkSeconds = 4f;

    public const float CompletePanelDelay = 4f;

    /// <summary>The stand being driven to, or null once the last one is served.</summary>
    public StopData? CurrentStop => Level is { } l && currentbusstop < l.TaxiStops.Count ? l.TaxiStops[currentbusstop] : null;

    public bool Completed { get; private set; }

    /// <summary>The taxi reached a stand. Only the current stand counts; a second report of the same arrival is ignored.</summary>
    public void ArriveAt(StopData stop)
    {
        // NextStop_active switches a stand off and moves the index on, so a repeated report of a
        // served stand fails these checks.
        if (playerControllerScript is not { } taxi || !ReferenceEquals(stop, CurrentStop) || !stop.Owner.ActiveSelf) return;
        ObjtivePanel?.SetActive(false);
        if (stop.PickPassenger) PickUp(stop, taxi);
        else DropOff(stop, taxi);
    }

    private void PickUp(StopData stop, TaxiPlayerController taxi)
    {
        // Up to build index 41 a pick-up shows the drop-off hint. Above it, the first pick-up
        // shows the second pick-up hint and the second one shows the drop-off hint.
        if (Index > IntroLevelBound && !stop.SecPickPiont)
        {
            Log.Write("Call Sec pick Inst");
            Flash(SecpickObjPanel, SecPickInsturction);
        }
        else if (Index <= IntroLevelBound)
        {
            Log.Write("Call Drop Inst");
            Flash(DropObjPanel, DropInsturction);
        }
        // Update still needs this stand to steer its passenger after NextStop_active has made the
        // following stand current.
        StopDataScript = stop;
        taxi.PlaceAt(stop.Transform);
        if (stop.SecPickPiont)
        {
            // The second fare gets in while the screen is dark: the taxi does not wait for a walk.
            NextStop_active();
            taxi.Cammove();
            FadingLoadScreen?.SetActive(true);
            Invoke(SecondPickReady, 1f);
            if (stop.MyCharacters.Count > 0) stop.MyCharacters[0].SetActive(false);
            taxi.SecSitCharacter?.SetActive(true);
            if (Index > IntroLevelBound)
            {
                Log.Write("Call Drop Inst");
                Flash(DropObjPanel, DropInsturction);
            }
            if (Index == CameraHintLevel)
            {
                HandCamTut?.SetActive(true);
                Invoke(HandCamOff, 3f);
            }
            return;
        }
        // The walk ends when the door trigger calls Reached on the walker: PassengerBoarded then
        // clears Walk and releases the taxi after 5 seconds. The trigger accepts a walker only if
        // its TargetPos is that door and start is set, so both are set here.
        if (stop.MyCharacters.Count > 0 && stop.MyCharacters[0].GetComponent<TaxiCharacterController>() is { } walker)
        {
            walker.TargetPos = taxi.RightDoor;
            walker.PlayerControllerScript = taxi;
            walker.StartWalk();
            taxi.Walk = true;
            taxi.Door?.OpenForBoarding();
        }
        else
        {
            Log.Write($"Taxi stand '{stop.Owner.Name}' has no passenger waiting; the taxi drives on");
            taxi.Release();
        }
        NextStop_active();
        taxi.Cammove();
    }

    private void SecondPickReady()
    {
        FadingLoadScreen?.SetActive(false);
        playerControllerScript?.Release();
    }

    private void DropOff(StopData stop, TaxiPlayerController taxi)
    {
        taxi.PlaceAt(stop.Transform);
        taxi.SitCharacter?.SetActive(false);
        taxi.SecSitCharacter?.SetActive(false);
        taxi.Door?.OpenForDrop();
        var door = taxi.RightDoor?.Transform.Position ?? taxi.Transform.Position;
        // Riders line up from the door toward the taxi's rear, 0.8 apart: three of them stand at
        // 0, -0.8 and -1.6. An entry without a passenger controller takes no place.
        float spread = 0f;
        foreach (var rider in stop.DropCharacters)
        {
            if (rider.GetComponent<TaxiCharacterController>() is not { } walker) continue;
            rider.Transform.Position = door with { Y = rider.Transform.Position.Y } + taxi.Transform.Forward * spread;
            spread -= 0.8f;
            walker.TargetPos = stop.dropposition;
            walker.PlayerControllerScript = taxi;
            rider.SetActive(true);
            walker.Invoke(walker.WalkToTarget, 0.1f);
            // Counted from now, so the rider disappears at 4.1 seconds, 4 seconds after the walk
            // starts. It also disappears if the stand has no drop position and WalkToTarget does
            // nothing.
            walker.Invoke(walker.Vanish, 0.1f + DropWalkSeconds);
        }
        NextStop_active();
        taxi.Cammove();
        // Must follow NextStop_active, which may set Completed; after the last stand the taxi
        // stays held. Otherwise it is freed after 2 seconds, when the door, told to close at 1.25,
        // is already swinging shut.
        if (!Completed) taxi.ReleaseAfter(DropWalkSeconds * 0.5f);
    }

    /// <summary>Deactivates the current stand and activates the next; after the last one the level is complete.</summary>
    public void NextStop_active()
    {
        // The index may grow to the stand count but no further: with three stands it runs 0, 1, 2,
        // and the step to 3 completes the level.
        if (Level is not { } level || currentbusstop >= level.TaxiStops.Count) return;
        level.TaxiStops[currentbusstop].Owner.SetActive(false);
        currentbusstop++;
        if (currentbusstop < level.TaxiStops.Count)
        {
            level.TaxiStops[currentbusstop].Owner.SetActive(true);
            return;
        }
        playerControllerScript?.Hold();
        FadingLoadScreen?.SetActive(true);
        Invoke(FadescreenOff, 1f);
        MissionComplete();
    }

    public void MissionComplete()
    {
        // Keeps the coins, events and keys to one award per run of the level.
        if (Completed) return;
        Completed = true;
        // Lets Update refresh the coin text once if the reward is watched after completion.
        ScoreTextBool = true;
        Prefs.SetInt(PrefKeys.ScoreDB, Prefs.GetInt(PrefKeys.ScoreDB) + LevelCoins);
        ShowCoins();
        // The number in the first-clear key is the build index less 9, so index 41 uses 32.
        // Changing it would separate players from the keys they have stored.
        int k = Index - 9;
        string first = PrefKeys.FirstAttempt + k;
        if (Prefs.GetInt(first) == 0)
        {
            CustomAnalytics.eventMessage(Event("_clear_1stattempt"));
            Prefs.SetInt(first, 1);
        }
        CustomAnalytics.eventMessage(Event("_clear_overall"));
        Invoke(MissionCompletePanelOn, CompletePanelDelay);
        if (UnlockKey(Index) is { } key) Prefs.SetInt(key, 1);
    }

    /// <summary>The key a taxi level writes when it is completed: "TaxiLevel1" for the first, "UnlockedLevel" + (n) for level n − 1.</summary>
    public static string? UnlockKey(int buildIndex)
    {
        // Counts taxi levels from 1: the first build index gives TaxiLevel1, the next gives
        // UnlockedLevel followed by 2. Outside the taxi range the result is null and
        // MissionComplete writes no unlock key.
        int level = buildIndex - SceneMap.FirstTaxiIndex + 1;
        if (level < 1 || level > SceneMap.TaxiLevels) return null;
        return level == 1 ? PrefKeys.TaxiLevel1 : PrefKeys.UnlockedLevel + level;
    }

    /// <summary>
    /// The hide action must switch off this same panel along with GoImage, since nothing else here
    /// takes them down.
    /// </summary>
    private void Flash(SceneObject? panel, Action hide)
    {
        panel?.SetActive(true);
        GoImage?.SetActive(true);
        Invoke(hide, HintSeconds);
    }
}
