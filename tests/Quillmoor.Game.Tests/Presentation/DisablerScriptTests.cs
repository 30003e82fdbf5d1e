/*
 * Checks the timed hiding of an object by DisablerScript, by stepping a small scene to just before
 * and just after the moment it should vanish. The countdown belongs to one activation: showing the
 * object again starts a new one, and hiding it cancels the one that was running.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Tests.Presentation;

public class DisablerScriptTests
{
    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_object_goes_away_delay_seconds_after_each_activation(float delay)
    {
        SceneObject? popup = null;
        var rig = SceneRig.Build(scene =>
        {
            popup = scene.Create("Popup");
            popup.AddComponent(new DisablerScript { delay = delay });
        });
        // The two steps bracket the delay: for 2 s the popup is still there at 1.9 s and gone at
        // 2.1 s.
        rig.Step(delay - 0.1f);
        Assert.True(popup!.ActiveSelf);
        rig.Step(0.2f);
        Assert.False(popup.ActiveSelf);

        popup.SetActive(true);
        rig.Step(delay - 0.1f);
        Assert.True(popup.ActiveSelf);
        rig.Step(0.2f);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void Hiding_it_early_drops_the_pending_deactivation()
    {
        SceneObject? popup = null;
        var rig = SceneRig.Build(scene =>
        {
            popup = scene.Create("Popup");
            popup.AddComponent<DisablerScript>();
        });
        rig.Step(1.5f);
        popup!.SetActive(false);
        popup.SetActive(true);
        // This is 2.5 s after the start, so a timer left over from the first activation would have
        // fired at 2 s.
        rig.Step(1f);
        Assert.True(popup.ActiveSelf, "the new activation counts its own 2 s");
        rig.Step(1.1f);
        Assert.False(popup.ActiveSelf);
    }
}
