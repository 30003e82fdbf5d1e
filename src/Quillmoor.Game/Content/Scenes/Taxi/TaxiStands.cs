/*
 * Turns a level's list of stands into trigger objects with StopData, in route order. Build walks
 * the list once and remembers who has been picked up, so each drop-off gets figures that look like
 * the fares boarded since the previous one. Place, Passenger and Marker supply position, people
 * and markings. Positions are measured from the street's centre line through TaxiCityGrid, and the
 * returned list keeps the order of the stands.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.DriverSelection;
using Quillmoor.Game.Modes.Taxi;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>
/// The stands of a taxi level halfway along their street spans, each a trigger with a marker (a painted bay and a
/// floating arrow), the passengers waiting on the pavement beside the pick-up stands, and the passengers who
/// get out at the drop-off stands with the point they walk to.
/// </summary>
public static class TaxiStands
{
    /// <summary>
    /// TaxiHud uses these two for its notices and names them in words as yellow and green, so a new
    /// colour needs new texts there.
    /// </summary>
    public static readonly Color PickPaint = Color.Hex("#F5C518");
    public static readonly Color DropPaint = Color.Hex("#27AE60");

    /// <summary>
    /// Picked by remainder, so looks can be added freely; person numbers must not be negative.
    /// </summary>
    private static readonly DriverLook[] Looks =
    [
        new(Color.Hex("#D35400"), Color.Hex("#34495E"), Color.Hex("#F0C8A0"), Color.Hex("#3B2A1A"), Color.Hex("#3B2A1A"), Color.Hex("#F39C12")),
        new(Color.Hex("#8E44AD"), Color.Hex("#2C3E50"), Color.Hex("#8D5B3A"), Color.Hex("#111111"), Color.Hex("#111111"), Color.Hex("#D2B4DE")),
        new(Color.Hex("#16A085"), Color.Hex("#7F8C8D"), Color.Hex("#E6B98F"), Color.Hex("#C49A3A"), Color.Hex("#C49A3A"), Color.Hex("#A3E4D7")),
        new(Color.Hex("#2980B9"), Color.Hex("#4D4D4D"), Color.Hex("#F3D2B5"), Color.Hex("#7B5B3A"), Color.Hex("#7B5B3A"), Color.Hex("#AED6F1")),
    ];

    /// <summary>Where a stand stands: its spot (the taxi's place) and the direction of travel.</summary>
    public static (Vector3 Spot, Vector3 Direction) Place(TaxiLevel level, TaxiStand stand)
    {
        // A stand on leg n lies between junctions n and n + 1, so the last junction cannot start a
        // leg.
        var a = level.JunctionPosition(stand.Leg);
        var b = level.JunctionPosition(stand.Leg + 1);
        var dir = Vector3.Normalize(b - a);
        return ((a + b) / 2 + TaxiCityGrid.RightOf(dir) * TaxiCityGrid.PullOver, dir);
    }

    public static List<StopData> Build(Scene scene, TaxiLevel level, SceneObject levelData)
    {
        var stops = new List<StopData>();
        var people = scene.Create("Passengers");
        var riding = new List<int>();
        // Starting at the level number varies who appears first from one level to the next.
        int person = level.Number;
        for (int i = 0; i < level.Stands.Length; i++)
        {
            var stand = level.Stands[i];
            var (spot, dir) = Place(level, stand);
            var right = TaxiCityGrid.RightOf(dir);
            var rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
            bool pick = stand.Kind != TaxiStandKind.Drop;
            var obj = new SceneObject("TaxiStop" + (i + 1), levelData) { Tag = TaxiTags.Stop };
            obj.Transform.Position = spot;
            obj.Transform.Rotation = rotation;
            // Reaches 3.5 towards the road and only 1.5 towards the kerb, so a taxi that stops a
            // little wide still counts; it rises from the ground to 3.
            obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(5f, 3f, 6f), Center = new Vector3(-1f, 1.5f, 0) });
            // A drop-off is marked as a second one when more than one fare is aboard, so this must
            // be read before the list is cleared.
            var stop = obj.AddComponent(new StopData
            {
                PickPassenger = pick, SecPickPiont = stand.Kind == TaxiStandKind.SecondPick,
                SecDropPiont = !pick && riding.Count > 1,
            });
            Marker(obj, pick ? PickPaint : DropPaint);
            // The terms add up to HalfRoad + 1.4 from the street's centre, which is 1.4 beyond the
            // road's edge and on the pavement.
            var kerb = spot + right * (TaxiCityGrid.HalfRoad - TaxiCityGrid.PullOver + 1.4f);
            if (pick)
            {
                var waiting = Passenger(people, "Waiting" + (i + 1), person++, kerb + right * 1f + dir * 4f, -right);
                stop.MyCharacters.Add(waiting);
                // Stored after the increment, so it is one more than the look just used. On level
                // 5 the first fare has look 5 and 6 is stored; the drop-off subtracts 1 and gets 5
                // again, the same clothes.
                riding.Add(person);
            }
            else
            {
                var to = new SceneObject("DropPosition" + (i + 1), obj);
                to.Transform.Position = kerb + right * 1.6f + dir * 5f;
                stop.dropposition = to;
                foreach (int look in riding)
                {
                    // Placed at the taxi's spot facing the pavement, and hidden until the fare
                    // gets out.
                    var rider = Passenger(people, "Rider" + look, look - 1, spot, right);
                    rider.SetActive(false);
                    stop.DropCharacters.Add(rider);
                }
                // Everyone aboard leaves at a drop-off, so the next pick-up starts with an empty
                // taxi.
                riding.Clear();
            }
            stops.Add(stop);
        }
        return stops;
    }

    private static SceneObject Passenger(SceneObject parent, string name, int look, Vector3 at, Vector3 facing)
    {
        // In degrees here, unlike the radians used for parked cars: 0 faces +Z and 90 faces +X.
        // The height passed in is replaced by 0.14, the top of the pavement.
        float yaw = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
        var figure = DriverFigure.Build(parent, name, Looks[look % Looks.Length], at with { Y = 0.14f }, yaw);
        figure.Tag = TaxiTags.Character;
        figure.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.6f, 1.8f, 0.6f), Center = new Vector3(0, 0.9f, 0) });
        // Stopped at first, so the figure stays where it was placed until it is told to walk.
        figure.AddComponent(new WaypointAgent { Speed = TaxiCharacterController.WalkSpeed, IsStopped = true, TurnRate = 8f });
        figure.AddComponent<TaxiCharacterController>();
        return figure;
    }

    private static void Marker(SceneObject stand, Color paint)
    {
        MeshPart.Make(stand, "Bay", mb =>
        {
            MarkerShapes.Frame(mb, Matrix4x4.Identity, 3f, 6f, 0.25f, paint, 0.03f);
            MarkerShapes.GroundArrow(mb, Matrix4x4.Identity, 3f, 1.4f, paint, 0.035f);
        });
        var arrow = MeshPart.Make(stand, "Arrow", mb => MarkerShapes.DownArrow(mb, 1.4f, paint));
        arrow.Transform.LocalPosition = new Vector3(0, 4.2f, 0);
        arrow.AddComponent(new BobbingMarker { Amplitude = 0.4f });
        var sign = MeshPart.Make(stand, "Sign", mb =>
        {
            mb.Box(new Vector3(0, 1.3f, 0), new Vector3(0.1f, 2.6f, 0.1f), Color.Hex("#50565F"));
            mb.Box(new Vector3(0, 2.7f, 0), new Vector3(0.08f, 0.6f, 0.9f), paint);
            mb.Box(new Vector3(0.05f, 2.7f, 0), new Vector3(0.01f, 0.2f, 0.6f), Color.Hex("#1E1F22"));
        });
        // Puts the post 0.6 beyond the road's edge on top of the pavement, 2.4 ahead of the
        // stand's centre and out of the taxi's way.
        sign.Transform.LocalPosition = new Vector3(TaxiCityGrid.HalfRoad - TaxiCityGrid.PullOver + 0.6f, 0.14f, 2.4f);
    }
}
