using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>An attractor as a level and a walkthrough need it: where it hears, where it holds, and what it holds.</summary>
/// <param name="Ear">Hears the notes that call a creature and the one that lets it go.</param>
/// <param name="Hold">Where a creature that it calls swims to and stays.</param>
public sealed record NoteAttractor(SceneObject Root, Attractor Attractor, CollisionDetector Ear, Transform Hold)
{
    public Vector2 HoldsAt => Hold.Position.XY;

    /// <summary>Fires as it calls a creature to itself, and as it lets one go.</summary>
    public OutputEvent Takes => Attractor.m_onNoteTriggerVisible;

    public OutputEvent LetsGo => Attractor.m_onNoteTriggerHidden;

    /// <summary>The creature that it holds now, if any is left of it.</summary>
    public Transform? Holding => Attractor.followerReference is { } held && held.Exists() ? held : null;

    /// <summary>
    /// The Varuva that rests at the hold, alive, with the rocks, where there are any, closed round it: the one that it
    /// called, or one that a restore put back there.
    /// </summary>
    public Transform? Keeps => Root.Get<AttractorHold>()!.Keeps;
}

/// <summary>An attractor dressed as two rocks, which close on the creature that it holds.</summary>
public sealed record TwoRockAttractor(NoteAttractor Attraction, Attractor2RPieces Rocks)
{
    public SceneObject Root => Rocks.SceneObject;

    /// <summary>The rocks have closed, or are closing, on a creature.</summary>
    public bool IsClosed => Rocks.active;
}
