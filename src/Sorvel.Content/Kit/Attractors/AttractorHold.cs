using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// What an attractor does with the creature that it calls, beyond drawing it: a Varuva that it parks follows Verir no
/// more, so that it stays where it was put and the level's save keeps it there. The rocks, where it has them, close and
/// part by the attractor's own events; but attractors keep no record, so after a restore the rocks look again at the hold:
/// they close on a Varuva that the save put back there, and part when nothing of the one that they held is left.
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
        if (Rocks is null)
            yield break;
        var hold = Attractor.Transform.Position.XY;
        var rested = m_entities
            .Get(EntityTag.Rorev)
            .FirstOrDefault(varuva =>
                varuva.transform.Exists() && Vector2.Distance(varuva.transform.Position.XY, hold) <= Reach
            );
        if (rested is not null && !Rocks.active)
            Rocks.PlayAttractAnim(rested.transform);
        else if (rested is null && Rocks.active && !Attractor.followerReference.Exists())
            Rocks.TurnOffAttraction();
    }
}
