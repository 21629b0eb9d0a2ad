using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>What a walkthrough of a level does again and again: waiting for play to start, and dying.</summary>
public sealed partial class Pilot
{
    /// <summary>Until the level has started, fresh or restored, and hands over to the player.</summary>
    public void UntilUnderWay(LevelFlow flow) =>
        Until(() => flow.Manager.currentStateId == GameStateId.InGame, "the level is under way", within: 2);

    /// <summary>
    /// On a touch screen, while the player has control, a tap on the on-screen button opens the level's menu, and its
    /// continue closes it again and gives play back; the on-screen button is a finger's only way to the menu.
    /// </summary>
    public void MenuByTouch(LevelFlow flow)
    {
        if (device != InputDevice.Touch)
            return;
        Until(() => flow.Manager.currentStateId == GameStateId.InGame, "the player has control", within: 10);
        OpenOverlay();
        Milestone("The menu over the level");
        Press(bubble => bubble.m_IR_Continue, "continue");
        Until(() => !flow.Menu.Button.IsMenuVisible, "continue closes the menu", within: 2);
        UntilUnderWay(flow);
        Wait(ControlsReturn);
    }

    /// <summary>
    /// Through a room's entrance, which must be open (and so must whatever else guards it), and over the checkpoint
    /// just inside it, until the level is saved.
    /// </summary>
    public void EnterOver(Room room, Checkpoint checkpoint, int levelNumber, bool isOpen = true)
    {
        var way = room.Entrance!;
        Expect(way.IsOpen && isOpen, $"the way into {room} is open");
        SwimTo(way.NearSide);
        SwimTo(way.FarSide);
        SwimTo(checkpoint.Transform.Position.XY);
        Until(() => checkpoint.activated, $"the checkpoint of {room} is used", within: 2);
        Until(() => SaveSystem.Instance.IsStageOngoing(levelNumber - 1), "the level is saved", within: 2);
    }

    /// <summary>Seconds for the on-screen controls to slide back in after a cutscene or the menu.</summary>
    private const float ControlsReturn = 1;

    /// <summary>
    /// Into the middle of the room that gives a note, where its gift holds Verir still while the level waits on it, and
    /// through it until play goes on and the controls are back.
    /// </summary>
    /// <param name="strikes">Seconds into the gift at which its note comes down, marked by <paramref name="milestone"/>.</param>
    public void TakeNoteGift(Room room, Cutscene gift, LevelFlow flow, float strikes, string milestone)
    {
        var middle = room.Centre;
        SwimTo(middle, within: 2.5f);
        Steer(middle - WhereVerirIs);
        Until(() => gift.IsPlaying, "the middle of the room plays the gift", within: 3);
        Steer(Vector2.Zero);
        Until(() => flow.Manager.currentStateId == GameStateId.Cinematic, "the level waits on the gift", within: 1);
        Wait(strikes);
        Milestone(milestone);
        var given = new Tally(gift.Ended);
        Until(() => given.Count == 1, "the gift ends", within: 6);
        Until(() => flow.Manager.currentStateId == GameStateId.InGame, "play goes on", within: 1);
        Wait(ControlsReturn);
    }

    /// <summary>Out of a room's opening, where health drains until he dies, and on until the level respawns him.</summary>
    public void DieInSpace(Verir verir, LevelFlow flow, Gap opening)
    {
        var deaths = new Tally(verir.Died);
        SwimTo(opening.NearSide);
        Steer(opening.Outward);
        Until(() => !opening.From.Holds(verir.Transform.Position.XY), "he swims out into space", within: 3);
        Steer(Vector2.Zero);
        Until(() => deaths.Count > 0, "he dies in space", within: 30);
        Milestone("Dead in space");
        UntilRespawned(flow);
    }

    /// <summary>Once Verir has died, until the level has respawned him and play goes on, and a moment more.</summary>
    public void UntilRespawned(LevelFlow flow)
    {
        Until(() => flow.Manager.currentStateId == GameStateId.Respawn, "the level respawns him", within: 5);
        UntilUnderWay(flow);
        Wait(0.5f);
    }

    /// <summary>Seconds for a wave to ring out, and for a string that it meets to carry it on to its end.</summary>
    private const float RingingOut = 4;

    /// <summary>
    /// Swims to a place and sings a note there which none of the ears may hear, however it might get to them: through a
    /// membrane into the next room, through a chink between boulders, or along a string that it meets.
    /// </summary>
    public void SingUnheard(Vector2 from, Note note, string what, params NoteListener[] ears)
    {
        var heard = ears.Select(ear => new Tally(ear.m_onNoteReceived)).ToArray();
        SwimTo(from, within: 0.4f);
        Play(note);
        Wait(RingingOut);
        Expect(heard.All(tally => tally.Count == 0), what);
    }

    /// <summary>
    /// A moment in a section at which Verir may be made to respawn, such as in mid-melody or between an Elder's phases.
    /// In respawn mode, the first time that a section reaches each of its moments, the section stops there and the level
    /// walkthrough respawns Verir and plays the section again from its start. Played otherwise, it does nothing.
    /// </summary>
    /// <param name="where">Names the moment in the report; a section's moments each have a name of their own.</param>
    public void MayRespawn(string where)
    {
        if (mode != WalkthroughMode.Respawn || sectionPlaying is null)
            return;
        MomentsMarked++;
        if (respawnedAt.Add((sectionPlaying, where)))
            throw new RespawnSignal(where);
    }

    /// <summary>The moments at which Verir has been made to respawn, by section.</summary>
    private readonly HashSet<(string Section, string Moment)> respawnedAt = [];

    private string? sectionPlaying;

    /// <summary>How many times the section being played has reached a moment to respawn in, this time through.</summary>
    internal int MomentsMarked { get; private set; }

    internal void BeginSection(string name)
    {
        sectionPlaying = name;
        MomentsMarked = 0;
    }

    internal void EndSection() => sectionPlaying = null;

    internal Vector2 WhereVerirIs => Verir.Position.XY;

    /// <summary>
    /// Asks the level for a restore over its message bus, as a death does. It is the one thing that a walkthrough does
    /// other than through the devices, and only its respawn mode does it.
    /// </summary>
    internal void RequestRestore() =>
        ContainerGameScene
            .Instance.GetService<IGlobalDataService>()
            .BroadcastMessage(new GameMessage(GameMessageId.RequestRestore, null));

    /// <summary>
    /// Into an Elder's open portal and out in the exit room, whose end completes the level. Verir must be in the Elder's
    /// room; the followers that he brings must come out with him.
    /// </summary>
    /// <param name="followed">Whether he must come with followers.</param>
    public void LeaveByElderPortal(
        ElderGateway portal,
        Room exit,
        Transform verir,
        LevelFlow flow,
        Vector2 end,
        bool followed = false
    )
    {
        Until(() => portal.IsOpen, "the Elder's portal is open", within: 5);
        MayRespawn("before the portal");
        Wait(3);
        Milestone("The Elder's portal is open");

        var followers = Followers();
        Expect(!followed || followers.Length > 0, "Verir comes to the portal with followers");
        SwimTo(portal.Centre, within: ElderPortals.Radius);
        Until(() => portal.Portal.IsTeleporting, "he swims into the portal", within: 2);
        Wait(0.5f);
        Milestone("He is drawn into the portal");
        Until(() => exit.Holds(verir.Position.XY), "the portal carries him to the exit", within: 4);
        Until(() => !portal.Portal.IsTeleporting, "he may swim again", within: 2);
        Wait(0.5f);
        Until(
            () => followers.All(body => exit.Holds(body.Transform.Position.XY)),
            $"his {followers.Length} followers come out of the portal with him",
            within: 3
        );
        Milestone("The exit room");

        SwimTo(end);
        Until(() => flow.Manager.currentStateId == GameStateId.LevelComplete, "the level is completed", within: 2);
        Milestone("The level is completed");
    }

    /// <summary>Through the loading scene into the next level, which the report names.</summary>
    public void UntilNextLevel(string path, string name)
    {
        Until(() => Scenes.Active.Path == ScenePaths.Loading, "the loading scene comes", within: 5);
        Wait(0.6f);
        Milestone("The loading scene");
        Until(() => Scenes.Active.Path == path, $"{name} begins", within: 15);
        Wait(1);
        Milestone(name);
    }

    /// <summary>The bodies of the Varuva that follow Verir now.</summary>
    private static SceneObject[] Followers() =>
        [
            .. Scenes
                .FindAll<RorevFollowCondition>()
                .Where(condition => condition.m_shouldFollowVerir.value)
                .Select(condition => condition.SceneObject.Parent!),
        ];
}
