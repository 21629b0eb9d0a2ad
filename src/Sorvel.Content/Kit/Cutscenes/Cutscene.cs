using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// A cutscene as a level writes it, top to bottom:
/// <code>
/// var cut = scene.AddCutscene("Gift", room.SaveId("cutscene"), seconds: 6, verir, stage)
///     .Camera(from: 0, until: 5, at: room.Centre, size: 8)
///     .Call(2.5f, () => gift.Play())
///     .Sound(2.5f, GiftSounds.Chime);
/// cut.PlaysOnContact(zone);
/// </code>
/// For its length the level is in its cinematic state, the input is off, Verir is held still and the on-screen
/// controls are hidden. It plays once: its cue goes off as it starts and stays off in the level's save.
/// </summary>
public sealed class Cutscene(SceneObject root, SequencePlayer player, SceneObject cue, OutputEvent ended)
{
    /// <summary>The picture comes over in this many seconds unless a shot says otherwise.</summary>
    public const float Blend = 1.2f;

    public SceneObject Root { get; } = root;
    public SequencePlayer Player { get; } = player;

    /// <summary>Holds what starts the cutscene; it is on until the cutscene has played.</summary>
    public SceneObject Cue { get; } = cue;

    /// <summary>Fires as the cutscene ends, once the player has his input back.</summary>
    public OutputEvent Ended { get; } = ended;

    public Sequence Script => Player.Sequence;
    public bool IsPlaying => Player.IsPlaying;
    public bool HasPlayed => !Cue.Active;

    /// <summary>
    /// A shot of its own for a span: centred on a point, and <paramref name="size"/> units from the bottom of the picture
    /// to its top. <paramref name="blend"/> is the seconds it takes the picture to come over, and to leave.
    /// </summary>
    public Cutscene Camera(float from, float until, Vector2 at, float size, float blend = Blend)
    {
        var shot = Cutscenes.AddShot(Root, $"Shot {from:0.#}", at, size, blend);
        Script.Activate(from, until, shot.SceneObject);
        return this;
    }

    public Cutscene Call(float at, Action call)
    {
        Script.Call(at, call);
        return this;
    }

    /// <summary>Fires an input of the flow at a moment, as a wire would.</summary>
    public Cutscene Fires(float at, InputEvent input)
    {
        var relay = Root.AddChild($"At {at:0.##}").Add<SingleEvent>();
        relay.outEvent.Fires(input);
        return Call(at, relay.outEvent.Trigger);
    }

    public Cutscene Sound(float at, AudioClip clip, float volume = 1)
    {
        Script.Sound(at, Root.Add(new AudioSource { Group = Mix.Sfx, Volume = volume }), clip);
        return this;
    }

    public Cutscene Animate(float at, SceneObject target, AnimationClip clip)
    {
        Script.Animate(at, target, clip);
        return this;
    }

    /// <summary>An object that is on for a span, and off outside it.</summary>
    public Cutscene Show(float from, float until, SceneObject target)
    {
        Script.Activate(from, until, target);
        return this;
    }

    /// <summary>An object that comes on at a moment and stays on.</summary>
    public Cutscene SwitchOn(float at, SceneObject target)
    {
        Script.SwitchOn(at, target);
        return this;
    }

    public Cutscene SwitchOff(float at, SceneObject target)
    {
        Script.SwitchOff(at, target);
        return this;
    }

    /// <summary>
    /// Asks for the level to be saved as the cutscene ends, so that a respawn or a restore finds it played and what it
    /// gave given. The last of a chain of cutscenes asks; one that leads into another must not.
    /// </summary>
    public Cutscene SavesAtEnd()
    {
        Ended.Fires(Root.Add<SaveGameOnEvent>().m_saveGame);
        return this;
    }

    public void PlaysWhen(OutputEvent cue) =>
        cue.Fires(Cue.Add(new CM_ActivateCinematicOnEvent { cinematic = Player }).enterEvent);

    /// <summary>
    /// Plays as the level first comes into play. Not at the level's start: the level hears a cutscene begin only once
    /// it is at play, and would not hold the input for it.
    /// </summary>
    public void PlaysAsPlayBegins() =>
        PlaysWhen(Cue.Add(new GameStateMessageListener { m_stateId = GameStateId.InGame }).m_onStateEnter);

    /// <summary>Plays when Verir comes into a zone, such as that of <see cref="Checkpoints.AddVerirZone"/>.</summary>
    public void PlaysOnContact(OutputEvent entered) =>
        entered.Fires(Cue.Add(new StartCinematicOnContact { cinematicDirector = Player }).triggerEnter);

    /// <summary>
    /// Plays at the first input of any device while the object that this returns is on; it starts off. The input
    /// service says nothing while a cutscene holds it, so the listening has to start after the cutscene before.
    /// </summary>
    public SceneObject PlaysOnAnyInput()
    {
        var listening = Cue.AddChild("Listening");
        listening.Active = false;
        listening.Add(new CM_ActivateCinematicOnEventClick { cinematic = Player });
        Script.SwitchOff(0, listening);
        return listening;
    }
}
