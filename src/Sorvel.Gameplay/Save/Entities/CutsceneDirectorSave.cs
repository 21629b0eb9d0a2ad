using Sorvel.Game.Save;

namespace Sorvel.Game;

/// <summary>Saves a cutscene that is playing, and where it is; one that is not playing is left as it is on restore.</summary>
public sealed class CutsceneDirectorSave : StaticEntitySaveWithIdComponent
{
    private SequencePlayer? m_director;
    private double m_initialTime;

    public override void ResetToInitialState()
    {
        Director.Stop();
        Director.Time = 0;
        Director.InitialTime = m_initialTime;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_director = SceneObject.Get<SequencePlayer>();
        m_initialTime = m_director?.InitialTime ?? 0;
    }

    protected override void OnSerialize(BinaryWriter writer)
    {
        writer.Write(Director.IsPlaying);
        writer.Write(Director.Time);
    }

    /// <summary>
    /// Starts the cutscene again from the saved time, so that it goes on as if it had played up to there. A time that
    /// is not a number is damage, and the record is passed over.
    /// </summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        var playing = reader.ReadBoolean();
        var time = reader.ReadDouble();
        if (!playing || !double.IsFinite(time))
            return;

        Director.Stop();
        Director.Play();
        Director.Time = time;
    }

    private SequencePlayer Director =>
        m_director ?? throw new InvalidOperationException($"{this} has no sequence player on its object.");
}
