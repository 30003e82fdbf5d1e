using System.Collections;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>
/// One event on the line, set up as one kind: a junction that wants the left or the right branch, a brake
/// lesson, an automatic brake zone, a forced stop, a busy-track notice, a plain marker just past a junction, or
/// the accident cut-scene. When several kinds are set, the first
/// in that order wins. Lesson pauses wait in real seconds, so they run while the game stands at time scale 0.
/// </summary>
public sealed class TrainTurningTriggerHandler : Behaviour
{
    public const float TurnLessonWait = 6f;
    public const float BrakeLessonWait = 3f;
    public const float BusyTrackWait = 3f;
    public const float AutoBrakeHold = 6f;
    public const float AutoBrakeResumeDelay = 1f;
    public const float AutoBrakeDelay = 0.5f;
    public const float ReleasedBrakeDelay = 2f;

    /// <summary>From this challenge level on, a turn lesson ends by itself after its wait.</summary>
    public const int SelfEndingLessonsAbove = 3;

    public GameMaster? gameMaster;
    public bool isLeft;
    public bool isRight;
    public bool isBrake;
    public bool isBusyTrack;
    public bool isStop;
    public bool autoBrake;
    public bool accidentStop;

    /// <summary>The cut-scene player of the level, for the accident kind.</summary>
    public LvlManager? lvlmngr;

    /// <summary>The most recently created handler.</summary>
    public static TrainTurningTriggerHandler? trainturninghandler;

    protected override void Awake() => trainturninghandler = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(trainturninghandler, this)) trainturninghandler = null;
    }

    protected override void Start()
    {
        gameMaster ??= World.FindObjectOfType<GameMaster>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || gameMaster is not { } gm) return;
        gm.currentTriggerObject = Owner;
        if (isLeft)
        {
            gm.RequiredRightTurnBool = false;
            if (!gm.RightTurnPressed)
            {
                gm.canSelectTurn = true;
                gm.TrainMoveLeft();
                return;
            }
            StartTurnLesson(gm);
        }
        else if (isRight)
        {
            gm.RequiredRightTurnBool = true;
            if (gm.RightTurnPressed)
            {
                gm.canSelectTurn = true;
                gm.TrainMoveRight();
                return;
            }
            StartTurnLesson(gm);
        }
        else if (isBrake)
        {
            StartRoutine(BrakeTutorial(gm));
            Time.TimeScale = 0f;
        }
        else if (autoBrake)
        {
            BrakesOn(gm);
            gm.AutoBrakeHit = true;
            // Kept by the level manager: a brake press uses up this trigger (hides it), and its own timer would
            // go with it, leaving the brakes held for good.
            gm.Invoke(ResumeAutoBrake, AutoBrakeHold);
        }
        else if (isStop)
        {
            Time.TimeScale = 1f;
            BrakesOn(gm);
            Owner.SetActive(false);
        }
        else if (isBusyTrack)
        {
            StartRoutine(BusyTrackFunctionality(gm));
        }
        else if (!accidentStop)
        {
            if (other.Owner.GetComponentInParent<TrainCollisionScript>() is not null) gm.ResetTurnButtons();
        }
        else
        {
            if (lvlmngr is not null) lvlmngr.ShowCutScene();
            else Log.Write("TrainTurningTriggerHandler: this level has no accident cut-scene to play");
            Owner.SetActive(false);
        }
    }

    private void StartTurnLesson(GameMaster gm)
    {
        StartRoutine(TurnTutorialFunctionality(gm));
        Time.TimeScale = 0f;
    }

    private static void BrakesOn(GameMaster gm)
    {
        if (gm.trainmovescript is not { } motion) return;
        motion.ApplyBrakesBool = true;
        motion.speedDelay = AutoBrakeDelay;
        motion.BrakeOff?.SetActive(false);
        motion.BrakeON?.SetActive(true);
    }

    public IEnumerator TurnTutorialFunctionality(GameMaster gm)
    {
        gm.canSelectTurn = true;
        if (isLeft)
        {
            gm.isRight = false;
            gm.leftPointer?.SetActive(true);
        }
        else
        {
            gm.rightPointer?.SetActive(true);
            gm.isRight = true;
        }
        yield return new WaitForRealSeconds(TurnLessonWait);
        if ((SingletonClass.instance?.challengeModeLevelNumber ?? 0) > SelfEndingLessonsAbove) Resume();
    }

    public IEnumerator BrakeTutorial(GameMaster gm)
    {
        gm.brakePointer?.SetActive(true);
        yield return new WaitForRealSeconds(BrakeLessonWait);
        Resume();
    }

    public IEnumerator BusyTrackFunctionality(GameMaster gm)
    {
        gm.busyTrackObj?.SetActive(true);
        yield return new WaitForRealSeconds(BusyTrackWait);
        Resume();
    }

    /// <summary>Six seconds into an automatic brake zone: the finger points up the throttle, and the brakes come off a second later.</summary>
    public void ResumeAutoBrake()
    {
        if (gameMaster is not { } gm) return;
        gm.upFingerPointer?.SetActive(true);
        gm.Invoke(Resume, AutoBrakeResumeDelay);
    }

    /// <summary>Ends the lesson or notice of this trigger.</summary>
    public void Resume()
    {
        Log.Write("Resume");
        if (gameMaster is not { } gm) return;
        if (isRight && gm.RightTurnPressed) gm.TrainMoveRight();
        if (!isRight && !gm.RightTurnPressed) gm.TrainMoveLeft();
        gm.ResumeAfterTutorialStep();
        if (!autoBrake) return;
        gm.AutoBrakeHit = false;
        if (gm.trainmovescript is not { } motion) return;
        motion.speedDelay = ReleasedBrakeDelay;
        motion.ApplyBrakesBool = false;
        motion.BrakeOff?.SetActive(true);
        motion.BrakeON?.SetActive(false);
    }
}
