namespace Sorvel.Core;

/// <summary>
/// Makes one wave of each note while the scene loads, so that the first one played does not stall a frame. It has to
/// come after the <see cref="NotePoolsSetup"/>.
/// </summary>
public sealed class GenerateNotesForPool : FlowBehaviour
{
    public Note[] m_NotesToUseOnScene = [];

    [Injectable]
    private IPoolService m_poolService = null!;

    protected override void OnAllInputsResolved()
    {
        foreach (var note in m_NotesToUseOnScene)
        {
            if (m_poolService.TemplateOf(note) is not { } template)
                continue;
            m_poolService.SetupPool(template);
            m_poolService.Recycle(m_poolService.Get(template, Transform.Position, Quaternion.Identity));
        }
    }
}
