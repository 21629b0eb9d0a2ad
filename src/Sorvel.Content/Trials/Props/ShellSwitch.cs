using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>Cracks the props trial's shells one stage further at each click or tap on them, with a puff of chips.</summary>
public sealed class ShellSwitch : Component
{
    /// <summary>As far as the two shells reach.</summary>
    private const float Reach = 1.7f;

    public MeshSwitcher Meshes = null!;
    public SkinnedMeshSwitcher Skins = null!;
    public PlayParticlesScript Puffs = null!;

    /// <summary>The next crack, once the shells are past their last.</summary>
    public int Stage { get; private set; }

    protected override void Tick()
    {
        if (!TrialStage.PressedNear(Transform, Reach) || Stage >= Meshes.allowSwitch.Length)
            return;
        Meshes.SetMesh(Stage);
        Skins.SetMesh(Stage);
        Stage++;
        if (Stage < Meshes.allowSwitch.Length)
            Puffs.PlayParticles();
        else
            Puffs.PlayPhaseChangeParticles();
    }
}
