using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// What an attractor does with the creature that it calls, beyond drawing it: a Varuva that it parks follows Verir no
/// more, so that it stays where it was put and the level's save keeps it there. The rocks, where it has them, close and
/// part by the attractor's own events; but attractors keep no record, so after a restore the rocks look again at the hold:
/// they close on a Varuva that the save put back there, and part when nothing of the one that they held is left. What it
/// keeps is the Varuva that rests there, alive, with the rocks closed round it.
/// </summary>
internal sealed class AttractorHold : FlowBehaviour
{
    /// <summary>Seconds of game time after a restore for the restored Varuva to come and take its first breath.</summary>
    private const float Settle = 0.5f;

    public Attractor Attractor = null!;
    public Attractor2RPieces? Rocks;

    /// <summary>A Varuva called stops following Verir.</summary>
    public bool Parks;

    /// <summary>How near the hold a restored Varuva counts as held.</summary>
    public float Reach;

    public readonly InputEvent m_taken = new();
    public readonly InputEvent m_restored = new();

    [Injectable]
    private IEntityService m_entities = null!;

    /// <summary>The Varuva that a restore put back at the hold, which the attractor itself never called.</summary>
    private Transform? m_putBack;

    /// <summary>
    /// The Varuva that the hold keeps: the one that the attractor called, or that a restore put back there, while it
    /// rests at the hold, alive, with the rocks, where there are any, closed round it; otherwise none.
    /// </summary>
    public Transform? Keeps
    {
        get
        {
            var held = Attractor.followerReference.Exists() ? Attractor.followerReference : m_putBack;
            if (!held.Exists() || Rocks is { } rocks && (!rocks.active || rocks.cAttraction is not null))
                return null;
            if (held.SceneObject.GetInChildren<IRorev>() is not { rorevState: not Logic.Rorev.State.Dead })
                return null;
            return Vector2.Distance(held.Position.XY, Attractor.Transform.Position.XY) <= Reach ? held : null;
        }
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_taken):
                Take(Attractor.followerReference);
                break;
            case nameof(m_restored):
                StartRoutine(LookAgain());
                break;
        }
    }

    private void Take(Transform? creature)
    {
        if (!creature.Exists())
            return;
        if (Parks)
            creature.SceneObject.GetInChildren<IRorev>()?.FollowVerir(false);
    }

    private IEnumerable<Wait> LookAgain()
    {
        yield return Wait.Seconds(Settle);
        var hold = Attractor.Transform.Position.XY;
        var rested = m_entities
            .Get(EntityTag.Rorev)
            .FirstOrDefault(varuva =>
                varuva.transform.Exists() && Vector2.Distance(varuva.transform.Position.XY, hold) <= Reach
            );
        // The body, which carries the Varuva's voice as well as its creature.
        m_putBack = rested?.transform.SceneObject.GetInParents<RigidBody>()?.Transform;
        if (Rocks is null)
            yield break;
        if (rested is not null && !Rocks.active)
            Rocks.PlayAttractAnim(rested.transform);
        else if (rested is null && Rocks.active && !Attractor.followerReference.Exists())
            Rocks.TurnOffAttraction();
    }
}
