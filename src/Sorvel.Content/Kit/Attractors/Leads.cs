using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A Varuva on a lead: <c>spawn.OnALead(verir, call: Notes.Creation, leave: Notes.Destruction)</c>. Such a Varuva keeps
/// to itself where it lies until Verir sings it the call; then it comes to him, takes a place in his formation and is
/// held to it by the place's own attractor, at the distance that the place keeps. The leave note lets it off the lead,
/// where it is. Parked by a lure while on the lead, it stays parked: the leave note first, then the call, bring it back.
/// </summary>
public static class Leads
{
    /// <summary>Seconds after a call during which it hears no other, so that one note does not call and let go.</summary>
    public const float Cooldown = 1;

    public static VaruvaSpawn OnALead(this VaruvaSpawn spawn, Verir verir, Note call, Note leave)
    {
        GiveAttractors(verir);
        var root = spawn.Template;
        var ear = root.AddChild("Lead ear");
        ear.Add(new CircleCollider { Radius = Varuva.EarRadius, IsTrigger = true });
        ear.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.ObstacleNoteNotBreak });
        var detector = ear.Add(new CollisionDetector { updateEveryFrame = true });
        // Beside the follow target, which it looks up on the same object.
        var following = root.FindChild("Following")!;
        var lead = following.Add(
            new ObjectAttractor
            {
                m_attractorNote = call,
                m_leaveNote = leave,
                m_HasCooldown = true,
                m_Cooldown = Cooldown,
            }
        );
        lead.m_collisionData.Reads(detector.m_collisionData);
        detector.m_onSoftCollisionEnter.Fires(lead.m_onTriggerEnter);
        following.Add(new LeadFollow()).m_called.Reads(lead.m_shouldAttracToVerir);
        // Dead, or made again, it starts off the lead.
        var rorev = root.GetInChildren<Rorev>()!;
        rorev.m_onDeath.Fires(lead.m_onShouldLeaveEnter);
        rorev.m_onReset.Fires(lead.m_onShouldLeaveEnter);
        return spawn;
    }

    /// <summary>Each place of Verir's formation, once, gets the attractor that a Varuva on a lead is held to.</summary>
    private static void GiveAttractors(Verir verir)
    {
        foreach (var place in verir.Transform.SceneObject.GetAllInChildren<RorevVirtualNode>(includeInactive: true))
            if (place.SceneObject.Get<VerirAttractorComponent>() is null)
                place.SceneObject.Add(new VerirAttractorComponent());
    }
}
