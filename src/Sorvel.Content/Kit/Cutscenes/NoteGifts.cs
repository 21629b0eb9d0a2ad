namespace Sorvel.Content;

/// <summary>
/// How a room gives Verir a new note: a mote of the note's light high in the room, which swells and comes down into
/// him, with a sound as it falls and another as he takes the note and grows into his next stage.
/// </summary>
/// <param name="Height">How high the mote hangs, as a share of the room's radius.</param>
/// <param name="GivenAt">Seconds into the cutscene at which he takes the note; the mote is spent a second later.</param>
public sealed record NoteGift(
    string Name,
    int Stage,
    Color Light,
    float Height,
    AnimationClip Swell,
    Func<float, AnimationClip> Descend,
    AudioClip Descends,
    AudioClip Given,
    float DescendsAt,
    float GivenAt,
    float Seconds
);

public static class NoteGifts
{
    /// <summary>The gift plays once, when Verir reaches the middle of the room, and is saved as played.</summary>
    public static Cutscene AddNoteGift(this Room room, Scene scene, NoteGift look, Verir verir, Stage stage)
    {
        var zone = room.Root.AddChild("Middle").AddVerirZone(room.SaveId("middle"), radius: 1.6f);

        // As the gift begins the mote stands right above Verir, to come straight down to him wherever he entered the
        // middle.
        var height = room.Radius * look.Height;
        var gift = room.Root.AddChild("Gift", new Vector3(0, height, 0));
        var mote = gift.AddGlow(radius: 1.4f);
        (mote.Color, mote.SortingOrder) = (look.Light, VerirFigure.Order - 13);

        var cutscene = scene
            .AddCutscene(look.Name, room.SaveId("gift"), look.Seconds, verir, stage)
            .Camera(from: 0, until: look.Seconds - 0.5f, at: room.Centre + new Vector2(0, height / 2 - 1), size: 12)
            .Call(0, () => gift.Transform.Position = (verir.Transform.Position.XY + new Vector2(0, height)).WithZ(0))
            .Animate(0.4f, mote.SceneObject, look.Swell)
            .Animate(look.DescendsAt, gift, look.Descend(height))
            .Sound(look.DescendsAt, look.Descends)
            .Call(look.GivenAt, () => verir.Stages.StartRoutine(verir.Stages.SwitchStageCoroutine(look.Stage)))
            .Sound(look.GivenAt, look.Given)
            .SwitchOff(look.GivenAt + 1, gift)
            .SavesAtEnd();
        cutscene.PlaysOnContact(zone);
        return cutscene;
    }
}
