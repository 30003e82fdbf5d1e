/*
 * Telescopes the boom one section at a time. A button call locks both section buttons and starts a
 * routine, which raises a flag and then only waits: the class's Update slides the section while
 * that flag is set. The meaning of armIndex depends on the last direction: after a push it names
 * the next section to push out, after a pull the next one to pull in, and extended and retracted
 * record which applies.
 */
using Quillmoor.Game.Content.Kit;
using System.Collections;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Crane;

public sealed partial class CraneController
{
    /// <summary>Pushes out the next section; nothing happens when every section is out.</summary>
    public void ExtendCrane()
    {
        if (armIndex >= craneArms.Count) return;
        SoundOn();
        SetSectionButtons(false);
        StartRoutine(Extending());
    }

    /// <summary>Pulls in the last section pushed out; nothing happens once all are in (<see cref="armIndex"/> −1).</summary>
    public void RetractCrane()
    {
        if (armIndex < 0) return;
        SoundOn();
        SetSectionButtons(false);
        StartRoutine(Retracting());
    }

    private IEnumerator Extending()
    {
        // After a pull, armIndex sits one below the section to push. With 3 sections out, one pull
        // leaves it at 1, so this steps to 2, the section just pulled in.
        if (retracted) armIndex++;
        if (!HasSection(armIndex, extendedPositions))
        {
            Finish();
            yield break;
        }
        extendPlease = true;
        while (extendedPositions[armIndex] - SectionPosition(armIndex) > ArrivedWithin) yield return null;
        // Arrival counts from 0.05 short of the target, and the section is not snapped to the
        // exact position.
        extendPlease = false;
        extended = true;
        retracted = false;
        if (armIndex < craneArms.Count) armIndex++;
        else extended = false;
        Finish();
    }

    private IEnumerator Retracting()
    {
        // After a push, armIndex is one past the last section out. Two pushes from 0 leave 2, so
        // section 1 is pulled in and armIndex ends at 0.
        if (extended) armIndex--;
        if (!HasSection(armIndex, orgPositions))
        {
            Finish();
            yield break;
        }
        retractPlease = true;
        while (SectionPosition(armIndex) - orgPositions[armIndex] > ArrivedWithin) yield return null;
        retractPlease = false;
        extended = false;
        retracted = true;
        if (armIndex >= 0) armIndex--;
        else retracted = false;
        Finish();
    }

    /// <summary>A section and its target exist at <paramref name="index"/>; a scene with mismatched lists is logged, not run.</summary>
    private bool HasSection(int index, List<float> targets)
    {
        if (index >= 0 && index < craneArms.Count && index < targets.Count) return true;
        Log.Write($"CraneController: no section {index} ({craneArms.Count} sections, {targets.Count} positions); the boom stays as it is");
        return false;
    }

    private float SectionPosition(int index) => craneArms[index].Transform.LocalPosition.Z;

    private void Finish()
    {
        SetSectionButtons(true);
        // The turning and lifting moves share this sound, so a held move keeps it playing.
        if (!AnyMoveHeld) SoundOff();
    }

    /// <summary>
    /// Both buttons lock together because the two routines share armIndex and the direction flags.
    /// </summary>
    private void SetSectionButtons(bool pressable)
    {
        if (extendbutton is not null) extendbutton.Interactable = pressable;
        if (retractbutton is not null) retractbutton.Interactable = pressable;
    }
}
