/*
 * Assembles the garden scene and its finale, and returns the parts in a Layout. Build needs the
 * jelly before the lamps and follow shot, and the flower, shots and bubble show before the
 * sequence that drives them. Finale sets the timeline up to the fireworks, and Build appends the
 * bubble show and the title. The finale's player and the cue that holds the lamps share one stage
 * object.
 */
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Particles, animators, a sequence, path tweens, virtual cameras, sound, bubble fireworks and a splash clip in one small
/// garden.
/// Swim about, and play each of the three notes to make the flower open. The keypad's 1, 2 and 3 try the note
/// buttons' bursts over the lamps.
/// </summary>
public static class EffectsTrial
{
    /// <summary>
    /// The flower, the ring of lamps and the close shot are all placed from this point, so they
    /// move together.
    /// </summary>
    private static readonly Vector2 Bud = new(4, -2);

    /// <summary>
    /// The order sets each lamp's place and must match the kinds in ButtonBursts, whose bursts are
    /// paired with the lamps by position.
    /// </summary>
    private static readonly NoteCourier.Note[] Notes =
    [
        new("Btn_CRE", Hues.Creation, Shapes.Sparkle, Hertz: 392),
        new("Btn_CON", Hues.Conservation, Shapes.RingedDot, Hertz: 493.9f),
        new("Btn_DES", Hues.Destruction, Shapes.SplitPeak, Hertz: 587.3f),
    ];

    public static SceneDefinition Definition { get; } = new("trial-effects", Build);

    private static Layout Build(Scene scene)
    {
        scene.AddGarden();
        var jelly = Jelly.AddTo(scene, new Vector2(-6.5f, 3.2f));
        var blossom = scene.AddBlossom(Bud);
        // Collected into an array at once, because the lamps are used several times and a lazy
        // query would build new ones on each pass.
        NoteCourier[] lamps = [.. Notes.Select((note, i) => NoteCourier.AddTo(scene, jelly, note, LampPosition(i)))];
        var bursts = scene.AddButtonBursts(lamps.Select(lamp => lamp.Transform));

        var eye = TrialStage.AddCamera(scene).SceneObject;
        eye.Add<AudioListener>();
        var follow = AddFollowShot(scene, jelly.Transform);
        var close = AddShot(scene, "Close shot", new Vector3(Bud.X, Bud.Y + 0.6f, -16));
        var wide = AddShot(scene, "Wide shot", new Vector3(0, 0, -33));

        var stage = scene.Add("Finale");
        var title = AddTitle(stage);
        var finale = stage.Add<SequencePlayer>();
        var bubbles = stage.AddBubbleShow();
        // The bubbles share the wide shot's window, from 4.5 to 12, so they run only while the
        // whole garden is in view.
        finale.Sequence = Finale(stage, blossom, close.SceneObject, wide.SceneObject)
            .Activate(4.5f, until: 12, bubbles.Show)
            .Call(8, title.Play);
        stage.Add(new FinaleCue { Lamps = lamps });
        return new Layout(jelly, lamps, finale, title, eye.Add<CameraDirector>(), follow, close, wide, bubbles, bursts);
    }

    /// <summary>
    /// The lamps stand 4 units from the bud at 140, 90 and 40 degrees, from left to right; the
    /// middle one is at (4, 2).
    /// </summary>
    private static Vector2 LampPosition(int index) => Bud + Vectors.Direction(140 - 50 * index) * 4;

    private static VideoPlayer AddTitle(SceneObject stage)
    {
        var title = new VideoPlayer
        {
            Clip = TitleClip.Clip,
            Height = 4.6f,
            SortingOrder = Garden.Effect + 1,
        };
        return stage.AddChild("Title", new Vector3(0, 5.6f, 0)).Add(title);
    }

    private static VirtualCamera AddFollowShot(Scene scene, Transform target)
    {
        var framing = new FollowFraming
        {
            CameraDistance = 28,
            LookaheadTime = 0.7f,
            Offset = new Vector3(3, -3.5f, 0),
        };
        return scene.Add("Follow shot").Add(new VirtualCamera { Follow = target, Framing = framing });
    }

    private static VirtualCamera AddShot(Scene scene, string name, Vector3 position)
    {
        var shot = scene.Add(name, position);
        // Stays off until the sequence activates it, which leaves the follow shot in charge
        // outside the finale. Only these shots set a priority.
        shot.Active = false;
        return shot.Add(new VirtualCamera { Priority = 10 });
    }

    private static Sequence Finale(SceneObject stage, SceneObject blossom, SceneObject close, SceneObject wide)
    {
        // The blossom passed in is the head, so its parent is the neck: both effects sway with the
        // plant but are not shaken or scaled by the head's clips.
        var (gathering, blooming) = (blossom.Parent!.AddGathering(), blossom.Parent!.AddBlooming());
        // The times interlock with the clip lengths. Tremble starts at 0.7 and lasts 1.8, so it
        // ends at 2.5, just as Open, the blooming effect and the chord begin; Open ends at 4.1,
        // before the cut to the wide shot at 4.5.
        var sequence = new Sequence()
            .Activate(0, until: 4.5f, close)
            .Call(0.4f, () => gathering.Play())
            .Animate(0.7f, blossom, Blossom.Tremble)
            .Animate(2.5f, blossom, Blossom.Open)
            .Call(2.5f, () => blooming.Play())
            .Sound(
                2.5f,
                stage.Add(new AudioSource { Group = Mix.Sfx }),
                Chimes.Of(196, 293.7f, 392, 493.9f, 587.3f, 880)
            )
            .Activate(4.5f, until: 12, wide);

        (Vector2 At, Color Color, float Hertz)[] fireworks =
        [
            (new(-5, 4.5f), Hues.Creation, 784),
            (new(4.5f, 6), Hues.Destruction, 987.8f),
            (new(-0.5f, 6.5f), Hues.Conservation, 1174.7f),
        ];
        // Fireworks go off at 5.6, 5.9 and 6.2. Each has an audio source of its own, because a
        // chime rings for 2.5 seconds and overlaps the next.
        foreach (var (index, (at, color, hertz)) in fireworks.Index())
        {
            var (firework, time) = (stage.AddChild("Firework", at.WithZ(0)).AddFirework(color), 5.6f + 0.3f * index);
            sequence
                .Call(time, () => firework.Play())
                .Sound(time, stage.Add(new AudioSource { Group = Mix.Sfx, Volume = 0.6f }), Chimes.Of(hertz));
        }
        return sequence;
    }

    public sealed record Layout(
        Jelly Jelly,
        NoteCourier[] Lamps,
        SequencePlayer Finale,
        VideoPlayer Title,
        CameraDirector Director,
        VirtualCamera FollowShot,
        VirtualCamera CloseShot,
        VirtualCamera WideShot,
        BubbleShow.Emitters Bubbles,
        NoteVFX_ParticleOnButtonPool Bursts
    );
}
