/*
 * Checks small roadside behaviours one at a time, without loading a real level. Each test builds a
 * bare scene in the SceneRig callback, keeps the objects it needs in locals, steps simulated time
 * and then reads positions, flags or active states. The locals are nullable because the callback
 * fills them, so the build has to run before they are used. SecondsUntil gives a value below zero
 * when its condition is not met within the limit, which is why its results are compared with zero.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Roadside;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Roadside;

public class AmbientTests
{
    private static SceneObject Point(Scene s, Vector3 at)
    {
        var p = s.Create("Point");
        p.Transform.Position = at;
        return p;
    }

    [Fact]
    public void Deer_and_jeep_stand_still_until_the_train_wakes_them()
    {
        DeerRun? deer = null;
        JeepPush? jeep = null;
        var rig = SceneRig.Build(s =>
        {
            deer = s.Create("Deer").AddComponent(new DeerRun { Target1 = Point(s, new Vector3(0, 0, 10)), speed = 5f });
            // Disabling both drivers inside the build callback means that the two seconds below
            // run with them off, so any movement would come from a disabled behaviour.
            deer.Enabled = false;
            jeep = s.Create("Jeep").AddComponent(new JeepPush { Target1 = Point(s, new Vector3(10, 0, 0)), speed = 2f });
            jeep.Enabled = false;
        });
        rig.Step(2f);
        Assert.Equal(Vector3.Zero, deer!.Transform.Position);
        Assert.Equal(Vector3.Zero, jeep!.Transform.Position);

        deer.Enabled = true;
        jeep.Enabled = true;
        rig.Step(1f);

        // One second at speed 5 gives about 5 units, and at speed 2 about 2. The lower bounds
        // allow for roughly a tenth of a second lost in starting.
        Assert.InRange(deer.Transform.Position.Z, 4.5f, 5.1f);
        Assert.InRange(jeep.Transform.Position.X, 1.8f, 2.1f);
    }

    [Fact]
    public void A_deer_whose_second_waypoint_is_its_first_runs_straight_on_to_the_third()
    {
        DeerRun? deer = null;
        var rig = SceneRig.Build(s =>
        {
            var first = Point(s, new Vector3(0, 0, 1));
            // Target1 and Target2 are the same object, so the second leg has no length. A driver
            // that divided by that distance, or waited to move before counting, would stall here.
            deer = s.Create("Deer").AddComponent(new DeerRun { Target1 = first, Target2 = first, Target3 = Point(s, new Vector3(0, 0, 5)), speed = 6f });
        });
        // The first leg is 1 unit at speed 6, about 0.17 seconds, and the remaining 4 units take
        // about 0.67, so both limits leave ample room.
        Assert.True(rig.SecondsUntil(() => deer!.counter == 3, 1f) >= 0f);
        Assert.True(rig.SecondsUntil(() => deer!.counter == 4, 2f) >= 0f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), deer!.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_jeep_stopped_by_traffic_short_of_its_target_stays_there_and_its_pusher_rests_the_next_frame()
    {
        JeepPush? jeep = null;
        JeepPushCharacter? pusher = null;
        SceneObject? red = null, green = null;
        var rig = SceneRig.Build(s =>
        {
            red = s.Create("Red");
            green = s.Create("Green");
            green.SetActive(false);
            var car = s.Create("Jeep");
            car.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            car.AddComponent(new BoxCollider { IsTrigger = true, Size = Vector3.One });
            // The target is 20 units off, five seconds at speed 4, so a jeep halted within three
            // seconds was halted by the marker and not by arriving.
            jeep = car.AddComponent(new JeepPush { Target1 = Point(s, new Vector3(0, 0, 20)), speed = 4f, RedLight = red, GreenLight = green });
            var marker = s.Create("Traffic");
            marker.Tag = "Traffic";
            marker.Transform.Position = new Vector3(0, 0, 6);
            // The marker's box spans z 5.75 to 6.25. The jeep's unit cube reaches half a unit
            // ahead of its centre, so they touch with the jeep near 5.25, inside the range checked
            // below.
            marker.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 0.5f) });
            var person = s.Create("Pusher");
            pusher = person.AddComponent(new JeepPushCharacter { anim = person.AddComponent<Animator>(), JeepPushScript = jeep });
        });

        Assert.True(rig.SecondsUntil(() => jeep!.counter == 2, 3f) >= 0f);
        float stoppedAt = jeep!.Transform.Position.Z;
        rig.Step(3f);

        // Equality is exact on purpose: three more seconds of driving would add 12 units, and even
        // a slow creep would fail.
        Assert.Equal(stoppedAt, jeep.Transform.Position.Z);
        Assert.InRange(stoppedAt, 5f, 6.2f);
        Assert.True(pusher!.anim!.GetBool("IdleAnim"));
        Assert.False(red!.ActiveSelf);
        Assert.True(green!.ActiveSelf);
    }

    /// <summary>
    /// The prop turns by Speedy degrees a frame whatever the frame length, so a Speedy of 2 gives
    /// 60 degrees a second at 30 frames and 120 at 60.
    /// </summary>
    [Theory]
    [InlineData(30, 60f)]
    [InlineData(60, 120f)]
    public void A_spinning_prop_turns_by_the_frame_not_by_the_second(int fps, float degreesPerSecond)
    {
        RotatingAroundYAxis? prop = null;
        var rig = SceneRig.Build(s => prop = s.Create("Prop").AddComponent(new RotatingAroundYAxis { Speedy = 2f }));
        // One step runs before the direction is noted, so the measured turn covers only the frames
        // of the loop.
        rig.World.Step(1f / fps);
        var before = prop!.Transform.Forward;
        // Half a second of frames turns the prop by 30 or 60 degrees. The angle must stay below
        // 180, because the arccosine cannot tell a larger turn from a smaller one.
        for (int i = 0; i < fps / 2; i++) rig.World.Step(1f / fps);

        // Rounding can push the dot product just past 1, where Acos returns NaN, hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(before, prop.Transform.Forward), -1f, 1f)) * MathUtil.Rad2Deg;
        Assert.Equal(degreesPerSecond / 2f, turned, 1);
    }

    /// <summary>
    /// The cases fit a count that starts at 3: after 0.4 seconds 2.6 rounds to 3, after 0.6 seconds
    /// 2.4 rounds to 2, and after 2.1 seconds 0.9 still reads 1 but the label is hidden.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "3", true)]
    [InlineData(0.6f, "2", true)]
    [InlineData(1.6f, "1", true)]
    [InlineData(2.1f, "1", false)]
    public void The_countdown_shows_whole_seconds_rounded_half_away_from_zero_and_goes_below_one(float elapsed, string shown, bool visible)
    {
        Text? label = null;
        var rig = SceneRig.Build(s =>
        {
            label = s.Create("Count").AddComponent<Text>();
            s.Create("Start").AddComponent(new StartGame { startText = label });
        });
        rig.Step(elapsed);

        Assert.Equal(shown, label!.Content);
        Assert.Equal(visible, label.Owner.ActiveSelf);
    }

    [Fact]
    public void The_accident_cut_scene_holds_the_controls_for_twelve_and_a_half_seconds_then_clears_the_line()
    {
        LvlManager? manager = null;
        SceneObject? cam = null, blocker = null, finger = null;
        var rig = SceneRig.Build(s =>
        {
            cam = s.Create("Cam");
            blocker = s.Create("Blocker");
            finger = s.Create("Finger");
            finger.SetActive(false);
            manager = s.Create("Lvl").AddComponent(new LvlManager
            {
                CutScene = s.Create("Scene").AddComponent(new Animator { Enabled = false }), CutSceneCam = cam, accidentcollider = blocker, Upfinger = finger,
            });
        });
        rig.Step(0.1f);
        // The camera was created active, so the manager itself must have switched it off by now.
        Assert.False(cam!.ActiveSelf);

        manager!.ShowCutScene();
        Assert.True(cam.ActiveSelf);
        Assert.True(manager.CutScene!.Enabled);
        // The state is read 0.2 seconds before the scene's length is up and again 0.2 seconds
        // after it, which pins the end from both sides.
        rig.Step(LvlManager.Length - 0.2f);
        Assert.True(blocker!.ActiveSelf);
        rig.Step(0.4f);

        Assert.False(blocker.ActiveSelf);
        Assert.False(cam.ActiveSelf);
        Assert.False(manager.CutScene.Enabled);
        Assert.True(finger!.ActiveSelf);
    }

    [Fact]
    public void The_hint_trigger_shows_its_hint_for_three_seconds_when_the_train_passes()
    {
        SceneObject? hint = null;
        var rig = SceneRig.Build(s =>
        {
            hint = s.Create("Hint");
            hint.SetActive(false);
            var volume = s.Create("Tutor");
            // The volume reaches from z -2 to 2 and the train's cube half a unit ahead of its
            // centre, so they meet after 7.5 units, or 0.75 seconds at speed 10.
            volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 4) });
            volume.AddComponent(new turningTutor { turingobj = hint });
            var train = s.Create("Train");
            train.Tag = "Player";
            train.Transform.Position = new Vector3(0, 0, -10);
            train.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            train.AddComponent(new BoxCollider { Size = Vector3.One });
            train.AddComponent(new Mover { Velocity = new Vector3(0, 0, 10) });
        });

        Assert.True(rig.SecondsUntil(() => hint!.ActiveSelf, 2f) >= 0f);
        // The train has left the volume long before this, so the hint must run on its own timer
        // and not on the overlap.
        rig.Step(2.8f);
        Assert.True(hint!.ActiveSelf);
        rig.Step(0.4f);
        Assert.False(hint.ActiveSelf);
    }
}
