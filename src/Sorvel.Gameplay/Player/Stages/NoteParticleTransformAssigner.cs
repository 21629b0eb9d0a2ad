using Sorvel.Visuals;

namespace Sorvel.Game;

/// <summary>Knows which part of Verir's body each note's particles leave from, at each stage.</summary>
public sealed class NoteParticleTransformAssigner : Component
{
    public TransformAssignment[] transformsAssignment = [new(), new(), new(), new()];

    /// <summary>Particles that have no pivot for this stage keep the one they had.</summary>
    public void AssignTransformsForVerirStage(int stage)
    {
        foreach (var assignment in transformsAssignment)
        {
            var pivot = assignment.stageTransforms.ElementAtOrDefault(stage);
            if (pivot.Exists())
                assignment.script?.SetParticleTransform(pivot);
        }
    }

    public sealed class TransformAssignment
    {
        public OnNoteEmittedParticles? script;
        public Transform?[] stageTransforms = [];
    }
}
