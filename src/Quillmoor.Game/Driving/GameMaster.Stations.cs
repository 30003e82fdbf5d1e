using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    public const string DoorOpenParameter = "DoorOpen";
    public const string DoorClosedParameter = "DoorClosed";
    public const float DoorDelay = 0.5f;
    public const float DwellTime = 10f;
    public const float ClosingDelay = 1f;
    public const float DepartureDelay = 3f;
    public const float ExitCameraDelay = 2f;
    public const float FinalStopCompletionDelay = 8f;
    public const float EndOfRunCompletionDelay = 1f;

    /// <summary>A stop trigger was entered: show the open-door indicator if asked, and open the doors 0.5 s later.</summary>
    public void OpenDoors(bool activateDoorsButton)
    {
        if (activateDoorsButton) OpenDoorBtn?.SetActive(true);
        Invoke(DoorsOpenAll, DoorDelay);
    }

    /// <summary>Opens the doors of the chosen train, then decides what the stop is by the handler's flags.</summary>
    public void DoorsOpenAll()
    {
        var handler = SelectedHandler;
        if (handler is null) Log.Write($"GameMaster: no trigger handler for train {SelectedTrain}; the doors open without a stop");
        if (handler is not { racingmodeStop: true }) SetDoors();
        if (handler is not null && !EndStop(handler)) return;
        OpenDoorBtn?.SetActive(false);
    }

    /// <summary>Runs the branch of the stop; false when that branch has finished the step itself.</summary>
    private bool EndStop(TrainCollisionScript handler)
    {
        if (handler.TrainStopBoolMulti && handler.TrainStopCounter == 1)
        {
            BeginIntermediateStop(handler);
            return true;
        }
        if (handler.TrainStopBool && Mode == ModeNames.Challenge)
        {
            BeginFinalStop();
            return false;
        }
        if (handler.racingmodeStop && Mode == ModeNames.Racing) return CompleteSoon("racing mission complete");
        if (handler.CargomModeStop && Mode == ModeNames.Forklift) return CompleteSoon("cargo mission complete");
        if (handler.craneModeStop && Mode == ModeNames.Crane)
        {
            Log.Write("crane mission complete");
            MissionCompleteMsg();
        }
        return true;
    }

    private void BeginIntermediateStop(TrainCollisionScript handler)
    {
        ExitCamera0?.SetActive(true);
        EnterPassangerMulti?.SetActive(true);
        ExitPassangerMulti?.SetActive(true);
        MainStaticCamera?.SetActive(false);
        RaceBtnPanel?.SetActive(false);
        StationDistinationPointMulti?.SetActive(false);
        stationfullstopmulti?.SetActive(false);
        Invoke(TrainMoveAgain, DwellTime);
        handler.TrainStopCounter = 0;
    }

    private void BeginFinalStop()
    {
        if (AiTrainOnComp)
        {
            TrainOnComplete?.SetActive(true);
            AiCamComplete?.SetActive(true);
        }
        else
        {
            ExitCamBool = true;
            PassangerExit?.SetActive(true);
        }
        Invoke(ExitCamShow, ExitCameraDelay);
        RaceBtnPanel?.SetActive(false);
        StationDistinationPoint?.SetActive(false);
        stationfullstop?.SetActive(false);
        Invoke(MissionCompleteMsg, FinalStopCompletionDelay);
        OpenDoorBtn?.SetActive(false);
    }

    private bool CompleteSoon(string line)
    {
        Log.Write(line);
        Invoke(MissionCompleteMsg, EndOfRunCompletionDelay);
        OpenDoorBtn?.SetActive(false);
        return false;
    }

    /// <summary>Both the opening and the closing step set "DoorOpen"; the door state machines decide when a door is seen to close.</summary>
    private bool SetDoors()
    {
        int train = SelectedTrain;
        if (train < 0 || train >= trainBodyAnims.Length || trainBodyAnims[train] is not { } doors)
        {
            Log.Write($"GameMaster: no door list for train {train}");
            return false;
        }
        foreach (var door in doors.anims)
        {
            if (door is null)
            {
                Log.Write($"GameMaster: a door of train {train} has no animation state machine");
                return false;
            }
            door.SetBool(DoorOpenParameter, true);
            door.SetBool(DoorClosedParameter, false);
        }
        return true;
    }

    /// <summary>
    /// End of the dwell at an intermediate station: passengers gone, doors close 1 s later. The brakes
    /// stay on until the departure: released here, with the lever still where it was when the halt
    /// stopped the train dead, the train would roll off while its doors are closing.
    /// </summary>
    public void TrainMoveAgain()
    {
        EnterPassangerMulti?.SetActive(false);
        ExitPassangerMulti?.SetActive(false);
        CloseDoorBtn?.SetActive(true);
        Invoke(DoorsClosedAll, ClosingDelay);
        MainStaticCamera?.SetActive(true);
        ExitCamera0?.SetActive(false);
        Log.Write("dubara chalo");
        AdCalls.Interstitial(Log);
    }

    /// <summary>Door-closing step: after an intermediate stop the distance is measured to the final station; departure 3 s later.</summary>
    public void DoorsClosedAll()
    {
        if (SetDoors())
        {
            if (SelectedHandler is { TrainStopBoolMulti: true } handler)
            {
                TargetObj = TargetObjMulti;
                handler.TrainStopBoolMulti = false;
            }
            RaceBtnPanel?.SetActive(true);
            CloseDoorBtn?.SetActive(false);
        }
        Invoke(Autostart, DepartureDelay);
    }

    /// <summary>Departure, doors shut and controls back: brakes off, full throttle.</summary>
    public void Autostart()
    {
        if (trainmovescript is null) return;
        trainmovescript.BrakesApplyOFF_Click();
        if (trainmovescript.ScrollbarSize is { } lever) lever.Value = 1f;
        trainmovescript.speedDelay = 2f;
        trainmovescript.ApplyBrakesBool = false;
    }

    /// <summary>The close-all-doors step: every door of the chosen train closes now and stays closed until the next stop opens it.</summary>
    public void CloseAllDoors()
    {
        int train = SelectedTrain;
        if (train < 0 || train >= trainBodyAnims.Length || trainBodyAnims[train] is not { } doors) return;
        foreach (var door in doors.anims)
        {
            if (door is null) continue;
            door.SetBool(DoorOpenParameter, false);
            door.SetBool(DoorClosedParameter, true);
        }
    }

    /// <summary>Switches to the exit camera at the final station.</summary>
    public void ExitCamShow()
    {
        AiTrainOnComp = false;
        ExitCamBool = true;
        BlackPanelAnim?.SetActive(true);
        PassangerExit?.SetActive(true);
        AiCamComplete?.SetActive(false);
        camControlScript?.ExitCamActivation();
    }
}
