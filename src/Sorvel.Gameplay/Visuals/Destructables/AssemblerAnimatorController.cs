using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Visuals;

/// <summary>
/// Starts an assembler and remembers whether it has assembled and where its pushable stands, so that a restored level
/// shows the block where the player left it.
/// </summary>
public sealed class AssemblerAnimatorController : StaticEntitySaveWithIdComponent
{
    public Assembler? m_assembler;

    /// <summary>Seconds of game clock from the start of the assembly to <see cref="transitionAnimEnd"/>.</summary>
    public float m_delay;

    public readonly InputEvent m_starAnimationEvent = new();
    public readonly OutputEvent transitionAnimEnd = new();

    public bool m_isAssambled;

    public override void ResetToInitialState()
    {
        m_assembler?.ResetState(0, Vector3.Zero, Quaternion.Identity);
        m_isAssambled = false;
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_starAnimationEvent) || m_assembler is null)
            return;
        m_assembler.Assemble();
        m_isAssambled = true;
        StartRoutine(AnnounceEnd());
    }

    /// <summary>29 bytes: the flag, then the pushable's local position and rotation, written whatever the flag says.</summary>
    protected override void OnSerialize(BinaryWriter writer)
    {
        writer.Write(m_isAssambled);
        var (position, rotation) = m_assembler is { } assembler
            ? (assembler.PushTransform.LocalPosition, assembler.PushTransform.LocalRotation)
            : (Vector3.Zero, Quaternion.Identity);
        writer.Write(position.X);
        writer.Write(position.Y);
        writer.Write(position.Z);
        writer.Write(rotation.X);
        writer.Write(rotation.Y);
        writer.Write(rotation.Z);
        writer.Write(rotation.W);
    }

    protected override void OnDeserialize(BinaryReader reader)
    {
        var assembled = reader.ReadBoolean();
        var position = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var rotation = new Quaternion(
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle()
        );
        if (assembled == m_isAssambled)
            return;
        m_assembler?.ResetState(assembled ? 1 : 0, position, rotation);
        m_isAssambled = assembled;
    }

    private IEnumerable<Wait> AnnounceEnd()
    {
        yield return Wait.Seconds(m_delay);
        transitionAnimEnd.Trigger();
    }
}
