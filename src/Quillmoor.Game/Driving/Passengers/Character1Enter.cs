using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>
/// Boarding walker 1: walks to its fourth waypoint, takes the seat on the way to the fifth and is seated
/// only when the fifth waypoint's volume advances it. It may also open the level with the ticket scene.
/// </summary>
public sealed class Character1Enter : BoardingWalker
{
    public const float TicketSceneLength = 8f;

    public bool TicketCharacter;
    public SceneObject? SkipBtnTicket;
    public SceneObject? camContoller;
    public SceneObject? TicketCharacters;
    public SceneObject? TicketCam;

    protected override void Start()
    {
        base.Start();
        if (TicketCharacter) Invoke(TicketSkip, TicketSceneLength);
    }

    /// <summary>The ticket scene is over: the skip button and the normal camera come back.</summary>
    public void TicketSkip()
    {
        SkipBtnTicket?.SetActive(true);
        camContoller?.SetActive(true);
        TicketCam?.SetActive(false);
        TicketCharacters?.SetActive(false);
    }

    protected override void Walk(float dt)
    {
        switch (counter)
        {
            case >= 1 and <= 4:
                CurrentState = 1;
                MoveAndFace(Target(counter), Target(counter), dt);
                break;
            case 5:
                CurrentState = 2;
                MoveAndFace(Target5, SitLook, dt);
                break;
            case 6:
                CurrentState = 3;
                Face(SitLook, dt);
                break;
        }
    }
}
