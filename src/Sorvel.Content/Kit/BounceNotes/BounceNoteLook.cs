namespace Sorvel.Content;

/// <summary>
/// Answers a bouncing note's meetings: a wall knocks it and throws a few sparks; Verir makes it flare, throws a ring
/// of sparks, and marks it caught, so that its ring shines steadily from then on.
/// </summary>
public sealed class BounceNoteLook : FlowBehaviour
{
    /// <summary>A contact with anything: it answers as to a wall unless the contact is Verir's.</summary>
    public readonly InputEvent m_contact = new();
    public readonly InputEvent m_met = new();

    /// <summary>Lets it go again: it is free, and its ring dims back.</summary>
    public readonly InputEvent m_release = new();
    public readonly InputCollisionData m_collisionData = new();
    public readonly InputTransform m_playerTransform = new();
    public readonly OutputEvent m_onWall = new();

    public Animator? Animator;
    public ParticleSystem? Sparks;
    public ParticleSystem? Burst;
    public SpriteRenderer? Ring;
    public Color CaughtRing = Hues.Pearl;
    public Color FreeRing = Color.White;

    /// <summary>Whether Verir has met it since the room was built.</summary>
    public bool Caught { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_contact))
        {
            var other = m_collisionData.value?.collider2D?.Transform;
            if (other is null || other == m_playerTransform.value)
                return;
            Animator?.SetTrigger(BounceNoteMotions.Wall);
            Sparks?.Play();
            m_onWall.Trigger();
            return;
        }
        if (input.name == nameof(m_release))
        {
            Caught = false;
            Ring?.Color = FreeRing;
            return;
        }
        if (input.name != nameof(m_met))
            return;
        Animator?.SetTrigger(BounceNoteMotions.Met);
        Burst?.Play();
        Caught = true;
        Ring?.Color = CaughtRing;
    }
}
