using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>An automatic junction: every train that reaches this volume sets its junction to the branch.</summary>
public class AutoChangeTrackScript : Behaviour
{
    public JunctionSwitch? path;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DispatcherTags.Train) && path is not null) path.TakeBranch = true;
    }
}
