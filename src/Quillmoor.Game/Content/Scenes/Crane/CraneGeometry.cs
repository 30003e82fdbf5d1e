using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// The crane's measurements and the arithmetic of where its hook can reach: with k sections out and the boom at
/// an elevation, where the boom tip and the hanging hook are. Level builders put containers and drop points where
/// the hook meets them when the boom is lowered onto them.
/// </summary>
public static class CraneGeometry
{
    public const float TurntableHeight = 2.2f;
    public const float PivotUp = 1.6f, PivotBack = 0.8f;
    public const float SectionStart = 0.5f, SectionTravel = 5f, SectionLength = 9f;
    public const int Sections = 3;
    public const float TipDrop = 0.3f, TipAlong = 9.3f;

    /// <summary>The hook's trigger radius and how far above the hook's middle the cable is tied.</summary>
    public const float HookRadius = 0.7f, HookTie = 0.8f;

    /// <summary>How far below the hook's middle a carried container's underside hangs.</summary>
    public const float Hang = HookRadius + ContainerMesh.Height + 0.1f;

    /// <summary>How deep the hook (or the carried container) dips into what it touches, for the placements.</summary>
    public const float Touch = 0.15f;

    public static float PivotHeight => TurntableHeight + PivotUp;

    /// <summary>Distance from the pivot to the tip along the boom with <paramref name="k"/> sections out.</summary>
    public static float Reach(int k) => SectionStart * Sections + TipAlong + SectionTravel * Math.Clamp(k, 0, Sections);

    /// <summary>The lowest elevation with <paramref name="k"/> sections out (the crane's own limits).</summary>
    public static float MinElevation(int k) => k <= 0 ? 9f : k == 1 ? 4f : 2f;

    /// <summary>Height of the hook's middle, hanging still, and its distance from the crane's turning axis.</summary>
    public static (float Height, float Radius) Hook(int k, float elevation, float cable)
    {
        float e = elevation * MathUtil.Deg2Rad, l = Reach(k);
        float y = PivotHeight - TipDrop * MathF.Cos(e) + l * MathF.Sin(e);
        float r = -PivotBack + TipDrop * MathF.Sin(e) + l * MathF.Cos(e);
        return (y - cable - HookTie, r);
    }

    /// <summary>The elevation at which the hook's middle comes down to <paramref name="height"/>, or NaN when it cannot.</summary>
    public static float ElevationFor(int k, float height, float cable)
    {
        float lo = MinElevation(k), hi = CraneController.MaxElevation;
        if (Hook(k, lo, cable).Height > height || Hook(k, hi, cable).Height < height) return float.NaN;
        for (int i = 0; i < 40; i++)
        {
            float mid = (lo + hi) / 2;
            if (Hook(k, mid, cable).Height > height) hi = mid;
            else lo = mid;
        }
        return (lo + hi) / 2;
    }

    /// <summary>Hook height at which it meets a container standing on <paramref name="floor"/>.</summary>
    public static float PickContact(float floor) => floor + ContainerMesh.Height + HookRadius - Touch;

    /// <summary>Hook height at which a carried container meets a drop point on <paramref name="floor"/>.</summary>
    public static float DropContact(float floor) => floor + ContainerMesh.Height + Hang - Touch;

    /// <summary>Distance from the turning axis at which the hook meets its target with <paramref name="k"/> sections out.</summary>
    public static float RadiusFor(int k, float contactHeight, float cable) =>
        Hook(k, ElevationFor(k, contactHeight, cable), cable).Radius;

    /// <summary>A point on the ground at a heading (degrees, 0 along +z, 90 along +x) and a distance from the crane.</summary>
    public static Vector3 At(float heading, float radius) =>
        new(MathF.Sin(heading * MathUtil.Deg2Rad) * radius, 0, MathF.Cos(heading * MathUtil.Deg2Rad) * radius);
}
