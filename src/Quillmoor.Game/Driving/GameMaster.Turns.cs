/*
 * Handles the choice of left or right at a junction: flips the route's current switch, remembers
 * the side taken, paints the turn buttons and ends a lesson pause. TrainMoveRight and
 * TrainMoveLeft touch the switch only while canSelectTurn is set, and either can hand over to the
 * other, depending on isRight and RightTurnPressed. Both end in ResumeAfterTutorialStep, which
 * clears canSelectTurn, so later presses leave the switch alone until it is set again.
 * ResetTurnButtons makes the next switch current.
 */
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    public const float ChosenTurnAlpha = 1f;
    public const float OtherTurnAlpha = 0.3f;
    public const float TutorialSpeedScale = 1.3f;

    /// <summary>Right turn button or a right junction: one effective press per junction.</summary>
    public void TrainMoveRight()
    {
        bool wasRight = rightTurn;
        leftTurn = false;
        if (!wasRight && canSelectTurn)
        {
            if (isRight || RightTurnPressed)
            {
                // The side is recorded even when left is required; only the flip of the switch
                // depends on the required side.
                rightTurn = true;
                if (!RequiredRightTurnBool) Log.Write("Required turn is left");
                else if (HasCurrentSwitch)
                {
                    Log.Write("turning right");
                    MakeATurn();
                }
            }
            else
            {
                Log.Write("Turningleft");
                // isRight and RightTurnPressed are both false here, so TrainMoveLeft takes its own
                // else branch and cannot call back. If left is required, its toggle cancels this
                // one.
                ToggleCurrentSwitch();
                TrainMoveLeft();
            }
        }
        TurnRightNew(true);
        ResumeAfterTutorialStep();
    }

    /// <summary>Left turn button or a left junction.</summary>
    public void TrainMoveLeft()
    {
        bool wasLeft = leftTurn;
        rightTurn = false;
        if (!wasLeft && canSelectTurn)
        {
            if (isRight && RightTurnPressed)
            {
                Log.Write("turningright");
                // TrainMoveRight finds isRight set and takes its first branch, so control does not
                // bounce back. It needs rightTurn cleared, as above, or the call would count as a
                // repeat press.
                ToggleCurrentSwitch();
                TrainMoveRight();
            }
            else
            {
                if (RequiredRightTurnBool) Log.Write("Required turn is right");
                else if (HasCurrentSwitch)
                {
                    Log.Write("turning left");
                    ToggleCurrentSwitch();
                }
                leftTurn = true;
            }
        }
        TurnRightNew(false);
        ResumeAfterTutorialStep();
    }

    /// <summary>Toggles the current junction switch of the route.</summary>
    public void MakeATurn()
    {
        if (!HasCurrentSwitch) return;
        Log.Write("Working");
        ToggleCurrentSwitch();
    }

    /// <summary>
    /// False once the index has run past the last junction: with 3 switches, index 3 turns a toggle
    /// into a no-op instead of an out-of-range access.
    /// </summary>
    private bool HasCurrentSwitch => changeObjectIndex >= 0 && changeObjectIndex < TrackChangeObject.Length;

    /// <summary>
    /// Flips the branch rather than setting a side, so two calls on the same junction cancel out.
    /// </summary>
    private void ToggleCurrentSwitch()
    {
        if (!HasCurrentSwitch) return;
        if (TrackChangeObject[changeObjectIndex]?.GetComponent<JunctionSwitch>() is { } junction)
            junction.TakeBranch = !junction.TakeBranch;
        else
            Log.Write($"GameMaster: junction object {changeObjectIndex} carries no junction switch");
    }

    /// <summary>The chosen turn button at full opacity, the other dimmed; the label of the choice shown.</summary>
    public void TurnRightNew(bool isRight)
    {
        SetAlpha(RightTurn_Image, isRight ? ChosenTurnAlpha : OtherTurnAlpha);
        SetAlpha(LeftTurn_Image, isRight ? OtherTurnAlpha : ChosenTurnAlpha);
        RightTxt?.SetActive(isRight);
        LeftTxt?.SetActive(!isRight);
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null) image.Color = image.Color.WithAlpha(alpha);
    }

    /// <summary>A junction is passed: both turn buttons dimmed, no choice named, the next junction switch current.</summary>
    public void ResetTurnButtons()
    {
        SetAlpha(RightTurn_Image, OtherTurnAlpha);
        SetAlpha(LeftTurn_Image, OtherTurnAlpha);
        RightTxt?.SetActive(false);
        LeftTxt?.SetActive(false);
        changeObjectIndex++;
        // A choice left set would make the same press at the next junction count as a repeat and
        // skip its switch.
        ResetTurnBools();
    }

    public void ResetTurnBools()
    {
        rightTurn = false;
        leftTurn = false;
    }

    public void Rightturnpressedbool() => RightTurnPressed = true;

    public void RightturnNotpressedbool() => RightTurnPressed = false;

    /// <summary>Ends a lesson pause; runs on every brake and turn press too.</summary>
    public void ResumeAfterTutorialStep()
    {
        Log.Write("ResumeAfterPlay");
        canSelectTurn = false;
        currentTriggerObject?.SetActive(false);
        leftPointer?.SetActive(false);
        rightPointer?.SetActive(false);
        brakePointer?.SetActive(false);
        busyTrackObj?.SetActive(false);
        // Written on every call, so a press outside a lesson also replaces the time scale in
        // force.
        Time.TimeScale = SpeedxBool ? TutorialSpeedScale : 1f;
    }
}
