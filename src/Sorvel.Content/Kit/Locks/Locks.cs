namespace Sorvel.Content;

/// <summary>
/// Things that listen and judge: a collider and a listener on one object, then a trigger, then a picture of what the
/// trigger thinks. They cast no shadow, and nothing of them is saved.
/// </summary>
public static class Locks
{
    public const float Radius = 0.6f;

    /// <summary>A flower that opens to one note.</summary>
    public static NoteLock AddNoteLock(this Scene scene, Vector2 at, Note note)
    {
        var root = scene.Add($"{note} lock", at.WithZ(0));
        var ear = root.AddEar(Radius);
        var judge = root.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);

        var dial = NoteDial.Showing(judge, root, note);
        judge.m_onCorrectNote.Fires(Flower.OfLock(root, note.mainColor, dial.IsComplete).Pulse);
        return new NoteLock(ear, judge);
    }

    /// <summary>A flower that opens to the melody that stands around it, read clockwise.</summary>
    public static MelodyLock AddMelodyLock(this Scene scene, Vector2 at, Melody melody)
    {
        var root = scene.Add("Melody lock", at.WithZ(0));
        var ear = root.AddEar(Radius);
        var judge = root.Add<MelodyTrigger>();
        judge.m_melody.Is(melody);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_processNote);

        var dial = NoteDial.Showing(judge, root, melody, radius: 1.9f);
        var flower = Flower.OfLock(root, Hues.Lamplight, dial.IsComplete);
        flower.AddHeart(LockArt.Pearl, asleep: Hues.Shade.Toward(Hues.ColdStar, 0.5f));
        judge.m_onCorrectNote.Fires(flower.Pulse);
        return new MelodyLock(ear, judge);
    }

    /// <summary>Makes an object hear waves and strings, without stopping them or anyone else.</summary>
    public static NoteListener AddEar(this SceneObject owner, float radius)
    {
        owner.Add(new CircleCollider { Radius = radius, IsTrigger = true });
        owner.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.ObstacleNoteNotBreak });
        return owner.Add<NoteListener>();
    }
}
