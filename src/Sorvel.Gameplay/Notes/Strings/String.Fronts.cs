namespace Sorvel.Core;

// How a note sets out, who is to hear it and when, and how it changes over to a crossing string.
public sealed partial class String
{
    private const float DueAtOnce = -0.1f;

    private readonly List<StringPropagation> m_propagation = new(10);

    /// <summary>A note that enters through an end runs the whole length; one from the side runs both ways.</summary>
    /// <param name="approach">The note's path, which has to cross the outline.</param>
    /// <param name="sender">The string that hands the note over, and must not get it back.</param>
    public void PropagateNote(Line approach, Note? note, Collider? sender)
    {
        var index = strip.FirstCrossed(approach, out var entry);
        if (index < 0)
            return;

        var crossed = strip.m_boxLines[index];
        if (crossed == strip.NearEnd || crossed == strip.FarEnd)
        {
            NoteTrigger(crossed, note, entry, strip.m_boxLines[index + 1].pntB - crossed.pntB, Vector2.Zero, sender);
            return;
        }

        entry = strip.SquareEntry(approach, index) ?? entry;
        var front = new Line(entry, entry + strip.InwardFrom(index));
        NoteTrigger(front, note, entry, crossed.pntA - entry, crossed.pntB - entry, sender);
        NoteTrigger(front, note, entry, crossed.pntB - entry, crossed.pntA - entry, sender);
    }

    /// <param name="contactPoint">One end of the sender's front.</param>
    public void NotifyStringNote(String sender, Vector2 contactPoint, Note? note)
    {
        if (!IsSetUp || m_rotating)
            return;

        var opposite = FindOppositeContact(sender, contactPoint);
        if (!opposite.IsNearZero && strip.TouchOf(contactPoint, opposite) is { } touch)
            PropagateNote(new Line(touch, strip.m_center), note, sender.m_boxCollider);
    }

    private static Vector2 FindOppositeContact(String sender, Vector2 contactPoint) =>
        sender.strip.Opposite(contactPoint);

    /// <summary>Times a note's journey one way, for a new front or for one that is already on its way.</summary>
    private void NoteTrigger(
        Line front,
        Note? note,
        Vector2 entry,
        Vector2 ahead,
        Vector2 behind,
        Collider? sender,
        StringPropagation? travelling = null
    )
    {
        try
        {
            var forward = new Line(front.pntA, front.pntA + ahead);
            var backward = new Line(front.pntA, front.pntA + behind);
            if (FindStop(front, forward, backward) is not var (length, stopper))
            {
                travelling?.time = 0;
                return;
            }

            Schedule(note, entry, forward, backward, length, sender);
            var time = length / m_speedPropagation;
            if (travelling is null)
                Launch(new StringPropagation(front, note, entry, ahead, time, stopper));
            else
                (travelling.currentTime, travelling.time) = (0, time);
        }
        catch (Exception)
        {
            // A receiver that fails must not keep the note from setting out the other way.
        }
    }

    /// <summary>How far the note gets and who stops it there; null when it starts in an electro obstacle.</summary>
    private (float Length, CollisionDetector? Stopper)? FindStop(Line front, Line forward, Line backward)
    {
        var length = Vector2.Distance(forward.pntA, forward.pntB);
        CollisionDetector? stopper = null;
        foreach (var obstacle in m_electro)
        {
            if (!obstacle.IsInScene)
                continue;
            if (obstacle.collider.Contains(front.pntA) || obstacle.collider.Contains(front.pntB))
                return null;
            if (obstacle.FirstCrossing(forward) is not { } crossing)
                continue;
            if (obstacle.IsCrossedBy(backward))
                return null;

            var distance = Vector2.Distance(front.pntA, crossing);
            if (distance <= length)
                (length, stopper) = (distance, obstacle.collider.SceneObject.Get<CollisionDetector>());
        }
        return (length, stopper);
    }

    private void Schedule(Note? note, Vector2 entryPoint, Line forward, Line backward, float length, Collider? sender)
    {
        foreach (var entry in m_notify)
        {
            if (entry.collider == sender || entry.FirstCrossing(forward) is not { } crossing)
                continue;

            var distance = Vector2.Distance(forward.pntA, crossing);
            if (distance >= length)
                continue;
            entry.notify.Add(
                entry.IsCrossedBy(backward)
                    ? new TimeNotify(DueAtOnce, note, strip.SnappedToEnd(entryPoint))
                    : new TimeNotify(distance / m_speedPropagation, note, crossing)
            );
        }
    }

    private void Launch(StringPropagation front)
    {
        m_propagation.Add(front);
        m_hasNotes.value = true;
        m_outputStringPropagation.value = front;
        m_onPropagatedNote.Trigger();
    }

    private void RetimeFronts()
    {
        DropNotifications();
        foreach (var front in m_propagation)
        {
            var here = front.line.pntA;
            NoteTrigger(front.line, front.note, here, front.endPointA - here, Vector2.Zero, sender: null, front);
        }
    }

    private void DropFronts()
    {
        DropNotifications();
        foreach (var front in m_propagation)
            front.finished = true;
        m_propagation.Clear();
    }

    private void DropNotifications()
    {
        foreach (var entry in m_notify)
            entry.notify.Clear();
    }

    private void AdvanceFronts(float deltaTime)
    {
        for (var i = m_propagation.Count - 1; i >= 0; i--)
        {
            var front = m_propagation[i];
            if (front.currentTime < front.time)
            {
                front.Advance(deltaTime, m_speedPropagation);
                continue;
            }
            front.finished = true;
            m_propagation.RemoveAt(i);
        }
    }

    private void DeliverDueNotes(float deltaTime)
    {
        // A delivery can set off anything, such as a turn of this string, which empties the lists being walked.
        for (var i = 0; i < m_notify.Count; i++)
        {
            var entry = m_notify[i];
            for (var j = entry.notify.Count - 1; j >= 0; j = Math.Min(j, entry.notify.Count) - 1)
            {
                var pending = entry.notify[j];
                entry.notify[j] = pending with { time = pending.time - deltaTime };
                if (entry.notify[j].time > 0)
                    continue;

                entry.notify.RemoveAt(j);

                // A listener that is switched off would keep the note, and hear it whenever it came back.
                if (entry.IsInScene)
                    Deliver(entry, pending.note, pending.contactPoint);
            }
        }
    }

    private void Deliver(NoteListeners entry, Note? note, Vector2 point)
    {
        if (entry.isString)
        {
            entry.collider.SceneObject.Require<String>().NotifyStringNote(this, point, note);
            return;
        }

        var arrival = new NoteListenerEventArgs(note, m_boxCollider, Transform, null, point, point, notifyTime: 0);
        for (var i = entry.listeners.Count - 1; i >= 0; i--)
        {
            try
            {
                entry.listeners[i].OnNoteListener(arrival);
            }
            catch (Exception)
            {
                // One listener's failure must not deafen the others.
            }
        }
    }
}
