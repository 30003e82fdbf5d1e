/*
 * Brings a level into its starting state and keeps the coin text current. Start hides the panels,
 * restores clock and sound, wires the turn buttons and, outside the vehicle modes, measures the
 * route. The distance measured here is the starting value that FixedUpdate then overwrites as the
 * train moves.
 */
using System.Numerics;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    public const string TicketInfoName = "Ticket Info";
    public const int LargeMemoryMb = 1500;

    protected override void Start()
    {
        Loading_Panel?.SetActive(false);
        Ticketinfo = World.Find(TicketInfoName);
        Ticketinfo?.SetActive(false);
        Device.KeepAwake = true;
        trainmovescript = World.FindObjectOfType<TrainMove>();
        RecordEvent("_start");
        if (Racingmode && camControlScript is not null)
        {
            camControlScript.AnimationCam_False();
            camControlScript.SkipBtn?.SetActive(false);
        }
        // Restart_Click can leave a paused or failed level with the time scale still 0 and the
        // audio still held, so both are reset here for the new level.
        Time.TimeScale = 1f;
        World.GetSystem<AudioSystem>().Paused = false;
        Device.StopActivityIndicator();
        WireTurnButtons();
        if (!IsVehicleMode) MeasureRoute();
        RightTxt?.SetActive(false);
        LeftTxt?.SetActive(false);
        RateUs_Panel?.SetActive(false);
        if (Device.SystemMemoryMb > LargeMemoryMb && MenuCityTrain.LoadAds) MenuCityTrain.LoadAds = false;
    }

    protected override void Update()
    {
        // Reading the store each frame shows coin changes made anywhere, without a notification.
        ShowCoins();
    }

    /// <summary>The turn operation runs first, so it sees the previous value of <see cref="RightTurnPressed"/>.</summary>
    private void WireTurnButtons()
    {
        RightIndicator?.OnClick.AddListener(() =>
        {
            TrainMoveRight();
            RightTurnPressed = true;
        });
        LeftIndicator?.OnClick.AddListener(() =>
        {
            TrainMoveLeft();
            RightTurnPressed = false;
        });
    }

    /// <summary>The train starts at a platform: measure the run to the station and open the doors 1 s later.</summary>
    private void MeasureRoute()
    {
        if (TrainObj is null || TargetObj is null)
            Log.Write("GameMaster: the train or the target station is not wired; the distance stays 0");
        else
            Distance = Vector3.Distance(TrainObj.Position, TargetObj.Position);
        // Keeps the starting distance as the bar's maximum: a run of 850 units gives a bar from
        // 850 down, while Distance itself keeps changing.
        TotalDistnace = Distance;
        if (DistanceScrolbar is not null) DistanceScrolbar.MaxValue = TotalDistnace;
        // Clears the failure flag on each wired handler; empty slots in the array are skipped.
        foreach (var handler in trainCollisionScripts)
            if (handler is not null) handler.MissionFailedBool = false;
        Invoke(DoorsOpenAll, 1f);
    }

    private void ShowCoins()
    {
        if (ScoreText is not null) ScoreText.Content = Prefs.GetInt(PrefKeys.ScoreDB).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
