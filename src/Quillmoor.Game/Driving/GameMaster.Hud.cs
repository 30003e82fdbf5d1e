using System.Numerics;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    /// <summary>Follower speed to readout: × 2.5 × 3.6, nine times the follower speed.</summary>
    public const float ReadoutFactor = 2.5f * 3.6f;
    public const float DistanceUnitsPerReadout = 100f;
    public const float MetresPerUnit = 10f;

    /// <summary>Time scale per speed-multiplier position; the button cycles 1 → 2 → 0.</summary>
    public static readonly float[] SpeedMultiplierScales = { 1f, 1.2f, 1.35f };

    /// <summary>Heads-up display: speed readout and gauge, distance to the station and its bar.</summary>
    protected override void FixedUpdate()
    {
        if (TrainEngineController is not null) kph = TrainEngineController.Speed * ReadoutFactor;
        // The motion settles by alternating one step around its target, so a standing train can read a
        // hair below zero; the readout never shows a minus sign.
        if (KPH is not null) ReadoutText.Show(KPH, MathF.Max(0f, kph), "000");
        if (TargetObj is not null && TrainObj is not null) Distance = Vector3.Distance(TrainObj.Position, TargetObj.Position);
        // Past the finish line the race is run: the train coasts on beyond the target, but the readout stays at zero.
        if (Racingmode && SelectedHandler is { racingmodeStop: true }) Distance = 0f;
        DistnaceinKM = (int)Distance / DistanceUnitsPerReadout;
        ShowStationDistance();
        if (FillKPH is not null && TrainEngineController is not null)
            FillKPH.FillAmount = Time.FixedDeltaTime * TrainEngineController.Speed * 100f * 5f / 210f;
        if (DistanceScrolbar is not null) DistanceScrolbar.Value = Distance;
    }

    /// <summary>
    /// Whole kilometres to the station; below one kilometre the same scale counts metres (distance × 10), so the
    /// last stretch never reads "00 km".
    /// </summary>
    private void ShowStationDistance()
    {
        bool metres = Distance < DistanceUnitsPerReadout;
        if (StationDistance is not null)
        {
            if (metres) ReadoutText.Show(StationDistance, (int)(Distance * MetresPerUnit), "000");
            else ReadoutText.Show(StationDistance, DistnaceinKM, "00");
        }
        if (DistanceUnit is not null) DistanceUnit.Content = Context.GameLanguage.IsChinese(Prefs) ? metres ? "米" : "公里" : metres ? "m" : "km";
    }

    /// <summary>The speed-multiplier button: 1.2, then 1.35, then back to 1.</summary>
    public void speedX()
    {
        counter = (counter + 1) % SpeedMultiplierScales.Length;
        Time.TimeScale = SpeedMultiplierScales[counter];
        ThrottleDown?.Owner.SetActive(counter == 0);
        ThrottleUp1x?.Owner.SetActive(counter == 1);
        ThrottleUp2x?.Owner.SetActive(counter == 2);
        // The nitro flame lights on the first step up and stays lit on the second.
        if (counter != 2) NitroEffect?.SetActive(counter == 1);
    }
}
