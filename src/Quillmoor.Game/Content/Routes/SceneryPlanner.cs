/*
 * Scatters scenery beside a route by walking each side of the line in random steps and testing one
 * candidate spot per step. Plan picks a kind and a lateral distance, drops spots that meet track,
 * roads, water, docks or waterfalls, and records the rest. One seeded Random feeds every choice,
 * so adding, removing or reordering a draw, or changing a test, shifts the pieces that follow.
 */
using System.Numerics;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Decides where the scenery of a route stands: houses and blocks near the stations and in the
/// town share of the line, trees and bushes elsewhere, never on the line or a platform.
/// The same record always gives the same layout.
/// </summary>
public static class SceneryPlanner
{
    public const float NearestToLine = 13f;
    public const float FarthestFromLine = 75f;

    public static List<SceneryPlacement> Plan(RouteData route, TrackPath path)
    {
        var list = new List<SceneryPlacement>();
        var style = route.Scenery;
        // Leaves before the division below, which needs a density above zero.
        if (style.Density <= 0f) return list;
        var rng = new Random(style.Seed);
        float spacing = 100f / style.Density;
        var stations = Stations(route).ToList();
        var spurs = route.Junctions.Select(j => JunctionLayout.SpurPath(path, j)).ToList();
        foreach (var side in new[] { TrackSide.Left, TrackSide.Right })
        {
            // Steps run from 0.6 to 1.4 times the spacing: density 5 gives 20, so 12 to 28. A
            // rejected spot is not retried, so crowded stretches end up sparser than the density.
            for (float s = rng.NextSingle() * spacing; s < path.Length; s += spacing * (0.6f + 0.8f * rng.NextSingle()))
            {
                bool nearStation = stations.Any(st => s > st.StopAt - st.PlatformLength - 40f && s < st.StopAt + 40f);
                // Near a station the draw is skipped, not just ignored.
                bool town = nearStation || rng.NextSingle() < style.TownShare;
                var kind = town
                    ? (rng.NextSingle() < 0.6f ? SceneryKind.House : SceneryKind.Block)
                    : PickGreen(rng);
                // Greenery starts at 13, town buildings at 21, and buildings near a station at 35,
                // which leaves room for the platform and station house.
                float minLateral = NearestToLine + (town ? 8f : 0f) + (nearStation ? 14f : 0f);
                float lateral = minLateral + rng.NextSingle() * (FarthestFromLine - minLateral);
                float clearance = side == TrackSide.Left ? style.LeftClearance : 0f;
                lateral += clearance;
                var pose = path.PoseAt(s);
                var at = pose.Offset((float)side * lateral);
                // The 2 units of slack keep a spot at its minimum distance from being rejected by
                // its own stretch of track.
                if (!ClearOfLine(path, at, minLateral + clearance - 2f) || spurs.Any(spur => !ClearOfLine(spur, at, NearestToLine))) continue;
                if (OnRoad(style, s, side, lateral) || WaterBuilder.InWater(route, s, (float)side * lateral)) continue;
                if (DockBuilder.Covers(route, s, (float)side * lateral, margin: 8f)) continue;
                if (route.Features.OfType<Waterfall>().Any(w => w.Covers(s, side, lateral))) continue;
                float yaw = town ? (side == TrackSide.Left ? 90f : -90f) + pose.Heading * 180f / MathF.PI : rng.NextSingle() * 360f;
                list.Add(new SceneryPlacement(kind, at, yaw, rng.Next(4), s));
            }
        }
        return list;
    }

    private static SceneryKind PickGreen(Random rng)
    {
        // One draw splits into 45% trees, 35% pines and 20% bushes.
        float r = rng.NextSingle();
        return r < 0.45f ? SceneryKind.Tree : r < 0.8f ? SceneryKind.Pine : SceneryKind.Bush;
    }

    public static IEnumerable<StationStop> Stations(RouteData route)
    {
        yield return route.Start;
        if (route.Intermediate is { } mid) yield return mid;
        yield return route.Final;
    }

    /// <summary>True when no part of the line (a curve coming back, say) passes within <paramref name="clearance"/>.</summary>
    public static bool ClearOfLine(TrackPath path, Vector3 p, float clearance)
    {
        // Measures to the path's points, not to the segments between them.
        var points = path.Points;
        float c2 = clearance * clearance;
        for (int i = 0; i < points.Count; i++)
            if (Vector3.DistanceSquared(points[i], p) < c2) return false;
        return true;
    }

    /// <summary>
    /// Blocks laterals between 15 and 33 on the road's side, and 10 units beyond each end.
    /// </summary>
    private static bool OnRoad(SceneryStyle style, float s, TrackSide side, float lateral)
    {
        foreach (var road in style.Roads)
            if (road.Side == side && s >= road.From - 10f && s <= road.To + 10f && MathF.Abs(lateral - RoadLateral) < 9f)
                return true;
        return false;
    }

    /// <summary>How far beside the line a road runs.</summary>
    public const float RoadLateral = 24f;
}
